namespace Vantorel.Engine.Rendering;

/// <summary>Something that cameras draw while it is enabled and its node is active. It costs nothing until a frame is drawn.</summary>
public abstract class Renderer : Behaviour
{
    Material _material = Material.Sprite;
    bool _ownsMaterial;

    /// <summary>The material as assigned, which other renderers may be using too.</summary>
    public Material SharedMaterial
    {
        get => _material;
        set => (_material, _ownsMaterial) = (value, false);
    }

    /// <summary>This renderer's own material, copied from the shared one when first read. An assigned one becomes its own as it is.</summary>
    public Material Material
    {
        get => _ownsMaterial ? _material : Material = _material.Clone();
        set => (_material, _ownsMaterial) = (value, true);
    }

    /// <summary>The picture that texture coordinates span under a flat shader. Without one the material's texture is used, or plain white.</summary>
    public SpriteImage? Image { get; set; }

    /// <summary>A higher order is drawn later, whatever its depth.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The world point whose depth places this among the things drawn far to near.</summary>
    protected internal virtual Vector3 SortingPoint => Node.Position;

    /// <summary>
    /// The rectangle of its node's own plane where this leaves nothing under it to be seen, or null for none: anything that
    /// may be see-through anywhere is null.
    /// </summary>
    protected internal virtual Rect? OpaqueArea => null;

    /// <summary>
    /// Besides <see cref="OpaqueArea"/>, up to two rectangles of its node's own plane that reach the edges of what it draws
    /// and leave nothing under them to be seen but at those edges, where a pixel may be partly covered; the count written.
    /// </summary>
    protected internal virtual int OpaqueEdges(Span<Rect> edges) => 0;

    /// <summary>
    /// The rectangle of its node's own plane that darkens or frosts what lies under it enough that its idle movement is not
    /// missed, as the dim behind a popup; null for none. See <see cref="Drawing.DrawList.RestsUnderVeils"/>.
    /// </summary>
    protected internal virtual Rect? VeilArea => null;

    /// <summary>
    /// The box in world space round all that <see cref="Draw"/> will add, where it adds only flat triangles and that box
    /// can be told before it draws; null otherwise. What an opaque thing drawn later covers wholly is then not drawn.
    /// </summary>
    protected internal virtual Bounds? DrawnBounds => null;

    /// <summary>Adds this renderer's triangles. Called once for each camera that sees it, and must not change the tree.</summary>
    protected internal abstract void Draw(DrawList list);
}
