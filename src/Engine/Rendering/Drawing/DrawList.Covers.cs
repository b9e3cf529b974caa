using System.Runtime.InteropServices;

namespace Vantorel.Engine.Rendering.Drawing;

// What lies wholly under an opaque thing drawn later is not drawn: the backdrop under a screen's panels, a list under a
// popup's dialog, the lobby's heroes under a full screen kept over them. Each pixel of a new screen would otherwise be
// drawn some four times over, and drawn by the processor that is most of a click's wait.
partial class DrawList
{
    /// <summary>The largest opaque areas of a frame that others are tested against; the rest hide nothing.</summary>
    const int MostCovers = 256;

    /// <summary>A flat thing smaller than this many pixels is drawn whole wherever covers lie over it: cutting it costs more.</summary>
    const float LeastCut = 64 * 64;

    /// <summary>At most this many pieces are left of one quad that covers cut; past that it is drawn whole.</summary>
    const int MostPieces = 384;

    /// <summary>
    /// How far in from its edges a cover is taken to hide, in pixels: a thing that ends on a cover's edge, or a piece cut
    /// there, reaches a little under the cover rather than leave a line of pixels that neither draws.
    /// </summary>
    const float CoverInset = 1f / 64;

    /// <summary>
    /// How far in from its edges a cover that reaches a plate's rim is taken to hide, in pixels: the rim's outer pixels may
    /// be partly covered where the plate's picture was painted at a size between whole pixels.
    /// </summary>
    const float RimInset = 2;

    /// <summary>
    /// A text is set on whole pixels, and its glyphs on those they were painted for, after its box is known: each moves it
    /// by up to a pixel.
    /// </summary>
    const float DrawnMargin = 2;

    /// <summary>
    /// An opaque area of a renderer that an orthographic camera draws: in display pixels, and, where the camera is upright,
    /// in world x and y too; with the camera's place among those drawn and the renderer's sorting key in its pass.
    /// </summary>
    readonly record struct Cover(int Camera, ulong Key, Vector2 Low, Vector2 High, Vector2 WorldLow, Vector2 WorldHigh);

    readonly List<Cover> _covers = [];

    /// <summary>Of the renderer being drawn, the covers drawn after it in its own camera that reach over it, in world x and y.</summary>
    readonly List<(Vector2 Low, Vector2 High)> _cuts = [];

    /// <summary>The place of the camera being drawn among those drawn, while the covers are tested.</summary>
    int _cameraAt;

    /// <summary>
    /// Finds the opaque areas of every orthographic camera from <paramref name="first"/> on, the largest first; a camera
    /// whose picture a later one covers whole draws nothing, so its own hide nothing.
    /// </summary>
    void FindCovers(int first)
    {
        _covers.Clear();
        Span<Rect> edges = stackalloc Rect[2];
        for (int at = Math.Max(first, 0); at < _cameras.Count; at++)
        {
            var camera = _cameras[at];
            if (!camera.Orthographic)
                continue;
            (_camera, _view) = (camera, camera.View);
            var viewProjection = camera.View * camera.Projection;
            var picture = camera.PixelRect;
            bool upright = IsUpright(_view);
            float perUnit = picture.Height / (2 * camera.HalfSizeAt(1).Y);
            for (int i = 0; i < _renderers.Count; i++)
            {
                var (renderer, region) = _renderers[i];
                if (
                    region.Hole is not null
                    || !camera.Sees(renderer.Node.Layer)
                    || renderer.OpaqueArea is not { IsEmpty: false } area
                )
                    continue;
                ulong key = SortKey(renderer) << IndexBits | (uint)i;
                Add(renderer, region, area, key, CoverInset);
                for (int edge = 0, count = renderer.OpaqueEdges(edges); edge < count; edge++)
                    Add(renderer, region, edges[edge], key, RimInset);
            }

            void Add(Renderer renderer, ClipRegion region, Rect area, ulong key, float inset)
            {
                if (area.IsEmpty || WorldArea(renderer, area) is not var (low, high))
                    return;
                if (region.Area is { } clip)
                    (low, high) = (Vector2.Max(low, clip.Min), Vector2.Min(high, clip.Max));
                if (low.X >= high.X || low.Y >= high.Y)
                    return;
                if (
                    !ToPixels(viewProjection, picture, new(low, 0), out var pixelLow)
                    || !ToPixels(viewProjection, picture, new(high, 0), out var pixelHigh)
                )
                    return;
                var (from, to) = (Vector2.Min(pixelLow, pixelHigh), Vector2.Max(pixelLow, pixelHigh));
                if (to.X - from.X <= 2 * inset || to.Y - from.Y <= 2 * inset)
                    return;
                // A cover cuts in world units; its inset, in pixels, is taken there too.
                var worldInset = new Vector2((inset - CoverInset) / perUnit);
                _covers.Add(
                    new(
                        at,
                        key,
                        from + new Vector2(inset),
                        to - new Vector2(inset),
                        upright ? low + worldInset : default,
                        upright ? high - worldInset : default
                    )
                );
            }
        }
        if (_covers.Count > MostCovers)
        {
            _covers.Sort((a, b) => Size(b).CompareTo(Size(a)));
            CollectionsMarshal.SetCount(_covers, MostCovers);
        }

        static float Size(in Cover cover) => (cover.High.X - cover.Low.X) * (cover.High.Y - cover.Low.Y);
    }

    /// <summary>Whether a view keeps world x and y along the picture's own axes, so that a world rectangle stays one on it.</summary>
    static bool IsUpright(in Matrix4x4 view) =>
        MathF.Abs(view.M12) < 1e-6f
        && MathF.Abs(view.M21) < 1e-6f
        && MathF.Abs(view.M13) < 1e-6f
        && MathF.Abs(view.M23) < 1e-6f;

    /// <summary>The rectangle of the renderer's own plane in world x and y, where it stays a rectangle there; null otherwise.</summary>
    static (Vector2 Low, Vector2 High)? WorldArea(Renderer renderer, Rect area)
    {
        var toWorld = renderer.Node.WorldMatrix;
        if (MathF.Abs(toWorld.M12) > 1e-6f || MathF.Abs(toWorld.M21) > 1e-6f)
            return null;
        var a = Vector3.Transform(new Vector3(area.X, area.Y, 0), toWorld).XY();
        var b = Vector3.Transform(new Vector3(area.X + area.Width, area.Y + area.Height, 0), toWorld).XY();
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    static bool ToPixels(in Matrix4x4 viewProjection, Rect picture, Vector3 world, out Vector2 pixel)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), viewProjection);
        pixel = default;
        if (clip.W < 1e-3f)
            return false;
        pixel = picture.Min + (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) / 2 * picture.Size;
        return true;
    }

    /// <summary>The world x and y that an upright orthographic camera shows at a pixel of its picture.</summary>
    static Vector2 ToWorld(in Matrix4x4 fromClip, Rect picture, Vector2 pixel)
    {
        var clip = (pixel - picture.Min) / picture.Size * 2 - Vector2.One;
        var world = Vector4.Transform(new Vector4(clip, 0, 1), fromClip);
        return new Vector2(world.X, world.Y) / world.W;
    }

    /// <summary>The pixels that a box in world space can reach in the camera's picture; false where a corner lies behind it.</summary>
    bool Reach(in Bounds box, in Matrix4x4 pose, in Matrix4x4 viewProjection, ref Vector2 low, ref Vector2 high)
    {
        var picture = _camera.PixelRect;
        for (int corner = 0; corner < 8; corner++)
        {
            var toward = new Vector3((corner & 1) * 2 - 1, (corner >> 1 & 1) * 2 - 1, (corner >> 2 & 1) * 2 - 1);
            if (
                !ToPixels(
                    viewProjection,
                    picture,
                    Vector3.Transform(box.Center + box.Extents * toward, pose),
                    out var pixel
                )
            )
                return false;
            (low, high) = (Vector2.Min(low, pixel), Vector2.Max(high, pixel));
        }
        return true;
    }

    /// <summary>
    /// Whether the covers drawn after the thing of this key, in this camera or later ones, hold the pixels wholly between
    /// them, as a screen's panel and its top bar hold a figure that stands across both.
    /// </summary>
    bool IsCovered(ulong key, Vector2 low, Vector2 high)
    {
        Span<(Vector2 Low, Vector2 High)> left = stackalloc (Vector2, Vector2)[MostLeft];
        (left[0], int count) = ((low, high), 1);
        foreach (ref readonly var cover in CollectionsMarshal.AsSpan(_covers))
            if (
                (cover.Camera > _cameraAt || (cover.Camera == _cameraAt && cover.Key > key))
                && cover.Low.X < high.X
                && cover.Low.Y < high.Y
                && cover.High.X > low.X
                && cover.High.Y > low.Y
                && (!Subtract(left, ref count, cover.Low, cover.High) || count == 0)
            )
                return count == 0;
        return false;
    }

    /// <summary>At most this many pieces of a thing's area are left to be covered before it is taken to show.</summary>
    const int MostLeft = 8;

    /// <summary>
    /// Takes a rectangle from each of the pieces, leaving what lies round it in at most four pieces each; false where that
    /// would leave more pieces than there is room for.
    /// </summary>
    static bool Subtract(Span<(Vector2 Low, Vector2 High)> pieces, ref int count, Vector2 low, Vector2 high)
    {
        Span<(Vector2, Vector2)> parts = stackalloc (Vector2, Vector2)[4];
        for (int p = 0; p < count; p++)
        {
            var (from, to) = pieces[p];
            var (inLow, inHigh) = (Vector2.Max(from, low), Vector2.Min(to, high));
            if (inLow.X >= inHigh.X || inLow.Y >= inHigh.Y)
                continue;
            int made = 0;
            if (from.Y < inLow.Y)
                parts[made++] = (from, new(to.X, inLow.Y));
            if (inHigh.Y < to.Y)
                parts[made++] = (new(from.X, inHigh.Y), to);
            if (from.X < inLow.X)
                parts[made++] = (new(from.X, inLow.Y), new(inLow.X, inHigh.Y));
            if (inHigh.X < to.X)
                parts[made++] = (new(inHigh.X, inLow.Y), new(to.X, inHigh.Y));
            if (count - 1 + made > pieces.Length)
                return false;
            // The piece gives way to what is left of it; the one moved into its place is cut in turn.
            pieces[p] = pieces[--count];
            for (int m = 0; m < made; m++)
                pieces[count++] = parts[m];
            p--;
        }
        return true;
    }

    /// <summary>
    /// Whether all that a flat renderer will draw lies under a cover drawn after it; if not, and it is large, gathers the
    /// covers of its own camera that cut it (<see cref="_cuts"/>).
    /// </summary>
    bool HidesFlat(Renderer renderer, ClipRegion region, ulong key)
    {
        _cuts.Clear();
        if (_covers.Count == 0 || renderer.DrawnBounds is not { } bounds)
            return false;
        var viewProjection = _camera.View * _camera.Projection;
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        if (!Reach(new(bounds.Center, bounds.Size), Matrix4x4.Identity, viewProjection, ref low, ref high))
            return false;
        (low, high) = (low - new Vector2(DrawnMargin), high + new Vector2(DrawnMargin));
        if (ToPixels(region.Area) is { } shown)
            (low, high) = (Vector2.Max(low, shown.Min), Vector2.Min(high, shown.Max));
        if (low.X >= high.X || low.Y >= high.Y)
            return false;
        if (IsCovered(key, low, high))
            return true;
        if ((high.X - low.X) * (high.Y - low.Y) < LeastCut || renderer.SharedMaterial.Shader != Shader.Sprite)
            return false;
        // A later camera's covers cut too, where this one keeps world x and y upright: the interface over a map.
        var toWorld = default(Matrix4x4);
        bool across = _camera.Orthographic && IsUpright(_view) && Matrix4x4.Invert(viewProjection, out toWorld);
        foreach (ref readonly var cover in CollectionsMarshal.AsSpan(_covers))
            if (cover.Low.X < high.X && cover.Low.Y < high.Y && cover.High.X > low.X && cover.High.Y > low.Y)
            {
                if (cover.Camera == _cameraAt && cover.Key > key && cover.WorldLow != cover.WorldHigh)
                    _cuts.Add(
                        (
                            cover.WorldLow + new Vector2(CoverInset / _pixelsPerUnit),
                            cover.WorldHigh - new Vector2(CoverInset / _pixelsPerUnit)
                        )
                    );
                else if (cover.Camera > _cameraAt && across)
                {
                    var (a, b) = (
                        ToWorld(toWorld, _camera.PixelRect, cover.Low),
                        ToWorld(toWorld, _camera.PixelRect, cover.High)
                    );
                    _cuts.Add((Vector2.Min(a, b), Vector2.Max(a, b)));
                }
            }
        return false;
    }

    /// <summary>
    /// Takes back the solid things that the renderer just drew, from command <paramref name="commands"/> and pose
    /// <paramref name="poses"/> on, where a cover drawn after them holds every box of their bones; true if it did.
    /// </summary>
    bool HidesSolids(ulong key, int commands, int poses, int vertices)
    {
        if (_covers.Count == 0 || _commands.Count == commands || _vertices.Count != vertices)
            return false;
        var viewProjection = _camera.View * _camera.Projection;
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int index = commands; index < _commands.Count; index++)
        {
            var command = _commands[index];
            if (command.Mesh is not { } mesh)
                return false;
            var pose = CollectionsMarshal.AsSpan(_poses).Slice(command.First, command.Count);
            var bones = mesh.BoneBounds;
            if (bones.Length == 0 || bones.Length > pose.Length)
            {
                foreach (ref readonly var each in pose)
                    if (!Reach(mesh.Bounds, each, viewProjection, ref low, ref high))
                        return false;
                continue;
            }
            for (int bone = 0; bone < bones.Length; bone++)
                if (bones[bone] is { } box && !Reach(box, pose[bone], viewProjection, ref low, ref high))
                    return false;
        }
        // An outline reaches a few pixels past a figure's surface.
        const float Outline = 8;
        if (!IsCovered(key, low - new Vector2(Outline), high + new Vector2(Outline)))
            return false;
        CollectionsMarshal.SetCount(_commands, commands);
        CollectionsMarshal.SetCount(_poses, poses);
        return true;
    }

    /// <summary>
    /// Adds the quads of a flat mesh less what the covers in <see cref="_cuts"/> hide of them, each quad an upright
    /// rectangle of one colour cut into the pieces that stay; false, having added nothing, where the mesh is not all such
    /// quads as <see cref="Mesh.AddQuad(Rect, Rect, Color)"/> makes them.
    /// </summary>
    bool AddCut(ReadOnlySpan<FlatVertex> corners, ReadOnlySpan<int> indices)
    {
        if (indices.Length % 6 != 0)
            return false;
        for (int q = 0; q < indices.Length; q += 6)
            if (
                indices[q + 3] != indices[q]
                || indices[q + 4] != indices[q + 2]
                || !IsPlainRectangle(corners, indices[q], indices[q + 1], indices[q + 2], indices[q + 5])
            )
                return false;
        Span<(Vector2 Low, Vector2 High)> pieces = stackalloc (Vector2, Vector2)[MostPieces];
        for (int q = 0; q < indices.Length; q += 6)
        {
            int count = Cut(corners, indices[q], indices[q + 2], pieces);
            if (count == 0)
                continue;
            if (count < 0)
            {
                var whole = Reserve(6);
                for (int i = 0; i < 6; i++)
                    whole[i] = corners[indices[q + i]];
                continue;
            }
            var (top, bottomRight, bottomLeft) = (
                corners[indices[q]],
                corners[indices[q + 2]],
                corners[indices[q + 5]]
            );
            var target = Reserve(6 * count);
            for (int p = 0; p < count; p++)
            {
                var (low, high) = pieces[p];
                var piece = target.Slice(6 * p, 6);
                piece[0] = piece[3] = At(new(low.X, high.Y));
                piece[1] = At(high);
                piece[2] = piece[4] = At(new(high.X, low.Y));
                piece[5] = At(low);
            }

            // The image runs over the quad as its corners have it: along the bottom edge, then up the left one.
            FlatVertex At(Vector2 point)
            {
                float along = (point.X - bottomLeft.Position.X) / (bottomRight.Position.X - bottomLeft.Position.X);
                float up = (point.Y - bottomLeft.Position.Y) / (top.Position.Y - bottomLeft.Position.Y);
                var uv = bottomLeft.Uv + along * (bottomRight.Uv - bottomLeft.Uv) + up * (top.Uv - bottomLeft.Uv);
                return new(new(point, top.Position.Z), uv, top.Color);
            }
        }
        return true;
    }

    /// <summary>Whether four corners, clockwise from the top left, make an upright rectangle of one colour.</summary>
    static bool IsPlainRectangle(
        ReadOnlySpan<FlatVertex> corners,
        int topLeft,
        int topRight,
        int bottomRight,
        int bottomLeft
    )
    {
        ref readonly var a = ref corners[topLeft];
        ref readonly var b = ref corners[topRight];
        ref readonly var c = ref corners[bottomRight];
        ref readonly var d = ref corners[bottomLeft];
        return a.Position.Y == b.Position.Y
            && c.Position.Y == d.Position.Y
            && a.Position.X == d.Position.X
            && b.Position.X == c.Position.X
            && a.Position.Z == c.Position.Z
            && a.Position.X != b.Position.X
            && a.Position.Y != d.Position.Y
            && a.Color == b.Color
            && a.Color == c.Color
            && a.Color == d.Color;
    }

    /// <summary>
    /// What of the rectangle between two opposite corners the cuts leave, in at most <see cref="MostPieces"/> pieces; -1
    /// where nothing is cut, or it would take more.
    /// </summary>
    int Cut(ReadOnlySpan<FlatVertex> corners, int one, int other, Span<(Vector2 Low, Vector2 High)> pieces)
    {
        var (a, b) = (corners[one].Position.XY(), corners[other].Position.XY());
        var whole = (Vector2.Min(a, b), Vector2.Max(a, b));
        pieces[0] = whole;
        int count = 1;
        foreach (var (low, high) in CollectionsMarshal.AsSpan(_cuts))
            if (!Subtract(pieces, ref count, low, high))
                return -1;
        return count == 1 && pieces[0] == whole ? -1 : count;
    }
}
