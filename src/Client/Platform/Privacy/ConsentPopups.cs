/*
 * Builds three consent dialogs on the shared PrivacyPopup layout. The agreement is answered by
 * agreeing or quitting, while the option dialog either keeps the consent or leads on to
 * GDPR_AppQuit. That one explains the withdrawal and names GDPR_RemoveAccountPop as its next step.
 */
namespace Vantorel.Client.Platform.Privacy;

/// <summary>The agreement at every start in a consent country. The only other way out is to quit.</summary>
public sealed class GDPR_AgreePop : PrivacyPopup
{
    /// <summary>
    /// Back and the dialog's close button share this method, so neither can dismiss the agreement
    /// without an answer.
    /// </summary>
    public override void TouchBackButton() => Main.Instance.ApplicationQuit();

    [PopupTemplate(PopUpUI.GDPR_AgreePop)]
    Node Layout() =>
        Dialog(
                Text(ConsentText.AgreeTitle),
                Text(ConsentText.AgreeInfo),
                lines: 6,
                PageButton(Text(ConsentText.LearnMoreButton), GDPRManager.LearnMoreBtn),
                Kit.PrimaryButton(Text(ConsentText.AgreeButton)).Answers(TouchOkButton)
            )
            .Closable(TouchBackButton);
}

/// <summary>The consent, as the options show it again.</summary>
public sealed class GDPR_OptionPop : PrivacyPopup
{
    /// <summary>
    /// Return, the close button and the keep button end alike in TouchOkButton, so leaving this
    /// dialog keeps the consent. Withdrawing takes a press on its own button.
    /// </summary>
    public override void TouchReturnButton() => TouchOkButton();

    [PopupTemplate(PopUpUI.GDPR_OptionPop)]
    Node Layout() =>
        Dialog(
                Text(ConsentText.OptionTitle),
                Text(ConsentText.OptionInfo),
                lines: 3,
                PageButton(Text(ConsentText.LearnMoreButton), GDPRManager.LearnMoreBtn),
                Buttons(
                    StepButton(Text(ConsentText.WithdrawButton), PopUpUI.GDPR_AppQuit),
                    Kit.PrimaryButton(Text(ConsentText.KeepConsentButton)).Answers(TouchOkButton)
                )
            )
            .Closable(TouchOkButton);
}

/// <summary>Says what withdrawing the consent means.</summary>
public sealed class GDPR_AppQuit : PrivacyPopup
{
    public override void TouchBackButton() => TouchNoButton();

    /// <summary>
    /// Return cancels just as back does, so confirming by key can't start the account's removal;
    /// only the continue button goes on.
    /// </summary>
    public override void TouchReturnButton() => TouchNoButton();

    [PopupTemplate(PopUpUI.GDPR_AppQuit)]
    Node Layout() =>
        Dialog(
            Text(ConsentText.QuitTitle),
            Text(ConsentText.QuitInfo),
            lines: 3,
            Buttons(
                Kit.Button(Text(ConsentText.CancelButton), 192).Answers(TouchNoButton),
                StepButton(Text(ConsentText.ContinueButton), PopUpUI.GDPR_RemoveAccountPop)
            )
        );
}
