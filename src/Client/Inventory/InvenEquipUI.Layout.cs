/*
 * Builds the node tree of the equipment tab once and stores its movable parts in fields that the
 * tab's other methods fill, show and hide. Layout makes a left panel for each state through
 * LeftPanel, sets the shared command row beside them, then builds the right side with the filters
 * and the grid. Nothing here reads the player's pieces: Set_EquipInfoData and Load_EquipData do
 * that later, so Layout has to run before them. Several arrays are read by fixed position
 * elsewhere, so the order in which they are built matters.
 */
using Extent = (float Width, float Height);

namespace Vantorel.Client.Inventory;

// The state's panel on the left (the chosen piece, a hosted window or the sale list) over the command buttons; on the
// right the title, the count held, the type filters and order, the worn switch and the grid.
partial class InvenEquipUI
{
    const float LeftWidth = UnitInfoUI.TabPanelWidth;
    /// <summary>
    /// The left panel's width less one margin on either side; its rows, plates and commands are
    /// measured from this.
    /// </summary>
    const float Inner = LeftWidth - 2 * Theme.Margin;
    const float IconPitch = 100;
    const float SalePitch = 88;
    const float FilterWidth = 90;

    /// <summary>Up to the piece's name block, so that seven options stand clear of the set effect below them.</summary>
    const float OptionTop = 36;
    /// <summary>
    /// Five commands stand in four places with three gaps between them. With an Inner of 430 and a
    /// Gap of 10, for instance, each would be (430 - 30) / 4 = 100 wide.
    /// </summary>
    const float CommandWidth = (Inner - 3 * Theme.Gap) / 4;
    /// <summary>
    /// The text inside is set at size 15 with seven lines, so a change to any of these needs a look
    /// at the others.
    /// </summary>
    const float SetEffectHeight = 118;

    /// <summary>
    /// The room between the set effect and the commands under it, where a shut command tells why: with none, Compose's
    /// reason stood far above it over the stats.
    /// </summary>
    const float ReasonRoom = 26;
    /// <summary>
    /// One more than the value of Relics, so that every state from 0 up to it has a place in
    /// m_aLeftUIObj.
    /// </summary>
    const int LeftPanels = (int)BaseUIStat.Relics + 1;
    /// <summary>
    /// Stays above LeftSize and RightSize: static fields are initialised in the order written, and
    /// both would read a height of 0 if they came first.
    /// </summary>
    static readonly Extent Size = (Display.DesignWidth - 2 * Theme.Margin, Inventory_Main.PanelHeight);
    static readonly Extent LeftSize = (LeftWidth, Size.Height);
    static readonly Extent RightSize = (Size.Width - LeftWidth - Theme.Gap, Size.Height);

    /// <summary>
    /// The arrays start empty, so a loop over one before Layout does nothing, whereas the single
    /// fields below are null until Layout has run.
    /// </summary>
    UIBtn[] m_aCommonBtn = [];
    Node[] m_aLeftUIObj = [];
    Node[] m_aZeroDataActiveObj = [];
    /// <summary>
    /// One shorter than m_aEquipTypeBtn, as the first filter has no mark: mark 0 belongs to button
    /// 1, mark 2 to button 3.
    /// </summary>
    Node[] m_aFilterNewImg = [];
    Button[] m_aEquipTypeBtn = [];
    Sprite[] m_aUseableIcon = [];
    StatRow[] m_aEquipmentOption = [];
    RPGTextMesh m_TitleText,
        m_EquipNameText,
        m_EquipDataZeroText,
        m_SaleEmptyText,
        m_EquipSellCostText,
        m_SetItemEffect,
        m_PossessNumText,
        evnetEquipRefVal;
    Node m_CommandRow,
        m_TitleDecoObj,
        m_SellCostObj,
        m_EquipIconTr,
        m_UseUnitIconTr,
        m_SetItemEffectBack,
        eventEquipRefObjs;
    /// <summary>
    /// The sale and auto-select buttons share one place in the header's group, and auto-select
    /// starts hidden.
    /// </summary>
    UIBtn m_equipOptionCheckBtn,
        m_SalebyBulkBtn,
        m_BatchRegisterBtn;
    /// <summary>
    /// Only mirrors m_bWearEquip: TouchWearEquipBtn flips that flag and then sets the toggle
    /// silently to match.
    /// </summary>
    Toggle m_WearEquipBtn;
    /// <summary>
    /// The icon inside the order button, not a node of its own; ChangeArrowImg swaps its sprite.
    /// </summary>
    Sprite m_OrderArrowImg;
    UIScroll m_EquipScroll,
        m_SellScroll;

    Node Layout()
    {
        // All the panels are built at once, and a panel's position equals the number of its state
        // because LeftPanel casts the index to BaseUIStat.
        m_aLeftUIObj = [.. Enumerable.Range(0, LeftPanels).Select(LeftPanel)];
        // Made ahead of the filter row so that its icon can be kept. It starts with the down arrow
        // whatever Order says, until ChangeArrowImg sets it.
        var order = Kit.IconButton("Order", Icons.ArrowDown, Theme.Target).Does(TouchOtherBtn);
        m_OrderArrowImg = order.Icon;
        var left = Kit.Panel(LeftSize, [.. m_aLeftUIObj.Select(panel => (Piece)panel), CommandRow()]);
        // The grid is 124 shorter than the panel and stands 8 above its bottom, so its top edge
        // lies 116 below the panel's top, under the filter row that begins at 64. Raising the
        // filter row's height or offset means shortening the grid as well.
        var right = Kit.Panel(
            RightSize,
            Kit.Row(
                    gap: Theme.Gap,
                    m_TitleDecoObj = Kit.Icon(Icons.Sword, 28).Node,
                    m_TitleText = Kit.Heading(width: 230, align: Align.Start)
                )
                .Anchor(Edge.TopLeft, Theme.Margin, 14),
            Kit.Row(
                    gap: Theme.Gap,
                    eventEquipRefObjs = Kit.Plate(
                            Skin.Pill,
                            (84, 32),
                            evnetEquipRefVal = Kit.Label(width: 76).Sized(16).Colored(Theme.Accent)
                        )
                        .Node.Named("EventDiscount")
                        .Hidden(),
                    m_PossessNumText = Kit.Label(width: 120, align: Align.End).Colored(Theme.Secondary),
                    BagRoomButton.Make("ExtendBag", ItemType.Equip, Theme.Target),
                    Kit.Group(
                        m_SalebyBulkBtn = Kit.Button(Texts.UnitUI.Sell, 150, Theme.Target)
                            .Named("SellMode")
                            .Does(TouchSalebyBulkBtn),
                        (
                            m_BatchRegisterBtn = Kit.Button(Texts.UnitUI.AutoSelect, 150, Theme.Target)
                                .Named("AutoSelect")
                                .Does(TouchBatchRegisterBtn)
                        ).Node.Hidden()
                    )
                )
                .Anchor(Edge.TopRight, Theme.Margin, 10),
            Kit.Row(
                    gap: 6,
                    [
                        .. Kit.Each(
                            out m_aEquipTypeBtn,
                            FilterTypes.Length,
                            button =>
                                Kit.Tab(FilterCaption(button), FilterWidth)
                                    .Named($"Filter{button + 1}")
                                    .Does(() => TouchEquipTypeBtn(button))
                        ),
                        order,
                    ]
                )
                .Anchor(Edge.TopLeft, Theme.Margin, 64),
            (m_WearEquipBtn = Kit.Toggle(width: 200)).Node.Named("ShowWorn").Anchor(Edge.TopRight, Theme.Margin, 64),
            m_EquipScroll = Kit.List(
                    (Columns * IconPitch + 2 * Theme.Margin, RightSize.Height - 124),
                    IconPitch,
                    Columns
                )
                .Anchor(Edge.Bottom, y: 8),
            m_EquipDataZeroText = Kit.Empty().Hidden()
        );
        // Has to follow the right panel, whose filter row fills m_aEquipTypeBtn. Skipping the
        // first button gives the order ShowFilterNewMarks counts on: weapons 0, rings 2,
        // everything else 1.
        m_aFilterNewImg =
        [
            .. m_aEquipTypeBtn
                .Skip(1)
                .Select(button =>
                {
                    var mark = Kit.NewMark();
                    button.Holding(mark);
                    return mark;
                }),
        ];
        return Kit.Box(Size, left.Anchor(Edge.Left, 0), right.Anchor(Edge.Right, 0)).Named("EquipmentTab");
    }

    /// <summary>
    /// The numbers must keep step with FilterTypes, which TouchEquipTypeBtn reads by the same
    /// button index. The caption list begins at 0 where the types used here are read one higher,
    /// hence the - 1; button 2 takes a fixed entry instead.
    /// </summary>
    static string FilterCaption(int button) =>
        button switch
        {
            0 => Texts.EquipType.All,
            1 => TextData.EquipType[(int)EquipmentType.Weapon - 1],
            2 => TextData.EquipType[6],
            _ => TextData.EquipType[(int)EquipmentType.Ring - 1],
        };

    /// <summary>The left panel of a state; the sale has panel 3, and states the tab never enters have an empty one.</summary>
    Node LeftPanel(int state) =>
        (BaseUIStat)state switch
        {
            BaseUIStat.NONE => DetailPanel(),
            BaseUIStat.DECOM => SalePanel(),
            BaseUIStat.UPGRADE => UpgradePanel(),
            BaseUIStat.COM => ComposePanel(),
            BaseUIStat.TRANS or BaseUIStat.Relics => Kit.Box(LeftSize).Hidden(),
            _ => Kit.Slot().Hidden(),
        };

    /// <summary>
    /// Returned without being hidden, unlike the sale and compose panels, so it is what shows
    /// before any state change. Its name, icons, options and set effect are filled by
    /// Set_EquipInfoData.
    /// </summary>
    Node DetailPanel()
    {
        var panel = Kit.Box(
            LeftSize,
            Kit.Row(
                    gap: Theme.Margin,
                    Align.Start,
                    Kit.Box(
                        (IconParts.Square.Width + 8, IconParts.Square.Height + 8),
                        Kit.Well((IconParts.Square.Width + 8, IconParts.Square.Height + 8)),
                        m_EquipIconTr = Kit.Slot(IconParts.Square.Width, IconParts.Square.Height)
                    ),
                    Kit.Column(
                        gap: Theme.Gap,
                        Align.Start,
                        m_EquipNameText = Kit.Heading(width: Inner - 240, align: Align.Start),
                        Kit.Row(
                            gap: 6,
                            [
                                .. Kit.Each(out m_aUseableIcon, 2, _ => Kit.Icon(size: 36)),
                                Kit.Slot(Theme.Margin),
                                (
                                    m_equipOptionCheckBtn = Kit.Button(width: 120, height: Theme.Target)
                                        .Named("OptionCheck")
                                ).Node,
                            ]
                        )
                    ),
                    m_UseUnitIconTr = Kit.Slot(IconParts.Square.Width, IconParts.Square.Height).Hidden()
                )
                .Anchor(Edge.TopLeft, Theme.Margin, Theme.Margin),
            Kit.Group(
                    Kit.Each(
                        out m_aEquipmentOption,
                        EquipmentData.OptionSlots,
                        slot =>
                        {
                            // Every row is made at the same spot; Set_EquipInfoData spreads them
                            // by their Y. Slot 2 lands on OptionTop + start, slot 0 two steps
                            // above it and slot 3 one step below.
                            var row = EquipUpgradeWindow.CompactRow(Inner, slot, hasBonus: false);
                            return row;
                        }
                    )
                )
                .At(0, 0),
            m_SetItemEffectBack = Kit.Plate(
                    Skin.Well,
                    (Inner, SetEffectHeight),
                    m_SetItemEffect = Kit.Body(wrap: Inner - 2 * Theme.Margin, lines: 7).Sized(15).Colored(Theme.Accent)
                )
                .Node.Named("SetEffect")
                .Anchor(Edge.Bottom, y: Theme.ButtonHeight + 2 * Theme.Margin + ReasonRoom)
                .Hidden()
        );
        // The same node that LeftPanel puts in m_aLeftUIObj, so switching it through either array
        // acts on one object.
        m_aZeroDataActiveObj = [panel];
        return panel;
    }

    /// <summary>
    /// Uses the same Columns as the main grid but the narrower SalePitch, so that as many icons to
    /// a row fit in the left panel.
    /// </summary>
    Node SalePanel() =>
        Kit.Box(
                LeftSize,
                Kit.Heading(Texts.UnitUI.Sell).Anchor(Edge.Top, y: Theme.Margin),
                m_SellScroll = Kit.List((Columns * SalePitch + Theme.Margin, 330), SalePitch, Columns)
                    .Anchor(Edge.Top, y: 60),
                m_SaleEmptyText = Kit.Body(wrap: Inner - 40).Colored(Theme.Secondary).At(0, 60),
                m_SellCostObj = Kit.Row(
                        gap: Theme.Gap,
                        Kit.Label(Texts.UnitUI.SaleBrings, 140),
                        Kit.Cost(out _, out m_EquipSellCostText, width: 200)
                    )
                    .Anchor(Edge.Bottom, y: InvenItemTab.SaleSumLift)
            )
            .Hidden();

    /// <summary>
    /// A name's place here is its button's index in m_aCommonBtn, which CommandRow and the tab's
    /// other methods rely on; a new name belongs at the end.
    /// </summary>
    static readonly string[] CommandNames =
    [
        "EnhanceMode",
        "ComposeMode",
        "SellOrRemove",
        "TranscendMode",
        "RelicsMode",
    ];

    /// <summary>Enhance and transcend share the first place: a piece shows whichever it can do now.</summary>
    Node CommandRow()
    {
        // Filled before the row below picks from it. On screen the order is 0 or 3, then 1, 2 and
        // 4, and no caption or press handler is given here.
        m_aCommonBtn = [.. CommandNames.Select(name => Kit.Button(width: CommandWidth).Named(name))];
        return m_CommandRow = Kit.Row(
                gap: Theme.Gap,
                Kit.Group(m_aCommonBtn[0], m_aCommonBtn[3]),
                m_aCommonBtn[1],
                m_aCommonBtn[2],
                m_aCommonBtn[4]
            )
            .Anchor(Edge.Bottom, y: Theme.Margin);
    }
}
