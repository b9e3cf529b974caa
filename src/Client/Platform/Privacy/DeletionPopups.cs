/*
 * Two dialogs that lead from the account terms towards deletion. Disagreeing with the terms
 * releases the first and opens the second, where agreeing releases that one in turn and opens
 * PopUpUI.AccDel_RemovePop. Neither sends a request: they only route the player onwards.
 */
namespace Vantorel.Client.Platform.Privacy;

/// <summary>The terms under which the account is kept, with the way to its deletion.</summary>
public sealed class AccDelPopup : PrivacyPopup
{
    /// <summary>
    /// Closing the dialog runs TouchOkButton, just as Agree does, so only Disagree moves on towards
    /// deletion.
    /// </summary>
    [PopupTemplate(PopUpUI.AccDelPopup)]
    Node Layout() =>
        Dialog(
                Text(AccDelTextData.Title),
                Text(AccDelTextData.AccInfoText),
                lines: 3,
                Buttons(
                    PageButton(Text(AccDelTextData.TermsOfUseText), AccDelManager.instance.TermsOfUseBtn),
                    PageButton(Text(AccDelTextData.PrivacyText), AccDelManager.instance.PrivacyBtn)
                ),
                Buttons(
                    StepButton(Texts.Gloval.Disagree, PopUpUI.AccAppQuit),
                    Kit.PrimaryButton(Texts.Gloval.Agree).Answers(TouchOkButton)
                )
            )
            .Closable(TouchOkButton);
}

/// <summary>Says what deleting the account means.</summary>
public sealed class AccDel_AppQuit : PrivacyPopup
{
    /// <summary>
    /// Back answers No, as Disagree does. In this dialog Agree is the button that goes on to
    /// removal.
    /// </summary>
    public override void TouchBackButton() => TouchNoButton();

    [PopupTemplate(PopUpUI.AccAppQuit)]
    Node Layout() =>
        Dialog(
            Text(AccDelTextData.Title),
            Text(AccDelTextData.AppQuitInfoText),
            lines: 3,
            Buttons(
                Kit.Button(Texts.Gloval.Disagree, 192).Answers(TouchNoButton),
                StepButton(Texts.Gloval.Agree, PopUpUI.AccDel_RemovePop)
            )
        );
}
