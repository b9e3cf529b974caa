namespace Vantorel.Client.Startup.Title;

/// <summary>Asks a new player for a nickname, and stays until the request's text check accepts one.</summary>
public sealed class MemberJoinPop : PopupControl
{
    RPGTextMesh m_MainText;
    RPGTextMesh m_SubText;
    TextInput m_InputText;

    public override void initPopUp(PopupData _popupData)
    {
        base.initPopUp(_popupData);
        m_MainText.Text = _popupData.infotext;
        m_SubText.Text = _popupData.subtext;
        m_InputText.Placeholder = _popupData.InputBoxDefaultText;
        m_InputText.Accepts = TextData.IsNameCharacter;
        m_InputText.Submitted += _ => TouchReturnButton();
        m_InputText.IsFocused = true;
    }

    public override void BringIn()
    {
        base.BringIn();
        m_InputText.IsFocused = true;
    }

    public override void TouchOkButton()
    {
        if (m_pPopupData?.TextCheckDel is { } check)
            check(m_InputText.Text, OkResult);
        else
            OkResult(true);
    }

    public override void TouchReturnButton()
    {
        if (!NetManager.instance.bConnecting)
            TouchOkButton();
    }

    public override void TouchBackButton()
    {
        sendPopResult(PopResult.OK);
        Main.Instance.RestartGame(false);
    }

    [PopupTemplate(PopUpUI.MemberJoinPop)]
    Node Layout() =>
        Kit.Dialog(
                (580, 370),
                Texts.Title.JoinTitle,
                Kit.Column(
                    gap: 14,
                    m_MainText = Kit.Label(width: 500).Sized(20),
                    m_InputText = Kit.Input(maxLength: TextData.LongestNickname),
                    m_SubText = Kit.Caption(width: 500),
                    Kit.Slot(height: 4),
                    Kit.PrimaryButton(Texts.Gloval.Ok).Does(TouchOkButton)
                )
            )
            .Closable(TouchBackButton);

    void OkResult(bool accepted)
    {
        if (accepted)
            sendPopResult(PopResult.OK, m_InputText.Text);
    }
}
