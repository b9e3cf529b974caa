/*
 * Checks the post box through client requests: coupons that arrive as letters, receiving them
 * singly or all at once, tickets that let the player choose an item, and expiry. Most tests redeem
 * a coupon to fill the box, find letters by their item code, and then receive them; the bulk test
 * starts from an account whose box is already full of letters. Letter rows are plain arrays read
 * by position: 0 is the letter's id, 8 its item code and 10 its amount. Refusals are followed by a
 * count of the letters, since a refused request must not use one up.
 */
using System.Text.Json.Nodes;

namespace Vantorel.Server.Tests.Post;

public class PostTests : ServerTest
{
    [Fact]
    public void A_coupon_pays_once_by_mail()
    {
        var client = SignIn();
        var diamonds = client.Held(PointType.Dia);
        // The padded lower-case code must be accepted, and the upper-case one below must then
        // count as the same coupon, already claimed.
        client.Ask(NetRequest.GetCooponReward, new { CpNum = " tenlanterns " });
        Assert.Equal(
            (int)Refusal.AlreadyClaimed,
            client.Try(NetRequest.GetCooponReward, new { CpNum = "TENLANTERNS" })
        );

        var letters = client.Ask(NetRequest.GetPostLst)[JsonKey.PostLst]!.AsArray();
        Assert.All(letters, letter => Assert.Equal(13, letter!.AsArray().Count));
        // An index of -1 receives every letter at once; the reply must name the same ids in the
        // order the list gave them.
        var taken = client.Ask(NetRequest.GetPostRecv, new { GbPstIdx = "-1" })[JsonKey.RecPstLst]!.AsArray();
        Assert.Equal(letters.Select(letter => (string?)letter![0]), taken.Select(id => (string?)id));
        // The balance was read before the coupon was redeemed, so a second payment, or one made
        // both at redeeming and at receiving, would break the sum.
        Assert.Equal(diamonds + 300, client.Held(PointType.Dia));
    }

    /// <summary>
    /// Static fields are initialised in the order they are written, so World has to stay above the
    /// two runes that read it.
    /// </summary>
    static readonly GameWorld World = GameWorld.Default;
    /// <summary>
    /// The tests add a RuneGrade value to this id to name the rune of that grade.
    /// </summary>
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
        // The rune code is expected once, however many rune letters stay behind, and the tickets
        // left over are not reported as a full bag.
        Assert.Equal([ItemCode.Of(ItemType.Rune)], reply[JsonKey.FullInvenLst]!.AsArray().Select(code => (int)code!));
        var left = Letters(client);
        // Taken and left must add up to the 200 at the start: if 150 were taken, 50 must remain.
        // With the next check, no letter is lost or counted on both sides.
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
        // Amounts come from the list read before receiving, because the letters taken are no
        // longer in the box.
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
        // The cases are no choice, the wrong kind for the epic ticket, the right kind in the wrong
        // grade, and a stat rune for the skill ticket. A null choice sends a request with no ItIdx
        // field at all.
        foreach (var (letter, choice) in refused)
            Assert.Equal(
                (int)Refusal.BadValue,
                client.Try(
                    NetRequest.GetPostRecv,
                    choice is { } id ? new { GbPstIdx = letter, ItIdx = id } : new { GbPstIdx = letter }
                )
            );
        // The coupon brought three letters and the four refusals used up none, so the ids read
        // earlier still work below.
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
        // The choice itself is valid, so the refusal is about the letter: once spent it is
        // Unknown, not BadValue.
        Assert.Equal(
            (int)Refusal.Unknown,
            client.Try(NetRequest.GetPostRecv, new { GbPstIdx = epic, ItIdx = StatRune.Id + (int)RuneGrade.Epic })
        );
    }

    /// <summary>
    /// Takes the first hero of that star count that also meets the extra condition, if one is
    /// given, and throws when there is none.
    /// </summary>
    static HeroDef Hero(int stars, Func<HeroDef, bool>? also = null) =>
        World.Units.Heroes.First(hero => hero.Stars == stars && (also == null || also(hero)));

    /// <summary>
    /// Pieces that belong to a set are passed over, so type and grade alone decide the choice.
    /// </summary>
    static PieceDef Piece(EquipmentType type, EquipmentGrade grade) =>
        World.Gear.Pieces.First(piece => piece.Class.Type == type && piece.Grade.Grade == grade && piece.Set == null);

    [Fact]
    public void A_hero_or_equipment_ticket_gives_only_an_item_of_its_fixed_set_and_keeps_the_letter_on_a_refusal()
    {
        var client = SignIn();
        client.Ask(NetRequest.GetCooponReward, new { CpNum = "HEROCHEST" });
        var five = LetterOf(client, FixedTicketType.Fixed_Unit5);
        var lightDark = LetterOf(client, FixedTicketType.Fixed_Unit5_LightDark);
        var six = LetterOf(client, FixedTicketType.Fixed_Unit6);
        var armour = LetterOf(client, FixedTicketType.Fixed_EpicArmor);
        var weapon = LetterOf(client, FixedTicketType.Fixed_EpicWeapon);
        var fireFive = Hero(5, hero => hero.Element == Element.Fire);
        var lightFive = Hero(5, hero => hero.Element == Element.Light);

        (string Letter, int? Choice)[] refused =
        [
            (five, null),
            (five, Hero(4).Id),
            (five, World.Units.Heroes.First(hero => hero.IsCommon).Id),
            (five, World.Units.Monsters.First().Id),
            (lightDark, fireFive.Id),
            (armour, Piece(EquipmentType.Weapon, EquipmentGrade.Epic).Id),
            (armour, Piece(EquipmentType.Armor, EquipmentGrade.Rare).Id),
            (weapon, Piece(EquipmentType.Ring, EquipmentGrade.Epic).Id),
        ];
        // The hero tickets are tried with a four-star hero, a common one, a monster and a wrong
        // element, the equipment tickets with a wrong type or grade. All must fail alike with
        // BadValue.
        foreach (var (letter, choice) in refused)
            Assert.Equal(
                (int)Refusal.BadValue,
                client.Try(
                    NetRequest.GetPostRecv,
                    choice is { } id ? new { GbPstIdx = letter, ItIdx = id } : new { GbPstIdx = letter }
                )
            );
        Assert.Equal(5, Letters(client).Count);

        // The six-star ticket is given the same fire hero as the five-star one: the hero's id
        // stays the same, and only the stars in EvIdx rise from 5 to 6.
        foreach (
            var (letter, hero, stars) in new[] { (five, fireFive, 5), (lightDark, lightFive, 5), (six, fireFive, 6) }
        )
        {
            var heroes = client.Ask(NetRequest.GetPostRecv, new { GbPstIdx = letter, ItIdx = hero.Id })[JsonKey.MonLst];
            var gained = Assert.Single(heroes!.AsArray());
            Assert.Equal((hero.Id, stars), ((int)gained![JsonKey.MonIdx]!, (int)gained[JsonKey.EvIdx]!));
        }
        // A ring is accepted by the armour ticket, though the weapon ticket refused one above.
        foreach (
            var (letter, piece) in new[]
            {
                (armour, Piece(EquipmentType.Ring, EquipmentGrade.Epic)),
                (weapon, Piece(EquipmentType.Weapon, EquipmentGrade.Epic)),
            }
        )
        {
            var pieces = client.Ask(NetRequest.GetPostRecv, new { GbPstIdx = letter, ItIdx = piece.Id })[
                JsonKey.EquiLst
            ];
            Assert.Equal([piece.Id], pieces!.AsArray().Select(owned => (int)owned![JsonKey.EquiIdx]!));
        }
        // Three heroes and two pieces account for all five letters of the coupon.
        Assert.Empty(Letters(client));
    }

    [Fact]
    public void A_letter_is_gone_once_it_expires()
    {
        var client = SignIn();
        client.Ask(NetRequest.GetCooponReward, new { CpNum = "TENLANTERNS" });
        // The box is checked on both sides of the limit: the letter is still there after 29 days
        // and gone after 30 in all.
        Clock.Advance(TimeSpan.FromDays(29));
        Assert.NotEmpty(Letters(client.SignInAgain()));
        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Empty(Letters(client.SignInAgain()));
    }

    /// <summary>
    /// Asks the server anew on every call, so a count taken after a request reflects what that
    /// request did.
    /// </summary>
    static List<JsonArray> Letters(WireClient client) =>
        [.. client.Ask(NetRequest.GetPostLst)[JsonKey.PostLst]!.AsArray().Select(letter => letter!.AsArray())];

    /// <summary>
    /// Single throws when no letter or more than one carries the ticket, so a coupon used with it
    /// may bring just one of that type.
    /// </summary>
    static string LetterOf(WireClient client, FixedTicketType ticket) =>
        (string)Letters(client).Single(letter => (int)letter[8]! == TicketCode(ticket))[0]!;

    /// <summary>
    /// Packs the ticket's type and number into one code, the form in which a letter row carries its
    /// item at position 8.
    /// </summary>
    static int TicketCode(FixedTicketType ticket) => ItemCode.Pack(ItemDBType.FixedTicket, (int)ticket);
}
