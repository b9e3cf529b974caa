/*
 * Builds the tab bar and the two panels of the guild war page, stacked in one box so that
 * switching tabs only shows one and hides the other.
 */
namespace Vantorel.Client.Guild.War;

partial class UI_GuildWarMain
{
    const float TabWidth = 200;

    Button[] m_Tabs;
    InnerUIBase[] m_subUIBase;

    [ScreenTemplate(UI_InfoType.UI_GuildWarMain)]
    Node Layout()
    {
        GuildWarMainUI war;
        GuildRankingUI ranking;
        var page = Kit.Page(
            Kit.Column(
                gap: 12,
                Kit.Row(
                    Kit.Tabs(out m_Tabs, TabWidth, Texts.GuildBattleText.GuildWar, Texts.GuildBattleText.RankingTab),
                    Kit.Slot(1180 - 2 * (TabWidth + Theme.Gap), 0)
                ),
                Kit.Box((1180, 560), (war = GuildWarMainUI.Make()).Node, (ranking = GuildRankingUI.Make()).Node)
            )
        );
        // The order must follow GuildWarTapTypeMenu and the tab captions, as one index picks both
        // tab and panel.
        m_subUIBase = [war, ranking];
        foreach (var (index, tab) in m_Tabs.Index())
            tab.Click += () => TouchTopTap(index);
        return page;
    }
}
