/*
 * Builds and drives a guide book page that lists party combinations and starts their dungeon
 * levels. Make lays out the nodes and wires the two fixed buttons; Init must follow, because it
 * creates the reward icons and rows that selection relies on. A chosen row goes through
 * CombiListSelEvent to Set_RightView, set_DungeonEnterList and refresh_ClearReward. A pressed
 * level reaches CombiEnterSelEvent, which replays a cleared level or opens the enter page, asking
 * the server for wave data where needed. The inherited nSaveItemIdx and bBackActive outlive
 * Release, so a later Init restores the row and the open panel.
 */
namespace Vantorel.Client.Collection.GuideBook;

/// <summary>
/// The combination page: every party combination on the left; on the right the chosen one's story and buff, and a
/// panel that slides in with its dungeon levels, their first-clear rewards and a button that enters or replays each.
/// </summary>
public sealed class CombiGuideBookUI : GuideBookDetailUI
{
    const float ListWidth = CombieDungeonListItem.Width + 2 * Theme.Margin;
    const float PanelOpenX = 0;
    /// <summary>
    /// The panel is as wide as the page, so a shift of one page width puts it wholly outside.
    /// </summary>
    const float PanelClosedX = GuideBookUI.PageWidth;
    const float SlideSeconds = 0.25f;
    static readonly Vector3 RewardPos = new(0, 12, 0);

    RPGTextMesh m_CombiListText,
        m_CombiNameText,
        m_StoryTitle,
        m_StoryText,
        m_EffectText,
        m_TargetUnit,
        m_BuffText,
        m_PopupTitle;
    ScrollArea m_storyTextScroll;
    UIBtn m_CombieStoryBtn;
    Button m_PopCloseBtn;
    Node m_CombieListTr,
        m_SkillIconTr,
        m_PopupObj;
    UIScroll m_DungeonListScroll;
    CombieIconObj? m_SkillIcon;
    RPGTextMesh[] m_StageTitle;
    Node[] m_ClearRewardTr,
        m_ClearMarkObj;
    CombieDgnEntertBtn[] m_CombieDgnEntertBtnList;

    readonly List<CombieDungeonListItem> m_CombieCardList = [];
    readonly List<ItemIconObj> m_ClearRewardList = [];

    /// <summary>
    /// Holds the bare combination after a row is chosen, but combination plus level once an
    /// uncleared level is pressed. The code reads partyCombieIndex for the combination and idx for
    /// the dungeon.
    /// </summary>
    public PartyCombieData? m_SelectCombieData { get; private set; }
    public PartyCombieTableData? m_SelectCombieTable { get; private set; }
    public IReadOnlyList<CombieDungeonListItem> Rows => m_CombieCardList;
    /// <summary>
    /// Follows the flag, not the node: it turns false when closing starts, while the panel is still
    /// sliding out.
    /// </summary>
    public bool PanelOpen => bBackActive;

    /// <summary>
    /// Sizes the columns built in Layout and the reward icons made in Init. Loops index all of them
    /// with this one bound, so their lengths must stay equal.
    /// </summary>
    static int Levels => DefineClass.MAX_COMBIDUNGEONNUM;

    static TableDataManager Tables => TableDataManager.Instance;

    public static CombiGuideBookUI Make()
    {
        var page = new CombiGuideBookUI();
        var node = page.Layout().Add(page);
        page.m_CombieStoryBtn.set_Btn(Texts.CombieUI.Dungeon, page.TouchCombieStory);
        page.m_PopCloseBtn.Click += page.TouchPopCloseBtn;
        return node;
    }

    public override void Init()
    {
        // The reward icons sit in slots that last as long as the page, so making them again on a
        // later Init would double both the nodes and the list entries.
        if (!m_bInit)
        {
            m_CombiListText.Text = Texts.UnitUI.CombinationList;
            m_StoryTitle.Text = Texts.GuideBookUI.Story;
            m_EffectText.Text = Texts.Gloval.YourParty;
            m_PopupTitle.Text = Texts.DungeonType.Combination;
            for (int j = 0; j < Levels; j++)
            {
                m_StageTitle[j].Text = Texts.Gloval.LevelNumber(j + 1);
                var icon = UIManager.instance.MakeItemIconObj(m_ClearRewardTr[j], RewardPos);
                icon.Node.LocalScale = DefineClass.g0_8Vectro;
                m_ClearRewardList.Add(icon);
            }
        }
        Load_CombieList();
        // Passing the saved index makes position equal nSaveItemIdx, so the selection does not
        // close the panel and the check below can slide it back in.
        CombiListSelEvent(nSaveItemIdx);
        if (bBackActive)
            Slide(open: true);
        m_bInit = true;
    }

    /// <summary>
    /// Destroys the rows but only empties the reward icons, which Init makes once and
    /// set_DungeonEnterList goes on indexing. Load_CombieList calls this before the first fill too,
    /// so it has to work with no rows and with icons that hold no item yet.
    /// </summary>
    public override void Release()
    {
        rewardIconRelease();
        foreach (var row in m_CombieCardList)
        {
            row.Release();
            Destroy(row.Node);
        }
        m_CombieCardList.Clear();
    }

    public void TouchCombieStory()
    {
        bBackActive = true;
        Slide(open: true);
    }

    public override void TouchPopCloseBtn()
    {
        bBackActive = false;
        Slide(open: false);
    }

    /// <summary>
    /// Returns false when the key press was spent on closing the panel, and true when no panel was
    /// open.
    /// </summary>
    public override bool Check_BackKeyEvent()
    {
        if (!bBackActive)
            return true;
        TouchPopCloseBtn();
        return false;
    }

    void Slide(bool open)
    {
        // A close still under way would pull against a new opening on the same axis, and it ends
        // by hiding the node, so the running move is cancelled before another starts.
        Tween.Cancel(m_PopupObj);
        if (open)
        {
            m_PopupObj.SetActive(true);
            Tween.MoveLocal(m_PopupObj, Axis.X, PanelOpenX, SlideSeconds);
        }
        else if (m_PopupObj.IsActiveSelf)
            Tween
                .MoveLocal(m_PopupObj, Axis.X, PanelClosedX, SlideSeconds)
                .OnComplete(() => m_PopupObj.SetActive(false));
    }

    void Load_CombieList()
    {
        // Without this, each further Init would append a second set of rows.
        Release();
        foreach (var row in Tables.DicPartyCombieTableData.Values)
        {
            var item = Resources.Instantiate<CombieDungeonListItem>(CombieDungeonListItem.Path, m_CombieListTr);
            item.set_Init(row, 0, CombiListSelEvent);
            m_CombieCardList.Add(item);
        }
        m_DungeonListScroll.init(m_CombieCardList.Count);
        foreach (var (index, item) in m_CombieCardList.Index())
        {
            item.Node.LocalPosition = m_DungeonListScroll.get_ListItemPos(index);
            // The index matches the row's place in m_CombieCardList, the numbering
            // CombiListSelEvent expects as its position.
            item.set_ListIndex(index);
        }
        // A saved index past the end falls back to the last row: 7 with five rows becomes 4. The
        // inner Max keeps the upper bound at 0 for an empty table, since Math.Clamp throws when
        // the maximum is below the minimum.
        nSaveItemIdx = Math.Clamp(nSaveItemIdx, 0, Math.Max(0, m_CombieCardList.Count - 1));
        m_DungeonListScroll.set_SelectListScrollValue(nSaveItemIdx);
    }

    public void CombiListSelEvent(int position)
    {
        if (m_CombieCardList.Count == 0)
            return;
        // The old highlight is cleared before nSaveItemIdx is overwritten, as that index is what
        // tells which row carries it.
        if (nSaveItemIdx < m_CombieCardList.Count)
            m_CombieCardList[nSaveItemIdx].set_Select(false);
        // The open panel shows the previous combination's levels, so a different row closes it;
        // choosing the same row again leaves it open.
        if (position != nSaveItemIdx && bBackActive)
            TouchPopCloseBtn();
        nSaveItemIdx = Math.Clamp(position, 0, m_CombieCardList.Count - 1);
        var row = m_CombieCardList[nSaveItemIdx];
        row.set_Select(true);
        if (row.combiTable is { } table)
            Set_RightView(table.combieData.partyCombieIndex);
    }

    /// <summary>
    /// Refills the right side from the table row; an unknown combination returns early and leaves
    /// the current view untouched.
    /// </summary>
    void Set_RightView(int combination)
    {
        if (Tables.get_PartyCombieTableData(combination) is not { } row)
            return;
        m_CombiNameText.Text = row.CombieName;
        var story = ResourceManager.instance.LoadCombieStoryText(Main.Instance.Language, combination);
        // A combination whose story text loads empty shows the table's CombieInfo instead.
        m_StoryText.Text = story is "" ? row.CombieInfo : story;
        m_storyTextScroll.Value = 0;
        if (m_SkillIcon == null)
            m_SkillIcon = UIManager.instance.MakeCombieIconObj(m_SkillIconTr);
        m_SkillIcon.SetCombieData(row);
        // Without a buff both lines are blanked, so the previous combination's target and bonus do
        // not linger.
        m_TargetUnit.Text = row.pBuffData is { } buff ? ItemInfoObj.TargetText(buff) : "";
        m_BuffText.Text = row.pBuffData is { } bonus ? CombinationMembers.BonusText(bonus) : "";
        set_DungeonEnterList(combination);
    }

    void set_DungeonEnterList(int combination)
    {
        rewardIconRelease();
        m_SelectCombieData = new PartyCombieData(combination);
        m_SelectCombieTable = Tables.get_PartyCombieTableData(combination);
        var levels = Tables.get_CombieDungeonTableList(combination);
        // This button is what opens the panel, so hiding it keeps a combination without levels
        // from opening an empty one.
        m_CombieStoryBtn.Node.SetActive(levels.Count > 0);
        if (levels.Count == 0 || m_SelectCombieTable == null)
            return;
        int cleared = UserMain.instance.get_PartyCombieLevel(combination);
        for (int j = 0; j < Levels; j++)
        {
            // Rewards are looked up by the combination's type and a level counted from 0, while
            // the column title shows j + 1.
            var reward = Tables.get_CombieStgRewardData(m_SelectCombieTable.type, j);
            var icon = m_ClearRewardList[j];
            icon.Node.SetActive(reward != null);
            if (reward != null)
            {
                icon.set_IconData(reward, true, null, false);
                icon.setNumText(reward.itemCount);
            }
            // Columns are fixed, levels are not: with two levels in the table, the buttons at 0
            // and 1 are shown and the rest are hidden.
            var button = m_CombieDgnEntertBtnList[j];
            button.Node.SetActive(j < levels.Count);
            if (j < levels.Count)
                button.set_InitBtn(levels[j], CombiEnterSelEvent);
        }
        refresh_ClearReward(cleared);
    }

    void refresh_ClearReward(int cleared)
    {
        // With cleared at 2, the marks at 0 and 1 show, which are levels 1 and 2.
        for (int i = 0; i < m_ClearMarkObj.Length; i++)
            m_ClearMarkObj[i].SetActive(i < cleared);
        bool owned = true;
        foreach (var member in m_SelectCombieTable?.aCombieUnit ?? [])
        {
            // A zero ends the member list, so { 5, 9, 0, 0 } asks only for units 5 and 9.
            if (member == 0)
                break;
            if (!UserMain.instance.haveUnitTableID(member))
            {
                owned = false;
                break;
            }
        }
        // Runs after set_InitBtn has given the buttons their levels; each one works out its own
        // state from ownership and progress.
        foreach (var button in m_CombieDgnEntertBtnList)
            button.refresh_BtnState(owned, cleared);
    }

    void rewardIconRelease()
    {
        foreach (var icon in m_ClearRewardList)
            icon.Release();
    }

    /// <summary>
    /// Receives the pressed level from its button. With two levels cleared, 1 and 2 replay and 3
    /// goes on to the enter page.
    /// </summary>
    public void CombiEnterSelEvent(int level)
    {
        if (m_SelectCombieData is not { } combination)
            return;
        int index = combination.partyCombieIndex;
        if (level <= UserMain.instance.get_PartyCombieLevel(index))
        {
            Replay_Scenario(level);
            return;
        }
        // The dungeon index is the combination index plus the level, so 100 and level 3 give 103.
        // It is stored before the request because Receive_testGetRlsStg and Open_EnterUI read it
        // back from here.
        m_SelectCombieData = new PartyCombieData(index + level);
        // Wave data already held locally saves the request, and the enter page opens at once.
        if (StageManager.instance.haveWaveDataCombiDungeon(index + level))
            Open_EnterUI();
        else
            NetManager.instance.Send_GetRlsStg(index + level, Receive_testGetRlsStg);
    }

    void Receive_testGetRlsStg(JsonMap reply)
    {
        if (m_SelectCombieData is { } level && reply.OptionalList(JsonKey.WvLst) is { } waves)
            StageManager.instance.save_StageDataCombiDungeon(level.idx, waves);
        Open_EnterUI();
    }

    void Open_EnterUI()
    {
        if (m_SelectCombieData is not { } level)
            return;
        // The selection is written before the page is replaced, so the enter page can find which
        // dungeon it is for.
        GameData.SelectedDungeonData.set_Dungeon(DungeonType.CombieDungeon, level.idx);
        UIManager.instance.Replace(UI_InfoType.CombieStageInfoEnter);
    }

    /// <summary>
    /// Leaves m_SelectCombieData on the combination and hands the dungeon index over through
    /// SelectedDungeonData. Unlike entering, it sends the request even when waves are already
    /// stored.
    /// </summary>
    void Replay_Scenario(int level)
    {
        if (m_SelectCombieData is not { } combination)
            return;
        int index = combination.partyCombieIndex + level;
        GameData.SelectedDungeonData.set_Dungeon(DungeonType.CombieDungeonReplay, index);
        NetManager.instance.Send_GetRlsStg(index, Receive_ReplayStg);
    }

    /// <summary>
    /// Static, so it takes the index from SelectedDungeonData, which Replay_Scenario set before
    /// sending. Waves stored earlier still allow the replay when the reply brings none.
    /// </summary>
    static void Receive_ReplayStg(JsonMap reply)
    {
        int index = GameData.SelectedDungeonData.IDX;
        if (reply.OptionalList(JsonKey.WvLst) is { } waves)
            StageManager.instance.save_StageDataCombiDungeon(index, waves);
        // With no waves at all there is nothing to replay: the page stays as it is, and the player hears why.
        if (StageManager.instance.haveWaveDataCombiDungeon(index))
            BattleManager.instance.set_ReplayStgStart(index, DungeonType.CombieDungeonReplay);
        else
            PopUpManager.instance.addTimePopDialog(Texts.PopUp.ReplayUnavailable);
    }

    /// <summary>
    /// Assigns the node fields while building the tree, so nothing else on the page can run before
    /// it.
    /// </summary>
    Node Layout()
    {
        const float height = GuideBookUI.PageHeight;
        const float rightWidth = GuideBookUI.PageWidth - ListWidth - Theme.Gap;
        const float textWidth = rightWidth - 2 * Theme.Margin;
        var list = Kit.Panel(
            (ListWidth, height),
            (m_CombiListText = Kit.Heading(width: ListWidth - 2 * Theme.Margin)).Anchor(Edge.Top, y: 28),
            (
                m_DungeonListScroll = Kit.List(
                    (ListWidth - Theme.Gap, height - 80),
                    CombieDungeonListItem.Height + Theme.Gap
                )
            ).Anchor(Edge.Bottom, y: Theme.Margin)
        );
        m_CombieListTr = m_DungeonListScroll.Content;
        var right = Kit.Panel(
            (rightWidth, height),
            Kit.Column(
                    gap: 10,
                    m_CombiNameText = Kit.Title(width: textWidth),
                    (m_StoryTitle = Kit.Caption(width: textWidth, align: Align.Start)).Colored(Theme.Accent),
                    m_storyTextScroll = Kit.HelpText((textWidth, 220), out m_StoryText),
                    (m_EffectText = Kit.Caption(width: textWidth, align: Align.Start)).Colored(Theme.Accent),
                    Kit.Row(
                        gap: 16,
                        m_SkillIconTr = Kit.Slot(88, 88),
                        Kit.Column(
                            gap: 6,
                            m_TargetUnit = Kit.Label(width: textWidth - 120, align: Align.Start),
                            m_BuffText = Kit.Label(width: textWidth - 120, align: Align.Start).Colored(Theme.Good)
                        )
                    ),
                    m_CombieStoryBtn = Kit.PrimaryButton("", 240).Named("CombinationDungeon")
                )
                .Anchor(Edge.Top, y: Theme.Margin)
        );

        // The arrays must exist before Kit.Each runs, because its callback writes into them by
        // column index.
        m_StageTitle = new RPGTextMesh[Levels];
        m_ClearRewardTr = new Node[Levels];
        m_ClearMarkObj = new Node[Levels];
        m_CombieDgnEntertBtnList = new CombieDgnEntertBtn[Levels];
        var columns = Kit.Row(
            gap: 12,
            Kit.Each(
                out Node[] levelColumns,
                Levels,
                j =>
                    Kit.Column(
                        gap: 8,
                        m_StageTitle[j] = Kit.Heading(width: 160),
                        (m_ClearRewardTr[j] = Kit.Slot(100, 100)).Holding(
                            m_ClearMarkObj[j] = Kit.Icon(Icons.Check, 36).At(30, -20).InFront(3).Node.Hidden()
                        ),
                        (
                            m_CombieDgnEntertBtnList[j] = Resources.Instantiate<CombieDgnEntertBtn>(
                                CombieDgnEntertBtn.Path
                            )
                        ).Node.Taking(190, 92)
                    )
            )
        );
        _ = levelColumns;
        // The window takes the whole page, so no card of the list and no line of the story runs out from under its edge.
        var panel = Kit.Dialog(
            (GuideBookUI.PageWidth, height),
            out m_PopupTitle,
            out m_PopCloseBtn,
            columns.At(0, -20)
        );
        // Starts closed and hidden, in front of the list and the story; Slide activates it before
        // moving it in.
        m_PopupObj = panel.At(PanelClosedX, 0).InFront(4).Hidden();
        return Kit.Box(
            (GuideBookUI.PageWidth, height),
            list.Anchor(Edge.Left, 0),
            right.Anchor(Edge.Right, 0),
            m_PopupObj
        );
    }
}
