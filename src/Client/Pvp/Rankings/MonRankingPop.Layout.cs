namespace Vantorel.Client.Pvp.Rankings;

partial class MonRankingPop
{
    const float RowWidth = 600;
    const float RowHeight = 52;

    UIScroll m_List;
    RPGTextMesh m_EmptyText;

    [PopupTemplate(PopUpUI.MonRankingPop)]
    Node Layout() =>
        Kit.Dialog(
                (680, 560),
                Texts.BotUI.Ranking,
                Kit.Well(
                    (RowWidth + 24, 440),
                    m_List = Kit.List((RowWidth + 16, 430), RowHeight + Theme.Gap),
                    m_EmptyText = Kit.Empty(Texts.ArenaUI.NoRanking).Hidden()
                )
            )
            .Closable(Release);

    (Node, RPGTextMesh, RPGTextMesh, RPGTextMesh, RPGTextMesh) Row()
    {
        RPGTextMesh rank,
            name,
            hero,
            power;
        var row = Kit.Plate(
            Skin.Pill,
            (RowWidth, RowHeight),
            (rank = Kit.Heading(width: 56)).Anchor(Edge.Left, 8),
            (name = Kit.Label(width: 220, align: Align.Start)).Anchor(Edge.Left, 72),
            (hero = Kit.Label(width: 150, align: Align.Start).Colored(Theme.Secondary)).Anchor(Edge.Left, 300),
            (power = Kit.Label(width: 130, align: Align.End).Colored(Theme.Accent)).Anchor(Edge.Right, 16)
        ).Node;
        m_List.Content.With(row);
        return (row, rank, name, hero, power);
    }
}
