/*
 * Shows a popup that sends the player to the store page on yes and merely closes on no. Opening it
 * already marks the device as asked.
 */
namespace Vantorel.Client.Platform;

/// <summary>Asks the player, once on a device, to rate the game.</summary>
public sealed class GameEvalPop : PopupControl
{
    public override void initPopUp(PopupData _popupData)
    {
        base.initPopUp(_popupData);
        // Written on opening rather than on an answer, so a player who declines or quits also
        // counts as asked.
        Settings.SetInt(TextData.ReviewOpen, 1);
    }

    public override void TouchYesButton()
    {
        SystemBrowser.OpenPage(URLData.MarketURL);
        base.TouchYesButton();
    }

    /// <summary>
    /// The five stars are decoration: their icons are discarded and no rating is read from them.
    /// </summary>
    [PopupTemplate(PopUpUI.GameEvalPop)]
    Node Layout() =>
        Kit.Dialog(
            (580, 350),
            Texts.PopUp.RateTitle,
            Kit.Column(
                gap: 20,
                Kit.Row(Kit.Each(out _, 5, _ => Kit.Icon(Icons.Star, 44))),
                Kit.Body(Texts.PopUp.RateInfo),
                Kit.Row(
                    gap: 16,
                    Kit.Button(Texts.PopUp.RateLater).Answers(TouchNoButton),
                    Kit.PrimaryButton(Texts.PopUp.RateNow).Answers(TouchYesButton)
                )
            )
        );
}
