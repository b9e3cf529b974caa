/*
 * Builds the sale window's panel and fills the control fields that init and RangeList write to;
 * the three buttons get their click handlers in init, not here.
 */
namespace Vantorel.Client.Equipment.Sale;

// Over the hero page's left panel: the list of what is to be sold, its total, the filter and the sale button.
partial class SalebyBulkWindow
{
    const float Width = LeftWindow.Width;
    const float Height = LeftWindow.Height;
    /// <summary>
    /// The list's width follows from this: 6 columns of 92 make 552, plus Theme.Gap.
    /// </summary>
    const float Pitch = 92;

    RPGTextMesh m_Title,
        m_TotalText;
    UIBtn m_CloseBtn,
        m_FilterBtn,
        m_SaleBtn;
    UIScroll m_Scroll;

    /// <summary>
    /// The list's height is what remains after two button heights and four margins, which leaves
    /// room for the heading above and the button row below.
    /// </summary>
    Node Layout() =>
        Kit.Panel(
                (Width, Height),
                (m_Title = Kit.Heading(width: Width - 120).Colored(Theme.Accent)).Anchor(Edge.Top, y: Theme.Margin),
                (m_CloseBtn = Kit.CloseButton().Named("CloseSale")).Anchor(Edge.TopRight, 6, 6),
                (
                    m_Scroll = Kit.List(
                        (Columns * Pitch + Theme.Gap, Height - 2 * Theme.ButtonHeight - 4 * Theme.Margin),
                        Pitch,
                        Columns,
                        Pitch
                    )
                ).Anchor(Edge.Top, y: Theme.ButtonHeight + Theme.Margin),
                Kit.Row(
                        gap: Theme.Margin,
                        m_FilterBtn = Kit.Button(Texts.UnitUI.Filter, 140, icon: Icons.Filter).Named("SaleFilter"),
                        Kit.Cost(out _, out m_TotalText, Icons.Gold, 200),
                        m_SaleBtn = Kit.PrimaryButton(Texts.UnitUI.SellItem, 160).Named("SellAll")
                    )
                    .Anchor(Edge.Bottom, y: Theme.Gap)
            )
            .Named("BulkSale");
}
