using System.Globalization;

namespace Vantorel.Client.Pvp.Rankings;

/// <summary>One player's row of a ranking board.</summary>
public sealed class PvpRankingUserData : UserData
{
    public int rank { get; private set; }
    public string guildName { get; private set; } = "";
    public int rankPoint { get; private set; }
    public int winRate { get; private set; }
    public ArnClassData? pArnClassData { get; private set; }

    /// <summary>A row of the arena ranking: the player, then the points with three digits of win rate after them.</summary>
    public void Set_WebRecvData_Arn(int rank, JsonList entry)
    {
        const int RateDigits = 3;
        this.rank = rank;
        nStIDX = 0;
        setUserData(rank, entry);
        var points = entry.Count > 8 ? JsonValues.ToText(entry[8]) : "";
        if (points.Length > RateDigits)
        {
            rankPoint = int.Parse(points[..^RateDigits], CultureInfo.InvariantCulture);
            winRate = int.Parse(points[^RateDigits..], CultureInfo.InvariantCulture);
        }
        if (entry.Count > 9)
            guildName = JsonValues.ToText(entry[9]);
        pArnClassData = ArenaManager.instance.get_ArnClsData(rankPoint, rank);
    }

    /// <summary>A row of the hero ranking: the player, then the ranked hero's level, stars and battle power.</summary>
    /// <param name="entry">User id, nickname, level, last sign-in, hero id, hero level, stars, power, guild, server.</param>
    public void Set_WebRecvData_MonRanking(int rank, int heroId, JsonList entry)
    {
        this.rank = rank;
        userID = JsonValues.ToLong(entry[0]);
        playerNickName = JsonValues.ToText(entry[1]);
        playerLv = JsonValues.ToInt(entry[2]);
        logInTime = TimeManager.ParseExact(JsonValues.ToText(entry[3]));
        repMonIdx = entry.Count > 4 ? JsonValues.ToInt(entry[4]) : heroId;
        repMonLv = entry.Count > 5 ? JsonValues.ToInt(entry[5]) : 0;
        repMonEvol = entry.Count > 6 ? JsonValues.ToInt(entry[6]) : 0;
        repMonBp = entry.Count > 7 ? JsonValues.ToInt(entry[7]) : 0;
        guildName = entry.Count > 8 ? JsonValues.ToText(entry[8]) : "";
        ServerIdx = entry.Count >= 10 ? JsonValues.ToInt(entry[9]) : 0;
    }
}
