namespace Vantorel.Client.Pvp;

/// <summary>Another player's stored party, as an opponent.</summary>
public abstract class PvpOpponent : UserInfoDatas
{
    public string nkNm { get; protected set; } = "";

    /// <returns>Whether the party came with altar levels.</returns>
    protected bool ReadParty(JsonMap data) =>
        updateUserPartyInfoData(data.OptionalList(JsonKey.PartyMonInIdxLst), data.OptionalMap(JsonKey.MonInfosLst));

    /// <summary>The server's figure leaves the altars out, so with any raised the power is added up here.</summary>
    protected int ReadPartyAndPower(JsonMap data) =>
        ReadParty(data) ? unitLst.Sum(unit => unit?.power ?? 0) : data.IntOr(JsonKey.MonFP);
}
