namespace Vantorel.Client.Pvp.Rankings;

partial class ArenaRankingListItem
{
    public const float Width = 760;
    public const float Height = 92;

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

    [Template(Path)]
    Node Layout() =>
        Kit.Well(
            (Width, Height),
            m_myRankBackObj = Kit.Plate(Skin.Selection, (Width, Height)).Node.Hidden(),
            (m_rankNoText = Kit.Heading(width: 64)).Anchor(Edge.Left, 8),
            (m_rankMarkIcon = Kit.Icon(size: 64)).Anchor(Edge.Left, 80),
            m_unitIconTr = Kit.Slot().Scaled(0.8f).Anchor(Edge.Left, 200),
            (m_userLvName = Kit.Label(width: 260, align: Align.Start)).Anchor(Edge.TopLeft, 256, 18),
            (m_userGudName = Kit.Caption(width: 260, align: Align.Start).Colored(Theme.Secondary)).Anchor(
                Edge.BottomLeft,
                256,
                18
            ),
            (m_pointTitle = Kit.Caption(width: 110).Colored(Theme.Secondary)).Anchor(Edge.TopRight, 136, 16),
            (m_pointText = Kit.Label(width: 110).Colored(Theme.Accent)).Anchor(Edge.BottomRight, 136, 16),
            (m_rateTitle = Kit.Caption(width: 110).Colored(Theme.Secondary)).Anchor(Edge.TopRight, 16, 16),
            (m_rateText = Kit.Label(width: 110)).Anchor(Edge.BottomRight, 16, 16)
        );
}
