/*
 * Serves as one popup for a question, a plain notice and the result of a sweep, told apart by the
 * popup's original type. initPopUp shows either the Yes and No pair or the single Ok button, then
 * splits the collected items into gold and the rest. The gold is summed into a line that only a
 * sweep shows, beside the experience gained, and the rest become icons in the list.
 */
namespace Vantorel.Client.Battle.Screens.Popups;

/// <summary>A notice or a question about an auto-repeat series or a sweep, with everything that it has brought in.</summary>
public sealed class AutoStatePop : PopupControl
{
    const float m_fItemWid = 96;

    RPGTextMesh m_titleText,
        m_infoText,
        m_NothingText,
        m_getExpText,
        m_getGoldText;
    UIScroll m_getItemList;
    Node question,
        m_okBtn,
        sweepGains;

    public override void initPopUp(PopupData _popupData)
    {
        base.initPopUp(_popupData);
        bool swept = _popupData.oriType == PopupType.SweepPop;
        question.SetActive(_popupData.oriType == PopupType.Choise);
        m_okBtn.SetActive(!question.IsActiveSelf);
        sweepGains.SetActive(swept);
        // Only an empty title is replaced by the default one.
        m_titleText.Text = _popupData.title is "" ? Texts.Gloval.AutoRepeatTitle : _popupData.title;
        m_infoText.Text = _popupData.subtext;

        // Gold goes into the true group only after a sweep; otherwise it stays in the false group
        // and is listed as an icon like the rest. A lookup gives an empty sequence for a missing
        // key, so neither group needs a check.
        var gains = StageManager.instance.AutoRetryGetItemList.ToLookup(item =>
            swept && item is { itemDBType: ItemDBType.Money, itemID: (int)PointType.Gold }
        );
        // The difference is right only if BeforUserExp was recorded before the experience was
        // granted.
        m_getExpText.Text = TextData.FormatText(
            TextForm.Plus,
            UserMain.instance.playerExp - StageManager.instance.BeforUserExp
        );
        // Two gold entries of 300 and 200 show as one sum of 500.
        m_getGoldText.Text = TextData.FormatText(
            TextForm.Plus,
            UtilMain.NumAddComma(gains[true].Sum(gold => gold.itemCount))
        );

        // The list is given its length before positions are asked of it.
        m_getItemList.init(gains[false].Count());
        foreach (var (index, item) in gains[false].Index())
            UIManager
                .instance.MakeItemIconObj(m_getItemList.Content, m_getItemList.get_ListItemPos(index))
                .ShowAmount(item);
        // Judges the icon list alone, so a sweep that brought only gold still shows this text
        // under its gold line.
        m_NothingText.Node.SetActive(!gains.Contains(false));
    }

    /// <summary>
    /// The return button answers Yes, for a question as well as for a notice.
    /// </summary>
    public override void TouchReturnButton() => TouchYesButton();

    public override void Release()
    {
        base.Release();
        if (sweepGains.IsActiveSelf)
            PopUpManager.instance.clearEpicQuestShow();
    }

    [PopupTemplate(PopUpUI.AutoStatePop)]
    Node Layout() =>
        Kit.Dialog(
            (740, 412),
            out m_titleText,
            Kit.Column(
                gap: 18,
                Kit.Group(
                    m_infoText = Kit.Body(wrap: 660).Sized(20),
                    sweepGains = Kit.Row(
                        gap: 24,
                        Kit.Cost(out _, out m_getExpText, TextData.getSpriteName(TextData.Event_EffectIcon, 1), 200),
                        Kit.Cost(out _, out m_getGoldText, width: 200)
                    )
                ),
                Kit.Well(
                    (680, 124),
                    m_getItemList = Kit.List((664, 124), m_fItemWid, axis: Axis.X, centreWhenShort: true),
                    m_NothingText = Kit.Caption(Texts.PopUp.NothingGained)
                ),
                Kit.Group(
                    m_okBtn = Kit.PrimaryButton(Texts.Gloval.Ok).Answers(TouchYesButton).Node,
                    question = Kit.Row(
                        gap: 16,
                        Kit.Button(Texts.Gloval.No).Answers(TouchNoButton),
                        Kit.PrimaryButton(Texts.Gloval.Yes).Answers(TouchYesButton)
                    )
                )
            )
        );
}
