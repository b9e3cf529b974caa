namespace Vantorel.Client.Heroes.Growth;

/// <summary>The four stats that a step of evolution shows before and after, as the growth screens write them.</summary>
public static class EvolutionStats
{
    public static StatType AttackOf(UnitData hero) =>
        hero.unitTableData.heroType == HeroType.APHero ? StatType.AP : StatType.AD;

    /// <summary>Attack, both defences and maximum HP, in that order.</summary>
    public static StatType[] Shown(UnitData hero) =>
        [AttackOf(hero), StatType.AdDefence, StatType.ApDefence, StatType.MaxHp];

    /// <summary>
    /// From <paramref name="bonusFrom"/> stars on, the row of the stars and growth type adds to each stat and the sum is
    /// written with its fraction; below, or without a row, the stat is a whole number in plain digits.
    /// </summary>
    public static string Text(UnitData hero, StatType stat, int bonusFrom)
    {
        var value = hero.DefaultComposeStatValue(stat);
        if (
            hero.evolutionNum >= bonusFrom
            && TableDataManager.Instance.DicEvolStatData.GetValueOrDefault(
                (hero.evolutionNum, hero.unitTableData.growType)
            )
                is { } bonus
        )
            return TextData.Shown($"{value + bonus.get_StatValue(stat)}");
        // Without its row a column shows this hero's own value, never what an earlier show left there.
        return UtilMain.PlainNumber(value);
    }
}
