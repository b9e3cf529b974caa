/*
 * Checks that healing by a defender who falls and returns is summed over its lives: 10 while
 * alive, still 10 once fallen, then 20 in the second life.
 */
namespace Vantorel.Client.Tests.Battle;

public sealed class SoulTowerMeterTests : BattleTest
{
    [Fact]
    public void Each_life_of_a_defender_counts_once()
    {
        var defence = EventDgnManager.instance.soulTowerDfData;
        var hero = Hero();
        foreach (var total in new[] { 10, 20 })
        {
            defence.set_UnitData(hero, hasFallen: false);
            hero.Data.TotalHeal = 10;
            Assert.Equal(total, Healed());
            // The fall must not add the current 10 a second time.
            defence.set_UnitData(hero, hasFallen: true);
            Assert.Equal(total, Healed());
        }

        float Healed() => defence.get_DpsData(hero.get_UnitData().assetID, MainUnitDataType.TOTALHEAL);
    }
}
