/*
 * Takes guild members through whole days of play to check what a day allows and when it starts
 * afresh. One test uses up a member's day, moves the member between guilds twenty times and
 * expects every claim to be refused until the date turns; the other shares bars up to the guild's
 * cap and works the same cap out again from the history rows. The helpers ask the server anew on
 * each call, so what they return reflects the last action. Days pass only when a test advances
 * Clock, after which the player signs in again.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Vantorel.Server.Tests.Guilds;

/// <summary>The day's limits of giving, gifts, paid raid entries and quest rewards, and the guild's sharing cap.</summary>
public sealed class GuildDayTests : ServerTest
{
    /// <summary>
    /// Sent as EnterType to pay for a raid entry; a free entry leaves that field out altogether.
    /// </summary>
    const int PaidEntry = 1;
    /// <summary>
    /// Quest indexes carry their kind above the low 13 bits. 7 &lt;&lt; 13 is 57344, so the indexes
    /// 57344 to 65535 all give 7 when shifted back, which is how DailyChain knows them.
    /// </summary>
    const int Daily = 7 << 13;

    [Fact]
    public void Leaving_and_joining_guilds_twenty_times_gives_nothing_more_of_the_day_until_it_turns()
    {
        // Two guilds where every daily chain has reached its first step by the time the hopper has visited.
        var guilds = new[] { NewGuild("Hoppers", 1), NewGuild("Rovers", 1) };
        foreach (var (master, _, members) in guilds)
        {
            foreach (var visitor in new[] { master, members[0] })
                visitor.Ask(NetRequest.GetGudInfos, new { DataFlg = 47 });
            // A gift of 0 asks for the day's free bars; a number above 0 buys that many.
            master.Ask(NetRequest.DonaGoba, new { DonaGoba = 0 });
            master.Ask(NetRequest.DonaGoba, new { DonaGoba = 10 });
            foreach (var entry in new int?[] { null, null, PaidEntry })
                Fight(master, entry);
        }
        var hopper = JoinedMember(guilds[0].Guild);
        hopper.Ask(NetRequest.GetGudInfos, new { DataFlg = 47 });
        hopper.Ask(NetRequest.DonaGoba, new { DonaGoba = 0 });
        hopper.Ask(NetRequest.DonaGoba, new { DonaGoba = 100 });
        hopper.Ask(NetRequest.EncgGift, new { GudMemIdx = NumberOf(hopper, guilds[0].Members[0]) });
        for (var paid = 0; paid < 3; paid++)
            Fight(hopper, PaidEntry);
        hopper.Ask(NetRequest.RwdGudQst, new { GudQstIdx = DailyChain(hopper) | 1 });
        // Taken once the day is used up, so anything gained in the moves that follow shows as a
        // difference at the end.
        var held = Holdings(hopper);

        for (var cycle = 0; cycle < 20; cycle++)
        {
            // Cycle 0 goes from the first guild to the second and cycle 1 goes back. After an even
            // number of cycles the hopper is in the first guild again, which is the one left after
            // the loop.
            var (left, joined) = (guilds[cycle % 2], guilds[(cycle + 1) % 2]);
            hopper.Ask(NetRequest.GudLeave, new { GudIdx = left.Guild });
            hopper.Ask(NetRequest.GudJoin, new { GudIdx = joined.Guild });
            var home = hopper.Ask(NetRequest.GetGudInfos, new { DataFlg = 47 });
            Assert.Equal((0, 0, 0), Allowances(home));
            Assert.Equal(0, PaidEntriesLeft(hopper.Ask(NetRequest.GetGudBosRaid)));
            // Member number, boss and quest index are looked up again on each pass, as they must
            // be those of the guild just joined. The expected refusals stand in the order of the
            // five attempts.
            Assert.Equal(
                [Refusal.AtLimit, Refusal.AtLimit, Refusal.NoGiftsLeft, Refusal.AtLimit, Refusal.AlreadyClaimed],
                new[]
                {
                    hopper.Try(NetRequest.DonaGoba, new { DonaGoba = 0 }),
                    hopper.Try(NetRequest.DonaGoba, new { DonaGoba = 1 }),
                    hopper.Try(NetRequest.EncgGift, new { GudMemIdx = NumberOf(hopper, joined.Members[0]) }),
                    hopper.Try(NetRequest.GudBosRaidStart, Entry(hopper, BossOf(hopper), PaidEntry)),
                    hopper.Try(NetRequest.RwdGudQst, new { GudQstIdx = DailyChain(hopper) | 1 }),
                }.Select(code => (Refusal)code)
            );
        }
        Assert.Equal(held, Holdings(hopper));

        // Nor does a guild of one's own, which its master's leaving disbands.
        hopper.Ask(NetRequest.GudLeave, new { GudIdx = guilds[0].Guild });
        var solo = Found(hopper, "Solo");
        Assert.Equal((int)Refusal.AtLimit, hopper.Try(NetRequest.DonaGoba, new { DonaGoba = 0 }));
        hopper.Ask(NetRequest.GudLeave, new { GudIdx = solo });
        Found(hopper, "Solo");
        Assert.Equal((int)Refusal.AtLimit, hopper.Try(NetRequest.DonaGoba, new { DonaGoba = 0 }));

        Clock.Advance(TimeSpan.FromDays(1));
        hopper.SignInAgain();
        Assert.Equal((20, 100, 3), Allowances(hopper.Ask(NetRequest.GetGudInfos, new { DataFlg = 47 })));
        Assert.Equal(3, PaidEntriesLeft(hopper.Ask(NetRequest.GetGudBosRaid)));
    }

    [Fact]
    public void The_history_answers_every_share_of_the_day_so_its_rows_add_up_to_what_the_cap_counted()
    {
        // A guild of one active member shares at most 750 bars a day, half of 1,500; a week of giving stocks more.
        const int cap = 750;
        var (master, _, _) = NewGuild("Sharers", 0);
        // Eight days of 20 free and 100 bought bars make 960. Less the 20 shared on day 6, that
        // leaves 940, more than the cap of 750, so it is the cap and not the stock that stops the
        // sharing.
        for (var day = 0; day < 8; day++)
        {
            if (day > 0)
            {
                Clock.Advance(TimeSpan.FromDays(1));
                master.SignInAgain();
            }
            master.Ask(NetRequest.DonaGoba, new { DonaGoba = 0 });
            master.Ask(NetRequest.DonaGoba, new { DonaGoba = 100 });
            // Day 6 is the day before the last. Its 20 shares are the older rows that the history
            // can fill up with below.
            if (day == 6)
                for (var share = 0; share < 20; share++)
                    master.Ask(NetRequest.DivGoba, Share(1));
        }
        // Taken from the test's clock, which runs days ahead of the machine's and stamps the
        // history rows.
        var today = Clock.GetUtcNow().UtcDateTime.Date;

        // Ten shares of 70, then ones: while the day has fewer than 50 the latest of yesterday's fill the history up.
        for (var share = 0; share < 40; share++)
            master.Ask(NetRequest.DivGoba, Share(share < 10 ? 70 : 1));
        Assert.Equal((40, 10), Days(History(master), today));
        // 15 more make 55 shares today. The history then passes 50 rows instead of dropping any of
        // today's, and yesterday's have no room left.
        for (var share = 40; share < 55; share++)
            master.Ask(NetRequest.DivGoba, Share(1));
        var rows = History(master);
        Assert.Equal((55, 0), Days(rows, today));

        // What a reader of the history may still offer, the cap less half the coins of today's rows, is what is granted.
        var offered = cap - rows.Where(row => row.At.Date == today).Sum(row => row.Coins) / 2;
        // Ten shares of 70 and 45 of one are 745 bars, or 1,490 coins at two a bar. Half of that
        // is 745 again, and 750 - 745 leaves 5.
        Assert.Equal(5, offered);
        Assert.Equal((int)Refusal.AtLimit, master.Try(NetRequest.DivGoba, Share(offered + 1)));
        Assert.Equal(0, master.Try(NetRequest.DivGoba, Share(offered)));
        Assert.Equal((int)Refusal.AtLimit, master.Try(NetRequest.DivGoba, Share(1)));
        // Only the granted share added a row; the two refused ones left none.
        Assert.Equal((56, 0), Days(History(master), today));

        // The next day the history is the day before's latest 50, the cap is whole again, and a new share takes the oldest's place.
        Clock.Advance(TimeSpan.FromDays(1));
        master.SignInAgain();
        Assert.Equal((0, 50), Days(History(master), today.AddDays(1)));
        Assert.Equal(0, master.Try(NetRequest.DivGoba, Share(70)));
        Assert.Equal((1, 49), Days(History(master), today.AddDays(1)));
    }

    /// <summary>
    /// Reads the time from the fourth value and the coins from the fifth. ParseExact with the
    /// invariant culture gives the same result on any machine and throws if the server's format
    /// changes.
    /// </summary>
    static List<(DateTime At, int Coins)> History(WireClient master) =>
        [
            .. master.Ask(NetRequest.GudDivGobaHis, new { })[JsonKey.GudDivGobaHisLst]!
                .AsArray()
                .Select(row =>
                    (
                        DateTime.ParseExact((string)row![3]!, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
                        (int)row[4]!
                    )
                ),
        ];

    /// <summary>
    /// Before counts every row not dated today, so the two numbers always add up to the whole list.
    /// </summary>
    static (int Today, int Before) Days(List<(DateTime At, int Coins)> rows, DateTime today) =>
        (rows.Count(row => row.At.Date == today), rows.Count(row => row.At.Date != today));

    static object Share(int bars) =>
        new
        {
            GobaDivTp = 1,
            DivGoba = bars,
            GudMemLst = Array.Empty<int>(),
        };

    /// <summary>
    /// Returns the new guild's number, the first value of GudInfo, which GudLeave needs later.
    /// </summary>
    static int Found(WireClient founder, string name) =>
        (int)
            founder.Ask(
                NetRequest.GudCreate,
                new
                {
                    GudNm = name,
                    GudDec = "On my own.",
                    IsnaIdx = 2,
                    JoinFlg = 0,
                    PrivateFlg = 0,
                }
            )[JsonKey.GudInfo]![0]!;

    static (decimal Gold, decimal Coins, decimal Dia, decimal Stamina) Holdings(WireClient player) =>
        (
            player.Held(PointType.Gold),
            player.Held(PointType.GuildCoin),
            player.Held(PointType.Dia),
            player.Held(PointType.ActionPoint)
        );

    /// <summary>Free bars and bought bars the member may still give today, and gifts left.</summary>
    static (int Free, int Paid, int Gifts) Allowances(JsonNode reply)
    {
        var membership = reply[JsonKey.GudUserData]!;
        return (
            (int)membership[JsonKey.FreeDonaGoba]!,
            (int)membership[JsonKey.DonaGoba]!,
            (int)membership[JsonKey.WspCnt]!
        );
    }

    /// <summary>
    /// Translates a user id into the member's number within the guild. Both must be in the same
    /// guild, since the list is that of the asking member and Single throws when the id is not in
    /// it.
    /// </summary>
    static int NumberOf(WireClient asking, WireClient member) =>
        (int)
            asking.Ask(NetRequest.GetGudInfos, new { DataFlg = 47 })[JsonKey.GudMemLst]!
                .AsArray()
                .Single(row => (int)row![1]! == member.UserId)![0]!;

    /// <summary>
    /// Single expects exactly one daily chain in the member's list and throws on none or several.
    /// </summary>
    static int DailyChain(WireClient member) =>
        member.Ask(NetRequest.GudQstLst)[JsonKey.GudQstLst]!
            .AsArray()
            .Select(row => (int)row![0]!)
            .Single(index => index >> 13 == Daily >> 13);

    static int BossOf(WireClient member) =>
        (int)member.Ask(NetRequest.GetGudBosRaid)[JsonKey.GudBosRaidInfos]![JsonKey.BossRaidIdx]!;

    static int PaidEntriesLeft(JsonNode reply) => (int)reply[JsonKey.UserGudBosRaidInfos]![1]!;

    /// <summary>
    /// Ends the fight at once with no damage, which still uses up the entry. The boss is read first
    /// because start and end must name the same one.
    /// </summary>
    static void Fight(WireClient member, int? entry)
    {
        var boss = BossOf(member);
        member.Ask(NetRequest.GudBosRaidStart, Entry(member, boss, entry));
        member.Ask(NetRequest.GudBosRaidEnd, new { BossRaidIdx = boss, UserDmg = 0 });
    }

    /// <summary>
    /// A null entry gives an object without EnterType, not one with an empty value. The two
    /// anonymous types differ, and the conditional compiles only because the method returns object.
    /// </summary>
    static object Entry(WireClient member, int boss, int? entry) =>
        entry is { } paid
            ? new
            {
                BossRaidIdx = boss,
                EnterType = paid,
                MonInLst = member.Party(),
            }
            : new { BossRaidIdx = boss, MonInLst = member.Party() };
}
