/*
 * Checks that a routine starts at once, resumes in the expected frame after each kind of wait, and
 * stays stopped. The tests step frames through Host, while Count adds to _steps before each wait
 * to show how far a routine got. xUnit makes a new instance for each case, so _steps starts at
 * zero.
 */
namespace Vantorel.Engine.Tests;

public class RoutineTests : EngineTest
{
    readonly Owner _owner;
    int _steps;

    public RoutineTests() => _owner = new Node().Add<Owner>();

    [Fact]
    public void A_routine_runs_at_once_and_honours_each_kind_of_wait()
    {
        List<long> frames = [];
        // Half a second is then eight frames, 1 to 9. Count(3) takes three more, 9 to 12, but four
        // when waited on as a routine of its own.
        Host.FrameSeconds = 1 / 16f;
        var routine = _owner.StartRoutine(Steps());
        Host.RunUntil(() => routine.IsDone, seconds: 5);
        Assert.Equal([0, 1, 1, 9, 9, 12, 16], frames);

        IEnumerator<Wait> Steps()
        {
            // Each wait is made only when its turn comes, or the last would start its routine at
            // frame 0.
            Func<Wait>[] waits =
            [
                () => Wait.Frame,
                () => Wait.EndOfFrame,
                () => Wait.Seconds(0.5f),
                () => Wait.Until(() => true),
                () => Wait.For(Count(3)),
                () => Wait.For(_owner.StartRoutine(Count(3))),
            ];
            frames.Add(Time.FrameCount);
            foreach (var wait in waits)
            {
                yield return wait();
                frames.Add(Time.FrameCount);
            }
        }
    }

    [Theory]
    [InlineData("handle")]
    [InlineData("all")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void A_stopped_routine_never_goes_on(string how)
    {
        var routine = _owner.StartRoutine(Count(100));
        Host.Step();
        if (how == "handle")
            routine.Stop();
        else if (how == "all")
            _owner.StopAllRoutines();
        else if (how == "deactivate")
            _owner.Node.SetActive(false);
        else
            EngineObject.DestroyNow(_owner);
        // Activating the node again shows that deactivation ended the routine rather than pausing
        // it.
        _owner.Node.SetActive(true);
        Host.Run(1);
        Assert.Equal(2, _steps);
    }

    [Fact]
    public void A_routine_that_stops_itself_ends_at_its_next_wait()
    {
        _owner.StartRoutine(Steps());
        Host.Run(1);
        Assert.Equal(1, _steps);

        IEnumerator<Wait> Steps()
        {
            _owner.StopAllRoutines();
            _steps++;
            yield return Wait.Frame;
            _steps++;
        }
    }

    IEnumerator<Wait> Count(int frames)
    {
        for (; frames > 0; frames--)
        {
            _steps++;
            yield return Wait.Frame;
        }
    }

    sealed class Owner : Behaviour;
}
