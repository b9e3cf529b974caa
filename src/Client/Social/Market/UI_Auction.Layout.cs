/*
 * Builds the market screen: a row of three tabs with the mailbox button at its end, over one box
 * that holds all three inner panels. The panels overlap in that box, and TouchTopBtn activates one
 * at a time.
 */
namespace Vantorel.Client.Social.Market;

partial class UI_Auction
{
    public const float PanelWidth = 1240;
    public const float PanelHeight = 580;

    UIBtn[] m_btn;
    /// <summary>
    /// Buy, sell, history: BuyTab, SellTab and HistoryTab cast by these positions, and m_btn
    /// follows the same order.
    /// </summary>
    InnerUIBase[] m_pAuctionUI;
    Node m_NewMailIcon;

    [ScreenTemplate(UI_InfoType.UI_Auction)]
    Node Layout()
    {
        string[] captions = [Texts.ShopUI.Buy, Texts.UnitUI.SellItem, Texts.ShopUI.History];
        string[] names = ["BuyTab", "SellTab", "HistoryTab"];
        AuctionBuyListUI buy = AuctionBuyListUI.Make();
        AuctionSellListUI sell = AuctionSellListUI.Make();
        AuctionHistoryUI history = AuctionHistoryUI.Make();
        m_pAuctionUI = [buy, sell, history];
        var mail = Kit.IconButton("Mailbox", Icons.Mail, 44).Does(Touch_MailBtn);
        mail.Holding(m_NewMailIcon = Kit.NewMark());
        // The slot pushes the mailbox to the right edge: three tabs with gaps take 3 x 186, the
        // mailbox with its gap 50, leaving 632 of 1240.
        var page = Kit.Page(
            Kit.Column(
                gap: 8,
                Kit.Row(
                    gap: 6,
                    [
                        .. Kit.Each(
                            out m_btn,
                            captions.Length,
                            button =>
                                Kit.Tab(captions[button], 180).Named(names[button]).Does(() => TouchTopBtn(button))
                        ),
                        Kit.Slot(PanelWidth - 3 * 186 - 50, 0),
                        mail,
                    ]
                ),
                Kit.Box((PanelWidth, PanelHeight), buy.Node, sell.Node, history.Node)
            )
        );
        return page;
    }
}
