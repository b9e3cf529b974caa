/*
 * Builds the search panel: a row of tabs, filter, search box and withdraw-all button above a
 * scrolling list that shares its well with an empty notice. The controls are kept in fields for
 * the other half of the class, and the tab clicks are wired once the tree exists.
 */
using Extent = (float Width, float Height);

namespace Vantorel.Client.Guild.Joining;

partial class GuildSearchUI
{
    /// <summary>
    /// The view is 1120 + 24 = 1144 wide, a little more than a row.
    /// </summary>
    static readonly Extent ListView = (GuildListItem.Width + 24, 440);

    Button[] m_ListTabs;
    TextInput m_SearchInput;
    /// <summary>
    /// Its index is used directly as the filter, so the entries must stay in this order: any, then
    /// each join type moved up by one.
    /// </summary>
    DropDown m_JoinDrop;
    UIScroll m_Scroll;
    RPGTextMesh m_EmptyText,
        m_CountText;
    UIBtn m_CancelAllBtn;

    [Template(Path)]
    Node Layout()
    {
        var panel = Kit.Column(
            gap: 12,
            Kit.Row(
                Kit.Tabs(out m_ListTabs, 170, Texts.UIGuild.GuildList, Texts.UIGuild.Applications),
                m_CountText = Kit.Label(width: 90),
                Kit.Slot(40, 0),
                m_JoinDrop = Kit.DropDown(
                    200,
                    Texts.UIGuild.AnyJoin,
                    Texts.UIGuild.JoinAtOnce,
                    Texts.UIGuild.JoinByApproval
                ),
                m_SearchInput = Kit.Input(Texts.UIGuild.SearchHint, 260, DefineClass.GUD_NAME_MAX).Named("GuildName"),
                Kit.Button(Texts.UIGuild.Search, 120).Does(TouchSearchBtn),
                m_CancelAllBtn = Kit.Button(Texts.UIGuild.CancelAll, 150).Does(TouchAllCancleBtn)
            ),
            Kit.Well(
                ListView,
                m_Scroll = Kit.List(ListView, GuildListItem.Height + Theme.Gap),
                m_EmptyText = Kit.Empty(Texts.Gloval.NoGuilds).Hidden()
            )
        );
        // Each pass has its own index, so each handler keeps the number of its own tab: 0 for the
        // guild list, 1 for the applications.
        foreach (var (index, tab) in m_ListTabs.Index())
            tab.Click += () => TouchListTap(index);
        return panel;
    }
}
