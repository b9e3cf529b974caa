namespace Vantorel.Client.Tests.Battle.Screens;

public sealed class TeamExpBarTests : ClientTest
{
    /// <summary>
    /// A win that takes the team from level 3 to 4: the level over the bar reads 3 while the bar fills level 3's count,
    /// and 4 once the bar starts over on level 4's; a win within one level reads that level throughout.
    /// </summary>
    [Theory]
    [InlineData(3, 50, 4, 30)]
    [InlineData(4, 10, 4, 30)]
    public void The_level_over_the_team_bar_is_the_one_whose_count_it_shows(
        int levelBefore,
        int intoBefore,
        int level,
        int into
    )
    {
        var tables = WorldTables.Load();
        int Start(int at) => tables.get_ExpTableData(at)!.teamStartExp;
        UserMain.instance.update_serverData(
            (JsonMap)
                Json.Parse($"{{'UserInfo':{{'UserLv':{level}, 'UserExp':{Start(level) + into}}}}}".Replace('\'', '"'))!
        );
        GameData.PreTeamLevel = levelBefore;
        var bar = TeamExpBar.Make();

        List<(string Level, string Count)> seen = [];
        bar.Play(Start(levelBefore) + intoBefore);
        for (int frame = 0; frame < 90; frame++)
        {
            var texts = bar.Node.GetAllInChildren<RPGTextMesh>().Select(text => text.PlainText).ToArray();
            seen.Add((texts[0], texts[2]));
            Host.Step();
        }

        // The bar starts over where its count drops.
        int over = levelBefore == level ? 0 : Enumerable.Range(1, seen.Count - 1).First(i => Read(i) < Read(i - 1));
        Assert.NotEqual(seen.Count - 1, over);
        Assert.All(seen[..over], each => Assert.Equal($"Lv.{levelBefore}", each.Level));
        Assert.All(seen[over..], each => Assert.Equal($"Lv.{level}", each.Level));
        Assert.Equal(($"Lv.{level}", $"EXP : {into}/{tables.get_ExpTableData(level)!.teamLvUpExp}"), seen[^1]);

        int Read(int frame) => int.Parse(seen[frame].Count.Split(' ', '/')[2]);
    }
}
