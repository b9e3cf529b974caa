namespace Vantorel.Server.Tests.Events;

public class BuffEventTests : ServerTest
{
    [Fact]
    public void The_gold_rush_is_listed_with_its_boost_and_story_wins_pay_half_as_much_gold_again()
    {
        var client = SignIn();
        var rush = client.Ask(NetRequest.GetEvLst)[JsonKey.BufEv]!["1"]!;
        Assert.Equal("Festival Gold Rush", (string?)rush[JsonKey.EvTitTxt]);
        Assert.Equal(("", ""), ((string?)rush[JsonKey.Event_Stime], (string?)rush[JsonKey.Event_Etime]));
        var entry = rush[JsonKey.event_data]![0]!;
        Assert.Equal(
            ((int)BuffEventType.StoryModeGoldUp, 500),
            ((int)entry[JsonKey.CttBufIdx]!, (int)entry[JsonKey.CttBufVal]!)
        );

        var stage = GameWorld.Default.Stages.All[Easy(1, 1)];
        var start = client.Ask(NetRequest.StgStart, new { StgIdx = stage.Index, MonInLst = client.Party() });
        Assert.Equal(stage.Gold + stage.Gold / 2, (long)start[JsonKey.drLst]!["1"]![0]![2]!);
    }

    [Theory]
    [InlineData(null, null, true)]
    [InlineData("2027-03-10", null, true)]
    [InlineData("2027-03-11", null, false)]
    [InlineData(null, "2027-03-10", false)]
    [InlineData("2027-03-01", "2027-03-11", true)]
    public void A_buff_runs_from_its_start_to_its_end(string? starts, string? ends, bool open)
    {
        var buff = new BuffEventDef
        {
            Starts = starts is null ? null : DateTime.Parse(starts),
            Ends = ends is null ? null : DateTime.Parse(ends),
        };
        Assert.Equal(open, buff.IsOpen(Clock.GetUtcNow().UtcDateTime));
    }
}
