/*
 * Builds the guild entry screen: three tabs and a help button above a box in which the search,
 * founding and ranking panels lie together. All three are made at once, and the other half of the
 * class shows one at a time.
 */
namespace Vantorel.Client.Guild.Joining;

partial class UI_GuildJoin
{
    public const float PanelWidth = 1180;
    public const float PanelHeight = 540;

    Button[] m_Tabs;
    /// <summary>
    /// Its length doubles as the test for a shown panel: NoTab is 3, just past the last index, so a
    /// fourth panel would need NoTab raised.
    /// </summary>
    InnerUIBase[] m_subUIBase;

    [ScreenTemplate(UI_InfoType.UI_GuildJoin)]
    Node Layout()
    {
        GuildSearchUI search;
        GuildCreateUI create;
        GuildRankingUI ranking;
        var page = Kit.Page(
            Kit.Column(
                gap: 12,
                Kit.Row(
                    Kit.Tabs(out m_Tabs, 180, Texts.UIGuild.Search, Texts.UIGuild.Found, Texts.UIGuild.WarRank),
                    Kit.Slot(PanelWidth - 3 * 186 - 70, 0),
                    Kit.IconButton("Help", Icons.Help).Does(TouchHelpBtn)
                ),
                Kit.Box(
                    (PanelWidth, PanelHeight),
                    (search = GuildSearchUI.Make()).Node,
                    (create = GuildCreateUI.Make()).Node,
                    (ranking = GuildRankingUI.Make()).Node
                )
            )
        );
        // The order must match the tab labels and GuildJoinTapTypeMenu, since one index picks both
        // tab and panel.
        m_subUIBase = [search, create, ranking];
        foreach (var (index, tab) in m_Tabs.Index())
            tab.Click += () => TouchTopTap(index);
        return page;
    }
}
