/*
 * Gathers two sums, stat bonuses in worn and flat points, then weighs the hero's stats and adds
 * the points. Options, stigmata and stat runes go to worn through Add; dedicated levels, sets and
 * skill runes go straight to points. The stats are read through ValueOf, so worn must be complete
 * before they are weighed.
 */
namespace Vantorel.Server.Players;

/// <summary>The battle power that the server states for a hero: its growth and what it wears, without skills or boosts.</summary>
static class HeroPower
{
    public static int Of(Hero hero, IEnumerable<Piece> equipment, IEnumerable<Rune> runes, GameWorld world)
    {
        var gear = world.Gear;
        var unit = world.Units.All[hero.TableId];
        // Bonuses by stat in whole units: 125 tenths at 5 percent a refine level and refine 4 add
        // 12.5 * 1.2 = 15.
        Dictionary<StatType, float> worn = [];
        var points = 0f;

        // Relics gain nothing from refining.
        foreach (var piece in equipment)
        foreach (var ((stat, tenths), slot) in piece.Options.Select((option, slot) => (option, slot)))
            Add(
                stat,
                tenths
                    * 0.1f
                    * (1 + (slot < Piece.FirstRelicSlot ? gear.Stats[stat].RefinePercent * piece.Refine : 0) * 0.01f)
            );
        points += BattlePower.PerDedicatedLevel * hero.DedicatedLevels.Sum();
        // Pieces without a set fall under key 0 and are dropped; three pieces of one set and two
        // of another add OfSet(3) + OfSet(2).
        points += equipment
            .CountBy(piece => gear.Pieces[piece.TableId].Set?.Set ?? 0)
            .Where(set => set.Key != 0)
            .Sum(set => BattlePower.OfSet(set.Value));

        foreach (var (stat, tenths) in hero.Stigmata)
            Add(stat, tenths * 0.1f);

        foreach (var rune in runes)
        {
            // The low three bits of the table id hold the grade, the rest the kind: 43 is kind 40,
            // grade 3.
            var (kind, grade) = (gear.Runes[rune.TableId & ~7], (RuneGrade)(rune.TableId & 7));
            if (kind.Group == RuneGroub.SkillRune)
                points += BattlePower.OfSkillRune(grade, rune.Refine);
            else
                Add(
                    kind.Stat,
                    gear.Stats[kind.Stat].Tenths(gear.RuneGrades[grade].Scale)
                        * 0.1f
                        * (1 + gear.Stats[kind.Stat].RefinePercent * rune.Refine * 0.01f)
                );
        }

        var attributes = world
            .Units.AttributesOf(unit, hero.Level, hero.Evolution)
            .Raise((stat, _) => worn.GetValueOrDefault(stat));
        // The cast drops the fraction, so 1234.9 becomes 1234.
        return (int)(
            points
            + BattlePower.OfStats(world.Balance.PowerWeights, ValueOf, unit.IsMagical ? StatType.AP : StatType.AD)
        );

        void Add(StatType stat, float value) => worn[stat] = worn.GetValueOrDefault(stat) + value;

        // Attack speed is scaled by its bonus as a percentage: 0.8 attacks a second with 25 worn
        // gives 800 * 1.25 = 1000.
        float ValueOf(StatType stat) =>
            stat switch
            {
                StatType.AttackSpeed => unit.Training.AttacksPerSecond
                    * 1000
                    * (1 + worn.GetValueOrDefault(stat) * 0.01f),
                StatType.SkillLevel => hero.SkillLevel + worn.GetValueOrDefault(stat),
                _ => attributes.Derive(stat, unit.IsMagical ? HeroType.APHero : HeroType.ADHero)
                    + worn.GetValueOrDefault(stat),
            };
    }
}
