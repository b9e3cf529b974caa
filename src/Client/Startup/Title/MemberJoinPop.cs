namespace Vantorel.Client.Startup.Title;

/// <summary>The question above the name box, the rule below it, and the check a name must pass.</summary>
public sealed record MemberJoinArgs(string Question, string Rule, PopupTextCheckDelegate? Check) : PopupArgs;

/// <summary>Asks a new player for a nickname, and stays until the check accepts one.</summary>
public sealed class MemberJoinPop : PopupControl, IOpenedWith<MemberJoinArgs>
{
    RPGTextMesh m_MainText;
    RPGTextMesh m_SubText;
    TextInput m_InputText;
    PopupTextCheckDelegate? m_Check;

    static string NameCut => Texts.Title.NameCut($"{TextData.LongestNickname}");

    public void Open(MemberJoinArgs args)
    {
        (m_MainText.Text, m_SubText.Text, m_Check) = (args.Question, args.Rule, args.Check);
        m_InputText.Accepts = TextData.IsNameCharacter;
        m_InputText.IsValid = name => TextData.NicknameFault(name) == null;
        // What the box leaves out is said where the rule stands, as a refused name is: every reason it had, for as
        // long as the box holds that refusal; then the rule comes back.
        m_InputText.RefusalChanged += input =>
        {
            m_SubText.Text = input.Refusal switch
            {
                TextRefusal.None => args.Rule,
                TextRefusal.Characters => Texts.Title.NameCharacters,
                TextRefusal.TooLong => NameCut,
                _ => TextData.FormatText(TextForm.TwoLines, Texts.Title.NameCharacters, NameCut),
            };
            m_SubText.SetColor(input.Refusal == TextRefusal.None ? Theme.Secondary : Theme.Bad);
        };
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
        if (m_Check != null)
            m_Check(m_InputText.Text, OkResult);
        else
            OkResult(true);
    }

    public override void TouchReturnButton() => TouchOkButton();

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
                    m_SubText = Kit.Body(wrap: 500).Sized(16).Colored(Theme.Secondary),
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

    [Sample]
    static MemberJoinArgs Sample() => new(Texts.Title.JoinQuestion, Texts.Title.JoinRule, null);
}
