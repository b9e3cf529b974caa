/*
 * Builds the full-screen question with its dimmed backdrop, a row for the chosen items and the two
 * answers. Init fills the texts and places icons and counts in the row, while the buttons lead to
 * TouchNo and TouchYes.
 */
namespace Vantorel.Client.Heroes.Growth;

partial class UseEpbReconfirmWindow
{
    /// <summary>At least one a kind of experience item.</summary>
    const int CountLabels = 8;
    /// <summary>
    /// Sets the dialog's width, 660, and the spacing in Init: six kinds stand 100 apart, while up
    /// to four keep the full 130.
    /// </summary>
    const float IconRowWidth = 600;

    RPGTextMesh MainText,
        m_ReachText,
        Btn_NoText,
        Btn_YesText;
    Node m_ItemIconCenterTr;
    /// <summary>
    /// Indexed by position among the chosen kinds, so Init can show at most CountLabels of them;
    /// labels stay hidden until used.
    /// </summary>
    RPGTextMesh[] m_aItemCountText;

    [Template(Path)]
    Node Layout()
    {
        UIBtn no,
            yes;
        var window = Kit.Box(
            Kit.ScreenSize,
            Kit.Dim(),
            Kit.Dialog(
                (IconRowWidth + 60, 380),
                out var title,
                Kit.Column(
                    gap: 14,
                    MainText = Kit.Body(wrap: 520, lines: 1),
                    m_ReachText = Kit.Label(width: 520).Sized(20).Colored(Theme.Accent),
                    (m_ItemIconCenterTr = Kit.Slot(IconRowWidth, 120)).Holding(
                        Kit.Each(out m_aItemCountText, CountLabels, _ => Kit.Label(width: 100).Sized(18).Hidden())
                    ),
                    Kit.Row(
                        gap: 16,
                        no = Kit.Button().Named("No").Answers(TouchNo),
                        yes = Kit.PrimaryButton().Named("Yes").Answers(TouchYes)
                    )
                )
            )
        );
        title.Text = Texts.UnitUI.LevelUp;
        (Btn_NoText, Btn_YesText) = (no.Caption, yes.Caption);
        return window.InFront(20);
    }
}
