/*
 * Checks which altar level a number of tears can reach, using the loaded world tables.
 */
namespace Vantorel.Client.Tests.Equipment;

public sealed class AltarRulesTests : ClientTest
{
    /// <summary>
    /// From level 0, 600 tears reach level 3 and 599 only 2; level 10 is the top, and starting
    /// there gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(99, 0, 0)]
    [InlineData(100, 0, 1)]
    [InlineData(600, 0, 3)]
    [InlineData(599, 0, 2)]
    [InlineData(699, 2, 3)]
    [InlineData(700, 2, 4)]
    [InlineData(1_000_000, 4, 10)]
    [InlineData(1_000_000, 10, 0)]
    public void The_target_goes_as_high_as_the_tears_reach_from_the_current_level(int tears, int level, int target)
    {
        WorldTables.Load();
        Assert.Equal(target, AltarRules.getTargetMaxLv(tears, level));
    }
}
