/*
 * Dialogs for a login that was refused because the account is waiting for its removal. The shared
 * base fills in the account line from LeaveArgs and restarts the game once a result has been sent.
 * The consent variant offers only Ok, while the deletion variant lets the player cancel the
 * removal or log out.
 */
namespace Vantorel.Client.Platform.Privacy;

public sealed record LeaveArgs(string Account) : PopupArgs;

/// <summary>Meets the login of an account that waits for its removal.</summary>
public abstract class LeavePopup : PrivacyPopup, IOpenedWith<LeaveArgs>
{
    /// <summary>
    /// Assigned while AccountLines builds its nodes. Open writes to it, so a subclass's Layout has
    /// to include AccountLines.
    /// </summary>
    RPGTextMesh account;

    public void Open(LeaveArgs args) =>
        account.Text = TextData.FormatText(Text(ConsentText.LeaveAccount), args.Account);

    /// <summary>The title flow has stopped at the refused login, so only a restart gives the player a way on.</summary>
    public override void sendPopResult(PopResult _result, object? _param = null)
    {
        base.sendPopResult(_result, _param);
        Main.Instance.RestartGame(false);
    }

    [Sample]
    static LeaveArgs Sample() => new("1024");

    protected Node AccountLines() =>
        Kit.Well(
            (TextWidth, 80),
            Kit.Column(account = Kit.Label(width: TextWidth), Kit.Caption(ClientSettings.Current.HelpMail, TextWidth))
        );
}

public sealed class GDPR_LeavePop : LeavePopup
{
    [PopupTemplate(PopUpUI.GDPR_LeavePop)]
    Node Layout() =>
        Dialog(
            Text(ConsentText.LeaveTitle),
            Text(ConsentText.LeaveInfo),
            lines: 3,
            AccountLines(),
            Kit.PrimaryButton(Texts.Gloval.Ok).Answers(TouchOkButton)
        );
}

public sealed class AccDel_LeavePop : LeavePopup
{
    [PopupTemplate(PopUpUI.AccDel_LeavePop)]
    Node Layout() =>
        Dialog(
            Text(AccDelTextData.Title),
            Text(AccDelTextData.RemoveUserLgnText_User),
            lines: 2,
            AccountLines(),
            Buttons(
                Kit.Button(Texts.UIOption.LogOut, 192).Does(LogOut),
                Kit.PrimaryButton(Text(AccDelTextData.RevertBtnText), 220).Does(Revert)
            )
        );

    /// <summary>
    /// Restarts only when the server accepts the cancellation. A refusal is shown by OnSuccess and
    /// leaves this popup open for another try.
    /// </summary>
    static void Revert() => NetManager.instance.Send_RemoveCancel(OnSuccess(() => Main.Instance.RestartGame(false)));

    static void LogOut() =>
        PlatformManager.instance.Logout(
            (success, _) =>
            {
                // A failed logout changes nothing here, so the player can still choose either
                // button.
                if (success)
                    Main.Instance.set_LogOut();
            }
        );
}
