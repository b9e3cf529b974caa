/*
 * Checks easing curves, the transitions that TransManager runs, a TransComponent and the sector
 * that a RadialSprite shows. The timed tests start a transition on one fresh node, let Host run
 * for part of its time and compare the node's place or scale with the point it should have
 * reached. Their tolerances leave room for the length of a frame.
 */
namespace Vantorel.Client.Tests.UI;

public class TransitionTests : ClientTest
{
    readonly Node _node;

    public TransitionTests() => _node = new();

    /// <summary>
    /// Linear stops at 1 past the end, easeInExpo starts at 2 to the power -10 instead of 0, some
    /// curves leave the range on the way, and an unknown type runs linear, so 0.3 gives 0.3.
    /// </summary>
    [Theory]
    [InlineData(TransTypeEnum.linear, 1.3f, 1)]
    [InlineData(TransTypeEnum.easeInExpo, 0, 1 / 1024f)]
    [InlineData(TransTypeEnum.easeInOutQuad, 0.75f, 0.875f)]
    [InlineData(TransTypeEnum.easeOutBounce, 0.5f, 0.765625f)]
    [InlineData(TransTypeEnum.easeInOutBack, 0.25f, -0.0996818f)]
    [InlineData(TransTypeEnum.easeOutElastic, 0.15f, 1.3535534f)]
    [InlineData(TransTypeEnum.punch, 0.075f, 0.5946036f)]
    [InlineData(TransTypeEnum.spring, 1, 1)]
    [InlineData((TransTypeEnum)99, 0.3f, 0.3f)]
    public void Curves_pass_through_known_points(TransTypeEnum curve, float progress, float expected) =>
        Assert.Equal(expected, TransTypeLink.GetTypeFunction(curve)(0, 1, progress), 1e-5f);

    [Fact]
    public void An_end_callback_chains_the_next_move_and_the_last_end_destroys_the_node()
    {
        var trans = TransManager.instance.Get(_node, true);
        trans.DeleteObject = true;
        // Half a second of delay, then a move of one second: at 1 s X is halfway. The first end
        // comes at 1.5 s and starts the second move, so the node is spared until that one ends at
        // 2.5 s.
        trans.position.set(new(10, 0, 0), 1, 0.5f, _ => trans.position.set(new(10, 10, 0), 1, 0f, (TransDel?)null));

        Host.Run(1);
        Assert.Equal(5, _node.LocalPosition.X, 0.4f);
        Host.Run(1);
        Assert.Equal(5, _node.LocalPosition.Y, 0.6f);
        Host.Run(1);
        Assert.True(_node == null);
        Assert.Null(TransManager.instance.GetTransData(_node!));
    }

    [Fact]
    public void Pausing_holds_a_transition_and_skipping_ends_it_with_the_callback_a_frame_later()
    {
        int ends = 0;
        TransAni.Scale(_node).set(new(3), 1, _ => ends++);
        TransManager.instance.AllPause();
        Host.Run(2);
        Assert.Equal(Vector3.One, _node.LocalScale);

        TransManager.instance.AllResume();
        TransManager.instance.AllSkip();
        // The skip sets the final scale at once, but ends is still 0: the callback waits for a
        // later frame and then runs once.
        Assert.Equal((new Vector3(3), 0), (_node.LocalScale, ends));
        Host.Run(1);
        Assert.Equal(1, ends);
    }

    [Theory]
    [InlineData(1, RadialSprite.Direction.Clockwise, 1, -1)]
    [InlineData(0.9375f, RadialSprite.Direction.Clockwise, 0.9482f, -1)]
    [InlineData(0.25f, RadialSprite.Direction.Clockwise, 0.25f, -1)]
    [InlineData(0.25f, RadialSprite.Direction.CounterClockwise, 0.25f, 0)]
    [InlineData(-1, RadialSprite.Direction.Clockwise, 0, 0)]
    public void A_radial_sprite_shows_its_sector(
        float amount,
        RadialSprite.Direction direction,
        float share,
        float left
    )
    {
        var sprite = _node.Add(new RadialSprite { VisibleAmount = amount, RotationDirection = direction });
        sprite.TrySetSprite(new("Test", name => SpriteImage.FromCoverage(name, 2, _ => 1)), "Square");
        Assert.Equal(left, sprite.WorldBounds.Min.X, 0.001f);

        var corners = sprite.Mesh!.Indices.ToArray().Select(index => sprite.Mesh.Vertices[index].Position);
        // The square is 2 by 2, hence the 4. At 0.9375 the missing 22.5 degrees are a triangle of
        // area tan(22.5) / 2 = 0.207, and 1 - 0.207 / 4 = 0.9482. An amount of -1 counts as 0.
        Assert.Equal(
            share * 4,
            corners.Chunk(3).Sum(t => Vector3.Cross(t[1] - t[0], t[2] - t[0]).Length() / 2),
            0.001f
        );
    }

    [Theory]
    [InlineData(0, 15)]
    [InlineData(2, 11)]
    public void A_component_starts_where_its_node_stands_unless_it_names_a_start(float start, float halfway)
    {
        _node.LocalPosition = new(10, 0, 0);
        _node.Add(
            new TransComponent
            {
                kind = TransComponentKnd.Position,
                Timer = 10,
                StartValue = new(start, 0, 0),
                EndValue = new(20, 0, 0),
            }
        );
        Host.Run(5);
        // A zero StartValue counts as none, so the move runs from 10 to 20 and is at 15 halfway;
        // from 2 it is at 11.
        Assert.Equal(halfway, _node.LocalPosition.X, 0.1f);
    }
}
