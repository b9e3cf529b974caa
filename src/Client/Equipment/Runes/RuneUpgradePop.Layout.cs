/*
 * Builds the dialog's node tree in one expression and stores the controls that the logic needs,
 * m_CountBar, m_CountText and m_aToggle, as it goes. Open writes to these controls, so the layout
 * has to be built before it. Buttons and toggles pass a number to their handler: a step for the
 * attempts, an index for the target.
 */
namespace Vantorel.Client.Equipment.Runes;

// The attempts with their slider and buttons, the three targets, and start.
partial class RuneUpgradePop
{
    const float Width = 640;
    const float Height = 460;

    Scrollbar m_CountBar;
    RPGTextMesh m_CountText;
    Toggle[] m_aToggle;

    [PopupTemplate(PopUpUI.RuneUpgradePop)]
    Node Layout()
    {
        var node = Kit.Dialog(
                (Width, Height),
                Texts.PopUp.AutoEnhance,
                Kit.Caption(Texts.PopUp.EnhanceAttempts, Width - 80).Anchor(Edge.Top, y: Theme.Gap),
                Kit.Row(
                        gap: Theme.Gap,
                        Kit.IconButton("FewerAttempts", Icons.Minus, 44).Does(() => touchCountBtn(-1)),
                        (m_CountBar = Kit.Slider(260)).Node,
                        Kit.IconButton("MoreAttempts", Icons.Plus, 44).Does(() => touchCountBtn(1)),
                        Kit.Button(Texts.Gloval.Most, 90, Theme.Target)
                            .Named("MostAttempts")
                            .Does(() => touchCountBtn(0))
                    )
                    .Anchor(Edge.Top, y: 40),
                (m_CountText = Kit.Label(width: 200).Sized(20)).Anchor(Edge.Top, y: 92),
                Kit.Caption(Texts.PopUp.EnhanceUntil, Width - 80).Anchor(Edge.Top, y: 130),
                Kit.Row(
                        gap: Theme.Gap,
                        Kit.Each(
                            out m_aToggle,
                            3,
                            toggle =>
                            {
                                // The caption and the name both come from TargetOf, so the index
                                // passed to the handler and the level shown cannot drift apart.
                                var box = Kit.Toggle(Texts.PopUp.EnhanceUpTo($"+{RuneRules.TargetOf(toggle)}"), 170)
                                    .Named($"Target{RuneRules.TargetOf(toggle)}");
                                box.Toggled += _ => TouchToggleBtn(toggle);
                                return box;
                            }
                        )
                    )
                    .Anchor(Edge.Top, y: 162),
                Kit.PrimaryButton(Texts.PopUp.AutoEnhance, 220)
                    .Named("StartAutoEnhance")
                    .Does(TouchYesButton)
                    .Anchor(Edge.Bottom, y: Theme.Gap)
            )
            .Closable(TouchNoButton);
        // Subscribed last, because m_CountBar is assigned only while the expression above runs.
        m_CountBar.Scrolled += countOnScroll;
        return node;
    }
}
