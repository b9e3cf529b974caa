using Vantorel.Client.Equipment.Runes;

namespace Vantorel.Client.Tests.Equipment;

public sealed class RuneRulesTests
{
    [Theory]
    [InlineData(1, 10, 9, 15, true)]
    [InlineData(1, 10, 15, 15, false)] // the target is met, also on the first attempt
    [InlineData(3, 10, 12, 10, true)] // started past +10: the level never meets the target again
    [InlineData(10, 10, 12, 15, false)] // the attempts are spent
    [InlineData(1, 0, 9, 0, false)] // stopped: no attempts and no target are left
    public void A_run_goes_on_while_attempts_are_left_and_the_level_is_not_its_target(
        int tries,
        int count,
        int refine,
        int target,
        bool goesOn
    ) => Assert.Equal(goesOn, RuneRules.RunGoesOn(tries, count, refine, target));
}
