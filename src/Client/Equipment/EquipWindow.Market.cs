namespace Vantorel.Client.Equipment;

// The window's market mode, opened by the market's buy tab: the listed piece or rune as in the other modes, then its
// asking price, what such items sold for lately and the buy button.
partial class EquipWindow
{
    const int RecentRows = 3;
    const float MarketHeight = 150;

    AuctionBuyListUI? m_MarketTab;
    AuctionItemData? m_Listing;
    EquipmentData? m_MarketPiece;
    Node m_MarketArea;
    RPGTextMesh m_PriceText,
        m_NoRecentText;
    RPGTextMesh[] m_RecentTime,
        m_RecentPrice;
    UIBtn m_BuyBtn,
        m_runeConversionBtn;
    Vector3 m_SetAreaPos;

    public AuctionItemData? listing => m_Listing;

    Node MarketLayout()
    {
        const float Half = (Width - 3 * Theme.Margin) / 2;
        m_MarketArea = Kit.Box(
                (Width, MarketHeight),
                Kit.Well(
                        (Half, MarketHeight),
                        Kit.Column(
                            gap: 2,
                            [
                                Kit.Caption(Texts.ShopUI.RecentPrices, Half - 16),
                                .. Kit.Each(
                                    out m_RecentTime,
                                    RecentRows,
                                    _ => Kit.Label(width: Half - 16, align: Align.Start)
                                ),
                            ]
                        ),
                        (m_NoRecentText = Kit.Label(Texts.Gloval.None, Half - 16).Hidden()).Anchor(Edge.Top, y: 56)
                    )
                    .Anchor(Edge.Left, Theme.Margin),
                Kit.Column(
                        gap: 6,
                        Kit.Caption(Texts.ShopUI.AskingPrice, Half),
                        Kit.Cost(out _, out m_PriceText, Icons.Mileage, 200),
                        Kit.Row(
                            gap: 8,
                            m_runeConversionBtn = Kit.Button(Texts.UnitUI.StatsTab, 120)
                                .Named("MarketStats")
                                .Does(TouchStatsBtn),
                            m_BuyBtn = Kit.PrimaryButton(Texts.ShopUI.Buy, 120).Named("BuyListing").Does(TouchBuyBtn)
                        )
                    )
                    .Anchor(Edge.Right, Theme.Margin)
            )
            .Hidden();
        // The prices stand in a column of their own beside the dates.
        m_RecentPrice = new RPGTextMesh[RecentRows];
        for (var row = 0; row < RecentRows; row++)
        {
            var time = m_RecentTime[row];
            var price = Kit.Label(width: Half / 2 - 24, align: Align.End);
            price.Node.SetParent(time.Node, keepWorldPose: false);
            price.Node.LocalPosition = new(Half / 2 - 8, 0, 0);
            m_RecentPrice[row] = price;
        }
        return m_MarketArea;
    }

    /// <summary>Shows a listed piece, whose record the listing's detail brought.</summary>
    public void Set_EquipData(AuctionBuyListUI tab, EquipmentData piece, AuctionItemData listing)
    {
        EnterMarket(tab, listing);
        (m_MarketPiece, m_EquipData, bCom) = (piece, piece, false);
        m_runeConversionBtn.Node.SetActive(true);
        m_TitleText.Text = Texts.Gloval.MarketListing;
        ShowPiece(piece);
        // The options fill the window; the set effect gives way to the price.
        m_SetArea.SetActive(false);
        Set_PriceInfos();
    }

    /// <summary>Shows a listed rune.</summary>
    public void Set_RuneData(AuctionBuyListUI tab, RuneData rune, AuctionItemData listing)
    {
        EnterMarket(tab, listing);
        m_RuneData = rune;
        m_runeConversionBtn.Node.SetActive(false);
        m_TitleText.Text = Texts.Gloval.MarketListing;
        foreach (var row in m_OptionRows)
            row.Node.SetActive(false);
        ShowRune(rune);
        Set_PriceInfos();
    }

    void EnterMarket(AuctionBuyListUI tab, AuctionItemData listing)
    {
        (m_MarketTab, m_Listing, m_UnitData, ParentUI, RuneParent) = (tab, listing, null, null, null);
        CallUI = listing.type == ItemType.Rune ? SortCallUI.RuneUI : SortCallUI.EquipUI;
        m_BotRow.SetActive(false);
        m_comBtn.Node.SetActive(false);
        m_baseBtn.Node.SetActive(false);
        ShowRingArrows(false, false);
        if (!m_MarketArea.IsActiveSelf)
        {
            m_SetAreaPos = m_SetArea.LocalPosition;
            m_SetArea.LocalPosition = m_SetAreaPos + new Vector3(0, MarketHeight - Theme.ButtonHeight, 0);
        }
        m_MarketArea.SetActive(true);
    }

    /// <summary>The price, the buy button (grey on the player's own listing) and the recent sales.</summary>
    public void Set_PriceInfos()
    {
        if (m_Listing is not { } listing)
            return;
        var own = listing.sellerId == UserMain.instance.UserID;
        m_BuyBtn.Face.SetSprite(own ? Skin.Disabled : Skin.Claim);
        // The player's own listing cannot be bought: shut, with why under the pointer; a press does nothing.
        m_BuyBtn.SetLocked(own ? new EntryLock(Texts.PopUp.OwnListing) : null);
        m_PriceText.Text = UtilMain.NumAddComma(listing.price);
        var prices = AuctionManager.instance.get_PriceInfos();
        m_NoRecentText.Node.SetActive(prices.Count == 0);
        for (var row = 0; row < RecentRows; row++)
        {
            var shown = row < prices.Count;
            m_RecentTime[row].Node.SetActive(shown);
            if (!shown)
                continue;
            m_RecentTime[row].Text = TimeManager.DateText(prices[row].time);
            m_RecentPrice[row].Text = UtilMain.NumAddComma(prices[row].price);
        }
    }

    /// <summary>Nothing for the player's own listing; with enough mileage the purchase, else a word why not.</summary>
    void TouchBuyBtn()
    {
        if (m_Listing is not { } listing || listing.sellerId == UserMain.instance.UserID)
            return;
        if (UserMain.instance.get_ItemCount(ItemCode.Of(PointType.Mileage)) * 0.01 < listing.price)
        {
            PopUpManager.instance.addTimePopDialog(Texts.PopUp.NotEnoughMileage);
            return;
        }
        var tab = m_MarketTab;
        AuctionManager.instance.set_BuyAuctionItem(
            listing,
            () =>
            {
                CloseWindow(true);
                if (tab != null)
                    tab.Refresh();
                PopUpManager.instance.addTimePopDialog(Texts.PopUp.Bought);
            }
        );
    }

    /// <summary>Between the piece as it is and its values before enhancing and transcending.</summary>
    void TouchStatsBtn()
    {
        if (m_MarketPiece is not { } piece)
            return;
        bCom = !bCom;
        var shown = piece;
        if (bCom)
        {
            shown = new EquipmentData(piece);
            if (shown.isTransState && shown.equipTransNum != 1)
                shown.set_EquipTransRef(1, 20);
        }
        m_EquipData = shown;
        ShowPiece(shown);
        m_SetArea.SetActive(false);
        m_runeConversionBtn.Face.SetSprite(bCom ? Skin.TabOn : Skin.Normal);
    }
}
