/*
 * Builds the history tab's widgets and leaves them in fields for the class's other methods. Rows
 * are not made here: init adds them under m_auctionListTr. Each tab button calls TouchHistoryBtn
 * with its index, and the page buttons, built by the buy tab's Pager, call TouchPageBtn.
 */
namespace Vantorel.Client.Social.Market;

// The purchases and sales tabs, the header, five rows and the pages.
partial class AuctionHistoryUI
{
    const float ListWidth = AuctionListItem.Width;
    const float RowPitch = AuctionListItem.Height + 6;
    const float RowsTop = (RowsPerPage - 1) * RowPitch / 2;

    /// <summary>
    /// Purchases at 0, sales at 1; TouchHistoryBtn casts that index to HISTORYSTATE.
    /// </summary>
    Button[] m_hisBtn;
    /// <summary>
    /// The five header cells in the order of captions. ChangeHistoryList rewrites 2 and 4 and shows
    /// or hides 3 by index, so moving a column means changing it as well.
    /// </summary>
    RPGTextMesh[] m_text;
    Node m_auctionListTr;
    UIBtn[] m_PageBtn;
    RPGTextMesh m_PageNumText,
        m_EmptyText;

    [Template(Path)]
    Node Layout()
    {
        // A history shows the price where the time was and the date in a column of its own.
        (float At, float Width)[] columns =
        [
            (AuctionListItem.NameAt, 200),
            (AuctionListItem.TierAt, AuctionListItem.TierWidth),
            (AuctionListItem.TimeAt, AuctionListItem.PriceWidth),
            (AuctionListItem.PriceAt, AuctionListItem.PriceWidth),
            (AuctionListItem.DateAt, AuctionListItem.TimeWidth),
        ];
        string[] captions =
        [
            Texts.ShopUI.Item,
            Texts.ShopUI.Tier,
            Texts.UnitUI.Price,
            Texts.ShopUI.Received,
            Texts.ShopUI.BoughtOn,
        ];
        var panel = Kit.Box(
            (UI_Auction.PanelWidth, UI_Auction.PanelHeight),
            Kit.Tabs(out m_hisBtn, 180, Texts.ShopUI.Purchases, Texts.ShopUI.Sales).Anchor(Edge.TopLeft, 0, 0),
            Kit.Box(
                    (ListWidth, UI_Auction.PanelHeight - Theme.Target - Theme.Gap),
                    [
                        .. Kit.Each(
                            out m_text,
                            captions.Length,
                            column =>
                                AuctionListItem.Header(captions[column], columns[column].At, columns[column].Width)
                        ),
                        (m_auctionListTr = Kit.Slot(ListWidth, RowsPerPage * RowPitch)).Anchor(Edge.Top, y: 42),
                        (m_EmptyText = Kit.Empty(Texts.ShopUI.NoHistory).Hidden()).Anchor(Edge.Top, y: 200),
                        AuctionBuyListUI
                            .Pager(out m_PageBtn, out m_PageNumText, TouchPageBtn)
                            .Anchor(Edge.Bottom, y: 0),
                    ]
                )
                .Anchor(Edge.Bottom, y: 0)
        );
        // Each pass of the loop has its own index variable, so each handler keeps the number of
        // its tab.
        foreach (var (index, tab) in m_hisBtn.Index())
            tab.Click += () => TouchHistoryBtn(index);
        return panel;
    }
}
