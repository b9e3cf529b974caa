/*
 * Lists the players waiting to join the guild, using a pool of reusable rows. UI_GuildMain calls
 * init when the tab is selected; that leads to NetLoad_RsvUserLst, which asks the server if
 * needed, and then to Load_RsvUserLst, which copies the applicants from GuildManager and starts
 * the scroll. The scroll calls back to create rows and to bind them. A row that has been answered
 * calls NetLoad_RsvUserLst again.
 */
namespace Vantorel.Client.Guild.Home;

/// <summary>Those who have asked to join the guild, for a member who may admit them.</summary>
public sealed partial class GuildSignUpUI : InnerUIBase
{
    public const string Path = "UI/Guild/GuildSignUpUI";

    readonly List<UserData> m_RsvUserDataList = [];
    readonly List<GuildSignUpListItem> m_rows = [];

    static GuildManager Guilds => GuildManager.instance;

    public IReadOnlyList<UserData> Shown => m_RsvUserDataList;

    public static GuildSignUpUI Make() => Resources.Instantiate<GuildSignUpUI>(Path);

    public override void init()
    {
        m_bInit = true;
        // Shows the count from the last load, 0 at first, until the load below replaces it.
        m_CountText.Text = Texts.UIGuild.ApplicantCount(m_RsvUserDataList.Count, DefineClass.GUD_SIGNUPLIST_MAX_COUNT);
        NetLoad_RsvUserLst();
    }

    /// <summary>A guild that takes members at once has nobody waiting.</summary>
    public void NetLoad_RsvUserLst()
    {
        // A null myGuildData fails this pattern too, so no request is sent and the list is built
        // from what GuildManager holds.
        if (Guilds.myGuildData is { joinType: 1 })
            NetManager.instance.GetGudRsvUserLst(
                Guilds.guildIDX,
                reply =>
                {
                    Guilds.updateUserGuildData(reply);
                    Load_RsvUserLst();
                }
            );
        else
            Load_RsvUserLst();
    }

    void Load_RsvUserLst()
    {
        m_RsvUserDataList.Refill(Guilds.dic_RsvUser.Values);
        m_CountText.Text = Texts.UIGuild.ApplicantCount(m_RsvUserDataList.Count, DefineClass.GUD_SIGNUPLIST_MAX_COUNT);
        m_EmptyText.Node.SetActive(m_RsvUserDataList.Count == 0);
        m_Scroll.init(m_RsvUserDataList.Count, make_SignUpListItem, set_SignUpListItem);
    }

    /// <summary>
    /// Only adds what is missing: with 5 rows and a count of 8 it makes 3. Rows are kept across
    /// reloads.
    /// </summary>
    void make_SignUpListItem(int count)
    {
        while (m_rows.Count < count)
            m_rows.Add(GuildSignUpListItem.Make(m_Scroll.Content, NetLoad_RsvUserLst));
    }

    /// <summary>
    /// Here row picks the pooled object and index the applicant, and the two can differ. With 3
    /// applicants, index 3 hides its row and stops before reading past the list.
    /// </summary>
    void set_SignUpListItem(int row, int index)
    {
        var item = m_rows[row];
        item.Node.SetActive(index < m_RsvUserDataList.Count);
        if (index >= m_RsvUserDataList.Count)
            return;
        item.setData(m_RsvUserDataList[index]);
        item.Node.LocalPosition = m_Scroll.get_ListItemPos(index);
    }
}
