using System.Text.Json.Nodes;

namespace Vantorel.Server.Tests.Post;

public class PostTests : ServerTest
{
    [Fact]
    public void A_coupon_pays_once_by_mail()
    {
        var client = SignIn();
        var diamonds = client.Held(PointType.Dia);
        client.Ask(NetRequest.GetCooponReward, new { CpNum = " tenlanterns " });
        Assert.Equal(
            (int)Refusal.AlreadyClaimed,
            client.Try(NetRequest.GetCooponReward, new { CpNum = "TENLANTERNS" })
        );

        var letters = client.Ask(NetRequest.GetPostLst)[JsonKey.PostLst]!.AsArray();
        Assert.All(letters, letter => Assert.Equal(13, letter!.AsArray().Count));
        var taken = client.Ask(NetRequest.GetPostRecv, new { GbPstIdx = "-1" })[JsonKey.RecPstLst]!.AsArray();
        Assert.Equal(letters.Select(letter => (string?)letter![0]), taken.Select(id => (string?)id));
        Assert.Equal(diamonds + 300, client.Held(PointType.Dia));
    }

    static readonly GameWorld World = GameWorld.Default;
    static readonly RuneDef StatRune = World.Gear.Runes.First(rune => rune.Type != RuneType.SpRune);
    static readonly RuneDef SkillRune = World.Gear.Runes.First(rune => rune.Type == RuneType.SpRune);

    [Fact]
    public void Receiving_every_letter_takes_what_fits_and_leaves_runes_for_a_full_bag_and_tickets_to_choose()
    {
        var client = SignIn(PreparedAccount.Hoarder);
        var letters = Letters(client);
        Assert.Equal(200, letters.Count);
        var gold = client.Held(PointType.Gold);

        var reply = client.Ask(NetRequest.GetPostRecv, new { GbPstIdx = "-1" });

        var taken = reply[JsonKey.RecPstLst]!.AsArray().Select(id => (string)id!).ToHashSet();
        Assert.Equal([ItemCode.Of(ItemType.Rune)], reply[JsonKey.FullInvenLst]!.AsArray().Select(code => (int)code!));
        var left = Letters(client);
        Assert.Equal(letters.Count, taken.Count + left.Count);
        Assert.All(left, letter => Assert.DoesNotContain((string)letter[0]!, taken));
        Assert.All(
            left,
            letter =>
                Assert.True(
                    (int)letter[8]! == ItemCode.Of(ItemType.Rune)
                        || ItemCode.DBType((int)letter[8]!) == ItemDBType.FixedTicket
                )
        );
        var paid = letters
            .Where(letter => taken.Contains((string)letter[0]!) && (int)letter[8]! == ItemCode.Of(PointType.Gold))
            .Sum(letter => (long)letter[10]!);
        Assert.Equal(gold + paid, client.Held(PointType.Gold));
    }

    [Fact]
    public void A_rune_ticket_gives_the_chosen_rune_of_its_grade_and_kind_and_nothing_else()
    {
        var client = SignIn();
        client.Ask(NetRequest.GetCooponReward, new { CpNum = "RUNEPOUCH" });
        var epic = LetterOf(client, FixedTicketType.Fixed_RuneEpic);
        var magic = LetterOf(client, FixedTicketType.Fixed_SkRuneMagic);

        (string Letter, int? Choice)[] refused =
        [
            (epic, null),
            (epic, SkillRune.Id + (int)RuneGrade.Epic),
            (epic, StatRune.Id + (int)RuneGrade.Rare),
            (magic, StatRune.Id + (int)RuneGrade.Magic),
        ];
        foreach (var (letter, choice) in refused)
            Assert.Equal(
                (int)Refusal.BadValue,
                client.Try(
                    NetRequest.GetPostRecv,
                    choice is { } id ? new { GbPstIdx = letter, ItIdx = id } : new { GbPstIdx = letter }
                )
            );
        Assert.Equal(3, Letters(client).Count);

        foreach (
            var (letter, rune) in new[]
            {
                (epic, StatRune.Id + (int)RuneGrade.Epic),
                (magic, SkillRune.Id + (int)RuneGrade.Magic),
            }
        )
        {
            var runes = client.Ask(NetRequest.GetPostRecv, new { GbPstIdx = letter, ItIdx = rune })[JsonKey.RuneLst];
            Assert.Equal([rune], runes!.AsArray().Select(owned => (int)owned![JsonKey.RuneIdx]!));
        }
        Assert.Equal(
            (int)Refusal.Unknown,
            client.Try(NetRequest.GetPostRecv, new { GbPstIdx = epic, ItIdx = StatRune.Id + (int)RuneGrade.Epic })
        );
    }

    [Fact]
    public void A_letter_is_gone_once_it_expires()
    {
        var client = SignIn();
        client.Ask(NetRequest.GetCooponReward, new { CpNum = "TENLANTERNS" });
        Clock.Advance(TimeSpan.FromDays(29));
        Assert.NotEmpty(Letters(client.SignInAgain()));
        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Empty(Letters(client.SignInAgain()));
    }

    static List<JsonArray> Letters(WireClient client) =>
        [.. client.Ask(NetRequest.GetPostLst)[JsonKey.PostLst]!.AsArray().Select(letter => letter!.AsArray())];

    static string LetterOf(WireClient client, FixedTicketType ticket) =>
        (string)Letters(client).Single(letter => (int)letter[8]! == TicketCode(ticket))[0]!;

    static int TicketCode(FixedTicketType ticket) => ItemCode.Pack(ItemDBType.FixedTicket, (int)ticket);
}
