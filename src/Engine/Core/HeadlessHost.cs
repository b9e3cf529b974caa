namespace Vantorel.Engine.Core;

/// <summary>Steps frames without a window. With the same seed, clock and input, a run repeats exactly.</summary>
public sealed class HeadlessHost : IDisposable
{
    static readonly TimeSpan s_patience = TimeSpan.FromSeconds(60);

    readonly Action<TimeSpan>? _advanceClock;
    readonly List<string> _errors = [];

    /// <param name="advanceClock">Moves a fake clock along with the frames.</param>
    public HeadlessHost(int seed, TimeProvider clock, Action<TimeSpan>? advanceClock = null)
    {
        _advanceClock = advanceClock;
        Clock.Provider = clock;
        Rng.Seed(seed);
        Log.Written += Record;
    }

    public float FrameSeconds { get; set; } = 1 / 60f;

    public void Step()
    {
        if (!InFlight.WaitUntilIdle(s_patience))
            throw new TimeoutException($"Work in flight never ended: {InFlight.Describe()}.");
        _advanceClock?.Invoke(TimeSpan.FromSeconds(FrameSeconds));
        Frame.Step(FrameSeconds);
        ThrowOnErrors();
    }

    public void Run(float seconds)
    {
        for (int frames = (int)MathF.Round(seconds / FrameSeconds); frames > 0; frames--)
            Step();
    }

    /// <summary>Steps until the condition holds, and says whether it did within that many unscaled seconds.</summary>
    public bool RunUntil(Func<bool> condition, float seconds)
    {
        for (double end = Time.UnscaledElapsed + seconds; !condition(); Step())
            if (Time.UnscaledElapsed >= end)
                return false;
        return true;
    }

    /// <summary>Fails if anything was logged as an error since the last look.</summary>
    public void ThrowOnErrors()
    {
        lock (_errors)
        {
            if (_errors.Count == 0)
                return;
            string errors = string.Join('\n', _errors);
            _errors.Clear();
            throw new InvalidOperationException(errors);
        }
    }

    public void Dispose() => Log.Written -= Record;

    void Record(LogKind kind, string message)
    {
        if (kind != LogKind.Error)
            return;
        lock (_errors)
            _errors.Add(message);
    }
}
