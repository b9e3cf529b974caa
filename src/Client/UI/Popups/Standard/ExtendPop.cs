/*
 * Shows a bag's size before and after with the cost, and turns the player's press into a popup
 * result. Layout creates the texts, the icon and the buttons and stores them in the fields, so it
 * has to run before Open fills them. Open also keeps its arguments, because TouchYesButton needs
 * the currency and the amount later. The class itself only sends a result; paying and enlarging
 * are left to whoever receives it.
 */
namespace Vantorel.Client.UI.Popups.Standard;

/// <summary>A bag's size before and after, and the price of the difference.</summary>
public sealed record ExtendArgs(string Title, string Text, int Before, int After, PointType Currency, int Price)
    : PopupArgs;

/// <summary>Asks whether to enlarge a bag for a price. It answers Yes only if the player can pay.</summary>
public sealed class ExtendPop : PopupControl, IOpenedWith<ExtendArgs>
{
    UIBtn btn_Yes,
        btn_No;
    RPGTextMesh TitleText,
        MainText,
        BeforeNumText,
        AfterNumText,
        GoodsCostText;
    Sprite GoodsImg;
    /// <summary>
    /// The whole request, not only its price; null until Open has run.
    /// </summary>
    ExtendArgs? price;

    public void Open(ExtendArgs args)
    {
        price = args;
        btn_Yes.set_Btn(Texts.Gloval.Yes, TouchYesButton);
        btn_No.set_Btn(Texts.Gloval.No, TouchNoButton);
        (TitleText.Text, MainText.Text) = (args.Title, args.Text);
        (BeforeNumText.Text, AfterNumText.Text) = ($"{args.Before}", $"{args.After}");
        GoodsCostText.Text = $"{args.Price}";
        // The enum's number selects the sprite name, so renumbering PointType would change the
        // icon shown here.
        GoodsImg.SetSprite(TextData.getSpriteName(TextData.MoneySprite, (int)args.Currency));
    }

    public override void TouchYesButton()
    {
        // Without arguments there is no price to check, so the press sends no result.
        if (price == null)
            return;
        // The balance is checked at the press rather than at opening, so points gained or spent
        // meanwhile count.
        var canPay = UserMain.instance.checkPlayerPoint(price.Currency, price.Price);
        sendPopResult(canPay ? PopResult.Yes : PopResult.No);
    }

    [PopupTemplate(PopUpUI.ExtendPop)]
    Node Layout() =>
        Kit.Dialog(
            (600, 420),
            out TitleText,
            Kit.Column(
                gap: 18,
                MainText = Kit.Body(wrap: 520),
                Kit.Row(
                    gap: 16,
                    Capacity(Texts.PopUp.Before, Theme.Text, out BeforeNumText),
                    Kit.Icon(Icons.ArrowRight, 32),
                    Capacity(Texts.PopUp.After, Theme.Good, out AfterNumText)
                ),
                Kit.Cost(out GoodsImg, out GoodsCostText, width: 130),
                Kit.Row(gap: 16, btn_No = Kit.Button(width: 192), btn_Yes = Kit.PrimaryButton())
            )
        );

    static Node Capacity(string caption, Color color, out RPGTextMesh number) =>
        Kit.Well(
            (150, 84),
            Kit.Column(gap: 4, Kit.Caption(caption, 130), number = Kit.Heading(width: 130).Sized(28).Colored(color))
        );

    [Sample]
    static ExtendArgs Sample()
    {
        var bag = TextData.get_goodsText(ItemType.Equip);
        // The sentence and the Price argument below use the same constant, so the text and the
        // cost row agree.
        var price = Texts.PopUp.ExtendBagPrice(DefineClass.InvenExpendGoBell);
        const int Slots = 300;
        return new(
            Texts.PopUp.ExtendBag(bag),
            $"{Texts.PopUp.BagFull(bag)}\n{price}",
            Slots,
            Slots + DefineClass.InvenAdd,
            PointType.Dia,
            DefineClass.InvenExpendGoBell
        );
    }
}
