namespace Vantorel.Client.Guild.Joining;

/// <summary>The tab shown on the guild entry screen.</summary>
public enum GuildJoinTapTypeMenu
{
    Search,
    Create,
    Rank,
}

/// <summary>
/// Where a player without a guild finds one to join or founds their own. It moves on to the guild screen as soon as
/// the player belongs to a guild.
/// </summary>
public sealed partial class UI_GuildJoin : UIBase
{
    const int NoTab = 3;

    int m_selectTab = NoTab;

    static GuildManager Guilds => GuildManager.instance;

    [EntryRule]
    static EntryLock? MayEnter() => GuildManager.LevelLock();

    public InnerUIBase? ShownPanel => m_selectTab < m_subUIBase.Length ? m_subUIBase[m_selectTab] : null;

    /// <summary>The lobby's guild entry leads here while the player has no guild, so the bar names it the same.</summary>
    public override string? BarTitle => Texts.BotUI.Guild;

    public override void BringIn()
    {
        base.BringIn();
        if (!m_bInit)
        {
            m_bInit = true;
            foreach (var panel in m_subUIBase)
                panel.Node.SetActive(false);
            TouchTopTap((int)GuildJoinTapTypeMenu.Search);
            StoryManager.instance.check_UIOpenTutostart(UIOPENTUTO.UI_GuildJoin);
        }
        if (Guilds.guildIDX < 1 || StoryManager.instance.Playing != null)
            refreshValue();
        else
            MoveToGuild();
    }

    public override void refreshValue()
    {
        base.refreshValue();
        if (Guilds.guildIDX < 1 || Guilds.myGuildData == null)
        {
            if (ShownPanel != null)
                ShownPanel.Refresh();
        }
        else
            MoveToGuild();
    }

    /// <summary>The player belongs to a guild now: its screen takes over once its record has come.</summary>
    public static void MoveToGuild()
    {
        Guilds.initGuildData();
        UIManager.instance.release_UI();
        UIManager.instance.OpenLeftBotUI(UI_InfoType.UI_GuildMain);
    }

    void TouchTopTap(int tab)
    {
        if (tab == m_selectTab)
            return;
        m_Tabs.ShowSelected(tab);
        if (ShownPanel != null)
            ShownPanel.Node.SetActive(false);
        m_selectTab = tab;
        var shown = m_subUIBase[tab];
        shown.Node.SetActive(true);
        shown.init();
    }

    static void TouchHelpBtn() =>
        PopUpManager.instance.addPopDialog(
            PopUpUI.HelpPop,
            new PopupData
            {
                oriType = PopupType.Notice,
                title = Texts.PopUp.GuildHelpTitle,
                subtext = Texts.PopUp.GuildHelp,
            }
        );
}
