/*
 * Shows the tower as a scrolling column of reused rows and keeps one chosen floor, from which the
 * details beside the column are drawn. BringIn builds the column on its first call and picks the
 * starting floor; after that a click on a row reaches setFlow, which moves the cursor and redraws
 * the details. Entries, lines and stage indexes number the same floors in three ways: LineOf turns
 * an entry into a line, and the base index plus the floor gives the stage. TouchStageEnter hands
 * that stage to the dungeon data and opens the entry menu.
 */
namespace Vantorel.Client.Modes.Tower;

/// <summary>
/// The guardian tower: a column of floors with a cursor on the chosen one, and beside it that floor's stars, effect,
/// elements, rewards and the way in for a tower ticket. A floor opens once the floor below it has a star.
/// </summary>
public sealed partial class UI_Tower : UIBase
{
    public override CountedGoods[] Goods => [CountedGoods.EntryTo(DungeonType.GuardianTower)];
    public override string? BarTitle => TextData.DungeonType[(int)DungeonType.GuardianTower];

    /// <summary>
    /// The index of floor 0; adding a floor number gives that floor's stage, so floor 7 is this
    /// plus 7.
    /// </summary>
    static readonly int s_baseStageIdx = StageIndex.Of(DungeonType.GuardianTower, 0, 0);

    readonly ListScrollModule scrLst = new();
    readonly List<FlowListItem> m_FlowIconList = [];
    /// <summary>
    /// Runs parallel to m_rewardItemIconTr: icon i is made in place i, and setFlow uses one index
    /// for both.
    /// </summary>
    readonly List<ItemIconObj> m_rewardItem = [];

    /// <summary>Entries of the column: the floors and the ground, entry 0.</summary>
    int MaxFlow = 31;
    int m_nBaseStageIdx = s_baseStageIdx;
    /// <summary>
    /// Stays 0 until setFlow first finds a stage, so the first choice of floor 1 is not taken for a
    /// repeat.
    /// </summary>
    int m_nCurrentFlow;

    static TableDataManager Tables => TableDataManager.Instance;
    static UserMain Player => UserMain.instance;

    /// <summary>The number of floors: the tower's rows of the guardian table, which also serves other stages.</summary>
    public static int FloorCount =>
        Tables.DicGuardianTowerTableData.Keys.Count(stage => StageIndex.Type(stage) == DungeonType.GuardianTower);

    public int ChosenFloor => m_nCurrentFlow;

    /// <summary>
    /// Reads back what setFlow last decided from the stars. Tickets play no part in it;
    /// TouchStageEnter checks those.
    /// </summary>
    public bool CanEnter => m_stageEnterBtnBack.IsActiveSelf;

    public override void BringIn()
    {
        base.BringIn();
        if (!m_bInit)
        {
            m_bInit = true;
            m_stageEnterBtn.OnClick += TouchStageEnter;
            m_InfoBtn.OnClick += TouchInfo;
            foreach (var place in m_rewardItemIconTr)
                m_rewardItem.Add(UIManager.instance.MakeItemIconObj(place, Vector3.Zero));

            scrLst.del_ChgObj = set_FlowListIconObject;
            scrLst.del_MakeObj = make_FlowListIconObject;
            int floors = FloorCount;
            m_nBaseStageIdx = s_baseStageIdx;
            MaxFlow = floors + 1;
            FloorColumn.Fill(m_Scroll, scrLst, listHei, MaxFlow + 1);

            int high = Player.guardianTowerHighStage;
            // Starts one floor above the highest stage reached, but not beyond the top: with 30
            // floors, base + 12 chooses floor 13 and base + 30 stays on floor 30.
            setFlow(high < m_nBaseStageIdx + floors ? high + 1 : high);
            StoryManager.instance.check_UIOpenTutostart(UIOPENTUTO.DungeonUI_Tower);
        }
        // Stands outside the first-time block, so a later return also shows the column at the
        // chosen floor.
        FloorColumn.Show(m_Scroll, scrLst, listHei, MaxFlow + 1, LineOf(m_nCurrentFlow));
    }

    public override void backPopUp()
    {
        foreach (var icon in m_rewardItem)
            icon.Release();
    }

    public override void Save_UI() => Save(new(Node.IsActiveSelf, uiInfoType, m_nCurrentFlow, null));

    /// <summary>The column climbs: its top line is above the highest floor, and the ground is the last line.</summary>
    int LineOf(int entry) => MaxFlow - entry;

    float LineY(int line) => FloorColumn.LineY(m_Scroll, listHei, line);

    public void setFlow(int stageIndex)
    {
        // An unknown stage leaves the screen as it was, and choosing the same floor again redraws
        // nothing.
        if (Tables.get_StageTableData(stageIndex) is not { } stage || stage.stageNum == m_nCurrentFlow)
            return;
        int floor = m_nCurrentFlow = stage.stageNum;
        m_towerCoursor.LocalPosition = new(m_cursorPos.X, LineY(LineOf(floor)), m_cursorPos.Z);
        m_stageName.Text = $"{TextData.DungeonType[(int)DungeonType.GuardianTower]} {Texts.DgnUI.Floor(floor)}";

        int stars = Player.get_StageStarNum(stageIndex);
        m_StarObjs.Count = stars;
        m_rewardComplete.SetActive(stars > 0);

        var row = Tables.getGuardianTowerTable(stageIndex);
        // Without a table row or a known skill the text is cleared, so the effect of the floor
        // chosen before does not linger.
        m_flowBuffText.Text =
            row != null && Tables.get_SkillTableData(row.buffIdx) is { } buff ? buff.get_InfoText(0) : "";

        // Collects each element once, the boss's first, and passes over monsters missing from the
        // unit table. A boss and two monsters with only two elements between them fill two icons.
        List<Element> elements = [];
        foreach (int monster in (int[])[stage.bossMonIndex, .. stage.aMonIndex ?? []])
            if (Tables.DicUnitTable.GetValueOrDefault(monster) is { } unit && !elements.Contains(unit.elementType))
                elements.Add(unit.elementType);
        // Icons beyond the last element are hidden, and elements beyond the last icon are not
        // shown.
        foreach (var (index, icon) in m_elementIcons.Index())
        {
            icon.Node.SetActive(index < elements.Count);
            if (index < elements.Count)
                icon.SetSprite(TextData.getSpriteName(TextData.Ele_Type, (int)elements[index]));
        }

        var rewards = row?.rewardData ?? [];
        foreach (var (index, icon) in m_rewardItem.Index())
        {
            // A floor with fewer rewards than places leaves the rest empty.
            bool shown = index < rewards.Length;
            m_rewardItemIconTr[index].SetActive(shown);
            if (shown && !icon.check_SameItem(rewards[index]))
            {
                // The icon may still hold another floor's item, so that is released before the new
                // one is shown.
                icon.Release();
                icon.ShowAmount(rewards[index]);
            }
        }

        // Neighbouring floors have neighbouring stage indexes, so the floor below is stageIndex -
        // 1. Floor 1 has none below it and is open from the start.
        bool open = floor == 1 || Player.get_StageStarNum(stageIndex - 1) > 0;
        m_stageEnterBtnBack.SetActive(open);
        if (open)
            m_ticketCount.Text = $"{stage.needPoint}";
        // Where the way in stood, a locked floor names the floor to clear first.
        m_floorLockText.Node.SetActive(!open);
        m_floorLockText.Text = open ? "" : Texts.DgnUI.ClearFirst(Texts.DgnUI.Floor(floor - 1));
    }

    /// <summary>
    /// Puts line listIdx into row object objIdx. Entry 0 and the end piece are not rows: the row is
    /// hidden there, and a node of their own marks the spot.
    /// </summary>
    void set_FlowListIconObject(int objIdx, int listIdx)
    {
        if (objIdx >= m_FlowIconList.Count)
            return;
        var row = m_FlowIconList[objIdx];
        int entry = MaxFlow - listIdx;
        bool shown = entry > 0 && entry < MaxFlow;
        row.Node.SetActive(shown);
        if (entry < 0 || entry >= MaxFlow)
            return;

        var place = new Vector3(0, LineY(listIdx), 0);
        if (entry == 0)
            m_nStarFlowTrans.LocalPosition = place;
        else
        {
            row.setFlowData(m_nBaseStageIdx + entry);
            row.setListPos(place);
        }
        if (entry == MaxFlow - 1)
            m_nEndFlowTrans.LocalPosition = new(0, LineY(listIdx - 1), 0);
    }

    /// <summary>
    /// The count is the total wanted, not a number to add; rows already made are kept.
    /// </summary>
    void make_FlowListIconObject(int count)
    {
        while (m_FlowIconList.Count < count)
            m_FlowIconList.Add(MakeFlowListItem(m_ListTr));
    }

    FlowListItem MakeFlowListItem(Node parent)
    {
        var row = Resources.Instantiate<FlowListItem>(FlowListItem.Path, parent);
        row.Node.LocalPosition = Vector3.One;
        // Hidden until set_FlowListIconObject gives the row a floor.
        row.Node.SetActive(false);
        row.initListItem(onFlowListClickDel);
        return row;
    }

    void onFlowListClickDel(int stageIndex) => setFlow(stageIndex);

    void TouchStageEnter()
    {
        if (!Player.check_havegoods(ItemDBType.EnterTk, (int)EnterTkType.TowerTk, 1))
            return;
        GameData.SelectedDungeonData.set_Dungeon(m_nBaseStageIdx + m_nCurrentFlow, false);
        UIManager.instance.Dismiss_AllUI();
        UIManager.instance.addUIMenu(UI_InfoType.StageInfoEnter);
    }

    static void TouchInfo() =>
        PopUpManager.instance.addPopDialog(
            PopUpUI.HelpPop,
            new PopupData
            {
                oriType = PopupType.Notice,
                title = TextData.DungeonType[(int)DungeonType.GuardianTower],
                subtext = Texts.PopUp.GuardianTowerHelp,
            }
        );
}
