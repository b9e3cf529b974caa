namespace Vantorel.Client.Guild.Development;

/// <summary>One gold-bar purchase for the guild.</summary>
public sealed class GobaDonaHisData(JsonList row)
{
    public int GudmemIndx { get; } = row.Int(0);

    /// <summary>Read whole: a user id may not fit 32 bits.</summary>
    public long UserID { get; } = row.Long(1);
    public string DonationTime { get; } = row.Text(2);
    public int DonationCount { get; } = row.Int(3);
    public string PlayerNickName { get; private set; } = "";

    public void Set_PlayerNickName(string nickname) => PlayerNickName = nickname;
}

/// <summary>One building upgrade.</summary>
public sealed class GuildUpBidHisData(JsonList row)
{
    public int GuildmemIdx { get; } = row.Int(0);
    public long UserID { get; } = row.Long(1);
    public GuildBuildingType GudBuildingType { get; } = (GuildBuildingType)row.Int(2);

    /// <summary>The level reached.</summary>
    public int BeforeLv { get; } = row.Int(3);

    /// <summary>The level it came from.</summary>
    public int AfterLv { get; } = row.Int(3) - 1;
    public int UseGobaCount { get; } = row.Int(4);
    public string UpgradeTime { get; } = row.Text(5);
    public string PlayerNickName { get; private set; } = "";

    public void Set_PlayerNickName(string nickname) => PlayerNickName = nickname;
}

/// <summary>How both histories read their reply: rows of current members only, at most 100, newest first.</summary>
public static class GuildHistories
{
    public const int MaxRows = 100;

    public static List<T> Accept<T>(
        IEnumerable<JsonList> rows,
        Func<JsonList, T> make,
        Func<T, int> member,
        Func<T, long> user,
        Func<T, string> time,
        Action<T, string> name
    )
    {
        List<T> accepted = [];
        foreach (var row in rows)
        {
            var record = make(row);
            if (GuildManager.instance.getGuildMemInfo(member(record)) is not { } known || known.userID != user(record))
                continue;
            name(record, known.playerNickName);
            accepted.Add(record);
            if (accepted.Count == MaxRows)
                break;
        }
        accepted.Sort((a, b) => string.CompareOrdinal(time(b), time(a)));
        return accepted;
    }

    /// <summary>"Rank nickname", the rank as the member holds it now.</summary>
    public static string Who(int member, string nickname) =>
        GuildManager.instance.getGuildMemInfo(member) is { } known
            ? $"{GuildTexts.RankName(known.gudClass)} {nickname}"
            : nickname;
}
