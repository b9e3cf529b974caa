/*
 * Drives the war tab from the data in GuildManager. init asks for the guild, its reply asks for
 * the war, and that reply fills the emblems and names, asks for the history if a war is on and
 * redraws the rest. Refresh only reads the shared state and sends nothing, so it can run at any
 * time after the layout exists. OnUpdate steps the countdown and hands over reciveGuildWarInfo for
 * the reply that follows a change. The map buttons leave this screen for the war map.
 */
namespace Vantorel.Client.Guild.War;

/// <summary>
/// The war tab: the state and its countdown, both guilds with their points and buildings, the player's own points,
/// the war's history, and between wars the last season's result and the war notice.
/// </summary>
public sealed partial class GuildWarMainUI : InnerUIBase
{
    public const string Path = "UI/Guild/GuildWarMainUI";

    /// <summary>Our emblem, the enemy's and ours again in the season's result: a hold shows one sprite at a time.</summary>
    readonly AssetHold[] m_emblems = [new(), new(), new()];

    public bool OwnEmblemShown => m_emblemIcon[0].Node.IsActiveSelf;
    /// <summary>
    /// Rows are added as the list needs them and kept for reuse, so there may be more of them than
    /// entries.
    /// </summary>
    readonly List<GuildBattleHisListitem> m_hisItemList = [];
    /// <summary>
    /// Carried from frame to frame by WarView.StepCountdown, which takes it by reference.
    /// </summary>
    float m_nTimeUpdate;
    /// <summary>
    /// Handlers are bound on the first init only, while the requests go out on each one.
    /// </summary>
    bool m_bound;

    static GuildManager Guilds => GuildManager.instance;

    public IReadOnlyList<GuildBattleHisListitem> Rows => m_hisItemList;

    public static GuildWarMainUI Make() => Resources.Instantiate<GuildWarMainUI>(Path);

    public override void setRefreshDel(Delegate_Void refresh) => RefreshDel = refresh;

    public override void init()
    {
        if (!m_bound)
        {
            m_bound = true;
            m_GudBattleHelpBtn.Does(TouchHelpBtn);
            m_GudBattleRewardBtn.Does(TouchRewardBtn);
            m_GudBattleDefBtn.Does(TouchGuildDefPartySet);
            m_GudBattleEnterBtn.Does(TouchGuildBattleEnter);
            m_refreshStateBtn.Does(TouchStateRefreshBtn);
            // Draws what GuildManager already knows, so the tab is not blank while the replies are
            // on their way.
            Refresh();
        }
        m_bInit = true;
        NetManager.instance.GetGudInfos(reciveGuildInfo);
    }

    void reciveGuildInfo(Reply reply)
    {
        // The shared data is updated even when the tab has been destroyed meanwhile; the check
        // then ends the chain before another request.
        Guilds.updateUserGuildData(reply);
        if (this == null)
            return;
        NetManager.instance.GetGudWarInfos(reciveGuildWarInfo);
    }

    void reciveGuildWarInfo(Reply reply)
    {
        Guilds.updateGuildWarData(reply);
        if (this == null)
            return;
        if (Guilds.myGuildData is { } own)
        {
            GuildEmblem.Show(m_emblems[0], m_emblemIcon[0], own.emblem);
            GuildEmblem.Show(m_emblems[2], m_seasonResultEmblem, own.emblem);
            m_myGuildInfoText.Text = $"{GuildEmblem.Level(own.level)}\n{WarView.OwnWithServer(own.name)}";
        }
        var enemy = Guilds.enemyGuildData;
        // Without an opponent the whole column goes, and the emblem and name are left untouched.
        m_enemyGuild.SetActive(enemy != null);
        if (enemy != null)
        {
            GuildEmblem.Show(m_emblems[1], m_emblemIcon[1], enemy.emblem);
            m_enemyGuildInfoText.Text =
                $"{GuildEmblem.Level(enemy.level)}\n{WarView.WithServer(enemy.name, enemy.SerIdx)}";
        }
        TouchStateRefreshBtn();
        Guilds.checkBeforGuildBattleResult();
        // An owner that registered a delegate does the redrawing; otherwise the tab redraws
        // itself.
        if (RefreshDel != null)
            RefreshDel();
        else
            Refresh();
    }

    /// <summary>
    /// Serves the button as well as the war reply. Outside of war nothing is sent, as Refresh hides
    /// the rows then.
    /// </summary>
    void TouchStateRefreshBtn()
    {
        if (Guilds.guildWarSta == GuildWarState.War)
            NetManager.instance.Send_GetGudWarHisLst(reciveHistory);
    }

    void reciveHistory(Reply reply)
    {
        Guilds.updateGuildBattleHisData(reply);
        if (this == null)
            return;
        RefreshHis();
    }

    void RefreshHis()
    {
        var log = Guilds.guildBattleHisList;
        m_hisScrollList.init(log.Count, MakeRows, SetRow);
    }

    void MakeRows(int count)
    {
        while (m_hisItemList.Count < count)
            m_hisItemList.Add(GuildBattleHisListitem.Make(m_hisScrollList.Content));
    }

    /// <summary>
    /// row picks the reused row and index the entry. The log is read afresh, so an index past its
    /// present end hides the row.
    /// </summary>
    void SetRow(int row, int index)
    {
        var item = m_hisItemList[row];
        var log = Guilds.guildBattleHisList;
        item.Node.SetActive(index < log.Count);
        if (index >= log.Count)
            return;
        item.Node.Name = $"History{index}";
        item.setHisData(log[index]);
        item.Node.LocalPosition = m_hisScrollList.get_ListItemPos(index);
    }

    public override void Refresh()
    {
        var state = Guilds.guildWarSta;
        var resting = Guilds.bRestNotAttending;
        m_listEmptyText.Node.SetActive(state != GuildWarState.War);
        // The last case covers the states before a war. In war the text is set too, but its node
        // is off.
        m_listEmptyText.Text = state switch
        {
            GuildWarState.NotAttending => $"{Texts.GuildBattleText.NotInWar}\n\n{Texts.GuildBattleText.JoinWarHint}",
            GuildWarState.WarEndSet => Texts.GuildBattleText.SettlingInfo,
            GuildWarState.Rest => Texts.GuildBattleText.RestInfo,
            _ => Texts.GuildBattleText.RecordLater,
        };
        // Rows from the last war would otherwise remain under the explanation; the next history
        // reply switches them on again.
        if (state != GuildWarState.War)
            foreach (var row in m_hisItemList)
                row.Node.SetActive(false);
        m_stateText.Text = WarView.StateName(state);
        m_timeInfo.Text = WarView.Countdown();
        if (!resting)
        {
            m_myGuildWarPointText.Text = $"{Texts.GuildBattleText.MyPoints}\n{Guilds.UserGudWarP}";
            // The order gives the slot: 0 is ours, 1 the enemy's. A missing guild leaves its
            // points and gauge as they were.
            GuildData?[] guilds = [Guilds.myGuildData, Guilds.enemyGuildData];
            foreach (var (slot, guild) in guilds.Index())
                if (guild != null)
                {
                    m_gudWarPoint[slot].Text = WarView.Number(guild.gudWarP);
                    m_gudWarGauge[slot].Value = WarView.Gauge(guild.gudWarP);
                }
        }
        // Building icons are drawn only for a player who belongs to a guild.
        if (Guilds.guildIDX > 0)
        {
            m_pGudBuildingStatInfo[0].updateBuildingIcon(state, TeamType.Hero);
            m_pGudBuildingStatInfo[1].updateBuildingIcon(state, TeamType.Monster);
        }
        m_GudBattleEnterBtn.Caption.Text =
            state == GuildWarState.War ? Texts.GuildBattleText.AttackNow : Texts.GuildBattleText.EnemyMap;
        m_battleStateObjs.SetActive(!resting);
        m_guildWarRestObj.SetActive(resting);
        // Between wars both sit in the hidden group, with nothing to tell.
        m_GudBattleDefBtn.SetAvailableElseSilent(!resting);
        m_GudBattleEnterBtn.SetAvailableElseSilent(!resting);
        // In ReadySet the line says the record comes later; in other resting states it counts down
        // to the next war.
        if (resting)
            m_nextGuildWarTimeInfo.Text =
                state == GuildWarState.ReadySet
                    ? Texts.GuildBattleText.RecordLater
                    : $"{Texts.GuildBattleText.NextWar} : {TimeManager.instance.getCountDownText(Guilds.nextStateTime)}";
        // Has to follow the texts above, because a season result blanks the message set in
        // m_listEmptyText.
        checkShowSeasonResult();
    }

    void checkShowSeasonResult()
    {
        // Both rank and points must be at least 1: rank 3 with 0 points shows no result.
        var shown =
            Guilds.guildWarSta == GuildWarState.Rest
            && Guilds.WarRk >= 1
            && Guilds.WarRkP >= 1
            && Guilds.myGuildData != null;
        m_beforSeasonResultObj.SetActive(shown);
        if (shown)
        {
            m_seasonResultGuildName.Text = Guilds.myGuildData!.name;
            m_seasonResultTitle.Text = Texts.GuildBattleText.SeasonRank;
            m_seasonResultRankNum.Text = WarView.Number(Guilds.WarRk);
            m_seasonResultRankPoint.Text = WarView.Number(Guilds.WarRkP);
            m_listEmptyText.Text = "";
        }
        // An empty notice hides its title as well as its text.
        var notice = Guilds.guildWarSta == GuildWarState.Rest && Guilds.GudWarNotice != "";
        m_guildWarNoticeTitle.Node.SetActive(notice);
        m_guildWarNoticeText.Node.SetActive(notice);
        m_guildWarNoticeText.Text = Guilds.GudWarNotice;
        // Versus nobody reads as a rival missing: it stands only between two guilds.
        m_versus.SetActive(!notice && !shown && Guilds.enemyGuildData != null);
    }

    protected override void OnUpdate() => WarView.StepCountdown(ref m_nTimeUpdate, m_timeInfo, reciveGuildWarInfo);

    static void TouchHelpBtn() => PopUpManager.instance.addPopDialog(PopUpUI.GuildBattleHelpPop, new PopupData());

    static void TouchRewardBtn() => PopUpManager.instance.addPopDialog(PopUpUI.GuildBattleRewardPop, new PopupData());

    static void TouchGuildDefPartySet() => OpenMap(own: true);

    static void TouchGuildBattleEnter() => OpenMap(own: false);

    static void OpenMap(bool own)
    {
        // The buttons are disabled while resting, and this check also stops a call that arrives
        // after the state has changed.
        if (Guilds.bRestNotAttending)
            return;
        // Set before the map opens, since it says whose town is to be shown.
        Guilds.isMyTown = own;
        UIManager.instance.Dismiss_UI();
        UIManager.instance.addUIMenu(UI_InfoType.UI_GuildWarUI);
    }

    /// <summary>
    /// Gives up the three emblems here and the one in each row, but keeps the rows themselves.
    /// </summary>
    public override void Release()
    {
        foreach (var emblem in m_emblems)
            emblem.Release();
        foreach (var row in m_hisItemList)
            row.Release();
    }

    protected override void OnDestroy() => Release();
}
