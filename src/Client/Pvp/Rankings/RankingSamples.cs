namespace Vantorel.Client.Pvp.Rankings;

/// <summary>Made-up ranking rows, for opening the ranking views alone.</summary>
public static class RankingSamples
{
    static readonly (string Name, int Level, int Hero, int Points, int Rate, string Guild)[] Players =
    [
        ("Wren", 60, 1, 2140, 71, "Lanternfolk"),
        ("Orla", 48, 4, 1985, 64, ""),
        ("Tamsin", 41, 7, 1760, 58, "Moss Wardens"),
        ("Bram", 37, 10, 1510, 50, ""),
        ("Ysolde", 33, 13, 1330, 47, "Lanternfolk"),
        ("Corin", 29, 16, 1200, 100, ""),
    ];

    public static JsonList Row(int id, string name, int level, int hero, int points, int rate, string guild) =>
        [id, name, level, "2027-03-10 12:00:00", hero, level, 3, 1000 + 150 * level, $"{points}{rate:000}", guild];

    public static List<PvpRankingUserData> Rumble() =>
        [
            .. Players.Select(
                (player, index) =>
                {
                    var row = new PvpRankingUserData();
                    row.Set_WebRecvData_Rumb(
                        index + 1,
                        Row(
                            index + 100,
                            player.Name,
                            player.Level,
                            player.Hero,
                            player.Points,
                            player.Rate,
                            player.Guild
                        )
                    );
                    return row;
                }
            ),
        ];

    /// <summary>
    /// An abyss tower ranking reply: each player with a score, the time of the clear, the guild and a party, the clears
    /// an hour apart from <paramref name="cleared"/> back; the seasons with a ranking are the one given and some before it.
    /// </summary>
    public static JsonMap Abyss(DateTime cleared, int season, string list = JsonKey.AbsHorRankLst) =>
        new()
        {
            [list] = new JsonList([
                .. Players.Select(
                    (player, index) =>
                        (object?)
                            new JsonList([
                                .. Row(index + 100, player.Name, player.Level, player.Hero, 0, 0, "").Take(8),
                                (long)(player.Points / 10),
                                ServerTime(cleared.AddHours(-index)),
                                player.Guild,
                                new JsonList([
                                    .. Enumerable
                                        .Range(0, 5 - index % 3)
                                        .Select(hero =>
                                            (object?)
                                                new JsonList([(long)(player.Hero + hero * 3), 3L, (long)player.Level])
                                        ),
                                ]),
                            ])
                ),
            ]),
            [JsonKey.AbsSsnLst] = new JsonList([
                .. new[] { season, season - 1, season - 3 }.Where(past => past > 0).Select(past => (object?)(long)past),
            ]),
        };

    /// <summary>A time as the server writes it.</summary>
    public static string ServerTime(DateTime time) =>
        time.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
}
