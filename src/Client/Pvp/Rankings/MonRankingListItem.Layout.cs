/*
 * Lays out one row of the hero ranking and stores the nodes that setRankingData and
 * set_MyRankDecoObj fill.
 */
namespace Vantorel.Client.Pvp.Rankings;

partial class MonRankingListItem
{
    public const float Width = 640;
    public const float Height = RankingRow.Height;

    RPGTextMesh m_rankNoText,
        m_userLvName,
        m_userGudName,
        m_pointTitle,
        m_pointText;
    Sprite m_rankMarkIcon;
    Node m_unitIconTr,
        m_myRankBackObj;

    /// <summary>
    /// The rank number lies over the badge: 56 wide from 16 and 72 wide from 8, both have their
    /// middle at 44, so move them together.
    /// </summary>
    [Template(Path)]
    Node Layout() =>
        Kit.Well(
            (Width, Height),
            [
                m_myRankBackObj = RankingRow.Highlight(Width),
                (m_rankMarkIcon = Kit.Icon(size: 72)).Anchor(Edge.Left, 8),
                (m_rankNoText = Kit.Heading(width: 56).Outlined()).Anchor(Edge.Left, 16),
                m_unitIconTr = Kit.Slot().Scaled(0.8f).Anchor(Edge.Left, 124),
                .. RankingRow.Ranker(180, 300, out m_userLvName, out m_userGudName),
                .. RankingRow.Figure(16, 130, out m_pointTitle, out m_pointText, accented: true),
            ]
        );
}
