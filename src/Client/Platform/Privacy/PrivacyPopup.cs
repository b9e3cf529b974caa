namespace Vantorel.Client.Platform.Privacy;

/// <summary>What the consent and deletion dialogs share: a title, an explanation and their controls.</summary>
public abstract class PrivacyPopup : PopupControl
{
    protected const float TextWidth = 560;

    protected static string Text(ConsentText text) => GDPRManager.Text(text);

    protected static string Text(AccDelTextData text) => AccDelManager.instance.textData(text);

    protected static Node Dialog(string title, string explanation, int lines, params Piece[] controls)
    {
        Piece content = Kit.Column(gap: 20, [Kit.Body(explanation, TextWidth, lines), .. controls]);
        return Kit.Dialog((TextWidth + 80, content.Area.Height + Kit.DialogHeader + 60), title, content);
    }

    protected static Node Buttons(params Piece[] buttons) => Kit.Row(gap: 16, buttons);

    protected static UIBtn PageButton(string caption, Action open) =>
        Kit.Button(caption, 200, Theme.Target, Skin.Quiet).Does(open);

    /// <summary>A button that leads one step nearer to the account's removal.</summary>
    protected UIBtn StepButton(string caption, PopUpUI next) =>
        Kit.Button(caption, 192, face: Skin.Danger)
            .Does(() =>
            {
                Release();
                PopUpManager.instance.addPopDialog(next);
            });

    /// <summary>The callback of a member request: a refusal is shown, and leaves the popup as it is.</summary>
    protected static netReceiveDataDel OnSuccess(Action next) =>
        data =>
        {
            if (NetManager.ResultCodeOf(data) == ResultCode.Success)
                next();
            else
                PopUpManager.instance.addNetResultCodePopUp(NetManager.instance.RefusalText(data));
        };
}
