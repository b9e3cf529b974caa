using Vantorel.Client.Guild.Home;

namespace Vantorel.Client.Guild.Raid;

/// <summary>The tabs of the raid screen.</summary>
public enum GuildBossRaidTapTypeMenu
{
    RaidMain,
    GuildRanking,
    DamageRanking,
    Max,
}

/// <summary>The home of the guild raid: today's boss and its log, and the raid's rankings.</summary>
public sealed partial class UI_GuildBossRaidMain : UIBase
{
    public override string? BarTitle => Texts.UIGuild.GuildRaid;

    GuildBossRaidTapTypeMenu m_selectTab = GuildBossRaidTapTypeMenu.Max;

    public GuildBossRaidTapTypeMenu Tab => m_selectTab;

    public override CountedGoods[] Goods => [ETCType.GuildRaidTicket];

    [EntryRule]
    static EntryLock? MayEnter() => GuildManager.LevelLock();

    public override void BringIn()
    {
        base.BringIn();
        if (UI_GuildMain.LeftForEntry())
            return;
        if (!m_bInit)
        {
            m_bInit = true;
            foreach (var panel in m_subUIBase)
                panel.Node.SetActive(false);
            TouchTopTap((int)GuildBossRaidTapTypeMenu.RaidMain);
        }
        refreshValue();
    }

    void TouchTopTap(int tab)
    {
        if (tab == (int)m_selectTab)
            return;
        var panel = m_subUIBase[tab];
        if (m_selectTab < GuildBossRaidTapTypeMenu.Max)
            m_subUIBase[(int)m_selectTab].Node.SetActive(false);
        m_selectTab = (GuildBossRaidTapTypeMenu)tab;
        m_Tabs.ShowSelected(tab);
        panel.Node.SetActive(true);
        panel.init();
    }

    /// <summary>Comes back on the raid tab after a battle, which asks the server again.</summary>
    public override void Save_UI() =>
        Save(new UISaveForm(Node.IsActiveSelf, uiInfoType, (int)GuildBossRaidTapTypeMenu.RaidMain, null));

    /// <summary>Closed over the lobby, it goes back to the guild home it was opened from.</summary>
    public override void backPopUp()
    {
        base.backPopUp();
        foreach (var panel in m_subUIBase)
            panel.Release();
        UI_GuildMain.ReturnOverLobby();
    }

    protected override void OnDestroy()
    {
        foreach (var panel in m_subUIBase)
            panel.Release();
    }

    /// <summary>The raid lives on the server, so the player stands in a guild there while the screen asks.</summary>
    [Sample]
    static StagedSample Sample() =>
        GuildSamples.InRealGuild(() => UIManager.instance.Replace(UI_InfoType.UI_GuildBossRaidMain));
}
