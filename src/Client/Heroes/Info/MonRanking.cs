namespace Vantorel.Client.Heroes.Info;

/// <summary>How the hero ranking's reply becomes the rows of its popup.</summary>
public static class MonRanking
{
    const int Power = 7;
    const int Hero = 4;

    /// <summary>Strongest first, ranked from 1; the player's own row (the last, if several) is put at the top again.</summary>
    public static List<PvpRankingUserData> Read(JsonMap reply, long ownUserId)
    {
        List<PvpRankingUserData> rows = [];
        foreach (
            var (index, entry) in reply
                .Rows(JsonKey.MonRankLst)
                .OrderByDescending(entry => JsonValues.ToInt(entry[Power]))
                .Index()
        )
        {
            var row = new PvpRankingUserData();
            row.Set_WebRecvData_MonRanking(index + 1, JsonValues.ToInt(entry[Hero]), entry);
            rows.Add(row);
        }
        if (rows.LastOrDefault(row => row.userID == ownUserId) is { } own)
            rows.Insert(0, own);
        return rows;
    }
}
