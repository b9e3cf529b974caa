namespace Vantorel.Client.Pvp.Rankings;

partial class RankingPvpUI
{
    public const float ListHeight = 480;

    UIScroll ScoreListScroll;
    RPGTextMesh m_NoDataText,
        m_rankInfoText;
    UIBtn m_rankInfoBtn;

    [Template(Path)]
    Node Layout()
    {
        var panel = Kit.Column(
            gap: 8,
            Kit.Row(
                Kit.Slot(ArenaRankingListItem.Width + 24 - 260, 0),
                (m_rankInfoBtn = Kit.Button(Texts.ArenaUI.AboutRanking, width: 260, height: Theme.Target)).Does(
                    TouchRankInfo
                )
            ),
            Kit.Well(
                (ArenaRankingListItem.Width + 24, ListHeight),
                ScoreListScroll = Kit.List(
                    (ArenaRankingListItem.Width + 16, ListHeight - 10),
                    ArenaRankingListItem.Height + Theme.Gap
                ),
                m_NoDataText = Kit.Empty(Texts.ArenaUI.NoRanking).Hidden()
            )
        );
        m_rankInfoText = m_rankInfoBtn.Caption!;
        return panel;
    }
}
