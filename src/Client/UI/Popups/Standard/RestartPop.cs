namespace Vantorel.Client.UI.Popups.Standard;

/// <summary>Asks whether to restart the game. The Return key does not answer it.</summary>
public sealed class RestartPop : MessagePopup
{
    UIBtn m_YesBtn,
        m_NoBtn;

    public override void initPopUp(PopupData _popupData)
    {
        base.initPopUp(_popupData);
        m_YesBtn.set_Btn(Texts.Gloval.Yes, TouchYesButton);
        m_NoBtn.set_Btn(Texts.Gloval.No, TouchNoButton);
        ShowMessage(_popupData.subtext);
    }

    [PopupTemplate(PopUpUI.RestartPop)]
    Node Layout() =>
        Window(
            Kit.Icon(Icons.Refresh, 48),
            Message(),
            Kit.Row(gap: 16, m_NoBtn = Kit.Button(width: 192), m_YesBtn = Kit.PrimaryButton())
        );

    /// <summary>The question that a change of language asks.</summary>
    [Sample]
    static PopupData Sample() => new(PopupType.Choise, "", Texts.PopUp.AskToChangeLanguage);
}
