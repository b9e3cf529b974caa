namespace Vantorel.Client.UI.Popups.Standard;

/// <summary>Asks whether to enlarge a bag for a price. It answers Yes only if the player can pay.</summary>
public sealed class ExtendPop : PopupControl
{
    UIBtn btn_Yes,
        btn_No;
    RPGTextMesh TitleText,
        MainText,
        BeforeNumText,
        AfterNumText,
        GoodsCostText;
    Sprite GoodsImg;

    public override void initPopUp(PopupData _popupData)
    {
        base.initPopUp(_popupData);
        btn_Yes.set_Btn(_popupData.YesTxtName, TouchYesButton);
        btn_No.set_Btn(_popupData.NoTxtName, TouchNoButton);
        (TitleText.Text, MainText.Text) = (_popupData.title, _popupData.infotext);
        (BeforeNumText.Text, AfterNumText.Text) = ($"{_popupData.beforenum}", $"{_popupData.afternum}");
        GoodsCostText.Text = $"{_popupData.goodsnum}";
        GoodsImg.SetSprite(TextData.getSpriteName(TextData.MoneySprite, ItemCode.Id(_popupData.goodsType)));
    }

    public override void TouchYesButton()
    {
        if (m_pPopupData is not { } request)
            return;
        var canPay = UserMain.instance.checkPlayerPoint((PointType)ItemCode.Id(request.goodsType), request.goodsnum);
        sendPopResult(canPay ? PopResult.Yes : PopResult.No, request.popupObj);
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
    static void Sample() =>
        PopUpManager.instance.addPopDialog(
            PopUpUI.ExtendPop,
            new PopupData(
                Texts.PopUp.ExtendBag(TextData.get_goodsText(ItemType.Equip)),
                $"{Texts.PopUp.BagFull(TextData.get_goodsText(ItemType.Equip))}\n{Texts.PopUp.ExtendBagPrice(DefineClass.InvenExpendGoBell)}",
                300,
                300 + DefineClass.InvenAdd,
                PointType.Dia,
                DefineClass.InvenExpendGoBell,
                null
            )
        );
}
