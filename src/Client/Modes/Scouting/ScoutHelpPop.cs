/*
 * Shows one of two localised rule texts in a dialog with two tabs. Open and the tab group's
 * Changed event both end in setHelpToggle, which remembers the tab, loads its text and scrolls
 * back to the top.
 */
namespace Vantorel.Client.Modes.Scouting;

public sealed record ScoutHelpArgs(string Title) : PopupArgs;

/// <summary>The rules of scouting, one's own and joint, a tab each.</summary>
public sealed class ScoutHelpPop : PopupControl, IOpenedWith<ScoutHelpArgs>
{
    static readonly string[] Rules = ["LocalScoutRule", "SocialScoutRule"];

    RPGTextMesh m_Title,
        m_InfoText;
    ToggleGroup m_tapBtn;
    ScrollArea m_Scroll;
    /// <summary>
    /// Starts at -1, which is no tab, so the first setHelpToggle(0) in Open gets past the
    /// same-index check and fills the text.
    /// </summary>
    int m_nSelIdx = -1;

    public int Shown => m_nSelIdx;

    public void Open(ScoutHelpArgs args)
    {
        m_tapBtn.Changed += TouchToggleBtn;
        m_Title.Text = args.Title;
        setHelpToggle(0);
    }

    void TouchToggleBtn(ToggleGroup group) => setHelpToggle(group.SelectedIndex);

    public void setHelpToggle(int index)
    {
        if (index == m_nSelIdx)
            return;
        m_nSelIdx = index;
        // m_nSelIdx is already set by now, so a change reported for this same index would stop at
        // the check above.
        m_tapBtn.SelectSilently(index);
        // Index 0 loads the first rule and any other index the second.
        m_InfoText.Text = ResourceManager.instance.LoadLocalText(Main.Instance.Language, Rules[index == 0 ? 0 : 1]);
        m_Scroll.Value = 0;
    }

    public override void TouchBackButton() => TouchNoButton();

    [PopupTemplate(PopUpUI.ScoutHelpPop)]
    Node Layout() =>
        Kit.Dialog(
                (760, 560),
                out m_Title,
                Kit.Column(
                    gap: 12,
                    (m_tapBtn = Kit.ToggleTabs(200, Texts.Scout.OwnTab, Texts.Scout.JointTab)).Node,
                    (m_Scroll = Kit.HelpText((700, 400), out m_InfoText)).Node
                )
            )
            .Closable(TouchNoButton);

    [Sample]
    static ScoutHelpArgs Sample() => new(Texts.Scout.Title);
}
