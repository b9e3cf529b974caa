/*
 * Shows an item with a scrolling list of the places that give it. Set_WindowData and
 * Set_EventWindowData choose the sources, and init_Window stores them and starts the scroll, which
 * calls back into make_CardObject and set_CardObject. Those treat m_dropStgList and
 * m_operationDropStgTypeList as one list, the second following the first. Set_CloseDel must be
 * called before either setter, because init_Window picks the backdrop by it.
 */
namespace Vantorel.Client.UI.Acquisition;

/// <summary>Lists where an item can be had: event shops first, then stages and menus, then kinds of dungeon.</summary>
public sealed class AcquisitionPosWindow : Behaviour
{
    public const string Path = "UI/UnitUI/Window/AcquisitionPosWindow";

    /// <summary>
    /// A card is 78 high, which leaves 7 between two cards.
    /// </summary>
    const float CardPitch = 85;

    /// <summary>
    /// AcquisitionPosCardObj has a picture for each of these types, so a type added here needs one
    /// there.
    /// </summary>
    static readonly DungeonType[] EventItemDungeons =
    [
        DungeonType.Daily,
        DungeonType.Equip,
        DungeonType.HardShip,
        DungeonType.GuardianTower,
        DungeonType.Maze,
    ];

    /// <summary>
    /// Grows as the scroll asks for more and never shrinks. The position in it is the scroll's
    /// object index.
    /// </summary>
    readonly List<AcquisitionPosCardObj> m_CardList = [];
    List<StageData> m_dropStgList = [];
    DungeonType[] m_operationDropStgTypeList = [];
    Delegate_Void? m_CloseDel;

    ItemIconObj? m_Icon;
    Node IconTr,
        MaskObj,
        m_Shade;
    RPGTextMesh ItemName,
        HaveNum,
        m_EmptyText;
    UIScroll m_Scroll;

    int SourceCount => m_dropStgList.Count + m_operationDropStgTypeList.Length;

    /// <summary>An owner that wants to hear of the closing also keeps its own screen usable beside the window.</summary>
    public void Set_CloseDel(Delegate_Void? _del) => m_CloseDel = _del;

    /// <summary>Does nothing for a kind of item that no table gives sources for.</summary>
    public void Set_WindowData(ItemData _pData)
    {
        var (tables, id) = (TableDataManager.Instance, _pData.itemID);
        // A missing equipment, rune or material row gives an empty list, so the window still
        // opens, with event shops or the empty text. Null is kept for other kinds of item. A unit
        // must have its row.
        var sources = _pData.itemType switch
        {
            ItemType.Mon or ItemType.SoStn => tables.get_UnitTable(id).dropStageList,
            ItemType.Equip => tables.get_EquipmentTableData(id)?.dropStageList ?? [],
            ItemType.Rune => tables.get_RuneTableData(id)?.dropStageList(tables.get_RuneGrade(id)) ?? [],
            ItemType.EquipMat => tables.get_EquipmentMatTableData(id)?.dropStageList ?? [],
            _ => null,
        };
        if (sources != null)
            init_Window(_pData, sources, []);
    }

    public void Set_EventWindowData(ItemData _pData) => init_Window(_pData, [], EventItemDungeons);

    public void TouchClose()
    {
        // The owner hears of the closing while the window still exists.
        m_CloseDel?.Invoke();
        Destroy(Node);
    }

    public void Release()
    {
        if (m_Icon != null)
            m_Icon.Release();
    }

    void init_Window(ItemData item, List<StageData> dropStages, DungeonType[] dungeons)
    {
        // Each shop that offers the item becomes an entry carrying its event index, by which the
        // card finds the shop again.
        var eventShops = EventManager.instance.shopEventList.Where(shop =>
            shop.shopEventItemList.Any(offer => offer.productData.EqualsItemType(item))
        );
        // Building a new list leaves the one handed in from the table unchanged.
        m_dropStgList =
        [
            .. eventShops.Select(shop => new StageData(DungeonType.EventShopUI, shop.eventIdx)),
            .. dropStages,
        ];
        m_operationDropStgTypeList = dungeons;

        // The icon is made once and only redrawn when the window is filled again.
        if (m_Icon == null)
            m_Icon = UIManager.instance.MakeItemIconObj(IconTr);
        m_Icon.set_IconData(item, showCount: false);
        ItemName.Text = item.get_ItemName();
        HaveNum.Text = item.itemType is ItemType.Equip or ItemType.Rune ? "" : Texts.UnitUI.Owned(item.get_ItemCount());
        m_EmptyText.Node.SetActive(SourceCount == 0);
        // Exactly one of the two backdrops is active after these lines.
        MaskObj.SetActive(m_CloseDel == null);
        // Beside an owner the screen stays usable, yet still darkened, so no part of it reads as cut by the window's edge.
        m_Shade.SetActive(m_CloseDel != null);
        m_Scroll.Value = 0;
        // The callbacks read both source lists, so the lists have to be set before this call.
        m_Scroll.init(SourceCount, make_CardObject, set_CardObject);
    }

    /// <summary>
    /// The count is the total wanted, not an addition: with 5 cards present, a count of 8 makes 3
    /// more and a count of 4 makes none.
    /// </summary>
    void make_CardObject(int _makeCnt)
    {
        while (m_CardList.Count < _makeCnt)
            m_CardList.Add(UIManager.instance.MakeIconObj<AcquisitionPosCardObj>(m_Scroll.Content));
    }

    void set_CardObject(int _objIdx, int _datalstIdx)
    {
        var card = m_CardList[_objIdx];
        // With 3 stages and 5 dungeon types, index 2 is the last stage, index 3 the first dungeon
        // type, and index 8 hides the card.
        card.Node.SetActive(_datalstIdx < SourceCount);
        card.Node.LocalPosition = m_Scroll.get_ListItemPos(_datalstIdx);
        if (_datalstIdx < m_dropStgList.Count)
            card.Set_CardData(m_dropStgList[_datalstIdx]);
        else if (_datalstIdx < SourceCount)
            card.Set_CardData(m_operationDropStgTypeList[_datalstIdx - m_dropStgList.Count]);
    }

    [Template(Path)]
    Node Layout()
    {
        // At a pitch of 85, a height of 320 shows three whole cards and part of a fourth.
        var view = (AcquisitionPosCardObj.Width + 24, 320f);
        Button close = Kit.PrimaryButton(Texts.Gloval.Ok);
        close.Click += TouchClose;
        var window = Kit.Dialog(
            (520, 620),
            out var title,
            Kit.Column(
                gap: 14,
                Kit.Row(
                    gap: 16,
                    IconTr = Kit.Box(IconParts.Square),
                    Kit.Column(
                        4,
                        Align.Start,
                        ItemName = Kit.Heading(width: 340, align: Align.Start),
                        HaveNum = Kit.Caption(width: 340, align: Align.Start)
                    )
                ),
                Kit.Well(
                    view,
                    m_Scroll = Kit.List(view, CardPitch),
                    m_EmptyText = Kit.Empty(Texts.Gloval.NoSource).Hidden()
                ),
                close
            )
        );
        title.Text = Texts.Gloval.WhereToFind;
        return Kit.Screen(
            MaskObj = Kit.Dim().Node,
            m_Shade = Kit.Fill(Theme.Dim, Kit.ScreenSize).Named("Shade").Node.Hidden(),
            window
        );
    }
}
