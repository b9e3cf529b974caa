/*
 * Holds the client's picture of the guild war and answers questions about it for the screens.
 * Replies enter through the update methods: updateGuildWarData applies the season block, which
 * sets the phase and the enemy guild, and then the war figures of both sides. Building queries go
 * through Side, which picks the player's guild or the enemy, and give null, zero or no element
 * when that side or building is unknown. Results already shown are remembered in the settings, so
 * they don't appear again.
 */
using System.Globalization;

namespace Vantorel.Client.Guild;

// The guild war's season, its map and its results, as the server last reported them.
public sealed partial class GuildManager
{
    /// <summary>
    /// The castle is left out: these are the buildings whose fall opens it to attack.
    /// </summary>
    static readonly GudWarBuildType[] Posts = [GudWarBuildType.East, GudWarBuildType.West, GudWarBuildType.South];

    public List<GuildBattleRewardTable> GuildBattleSeasonRewardTableList { get; } = [];
    public List<GuildBattleGuildRewardTable> GuildBattleGuildRewardTableList { get; } = [];
    public List<GuildBattleMemberRewardTable> GuildBattleMemberRewardTableList { get; } = [];

    public GuildWarState guildWarSta { get; private set; }
    public DateTime seasonStart { get; private set; }
    public DateTime seasonEnd { get; private set; }
    public DateTime nextStateTime { get; private set; }

    /// <summary>The building that the player defends.</summary>
    public GudWarBuildType UserGudWarBldIdx { get; private set; }
    public int UserGudWarAtkTk { get; private set; }
    public int UserGudWarP { get; private set; }
    /// <summary>
    /// Null in the phases where bRestNotAttending holds, and until a season block names the enemy,
    /// so callers must allow for it.
    /// </summary>
    public GuildData? enemyGuildData { get; private set; }
    public int WarRk { get; private set; }
    public int WarRkP { get; private set; }
    public int HighWarRk { get; private set; }
    public int ScvWinCnt { get; private set; }

    /// <summary>The day of a war whose result the player has not seen; 0 for none.</summary>
    public int WarResultDayNum { get; private set; }
    public string GudWarNotice { get; private set; } = "";

    /// <summary>Newest first.</summary>
    public List<LeaderMsgData> leaderMsgList { get; } = [];

    /// <summary>Newest first.</summary>
    public List<GuildBattleHisData> guildBattleHisList { get; } = [];

    /// <summary>Whether the war map shows the player's side.</summary>
    public bool isMyTown { get; set; }

    /// <summary>
    /// This is the exact opposite of CountsDown, and ApplySeason uses it to decide when to drop the
    /// enemy guild, so a new phase has to be placed in both.
    /// </summary>
    public bool bRestNotAttending =>
        guildWarSta is not (GuildWarState.Ready or GuildWarState.WarStartSet or GuildWarState.War);

    public void load_GuildBattleRewardTableData(TableRows rows)
    {
        var bands = GuildBattleSeasonRewardTableList;
        bands.Clear();
        // Each band starts one rank after the previous band's rank, so the rows must come best
        // first. Bands with ranks 1, 3 and 10 are given the starts 1, 2 and 4.
        foreach (var row in rows)
            bands.Add(new(row, bands is [.., var better] ? better.rank + 1 : 1));
    }

    public void load_GuildBattleGuildRewardTableData(TableRows rows) =>
        GuildBattleGuildRewardTableList.Refill(rows.Select(row => new GuildBattleGuildRewardTable(row)));

    public void load_GuildBattleMemberRewardTableData(TableRows rows) =>
        GuildBattleMemberRewardTableList.Refill(rows.Select(row => new GuildBattleMemberRewardTable(row)));

    public void updateGuildWarData(JsonMap data)
    {
        // The season has to come first: it may create enemyGuildData, and
        // updateGuildBattleGuildInfo skips the enemy's figures while that is null.
        if (data.OptionalMap(JsonKey.GudWarSeason) is { } season)
            ApplySeason(season);
        updateGuildBattleGuildInfo(data);
        GudWarNotice = data.TextOr(JsonKey.GudWarNotice, GudWarNotice);
    }

    public void updateGuildBattleGuildInfo(JsonMap data)
    {
        if (data.OptionalMap(JsonKey.GudWarInfos) is { } own)
            myGuildData?.updateWarInfos(own, ownGuild: true);
        if (data.OptionalMap(JsonKey.EnmyGudWarInfos) is { } enemy)
            enemyGuildData?.updateWarInfos(enemy, ownGuild: false);
    }

    public void updateGudwarDefList(bool ownGuild, GudWarBuildType building, JsonMap data)
    {
        // The general update runs first because it can add the building that the next line looks
        // up; a building still unknown is skipped.
        updateGuildWarData(data);
        getGuildWarBuildingData(ownGuild, building)?.updateDefList(data);
    }

    public void updateLeaderMsg(JsonMap data) =>
        leaderMsgList.Refill(
            data.Rows(JsonKey.GudWarMsg).Select(row => new LeaderMsgData(row)).OrderByDescending(order => order.msgTime)
        );

    public void updateGuildBattleHisData(JsonMap data)
    {
        var attacks = data.Rows(JsonKey.GudWarAtkHisLst).Select(row => new GuildBattleHisData(attack: true, row));
        var defences = data.Rows(JsonKey.GudWarDefHIsLst).Select(row => new GuildBattleHisData(attack: false, row));
        // The sort is stable, so an attack stands before a defence logged at the same time.
        guildBattleHisList.Refill(attacks.Concat(defences).OrderByDescending(entry => entry.logTime));
    }

    public void setUserGudWarBldIdx(GudWarBuildType building) => UserGudWarBldIdx = building;

    public GuildWarBuildingData? getGuildWarBuildingData(bool ownGuild, GudWarBuildType building) =>
        Side(ownGuild)?.dic_guildWarBuild.GetValueOrDefault(building);

    /// <summary>During the war only those who still have shields count.</summary>
    public int getGuildWarBuildingMemCnt(bool ownGuild, GudWarBuildType building) =>
        getGuildWarBuildingData(ownGuild, building) is not { } found ? 0
        : guildWarSta == GuildWarState.War ? found.lifeUserNum
        : found.memeberCnt;

    public Element getGuildWarBuildingElement(bool ownGuild, GudWarBuildType building) =>
        getGuildWarBuildingData(ownGuild, building)?.buffEleType ?? Element.None;

    /// <summary>
    /// Runs from 0 to 3; a post that has not been reported counts as not active.
    /// </summary>
    public int getActivePostBuildingCnt(bool ownGuild) =>
        Posts.Count(post => getGuildWarBuildingData(ownGuild, post) is { bActive: true });

    /// <summary>The enemy's castle can be attacked once one of its posts has fallen.</summary>
    public bool checkCastleAtk() => getActivePostBuildingCnt(ownGuild: false) < Posts.Length;

    /// <summary>The phases whose end is counted down: placing, the start and the war itself.</summary>
    public bool CountsDown => guildWarSta is GuildWarState.Ready or GuildWarState.WarStartSet or GuildWarState.War;

    /// <summary>
    /// Never negative: at 12:00 a phase ending at 12:30 gives 30 minutes, while a past end or a
    /// phase without countdown gives zero.
    /// </summary>
    public TimeSpan getGuildWarEndTime() => CountsDown && nextStateTime > Now ? nextStateTime - Now : default;

    readonly EndWatch m_phaseEnd = new();

    /// <summary>
    /// True once when the counted-down phase has ended: the war screen then asks the server for the next phase rather
    /// than stand at zero.
    /// </summary>
    public bool PhaseRanOut() => CountsDown && m_phaseEnd.RanOut(nextStateTime);

    /// <summary>Shows the results of the last season and the last war, each of them once.</summary>
    public void checkBeforGuildBattleResult()
    {
        var seasonKey = makeSettingsKey(JsonKey.GudWarEDay);
        // The end time serves as the season's identity. An end time not yet received has 0 ticks,
        // which equals the default "0" below, so no result is shown for it.
        var season = seasonEnd.Ticks.ToString(CultureInfo.InvariantCulture);
        if (
            guildWarSta == GuildWarState.Rest
            && WarRk > 0
            && WarRkP > 0
            && Settings.GetString(seasonKey, "0") != season
        )
        {
            // Stored before the dialog is queued, so a later call in the same rest phase doesn't
            // queue it again.
            Settings.SetString(seasonKey, season);
            PopUpManager.instance.addPopDialog(
                PopUpUI.GuildBattleSeasonResultPop,
                new GuildBattleSeasonResultArgs(WarRk, WarRkP)
            );
        }
        // The "or" belongs to the pattern, so the day must be at least 1 in both phases.
        if (guildWarSta is GuildWarState.Rest or GuildWarState.Ready && WarResultDayNum >= 1)
            Net.Send_GudWarResultInfos(reciveGudWarResultInfos);
    }

    void reciveGudWarResultInfos(JsonMap data)
    {
        // The day counts as seen only when the reply arrives; until then another check sends the
        // request again. It must be stored before it is reset to 0 below.
        Settings.SetInt(makeSettingsKey(JsonKey.WarResult), WarResultDayNum);
        PopUpManager.instance.addPopDialog(PopUpUI.GuildBattleResultInfoPop, new GuildBattleResultInfoArgs(data));
        WarResultDayNum = 0;
    }

    GuildData? Side(bool ownGuild) => ownGuild ? myGuildData : enemyGuildData;

    void ApplySeason(JsonMap season)
    {
        // A field missing from the block keeps its last value here and in the lines below, so a
        // partial season reply is harmless to the rest.
        guildWarSta = (GuildWarState)season.IntOr(JsonKey.GudWarSta, (int)guildWarSta);
        seasonStart = season.OptionalTime(JsonKey.GudWarSDay) ?? seasonStart;
        seasonEnd = season.OptionalTime(JsonKey.GudWarEDay) ?? seasonEnd;
        nextStateTime = season.OptionalTime(JsonKey.GudWarStaEndTm) ?? nextStateTime;
        UserGudWarBldIdx = (GudWarBuildType)season.IntOr(JsonKey.UserGudWarBldIdx, (int)UserGudWarBldIdx);
        (WarRk, WarRkP) = (season.IntOr(JsonKey.WarRk, WarRk), season.IntOr(JsonKey.WarRkP, WarRkP));
        ApplyTicketsAndPoints(season);

        var resultDay = season.IntOr(JsonKey.WarResult);
        // Compares with the last day shown: with 3 stored, a reported 3 becomes 0 and a reported 4
        // stays 4.
        WarResultDayNum = resultDay == Settings.GetInt(makeSettingsKey(JsonKey.WarResult)) ? 0 : resultDay;

        // Relies on the phase set above. An existing enemy object is refilled rather than
        // replaced, which keeps the war buildings that earlier replies put in it.
        if (bRestNotAttending)
            enemyGuildData = null;
        else if (season.ContainsKey(JsonKey.EnmyGudIdx))
            (enemyGuildData ??= new()).setEnemyGuildData(season);

        // Hero numbers above 0 mark filled slots, so a player whose attack parties are all empty
        // causes no request.
        if (guildWarSta == GuildWarState.War && AttackParties.Exists(hero => hero > 0))
            Net.GetPartyInfo(PartyType.GuildAtk, UserMain.instance.Recv_monParties);
    }

    /// <summary>
    /// Kept apart from ApplySeason because updateGuildBattleStart also calls it, to take over the
    /// tickets and points of a battle reply without touching the phase or the enemy.
    /// </summary>
    void ApplyTicketsAndPoints(JsonMap season)
    {
        UserGudWarAtkTk = season.IntOr(JsonKey.UserGudWarAtkTk, UserGudWarAtkTk);
        UserGudWarP = season.IntOr(JsonKey.UserGudWarP, UserGudWarP);
    }

    /// <summary>
    /// Setting selectAtkPartyList to null makes getSelectAtkPartyIndex read the choice from the
    /// settings again at its next call.
    /// </summary>
    void ForgetWar()
    {
        (enemyGuildData, selectAtkEnemyUser, selectAtkPartyList) = (null, null, null);
        leaderMsgList.Clear();
        guildBattleHisList.Clear();
        guildAtkBuffDic.Clear();
    }
}
