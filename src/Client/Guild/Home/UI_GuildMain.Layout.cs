/*
 * Builds the guild home screen: a strip of four tabs above a box holding four panels that share
 * the same space. Layout fills three arrays, for tabs, new-marks and panels, which the rest of the
 * class indexes by GuildTapTypeMenu. Clicking a tab calls TouchTopTap with its index, which hides
 * the old panel and shows the new one.
 */
namespace Vantorel.Client.Guild.Home;

partial class UI_GuildMain
{
    const float TabWidth = 190;

    Button[] m_Tabs;
    Node[] m_tapNewObj;
    InnerUIBase[] m_subUIBase;

    [ScreenTemplate(UI_InfoType.UI_GuildMain)]
    Node Layout()
    {
        GuildMainUI home;
        GuildMemberView members;
        GuildSignUpUI applicants;
        GuildArchiveUI achievements;
        var page = Kit.Page(
            Kit.Column(
                gap: 12,
                Kit.Row(
                    Kit.Tabs(
                        out m_Tabs,
                        TabWidth,
                        Texts.UIGuild.HomeTab,
                        Texts.UIGuild.MembersTab,
                        Texts.UIGuild.QuestsTab,
                        Texts.UIGuild.Applicants
                    ),
                    Kit.Slot(1180 - 4 * 196, 0)
                ),
                Kit.Box(
                    (1180, 560),
                    (home = GuildMainUI.Make()).Node,
                    (members = GuildMemberView.Make()).Node,
                    (achievements = GuildArchiveUI.Make()).Node,
                    (applicants = GuildSignUpUI.Make()).Node
                )
            )
        );
        // The order must match both the tab captions and GuildTapTypeMenu: 0 home, 1 members, 2
        // quests, 3 applicants. A swap would open the wrong panel.
        m_subUIBase = [home, members, achievements, applicants];
        // Makes one mark per tab, so it has to come after Kit.Tabs has set m_Tabs.
        m_tapNewObj = [.. m_Tabs.Select(_ => Kit.NewMark())];
        foreach (var (index, tab) in m_Tabs.Index())
        {
            tab.Node.With(m_tapNewObj[index]);
            // On x this is 190 / 2 - 6 = 89.
            m_tapNewObj[index].LocalPosition = new(TabWidth / 2 - 6, Theme.Target / 2 - 6, 0);
            // The loop variable is new on each pass, so each handler keeps its own tab's index.
            tab.Click += () => TouchTopTap(index);
        }
        return page;
    }
}
