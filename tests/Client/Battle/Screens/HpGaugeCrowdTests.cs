namespace Vantorel.Client.Tests.Battle.Screens;

public sealed class HpGaugeCrowdTests
{
    static readonly Vector3 Wanted = new(100, 0, 0);

    public static TheoryData<Vector3[], Vector3> Crowds =>
        new()
        {
            { [], Wanted }, // alone: on its unit
            { [new(300, 0, 0)], Wanted }, // far enough aside
            { [new(140, 10, 0)], new(100, 54, 0) }, // overlapping: rises above
            { [new(90, 0, 0), new(110, 44, 0)], new(100, 88, 0) }, // a stack: rises above all of it
            { [new(100, UnitHpGauge.Ceiling - 20, 0)], new(100, UnitHpGauge.Ceiling - 64, 0) }, // under the top: goes below
        };

    [Theory]
    [MemberData(nameof(Crowds))]
    public void A_gauge_keeps_clear_of_those_already_placed(Vector3[] others, Vector3 expected)
    {
        var wanted = others is [{ Y: > 100 }] ? Wanted with { Y = UnitHpGauge.Ceiling - 20 } : Wanted;
        Assert.Equal(expected, UnitHpGauge.Clear(wanted, others));
    }
}
