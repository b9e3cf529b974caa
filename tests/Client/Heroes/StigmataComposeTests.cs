using Vantorel.Client.Heroes.Stigmata;

namespace Vantorel.Client.Tests.Heroes;

public class StigmataComposeTests
{
    [Theory]
    [InlineData(2, 5, 2, 7, 3, 0, 0)] // a material that is not needed does not limit
    [InlineData(1, 5, 2, 7, 3, 1, 1)] // the third material limits as much as the first two
    [InlineData(0, 5, 2, 7, 3, 0, 2)] // held none of a needed material
    public void The_most_that_can_be_brewed_is_the_smallest_quotient_over_every_needed_material(
        int most,
        long owned1,
        long need1,
        long owned2,
        long need2,
        long owned3,
        long need3
    ) => Assert.Equal(most, StigmataComposePop.MostAffordable([(owned1, need1), (owned2, need2), (owned3, need3)]));
}
