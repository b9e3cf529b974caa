namespace Vantorel.Client.Pvp.Rankings;

partial class UI_Ranking
{
    Button[] m_rankBtns;
    RankingPvpUI m_pPvpRankingUI;
    GuildRankingUI m_pGuildRankingUI;
    AbyssTowerRankingUI m_pAbyssTowerRankingUI;
    GuildRaidRankingUI m_pGuildRaidRankingUI;

    [ScreenTemplate(UI_InfoType.UI_Ranking)]
    Node Layout()
    {
        var page = Kit.Page(
            Kit.Column(
                    gap: 12,
                    Kit.Tabs(
                        out m_rankBtns,
                        176,
                        TextData.DungeonType[DungeonType.Rank],
                        TextData.DungeonType[DungeonType.Rumble],
                        Texts.GuildBattleText.GuildWar,
                        Texts.UIGuild.GuildRaid,
                        Texts.DungeonType.AbyssTower
                    ),
                    Kit.Box(
                        (AbyssTowerRankListItem.Width + 40, RankingPvpUI.ListHeight + Theme.Target + 8),
                        (m_pPvpRankingUI = Resources.Instantiate<RankingPvpUI>(RankingPvpUI.Path)).Node,
                        (m_pGuildRankingUI = GuildRankingUI.Make()).Node.Hidden(),
                        (
                            m_pAbyssTowerRankingUI = Resources.Instantiate<AbyssTowerRankingUI>(
                                AbyssTowerRankingUI.Path
                            )
                        ).Node.Hidden(),
                        (m_pGuildRaidRankingUI = GuildRaidRankingUI.Make()).Node.Hidden()
                    )
                )
                .Anchor(Edge.Top, y: 12)
        );
        foreach (var (index, tab) in m_rankBtns.Index())
            tab.Click += () => TouchRankBtn((Tab)index);
        return page;
    }
}
