/*
 * Carries a pressed row from its first check to the reply that updates the page. m_BuyShopItemData
 * holds the entry from OpenBuyPop onwards, because the popup's answer, the store's result and the
 * reply do not bring it along. Store products pass through inAppPaymentResult and
 * recive_CashBuyItem before joining the other purchases in recive_BuyItem.
 */
namespace Vantorel.Client.Shop;

// Buying a row: the checks before the question, the question, the payment of each kind and what the reply shows.
partial class UI_Shop
{
    void ShopBuyItemDel(ShopItemData entry)
    {
        // The page may have stayed open past the event's end, so the time is compared again at the
        // press.
        if (IsEventCategory(m_SelectShopCategory) && !IsEndless(m_evtShopCloseTime) && Now > m_evtShopCloseTime)
        {
            PopUpManager.instance.addTimePopDialog(Texts.EventText.EventEnded);
            return;
        }
        // A maxBuyCount below 1 means no limit.
        if (entry.maxBuyCount >= 1 && entry.buyCount >= entry.maxBuyCount)
            return;
        var product = entry.productData;
        // Goods that go into a bag need room in their own one; a friend box needs room in all
        // three, and All stops at the first that fails.
        if (
            product.itemDBType == ItemDBType.Item
            && product.itemType is ItemType.Mon or ItemType.Rune or ItemType.Equip
        )
        {
            if (!Player.checkInventory(product.itemType))
                return;
        }
        else if (
            product.isFriendBox && !new[] { ItemType.Mon, ItemType.Rune, ItemType.Equip }.All(Player.checkInventory)
        )
            return;
        // The row's own lock: a short item price or a currency no shop sells, told as the row showed it.
        if (!EntryLock.Passes(BaseShopListItem.PriceLock(entry)))
            return;
        // An entry without a price passes, and item prices were already weighed by the lock above.
        if (
            entry.priceData is { } price
            && price.itemDBType != ItemDBType.Item
            && !Player.check_havegoods(price.itemDBType, price.itemID, (int)price.itemCount)
        )
            return;
        OpenBuyPop(entry);
    }

    /// <summary>
    /// Cash products go straight to the popup: the goods checks concern prices paid from the
    /// player's own stock.
    /// </summary>
    void CashShopBuyItemDel(ShopItemData entry) => OpenBuyPop(entry);

    void OpenBuyPop(ShopItemData entry)
    {
        m_BuyShopItemData = entry;
        PopUpManager.instance.addPopDialog(PopUpUI.ShopBuyPop, new ShopBuyArgs(entry) { Answered = BuyPopResultDel });
    }

    /// <summary>
    /// The count arrives as an object; anything but an int, like any answer but Yes, ends the
    /// purchase here.
    /// </summary>
    void BuyPopResultDel(PopResult result, object? count)
    {
        if (result != PopResult.Yes || m_BuyShopItemData is not { } entry || count is not int chosen)
            return;
        var net = NetManager.instance;
        // The order decides: a friend box or store product is sent its own way whatever shop it
        // stands in.
        if (entry.productData.isFriendBox)
            net.send_DrawItem(GatChaType.Social, 5, chosen, 0, recive_BuyItem, null);
        else if (entry.inAppProduct && entry.storeProductID is { } product)
            InAppManager.instance.requestPayment(product, inAppPaymentResult);
        else if (entry.shopType == ShopType.Event)
            net.SendBuyEventItem(
                entry.eventShopIdx,
                entry.shopNum,
                chosen,
                recive_BuyItem,
                GameEventType.ShopExchangeEv
            );
        else if (entry.shopType == ShopType.EventSpShop)
            net.SendBuyEventItem(
                entry.eventShopIdx,
                entry.shopNum,
                chosen,
                recive_BuyItem,
                GameEventType.SpecialShopEvent
            );
        else
            net.SendBuyItem(entry.shopType, entry.shopNum, chosen, recive_BuyItem);
    }

    /// <summary>
    /// A failed payment sends nothing. On success the receipt goes with the request, as an empty
    /// string if there is none.
    /// </summary>
    void inAppPaymentResult(bool success, string? receipt)
    {
        if (!success || m_BuyShopItemData is not { storeProductID: { } product } entry)
            return;
        NetManager.instance.CashBuyItem(
            entry.ChGoBellIdx,
            receipt ?? "",
            InAppManager.instance.getPriceInfoList(product),
            recive_CashBuyItem
        );
    }

    void recive_CashBuyItem(Reply reply)
    {
        InAppManager.instance.requestConsumeProduct();
        if (PlatformManager.instance.isGuestMode)
            PopUpManager.instance.addPopDialog(PopUpUI.GuestAccBindingPop, new PopupData());
        recive_BuyItem(reply);
    }

    void recive_BuyItem(Reply reply)
    {
        var gains = reply.Gains;
        if (gains.Count > 0)
            UIManager.instance.make_GetItemPopup(gains);
        else if (m_BuyShopItemData?.productData.itemDBType == ItemDBType.FixedTicket)
            PopUpManager.instance.addTimePopDialog(Texts.ArenaUI.SentToMailbox);
        // Counted before RefreshItem, so that the rows are redrawn with the new count.
        if (m_BuyShopItemData is { } entry)
            entry.add_BuyCount();
        RefreshItem();
        if (m_NowShopType == ShopType.Event)
            UIManager.instance.UpdatePlayerInfo();
        // The diamond page is rebuilt whole, not just refreshed.
        if (m_NowShopType == ShopType.Dia)
        {
            Release();
            set_DiaCategory();
        }
    }

    void ShopAdBuyItemDel(VirtualType kind)
    {
        // An advert may be watched with a count of at least 1, or once its waiting time has
        // passed.
        if (Player.getVirtualCount(kind) < 1 && ShopListItem.NextAdvert(kind) >= Now)
            return;
        ADManager.instance.TouchAdReward(kind);
    }

    void TouchAdReward() => ADManager.instance.TouchAdReward(VirtualType.AdEvtItemRewardCount);
}
