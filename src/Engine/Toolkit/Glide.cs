namespace Vantorel.Engine.Toolkit;

/// <summary>The way that something dragged or wheeled still has to slide, on real time.</summary>
struct Glide
{
    const float CoastSeconds = 0.2f;
    const float WheelSeconds = 0.06f;
    const float TrackingSeconds = 0.05f;
    const float Rest = 0.25f;

    Vector2 _speed;
    Vector2 _left;
    float _seconds;

    /// <summary>Notes one frame of a drag.</summary>
    public void Track(Vector2 step)
    {
        if (Time.UnscaledDelta > 0)
            _speed = Vector2.Lerp(_speed, step / Time.UnscaledDelta, Share(TrackingSeconds));
    }

    public void LetGo() => (_left, _seconds, _speed) = (_speed * CoastSeconds, CoastSeconds, default);

    public void Add(Vector2 distance) => (_left, _seconds) = (_left + distance, WheelSeconds);

    /// <summary>Whether nothing is left of the way.</summary>
    public readonly bool IsSpent => _left == Vector2.Zero;

    /// <summary>This frame's part of the way.</summary>
    public Vector2 Advance()
    {
        var step = _left.Length() < Rest ? _left : _left * Share(_seconds);
        _left -= step;
        return step;
    }

    static float Share(float seconds) => 1 - MathF.Exp(-Time.UnscaledDelta / seconds);
}
