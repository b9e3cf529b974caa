/*
 * Lays out a buff row with the icon at the left and the title above the time. The plate ends at 16
 * + 84 = 100, so both texts start at 120 and clear it.
 */
namespace Vantorel.Client.Events.Buffs;

partial class BuffEventItem
{
    public const float Width = 720;
    public const float Height = 112;

    Sprite m_buffIcon;
    RPGTextMesh m_buffTitle,
        m_buffTime;

    [Template(Path)]
    Node Layout() =>
        Kit.Well(
            (Width, Height),
            Kit.Plate(Skin.Medallion, (84, 84), m_buffIcon = Kit.Icon(size: 64)).Anchor(Edge.Left, 16),
            m_buffTitle = Kit.Heading(width: Width - 160, align: Align.Start).Anchor(Edge.TopLeft, 120, 22),
            m_buffTime = Kit.Label(width: Width - 160, align: Align.Start)
                .Colored(Theme.Accent)
                .Anchor(Edge.BottomLeft, 120, 22)
        );
}
