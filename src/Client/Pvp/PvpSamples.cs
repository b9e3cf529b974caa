namespace Vantorel.Client.Pvp;

/// <summary>
/// A made-up rival for opening a battle's entry alone on a server where nobody else plays: the server's profile of the
/// player's own arena defence, under another name, read as the profile of any other player.
/// </summary>
public static class PvpSamples
{
    public const string RivalName = "Marrow";
    public const long RivalId = 9;

    /// <summary>Asks the server for the profile, and hands it on named as the rival.</summary>
    public static void AskRival(Action<JsonMap> then) =>
        NetManager.instance.GetUserInfo(
            UserMain.instance.UserID,
            PartyType.ArenaDef,
            profile =>
            {
                profile[JsonKey.PtnUserID] = RivalId;
                profile[JsonKey.NkNm] = RivalName;
                profile[JsonKey.RepMonIdx] = (long)(UserMain.instance.Heroes.FirstOrDefault()?.unitTableID ?? 0);
                // An opponent's row carries the party's power, which a profile leaves to be added up.
                profile[JsonKey.MonFP] = (long)new UserData(new(), profile).partyPower;
                then(profile);
            }
        );
}
