namespace Vantorel.Client.Guild.War;

/// <summary>An order from one of the guild's leaders.</summary>
public sealed class LeaderMsgData(JsonList row)
{
    public long userID { get; } = row.Long(0);
    public int gudMemIdx { get; } = row.Int(1);
    public string msg { get; } = row.Text(2);
    public DateTime msgTime { get; } = row.Time(3);
}

/// <summary>An entry of the war's history. Whoever attacked, the user is of the player's guild and the target of the other.</summary>
public sealed class GuildBattleHisData(bool attack, JsonList row)
{
    public bool atkHisLog => attack;

    /// <summary>0 for an entry about a building.</summary>
    public long userID { get; } = row.Long(0);
    public int gudMemIdx { get; } = row.Int(1);
    public long targetUserID { get; } = row.Long(2);
    public int targetGudMemIdx { get; } = row.Int(3);
    public string targetNickName { get; } = row.Text(4);
    public int targetUserLv { get; } = row.Int(5);
    public GudWarBuildType targetBuiildType { get; } = (GudWarBuildType)row.Int(6);
    public int resultVal { get; } = row.Int(7);
    public int addGuildPoint { get; } = row.Int(8);
    public int bonusPoint { get; } = row.Int(9);

    /// <summary>A building falls a moment after the battle that felled it.</summary>
    public DateTime logTime { get; } = row.Time(10).AddMilliseconds(row.Long(0) == 0 ? 1 : 0);
}

/// <summary>The outcome of the player's last guild battle.</summary>
public sealed class GuildBattleResultInfo
{
    public GuildBattleResultInfo() { }

    public GuildBattleResultInfo(JsonMap data, int shieldsBefore)
    {
        breakShield = shieldsBefore - data.IntOr(JsonKey.EmnyGudMemDfsShid);
        getGuildPoint = data.IntOr(JsonKey.AddGudWarP);
        rewardItem.Add(new(PointType.GuildCoin, data.IntOr(JsonKey.AddGudCo)));
        rewardItem.Add(new(ItemDBType.ETC, (int)ETCType.GuildContribution, data.IntOr(JsonKey.AddConb)));
        foreach (var (kind, points) in (data.GetValueOrDefault(JsonKey.BnsGudPInfos) as JsonMap ?? []).Numbered())
            getBonusPoint[kind] = JsonValues.ToInt(points);
    }

    public int breakShield { get; }
    public int getGuildPoint { get; }

    /// <summary>Points by kind of bonus.</summary>
    public OrderedDictionary<int, int> getBonusPoint { get; } = [];
    public List<ItemData> rewardItem { get; } = [];
}
