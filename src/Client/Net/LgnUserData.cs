/*
 * Copies one account entry of a reply into read-only properties, and only logs when the entry
 * belongs to another login id.
 */
namespace Vantorel.Client.Net;

/// <summary>One account of the player on one server.</summary>
public sealed class LgnUserData
{
    public LgnUserData(JsonMap entry, string expectedPlatformID)
    {
        // The first four members are expected, so JsonDecode logs one that is absent; the three
        // after them may be missing without a log line.
        platformID = JsonDecode.toString(JsonKey.LgnID, entry);
        userID = JsonDecode.toString(JsonKey.UserID, entry);
        NickNm = JsonDecode.toString(JsonKey.NkNm, entry);
        UserLv = JsonDecode.toInt(JsonKey.UserLv, entry);
        CrTime = entry.TextOr(JsonKey.JoinTime);
        loginTime = entry.TextOr(JsonKey.LoginTime);
        SerIdx = entry.IntOr(JsonKey.SerIdx);
        // A mismatch does not stop the account from being built. The message names the user id but
        // neither login id.
        if (platformID != expectedPlatformID)
            Log.Warning($"Check! Account {userID} belongs to another login id than the one asked for.");
    }

    public string platformID { get; }
    public string userID { get; }
    public string NickNm { get; }
    public int UserLv { get; }

    /// <summary>In the server's time format, like <see cref="loginTime"/>.</summary>
    public string CrTime { get; }
    public string loginTime { get; }
    public int SerIdx { get; }

    public string LevelText => TextData.FormatText(TextForm.Level, UserLv);
}
