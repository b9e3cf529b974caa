namespace Vantorel.Client.Pvp.Rankings;

/// <summary>The rankings in one place: arena, rumble, guilds, guild raid and abyss tower, a tab each.</summary>
public sealed partial class UI_Ranking : UIBase
{
    public enum Tab
    {
        Arena,
        Rumble,
        Guild,
        GuildRaid,
        AbyssTower,
    }

    public Tab Selected { get; private set; }
    public RankingPvpUI PvpPanel => m_pPvpRankingUI;
    public GuildRankingUI GuildPanel => m_pGuildRankingUI;
    public AbyssTowerRankingUI AbyssPanel => m_pAbyssTowerRankingUI;
    public GuildRaidRankingUI GuildRaidPanel => m_pGuildRaidRankingUI;

    public override void BringIn()
    {
        base.BringIn();
        if (m_bInit)
            return;
        m_bInit = true;
        TouchRankBtn(Tab.Arena);
    }

    public override void backPopUp()
    {
        base.backPopUp();
        m_pPvpRankingUI.Release();
        m_pGuildRankingUI.Release();
        m_pAbyssTowerRankingUI.Release();
        m_pGuildRaidRankingUI.Release();
    }

    public void TouchRankBtn(Tab tab)
    {
        m_rankBtns.ShowSelected((int)tab);
        set_Ranking(tab);
    }

    void set_Ranking(Tab tab)
    {
        Selected = tab;
        m_pPvpRankingUI.Node.SetActive(tab is Tab.Arena or Tab.Rumble);
        m_pGuildRankingUI.Node.SetActive(tab == Tab.Guild);
        m_pAbyssTowerRankingUI.Node.SetActive(false);
        m_pGuildRaidRankingUI.Node.SetActive(tab == Tab.GuildRaid);
        switch (tab)
        {
            case Tab.Arena:
                ArenaManager.instance.updateArenaRanking(updateArenaRnkUI);
                break;
            case Tab.Rumble:
                NetManager.instance.Send_RumbRank(Recv_RumbRank);
                break;
            case Tab.Guild:
                m_pGuildRankingUI.init();
                break;
            case Tab.GuildRaid:
                m_pGuildRaidRankingUI.init();
                break;
            case Tab.AbyssTower:
                m_pAbyssTowerRankingUI.Node.SetActive(true);
                AbyssTowerManager.instance.set_AbyssTowerSeasonRank(
                    AbyssTowerManager.instance.curSeansonIdx,
                    () =>
                    {
                        if (this != null && Selected == Tab.AbyssTower)
                            m_pAbyssTowerRankingUI.init();
                    }
                );
                break;
        }
    }

    /// <summary>A raid state reply, applied, after which the guild raid ranking is asked for again.</summary>
    public void BosRaidDel(Reply reply)
    {
        var guilds = GuildManager.instance;
        guilds.update_RaidData(reply);
        guilds.updateUserGuildData(reply);
        guilds.updateGuildBossRaidHisData(reply);
        if (this != null)
            m_pGuildRaidRankingUI.init();
    }

    void Recv_RumbRank(JsonMap reply)
    {
        RumbleManager.instance.set_RumbRank(reply);
        if (this != null && Selected == Tab.Rumble)
            m_pPvpRankingUI.Init(RumbleManager.instance.RumbRankLst);
    }

    void updateArenaRnkUI()
    {
        if (this != null && Selected == Tab.Arena)
            m_pPvpRankingUI.Init(ArenaManager.instance.arnRankingList);
    }
}
