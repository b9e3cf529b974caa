using Vantorel.Client.Tests.Player;

namespace Vantorel.Client.Tests.Heroes;

public sealed class EvolutionStatsTests : PlayerTest
{
    // Hero 22 grows by type 16; its row adds 40 attack at the stars it is written for.
    [Theory]
    [InlineData(8, 8, true)]
    [InlineData(8, 7, false)]
    [InlineData(7, 7, false)]
    public void From_eight_stars_a_column_adds_its_rows_bonus_and_without_a_row_shows_the_heros_own_value(
        int stars,
        int rowStars,
        bool added
    )
    {
        Load(94, $"[{rowStars}, 16, {(int)StatType.AD}, 40, 0, 0, 0, 0, 0, 0, 0, 0]");
        var hero = new UnitData(22, stars, 0, 10, 0);
        var own = hero.DefaultComposeStatValue(StatType.AD);

        Assert.Equal(added ? $"{own + 40}" : $"{own}", EvolutionStats.Text(hero, StatType.AD, bonusFrom: 8));
    }
}
