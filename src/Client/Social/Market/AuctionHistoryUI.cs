/*
 * Shows the player's purchases or sales from the lists that AuctionManager holds. init makes the
 * rows once and opens the purchases; a tab button goes through TouchHistoryBtn to
 * ChangeHistoryList, which resets the page and headers and, where needed, requests the data.
 * set_AuctionItem then draws the page, at once or as the callback of that request, and
 * TouchPageBtn draws again without asking.
 */
namespace Vantorel.Client.Social.Market;

/// <summary>The market's history tab: what the player bought, or sold, in pages of five, newest first.</summary>
public sealed partial class AuctionHistoryUI : InnerUIBase
{
    public const string Path = "UI/Auction/AuctionHistoryUI";
    const int RowsPerPage = AuctionBuyListUI.RowsPerPage;

    readonly List<AuctionListItem> m_pAuctionItemList = [];
    HISTORYSTATE m_uiState = HISTORYSTATE.BUY;
    int m_nPage = 1,
        m_nMaxPage = 1;

    static AuctionManager Market => AuctionManager.instance;

    public HISTORYSTATE State => m_uiState;
    public IReadOnlyList<AuctionListItem> Rows => m_pAuctionItemList;

    public static AuctionHistoryUI Make() => Resources.Instantiate<AuctionHistoryUI>(Path);

    public override void init()
    {
        if (!m_bInit)
        {
            m_bInit = true;
            // The rows must exist before TouchHistoryBtn, which can reach set_AuctionItem at once
            // and index them.
            while (m_pAuctionItemList.Count < RowsPerPage)
            {
                var row = AuctionListItem.Make(m_auctionListTr);
                row.Node.LocalPosition = new(0, RowsTop - RowPitch * m_pAuctionItemList.Count, -0.01f);
                m_pAuctionItemList.Add(row);
            }
        }
        TouchHistoryBtn(0);
    }

    void TouchHistoryBtn(int button)
    {
        m_hisBtn.ShowSelected(button);
        // The cast needs the enum's values to follow the order of the tab buttons.
        ChangeHistoryList((HISTORYSTATE)button);
    }

    public void ChangeHistoryList(HISTORYSTATE state)
    {
        m_uiState = state;
        m_nPage = 1;
        var selling = state == HISTORYSTATE.SELL;
        m_text[2].Text = selling ? Texts.UnitUI.Price : Texts.ShopUI.Paid;
        m_text[4].Text = selling ? Texts.ShopUI.SoldOn : Texts.ShopUI.BoughtOn;
        m_text[3].Node.SetActive(selling);
        // Sales are requested on each visit, purchases only while isHistorySearch is set.
        // set_AuctionItem reads m_uiState when it runs, so a late reply draws the tab open by
        // then.
        if (selling)
            Market.get_MyAuctionInfos(TRSCFLAG.SELLMYITEM, set_AuctionItem);
        else if (Market.isHistorySearch)
            Market.get_MyAuctionInfos(TRSCFLAG.BUY, set_AuctionItem);
        else
            set_AuctionItem();
    }

    public void set_AuctionItem()
    {
        var entries = m_uiState == HISTORYSTATE.SELL ? Market.SellHistoryList : Market.BuyHistoryList;
        m_nMaxPage = Math.Clamp((entries.Count + RowsPerPage - 1) / RowsPerPage, 1, AuctionBuyListUI.MostPages);
        // A new list may be shorter than the page in hand, so the page is brought back into range.
        m_nPage = Math.Clamp(m_nPage, 1, m_nMaxPage);
        m_EmptyText.Node.SetActive(entries.Count == 0);
        AuctionBuyListUI.ShowPage(m_PageBtn, m_PageNumText, m_nPage, m_nMaxPage);
        for (var i = 0; i < RowsPerPage; i++)
        {
            var index = (m_nPage - 1) * RowsPerPage + i;
            var row = m_pAuctionItemList[i];
            row.Node.SetActive(index < entries.Count);
            if (index < entries.Count)
                row.set_ListData(entries[index], m_uiState, TouchAuctionItemBtn);
        }
        // Runs on page turns too. RefreshDel must not lead back here, or the calls would not end.
        if (m_uiState == HISTORYSTATE.SELL)
            Refresh();
    }

    void TouchPageBtn(int button)
    {
        m_nPage = Math.Clamp(m_nPage + (button == 0 ? -1 : 1), 1, m_nMaxPage);
        set_AuctionItem();
    }

    /// <summary>
    /// set_ListData takes a tap handler; a history entry has nothing to do on a tap.
    /// </summary>
    static void TouchAuctionItemBtn(AuctionItemData listing) { }

    public override void Refresh() => RefreshDel?.Invoke();

    public override void Release()
    {
        foreach (var row in m_pAuctionItemList)
            Destroy(row.Node);
        m_pAuctionItemList.Clear();
        m_bInit = false;
    }
}
