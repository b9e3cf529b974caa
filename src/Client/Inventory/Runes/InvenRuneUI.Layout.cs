/*
 * Builds the rune tab and wires its controls to their handlers. Layout first makes a left panel
 * for each of five states, through InfoPanel, UpgradePanel, ComposePanel, SalePanel and
 * RuneConverionInfoUI, and stores them in m_aLeftUIObj under the state's number. It then sets
 * them, hidden, into the left side, puts the filters, worn switch and grid on the right, and
 * returns both sides in one box. Fields are assigned while the tree is built, so they are usable
 * only after Layout has run. The refining and composing controls are reached through their Parts
 * objects, which the panel builders receive.
 */
using Extent = (float Width, float Height);

namespace Vantorel.Client.Inventory.Runes;

// The working panel on the left: its title and close button over one panel a state (information, refining, composing,
// the sale list, conversion) and the three command buttons; on the right the filters, the order, the worn switch,
// the bag count and the grid.
partial class InvenRuneUI
{
    /// <summary>
    /// Equals the box in which Inventory_Main.Layout places the tabs; change both together.
    /// </summary>
    static readonly Extent Size = (Display.DesignWidth - 2 * Theme.Margin, Inventory_Main.PanelHeight);
    const float LeftWidth = UnitInfoUI.TabPanelWidth;
    const float Inner = LeftWidth - 2 * Theme.Margin;
    const float HeaderHeight = 56;
    /// <summary>
    /// What the panel's height leaves after the header, the command buttons and two gaps: one under
    /// the buttons, one between them and the body.
    /// </summary>
    const float BodyHeight = Inventory_Main.PanelHeight - HeaderHeight - Theme.ButtonHeight - 2 * Theme.Gap;
    const float IconPitch = 100;
    const float FilterWidth = 84;
    const float LockTagRoom = 230;
    const float SlotScale = RuneComposing.IconScale;
    /// <summary>
    /// Left panel, one gap and right panel add up to the full width, so widening the left one
    /// narrows the grid's side.
    /// </summary>
    static readonly Extent RightSize = (Size.Width - LeftWidth - Theme.Gap, Size.Height);

    // Frame.
    RPGTextMesh TitleText;
    UIBtn CloseBtn;
    UIBtn[] m_aCommonBtn = [];
    /// <summary>
    /// The buttons' own nodes, not separate backgrounds: hiding one hides the whole button.
    /// </summary>
    Node[] m_aCommonBtnBack = [];
    RPGTextMesh[] m_aCommonBtnText = [];
    RPGTextMesh DataZeroText,
        m_SaleEmptyText;
    Node[] m_aZeroDataActiveObj = [];
    /// <summary>
    /// Indexed by the number of a BaseUIStat; a state without a panel of its own has null here.
    /// </summary>
    Node?[] m_aLeftUIObj = [];
    Node m_PossessObj;
    RPGTextMesh m_PossessNumText;

    // Worn switch, filters and order.
    Node m_WearRuneObj;
    Toggle m_WearRuneBtn;
    Button[] m_aRuneTypeBtn = [];
    Node[] m_aFilterNewImg = [];
    Sprite m_OrderArrowImg;

    // Grid.
    UIScroll Scroll;
    UIBtn m_SalebyBulkBtn;
    RPGTextMesh m_SalebyBulkBtnText;
    Node m_SalebyBulkBtnBack;

    // Information.
    Node m_RuneInfoIconTr,
        m_AtkTypeImg,
        m_UseUnitIconTr;
    RPGTextMesh m_RuneNameText,
        m_RuneTypeText,
        m_RuneExplainText;
    UIBtn m_runeConversionBtn;

    // Refining.
    readonly RuneRefining.Parts m_RefineParts = new();
    Node[] eventRuneRefObjs => m_RefineParts.Sale;
    RPGTextMesh evnetRuneRefVal => m_RefineParts.Discount;
    Node m_UpWinRuneIconTr => m_RefineParts.Slot;

    // Composing.
    readonly RuneComposing.Parts m_ComposeParts = new();
    Button[] m_ComposeTypeBtn => m_ComposeParts.Kinds;
    Node m_NormalPlate => m_ComposeParts.NormalPlate;
    Node m_SpecialPlate => m_ComposeParts.SpecialPlate;
    Node m_ComSelectRuneObj => m_ComposeParts.Hint;
    Node[] m_aNormalComposeRuneIconTr => m_ComposeParts.NormalSlots;
    Node[] m_aSpecialComposeRuneIconTr => m_ComposeParts.SpecialSlots;
    RPGTextMesh m_ComSelectRuneText => m_ComposeParts.HintText;
    RPGTextMesh m_ComposeCostText => m_ComposeParts.Cost;
    UIBtn m_ComposeBtn => m_ComposeParts.Compose;

    // Selling and converting.
    UIScroll SellScroll;
    Node m_SellCostObj;
    RPGTextMesh m_SellCostText;
    RuneConverionInfoUI m_pConvertionInfoUi;
    /// <summary>
    /// Its height is the distance between the two middles. The bag anchors the tab one margin above
    /// the screen's bottom, so with, say, a screen of 720, a tab of 500 and a margin of 20, the
    /// middles lie at 360 and 270 and the slot is raised by 90, which is (720 - 500) / 2 - 20.
    /// </summary>
    Node m_CenterCommonWindowTr;

    Node Layout()
    {
        // Sized by Conversion, so that state must keep the highest number of those stored here; a
        // panel for a higher one would fall outside the array.
        m_aLeftUIObj = new Node?[(int)BaseUIStat.Conversion + 1];
        m_aLeftUIObj[(int)BaseUIStat.NONE] = InfoPanel();
        m_aLeftUIObj[(int)BaseUIStat.UPGRADE] = UpgradePanel();
        m_aLeftUIObj[(int)BaseUIStat.COM] = ComposePanel();
        m_aLeftUIObj[(int)BaseUIStat.SELL] = SalePanel();
        m_aLeftUIObj[(int)BaseUIStat.Conversion] = (m_pConvertionInfoUi = RuneConverionInfoUI.Make()).Node;

        // Three buttons and the two gaps between them fill the inner width exactly.
        float buttonWidth = (Inner - 2 * Theme.Gap) / 3;
        // The buttons get names here but no captions or handlers, unlike the other buttons of this
        // layout.
        var commands = Kit.Each(
            out m_aCommonBtn,
            3,
            i =>
                Kit.Button(width: buttonWidth)
                    .Named(
                        i == 0 ? "RuneCommand1"
                        : i == 1 ? "RuneCommand2"
                        : "RuneCommand3"
                    )
        );
        // Both arrays keep the order of m_aCommonBtn, so one index reaches a button, its node and
        // its caption.
        m_aCommonBtnBack = [.. m_aCommonBtn.Select(button => button.Node)];
        m_aCommonBtnText = [.. m_aCommonBtn.Select(button => button.Caption)];

        var left = Kit.Panel(
            (LeftWidth, Size.Height),
            (TitleText = Kit.Heading(width: Inner - 80).Colored(Theme.Accent)).Anchor(Edge.Top, y: Theme.Margin),
            (CloseBtn = Kit.CloseButton().Named("CloseRunePanel").Does(Close))
                .Node.Anchor(Edge.TopRight, 10, 10)
                .Hidden(),
            Kit.Box((LeftWidth, BodyHeight), [.. m_aLeftUIObj.OfType<Node>().Select(panel => (Piece)panel.Hidden())])
                .Anchor(Edge.Top, y: HeaderHeight),
            Kit.Row(gap: Theme.Gap, commands).Anchor(Edge.Bottom, y: Theme.Gap)
        );

        // Kept in a local because the row of filters takes the button itself, while the field
        // keeps only its arrow.
        var order = Kit.IconButton("InvenRuneOrder", Icons.ArrowDown, 44).Does(TouchOtherBtn);
        m_OrderArrowImg = order.Icon;
        m_WearRuneBtn = Kit.Toggle(Texts.UnitUI.ShowWorn(RuneName), 240);
        m_WearRuneBtn.Node.Named("ShowWornRunes");
        m_WearRuneBtn.Toggled += toggle => TouchWearRuneBtn(toggle.IsOn);
        m_WearRuneObj = m_WearRuneBtn.Node;
        m_SalebyBulkBtn = Kit.Button(Texts.UnitUI.Sell, 140, Theme.Target)
            .Named("RuneSellMode")
            .Does(TouchSalebyBulkBtn);
        (m_SalebyBulkBtnText, m_SalebyBulkBtnBack) = (m_SalebyBulkBtn.Caption, m_SalebyBulkBtn.Node);
        // Two rows of controls with a gap above, between and below them. The second row starts at
        // Target + 2 * Gap, and the grid's height is what remains under GridTop less the gap at
        // the bottom.
        const float GridTop = 2 * (Theme.Target + Theme.Gap) + Theme.Gap;
        var right = Kit.Panel(
            RightSize,
            Kit.Row(
                    gap: 4,
                    [
                        .. Kit.Each(
                            out m_aRuneTypeBtn,
                            (int)RuneType.Max,
                            button =>
                                Kit.Tab(TextData.RuneType[button], FilterWidth)
                                    .Named($"InvenRuneFilter{button}")
                                    .Does(() => TouchRuneTypeBtn(button))
                        ),
                        order,
                    ]
                )
                .Anchor(Edge.TopLeft, Theme.Margin, Theme.Gap),
            (
                m_PossessObj = Kit.Row(
                    gap: 4,
                    Kit.Icon(Icons.Bag, 24),
                    m_PossessNumText = Kit.Label(width: 100, align: Align.End).Sized(16),
                    BagRoomButton.Make("MoreInvenRuneRoom", ItemType.Rune, 44)
                )
            ).Anchor(Edge.TopRight, Theme.Margin, Theme.Gap),
            m_WearRuneObj.Anchor(Edge.TopLeft, Theme.Margin, Theme.Target + 2 * Theme.Gap),
            // Sell stands clear of the ground under the "+", where it tells why the bag takes no more room.
            m_SalebyBulkBtn.Node.Anchor(Edge.TopRight, Theme.Margin + LockTagRoom, Theme.Target + 2 * Theme.Gap),
            (
                Scroll = Kit.List(
                    (RuneUI.MaxWidthIconNum * IconPitch + 2 * Theme.Margin, RightSize.Height - GridTop - Theme.Gap),
                    IconPitch,
                    RuneUI.MaxWidthIconNum
                )
            ).Anchor(Edge.Bottom, y: Theme.Gap),
            (DataZeroText = Kit.Empty()).Node.At(0, -20).Hidden()
        );
        // Made after the row, once m_aRuneTypeBtn is filled, and in its order, so mark and filter
        // share an index. The spread runs the lambda once for each button, giving each a single
        // mark.
        m_aFilterNewImg =
        [
            .. m_aRuneTypeBtn.Select(button =>
            {
                var mark = Kit.NewMark();
                button.Holding(mark);
                return mark;
            }),
        ];
        // Sets only the look of the first filter; TouchRuneTypeBtn is not called from here.
        m_aRuneTypeBtn.ShowSelected(0);

        // The sale filter stands at the middle of the screen, which lies above the middle of the tab.
        m_CenterCommonWindowTr = Kit.Slot().At(0, (Display.DesignHeight - Size.Height) / 2 - Theme.Margin);
        // The centre slot is put 20 in front, so that what opens in it is drawn over both panels.
        var tab = Kit.Box(
            Size,
            left.Anchor(Edge.Left, 0),
            right.Anchor(Edge.Right, 0),
            m_CenterCommonWindowTr.InFront(20)
        );
        // Reads the panel stored at the top of the method, so it must stay after that assignment,
        // which also justifies the null-forgiving mark.
        m_aZeroDataActiveObj = [m_aLeftUIObj[(int)BaseUIStat.NONE]!];
        return tab;
    }

    /// <summary>
    /// Builds the panel of the NONE state, and assigns the icon, name, type, explanation and
    /// conversion fields on the way. The slot for the wearer's icon starts hidden.
    /// </summary>
    Node InfoPanel()
    {
        var conversion = Kit.Button(Texts.UnitUI.RuneConversion, 200)
            .Named("ConvertChosenRune")
            .Does(Touch_RuneConversion);
        m_runeConversionBtn = conversion;
        // The heights depend on each other: the well starts at the icon's side + 28 and is
        // BodyHeight - side - 100 high, which leaves 72 under it for the conversion button and its
        // gap. Text widths give up the icon's side and 140 more, to leave room for the second
        // icon.
        return Kit.Box(
            (LeftWidth, BodyHeight),
            Kit.Row(
                    gap: Theme.Margin,
                    Kit.Box(
                        (IconParts.Side + 12, IconParts.Side + 12),
                        Kit.Plate(Skin.Well, (IconParts.Side + 12, IconParts.Side + 12)),
                        m_RuneInfoIconTr = Kit.Slot(IconParts.Side, IconParts.Side)
                    ),
                    Kit.Column(
                        gap: 6,
                        Align.Start,
                        m_RuneNameText = Kit.Heading(width: Inner - IconParts.Side - 140, align: Align.Start),
                        (
                            m_RuneTypeText = Kit.Label(width: Inner - IconParts.Side - 140, align: Align.Start)
                                .Sized(16)
                                .Colored(Theme.Secondary)
                        ).Node.Keep(out m_AtkTypeImg)
                    ),
                    (m_UseUnitIconTr = Kit.Slot(IconParts.Side, IconParts.Side)).Hidden()
                )
                .Anchor(Edge.Top, y: Theme.Gap),
            Kit.Well(
                    (Inner, BodyHeight - IconParts.Side - 100),
                    m_RuneExplainText = Kit.Body(wrap: Inner - 2 * Theme.Margin, lines: 9).Sized(16)
                )
                .Anchor(Edge.Top, y: IconParts.Side + 28),
            conversion.Node.Anchor(Edge.Bottom, y: Theme.Gap)
        );
    }

    /// <summary>
    /// Offsets are counted from the icon's side, so a larger icon pushes the names, prompt and
    /// options down with it. Both callbacks lead to TouchUpgrade and differ only in the flag.
    /// </summary>
    Node UpgradePanel() =>
        Kit.Box(
            (LeftWidth, BodyHeight),
            RuneRefining.Panel(
                m_RefineParts,
                (
                    Inner,
                    SlotY: Theme.Gap,
                    PromptY: IconParts.Side + 40,
                    NamesY: IconParts.Side + 28,
                    OptionY: IconParts.Side + 90
                ),
                ("InvenEnhanceOnce", "InvenAutoEnhance", "InvenEnhanceBlocker"),
                () => TouchUpgrade(false),
                () => TouchUpgrade(true)
            )
        );

    /// <summary>
    /// TouchComTypeBtn gets the index of the kind's button: 0 chooses Normal, any other Special.
    /// The two buttons must therefore keep that order.
    /// </summary>
    Node ComposePanel() =>
        Kit.Box(
            (LeftWidth, BodyHeight),
            RuneComposing.Panel(
                m_ComposeParts,
                (Inner, TabsY: 0, RingsY: 52, ExplanationY: 68),
                ("InvenCompose", "InvenComposeRunes"),
                TouchComTypeBtn,
                TouchComposeBtn
            )
        );

    /// <summary>
    /// The list is 60 shorter than the body, which keeps the row with the sale's proceeds clear of
    /// the grid. That row and the prompt to choose start hidden, and the five columns here are
    /// independent of the bag grid's column count.
    /// </summary>
    Node SalePanel() =>
        Kit.Box(
            (LeftWidth, BodyHeight),
            (SellScroll = Kit.List((5 * IconPitch + 2 * Theme.Margin, BodyHeight - 60), IconPitch, 5)).Anchor(
                Edge.Top,
                y: 0
            ),
            (m_SaleEmptyText = Kit.Body(Texts.Gloval.ChooseToSell, Inner - 40).Colored(Theme.Secondary)).Node.Hidden(),
            (
                m_SellCostObj = Kit.Row(
                    gap: Theme.Gap,
                    Kit.Label(Texts.UnitUI.SaleBrings, 140),
                    Kit.Cost(out _, out m_SellCostText, width: 200)
                )
            )
                .Anchor(Edge.Bottom, y: Theme.Gap)
                .Hidden()
        );
}
