/*
 * Builds one row of the raid log: a picture at the left, then a small icon, title, info line and
 * time. The unit slot and the emblem share the left end, so set_Data's branches show one and hide
 * the other; the emblem starts hidden.
 */
namespace Vantorel.Client.Guild.Raid;

partial class GuildBossRaidHisListItem
{
    public const float Width = 660;
    public const float Height = 96;

    Node m_UnitIconTr,
        m_EmblemBack;
    Sprite m_EmblemImg,
        m_IconImg;
    RPGTextMesh m_TitleText,
        m_InfoText,
        m_TimeText;

    [Template(Path)]
    Node Layout() =>
        Kit.Well(
            (Width, Height),
            m_UnitIconTr = Kit.Slot().Scaled(0.8f).Anchor(Edge.Left, 52),
            m_EmblemBack = Kit.Well((80, 80), (m_EmblemImg = Kit.Icon(size: 64)).Node).Anchor(Edge.Left, 12).Hidden(),
            (m_IconImg = Kit.Icon(size: 36)).Node.Anchor(Edge.TopLeft, 104, 12),
            m_TitleText = Kit.Heading(width: 380, align: Align.Start).Anchor(Edge.TopLeft, 148, 14),
            m_InfoText = Kit.Caption(width: 500, align: Align.Start).Anchor(Edge.TopLeft, 104, 58),
            m_TimeText = Kit.Caption(width: 150, align: Align.End).Anchor(Edge.TopRight, 16, 14)
        );
}
