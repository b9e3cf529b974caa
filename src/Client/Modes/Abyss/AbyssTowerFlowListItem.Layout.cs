/*
 * Builds the floor's row as one lockable button that holds its plate, picture, name and state
 * marks. The lock, the check and the arrow share the right edge, which works because setFlowData
 * shows at most one of them at a time.
 */
namespace Vantorel.Client.Modes.Abyss;

partial class AbyssTowerFlowListItem
{
    public const float Width = 300;
    public const float Height = 112;

    RPGTextMesh m_flowText;
    UIBtn m_flowBtn;
    /// <summary>
    /// One plate and one picture here; ShowLook loops over both arrays, so further entries would
    /// get the difficulty's sprites too.
    /// </summary>
    SlicedSprite[] m_backSprite;
    Sprite[] m_backDecoSprite;
    Node m_clearObj,
        m_lockObj,
        m_maskObj,
        m_curObj;

    [Template(Path)]
    Node Layout()
    {
        m_backSprite = [Kit.Plate(Skin.Panel, (Width, Height))];
        m_backDecoSprite = [Kit.Icon(size: 64)];
        m_flowBtn = Kit.LockableArea(
            (Width, Height),
            m_backSprite[0].Node,
            m_backDecoSprite[0].Node.Anchor(Edge.Left, 18),
            m_flowText = Kit.Heading(width: Width - 120).Sized(22).At(14, 0),
            m_maskObj = Kit.Fill(Theme.Dim, (Width - 8, Height - 8)).Node.Hidden(),
            m_lockObj = Kit.Icon(Icons.Lock, 34).Anchor(Edge.Right, 22).Node,
            m_clearObj = Kit.Icon(Icons.Check, 34).Tinted(Theme.Good).Anchor(Edge.Right, 22).Node,
            m_curObj = Kit.Icon(Icons.Forward, 30).Tinted(Theme.Accent).Anchor(Edge.Right, 24).Node
        );
        return m_flowBtn.Named("Floor").Node;
    }
}
