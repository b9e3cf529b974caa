namespace Vantorel.Client.Equipment.Runes;

/// <param name="Checked">Whether "do not ask again" starts checked.</param>
public sealed record RuneConvertArgs(string Question, bool Checked) : PopupArgs;

/// <summary>Confirms a conversion; answers Yes or No with whether the player asked not to be asked again.</summary>
public sealed class RuneConvertPop : PopupControl, IOpenedWith<RuneConvertArgs>
{
    RPGTextMesh m_MainText = null!;
    Toggle m_CheckBox = null!;

    public void Open(RuneConvertArgs args)
    {
        m_MainText.Text = args.Question;
        m_CheckBox.SetSilently(args.Checked);
    }

    public override void TouchYesButton() => Answer(SoundIndex.FX_Button, PopResult.Yes, m_CheckBox.IsOn);

    public override void TouchNoButton() => Answer(SoundIndex.FX_Button, PopResult.No, m_CheckBox.IsOn);

    /// <summary>The back key forgets the check, so the question comes again next time.</summary>
    public override void TouchBackButton()
    {
        m_CheckBox.SetSilently(false);
        TouchNoButton();
    }

    public override void TouchReturnButton() => TouchYesButton();

    [PopupTemplate(PopUpUI.RuneConvertPop)]
    Node Layout() =>
        Kit.Dialog(
                (620, 380),
                Texts.UnitUI.RuneConversion,
                (m_MainText = Kit.Body(wrap: 520, lines: 3)).Anchor(Edge.Top, y: Theme.Margin),
                (m_CheckBox = Kit.Toggle(Texts.PopUp.DoNotAskAgain, 280).Named("DoNotAskAgain")).Anchor(
                    Edge.Top,
                    y: 110
                ),
                Kit.Row(
                        gap: Theme.Margin,
                        Kit.Button(Texts.Gloval.No, 180).Named("DoNotConvert").Does(TouchNoButton),
                        Kit.PrimaryButton(Texts.Gloval.Yes, 180).Named("Convert").Does(TouchYesButton)
                    )
                    .Anchor(Edge.Bottom, y: Theme.Gap)
            )
            .Closable(TouchNoButton);

    [Sample]
    static RuneConvertArgs Sample() => new(Texts.PopUp.AskConvertWithDiamonds("20"), true);
}
