/*
 * Tests event quests: how visits, wins and kills are counted, when a quest opens, and what a claim
 * pays or refuses. A test names a quest by its packed entry number, claims it with RwdEvQst, and
 * reads its progress through Standing from a reply that carries the quest list. Quests of one
 * category share a row, so the first and the second day's quests have a common count and differ in
 * their reward bit.
 */
using System.Text.Json.Nodes;

namespace Vantorel.Server.Tests.Events;

public class EventQuestTests : ServerTest
{
    // Entry numbers: the event, the category (4 bits) and the number (5 bits).
    static int Entry(int quests, int category, int number) => quests << 9 | category << 5 | number;

    /// <summary>
    /// Event 11 holds the quests themselves, numbered by day within each category. Event 12 rewards
    /// a finished day, and there the category is the day. Wins1 is 11 &lt;&lt; 9 | 2 &lt;&lt; 5 |
    /// 1, which is 5632 + 64 + 1 = 5697.
    /// </summary>
    static readonly int Visit1 = Entry(11, 1, 1),
        Visit2 = Entry(11, 1, 2),
        Wins1 = Entry(11, 2, 1),
        Wins2 = Entry(11, 2, 2),
        Hunt1 = Entry(11, 3, 1),
        Day1Done = Entry(12, 1, 1),
        Day2Done = Entry(12, 2, 1);

    [Fact]
    public void Day_quests_open_day_by_day_count_from_the_first_visit_and_pay_once()
    {
        var client = SignIn();
        var gold = client.Held(PointType.Gold);
        // The first visit is already counted in this reply, so its quest can be claimed at once.
        Assert.Equal(1, Standing(client.Ask(NetRequest.GetEvLst), Visit1).Count);
        client.Ask(NetRequest.RwdEvQst, new { EvQstIdx = Visit1 });
        Assert.Equal(gold + 10000, client.Held(PointType.Gold));
        Assert.Equal((int)Refusal.AlreadyClaimed, client.Try(NetRequest.RwdEvQst, new { EvQstIdx = Visit1 }));
        Assert.Equal(gold + 10000, client.Held(PointType.Gold));

        // The tutorial's wins were won while the event ran, and count.
        var (wins, kills) = (Standing(client.Overview(), Wins1).Count, Standing(client.Overview(), Hunt1).Count);
        // The parts of the tuple run from left to right, so the overview is read after the win and
        // both numbers include the battle just fought.
        while (wins < 8 || kills < 30)
            (wins, kills) = (Standing(client.Win(Easy(1, 1)), Wins1).Count, Standing(client.Overview(), Hunt1).Count);
        // Eight wins reach the second day's goal, which opens only tomorrow.
        Assert.Equal((int)Refusal.QuestUnfinished, client.Try(NetRequest.RwdEvQst, new { EvQstIdx = Wins2 }));
        client.Ask(NetRequest.RwdEvQst, new { EvQstIdx = Wins1 });
        // Bit 0 belongs to quest number 1 of the category and bit 1 to number 2.
        Assert.Equal(0b1, Standing(client.Overview(), Wins1).Rewarded);

        // The day's reward waits for all three of the day's quests.
        Assert.Equal((int)Refusal.QuestUnfinished, client.Try(NetRequest.RwdEvQst, new { EvQstIdx = Day1Done }));
        client.Ask(NetRequest.RwdEvQst, new { EvQstIdx = Hunt1 });
        var paid = client.Ask(NetRequest.RwdEvQst, new { EvQstIdx = Day1Done });
        // The count is of rewards taken, not of goals reached. The hunt's goal was already met
        // when the day's reward was refused above, and only claiming it brought the count to 3.
        Assert.Equal((3, 0b1), (Standing(paid, Day1Done).Count, Standing(paid, Day1Done).Rewarded));

        Clock.Advance(TimeSpan.FromDays(1));
        client.SignInAgain();
        // The eight wins of the day before still count; only the day had to pass.
        client.Ask(NetRequest.RwdEvQst, new { EvQstIdx = Wins2 });
        client.Ask(NetRequest.RwdEvQst, new { EvQstIdx = Visit2 });
        Assert.Equal(
            (2, 0b11),
            (Standing(client.Overview(), Visit2).Count, Standing(client.Overview(), Visit2).Rewarded)
        );
        Assert.Equal(2, Standing(client.Overview(), Day2Done).Count);
    }

    /// <summary>
    /// A count that started while the clock stood more than a day later, as a machine's clock set back leaves it: the first
    /// day's quests stay open, and the second day's wait for a whole day after the start.
    /// </summary>
    [Fact]
    public void The_first_day_s_quests_stay_open_once_the_clock_is_set_back_behind_their_start()
    {
        var client = SignIn();
        // The count has to be started before the clock goes back, or its start would not lie ahead
        // of the new time.
        client.Ask(NetRequest.GetEvLst);
        RestartWithClockBack(TimeSpan.FromDays(2));
        client.SignInAgain().Ask(NetRequest.RwdEvQst, new { EvQstIdx = Visit1 });
        Assert.Equal((int)Refusal.QuestUnfinished, client.Try(NetRequest.RwdEvQst, new { EvQstIdx = Visit2 }));
    }

    /// <summary>
    /// 99 &gt;&gt; 9 is 0, which is no event. The other three name quests that exist but are not
    /// yet earned: the second hunt, the third visit and the reward for the fourth day.
    /// </summary>
    [Theory]
    [InlineData(99, (int)Refusal.Unknown)]
    [InlineData(11 << 9 | 3 << 5 | 2, (int)Refusal.QuestUnfinished)]
    [InlineData(11 << 9 | 1 << 5 | 3, (int)Refusal.QuestUnfinished)]
    [InlineData(12 << 9 | 4 << 5 | 1, (int)Refusal.QuestUnfinished)]
    public void A_claim_of_what_is_not_there_or_not_earned_changes_nothing(int entry, int refusal)
    {
        var client = SignIn();
        // The whole list is kept as text, so a change to any quest would show and not only one to
        // the quest claimed.
        var before = client.Overview()[JsonKey.EvQstLst]!.ToJsonString();
        var gold = client.Held(PointType.Gold);
        Assert.Equal(refusal, client.Try(NetRequest.RwdEvQst, new { EvQstIdx = entry }));
        Assert.Equal(before, client.Overview()[JsonKey.EvQstLst]!.ToJsonString());
        Assert.Equal(gold, client.Held(PointType.Gold));
    }

    [Fact]
    public void The_event_list_brings_the_quests_their_titles_the_drop_and_its_shop()
    {
        var events = SignIn().Ask(NetRequest.GetEvLst);
        var quests = events[JsonKey.QstEv]!.AsObject();
        Assert.Equal(["11", "12", "1"], quests.Select(each => each.Key));
        var days = quests["11"]![JsonKey.event_data]!.AsArray();
        Assert.All(days, quest => Assert.True((int)quest![JsonKey.QstCd]! > 0));
        Assert.Equal(3, (int)quests["12"]![JsonKey.event_data]!.AsArray().First()![JsonKey.GlCnt]!);
        // A title belongs to a whole category, so its key is the entry without the five number
        // bits: 5697 >> 5 is 178, which is 11 << 4 | 2.
        Assert.Contains(
            events[JsonKey.QstEvtMjrTxts]!.AsArray(),
            title => (int)title![0]! == Entry(11, 2, 1) >> 5 && (string?)title[1] == "On the Festival Road"
        );

        var drop = events[JsonKey.StgDrEv]!["1"]![JsonKey.event_data]![0]!;
        Assert.Equal(
            (1, 2000, 500),
            ((int)drop[JsonKey.EvStgDrIdx]!, (int)drop[JsonKey.DefR]!, (int)drop[JsonKey.BnsCon1R]!)
        );
        var shop = events[JsonKey.ShopEv]!["1"]![JsonKey.event_data]!.AsArray();
        Assert.All(shop, good => Assert.Equal((int)Curio.FestivalLantern, (int)good![JsonKey.BuyItIdx]!));
        // The list makes the client forget its progress, so the progress comes with it.
        Assert.NotEmpty(events[JsonKey.EvQstLst]!.AsArray());
    }

    [Fact]
    public void The_normal_event_counts_only_what_was_done_after_it_began()
    {
        var client = SignIn();
        // The starting count is read and not taken to be 0, so the test rests only on the rise by
        // one win.
        var before = Standing(client.Overview(), Entry(1, 1, 1)).Count;
        client.Win(Easy(1, 1));
        Assert.Equal(before + 1, Standing(client.Overview(), Entry(1, 1, 1)).Count);
    }

    /// <summary>
    /// Clearing the low five bits turns an entry into the key of its category's row: 5697 &amp; ~31
    /// is 5696. Single fails the test if that row is missing or doubled. Rewarded is a bit mask,
    /// not a number of rewards.
    /// </summary>
    static (int Count, int Rewarded) Standing(JsonNode reply, int entry)
    {
        var row = reply[JsonKey.EvQstLst]!.AsArray().Single(row => (int)row![0]! == (entry & ~31))!;
        return ((int)row[2]!, (int)row[3]!);
    }
}
