using System.Runtime.InteropServices;

namespace Vantorel.Engine.Rendering.Drawing;

partial class DrawList
{
    readonly List<FlatVertex> _transformed = [];
    Vector2 _halfSize;
    float _pixelsPerUnit;
    Rect? _visible;
    TextureRegion _region;
    Shader _batchShader;
    Vector4 _tint;
    bool _additive;

    /// <summary>Sets the look of the quads that follow.</summary>
    /// <param name="magnification">Pixels on the screen to one unit of the image; by default as many as to a unit of the interface.</param>
    public void Use(Material material, SpriteImage? image, float magnification = 0)
    {
        _region =
            image is not null ? image.Resolve(magnification > 0 ? magnification : Display.PixelsPerUnit)
            : material.Texture is { } texture ? TextureRegion.Whole(texture)
            : material.Shader == Shader.Text ? TextureRegion.Whole(Atlas.Texture)
            : Atlas.White;
        _batchShader = material.Shader == Shader.Grey ? Shader.Grey : Shader.Sprite;
        _additive = material.Shader.IsAdditive;
        _tint = material.Color.ToVector() * new Vector4(1, 1, 1, 1 - material.Level);
    }

    /// <summary>Adds the whole image round a world point; the two vectors reach its right and top edges.</summary>
    public void AddQuad(Vector3 centre, Vector3 right, Vector3 up, Rgba color) =>
        AddQuad(
            new(centre - right + up, new(0, 1), color),
            new(centre + right + up, new(1, 1), color),
            new(centre + right - up, new(1, 0), color),
            new Vertex(centre - right - up, new(0, 0), color)
        );

    /// <summary>Adds four vertices that are in world space already.</summary>
    public void AddQuad(in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        var target = Reserve(6);
        target[0] = target[3] = Flatten(a, a.Position);
        target[1] = Flatten(b, b.Position);
        target[2] = target[4] = Flatten(c, c.Position);
        target[5] = Flatten(d, d.Position);
    }

    public void AddFlat(Mesh mesh, in Matrix4x4 toWorld, Material material, SpriteImage? image, Color color)
    {
        if (color.A <= 0)
            return;
        if (!IsInView(mesh.Bounds, toWorld, 1))
        {
            if ((image is null ? material.Texture : image.OwnTexture) is { } standing)
                _standing.Add(standing);
            return;
        }
        Use(material, image, image is not null && _camera.Orthographic ? Magnification(mesh, toWorld, image) : 0);
        _tint *= color.ToVector();

        var source = mesh.Vertices;
        CollectionsMarshal.SetCount(_transformed, source.Length);
        var corners = CollectionsMarshal.AsSpan(_transformed);
        var snaps = material.Shader == Shader.Text && _camera.Orthographic;
        var shift = Vector3.Zero;
        for (var i = 0; i < source.Length; i++)
        {
            var position = Vector3.Transform(source[i].Position, toWorld);
            if (snaps && i % 4 == 0)
                shift = ToWholePixel(position);
            corners[i] = Flatten(source[i], position + shift);
        }

        var indices = mesh.Indices;
        if (_cuts.Count > 0 && AddCut(corners, indices))
            return;
        var target = Reserve(indices.Length);
        for (var i = 0; i < indices.Length; i++)
            target[i] = corners[indices[i]];
    }

    /// <param name="bones">Each bone's way from mesh space to world space; none for a rigid mesh.</param>
    public void AddSolid(Mesh mesh, in Matrix4x4 toWorld, Material material, ReadOnlySpan<Matrix4x4> bones = default)
    {
        // A clip can carry a figure well outside the box that it was modelled in.
        if (!IsInView(mesh.Bounds, bones.IsEmpty ? toWorld : bones[0], bones.IsEmpty ? 1 : 3))
            return;
        _commands.Add(
            new()
            {
                Shader = material.Shader,
                Mesh = mesh,
                Material = material,
                Clip = _clip,
                First = _poses.Count,
                Count = Math.Max(1, bones.Length),
                Mirrored = toWorld.GetDeterminant() < 0,
            }
        );
        _poses.AddRange(bones.IsEmpty ? new ReadOnlySpan<Matrix4x4>(in toWorld) : bones);
    }

    Span<FlatVertex> Reserve(int count)
    {
        var first = _vertices.Count;
        var run = CollectionsMarshal.AsSpan(_commands)[_passStart..];
        if (
            run.Length > 0
            && run[^1].Texture == _region.Texture
            && run[^1].Shader == _batchShader
            && run[^1].Clip == _clip
        )
            run[^1].Count += count;
        else
            _commands.Add(
                new()
                {
                    Shader = _batchShader,
                    Texture = _region.Texture,
                    Clip = _clip,
                    First = first,
                    Count = count,
                }
            );
        CollectionsMarshal.SetCount(_vertices, first + count);
        return CollectionsMarshal.AsSpan(_vertices)[first..];
    }

    /// <summary>With colours multiplied by opacity, an opacity of zero adds light, so additive and plain quads share a batch.</summary>
    FlatVertex Flatten(in Vertex vertex, Vector3 position)
    {
        var color = vertex.Color.ToVector() * _tint;
        return new(
            position,
            _region.Origin + vertex.Uv * _region.Span,
            Rgba.From((color * color.W) with { W = _additive ? 0 : color.W })
        );
    }

    Vector3 ToWholePixel(Vector3 world)
    {
        var pixel = (Vector3.Transform(world, _view).AsVector2() + _halfSize) * _pixelsPerUnit;
        var shift = (Vector2.Round(pixel + new Vector2(0.01f)) - pixel) / _pixelsPerUnit;
        return Right * shift.X + Up * shift.Y;
    }

    float Magnification(Mesh mesh, in Matrix4x4 toWorld, SpriteImage image) =>
        Magnification(mesh, toWorld, image, _pixelsPerUnit);

    /// <summary>
    /// Places in the atlas what the flat things under <paramref name="root"/>, shown or not, will ask of it when an
    /// interface camera draws them: their images at the size that they will be drawn at, and a text's glyphs. The host
    /// paints them before the next frame that it draws, so that a tree built once out of sight leaves the first frame
    /// that shows its like nothing to paint. A picture too large for the atlas is still painted only when it is drawn.
    /// </summary>
    public static void PlaceAhead(Node root)
    {
        foreach (var (image, magnification) in ImagesAhead(root))
            image.Resolve(magnification);
    }

    /// <summary>
    /// Paints on other threads the pixels of what <see cref="PlaceAhead"/> would place, so that placing it once this is
    /// done leaves the frame that paints the atlas only pixels to copy. Done at once where all is painted or placed.
    /// </summary>
    public static Task PaintAhead(Node root) =>
        Task.WhenAll(ImagesAhead(root).Select(each => each.Image.PaintAhead(each.Magnification)).ToList());

    static IEnumerable<(SpriteImage Image, float Magnification)> ImagesAhead(Node root)
    {
        foreach (var renderer in root.GetAllInChildren<MeshRenderer>(includeInactive: true))
        {
            // A sprite or a text fills its mesh as late as its drawing; its bounds need it filled.
            _ = renderer.WorldBounds;
            if (
                renderer is not { Image: { } image, Mesh: { TriangleCount: > 0 } mesh }
                || !renderer.SharedMaterial.Shader.IsFlat
            )
                continue;
            float magnification = Magnification(mesh, renderer.Node.WorldMatrix, image, Display.PixelsPerUnit);
            yield return (image, magnification > 0 ? magnification : Display.PixelsPerUnit);
        }
        // A particle is drawn from its image at the image's own size, however large it shows, and has none before it
        // is emitted.
        foreach (var particles in root.GetAllInChildren<Particles.ParticleSystem>(includeInactive: true))
            if (particles is { Image: { } image, Mesh: null })
                yield return (image, Display.PixelsPerUnit);
    }

    /// <summary>Judged by the least stretched edge among the first triangles, which in a sliced sprite belongs to a corner.</summary>
    static float Magnification(Mesh mesh, in Matrix4x4 toWorld, SpriteImage image, float pixelsPerUnit)
    {
        var least = float.MaxValue;
        var indices = mesh.Indices;
        for (var i = 0; i < Math.Min(indices.Length, 12); i++)
        {
            ref readonly var a = ref mesh.Vertices[indices[i]];
            ref readonly var b = ref mesh.Vertices[indices[i - i % 3 + (i + 1) % 3]];
            var onImage = ((b.Uv - a.Uv) * image.Size).Length();
            if (onImage > 0.01f)
                least = MathF.Min(least, Vector3.TransformNormal(b.Position - a.Position, toWorld).Length() / onImage);
        }
        return least == float.MaxValue ? 0 : MathF.Max(least * pixelsPerUnit, 0.01f);
    }

    bool IsInView(Bounds bounds, in Matrix4x4 toWorld, float slack)
    {
        var half = bounds.Size * (slack / 2);
        var centre = Vector3.Transform(bounds.Center, toWorld);
        if (_visible is { } area && !area.Overlaps(Rect.Around(centre.XY(), Reach(toWorld, half * 2).XY())))
            return false;
        var seen = Vector3.Transform(centre, _view);
        var extent = Reach(toWorld * _view, half);
        var limit = _camera.Orthographic ? _halfSize : _halfSize * (seen.Z + extent.Z);
        return seen.Z + extent.Z >= _camera.Near
            && seen.Z - extent.Z <= _camera.Far
            && MathF.Abs(seen.X) - extent.X <= limit.X
            && MathF.Abs(seen.Y) - extent.Y <= limit.Y;
    }

    internal static Vector3 Reach(in Matrix4x4 m, Vector3 half) =>
        Vector3.Abs(new(m.M11, m.M12, m.M13)) * half.X
        + Vector3.Abs(new(m.M21, m.M22, m.M23)) * half.Y
        + Vector3.Abs(new(m.M31, m.M32, m.M33)) * half.Z;
}
