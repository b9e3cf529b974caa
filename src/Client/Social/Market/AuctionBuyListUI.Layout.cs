/*
 * Builds the node tree of the market's buy tab and provides the pager that the history tab shares.
 * Layout creates the widgets in one nested expression and assigns them to fields on the way, so
 * the class's other methods can use them only once it has run. Those methods add the tree's tabs
 * under m_TabScrollTrans, the rows under m_auctionListTr and the item window under m_itemInfoTr.
 * Pager and ShowPage belong together: both rely on the previous button at index 0 and the next
 * button at index 1.
 */
namespace Vantorel.Client.Social.Market;

// The tree of kinds and the filter and search buttons on the left; the header, five rows and the pages on the right;
// the item window and the filter window over them.
partial class AuctionBuyListUI
{
    public const float Width = UI_Auction.PanelWidth;
    public const float Height = UI_Auction.PanelHeight;
    const float TreeWidth = AuctionSortListItem.CategoryWidth + 16;
    const float ListWidth = AuctionListItem.Width;
    const float RowPitch = AuctionListItem.Height + 6;
    const float HeaderHeight = 30;
    /// <summary>
    /// Centre of the first row, measured up from the middle of the slot. With a row height of 86
    /// the pitch is 92 and this is 4 * 92 / 2 = 184, so five rows stand at 184, 92, 0, -92 and
    /// -184.
    /// </summary>
    const float RowsTop = (RowsPerPage - 1) * RowPitch / 2;

    /// <summary>
    /// Filter at 0, search at 1; OnUpdate and TouchSearchBtn pick the search button by that index.
    /// </summary>
    UIBtn[] m_btn;
    ScrollArea m_TabScroll;
    Node m_auctionListTr,
        m_TabScrollTrans,
        m_itemInfoTr;
    UIBtn[] m_PageBtn;
    RPGTextMesh m_PageNumText,
        m_EmptyText;
    AuctionSearchFilterWindow m_pAuctionSearchFilterWindow;
    UIBtn m_helpBt;

    [Template(Path)]
    Node Layout()
    {
        (float At, float Width)[] columns =
        [
            (AuctionListItem.NameAt, 200),
            (AuctionListItem.TierAt, AuctionListItem.TierWidth),
            (AuctionListItem.TimeAt, AuctionListItem.TimeWidth),
            (AuctionListItem.PriceAt, AuctionListItem.PriceWidth),
        ];
        // Runs parallel to columns: one index picks the caption here and its position and width
        // there, so both need the same length and order.
        string[] captions = [Texts.ShopUI.Item, Texts.ShopUI.Tier, Texts.Time.TimeLeft, Texts.UnitUI.Price];
        var panel = Kit.Box(
            (Width, Height),
            Kit.Column(
                    gap: Theme.Gap,
                    Kit.Well(
                        (TreeWidth, Height - Theme.ButtonHeight - Theme.Gap),
                        m_TabScroll = Kit.Scroll((TreeWidth - 8, Height - Theme.ButtonHeight - Theme.Gap - 12))
                    ),
                    Kit.Row(
                        gap: 8,
                        Kit.Each(
                            out m_btn,
                            2,
                            button =>
                                Kit.Button(
                                        button == 0 ? Texts.Gloval.Filter : Texts.Gloval.Search,
                                        (TreeWidth - 8) / 2,
                                        Theme.ButtonHeight - 6,
                                        icon: button == 0 ? Icons.Filter : Icons.Search
                                    )
                                    .Named(button == 0 ? "Filter" : "Search")
                                    .Does(button == 0 ? TouchSearchOptionBtn : () => TouchSearchBtn())
                        )
                    )
                )
                .Anchor(Edge.Left, 0),
            Kit.Box(
                    (ListWidth, Height),
                    [
                        .. Kit.Each(
                            out _,
                            captions.Length,
                            column =>
                                AuctionListItem.Header(captions[column], columns[column].At, columns[column].Width)
                        ),
                        (m_helpBt = Kit.IconButton("MarketHelp", Icons.Help, 40)).Node.Anchor(Edge.TopRight, 0, 0),
                        (m_auctionListTr = Kit.Slot(ListWidth, RowsPerPage * RowPitch)).Anchor(
                            Edge.Top,
                            y: HeaderHeight + 12
                        ),
                        (m_EmptyText = Kit.Empty(Texts.ShopUI.NoListingFound).Hidden()).Anchor(Edge.Top, y: 200),
                        Pager(out m_PageBtn, out m_PageNumText, TouchPageBtn).Anchor(Edge.Bottom, y: 0),
                    ]
                )
                .Anchor(Edge.Right, 0),
            // The item window lies over the kind tree, so the listings' prices and their buttons stay in reach.
            (m_itemInfoTr = Kit.Slot(UnitInfoUI.TabPanelWidth, UnitInfoUI.TabPanelHeight))
                .Anchor(Edge.TopLeft, 0, 0)
                .InFront(5),
            (m_pAuctionSearchFilterWindow = AuctionSearchFilterWindow.Make()).Node.InFront(6)
        );
        // Done after the tree is built, because m_helpBt gets its value inside that expression.
        m_helpBt.Does(TouchHelpBtn);
        m_TabScrollTrans = m_TabScroll.Content;
        return panel;
    }

    /// <summary>Previous page, the page text and next page, as every market list has them.</summary>
    internal static Node Pager(out UIBtn[] buttons, out RPGTextMesh text, Action<int> turn)
    {
        // The argument is a direction and not a page number: the tabs' TouchPageBtn takes 0 as one
        // page back and anything else as one page on.
        var previous = Kit.IconButton("PreviousPage", Icons.ArrowLeft, 40).Does(() => turn(0));
        var next = Kit.IconButton("NextPage", Icons.ArrowRight, 40).Does(() => turn(1));
        buttons = [previous, next];
        return Kit.Row(gap: 16, previous, text = Kit.Label(width: 80).Named("PageNumber"), next);
    }

    /// <summary>Writes "page/count" and greys a page button that would lead past the first or the last page.</summary>
    internal static void ShowPage(UIBtn[] buttons, RPGTextMesh text, int page, int count)
    {
        text.Text = TextData.FormatText(TextForm.Fraction, page, count);
        // Pages count from 1. On page 3 of 3 only the previous button works, and on page 1 of 1
        // neither does.
        buttons[0].SetAvailableElseSilent(page > 1);
        buttons[1].SetAvailableElseSilent(page < count);
    }
}
