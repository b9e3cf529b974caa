/*
 * Decodes a profile reply into the inherited party data and the player's level, arena standing and
 * guild name, reading absent numbers as 0.
 */
namespace Vantorel.Client.Player.Profiles;

/// <summary>The profile shown when another player is inspected.</summary>
public sealed class FriendInfoData : UserInfoDatas
{
    public FriendInfoData(JsonMap data)
    {
        UserLv = data.OptionalInt(JsonKey.UserLv) ?? 0;
        repMonIdx = data.OptionalInt(JsonKey.RepMonInIdx) ?? 0;
        // The leader's index has to be set before this call, which compares it with each unit to
        // find the leader.
        updateUserPartyInfoData(data.OptionalList(JsonKey.PartyMonInIdxLst), data.OptionalMap(JsonKey.MonInfosLst));
        arenaPoint = data.OptionalInt(JsonKey.ArnP) ?? 0;
        arenaRank = data.OptionalInt(JsonKey.ArnRk) ?? 0;
        arenaClassData = ArenaManager.instance.get_ArnClsData(arenaPoint, arenaRank);
        gudName = JsonValues.ToText(data.GetValueOrDefault(JsonKey.GudNm));
    }

    public int arenaPoint { get; set; }
    public int arenaRank { get; set; }
    public ArnClassData? arenaClassData { get; set; }
    public string gudName { get; set; }
    public int UserLv { get; }
}
