namespace Vantorel.Client.UI.Layout;

/// <summary>
/// The strip along a kit list's far edge (the right, or the foot) that its scroll thumb runs in, while the list can move.
/// A drag of the thumb carries the list along, as far through its range as the thumb goes through its travel; a press
/// elsewhere on the strip brings the thumb's middle under the pointer, and a drag from there carries it on. The strip is
/// no control of its own and lays no touch area over the rows: a row's control that reaches under it keeps the presses
/// beside the thumb, and one under the thumb keeps a press that does not move (a tap), so the strip takes only the
/// presses a player aims at the bar. The wheel and a drag of the rows move the list as ever.
/// </summary>
public sealed class ThumbStrip : Behaviour
{
    /// <summary>Interface units across the list that the strip takes presses in, from the list's edge.</summary>
    public const float Breadth = 16;

    /// <summary>How wide the thumb is drawn, across its list, and how far its middle stands in from the edge.</summary>
    internal const float ThumbBreadth = 5;

    readonly ScrollArea _area;
    readonly SlicedSprite _thumb;
    readonly Vector2 _view;
    readonly int _along;

    /// <summary>Where along the thumb the press took it, from its middle; none where the press landed beside it.</summary>
    float _grip;

    /// <summary>The press is the bar's; and it has moved the thumb (a press beside the thumb does at once).</summary>
    bool _held,
        _following;

    /// <summary>The frame of the press that the bar took last.</summary>
    long _takenIn = -1;

    internal ThumbStrip(ScrollArea area, SlicedSprite thumb, Vector2 view)
    {
        (_area, _thumb, _view, _along) = (area, thumb, view, (int)area.Axis);
        area.Scrolled += _ => Show();
        area.BarTakesPress = Take;
    }

    /// <summary>Whether the list can move, so that its thumb shows and the strip takes presses.</summary>
    public bool Shows => _area.Range > 0;

    /// <summary>The strip and the thumb as they stand in the world, for whoever aims at them from outside.</summary>
    public (Rect Strip, Rect Thumb) Faces
    {
        get
        {
            float edge = _view[1 - _along] / 2 - Breadth / 2;
            var middle = _along == 1 ? new Vector2(edge, 0) : new Vector2(0, -edge);
            var size = new Vector2(Breadth).WithElement(_along, _area.VisibleLength);
            var thumb = _thumb.WorldBounds;
            return (WorldRect(middle, size), Rect.Around(thumb.Center.XY(), thumb.Size.XY()));
        }
    }

    float Visible => _area.VisibleLength;

    float Length => Shows ? MathF.Max(Theme.Target, Visible * Visible / _area.ContentLength) : 0;

    /// <summary>How far the thumb's middle travels from the list's start to its end.</summary>
    float Reach => Visible - Length - Theme.Gap;

    /// <summary>Where the thumb's middle stands, along the list from the view's middle towards its end.</summary>
    float ThumbAt => (_area.Value - 0.5f) * Reach;

    /// <summary>A point of the list's node, along the list from the view's middle towards its end.</summary>
    float AlongOf(Vector2 local) => _along == 1 ? -local.Y : local.X;

    void Show()
    {
        float across = _view[1 - _along] / 2 - ThumbBreadth;
        _thumb.Size = new Vector2(ThumbBreadth).WithElement(_along, Length);
        _thumb.Node.LocalPosition = _along == 1 ? new(across, -ThumbAt, -1) : new(ThumbAt, -across, -1);
    }

    bool InStrip(Vector2 local)
    {
        float inFromEdge = _view[1 - _along] / 2 - (_along == 1 ? local.X : -local.Y);
        return inFromEdge is >= 0 and <= Breadth && MathF.Abs(AlongOf(local)) <= Visible / 2;
    }

    /// <summary>Asked by the list at a press on it: whether the press is the bar's.</summary>
    bool Take()
    {
        var at = Pointer.PositionIn(Node);
        if (!Shows || Reach <= 0 || !InStrip(at))
            return false;
        float along = AlongOf(at);
        bool onThumb = MathF.Abs(along - ThumbAt) <= Length / 2;
        var pressed = Pointer.PressedButton;
        if (!onThumb && pressed != null && !pressed.HearsChildren)
            return false;
        (_held, _following, _grip, _takenIn) = (true, !onThumb, onThumb ? along - ThumbAt : 0, Time.FrameCount);
        if (!onThumb)
            MoveThumbTo(along);
        return true;
    }

    protected override void OnEnable() => Pointer.InputUpdate += Follow;

    protected override void OnDisable()
    {
        Pointer.InputUpdate -= Follow;
        _held = false;
    }

    void Follow()
    {
        // A press that the bar did not take, or one that ended while the input was off, is none of its own.
        if (!Pointer.IsDown || (Input.MouseDown() && _takenIn != Time.FrameCount))
            _held = false;
        if (!_held)
            return;
        // A press on the thumb is a tap of what lies under it until it moves past the drag threshold.
        _following |= Input.MouseDelta != Vector2.Zero;
        if (_following)
        {
            Pointer.CancelClick();
            MoveThumbTo(AlongOf(Pointer.PositionIn(Node)) - _grip);
        }
        // The frame it is let go in follows it last.
        _held = Input.MouseHeld();
    }

    void MoveThumbTo(float along)
    {
        if (Reach > 0)
            _area.Value = 0.5f + along / Reach;
    }

    Rect WorldRect(Vector2 middle, Vector2 size)
    {
        var (low, high) = (Node.ToWorldPoint(new(middle - size / 2, 0)), Node.ToWorldPoint(new(middle + size / 2, 0)));
        return Rect.FromCorners(low.XY(), high.XY());
    }
}
