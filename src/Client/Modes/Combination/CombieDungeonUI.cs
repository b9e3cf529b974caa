/*
 * Shows one combination and leads into its levels. The owner calls init once to make the reward
 * icons, then setData for each chosen row. setData rebuilds the panel only when the row changes,
 * but refreshes marks and buttons each time. A level button calls CombiEnterSelEvent, which
 * replays a cleared level, or opens the enter screen, asking the server first for waves not yet
 * held. Both paths pass the stage on through GameData.SelectedDungeonData, so it has to be set
 * before the next screen or battle starts.
 */
namespace Vantorel.Client.Modes.Combination;

/// <summary>The chosen combination: its story, members, and for each of its three levels the reward and the way in.</summary>
public sealed partial class CombieDungeonUI : Behaviour
{
    public const string Path = "UI/UnitUI/CombieDungeonUI";

    readonly List<ItemIconObj> m_ClearRewardList = [];
    /// <summary>
    /// Keyed by the unit's iconID, not its table ID, so units with the same icon share one picture.
    /// </summary>
    readonly Dictionary<int, Story2DAni> Dic_2dUnitImg = [];
    PartyCombieTableData? m_SelectCombieTable;
    PartyCombieData? m_pSelectCombieData;

    static TableDataManager Tables => TableDataManager.Instance;

    public PartyCombieTableData? Shown => m_SelectCombieTable;

    public IReadOnlyList<CombieDgnEntertBtn> Levels => m_CombieDgnEntertBtnList;

    public void init()
    {
        foreach (var (index, title) in m_StageTitle.Index())
            title.Text = Texts.Gloval.LevelNumber(index + 1);
        m_StoryTitleText.Text = Texts.GuideBookUI.Story;
        // One icon per reward place, made here and refilled by setData, so a second call would add
        // a second set of icons.
        foreach (var place in m_ClearRewardTr)
            m_ClearRewardList.Add(UIManager.instance.MakeItemIconObj(place, new(0, 12, 0)).Scaled(0.8f));
    }

    public void setData(PartyCombieTableData row)
    {
        // The same row skips the rebuild, yet the refresh after this block still runs, so a level
        // won since the last visit shows as cleared.
        if (row != m_SelectCombieTable)
        {
            rewardIconRelease();
            m_SelectCombieTable = row;
            m_DungeonTitleText.Text = row.CombieName;
            var story = ResourceManager.instance.LoadCombieStoryText(Main.Instance.Language, row.idx);
            // A combination without a story text in the current language falls back to the table's
            // own CombieInfo.
            m_StoryText.Text = story is "" ? row.CombieInfo : story;
            // Rewards are looked up by a level counted from 0, while entering and clearing count
            // levels from 1.
            foreach (var (level, icon) in m_ClearRewardList.Index())
                if (Tables.get_CombieStgRewardData(row.type, level) is { } reward)
                    icon.ShowAmount(reward);
            var levels = Tables.get_CombieDungeonTableList(row.idx);
            foreach (var (index, button) in m_CombieDgnEntertBtnList.Index())
                if (index < levels.Count)
                    button.set_InitBtn(levels[index], CombiEnterSelEvent);
            // The backgrounds repeat every five worlds, numbered 1 to 5: world 5 gives 5, world 6
            // gives 1 and world 10 gives 5 again, not 0.
            m_2dUnitBackSp.SetSprite($"Combie_{(row.worldNum % 5 is 0 ? 5 : row.worldNum % 5)}");
            // Pictures of the previous combination are hidden first, since set_Unit only turns on
            // those that this one needs.
            hide_Unit();
            foreach (var (position, member) in row.aCombieUnit.Index())
                set_Unit(member, position);
        }
        refresh_ClearReward(UserMain.instance.get_PartyCombieLevel(row.idx));
    }

    /// <summary>
    /// Needs a row chosen by setData. The marks fill from the left: with cleared at 2, marks 0 and
    /// 1 show and mark 2 stays off.
    /// </summary>
    public void refresh_ClearReward(int cleared)
    {
        foreach (var (index, mark) in m_ClearMarkObj.Index())
            mark.SetActive(index < cleared);
        // A member of 0 is an empty place and counts as owned, so a combination of fewer heroes
        // can still be complete.
        bool allOwned = m_SelectCombieTable!.aCombieUnit.All(member =>
            member == 0 || UserMain.instance.haveUnitTableID(member)
        );
        foreach (var button in m_CombieDgnEntertBtnList)
            button.refresh_BtnState(allOwned, cleared);
    }

    /// <summary>
    /// The icons stay in the list after their release, because setData fills the same ones again.
    /// </summary>
    public void rewardIconRelease()
    {
        foreach (var icon in m_ClearRewardList)
            icon.Release();
    }

    public void Release()
    {
        rewardIconRelease();
        foreach (var picture in Dic_2dUnitImg.Values)
            picture.Release();
        // Emptying the dictionary makes set_Unit build new pictures instead of finding released
        // ones.
        Dic_2dUnitImg.Clear();
    }

    /// <summary>Stands the member's picture at its place; a picture once made is kept, hidden, for the next combination.</summary>
    void set_Unit(int unitTableID, int position)
    {
        // Empty members and members beyond the places on the panel are passed over.
        if (unitTableID < 1 || position >= m_2dUnitTr.Length)
            return;
        int picture = Tables.get_UnitTable(unitTableID).iconID;
        if (picture is < 1 or > 255)
            return;
        if (!Dic_2dUnitImg.TryGetValue(picture, out var image))
            Dic_2dUnitImg[picture] = image = new Story2DAni(picture, m_2dUnitTr[position]);
        // A kept picture may still hang at the place it had in an earlier combination, so it is
        // moved each time before it is shown.
        image.set_Parents(m_2dUnitTr[position]);
        image.set_Enable(true);
    }

    void hide_Unit()
    {
        foreach (var picture in Dic_2dUnitImg.Values)
            picture.set_Enable(false);
    }

    /// <summary>The member pictures shown, for journeys and pictures: their icon numbers in the order of their places.</summary>
    /// <summary>Whether each member's place stands on the element's ground, across the strip's width.</summary>
    internal bool MembersOnGround =>
        m_2dUnitBackSp.WorldBounds is var ground
        && m_2dUnitTr.All(anchor =>
            MathF.Abs(anchor.Position.X - ground.Center.X) + MemberSpacing / 2 * anchor.Parent!.WorldScale.X
            <= ground.Size.X / 2
        );

    /// <summary>
    /// Going through the places first gives the order. Hidden pictures keep their parent, so the
    /// active check is what leaves them out.
    /// </summary>
    public IEnumerable<int> ShownPictures =>
        m_2dUnitTr.SelectMany(anchor =>
            Dic_2dUnitImg
                .Where(pair => pair.Value.gameObject.Parent == anchor && pair.Value.gameObject.IsActiveSelf)
                .Select(pair => pair.Key)
        );

    /// <summary>A cleared level replays as a story for nothing; another is entered once its waves are known.</summary>
    void CombiEnterSelEvent(int level)
    {
        var row = m_SelectCombieTable!;
        // The choice is kept in a field because the server's reply, which comes later, needs its
        // idx to save the waves.
        var selected = m_pSelectCombieData = new PartyCombieData(row.idx, level);
        // Levels count from 1 here: with one level cleared, level 1 replays and level 2 goes on to
        // the checks below.
        if (UserMain.instance.get_PartyCombieLevel(row.idx) >= level)
            Replay_Scenario(level);
        else if (StageManager.instance.haveWaveDataCombiDungeon(selected.idx))
            Open_EnterUI();
        else
            NetManager.instance.Send_GetRlsStg(selected.idx, Receive_testGetRlsStg);
    }

    void Receive_testGetRlsStg(Reply reply)
    {
        if (reply.OptionalList(JsonKey.WvLst) is { } waves)
            StageManager.instance.save_StageDataCombiDungeon(m_pSelectCombieData!.idx, waves);
        // The enter screen opens even when the reply carries no wave list; that screen then shows
        // no monsters.
        Open_EnterUI();
    }

    void Open_EnterUI()
    {
        // CombieStageInfoEnter reads its stage from this selection, so it is set before the screen
        // is added.
        GameData.SelectedDungeonData.set_Dungeon(DungeonType.CombieDungeon, m_pSelectCombieData!.idx);
        UIManager.instance.Dismiss_UI();
        UIManager.instance.addUIMenu(UI_InfoType.CombieStageInfoEnter);
    }

    void Replay_Scenario(int level)
    {
        // A stage's number is the combination's idx plus the level, so idx 300 and level 2 would
        // give stage 302.
        int stage = m_SelectCombieTable!.idx + level;
        GameData.SelectedDungeonData.set_Dungeon(DungeonType.CombieDungeonReplay, stage);
        NetManager.instance.Send_GetRlsStg(stage, Receive_ReplayStg);
    }

    void Receive_ReplayStg(Reply reply)
    {
        // The stage is read back from the selection that Replay_Scenario made before it sent the
        // request.
        int stage = GameData.SelectedDungeonData.IDX;
        if (reply.OptionalList(JsonKey.WvLst) is { } waves)
            StageManager.instance.save_StageDataCombiDungeon(stage, waves);
        BattleManager.instance.set_ReplayStgStart(stage, DungeonType.CombieDungeonReplay);
    }
}
