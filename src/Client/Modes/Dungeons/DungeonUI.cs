/*
 * Runs one dungeon page for the type held in GameData.SelectedDungeonData. BringIn copies that
 * type into m_dungeonType and, on the first showing or a changed type, has init_Dgn rebuild the
 * icons, the list and the selection; refreshValue then redraws what can change between showings. A
 * selection goes through Touch_DgnIcon, which marks the icon and has ShowStages fill the stage
 * rows. Icons and rows are pooled in IconLst and StgLst: surplus ones are switched off, and a
 * node's active flag is what tells whether it is in use.
 */
namespace Vantorel.Client.Modes.Dungeons;

/// <summary>
/// The entry to the daily, equipment and hardship dungeons: their worlds on a ring, each open on its own days, and the
/// stages of the chosen world. In the daily dungeon a world stands for an element, whose stones it shows.
/// </summary>
public sealed partial class DungeonUI : UIBase
{
    const float RingRadius = 185;
    const float RingSeconds = 0.3f;
    const int ElementStoneBase = 8;
    const int ElementStonePictures = 10000;
    const int StoneEvolution = 4;
    const int MarkerSpan = 364;
    const int MarkerStart = 140;

    /// <summary>
    /// A pool in ring order: entry 0 stands for world number 1. It grows when a dungeon type needs
    /// more icons and is reused for the next type.
    /// </summary>
    readonly List<DgnIconListItem> IconLst = [];
    readonly List<DgnStgListItem> StgLst = [];
    readonly AssetHold m_sIconAssetName = new();
    List<int> m_stageList = [];
    /// <summary>
    /// The type the page was last built for. It can differ from Selection.dungeonType until BringIn
    /// compares the two.
    /// </summary>
    DungeonType m_dungeonType = DungeonType.None;
    EventDungeonType m_eventDungeonType;
    /// <summary>
    /// A world's table index, not its place on the ring; 0 means that no world is chosen.
    /// </summary>
    int m_nSelectWorldIdx;
    int EleStnID;

    /// <summary>
    /// Read from the current selection rather than m_dungeonType, so the answer doesn't depend on
    /// BringIn having run.
    /// </summary>
    public override CountedGoods[] Goods =>
        EventDgnManager.instance.bSoulTowerDfMode
            ? [PointType.ActionPoint]
            : [CountedGoods.EntryTo(GameData.SelectedDungeonData.dungeonType)];

    public override string? BarTitle => TextData.DungeonType[(int)GameData.SelectedDungeonData.dungeonType];

    static TableDataManager Tables => TableDataManager.Instance;
    static SelectDungeonData Selection => GameData.SelectedDungeonData;

    bool DefenceMode => m_dungeonType == DungeonType.Event;

    public int SelectedWorld => m_nSelectWorldIdx;

    /// <summary>
    /// Filters lazily on each enumeration, so the result follows the nodes' active flags at that
    /// moment. The order is that of IconLst, which set_DailyElementStn relies on to number the
    /// elements.
    /// </summary>
    public IEnumerable<DgnIconListItem> ShownIcons => IconLst.Where(icon => icon.Node.IsActiveSelf);

    public IEnumerable<DgnStgListItem> ShownStages => StgLst.Where(row => row.Node.IsActiveSelf);

    /// <summary>The number of worlds of a dungeon type; the defence has no ring.</summary>
    public static int WorldCount(DungeonType type) =>
        type switch
        {
            DungeonType.Daily or DungeonType.Equip => 5,
            DungeonType.HardShip => 6,
            _ => 0,
        };

    /// <summary>
    /// A return to the same dungeon type skips the rebuild and so keeps the chosen world and its
    /// rows; only refreshValue runs. The type is copied before init_Dgn because DefenceMode,
    /// WorldCount and the table lookups there read m_dungeonType. Outside the defence, the tutorial
    /// is picked by adding 99 to the type's number, so the two enums have to keep their numbering
    /// in step.
    /// </summary>
    public override void BringIn()
    {
        base.BringIn();
        if (!m_bInit || Selection.dungeonType != m_dungeonType)
        {
            (m_dungeonType, m_eventDungeonType) = (Selection.dungeonType, Selection.eventDungeonType);
            m_ElementStnObj.SetActive(m_dungeonType == DungeonType.Daily);
            init_Dgn();
            m_bInit = true;
            PlaceGradeMarker();
            StoryManager.instance.check_UIOpenTutostart(
                DefenceMode ? UIOPENTUTO.UI_SoulTowerDF_Enter : (UIOPENTUTO)((int)m_dungeonType + 99)
            );
        }
        refreshValue();
    }

    public override void refreshValue()
    {
        base.refreshValue();
        if (DefenceMode)
            set_TodayRwdBtnActive();
        refresh_DgnIcons();
        if (m_dungeonType == DungeonType.Daily)
            set_DailyElementStn();
        UIManager.instance.setUIBack(UIBGType.Dungeon);
    }

    /// <summary>
    /// Gives back the stone sprite's hold and the event items, and clears the background that
    /// refreshValue set.
    /// </summary>
    public override void backPopUp()
    {
        base.backPopUp();
        m_sIconAssetName.Release();
        releaseEventItems();
        UIManager.instance.setUIBack(UIBGType.None);
    }

    /// <summary>
    /// The world index travels in the saved form's tab field, and Load_UI hands it back to
    /// Touch_DgnIcon. A scenario visit saves nothing.
    /// </summary>
    public override void Save_UI()
    {
        if (!Selection.isScenario)
            Save(new(Node.IsActiveSelf, uiInfoType, m_nSelectWorldIdx, null));
    }

    public override void Load_UI()
    {
        if (m_SaveFormData.TabIndex != 0)
            Touch_DgnIcon(m_SaveFormData.TabIndex);
    }

    /// <summary>
    /// Places the evolution 3 marker at its share of the evolution 4 stone count. With counts of 30
    /// and 120, X becomes 0.25 * 364 - 140 = -49. A missing table row counts as 0, and a zero
    /// divisor leaves the marker where it is, though both texts are still written.
    /// </summary>
    void PlaceGradeMarker()
    {
        int a = Tables.get_UnitBaseEvolTableData(3)?.getData(BaseEvolType.SummonNeedStoneNum) ?? 0;
        int b = Tables.get_UnitBaseEvolTableData(4)?.getData(BaseEvolType.SummonNeedStoneNum) ?? 0;
        if (b > 0)
            m_3EvolObj.LocalPosition = m_3EvolObj.LocalPosition with { X = (float)a / b * MarkerSpan - MarkerStart };
        m_3EvolText.Text = $"{a}";
        m_4EvolText.Text = $"{b}";
    }

    void init_Dgn()
    {
        int remembered = Selection.dungeonType == m_dungeonType ? Selection.worldIndex : 0;
        int select;
        // Cleared so that Touch_DgnIcon below sees a change even when the same world is chosen
        // again; otherwise it would return early and leave the old stages up.
        m_nSelectWorldIdx = 0;
        m_eventDgnObj.SetActive(false);
        UseList(DefenceMode ? m_defenceScroll : m_worldScroll);
        if (DefenceMode)
        {
            init_Defence();
            select = EventWorldIndex;
        }
        else
        {
            int count = WorldCount(m_dungeonType);
            for (int number = 1; number <= count; number++)
            {
                if (IconLst.Count < number)
                    make_DgnIcon();
                if (Tables.get_WorldTableData(m_dungeonType, number) is { } world)
                {
                    // The world has to be set before the open state is worked out, and both before
                    // IsOpen is read for the selection below.
                    IconLst[number - 1].set_World(world, Touch_DgnIcon);
                    IconLst[number - 1].setStateOpenState();
                }
            }
            // A dungeon with fewer worlds than the last one shown leaves none of its icons behind.
            foreach (var (index, icon) in IconLst.Index())
                icon.Node.SetActive(index < count && icon.World?.dungeonType == m_dungeonType);

            var open = ShownIcons.Where(icon => icon.IsOpen).Select(icon => icon.World!.worldIndex).ToList();
            // A remembered world is taken only if it is open now; if it is shut, nothing is
            // selected. With nothing remembered, the last open world wins, or 0 if none is open.
            // For open worlds 11 and 13, a remembered 11 gives 11, 12 gives 0, and 0 gives 13.
            select = remembered != 0 ? (open.Contains(remembered) ? remembered : 0) : open.LastOrDefault();
        }
        m_SummonBtn.set_Btn(Texts.BotUI.Summon, TouchElementSummonBtn);
        Touch_DgnIcon(select);
        // Touch_DgnIcon(0) returned at once, since the selection is already 0, so the previous
        // dungeon's title and rows are cleared here.
        if (select == 0)
            ShowStages(null);
    }

    /// <summary>The stage rows move to the list of this dungeon's kind: the defence's shows every stage of the event.</summary>
    void UseList(UIScroll list)
    {
        (m_Scroll, Trans_StgLst) = (list, list.Content);
        m_worldPanel.SetActive(list == m_worldScroll);
        m_defencePanel.SetActive(list == m_defenceScroll);
        foreach (var row in StgLst)
            row.Node.SetParent(Trans_StgLst, keepWorldPose: false);
    }

    void make_DgnIcon() => IconLst.Add(Resources.Instantiate<DgnIconListItem>(DgnIconListItem.Path, Trans_DgnIcon));

    /// <summary>
    /// Also the callback given to each icon. Touching the chosen world again does nothing, which
    /// keeps the list's scroll position.
    /// </summary>
    public void Touch_DgnIcon(int worldIndex)
    {
        if (worldIndex == m_nSelectWorldIdx)
            return;
        // Stored first, because set_DailyElementStn marks the icons by comparing them with this
        // field.
        m_nSelectWorldIdx = worldIndex;
        set_DailyElementStn();
        ShowStages(Tables.get_WorldTableData(worldIndex));
    }

    /// <summary>
    /// Null empties the title and hides the rows. In the daily dungeon the ring's centre takes the
    /// world's tint: world number 1 uses WeekColor[0], and numbers past the table are clamped to
    /// its last colour.
    /// </summary>
    void ShowStages(WorldTableData? world)
    {
        if (world == null)
        {
            Text_Title.Text = "";
            m_stageList = [];
            foreach (var row in StgLst)
                row.Node.SetActive(false);
            return;
        }
        Text_Title.Text = world.worldName;
        if (m_dungeonType == DungeonType.Daily)
            foreach (var deco in CenterDecoImg)
                deco.Color = WeekColor[Math.Clamp(world.worldNum - 1, 0, WeekColor.Length - 1)];

        m_stageList = Tables.get_WorldStageList(world.dungeonType, world.worldNum);
        m_Scroll.init(m_stageList.Count);
        int last = draw_dungeonStageLst(world);
        // The last open stage comes into view with a whole row at the top: a share of the list (the last open row over
        // the count) stood the list mid-row, with its first row cut under the panel's title.
        if (m_stageList.Count > 0)
            m_Scroll.set_WholeLineScrollValue(last);
    }

    /// <summary>
    /// Marks the selected icon for every ring dungeon, despite the name; only the daily one goes on
    /// to the stones. There the element is the icon's place among the shown icons, counted from 1,
    /// so hiding an icon in the middle would shift the elements after it.
    /// </summary>
    void set_DailyElementStn()
    {
        int position = 0;
        foreach (var (index, icon) in ShownIcons.Index())
        {
            icon.setSelect(m_nSelectWorldIdx);
            if (icon.World?.worldIndex == m_nSelectWorldIdx)
                position = index + 1;
        }
        if (position > 0 && m_dungeonType == DungeonType.Daily)
            set_ElementStn((Element)position);
    }

    /// <summary>
    /// Element 3 gives stone item 11 and picture 10011. Holding 30 of a needed 120 fills the bar to
    /// 0.25; a missing or zero need leaves it empty, and below 0.01 the fill is hidden altogether.
    /// </summary>
    void set_ElementStn(Element element)
    {
        EleStnID = (int)element + ElementStoneBase;
        GameData.SelectElementType = element;
        int count = UserMain.instance.get_EtcItemCount(EleStnID);
        int need = Tables.get_UnitEvolutionTableData(StoneEvolution)?.needPieceNum ?? 0;
        float fill = need > 0 ? Math.Clamp((float)count / need, 0, 1) : 0;
        m_ElementStnbar.Fill.Node.SetActive(fill >= 0.01f);
        m_ElementStnbar.Value = fill;
        m_HaveEleStn.Text = $"{count}";
        m_sIconAssetName.ShowSprite(m_ElementStnImg, SpAssetType.EtcIt, EleStnID + ElementStonePictures);
    }

    void TouchElementSummonBtn()
    {
        (GameData.SelectSummonUITap, GameData.SelectedUnitTableID) = (1, 0);
        // Undoes the offset added in set_ElementStn: stone item 11 gives element 3 again. The
        // choices are written before the summon page is opened.
        GameData.SelectElementType = (Element)(EleStnID - ElementStoneBase);
        UIManager.instance.Dismiss_UI();
        UIManager.instance.addUIMenu(UI_InfoType.UnitSummonUI);
    }

    /// <summary>
    /// Each refresh replays the opening: icons start at the centre and move out to evenly spaced
    /// angles. With five daily worlds the step is 72 degrees, and the extra place puts the first at
    /// 162 and the fifth at 450, the same as 90. Other types start their first icon at 90.
    /// </summary>
    void refresh_DgnIcons()
    {
        var shown = ShownIcons.ToList();
        int k = m_dungeonType == DungeonType.Daily ? 1 : 0;
        foreach (var (index, icon) in shown.Index())
        {
            icon.Node.LocalPosition = new(0, 0, -1);
            Tween.MoveLocal(icon.Node, get_anglePos(90 + 360f / shown.Count * (index + k), RingRadius), RingSeconds);
        }
        Trans_DgnIcon.SetActive(!DefenceMode);
        if (DefenceMode)
            return;
        // The ring swings round as its icons spread out.
        Trans_DgnIcon.LocalEuler = new(0, 0, 180);
        Tween.Rotate(Trans_DgnIcon, Axis.Z, 0, RingSeconds);
    }

    /// <summary>
    /// Returns the highest row index for which set_data answered true, even if rows before it
    /// answered false: true, false, true gives 2. With none it returns 0, so the list stays at its
    /// first row.
    /// </summary>
    int draw_dungeonStageLst(WorldTableData world)
    {
        int lastOpen = 0;
        foreach (var (index, stage) in m_stageList.Index())
        {
            if (StgLst.Count <= index)
                make_stgListItem(index);
            StgLst[index].Node.SetActive(true);
            StgLst[index].Node.LocalPosition = m_Scroll.get_ListItemPos(index);
            if (StgLst[index].set_data(stage))
                lastOpen = index;
        }
        // A world with fewer stages than the last one shown leaves none of its rows behind.
        for (int index = m_stageList.Count; index < StgLst.Count; index++)
            StgLst[index].Node.SetActive(false);
        return lastOpen;
    }

    void make_stgListItem(int index)
    {
        var row = Resources.Instantiate<DgnStgListItem>(DgnStgListItem.Path, Trans_StgLst);
        row.Node.LocalPosition = m_Scroll.get_ListItemPos(index);
        StgLst.Add(row);
    }

    /// <summary>Where a world icon stands on the ring, for an angle in degrees from the right.</summary>
    public static Vector3 get_anglePos(float degrees, float radius) =>
        new(MathF.Cos(degrees * MathF.PI / 180) * radius, MathF.Sin(degrees * MathF.PI / 180) * radius, -1);

    [Sample]
    static void Sample()
    {
        // The selection has to be written before the page is put up, because BringIn takes the
        // dungeon type from it.
        GameData.SelectedDungeonData.set_Dungeon(DungeonType.Daily, 0);
        UIManager.instance.Replace(UI_InfoType.DungeonUI);
    }
}
