/*
 * Shows either the guilds on offer or the player's applications in one scrolling list, and sends
 * searches, joins and withdrawals. The guild manager owns the source lists; sortGuildList copies
 * the wanted entries into a list of its own, and the scroller then asks for rows over that copy.
 * Server replies go into the manager first and the view is rebuilt from there. The selected tab
 * also decides what a row's command button does.
 */
namespace Vantorel.Client.Guild.Joining;

/// <summary>The guilds to join: those recommended or advertised, those found by name, and the player's applications.</summary>
public sealed partial class GuildSearchUI : InnerUIBase
{
    public const string Path = "UI/Guild/GuildSearchUI";
    const int MinSearch = 2;

    /// <summary>0 the guild list, 1 the player's applications.</summary>
    int m_nListTabIndex;

    /// <summary>0 every guild, otherwise those whose join setting + 1 it is.</summary>
    int m_nSortType;

    /// <summary>
    /// Rows are pooled: the list only grows, and its position is the scroller's row number, not the
    /// index of a guild.
    /// </summary>
    readonly List<GuildListItem> m_guildItemList = [];
    readonly List<GuildData> m_sortGuildDataList = [];

    static GuildManager Guilds => GuildManager.instance;

    public IReadOnlyList<GuildData> Shown => m_sortGuildDataList;

    public static GuildSearchUI Make() => Resources.Instantiate<GuildSearchUI>(Path);

    public override void init()
    {
        if (!m_bInit)
        {
            m_bInit = true;
            m_ListTabs.ShowSelected(0);
        }
        // Outside the guard on purpose: the panel is initialised again each time its tab is
        // opened, and the lists may have changed since.
        Refresh();
    }

    /// <summary>
    /// Paired with OnDisable, so the handler is attached once however often the panel is hidden and
    /// shown.
    /// </summary>
    protected override void OnEnable() => m_JoinDrop.Changed += TouchJoinDropBtn;

    protected override void OnDisable() => m_JoinDrop.Changed -= TouchJoinDropBtn;

    public override void Refresh()
    {
        sortGuildList();
        m_CountText.Node.SetActive(m_nListTabIndex == 1);
        m_CancelAllBtn.Node.SetActive(m_nListTabIndex == 1);
        // With no application left, Withdraw all wears the lock and says why; its press does nothing.
        m_CancelAllBtn.SetLocked(Guilds.m_RsvGuildList.Count > 0 ? null : new EntryLock(Texts.UIGuild.NoApplications));
        m_CountText.Text = $"({Guilds.m_RsvGuildList.Count}/{DefineClass.GUD_SINGUPCNT_MAX})";
    }

    void sortGuildList()
    {
        m_sortGuildDataList.Clear();
        // Applications are listed whole; the join filter works on the guild list only. There a
        // filter of 2 keeps guilds whose joinType is 1, since 1 + 1 = 2.
        if (m_nListTabIndex == 1)
            m_sortGuildDataList.AddRange(Guilds.m_RsvGuildList);
        else
            m_sortGuildDataList.AddRange(
                Guilds.m_RecmSearchGuildList.Where(guild => m_nSortType == 0 || guild.joinType + 1 == m_nSortType)
            );
        m_EmptyText.Node.SetActive(m_sortGuildDataList.Count == 0);
        // Comes after the copy is filled, because the row callbacks read both its count and its
        // entries.
        m_Scroll.init(m_sortGuildDataList.Count, make_GuildListItem, set_GuildListItem);
    }

    void make_GuildListItem(int count)
    {
        // Makes only the rows still lacking: with 6 in the pool and 8 asked for, two are added.
        while (m_guildItemList.Count < count)
            m_guildItemList.Add(GuildListItem.Make(m_Scroll.Content));
    }

    void set_GuildListItem(int row, int index)
    {
        var item = m_guildItemList[row];
        // A pooled row may be given an index past the end of a short list. It is hidden then, and
        // shown again once its index is valid.
        item.Node.SetActive(index < m_sortGuildDataList.Count);
        if (index >= m_sortGuildDataList.Count)
            return;
        item.setGuildListItem(m_nListTabIndex, m_sortGuildDataList[index], TouchGuildCmdBtn);
        item.Node.LocalPosition = m_Scroll.get_ListItemPos(index);
    }

    void TouchListTap(int tab)
    {
        if (tab == m_nListTabIndex)
            return;
        m_nListTabIndex = tab;
        m_ListTabs.ShowSelected(tab);
        Refresh();
    }

    void TouchJoinDropBtn()
    {
        m_nSortType = m_JoinDrop.Index;
        // The count and the withdraw-all button don't depend on the filter, so the list alone is
        // rebuilt.
        sortGuildList();
    }

    void TouchSearchBtn()
    {
        var text = m_SearchInput.Text.Trim();
        // Length is taken after trimming, so one letter between spaces is still too short.
        if (text.Length < MinSearch)
        {
            PopUpManager.instance.addTimePopDialog($"{Texts.GuildPop.SearchTooShort}\n\n{Texts.GuildPop.SearchHint}");
            return;
        }
        NetManager.instance.SendSearchGuild(
            text,
            reply =>
            {
                Guilds.reciveGuildRecmList(reply);
                // Results belong to the guild list. From the applications tab, switching tabs
                // rebuilds everything; on the guild list TouchListTap would return at once, so the
                // list is rebuilt directly. The join filter still applies to the results.
                if (m_nListTabIndex != 0)
                    TouchListTap(0);
                else
                    sortGuildList();
            }
        );
    }

    void TouchGuildCmdBtn(int number)
    {
        if (m_nListTabIndex == 1)
        {
            // Here the number is the application's. Clearing first leaves just this one to
            // withdraw, whatever an earlier press had gathered.
            Guilds.addRsvGuildList(clearFirst: true, number);
            NetManager.instance.SendJoinCancel(Guilds.rsvCancleList, CancelDone);
        }
        else
            NetManager.instance.SendJoinGuild(number, JoinDone);
    }

    void JoinDone(JsonMap reply)
    {
        Guilds.updateUserGuildData(reply);
        // A guild in the reply's data means the player is in; otherwise the player stays here and
        // the lists are drawn again.
        if (Guilds.myGuildData != null)
        {
            // Taken in at once: the chat joins the guild's channel, as it does for a founder.
            NetSocketManager.instance.SendGuildJoin();
            UI_GuildJoin.MoveToGuild();
        }
        else
            Refresh();
    }

    void TouchAllCancleBtn()
    {
        if (Guilds.m_RsvGuildList.Count == 0)
            return;
        // Only the first entry clears the earlier selection. For three applications the flags run
        // true, false, false, so all three go out in one request.
        foreach (var (index, guild) in Guilds.m_RsvGuildList.Index())
            Guilds.addRsvGuildList(clearFirst: index == 0, guild.rsvIdx);
        NetManager.instance.SendJoinCancel(Guilds.rsvCancleList, CancelDone);
    }

    void CancelDone(JsonMap reply)
    {
        Guilds.reciveRsvGuildList(reply);
        Refresh();
    }

    /// <summary>
    /// Lets go of the emblem pictures but keeps the rows, which load theirs again when next filled.
    /// </summary>
    public override void Release()
    {
        foreach (var row in m_guildItemList)
            row.Release();
    }
}
