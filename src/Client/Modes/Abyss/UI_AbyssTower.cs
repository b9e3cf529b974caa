namespace Vantorel.Client.Modes.Abyss;

/// <summary>
/// The abyss tower: a column of floors with a cursor on the chosen one, the season's countdown, bonus element and
/// featured heroes, the chosen floor's rewards, and the ways to its clear log, the ranking and the next floor.
/// </summary>
public sealed partial class UI_AbyssTower : UIBase
{
    public override string? BarTitle => TextData.DungeonType[DungeonType.AbyssTower];

    /// <summary>The column's lines before the season opens, which show no floors.</summary>
    const int ClosedLines = 30;
    const int HeroesPerLine = 6;
    const float HeroStep = 100;
    const float HeroScale = 0.8f;
    const float TimerSeconds = 10;

    readonly ListScrollModule scrLst = new();
    readonly List<AbyssTowerFlowListItem> m_pFlowIconList = [];
    readonly List<UnitIconObj> m_pSeasonUnitIconList = [];
    readonly List<ItemIconObj> m_pRewardIconList = [];

    /// <summary>Lines of the column: the floors, and above them one empty line that carries the top.</summary>
    int MaxFlow = 31;

    /// <summary>The scroll value of one floor.</summary>
    float m_nFlowPerScrollValue;
    int m_nAbyssBaseStageIdx = AbyssTowerTableData.FloorsPerDifficulty;
    int m_nHellBaseStageIdx = 2 * AbyssTowerTableData.FloorsPerDifficulty;
    int m_nCurrentFlow;
    bool m_bOpen;
    AbyssTowerSeasonData? m_pSeasonData;
    float TimerTextChk;

    static AbyssTowerManager Tower => AbyssTowerManager.instance;

    /// <summary>A season announced for tomorrow: the tower waits, counting down.</summary>
    [Sample]
    static void Sample()
    {
        var opens = TimeManager.instance.Now.AddDays(1);
        AbyssSamples.Season(opens, opens.AddDays(6));
        UIManager.instance.Replace(UI_InfoType.UI_AbyssTower);
    }

    [EntryRule]
    static EntryLock? MayEnter() =>
        TableDataManager.Instance.DungeonLock(DungeonType.AbyssTower, UserMain.instance.playerLv);

    public int ChosenFloor => m_nCurrentFlow;
    public float ScrollValue => m_Scroll.Value;
    public bool CanEnter => m_enterBtn.Node.IsActiveSelf;
    public bool IsOpen => m_bOpen;

    public override void BringIn()
    {
        base.BringIn();
        if (!m_bInit)
        {
            m_bInit = true;
            Fill();
            StoryManager.instance.check_UIOpenTutostart(UIOPENTUTO.UI_AbyssTower);
        }
        set_TimerLeft();
    }

    /// <summary>The floors, the chosen floor's rewards and the season's heroes, as the first opening shows them.</summary>
    public override Action? FillAhead()
    {
        Fill();
        return () =>
        {
            Release();
            foreach (var icon in m_pSeasonUnitIconList)
                icon.Release();
        };
    }

    /// <summary>
    /// A floor of each difficulty, built out of sight for the title's rehearsal: their pictures are the code's choice,
    /// by the floors that only an open season's climb brings.
    /// </summary>
    public static void FloorsAhead(Node stage)
    {
        foreach (int difficulty in (int[])[AbyssTowerManager.AbyssDiffIdx, AbyssTowerManager.HellDiffIdx])
            Resources.Instantiate<AbyssTowerFlowListItem>(AbyssTowerFlowListItem.Path, stage).ShowLook(difficulty);
    }

    void Fill()
    {
        m_pSeasonData = Tower.seasonData;
        m_nCurrentFlow = 0;
        scrLst.del_MakeObj = make_FlowListIconObject;
        scrLst.del_ChgObj = set_FlowListIconObject;
        (m_nAbyssBaseStageIdx, m_nHellBaseStageIdx) = (
            AbyssTowerTableData.FloorsPerDifficulty,
            2 * AbyssTowerTableData.FloorsPerDifficulty
        );

        // A season that opened after the tower was entered without its climb shows as not yet open.
        m_bOpen = Tower.isOpen(TimeManager.instance.Now) && Tower.userData != null && Tower.MaxFlow > 0;
        m_enterBtn.Node.SetActive(m_bOpen);
        m_clearPartyBtn.Node.SetActive(m_bOpen);
        m_rewardEmptyText.Node.SetActive(!m_bOpen);
        m_rewardTitle.Node.SetActive(m_bOpen);
        MaxFlow = m_bOpen ? Tower.MaxFlow + 1 : ClosedLines;
        FloorColumn.Fill(m_Scroll, scrLst, listHei, MaxFlow + 1);
        m_nFlowPerScrollValue = 1f / (MaxFlow - 2);

        if (m_bOpen)
            set_Flow(Tower.NextFloorStage());
        set_bufMonUI();
        // One floor a step from the top floor's view down, so a chosen floor stands near the view's top; while none
        // is chosen (a closed season) the view stands at the bottom, on the first. Later showings keep the view.
        m_Scroll.Value = Math.Clamp(m_nFlowPerScrollValue * (MaxFlow - 1 - m_nCurrentFlow), 0, 1);
        // The floor at the view's top stands whole, the chosen floor in sight.
        m_Scroll.SnapToLines(listHei, LineOf(m_nCurrentFlow));
        scrLst.SetData(MaxFlow + 1, listHei, m_Scroll.VisibleLength, 1, m_Scroll.Offset);
    }

    public override void backPopUp() => Release();

    public override void Save_UI() => Save(new(Node.IsActiveSelf, uiInfoType, m_nCurrentFlow, null));

    public void Release()
    {
        foreach (var icon in m_pRewardIconList)
            icon.Release();
        m_pRewardIconList.Clear();
    }

    protected override void OnLateUpdate()
    {
        if (m_pSeasonData == null)
            return;
        TimerTextChk += Time.Delta;
        if (TimerTextChk <= TimerSeconds)
            return;
        TimerTextChk = 0;
        set_TimerLeft();
    }

    int get_BaseStgIdx(int floor) => floor < Tower.HellMinFlowIdx ? m_nAbyssBaseStageIdx : m_nHellBaseStageIdx;

    int StageOf(int floor) => floor + get_BaseStgIdx(floor);

    int LineOf(int floor) => MaxFlow - floor;

    float LineY(int line) => FloorColumn.LineY(m_Scroll, listHei, line);

    public void set_Flow(int stageIdx)
    {
        if (Tower.get_TableData(stageIdx) is not { } floor || floor.flowIdx == m_nCurrentFlow)
            return;
        int number = m_nCurrentFlow = floor.flowIdx;
        m_towerCoursor.LocalPosition = new(m_cursorPos.X, LineY(LineOf(number)), m_cursorPos.Z);
        m_towerCoursor.SetActive(true);
        m_stageName.Text = TextData.FormatText(
            "{0} {1}",
            TextData.DungeonType[(int)DungeonType.AbyssTower],
            Texts.DgnUI.Floor(number)
        );

        foreach (var icon in m_pRewardIconList)
            icon.Node.SetActive(false);
        foreach (var (index, reward) in floor.rewardData.Index())
        {
            if (index == m_pRewardIconList.Count)
                m_pRewardIconList.Add(
                    UIManager.instance.MakeItemIconObj(m_rewardIconTr, new(RewardStep * index, 0, -1))
                );
            var icon = m_pRewardIconList[index];
            icon.Release();
            icon.ShowAmount(reward);
            icon.Node.SetActive(true);
        }

        var cleared = Tower.ClearedFloor;
        m_enterBtn.Node.SetActive(number == cleared + 1);
        // Off the next floor the way in is hidden; where it stood the floor says why: cleared, or the floor to clear first.
        m_floorStateText.Text = number <= cleared ? Texts.AbyssTower.Cleared : ShutReason(number) ?? "";
        m_floorStateText.Node.SetActive(number != cleared + 1);
    }

    void set_bufMonUI()
    {
        if (m_pSeasonData is not { } season)
            return;
        m_seasonEleSprite.SetSprite(TextData.getSpriteName(TextData.Ele_Full_Type, (int)season.eleBufType));
        m_seasonBuffInfo.Text = Texts.AbyssTower.BonusInfo(TextData.ElementType[(int)season.eleBufType]);
        if (m_pSeasonUnitIconList.Count > 0)
            return;
        foreach (var (index, hero) in season.seasonMonList.Index())
        {
            var icon = UIManager.instance.MakeUnitIconObj(
                m_seasonUnitIconTr,
                new(HeroStep * (index % HeroesPerLine), -HeroStep * (index / HeroesPerLine), 0)
            );
            icon.set_UnitData(hero, false, TouchUnitIconDel);
            icon.Node.Name = $"Featured{index + 1}";
            m_pSeasonUnitIconList.Add(icon);
        }
    }

    void set_TimerLeft()
    {
        if (m_pSeasonData is not { } season)
            return;
        bool open = season.state == AbyssTowerSeasonState.Open;
        m_leftTime.Text = TextData.FormatText(
            "{0} {1}",
            open ? Texts.Time.TimeLeft : Texts.Rumble.RestEndsIn,
            TimeManager.instance.getCountDownText(open ? season.endTime : season.startTime)
        );
    }

    void make_FlowListIconObject(int count)
    {
        while (m_pFlowIconList.Count < count)
            m_pFlowIconList.Add(MakeFlowListItem(m_ListTr));
    }

    AbyssTowerFlowListItem MakeFlowListItem(Node parent)
    {
        var row = Resources.Instantiate<AbyssTowerFlowListItem>(AbyssTowerFlowListItem.Path, parent);
        row.Node.LocalPosition = Vector3.One;
        row.Node.SetActive(false);
        row.initListItem(onFlowListClickDel);
        return row;
    }

    /// <summary>List line r from the top shows floor MaxFlow - r; line 0 stands above the top floor and carries the top.</summary>
    /// <summary>Why a floor above the next to climb is locked: the floor below it to clear first.</summary>
    string? ShutReason(int floor) =>
        floor > Tower.ClearedFloor + 1 && Tower.get_TableData(StageOf(floor - 1)) is { } below
            ? Texts.DgnUI.ClearFirst(AbyssTowerFlowListItem.NameOf(below))
            : null;

    void set_FlowListIconObject(int objIdx, int listIdx)
    {
        if (objIdx >= m_pFlowIconList.Count)
            return;
        var row = m_pFlowIconList[objIdx];
        int floor = MaxFlow - listIdx;
        row.Node.SetActive(listIdx > 0 && listIdx < MaxFlow);
        if (listIdx < 0 || listIdx > MaxFlow)
            return;
        var place = new Vector3(0, LineY(listIdx), 0);
        if (listIdx == 0)
            m_nEndFlowTrans.LocalPosition = place;
        else if (listIdx == MaxFlow)
            m_nStarFlowTrans.LocalPosition = place;
        if (listIdx <= 0 || listIdx >= MaxFlow)
            return;
        row.setFlowData(StageOf(floor));
        row.ShowWhyShut(ShutReason(floor));
        row.setListPos(place);
    }

    void onFlowListClickDel(int stageIdx) => set_Flow(stageIdx);

    void TouchClearPartyInfoBtn() => Tower.OpenAbyssTowerClearPartyPop(StageOf(m_nCurrentFlow));

    static void TouchClearPartyRankInfoBtn() => Tower.OpenAbyssTowerRankPop();

    void TouchStageEnterBtn()
    {
        GameData.SelectedDungeonData.set_Dungeon(DungeonType.AbyssTower, StageOf(m_nCurrentFlow));
        UIManager.instance.Replace(UI_InfoType.AbyssTowerStageEnterUI);
    }

    static void TouchHelpBtn() =>
        PopUpManager.instance.addPopDialog(
            PopUpUI.HelpPop,
            new PopupData(
                PopupType.Notice,
                TextData.DungeonType[(int)DungeonType.AbyssTower],
                ResourceManager.instance.LoadLocalText(Main.Instance.Language, "AbyssTowerRule")
            )
        );

    void TouchUnitIconDel(UnitIconObj icon)
    {
        GameData.m_aUnitIDList = [.. m_pSeasonUnitIconList.Select(each => each.unitTableID)];
        GameData.SelectedUnitTableID = icon.unitTableID;
        UIManager.instance.Replace(UI_InfoType.CharacterBook);
        UIManager.instance.set_UIBaseData(
            UI_Type.MenuUI,
            UI_InfoType.CharacterBook,
            new CharacterBookArgs(UI_InfoType.UI_AbyssTower)
        );
    }
}
