using System.Globalization;

namespace Vantorel.Client.Pvp.Rumble;

/// <summary>The rumble's settings and rewards, the player's season, and the battle being fought.</summary>
public sealed partial class RumbleManager
{
    const int Rounds = 3;

    /// <summary>Three parties of three.</summary>
    const int PartyHeroes = 9;

    /// <summary>A match, ranked or friendly, needs all nine of the saved rumble party.</summary>
    public static bool HasFullParty =>
        UserMain.instance.get_monParties(PartyType.Rumble).Count(id => id != 0) == PartyHeroes;

    /// <summary>The stats that a featured hero's bonus raises.</summary>
    public static readonly StatType[] RumbleBuffStat = [StatType.AD, StatType.AP, StatType.MaxHp];

    int[] TableRblInfoVals = [];

    public static RumbleManager instance { get; private set; } = new();

    /// <summary>Null until a reply has carried the player's season.</summary>
    public static UserRumbleData? player { get; set; }

    public List<RblChallengeData> TableRblChallenges { get; } = [];
    public Dictionary<int, RblClsRwdData> TableRblClsRwds { get; } = [];

    /// <summary>The highest class first.</summary>
    public List<RblClsRwdData> TableRblClsRwdLists { get; } = [];

    /// <summary>The best ranks first.</summary>
    public OrderedDictionary<int, PvpRankData> TableRblRankRwds { get; } = [];

    public RumbleBattleUser? battleUser { get; set; }
    public BattleResult[] battleResult { get; set; } = new BattleResult[Rounds];
    public List<int> battleLiveHeroLit { get; } = [];
    public List<int> battleLiveMonLit { get; } = [];
    public List<UnitData> battleUserFinalUnitLst { get; } = [];
    public int rumbleLivePoint { get; set; }
    public int rumbleFinalLivePoint { get; set; }
    public int rumbleGetPoint { get; set; }
    public int RumbleWinPoint { get; set; }
    public List<ItemData> rumbleRewardItemList { get; } = [];
    public List<ArenaHistoryData> BattleHisLst { get; } = [];

    /// <summary>The rumble ranking as last fetched.</summary>
    public List<PvpRankingUserData> RumbRankLst { get; } = [];

    /// <summary>Forgets the player's season, and the tables, which are loaded again before the next login.</summary>
    public static void Reset() => (instance, player) = (new(), null);

    public void set_RblInfoValData(TableRows rows)
    {
        TableRblInfoVals = rows.Count > 0 ? rows[0].IntsFrom(0) : [];
        if (TableRblInfoVals.Length >= (int)RblInfoIdx.TkBuyCash)
            DefineClass.TICKET_BUY_PRICE[EnterTkType.RumbleTk] = getDefineVal(RblInfoIdx.TkBuyCash);
    }

    public void set_RblChallengeData(TableRows rows) =>
        TableRblChallenges.Refill(rows.Select(row => new RblChallengeData(row)));

    public void set_RblClsRwdData(TableRows rows)
    {
        rows.Refill(
            TableRblClsRwds,
            row => new(row.Int(0), row.Int(1), [row.Item(2), row.Item(5)]),
            step => step.RumbCls
        );
        TableRblClsRwdLists.Refill(TableRblClsRwds.Values.OrderByDescending(step => step.RumbCls));
    }

    public void set_RblRankRwdData(TableRows rows) =>
        rows.Refill(TableRblRankRwds, row => new(row.Int(0), [row.Item(1), row.Item(4)]), band => band.RkVw);

    public int getDefineVal(RblInfoIdx setting) => TableRblInfoVals.ElementAtOrDefault((int)setting - 1);

    public void updateUserRumbleData(JsonMap data) => (player ??= new()).set_RecvWebData(data);

    /// <summary>A featured hero's bonus, in percent.</summary>
    public float getUnitBuffVal(int unitTableId) =>
        player?.getRumBuffUnit(unitTableId) switch
        {
            RumbleFeature.Today => getDefineVal(RblInfoIdx.TodayMonBufVal),
            RumbleFeature.Season => getDefineVal(RblInfoIdx.SeasonMonBufVal),
            _ => 0,
        };

    public void Chk_UnitIconBuf(UnitIconObj? icon)
    {
        if (icon != null)
            icon.setRumbleUnit(player?.getRumBuffUnit(icon.unitTableID) > RumbleFeature.None);
    }

    /// <summary>Every band of ranks is a class of its own, above those that points reach.</summary>
    public RblClsRwdData? get_rankData(int points, int rank)
    {
        foreach (var (position, band) in TableRblRankRwds.Values.Index())
        {
            if (rank != 0 && rank <= band.RkVw)
                return new(TableRblClsRwds.Count + TableRblRankRwds.Count - position, 0, band.rewardItem);
        }
        return TableRblClsRwdLists.Find(step => step.RumbP <= points);
    }

    /// <summary>Rebuilds the ranking from a reply, ranked by place.</summary>
    public void set_RumbRank(JsonMap reply)
    {
        RumbRankLst.Clear();
        foreach (var (index, entry) in reply.Rows(JsonKey.RumbRankLst).Index())
        {
            var row = new PvpRankingUserData();
            row.Set_WebRecvData_Rumb(index + 1, entry);
            RumbRankLst.Add(row);
        }
    }

    public DateTime get_DailyRwdEndTime() => player?.RumbEndTm ?? default;
}
