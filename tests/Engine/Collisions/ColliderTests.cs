/*
 * Checks box overlaps, rays and contact events against colliders that each test places in its own
 * empty engine. Overlaps and rays are asked for directly and fill a list that the test hands in.
 * Contacts come through the Entered event instead, as Host.Step runs each frame.
 */
namespace Vantorel.Engine.Tests.Collisions;

public class ColliderTests : EngineTest
{
    static CapsuleCollider Body(float x, float z) =>
        new Node { Position = new(x, 0, z) }.Add(new CapsuleCollider { Center = Vector3.UnitY });

    [Theory]
    [InlineData(3, 3, true)]
    [InlineData(3, -3, false)]
    [InlineData(1.3f, 0, true)]
    [InlineData(1.5f, 0, false)]
    public void A_turned_box_finds_the_bodies_along_its_length(float x, float z, bool expected)
    {
        Body(x, z);
        List<Collider> found = [];
        // The box is given by half its size, so it reaches 5 units each way along the diagonal:
        // (3, 3) lies 4.24 along it, (3, -3) as far across it. A body at x = 1.3 stands 0.42 from
        // its side, within the capsule's radius of 0.5; at 1.5 it is 0.56.
        Colliders.OverlapBox(Vector3.UnitY, new(0.5f, 1, 5), Rotations.Euler(0, 45, 0), found);
        Assert.Equal(expected, found.Count == 1);
    }

    [Fact]
    public void A_ray_meets_colliders_nearest_first_and_skips_those_it_should_not_see()
    {
        var ground = new Node().Add<GroundCollider>();
        var far = Body(0, 6);
        var near = Body(0, 3);
        Body(0, 1).BlocksRays = false;
        Body(0, 2).Node.Layer = 5;
        Body(0, 4).Enabled = false;

        List<RayHit> hits = [];
        Colliders.RaycastAll(new Ray(Vector3.UnitY, new(0, -0.1f, 1)), hits, layerMask: 1);

        Assert.Equal<Collider>([near, far, ground], hits.Select(hit => hit.Collider));
        // The ray sinks by 0.1 for each unit of z from a height of 1, so it reaches the ground at
        // z = 10.
        Assert.Equal(2.5f, hits[0].Point.Z, 0.001f);
        Assert.Equal(10, hits[2].Point.Z, 0.001f);
    }

    [Fact]
    public void Flat_boxes_a_thousandth_apart_are_told_apart_from_far_away()
    {
        BoxCollider Panel(float z) =>
            new Node { Position = new(-2000, 0, z) }.Add(new BoxCollider { Size = new(100, 40, 0) });
        Panel(900);
        var front = Panel(899.999f);

        Assert.True(Colliders.Raycast(new Ray(new(-1960, 10, -4000), Vector3.UnitZ), out var hit));
        Assert.Same(front, hit.Collider);
        Assert.False(Colliders.Raycast(new Ray(new(-1940, 10, -4000), Vector3.UnitZ), out _));
    }

    [Fact]
    public void Contacts_fire_at_spawn_on_return_and_for_a_body_crossed_within_one_frame()
    {
        Collider first = Body(0, 0),
            crossed = Body(0, 4);
        var shot = new Node { Position = Vector3.UnitY }.Add(new SphereCollider { Radius = 0.2f });
        List<Collider> entered = [];
        shot.Entered += entered.Add;

        // Touches the first at 0, stays in it at 0.1, leaves by 2, returns at 0, then passes the
        // one at 4 on the way to 8.
        foreach (float z in new float[] { 0, 0.1f, 2, 0, 8, 9 })
        {
            shot.Node.Position = new(0, 1, z);
            Host.Step();
        }

        Assert.Equal([first, first, crossed], entered);
    }
}
