/*
 * Builds the node tree of a history row and fills the fields that setHisData writes to later.
 * Layout places two alternative groups at the left of one well, the guild emblem for a fallen
 * building and the portrait, icons and points for a member's battle, while title, line and age
 * serve both kinds. Resources.Instantiate reaches this template through Path.
 */
namespace Vantorel.Client.Guild.War;

partial class GuildBattleHisListitem
{
    public const float Width = 680;
    public const float Height = 104;

    /// <summary>Where the entry's line starts, and the room a defence's mark takes at its head.</summary>
    const float LineLeft = 112;
    const float LineTop = 58;
    /// <summary>
    /// Added to the line's x for a defence: the 24 wide shield starts at 112 and ends at 136, and
    /// the text then starts at 112 + 30 = 142.
    /// </summary>
    const float MarkRoom = 30;

    RPGTextMesh m_logTitle,
        m_logText,
        m_logTIme,
        m_pointText,
        m_bonusPoint;
    /// <summary>
    /// The first two overlap, so setHisData must switch one off whenever it switches the other on.
    /// </summary>
    Node m_pDefInfoObjs,
        m_pBidLogObjs,
        m_pUserBattleLogObjs,
        m_userIconTr;
    Sprite m_GuildEmeblemBack,
        m_emblemIcon,
        m_guildTypeIcon,
        m_flagIcon;

    [Template(Path)]
    Node Layout() =>
        Kit.Well(
            (Width, Height),
            m_pBidLogObjs = Kit.Box(
                    (96, 96),
                    (m_GuildEmeblemBack = Kit.Icon(size: 88)).Node,
                    (m_emblemIcon = Kit.Icon(size: 60)).Node
                )
                .Anchor(Edge.Left, 8),
            m_pUserBattleLogObjs = Kit.Box(
                    (Width - 16, 96),
                    (m_userIconTr = Kit.Slot(88, 88)).Scaled(0.9f).Anchor(Edge.Left, 4),
                    (m_guildTypeIcon = Kit.Icon(size: 28)).Node.Anchor(Edge.TopLeft, 96, 4),
                    (m_flagIcon = Kit.Icon(size: 28)).Node.Anchor(Edge.TopLeft, 128, 4),
                    m_pointText = Kit.Heading(width: 110, align: Align.End)
                        .Colored(Theme.Good)
                        .Anchor(Edge.Right, 8, -8),
                    m_bonusPoint = Kit.Caption(width: 150, align: Align.End)
                        .Colored(Theme.Accent)
                        .Anchor(Edge.BottomRight, 8, 6)
                )
                .Anchor(Edge.Left, 8),
            // A defence's mark stands at the head of its line, which moves over to make room for it.
            m_pDefInfoObjs = Kit.Icon(Icons.Shield, 24).Node.Anchor(Edge.TopLeft, LineLeft, LineTop),
            m_logTitle = Kit.Heading(width: 330, align: Align.Start).Anchor(Edge.TopLeft, 164, 10),
            m_logText = Kit.Caption(width: 400, align: Align.Start).Anchor(Edge.TopLeft, LineLeft, LineTop),
            m_logTIme = Kit.Caption(width: 140, align: Align.End).Anchor(Edge.TopRight, 16, 12)
        );
}
