namespace Vantorel.Client.Modes.Dungeons;

/// <summary>One difficulty of a dungeon world: its label, drops and the way in, locked until the one before it is won.</summary>
public sealed partial class DgnStgListItem : Behaviour
{
    public const string Path = "UI/ListItem/DgnStgListItem";

    /// <summary>The colour of the difficulty label's ground, by difficulty.</summary>
    static readonly Dictionary<int, Color> BgDgnColor = new()
    {
        [1] = new(0.784f, 0.784f, 0.784f, 1),
        [2] = new(0.412f, 0.941f, 0.16f, 1),
        [3] = new(0.317f, 0.843f, 0.984f, 1),
        [4] = new(0.76f, 0.337f, 0.839f, 1),
        [5] = new(1, 1, 0, 1),
        [6] = new(0.721f, 0.49f, 0, 1),
        [7] = new(0.98f, 0, 0, 1),
    };

    readonly List<ItemIconObj> m_dropItemList = [];
    StageTableData? m_StgTableData;
    Vector3 m_dropPos;

    public int StgIdx { get; private set; }

    public bool IsLocked => Img_Lock.Node.IsActiveSelf;

    public int Difficulty => m_StgTableData?.difficlut ?? 0;

    static bool Defence => EventDgnManager.instance.bSoulTowerDfMode;

    public IReadOnlyList<ItemIconObj> Drops => m_dropItemList;

    /// <summary>Fills the row with a dungeon stage; true when it is open.</summary>
    public bool set_data(int stageIndex)
    {
        StgIdx = stageIndex;
        var stage = m_StgTableData = TableDataManager.Instance.get_StageTableData(stageIndex);
        if (stage == null)
            return false;
        int difficulty = stage.difficlut;
        Btn_Enter.Node.Name = $"Stage{difficulty}";
        Text_Difficult.Text = TextData.DungeonLvText[difficulty];
        Tint(difficulty);
        Text_Enter.Text = Defence ? Texts.Gloval.Enter : Texts.DgnUI.Go;

        bool open = difficulty == 1 || UserMain.instance.get_StageStarNum(stageIndex - 1) > 0;
        m_pointObj.SetActive(Defence);
        if (Defence)
        {
            m_pointText.Text = $"{stage.needPoint}";
            m_pointType.SetSprite(TextData.get_spriteGoodsName(GameData.get_StgEnterItemIndex(DungeonType.Event)));
            open = true;
        }
        // The lock stands where the way in was, so that a locked stage cannot be entered.
        Img_Lock.Node.SetActive(!open);
        Btn_Enter.Node.SetActive(open);
        if (!open)
            Text_Lock.Text = Texts.DgnUI.ClearFirst(TextData.DungeonLvText[difficulty - 1]);

        ReleaseDropIcon();
        set_GetItemList();
        return open;
    }

    /// <summary>Fills the row with a maze stage, which is never locked.</summary>
    public void set_data(StageTableData stage)
    {
        StgIdx = stage.stageIndex;
        m_StgTableData = stage;
        Text_Difficult.Text =
            $"{TextData.ElementType[(int)stage.elementType]}: {TextData.DungeonLvText[stage.difficlut]}";
        Tint(stage.difficlut);
        Btn_Enter.Node.Name = $"Stage{stage.difficlut}";
        Text_Enter.Text = Texts.DgnUI.Go;
        m_pointObj.SetActive(false);
        Img_Lock.Node.SetActive(false);
        Btn_Enter.Node.SetActive(true);
        ReleaseDropIcon();
        set_GetItemList();
    }

    void Tint(int difficulty)
    {
        if (BgDgnColor.TryGetValue(difficulty, out var colour))
            Img_TextBg.Color = colour;
    }

    void set_GetItemList()
    {
        var stage = m_StgTableData!;
        IEnumerable<ItemData> drops = stage.aDropItemData;
        if (stage.dungeonType == DungeonType.Equip)
            drops = drops.Order(new ItemDataComparer());

        var shown = drops.Where(Shown).ToList();
        float step = DropStep(shown.Count);
        m_dropPos = new(m_dropStartX, 0, 0);
        foreach (var drop in shown)
        {
            var icon = UIManager.instance.MakeItemIconObj(m_dropListTr, m_dropPos);
            icon.Node.Name = $"{Btn_Enter.Node.Name}Drop{m_dropItemList.Count + 1}";
            icon.set_IconData(drop, showCount: false);
            m_dropItemList.Add(icon);
            m_dropPos.X += step;
        }
        m_dropScroll.Value = 0;
        m_dropScroll.ContentLength =
            m_dropItemList.Count == 0
                ? 0
                : (2 * DropInset + (m_dropItemList.Count - 1) * step + IconParts.Square.Width) * DropScale;

        bool Shown(ItemData drop) =>
            drop is { itemDBType: ItemDBType.Money, itemID: (int)PointType.Gold }
                ? Defence
                : StageFacts.IsHighlight(drop, stage);
    }

    /// <summary>
    /// How far apart the drops stand: the usual spacing where they all fit the strip, else closer so that they do, and
    /// where too many for that scroll, as far apart as lets the strip show a whole number of them with the next one
    /// starting at its end, so that no drop at rest is cut by the strip's edge.
    /// </summary>
    float DropStep(int count)
    {
        float side = IconParts.Square.Width,
            view = DropsWidth / DropScale;
        if (count < 2)
            return m_dropListWid;
        float fitting = (view - 2 * DropInset - side) / (count - 1);
        if (fitting >= side + MinDropGap)
            return Math.Min(fitting, m_dropListWid);
        int whole = (int)((view - DropInset) / (side + MinDropGap));
        return Math.Min((view - DropInset) / whole, m_dropListWid);
    }

    /// <summary>The least room between two drops, in the icons' own units.</summary>
    const float MinDropGap = 4;

    public void ReleaseDropIcon()
    {
        for (int index = m_dropItemList.Count - 1; index >= 0; index--)
        {
            m_dropItemList[index].Release();
            Destroy(m_dropItemList[index].Node);
        }
        m_dropItemList.Clear();
    }

    void Touch_EnterBtn()
    {
        var screens = UIManager.instance;
        var selection = GameData.SelectedDungeonData;
        screens.Dismiss_UI();
        if (m_StgTableData?.dungeonType == DungeonType.Maze)
        {
            selection.set_Dungeon(DungeonType.Maze, StgIdx);
            screens.addUIMenu(UI_InfoType.MazeStageInfoEnter);
        }
        else
        {
            selection.set_Dungeon(StgIdx, false);
            screens.addUIMenu(UI_InfoType.StageInfoEnter);
        }
    }
}
