namespace Vantorel.Client.Pvp.Rumble;

public enum RumStaEnum
{
    Phase,
    Play,
    Liquidation,
}

/// <summary>Why a hero fights with a bonus in the rumble.</summary>
public enum RumbleFeature
{
    None,
    Season,
    Today,
}

/// <summary>The player's season in the rumble.</summary>
public sealed class UserRumbleData
{
    /// <summary>Past this entry, the class names are those of brackets of ranks, each under its last rank.</summary>
    const int BracketNames = 100;

    public RumStaEnum RumbSta { get; private set; }
    public int RumbP { get; private set; }

    /// <summary>0 when unranked.</summary>
    public int RumbRkNum { get; private set; }
    public int RumbMissionCnt { get; private set; }
    public int RwdRumbMissionCnt { get; private set; }
    public int OldRumbP { get; private set; }
    public int OldRumbRkVw { get; private set; }
    public int TodayMonIdx { get; private set; }
    public List<int> SeasonMonLst { get; } = [];

    /// <summary>The end of today's challenges, or of the break.</summary>
    public DateTime RumbEndTm { get; private set; }
    public DateTime RumbSsnEndTm { get; private set; }
    public RblClsRwdData? RumbCls => RumbleManager.instance.get_rankData(RumbP, rank: 0);

    public void set_RecvWebData(JsonMap reply)
    {
        if (reply.OptionalMap(JsonKey.RumbleData) is not { } data)
            return;
        RumbSta = (RumStaEnum)data.IntOr(JsonKey.RumbSta);
        RumbP = data.IntOr(JsonKey.RumbP, RumbP);
        RumbRkNum = data.IntOr(JsonKey.RumbRkNum, RumbRkNum);
        RumbMissionCnt = data.IntOr(JsonKey.RumbMissionCnt, RumbMissionCnt);
        RwdRumbMissionCnt = data.IntOr(JsonKey.RwdRumbMissionCnt, RwdRumbMissionCnt);
        OldRumbP = data.IntOr(JsonKey.OldRumbP, OldRumbP);
        OldRumbRkVw = data.IntOr(JsonKey.OldRumbRkVw, OldRumbRkVw);
        TodayMonIdx = data.IntOr(JsonKey.TodayMonIdx, TodayMonIdx);
        SeasonMonLst.Refill(data.Ints(JsonKey.SeasonMonLst).Distinct());
        RumbSsnEndTm = TimeOr(JsonKey.RumbSsnEndTm, RumbSsnEndTm);
        RumbEndTm = TimeOr(JsonKey.RumbEndTm, RumbEndTm);

        DateTime TimeOr(string key, DateTime unchanged) => data.TextOr(key) == "" ? unchanged : data.Time(key);
    }

    public RumbleFeature getRumBuffUnit(int unitTableId) =>
        unitTableId == TodayMonIdx ? RumbleFeature.Today
        : SeasonMonLst.Contains(unitTableId) ? RumbleFeature.Season
        : RumbleFeature.None;

    /// <summary>Whether the season is over, so that no battle may start.</summary>
    public bool get_BreakTime() => TimeManager.instance.Now > RumbSsnEndTm;

    public string get_ClsName()
    {
        var names = TextData.RumbleClass;
        for (int entry = BracketNames + RumbRkNum; RumbRkNum > 0 && entry < TextBank.Size; entry++)
        {
            if (names.ContainsKey(entry))
                return names[entry];
        }
        return RumbCls?.get_ClsName() ?? "";
    }
}
