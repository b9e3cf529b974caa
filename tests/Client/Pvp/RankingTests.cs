/*
 * Checks how ranking rows and reward bands are turned into what the ranking windows show. The
 * constructor clears the state and loads small reward and class tables, which the row readers and
 * class lookups then use. The row tests feed JSON rows to PvpRankingUserData or RumbleManager and
 * read back its properties, while the caption tests fill an ArenaRankingPopData line. Rows are
 * read by position, so their length decides which optional entries exist.
 */
using Vantorel.Client.Tests.Features;

namespace Vantorel.Client.Tests.Pvp;

public sealed class RankingTests : FeatureTest
{
    public RankingTests()
    {
        // State is cleared before the tables are loaded, so that the rows below are what the
        // lookups find. In ArenaClass the fourth entry is the points at which a class begins: 100,
        // 200 and 300.
        FeatureState.Forget();
        Load(TableId.ArenaRankReward, "[1,9,9], [12,5,5]");
        Load(TableId.ArenaClass, "[1,0,0,100,8], [2,0,0,200,17], [3,0,0,300,26]");
        Load(TableId.RumbleClassReward, "[1,100,33,0,1,34,0,1], [2,200,33,0,1,34,0,1]");
        Load(TableId.RumbleRankReward, "[1,33,0,1,34,0,1], [3,33,0,1,34,0,1], [10,33,0,1,34,0,1]");
    }

    /// <summary>
    /// Without a guild the row has nine entries and with one it has ten; the guild is left out
    /// altogether, not sent as an empty text.
    /// </summary>
    static string Row(int user, string points, string guild = "") =>
        $"[{user}, 'P{user}', 30, '2027-03-10 12:00:00', 5, 28, 4, 9000, '{points}'{(guild == "" ? "" : $", '{guild}'")}]";

    [Theory]
    [InlineData("1520045", 1520, 45)]
    [InlineData("1000100", 1000, 100)]
    [InlineData("0007", 0, 7)]
    public void The_points_text_ends_in_three_digits_of_win_rate(string text, int points, int rate) =>
        Assert.Equal((points, rate), PvpRankingUserData.SplitPoints(text));

    [Fact]
    public void Arena_and_rumble_rows_are_ranked_by_place_with_a_class_and_a_guild_only_past_nine_entries()
    {
        // 300050 splits into 300 points and a rate of 50, and 300 is exactly where the third class
        // begins, so the lower bound counts as reached.
        var list = $"{Row(1, "300050", "Moss")}, {Row(2, "900020")}, {Row(3, "100060")}";
        var rows = Rows(list);
        var arena = new PvpRankingUserData();
        arena.Set_WebRecvData_Arn(13, rows.Rows().First());
        Assert.Equal(
            (13, 300, 50, "Moss", 9000),
            (arena.primaryKey, arena.rankPoint, arena.winRate, arena.GuildName, arena.repMonBp)
        );
        Assert.Equal(ArenaGrade.Silver, arena.pArnClassData!.Grade);

        RumbleManager.instance.set_RumbRank(Map($"{{'RumbRankLst': [{list}]}}"));
        var rumble = RumbleManager.instance.RumbRankLst;
        // The rows carry no place of their own; their order in the list gives 1, 2 and 3.
        Assert.Equal([1, 2, 3], rumble.Select(row => row.primaryKey));
        Assert.Equal(["Moss", "", ""], rumble.Select(row => row.GuildName));
        Assert.Equal(4, rumble[2].pRumbClassData!.RumbCls);
    }

    [Fact]
    public void An_abyss_row_keeps_its_clear_time_guild_and_only_the_heroes_it_names()
    {
        // The hero [0,0,0] marks an empty slot and must be skipped, so three entries give two
        // heroes. The clear time is the tenth entry, apart from the login time in the fourth.
        var row = new PvpRankingUserData();
        row.Set_WebRecvData_Abyss(
            2,
            Rows(
                    "[4, 'Ada', 50, '2027-03-10 12:00:00', 5, 40, 5, 8000, 37, '2027-03-09 08:30:00', 'Moss', [[5,4,40],[0,0,0],[7,3,35]]]"
                )
                .Rows()
                .First()
        );
        Assert.Equal((2, 37, "Moss"), (row.primaryKey, row.rankPoint, row.GuildName));
        Assert.Equal(new DateTime(2027, 3, 9, 8, 30, 0), row.clearTime);
        Assert.Equal(
            [(5, 4, 40), (7, 3, 35)],
            row.pMonList.Select(hero => (hero.unitTableID, hero.evolutionNum, hero.level))
        );
    }

    [Fact]
    public void A_hero_ranking_row_names_its_server_only_with_ten_entries()
    {
        var nine = new PvpRankingUserData();
        nine.Set_WebRecvData_MonRanking(
            1,
            5,
            Rows("[4, 'Ada', 50, '2027-03-10 12:00:00', 5, 40, 5, 8000, 'Moss']").Rows().First()
        );
        // The guild stays in ninth position even when blank, so that the server can be read from
        // the tenth.
        var ten = new PvpRankingUserData();
        ten.Set_WebRecvData_MonRanking(
            1,
            5,
            Rows("[4, 'Ada', 50, '2027-03-10 12:00:00', 5, 40, 5, 8000, '', 3]").Rows().First()
        );
        Assert.Equal(("Moss", 0), (nine.GuildName, nine.ServerIdx));
        Assert.Equal(("", 3), (ten.GuildName, ten.ServerIdx));
    }

    /// <summary>
    /// A band starts one past the previous band's last rank: after 3 it runs from 4, so a last rank
    /// of 10 gives "4~10" and a last rank of 4 gives a single number. With no previous band only
    /// the last rank is shown.
    /// </summary>
    [Theory]
    [InlineData(3, 10, "Rank 4~10")]
    [InlineData(3, 4, "Rank 4")]
    [InlineData(null, 3, "Rank 3")]
    public void A_band_of_ranks_reads_as_a_range_only_when_it_spans_more_than_one(
        int? previous,
        int last,
        string caption
    )
    {
        var line = new ArenaRankingPopData();
        line.set_Data(previous is { } before ? new PvpRankData(before, []) : null, new PvpRankData(last, []));
        Assert.Equal(caption, line.RankInfoText);
    }

    [Theory]
    [InlineData(150, "Novice")]
    [InlineData(250, "Bronze Ⅲ")]
    [InlineData(350, "Silver Ⅱ")]
    public void An_arena_class_line_carries_its_tier_mark(int points, string caption)
    {
        var line = new ArenaRankingPopData();
        line.set_Data(ArenaManager.instance.get_ArnClsData(points, 0)!);
        Assert.Equal(caption, line.RankInfoText);
    }
}
