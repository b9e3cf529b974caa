/*
 * Tests timed events that raise what battles pay. The first test goes through the client and finds
 * the gold event both in the event list and in the start of a story battle. The others call
 * BuffEventDef and BuffEvents directly, with events of their own and the test clock.
 */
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
        // The boost is sent in thousandths, so 500 means half as much again.
        Assert.Equal(
            ((int)BuffEventType.StoryModeGoldUp, 500),
            ((int)entry[JsonKey.CttBufIdx]!, (int)entry[JsonKey.CttBufVal]!)
        );

        var stage = GameWorld.Default.Stages.All[Easy(1, 1)];
        var start = client.Ask(NetRequest.StgStart, new { StgIdx = stage.Index, MonInLst = client.Party() });
        // Whole-number division drops the odd half, so 101 gold would become 151.
        Assert.Equal(stage.Gold + stage.Gold / 2, (long)start[JsonKey.drLst]!["1"]![0]![2]!);
    }

    /// <summary>
    /// A missing bound leaves that side open. A start and an end on the same day stand in the
    /// second and fourth rows, and the clock has passed both, so one buff runs and the other is
    /// over.
    /// </summary>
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

    [Fact]
    public void The_first_running_buff_of_a_kind_is_in_effect_and_its_share_is_truncated()
    {
        var now = Clock.GetUtcNow().UtcDateTime;
        BuffEventDef[] buffs =
        [
            new()
            {
                Boost = BuffEventType.StoryModeExpUp,
                Percent = 80,
                Ends = now.AddDays(-1),
            },
            new()
            {
                Boost = BuffEventType.StoryModeExpUp,
                Percent = 30,
                Starts = now.AddDays(1),
            },
            new() { Boost = BuffEventType.StoryModeGoldUp, Percent = 50 },
            new() { Boost = BuffEventType.StoryModeExpUp, Percent = 12.5 },
            new() { Boost = BuffEventType.StoryModeExpUp, Percent = 40 },
        ];
        // The first two are over or not yet begun, and the third is of another kind. The fourth
        // gives its 12.5 percent as 125; the last runs as well but comes later and is not added.
        Assert.Equal(125, BuffEvents.PerMille(buffs, now, BuffEventType.StoryModeExpUp));
        Assert.Equal(0, BuffEvents.PerMille(buffs, now, BuffEventType.RuneRefSale));
        // 100 raised by 125 thousandths is 112.5, which is cut to 112.
        Assert.Equal(112, BuffEvents.Raise(100, 125));
    }
}
