/*
 * Tests what a player can do with gear: wearing, swapping, refining, composing, selling,
 * transcending, relics and keepsakes. The helpers With, Change and Give read or set up the player
 * inside a server transaction, while the action under test goes over the wire through the client,
 * by Ask when it should succeed and by Refused when it should not. Results are then checked in the
 * stored player as well as in the reply. Refusal checks are mostly paired with a check that gold
 * or gear is unchanged, since a refused request must spend nothing.
 */
using System.Text.Json.Nodes;

namespace Vantorel.Server.Tests.Equipment;

public sealed class EquipmentTests : ServerTest
{
    static readonly GameWorld World = GameWorld.Default;

    /// <summary>
    /// The test framework builds a new instance of the class for each test, so every test has its
    /// own sign-in.
    /// </summary>
    readonly WireClient client;

    public EquipmentTests() => client = SignIn(PreparedAccount.Veteran);

    /// <summary>
    /// Runs the function inside a transaction. A lazy query returned from here would run after the
    /// transaction has ended, so callers turn their results into arrays or copies first.
    /// </summary>
    T With<T>(Func<Player, T> look) => Server.Transact(transaction => look(transaction.Find(client.UserId)!));

    /// <summary>
    /// With needs a result, so a dummy zero is returned.
    /// </summary>
    void Change(Action<Player> change) =>
        With(player =>
        {
            change(player);
            return 0;
        });

    /// <summary>A new, unworn piece of the first kind that passes.</summary>
    int Give(Func<PieceDef, bool> kind, int refine = 0, int transCount = 0) =>
        With(player =>
        {
            var id = player.Create(ItemType.Equip, World.Gear.Pieces.First(kind).Id);
            // The piece is replaced by a changed copy, so it must be written back under its id.
            player.Equipment[id] = player.Equipment[id] with { Refine = refine, TransCount = transCount };
            return id;
        });

    /// <summary>
    /// A detail of 0 accepts any; another value must match, such as the weapon type a hero can
    /// hold.
    /// </summary>
    static Func<PieceDef, bool> Of(EquipmentType type, EquipmentGrade grade, int detail = 0) =>
        piece =>
            piece.Class.Type == type && piece.Grade.Grade == grade && (detail == 0 || piece.Class.Detail == detail);

    /// <summary>A hero in no gear, and what its slots take.</summary>
    (int Id, int Weapon, int Armour) Bare()
    {
        // Slots hold piece ids, and 0 stands for an empty slot.
        var hero = With(player => player.Heroes.Values.First(hero => hero.Equipment.All(id => id == 0)));
        var unit = World.Units.All[hero.TableId];
        return (hero.Id, (int)unit.WeaponType, (int)unit.Training.Armor);
    }

    /// <summary>
    /// Gives null once the piece is gone, whatever the return type says; tests rely on this to see
    /// that a piece was spent.
    /// </summary>
    Piece PieceOf(int id) => With(player => player.Equipment.GetValueOrDefault(id))!;

    int[] Worn(int hero) => With(player => player.Heroes[hero].Equipment.ToArray());

    /// <summary>
    /// Finds the row of a reply's list with the given id, or null if the reply has none.
    /// </summary>
    static JsonNode? Entry(JsonNode reply, string list, string key, int id) =>
        reply[list]!.AsArray().FirstOrDefault(entry => (int)entry![key]! == id);

    Refusal Refused(NetRequest request, object body) => (Refusal)client.Try(request, body);

    [Fact]
    public void Wearing_moves_a_ring_between_slots_and_takes_a_piece_from_another_hero_whose_power_falls()
    {
        var (hero, weapon, _) = Bare();
        var sword = Give(Of(EquipmentType.Weapon, EquipmentGrade.Epic, weapon));
        var ring = Give(Of(EquipmentType.Ring, EquipmentGrade.Epic));
        // Each pair is a slot, counted from 1, and a piece id. Slot 5 is therefore index 4 in the
        // array that Worn returns.
        var reply = client.Ask(
            NetRequest.MonChgEquip,
            new { MonInIdx = hero, EquiInIdxLst = new[] { new[] { 1, sword }, [5, ring] } }
        );
        Assert.Equal([sword, 0, 0, 0, ring, 0], Worn(hero));
        Assert.True((int)Entry(reply, JsonKey.MonLst, JsonKey.MonInIdx, hero)![JsonKey.MonFP]! > 0);

        // Only slot 6 is named, yet slot 5 must end up empty, since a ring cannot be in two
        // places.
        client.Ask(NetRequest.MonChgEquip, new { MonInIdx = hero, EquiInIdxLst = new[] { new[] { 6, ring } } });
        Assert.Equal([sword, 0, 0, 0, 0, ring], Worn(hero));

        var other = With(player => player.Heroes.Values.First(other => other.Id != hero && other.Equipment[4] == 0)).Id;
        // Taken while the hero still wears the ring, to compare with the power reported after it
        // is lost.
        var before = With(player => player.PowerOf(player.Heroes[hero]));
        reply = client.Ask(
            NetRequest.MonChgEquip,
            new { MonInIdx = other, EquiInIdxLst = new[] { new[] { 5, ring } } }
        );
        Assert.Equal(ring, Worn(other)[4]);
        Assert.Equal(0, Worn(hero)[5]);
        // The request names only the other hero, but the reply must also report the one who lost
        // the ring.
        Assert.True((int)Entry(reply, JsonKey.MonLst, JsonKey.MonInIdx, hero)![JsonKey.MonFP]! < before);

        // A piece id of 0 takes off what the slot holds.
        client.Ask(NetRequest.MonChgEquip, new { MonInIdx = hero, EquiInIdxLst = new[] { new[] { 1, 0 } } });
        Assert.Equal([0, 0, 0, 0, 0, 0], Worn(hero));
    }

    [Fact]
    public void Wearing_refuses_what_does_not_fit_repeats_and_what_is_not_the_players()
    {
        var (hero, weapon, armour) = Bare();
        var ring = Give(Of(EquipmentType.Ring, EquipmentGrade.Rare));
        // Steps to the next kind and wraps round, so it never equals the hero's own: 2 gives 3 and
        // 6 gives 1. The armour below does the same over three kinds.
        var wrongSword = Give(Of(EquipmentType.Weapon, EquipmentGrade.Rare, weapon % 6 + 1));
        var wrongArmour = Give(Of(EquipmentType.Armor, EquipmentGrade.Rare, armour % 3 + 1));
        // Ids count per player, so another player's piece is one this player has not got.
        var theirs = With(player => player.LastId + 1);

        // Besides pieces in slots they do not fit, the list has one ring in two slots, one slot
        // named twice, a slot past the sixth and a piece the player lacks.
        int[][][] refused =
        [
            [
                [1, ring],
            ],
            [
                [5, wrongSword],
            ],
            [
                [2, wrongArmour],
            ],
            [
                [5, ring],
                [6, ring],
            ],
            [
                [5, ring],
                [5, 0],
            ],
            [
                [7, ring],
            ],
            [
                [1, theirs],
            ],
        ];
        Assert.All(
            refused,
            pairs =>
                Assert.NotEqual(0, (int)Refused(NetRequest.MonChgEquip, new { MonInIdx = hero, EquiInIdxLst = pairs }))
        );
        // Some lists begin with a pair that is valid alone, so empty slots also show that a
        // refused list is not carried out in part.
        Assert.Equal([0, 0, 0, 0, 0, 0], Worn(hero));
    }

    [Fact]
    public void Two_heroes_swap_their_gear_and_runes()
    {
        // The copies keep the values from before the swap, so that a and b can be compared with
        // what the heroes hold afterwards.
        var heroes = With(player =>
            player
                .Heroes.Values.Where(hero => hero.Equipment.Any(id => id != 0))
                .Take(2)
                .Select(hero => hero with { })
                .ToArray()
        );
        var (a, b) = (heroes[0], heroes[1]);
        // Weapons change hands only if both heroes use the same type; otherwise each keeps its
        // own, which the check on slot 0 allows for.
        var fits = World.Units.All[a.TableId].WeaponType == World.Units.All[b.TableId].WeaponType;
        var reply = client.Ask(
            NetRequest.MonsSwpItems,
            new { MonInIdxLst = new[] { a.Id, b.Id }, ItTpLst = new[] { 99, 101 } }
        );

        Assert.Equal(
            a.Runes.SelectMany(slots => slots),
            With(player => player.Heroes[b.Id].Runes.SelectMany(slots => slots))
        );
        Assert.Equal(a.Equipment[4], Worn(b.Id)[4]);
        Assert.Equal(fits ? a.Equipment[0] : b.Equipment[0], Worn(b.Id)[0]);
        Assert.NotNull(Entry(reply, JsonKey.MonLst, JsonKey.MonInIdx, a.Id));
        Assert.NotNull(Entry(reply, JsonKey.MonLst, JsonKey.MonInIdx, b.Id));
        // A hero cannot swap with itself.
        Assert.Equal(
            Refusal.BadValue,
            Refused(NetRequest.MonsSwpItems, new { MonInIdxLst = new[] { a.Id, a.Id }, ItTpLst = new[] { 99 } })
        );
    }

    [Fact]
    public void A_refine_spends_its_materials_either_way_and_a_failure_makes_the_next_likelier()
    {
        var main = Give(Of(EquipmentType.Weapon, EquipmentGrade.Set));
        var gold = client.Held(PointType.Gold);
        var attempts = 0;
        bool success;
        do
        {
            var material = Give(Of(EquipmentType.Ring, EquipmentGrade.Normal));
            // Read before the attempt, because the attempt either raises it by 70 or clears it.
            var bonus = PieceOf(main).RefineBonus;
            var reply = client.Ask(NetRequest.EquipRef, new { EquiInIdx = main, MtrEquiInIdxLst = new[] { material } });
            attempts++;
            success = (bool)reply[JsonKey.BSuccess]!;
            // The material is gone whether the attempt succeeded or not, and the reply reports it
            // with a table id of 0.
            Assert.Null(PieceOf(material));
            Assert.Equal(0, (int)Entry(reply, JsonKey.EquiLst, JsonKey.Idx, material)![JsonKey.EquiIdx]!);
            // Failures add up: after two in a row the bonus is 140, and the success that follows
            // sets it back to 0.
            Assert.Equal(success ? 0 : bonus + 70, PieceOf(main).RefineBonus);
        } while (!success);

        // Success at the first try would leave the growing bonus unchecked, so at least one
        // failure is required.
        Assert.True(attempts > 1, "a one-in-fourteen chance should fail at least once here");
        Assert.Equal(1, PieceOf(main).Refine);
        var set = World.Gear.Grades[EquipmentGrade.Set];
        // Failed attempts are charged too, each at the price of the first refine level.
        Assert.Equal(gold - attempts * set.RefineGold(1), client.Held(PointType.Gold));
    }

    [Fact]
    public void Certain_materials_always_refine_and_refused_materials_spend_nothing()
    {
        var main = Give(Of(EquipmentType.Armor, EquipmentGrade.Normal));
        var certain = Give(Of(EquipmentType.Ring, EquipmentGrade.Set));
        var worn = With(player => player.Heroes.Values.First(hero => hero.Equipment[0] != 0).Equipment[0]);
        var transcended = Give(Of(EquipmentType.Weapon, EquipmentGrade.Set), refine: 20, transCount: 1);
        var gold = client.Held(PointType.Gold);

        // Each of these rings is new and unworn, so only their number can be the reason for
        // refusal.
        var eleven = Enumerable.Range(0, 11).Select(_ => Give(Of(EquipmentType.Ring, EquipmentGrade.Normal))).ToArray();
        // In order: no material, the piece itself, one material twice, a worn piece, a transcended
        // piece and too many.
        int[][] refused =
        [
            [],
            [main],
            [certain, certain],
            [worn],
            [transcended],
            eleven,
        ];
        Assert.All(
            refused,
            materials =>
                Assert.NotEqual(
                    0,
                    (int)Refused(NetRequest.EquipRef, new { EquiInIdx = main, MtrEquiInIdxLst = materials })
                )
        );
        Assert.Equal(gold, client.Held(PointType.Gold));
        // This ring was named in a refused request and must survive it, as it is used for real
        // next.
        Assert.NotNull(PieceOf(certain));

        Assert.True(
            (bool)
                client.Ask(NetRequest.EquipRef, new { EquiInIdx = main, MtrEquiInIdxLst = new[] { certain } })[
                    JsonKey.BSuccess
                ]!
        );
        Assert.Equal(1, PieceOf(main).Refine);
    }

    [Fact]
    public void Two_full_pieces_of_a_grade_make_one_of_the_next_of_the_main_pieces_kind()
    {
        var epic = World.Gear.Grades[EquipmentGrade.Epic];
        // The main piece is a shoe of detail 2 and the material a ring, so the result shows which
        // of the two decides the kind.
        var main = Give(Of(EquipmentType.Shoes, EquipmentGrade.Epic, 2), refine: epic.MaxRefine);
        var material = Give(Of(EquipmentType.Ring, EquipmentGrade.Epic), refine: epic.MaxRefine);
        // This one matches in grade but is not fully refined; the rare ring below is of another
        // grade.
        var unfinished = Give(Of(EquipmentType.Ring, EquipmentGrade.Epic), refine: 3);
        var rare = Give(Of(EquipmentType.Ring, EquipmentGrade.Rare), refine: 10);
        var unique = World.Gear.Grades[EquipmentGrade.Unique];
        var (topMain, topMaterial) = (
            Give(Of(EquipmentType.Ring, EquipmentGrade.Unique), refine: unique.MaxRefine),
            Give(Of(EquipmentType.Ring, EquipmentGrade.Unique), refine: unique.MaxRefine)
        );
        var gold = client.Held(PointType.Gold);

        Assert.Equal(
            Refusal.BadValue,
            Refused(NetRequest.EquipCps, new { Mtr1EquiInIdx = main, Mtr2EquiInIdx = unfinished })
        );
        Assert.Equal(
            Refusal.BadValue,
            Refused(NetRequest.EquipCps, new { Mtr1EquiInIdx = main, Mtr2EquiInIdx = rare })
        );
        Assert.Equal(
            Refusal.BadValue,
            Refused(NetRequest.EquipCps, new { Mtr1EquiInIdx = main, Mtr2EquiInIdx = main })
        );
        // The top grades compose into nothing, however full.
        Assert.Equal(
            Refusal.BadValue,
            Refused(NetRequest.EquipCps, new { Mtr1EquiInIdx = topMain, Mtr2EquiInIdx = topMaterial })
        );
        Assert.NotNull(PieceOf(topMain));
        Assert.Equal(gold, client.Held(PointType.Gold));

        var made = (int)
            client.Ask(NetRequest.EquipCps, new { Mtr1EquiInIdx = main, Mtr2EquiInIdx = material })[JsonKey.ResultIdx]!;
        var def = World.Gear.Pieces[PieceOf(made).TableId];
        // The kind and detail come from the main piece, and the grade is one step above epic.
        Assert.Equal(
            (EquipmentType.Shoes, 2, EquipmentGrade.Unique),
            (def.Class.Type, def.Class.Detail, def.Grade.Grade)
        );
        Assert.Null(PieceOf(main));
        Assert.Null(PieceOf(material));
        // The price is that of the grade put in, not of the grade made.
        Assert.Equal(gold - epic.ComposeGold, client.Held(PointType.Gold));
    }

    [Fact]
    public void Selling_pays_each_pieces_price_and_refuses_worn_or_repeated_pieces_whole()
    {
        var rare = Give(Of(EquipmentType.Ring, EquipmentGrade.Rare));
        var transcended = Give(Of(EquipmentType.Weapon, EquipmentGrade.Set), refine: 20, transCount: 2);
        var worn = With(player => player.Heroes.Values.First(hero => hero.Equipment[0] != 0).Equipment[0]);
        var gold = client.Held(PointType.Gold);

        // The rare ring could be sold alone, but a worn piece beside it stops the whole sale. The
        // ring is then still there to be sold below.
        Assert.Equal(Refusal.BadValue, Refused(NetRequest.EquipSell, new { EquiInIdxLst = new[] { rare, worn } }));
        Assert.Equal(Refusal.BadValue, Refused(NetRequest.EquipSell, new { EquiInIdxLst = new[] { rare, rare } }));
        Assert.Equal(gold, client.Held(PointType.Gold));

        client.Ask(NetRequest.EquipSell, new { EquiInIdxLst = new[] { rare, transcended } });
        // The rare ring is priced by its grade, the transcended weapon by how often it has been
        // transcended, here twice.
        Assert.Equal(
            gold + World.Gear.Grades[EquipmentGrade.Rare].SellGold + GearGrowth.TranscendedSellGold(2),
            client.Held(PointType.Gold)
        );
        Assert.Null(PieceOf(rare));
    }

    [Fact]
    public void A_set_piece_at_the_top_transcends_and_then_refines_with_points_paying_for_each_material()
    {
        // One refine short of the 20 that transcending needs.
        var piece = Give(Of(EquipmentType.Weapon, EquipmentGrade.Set), refine: 19);
        Assert.Equal(Refusal.NotEnough, Refused(NetRequest.EquiTrd, new { EquiInIdx = piece }));
        Change(player => player.Equipment[piece] = player.Equipment[piece] with { Refine = 20 });

        var recipe = GearGrowth.TranscendenceRecipe(World.Gear.Pieces[PieceOf(piece).TableId], 1).ToArray();
        // Grants the exact recipe, so the step cannot fail for lack of ore whatever the player
        // already holds.
        Change(player => player.Grant(recipe));
        var gold = client.Held(PointType.Gold);
        // Counted after the grant and before the request, so the difference is what transcending
        // took.
        var ores = With(player => recipe.Select(ore => player.StacksOf(ItemType.EquipMat)[ore.Id]).ToArray());
        client.Ask(NetRequest.EquiTrd, new { EquiInIdx = piece });
        Assert.Equal(1, PieceOf(piece).TransCount);
        Assert.Equal(gold - GearGrowth.TranscendenceGold(1), client.Held(PointType.Gold));
        Assert.Equal(
            ores.Zip(recipe, (held, ore) => held - ore.Count),
            With(player => recipe.Select(ore => (long)player.StacksOf(ItemType.EquipMat)[ore.Id]).ToArray())
        );
        Assert.Equal(Refusal.NotEnough, Refused(NetRequest.EquiTrd, new { EquiInIdx = piece }));

        // Two epic rings, of another class, give 2 x (32 + 2 x 15) points: past the 100 of level 1.
        var materials = Enumerable
            .Range(0, 2)
            .Select(_ => Give(Of(EquipmentType.Ring, EquipmentGrade.Epic), refine: 15))
            .ToArray();
        gold = client.Held(PointType.Gold);
        Assert.True(
            (bool)
                client.Ask(NetRequest.EquipRef, new { EquiInIdx = piece, MtrEquiInIdxLst = materials })[
                    JsonKey.BSuccess
                ]!
        );
        // The points are a running total: level 1 is reached at 100, and all 124 stay on the
        // piece.
        Assert.Equal((124, 1), (PieceOf(piece).TransPoints, PieceOf(piece).TransRefine));
        // Two materials are paid for, although the piece rose by only one level.
        Assert.Equal(gold - 2 * GearGrowth.TranscendedRefineGold(1), client.Held(PointType.Gold));
    }

    [Fact]
    public void Relics_fill_the_two_relic_slots_and_then_rewrite_the_last_only_on_unique_or_set_gear()
    {
        var piece = Give(Of(EquipmentType.Armor, EquipmentGrade.Unique));
        var epic = Give(Of(EquipmentType.Armor, EquipmentGrade.Epic));
        var relics = With(player => player.StacksOf(ItemType.EtcIt)[(int)Curio.RelicOfMight]);
        Assert.Equal(Refusal.BadValue, Refused(NetRequest.EquiAntq, new { EquiInIdx = epic, AntqTp = 1 }));
        Assert.Equal(Refusal.BadValue, Refused(NetRequest.EquiAntq, new { EquiInIdx = piece, AntqTp = 7 }));

        var lengths = Enumerable
            .Range(0, 3)
            .Select(_ =>
            {
                client.Ask(NetRequest.EquiAntq, new { EquiInIdx = piece, AntqTp = 1 });
                return PieceOf(piece).Options.Length;
            })
            .ToArray();
        // The first relic makes a sixth option and the second a seventh. The third finds no free
        // slot and rewrites the seventh, so the length stays at 7.
        Assert.Equal([6, 7, 7], lengths);
        var relic = PieceOf(piece).Options[6];
        Assert.Contains(relic.Stat, World.Gear.Relics[Curio.RelicOfMight].Stats);
        Assert.InRange(relic.Tenths, World.Gear.RelicRange(relic.Stat).Min, World.Gear.RelicRange(relic.Stat).Max);
        // The relic that only rewrote an option is spent like the others.
        Assert.Equal(relics - 3, With(player => player.StacksOf(ItemType.EtcIt)[(int)Curio.RelicOfMight]));
    }

    [Fact]
    public void A_keepsake_needs_a_transcended_hero_and_each_level_adds_power()
    {
        var hero = With(player => player.Heroes.Values.First(hero => !World.Units.Heroes[hero.TableId].IsCommon)).Id;
        var body = new { MonInIdx = hero, SlotNum = 1 };
        // The slot is valid, but the hero has not been transcended far enough; the next line is
        // refused for its slot number instead.
        Assert.Equal(Refusal.NotEnough, Refused(NetRequest.MonLvUpPrivEquip, body));
        Assert.Equal(Refusal.BadValue, Refused(NetRequest.MonLvUpPrivEquip, new { MonInIdx = hero, SlotNum = 2 }));

        Change(player => player.Heroes[hero].Transcendence = World.Rules.KeepsakeTranscendence);
        // Read after the transcendence is set, so that the rise measured below comes from the
        // keepsake level alone.
        var power = With(player => player.PowerOf(player.Heroes[hero]));
        var gold = client.Held(PointType.Gold);
        var reply = client.Ask(NetRequest.MonLvUpPrivEquip, body);
        Assert.Equal([1], With(player => player.Heroes[hero].DedicatedLevels.ToArray()));
        Assert.Equal(
            power + BattlePower.PerDedicatedLevel,
            (int)Entry(reply, JsonKey.MonLst, JsonKey.MonInIdx, hero)![JsonKey.MonFP]!
        );
        Assert.Equal(gold - GearGrowth.KeepsakeGold(1), client.Held(PointType.Gold));

        // Puts the keepsake at its top level directly, so the next request meets the limit.
        Change(player => player.Heroes[hero].DedicatedLevels = [GearGrowth.KeepsakeLevels]);
        Assert.Equal(Refusal.AtLimit, Refused(NetRequest.MonLvUpPrivEquip, body));
    }
}
