/*
 * Handles the requests that change a player's runes, each checking the request against what the
 * player owns before storing a new state. A rune's TableId packs two values: the bits above the
 * lowest three are the key of its kind in Gear.Runes, and the lowest three are its grade. Own and
 * Spare turn ids from the client into owned runes or a refusal, and the handlers build on them.
 * Hero slots hold rune ids rather than runes, so refining or converting a worn rune leaves the
 * slots as they are, while selling, composing or using one as material demands that nobody wears
 * it.
 */
using System.Collections.Immutable;

namespace Vantorel.Server.Equipment;

/// <summary>Wearing, selling, refining, composing and converting runes. Changed runes and heroes travel in their sections.</summary>
static class RuneRequests
{
    const int MostRefinesAtOnce = 100;
    const int DiamondConversion = 1;
    const int MaterialConversion = 2;

    /// <summary>
    /// Replaces the hero's whole set of slots at once. The request must therefore match the current
    /// layout, type by type and slot by slot, with 0 for an empty slot; nothing is written until
    /// every slot has passed.
    /// </summary>
    [Handles(NetRequest.MonChgRune)]
    static void Wear(Player player, Request request, GameWorld world)
    {
        var hero = player.Hero(request.Int(JsonKey.MonInIdx));
        var wanted = request.Lists(JsonKey.RuneInIdxLst);
        Require(wanted.Length == hero.Runes.Length, Refusal.BadValue);
        var ids = wanted.SelectMany(slots => slots).Where(id => id != 0).ToArray();
        Require(ids.Distinct().Count() == ids.Length, Refusal.BadValue);

        var skills = new HashSet<int>();
        // Taken before the slots are overwritten, so that the quest step at the end can tell newly
        // worn runes from those merely moved or kept.
        var before = player.RunesOf(hero).Select(rune => rune.Id).ToHashSet();
        for (var type = 0; type < wanted.Length; type++)
        {
            // The outer position gives the type, counted from 1: the list at position 0 holds the
            // slots of type 1.
            var runeType = (RuneType)(type + 1);
            var levels = Armoury.RuneSlotLevels(runeType);
            Require(wanted[type].Length == hero.Runes[type].Length, Refusal.BadValue);
            for (var slot = 0; slot < wanted[type].Length; slot++)
            {
                var id = wanted[type][slot];
                if (id == 0)
                    continue;
                // Clearing the lowest three bits drops the grade: TableId 43 gives kind 40, and
                // its grade would be 43 & 7 = 3.
                var def = world.Gear.Runes[Own(player, id).TableId & ~7];
                Require(def.Type == runeType, Refusal.BadValue);
                Require(hero.Level >= levels[slot], Refusal.LevelTooLow);
                // Add returns false for a skill already seen, which refuses two runes with the
                // same skill on one hero. Runes with skill 0 skip the test, so several of them can
                // be worn together.
                Require(def.Skill == 0 || skills.Add(def.Skill), Refusal.BadValue);
            }
        }

        // A rune that another hero wears leaves that hero.
        foreach (var other in player.Heroes.Values.Where(other => other != hero))
            if (other.Runes.Any(slots => slots.Any(ids.Contains)))
                other.Runes =
                [
                    .. other.Runes.Select(slots => slots.Select(id => ids.Contains(id) ? 0 : id).ToImmutableArray()),
                ];
        hero.Runes = [.. wanted.Select(slots => slots.ToImmutableArray())];
        // Counts once per request however many runes are new, and not at all when runes are only
        // taken off or rearranged.
        if (ids.Any(id => !before.Contains(id)))
            player.Count(QuestGoal.WearRune);
    }

    [Handles(NetRequest.RuneSell)]
    static void Sell(Player player, Request request, GameWorld world)
    {
        // The whole list is resolved before the first rune is removed, so one bad id refuses the
        // sale of all.
        var runes = Spare(player, request.Ints(JsonKey.RuneInIdxLst), 0);
        Require(runes.Length > 0, Refusal.BadValue);
        foreach (var rune in runes)
        {
            player.Runes.Remove(rune.Id);
            player.Grant(ItemStack.Of(PointType.Gold, GradeOf(world, rune).SellGold));
        }
    }

    /// <summary>Each attempt pays its step's gold, less the refine sale; a failed one leaves the rune as it was.</summary>
    [Handles(NetRequest.RuneRef)]
    static void Refine(Player player, Request request, Reply reply, GameWorld world, Transaction transaction)
    {
        var rune = Own(player, request.Int(JsonKey.RuneInIdx));
        var attempts = request.Int(JsonKey.RuneRefCnt, 1, MostRefinesAtOnce);
        var group = world.Gear.Runes[rune.TableId & ~7].Group;
        // Depends on the grade alone, which refining leaves unchanged, so one lookup serves the
        // whole loop.
        var max = GradeOf(world, rune).MaxRefine;
        Require(rune.Refine < max, Refusal.AtLimit);

        var successes = 0;
        // Stops at the limit even with attempts left, and those are not charged. With a limit of
        // 15, a rune at 14 and ten attempts asked for, a success on the second try ends the loop
        // after two payments.
        for (var attempt = 0; attempt < attempts && rune.Refine < max; attempt++)
        {
            // Read anew on each pass, because a success moves the rune to a step with its own
            // chance and price.
            var (chance, gold) = Armoury.RuneRefine(group, rune.Refine);
            player.Spend(
                ItemStack.Of(
                    PointType.Gold,
                    EventDiscount.Apply(gold, BuffEvents.PerMille(transaction, BuffEventType.RuneRefSale))
                )
            );
            player.Count(QuestGoal.RefineRune);
            // The roll is 0 to 99, so a chance of 30 succeeds on 0 to 29, a chance of 100 always
            // and a chance of 0 never.
            if (transaction.Dice.Next(100) >= chance)
                continue;
            rune = rune with { Refine = rune.Refine + 1 };
            successes++;
        }
        // The loop works on a copy, so the player's rune changes only here.
        player.Runes[rune.Id] = rune;
        reply[JsonKey.RefSuccessCnt] = successes;
    }

    /// <summary>Five stat runes or three skill runes of one grade, all fully refined, make one rune of the group a grade up.</summary>
    [Handles(NetRequest.RuneCps)]
    static void Compose(Player player, Request request, Reply reply, GameWorld world, Transaction transaction)
    {
        var group = request.Enum<RuneGroub>(JsonKey.RuneCpsGr);
        Require(group is RuneGroub.StatRune or RuneGroub.SkillRune, Refusal.BadValue);
        var runes = Spare(player, request.Ints(JsonKey.RuneInIdxLst), 0);
        // Also guarantees that runes[0] exists below, since ComposeCount never returns less than
        // 3.
        Require(runes.Length == ComposeCount(group), Refusal.WrongMaterials);
        var grade = (RuneGrade)(runes[0].TableId & 7);
        // The result is one grade higher, so the grade must leave room for a step up.
        Require(grade < RuneGrade.Unique, Refusal.WrongMaterials);
        Require(
            runes.All(rune =>
                world.Gear.Runes[rune.TableId & ~7].Group == group
                && (RuneGrade)(rune.TableId & 7) == grade
                && rune.Refine >= GradeOf(world, rune).MaxRefine
            ),
            Refusal.WrongMaterials
        );

        player.Spend(ItemStack.Of(PointType.Gold, world.Gear.RuneGrades[grade].ComposeGold));
        foreach (var rune in runes)
            player.Runes.Remove(rune.Id);
        // The new kind is drawn evenly from the whole group; the kinds and types handed in have no
        // influence.
        var kinds = world.Gear.Runes.Where(def => def.Group == group).ToArray();
        var made = kinds[transaction.Dice.Next(kinds.Length)];
        // Kind and grade are packed again by adding: kind 40 made from runes of grade 2 becomes 40
        // + 2 + 1 = 43.
        reply[JsonKey.ResultIdx] = player.Create(ItemType.Rune, made.Id + (int)grade + 1);
    }

    /// <summary>
    /// Gives a rune another kind of its own type, keeping its grade and refine: for materials and gold, or for diamonds,
    /// which cost less for each diamond conversion of the same rune in a row.
    /// </summary>
    [Handles(NetRequest.RuneChgStat)]
    static void Convert(Player player, Request request, GameWorld world, Transaction transaction)
    {
        var rune = Own(player, request.Int(JsonKey.RuneInIdx));
        var def = world.Gear.Runes[rune.TableId & ~7];
        var grade = world.Gear.RuneGrades[(RuneGrade)(rune.TableId & 7)];
        var kind = request.Int(JsonKey.RuneChgType);
        Require(kind is DiamondConversion or MaterialConversion, Refusal.BadValue);

        // The player has one streak, tied to the last rune converted for diamonds. Converting a
        // different rune for diamonds starts again from 0, while a conversion for materials leaves
        // the stored streak alone.
        var streak = player.ConvertedRune == rune.Id ? player.ConvertedRuneStreak : 0;
        if (kind == DiamondConversion)
        {
            // The price the client shows, but never a step more than the rune has earned.
            var steps = Math.Min(
                Math.Clamp(request.Int(JsonKey.RuneChgCnt), 0, streak),
                world.Rules.SummonRepeatDiscounts
            );
            // With a price of 100, a step of 10 and a streak of 3, a client that asks for 5 steps
            // gets 3 and pays 70, provided the rules allow that many.
            player.Spend(ItemStack.Of(PointType.Dia, grade.ConvertDia - steps * grade.ConvertDiaStep));
            (player.ConvertedRune, player.ConvertedRuneStreak) = (
                rune.Id,
                Math.Min(streak + 1, world.Rules.SummonRepeatDiscounts)
            );
        }
        else
        {
            // Passing the rune's own id keeps it from being used as material for itself.
            var materials = Spare(player, request.Ints(JsonKey.MtrRuneInIdxLst), rune.Id);
            Require(materials.Length == ConversionCount(def.Group), Refusal.WrongMaterials);
            Require(materials.All(material => SameGroupAndGrade(world, material, rune)), Refusal.WrongMaterials);
            player.Spend(ItemStack.Of(PointType.Gold, grade.ConvertGold));
            foreach (var material in materials)
                player.Runes.Remove(material.Id);
        }

        // A skill rune may not take a skill that its wearer has in another slot.
        var wearer = player.Heroes.Values.FirstOrDefault(hero => hero.Runes.Any(slots => slots.Contains(rune.Id)));
        // The rune's own skill is left out because the conversion replaces it. Runes without a
        // skill put a 0 in this set, which is why the filter below lets skill 0 through before
        // looking here.
        var worn =
            wearer == null
                ? []
                : player
                    .RunesOf(wearer)
                    .Where(other => other.Id != rune.Id)
                    .Select(other => world.Gear.Runes[other.TableId & ~7].Skill)
                    .ToHashSet();
        var others = world
            .Gear.Runes.Where(other =>
                other.Type == def.Type
                && other.Group == def.Group
                && other.Id != def.Id
                && (other.Skill == 0 || !worn.Contains(other.Skill))
            )
            .ToArray();
        Require(others.Length > 0, Refusal.AtLimit);
        var chosen = others[transaction.Dice.Next(others.Length)];
        // The id and refine carry over, so a hero wearing the rune keeps it in the same slot.
        player.Runes[rune.Id] = rune with { TableId = chosen.Id + (rune.TableId & 7) };
    }

    public static int ComposeCount(RuneGroub group) => group == RuneGroub.StatRune ? 5 : 3;

    public static int ConversionCount(RuneGroub group) => group == RuneGroub.StatRune ? 3 : 2;

    static bool SameGroupAndGrade(GameWorld world, Rune rune, Rune other) =>
        (rune.TableId & 7) == (other.TableId & 7)
        && world.Gear.Runes[rune.TableId & ~7].Group == world.Gear.Runes[other.TableId & ~7].Group;

    static RuneGradeDef GradeOf(GameWorld world, Rune rune) => world.Gear.RuneGrades[(RuneGrade)(rune.TableId & 7)];

    /// <summary>
    /// An id the player does not have ends in a refusal, so callers can use the result without a
    /// null check.
    /// </summary>
    static Rune Own(Player player, int id) => Require(player.Runes.GetValueOrDefault(id), Refusal.NotOwned);

    /// <summary>Owned runes that nobody wears, each once and none of them <paramref name="exceptId"/>.</summary>
    static Rune[] Spare(Player player, int[] ids, int exceptId)
    {
        // Callers with no rune to exclude pass 0, which also refuses 0, the mark of an empty slot.
        // An empty list passes, so callers check the count themselves.
        Require(ids.Distinct().Count() == ids.Length && !ids.Contains(exceptId), Refusal.BadValue);
        var worn = player.RuneWearers();
        var runes = ids.Select(id => Own(player, id)).ToArray();
        Require(runes.All(rune => !worn.ContainsKey(rune.Id)), Refusal.BadValue);
        return runes;
    }
}
