/*
 * Fills one shop cell with a product icon and a price. The template's Layout creates the nodes,
 * set_Data fills them and may be called again for another good, and Release lets go of the product
 * icon. A price in money gets its sprite directly, while another kind waits for spriteLoadCompDel.
 */
namespace Vantorel.Client.Modes.Dungeons;

/// <summary>One good of the event's shop beside the defence event: the product and what it costs.</summary>
public sealed class EventDgnListItem : Behaviour
{
    public const string Path = "UI/ListItem/EventDgnListItem";
    /// <summary>
    /// Both the cell's width and the unit of the shop list's width in DungeonUI: five cells make
    /// 380.
    /// </summary>
    public const float Pitch = 76;

    /// <summary>
    /// Shrinks the 88-unit icon box to 52.8, which fits within the 76-unit cell.
    /// </summary>
    const float IconScale = 0.6f;

    Node m_itemIconTr;
    RPGTextMesh m_priceText;
    Sprite m_priceIcon;
    ShopItemData? m_pShopItemData;
    ItemIconObj? m_pItemIconObj;

    public ItemData? m_pItemData { get; private set; }

    /// <summary>What the good costs, in the shop's own item.</summary>
    public long Price => m_pShopItemData?.priceData?.itemCount ?? 0;

    public void set_Data(ShopItemData good, float x, float y, float z)
    {
        Node.LocalPosition = new(x, y, z);
        (m_pShopItemData, m_pItemData) = (good, good.productData);
        // Made once and then refilled, so a reused cell doesn't stack icons.
        if (m_pItemIconObj == null)
            m_pItemIconObj = UIManager.instance.MakeItemIconObj(m_itemIconTr);
        m_pItemIconObj.set_IconData(good.productData, showCount: false);
        m_priceText.Text = good.price;
        if (good.priceData is { itemDBType: ItemDBType.Money } money)
            m_priceIcon.SetSprite(TextData.get_spriteGoodsName(ItemDBType.Money, money.itemID));
        else
            AssetManager.instance.LoadSpriteCollection(SpAssetType.EtcIt, spriteLoadCompDel);
    }

    public void Release()
    {
        if (m_pItemIconObj != null)
            m_pItemIconObj.Release();
    }

    /// <summary>
    /// Reads the price when the callback runs; without one the icon stays as it is. Item 9 uses
    /// sprite "10009".
    /// </summary>
    void spriteLoadCompDel(string collection)
    {
        if (m_priceIcon != null && m_pShopItemData?.priceData is { } price)
            AssetManager.instance.setAssetSprite(collection, m_priceIcon, $"{price.itemID + 10000}");
    }

    [Template(Path)]
    Node Layout() =>
        Kit.Box(
            (Pitch, 84),
            (m_itemIconTr = Kit.Box((88, 88))).Scaled(IconScale).Anchor(Edge.Top, y: 0),
            Kit.Row(
                    gap: 2,
                    m_priceIcon = Kit.Icon(size: 18),
                    m_priceText = Kit.Caption(width: 50, align: Align.Start).Sized(16)
                )
                .Anchor(Edge.Bottom, y: 0)
        );
}
