/*
 * Checks that selling, opening and composing stacked items moves exact amounts, using the veteran
 * account's prepared stock. Held reads an item's count from a list request, and Sundry and
 * Consumable apply it to the two item lists. The tests note the balances first, send refused and
 * accepted requests, and compare against the world's price tables. Some counts, such as 30 tonics,
 * are fixed numbers that depend on what the prepared account holds.
 */
namespace Vantorel.Server.Tests.Inventory;

public class ItemStackTests : ServerTest
{
    static readonly GameWorld World = GameWorld.Default;

    /// <summary>
    /// Rows hold the id first and the count second; an item without a row counts as zero.
    /// </summary>
    static long Held(WireClient client, NetRequest list, string key, int id) =>
        client.Ask(list)[key]!.AsArray().Where(row => (int)row![0]! == id).Sum(row => (long)row![1]!);

    static long Sundry(WireClient client, Curio item) =>
        Held(client, NetRequest.GetEtcItLst, JsonKey.EtcItLst, (int)item);

    /// <summary>
    /// This method shares its name with the enum, so expressions in this class have to write the
    /// enum's full name.
    /// </summary>
    static long Consumable(WireClient client, Consumable item) =>
        Held(client, NetRequest.GetEpbLst, JsonKey.EpbLst, (int)item);

    [Fact]
    public void A_sale_pays_the_table_price_and_refuses_a_doubled_unknown_or_overdrawn_stack()
    {
        var client = SignIn(PreparedAccount.Veteran);
        var gold = client.Held(PointType.Gold);
        var (tonic, relic) = (
            (int)World.Items.Find((ItemType.Epb, (int)Vantorel.World.Items.Consumable.Tonic))!.SellGold,
            World.Items.Find((ItemType.EtcIt, (int)Curio.RelicOfAim))!.SellGold
        );

        // Two lines of one tonic are refused even though the stock of 30 would cover both. In the
        // list of two different items, the overdrawn second line stops the first from being sold
        // as well, as the unchanged gold below shows.
        foreach (
            var (request, body, refusal) in new (NetRequest, object, Refusal)[]
            {
                (NetRequest.EpbSell, new { EpbInfoLst = new[] { new[] { 11, 1 }, new[] { 11, 1 } } }, Refusal.BadValue),
                (NetRequest.EpbSell, new { EpbInfoLst = new[] { new[] { 11, 9_999 } } }, Refusal.NotEnough),
                (NetRequest.EpbSell, new { EpbInfoLst = new[] { new[] { 11, 0 } } }, Refusal.BadValue),
                (NetRequest.EpbSell, new { EpbInfoLst = new[] { new[] { 999, 1 } } }, Refusal.Unknown),
                (NetRequest.EpbSell, new { EpbInfoLst = Array.Empty<int[]>() }, Refusal.BadValue),
                (
                    NetRequest.EtcItSell,
                    new { EtcItInfoLst = new[] { new[] { 53, 5 }, new[] { 11, 9_999 } } },
                    Refusal.NotEnough
                ),
                (NetRequest.SoStnSell, new { SoStnLst = new[] { new[] { 99_999, 1 } } }, Refusal.Unknown),
            }
        )
            Assert.Equal((int)refusal, client.Try(request, body));
        Assert.Equal(gold, client.Held(PointType.Gold));
        Assert.Equal(30, Consumable(client, Vantorel.World.Items.Consumable.Tonic));

        client.Ask(NetRequest.EpbSell, new { EpbInfoLst = new[] { new[] { 11, 4 } } });
        // Sells the whole stock of 30, so the count drops to zero.
        client.Ask(NetRequest.EtcItSell, new { EtcItInfoLst = new[] { new[] { (int)Curio.RelicOfAim, 30 } } });

        Assert.Equal(gold + 4 * tonic + 30 * relic, client.Held(PointType.Gold));
        Assert.Equal(26, Consumable(client, Vantorel.World.Items.Consumable.Tonic));
        Assert.Equal(0, Sundry(client, Curio.RelicOfAim));
    }

    [Fact]
    public void A_soul_stone_sells_at_the_stone_gold_of_its_heros_birth_stars()
    {
        var client = SignIn(PreparedAccount.Veteran);
        // More than two stones, so the stack is not emptied by selling two.
        var stones = client.Overview()[JsonKey.SoStnLst]!.AsArray().First(row => (int)row![JsonKey.SoStn]! > 2)!;
        var hero = World.Units.Heroes.Find((int)stones[JsonKey.MonIdx]!)!;
        var gold = client.Held(PointType.Gold);

        client.Ask(NetRequest.SoStnSell, new { SoStnLst = new[] { new[] { hero.Id, 2 } } });

        Assert.Equal(gold + 2 * World.Units.Evolutions[hero.BirthStars].SoulStoneGold, client.Held(PointType.Gold));
    }

    [Fact]
    public void Opening_boxes_gives_exactly_as_many_draws_from_their_contents_by_weight()
    {
        var client = SignIn(PreparedAccount.Veteran);
        var box = World.Items.Find((ItemType.Epb, (int)Vantorel.World.Items.Consumable.TonicBox))!;

        var reply = client.Ask(NetRequest.ItemBoxUse, new { EpbIdx = box.Item.Id, EpbNum = 10 });
        // Each row gives the item's type, id and count, in the order ItemStack takes them.
        var drawn = reply[JsonKey.DwItLst]!
            .AsArray()
            .Select(row => new ItemStack((int)row![0]!, (int)row[1]!, (long)row[2]!))
            .ToList();

        Assert.Equal(10, drawn.Count);
        // Stacks compare by value, so a draw must match an entry of the box in its count too.
        Assert.All(drawn, item => Assert.Contains(item, box.Contents));
        Assert.Equal(20, Consumable(client, Vantorel.World.Items.Consumable.TonicBox));

        // Opening 11 fails although 20 boxes are left, so this is a limit on one request and not a
        // shortage. A plain tonic is refused because it is not a box.
        foreach (
            var (body, refusal) in new (object, Refusal)[]
            {
                (new { EpbIdx = box.Item.Id, EpbNum = 11 }, Refusal.BadValue),
                (new { EpbIdx = box.Item.Id, EpbNum = 0 }, Refusal.BadValue),
                (new { EpbIdx = (int)Vantorel.World.Items.Consumable.Tonic, EpbNum = 1 }, Refusal.BadValue),
            }
        )
            Assert.Equal((int)refusal, client.Try(NetRequest.ItemBoxUse, body));
        Assert.Equal(20, Consumable(client, Vantorel.World.Items.Consumable.TonicBox));
    }

    [Fact]
    public void Element_stones_compose_into_star_hearts_for_their_stones_and_gold()
    {
        var client = SignIn(PreparedAccount.Veteran);
        var rules = World.Rules;
        var (gold, hearts) = (client.Held(PointType.Gold), Sundry(client, Curio.StarHeart));
        // The five element stones have consecutive ids starting at the fire stone.
        var stones = Enumerable.Range(0, 5).Select(i => Sundry(client, Curio.FireStone + i)).ToArray();

        // Both refusals come after the balances were read, so anything they took would upset the
        // exact sums below.
        Assert.Equal((int)Refusal.NotEnough, client.Try(NetRequest.AttTpStnCps, new { CpsCnt = 9_999 }));
        Assert.Equal((int)Refusal.BadValue, client.Try(NetRequest.AttTpStnCps, new { CpsCnt = 0 }));
        client.Ask(NetRequest.AttTpStnCps, new { CpsCnt = 2 });

        Assert.Equal(hearts + 2, Sundry(client, Curio.StarHeart));
        Assert.Equal(gold - 2 * rules.PrismGold, client.Held(PointType.Gold));
        // Each of the five elements pays the full number of stones for each of the two hearts.
        Assert.Equal(
            stones.Select(held => held - 2 * rules.StonesPerPrism),
            Enumerable.Range(0, 5).Select(i => Sundry(client, Curio.FireStone + i))
        );
    }
}
