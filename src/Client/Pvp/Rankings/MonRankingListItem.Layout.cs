namespace Vantorel.Client.Pvp.Rankings;

partial class MonRankingListItem
{
    public const float Width = 640;
    public const float Height = 92;

    RPGTextMesh m_rankNoText,
        m_userLvName,
        m_userGudName,
        m_pointTitle,
        m_pointText;
    Sprite m_rankMarkIcon;
    Node m_unitIconTr,
        m_myRankBackObj;

    [Template(Path)]
    Node Layout() =>
        Kit.Well(
            (Width, Height),
            m_myRankBackObj = Kit.Plate(Skin.Selection, (Width, Height)).Node.Hidden(),
            (m_rankMarkIcon = Kit.Icon(size: 72)).Anchor(Edge.Left, 8),
            (m_rankNoText = Kit.Heading(width: 56).Outlined()).Anchor(Edge.Left, 16),
            m_unitIconTr = Kit.Slot().Scaled(0.8f).Anchor(Edge.Left, 124),
            (m_userLvName = Kit.Label(width: 300, align: Align.Start)).Anchor(Edge.TopLeft, 180, 18),
            (m_userGudName = Kit.Caption(width: 300, align: Align.Start).Colored(Theme.Secondary)).Anchor(
                Edge.BottomLeft,
                180,
                18
            ),
            (m_pointTitle = Kit.Caption(width: 130).Colored(Theme.Secondary)).Anchor(Edge.TopRight, 16, 16),
            (m_pointText = Kit.Label(width: 130).Colored(Theme.Accent)).Anchor(Edge.BottomRight, 16, 16)
        );
}
