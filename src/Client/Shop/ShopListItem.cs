/*
 * Shows one card of the shop in one of two roles, chosen by which set_ItemData is called: an entry
 * for sale, or an advert that pays a reward. For an entry it adds the picture, the bonus marks,
 * the price icon, the limit and the lock to what the base class sets up. For an advert it keeps
 * the kind and the callback itself, and OnUpdate redraws the waiting time. TouchBuyBtn and Refresh
 * tell the roles apart by whether m_pShopItemData is null.
 */
namespace Vantorel.Client.Shop;

public delegate void ShopADClickDel(VirtualType kind);

/// <summary>A row of the shop's own categories: an entry sold for goods, a store product, or an advert that pays.</summary>
public sealed class ShopListItem : BaseShopListItem
{
    public const string Path = "UI/ListItem/ShopListItem";
    public const float Width = 236;
    public const float Height = 292;

    const string AdvertSign = "FreeAd_1_i";
    const string FirstBuyBonus = "X2";
    const float IconScale = 1;

    Sprite m_ProductIconImg,
        m_PriceIconImg;
    Node m_BonusIcon,
        m_MileageObj,
        m_FirstBuyObj;
    RPGTextMesh m_BonusText,
        m_MileageText,
        m_FirstBuyText;
    VirtualType m_adType;
    DateTime m_adRefTime;
    ShopADClickDel? m_adDel;

    static UserMain Player => UserMain.instance;

    public void set_ItemData(ShopItemData entry, ShopItemClickDel? del)
    {
        base.Set_ItemData(entry, del);
        m_ProductIconImg.Node.SetActive(true);
        // Rumble entries never try a sprite; others fall back to an item icon when their sprite
        // can't be set.
        if (entry.shopType == ShopType.Rumble || !m_ProductIconImg.TrySetSprite(entry.ShopItemSpImgName))
        {
            m_ProductIconImg.Node.SetActive(false);
            if (entry.shopType == ShopType.Rumble)
                m_ItemIconTr.LocalPosition = new(0, -22, -1);
            ShowIcon(entry.productData);
        }

        bool firstBuy = entry.shopType == ShopType.Dia && Player.get_FirstBuyDia(entry.shopNum - 1);
        m_BonusIcon.SetActive(entry.bonusCount > 0 || firstBuy);
        m_BonusText.Text = entry.bonusText;
        m_BonusText.Sized(firstBuy ? 30 : 22);
        m_FirstBuyObj.SetActive(firstBuy);
        // The name gives the total with the breakdown under it: 60 with a bonus of 6 reads 66,
        // then 60 joined to the bonus text. It reads entry.bonusText, so the X2 put on the ribbon
        // below doesn't change it.
        if (entry.shopType == ShopType.Dia && entry.bonusCount > 0)
            m_ItemName.Text = TextData.FormatText(
                TextForm.TwoLines,
                TextData.FormatText(
                    TextForm.Pair,
                    entry.productData.itemCount + entry.bonusCount,
                    entry.productData.get_ItemName()
                ),
                TextData.FormatText(
                    TextForm.Note,
                    TextData.FormatText(TextForm.Joined, entry.productData.itemCount, entry.bonusText)
                )
            );
        if (firstBuy)
        {
            m_BonusText.Text = FirstBuyBonus;
            m_FirstBuyText.Text = Texts.ShopUI.FirstPurchase;
        }
        // The friend box takes its price from the summon table, and the price is written into the
        // entry itself, so whoever reads that entry later gets it too. It has to come before the
        // price icon is chosen below.
        if (
            entry.productData.isFriendBox
            && TableDataManager.Instance.get_GatchaTable(GatChaType.Social, 5, 1) is { } friendSummon
        )
            entry.set_PriceData(friendSummon.priceItemData);

        m_MileageObj.SetActive(entry.Mileage > 0);
        m_MileageText.Text = TextData.FormatText(TextForm.Plus, entry.Mileage);
        if (entry.shopType is ShopType.Dia or ShopType.Package)
        {
            m_PriceIconImg.Node.SetActive(false);
            m_TopBack.SetSprite(TextData.FormatText(TextData.ShopBack, 2, 1));
            m_BotBack.SetSprite(TextData.FormatText(TextData.ShopBack, 2, 2));
        }
        else if (entry.priceData is { } price)
        {
            m_PriceIconImg.Node.SetActive(true);
            m_PriceIconImg.SetSprite(TextData.get_spriteGoodsName(price.itemDBType, price.itemID));
            if (entry.shopType == ShopType.Friend)
                m_PriceIconImg.Node.LocalScale = Vector3.One;
        }
        set_LimitState(Player.get_ShopItemBuyCount(entry.shopType, entry.shopNum));
        ShowPriceLock();
    }

    /// <summary>An advert row: the reward of watching, and when the next one may be watched.</summary>
    public void set_ItemData(VirtualType kind, ShopADClickDel del)
    {
        (m_adDel, m_adType) = (del, kind);
        m_adRefTime = NextAdvert(kind);
        // The icon and name are set only while the card has no icon, so calling this again for the
        // same row leaves both as they are.
        if (ADManager.instance.getRewardItemData(kind) is { } reward && m_itemIcon == null)
        {
            ShowIcon(reward);
            m_ItemName.Text = reward.get_ItemName();
        }
        // These marks belong to entries for sale; an advert's reward is drawn by the item icon
        // instead.
        foreach (var mark in new[] { m_ProductIconImg.Node, m_SoldOutObj, m_BonusIcon, m_FirstBuyObj, m_MileageObj })
            mark.SetActive(false);
        ShowLimit(false);
        m_PriceIconImg.Node.SetActive(!GoogleDeviceUtilities.PCBuild);
        m_PriceIconImg.SetSprite(AdvertSign);
        m_CostText.Text = Player.getVirtualCount(kind) == 1 ? Texts.ShopUI.Free : TimeLeft(m_adRefTime);
    }

    public override void Refresh()
    {
        // An advert row has no entry and so no purchase count to read again, but its lock is still
        // renewed.
        if (m_pShopItemData is { } entry)
            set_LimitState(Player.get_ShopItemBuyCount(entry.shopType, entry.shopNum));
        ShowPriceLock();
    }

    protected override void WearLock(EntryLock? shut)
    {
        base.WearLock(shut);
        m_ProductIconImg.SharedMaterial = shut != null ? Material.Grey : Material.Sprite;
    }

    public override void TouchBuyBtn()
    {
        if (m_pShopItemData != null)
            base.TouchBuyBtn();
        else
            m_adDel?.Invoke(m_adType);
    }

    /// <summary>The next advert of the kind; far off for a kind that has no waiting time.</summary>
    public static DateTime NextAdvert(VirtualType kind) =>
        kind switch
        {
            VirtualType.AdSweepTicketRewardCount => Player.AdSweepTicketTime,
            VirtualType.AdEquipMatBoxRewardCount => Player.AdBoxTime,
            _ => DateTime.MaxValue,
        };

    /// <summary>Hours of the day, minutes and seconds: a wait of a day and more shows only what is left over.</summary>
    public static string TimeLeft(DateTime until)
    {
        // A time already past counts as zero. Hours leaves out whole days: 25 hours, 30 minutes
        // and 5 seconds shows 1, 30 and 5.
        var left = until - TimeManager.instance.Now;
        if (left < TimeSpan.Zero)
            left = TimeSpan.Zero;
        return TextData.FormatText(TextForm.Clock, left.Hours, left.Minutes, left.Seconds);
    }

    protected override void OnUpdate()
    {
        // Stops for the kind None, so that the cost label of a row without an advert isn't
        // overwritten.
        if (m_adType == VirtualType.None || Player.getVirtualCount(m_adType) == 1)
            return;
        // Read again on each update, because the player's time can move while the row is shown; at
        // the exact moment it is reached the label turns to Free.
        m_adRefTime = NextAdvert(m_adType);
        m_CostText.Text = TimeManager.instance.Now < m_adRefTime ? TimeLeft(m_adRefTime) : Texts.ShopUI.Free;
    }

    void ShowIcon(ItemData item)
    {
        // Made once and then reused, so showing another item changes the content instead of
        // stacking a second icon in the holder.
        if (m_itemIcon == null)
        {
            m_itemIcon = UIManager.instance.MakeItemIconObj(m_ItemIconTr);
            m_itemIcon.Node.LocalScale = Vector3.One * IconScale;
        }
        m_itemIcon.ShowAmount(item);
    }

    /// <summary>
    /// The product sprite and the icon holder share the same place, as set_ItemData shows one or
    /// the other; for Rumble it moves the holder down to -22. The bonus, first-purchase and mileage
    /// marks start hidden, and set_ItemData turns them on where the entry calls for them.
    /// </summary>
    [Template(Path)]
    Node Layout() =>
        Card(
            Icons.Diamond,
            out m_PriceIconImg,
            (m_ItemName = Kit.Label(width: Width - 24).Sized(17).Outlined()).Anchor(Edge.Top, y: 10),
            (m_ProductIconImg = Kit.Icon(size: 112)).At(0, -8),
            (m_ItemIconTr = Kit.Box(IconParts.Square)).At(0, -8),
            (
                m_BonusIcon = Kit.Plate(
                    Skin.Ribbon,
                    (108, 34),
                    m_BonusText = Kit.Label(width: 72).Sized(22).Outlined()
                ).Node
            )
                .Anchor(Edge.TopRight, 6, 44)
                .Hidden(),
            (
                m_FirstBuyObj = Kit.Plate(
                    Skin.Pill,
                    (130, 28),
                    m_FirstBuyText = Kit.Label(width: 120).Sized(15).Colored(Theme.Accent)
                ).Node
            )
                .Anchor(Edge.TopLeft, 8, 44)
                .Hidden(),
            (
                m_MileageObj = Kit.Plate(
                    Skin.Pill,
                    (96, 28),
                    Kit.Icon(TextData.get_spriteGoodsName(ItemDBType.Money, (int)PointType.Mileage), 22)
                        .Anchor(Edge.Left, 4),
                    m_MileageText = Kit.Label(width: 64).Sized(15)
                ).Node
            )
                .Anchor(Edge.BottomRight, 8, 8)
                .Hidden(),
            (m_LimitTextBack = Kit.Plate(Skin.Pill, (120, 26), m_LimitText = Kit.Label(width: 200).Sized(15))).Anchor(
                Edge.Bottom,
                y: 8
            )
        );
}
