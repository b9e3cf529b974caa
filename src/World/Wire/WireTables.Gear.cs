/*
 * Turns the armoury and the item list into the client's tables for equipment, refining,
 * transcendence, relics, runes and stackable items. GearRows picks the table; costs and chances
 * come from the armoury and GearGrowth, and the helpers here only pack keys, flatten recipes and
 * scale numbers. Several tables are cross products, such as grade by level or group by stat, and
 * have a row for each combination. Rows built by a query are made only as the result is
 * enumerated.
 */
namespace Vantorel.World.Wire;

partial class WireTables
{
    /// <summary>
    /// The highest refine level of transcended gear also sets the length of the rune tables and of
    /// each stat's refine list, so changing it resizes them all.
    /// </summary>
    const int RefineLevels = GearGrowth.TranscendedRefineLevels;
    const int TranscendenceSteps = GearGrowth.TranscendenceSteps;

    /// <summary>
    /// RuneGrade repeats the same grades under each group, while RuneUpStep asks for each group's
    /// own chance and gold.
    /// </summary>
    static readonly RuneGroub[] s_runeGroups = [RuneGroub.StatRune, RuneGroub.SkillRune];

    Armoury Gear => world.Gear;
    /// <summary>
    /// Only pieces that belong to a set get rows for transcendence recipes and options.
    /// </summary>
    IEnumerable<PieceDef> SetPieces => Gear.Pieces.Where(piece => piece.Set != null);

    /// <summary>
    /// Null means that the table is not handled here. Recipes are padded to ten numbers, room for
    /// five ores with their counts. EquipTransRefine and RuneUpStep start at level 0 and so have
    /// RefineLevels + 1 rows, while EquipUpgrade and RuneUpValue start at 1. A rune slot's key is
    /// its type times 8 plus its place from 1: the third slot of type 2 is 19, and a type has room
    /// for seven. RuneUpValue sends ten times what Refines does, so 3 percent a level is 120 at
    /// level 4, not 12.
    /// </summary>
    IEnumerable<object[]>? GearRows(TableId table) =>
        table switch
        {
            TableId.Equipment => Gear.Pieces.Select(p =>
                Row(
                    p.Id,
                    p.Grade.Grade,
                    p.Set?.Set ?? 0,
                    0,
                    p.Name,
                    p.Stats.Select(s => Row(s.Stat, s.Min, s.Max)),
                    Mask(p.Class.Extras),
                    p.TranscendedName
                )
            ),
            TableId.EquipOption12 => Gear.Stats.Select(stat => Row(stat.Stat, Refines(stat))),

            // Relics may put any stat into the second group, so every stat has a row.
            TableId.EquipOption34 => from piece in Gear.Pieces.DistinctBy(GradeGroup)
            from stat in Gear.Stats
            let range = stat.Range(piece.Grade.Scale * Armoury.ExtraShare)
            select Row(GradeGroup(piece), stat.Stat, Refines(stat), range.Min, range.Max),
            TableId.EquipSetSkill => Gear.Sets.Select(set => Row(set.Set, set.Skills)),
            TableId.EquipGrade => Gear.Grades.Select(g =>
                Row(g.Grade, g.MaxRefine, g.ComposeGold, g.SellGold, g.MakeGold)
            ),
            TableId.EquipRecipe => Gear
                .Pieces.Where(piece => piece.Recipe.Length > 0)
                .Select(piece => Row(piece.Id, Padded(Materials(piece.Recipe), 10))),
            TableId.EquipUpgrade => from grade in Gear.Grades
            from level in OneTo(grade.MaxRefine)
            select Row(
                grade.Grade,
                level,
                Gear.Grades.Select(material => 100 * grade.RefineChance(level, material.Grade)),
                grade.RefineGold(level)
            ),
            TableId.EquipTrans => OneTo(TranscendenceSteps)
                .Select(step =>
                    Row(
                        step,
                        GearGrowth.MaxTranscendedRefine(step),
                        GearGrowth.TranscendenceGold(step),
                        GearGrowth.TranscendedSellGold(step),
                        GearGrowth.TranscendedPoints(step)
                    )
                ),
            TableId.EquipTransRecipe => SetPieces.SelectMany(_ => OneTo(TranscendenceSteps), TranscendenceRecipe),
            TableId.EquipTransOption => from piece in SetPieces.DistinctBy(GradeGroup)
            from options in OneTo(2)
            from stat in Gear.Stats
            select Row(
                GradeGroup(piece),
                options,
                stat.Stat,
                1,
                options == 1 ? 0 : stat.Tenths(0.03f),
                OneTo(RefineLevels)
            ),
            TableId.EquipTransPoint => Gear.Grades.Select(grade =>
                Row(grade.Grade, GearGrowth.PointsOfGrade(grade.Grade))
            ),
            TableId.EquipTransRefine => Enumerable
                .Range(0, RefineLevels + 1)
                .Select(level =>
                    Row(level, GearGrowth.PointsForRefine(level), GearGrowth.TranscendedRefineGold(level))
                ),
            TableId.RelicStat =>
            [
                Row(0, 0, 0),
                .. Gear
                    .Stats.Select(stat => Gear.RelicRange(stat.Stat))
                    .Select(range => Row(range.Stat, range.Min, range.Max)),
            ],
            TableId.Rune => Gear.Runes.Select(Rune),
            TableId.RuneSlot => from type in OneTo((int)RuneType.SpRune)
            from slot in Armoury.RuneSlotLevels((RuneType)type).Index()
            select Row(type * 8 + slot.Index + 1, slot.Item),
            TableId.RuneUpValue => from stat in Gear.Stats
            from level in OneTo(RefineLevels)
            select Row(stat.Stat, level, 0, 10 * stat.RefinePercent * level),
            TableId.RuneUpStep => from kind in s_runeGroups
            from level in Enumerable.Range(0, RefineLevels + 1)
            let step = Armoury.RuneRefine(kind, level)
            select Row(kind, level, 100 * step.Chance, step.Gold),
            TableId.RuneGrade => from kind in s_runeGroups
            from g in Gear.RuneGrades
            select Row(
                kind,
                g.Grade,
                g.SellGold,
                g.MaxRefine,
                g.RemoveGold,
                g.ComposeGold,
                0,
                0,
                g.ConvertGold,
                g.ConvertDia,
                g.ConvertDiaStep
            ),
            TableId.EquipMaterial => ItemsOf(ItemType.EquipMat)
                .Select(i => Row(i.Item.Id, i.BuyGold, i.SellGold, i.Name, i.Info)),
            TableId.Consumable => ItemsOf(ItemType.Epb).Select(Stackable),
            TableId.EtcItem => ItemsOf(ItemType.EtcIt).Select(Stackable),
            TableId.ItemBox => world.Items.SelectMany(box => box.Contents, (box, item) => Row(box.Item.Id, item)),
            _ => null,
        };

    /// <summary>
    /// Pieces of one type and grade share a key, type 2 with grade 5 giving 37, and DistinctBy uses
    /// it to write their common rows once. A grade must stay below 16 to keep out of the next
    /// type's keys.
    /// </summary>
    static int GradeGroup(PieceDef piece) => (int)piece.Class.Type * 16 + (int)piece.Grade.Grade;

    /// <summary>
    /// The total at each level from 1 up, not the gain of one level: 3 percent gives 3, 6, 9 and so
    /// on.
    /// </summary>
    static IEnumerable<int> Refines(StatDef stat) => OneTo(RefineLevels).Select(level => level * stat.RefinePercent);

    /// <summary>
    /// Flattens a recipe into id, count, id, count, in the recipe's order. The count is a long and
    /// is cast, so it has to fit in an int.
    /// </summary>
    static IEnumerable<int> Materials(IEnumerable<ItemStack> recipe) =>
        recipe.SelectMany(ore => (int[])[ore.Id, (int)ore.Count]);

    static object[] Stackable(ItemDef i) => Row(i.Item.Id, i.Value, i.BuyGold, i.SellGold, i.Name, i.Info);

    IEnumerable<ItemDef> ItemsOf(ItemType type) => world.Items.Where(item => item.Item.ItemType == type);

    /// <summary>Each step adds a tenth of the base stats and costs the piece's recipe once more.</summary>
    static object[] TranscendenceRecipe(PieceDef piece, int step)
    {
        // The stats are worked from the top of each range and are totals for the step, not
        // additions to the step before: a maximum of 50 sends 5 at step 1 and 15 at step 3.
        return Row(
            piece.Id,
            step,
            piece.Stats.Select(stat => stat.Max * step / 10),
            Materials(GearGrowth.TranscendenceRecipe(piece, step))
        );
    }

    /// <summary>
    /// The second column tells the kinds apart: 0 for a skill rune, 1 for a plain stat and 1 + 2 =
    /// 3 for a stat in percent. The values stand in the order of the rune grades, one for each.
    /// </summary>
    object[] Rune(RuneDef rune)
    {
        const int RefinesByShare = 1;
        const int ShownAsPercent = 2;
        // Skill runes leave before the stat is looked up, since they are described by a skill.
        // Their levels are sent in tenths, level 2 as 20, as the stat values are.
        if (rune.Group == RuneGroub.SkillRune)
            return Row(rune.Id, 0, rune.Skill, Gear.RuneGrades.Select(grade => grade.SkillLevel * 10), rune.Name);
        var stat = Gear.Stats[rune.Stat];
        return Row(
            rune.Id,
            RefinesByShare + (stat.Percent ? ShownAsPercent : 0),
            rune.Stat,
            Gear.RuneGrades.Select(grade => stat.Tenths(grade.Scale)),
            rune.Name
        );
    }
}
