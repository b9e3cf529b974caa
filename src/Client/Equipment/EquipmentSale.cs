namespace Vantorel.Client.Equipment;

/// <summary>
/// What every way of selling equipment and runes shares: the question with the price as caption, the second question for
/// transcended pieces and the gold shown after.
/// </summary>
public static class EquipmentSale
{
    /// <summary>Asks whether to sell for the price; one of <paramref name="kind"/> worth keeping is warned about.</summary>
    public static void Ask(int price, ItemType kind, bool warn, PopupResultDelegate answered) =>
        PopUpManager.instance.addPopDialog(
            PopUpUI.NormalPop,
            warn
                ? new PopupData(
                    PopupType.WarningSell,
                    $"{price}",
                    TextData.FormatText(
                        TextForm.TwoParagraphs,
                        TextData.UI_Red(Texts.Gloval.Caution),
                        Texts.PopUp.SellWarning
                    ),
                    answered
                )
                : new PopupData(
                    PopupType.ChoiseSell,
                    $"{price}",
                    Texts.PopUp.AskSell(TextData.get_goodsText(kind)),
                    answered
                )
        );

    /// <summary>A transcended piece loses all it gained, so its sale is asked about once more, with the price as caption.</summary>
    public static void AskAboutTranscended(int price, Action sell) =>
        PopUpManager.instance.addPopDialog(
            PopUpUI.NormalPop,
            new PopupData(
                PopupType.WarningSell,
                $"{price}",
                TextData.FormatText(
                    TextForm.TwoParagraphs,
                    TextData.UI_Red(Texts.Gloval.Caution),
                    Texts.PopUp.SellTranscended
                ),
                (result, _) =>
                {
                    if (result == PopResult.Yes)
                        sell();
                }
            )
        );

    /// <summary>The gold the sale brought, as computed before it was sent.</summary>
    public static void ShowGold(int price) =>
        UIManager.instance.make_GetItemPopup(new ItemData(PointType.Gold, price), SoundIndex.FX_Sell);
}
