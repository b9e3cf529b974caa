/*
 * Checks what a guild does with its gold bars: members give them, buildings are raised with them,
 * and shares turn them into coins sent by mail. Each test builds its own guild with GuildOf,
 * stocks it through DonaGoba, and compares the stock, levels, coins and history in the replies
 * with sums worked out by hand. Refusals are tried beside the successes, so the later sums also
 * show that a refused request took nothing.
 */
using System.Text.Json.Nodes;

namespace Vantorel.Server.Tests.Guilds;

public sealed class GuildDevelopmentTests : ServerTest
{
    [Fact]
    public void Free_bars_go_once_a_day_and_bought_ones_up_to_a_hundred_for_their_gold_with_coins_for_the_giver()
    {
        var (master, _, _) = GuildOf(0);
        var (gold, coins) = (master.Held(PointType.Gold), master.Held(PointType.GuildCoin));

        var free = master.Ask(NetRequest.DonaGoba, new { DonaGoba = 0 });
        Assert.Equal((0, 100), Allowances(free));
        Assert.Equal(20, Bars(free));
        Assert.Equal((int)Refusal.AtLimit, master.Try(NetRequest.DonaGoba, new { DonaGoba = 0 }));

        // 60 bought bars leave 40 of the day's 100 and bring the stock to 20 + 60 = 80. They cost
        // 1,000 gold each, while coins and honour count the free bars too: 80 coins at one a bar
        // and 800 honour at ten.
        var bought = master.Ask(NetRequest.DonaGoba, new { DonaGoba = 60 });
        Assert.Equal((0, 40), Allowances(bought));
        Assert.Equal(80, Bars(bought));
        Assert.Equal(gold - 60_000, master.Held(PointType.Gold));
        Assert.Equal(coins + 80, master.Held(PointType.GuildCoin));
        Assert.Equal(800, (int)bought[JsonKey.GudInfo]![4]!);

        // 41 is a valid number but one more than the 40 left, so it meets the limit; -1 and 101
        // lie outside 0 to 100 and are bad values whatever is left.
        Assert.All(
            new[] { (41, Refusal.AtLimit), (-1, Refusal.BadValue), (101, Refusal.BadValue) },
            attempt =>
                Assert.Equal((int)attempt.Item2, master.Try(NetRequest.DonaGoba, new { DonaGoba = attempt.Item1 }))
        );
        Assert.Equal(gold - 60_000, master.Held(PointType.Gold));

        // Only the bought bars are in the history, with the member's number and full user id.
        var history = master.Ask(NetRequest.GudDonaGobaHis, new { })[JsonKey.GudDonaGobaHisLst]!.AsArray();
        var row = Assert.Single(history)!.AsArray();
        Assert.Equal((1, (long)master.UserId, 60), ((int)row[0]!, (long)row[1]!, (int)row[3]!));

        Clock.Advance(TimeSpan.FromDays(1));
        master.SignInAgain();
        Assert.Equal((20, 100), Allowances(master.Ask(NetRequest.GetGudInfos, new { DataFlg = 47 })));
    }

    [Fact]
    public void Buildings_rise_for_the_guilds_bars_by_a_member_with_the_right_once_the_castle_or_honour_allows()
    {
        var (master, _, members) = GuildOf(3);
        // With nothing given yet, the member fails on the right, the master on the guild's means,
        // and building 5 on its number.
        Assert.Equal((int)Refusal.NoGuildRight, members[0].Try(NetRequest.UpBidLv, new { BidIdx = 1 }));
        Assert.Equal((int)Refusal.GuildNotReady, master.Try(NetRequest.UpBidLv, new { BidIdx = 1 }));
        Assert.Equal((int)Refusal.BadValue, master.Try(NetRequest.UpBidLv, new { BidIdx = 5 }));

        // 20 + 3 x 10 free bars and 4 x 100 bought: 450 bars and 4,500 honour.
        foreach (var giver in members.Prepend(master))
        {
            giver.Ask(NetRequest.DonaGoba, new { DonaGoba = 0 });
            giver.Ask(NetRequest.DonaGoba, new { DonaGoba = 100 });
        }
        // The war academy needs the castle a level above its own.
        Assert.Equal((int)Refusal.GuildNotReady, master.Try(NetRequest.UpBidLv, new { BidIdx = 2 }));
        // The castle costs 400 of the 450 bars, which leaves 50.
        var castle = master.Ask(NetRequest.UpBidLv, new { BidIdx = 1 });
        Assert.Equal((2, 50), ((int)castle[JsonKey.GudInfo]![3]!, Bars(castle)));
        // Enough honour for the next castle, not the bars; the academy costs half the bars.
        Assert.Equal((int)Refusal.GuildNotReady, master.Try(NetRequest.UpBidLv, new { BidIdx = 1 }));
        Assert.Equal((int)Refusal.GuildNotReady, master.Try(NetRequest.UpBidLv, new { BidIdx = 2 }));

        Clock.Advance(TimeSpan.FromDays(1));
        // The master's 20 + 100 and the member's 10 + 100 add 230 bars to the 50 left. The
        // master's alone would make 170, short of the academy's 200.
        foreach (var giver in new[] { master, members[0] })
        {
            giver.SignInAgain();
            giver.Ask(NetRequest.DonaGoba, new { DonaGoba = 0 });
            giver.Ask(NetRequest.DonaGoba, new { DonaGoba = 100 });
        }
        // The castle now stands at level 2, so the academy may follow it from 1 to 2.
        var academy = master.Ask(NetRequest.UpBidLv, new { BidIdx = 2 });
        Assert.Equal(
            [(1, 2), (2, 2)],
            academy[JsonKey.GudBidLst]!.AsArray().Select(row => ((int)row![0]!, (int)row[1]!))
        );
        Assert.Equal(50 + 230 - 200, Bars(academy));

        var history = master.Ask(NetRequest.GudUpBidHis, new { })[JsonKey.GudUpBidHisLst]!.AsArray();
        // The latest comes first; each row gives the building, the level reached and the bars
        // spent.
        Assert.Equal([(2, 2, 200), (1, 2, 400)], history.Select(row => ((int)row![2]!, (int)row[3]!, (int)row[4]!)));
    }

    [Fact]
    public void Shared_bars_become_two_coins_each_mailed_to_the_receivers_within_the_stock_and_the_right()
    {
        var (master, _, members) = GuildOf(2);
        master.Ask(NetRequest.DonaGoba, new { DonaGoba = 0 });
        Assert.Equal((int)Refusal.NoGuildRight, members[0].Try(NetRequest.DivGoba, Share(1, 10)));
        // The stock is 20 bars, so 21 is one too many. No bars at all, and kind 3 without any
        // member named, are bad values.
        Assert.All(
            new[]
            {
                (Share(1, 21), Refusal.NotEnough),
                (Share(1, 0), Refusal.BadValue),
                (Share(3, 5), Refusal.BadValue),
            },
            attempt => Assert.Equal((int)attempt.Item2, master.Try(NetRequest.DivGoba, attempt.Item1))
        );
        // ToArray counts the letters now. Left lazy, the query would ask again after the share and
        // compare the new counts with themselves.
        var letters = members.Select(Letters).ToArray();

        // 15 bars are 30 coins, 10 for each of the three active members.
        Assert.Equal(5, Bars(master.Ask(NetRequest.DivGoba, Share(1, 15))));
        Assert.Equal(letters.Select(count => count + 1), members.Select(Letters));
        var number = (int)
            master.Ask(NetRequest.GetGudInfos, new { DataFlg = 47 })[JsonKey.GudMemLst]!
                .AsArray()
                .Single(row => (int)row![1]! == members[1].UserId)![0]!;
        // Kind 3 goes only to the members named, by guild number and not by user id. The last 5
        // bars become 10 coins for one member, so the other's letters stay as they were.
        master.Ask(NetRequest.DivGoba, Share(3, 5, number));
        Assert.Equal([letters[0] + 1, letters[1] + 2], members.Select(Letters));

        var history = master.Ask(NetRequest.GudDivGobaHis, new { })[JsonKey.GudDivGobaHisLst]!.AsArray();
        Assert.Equal([(3, 10), (1, 30)], history.Select(row => ((int)row![2]!, (int)row[4]!)));
    }

    /// <summary>
    /// The share screen counts each receiver's whole coins and all that they leave as lost; the server gives and keeps
    /// just that: 7 bars are 14 coins, 4 for each of three active members, and 2 go nowhere.
    /// </summary>
    [Fact]
    public void An_uneven_share_gives_each_receiver_the_whole_coins_and_the_rest_is_lost()
    {
        var (master, _, members) = GuildOf(2);
        master.Ask(NetRequest.DonaGoba, new { DonaGoba = 0 });
        WireClient[] receivers = [master, .. members];
        // The balances must be fixed here with ToArray, before the share, or they would be read
        // only when compared.
        var before = receivers.Select(player => player.Held(PointType.GuildCoin)).ToArray();
        // All 7 bars leave the stock, though only 12 of their 14 coins reach anyone.
        Assert.Equal(20 - 7, Bars(master.Ask(NetRequest.DivGoba, Share(1, 7))));
        // The coins wait in the mail, so without receiving it the balances would not have risen
        // yet.
        foreach (var player in receivers)
            player.Ask(NetRequest.GetPostRecv, new { GbPstIdx = "-1" });
        Assert.Equal(before.Select(coins => coins + 4), receivers.Select(player => player.Held(PointType.GuildCoin)));
    }

    /// <summary>
    /// With no numbers passed, params gives an empty array, which suits kind 1, where all active
    /// members share.
    /// </summary>
    static object Share(int kind, int bars, params int[] members) =>
        new
        {
            GobaDivTp = kind,
            DivGoba = bars,
            GudMemLst = members,
        };

    static int Letters(WireClient client) => client.Ask(NetRequest.GetPostLst)[JsonKey.PostLst]!.AsArray().Count;

    static (int Free, int Paid) Allowances(JsonNode reply) =>
        ((int)reply[JsonKey.GudUserData]![JsonKey.FreeDonaGoba]!, (int)reply[JsonKey.GudUserData]![JsonKey.DonaGoba]!);

    /// <summary>
    /// The guild's stock of bars is the eighth value of GudInfo, so the reply must be one that
    /// carries it.
    /// </summary>
    static int Bars(JsonNode reply) => (int)reply[JsonKey.GudInfo]![7]!;

    (WireClient Master, int Guild, WireClient[] Members) GuildOf(int members) => NewGuild("Builders", members);
}
