/*
 * Pins down the engine's conventions for turning and parenting nodes, with angles in degrees and
 * every comparison made through one small tolerance.
 */
namespace Vantorel.Engine.Tests;

public class SpaceTests : EngineTest
{
    [Fact]
    public void A_quarter_turn_about_y_faces_right_and_a_zero_look_changes_nothing()
    {
        var node = new Node { Euler = new(0, 90, 0) };
        node.LookAt(node.Position);
        AssertNear(Vector3.UnitX, node.Forward);
        // Seen from the origin, yaw 270 faces -X and a positive pitch of 45 looks down.
        node.LookAt(new(-1, -1, 0));
        AssertNear(new(45, 270, 0), node.Euler);
    }

    /// <summary>
    /// At a pitch of 90 yaw and roll turn about the same axis; the reading puts the whole turn in
    /// yaw.
    /// </summary>
    [Theory]
    [InlineData(-30, 400, -10, 330, 40, 350)]
    [InlineData(90, 20, 0, 90, 20, 0)]
    [InlineData(0, -180, 0, 0, 180, 0)]
    public void Angles_read_back_within_one_turn(float x, float y, float z, float readX, float readY, float readZ) =>
        AssertNear(new(readX, readY, readZ), Rotations.Euler(x, y, z).ToEuler());

    [Fact]
    public void Reparenting_keeps_the_world_pose_and_the_child_then_follows()
    {
        var parent = new Node
        {
            Position = new(5, 0, 0),
            Euler = new(0, 90, 0),
            LocalScale = new(2),
        };
        var child = new Node { Position = new(5, 0, 4) };
        child.SetParent(parent);
        AssertNear(new(5, 0, 4), child.Position);
        // Undoing the parent's quarter turn makes the offset (0, 0, 4) into (-4, 0, 0), and its
        // scale of 2 halves that.
        AssertNear(new(-2, 0, 0), child.LocalPosition);
        AssertNear(Vector3.UnitZ, child.Forward);
        AssertNear(Vector3.One, child.WorldScale);

        parent.Euler = Vector3.Zero;
        // Unturned, the parent puts the child at 5 + 2 × -2 = 1.
        AssertNear(new(1, 0, 0), child.Position);
    }

    /// <summary>
    /// Angles are compared as plain numbers, so 359.99 does not pass for 0.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");
}
