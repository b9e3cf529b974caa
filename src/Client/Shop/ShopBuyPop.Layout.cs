/*
 * Lays out the purchase dialog: picture, name and description, the count row, then the price pill
 * with Buy and Details. It wires the count buttons, Buy and closing to the popup's methods, and
 * keeps handles to the widgets that the popup fills on opening and, for count and price, whenever
 * the count changes.
 */
namespace Vantorel.Client.Shop;

partial class ShopBuyPop
{
    RPGTextMesh m_ProductName,
        m_ProductInfo,
        m_BonusText,
        m_LimitInfoText,
        m_LimitText,
        m_PriceNumText,
        m_fstBuyEvInfoText;
    Sprite m_ProductIconImg,
        m_PriceIconType;
    /// <summary>
    /// m_itemIconTr is the empty holder an item icon is built into; it stands in the same box as
    /// m_ProductIconImg, and the popup shows the product through one or the other.
    /// </summary>
    Node m_BonusObj,
        CashProductInfoObj,
        m_LimitObj,
        m_itemIconTr;
    UIBtn m_BuyBtn;

    /// <summary>The room beside Buy: a short price's reason, on two lines, or Details.</summary>
    const float ReasonRoom = 168;

    [PopupTemplate(PopUpUI.ShopBuyPop)]
    Node Layout()
    {
        // The bottom row in numbers: the price pill and Buy take 200 each, two gaps take 24 and
        // the Details place takes ReasonRoom's 168, which makes 592 of the dialog's 620. Widening
        // any of them has only 28 to draw on.
        var dialog = Kit.Dialog(
            (620, 520),
            Texts.ShopUI.PurchaseTitle,
            Kit.Column(
                gap: 12,
                Kit.Box(
                    (560, 128),
                    m_ProductIconImg = Kit.Icon(size: 112),
                    m_itemIconTr = Kit.Box(IconParts.Square),
                    (
                        m_BonusObj = Kit.Plate(
                            Skin.Ribbon,
                            (84, 34),
                            m_BonusText = Kit.Label(width: 76).Sized(22).Outlined()
                        ).Node
                    )
                        .Anchor(Edge.TopRight, 150, 0)
                        .Hidden()
                ),
                m_ProductName = Kit.Heading(width: 540),
                m_ProductInfo = Kit.Body(wrap: 520, lines: 2),
                m_fstBuyEvInfoText = Kit.Label(width: 520).Sized(16).Colored(Theme.Accent),
                m_LimitObj = Kit.Row(
                    gap: 10,
                    m_LimitInfoText = Kit.Label(width: 150).Sized(16).Colored(Theme.Secondary),
                    Kit.IconButton("Fewer", Icons.Minus, Theme.Target).Does(MinTouch),
                    m_LimitText = Kit.Title(width: 110),
                    Kit.IconButton("More", Icons.Plus, Theme.Target).Does(AddTouch),
                    Kit.Button(Texts.Gloval.Most, 88, Theme.Target).Does(MaxTouch)
                ),
                // Beside Buy the row keeps room for its reason, where a cash good shows Details instead: a short price's
                // reason stands there, inside the window, rather than above the count or on the window's edge.
                Kit.Row(
                    gap: 12,
                    Kit.Plate(
                        Skin.Pill,
                        (200, 40),
                        m_PriceIconType = Kit.Icon(Icons.Gold, 30),
                        m_PriceNumText = Kit.Label(width: 150).Sized(20)
                    ).Node,
                    m_BuyBtn = Kit.PrimaryButton(Texts.ShopUI.Buy, 200).Answers(BuyTouch),
                    CashProductInfoObj = Kit.Button(Texts.Gloval.Details, 110, Theme.Target)
                        .Named("ProductInfo")
                        .Does(Kr_CashProductInfo.TouchDetail)
                        .Node.Taking(ReasonRoom, Theme.Target)
                )
            )
        );
        return dialog.Closable(TouchNoButton);
    }
}
