/*
 * Steps an Animator and a ClipPlayer through simulated frames and checks the states and node
 * positions that result. The constructor gives each test its own Animator, loaded with five clips
 * that pose one node. The Animator tests start a clip, then compare the state sequence gathered by
 * StatesOver with the expected one. The last test builds a separate ClipPlayer and reads its
 * node's position instead.
 */
namespace Vantorel.Engine.Tests.Animation;

public class AnimatorTests : EngineTest
{
    readonly Node _hand;
    readonly Animator _animator;
    /// <summary>
    /// Without easing, height equals the fraction of the clip played, so halfway through gives Y =
    /// 0.5.
    /// </summary>
    readonly PoseFunction _raise = new KeyedPose(eased: false).Move(0, (0, default), (1, Vector3.UnitY)).Apply;

    public AnimatorTests()
    {
        _hand = new("Hand");
        _animator = new Node().Add<Animator>();
        _animator.Load(
            new Skeleton(_hand),
            new("Idle", 1, ClipEnd.Loop),
            new("Swing", 0.5f, Pose: _raise),
            new("Flinch", 0.01f),
            new("Die", 0.5f, ClipEnd.Hold, _raise),
            new("Spin", 0.4f, ClipEnd.Loop) { ExitParameter = "TimeLeft" }
        );
    }

    string State =>
        _animator.InTransition ? $"{_animator.Current.Name}>{_animator.Next.Name}" : _animator.Current.Name!;

    /// <summary>
    /// Samples after each step and collapses consecutive repeats, so a state that begins and ends
    /// within one step goes unseen. Each call starts a new list, so a state still running is
    /// reported again.
    /// </summary>
    List<string> StatesOver(float seconds)
    {
        List<string> seen = [];
        for (float time = 0; time < seconds; time += Host.FrameSeconds)
        {
            Host.Step();
            if (seen.LastOrDefault() != State)
                seen.Add(State);
        }
        return seen;
    }

    /// <summary>
    /// In the last case a step covers 0.1 × 4 = 0.4 s of clip time, forty times Flinch's length,
    /// yet both Flinch and its fade must still be sampled.
    /// </summary>
    [Theory]
    [InlineData("Swing", 1 / 60f, 1)]
    [InlineData("Swing", 0.1f, 8)]
    [InlineData("Flinch", 0.1f, 4)]
    public void A_one_shot_is_seen_playing_then_leaving_however_long_the_frames_are(
        string clip,
        float frame,
        float speed
    )
    {
        (Host.FrameSeconds, _animator.Speed) = (frame, speed);
        _animator.Play(clip);
        Assert.Equal([clip, $"{clip}>Idle", "Idle"], StatesOver(2));
    }

    [Fact]
    public void Fading_into_the_clip_that_is_leaving_plays_it_again()
    {
        _animator.Play("Swing");
        Assert.True(Host.RunUntil(() => _animator.InTransition, 1));
        // Must happen during Swing>Idle; the expected list then starts at Idle>Swing, with Idle as
        // the source.
        _animator.CrossFade("Swing", 0.2f);
        Assert.Equal(["Idle>Swing", "Swing", "Swing>Idle", "Idle"], StatesOver(2));
    }

    [Fact]
    public void A_held_clip_stays_until_the_figure_is_put_away()
    {
        _animator.Play("Die");
        Assert.Equal(["Die"], StatesOver(2));
        // Time keeps counting while the pose is held: 2 s over a 0.5 s clip is about 4.
        Assert.True(_animator.Current.NormalizedTime > 3);
        Assert.Equal(Vector3.UnitY, _hand.LocalPosition);

        _animator.Node.SetActive(false);
        // No step runs after deactivation, so the reset must be immediate.
        Assert.Equal(("Idle", Vector3.Zero), (State, _hand.LocalPosition));
    }

    [Fact]
    public void A_loop_leaves_when_its_parameter_touches_zero_but_not_while_frozen()
    {
        _animator.SetFloat("TimeLeft", 3);
        _animator.Play("Spin");
        Assert.Equal(["Spin"], StatesOver(2));

        _animator.SetFloat("TimeLeft", -0.01f);
        // Back above zero before any step, so the brief dip alone must trigger the exit.
        _animator.SetFloat("TimeLeft", 3);
        _animator.Speed = 0;
        // At zero speed the fade begins but cannot finish.
        Assert.Equal(["Spin>Idle"], StatesOver(1));
        _animator.Speed = 1;
        Assert.Equal(["Spin>Idle", "Idle"], StatesOver(1));
    }

    [Fact]
    public void The_clip_player_works_off_its_queue_and_can_jump_to_a_clip_s_end()
    {
        var camera = new Node();
        var player = camera.Add<ClipPlayer>();
        player.Load(new Skeleton(camera), new("Wait", 1), new("Rise", 1, Pose: _raise));

        player.Play("Wait");
        player.PlayQueued("Rise");
        Host.Run(1.5f);
        // Wait uses 1 s, leaving 0.5 s of Rise.
        Assert.Equal(0.5f, camera.Position.Y, 0.05f);

        // Far past the clip's 1 s length, so the next step must land on the final pose and stop.
        player.Seconds = 300;
        Host.Step();
        Assert.Equal((false, 1), (player.IsPlaying, camera.Position.Y));
    }
}
