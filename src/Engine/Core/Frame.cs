namespace Vantorel.Engine.Core;

/// <summary>The order of a frame, shared by the window and the headless host.</summary>
public static class Frame
{
    static readonly System.Collections.Concurrent.ConcurrentQueue<Action> s_posted = [];

    public static void Step(float seconds)
    {
        s_stepper = Environment.CurrentManagedThreadId;
        Time.Advance(seconds);
        Scenes.Step();
        RunPosted();

        Input.Step();
        Pointer.Step();

        Pass.RunStarts();
        Time.RunFixedSteps(Pass.Fixed);
        Pass.Update.Run();
        Routine.ResumeAll(endOfFrame: false);

        // What was made during this frame starts before it is first drawn.
        Pass.RunStarts();

        Tween.StepAll();
        ClipDriver.AdvanceAll(Time.Delta);
        NavAgent.WalkAll(Time.Delta);
        Colliders.ReportContacts();
        AudioSource.StepAll();

        Pass.Late.Run();
        Routine.ResumeAll(endOfFrame: true);
        EngineObject.DestroyDue();
        Pointer.Settle();
        Settings.Step();
        Memory.Step();
    }

    /// <summary>Runs <paramref name="action"/> at the start of the next frame. Any thread may call this.</summary>
    public static void Post(Action action)
    {
        s_posted.Enqueue(action);
        // What a frame posts for the next is run by it in any case; only what comes from elsewhere need end a rest.
        if (Environment.CurrentManagedThreadId != s_stepper)
            Arrived?.Invoke();
    }

    static int s_stepper;

    /// <summary>
    /// Called on the posting thread whenever another thread posts, as a reply or a finished painting, so that a host which
    /// rests between frames can start the next at once rather than wait out its pace.
    /// </summary>
    public static Action? Arrived { get; set; }

    static int s_awaited;
    static int s_generation;

    /// <summary>
    /// Runs <paramref name="then"/> at the start of a frame after <paramref name="task"/> ends, and counts it as awaited
    /// until then. A reset forgets what was awaited, so a task of the game before it neither runs nor stays counted.
    /// </summary>
    public static void PostWhenDone(Task task, Action then)
    {
        int generation = s_generation;
        s_awaited++;
        task.ContinueWith(
            _ =>
                Post(() =>
                {
                    if (generation != s_generation)
                        return;
                    s_awaited--;
                    then();
                }),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default
        );
    }

    /// <summary>Whether a call posted for when its task is done has yet to run.</summary>
    public static bool IsAwaiting => s_awaited > 0;

    /// <summary>Runs a callback of the game's; an exception is logged and the frame goes on.</summary>
    public static void Guard(object where, Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception exception)
        {
            Log.Error($"{where}", exception);
        }
    }

    /// <summary>Destroys everything and returns every service to its first state.</summary>
    public static void Reset()
    {
        Scenes.Reset();
        EngineObject.ForgetDoomed();
        Pass.RunStarts();
        s_posted.Clear();
        s_awaited = 0;
        s_generation++;
        Routine.Reset();
        Time.Reset();
        Input.Reset();
        Pointer.Reset();
        Tween.Reset();
        Lifetime.Reset();
        Atmosphere.Reset();
        ParticleSystem.Reset();
        Display.Overlay = Color.Clear;
        Resources.Reset();
        Bundles.Reset();
        PaintedAhead.Reset();
        Memory.Reset();
        Settings.Open(null);
    }

    static void RunPosted()
    {
        for (int left = s_posted.Count; left > 0 && s_posted.TryDequeue(out var action); left--)
            Guard("A posted call", action);
    }
}
