using System.Globalization;

namespace Vantorel.Client.Pvp.Arena;

/// <summary>The arena's conversation with the server, and the checks before a battle.</summary>
partial class ArenaManager
{
    const string OpenTimeKey = "ArnOpenTm";
    static readonly TimeSpan RankingFreshFor = TimeSpan.FromMinutes(1);

    public List<PvpRankingUserData> arnRankingList { get; } = [];

    /// <summary>Takes the standing that a <see cref="NetRequest.GetArn"/> reply reports; a refusal brings only its two times.</summary>
    public void Recv_GetArn(JsonMap? reply)
    {
        if (reply is null)
            return;
        if (OptionalTime(reply, JsonKey.ArnOpenTm) is { } opens)
            ArnOpenTm = opens;
        if (OptionalTime(reply, JsonKey.NextRwdTm) is { } settles)
            NextRwdTm = settles;
        if (reply.IntOr(JsonKey.ResultCode) != 0)
            return;

        battleUserLst.Clear();
        ArnP = reply.IntOr(JsonKey.ArnP, ArnP);
        ArnRk = reply.IntOr(JsonKey.ArnRk, ArnRk);
        ScvWinCnt = reply.IntOr(JsonKey.ScvWinCnt, ScvWinCnt);
        LastArnP = reply.IntOr(JsonKey.LastArnP, LastArnP);
        LastArnRkVw = reply.IntOr(JsonKey.LastArnRkVw, LastArnRkVw);
        if (OptionalTime(reply, JsonKey.RsTimeArneaPartner) is { } refresh)
            RefreshPtn = refresh;
        if (reply.OptionalList(JsonKey.WinLose) is [var wins, var losses, ..])
            (WinCount, LoseCount) = (JsonValues.ToInt(wins), JsonValues.ToInt(losses));
        ReadSeries(reply);
        if (reply.OptionalMap(JsonKey.ArenaPartnerLists) is { } opponents)
            foreach (var (slot, opponent) in opponents)
                if (int.TryParse(slot, CultureInfo.InvariantCulture, out var number) && opponent is JsonMap data)
                    get_arenaUser(number).Recv_ArenaPartner(data);

        foreach (var kind in new[] { PartyType.ArenaDef, PartyType.ArenaAtk })
            if (UserMain.instance.get_monParties(kind).Count == 0)
                NetManager.instance.GetPartyInfo(kind, Recv_GetArenaPartyInfo);
        m_getArnReciveTime = TimeManager.instance.Now;
    }

    public void Recv_GetArenaPartyInfo(JsonMap reply) => UserMain.instance.Recv_monParties(reply);

    /// <summary>Called by the battle as an arena battle ends: reports it, and shows its result once the server has scored it.</summary>
    public void sedn_ArenaBattleResult(BattleResult result) =>
        NetManager.instance.Send_ArnEnd(
            SelectArnUser?.battleIdx ?? 0,
            result == BattleResult.Win,
            UnitManager.instance.get_MonPtList(),
            Receive_ArnEnd,
            Refused_ArnEnd
        );

    public void Receive_ArnEnd(Reply reply)
    {
        RewardItem.Clear();
        ArnP = reply.IntOr(JsonKey.ArnP, ArnP);
        AdArnP = reply.IntOr(JsonKey.AdArnP, AdArnP);
        ScvWinCnt = reply.IntOr(JsonKey.ScvWinCnt, ScvWinCnt);
        ReadSeries(reply);
        foreach (var item in reply.Gains)
            Receive_ArnRewardDel(item);
        UIManager.instance.addUIMenu(UI_InfoType.Result_UserBattle);
    }

    /// <summary>A refused report (the settlement, a lost connection's repeat) has no result to show: the battle is let go.</summary>
    static void Refused_ArnEnd(JsonMap _)
    {
        BattleManager.instance.set_BattleState(BattleState.ReleaseBattle);
        Main.Instance.set_State(MainState.EndGame);
    }

    /// <summary>One entry an item: a second gain of the same item adds to the first.</summary>
    public void Receive_ArnRewardDel(ItemData item) => Gains.Merge(RewardItem, item);

    /// <summary>A series is fought without tickets; otherwise the player must hold one, or is offered more.</summary>
    public bool checkBattleEnter() =>
        getClsUpState() != ArenaClsUpState.None
        || UserMain.instance.check_havegoods(ItemDBType.EnterTk, (int)EnterTkType.ArnTk, 1);

    /// <summary>From the settlement on, no battle starts: the player is told so.</summary>
    public bool isArnRwdTime() => !EntryLock.Passes(SettlingLock);

    /// <summary>Shut from the settlement on, which a battle's Start wears before it is pressed.</summary>
    public EntryLock? SettlingLock => TimeManager.instance.Now < NextRwdTm ? null : new(Texts.ArenaUI.NoRanking);

    /// <summary>Newest first.</summary>
    public void Recv_ArenaHisLst(JsonList? list)
    {
        ArenaHisLst.Clear();
        ArenaHisLst.AddRange((list ?? []).OfType<JsonMap>().Select(entry => new ArenaHistoryData(entry)));
        ArenaHisLst.Sort((a, b) => b.mtime.CompareTo(a.mtime));
    }

    /// <summary>Asks for the ranking at most once a minute, then runs the action.</summary>
    public void updateArenaRanking(Action? then)
    {
        if (m_arnRkGetTime < TimeManager.instance.Now)
            NetManager.instance.Send_GetArnRk(reply =>
            {
                Receive_ArnRk(reply);
                then?.Invoke();
            });
        else
            then?.Invoke();
    }

    public void showArenaRankingUI() =>
        updateArenaRanking(() => UIManager.instance.addUIMenu(UI_InfoType.PvpRankingUI));

    public void Receive_ArnRk(JsonMap reply)
    {
        m_arnRkGetTime = TimeManager.instance.Now + RankingFreshFor;
        arnRankingList.Clear();
        var rank = 0;
        foreach (var row in reply.OptionalList(JsonKey.ArnRankLst) ?? [])
            if (row is JsonList entry)
            {
                var data = new PvpRankingUserData();
                data.Set_WebRecvData_Arn(++rank, entry);
                arnRankingList.Add(data);
            }
    }

    /// <summary>The notice of a new period, once a period on this device, for a player who had points in the last.</summary>
    public void checkArenaWeekReset()
    {
        // A week that has not opened yet is told of once it has.
        if (LastArnP < 1 || IsClosed)
            return;
        var key = makeSettingsKey(OpenTimeKey);
        var opened = ArnOpenTm.ToString(TimeManager.m_sTimeParser, CultureInfo.InvariantCulture);
        if (Settings.GetString(key, "0") == opened)
            return;
        Settings.SetString(key, opened);
        PopUpManager.instance.addPopDialog(PopUpUI.ArenaWeekResetPop, new ArenaWeekResetArgs(ArenaWeekResetArgs.Arena));
    }

    public static string makeSettingsKey(string name) =>
        string.Create(CultureInfo.InvariantCulture, $"{UserMain.instance.UserID}-{name}");

    /// <summary>A flag of 0 ends the series; a flag of 1 brings its results so far.</summary>
    void ReadSeries(JsonMap reply)
    {
        if (reply.OptionalInt(JsonKey.ArnClsUpFlg) is not { } flag)
            return;
        ArnClsUpResults.Clear();
        ArnClsUpFlg = flag == 1;
        if (ArnClsUpFlg)
            ArnClsUpResults.AddRange(
                (reply.OptionalList(JsonKey.ArnClsUpResults) ?? []).Select(result => JsonValues.ToInt(result) == 1)
            );
    }

    /// <summary>The arena's times are read by the general parser.</summary>
    static DateTime? OptionalTime(JsonMap reply, string key) =>
        reply.ContainsKey(key) ? JsonValues.ToTime(reply[key]) : null;
}
