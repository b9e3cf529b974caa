namespace Vantorel.Client.Guild.Home;

/// <summary>The tabs of the guild screen.</summary>
public enum GuildTapTypeMenu
{
    Main,
    Member,
    Achieve,
    SingUp,
    Max,
}

/// <summary>
/// The home of a guild member: the guild at a glance with the doors to its features, its members, its quests and,
/// for those who may admit members, the applicants. A player without a guild is sent on to the entry screen.
/// </summary>
public sealed partial class UI_GuildMain : UIBase
{
    GuildTapTypeMenu m_selectTab = GuildTapTypeMenu.Max;

    static GuildManager Guilds => GuildManager.instance;

    public GuildTapTypeMenu Tab => m_selectTab;

    public InnerUIBase Panel(GuildTapTypeMenu tab) => m_subUIBase[(int)tab];

    [EntryRule]
    static EntryLock? MayEnter() => GuildManager.LevelLock();

    public override void BringIn()
    {
        base.BringIn();
        if (!m_bInit)
        {
            m_bInit = true;
            if (Guilds.guildIDX == 0)
            {
                LeaveForEntry();
                return;
            }
            foreach (var panel in m_subUIBase)
                panel.Node.SetActive(false);
            StoryManager.instance.TutoBtnAdd(TUTO_BTN.GUILD_MEMBER_BTN, m_Tabs[(int)GuildTapTypeMenu.Member]);
            TouchTopTap((int)GuildTapTypeMenu.Main);
            StoryManager.instance.check_UIOpenTutostart(UIOPENTUTO.UI_GuildMain);
            NetManager.instance.GetGudWarInfos(updateGuildWarData);
        }
        refreshValue();
        if (Guilds is { guildIDX: > 0, myGuildData.joinType: 1 })
            CheckSignUpList();
    }

    /// <summary>
    /// A guild screen opened outside a guild says why, whether the guild was lost or there never was one, and gives way
    /// to the entry screen.
    /// </summary>
    /// <returns>Whether the screen was left.</returns>
    public static bool LeftForEntry()
    {
        if (Guilds.guildIDX > 0)
            return false;
        if (!Guilds.isGuildLost)
            PopUpManager.instance.addAlertPopDialog(Texts.GuildPop.JoinFirst);
        LeaveForEntry();
        return true;
    }

    /// <summary>A guild screen closed over the lobby goes back to the guild home it was opened from.</summary>
    public static void ReturnOverLobby()
    {
        if (UIManager.instance.NowKind == UI_InfoType.Lobby_Menu)
            UIManager.instance.OpenLeftBotUI(UI_InfoType.UI_GuildMain);
    }

    /// <summary>Without a guild the screen goes on to the entry screen, and says why when a guild was lost.</summary>
    static void LeaveForEntry()
    {
        if (Guilds.isGuildLost)
        {
            Guilds.isGuildLost = false;
            PopUpManager.instance.addAlertPopDialog(Texts.GuildPop.GuildLost);
        }
        Guilds.initGuildData();
        UIManager.instance.release_UI();
        UIManager.instance.OpenLeftBotUI(UI_InfoType.UI_GuildJoin);
    }

    public override void refreshValue()
    {
        base.refreshValue();
        if (m_bInit && Guilds.guildIDX == 0)
        {
            LeaveForEntry();
            return;
        }
        var me = Guilds.getGuildMyInfo();
        m_Tabs[(int)GuildTapTypeMenu.SingUp]
            .Node.SetActive(
                Guilds.myGuildData != null && me != null && Guilds.ChackAuth(me.gudClass, GuildAuth.AcceptJoin)
            );
        if (m_selectTab < GuildTapTypeMenu.Max)
            m_subUIBase[(int)m_selectTab].Refresh();
        m_tapNewObj[(int)GuildTapTypeMenu.Main].SetActive(GuildMainNewImg());
        m_tapNewObj[(int)GuildTapTypeMenu.Member].SetActive(Guilds.WspCnt > 0);
        m_tapNewObj[(int)GuildTapTypeMenu.Achieve].SetActive(GuildQuestNewImg());
    }

    void TouchTopTap(int tab)
    {
        if (tab == (int)GuildTapTypeMenu.Member)
            StoryManager.instance.check_UIOpenTutostart(UIOPENTUTO.UI_GuildMember);
        if (tab == (int)m_selectTab)
            return;
        if (m_selectTab < GuildTapTypeMenu.Max)
            m_subUIBase[(int)m_selectTab].Node.SetActive(false);
        m_selectTab = (GuildTapTypeMenu)tab;
        m_Tabs.ShowSelected(tab);
        var panel = m_subUIBase[tab];
        panel.Node.SetActive(true);
        panel.init();
    }

    void CheckSignUpList()
    {
        if (Guilds.getGuildMyInfo() is { } me && Guilds.ChackAuth(me.gudClass, GuildAuth.AcceptJoin))
            NetManager.instance.GetGudRsvUserLst(Guilds.guildIDX, CheckSignUpDel);
    }

    void CheckSignUpDel(JsonMap reply) =>
        m_tapNewObj[(int)GuildTapTypeMenu.SingUp].SetActive(reply.OptionalList(JsonKey.GuildReserverLst) is [_, ..]);

    void updateGuildWarData(JsonMap reply)
    {
        Guilds.updateGuildWarData(reply);
        // The screen may have been closed while the standing was asked for.
        if (!Node.IsDestroyed)
            refreshValue();
    }

    static bool GuildMainNewImg() => Guilds.FreeDonaGoba > 0;

    /// <summary>A guild quest whose reward waits, for a rank that may claim it.</summary>
    static bool GuildQuestNewImg()
    {
        if (
            Guilds.getGuildMyInfo() is { } me
            && Guilds.getClassTable(me.gudClass)?.checkAuth(GuildAuth.GuildQuest) != true
        )
            return false;
        return QuestManager
            .instance.Chains(QuestType.GuildTotal)
            .Any(chain => QuestManager.instance.get_NowQuestData(chain)?.questState == QuestState.Clear);
    }

    /// <summary>Comes back on its first tab after a battle.</summary>
    public override void Save_UI() => Save(new UISaveForm(Node.IsActiveSelf, uiInfoType, 0, null));

    [Sample]
    static void Sample() => GuildSamples.OpenAsMember(UI_InfoType.UI_GuildMain);
}
