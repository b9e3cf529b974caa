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
    protected ShopItemData? m_pShopItemData;
    ShopItemClickDel? m_Del;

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

    public virtual void TouchBuyBtn()
    {
        if (m_pShopItemData != null)
            m_Del?.Invoke(m_pShopItemData);
    }

    protected override void OnCreate() => m_BuyBtn.set_Btn(TouchBuyBtn);

    protected void set_SoldOutAni()
    {
        m_SoldOutObj.LocalScale = Vector3.Zero;
        Tween.Scale(m_SoldOutObj, Vector3.One, StampSeconds).Ease(Easing.OutBounce);
        Tween.Rotate(m_SoldOutObj, new Vector3(0, 0, 720), StampSeconds).Ease(Easing.Punch);
    }
}
