/*
 * Shows the smithy's stock as a grid of cards, sells from it and renews it. set_ShopType starts a
 * load, and BuildingShopEndDel turns the answer into cards and switches on the check in OnUpdate,
 * which loads again once the renewal time has passed. A purchase runs from a card through
 * ShopBuyItemDel, the popup, ItemBuy and recive_BuyItem, with m_SelectBuyItem carrying the entry
 * between them. Release clears that entry along with the cards, so a stock arriving in between
 * drops a purchase not yet confirmed.
 */
namespace Vantorel.Client.Shop;

/// <summary>
/// The smithy's rotating stock inside the shop: a few offers, each sold once, renewed by the server at a set time or at
/// once for a price (or one of the day's free renewals).
/// </summary>
public sealed partial class BuildingShopObj : Behaviour
{
    const float m_fResetTime = 0.5f;
    const int MostReloads = 3;

    readonly List<BuildingCategoryCardObj> m_BuildingShopListItem = [];
    readonly List<ShopItemData> m_ShopItemList = [];
    readonly List<ItemData> m_RewardListItem = [];
    ShopType m_ShopType;
    int m_nFreeResetCount;
    /// <summary>
    /// Reloads sent by OnUpdate since a stock with a renewal time still ahead last arrived; at
    /// MostReloads it stops sending.
    /// </summary>
    int m_nSendCount;
    bool m_bUpdate;

    /// <summary>
    /// A reload of the stock is on its way; no second one goes out before it is answered. Reloads are counted only until
    /// a stock that lasts arrives, so a shop left open sees every renewal rather than a stale stock after the third.
    /// </summary>
    bool m_bReloading;
    float m_fRunTime;
    TimeSpan m_TimeSpan;
    ShopItemData? m_SelectBuyItem;

    static UserMain Player => UserMain.instance;
    static ItemData ResetPrice => DefineClass.SHOP_RESET_PRICE[ShopType.Smithy];

    public void init()
    {
        m_RefreshTitleText.Text = Texts.ArenaUI.Refresh;
        m_RefreshBtn.set_Btn(TouchRefreshBtn);
    }

    public void set_ShopType(ShopType shop)
    {
        Node.SetActive(shop == ShopType.Smithy);
        m_ShopType = shop;
        Release();
        // The timed check stays off until BuildingShopEndDel has a stock to show. This is cleared
        // before LoadStock so that it cannot undo what the answer switches on.
        m_bUpdate = false;
        if (shop == ShopType.Smithy)
            LoadStock();
    }

    /// <summary>
    /// Each card lets go of its icon before its node is destroyed. The free count stays 0 until
    /// BuildingShopEndDel or Refresh reads it again.
    /// </summary>
    public void Release()
    {
        foreach (var card in m_BuildingShopListItem)
        {
            card.Release();
            Destroy(card.Node);
        }
        m_BuildingShopListItem.Clear();
        m_RewardListItem.Clear();
        m_SelectBuyItem = null;
        m_ShopItemList.Clear();
        m_nFreeResetCount = 0;
    }

    public void Refresh()
    {
        if (m_ShopType == ShopType.None)
            return;
        m_nFreeResetCount = Player.get_ShopFreeResetCount(m_ShopType);
        set_RefreshPrice();
    }

    void LoadStock()
    {
        // Set before the request, because BuildingShopEndDel clears it: set afterwards, it could
        // mark an answered load as still under way.
        m_bReloading = Player._check_OverShopResetTime(m_ShopType);
        Player.get_ShopItemDataList(m_ShopType, BuildingShopEndDel);
    }

    public void BuildingShopEndDel(List<ShopItemData> stock)
    {
        m_bReloading = false;
        // Only a stock whose renewal lies ahead resets the count. One that arrives already overdue
        // leaves it standing, which keeps OnUpdate from reloading without end.
        if (Player.get_ShopResetTime(m_ShopType) > TimeManager.instance.Now)
            m_nSendCount = 0;
        Release();
        m_Scroll.init(stock.Count);
        foreach (var (index, entry) in stock.Index())
        {
            var card = Resources.Instantiate<BuildingCategoryCardObj>(BuildingCategoryCardObj.Path, m_Scroll.Content);
            card.Node.Named($"Offer{index + 1}");
            card.Set_ItemData(entry, ShopBuyItemDel);
            card.Node.LocalPosition = m_Scroll.get_ListItemPos(index);
            m_BuildingShopListItem.Add(card);
        }
        m_nFreeResetCount = Player.get_ShopFreeResetCount(m_ShopType);
        m_bUpdate = true;
        // Starts with a full interval, so the next OnUpdate checks at once instead of half a
        // second later.
        m_fRunTime = m_fResetTime;
        set_RefreshPrice();
    }

    void set_RefreshPrice()
    {
        set_ResetTimeText();
        m_RefreshIconSp.SetSprite(TextData.get_spriteGoodsName(ResetPrice.itemDBType, ResetPrice.itemID));
        m_RefreshCostText.Text =
            m_nFreeResetCount >= 1 ? Texts.ShopUI.Free : TextData.get_CountComma(ResetPrice.itemCount);
    }

    void set_ResetTimeText()
    {
        var renewal = Player.get_ShopResetTime(m_ShopType);
        // A default time means that no renewal is known, so the line is blank rather than a
        // meaningless countdown.
        if (renewal == default)
        {
            m_ResetTimeText.Text = "";
            return;
        }
        m_TimeSpan = renewal - TimeManager.instance.Now;
        m_ResetTimeText.Text = Texts.ShopUI.RenewsIn(TimeManager.get_TimeSpanText(m_TimeSpan));
    }

    protected override void OnUpdate()
    {
        if (!m_bUpdate)
            return;
        m_fRunTime += Time.Delta;
        if (m_fRunTime < m_fResetTime)
            return;
        // Subtracting rather than zeroing keeps the remainder: at 0.52 the check runs and 0.02
        // counts toward the next one.
        m_fRunTime -= m_fResetTime;
        bool due = TimeManager.instance.Now > Player.get_ShopResetTime(m_ShopType);
        // If the connection is idle and the stock is still overdue, no answer is coming; dropping
        // the flag lets the next reload go out.
        if (due && m_bReloading && !NetManager.instance.bConnecting)
            m_bReloading = false;
        if (due && !m_bReloading && m_nSendCount < MostReloads)
        {
            Release();
            m_nSendCount++;
            LoadStock();
        }
        else
            set_ResetTimeText();
    }

    void ShopBuyItemDel(ShopItemData entry)
    {
        // The checks run from cheapest to last: already bought, then room for the goods, then the
        // price. The popup opens only when all of them pass.
        if (entry.buyCount > 0)
        {
            PopUpManager.instance.addTimePopDialog(Texts.ShopUI.AlreadyBought);
            return;
        }
        var price = entry.priceData!;
        if (
            !Player.checkInventory(entry.productData.itemType)
            || !Player.check_havegoods(price.itemDBType, price.itemID, (int)price.itemCount)
        )
            return;
        m_RewardListItem.Clear();
        m_SelectBuyItem = entry;
        PopUpManager.instance.addPopDialog(PopUpUI.ShopBuyPop, new ShopBuyArgs(entry) { Answered = ItemBuy });
    }

    /// <summary>Each offer sells once, so one is bought whatever the popup chose.</summary>
    void ItemBuy(PopResult result, object? _)
    {
        if (result != PopResult.Yes || m_SelectBuyItem is not { } entry)
            return;
        NetManager.instance.SendBuyItem(entry.shopType, entry.shopNum, 1, recive_BuyItem);
    }

    /// <summary>
    /// The count must rise before RefreshItem, since each card reads it from the same entry object
    /// to decide on its stamp. If the stock was replaced meanwhile, m_SelectBuyItem is null and
    /// just the gains are shown.
    /// </summary>
    void recive_BuyItem(Reply reply)
    {
        UIManager.instance.make_GetItemPopup(reply.Gains);
        if (m_SelectBuyItem is { } entry)
            entry.add_BuyCount();
        RefreshItem();
    }

    void RefreshItem()
    {
        foreach (var card in m_BuildingShopListItem)
            card.Refresh();
    }

    void TouchRefreshBtn()
    {
        // With a free renewal left the price is not checked; otherwise the player must hold it
        // before the request goes out.
        if (
            m_nFreeResetCount < 1
            && !Player.check_havegoods(ResetPrice.itemDBType, ResetPrice.itemID, (int)ResetPrice.itemCount)
        )
            return;
        NetManager.instance.SendRsShop(m_ShopType, recive_ShopReset);
    }

    void recive_ShopReset(Reply reply)
    {
        Release();
        // The reply is handed to the player data first, because the list requested next is read
        // from there.
        Player.Receive_GetBuildingShopItemList(reply);
        Player.get_ShopItemDataList(m_ShopType, BuildingShopEndDel);
    }
}
