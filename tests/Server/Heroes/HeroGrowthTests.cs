/*
 * Tests summoning, bulk evolution, bulk experience, stigmata and ink brewing against a player
 * whose purse is set to exact amounts. A test signs in, uses Change to create heroes and grant
 * goods inside a server transaction, sends requests, and then reads the result back through
 * Stored. Empty has to run before the grants, because the final balances are checked as absolute
 * numbers. Costs come from the world tables, so the tests follow changes to those values.
 */
using Vantorel.Server.Heroes;

namespace Vantorel.Server.Tests.Heroes;

public class HeroGrowthTests : ServerTest
{
    static readonly GameWorld World = GameWorld.Default;
    /// <summary>
    /// Its star count is also the index of the evolution and birth rows used for its summoning
    /// prices.
    /// </summary>
    static readonly HeroDef FourStar = World.Units.Heroes.First(hero => hero.Stars == 4);

    /// <summary>Changes the signed-in player directly, as a reward would.</summary>
    T Change<T>(WireClient client, Func<Player, T> change) =>
        Server.Transact(transaction => change(transaction.Find(client.UserId)!));

    /// <summary>
    /// Wraps an action as a function with a dummy result, so both forms go through the same
    /// transaction.
    /// </summary>
    void Change(WireClient client, Action<Player> change) =>
        Change(
            client,
            player =>
            {
                change(player);
                return 0;
            }
        );

    /// <summary>Starts the player with no gold and none of these items, so that a test can count them exactly.</summary>
    static void Empty(Player player, params ItemStack[] items)
    {
        // Gold is set to zero while item stacks are removed outright; calling this without items
        // clears just the gold.
        player.Goods[ItemCode.Of(PointType.Gold)] = 0;
        foreach (var item in items)
            player.StacksOf(item.ItemType).Remove(item.Id);
    }

    Player Stored(WireClient client) => Server.Transact(transaction => transaction.Read(client.UserId)!);

    [Fact]
    public void Summoning_takes_soul_stones_and_gold_or_element_stones_and_refuses_without_changing_anything()
    {
        var client = SignIn();
        var step = World.Units.Evolutions[4];
        var birth = World.Units.Births[4];
        // The id of an element's stone is the element's number plus 8, so element 1 uses stone 9.
        var elementStone = (int)FourStar.Element + 8;
        Change(
            client,
            player =>
            {
                // Drops the soul stones of all heroes, so the one left over at the end can only
                // come from the grant below.
                player.Stacks.Remove(ItemType.SoStn);
                Empty(player, ItemStack.Of(ItemType.EtcIt, elementStone));
                // Gold covers one summoning by soul stones, and the element stones cover one by
                // the other method.
                player.Grant(
                    ItemStack.Of(ItemType.SoStn, FourStar.Id, step.SoulStones + 1),
                    ItemStack.Of(ItemType.EtcIt, elementStone, birth.StonesToSummon),
                    ItemStack.Of(PointType.Gold, step.Gold)
                );
            }
        );
        // Reads the stored player anew on each call, so it can be used before and after the
        // requests.
        int Owned() => Stored(client).Heroes.Values.Count(hero => hero.TableId == FourStar.Id);
        var before = Owned();

        client.Ask(NetRequest.MonCreate, new { MonIdx = FourStar.Id, SmnsMthd = SummonType.SoStn });
        // One stone over but no gold left: refused, the stone stays.
        Assert.Equal(
            (int)Refusal.NotEnough,
            client.Try(NetRequest.MonCreate, new { MonIdx = FourStar.Id, SmnsMthd = SummonType.SoStn })
        );
        // This succeeds with no gold left, which shows that the element stone method charges none.
        // The repeat fails because the stones are now gone.
        client.Ask(NetRequest.MonCreate, new { MonIdx = FourStar.Id, SmnsMthd = SummonType.EleStn });
        Assert.Equal(
            (int)Refusal.NotEnough,
            client.Try(NetRequest.MonCreate, new { MonIdx = FourStar.Id, SmnsMthd = SummonType.EleStn })
        );

        var player = Stored(client);
        // Two of the four requests were accepted, one for each method.
        Assert.Equal(before + 2, Owned());
        Assert.Equal(1, player.StacksOf(ItemType.SoStn).GetValueOrDefault(FourStar.Id));
        Assert.Equal(0, player.StacksOf(ItemType.EtcIt).GetValueOrDefault(elementStone));
        Assert.Equal(0, player.Held(ItemCode.Of(PointType.Gold)));
    }

    /// <summary>
    /// The last value is the raw refusal code. The "four" row names a hero that can be summoned, so
    /// its fault is the method None.
    /// </summary>
    [Theory]
    [InlineData(SummonType.EleStn, "common", 12)]
    [InlineData(SummonType.None, "four", 12)]
    [InlineData(SummonType.EleStn, "full bag", 16)]
    public void Summoning_refuses_common_folk_unknown_methods_and_a_full_bag(
        SummonType method,
        string case_,
        int expected
    )
    {
        var client = SignIn();
        var common = World.Units.Heroes.First(hero => hero.IsCommon);
        Change(
            client,
            player =>
            {
                // Plenty of stones for both heroes, so a shortage cannot be the cause of a
                // refusal.
                player.Grant(
                    ItemStack.Of(ItemType.EtcIt, (int)FourStar.Element + 8, 1000),
                    ItemStack.Of(ItemType.EtcIt, (int)common.Element + 8, 1000)
                );
                if (case_ == "full bag")
                    player.BagSizes[ItemType.Mon] = player.Heroes.Count;
            }
        );
        var id = case_ == "common" ? common.Id : FourStar.Id;
        Assert.Equal(expected, client.Try(NetRequest.MonCreate, new { MonIdx = id, SmnsMthd = method }));
    }

    [Fact]
    public void Bulk_evolution_raises_each_hero_in_place_pays_the_summed_gold_and_takes_the_gear_off_its_materials()
    {
        var client = SignIn();
        var step = World.Units.Evolutions[3];
        // The materials below are counted from Fodder alone, so the test holds only while this
        // step asks for no copies.
        Assert.Equal(0, step.Copies);
        var three = World.Units.Heroes.First(hero => hero.Stars == 3);
        var (mains, materials, piece) = Change(
            client,
            player =>
            {
                int[] Make(int count) =>
                    [.. Enumerable.Range(0, count).Select(_ => player.Create(ItemType.Mon, three.Id))];
                var mains = Make(2);
                // Far more experience than any cap needs, so training stops at the cap. A quarter
                // of the long range leaves room to add it to a total without overflow.
                foreach (var id in mains)
                    player.Train(player.Heroes[id], long.MaxValue / 4);
                var materials = Make(2 * step.Fodder);
                var piece = player.Create(ItemType.Equip, World.Gear.Pieces.First().Id);
                var worn = player.Heroes[materials[0]];
                // SetItem returns a new list, so the result has to be assigned back.
                worn.Equipment = worn.Equipment.SetItem(0, piece);
                Empty(player);
                // The spare 7 must be what remains, which proves that exactly two prices were
                // charged.
                player.Grant(ItemStack.Of(PointType.Gold, 2L * step.Gold + 7));
                return (mains, materials, piece);
            }
        );
        // Each entry is a main hero followed by its own share of materials. With a fodder of 3,
        // the first takes materials 0 to 2 and the second 3 to 5.
        var entries = mains
            .Select((main, i) => (int[])[main, .. materials.Skip(i * step.Fodder).Take(step.Fodder)])
            .ToArray();

        client.Ask(NetRequest.MonLstCps, new { MonCpsInfoLst = entries });

        var player = Stored(client);
        Assert.All(mains, id => Assert.Equal(4, player.Heroes[id].Evolution));
        Assert.All(materials, id => Assert.False(player.Heroes.ContainsKey(id)));
        // The material that wore the piece is gone, but the piece itself stays in the player's
        // equipment.
        Assert.Contains(piece, player.Equipment.Keys);
        Assert.Equal(7, player.Held(ItemCode.Of(PointType.Gold)));
    }

    /// <summary>
    /// In the cases about heroes the fault sits in the second entry while the first is sound, so
    /// applying entries one by one would leave a visible change.
    /// </summary>
    [Theory]
    [InlineData("locked material")]
    [InlineData("representative")]
    [InlineData("in a party")]
    [InlineData("below the cap")]
    [InlineData("too few materials")]
    [InlineData("one hero twice")]
    [InlineData("short of gold")]
    public void Bulk_evolution_refuses_the_whole_list_and_changes_nothing(string case_)
    {
        var client = SignIn();
        var step = World.Units.Evolutions[3];
        var three = World.Units.Heroes.First(hero => hero.Stars == 3);
        var entries = Change(
            client,
            player =>
            {
                var ready = player.Create(ItemType.Mon, three.Id);
                player.Train(player.Heroes[ready], long.MaxValue / 4);
                var main = player.Create(ItemType.Mon, three.Id);
                // Ten experience leaves this hero short of its cap; otherwise it is trained up to
                // it like the first.
                player.Train(player.Heroes[main], case_ == "below the cap" ? 10 : long.MaxValue / 4);
                int[] materials =
                [
                    .. Enumerable.Range(0, 2 * step.Fodder).Select(_ => player.Create(ItemType.Mon, three.Id)),
                ];
                // The last material falls in the second entry's share, so a lock, leadership or
                // party place spoils that entry.
                var last = materials[^1];
                switch (case_)
                {
                    case "locked material":
                        player.Heroes[last].IsLocked = true;
                        break;
                    case "representative":
                        player.LeaderId = last;
                        break;
                    case "in a party":
                        player.Parties[PartyType.ArenaDef] = [last];
                        break;
                }
                Empty(player);
                // One gold short of the sum still pays for the first entry, so the total has to be
                // checked as a whole.
                player.Grant(
                    ItemStack.Of(PointType.Gold, case_ == "short of gold" ? 2L * step.Gold - 1 : 2L * step.Gold)
                );
                int[] second =
                [
                    main,
                    .. materials.Skip(step.Fodder).Take(case_ == "too few materials" ? step.Fodder - 1 : step.Fodder),
                ];
                // Index 0 is the main hero, so this replaces the entry's first material with one
                // that the first entry already spends.
                if (case_ == "one hero twice")
                    second[1] = materials[0];
                return new[] { (int[])[ready, .. materials.Take(step.Fodder)], second };
            }
        );
        var before = Stored(client);

        // Accepts any refusal code, since the cases fail for different reasons.
        Assert.NotEqual(0, client.Try(NetRequest.MonLstCps, new { MonCpsInfoLst = entries }));

        var after = Stored(client);
        Assert.Equal(before.Heroes.Count, after.Heroes.Count);
        // The hero of the sound first entry must still have three stars.
        Assert.Equal(3, after.Heroes[entries[0][0]].Evolution);
        Assert.Equal(before.Held(ItemCode.Of(PointType.Gold)), after.Held(ItemCode.Of(PointType.Gold)));
    }

    [Fact]
    public void Bulk_experience_fills_each_hero_to_its_cap_in_turn_and_refuses_a_capped_hero()
    {
        var client = SignIn();
        var tonic = World.Items[(ItemType.Epb, (int)Consumable.GrandTonic)];
        var (first, second, capped, needFirst) = Change(
            client,
            player =>
            {
                var first = player.Create(ItemType.Mon, FourStar.Id);
                var second = player.Create(ItemType.Mon, FourStar.Id);
                var capped = player.Create(ItemType.Mon, FourStar.Id);
                player.Train(player.Heroes[capped], long.MaxValue / 4);
                Empty(player, ItemStack.Of(Consumable.GrandTonic));
                player.Grant(ItemStack.Of(Consumable.GrandTonic, 10));
                // Measured before any tonic is used, as the amount the first hero can take.
                return (first, second, capped, Growth.ExpToCap(player.Heroes[first], World));
            }
        );
        var items = new[] { new[] { tonic.Item.Id, 1 } };

        // The first hero could still grow, yet the capped one makes the whole request fail. The 9
        // tonics left at the end show that this attempt used none.
        Assert.Equal(
            (int)Refusal.AtLimit,
            client.Try(NetRequest.EpbUseMonLst, new { EpbInfoLst = items, MonInIdxLst = new[] { first, capped } })
        );
        client.Ask(NetRequest.EpbUseMonLst, new { EpbInfoLst = items, MonInIdxLst = new[] { first, second } });

        var player = Stored(client);
        Assert.Equal(9, player.StacksOf(ItemType.Epb)[tonic.Item.Id]);
        // One tonic is shared in list order. If the first hero needs 100 and the tonic gives 150,
        // they get 100 and 50; if it gives 80, they get 80 and 0.
        Assert.Equal(Math.Min(needFirst, tonic.Value), player.Heroes[first].Exp);
        Assert.Equal(Math.Max(0, tonic.Value - needFirst), player.Heroes[second].Exp);
    }

    [Fact]
    public void A_stigmata_roll_waits_until_it_is_applied_and_only_to_its_own_hero()
    {
        var client = SignIn();
        var ink = World.Gear.Inks.First();
        var (hero, other, young) = Change(
            client,
            player =>
            {
                var hero = player.Create(ItemType.Mon, FourStar.Id);
                var other = player.Create(ItemType.Mon, FourStar.Id);
                var young = player.Create(ItemType.Mon, FourStar.Id);
                foreach (var id in new[] { hero, other })
                {
                    // Evolution is set before training because it decides the level cap at which
                    // training stops.
                    player.Heroes[id].Evolution = 6;
                    player.Train(player.Heroes[id], long.MaxValue / 4);
                }
                Empty(player, ItemStack.Of(ink.Ink));
                // Pays for exactly two rolls, so the third one at the end is refused with
                // NotEnough.
                player.Grant(ItemStack.Of(ink.Ink, ink.Need * 2), ItemStack.Of(PointType.Gold, ink.Gold * 2L));
                return (hero, other, young);
            }
        );
        var roll = new { MonInIdx = hero, StgmIdx = (int)ink.Ink };

        Assert.Equal(
            (int)Refusal.LevelTooLow,
            client.Try(NetRequest.MonStgm, new { MonInIdx = young, StgmIdx = (int)ink.Ink })
        );
        // Nothing has been rolled yet, so there is nothing to apply.
        Assert.Equal((int)Refusal.Unknown, client.Try(NetRequest.MonChgStgm, new { MonInIdx = hero }));
        var first = client.Ask(NetRequest.MonStgm, roll)[JsonKey.MonStgm]!.AsObject();
        Assert.Equal(World.Gear.StigmataSlots.Count(), first.Count);
        // The pending roll belongs to the first hero, so another hero that is just as ready cannot
        // take it.
        Assert.Equal((int)Refusal.Unknown, client.Try(NetRequest.MonChgStgm, new { MonInIdx = other }));
        // A second roll replaces the pending one; the comparison below expects its options, in the
        // same order, on the hero.
        var second = client.Ask(NetRequest.MonStgm, roll)[JsonKey.MonStgm]!.AsObject();
        var applied = client.Ask(NetRequest.MonChgStgm, new { MonInIdx = hero })[JsonKey.MonLst]![0]![JsonKey.StgmLst]!;

        Assert.Equal(
            second.Select(option => option.Value!.ToJsonString()),
            applied.AsArray().Select(option => option!.ToJsonString())
        );
        foreach (var option in Stored(client).Heroes[hero].Stigmata)
        {
            var range = World.Gear.Stats[option.Stat].Stigma;
            Assert.InRange(option.Tenths, range.Min, range.Max);
        }
        Assert.Equal((int)Refusal.NotEnough, client.Try(NetRequest.MonStgm, roll));
        // Applying used up the pending roll, so it cannot be applied twice.
        Assert.Equal((int)Refusal.Unknown, client.Try(NetRequest.MonChgStgm, new { MonInIdx = hero }));
    }

    [Fact]
    public void Brewing_an_ink_takes_every_material_of_its_recipe_times_the_count()
    {
        var client = SignIn();
        var recipe = World.Gear.InkRecipes.First();
        Change(
            client,
            player =>
            {
                Empty(player, [.. recipe.Materials, ItemStack.Of(recipe.Ink)]);
                // Materials for two brews but gold for three, so asking for three fails on the
                // materials. The with expression copies each stack and leaves the recipe itself
                // unchanged.
                player.Grant([
                    .. recipe.Materials.Select(m => m with { Count = m.Count * 2 }),
                    ItemStack.Of(PointType.Gold, recipe.Gold * 3L),
                ]);
            }
        );

        Assert.Equal(
            (int)Refusal.NotEnough,
            client.Try(NetRequest.MonStgmCps, new { StgmCpsIdx = (int)recipe.Ink, CpsCnt = 3 })
        );
        client.Ask(NetRequest.MonStgmCps, new { StgmCpsIdx = (int)recipe.Ink, CpsCnt = 2 });

        var player = Stored(client);
        Assert.Equal(2, player.StacksOf(ItemType.EtcIt).GetValueOrDefault((int)recipe.Ink));
        Assert.All(recipe.Materials, m => Assert.Equal(0, player.StacksOf(m.ItemType).GetValueOrDefault(m.Id)));
        // Three prices were granted and two spent, so one remains; the refused brew charged
        // nothing.
        Assert.Equal(recipe.Gold, player.Held(ItemCode.Of(PointType.Gold)));
    }
}
