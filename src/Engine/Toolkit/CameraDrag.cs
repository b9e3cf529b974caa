namespace Vantorel.Engine.Toolkit;

/// <summary>Lets the player drag the flat camera on its node over a map. It is switched on and off with <see cref="Behaviour.Enabled"/>.</summary>
public sealed class CameraDrag : Behaviour
{
    Glide _glide;
    bool _dragging;

    /// <summary>The part of the world's xy plane that the view stays inside.</summary>
    public Rect Boundary { get; set; }

    /// <summary>How low the view's centre may go, in world units, where the boundary would let it go lower.</summary>
    public float Floor { get; set; } = float.NegativeInfinity;

    public Camera Camera => Node.Require<Camera>();

    /// <summary>Centres the view on a world point, as far as the boundary allows.</summary>
    public void FocusOn(Vector3 point)
    {
        _glide = default;
        MoveTo(point.XY());
    }

    /// <summary>Slides the view smoothly by this many world units.</summary>
    public void GlideBy(Vector2 distance) => _glide.Add(distance);

    protected override void OnEnable() => Pointer.Pressed += OnPressed;

    protected override void OnDisable()
    {
        Pointer.Pressed -= OnPressed;
        (_dragging, _glide) = (false, default);
    }

    protected override void OnUpdate()
    {
        if (_dragging && !(Pointer.IsDown && Pointer.InputEnabled))
        {
            _dragging = false;
            _glide.LetGo();
        }

        var step = _dragging ? Drag() : _glide.Advance();
        if (step != Vector2.Zero)
            MoveTo(Node.Position.XY() + step);
    }

    // A press that another camera's interface takes is not meant for the map.
    void OnPressed()
    {
        _dragging = Pointer.PressHit is not { } hit || hit.Camera == Camera;
        _glide = default;
    }

    Vector2 Drag()
    {
        var step = -Input.MouseDelta * (2 * Camera.OrthographicSize / Camera.PixelRect.Height);
        _glide.Track(step);
        if (step != Vector2.Zero)
            Pointer.CancelClick();
        return step;
    }

    void MoveTo(Vector2 centre)
    {
        var view = new Vector2(Camera.Aspect, 1) * Camera.OrthographicSize;
        var play = Vector2.Max(Boundary.Size / 2 - view, Vector2.Zero);
        centre.Y = Math.Max(centre.Y, Floor);
        Node.Position = new(Vector2.Clamp(centre, Boundary.Center - play, Boundary.Center + play), Node.Position.Z);
    }
}
