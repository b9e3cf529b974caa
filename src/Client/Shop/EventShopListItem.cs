/*
 * Shows one offer of an event shop, with its price icon, its purchase limit and its lock.
 * Set_ItemData fills the row and ends in Refresh, which can also be called alone after a purchase
 * to bring limit, stamp and lock up to date from the player's counts.
 */
namespace Vantorel.Client.Shop;

/// <summary>A row of an event's exchange or special shop, priced in the event's item.</summary>
public sealed class EventShopListItem : BaseShopListItem
{
    public const string Path = "UI/ListItem/EventShopListItem";

    Sprite m_CostPointType;

    static UserMain Player => UserMain.instance;

    public override void Set_ItemData(ShopItemData _shopItemData, ShopItemClickDel? _del)
    {
        base.Set_ItemData(_shopItemData, _del);
        if (m_itemIcon == null)
            m_itemIcon = UIManager.instance.MakeItemIconObj(m_ItemIconTr);
        m_itemIcon.ShowAmount(_shopItemData.productData, TouchBuyBtn);
        // A first state that Refresh corrects: an entry bought 1 time of 3 loses the stamp again.
        // A sold-out one already wears it, so opening the shop plays no stamp animation.
        m_SoldOutObj.SetActive(_shopItemData.buyCount > 0);
        if (_shopItemData.priceData is { } price)
        {
            if (price.itemDBType == ItemDBType.Money)
                m_CostPointType.SetSprite(TextData.get_spriteGoodsName(ItemDBType.Money, price.itemID));
            else
                AssetManager.instance.LoadSpriteCollection(SpAssetType.EtcIt, spriteLoadCompDel);
        }
        Refresh();
    }

    /// <summary>
    /// Runs when the sprites have loaded, so it checks that the icon still exists and reads the
    /// price from the current entry. Item 7 uses sprite "10007".
    /// </summary>
    void spriteLoadCompDel(string collection)
    {
        if (m_CostPointType != null && m_pShopItemData?.priceData is { } price)
            AssetManager.instance.setAssetSprite(collection, m_CostPointType, $"{price.itemID + 10000}");
    }

    public override void Refresh()
    {
        if (m_pShopItemData is { } entry)
            set_LimitState(Player.get_EventShopItemBuyCount(entry.shopType, entry.eventShopIdx, entry.shopNum));
        // Must follow set_LimitState, which stores the new count in a limited entry; the lock is
        // left off sold-out entries by that count.
        ShowPriceLock();
    }

    [Template(Path)]
    Node Layout() =>
        Card(
            Icons.Gold,
            out m_CostPointType,
            (m_ItemName = Kit.Label(width: ShopListItem.Width - 24).Sized(17).Outlined()).Anchor(Edge.Top, y: 10),
            (m_ItemIconTr = Kit.Box(IconParts.Square)).At(0, -8),
            (m_LimitTextBack = Kit.Plate(Skin.Pill, (120, 26), m_LimitText = Kit.Label(width: 200).Sized(15))).Anchor(
                Edge.Bottom,
                y: 8
            )
        );
}
