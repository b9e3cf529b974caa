/*
 * Drives iterators that yield a Wait whenever they want to pause. Start runs the first steps at
 * once, up to the first real wait; ResumeAll later advances each routine whose wait is over.
 * Stopping only marks a routine as done and takes it off its owner's list, and the next ResumeAll
 * sweeps it from the shared one.
 */
namespace Vantorel.Engine.Core;

/// <summary>Work that lasts several frames, owned by a behaviour.</summary>
public sealed class Routine
{
    static readonly List<Routine> s_running = [];

    readonly Behaviour _owner;
    IEnumerator<Wait> _steps;
    /// <summary>
    /// Iterators paused while nested steps run, innermost on top.
    /// </summary>
    Stack<IEnumerator<Wait>>? _callers;
    Wait _wait;
    double _due;
    long _waitingSince;

    Routine(Behaviour owner, IEnumerator<Wait> steps) => (_owner, _steps) = (owner, steps);

    public bool IsDone { get; private set; }

    public void Stop()
    {
        if (IsDone)
            return;
        IsDone = true;
        _owner.Routines?.Remove(this);
    }

    internal static Routine Start(Behaviour owner, IEnumerator<Wait> steps)
    {
        // With a destroyed owner or an inactive node the routine comes back already done, and none
        // of its steps run.
        var routine = new Routine(owner, steps) { IsDone = owner.IsDestroyed || !owner.Node.IsActive };
        if (routine.IsDone)
            return routine;
        (owner.Routines ??= []).Add(routine);
        s_running.Add(routine);
        routine.Advance();
        return routine;
    }

    /// <summary>Forgets the routines that ended with everything destroyed, whose list only a frame would sweep.</summary>
    internal static void Reset() => s_running.Clear();

    internal static void ResumeAll(bool endOfFrame)
    {
        // The end is fixed beforehand, so routines started by a resumed one are not resumed again
        // in this pass.
        for (int i = 0, end = s_running.Count; i < end; i++)
            s_running[i].Resume(endOfFrame);
        s_running.RemoveAll(static routine => routine.IsDone);
    }

    void Resume(bool endOfFrame)
    {
        if (!IsDone && endOfFrame == (_wait.Kind == Wait.Kinds.EndOfFrame) && IsWaitOver())
            Advance();
    }

    bool IsWaitOver()
    {
        // Keeps a timed wait from ending in the frame it began, even Seconds(0).
        bool laterFrame = Time.FrameCount > _waitingSince;
        return _wait.Kind switch
        {
            Wait.Kinds.EndOfFrame => true,
            Wait.Kinds.Seconds => laterFrame && Time.Elapsed >= _due,
            Wait.Kinds.UnscaledSeconds => laterFrame && Time.UnscaledElapsed >= _due,
            Wait.Kinds.Condition => Holds((Func<bool>)_wait.Subject!),
            Wait.Kinds.Routine => ((Routine)_wait.Subject!).IsDone,
            _ => laterFrame,
        };
    }

    bool Holds(Func<bool> condition)
    {
        try
        {
            return condition();
        }
        catch (Exception exception)
        {
            Fail(exception);
            // Fail has ended the routine, and false keeps Resume from advancing it.
            return false;
        }
    }

    void Advance()
    {
        try
        {
            while (!IsDone && !Step()) { }
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    /// <summary>Runs one step and says whether the routine now has to wait.</summary>
    bool Step()
    {
        if (!_steps.MoveNext())
        {
            if (_callers is { Count: > 0 })
                _steps = _callers.Pop();
            else
                Stop();
            // Not a wait: Advance loops straight on into the caller's next step, or ends because
            // Stop has set IsDone.
            return false;
        }

        _wait = _steps.Current;
        if (_wait.Kind == Wait.Kinds.Steps)
        {
            (_callers ??= []).Push(_steps);
            _steps = (IEnumerator<Wait>)_wait.Subject!;
            return false;
        }

        _waitingSince = Time.FrameCount;
        // Seconds(0.5f) yielded at 2.0 elapsed is due at 2.5; the clock must match the one
        // IsWaitOver compares with.
        _due = (_wait.Kind == Wait.Kinds.UnscaledSeconds ? Time.UnscaledElapsed : Time.Elapsed) + _wait.Duration;
        // A condition that already holds, or a routine already done, costs no frame.
        return _wait.Kind is not (Wait.Kinds.Condition or Wait.Kinds.Routine) || !IsWaitOver();
    }

    void Fail(Exception exception)
    {
        Stop();
        Log.Error($"A routine of {_owner}", exception);
    }
}
