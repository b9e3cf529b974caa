using System.Runtime.InteropServices;

namespace Vantorel.Engine.Rendering.Drawing;

/// <summary>A frame as the cameras see it, sorted and batched for a host to draw. Building it again allocates nothing.</summary>
public sealed partial class DrawList
{
    const int IndexBits = 20;

    readonly List<(Renderer Renderer, ClipRegion Clip)> _renderers = [];
    readonly List<ulong> _order = [];
    readonly List<Camera> _cameras = [];
    readonly List<DrawPass> _passes = [];
    readonly List<DrawCommand> _commands = [];
    readonly List<FlatVertex> _vertices = [];
    readonly List<Matrix4x4> _poses = [];
    Camera _camera = null!;
    Matrix4x4 _view;
    ClipRegion _clip;
    int _passStart;

    public ReadOnlySpan<DrawPass> Passes => CollectionsMarshal.AsSpan(_passes);
    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(_commands);

    /// <summary>Three for each batched triangle.</summary>
    public ReadOnlySpan<FlatVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);
    public ReadOnlySpan<Matrix4x4> Poses => CollectionsMarshal.AsSpan(_poses);

    /// <summary>
    /// Pictures of their own that stand in the scene but lie outside the view or their clip, so that nothing of them is
    /// drawn: a carousel's banners beside the one shown, a row scrolled away. A host keeps them as it keeps those drawn,
    /// or each would be let go and made again every time it came back into view.
    /// </summary>
    public ReadOnlySpan<Texture> Standing => CollectionsMarshal.AsSpan(_standing);

    readonly List<Texture> _standing = [];

    /// <summary>The axes of the camera being drawn, for things that turn to face it.</summary>
    public Vector3 Right => new(_view.M11, _view.M21, _view.M31);
    public Vector3 Up => new(_view.M12, _view.M22, _view.M32);
    public Vector3 Forward => new(_view.M13, _view.M23, _view.M33);
    public bool IsOrthographic => _camera.Orthographic;

    /// <summary>Pixels on the screen to one world unit, under an orthographic camera.</summary>
    public float PixelsPerUnit => _pixelsPerUnit;

    /// <summary>The scene switch that the list was built after (<see cref="Scenes.Switches"/>).</summary>
    public int Scene { get; private set; }

    public void Build()
    {
        Scene = Scenes.Switches;
        if (!Atlas.IsFull)
            BuildOnce();
        if (!Atlas.IsFull)
            return;
        Atlas.Rebuild();
        BuildOnce();
    }

    void BuildOnce()
    {
        _renderers.Clear();
        _passes.Clear();
        _commands.Clear();
        _vertices.Clear();
        _poses.Clear();
        _standing.Clear();
        var roots = Scenes.Roots;
        for (var i = 0; i < roots.Count; i++)
            Collect(roots[i], default);

        _cameras.Clear();
        for (var i = 0; i < Camera.All.Count; i++)
        {
            var at = _cameras.Count;
            while (at > 0 && _cameras[at - 1].Depth > Camera.All[i].Depth)
                at--;
            _cameras.Insert(at, Camera.All[i]);
        }
        // Something opaque that covers a camera's whole picture hides what that camera draws before it, and all that the
        // cameras before draw within that picture: a screen's ground over the scene behind it.
        int covering = _cameras.Count - 1;
        while (covering >= 0 && Last(_cameras[covering], veil: false).Index < 0)
            covering--;
        var (veilCamera, veil, veilPlace) = FindVeil(covering);
        FindCovers(covering);
        var standing = veil < 0 ? null : _renderers[veil].Renderer;
        // A cover that came, went or moved under the veil would else leave its old hole held in what rests there.
        bool coversMoved = veil >= 0 && !SameCoversAsHeld();
        // A veil that moved (a popup's dim brought before a second popup) has other things under it: the popup that it
        // now hides, whose cover had cut the ground under it, would else leave its hole held in that ground.
        if (
            !ReferenceEquals(standing, _veil)
            || veilPlace != _veilPlace
            || _heldGeneration != Atlas.Generation
            || coversMoved
        )
            LetGoOfHeld(standing, veilPlace);
        for (var i = 0; i < _cameras.Count; i++)
        {
            var picture = _cameras[i].PixelRect;
            int restsBefore =
                i == veilCamera ? veil
                : i < veilCamera && Within(picture, _cameras[veilCamera].PixelRect) ? RestsAll
                : -1;
            _cameraAt = i;
            AddPass(_cameras[i], hidden: i < covering && Within(picture, _cameras[covering].PixelRect), restsBefore);
        }
    }

    static bool Within(Rect inner, Rect outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;

    /// <summary>
    /// The last of the renderers that the camera sees, in the order it draws them, whose opaque area (or with
    /// <paramref name="veil"/>, whose veiling area) covers its whole picture, and its place in that order; -1 for none. Only
    /// an orthographic camera draws its flat things over all that came before them.
    /// </summary>
    (int Index, ulong Key) Last(Camera camera, bool veil)
    {
        if (!camera.Orthographic)
            return (-1, 0);
        (_camera, _view) = (camera, camera.View);
        int last = -1;
        ulong lastKey = 0;
        for (var i = 0; i < _renderers.Count; i++)
        {
            var (renderer, region) = _renderers[i];
            // A veil with a hole shows what lies in the hole as it is.
            if (
                region.Area is null
                && (!veil || region.Hole is null)
                && camera.Sees(renderer.Node.Layer)
                && Covers(camera, renderer, veil ? renderer.VeilArea : renderer.OpaqueArea)
            )
            {
                var key = SortKey(renderer) << IndexBits | (uint)i;
                if (last < 0 || key > lastKey)
                    (last, lastKey) = (i, key);
            }
        }
        return (last, lastKey);
    }

    /// <summary>Whether the area of the renderer's own plane, upright on the screen, reaches past every edge of the camera's picture.</summary>
    static bool Covers(Camera camera, Renderer renderer, Rect? covering)
    {
        if (covering is not { IsEmpty: false } area)
            return false;
        var toWorld = renderer.Node.WorldMatrix;
        Vector3 Corner(float x, float y) => camera.WorldToScreenPoint(Vector3.Transform(new Vector3(x, y, 0), toWorld));
        var (low, high) = (Corner(area.X, area.Y), Corner(area.Max.X, area.Max.Y));
        var (lowHigh, highLow) = (Corner(area.X, area.Max.Y), Corner(area.Max.X, area.Y));
        const float Upright = 0.01f;
        if (
            MathF.Abs(low.X - lowHigh.X) > Upright
            || MathF.Abs(high.X - highLow.X) > Upright
            || MathF.Abs(low.Y - highLow.Y) > Upright
            || MathF.Abs(high.Y - lowHigh.Y) > Upright
        )
            return false;
        var picture = camera.PixelRect;
        var covered = Rect.FromCorners(new(low.X, low.Y), new(high.X, high.Y));
        return Within(picture, covered);
    }

    /// <summary>
    /// Whether what lies under a veil that covers a camera's whole picture (<see cref="Renderer.VeilArea"/>) stands as it
    /// stood when the veil came: behind a popup's dim, the idling heroes, drifting sparkles and sliding banners of the
    /// screen under it would otherwise draw the picture again and again for movement that hardly shows. What comes or goes
    /// there, or changes its material or picture, is still drawn as it is; a battle goes on under its veils. Off, every
    /// build draws what stands now.
    /// </summary>
    public bool RestsUnderVeils { get; set; }

    const int RestsAll = int.MaxValue;

    /// <summary>
    /// What each renderer drew under the veil that stands, by camera: its poses, and its flat triangles with the batch
    /// that they were drawn in.
    /// </summary>
    readonly Dictionary<(Renderer, Camera), Held> _held = [];
    readonly List<Matrix4x4> _heldPoses = [];
    readonly List<FlatVertex> _heldVertices = [];
    Renderer? _veil;

    /// <summary>Where the veil that stands lies in its camera's order, by depth and sorting order.</summary>
    ulong _veilPlace;
    int _heldGeneration;

    readonly record struct Held(
        int FirstPose,
        int Poses,
        bool Mirrored,
        int FirstVertex,
        int Vertices,
        Texture? Texture,
        Shader Shader,
        ClipRegion Clip
    );

    /// <summary>
    /// The camera and the renderer of the topmost veil that nothing opaque hides, and its place in that camera's order;
    /// (-1, -1, 0) for none.
    /// </summary>
    (int Camera, int Renderer, ulong Place) FindVeil(int covering)
    {
        if (!RestsUnderVeils || Lifetime.IsInAction)
            return (-1, -1, 0);
        for (int i = _cameras.Count - 1; i >= Math.Max(covering, 0); i--)
        {
            var (veil, key) = Last(_cameras[i], veil: true);
            if (veil < 0)
                continue;
            return i == covering && key < Last(_cameras[i], veil: false).Key
                ? (-1, -1, 0)
                : (i, veil, key >> IndexBits);
        }
        return (-1, -1, 0);
    }

    /// <summary>The covers of the last build under a veil, with their renderers' places in the list left out.</summary>
    readonly List<Cover> _heldCovers = [];

    /// <summary>
    /// Whether the covers found are those of the last build, wherever their renderers now lie in the list (a blinking
    /// caret that comes and goes moves them all on), and keeps them for the next.
    /// </summary>
    bool SameCoversAsHeld()
    {
        var covers = CollectionsMarshal.AsSpan(_covers);
        bool same = covers.Length == _heldCovers.Count;
        CollectionsMarshal.SetCount(_heldCovers, covers.Length);
        var held = CollectionsMarshal.AsSpan(_heldCovers);
        for (int i = 0; i < covers.Length; i++)
        {
            var cover = covers[i] with { Key = covers[i].Key >> IndexBits };
            same &= cover == held[i];
            held[i] = cover;
        }
        return same;
    }

    /// <summary>Forgets what was held under the last veil, as another stands or none, or the atlas was laid out anew.</summary>
    void LetGoOfHeld(Renderer? veil, ulong place)
    {
        _held.Clear();
        _heldPoses.Clear();
        _heldVertices.Clear();
        (_veil, _veilPlace, _heldGeneration) = (veil, place, Atlas.Generation);
    }

    /// <summary>
    /// Gives what the renderer has just drawn, from command <paramref name="commands"/>, pose <paramref name="poses"/> and
    /// vertex <paramref name="vertices"/> on, the look that it held; or holds this look where it drew otherwise than can be
    /// given it: more or fewer solid things, or its triangles in another batch. One that drew nothing, as it was carried
    /// out of sight or faded, still shows the triangles that it held.
    /// </summary>
    void Hold(Renderer renderer, int commands, int poses, int vertices)
    {
        var drawn = CollectionsMarshal.AsSpan(_commands)[commands..];
        int poseCount = _poses.Count - poses,
            vertexCount = _vertices.Count - vertices;
        var key = (renderer, _camera);
        bool known = _held.TryGetValue(key, out var held);
        if (poseCount == 0 && vertexCount == 0)
        {
            if (known && held.Vertices > 0)
                AddHeld(held);
            return;
        }
        // Its triangles are held only where they lie in one batch, the last, which may have begun before it.
        bool flatHeld =
            vertexCount > 0
            && _commands.Count > _passStart
            && _commands[^1] is { Mesh: null } last
            && last.First <= vertices;
        var batch = flatHeld ? _commands[^1] : default;
        if (
            known
            && held.Poses == poseCount
            && (
                vertexCount == 0
                    ? held.Vertices == 0
                    : flatHeld
                        && held.Texture == batch.Texture
                        && held.Shader == batch.Shader
                        && held.Clip == batch.Clip
            )
        )
        {
            CollectionsMarshal
                .AsSpan(_heldPoses)
                .Slice(held.FirstPose, poseCount)
                .CopyTo(CollectionsMarshal.AsSpan(_poses)[poses..]);
            foreach (ref var command in drawn)
                if (command.Mesh is not null)
                    command.Mirrored = held.Mirrored;
            if (vertexCount > 0)
            {
                CollectionsMarshal.SetCount(_vertices, vertices);
                _vertices.AddRange(CollectionsMarshal.AsSpan(_heldVertices).Slice(held.FirstVertex, held.Vertices));
                CollectionsMarshal.AsSpan(_commands)[^1].Count += held.Vertices - vertexCount;
            }
            return;
        }
        bool mirrored = false;
        foreach (ref readonly var command in drawn)
            mirrored |= command.Mesh is not null && command.Mirrored;
        int heldVertices = flatHeld ? vertexCount : 0;
        // A look held anew takes the room of the last where it fits, so that what keeps changing holds no more and more.
        int firstPose = known && poseCount <= held.Poses ? held.FirstPose : _heldPoses.Count,
            firstVertex = known && heldVertices <= held.Vertices ? held.FirstVertex : _heldVertices.Count;
        _held[key] = new(
            firstPose,
            poseCount,
            mirrored,
            firstVertex,
            heldVertices,
            batch.Texture,
            batch.Shader,
            batch.Clip
        );
        Keep(_heldPoses, firstPose, CollectionsMarshal.AsSpan(_poses)[poses..]);
        if (flatHeld)
            Keep(_heldVertices, firstVertex, CollectionsMarshal.AsSpan(_vertices)[vertices..]);
    }

    static void Keep<T>(List<T> kept, int first, ReadOnlySpan<T> items)
    {
        if (first == kept.Count)
            kept.AddRange(items);
        else
            items.CopyTo(CollectionsMarshal.AsSpan(kept)[first..]);
    }

    /// <summary>Adds the triangles held, in the batch that they were drawn in.</summary>
    void AddHeld(Held held)
    {
        var run = CollectionsMarshal.AsSpan(_commands)[_passStart..];
        if (
            run.Length > 0
            && run[^1] is { Mesh: null } last
            && last.Texture == held.Texture
            && last.Shader == held.Shader
            && last.Clip == held.Clip
        )
            run[^1].Count += held.Vertices;
        else
            _commands.Add(
                new()
                {
                    Shader = held.Shader,
                    Texture = held.Texture,
                    Clip = held.Clip,
                    First = _vertices.Count,
                    Count = held.Vertices,
                }
            );
        _vertices.AddRange(CollectionsMarshal.AsSpan(_heldVertices).Slice(held.FirstVertex, held.Vertices));
    }

    void Collect(Node node, ClipRegion region)
    {
        if (!node.IsActiveSelf)
            return;
        var behaviours = node.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
            if (behaviours[i].IsRunning && behaviours[i] is IDrawClip mask)
                region = mask.Region.Within(region);
        for (var i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is Renderer { IsRunning: true } renderer)
                _renderers.Add((renderer, region));
        for (var i = 0; i < node.ChildCount; i++)
            Collect(node.Child(i), region);
    }

    /// <summary>A camera whose picture is <paramref name="hidden"/> under a later one's gets a pass that draws nothing.</summary>
    /// <param name="restsBefore">
    /// Under a veil, the solid things drawn before the renderer of this index (all, for <see cref="RestsAll"/>) hold their
    /// pose; -1 for none.
    /// </param>
    void AddPass(Camera next, bool hidden, int restsBefore)
    {
        (_camera, _view, _passStart) = (next, next.View, _commands.Count);
        _halfSize = _camera.HalfSizeAt(1);
        _pixelsPerUnit = _camera.PixelRect.Height / (2 * _halfSize.Y);
        if (hidden)
        {
            _passes.Add(new(_camera, _passStart, 0, default));
            return;
        }

        int cover = Last(next, veil: false).Index;
        _order.Clear();
        for (var i = 0; i < _renderers.Count; i++)
            if (_camera.Sees(_renderers[i].Renderer.Node.Layer))
                _order.Add(SortKey(_renderers[i].Renderer) << IndexBits | (uint)i);
        _order.Sort();
        // What comes before the cover is drawn over whole. Solid things among it too: the cover is flat, and a solid thing
        // after a flat one meets none of the depth drawn before.
        bool covered = cover >= 0;
        bool resting = restsBefore >= 0;
        foreach (var key in _order)
        {
            int index = (int)(key & ((1 << IndexBits) - 1));
            var (renderer, region) = _renderers[index];
            covered &= index != cover;
            resting &= index != restsBefore;
            if (covered)
                continue;
            _clip = new(ToPixels(region.Area), ToPixels(region.Hole));
            _visible = region.Area;
            var (commands, poses, vertices) = (_commands.Count, _poses.Count, _vertices.Count);
            if (HidesFlat(renderer, region, key))
                continue;
            renderer.Draw(this);
            _cuts.Clear();
            if (HidesSolids(key, commands, poses, vertices))
                continue;
            if (resting)
                Hold(renderer, commands, poses, vertices);
        }

        var filter = default(ScreenFilter);
        var behaviours = _camera.Node.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is ScreenEffect { Enabled: true } effect)
                effect.Apply(ref filter);
        _passes.Add(new(_camera, _passStart, _commands.Count - _passStart, filter));
    }

    /// <summary>In perspective, solid things come first and near to far; all else is drawn by sorting order, then far to near.</summary>
    ulong SortKey(Renderer renderer)
    {
        // Adding zero turns -0 into 0; the flip makes the bits of a float sort as its value does.
        var bits = BitConverter.SingleToUInt32Bits(Vector3.Dot(renderer.SortingPoint, Forward) + 0f);
        var depth = bits >> 31 == 0 ? bits | 1u << 31 : ~bits;
        var shader = renderer.SharedMaterial.Shader;
        if (!_camera.Orthographic && shader.IsOpaque)
            return shader switch
            {
                Shader.Sky => 2ul << 32,
                Shader.Scenery => 1ul << 32 | depth,
                _ => depth,
            };
        return (ulong)(Math.Clamp(renderer.SortingOrder, -2000, 2000) + 2048) << 32 | ~depth;
    }

    Rect? ToPixels(Rect? world)
    {
        if (world is not { } area)
            return null;
        var z = _camera.Node.Position.Z + 1;
        var min = Vector3.Round(_camera.WorldToScreenPoint(new(area.X, area.Y, z)));
        var max = Vector3.Round(_camera.WorldToScreenPoint(new(area.X + area.Width, area.Y + area.Height, z)));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
