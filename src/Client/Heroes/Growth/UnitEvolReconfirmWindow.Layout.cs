/*
 * Builds the confirmation dialog as one node tree and keeps the nodes and text fields that
 * Set_Window fills later. The two captions are taken from the buttons after the tree is built,
 * since the buttons are created inside it. The presses are wired here to TouchNo and TouchYes.
 */
namespace Vantorel.Client.Heroes.Growth;

partial class UnitEvolReconfirmWindow
{
    RPGTextMesh MainText,
        m_NoText,
        m_YesText,
        m_CostText;
    /// <summary>
    /// Empty parents: Set_Window makes the hero icons under them, placing the material icons by
    /// IconX.
    /// </summary>
    Node m_MainIconTr,
        m_MatIconTr;

    [Template(Path)]
    Node Layout()
    {
        UIBtn no,
            yes;
        var window = Kit.Box(
            Kit.ScreenSize,
            Kit.Dim(),
            Kit.Dialog(
                (640, 440),
                Texts.UnitUI.Evolve,
                Kit.Column(
                    gap: 12,
                    m_MainIconTr = Kit.Slot(IconParts.Square.Width, IconParts.Square.Height),
                    MainText = Kit.Body(wrap: 560, lines: 1),
                    m_MatIconTr = Kit.Slot(560, IconParts.Square.Height),
                    Kit.Row(gap: 8, Kit.Icon(Icons.Gold), m_CostText = Kit.Label(width: 160, align: Align.Start)),
                    Kit.Row(
                        gap: 16,
                        no = Kit.Button().Named("No").Answers(TouchNo),
                        yes = Kit.PrimaryButton().Named("Yes").Answers(TouchYes)
                    )
                )
            )
        );
        (m_NoText, m_YesText) = (no.Caption, yes.Caption);
        return window.InFront(20);
    }
}
