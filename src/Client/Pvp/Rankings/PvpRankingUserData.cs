using System.Globalization;

namespace Vantorel.Client.Pvp.Rankings;

/// <summary>One player's row of a ranking board: the arena's, the rumble's, the abyss tower's or a hero's.</summary>
public sealed class PvpRankingUserData : UserData
{
    /// <summary>Where a ranking row goes on past the common player columns.</summary>
    const int OwnColumns = 8;

    /// <summary>The last digits of the points text, which are the win rate.</summary>
    const int RateDigits = 3;

    public int rankPoint { get; private set; }

    /// <summary>In percent.</summary>
    public int winRate { get; private set; }
    public string GuildName { get; private set; } = "";

    /// <summary>The party shown beside an abyss tower row.</summary>
    public List<UnitData> pMonList { get; } = [];
    public DateTime clearTime { get; private set; }
    public ArnClassData? pArnClassData { get; private set; }
    public RblClsRwdData? pRumbClassData { get; private set; }

    /// <summary>An arena row: the points with the win rate written after them, then the guild.</summary>
    public void Set_WebRecvData_Arn(int rank, JsonList row)
    {
        ReadPvp(rank, row);
        pArnClassData = ArenaManager.instance.get_ArnClsData(rankPoint, rank);
    }

    /// <summary>A rumble row, read as the arena's.</summary>
    public void Set_WebRecvData_Rumb(int rank, JsonList row)
    {
        ReadPvp(rank, row);
        pRumbClassData = RumbleManager.instance.get_rankData(rankPoint, rank);
    }

    /// <summary>An abyss tower row: points, clear time, guild and the heroes as [table id, evolution, level].</summary>
    public void Set_WebRecvData_Abyss(int rank, JsonList row)
    {
        ReadCommon(rank, row);
        rankPoint = row.Int(nStIDX++);
        clearTime = row.Time(nStIDX++);
        GuildName = nStIDX < row.Count ? row.Text(nStIDX++) : "";
        pMonList.Clear();
        if (nStIDX >= row.Count)
            return;
        foreach (var hero in ((JsonList)row[nStIDX++]!).Rows())
            if (hero.Int(0) != 0)
                pMonList.Add(new UnitData(hero.Int(0), hero.Int(1), 0, hero.Int(2), 0));
    }

    /// <summary>A row of the hero ranking, where the shown hero is the ranked copy: then the guild and the server.</summary>
    /// <param name="heroId">The ranked kind, which the row already names.</param>
    public void Set_WebRecvData_MonRanking(int rank, int heroId, JsonList row)
    {
        ReadCommon(rank, row);
        GuildName = nStIDX < row.Count ? row.Text(nStIDX) : "";
        ServerIdx = row.Count >= OwnColumns + 2 ? row.Int(OwnColumns + 1) : 0;
    }

    /// <summary>Splits a points text such as "1520045" into 1520 points and 45 percent.</summary>
    public static (int Points, int Rate) SplitPoints(string text) =>
        text.Length <= RateDigits
            ? (0, int.Parse(text, CultureInfo.InvariantCulture))
            : (
                int.Parse(text[..^RateDigits], CultureInfo.InvariantCulture),
                int.Parse(text[^RateDigits..], CultureInfo.InvariantCulture)
            );

    void ReadPvp(int rank, JsonList row)
    {
        ReadCommon(rank, row);
        (rankPoint, winRate) = SplitPoints(row.Text(nStIDX++));
        GuildName = row.Count > OwnColumns + 1 ? row.Text(nStIDX++) : "";
    }

    void ReadCommon(int rank, JsonList row)
    {
        nStIDX = 0;
        setUserData(rank, row);
        nStIDX = OwnColumns;
    }
}
