/*
 * Reads one battle record from the server's map into read-only values, all taken once at
 * construction.
 */
namespace Vantorel.Client.Pvp;

/// <summary>One past battle, in the arena or the rumble.</summary>
public sealed class ArenaHistoryData(JsonMap data)
{
    public int HisNum { get; } = data.IntOr(JsonKey.HisNum);
    public int WinFlg { get; } = data.IntOr(JsonKey.WinFlg);
    /// <summary>
    /// A value under RumbP wins, even 0; only when OptionalInt gives null is the record read as an
    /// arena one, from ArnP.
    /// </summary>
    public int ArnP { get; } = data.OptionalInt(JsonKey.RumbP) ?? data.IntOr(JsonKey.ArnP);
    public int AddPvpPoint { get; } = data.IntOr(JsonKey.AddRumbP);
    public int PtnUserID { get; } = data.IntOr(JsonKey.PtnUserID);
    public int MonFP { get; } = data.IntOr(JsonKey.MonFP);
    public string NkNm { get; } = data.TextOr(JsonKey.NkNm);
    public DateTime mtime { get; } = data.Time(JsonKey.BattleDate);

    /// <summary>The other party in slot order, null for an empty slot.</summary>
    public List<UnitData?> unitLst { get; } = [.. data.Maps(JsonKey.MonLst).Select(Hero)];

    /// <summary>
    /// A MonInIdx of 0 marks an empty slot, kept as null so that the heroes after it hold their
    /// positions.
    /// </summary>
    static UnitData? Hero(JsonMap hero) =>
        hero.IntOr(JsonKey.MonInIdx) == 0
            ? null
            : new(
                hero.IntOr(JsonKey.MonIdx),
                hero.IntOr(JsonKey.EvIdx),
                hero.IntOr(JsonKey.TranCnt),
                hero.IntOr(JsonKey.MonLv),
                0
            );
}
