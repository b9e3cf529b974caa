/*
 * Builds the card as a well with an icon slot at the left and a name label at the right, keeping
 * button, slot and label in fields for the class's other methods.
 */
namespace Vantorel.Client.Heroes.Info;

partial class SkillInfoCard
{
    const float Width = 260;

    Button m_CardBtn;
    Node SkillIconTr;
    RPGTextMesh m_SkillName;

    [Template(Path)]
    Node Layout()
    {
        // The name gets the width that the icon and three gaps leave: one at each edge and one
        // between.
        UIBtn card = Kit.Card(
            (Width, IconParts.Square.Height + 16),
            Skin.Well,
            (SkillIconTr = Kit.Slot(IconParts.Square.Width, IconParts.Square.Height)).Anchor(Edge.Left, Theme.Gap),
            (m_SkillName = Kit.Label(width: Width - IconParts.Square.Width - 3 * Theme.Gap, align: Align.Start)).Anchor(
                Edge.Right,
                Theme.Gap
            )
        );
        m_CardBtn = card;
        return card.Named("SkillCard").Node;
    }
}
