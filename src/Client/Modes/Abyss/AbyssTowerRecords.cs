namespace Vantorel.Client.Modes.Abyss;

public enum AbyssTowerSeasonState
{
    Rest,
    Ready,
    Open,
}

public sealed class AbyssTowerSeasonData
{
    const int AnnouncedDays = 7;

    public AbyssTowerSeasonData(JsonMap data)
    {
        litmitMonNum = data.IntOr(JsonKey.LmtMonNum);
        (startTime, endTime) = (data.Time(JsonKey.STime), data.Time(JsonKey.ETime));
        eleBufType = (Element)data.IntOr(JsonKey.BufTp);
        (elementBufValue, unitBufValue) = (data.IntOr(JsonKey.AttBuf), data.IntOr(JsonKey.MonBuf));
        abyssSeasonIdx = data.IntOr(JsonKey.EvAbyIdx);
        seasonMonList = [.. data.Ints(JsonKey.MonLst)];

        refreshState(TimeManager.instance.Now);
    }

    /// <summary>Announced a week ahead, open from just after its start, resting once it has ended.</summary>
    public void refreshState(DateTime now) =>
        state =
            now > startTime ? (now > endTime ? AbyssTowerSeasonState.Rest : AbyssTowerSeasonState.Open)
            : now.AddDays(AnnouncedDays) >= startTime ? AbyssTowerSeasonState.Ready
            : AbyssTowerSeasonState.Rest;

    /// <summary>How many heroes a player may send to the hell floors.</summary>
    public int litmitMonNum { get; }
    public DateTime startTime { get; }
    public DateTime endTime { get; }
    public Element eleBufType { get; }

    /// <summary>In percent, for heroes of <see cref="eleBufType"/>.</summary>
    public int elementBufValue { get; }

    /// <summary>In percent, for the heroes of <see cref="seasonMonList"/>.</summary>
    public int unitBufValue { get; }
    public int abyssSeasonIdx { get; }

    /// <summary>As it was when last worked out: at the login, and each time the tower is opened.</summary>
    public AbyssTowerSeasonState state { get; private set; }
    public List<int> seasonMonList { get; }
}

/// <summary>The player's progress in the tower.</summary>
public sealed class AbyssTowerUserData(JsonMap data)
{
    /// <summary>The stage index of the highest floor cleared; that of floor 0 before the first.</summary>
    public int userCurAbyIdx { get; } =
        data.IntOr(JsonKey.AbyIdx) is not 0 and var index ? index : AbyssTowerTableData.FloorsPerDifficulty;
    public int userMonUseCnt { get; } = data.IntOr(JsonKey.MonCnt);
    public List<int> userDedMonList { get; } = [.. data.Ints(JsonKey.DedMonInIdxLst)];
}

/// <summary>A floor. Its stage index is 64 plus its number, or 128 plus its number in hell.</summary>
public sealed class AbyssTowerTableData(TableRow row)
{
    public const int FloorsPerDifficulty = 64;

    public int stageIdx { get; } = row.Int(0);
    public int mapIdx { get; } = row.Int(1);
    public AbyssTowerMagicEffectData magicEffectData { get; } = new(row.Int(2), (MagicEffect)row.Int(3), row.Int(4));
    public List<ItemData> rewardData { get; } =
    [.. (row.Columns[5] as JsonList ?? []).Rows().Select(item => new ItemData(item))];

    /// <summary>Unit table ids by round.</summary>
    public Dictionary<BattleRound, List<int>> waveListDic { get; } =
        (row.Columns[6] as JsonMap ?? [])
            .Numbered()
            .ToDictionary(wave => (BattleRound)wave.Number, wave => JsonValues.ToInts(wave.Value).ToList());

    public int difficulties =>
        stageIdx < AbyssTowerManager.HellDiffIdx * FloorsPerDifficulty
            ? AbyssTowerManager.AbyssDiffIdx
            : AbyssTowerManager.HellDiffIdx;

    /// <summary>The floor's number, which runs on from the normal floors into hell.</summary>
    public int flowIdx => stageIdx - FloorsPerDifficulty * difficulties;

    public List<int>? get_waveMonList(BattleRound round) => waveListDic.GetValueOrDefault(round);
}
