namespace Vantorel.Client.Shop;

public delegate void ShopItemClickDel(ShopItemData item);

/// <summary>What the rows of every shop share: a name, a price, a buy button and a sold-out stamp.</summary>
public abstract class BaseShopListItem : Behaviour
{
    const float StampSeconds = 0.7f;

    protected RPGTextMesh m_ItemName,
        m_CostText;
    protected UIBtn m_BuyBtn;
    protected Node m_ItemIconTr,
        m_SoldOutObj;
    protected SlicedSprite m_TopBack,
        m_BotBack;
    protected ItemIconObj? m_itemIcon;

    /// <summary>A row without them shows no limit.</summary>
    protected RPGTextMesh? m_LimitText;
    protected SlicedSprite? m_LimitTextBack;
    protected ShopItemData? m_pShopItemData;
    ShopItemClickDel? m_Del;

    public ShopItemData? Entry => m_pShopItemData;

    public virtual void Release()
    {
        if (m_itemIcon != null)
            m_itemIcon.Release();
    }

    public virtual void Set_ItemData(ShopItemData _shopItemData, ShopItemClickDel? _del)
    {
        (m_pShopItemData, m_Del) = (_shopItemData, _del);
        (m_ItemName.Text, m_CostText.Text) = (_shopItemData.shopItemName, _shopItemData.price);
    }

    public virtual void Refresh() { }

    static UserMain Purse => UserMain.instance;

    /// <summary>
    /// Why the entry cannot be paid for so many units, or null, for every kind of price the shop takes: an item price
    /// that is short, or a short currency that no shop sells. A short currency that can be bought (diamonds, gold,
    /// stamina) leaves the way open, as its press offers the shop that sells it.
    /// </summary>
    public static EntryLock? PriceLock(ShopItemData entry, long units = 1)
    {
        if (entry.inAppProduct || entry.priceData is not { } price)
            return null;
        var total = price.itemCount * units;
        return price.itemDBType switch
        {
            ItemDBType.Item when total - Purse.getItemTypeCount(price.itemType, price.itemID) is > 0 and var missing =>
                new(Texts.PopUp.NeedMoreItem(price.get_ItemName(), UtilMain.NumAddComma(missing))),
            ItemDBType.Money => Purse.PointLock((PointType)price.itemID, total),
            _ => null,
        };
    }

    /// <summary>
    /// A row that cannot be paid for wears its lock, and so does its item icon, which buys as the row does, and its
    /// goods' picture goes grey; a sold-out one shows its stamp instead.
    /// </summary>
    protected void ShowPriceLock()
    {
        if (m_pShopItemData is not { } entry)
            return;
        bool soldOut = entry.maxBuyCount >= 1 && entry.buyCount >= entry.maxBuyCount;
        WearLock(soldOut || entry.shopType is ShopType.Dia or ShopType.Package ? null : PriceLock(entry));
    }

    /// <summary>Puts the lock on the row and on what it shows of its goods, or takes it off.</summary>
    protected virtual void WearLock(EntryLock? shut)
    {
        m_BuyBtn.SetLocked(shut);
        if (m_itemIcon != null)
            m_itemIcon.SetLocked(shut);
    }

    public virtual void TouchBuyBtn()
    {
        if (m_pShopItemData != null)
            m_Del?.Invoke(m_pShopItemData);
    }

    protected override void OnCreate() => m_BuyBtn.set_Btn(TouchBuyBtn);

    public void TouchBuyBtn(ItemIconObj _) => TouchBuyBtn();

    /// <summary>The purchases of the entry's period against its limit, and the sold-out stamp once they reach it.</summary>
    public void set_LimitState(int buyCount)
    {
        if (m_LimitText == null || m_pShopItemData is not { } entry)
            return;
        bool limited = entry.resetType != ShopResetType.None || entry.maxBuyCount >= 1;
        ShowLimit(limited);
        if (!limited)
        {
            m_SoldOutObj.SetActive(false);
            return;
        }
        entry.set_BuyCount(buyCount);
        m_LimitText.Text = LimitText(entry);
        bool soldOut = entry.buyCount >= entry.maxBuyCount;
        m_LimitText.Colored(soldOut ? Theme.Bad : Theme.Text);
        if (m_LimitTextBack != null)
            m_LimitTextBack.Size = new(MathF.Max(m_LimitText.TextSize.X + 18, 40), m_LimitTextBack.Size.Y);
        if (soldOut && !m_SoldOutObj.IsActiveSelf)
        {
            m_SoldOutObj.SetActive(true);
            set_SoldOutAni();
        }
        else
            m_SoldOutObj.SetActive(soldOut);
    }

    protected void ShowLimit(bool shown)
    {
        if (m_LimitText != null)
            m_LimitText.Node.SetActive(shown);
        if (m_LimitTextBack != null)
            m_LimitTextBack.Node.SetActive(shown);
    }

    /// <summary>"3/5", inside the words of the period when the limit resets.</summary>
    public static string LimitText(ShopItemData entry)
    {
        var fraction = TextData.FormatText(TextForm.Fraction, entry.buyCount, entry.maxBuyCount);
        return entry.resetType switch
        {
            ShopResetType.Day => Texts.ShopUI.DailyLimit(fraction),
            ShopResetType.Week => Texts.ShopUI.WeeklyLimit(fraction),
            ShopResetType.Month => Texts.ShopUI.MonthlyLimit(fraction),
            ShopResetType.Year => Texts.ShopUI.YearlyLimit(fraction),
            _ => fraction,
        };
    }

    protected void set_SoldOutAni()
    {
        m_SoldOutObj.LocalScale = Vector3.Zero;
        Tween.Scale(m_SoldOutObj, Vector3.One, StampSeconds).Ease(Easing.OutBounce);
        Tween.Rotate(m_SoldOutObj, new Vector3(0, 0, 720), StampSeconds).Ease(Easing.Punch);
    }

    /// <summary>
    /// The card of a shop row: its top band with what <paramref name="top"/> puts on it, the band under it with the
    /// price in the goods of <paramref name="priceIcon"/>, and the sold-out plate over both.
    /// </summary>
    protected Node Card(string priceIcon, out Sprite priceIconImg, params Piece[] top)
    {
        m_BuyBtn = Kit.Card(
            (ShopListItem.Width, ShopListItem.Height),
            Skin.Rounded,
            m_TopBack = Kit.Plate(TextData.FormatText(TextData.ShopBack, 1, 1), (ShopListItem.Width, 212), top)
                .Anchor(Edge.Top, y: 0),
            m_BotBack = Kit.Plate(
                    TextData.FormatText(TextData.ShopBack, 1, 2),
                    (ShopListItem.Width, 80),
                    Kit.Row(
                        gap: 6,
                        priceIconImg = Kit.Icon(priceIcon, 30),
                        m_CostText = Kit.Label(width: 150).Sized(20)
                    )
                )
                .Anchor(Edge.Bottom, y: 0),
            m_SoldOutObj = Kit.Plate(Skin.Danger, (156, Theme.Target), Kit.Heading(Texts.ShopUI.SoldOut, 140))
                .Node.InFront()
                .Hidden()
        );
        // Under the two bands, whose rounded corners would otherwise show a white face.
        m_BuyBtn.Face.Tinted(Theme.Border);
        return m_BuyBtn.Node;
    }
}
