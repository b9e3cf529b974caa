/*
 * Lays out one row as a pressable card: icon on the left, name above two option lines, and a slot
 * in front for the selection frame.
 */
namespace Vantorel.Client.Post.Choices;

partial class ChoiceListItem
{
    Node m_IconTr,
        m_SelectTr;
    RPGTextMesh m_Name,
        m_Option;

    Node Layout(float width)
    {
        // Text starts at 108, so a 600 wide row gives 460 and ends at 568, 32 short of the edge.
        var text = width - 140;
        return Kit.Card(
                (width, Height),
                Skin.Well,
                m_IconTr = Kit.Slot().Scaled(0.8f).Anchor(Edge.Left, 52),
                m_Name = Kit.Label(width: text, align: Align.Start).Anchor(Edge.TopLeft, 108, 12),
                m_Option = Kit.Body(wrap: text, lines: 2, align: Align.Start).Sized(15).Anchor(Edge.TopLeft, 108, 40),
                m_SelectTr = Kit.Slot().InFront(3)
            )
            .Does(Touch_Release)
            .Node;
    }
}
