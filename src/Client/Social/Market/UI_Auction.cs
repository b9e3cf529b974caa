namespace Vantorel.Client.Social.Market;

/// <summary>
/// The players' market: buy, sell and history tabs, and the way to the mailbox where bought items and proceeds arrive.
/// The market opens at a level of its own.
/// </summary>
public sealed partial class UI_Auction : UIBase
{
    int m_uiIdx;

    static AuctionManager Market => AuctionManager.instance;

    public override CountedGoods[] Goods => [PointType.Gold, PointType.Mileage];
    public override string? BarTitle => Texts.BotUI.Market;

    public InnerUIBase ShownTab => m_pAuctionUI[m_uiIdx];
    public AuctionBuyListUI BuyTab => (AuctionBuyListUI)m_pAuctionUI[0];
    public AuctionSellListUI SellTab => (AuctionSellListUI)m_pAuctionUI[1];
    public AuctionHistoryUI HistoryTab => (AuctionHistoryUI)m_pAuctionUI[2];

    [EntryRule]
    static EntryLock? MayEnter() => EntryLock.BelowLevel(DefineClass.AuctionEnterLevel);

    /// <summary>The market as a player of its level opens it, whose first search runs at once.</summary>
    [Sample]
    static void Sample()
    {
        Market.auctionItemDic.Clear();
        UIManager.instance.Replace(UI_InfoType.UI_Auction);
    }

    public override void BringIn()
    {
        base.BringIn();
        if (!m_bInit)
        {
            m_bInit = true;
            foreach (var tab in m_pAuctionUI)
                tab.Node.SetActive(false);
        }
        refreshValue();
        TouchTopBtn(0);
    }

    protected override void OnUpdate()
    {
        if (Market.fSearchDelay > 0)
            Market.fSearchDelay -= Time.Delta;
    }

    public void TouchTopBtn(int button)
    {
        m_uiIdx = button;
        for (var i = 0; i < m_pAuctionUI.Length; i++)
        {
            var shown = i == button;
            m_pAuctionUI[i].Node.SetActive(shown);
            m_btn[i].Face.SetSprite(shown ? Skin.TabOn : Skin.TabOff);
        }
        var tab = m_pAuctionUI[button];
        tab.init();
        tab.setRefreshDel(refreshValue);
    }

    void Touch_MailBtn()
    {
        m_NewMailIcon.SetActive(false);
        UIManager.instance.Dismiss_AllUI();
        UIManager.instance.addUIMenu(UI_InfoType.UI_Post);
    }

    public override void refreshValue()
    {
        base.refreshValue();
        m_NewMailIcon.SetActive(UserMain.instance.isNewPost);
    }

    /// <summary>The shown tab closes its own windows first; with none open the screen closes.</summary>
    public override bool Check_BackKeyEvent() => m_pAuctionUI[m_uiIdx].checkDeviceBack();

    public override void backPopUp()
    {
        base.backPopUp();
        Market.set_ItemData(null);
        foreach (var tab in m_pAuctionUI)
            tab.Release();
    }
}
