namespace Vantorel.Client.Tests.Battle.Flow;

public sealed class CloseUpTests
{
    static readonly Vector3 Facing = new(1, 0, 0);

    [Theory]
    [InlineData(6, 1, 1)] // in front, low and a little aside: kept as it is
    [InlineData(6, 8, 1)] // in front but high above: comes down to see under a brim
    [InlineData(-6, 2, 0)] // straight behind: swings round to the front
    [InlineData(-6, 2, 4)] // behind and aside: keeps its side
    [InlineData(0, 1, -5)] // beside the hero
    public void A_main_skill_close_up_sees_the_heros_face_from_the_battle_cameras_side(float x, float y, float z)
    {
        var sight = Vector3.Normalize(new(x, y, z));
        var offset = CameraManager.CloseUpOffset(new(x, y, z), Facing);

        Assert.Equal(4.5f, offset.Length(), 3);
        Assert.InRange(offset.Y, 0, 0.25f * 4.5f + 1e-3f);
        Assert.True(
            Vector3.Dot(Vector3.Normalize(offset with { Y = 0 }), Facing) >= 0.7f - 1e-4f,
            $"{offset} sees the back"
        );
        if (z != 0)
            Assert.Equal(MathF.Sign(z), MathF.Sign(offset.Z));
        if (x > 0 && sight.Y <= 0.25f && sight.X >= 0.7f * new Vector2(sight.X, sight.Z).Length())
            Assert.Equal(0, Vector3.Distance(sight * 4.5f, offset), 3);
    }
}
