/*
 * Lays out the row that set_UserData fills: the name above the level at the left, the power from
 * 300 on, and the heroes from 560 on.
 */
namespace Vantorel.Client.Modes.Abyss;

partial class AbyssTowerClearPartyListItem
{
    public const float Width = 1000;
    public const float Height = 92;

    protected RPGTextMesh m_levelText,
        m_nameText,
        m_powerText;
    /// <summary>
    /// Scaled to 0.7, so icons placed 100 apart inside it stand 70 apart in the row.
    /// </summary>
    protected Node m_unitIconTr;

    [Template(ClearPath)]
    Node Layout() =>
        Kit.Well(
            (Width, Height),
            (m_nameText = Kit.Label(width: 260, align: Align.Start)).Anchor(Edge.TopLeft, 24, 18),
            (m_levelText = Kit.Caption(width: 260, align: Align.Start).Colored(Theme.Secondary)).Anchor(
                Edge.BottomLeft,
                24,
                18
            ),
            (m_powerText = Kit.Label(width: 200).Colored(Theme.Accent)).Anchor(Edge.Left, 300),
            m_unitIconTr = Kit.Slot().Scaled(0.7f).Anchor(Edge.Left, 560)
        );
}
