using Extent = (float Width, float Height);

namespace Vantorel.Client.Inventory;

// The chosen item, or in sell mode the chosen stacks, on the left; the grid of what is held on the right.
partial class InvenItemTab
{
    public static readonly Extent Size = (Display.DesignWidth - 2 * Theme.Margin, Inventory_Main.PanelHeight);
    protected const float LeftWidth = 420;
    protected const float Inner = LeftWidth - 2 * Theme.Margin;
    const float IconPitch = 100;
    const int Columns = 6;

    /// <summary>The chosen stacks stand six a line too, in the narrower panel at a smaller size.</summary>
    const float SellPitch = 64;
    const float SellIconScale = 0.68f;
    static readonly Extent RightSize = (Size.Width - LeftWidth - Theme.Gap, Size.Height);

    /// <summary>
    /// How far above the panel's foot the sale's sum stands: over Sell, with room between for Sell's reason while nothing
    /// is chosen, which otherwise lay over the sum.
    /// </summary>
    internal const float SaleSumLift = Theme.ButtonHeight + 2 * Theme.Margin + 48;

    /// <summary>The room kept at the top right for sell mode's close button.</summary>
    const float CloseGap = 56;

    protected UIBtn[] m_aCommonBtn = [];
    protected Node[] m_LeftUIObj = [];
    protected RPGTextMesh m_TitleText,
        m_ItemNameText,
        m_HaveNumText,
        m_ItemExplainText,
        m_DataZeroText,
        m_SaleEmptyText,
        m_ItemSellCostText;
    protected Node m_MainIconTr,
        m_CommonWindowTr,
        m_HeaderTr;
    protected UIBtn m_SalebyBulkBtn,
        m_SellBtn,
        m_CloseBtn;
    protected UIScroll m_ItemScroll,
        m_SellScroll;

    /// <summary>What a panel over the tab hides.</summary>
    protected Node[] ComposeHideUI = [];

    /// <summary>Builds a tab of this kind.</summary>
    public static T Make<T>()
        where T : InvenItemTab, new()
    {
        var tab = new T();
        tab.Layout().Add(tab);
        return tab;
    }

    /// <summary>What the tab adds under the chosen item's description.</summary>
    protected virtual Piece[] Extras() => [];

    /// <summary>The buttons under the chosen item: use and sell unless a tab says otherwise.</summary>
    protected virtual int ButtonCount => 2;

    /// <summary>What lies over the tab's list and panels, such as a compose panel.</summary>
    protected virtual Piece[] Overlays() => [];

    Node Layout()
    {
        float buttonWidth = (Inner - (ButtonCount - 1) * Theme.Gap) / ButtonCount;
        var browse = Kit.Box(
            (LeftWidth, Size.Height),
            Kit.Column(
                    gap: 10,
                    m_MainIconTr = Kit.Slot(IconParts.Square.Width, IconParts.Square.Height),
                    m_ItemNameText = Kit.Heading(width: Inner),
                    m_HaveNumText = Kit.Label(width: Inner).Colored(Theme.Secondary),
                    Kit.Row(gap: 8, Extras()),
                    m_ItemExplainText = Kit.Body(wrap: Inner, lines: 5)
                )
                .Anchor(Edge.Top, y: Theme.Margin),
            Kit.Row(
                    gap: Theme.Gap,
                    Kit.Each(
                        out m_aCommonBtn,
                        ButtonCount,
                        i =>
                            Kit.Button(width: buttonWidth)
                                .Named(
                                    i == 0 ? "Use"
                                    : i == 1 ? "SellOne"
                                    : "Compose"
                                )
                    )
                )
                .Anchor(Edge.Bottom, y: Theme.Margin)
        );
        var sell = Kit.Box(
            (LeftWidth, Size.Height),
            Kit.Heading(Texts.UnitUI.Sell).Anchor(Edge.Top, y: Theme.Margin),
            m_SellScroll = Kit.List((Columns * SellPitch, 380), SellPitch, Columns).Anchor(Edge.Top, y: 60),
            m_SaleEmptyText = Kit.Body(wrap: Inner - 40).Colored(Theme.Secondary).At(0, 40),
            Kit.Row(
                    gap: Theme.Gap,
                    Kit.Label(Texts.UnitUI.SaleBrings, 140),
                    Kit.Cost(out _, out m_ItemSellCostText, width: 200)
                )
                .Anchor(Edge.Bottom, y: SaleSumLift),
            (m_SellBtn = Kit.PrimaryButton(Texts.UnitUI.SellItem, Inner).Named("SellChosen").Does(SendBulkSale)).Anchor(
                Edge.Bottom,
                y: Theme.Margin
            )
        );
        m_LeftUIObj = [browse, sell.Hidden()];

        Node left,
            right;
        var tab = Kit.Box(
            Size,
            // The list's own empty notice comes from the bag; this one says it in the place of the details.
            left = Kit.Panel(
                    (LeftWidth, Size.Height),
                    browse,
                    sell,
                    m_DataZeroText = Kit.Body(wrap: Inner - 40).Colored(Theme.Secondary).Hidden()
                )
                .Anchor(Edge.Left, 0),
            right = Kit.Panel(
                    RightSize,
                    (m_TitleText = Kit.Heading(width: 300, align: Align.Start)).Anchor(Edge.TopLeft, 24, 22),
                    m_HeaderTr = Kit.Slot(240, Theme.Target).Anchor(Edge.TopRight, 232, 12),
                    (
                        m_SalebyBulkBtn = Kit.Button(width: 160, height: Theme.Target)
                            .Named("SellMode")
                            .Does(TouchSalebyBulkBtn)
                    ).Anchor(Edge.TopRight, Theme.Margin + CloseGap, 12),
                    // Sell mode's way back to the list.
                    (m_CloseBtn = Kit.CloseButton().Named("CloseSell").Does(Close))
                        .Anchor(Edge.TopRight, Theme.Margin, 12)
                        .Hidden(),
                    m_ItemScroll = Kit.List(
                            (Columns * IconPitch + 2 * Theme.Margin, RightSize.Height - 84),
                            IconPitch,
                            Columns
                        )
                        .Anchor(Edge.Bottom, y: 8)
                )
                .Anchor(Edge.Right, 0),
            Kit.Group(Overlays()),
            m_CommonWindowTr = Kit.Slot().InFront(20)
        );
        ComposeHideUI = [left, right];
        return tab;
    }
}
