namespace Vantorel.Engine.Toolkit.Controls;

/// <summary>
/// Slides <see cref="Content"/> behind the mask on its node, by drag and by wheel. At the start the content's origin is the middle of
/// the view; it moves up, or to the left, as the list scrolls on.
/// </summary>
public class ScrollArea : Behaviour
{
    const float UnitsPerNotch = 90;
    const float Slack = 0.01f;

    float _value;
    Glide _glide;
    Vector2? _grabbedAt;

    public Node Content { get; set; }
    public Axis Axis { get; set; } = Axis.Y;

    public float ContentLength
    {
        get;
        set
        {
            // What is in view stays in view. A value set before there was anything to scroll applies now.
            float offset = Offset;
            bool scrolled = Range > 0;
            field = value;
            MoveTo(scrolled ? ValueAt(offset) : _value);
        }
    }

    /// <summary>The mask and the touch area on the node follow it.</summary>
    public float VisibleLength
    {
        get;
        set
        {
            field = value;
            if (Node != null)
                FitView();
            MoveTo(_value);
        }
    }

    /// <summary>From 0 at the start to 1 at the end.</summary>
    public float Value
    {
        get => _value;
        set
        {
            _glide = default;
            IsSteered |= value > 0;
            MoveTo(value);
        }
    }

    /// <summary>
    /// Whether the player or the game has moved the content on purpose, by a drag, the wheel or a place chosen for it; an
    /// owner that sets its list up afresh clears it, as a list that nothing moved stands at its start.
    /// </summary>
    public bool IsSteered { get; set; }

    /// <summary>
    /// How far from its start the list stood when it last went out of sight (its screen covered, its panel shut), where
    /// the player or the game had put it on purpose; null when it stood where nothing had moved it. A screen that comes
    /// back sets its lists up afresh and keeps what was in view: that place is the player's, not one it took by itself.
    /// </summary>
    public float? PlaceLeft { get; private set; }

    /// <summary>
    /// Whether the list stands off its start where it was left (<see cref="PlaceLeft"/>), or as near to it as a shorter
    /// list now goes.
    /// </summary>
    public bool KeepsPlaceLeft =>
        PlaceLeft is { } place && Offset > Slack && MathF.Abs(Offset - MathF.Min(place, Range)) <= KeptSlack;

    /// <summary>How far a kept place may stand from where it was left: the rounding of a length set again.</summary>
    const float KeptSlack = 1;

    /// <summary>How far the content can move.</summary>
    public float Range => MathF.Max(0, ContentLength - VisibleLength);

    /// <summary>How far the content has moved.</summary>
    public float Offset => _value * Range;

    /// <summary>The value or one of the lengths has been set.</summary>
    public event Action<ScrollArea>? Scrolled;

    /// <summary>
    /// Asked at each press that lands on the area, before it becomes a drag of the content: true where the owner's scroll
    /// bar takes the press (its thumb, or its strip beside the thumb), which then moves the content by its own measure.
    /// </summary>
    public Func<bool>? BarTakesPress { get; set; }

    float Sign => Axis == Axis.Y ? 1 : -1;

    /// <summary>
    /// Scrolls as little as brings a node of the content, with the whole of its box, into the view; a box longer than the view
    /// comes to its middle.
    /// </summary>
    public void Reveal(Node item)
    {
        var box = item.Get<BoxCollider>();
        var (centre, half) = box != null ? (box.Center, box.Size / 2) : default;
        var (start, end) = (Along(item.ToWorldPoint(centre - half)), Along(item.ToWorldPoint(centre + half)));
        var (low, high) = (MathF.Min(start, end), MathF.Max(start, end));
        float room = VisibleLength / 2;
        float past =
            high - low > 2 * room ? (low + high) / 2
            : high > room ? high - room
            : low < -room ? low + room
            : 0;
        if (MathF.Abs(past) > Slack)
            Value = ValueAt(Offset - past * Sign);

        float Along(Vector3 world) => Node.ToLocalPoint(world)[(int)Axis];
    }

    /// <summary>
    /// For content of lines of one length, counted from its start: moves by less than a line so that the line at the view's
    /// start stands whole, and line <paramref name="kept"/> whole in sight. Only the list's very end, where the view is not a
    /// whole number of lines, may still cut the line at its start.
    /// </summary>
    public void SnapToLines(float lineLength, int kept)
    {
        if (lineLength <= 0 || Range <= 0)
            return;
        float top = MathF.Round(Offset / lineLength) * lineLength;
        float keptStart = kept * lineLength;
        if (keptStart + lineLength > top + VisibleLength + Slack)
            top += MathF.Ceiling((keptStart + lineLength - top - VisibleLength - Slack) / lineLength) * lineLength;
        if (keptStart < top - Slack)
            top = keptStart;
        // Past the end, the last whole line start that keeps the chosen line whole; else the end itself.
        float lastWhole = MathF.Floor(Range / lineLength) * lineLength;
        float snapped =
            top <= Range ? top
            : keptStart + lineLength <= lastWhole + VisibleLength + Slack ? lastWhole
            : Range;
        if (MathF.Abs(snapped - Offset) > Slack)
            Value = ValueAt(snapped);
    }

    /// <summary>A strip that lies across a list leaves the wheel to the list, which would else stall under the mouse.</summary>
    public virtual void BackgroundHoverOverScrollWheelChange(float mouseWheelChange)
    {
        var outer = Node.Parent != null ? Node.Parent.GetInParents<ScrollArea>() : null;
        if (outer != null && outer.Axis != Axis)
            outer.BackgroundHoverOverScrollWheelChange(mouseWheelChange);
        else
            _glide.Add(new(-mouseWheelChange * UnitsPerNotch, 0));
    }

    protected override void OnEnable() => Pointer.Pressed += Grab;

    protected override void OnDisable()
    {
        PlaceLeft = (IsSteered || KeepsPlaceLeft) && Offset > Slack ? Offset : null;
        Pointer.Pressed -= Grab;
        (_grabbedAt, _glide) = (null, default);
    }

    protected override void OnUpdate()
    {
        if (_grabbedAt != null && !(Pointer.IsDown && Pointer.InputEnabled))
        {
            _grabbedAt = null;
            _glide.LetGo();
        }

        float step = _grabbedAt is { } from ? Drag(from) : _glide.Advance().X;
        if (step != 0 && Range > 0)
        {
            IsSteered = true;
            MoveTo(ValueAt(Offset + step));
        }
    }

    // A slider, an inner list or the area's own scroll bar keeps its own drags.
    void Grab()
    {
        if (
            Pointer.PressHit is { Node: var pressed }
            && pressed.GetInParents<ScrollArea>() == this
            && pressed.GetInParents<Scrollbar>() == null
            && BarTakesPress?.Invoke() != true
        )
            (_grabbedAt, _glide) = (Pointer.PositionIn(Node), default);
    }

    float Drag(Vector2 from)
    {
        float step = 0;
        if (Input.MouseDelta != Vector2.Zero)
        {
            var now = Pointer.PositionIn(Node);
            _grabbedAt = now;
            step = (now - from)[(int)Axis] * Sign;
            if (Range > 0)
                Pointer.CancelClick();
        }
        _glide.Track(new(step, 0));
        return step;
    }

    float ValueAt(float offset) => Range > 0 ? offset / Range : 0;

    void MoveTo(float value)
    {
        _value = MathX.Clamp01(value);
        if (Content != null)
            Content.LocalPosition = Content.LocalPosition.WithElement((int)Axis, Offset * Sign);
        Scrolled?.Invoke(this);
    }

    void FitView()
    {
        var (mask, box) = (Node.Get<Mask>(), Node.Get<BoxCollider>());
        if (mask != null)
            mask.Size = mask.Size?.WithElement((int)Axis, VisibleLength);
        if (box != null)
            box.Size = box.Size.WithElement((int)Axis, VisibleLength);
    }
}
