/*
 * Checks hero growth by sending requests through a signed-in client and comparing the replies and
 * the stored player with the numbers in the world tables. xUnit builds a new instance for each
 * test, so the constructor's sign-in and gold grant run before each one. Give and Change set up
 * heroes and goods directly on the server, without a request. Unchanged wraps an attempt that must
 * be refused: it serialises the player before and after and requires both texts to match.
 */
using System.Text.Json;

namespace Vantorel.Server.Tests.Heroes;

public class GrowthTests : ServerTest
{
    static readonly GameWorld World = GameWorld.Default;

    // Tansy and Pim are born with three stars; the star sprite is a material of three stars, the owl sage one of five.
    const int Tansy = 2;
    const int Pim = 11;
    const int StarSprite = 4099;
    const int WiseOwl = 4164;
    const int OwlSage = 4165;

    readonly WireClient client;

    public GrowthTests()
    {
        // Signing in must come first, because Change finds the player by the client's user id.
        client = SignIn();
        Change(player => player.Grant(ItemStack.Of(PointType.Gold, 5_000_000)));
    }

    [Fact]
    public void Experience_items_raise_a_hero_to_its_cap_and_no_further()
    {
        // Tansy keeps her birth evolution of three here, so row 3 of the evolution table sets the
        // cap checked below.
        var hero = Give(Tansy);
        Change(player => player.Grant(ItemStack.Of(Consumable.RoyalTonic, 3)));

        // Each inner pair is an item id and a count, so this spends two of the three tonics and
        // leaves the [14,1] expected below.
        var reply = client.Ask(NetRequest.EpbUse, new { EpbInfoLst = new[] { new[] { 14, 2 } }, MonInIdx = hero });
        var record = reply[JsonKey.MonLst]!.AsArray().Single()!;
        Assert.Equal(World.Units.Evolutions[3].MaxLevel, (int)record[JsonKey.MonLv]!);
        Assert.True((int)record[JsonKey.MonFP]! > 0);
        Assert.Contains("[14,1]", reply[JsonKey.EpbLst]!.ToJsonString());

        Unchanged(
            () => client.Try(NetRequest.EpbUse, new { EpbInfoLst = new[] { new[] { 14, 1 } }, MonInIdx = hero }),
            Refusal.LevelCapReached
        );
        // A fresh hero can still gain levels, so asking for two tonics with one left fails on the
        // count and not on the cap.
        var fresh = Give(Tansy);
        Unchanged(
            () => client.Try(NetRequest.EpbUse, new { EpbInfoLst = new[] { new[] { 14, 2 } }, MonInIdx = fresh }),
            Refusal.NotEnough
        );
        Unchanged(
            () => client.Try(NetRequest.EpbUse, new { EpbInfoLst = new[] { new[] { 17, 1 } }, MonInIdx = fresh }),
            Refusal.BadValue
        );
    }

    [Fact]
    public void Evolution_spends_gold_and_its_materials_whose_gear_comes_off()
    {
        var step = World.Units.Evolutions[3];
        var hero = Give(Tansy, level: step.MaxLevel);
        // The ids are later compared with a sorted list, so this relies on heroes created later
        // getting higher ids.
        int[] materials = [Give(Pim), Give(StarSprite), Give(Tansy, evolution: 3)];
        var piece = 0;
        Change(player =>
        {
            piece = player.Create(ItemType.Equip, World.Gear.Pieces.First().Id);
            player.Heroes[materials[0]].Equipment = [piece, 0, 0, 0, 0, 0];
        });
        var gold = client.Held(PointType.Gold);

        var reply = client.Ask(NetRequest.MonsCps, new { MonInIdx = hero, MtrMonInIdxLst = materials });

        var records = reply[JsonKey.MonLst]!.AsArray();
        Assert.Equal(4, (int)records.Single(r => (int)r![JsonKey.MonInIdx]! == hero)![JsonKey.EvIdx]!);
        // A spent material comes back as a record that keeps its own id but has a hero kind of 0.
        Assert.Equal(
            materials,
            records.Where(r => (int)r![JsonKey.MonIdx]! == 0).Select(r => (int)r![JsonKey.MonInIdx]!).Order()
        );
        Assert.Equal(gold - step.Gold, client.Held(PointType.Gold));
        Change(player => Assert.True(player.Equipment.ContainsKey(piece)));
    }

    [Fact]
    public void A_growth_step_that_the_server_refuses_changes_nothing()
    {
        var step = World.Units.Evolutions[3];
        var hero = Give(Tansy, level: step.MaxLevel);
        var low = Give(Tansy, level: step.MaxLevel - 1);
        // Together these three are a valid set, so the gold case at the end can fail on the price
        // alone.
        int[] fodder = [Give(Pim), Give(Pim), Give(StarSprite)];
        var locked = Give(Pim, locked: true);
        var leader = 0;
        var inParty = 0;
        Change(player =>
        {
            leader = player.LeaderId;
            // Zero marks an empty slot. Skipping the leader keeps this case separate from the
            // leader's own refusal.
            inParty = player.Parties[PartyType.MainParty].First(id => id != 0 && id != leader);
        });
        Refusal Evolve(int target, params int[] materials) =>
            (Refusal)client.Try(NetRequest.MonsCps, new { MonInIdx = target, MtrMonInIdxLst = materials });

        // Each row spoils one thing in a sound request. The rows can share the same heroes because
        // Unchanged proves that the refused attempt before took nothing.
        foreach (
            var (why, expected) in new (Func<Refusal>, Refusal)[]
            {
                (() => Evolve(hero, fodder[0], fodder[1], locked), Refusal.HeroInUse),
                (() => Evolve(hero, fodder[0], fodder[1], leader), Refusal.HeroInUse),
                (() => Evolve(hero, fodder[0], fodder[1], inParty), Refusal.HeroInUse),
                (() => Evolve(hero, fodder[0], fodder[1]), Refusal.WrongMaterials),
                (() => Evolve(hero, fodder[0], fodder[1], fodder[1]), Refusal.BadValue),
                (() => Evolve(hero, fodder[0], fodder[1], hero), Refusal.BadValue),
                (() => Evolve(low, fodder[0], fodder[1], fodder[2]), Refusal.LevelTooLow),
                (() => Evolve(hero, fodder[0], fodder[1], 999_999), Refusal.NotOwned),
            }
        )
            Unchanged(why, expected);

        // One gold below the price. This comes after the other evolution cases because it
        // overwrites the gold they need.
        Change(player => player.Goods[ItemCode.Of(PointType.Gold)] = step.Gold - 1);
        Unchanged(() => Evolve(hero, fodder), Refusal.NotEnough);
        // One locked hero blocks the whole sale, so the free hero listed before it stays too.
        Unchanged(
            () => (Refusal)client.Try(NetRequest.MonSell, new { MonInIdxLst = new[] { fodder[0], locked } }),
            Refusal.HeroInUse
        );
    }

    [Fact]
    public void A_skill_level_spends_a_copy_or_a_skill_material_of_at_least_the_heros_birth_stars()
    {
        var hero = Give(Tansy);
        var gold = client.Held(PointType.Gold);
        Refusal Raise(int material) =>
            (Refusal)client.Try(NetRequest.MonSkLvUp, new { MonInIdx = hero, MtrMonInIdx = material });

        // The default Refusal is zero, the code of an accepted request.
        Assert.Equal(default, Raise(Give(Tansy)));
        Assert.Equal(default, Raise(Give(OwlSage)));
        var other = Give(Pim);
        Unchanged(() => Raise(other), Refusal.WrongMaterials);
        // The first raise costs entry 0 and the second entry 1; the refused one in between costs
        // nothing.
        Assert.Equal(gold - World.Rules.SkillGold[0] - World.Rules.SkillGold[1], client.Held(PointType.Gold));

        // The owlet fails for a hero of five stars, while the owl sage above passed for one of
        // three.
        var owlet = Give(WiseOwl);
        var sage = Give(Kazran());
        Unchanged(
            () => (Refusal)client.Try(NetRequest.MonSkLvUp, new { MonInIdx = sage, MtrMonInIdx = owlet }),
            Refusal.WrongMaterials
        );
        Change(player => player.Heroes[hero].SkillLevel = Growth.MaxSkillLevel);
        // The copy is created before the attempt, since creating it inside would itself change the
        // state being compared.
        var copy = Give(Tansy);
        Unchanged(() => Raise(copy), Refusal.AtLimit);
    }

    [Fact]
    public void Transcendence_costs_star_hearts_and_gold_and_lifts_the_level_cap()
    {
        var hero = Give(Tansy, evolution: 6, level: 60);
        var young = Give(Tansy, evolution: 5, level: 50);
        var first = World.Units.Transcendence[1];
        // Exactly one step's hearts are granted, so a second step later fails with NotEnough.
        Change(player => player.Grant(ItemStack.Of(Curio.StarHeart, first.Stones)));
        var gold = client.Held(PointType.Gold);

        Unchanged(() => (Refusal)client.Try(NetRequest.MonTran, new { MonInIdx = young }), Refusal.BadValue);
        var reply = client.Ask(NetRequest.MonTran, new { MonInIdx = hero });
        Assert.Equal(1, (int)reply[JsonKey.MonLst]![0]![JsonKey.TranCnt]!);
        Assert.Equal(gold - first.Gold, client.Held(PointType.Gold));
        Unchanged(() => (Refusal)client.Try(NetRequest.MonTran, new { MonInIdx = hero }), Refusal.NotEnough);

        // Five tonics carry enough experience to reach the new cap, and the exact level checked
        // next shows that it still holds.
        Change(player => player.Grant(ItemStack.Of(Consumable.RoyalTonic, 5)));
        client.Ask(NetRequest.EpbUse, new { EpbInfoLst = new[] { new[] { 14, 5 } }, MonInIdx = hero });
        Change(player => Assert.Equal(first.MaxLevel, player.Heroes[hero].Level));

        Change(player => player.Heroes[hero].Transcendence = World.Units.Transcendence.Max(step => step.Step));
        Unchanged(() => (Refusal)client.Try(NetRequest.MonTran, new { MonInIdx = hero }), Refusal.AtLimit);
    }

    [Fact]
    public void A_sold_hero_pays_gold_by_its_stars_and_element_stones_by_its_birth()
    {
        // Evolution 4 differs from the three birth stars, so a mix-up between the two price tables
        // would show.
        var hero = Give(Tansy, evolution: 4);
        var gold = client.Held(PointType.Gold);

        var reply = client.Ask(NetRequest.MonSell, new { MonInIdxLst = new[] { hero } });

        Assert.Equal(gold + World.Units.Evolutions[4].SellGold, client.Held(PointType.Gold));
        Assert.Contains(
            $"[{(int)Curio.FireStone},{World.Units.Births[3].StonesWhenSold}]",
            reply[JsonKey.EtcItLst]!.ToJsonString()
        );
    }

    /// <summary>
    /// The discount is truncated, not the price: 999 at 300 per mille gives 299.7, cut to 299,
    /// which leaves 700. Truncating the price of 699.3 would give 699. The last row goes beyond the
    /// int range.
    /// </summary>
    [Theory]
    [InlineData(10000, 150, 8500, 15)]
    [InlineData(10000, 155, 8450, 15)]
    [InlineData(999, 300, 700, 30)]
    [InlineData(800_000, 0, 800_000, 0)]
    [InlineData(3_000_000_000, 999, 3_000_000, 99)]
    public void A_sale_takes_its_share_in_per_mille_truncated(long price, int perMille, long paid, int percent)
    {
        Assert.Equal(paid, EventDiscount.Apply(price, perMille));
        Assert.Equal(percent, EventDiscount.Percent(perMille));
    }

    static int Kazran() => World.Units.Heroes.First(hero => hero.Stars == 5).Id;

    [Fact]
    public void An_evolution_and_a_skill_level_count_toward_their_quests()
    {
        int Count(QuestGoal goal)
        {
            var count = 0;
            // A goal without a tally yet reads as zero.
            Change(player => count = player.Tallies[ShopResetType.None].GetValueOrDefault(goal));
            return count;
        }
        var step = World.Units.Evolutions[3];
        var hero = Give(Tansy, level: step.MaxLevel);
        client.Ask(
            NetRequest.MonsCps,
            new { MonInIdx = hero, MtrMonInIdxLst = new[] { Give(Pim), Give(StarSprite), Give(Tansy, evolution: 3) } }
        );
        client.Ask(NetRequest.MonSkLvUp, new { MonInIdx = hero, MtrMonInIdx = Give(Tansy) });

        Assert.Equal((1, 1), (Count(QuestGoal.EvolveHero), Count(QuestGoal.LevelSkill)));
    }

    /// <summary>
    /// Creates a hero directly in the player's bag and returns its id; a null evolution keeps the
    /// one that creation gave it.
    /// </summary>
    int Give(int tableId, int? evolution = null, int level = 1, bool locked = false)
    {
        var id = 0;
        Change(player =>
        {
            id = player.Create(ItemType.Mon, tableId);
            var hero = player.Heroes[id];
            // Experience is set to the start of the level so that the two agree.
            hero.Evolution = evolution ?? hero.Evolution;
            (hero.Level, hero.Exp, hero.IsLocked) = (level, World.Balance.HeroLevels.Start(level), locked);
        });
        return id;
    }

    void Change(Action<Player> change) => Server.Alter(client.UserId, change);

    string State()
    {
        var state = "";
        Change(player => state = JsonSerializer.Serialize(player, StoredJson.Default.Player));
        return state;
    }

    /// <summary>
    /// Runs the attempt once between two snapshots, so whatever the attempt's lambda does counts as
    /// a change.
    /// </summary>
    void Unchanged(Func<Refusal> attempt, Refusal expected)
    {
        var before = State();
        Assert.Equal(expected, attempt());
        Assert.Equal(before, State());
    }

    /// <summary>
    /// Takes lambdas that return the raw code from Try and casts it for the overload above.
    /// </summary>
    void Unchanged(Func<int> attempt, Refusal expected) => Unchanged(() => (Refusal)attempt(), expected);
}
