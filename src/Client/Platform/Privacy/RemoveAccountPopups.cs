/*
 * Final confirmation of an account removal, for both the consent and the deletion route. A
 * subclass's Layout passes its texts to Confirmation, which wires the field to the button.
 * Pressing that button writes 0 to the setting named by agreeKey and sends the removal request,
 * and Removed runs once the server reports success.
 */
namespace Vantorel.Client.Platform.Privacy;

/// <summary>The last step of a removal. Its button shows only while the exact phrase stands in the field.</summary>
public abstract class RemoveAccountPopup(string agreeKey) : PrivacyPopup
{
    protected const string Phrase = AccDelManager.AccDel_RemoveConfirmText;

    public override void TouchBackButton() => TouchNoButton();

    protected abstract void Removed();

    protected Node Confirmation(string title, string explanation, string cancel, string remove)
    {
        var typed = Kit.Input(Phrase, maxLength: 2 * Phrase.Length);
        var removeButton = Kit.Button(remove, 192, face: Skin.Danger).Does(Remove).Named("Remove").Hidden();
        // The comparison is exact: letter case counts, and one trailing space hides the button
        // again. The field accepts twice the phrase's length, so text that is too long is possible
        // and simply does not match.
        typed.TextChanged += _ => removeButton.Node.SetActive(typed.Text == Phrase);
        return Dialog(
            title,
            explanation,
            lines: 3,
            typed,
            Buttons(Kit.Button(cancel, 192).Answers(TouchNoButton), removeButton)
        );
    }

    void Remove()
    {
        Settings.SetInt(agreeKey, 0);
        NetManager.instance.Send_RemoveMember(OnSuccess(Removed));
    }
}

/// <summary>
/// Ends in quitting the application, whereas the deletion variant logs the player out.
/// </summary>
public sealed class GDPR_RemoveAccountPop() : RemoveAccountPopup(GDPRManager.GDPR_AgreeKey)
{
    /// <summary>
    /// Return answers No here, so it cannot confirm the removal.
    /// </summary>
    public override void TouchReturnButton() => TouchNoButton();

    protected override void Removed() => Main.Instance.ApplicationQuit();

    [PopupTemplate(PopUpUI.GDPR_RemoveAccountPop)]
    Node Layout() =>
        Confirmation(
            Text(ConsentText.RemoveTitle),
            Text(ConsentText.RemoveInfo),
            Text(ConsentText.CancelButton),
            Text(ConsentText.RemoveButton)
        );
}

public sealed class AccDel_RemoveAccountPop() : RemoveAccountPopup(AccDelManager.AccDel_AgreeKey)
{
    protected override void Removed() => Main.Instance.set_LogOut();

    [PopupTemplate(PopUpUI.AccDel_RemovePop)]
    Node Layout()
    {
        var delete = Text(AccDelTextData.Title);
        return Confirmation(
            delete,
            TextData.FormatText(Text(AccDelTextData.RemovePopInfoText), Phrase, delete),
            Texts.Gloval.Disagree,
            delete
        );
    }
}
