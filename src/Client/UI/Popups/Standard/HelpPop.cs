/*
 * Fills a title and a scrolling text from the popup's data, and treats both the close button and
 * the Return key as the answer No.
 */
namespace Vantorel.Client.UI.Popups.Standard;

/// <summary>A titled text that scrolls.</summary>
public sealed class HelpPop : PopupControl
{
    RPGTextMesh m_Title,
        m_InfoText;
    Button m_CloseBtn;

    public override void initPopUp(PopupData _popupData)
    {
        base.initPopUp(_popupData);
        (m_Title.Text, m_InfoText.Text) = (_popupData.title, _popupData.subtext);
        // The dialog hands out a plain Button, while set_Btn belongs to the UIBtn on the same
        // node, so that node must carry one.
        m_CloseBtn.Node.Require<UIBtn>().set_Btn(TouchNoButton);
    }

    public override void TouchReturnButton() => TouchNoButton();

    [PopupTemplate(PopUpUI.HelpPop)]
    Node Layout() =>
        Kit.Dialog((800, 580), out m_Title, out m_CloseBtn, Kit.HelpText((736, 456), out m_InfoText).At(0, 8));

    [Sample]
    static PopupData Sample() => new(PopupType.Notice, Texts.PopUp.GuildHelpTitle, Texts.PopUp.GuildHelp);
}
