/*
 * Shows one shared window in several forms by switching its rows on and off. Layout creates every
 * row once, for both template kinds, and initPopUp picks the visible ones from the request's type.
 * ShowMessage then stacks only the active rows, so it has to come after the switching. The buttons
 * and the Return key all end in Answer, which gets the request's popupObj along with the result.
 */
namespace Vantorel.Client.UI.Popups.Standard;

/// <summary>The standard notice and question. The request's <see cref="PopupType"/> decides its rows.</summary>
public sealed class NormalPopControl : MessagePopup
{
    UIBtn btn_OK,
        btn_Yes,
        btn_No;
    RPGTextMesh TitleText,
        SellCostNum;
    Node question,
        heading,
        WarningTopObj,
        SellCostObj;

    /// <summary>
    /// Reads the question row's active state, so it is right only after initPopUp has switched the
    /// rows.
    /// </summary>
    Button[] AnswerButtons => question.IsActiveSelf ? [btn_Yes, btn_No] : [btn_OK];

    public override void initPopUp(PopupData _popupData)
    {
        base.initPopUp(_popupData);
        var kind = _popupData.type;
        btn_OK.set_Btn(_popupData.OkTxtName, TouchOkButton);
        btn_Yes.set_Btn(_popupData.YesTxtName, TouchYesButton);
        btn_No.set_Btn(_popupData.NoTxtName, TouchNoButton);
        btn_OK.Node.SetActive(kind == PopupType.Notice);
        // Yes and No show for each type but None and Notice. WarningSell, for example, shows the
        // warning, the message, the sale price and this row.
        question.SetActive(kind is not (PopupType.None or PopupType.Notice));
        heading.SetActive(kind == PopupType.ChoiseTitle);
        WarningTopObj.SetActive(kind is PopupType.Warning or PopupType.WarningSell);
        SellCostObj.SetActive(kind is PopupType.ChoiseSell or PopupType.WarningSell);
        // One string serves two rows: it is the heading for ChoiseTitle and the amount for the two
        // sell types, which never show together.
        TitleText.Text = SellCostNum.Text = _popupData.title;
        // A Yes that refuses something gets the danger look, but only in the titled question.
        if (kind == PopupType.ChoiseTitle && _popupData.YesRefuses)
            btn_Yes.Face!.SetSprite(Skin.Danger);
        ShowMessage(_popupData.subtext);

        // The base class keeps these buttons registered until sendPopResult removes them.
        AnswerOverStories(_popupData, AnswerButtons);
    }

    public override void TouchOkButton() => Answer(SoundIndex.FX_Button, PopResult.OK, m_pPopupData?.popupObj);

    public override void TouchYesButton() => Answer(SoundIndex.FX_Button, PopResult.Yes, m_pPopupData?.popupObj);

    /// <summary>
    /// Return gives OK for a Notice and Yes for anything else, warnings and missing data included.
    /// </summary>
    public override void TouchReturnButton()
    {
        if (m_pPopupData?.type == PopupType.Notice)
            TouchOkButton();
        else
            TouchYesButton();
    }

    [PopupTemplate(PopUpUI.NormalPop)]
    [PopupTemplate(PopUpUI.NetErrorPop)]
    Node Layout() =>
        Window(
            heading = Kit.Column(
                TitleText = Kit.Title(width: Width - 100).Colored(Theme.Accent),
                Kit.Divider(Width - 100)
            ),
            WarningTopObj = Kit.Row(
                Kit.Icon(Icons.Alert, 36).Tinted(Theme.Bad),
                Kit.Title(Texts.Gloval.Warning).Colored(Theme.Bad)
            ),
            Message(),
            SellCostObj = Kit.Row(
                gap: 16,
                Kit.Caption(Texts.PopUp.SalePrice).Sized(18),
                Kit.Cost(out _, out SellCostNum, width: 180)
            ),
            btn_OK = Kit.PrimaryButton(),
            question = Kit.Row(gap: 16, btn_No = Kit.Button(width: 192), btn_Yes = Kit.PrimaryButton())
        );

    [Sample]
    static PopupData Sample() => new(PopupType.ChoiseTitle, Texts.PopUp.StopRepeat, Texts.PopUp.StopRepeat);
}
