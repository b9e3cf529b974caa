/*
 * Builds the raid screen's page: a row of three tabs above one box that holds the three panels.
 * Each tab's click passes its index to TouchTopTap, which shows the panel at that index of
 * m_subUIBase, so tabs, panels and GuildBossRaidTapTypeMenu must keep one order.
 */
namespace Vantorel.Client.Guild.Raid;

partial class UI_GuildBossRaidMain
{
    const float TabWidth = 220;

    Button[] m_Tabs;
    Node[] m_tapNewObj;
    InnerUIBase[] m_subUIBase;

    public GuildRaidMainUI RaidPanel { get; private set; }
    public GuildRaidRankingUI GuildRankingPanel { get; private set; }
    public GuildDamageRankingUI DamageRankingPanel { get; private set; }

    [ScreenTemplate(UI_InfoType.UI_GuildBossRaidMain)]
    Node Layout()
    {
        var page = Kit.Page(
            Kit.Column(
                gap: 12,
                Kit.Row(
                    Kit.Tabs(
                        out m_Tabs,
                        TabWidth,
                        Texts.UIGuild.GuildRaid,
                        Texts.GuildBossRaidUI.GuildRankingTab,
                        Texts.GuildBossRaidUI.DamageRankingTab
                    ),
                    Kit.Slot(1180 - 3 * (TabWidth + Theme.Gap), 0)
                ),
                Kit.Box(
                    (1180, 560),
                    (RaidPanel = GuildRaidMainUI.Make()).Node,
                    (GuildRankingPanel = GuildRaidRankingUI.Make()).Node,
                    (DamageRankingPanel = GuildDamageRankingUI.Make()).Node
                )
            )
        );
        m_subUIBase = [RaidPanel, GuildRankingPanel, DamageRankingPanel];
        m_tapNewObj = [.. m_Tabs.Select(_ => Kit.NewMark())];
        foreach (var (index, tab) in m_Tabs.Index())
        {
            tab.Node.With(m_tapNewObj[index]);
            // Half the tab's width less 6 gives an offset of 220 / 2 - 6 = 104 units.
            m_tapNewObj[index].LocalPosition = new(TabWidth / 2 - 6, Theme.Target / 2 - 6, 0);
            // index is a fresh variable in each pass, so every handler keeps its own tab.
            tab.Click += () => TouchTopTap(index);
        }
        return page;
    }
}
