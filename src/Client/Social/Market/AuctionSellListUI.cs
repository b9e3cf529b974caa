/*
 * Runs the sell tab: it shows the player's own listings, takes them back, and switches to the
 * register panel. UI_Auction calls init each time the tab is chosen; the first call sets up the
 * bags and the register panel, and every call refreshes the listings, from the server or from the
 * manager's dictionary. set_MyItemlistData copies that dictionary into a list, which the scroll
 * then draws through make_AuctionItem and set_AuctionItem. The listings and the register panel
 * take turns, and whether the panel's node is active is the state that Refresh and checkDeviceBack
 * go by.
 */
namespace Vantorel.Client.Social.Market;

/// <summary>
/// The market's sell tab: the player's equipment or runes in market mode on the left, and on the right either the
/// player's listings or the register panel, where the chosen item gets its price.
/// </summary>
public sealed partial class AuctionSellListUI : InnerUIBase
{
    public const string Path = "UI/Auction/AuctionSellListUI";

    /// <summary>
    /// Row objects, reused for whichever listings are in view; their number only grows until
    /// Release destroys them.
    /// </summary>
    readonly List<AuctionListItem> m_pAuctionItemList = [];
    /// <summary>
    /// The listings as last copied from the manager; the index the scroll hands to set_AuctionItem
    /// points into this list.
    /// </summary>
    readonly List<AuctionItemData> m_pAuctionItemDataList = [];
    int m_nShownInven = -1;

    static AuctionManager Market => AuctionManager.instance;

    public IReadOnlyList<AuctionItemData> Shown => m_pAuctionItemDataList;
    public AuctionRegisterUI RegisterPanel => m_pAuctionRegisterUI;
    public bool RegisterShown => m_pAuctionRegisterUI.Node.IsActiveSelf;
    public string CountText => m_text[3].Text;

    public static AuctionSellListUI Make() => Resources.Instantiate<AuctionSellListUI>(Path);

    public override void init()
    {
        if (!m_bInit)
        {
            m_bInit = true;
            // The bags are initialised before TouchTopBtn below calls ChangeUIStat on one of them.
            foreach (var panel in m_invenUI)
                panel.set_InitUI(null);
            m_pAuctionRegisterUI.init(this);
            m_SelllistObj.SetActive(true);
            m_pAuctionRegisterUI.Node.SetActive(false);
            TouchTopBtn(0);
        }
        // With the flag set, the listings are asked for and drawn in the callback; otherwise the
        // dictionary already held is drawn at once.
        if (Market.isGetMyItem)
            Market.get_MyAuctionInfos(TRSCFLAG.MY, set_MyItemlistData);
        else
            set_MyItemlistData();
    }

    /// <summary>Buttons 0 and 1 choose the equipment or the rune bag, in market mode.</summary>
    public void TouchTopBtn(int button)
    {
        m_nShownInven = button;
        for (var i = 0; i < m_invenUI.Length; i++)
        {
            var shown = i == button;
            m_invenUI[i].Node.SetActive(shown);
            m_topBtnSprite[i].Face.SetSprite(shown ? Skin.TabOn : Skin.TabOff);
        }
        m_invenUI[button].ChangeUIStat(BaseUIStat.Auction);
    }

    /// <summary>
    /// Redraws everything that depends on the listings: the count against the limit, the empty
    /// notice and the rows. The data list must be filled before m_scroll.init, because
    /// set_AuctionItem reads from it.
    /// </summary>
    public void set_MyItemlistData()
    {
        m_pAuctionItemDataList.Clear();
        m_pAuctionItemDataList.AddRange(Market.MyAuctionItemDic.Values);
        m_text[3].Text = TextData.FormatText(
            TextForm.Pair,
            Texts.ShopUI.MyListings,
            TextData.FormatText(TextForm.Fraction, m_pAuctionItemDataList.Count, DefineClass.AuctionMyInvenCnt)
        );
        m_EmptyText.Node.SetActive(m_pAuctionItemDataList.Count == 0);
        m_scroll.init(m_pAuctionItemDataList.Count, make_AuctionItem, set_AuctionItem);
    }

    /// <summary>
    /// Tops the pool up to the count asked for: with 4 rows, a count of 6 adds two and a count of 3
    /// adds none.
    /// </summary>
    void make_AuctionItem(int count)
    {
        while (m_pAuctionItemList.Count < count)
            m_pAuctionItemList.Add(AuctionListItem.MakeMine(m_listItemTr));
    }

    /// <summary>
    /// The row is a place in the pool and the index a listing, so one row can show different
    /// listings in turn. A row whose index lies past the last listing is hidden and left unfilled.
    /// </summary>
    void set_AuctionItem(int row, int index)
    {
        var item = m_pAuctionItemList[row];
        item.Node.SetActive(index < m_pAuctionItemDataList.Count);
        if (index >= m_pAuctionItemDataList.Count)
            return;
        item.set_ListData(m_pAuctionItemDataList[index], HISTORYSTATE.NONE, TouchAuctionItemBtn);
        item.Node.LocalPosition = m_scroll.get_ListItemPos(index);
    }

    /// <summary>A listing a day old comes back at once; a younger one asks first.</summary>
    void TouchAuctionItemBtn(AuctionItemData listing)
    {
        // The comparison is strict: a listing registered at 10:00 still asks at exactly 10:00 the
        // next day.
        if (listing.registerTime.AddDays(1) < TimeManager.instance.Now)
            CancelAuctionItem(listing);
        else
            PopUpManager.instance.Ask(Texts.PopUp.ConfirmTakeBack, () => CancelAuctionItem(listing));
    }

    /// <summary>
    /// The redraw waits for the manager's callback, and covers the bag as well as the list because
    /// the item moves between them.
    /// </summary>
    public void CancelAuctionItem(AuctionItemData listing) =>
        Market.set_DelAuctionItem(
            listing,
            () =>
            {
                set_MyItemlistData();
                RefreshInventory();
            }
        );

    void TouchAuctionRegisterBtn()
    {
        // The limit is checked against the listings as last drawn, and the register panel does not
        // open once it is reached.
        if (m_pAuctionItemDataList.Count >= DefineClass.AuctionMyInvenCnt)
        {
            PopUpManager.instance.addTimePopDialog(Texts.PopUp.ListingsFull);
            return;
        }
        m_SelllistObj.SetActive(false);
        m_pAuctionRegisterUI.Node.SetActive(true);
    }

    public override void Refresh()
    {
        // An open register panel stays open; the listings box is shown only when the panel is not
        // covering its place.
        if (!m_pAuctionRegisterUI.Node.IsActiveSelf)
            m_SelllistObj.SetActive(true);
        set_MyItemlistData();
        RefreshInventory();
    }

    void RefreshInventory()
    {
        foreach (var panel in m_invenUI)
            if (panel.Node.IsActiveSelf)
                panel.Refresh();
    }

    /// <summary>
    /// True means nothing was open here, and UI_Auction passes that on as its own answer. False
    /// means the press was spent on closing the register panel; unlike RegisterClosed, this way
    /// back redraws nothing.
    /// </summary>
    public override bool checkDeviceBack()
    {
        if (!m_pAuctionRegisterUI.Node.IsActiveSelf)
            return true;
        m_pAuctionRegisterUI.Node.SetActive(false);
        m_SelllistObj.SetActive(true);
        return false;
    }

    /// <summary>
    /// Destroys the rows and empties both lists together, so that no pooled row outlives its node.
    /// m_bInit stays set, so a later init skips the setup and make_AuctionItem builds new rows.
    /// </summary>
    public override void Release()
    {
        foreach (var row in m_pAuctionItemList)
            Destroy(row.Node);
        m_pAuctionItemList.Clear();
        m_pAuctionItemDataList.Clear();
    }

    /// <summary>The register panel closed: the list comes back.</summary>
    public void RegisterClosed()
    {
        m_pAuctionRegisterUI.Node.SetActive(false);
        Refresh();
    }
}
