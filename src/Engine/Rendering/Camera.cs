namespace Vantorel.Engine.Rendering;

public enum ClearMode
{
    Color,

    /// <summary>Draws over what earlier cameras left.</summary>
    Depth,
    Nothing,
}

/// <summary>
/// Looks along its node's forward axis. Screen points are pixels and viewport points run from 0 to 1, both from the bottom left;
/// their z is the distance in front of the camera.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainTag = "MainCamera";

    static readonly List<Camera> s_all = [];

    /// <summary>The enabled cameras.</summary>
    public static IReadOnlyList<Camera> All => s_all;

    /// <summary>The enabled camera whose node has <see cref="MainTag"/>.</summary>
    public static Camera? Main => s_all.Find(static camera => camera.Node.Tag == MainTag);

    public bool Orthographic { get; set; }

    /// <summary>Half the height that an orthographic camera sees.</summary>
    public float OrthographicSize { get; set; } = Display.DesignHeight / 2f;

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;
    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000;

    /// <summary>Cameras draw from the lowest depth to the highest.</summary>
    public float Depth { get; set; }

    /// <summary>One bit for each layer that is seen.</summary>
    public int CullingMask { get; set; } = -1;
    public ClearMode Clear { get; set; }
    public Color Background { get; set; } = Color.Black;

    /// <summary>The share of the display that is drawn to.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    public Rect PixelRect =>
        new(
            Viewport.X * Display.Width,
            Viewport.Y * Display.Height,
            Viewport.Width * Display.Width,
            Viewport.Height * Display.Height
        );
    public float Aspect => PixelRect.Width / PixelRect.Height;

    /// <summary>From world space to the camera's own, whatever its node's scale.</summary>
    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Node.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Node.Rotation));

    /// <summary>From the camera's space to the cube from -1 to 1.</summary>
    public Matrix4x4 Projection
    {
        get
        {
            var half = HalfSizeAt(1);
            var range = Far - Near;
            var projection = new Matrix4x4 { M11 = 1 / half.X, M22 = 1 / half.Y };
            return Orthographic
                ? projection with
                {
                    M33 = 2 / range,
                    M43 = -(Far + Near) / range,
                    M44 = 1,
                }
                : projection with
                {
                    M33 = (Far + Near) / range,
                    M43 = -2 * Far * Near / range,
                    M34 = 1,
                };
        }
    }

    public bool Sees(int layer) => Layers.Selects(CullingMask, layer);

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Node.Position, Quaternion.Conjugate(Node.Rotation));
        var half = HalfSizeAt(local.Z == 0 ? 1e-6f : local.Z);
        return new(local.X / half.X / 2 + 0.5f, local.Y / half.Y / 2 + 0.5f, local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 point)
    {
        var across = new Vector2(point.X * 2 - 1, point.Y * 2 - 1) * HalfSizeAt(point.Z);
        return Node.Position + Vector3.Transform(new Vector3(across, point.Z), Node.Rotation);
    }

    public Vector3 ViewportToScreenPoint(Vector3 point)
    {
        var area = PixelRect;
        return new(area.X + point.X * area.Width, area.Y + point.Y * area.Height, point.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 point)
    {
        var area = PixelRect;
        return new((point.X - area.X) / area.Width, (point.Y - area.Y) / area.Height, point.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ScreenToWorldPoint(Vector3 point) => ViewportToWorldPoint(ScreenToViewportPoint(point));

    /// <summary>The ray from the near plane through a screen point.</summary>
    public Ray ScreenPointToRay(Vector2 point)
    {
        var origin = ScreenToWorldPoint(new(point, Near));
        return new(
            origin,
            Orthographic
                ? Vector3.Transform(Vector3.UnitZ, Node.Rotation)
                : Vector3.Normalize(ScreenToWorldPoint(new(point, 100)) - Node.Position)
        );
    }

    public Ray ScreenPointToRay(Vector3 point) => ScreenPointToRay(new Vector2(point.X, point.Y));

    internal Vector2 HalfSizeAt(float distance) =>
        new Vector2(Aspect, 1)
        * (Orthographic ? OrthographicSize : MathF.Tan(float.DegreesToRadians(FieldOfView) / 2) * distance);

    protected override void OnEnable() => s_all.Add(this);

    protected override void OnDisable() => s_all.Remove(this);
}
