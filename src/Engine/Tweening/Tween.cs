namespace Vantorel.Engine.Tweening;

public enum Axis
{
    X,
    Y,
    Z,
}

/// <summary>
/// A value carried to a target over time. It starts from what it finds when its delay is over, and is dropped with its node.
/// <code>Tween.Scale(star, Vector3.One, 0.3f).Ease(Easing.OutBounce).Delay(0.1f).OnComplete(Chime);</code>
/// </summary>
public sealed partial class Tween
{
    const int Endless = -1;

    static readonly List<Tween> s_running = [];

    readonly Node _node;
    readonly Func<Vector3> _read;
    readonly Action<Vector3> _write;
    readonly Vector3 _to;
    readonly float _seconds;

    Func<float, float> _ease = Easing.Linear;
    Action? _started;
    Action? _completed;
    Vector3 _from;
    float _time;
    int _legsLeft = 1;
    bool _begun;
    bool _unscaled;
    bool _pingPong;
    bool _returning;
    bool _ended;

    Tween(Node node, Func<Vector3> read, Action<Vector3> write, Vector3 to, float seconds)
    {
        (_node, _read, _write, _to, _seconds) = (node, read, write, to, seconds);
        s_running.Add(this);
    }

    public bool IsRunning => !_ended && _node != null;

    public static bool IsTweening(Node node) => s_running.Exists(tween => tween.IsRunning && tween._node == node);

    /// <summary>Stops the node's tweens where they are, without completing them.</summary>
    public static void Cancel(Node? node)
    {
        foreach (var tween in s_running)
            if (tween._node == node)
                tween.Cancel();
    }

    public void Cancel() => _ended = true;

    public Tween Ease(Func<float, float> curve)
    {
        _ease = curve;
        return this;
    }

    public Tween Delay(float seconds)
    {
        _time = -seconds;
        return this;
    }

    /// <summary>Runs on real time, whatever the game's speed.</summary>
    public Tween Unscaled()
    {
        _unscaled = true;
        return this;
    }

    /// <summary>Jumps back and runs again, endlessly unless a count is given.</summary>
    public Tween Loop(int runs = Endless)
    {
        _legsLeft = runs;
        return this;
    }

    /// <summary>Runs there and back, endlessly unless a count is given.</summary>
    public Tween PingPong(int roundTrips = Endless)
    {
        _pingPong = true;
        return Loop(roundTrips == Endless ? Endless : roundTrips * 2);
    }

    public Tween OnStart(Action action)
    {
        _started += action;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        _completed += action;
        return this;
    }

    internal static void StepAll()
    {
        // Tweens that a callback starts take their first step in the next frame.
        for (int i = 0, count = s_running.Count; i < count; i++)
        {
            var tween = s_running[i];
            try
            {
                if (tween.IsRunning)
                    tween.Step();
            }
            catch (Exception exception)
            {
                tween.Cancel();
                Log.Error($"A tween of {tween._node.Path}", exception);
            }
        }
        s_running.RemoveAll(static tween => !tween.IsRunning);
    }

    internal static void Reset() => s_running.Clear();

    void Step()
    {
        _time += _unscaled ? Time.UnscaledDelta : Time.Delta;
        if (_time < 0)
            return;
        if (!_begun)
        {
            _begun = true;
            _started?.Invoke();
            _from = _read();
        }

        if (_time >= _seconds && _legsLeft != 1)
        {
            _time = _seconds > 0 ? _time % _seconds : 0;
            _returning ^= _pingPong;
            if (_legsLeft != Endless)
                _legsLeft--;
        }

        float progress = _time < _seconds ? _time / _seconds : 1;
        _write(Vector3.Lerp(_from, _to, Weight(_returning ? 1 - progress : progress)));
        if (progress < 1 || _legsLeft != 1)
            return;
        _ended = true;
        _completed?.Invoke();
    }

    // Some curves miss their ends by a hair; a punch means to end where it began.
    float Weight(float progress) => progress < 1 ? _ease(progress) : MathF.Round(_ease(1));
}
