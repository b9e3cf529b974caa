namespace Vantorel.Client.Modes.Abyss;

/// <summary>The tower's season as the login leaves it, for the tower's views opened alone.</summary>
public static class AbyssSamples
{
    /// <summary>The wind season, its featured heroes and its days.</summary>
    public static void Season(DateTime opens, DateTime closes) =>
        AbyssTowerManager.instance.set_SeasonData(
            new JsonMap
            {
                [JsonKey.AbyInfos] = new JsonMap
                {
                    [JsonKey.EvAbyIdx] = 1L,
                    [JsonKey.STime] = RankingSamples.ServerTime(opens),
                    [JsonKey.ETime] = RankingSamples.ServerTime(closes),
                    [JsonKey.BufTp] = (long)Element.Wind,
                    [JsonKey.MonLst] = new JsonList([1L, 4L, 7L]),
                },
            }
        );

    /// <summary>A season that began three days ago and has four to run, and the time of its latest clear.</summary>
    public static DateTime RunningSeason()
    {
        var now = TimeManager.instance.Now;
        Season(now.AddDays(-3), now.AddDays(4));
        return now.AddHours(-1);
    }
}
