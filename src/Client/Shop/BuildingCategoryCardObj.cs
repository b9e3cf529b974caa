/*
 * Draws one smithy offer as a card and passes a press on it to the shop's handler. Layout builds
 * the parts first; Set_ItemData then fills them from the entry, letting the base class store the
 * entry and handler before it adjusts name, colours and stamp by product type. Refresh runs later,
 * once the shop has raised the entry's buyCount, and stamps the card sold out.
 */
namespace Vantorel.Client.Shop;

/// <summary>A product of the smithy's shop, each of which can be bought once.</summary>
public sealed class BuildingCategoryCardObj : BaseShopListItem
{
    public const string Path = "UI/IconObj/BuildingCategoryCardObj";
    public const float Width = 188;
    public const float Height = 216;

    /// <summary>
    /// The style is the first number in the ShopBack sprite name, the second being the band: style
    /// 2 asks for (2, 1) on top and (2, 2) below.
    /// </summary>
    const int StatRuneStyle = 1;
    const int SkillRuneStyle = 2;

    Sprite m_CostPointType;

    public override void Set_ItemData(ShopItemData _shopItemData, ShopItemClickDel? _del)
    {
        base.Set_ItemData(_shopItemData, _del);
        var product = _shopItemData.productData;
        // The icon is made on the first call and reused if the card is given another entry. Its
        // press goes through TouchBuyBtn, so icon and card buy alike.
        if (m_itemIcon == null)
            m_itemIcon = UIManager.instance.MakeItemIconObj(m_ItemIconTr);
        m_itemIcon.set_IconData(product, _ => TouchBuyBtn());

        // Replaces the plain name that the base call wrote. Products that are neither runes nor
        // EtcIt keep that name.
        if (
            product.itemType == ItemType.Rune
            && TableDataManager.Instance.get_RuneTableData(product.itemID) is { } rune
        )
        {
            var grade = TableDataManager.Instance.get_RuneGrade(product.itemID);
            m_ItemName.Text = TextData.getEquipmentGradeName((EquipmentGrade)grade, rune.get_RuneNameAddGrade(grade));
            ShowStyle(rune.runeGroub == RuneGroub.SkillRune ? SkillRuneStyle : StatRuneStyle);
        }
        else if (product.itemType == ItemType.EtcIt)
        {
            m_ItemName.Text = TextData.UI_Yellow(_shopItemData.shopItemName);
            m_itemIcon.setNumText(product.itemCount);
        }
        m_SoldOutObj.SetActive(_shopItemData.buyCount > 0);
        if (_shopItemData.priceData is { } price)
            m_CostPointType.SetSprite(TextData.get_spriteGoodsName(price.itemDBType, price.itemID));
    }

    public override void Refresh()
    {
        // A visible stamp ends the call, so the animation plays once, on the card just bought,
        // though the shop refreshes all its cards together.
        if (m_SoldOutObj.IsActiveSelf || m_pShopItemData is not { buyCount: > 0 })
            return;
        m_SoldOutObj.SetActive(true);
        set_SoldOutAni();
    }

    public void SetPointImg(PointType _type) =>
        m_CostPointType.SetSprite(TextData.getSpriteName(TextData.MoneySprite, (int)_type));

    void ShowStyle(int style)
    {
        m_TopBack.SetSprite(TextData.FormatText(TextData.ShopBack, style, 1));
        m_BotBack.SetSprite(TextData.FormatText(TextData.ShopBack, style, 2));
    }

    [Template(Path)]
    Node Layout()
    {
        // The bands fill the card exactly: 160 + 56 = 216. Their sprites are left empty here
        // because ShowStyle sets both below.
        m_BuyBtn = Kit.TouchArea(
            (188, 216),
            m_TopBack = Kit.Plate(
                    "",
                    (188, 160),
                    m_ItemName = Kit.Label(width: 168).Outlined().Anchor(Edge.Top),
                    m_ItemIconTr = Kit.Box(IconParts.Square).At(0, -18)
                )
                .Anchor(Edge.Top, y: 0),
            m_BotBack = Kit.Plate("", (188, 56), Kit.Cost(out m_CostPointType, out m_CostText))
                .Anchor(Edge.Bottom, y: 0),
            m_SoldOutObj = Kit.Plate(Skin.Danger, (156, Theme.Target), Kit.Heading(Texts.ShopUI.SoldOut, 140))
                .Node.InFront()
                .Hidden()
        );
        ShowStyle(StatRuneStyle);
        return m_BuyBtn.Node;
    }
}
