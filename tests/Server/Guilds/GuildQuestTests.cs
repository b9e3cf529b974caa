/*
 * Drives the guild quests through client requests: donations and visits raise counts that the
 * whole guild shares, while rewards are claimed step by step. Daily chains pay each member who
 * claims, and achievement chains pay the guild once. The daily set changes with the date, so
 * DayWithSet has to bring the clock to the wanted chain before anything is counted. The private
 * helpers turn the reply's bare arrays into named tuples.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Vantorel.Server.Tests.Guilds;

public sealed class GuildQuestTests : ServerTest
{
    /// <summary>
    /// A quest index holds its kind from bit 13 up, the chain from bit 6 and the step in the lowest
    /// bits. Daily chain 2 is 57344 + 128 = 57472, and its first step is 57473.
    /// </summary>
    const int Daily = 7 << 13;
    const int Total = 8 << 13;

    [Fact]
    public void The_days_set_counts_for_the_guild_and_each_member_takes_its_steps_in_order_until_the_day_turns()
    {
        var (master, members) = GuildOf(1);
        var member = members[0];
        var donating = DayWithSet(2, master, member);
        var step = Daily | 2 << 6;

        master.Ask(NetRequest.DonaGoba, new { DonaGoba = 0 });
        // The master's donation alone leaves the step short; the member's, next, completes it for
        // both.
        Assert.Equal((int)Refusal.QuestUnfinished, master.Try(NetRequest.RwdGudQst, new { GudQstIdx = step | 1 }));
        member.Ask(NetRequest.DonaGoba, new { DonaGoba = 0 });

        var gold = member.Held(PointType.Gold);
        var reply = member.Ask(NetRequest.RwdGudQst, new { GudQstIdx = step | 1 });
        Assert.Equal((step, 1, 30), DailyRow(reply));
        Assert.Equal(gold + 5000, member.Held(PointType.Gold));
        // The count of 30 is the guild's, but Rewarded is each member's own, so the master still
        // reads 0 after the member's claim.
        Assert.Equal((step, 0, 30), DailyRow(master.Ask(NetRequest.GudQstLst)));
        Assert.All(
            new[]
            {
                (member, step | 1, Refusal.AlreadyClaimed),
                (master, step | 3, Refusal.QuestUnfinished),
                (master, step | 2, Refusal.QuestUnfinished),
                (master, (Daily | 1 << 6) | 1, Refusal.OutOfSequence),
                (master, 12345, Refusal.Unknown),
            },
            attempt =>
                Assert.Equal(
                    (int)attempt.Item3,
                    attempt.Item1.Try(NetRequest.RwdGudQst, new { GudQstIdx = attempt.Item2 })
                )
        );
        // The master can still claim the same step, and that claim leaves the member's gold alone.
        master.Ask(NetRequest.RwdGudQst, new { GudQstIdx = step | 1 });
        Assert.Equal(gold + 5000, member.Held(PointType.Gold));

        // A new day sets another chain, counted from nothing, reset at the next midnight.
        Clock.Advance(TimeSpan.FromDays(1));
        master.SignInAgain();
        var next = master.Ask(NetRequest.GudQstLst);
        Assert.NotEqual(step, DailyRow(next).Index);
        Assert.Equal(0, DailyRow(next).Rewarded);
        // With donations on day D the clock now stands on D + 1, whose set resets at the midnight
        // that opens D + 2.
        Assert.Equal(donating.AddDays(2), ResetsOn(next));
    }

    [Fact]
    public void A_visit_to_the_guild_counts_once_a_day_for_each_member()
    {
        var (master, members) = GuildOf(1);
        DayWithSet(1, master, members[0]);
        // Three visits by two people: the master's second one adds nothing, so the count is 2.
        foreach (var visitor in new[] { master, master, members[0] })
            visitor.Ask(NetRequest.GetGudInfos, new { DataFlg = 47 });
        Assert.Equal(2, DailyRow(master.Ask(NetRequest.GudQstLst)).Count);
    }

    [Fact]
    public void Achievements_pay_the_guild_once_and_only_a_rank_with_the_quest_right_takes_them()
    {
        var (master, members) = GuildOf(4);
        var chain = Total | 3 << 6;
        foreach (var giver in members.Prepend(master))
        {
            giver.Ask(NetRequest.DonaGoba, new { DonaGoba = 0 });
            giver.Ask(NetRequest.DonaGoba, new { DonaGoba = 100 });
        }
        // The refusal is for the rank and not the progress, since the master claims this very step
        // just below.
        Assert.Equal((int)Refusal.NoGuildRight, members[0].Try(NetRequest.RwdGudQst, new { GudQstIdx = chain | 1 }));
        var honour = (int)master.Ask(NetRequest.GetGudInfos, new { DataFlg = 47 })[JsonKey.GudInfo]![4]!;

        var reply = master.Ask(NetRequest.RwdGudQst, new { GudQstIdx = chain | 1 });
        // Slot 4 of the guild's row rises by the achievement's reward.
        Assert.Equal(honour + 500, (int)reply[JsonKey.GudInfo]![4]!);
        Assert.Contains((chain, 1, 560), Rows(reply));
        Assert.Equal((int)Refusal.AlreadyClaimed, master.Try(NetRequest.RwdGudQst, new { GudQstIdx = chain | 1 }));
        Assert.Equal((int)Refusal.QuestUnfinished, master.Try(NetRequest.RwdGudQst, new { GudQstIdx = chain | 2 }));
    }

    /// <summary>Moves the days on until the guild's daily set is that chain, and returns that day.</summary>
    DateTime DayWithSet(int number, params WireClient[] players)
    {
        // Checks before it moves the clock, so a chain set today costs no day, and gives up after
        // seven moves. Only the players passed in are signed in again on each new day.
        for (var days = 0; ; days++)
        {
            var reply = players[0].Ask(NetRequest.GudQstLst);
            if (DailyRow(reply).Index == (Daily | number << 6))
                return ResetsOn(reply).AddDays(-1);
            Assert.True(days < 7, "the daily sets never reached that chain");
            Clock.Advance(TimeSpan.FromDays(1));
            foreach (var player in players)
                player.SignInAgain();
        }
    }

    /// <summary>
    /// The reset is the midnight that ends the current day, which is why DayWithSet takes one day
    /// off to get today.
    /// </summary>
    static DateTime ResetsOn(JsonNode reply) =>
        DateTime.Parse((string)reply[JsonKey.EQstTm]!, CultureInfo.InvariantCulture).Date;

    static IEnumerable<(int Index, int Rewarded, int Count)> Rows(JsonNode reply) =>
        reply[JsonKey.GudQstLst]!.AsArray().Select(row => ((int)row![0]!, (int)row[1]!, (int)row[2]!));

    /// <summary>
    /// Single also demands that the reply holds exactly one daily chain; achievement rows shift
    /// down to 8 and drop out.
    /// </summary>
    static (int Index, int Rewarded, int Count) DailyRow(JsonNode reply) =>
        Rows(reply).Single(row => row.Index >> 13 == 7);

    (WireClient Master, WireClient[] Members) GuildOf(int members)
    {
        var (master, _, joined) = NewGuild("Questers", members);
        return (master, joined);
    }
}
