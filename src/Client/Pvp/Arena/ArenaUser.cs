/*
 * Holds one opponent as the server describes them: Recv_ArenaPartner overwrites the fields from
 * the reply's map, and the arena's rows read them afterwards. The slot stays as constructed.
 */
namespace Vantorel.Client.Pvp.Arena;

/// <summary>The opponent in one slot of the arena's list.</summary>
public sealed class ArenaUser(int slot) : PvpOpponent
{
    const int Beaten = 2;

    public int battleIdx => slot;
    public int ptnID { get; private set; }
    public int battleResult { get; set; }
    public ArnClassData? arnCls { get; private set; }
    public int arenaPoint { get; private set; }
    public int arenaRank { get; private set; }
    public int power { get; private set; }
    public bool winFlg => battleResult == Beaten;

    public void Recv_ArenaPartner(JsonMap data)
    {
        var arena = ArenaManager.instance;
        // Without this key the value already held stays, as with arenaRank below.
        repMonIdx = data.IntOr(JsonKey.RepMonIdx, repMonIdx);
        (ptnID, battleResult) = (data.IntOr(JsonKey.PtnUserID), data.IntOr(JsonKey.RkFlg));
        (arenaPoint, arenaRank) = (data.IntOr(JsonKey.ArnP), data.IntOr(JsonKey.ArnRk, arenaRank));
        nkNm = arena.ArnClsUpFlg ? Texts.ArenaUI.Challenger : data.TextOr(JsonKey.NkNm);
        // Looked up from the points and rank just read, so it must come after them.
        arnCls = arena.get_ArnClsData(arenaPoint, arenaRank);
        power = ReadPartyAndPower(data);
    }
}
