/*
 * Builds the smithy's three columns once and stores the nodes that the rest of UI_Smithy fills and
 * listens to. Layout assigns the fields while it composes the tree, so they are ready when BringIn
 * adds tabs and handlers. Nothing here depends on a design: names, counts, prices and visibility
 * are set later by update_equipMakeListView and setEquipMakeInfoView.
 */
namespace Vantorel.Client.Equipment.Smithy;

// The tabs on the left, the designs in the middle, and the chosen design with its materials, count and price on the right.
partial class UI_Smithy
{
    /// <summary>
    /// Sizes the slot arrays and the icon array, and setEquipMakeInfoView reads makeMatArr up to
    /// this number, so a design needs at least five entries there, with 0 for an unused one.
    /// </summary>
    const int MaterialSlots = 5;
    const float TabPitch = 55;
    /// <summary>
    /// A row is 64 high, which leaves 6 between neighbours.
    /// </summary>
    const float RowPitch = 70;
    const float ColumnHeight = 624;
    const float TabsWidth = 228;
    const float ListWidth = 420;
    const float InfoWidth = 584;

    readonly Node[] m_MaterialSlots = new Node[MaterialSlots];
    readonly Node[] m_equipMatTrans = new Node[MaterialSlots];
    readonly RPGTextMesh[] m_equipMatNumTexts = new RPGTextMesh[MaterialSlots];

    ScrollArea m_TabScroll;
    UIScroll m_DesignScroll;
    Node m_SelectMark,
        m_InfoPanel,
        m_SelectTexts,
        m_ItemIconTr;
    RPGTextMesh m_NoDesignText,
        m_ItemName,
        m_OptionText,
        m_CountText,
        m_PriceText;
    ScrollArea m_OptionScroll;
    UIBtn m_MinusBtn,
        m_PlusBtn,
        m_MaxBtn,
        m_MakeBtn;
    Toggle m_CheckBox;
    HoldRepeat m_Hold;

    [ScreenTemplate(UI_InfoType.UI_Smithy)]
    Node Layout()
    {
        var tabs = Kit.Panel(
            (TabsWidth, ColumnHeight),
            m_TabScroll = Kit.Scroll((TabsWidth - Theme.Margin, ColumnHeight - 2 * Theme.Margin))
        );
        var list = Kit.Panel(
            (ListWidth, ColumnHeight),
            (m_CheckBox = Kit.Toggle(Texts.Smithy.MakeableOnly, ListWidth - 2 * Theme.Margin)).Anchor(
                Edge.Top,
                y: Theme.Margin / 2
            ),
            (
                m_DesignScroll = Kit.List(
                    (ListWidth - Theme.Margin, ColumnHeight - Theme.Target - 2 * Theme.Margin),
                    RowPitch
                )
            ).Anchor(Edge.Bottom, y: Theme.Margin / 2),
            m_NoDesignText = Kit.Empty(Texts.Smithy.NoDesigns, Icons.Smithy, ListWidth - 4 * Theme.Margin)
        );
        // The plate is 400 by 72, 8 more than a row each way. It lies in the scroll's content
        // beside the rows, so PlaceMarker can copy a row's local position and the mark scrolls
        // along.
        m_SelectMark = Kit.Plate(Skin.Selection, (EquipMakeListObj.Width + 8, EquipMakeListObj.Height + 8)).Node;
        m_DesignScroll.Content.With(m_SelectMark);

        // The factory stores each column, icon parent and number text by slot. An 88 slot at 0.8
        // is 70.4 wide, within the 72 it takes in the column.
        var materials = Kit.Row(
            gap: 12,
            Kit.Each(
                out Node[] slots,
                MaterialSlots,
                slot =>
                    m_MaterialSlots[slot] = Kit.Column(
                        gap: 2,
                        m_equipMatTrans[slot] = Kit.Slot(88, 88).Scaled(0.8f).Taking(72, 72),
                        m_equipMatNumTexts[slot] = Kit.Label(width: 96).Sized(16)
                    )
            )
        );
        // The factory has already stored the same columns in m_MaterialSlots, so the out array is
        // not needed.
        _ = slots;
        var count = Kit.Row(
            gap: 10,
            m_MinusBtn = Kit.IconButton("Fewer", Icons.Minus, 44),
            Kit.Well((150, Theme.Target), m_CountText = Kit.Label(width: 136)),
            m_PlusBtn = Kit.IconButton("More", Icons.Plus, 44),
            m_MaxBtn = Kit.Button(Texts.Smithy.Most, 96, Theme.Target).Named("Maximum")
        );
        var make = Kit.Row(
            gap: 16,
            Kit.Cost(out _, out m_PriceText, Icons.Gold, 200),
            m_MakeBtn = Kit.PrimaryButton(Texts.Smithy.Make, 200).Named("Make")
        );
        var head = Kit.Row(
            gap: 16,
            m_ItemIconTr = Kit.Slot(88, 88),
            m_ItemName = Kit.Heading(width: InfoWidth - 88 - 3 * Theme.Margin, align: Align.Start)
        );
        m_InfoPanel = Kit.Column(
            gap: 14,
            head,
            m_OptionScroll = Kit.HelpText((InfoWidth - 2 * Theme.Margin, 176), out m_OptionText),
            materials,
            count,
            make
        );
        // Sits beside m_InfoPanel, not inside it, so the hint can show while an empty list hides
        // the panel.
        m_SelectTexts = Kit.Column(
                gap: 200,
                Kit.Body(Texts.Smithy.ChooseDesign, InfoWidth - 4 * Theme.Margin),
                Kit.Body(Texts.Smithy.ChooseDesign, InfoWidth - 4 * Theme.Margin)
            )
            .Hidden();
        var info = Kit.Panel((InfoWidth, ColumnHeight), m_InfoPanel, m_SelectTexts);
        var page = Kit.Page(
            tabs.Anchor(Edge.Left),
            list.Anchor(Edge.Left, Theme.Margin + TabsWidth + Theme.Gap),
            info.Anchor(Edge.Right)
        );
        // Drives the repeats of a held count button; the first step of a press comes from the Down
        // handlers added in BringIn.
        m_Hold = page.Add(new HoldRepeat { Delay = 0.5f, Interval = 0 });
        return page;
    }
}
