/*
 * Builds the ranking row's node tree and assigns the fields that set_UserData later writes to, so
 * it has to run before the row is given an entry.
 */
namespace Vantorel.Client.Modes.Abyss;

partial class AbyssTowerRankListItem
{
    /// <summary>
    /// Centred on the rank icon: 16 + 56 / 2 and 8 + 72 / 2 both come to 44.
    /// </summary>
    RPGTextMesh m_rankText;
    Sprite m_rankIcon;
    /// <summary>
    /// set_UserData passes this slot's 0.8 scale on to the icon's particles.
    /// </summary>
    Node m_userIconTr;

    [Template(Path)]
    Node Layout() =>
        Kit.Well(
            (Width, Height),
            (m_rankIcon = Kit.Icon(size: 72)).Anchor(Edge.Left, 8),
            (m_rankText = Kit.Heading(width: 56).Outlined()).Anchor(Edge.Left, 16),
            m_userIconTr = Kit.Slot().Scaled(0.8f).Anchor(Edge.Left, 124),
            (m_levelText = Kit.Label(width: 230, align: Align.Start)).Anchor(Edge.TopLeft, 180, 18),
            (m_nameText = Kit.Caption(width: 230, align: Align.Start).Colored(Theme.Secondary)).Anchor(
                Edge.BottomLeft,
                180,
                18
            ),
            (m_powerText = Kit.Label(width: 150).Colored(Theme.Accent)).Anchor(Edge.Left, 420),
            m_unitIconTr = Kit.Slot().Scaled(0.6f).Anchor(Edge.Left, 630)
        );
}
