/*
 * Lays out one ranking row of fixed size and stores the nodes that setRankingData fills. Width and
 * Height are public because the lists holding these rows take their own sizes from them.
 */
namespace Vantorel.Client.Pvp.Rankings;

partial class ArenaRankingListItem
{
    public const float Width = 760;
    public const float Height = RankingRow.Height;

    RPGTextMesh m_rankNoText,
        m_userLvName,
        m_userGudName,
        m_pointTitle,
        m_rateTitle,
        m_pointText,
        m_rateText;
    Sprite m_rankMarkIcon;
    Node m_unitIconTr,
        m_myRankBackObj;

    /// <summary>
    /// The rank number spans 8 to 72 and the class mark 80 to 144, so widening one means moving
    /// what follows.
    /// </summary>
    [Template(Path)]
    Node Layout() =>
        Kit.Well(
            (Width, Height),
            [
                m_myRankBackObj = RankingRow.Highlight(Width),
                (m_rankNoText = Kit.Heading(width: 64)).Anchor(Edge.Left, 8),
                (m_rankMarkIcon = Kit.Icon(size: 64)).Anchor(Edge.Left, 80),
                m_unitIconTr = Kit.Slot().Scaled(0.8f).Anchor(Edge.Left, 200),
                .. RankingRow.Ranker(256, 260, out m_userLvName, out m_userGudName),
                .. RankingRow.Figure(136, 110, out m_pointTitle, out m_pointText, accented: true),
                .. RankingRow.Figure(16, 110, out m_rateTitle, out m_rateText, accented: false),
            ]
        );
}
