/*
 * Turns units, skills, evolutions, combinations, keepsakes and stigmas into table rows. UnitRows
 * is the first group that Rows asks, and it returns null for a table it doesn't handle. Simple
 * tables are projected in place, while Unit, Skill, MonsterOptions and Altar build the wider rows.
 * Several tables must agree with each other: the keepsake tables share the key 256 + Growth.Packed
 * and the stat order of CoreStats, so a change to either has to reach all of them.
 */
namespace Vantorel.World.Wire;

partial class WireTables
{
    const int KeepsakeLevels = GearGrowth.KeepsakeLevels;
    /// <summary>
    /// The hero's role number is added to this, so the skills must lie in the order of the roles:
    /// role 2 gives 82003.
    /// </summary>
    const int FirstKeepsakeSkill = 82001;

    IEnumerable<HeroDef> NamedHeroes => world.Units.Heroes.Where(hero => !hero.IsCommon);
    /// <summary>
    /// DistinctBy keeps the first hero of each growth, which gives the tables keyed by growth one
    /// row per key. That hero's IsMagical then decides the attack stat for every hero with the same
    /// growth.
    /// </summary>
    IEnumerable<HeroDef> OnePerGrowth => NamedHeroes.DistinctBy(hero => hero.Growth);

    /// <summary>
    /// Null passes the table on to the next group. In BaseEvolution a slot sets the bit one above
    /// its own number, so slots 0, 1 and 3 give 2 + 4 + 16 = 22. DedicatedValue starts at level 0,
    /// where the stat amounts are zero, and so has one more level than DedicatedGold, which starts
    /// at 1. DedicatedEquip spaces its ids by 16, so hero 24 gets 385.
    /// </summary>
    IEnumerable<object[]>? UnitRows(TableId table) =>
        table switch
        {
            TableId.Unit => world.Units.All.Select(Unit),
            TableId.Growth => world
                .Units.All.DistinctBy(unit => unit.Growth)
                .Select(unit => Row(unit.Growth.Packed, Columns(unit.Training.PerLevel(unit.IsMagical)))),
            TableId.Skill => world.Skills.All.Select(Skill),
            TableId.MonsterStat => world.Units.Monsters.Select(MonsterOptions),
            TableId.Evolution => world.Units.Evolutions.Select(e =>
                Row(
                    e.Stars,
                    e.SoulStones,
                    e.Bonus,
                    (int)MathF.Round(e.Growth * 10000),
                    e.Gold,
                    e.SellGold,
                    e.SoulStoneGold,
                    e.Fodder,
                    e.MaxLevel,
                    e.Skills,
                    e.Copies
                )
            ),
            TableId.Experience => OneTo(Rules.MaxLevel)
                .Select(level =>
                    Row(
                        level,
                        world.Balance.MaxStamina(level),
                        world.Balance.HeroLevels.End(level),
                        world.Balance.PlayerLevels.End(level)
                    )
                ),
            TableId.SkillUpPrice => Rules.SkillGold.Select((gold, i) => Row(i + 1, gold)),
            TableId.BattlePoint => world.Balance.PowerWeights.Select(weight =>
                Row(weight.Key, (int)MathF.Round(weight.Value * 100))
            ),
            TableId.Transcendence => world.Units.Transcendence.Select(t => Row(t.Step, t.MaxLevel, t.Stones, t.Gold)),
            TableId.BaseEvolution => world.Units.Births.Select(b =>
                Row(
                    b.Stars,
                    b.StonesWhenSold,
                    b.StonesToSummon,
                    b.LevelledSlots.Sum(slot => 2 << slot),
                    b.Stars,
                    b.CollectionDia
                )
            ),
            TableId.EvolutionStat => OnePerGrowth.Select(hero =>
                Row(
                    8,
                    hero.Growth.Packed,
                    CoreStats(hero).Append(StatType.HitRate).Select(stat => Row(stat, Amount(stat, 0.5f)))
                )
            ),
            TableId.Altar => world.Units.Altars.Select(Altar),
            TableId.Combie => world.Combinations.Select(c => Row(c.Id, Padded(c.Heroes, 3), c.Id, c.Name, c.Motto)),
            TableId.CombieBuff => world.Combinations.Select(c => Row(c.Id, c.Target, c.Element, c.Stat, c.Percent)),
            TableId.DedicatedEquip => NamedHeroes.Select(hero =>
                Row(hero.Id * 16 + 1, FirstKeepsakeSkill + (int)hero.Role, hero.Keepsake)
            ),
            TableId.DedicatedBase => OnePerGrowth.Select(hero =>
                Row(256 + hero.Growth.Packed, CoreStats(hero), Ore.MemoryShard, Ore.LanternGlass, 0, 0, 0)
            ),
            TableId.DedicatedValue => from hero in OnePerGrowth
            from level in Enumerable.Range(0, KeepsakeLevels + 1)
            select Row(
                256 + hero.Growth.Packed,
                level,
                CoreStats(hero).Select(stat => Amount(stat, 0.08f * level)),
                GearGrowth.KeepsakeRecipe(level).Select(ore => (int)ore.Count),
                0,
                0,
                0
            ),
            TableId.DedicatedGold => OneTo(KeepsakeLevels).Select(level => Row(level, GearGrowth.KeepsakeGold(level))),
            TableId.StigmaUpgrade => world.Gear.Inks.Select(ink => Row(ink.Ink, ink.Gold, ink.Need)),
            TableId.StigmaStat => world
                .Gear.Stats.Where(stat => stat.StigmaSlot > 0)
                .Select(stat => Row(stat.StigmaSlot, stat.Stat, stat.Stigma.Max, stat.Stigma.Min)),
            TableId.StigmaCompose => world.Gear.InkRecipes.Select(recipe =>
                Row(
                    recipe.Ink,
                    recipe.Gold,
                    recipe.Materials[0],
                    recipe.Materials[1],
                    recipe.Materials[2].Id,
                    recipe.Materials[2].Count
                )
            ),
            _ => null,
        };

    /// <summary>
    /// Growth and Unit rows both use this order, so attributes and their gain per level line up
    /// column by column.
    /// </summary>
    static int[] Columns(Attributes a) => [a.Con, a.Str, a.Dex, a.Int];

    /// <summary>
    /// The attack stat comes first, physical or magical by the unit. DedicatedBase sends these
    /// stats and DedicatedValue their amounts by position, so reordering must happen here, for both
    /// at once.
    /// </summary>
    static StatType[] CoreStats(UnitDef unit) =>
        [unit.IsMagical ? StatType.AP : StatType.AD, StatType.Hp, StatType.AdDefence, StatType.ApDefence];

    /// <summary>A share of what the best equipment gives.</summary>
    int Amount(StatType stat, float share) => (int)(world.Gear.Stats[stat].Best * share);

    object[] Altar(AltarDef altar)
    {
        // Both attack stats are listed, unlike in CoreStats, because an altar row isn't tied to
        // one unit. Amount cuts off the fraction: a best value of 250 with a share of 0.05 gives
        // 12.
        StatType[] stats = [StatType.Hp, StatType.AD, StatType.AP, StatType.AdDefence, StatType.ApDefence];
        return Row(altar.Level, altar.Tears, stats.Select(stat => Amount(stat, altar.Share)), altar.Power);
    }

    object[] Unit(UnitDef unit)
    {
        // An empty slot becomes 0, which keeps the later columns in place. If two skills shared a
        // slot, the first would be sent.
        int SkillIn(int slot) => unit.Skills.FirstOrDefault(skill => skill.Slot == slot)?.Id ?? 0;
        var training = unit.Training;
        // The inner rows only group the columns, since Row flattens them. At most three
        // combinations are sent, with zeros for missing ones. Hunts and Immune share one number: 2
        // and 3 give 2 * 16 + 3 = 35, so Immune has to stay below 16 or it would run into Hunts. A
        // unit that isn't a monster has 0 there. Slot 5 travels apart from slots 0 to 4, and the
        // last column is 1 only for a named hero.
        return Row(
            Row(unit.Id, unit.Element, unit.Growth.Packed, Columns(unit.Attributes)),
            Row(Tenths(training.Range), (int)MathF.Round(training.AttacksPerSecond * 1000), Tenths(training.Speed)),
            Enumerable.Range(0, 5).Select(SkillIn),
            Row(unit.WeaponType, training.Armor, unit.Id),
            Padded(world.Combinations.Where(c => c.Heroes.Contains(unit.Id)).Select(c => c.Id), 3),
            (int)unit.Hunts * 16 + (int)((unit as MonsterDef)?.Immune ?? 0),
            Row(unit.Name, unit.BirthStars, SkillIn(5), unit.Portrait, unit is HeroDef { IsCommon: false })
        );
    }

    /// <summary>
    /// The + 1 makes the range include HitRate. Columns follow the numbers of StatType, so a member
    /// inserted between Hp and HitRate would add a column and shift those after it.
    /// </summary>
    static object[] MonsterOptions(MonsterDef monster) =>
        Row(
            monster.Id,
            Enumerable
                .Range((int)StatType.Hp, StatType.HitRate - StatType.Hp + 1)
                .Select(stat => monster.Option((StatType)stat))
        );

    static object[] Skill(SkillDef skill)
    {
        // Turns a slot of the same owner into a skill id. Owner must be set for a skill whose
        // trigger or command refers to a slot; other skills never read it here.
        int InSlot(int slot) => SkillDef.IdOf(skill.Owner!.Id, slot);
        // For these two triggers At is a slot and has to become an id; for others it is sent as it
        // stands.
        int at = skill.Trigger is SkillMainType.Sp_SkIDXAdd or SkillMainType.AttackSkillAdd
            ? InSlot(skill.At)
            : skill.At;
        // The meaning of the second value depends on the command: a slot to resolve, a kind of
        // damage taken from the element (V2 is then ignored), or V2 itself.
        int second = skill.Command switch
        {
            SkillCommandType.Mark_DmgSkill => InSlot(skill.V2),
            SkillCommandType.Dot_Damage => (int)DotOf(skill.Element),
            _ => skill.V2,
        };
        // V1 is sent in tenths for a timed command and cut to a whole number otherwise, so 2.5
        // travels as 25 or as 2. A command that becomes timed therefore changes the scale of this
        // column.
        return Row(
            Row(
                skill.Id,
                skill.Trigger,
                at,
                skill.Whom.Target,
                skill.Whom.Condition,
                0,
                skill.DamageType,
                skill.Command
            ),
            Row(
                Tenths(skill.Cooldown),
                skill.Power,
                skill.Command.IsTimed() ? Tenths(skill.V1) : (int)skill.V1,
                second,
                skill.V3
            ),
            Row(skill.Grows, Tenths(skill.GainPerLevel), skill.Name, skill.Description, SkillText.DescribeLevel(skill))
        );
    }

    /// <summary>
    /// An element without a case of its own, including one added later, counts as poison.
    /// </summary>
    static DotType DotOf(Element element) =>
        element switch
        {
            Element.Dark => DotType.Dark_Dot_hit,
            Element.Fire => DotType.Dot_fire,
            Element.Ice => DotType.Dot_ice,
            Element.Light => DotType.Dot_light,
            _ => DotType.Dot_poison,
        };
}
