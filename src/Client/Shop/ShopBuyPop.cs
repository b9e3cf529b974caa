/*
 * Drives the dialog that asks how many of one shop entry to buy. Open stores the entry, init fills
 * the texts, picture, count row and price, and BringIn then shows it. The count buttons go through
 * Choose, which clamps m_nNowBuyCount and redraws the count and the price. For an entry priced in
 * goods, BuyTouch tests the lock and the holdings before it answers with the count, and closes
 * without that answer when a test fails.
 */
namespace Vantorel.Client.Shop;

/// <summary>The entry to buy; the answer's value is the chosen count.</summary>
public sealed record ShopBuyArgs(ShopItemData Entry) : PopupArgs;

/// <summary>
/// Shows one shop entry and lets the player choose how many to buy within what the entry's limit and the player's
/// holdings allow. It answers Yes with the count only once the total price is held; its opener sends the purchase.
/// </summary>
public sealed partial class ShopBuyPop : PopupControl, IOpenedWith<ShopBuyArgs>
{
    const int MostFriendBoxes = 10;
    const float PriceIconGap = 24;

    int m_nNowBuyCount = 1;
    ShopItemData m_ShopItemData = null!;
    ItemIconObj? m_pItemIconObj;

    static UserMain Player => UserMain.instance;

    bool isEvtShop => m_ShopItemData.shopType is ShopType.Event or ShopType.EventSpShop;

    /// <summary>The most that may be chosen; never below 1, so that no count below 1 is ever offered or sent.</summary>
    public int possibleBuyCnt => Math.Max(MostAllowed(m_ShopItemData), 1);

    /// <summary>What the entry and the player's holdings allow, which may be nothing.</summary>
    public static int MostAllowed(ShopItemData entry)
    {
        var price = entry.priceData;
        // At least 1, so a missing or zero price can't divide by zero below.
        long unit = Math.Max(price?.itemCount ?? 1, 1);
        // Friend boxes follow the points held, from 1 to 10: at 200 points each, 1500 points allow
        // 7, 5000 would pay for 25 but give 10, and 100 still give 1 though they don't pay for it.
        if (entry.shopType == ShopType.Friend && entry.productData.isFriendBox)
            return (int)Math.Clamp(Player.playerPoint(PointType.FriendPoint) / unit, 1, MostFriendBoxes);
        bool eventShop = entry.shopType is ShopType.Event or ShopType.EventSpShop;
        // With a cap the holdings play no part: 5 allowed and 2 bought leaves 3. Outside the event
        // shops a cap of 0 gives 0 or less, which possibleBuyCnt raises to 1.
        if (!eventShop || entry.maxBuyCount > 0)
            return entry.maxBuyCount - entry.buyCount;
        // An event entry without a cap is limited by what the player can pay for; the quotient is
        // cut to int.MaxValue so that the cast can't overflow.
        return price == null ? 0 : (int)Math.Min(Held(price) / unit, int.MaxValue);
    }

    static long Held(ItemData price) =>
        price.itemDBType == ItemDBType.Item
            ? Player.getItemTypeCount(price.itemType, price.itemID)
            : Player.get_ItemCount(price.get_ItemDBIndex());

    internal string PriceShown => m_PriceNumText.Text;
    internal string? BuyLock => m_BuyBtn.uiBtn.LockMessage;

    public void Open(ShopBuyArgs args)
    {
        m_ShopItemData = args.Entry;
        init();
        BringIn();
    }

    void init()
    {
        var entry = m_ShopItemData;
        var product = entry.productData;
        m_ProductName.Text = entry.shopItemName;
        m_ProductInfo.Text = entry.shopItemInfo ?? "";
        if (entry.shopType == ShopType.Dia && Player.get_FirstBuyDia(entry.shopNum - 1))
        {
            // The first purchase doubles the bonus too: 60 with a bonus of 6 shows as 132.
            var doubled = 2 * (product.itemCount + entry.bonusCount);
            m_ProductName.Text = TextData.FormatText(
                TextForm.Pair,
                Texts.ShopUI.FirstPurchase,
                TextData.FormatText(TextForm.Pair, doubled, product.get_ItemName())
            );
            m_ProductInfo.Text = Texts.ShopUI.GoodsOffer(product.get_ItemName(), doubled);
        }

        // Comes after the first-purchase text, because it measures the text that stands in
        // m_ProductInfo.
        ShowInfo(m_ProductInfo.Text);

        var firstBuyEvent = EventManager.instance.fstBuyEventData;
        m_fstBuyEvInfoText.Node.SetActive(
            firstBuyEvent != null && entry.shopType == ShopType.Dia && !Player.isFstBuyEvent
        );
        if (firstBuyEvent != null)
            m_fstBuyEvInfoText.Text = TextData.FormatText(TextForm.PlusSpaced, firstBuyEvent.eventTitle);

        // k marks the shop types that draw the product as an item icon whatever its kind;
        // elsewhere only products of kind Item do, and the rest use a sprite.
        bool k = entry.shopType is ShopType.Event or ShopType.Rumble or ShopType.EventSpShop;
        m_ProductIconImg.Node.SetActive(!k && product.itemDBType != ItemDBType.Item);
        if (product.itemDBType == ItemDBType.Item || k)
            makeItemIconObj();
        else if (!m_ProductIconImg.TrySetSprite(entry.ShopItemSpImgName))
            set_MileageShopImg();
        set_Bonus();
        set_Limit();
        set_Price();
    }

    /// <summary>Plain where it fits its two lines, else in the scrolling well, with the icon then kept where it stands.</summary>
    void ShowInfo(string info)
    {
        // The limit is the height of two lines plus 1 of slack: size 20 at spacing 1.2 allows 49,
        // so two lines of 24 fit and three do not.
        bool plain = m_ProductInfo.TextSize.Y <= 2 * m_ProductInfo.Size * m_ProductInfo.LineSpacing + 1;
        m_LongInfo.Node.SetActive(!plain);
        m_LongInfoText.Text = plain ? "" : info;
        m_ProductInfo.Text = plain ? info : "";
        m_LongInfo.Value = 0;
    }

    void makeItemIconObj()
    {
        // Text taller than 60 lifts the icon by half the excess: 90 gives 15. A text moved to the
        // scrolling well leaves m_ProductInfo empty, so it adds no lift.
        float lift = MathF.Max((m_ProductInfo.TextSize.Y - 60) * 0.5f, 0);
        m_pItemIconObj = UIManager.instance.MakeItemIconObj(m_itemIconTr, new(0, lift, 0));
        m_pItemIconObj.ShowAmount(m_ShopItemData.productData);
    }

    /// <summary>Entries without a picture of their own borrow one of a like kind.</summary>
    void set_MileageShopImg()
    {
        (int Shop, int Number)? stand = m_ShopItemData.shopNum switch
        {
            1 => (17, 4),
            4 => (65, 5),
            5 => (65, 2),
            6 => (65, 6),
            _ => null,
        };
        if (stand is { } picture)
            m_ProductIconImg.TrySetSprite(TextData.FormatText(TextData.ShopItemSp, picture.Shop, picture.Number));
    }

    void set_Bonus()
    {
        m_BonusObj.SetActive(m_ShopItemData.bonusCount > 0 && m_ShopItemData.shopType != ShopType.Dia);
        m_BonusText.Text = m_ShopItemData.bonusText;
    }

    void set_Limit()
    {
        var entry = m_ShopItemData;
        bool shown = entry.resetType != ShopResetType.None || isEvtShop || entry.productData.isFriendBox;
        m_LimitObj.SetActive(shown);
        if (!shown)
            return;
        m_LimitInfoText.Text = entry.resetType != ShopResetType.None ? BaseShopListItem.LimitText(entry) : "";
        m_LimitText.Text = TextData.FormatText(TextForm.Fraction, m_nNowBuyCount, possibleBuyCnt);
    }

    void set_Price()
    {
        var entry = m_ShopItemData;
        // Buy wears the row's lock for the count chosen, as its press would tell it.
        m_BuyBtn.SetLocked(BaseShopListItem.PriceLock(entry, m_nNowBuyCount));
        CashProductInfoObj.SetActive(Main.Instance.Language == SupportLanguage.ko && entry.inAppProduct);
        if (entry.inAppProduct || entry.priceData is not { } price)
        {
            m_PriceIconType.Node.SetActive(false);
            m_PriceNumText.Text = entry.price;
            m_PriceNumText.Colored(Theme.Text);
            return;
        }
        m_PriceIconType.Node.SetActive(true);
        // An item's picture comes from a collection that is loaded first, so spriteLoadCompDel
        // sets it; other goods have a sprite by name.
        if (price.itemDBType == ItemDBType.Item)
            AssetManager.instance.LoadSpriteCollection(SpAssetType.EtcIt, spriteLoadCompDel);
        else
            m_PriceIconType.SetSprite(TextData.get_spriteGoodsName(price.itemDBType, price.itemID));
        long total = price.itemCount * m_nNowBuyCount;
        m_PriceNumText.Text = price.PriceText(total);
        // Measured after the text is set, as the icon follows the price's width: a text 80 wide
        // puts it at -64.
        m_PriceIconType.Node.LocalPosition = new(-(PriceIconGap + m_PriceNumText.TextSize.X / 2), 0, -0.01f);
        // The colour is set again for each count, since an earlier one may have left it at Bad.
        // Event shops keep the plain colour whatever is held.
        m_PriceNumText.Colored(
            !isEvtShop && Player.get_ItemCount(price.get_ItemDBIndex()) < total ? Theme.Bad : Theme.Text
        );
    }

    void spriteLoadCompDel(string collection)
    {
        // The icon may be gone when the collection arrives. Sprite names are the item's id plus
        // 10000, so item 25 uses "10025".
        if (m_PriceIconType != null && m_ShopItemData.priceData is { } price)
            AssetManager.instance.setAssetSprite(collection, m_PriceIconType, $"{price.itemID + 10000}");
    }

    void Choose(int count)
    {
        // Math.Clamp throws when its upper bound is below the lower, which possibleBuyCnt's floor
        // of 1 prevents.
        m_nNowBuyCount = Math.Clamp(count, 1, possibleBuyCnt);
        set_Limit();
        set_Price();
    }

    void AddTouch() => Choose(m_nNowBuyCount + 1);

    /// <summary>
    /// Takes one off rather than going to the minimum; Choose stops it at 1.
    /// </summary>
    void MinTouch() => Choose(m_nNowBuyCount - 1);

    void MaxTouch() => Choose(possibleBuyCnt);

    void BuyTouch()
    {
        var entry = m_ShopItemData;
        if (entry.inAppProduct || entry.priceData is not { } price)
        {
            Answer(SoundIndex.FX_Button, PopResult.Yes, m_nNowBuyCount);
            return;
        }
        long total = price.itemCount * m_nNowBuyCount;
        if (BaseShopListItem.PriceLock(entry, m_nNowBuyCount) is { } shut)
        {
            shut.Tell();
            Release();
            return;
        }
        // Items rely on the lock alone; other goods are tested once more, with the total cut to
        // what an int can hold.
        if (
            price.itemDBType != ItemDBType.Item
            && !Player.check_havegoods(price.itemDBType, price.itemID, (int)Math.Min(total, int.MaxValue))
        )
        {
            Release();
            return;
        }
        Answer(SoundIndex.FX_Button, PopResult.Yes, m_nNowBuyCount);
    }

    public override void TouchReturnButton() => BuyTouch();

    public override void Release()
    {
        ReleaseItemIcon();
        base.Release();
    }

    void ReleaseItemIcon()
    {
        if (m_pItemIconObj != null)
            m_pItemIconObj.Release();
        m_pItemIconObj = null;
    }

    [Sample]
    static ShopBuyArgs Sample() =>
        new(
            new ShopItemData(
                TableDataManager.Instance.get_ShopTableList(ShopType.Goods).First(entry => entry.maxBuyCnt > 1)
            )
        );
}
