/*
 * Shows one message with either an OK button or a No and Yes pair, chosen by the type in the popup
 * data. Layout builds the buttons that initPopUp then captions and shows or hides, and a press
 * goes to Answer along with the object that came in the popup data.
 */
namespace Vantorel.Client.Social.Friends;

/// <summary>The notices and questions of the friend commands: OK for a notice, Yes and No for a question.</summary>
public sealed class FriendNormalPop : MessagePopup
{
    UIBtn btn_OK,
        btn_Yes,
        btn_No;
    Node btn_OKBack,
        btn_YesBack;

    public override void initPopUp(PopupData _popupData)
    {
        base.initPopUp(_popupData);
        var notice = _popupData.type == PopupType.Notice;
        btn_OK.set_Btn(_popupData.OkTxtName, TouchOkButton);
        btn_Yes.set_Btn(_popupData.YesTxtName, TouchYesButton);
        btn_No.set_Btn(_popupData.NoTxtName, TouchNoButton);
        btn_OKBack.SetActive(notice);
        // A popup of type None shows neither the OK button nor the pair.
        btn_YesBack.SetActive(_popupData.type is not (PopupType.None or PopupType.Notice));
        ShowMessage(_popupData.subtext);
    }

    public override void TouchOkButton() => Answer(SoundIndex.FX_Button, PopResult.OK, m_pPopupData?.popupObj);

    public override void TouchYesButton() => Answer(SoundIndex.FX_Button, PopResult.Yes, m_pPopupData?.popupObj);

    public override void TouchReturnButton()
    {
        if (m_pPopupData?.type == PopupType.Notice)
            TouchOkButton();
        else
            TouchYesButton();
    }

    /// <summary>
    /// The OK side is the button's own node, while the Yes side is the row around both buttons, so
    /// hiding that one node hides No as well.
    /// </summary>
    [PopupTemplate(PopUpUI.FriendNormalPop)]
    Node Layout() =>
        Window(
            Kit.Icon(Icons.Friends, 48).Tinted(Theme.Accent),
            Message(),
            btn_OKBack = (btn_OK = Kit.PrimaryButton()).Node,
            btn_YesBack = Kit.Row(gap: 16, btn_No = Kit.Button(width: 192), btn_Yes = Kit.PrimaryButton())
        );

    [Sample]
    static PopupData Sample() => new(PopupType.Choise, "", Texts.PopUp.AskToBefriend("Marrow"));
}
