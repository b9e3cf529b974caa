/*
 * Carries out the requests that move, improve, merge or sell a player's equipment, and those that
 * raise a hero's keepsakes. Pieces live in player.Equipment by id, while heroes hold only ids in
 * their slots, 0 for an empty one; so a worn piece can grow without its hero being touched, as
 * long as the changed copy is stored under the same id. Handlers check a request with Require,
 * take the cost with Spend and write the result back. Refining to the grade's limit opens
 * composing, or transcending for pieces of a set, and a transcended piece is then refined by
 * points instead of by chance.
 */
using System.Collections.Immutable;

namespace Vantorel.Server.Equipment;

/// <summary>Wearing, swapping and growing equipment. Changed pieces and heroes travel in their sections.</summary>
static class EquipmentRequests
{
    /// <summary>
    /// The scale of a refine roll: 10000 is 100 percent, so one percent is 100.
    /// </summary>
    const int Certain = 10000;
    const int MostMaterials = 10;
    const int SwapEquipment = 99;
    const int SwapRunes = 101;

    /// <summary>Each failed refine makes the next likelier by this share of what its materials gave, in thousandths.</summary>
    const int BonusPerFailure = 100;

    /// <summary>
    /// Each pair is a slot from 1 to 6 and the id of the piece to put there, or 0 to empty it.
    /// Slots not named keep what they hold, unless their piece moves to a named one.
    /// </summary>
    [Handles(NetRequest.MonChgEquip)]
    static void Wear(Player player, Request request, GameWorld world)
    {
        var hero = player.Hero(request.Int(JsonKey.MonInIdx));
        var pairs = request.Pairs(JsonKey.EquiInIdxLst);
        Require(pairs.Length > 0, Refusal.BadValue);
        Require(pairs.DistinctBy(pair => pair.First).Count() == pairs.Length, Refusal.BadValue);
        var worn = pairs.Where(pair => pair.Second != 0).Select(pair => pair.Second).ToArray();
        // No piece may be asked for twice: the clearing loop below would take it out of the slot
        // that an earlier pair had just filled.
        Require(worn.Distinct().Count() == worn.Length, Refusal.BadValue);

        var slots = hero.Equipment.ToBuilder();
        foreach (var (slot, id) in pairs)
        {
            Require(slot is >= 1 and <= 6, Refusal.BadValue);
            if (id == 0)
            {
                slots[slot - 1] = 0;
                continue;
            }
            var piece = Require(player.Equipment.GetValueOrDefault(id), Refusal.NotOwned);
            Require(Fits(world, hero, world.Gear.Pieces[piece.TableId], slot), Refusal.BadValue);

            // A piece moves: from another slot of this hero, or from another hero who loses it.
            for (var other = 0; other < slots.Count; other++)
                if (slots[other] == id)
                    slots[other] = 0;
            // Only the other heroes are changed here; this hero's slots are still in the builder
            // and would overwrite a change made to it directly.
            foreach (var wearer in player.Heroes.Values.Where(other => other != hero && other.Equipment.Contains(id)))
                wearer.Equipment = wearer.Equipment.Replace(id, 0);
            slots[slot - 1] = id;
        }
        // MoveToImmutable needs a builder filled to its capacity, so slots are set in place and
        // none is added or removed.
        hero.Equipment = slots.MoveToImmutable();
        // Counts once a request, however many pieces went on, and not at all when it only took
        // pieces off.
        if (worn.Length > 0)
            player.Count(QuestGoal.WearEquipment);
    }

    [Handles(NetRequest.MonsSwpItems)]
    static void Swap(Player player, Request request, GameWorld world)
    {
        var ids = request.Ints(JsonKey.MonInIdxLst);
        Require(ids is [var first, var second] && first != second, Refusal.BadValue);
        var (mine, theirs) = (player.Hero(ids[0]), player.Hero(ids[1]));
        var kinds = request.Ints(JsonKey.ItTpLst);
        Require(kinds.Length > 0 && kinds.All(kind => kind is SwapEquipment or SwapRunes), Refusal.BadValue);

        if (kinds.Contains(SwapEquipment))
        {
            // A piece that one of them cannot wear stays where it is.
            var (a, b) = (mine.Equipment.ToBuilder(), theirs.Equipment.ToBuilder());
            // Slots trade one by one, and only if both heroes can take what they would get. An
            // empty slot suits anyone, so a piece may also move across with nothing coming back.
            for (var slot = 0; slot < a.Count; slot++)
                if (Takes(theirs, a[slot], slot) && Takes(mine, b[slot], slot))
                    (a[slot], b[slot]) = (b[slot], a[slot]);
            (mine.Equipment, theirs.Equipment) = (a.MoveToImmutable(), b.MoveToImmutable());
        }
        // Runes change hands as a whole, with no check of fit.
        if (kinds.Contains(SwapRunes))
            (mine.Runes, theirs.Runes) = (theirs.Runes, mine.Runes);

        bool Takes(Hero hero, int id, int slot) =>
            id == 0 || Fits(world, hero, world.Gear.Pieces[player.Equipment[id].TableId], slot + 1);
    }

    /// <summary>
    /// A piece never transcended rolls for one level, its chance summed over the materials. A
    /// transcended one cannot fail: its materials add points, which may lift it several levels or
    /// none.
    /// </summary>
    [Handles(NetRequest.EquipRef)]
    static void Refine(Player player, Request request, Reply reply, GameWorld world, Transaction transaction)
    {
        var main = Own(player, request.Int(JsonKey.EquiInIdx));
        var def = world.Gear.Pieces[main.TableId];
        var materials = Materials(player, request.Ints(JsonKey.MtrEquiInIdxLst), main.Id);
        Require(materials.Length is > 0 and <= MostMaterials, Refusal.BadValue);
        // Materials are used up whether or not the roll succeeds; the array still holds them for
        // the sums below.
        foreach (var material in materials)
            player.Equipment.Remove(material.Id);

        if (main.TransCount > 0)
        {
            var ceiling = GearGrowth.MaxTranscendedRefine(main.TransCount);
            Require(main.TransRefine < ceiling, Refusal.AtLimit);
            // The price is that of the next level times the number of materials, even if the
            // points then carry the piece further.
            player.Spend(
                ItemStack.Of(
                    PointType.Gold,
                    Discount.Apply(
                        GearGrowth.TranscendedRefineGold(main.TransRefine + 1) * materials.Length,
                        BuffEvents.PerMille(transaction, BuffEventType.EquipRefSale)
                    )
                )
            );
            var points = main.TransPoints + materials.Sum(material => PointsOf(world, main, material));
            var level = main.TransRefine;
            // Points are a running total and are not spent on a level. Say level 3 asks 30 and
            // level 4 asks 50: a piece at level 2 with 45 points stops at 3 and keeps all 45 for
            // the next refine.
            while (level < ceiling && points >= GearGrowth.PointsForRefine(level + 1))
                level++;
            player.Equipment[main.Id] = main with { TransPoints = points, TransRefine = level };
            reply[JsonKey.BSuccess] = true;
        }
        else
        {
            Require(main.Refine < def.Grade.MaxRefine, Refusal.AtLimit);
            Require(materials.All(material => material.TransCount == 0), Refusal.BadValue);
            var next = main.Refine + 1;
            player.Spend(
                ItemStack.Of(
                    PointType.Gold,
                    Discount.Apply(
                        def.Grade.RefineGold(next),
                        BuffEvents.PerMille(transaction, BuffEventType.EquipRefSale)
                    )
                )
            );
            // RefineChance is in percent. Three materials of 20 percent give 3 x 100 x 20 = 6000,
            // so the roll succeeds below 6000. A failure stores 6000 x 100 / 1000 = 600, and the
            // same materials then succeed below 6600. The cap limits what one failure can add to
            // 1000; the stored bonus comes on top of it.
            var earned = Math.Min(
                Certain,
                materials.Sum(material =>
                    100 * def.Grade.RefineChance(next, world.Gear.Pieces[material.TableId].Grade.Grade)
                )
            );
            var success = transaction.Dice.Next(Certain) < earned + main.RefineBonus;
            player.Equipment[main.Id] = success
                ? main with
                {
                    Refine = next,
                    RefineBonus = 0,
                }
                : main with
                {
                    RefineBonus = main.RefineBonus + earned * BonusPerFailure / 1000,
                };
            reply[JsonKey.BSuccess] = success;
        }
        player.Count(QuestGoal.RefineEquipment);
    }

    /// <summary>
    /// Both pieces must share a grade below Unique and be refined to its limit, but their classes
    /// may differ: the first one decides what is made.
    /// </summary>
    [Handles(NetRequest.EquipCps)]
    static void Compose(Player player, Request request, Reply reply, GameWorld world)
    {
        var (mainId, materialId) = (request.Int(JsonKey.Mtr1EquiInIdx), request.Int(JsonKey.Mtr2EquiInIdx));
        var pair = Materials(player, [mainId, materialId], 0);
        var defs = pair.Select(piece => world.Gear.Pieces[piece.TableId]).ToArray();
        var grade = defs[0].Grade;
        Require(defs.All(def => def.Grade == grade) && grade.Grade < EquipmentGrade.Unique, Refusal.BadValue);
        Require(pair.Zip(defs).All(both => both.First.Refine >= both.Second.Grade.MaxRefine), Refusal.BadValue);

        player.Spend(ItemStack.Of(PointType.Gold, grade.ComposeGold));
        foreach (var piece in pair)
            player.Equipment.Remove(piece.Id);

        // The new piece is of the main piece's kind, one grade up.
        var made = world.Gear.Common(grade.Grade + 1).First(piece => piece.Class == defs[0].Class);
        reply[JsonKey.ResultIdx] = player.Create(ItemType.Equip, made.Id);
    }

    /// <summary>A piece pays its grade's gold, a transcended one its step's.</summary>
    [Handles(NetRequest.EquipSell)]
    static void Sell(Player player, Request request, GameWorld world)
    {
        // No piece is being improved here, so 0 stands in for the main id; it also refuses a 0 in
        // the list.
        var pieces = Materials(player, request.Ints(JsonKey.EquiInIdxLst), 0);
        Require(pieces.Length > 0, Refusal.BadValue);
        foreach (var piece in pieces)
        {
            player.Equipment.Remove(piece.Id);
            player.Grant(
                ItemStack.Of(
                    PointType.Gold,
                    piece.TransCount > 0
                        ? GearGrowth.TranscendedSellGold(piece.TransCount)
                        : world.Gear.Pieces[piece.TableId].Grade.SellGold
                )
            );
        }
    }

    /// <summary>
    /// The first step asks for the grade's full refine, each later one for the full transcended
    /// refine of the step reached. Only TransCount changes, so level and points carry over into the
    /// next step.
    /// </summary>
    [Handles(NetRequest.EquiTrd)]
    static void Transcend(Player player, Request request, GameWorld world)
    {
        var piece = Own(player, request.Int(JsonKey.EquiInIdx));
        var def = world.Gear.Pieces[piece.TableId];
        Require(def.Set != null, Refusal.BadValue);
        Require(piece.TransCount < GearGrowth.TranscendenceSteps, Refusal.AtLimit);
        Require(
            piece.TransCount == 0
                ? piece.Refine >= def.Grade.MaxRefine
                : piece.TransRefine >= GearGrowth.MaxTranscendedRefine(piece.TransCount),
            Refusal.NotEnough
        );
        var step = piece.TransCount + 1;
        foreach (var ore in GearGrowth.TranscendenceRecipe(def, step))
            player.Spend(ore);
        player.Spend(ItemStack.Of(PointType.Gold, GearGrowth.TranscendenceGold(step)));
        player.Equipment[piece.Id] = piece with { TransCount = step };
    }

    [Handles(NetRequest.EquiAntq)]
    static void AddRelic(Player player, Request request, GameWorld world, Transaction transaction)
    {
        var piece = Own(player, request.Int(JsonKey.EquiInIdx));
        var def = world.Gear.Pieces[piece.TableId];
        Require(def.Grade.Grade >= EquipmentGrade.Unique, Refusal.BadValue);
        var relic = Require(
            world.Gear.Relics.FirstOrDefault(relic => relic.Type == request.Int(JsonKey.AntqTp)),
            Refusal.BadValue
        );
        // With fewer options than this, Add would put the relic's option at an index before the
        // relic slots.
        Require(piece.Options.Length >= Piece.FirstRelicSlot, Refusal.BadValue);
        player.Spend(ItemStack.Of(relic.Relic));
        player.Spend(ItemStack.Of(PointType.Gold, world.Rules.RelicGold));

        // The relic offers several stats; one is drawn evenly, then a value from Min to Max, both
        // included.
        var range = world.Gear.RelicRange(relic.Stats[transaction.Dice.Next(relic.Stats.Length)]);
        var option = new Option(range.Stat, transaction.Dice.Next(range.Min, range.Max + 1));
        // Relic slots fill in turn; once both are full the last one is written again.
        var options =
            piece.Options.Length > Piece.FirstRelicSlot + 1
                ? piece.Options.SetItem(Piece.FirstRelicSlot + 1, option)
                : piece.Options.Add(option);
        player.Equipment[piece.Id] = piece with { Options = options };
    }

    /// <summary>
    /// Raises one keepsake by one level. SlotNum counts from 1, the stored levels from 0.
    /// </summary>
    [Handles(NetRequest.MonLvUpPrivEquip)]
    static void RaiseKeepsake(Player player, Request request, GameWorld world)
    {
        var hero = player.Hero(request.Int(JsonKey.MonInIdx));
        var number = request.Int(JsonKey.SlotNum);
        Require(!world.Units.Heroes[hero.TableId].IsCommon, Refusal.BadValue);
        Require(number >= 1 && number <= hero.DedicatedLevels.Length, Refusal.BadValue);
        Require(hero.Transcendence >= world.Rules.KeepsakeTranscendence, Refusal.NotEnough);
        var level = hero.DedicatedLevels[number - 1] + 1;
        Require(level <= GearGrowth.KeepsakeLevels, Refusal.AtLimit);
        foreach (var ore in GearGrowth.KeepsakeRecipe(level))
            player.Spend(ore);
        player.Spend(ItemStack.Of(PointType.Gold, GearGrowth.KeepsakeGold(level)));
        hero.DedicatedLevels = hero.DedicatedLevels.SetItem(number - 1, level);
    }

    /// <summary>Slot 1 takes a weapon, 2 to 4 armour, gloves and shoes of the hero's armour type, 5 and 6 rings.</summary>
    static bool Fits(GameWorld world, Hero hero, PieceDef piece, int slot)
    {
        var unit = world.Units.All[hero.TableId];
        var type = piece.Class.Type;
        // Min folds slot 6 onto Ring. It would do so for any higher slot too, so callers must keep
        // slots within 1 to 6.
        return (EquipmentType)Math.Min(slot, (int)EquipmentType.Ring) == type
            && type switch
            {
                EquipmentType.Weapon => piece.Class.Detail == (int)unit.WeaponType,
                EquipmentType.Ring => true,
                _ => piece.Class.Detail == (int)unit.Training.Armor,
            };
    }

    static Piece Own(Player player, int id) => Require(player.Equipment.GetValueOrDefault(id), Refusal.NotOwned);

    /// <summary>Owned, unworn pieces, each once and none of them the piece they go into.</summary>
    static Piece[] Materials(Player player, int[] ids, int mainId)
    {
        // A repeated id would otherwise count twice as a material while only one piece is removed.
        Require(ids.Distinct().Count() == ids.Length && !ids.Contains(mainId), Refusal.BadValue);
        var worn = player.Heroes.Values.SelectMany(hero => hero.Equipment).ToHashSet();
        var pieces = ids.Select(id => Own(player, id)).ToArray();
        Require(pieces.All(piece => !worn.Contains(piece.Id)), Refusal.BadValue);
        return pieces;
    }

    /// <summary>What a material adds to a transcended piece.</summary>
    static int PointsOf(GameWorld world, Piece main, Piece material)
    {
        float points =
            material.TransCount > 0
                ? GearGrowth.TranscendedPoints(material.TransCount) + 2 * material.TransRefine
                : GearGrowth.PointsOfGrade(world.Gear.Pieces[material.TableId].Grade.Grade) + 2 * material.Refine;
        // Clearing the low seven bits compares table ids by blocks of 128: 256 and 300 match, 300
        // and 384 do not. The cast then drops any fraction for each material, before the caller
        // adds them up.
        if ((main.TableId & ~127) == (material.TableId & ~127))
            points *= GearGrowth.SameClassBonus;
        return (int)points;
    }
}
