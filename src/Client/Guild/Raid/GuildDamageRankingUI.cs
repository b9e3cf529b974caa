/*
 * Shows the damage members dealt to each raid boss in two linked lists. init requests the figures,
 * and MemRankDel sorts the reply into m_MemRank, rebuilds the boss list and chooses its first row.
 * TouchBossListDel moves the selection, and ShowMembers points m_Selected at that boss's list,
 * which the member rows read by index. Both lists pool their rows: the make callbacks only add,
 * the set callbacks fill or hide.
 */
namespace Vantorel.Client.Guild.Raid;

/// <summary>One member's damage on one boss, as a reply row holds it: member index, damage, user id.</summary>
public sealed class RaidMemData(JsonList row)
{
    public int memIdx { get; } = row.Int(0);
    public int damage { get; } = row.Int(1);

    /// <summary>64 bits, as every user id.</summary>
    public long userID { get; } = row.Long(2);
}

/// <summary>
/// The members' damage on each boss of the day that the guild fought: the bosses down the left, the latest first, and
/// the members of the one chosen by their damage.
/// </summary>
public sealed class GuildDamageRankingUI : InnerUIBase
{
    public const string Path = "UI/Guild/GuildDamageRankingUI";
    const float BossListItemHei = GuildRaidBossListItem.Height + 12;

    /// <summary>
    /// Raid index to that boss's entries. Keys are kept ascending and Bosses reverses them, so 5,
    /// 9, 12 are shown as 12, 9, 5.
    /// </summary>
    readonly SortedDictionary<int, List<RaidMemData>> m_MemRank = [];
    readonly List<GuildRaidBossListItem> m_BossRows = [];
    readonly List<GuildRaidUserDamageListItem> m_UserRows = [];
    List<RaidMemData> m_Selected = [];

    /// <summary>The bosses shown, latest first.</summary>
    public IReadOnlyList<int> Bosses => [.. m_MemRank.Keys.Reverse()];

    /// <summary>The damage list of the boss chosen.</summary>
    public IReadOnlyList<RaidMemData> Selected => m_Selected;

    /// <summary>
    /// Zero until a boss is first chosen. A new reply does not reset it, so the rows are framed by
    /// the old choice until TouchBossListDel runs.
    /// </summary>
    public int SelectedBoss { get; private set; }

    public static GuildDamageRankingUI Make() => Resources.Instantiate<GuildDamageRankingUI>(Path);

    public override void init()
    {
        m_bInit = true;
        m_EmptyText.Text = Texts.GuildBossRaidUI.NoLog;
        // In any other raid state no request is sent and the lists are not built.
        if (GuildManager.instance.m_RaidState == GuildRaidState.Raid)
            NetManager.instance.Send_GudBosRaidGudMemRank(MemRankDel);
    }

    public void MemRankDel(JsonMap reply)
    {
        // The reply can arrive after the screen is destroyed; it is dropped before any node is
        // touched.
        if (this == null)
            return;
        m_MemRank.Clear();
        if (reply.OptionalMap(JsonKey.GudBosRaidGudMemRanks) is not { } bosses)
            return;
        var guilds = GuildManager.instance;
        foreach (var (key, value) in bosses)
        {
            // Keys are raid indexes as text; one that is not a number is skipped and the others
            // still load.
            if (!int.TryParse(key, System.Globalization.CultureInfo.InvariantCulture, out var raidIdx))
                continue;
            // A value that is not a list gives a boss with no members. An entry stays only if its
            // member index still belongs to the same user: a member who has left gives null, and
            // an index now held by someone else gives another id, so both drop out. Entries with
            // equal damage keep the reply's order.
            m_MemRank[raidIdx] =
            [
                .. (value as JsonList ?? [])
                    .OfType<JsonList>()
                    .Select(row => new RaidMemData(row))
                    .Where(entry => guilds.getGuildMemInfo(entry.memIdx)?.userID == entry.userID)
                    .OrderByDescending(entry => entry.damage),
            ];
        }
        m_EmptyText.Node.SetActive(m_MemRank.Count == 0);
        // Must come before the choice below, which reads the raid index that set_BossObj put into
        // the first row.
        make_LeftList();
        if (m_MemRank.Count > 0)
            TouchBossListDel(m_BossRows[0]);
        else
            ShowMembers([]);
    }

    void make_LeftList()
    {
        // Hides the whole pool first, so rows left over from a longer list do not stay on screen.
        foreach (var row in m_BossRows)
            row.Node.SetActive(false);
        m_BossScroll.init(m_MemRank.Count, createRaidBossObj, set_BossObj);
    }

    void createRaidBossObj(int count)
    {
        while (m_BossRows.Count < count)
        {
            var row = GuildRaidBossListItem.Make(m_BossScroll.Content);
            // Stays hidden until set_BossObj has filled it.
            row.Node.SetActive(false);
            m_BossRows.Add(row);
        }
    }

    void set_BossObj(int row, int index)
    {
        var item = m_BossRows[row];
        // Read once, because Bosses builds a new list at each call.
        var bosses = Bosses;
        item.Node.SetActive(index < bosses.Count);
        if (index >= bosses.Count)
            return;
        item.set_Data(bosses[index], touched => TouchBossListDel((GuildRaidBossListItem)touched));
        item.Set_SelectFrame(bosses[index] == SelectedBoss);
        item.Node.LocalPosition = m_BossScroll.get_ListItemPos(index);
    }

    void TouchBossListDel(GuildRaidBossListItem touched)
    {
        SelectedBoss = touched.m_RaidIdx;
        // A hidden row still holds the raid index of earlier data, so it must be active as well as
        // match to get the frame.
        foreach (var row in m_BossRows)
            row.Set_SelectFrame(row.Node.IsActiveSelf && row.m_RaidIdx == touched.m_RaidIdx);
        ShowMembers(m_MemRank.GetValueOrDefault(touched.m_RaidIdx) ?? []);
    }

    void ShowMembers(List<RaidMemData> list)
    {
        // Set before the scroll starts, because set_UserObj reads m_Selected by index.
        m_Selected = list;
        m_UserScroll.init(list.Count, make_UserObj, set_UserObj);
    }

    void make_UserObj(int count)
    {
        while (m_UserRows.Count < count)
        {
            var row = GuildRaidUserDamageListItem.Make(m_UserScroll.Content);
            row.Node.SetActive(false);
            m_UserRows.Add(row);
        }
    }

    void set_UserObj(int row, int index)
    {
        var item = m_UserRows[row];
        item.Node.SetActive(index < m_Selected.Count);
        if (index >= m_Selected.Count)
            return;
        // The rank is the place plus one: index 0 is rank 1, and members with equal damage get
        // successive ranks.
        item.set_Data(m_Selected[index], index + 1);
        item.Node.LocalPosition = m_UserScroll.get_ListItemPos(index);
    }

    /// <summary>
    /// Releases each row before destroying its node. Clearing the lists makes a second call, such
    /// as OnDestroy after Release, find nothing to do.
    /// </summary>
    public override void Release()
    {
        foreach (var row in m_UserRows)
        {
            row.Release();
            Destroy(row.Node);
        }
        m_UserRows.Clear();
        foreach (var row in m_BossRows)
        {
            row.Release();
            Destroy(row.Node);
        }
        m_BossRows.Clear();
    }

    protected override void OnDestroy() => Release();

    /// <summary>
    /// Assigned by Layout; null! only satisfies the null checks, so these cannot be used before the
    /// tree is built.
    /// </summary>
    RPGTextMesh m_EmptyText = null!;
    UIScroll m_BossScroll = null!,
        m_UserScroll = null!;

    [Template(Path)]
    Node Layout()
    {
        (float, float) bosses = (GuildRaidBossListItem.Width + 24, 520);
        (float, float) members = (GuildRaidUserDamageListItem.Width + 24, 520);
        // The empty text lies in the members' well and starts hidden; MemRankDel shows it when the
        // reply's map yields no boss.
        return Kit.Row(
            gap: 16,
            Kit.Well(bosses, m_BossScroll = Kit.List(bosses, BossListItemHei)),
            Kit.Well(
                members,
                m_UserScroll = Kit.List(members, GuildRaidUserDamageListItem.Height + Theme.Gap),
                (m_EmptyText = Kit.Empty()).Node.Hidden()
            )
        );
    }
}
