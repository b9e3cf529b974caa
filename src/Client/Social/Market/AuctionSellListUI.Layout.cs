/*
 * Lays out the sell tab and fills the fields its logic works on. Both bags are built into the same
 * box on the left, and TouchTopBtn decides which is active. On the right the listings box and the
 * register panel share one place: the register panel starts hidden, and the logic swaps the two.
 * The list is made empty here and gets its rows later, under m_listItemTr.
 */
namespace Vantorel.Client.Social.Market;

// The bag's two tabs over the bag on the left; the listings or the register panel on the right.
partial class AuctionSellListUI
{
    /// <summary>
    /// What the bag leaves of the page's width, less two margins that keep the halves apart.
    /// </summary>
    const float RightWidth = UI_Auction.PanelWidth - UnitInfoUI.TabPanelWidth - 2 * Theme.Margin;
    /// <summary>
    /// Takes off the register button below and 48 for the titles above; the well starts 44 down,
    /// under those titles.
    /// </summary>
    const float ListHeight = UnitInfoUI.TabPanelHeight - Theme.ButtonHeight - 48;

    /// <summary>
    /// Equipment at 0 and runes at 1, the same order as m_topBtnSprite, since TouchTopBtn uses one
    /// index for both arrays.
    /// </summary>
    HeroInfoWindowBase[] m_invenUI;
    UIBtn[] m_topBtnSprite;
    /// <summary>
    /// Three column titles, then the listings count at index 3, which set_MyItemlistData rewrites.
    /// </summary>
    RPGTextMesh[] m_text;
    Node m_SelllistObj;
    AuctionRegisterUI m_pAuctionRegisterUI;
    UIScroll m_scroll;
    Node m_listItemTr;
    RPGTextMesh m_EmptyText;

    [Template(Path)]
    Node Layout()
    {
        var equipment = EquipUI.Make();
        var runes = RuneUI.Make();
        m_invenUI = [equipment, runes];
        // The number passed to TouchTopBtn must match the tab's and its bag's place in the arrays.
        var gear = Kit.Tab(Texts.GuideBookUI.GearOptions, 180).Named("GearBag").Does(() => TouchTopBtn(0));
        var rune = Kit.Tab(Texts.GuideBookUI.Runes, 180).Named("RuneBag").Does(() => TouchTopBtn(1));
        var register = Kit.PrimaryButton(Texts.ShopUI.ListItem, 220).Named("Register").Does(TouchAuctionRegisterBtn);
        m_topBtnSprite = [gear, rune];
        // The fourth caption is the count line and has no entry in columns, so the layout must
        // branch on column 3 before it indexes that array.
        string[] captions = [Texts.ShopUI.Item, Texts.UnitUI.Price, Texts.Gloval.Remaining, Texts.ShopUI.MyListings];
        (float At, float Width)[] columns =
        [
            (AuctionListItem.NameAt, 180),
            (AuctionListItem.MyPriceAt, AuctionListItem.MyPriceWidth),
            (AuctionListItem.MyTimeAt, AuctionListItem.MyTimeWidth),
        ];
        // The rows stand in the middle of the list, so the titles start where a row does.
        const float rowLeft = (RightWidth - AuctionListItem.MyWidth) / 2;
        // The blank slot beside the two tabs fills their row to the bag's width: 2 x 180 for the
        // tabs and 2 x 6 for the gaps make the 372 taken off.
        var panel = Kit.Box(
            (UI_Auction.PanelWidth, UI_Auction.PanelHeight),
            Kit.Column(
                    gap: Theme.Gap,
                    Kit.Row(gap: 6, gear, rune, Kit.Slot(UnitInfoUI.TabPanelWidth - 372, 0)),
                    Kit.Box((UnitInfoUI.TabPanelWidth, UnitInfoUI.TabPanelHeight), equipment.Node, runes.Node)
                )
                .Anchor(Edge.Left, 0),
            (
                m_SelllistObj = Kit.Box(
                    (RightWidth, UI_Auction.PanelHeight),
                    [
                        .. Kit.Each(
                            out m_text,
                            captions.Length,
                            column =>
                                column == 3
                                    ? Kit.Caption(captions[column], 220, Align.Start)
                                        .Colored(Theme.Accent)
                                        .Anchor(Edge.BottomLeft, 0, 16)
                                    : AuctionListItem.Header(
                                        captions[column],
                                        columns[column].At,
                                        columns[column].Width,
                                        rowLeft
                                    )
                        ),
                        Kit.Well(
                                (RightWidth, ListHeight),
                                m_scroll = Kit.List(
                                    (RightWidth - 12, ListHeight - 12),
                                    AuctionListItem.Height + Theme.Gap
                                ),
                                (m_EmptyText = Kit.Empty(Texts.ShopUI.NothingListed).Hidden())
                            )
                            .Anchor(Edge.Top, y: 44),
                        register.Node.Anchor(Edge.Bottom, y: 0),
                    ]
                )
            ).Anchor(Edge.Right, 0),
            (m_pAuctionRegisterUI = AuctionRegisterUI.Make()).Node.Anchor(Edge.Right, 0).Hidden()
        );
        // Rows are parented to the scroll's content, so this can be read only once the list above
        // has been made.
        m_listItemTr = m_scroll.Content;
        return panel;
    }
}
