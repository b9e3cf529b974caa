/*
 * Shows the guild's gold bars and one row for each achievement chain that has a current quest.
 * init takes the guild data and calls Refresh, which rebuilds m_ListData and restarts the scroll;
 * the scroll's callbacks then make rows and fill them from that list. A press on a row requests
 * the reward, and RwdGudQstDel writes the reply into the managers before it refreshes.
 */
namespace Vantorel.Client.Guild.Quests;

/// <summary>
/// The guild's achievements: its gold bars and, for each chain of achievements, the step it stands at. Only a rank
/// with the quest right sees the rows' buttons and takes their rewards, which go to the guild.
/// </summary>
public sealed partial class GuildArchiveUI : InnerUIBase
{
    public const string Path = "UI/Guild/GuildArchiveUI";

    /// <summary>The guide who stands beside the list.</summary>
    const int GuideIcon = 1024;

    readonly List<QuestListItem> m_ListItem = [];
    readonly List<QuestData> m_ListData = [];
    readonly AssetHold m_Guide = new();
    GuildData? m_pGuildData;
    bool m_bQuestAuth;

    static GuildManager Guilds => GuildManager.instance;

    public IReadOnlyList<QuestListItem> Rows => m_ListItem;

    public bool QuestAuth => m_bQuestAuth;

    public static GuildArchiveUI Make() => Resources.Instantiate<GuildArchiveUI>(Path);

    public override void init()
    {
        base.init();
        if (!m_bInit)
        {
            m_bInit = true;
            m_GoldBarTitle.Text = Texts.UIGuild.GuildGoldBars;
            m_ListTitle.Text = Texts.UIGuild.Achievements;
            m_Guide.ShowIllustration(m_GuideFigure, GuideIcon);
        }
        // Outside the guard, so a repeated init picks up the current guild data.
        m_pGuildData = Guilds.myGuildData;
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        // Without guild data the count and the right keep their last values, but the list is still
        // rebuilt.
        if (m_pGuildData != null)
        {
            m_GoldBarText.Text = UtilMain.NumAddComma(m_pGuildData.getGuildPoint(GuildItemType.GoldBar));
            m_bQuestAuth = Guilds.getGuildMyInfo() is { } me && Guilds.ChackAuth(me.gudClass, GuildAuth.GuildQuest);
        }
        // Comes after the right is worked out, because set_ListItem passes m_bQuestAuth to the
        // rows.
        setArchiveData();
    }

    void setArchiveData()
    {
        m_ListData.Clear();
        foreach (var chain in QuestManager.instance.Chains(QuestType.GuildTotal))
            if (QuestManager.instance.get_NowQuestData(chain) is { } now)
                m_ListData.Add(now);
        m_ListData.Sort(new QuestDataCompare());
        m_Scroll.init(m_ListData.Count, make_ListItem, set_ListItem);
    }

    void make_ListItem(int count)
    {
        // Adds only the shortfall: with 5 rows made and 8 asked for, it makes 3.
        while (m_ListItem.Count < count)
            m_ListItem.Add(QuestListItem.Make(m_Scroll.Content, RowWidth, QuestListItemCmdEvent));
    }

    /// <summary>
    /// row is the pooled row, index the entry it must show; a row past the end is hidden and left
    /// unfilled.
    /// </summary>
    void set_ListItem(int row, int index)
    {
        var item = m_ListItem[row];
        item.Node.SetActive(index < m_ListData.Count);
        if (index >= m_ListData.Count)
            return;
        item.set_Data(m_ListData[index], index, index == m_ListData.Count - 1);
        item.set_cmdBtnOn(m_bQuestAuth);
        item.Node.LocalPosition = m_Scroll.get_ListItemPos(index);
    }

    void QuestListItemCmdEvent(QuestListItem row)
    {
        // A row without a quest gives null here, which is not Clear either, so nothing is sent.
        if (row.questData?.questState != QuestState.Clear)
            return;
        NetManager.instance.SendRewardGuildQuest(row.questData.questIndex, RwdGudQstDel);
    }

    void RwdGudQstDel(Reply reply)
    {
        // The managers must take the reply first, since Refresh reads the quests and gold bars
        // from them.
        QuestManager.instance.updateGuildQuest(reply);
        Guilds.updateUserGuildData(reply);
        m_pGuildData = Guilds.myGuildData;
        Refresh();
        UIManager.instance.refreshMenuControl();
        UIManager.instance.ShowGains(reply);
    }

    public override void Release()
    {
        base.Release();
        m_Guide.Release();
    }

    /// <summary>
    /// Lets go of the guide's picture even when the screen is destroyed without Release.
    /// </summary>
    protected override void OnDestroy() => m_Guide.Release();
}
