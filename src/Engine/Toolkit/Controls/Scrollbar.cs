namespace Vantorel.Engine.Toolkit.Controls;

/// <summary>
/// A slider or scrollbar. The thumb stands at its parent's origin for 0 and <see cref="Travel"/> to the right, or downwards, for 1.
/// A press on the track brings the thumb under the pointer.
/// </summary>
public sealed class Scrollbar(Button thumb, Button? track = null, Axis axis = Axis.X) : Behaviour
{
    float _value;
    float _grip;

    /// <summary>A negative travel runs the other way.</summary>
    public float Travel
    {
        get;
        set
        {
            field = value;
            SetSilently(_value);
        }
    }

    /// <summary>From 0 to 1. Setting another value raises <see cref="Scrolled"/>.</summary>
    public float Value
    {
        get => _value;
        set
        {
            float before = _value;
            SetSilently(value);
            if (_value != before)
                Scrolled?.Invoke(this);
        }
    }

    /// <summary>A bar that shows the value too.</summary>
    public ProgressBar? Fill { get; init; }

    public event Action<Scrollbar>? Scrolled;

    /// <summary>The player has let go.</summary>
    public event Action? Released;

    float Sign => axis == Axis.X ? 1 : -1;
    float PointerAlong => Pointer.PositionIn(thumb.Node.Parent!)[(int)axis] * Sign;

    public void SetSilently(float value)
    {
        _value = MathX.Clamp01(value);
        thumb.Node.LocalPosition = thumb.Node.LocalPosition.WithElement((int)axis, _value * Travel * Sign);
        if (Fill != null)
            Fill.Value = _value;
    }

    protected override void OnCreate()
    {
        thumb.Down += () => _grip = PointerAlong - _value * Travel;
        thumb.Release += () => Released?.Invoke();
        if (track == null)
            return;
        track.Down += () => _grip = 0;
        track.Release += () => Released?.Invoke();
    }

    protected override void OnEnable() => Pointer.InputUpdate += Follow;

    protected override void OnDisable() => Pointer.InputUpdate -= Follow;

    void Follow()
    {
        if (Travel != 0 && (thumb.IsPressed || (track != null && track.IsPressed)))
            Value = (PointerAlong - _grip) / Travel;
    }
}
