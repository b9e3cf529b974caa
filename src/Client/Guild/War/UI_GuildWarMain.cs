/*
 * Switches between the war panel and the ranking panel of the guild war page. The first BringIn
 * hides both panels, hands them refreshValue as their way to ask for a redraw, and opens the war
 * tab through TouchTopTap, which tab clicks use as well. m_selectTab holds the open panel's index,
 * and refreshValue passes a refresh to that panel alone.
 */
namespace Vantorel.Client.Guild.War;

/// <summary>The tabs of the guild war screen.</summary>
public enum GuildWarTapTypeMenu
{
    WarMain,
    Ranking,
    Max,
}

/// <summary>Where a member follows the guild war, with the season's ranking beside it.</summary>
public sealed partial class UI_GuildWarMain : UIBase
{
    /// <summary>
    /// Max means no tab is open yet; it lets the first TouchTopTap pass the equality check and skip
    /// hiding a previous panel.
    /// </summary>
    GuildWarTapTypeMenu m_selectTab = GuildWarTapTypeMenu.Max;

    public override CountedGoods[] Goods => [ETCType.GuildWarAtkTicket];

    public override string? BarTitle => Texts.UIGuild.GuildWar;

    [EntryRule]
    static EntryLock? MayEnter() => GuildManager.LevelLock();

    public override void BringIn()
    {
        base.BringIn();
        if (m_bInit)
            return;
        m_bInit = true;
        foreach (var panel in m_subUIBase)
        {
            panel.Node.SetActive(false);
            panel.setRefreshDel(refreshValue);
        }
        TouchTopTap((int)GuildWarTapTypeMenu.WarMain);
    }

    void TouchTopTap(int tab)
    {
        if (tab == (int)m_selectTab)
            return;
        if (m_selectTab < GuildWarTapTypeMenu.Max)
            m_subUIBase[(int)m_selectTab].Node.SetActive(false);
        m_selectTab = (GuildWarTapTypeMenu)tab;
        m_Tabs.ShowSelected(tab);
        var panel = m_subUIBase[tab];
        panel.Node.SetActive(true);
        // Runs on each switch to the panel, not only the first.
        panel.init();
    }

    public override void refreshValue()
    {
        base.refreshValue();
        if (m_selectTab < GuildWarTapTypeMenu.Max)
            m_subUIBase[(int)m_selectTab].Refresh();
        UIManager.instance.UpdatePlayerInfo();
    }

    public override void Save_UI() =>
        Save(new UISaveForm(Node.IsActiveSelf, uiInfoType, (int)GuildWarTapTypeMenu.WarMain, null));

    /// <summary>Closed over the lobby, it goes back to the guild home it was opened from.</summary>
    public override void backPopUp()
    {
        base.backPopUp();
        // The hidden panel is released as well, even if its tab was not opened.
        foreach (var panel in m_subUIBase)
            panel.Release();
        UI_GuildMain.ReturnOverLobby();
    }

    [Sample]
    static StagedSample Sample() =>
        GuildSamples.InRealGuild(() => UIManager.instance.Replace(UI_InfoType.UI_GuildWarMain));
}
