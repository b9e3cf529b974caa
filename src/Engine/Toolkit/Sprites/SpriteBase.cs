namespace Vantorel.Engine.Toolkit.Sprites;

/// <summary>Draws a named image of a collection. A kind of sprite says how in <see cref="Build"/>.</summary>
public abstract class SpriteBase : MeshRenderer
{
    /// <summary>The resource that sprites take their images from until they are given another collection.</summary>
    public const string InterfaceCollection = "Sprites/Interface";

    protected static readonly Rect WholeImage = new(0, 0, 1, 1);

    Vector2? _size;
    bool _stale = true;

    protected SpriteBase() => Mesh = new();

    public SpriteCollection? Collection
    {
        get => field ??= Resources.Load<SpriteCollection>(InterfaceCollection);
        set;
    }

    public string SpriteName { get; private set; } = "";

    public Color Color
    {
        get => Tint;
        set => Tint = value;
    }

    /// <summary>In the node's units; the image's own until it is set.</summary>
    public Vector2 Size
    {
        get => _size ?? Image?.Size ?? default;
        set => Change(ref _size, value);
    }

    /// <summary>The point that lies on the node's origin, from (0, 0) at the bottom left to (1, 1).</summary>
    public Vector2 Pivot
    {
        get;
        set => Change(ref field, value);
    } = new(0.5f);

    public bool FlipX
    {
        get;
        set => Change(ref field, value);
    }

    public override Bounds WorldBounds
    {
        get
        {
            Refresh();
            return base.WorldBounds;
        }
    }

    /// <summary>
    /// Its image has no see-through pixel inside its borders (a sliced image's middle; all of one without borders), as the
    /// ground of a screen that hides the scene or a panel's: nothing that lies wholly under that part is drawn, not even by
    /// the cameras before, and a large flat thing under it is drawn only round it.
    /// </summary>
    public bool IsOpaque { get; set; }

    /// <summary>
    /// A see-through ground that hides much of what lies behind it, as the dim behind a popup or a frosted pane: where it
    /// covers a camera's whole picture, what lies under it rests as it stood, in the game's window, until it goes.
    /// </summary>
    public bool IsVeil { get; set; }

    /// <summary>Under this much cover, what moves behind a veil is no longer missed.</summary>
    const float VeilingOpacity = 0.5f;

    protected internal override Rect? VeilArea
    {
        get
        {
            if (
                !IsVeil
                || Image is null
                || SharedMaterial is not { Shader: Shader.Sprite } material
                || Tint.A * material.Color.A * (1 - material.Level) < VeilingOpacity
            )
                return null;
            Refresh();
            var bounds = Mesh!.Bounds;
            return new(bounds.Min.X, bounds.Min.Y, bounds.Size.X, bounds.Size.Y);
        }
    }

    protected internal override Rect? OpaqueArea
    {
        get
        {
            if (
                !IsOpaque
                || Image is not { } image
                || Tint.A < 1
                || SharedMaterial is not { Shader: Shader.Sprite, Level: <= 0 } material
                || material.Color.A < 1
            )
                return null;
            Refresh();
            if (Mesh!.TriangleCount == 0)
                return null;
            if (Middle is { } middle)
                return FlipX ? middle with { X = 2 * AroundPivot(Size).Center.X - middle.Max.X } : middle;
            var bounds = Mesh.Bounds;
            var whole = new Rect(bounds.Min.X, bounds.Min.Y, bounds.Size.X, bounds.Size.Y);
            if (image.Border == default)
                return whole;
            // An image with borders stretched whole (not sliced) has them stretched too; its corners may be see-through.
            var (left, top, right, bottom) = image.Border;
            if (FlipX)
                (left, right) = (right, left);
            var scale = whole.Size / image.Size;
            var inside = Rect.FromCorners(
                whole.Min + new Vector2(left, bottom) * scale,
                whole.Max - new Vector2(right, top) * scale
            );
            return inside.IsEmpty ? null : inside;
        }
    }

    /// <summary>
    /// Where its image <see cref="SpriteImage.IsOpaque"/> to its straight edges too, the two bands of its mesh through its
    /// middle that reach those edges, across and along: a plate's rim between its corners hides what lies under it.
    /// </summary>
    protected internal override int OpaqueEdges(Span<Rect> edges)
    {
        if (Image is not { IsOpaque: true } || OpaqueArea is not { } middle)
            return 0;
        var bounds = Mesh!.Bounds;
        var whole = new Rect(bounds.Min.X, bounds.Min.Y, bounds.Size.X, bounds.Size.Y);
        edges[0] = new(whole.X, middle.Y, whole.Width, middle.Height);
        edges[1] = new(middle.X, whole.Y, middle.Width, whole.Height);
        return 2;
    }

    /// <summary>The part of the mesh inside the image's borders, where the kind stretches them; null for the whole mesh.</summary>
    protected virtual Rect? Middle => null;

    /// <summary>
    /// In the world's x and y, the part of its face inside its image's borders, where a sliced plate draws its frame (a
    /// window's rim and its lines); the whole face for a sprite that stretches no borders.
    /// </summary>
    public Rect InnerBounds
    {
        get
        {
            Refresh();
            var bounds = Mesh!.Bounds;
            var inner =
                Middle is not { } middle ? new Rect(bounds.Min.X, bounds.Min.Y, bounds.Size.X, bounds.Size.Y)
                : FlipX ? middle with { X = 2 * AroundPivot(Size).Center.X - middle.Max.X }
                : middle;
            var (a, b) = (
                Vector3.Transform(new Vector3(inner.Min, 0), Node.WorldMatrix),
                Vector3.Transform(new Vector3(inner.Max, 0), Node.WorldMatrix)
            );
            return Rect.FromCorners(Vector2.Min(a.XY(), b.XY()), Vector2.Max(a.XY(), b.XY()));
        }
    }

    public event Action? SpriteChanged;

    /// <summary>Shows an image that must exist, or nothing for an empty name.</summary>
    public void SetSprite(string? name)
    {
        if (string.IsNullOrEmpty(name))
            Show("", null);
        else if (!TrySetSprite(name) && Collection is { } collection)
            Log.Error($"{this}: the collection {collection.Name} has no sprite {name}.");
    }

    /// <summary>Shows the image, or nothing if the collection lacks it.</summary>
    public bool TrySetSprite(string name)
    {
        Show(name, Collection?.Find(name));
        return Image is not null;
    }

    public bool TrySetSprite(SpriteCollection collection, string name)
    {
        Collection = collection;
        return TrySetSprite(name);
    }

    /// <summary>Fills the empty mesh with the image over <paramref name="area"/>.</summary>
    protected abstract void Build(Mesh mesh, SpriteImage image, Rect area);

    protected void Show(string name, SpriteImage? image)
    {
        if (name == SpriteName && image == Image)
            return;
        (SpriteName, Image, _stale) = (name, image, true);
        SpriteChanged?.Invoke();
    }

    /// <summary>Stores a setting that the mesh depends on.</summary>
    protected void Change<T>(ref T setting, T value)
    {
        _stale |= !EqualityComparer<T>.Default.Equals(setting, value);
        setting = value;
    }

    /// <summary>The largest rectangle of the image's proportions inside <paramref name="area"/>, against the pivot's side.</summary>
    protected Rect Fitted(SpriteImage image, Rect area)
    {
        var size = image.Size * MathF.Min(area.Width / image.Size.X, area.Height / image.Size.Y);
        return AroundPivot(size);
    }

    protected internal override void Draw(DrawList list)
    {
        Refresh();
        base.Draw(list);
    }

    Rect AroundPivot(Vector2 size) => new(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);

    void Refresh()
    {
        if (!_stale)
            return;
        _stale = false;
        Mesh!.Clear();
        var area = AroundPivot(Size);
        if (Image is null || area.IsEmpty)
            return;
        Build(Mesh, Image, area);
        if (FlipX)
            foreach (ref var vertex in Mesh.Edit())
                vertex.Position.X = 2 * area.Center.X - vertex.Position.X;
    }
}
