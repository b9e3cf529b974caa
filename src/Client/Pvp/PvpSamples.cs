namespace Vantorel.Client.Pvp;

/// <summary>
/// A made-up rival for opening a battle's entry alone on a server where nobody else plays: the server's profile of the
/// player's own arena defence, under another name, read as the profile of any other player.
/// </summary>
public static class PvpSamples
{
    public const string RivalName = "Marrow";
    public const long RivalId = 9;

    /// <summary>The names of the rivals after the first, as a list of several opponents shows them.</summary>
    static readonly string[] s_otherNames = ["Ysolde", "Corin", "Tamsin", "Bram"];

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
                profile[JsonKey.MonFP] = PowerOf(profile);
                then(profile);
            }
        );

    /// <summary>
    /// Up to five rivals, each a profile of its own, the strongest first as a drawn list of opponents stands: the first
    /// is <see cref="AskRival"/>'s, and each after it fields one hero fewer of that defence, keeping one at least.
    /// </summary>
    public static void AskRivals(Action<List<JsonMap>> then) =>
        AskRival(first =>
        {
            var party = first.OptionalList(JsonKey.PartyMonInIdxLst) ?? [];
            List<JsonMap> rivals = [first];
            foreach (var (index, name) in s_otherNames.Index())
            {
                var rival = new JsonMap();
                foreach (var (key, value) in first)
                    rival[key] = value;
                rival[JsonKey.PtnUserID] = RivalId + index + 1;
                rival[JsonKey.NkNm] = name;
                rival[JsonKey.PartyMonInIdxLst] = WithoutLast(party, index + 1);
                rival[JsonKey.MonFP] = PowerOf(rival);
                rivals.Add(rival);
            }
            then(rivals);
        });

    /// <summary>The party with its last heroes left out, as many as asked while one stays.</summary>
    static JsonList WithoutLast(JsonList party, int dropped)
    {
        var kept = Math.Max(1, party.Count(hero => JsonValues.ToLong(hero) != 0) - dropped);
        JsonList fewer = [];
        foreach (var hero in party)
            fewer.Add(JsonValues.ToLong(hero) != 0 && kept-- > 0 ? hero : 0L);
        return fewer;
    }

    /// <summary>An opponent's row carries the party's power, which a profile leaves to be added up.</summary>
    static long PowerOf(JsonMap profile) => new UserData(new(), profile).partyPower;
}
