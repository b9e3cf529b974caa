namespace Vantorel.Client.Tests.Battle.Screens;

public sealed class DamageNumCrowdTests
{
    static readonly Vector3 Wanted = new(100, 0, 0);
    static readonly Vector2 Half = new(30, 12);

    public static TheoryData<(Vector2, Vector2)[], Vector3> Crowds =>
        new()
        {
            { [], Wanted }, // alone: where it was meant to be
            { [(new(170, 0), Half)], Wanted }, // beside another
            { [(new(110, 5), Half)], new(100, 29, 0) }, // on top of another: above it
            { [(new(100, 0), Half), (new(95, 24), Half), (new(300, 48), Half)], new(100, 48, 0) }, // a pile: above all
            { [(new(100, 0), new(60, 30))], new(100, 42, 0) }, // a big critical number: clears its whole height
        };

    [Theory]
    [MemberData(nameof(Crowds))]
    public void A_number_keeps_clear_of_those_still_showing((Vector2, Vector2)[] others, Vector3 expected) =>
        Assert.Equal(expected, DamageNumControl.Clear(Wanted, Half, others));

    [Theory]
    [InlineData(8)]
    [InlineData(16)]
    public void A_fading_number_keeps_an_ink_rim_at_least_as_strong_as_itself(int copies)
    {
        foreach (float alpha in (float[])[1, 0.75f, 0.5f, 0.25f, 0.05f])
        {
            // About half the copies cover a point of the rim.
            float rim = 1 - MathF.Pow(1 - DamageNumControl.OutlineCopyAlpha(alpha, copies), copies / 2f);
            Assert.InRange(rim, alpha, 1);
        }
        Assert.Equal(0, DamageNumControl.OutlineCopyAlpha(0, copies));
    }
}
