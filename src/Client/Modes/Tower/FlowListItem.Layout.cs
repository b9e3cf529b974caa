/*
 * Builds the card for one tower floor and fills the fields that initListItem and setFlowData use,
 * so the layout must run before either.
 */
namespace Vantorel.Client.Modes.Tower;

partial class FlowListItem
{
    /// <summary>
    /// The tower screen sizes its column, plates and cursor from these two constants.
    /// </summary>
    public const float Width = 300;
    public const float Height = 112;

    RPGTextMesh m_flowText;
    /// <summary>
    /// Shares the space under the number with the stars; setFlowData shows one or the other.
    /// </summary>
    Node m_lockObj;
    StarRow m_starObjs;
    UIBtn m_flowBtn;

    /// <summary>The floor's ledge, lit once the floor is won.</summary>
    SlicedSprite m_ledge;

    [Template(Path)]
    Node Layout()
    {
        m_flowBtn = Kit.Card(
            (Width, Height),
            Skin.Panel,
            (m_ledge = Kit.Plate(Skin.Flat, (Width - 24, 10)).Tinted(Theme.Border)).Node.Anchor(Edge.Bottom, y: 6),
            m_flowText = Kit.Heading(width: Width - 40).Sized(22).At(0, 16),
            m_starObjs = StarRow.Make(26).At(0, -22),
            m_lockObj = Kit.Icon(Icons.Lock, 34).At(0, -20).Node
        );
        return m_flowBtn.Node;
    }
}
