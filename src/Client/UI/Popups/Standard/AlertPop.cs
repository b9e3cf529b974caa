/*
 * Shows the request's text over one button; that button and the return key both answer OK, which
 * calls the request's callback and closes the popup.
 */
namespace Vantorel.Client.UI.Popups.Standard;

/// <summary>A message with one button.</summary>
public sealed class AlertPop : MessagePopup
{
    UIBtn btn_OK;

    public override void initPopUp(PopupData _popupData)
    {
        base.initPopUp(_popupData);
        // A request without its own OkTxtName gets the common label.
        btn_OK.set_Btn(_popupData.OkTxtName, TouchOkButton);
        ShowMessage(_popupData.subtext);
        AnswerOverStories(_popupData, btn_OK);
    }

    public override void TouchReturnButton() => TouchOkButton();

    [PopupTemplate(PopUpUI.AlertPop)]
    Node Layout() => Window(Message(), btn_OK = Kit.PrimaryButton());

    [Sample]
    static PopupData Sample() => new($"{Texts.Title.NameRefused}\n\n{Texts.Title.NameLength}");
}
