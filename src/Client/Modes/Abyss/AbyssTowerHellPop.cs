/*
 * Asks the player to confirm, with the text and the button caption taken from the popup data, and
 * answers with the choice and the state of the check box. Layout has to run before initPopUp,
 * which writes into the controls made there. Confirming, closing and going back all end in Answer,
 * the last two as a No.
 */
namespace Vantorel.Client.Modes.Abyss;

/// <summary>The warning before a real fight on a hell floor, with a box that keeps it shut for the rest of the day.</summary>
public sealed class AbyssTowerHellPop : PopupControl
{
    UIBtn btn_Yes;
    RPGTextMesh mainText,
        m_checkText;
    Button m_checkBoxBtn;
    Node m_checkMark;
    bool m_bCheckBoxOn;

    public override void initPopUp(PopupData _popupData)
    {
        base.initPopUp(_popupData);
        btn_Yes.Caption.Text = _popupData.YesTxtName;
        mainText.Text = _popupData.subtext;
        m_checkText.Text = Texts.UIOption.NotAgainToday;
        // The box starts ticked each time the popup is set up, so a player who only confirms
        // answers with true. Flag and mark are set together, because TouchCheckBox flips the flag
        // and copies it to the mark.
        m_bCheckBoxOn = true;
        m_checkMark.SetActive(true);
        BringIn();
    }

    void TouchCheckBox()
    {
        m_bCheckBoxOn = !m_bCheckBoxOn;
        m_checkMark.SetActive(m_bCheckBoxOn);
    }

    public override void TouchYesButton() => Answer(SoundIndex.FX_Button, PopResult.Yes, m_bCheckBoxOn);

    /// <summary>
    /// The tick travels with a No as well, so closing the popup with the box untouched also passes
    /// true.
    /// </summary>
    public override void TouchNoButton() => Answer(SoundIndex.FX_Button, PopResult.No, m_bCheckBoxOn);

    public override void TouchBackButton() => TouchNoButton();

    [Sample]
    static PopupData Sample() => new() { subtext = Texts.AbyssTower.HellWarning, YesTxtName = Texts.Gloval.Start };

    [PopupTemplate(PopUpUI.AbyssTowerHellPop)]
    Node Layout()
    {
        var dialog = Kit.Dialog(
                (580, 360),
                TextData.DungeonType[(int)DungeonType.AbyssTower],
                Kit.Column(
                    gap: 20,
                    mainText = Kit.Body(wrap: 500, lines: 3),
                    (
                        m_checkBoxBtn = Kit.TouchArea(
                                (360, Theme.Target),
                                Kit.Row(
                                    gap: 10,
                                    Kit.Plate(
                                        Skin.Field,
                                        (36, 36),
                                        (m_checkMark = Kit.Icon(Icons.Check, 28).Tinted(Theme.Accent).Node)
                                    ),
                                    m_checkText = Kit.Label(width: 300, align: Align.Start)
                                )
                            )
                            .Named("NotAgainToday")
                    ),
                    btn_Yes = Kit.PrimaryButton(Texts.Gloval.Start, 220).Named("Confirm")
                )
            )
            .Closable(TouchNoButton);
        // Connected where the controls are made and not in initPopUp, since a second subscription
        // would flip the box twice per tap and leave it unchanged.
        m_checkBoxBtn.Click += TouchCheckBox;
        btn_Yes.OnClick += TouchYesButton;
        return dialog;
    }
}
