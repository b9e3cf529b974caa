/*
 * Shows the selected maze stage and sends its party into battle. The first BringIn makes the party
 * editor, reads the stage from GameData.SelectedDungeonData and fills the widgets; later calls
 * only refresh. The editor reports the party's power through recivePartyBPUpdate, while OnUpdate
 * polls it for the lock on Start. Start hands the server's reply to BattleManager; a revive passes
 * through a dialog and the server, then updates MazeManager before the screen refreshes.
 */
namespace Vantorel.Client.Modes.Maze;

/// <summary>
/// One maze stage before its battle: its monsters, boss, reward and recommended power beside the party editor, whose
/// list holds only the maze party and marks the fallen; the revive brings every fallen hero back for its price.
/// </summary>
public sealed partial class MazeStageInfoEnter : UIBase
{
    /// <summary>
    /// Set by set_Init on the first BringIn; the power colour, Start and backPopUp read it without
    /// a null check.
    /// </summary>
    StageTableData m_StageData;
    /// <summary>
    /// Null until the first BringIn, which uses that to tell a first visit from a return.
    /// </summary>
    SetPartyUI? setPartyUI;
    /// <summary>
    /// The power last reported by the editor, 0 before any report, kept so that set_Init can colour
    /// the text.
    /// </summary>
    int partyPower;

    public override CountedGoods[] Goods => [PointType.Tear];

    public override string? BarTitle => TextData.DungeonType[DungeonType.Maze];

    static MazeManager Maze => MazeManager.instance;

    static TableDataManager Tables => TableDataManager.Instance;

    public bool CanRevive => m_reviveBtn.Node.IsActiveSelf;

    public override void BringIn()
    {
        base.BringIn();
        bool first = setPartyUI == null;
        if (first)
        {
            setPartyUI = UIManager.instance.Make_SetPartyUI(Node);
            setPartyUI.Del_SetPartyBPChagne = recivePartyBPUpdate;
            // Written on the first visit only, which suffices because MazeManager keeps the first
            // price it receives.
            if (Maze.MazeReviveItemData is { } price)
            {
                m_reviveItemIcon.SetSprite(TextData.get_spriteGoodsName(price.get_ItemDBIndex()));
                m_revivePrice.Text = $"{price.itemCount}";
            }
            setInitStage();
        }
        else
            refreshValue();
    }

    void setInitStage()
    {
        // The stage must be read before the editor is set up, since the editor already holds
        // recivePartyBPUpdate, which reads m_StageData.
        set_Init();
        setPartyUI!.set_PartyUI(StageEnterUI, DungeonType.Maze, PartyType.None);
        m_reviveBtn.Node.SetActive(Maze.isUnitRevive);
    }

    void set_Init()
    {
        m_StageData = Maze.get_StageTableData(GameData.SelectedDungeonData.stageIndex)!;
        m_stageTitle.Text = m_StageData.stageName;
        m_stageLvText.Text = TextData.DungeonType[m_StageData.dungeonType];
        m_BPText.Text = UtilMain.PlainNumber(m_StageData.recommendBattlePoint);
        set_WaveMon();
        set_RewardItem();
        recivePartyBPUpdate(partyPower);
    }

    public override void refreshValue()
    {
        if (setPartyUI != null)
            setPartyUI.refreshValue();
        base.refreshValue();
        // Shown only while a hero is fallen and a revive is left, so it disappears after a revive
        // that clears the list.
        m_reviveBtn.Node.SetActive(Maze.isUnitRevive);
    }

    void recivePartyBPUpdate(int power)
    {
        partyPower = power;
        m_BPText.SetColor(DefineClass.getBPColor(power, m_StageData.recommendBattlePoint));
    }

    /// <summary>The boss, and beside it the other monsters, those of its element first.</summary>
    void set_WaveMon()
    {
        int boss = m_StageData.bossMonIndex;
        // A stage without a monster list counts as having none, and each entry equal to the boss
        // is dropped so that the boss shows only in its own icon.
        var others = (m_StageData.aMonIndex ?? []).Where(monster => monster != boss).Select(Tables.get_UnitTable);
        var monsters = StageEnterPanel.BossElementFirst(boss, others);
        StageEnterPanel.ShowMonsters(m_WaveMonScroll, monsters);
        setBossData(boss, besideOthers: monsters.Length > 0);
    }

    void setBossData(int boss, bool besideOthers) => StageEnterPanel.ShowBoss(m_BossIcon, boss, besideOthers);

    void set_RewardItem()
    {
        var rewards = m_StageData.aDropItemData.Order(new ItemDataComparerStageInfo()).ToArray();
        // The scroll is sized to the reward count first, so that each index below has an icon to
        // fill.
        StageEnterPanel.Refill(m_RewardItemScroll, rewards.Length);
        foreach (var (index, reward) in rewards.Index())
            StageEnterPanel.RewardIcon(m_RewardItemScroll, index).set_IconData(reward, showCount: false);
    }

    /// <summary>
    /// The message of the lock now on the button, null while it is open; comparing with it calls
    /// SetLocked only when the message changes.
    /// </summary>
    string? m_shownLock;

    /// <summary>Start looks shut while the party cannot start, which changes while the screen stands.</summary>
    protected override void OnUpdate()
    {
        if (setPartyUI == null)
            return;
        var shut = setPartyUI.NotReadyLock;
        if (shut?.Message == m_shownLock)
            return;
        m_shownLock = shut?.Message;
        m_stageStart.SetLocked(shut);
    }

    /// <summary>A fallen hero left in the party fights as an empty slot.</summary>
    void TouchStart()
    {
        // The lock is asked for afresh at the touch, so the result does not hang on how the button
        // looks.
        if (setPartyUI == null || !EntryLock.Passes(setPartyUI.NotReadyLock))
            return;
        var party = setPartyUI.partyUnitList;
        // With hero 8 fallen, a party of 5, 8, 3 leaves as 5, 0, 3: slots keep their places and 0
        // marks the empty one.
        for (int slot = 0; slot < party.Length; slot++)
            if (Maze.DedMonInIdxLst.Contains(party[slot]))
                party[slot] = 0;
        // Stored before the request goes out, so the battle party is in place when
        // receive_StageStart handles the reply.
        GameData.battlePartyList = party;
        NetManager.instance.Send_StartMazes(
            m_StageData.stageIndex,
            party,
            StageManager.instance.haveWaveData(DungeonType.Maze, m_StageData.stageIndex),
            BattleManager.instance.receive_StageStart
        );
    }

    void TouchRevive() =>
        PopUpManager.instance.addPopDialog(
            PopUpUI.NormalPop,
            new PopupData(PopupType.Choise, "", Texts.PopUp.MazeReviveAsk, reviveWarnPopResult)
        );

    void reviveWarnPopResult(PopResult result, object? _)
    {
        if (result != PopResult.Yes || Maze.MazeReviveItemData is not { } price)
            return;
        // Nothing is paid or revived here; the state changes only when the reply reaches
        // reciveReviveDel.
        if (UserMain.instance.check_havegoodsByItemIdx(price.get_ItemDBIndex(), (int)price.itemCount))
            NetManager.instance.GetMazes(reciveReviveDel, action: 2);
    }

    void reciveReviveDel(Reply reply)
    {
        // The fallen list and revives left must be replaced first, because refreshValue decides
        // from them whether the revive button stays.
        Maze.updateServerData(reply);
        refreshValue();
    }

    public override void backPopUp()
    {
        base.backPopUp();
        if (setPartyUI != null)
        {
            // The party is saved while the editor still stands, then the editor is released.
            setPartyUI.set_SavePartyInfo();
            setPartyUI.release();
        }
        GameData.SelectedDungeonData.set_Dungeon(DungeonType.Maze, m_StageData.stageIndex);
        GameData.PrevUIInfoType = UI_InfoType.Max;
    }

    /// <summary>
    /// An open view in the editor uses up the back key when CloseOpenView returns true; otherwise
    /// the key may close the screen.
    /// </summary>
    public override bool Check_BackKeyEvent() => setPartyUI == null || !setPartyUI.CloseOpenView();

    [Sample]
    static void Sample()
    {
        // One fallen hero, so that the revive and its price show.
        MazeManager.instance.updateServerData(
            MazeSamples.Data(step: 1, UserMain.instance.Heroes.FirstOrDefault()?.idx ?? 1)
        );
        // Level 1 and step 1 counted from 0, the second stage, which fits the one cleared step
        // above; the lookup works only after updateServerData has laid out the levels.
        if (MazeManager.instance.get_StageTableData(1, 1) is { } stage)
            GameData.SelectedDungeonData.set_Dungeon(DungeonType.Maze, stage.stageIndex);
        UIManager.instance.Replace(UI_InfoType.MazeStageInfoEnter);
    }
}
