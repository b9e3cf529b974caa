/*
 * Checks that the star count shown in the skill preview stays between 5 and 7, with null giving 5.
 */
using Vantorel.Client.Heroes.Preview;

namespace Vantorel.Client.Tests.Heroes.Preview;

public class SkillPreviewTests : ClientTest
{
    [Theory]
    [InlineData(null, 5)]
    [InlineData(3, 5)]
    [InlineData(6, 6)]
    [InlineData(99, 7)]
    public void The_preview_shows_five_stars_at_least_and_the_most_there_are_at_most(int? asked, int shown) =>
        Assert.Equal(shown, UnitSkillView.EvolutionShown(asked));
}
