using Extent = (float Width, float Height);

namespace Vantorel.Client.Inventory.Runes;

// The working panel on the left: its title and close button over one panel a state (information, refining, composing,
// the sale list, conversion) and the three command buttons; on the right the filters, the order, the worn switch,
// the bag count and the grid.
partial class InvenRuneUI
{
    static readonly Extent Size = (Display.DesignWidth - 2 * Theme.Margin, Inventory_Main.PanelHeight);
    const float LeftWidth = UnitInfoUI.TabPanelWidth;
    const float Inner = LeftWidth - 2 * Theme.Margin;
    const float HeaderHeight = 56;
    const float BodyHeight = Inventory_Main.PanelHeight - HeaderHeight - Theme.ButtonHeight - 2 * Theme.Gap;
    const float IconPitch = 100;
    const float FilterWidth = 84;
    const float SlotSide = 72;
    const float SlotScale = (SlotSide - 8) / IconParts.Side;
    static readonly Extent RightSize = (Size.Width - LeftWidth - Theme.Gap, Size.Height);

    // Frame.
    RPGTextMesh TitleText;
    UIBtn CloseBtn;
    UIBtn[] m_aCommonBtn = [];
    Node[] m_aCommonBtnBack = [];
    RPGTextMesh[] m_aCommonBtnText = [];
    RPGTextMesh DataZeroText,
        m_SaleEmptyText;
    Node[] m_aZeroDataActiveObj = [];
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
    Node m_collider;
    Node[] eventRuneRefObjs = [];
    RPGTextMesh evnetRuneRefVal;
    RPGTextMesh m_SelectUpgradeRuneText;
    Node[] m_UpHeldParts = [];
    Node m_UpWinRuneIconTr;
    RPGTextMesh m_UpWinRuneName,
        m_UpWinRuneRefNum,
        m_UpWinRuneOption,
        m_UpgradePerValueText,
        m_UpgradeCostValueText,
        m_ContinuityUpgradeBtnText;
    SlicedSprite m_ContinuityBtnSprite;

    // Composing.
    Button[] m_ComposeTypeBtn = [];
    Node m_NormalPlate,
        m_SpecialPlate,
        m_ComSelectRuneObj;
    Node[] m_aNormalComposeRuneIconTr = [],
        m_aSpecialComposeRuneIconTr = [];
    RPGTextMesh m_ComSelectRuneText,
        m_ComposeCostText;

    // Selling and converting.
    UIScroll SellScroll;
    Node m_SellCostObj;
    RPGTextMesh m_SellCostText;
    RuneConverionInfoUI m_pConvertionInfoUi;
    Node m_CenterCommonWindowTr;

    Node Layout()
    {
        m_aLeftUIObj = new Node?[(int)BaseUIStat.Conversion + 1];
        m_aLeftUIObj[(int)BaseUIStat.NONE] = InfoPanel();
        m_aLeftUIObj[(int)BaseUIStat.UPGRADE] = UpgradePanel();
        m_aLeftUIObj[(int)BaseUIStat.COM] = ComposePanel();
        m_aLeftUIObj[(int)BaseUIStat.SELL] = SalePanel();
        m_aLeftUIObj[(int)BaseUIStat.Conversion] = (m_pConvertionInfoUi = RuneConverionInfoUI.Make()).Node;

        float buttonWidth = (Inner - 2 * Theme.Gap) / 3;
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
                    Kit.IconButton("MoreInvenRuneRoom", Icons.Plus, 44).Does(TouchRuneInvenExtandBtn)
                )
            ).Anchor(Edge.TopRight, Theme.Margin, Theme.Gap),
            m_WearRuneObj.Anchor(Edge.TopLeft, Theme.Margin, Theme.Target + 2 * Theme.Gap),
            m_SalebyBulkBtn.Node.Anchor(Edge.TopRight, Theme.Margin, Theme.Target + 2 * Theme.Gap),
            (
                Scroll = Kit.List(
                    (RuneUI.MaxWidthIconNum * IconPitch + 2 * Theme.Margin, RightSize.Height - GridTop - Theme.Gap),
                    IconPitch,
                    RuneUI.MaxWidthIconNum
                )
            ).Anchor(Edge.Bottom, y: Theme.Gap),
            (DataZeroText = Kit.Empty()).Node.At(0, -20).Hidden()
        );
        m_aFilterNewImg =
        [
            .. m_aRuneTypeBtn.Select(button =>
            {
                var mark = Kit.NewMark();
                button.Node.With(mark);
                return mark;
            }),
        ];
        m_aRuneTypeBtn.ShowSelected(0);

        // The sale filter stands at the middle of the screen, which lies above the middle of the tab.
        m_CenterCommonWindowTr = Kit.Slot().At(0, (Display.DesignHeight - Size.Height) / 2 - Theme.Margin);
        var tab = Kit.Box(
            Size,
            left.Anchor(Edge.Left, 0),
            right.Anchor(Edge.Right, 0),
            m_CenterCommonWindowTr.InFront(20)
        );
        m_aZeroDataActiveObj = [m_aLeftUIObj[(int)BaseUIStat.NONE]!];
        return tab;
    }

    Node InfoPanel()
    {
        var conversion = Kit.Button(Texts.UnitUI.RuneConversion, 200)
            .Named("ConvertChosenRune")
            .Does(Touch_RuneConversion);
        m_runeConversionBtn = conversion;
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

    Node UpgradePanel()
    {
        var bulk = Kit.Button(Texts.PopUp.AutoEnhance, 200).Named("InvenAutoEnhance").Does(() => TouchUpgrade(true));
        (m_ContinuityBtnSprite, m_ContinuityUpgradeBtnText) = (bulk.Face, bulk.Caption);
        Node sale;
        var panel = Kit.Box(
            (LeftWidth, BodyHeight),
            Kit.Box(
                    (IconParts.Side + 12, IconParts.Side + 12),
                    Kit.Plate(Skin.Well, (IconParts.Side + 12, IconParts.Side + 12)),
                    m_UpWinRuneIconTr = Kit.Slot(IconParts.Side, IconParts.Side)
                )
                .Anchor(Edge.Top, y: Theme.Gap),
            (m_SelectUpgradeRuneText = Kit.Body(Texts.UnitUI.ChooseRuneToEnhance, Inner - 40, lines: 2)).Anchor(
                Edge.Top,
                y: IconParts.Side + 40
            ),
            Kit.Column(
                    gap: 4,
                    m_UpWinRuneName = Kit.Label(width: Inner).Sized(20),
                    m_UpWinRuneRefNum = Kit.Label(width: Inner).Sized(16).Colored(Theme.Secondary)
                )
                .Keep(out var names)
                .Anchor(Edge.Top, y: IconParts.Side + 28),
            Kit.Well((Inner, 130), m_UpWinRuneOption = Kit.Body(wrap: Inner - 2 * Theme.Margin, lines: 5).Sized(16))
                .Keep(out var option)
                .Anchor(Edge.Top, y: IconParts.Side + 90),
            Kit.Row(
                    gap: Theme.Margin,
                    Kit.Caption(Texts.UnitUI.SuccessChance, 70),
                    m_UpgradePerValueText = Kit.Label(width: 80, align: Align.Start).Sized(18),
                    Kit.Caption(Texts.UnitUI.EnhanceCost, 60),
                    Kit.Cost(out _, out m_UpgradeCostValueText, width: 130),
                    (
                        sale = Kit.Row(
                            gap: 2,
                            Kit.Icon(Icons.Gold, 20),
                            evnetRuneRefVal = Kit.Label(width: 60).Sized(16).Colored(Theme.Good)
                        )
                    )
                )
                .Anchor(Edge.Bottom, y: Theme.ButtonHeight + 2 * Theme.Gap),
            Kit.Row(
                    gap: Theme.Margin,
                    Kit.PrimaryButton(Texts.UnitUI.EnhanceTimes(1), 200)
                        .Named("InvenEnhanceOnce")
                        .Does(() => TouchUpgrade(false)),
                    bulk.InFront(6)
                )
                .Anchor(Edge.Bottom, y: Theme.Gap),
            // Swallows every press but the bulk button's while a bulk run goes on.
            (
                m_collider = Kit.TouchArea((3 * Kit.ScreenSize.Width, 3 * Kit.ScreenSize.Height))
                    .Named("InvenEnhanceBlocker")
                    .Node
            )
                .InFront(5)
                .Hidden()
        );
        (eventRuneRefObjs, m_UpHeldParts) = ([sale], [names, option]);
        return panel;
    }

    Node ComposePanel() =>
        Kit.Box(
            (LeftWidth, BodyHeight),
            Kit.Row(
                    gap: 6,
                    Kit.Each(
                        out m_ComposeTypeBtn,
                        2,
                        kind =>
                            Kit.Tab(kind == 0 ? Texts.UnitUI.StatRuneCompose : Texts.UnitUI.SkillRuneCompose, 170)
                                .Named(kind == 0 ? "InvenComposeStatRunes" : "InvenComposeSkillRunes")
                                .Does(() => TouchComTypeBtn(kind))
                    )
                )
                .Anchor(Edge.Top, y: 0),
            (m_NormalPlate = Plate(out m_aNormalComposeRuneIconTr, 5)).Anchor(Edge.Top, y: 52),
            (m_SpecialPlate = Plate(out m_aSpecialComposeRuneIconTr, 3)).Anchor(Edge.Top, y: 52).Hidden(),
            (
                m_ComSelectRuneObj = Kit.Box(
                    (Inner, 36),
                    m_ComSelectRuneText = Kit.Body(wrap: Inner - 2 * Theme.Margin, lines: 1).Sized(16)
                )
            ).Anchor(Edge.Bottom, y: 116),
            Kit.Body(Texts.UnitUI.ComposeRuneInfo, Inner - 2 * Theme.Margin, lines: 2)
                .Sized(14)
                .Colored(Theme.Secondary)
                .Anchor(Edge.Bottom, y: 68),
            Kit.Row(
                    gap: Theme.Margin,
                    Kit.Caption(Texts.UnitUI.EnhanceCost, 60),
                    Kit.Cost(out _, out m_ComposeCostText),
                    Kit.PrimaryButton(Texts.UnitUI.Compose, 160).Named("InvenComposeRunes").Does(TouchComposeBtn)
                )
                .Anchor(Edge.Bottom, y: Theme.Gap)
        );

    /// <summary>The slots on a ring, the first at the top.</summary>
    static Node Plate(out Node[] anchors, int count)
    {
        const float Radius = 84;
        var made = new Node[count];
        var plate = Kit.Box(
            (2 * Radius + SlotSide, 2 * Radius + SlotSide),
            [
                Kit.Icon(Icons.Plus, 40).Tinted(Theme.Secondary),
                .. Kit.Each(
                    out Node[] _,
                    count,
                    slot =>
                    {
                        var angle = MathF.PI / 2 - slot * 2 * MathF.PI / count;
                        return Kit.Box(
                                (SlotSide, SlotSide),
                                Kit.Plate(Skin.Well, (SlotSide, SlotSide)),
                                made[slot] = Kit.Slot(SlotSide, SlotSide)
                            )
                            .At(Radius * MathF.Cos(angle), Radius * MathF.Sin(angle));
                    }
                ),
            ]
        );
        anchors = made;
        return plate;
    }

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
