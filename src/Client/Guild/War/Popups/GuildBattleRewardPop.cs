/*
 * Fills the popup that lists the guild war's rewards and switches between its battle and season
 * tabs. The first initPopUp writes the member and guild tables into the prepared rows and then
 * selects tab 0. The season page is filled only when its tab is first chosen.
 */
namespace Vantorel.Client.Guild.War.Popups;

/// <summary>What the guild war pays: for a war's result to each member and to the guild, and for the season's rank.</summary>
public sealed partial class GuildBattleRewardPop : PopupControl
{
    /// <summary>
    /// Starts at -1, which is no tab, so that the first setHelpToggle(0) counts as a change and is
    /// carried out.
    /// </summary>
    int m_selectTab = -1;
    bool m_filled;

    static GuildManager Guilds => GuildManager.instance;

    public int Tab => m_selectTab;

    public override void initPopUp(PopupData _popupData)
    {
        base.initPopUp(_popupData);
        // A repeated initPopUp keeps the filled rows and the tab last chosen.
        if (m_filled)
            return;
        m_filled = true;
        initGuildBattleReward();
        setHelpToggle(0);
    }

    void initGuildBattleReward()
    {
        var members = Guilds.GuildBattleMemberRewardTableList;
        for (var n = 0; n < m_MemberRows.Length; n++)
        {
            // Rows without a table entry are hidden, and entries beyond the prepared rows are not
            // shown.
            m_MemberRows[n].SetActive(n < members.Count);
            if (n >= members.Count)
                continue;
            var row = members[n];
            m_MemberTexts[n][0].Text = TextData.GuildBattleResultCode[row.resultCode];
            m_MemberTexts[n][1].Text = WarView.Number(row.contribution);
            m_MemberTexts[n][2].Text = WarView.Number(row.gCoin);
        }
        var guilds = Guilds.GuildBattleGuildRewardTableList;
        for (var n = 0; n < m_GuildRows.Length; n++)
        {
            m_GuildRows[n].SetActive(n < guilds.Count);
            if (n >= guilds.Count)
                continue;
            var row = guilds[n];
            m_GuildTexts[n][0].Text = TextData.GuildBattleResultCode[row.resultCode];
            m_GuildTexts[n][1].Text = WarView.Number(row.gudWarP);
            m_GuildTexts[n][2].Text = WarView.Number(row.honor);
            m_GuildTexts[n][3].Text = WarView.Number(row.goldBar);
        }
    }

    public void setHelpToggle(int tab)
    {
        if (tab == m_selectTab)
            return;
        m_selectTab = tab;
        m_Tabs.ShowSelected(tab);
        m_BattlePage.SetActive(tab == 0);
        m_SeasonPage.Node.SetActive(tab == 1);
        if (tab == 1)
            m_SeasonPage.init();
    }

    public override void TouchReturnButton() => TouchNoButton();

    [Sample]
    static PopupData Sample() => new();
}
