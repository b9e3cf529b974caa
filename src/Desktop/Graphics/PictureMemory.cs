using System.Runtime.InteropServices;

namespace Vantorel.Desktop.Graphics;

/// <summary>
/// What the last picture on the screen was drawn from, so that a frame which would draw it again can be left out, and one
/// that differs can be drawn only where it does.
/// </summary>
sealed class PictureMemory
{
    readonly List<FlatVertex> _vertices = [];
    readonly List<Matrix4x4> _poses = [];
    readonly List<DrawCommand> _commands = [];
    readonly List<MaterialState> _materials = [];
    readonly List<int> _meshVersions = [];
    readonly List<Bounds> _meshBounds = [];
    readonly List<Bounds?> _boneBounds = [];
    readonly List<int> _firstBone = [];
    readonly List<Rect> _areas = [];
    readonly List<int> _changedCommands = [];
    readonly List<(DrawPass Pass, CameraState Camera)> _passes = [];
    Scene _scene;
    bool _isKept;

    /// <summary>
    /// Where <paramref name="list"/> draws otherwise than the picture remembered, in window pixels: a few rectangles apart,
    /// none when it draws the same, null when that cannot be told. The list is reused by the next call.
    /// </summary>
    public IReadOnlyList<Rect>? Compare(DrawList list, Vector2 origin)
    {
        // Pictures that the atlas has yet to paint lie where nothing was drawn from before: an atlas hands out each place
        // once until it starts again, which the scene tells, and a host paints every place before it draws from it. So a
        // screen that fills in as its pictures are painted is drawn again only where they come.
        bool comparable = _isKept && SceneOf(origin) == _scene && SamePasses(list.Passes);
        return comparable ? Changed(list, origin) : null;
    }

    /// <summary>
    /// Of the last list compared that could be told apart: the commands that draw otherwise than the ones remembered in
    /// their places, in order. The others draw what they drew.
    /// </summary>
    public IReadOnlyList<int> ChangedCommands => _changedCommands;

    /// <summary>Remembers what <paramref name="list"/> draws, as the picture now on the screen.</summary>
    public void Remember(DrawList list, Vector2 origin)
    {
        _spoiled.Clear();
        (_scene, _isKept) = (SceneOf(origin), true);
        Copy(list.Vertices, _vertices);
        Copy(list.Poses, _poses);
        _commands.Clear();
        _materials.Clear();
        _meshVersions.Clear();
        _meshBounds.Clear();
        _boneBounds.Clear();
        _firstBone.Clear();
        foreach (ref readonly var command in list.Commands)
        {
            _commands.Add(command);
            // A material and a mesh are changed in place, so their state is kept apart from them.
            _materials.Add(MaterialState.Of(command.Material));
            _meshVersions.Add(command.Mesh is { } mesh ? mesh.Version : 0);
            _meshBounds.Add(command.Mesh is { } solid ? solid.Bounds : default);
            _firstBone.Add(_boneBounds.Count);
            if (command.Mesh is { } skinned)
                _boneBounds.AddRange(skinned.BoneBounds);
        }
        _passes.Clear();
        foreach (ref readonly var pass in list.Passes)
            _passes.Add((pass, CameraState.Of(pass.Camera)));
    }

    /// <summary>The next picture is taken as new, as after somebody else drew the window.</summary>
    public void Forget()
    {
        _isKept = false;
        _spoiled.Clear();
    }

    readonly List<Rect> _spoiled = [];

    /// <summary>
    /// The areas of the window that hold neither the picture remembered nor another: a picture left half drawn there. The
    /// next comparison counts them as changed, until a picture is remembered.
    /// </summary>
    public void Spoil(IEnumerable<Rect> areas) => _spoiled.AddRange(areas);

    static Scene SceneOf(Vector2 origin) =>
        new(
            origin,
            Display.Width,
            Display.Height,
            Display.Overlay,
            Atlas.Generation,
            Atmosphere.Fog,
            Atmosphere.FogColor,
            Atmosphere.FogStart,
            Atmosphere.FogEnd,
            Atmosphere.Ambient
        );

    /// <summary>The same cameras with the same filters, in the same order; each may draw more or fewer commands.</summary>
    bool SamePasses(ReadOnlySpan<DrawPass> passes)
    {
        if (passes.Length != _passes.Count)
            return false;
        for (int i = 0; i < passes.Length; i++)
        {
            var then = _passes[i].Pass;
            if (
                !ReferenceEquals(passes[i].Camera, then.Camera)
                || passes[i].Filter != then.Filter
                || CameraState.Of(passes[i].Camera) != _passes[i].Camera
            )
                return false;
        }
        return true;
    }

    /// <summary>
    /// Whether the command draws with what the one remembered in its place drew with, so that only its triangles or poses
    /// can differ.
    /// </summary>
    bool SameLook(in DrawCommand now, int index)
    {
        var then = _commands[index];
        return SameKind(now, then)
            && (now.Mesh is not { } mesh || mesh.Version == _meshVersions[index])
            && now.Mirrored == then.Mirrored
            && MaterialState.Of(now.Material) == _materials[index];
    }

    /// <summary>
    /// Whether two commands draw the same thing, or the same batch, so that one may stand for the other where commands came
    /// or went between them.
    /// </summary>
    static bool SameKind(in DrawCommand now, in DrawCommand then) =>
        ReferenceEquals(now.Mesh, then.Mesh)
        && now.Shader == then.Shader
        && now.Clip == then.Clip
        && ReferenceEquals(now.Texture, then.Texture)
        && ReferenceEquals(now.Material, then.Material);

    /// <summary>
    /// Around what moved or changed colour, where it was and where it is: the triangles of flat things, the boxes of solid
    /// ones, each bone's box carried by its pose. A command that draws otherwise than the one in its place (more or fewer
    /// triangles, as particles come and go, another picture or another colour) counts as changed all over, as it was and as
    /// it is. Each command's area is kept apart from those of others, unless joining them costs little.
    /// </summary>
    IReadOnlyList<Rect>? Changed(DrawList list, Vector2 origin)
    {
        var nowVertices = list.Vertices;
        var nowPoses = list.Poses;
        ReadOnlySpan<FlatVertex> thenVertices = CollectionsMarshal.AsSpan(_vertices);
        ReadOnlySpan<Matrix4x4> thenPoses = CollectionsMarshal.AsSpan(_poses);
        var reach = new Reach();
        _areas.Clear();
        _changedCommands.Clear();
        bool shifted = false;
        var passes = list.Passes;
        for (int p = 0; p < passes.Length; p++)
        {
            var (pass, then) = (passes[p], _passes[p].Pass);
            var camera = pass.Camera;
            reach.Look(camera.View * camera.Projection, camera.PixelRect);
            // Where commands came or went, as a screen fills in, those before and after them that draw the same things
            // stand for each other; those between are drawn again all over, where they are and where they were.
            var (ahead, behind) = (pass.Count, 0);
            if (pass.Count != then.Count)
            {
                shifted = true;
                int fewer = Math.Min(pass.Count, then.Count);
                var commands = list.Commands;
                for (ahead = 0; ahead < fewer; ahead++)
                    if (!SameKind(commands[pass.First + ahead], _commands[then.First + ahead]))
                        break;
                while (
                    behind < fewer - ahead
                    && SameKind(
                        commands[pass.First + pass.Count - 1 - behind],
                        _commands[then.First + then.Count - 1 - behind]
                    )
                )
                    behind++;
            }
            for (int k = 0; k < ahead; k++)
                if (!Pair(ref reach, list, pass.First + k, then.First + k, origin, thenVertices, thenPoses))
                    return null;
            for (int index = pass.First + ahead; index < pass.First + pass.Count - behind; index++)
            {
                _changedCommands.Add(index);
                ref readonly var command = ref list.Commands[index];
                if (command.Mesh is not { } mesh)
                {
                    if (!reach.TakeEach(nowVertices.Slice(command.First, command.Count), _areas, origin) || PastWhole())
                        return null;
                    continue;
                }
                if (!reach.TakeBones(mesh.BoneBounds, mesh.Bounds, nowPoses.Slice(command.First, command.Count)))
                    return null;
                reach.Close(_areas, origin, Reach.SolidMargin);
                if (PastWhole())
                    return null;
            }
            for (int gone = then.First + ahead; gone < then.First + then.Count - behind; gone++)
            {
                var command = _commands[gone];
                if (command.Mesh is null)
                {
                    if (
                        !reach.TakeEach(thenVertices.Slice(command.First, command.Count), _areas, origin) || PastWhole()
                    )
                        return null;
                    continue;
                }
                if (!reach.TakeBones(BonesOf(gone), _meshBounds[gone], thenPoses.Slice(command.First, command.Count)))
                    return null;
                reach.Close(_areas, origin, Reach.SolidMargin);
                if (PastWhole())
                    return null;
            }
            for (int k = behind; k > 0; k--)
                if (
                    !Pair(
                        ref reach,
                        list,
                        pass.First + pass.Count - k,
                        then.First + then.Count - k,
                        origin,
                        thenVertices,
                        thenPoses
                    )
                )
                    return null;
        }
        foreach (var area in _spoiled)
            Reach.Join(_areas, area);
        Reach.Separate(_areas);
        if (!shifted)
            return _areas;
        // A new screen changes nearly all of the picture, which is drawn at least cost whole.
        float share = _areas.Sum(area => area.Width * area.Height) / (Display.Width * Display.Height);
        if (Window.FrameTrace.IsOn)
            Window.FrameTrace.Note("shifted", $"{_commands.Count}>{list.Commands.Length}:{share:0.00}");
        return share > WholeShare ? null : _areas;

        // Where commands came or went, one area that alone reaches past the share drawn whole settles it: the areas only
        // grow, so what is left is not compared. A new screen over the old one is told so by its first commands, where
        // comparing all the old screen's and the new one's triangles took a tenth of its frame.
        bool PastWhole()
        {
            if (!shifted)
                return false;
            float whole = WholeShare * Display.Width * Display.Height;
            foreach (var area in _areas)
                if (area.Width * area.Height > whole)
                {
                    if (Window.FrameTrace.IsOn)
                        Window.FrameTrace.Note("shifted", $"{_commands.Count}>{list.Commands.Length}:whole");
                    return true;
                }
            return false;
        }
    }

    /// <summary>Where the commands that came or went since the last picture change this much of it, it is drawn whole.</summary>
    const float WholeShare = 0.9f;

    ReadOnlySpan<Bounds?> BonesOf(int index)
    {
        int next = index + 1 < _firstBone.Count ? _firstBone[index + 1] : _boneBounds.Count;
        return CollectionsMarshal.AsSpan(_boneBounds)[_firstBone[index]..next];
    }

    /// <summary>
    /// Takes where command <paramref name="index"/> of the list draws otherwise than the one remembered as
    /// <paramref name="then"/>; false where that cannot be told.
    /// </summary>
    bool Pair(
        ref Reach reach,
        DrawList list,
        int index,
        int then,
        Vector2 origin,
        ReadOnlySpan<FlatVertex> thenVertices,
        ReadOnlySpan<Matrix4x4> thenPoses
    )
    {
        ref readonly var command = ref list.Commands[index];
        var was = _commands[then];
        bool alike = SameLook(command, then) && command.Count == was.Count;
        if (command.Mesh is { } mesh && was.Mesh is not null)
        {
            var nowPose = list.Poses.Slice(command.First, command.Count);
            var thenPose = thenPoses.Slice(was.First, was.Count);
            // Its look moves with the clock.
            if (alike && command.Shader != Shader.Shock && Same(nowPose, thenPose))
                return true;
            _changedCommands.Add(index);
            if (!reach.TakeBones(mesh.BoneBounds, mesh.Bounds, nowPose))
                return false;
            if (!reach.TakeBones(BonesOf(then), _meshBounds[then], thenPose))
                return false;
            reach.Close(_areas, origin, Reach.SolidMargin);
            return true;
        }
        if (command.Mesh is not null || was.Mesh is not null)
            return false;
        var nowFlat = list.Vertices.Slice(command.First, command.Count);
        var thenFlat = thenVertices.Slice(was.First, was.Count);
        if (!alike)
        {
            _changedCommands.Add(index);
            // Triangles that come or go, as a label's letters or particles do, leave those before and after them as they
            // were, so only what lies between counts as changed.
            if (!SameLook(command, then))
                return reach.TakeEach(nowFlat, _areas, origin) && reach.TakeEach(thenFlat, _areas, origin);
            return TakeUnmatched(ref reach, nowFlat, thenFlat, origin);
        }
        for (int first = 0; first < nowFlat.Length; first += 3)
        {
            var triangle = nowFlat.Slice(first, 3);
            var before = thenFlat.Slice(first, 3);
            if (Same(triangle, before))
                continue;
            if (_changedCommands.Count == 0 || _changedCommands[^1] != index)
                _changedCommands.Add(index);
            if (!reach.TakeAll(triangle) || !reach.TakeAll(before))
                return false;
            reach.Close(_areas, origin, Reach.FlatMargin);
        }
        return true;
    }

    /// <summary>How far ahead a triangle that came or went is looked past, to find the two runs alike again.</summary>
    const int LookAhead = 32;

    const int MostSearches = 512;

    /// <summary>
    /// Takes the triangles of either run that the other does not share, in order: each that came or went, as a label's
    /// letters or particles do, apart from the others, so that sparkles that come and go on two cards do not make one
    /// area of all that lies between them. What both draw in the same order draws the same pixels.
    /// </summary>
    bool TakeUnmatched(ref Reach reach, ReadOnlySpan<FlatVertex> now, ReadOnlySpan<FlatVertex> then, Vector2 origin)
    {
        // What both end with draws the same too, however many triangles came or went before it, as a grid's cells that
        // come in the middle of their batch.
        while (now.Length >= 3 && then.Length >= 3 && Same(now[^3..], then[^3..]))
        {
            now = now[..^3];
            then = then[..^3];
        }
        int i = 0,
            j = 0,
            searches = 0;
        // Past this many searches the runs differ too much to be worth it, and the rest counts as changed.
        while (i + 3 <= now.Length && j + 3 <= then.Length && searches < MostSearches)
        {
            if (Same(now.Slice(i, 3), then.Slice(j, 3)))
            {
                (i, j) = (i + 3, j + 3);
                continue;
            }
            searches++;
            int skip = 3;
            for (; skip <= 3 * LookAhead; skip += 3)
            {
                if (i + skip + 3 <= now.Length && Same(now.Slice(i + skip, 3), then.Slice(j, 3)))
                {
                    if (!reach.TakeEach(now.Slice(i, skip), _areas, origin))
                        return false;
                    i += skip;
                    break;
                }
                if (j + skip + 3 <= then.Length && Same(now.Slice(i, 3), then.Slice(j + skip, 3)))
                {
                    if (!reach.TakeEach(then.Slice(j, skip), _areas, origin))
                        return false;
                    j += skip;
                    break;
                }
            }
            if (skip <= 3 * LookAhead)
                continue;
            // Changed in place.
            if (!reach.TakeAll(now.Slice(i, 3)) || !reach.TakeAll(then.Slice(j, 3)))
                return false;
            reach.Close(_areas, origin, Reach.FlatMargin);
            (i, j) = (i + 3, j + 3);
        }
        return reach.TakeEach(now[Math.Min(i, now.Length)..], _areas, origin)
            && reach.TakeEach(then[Math.Min(j, then.Length)..], _areas, origin);
    }

    static bool Same<T>(ReadOnlySpan<T> now, ReadOnlySpan<T> then)
        where T : unmanaged => MemoryMarshal.AsBytes(now).SequenceEqual(MemoryMarshal.AsBytes(then));

    static void Copy<T>(ReadOnlySpan<T> from, List<T> to)
    {
        to.Clear();
        to.AddRange(from);
    }

    readonly record struct MaterialState(
        Shader Shader,
        Color Color,
        Color Tint,
        Color EdgeColor,
        float Level,
        Texture? Texture,
        Texture? Sheen
    )
    {
        public static MaterialState Of(Material? material) =>
            material is null
                ? default
                : new(
                    material.Shader,
                    material.Color,
                    material.Tint,
                    material.EdgeColor,
                    material.Level,
                    material.Texture,
                    material.Sheen
                );
    }

    /// <summary>
    /// Where in the window each of the list's commands can draw, in the order of its commands, or null where that cannot be
    /// told; so that a picture drawn again round an area apart can leave out those that cannot reach it.
    /// </summary>
    public static void Reaches(DrawList list, Vector2 origin, List<Rect?> reaches)
    {
        reaches.Clear();
        var reach = new Reach();
        foreach (ref readonly var pass in list.Passes)
        {
            var camera = pass.Camera;
            reach.Look(camera.View * camera.Projection, camera.PixelRect);
            for (int index = pass.First; index < pass.First + pass.Count; index++)
            {
                ref readonly var command = ref list.Commands[index];
                bool told = command.Mesh is { } mesh
                    ? command.Shader != Shader.Shock
                        && reach.TakeBones(mesh.BoneBounds, mesh.Bounds, list.Poses.Slice(command.First, command.Count))
                    : reach.TakeAll(list.Vertices.Slice(command.First, command.Count));
                var area = reach.Bounds(origin, command.Mesh is null ? Reach.FlatMargin : Reach.SolidMargin);
                reaches.Add(told ? area : null);
            }
        }
    }

    /// <summary>Gathers the pixels that changed things reach, camera by camera.</summary>
    ref struct Reach
    {
        /// <summary>Smoothing reaches a few pixels past a shape's edge.</summary>
        public const float FlatMargin = 4;

        /// <summary>An outline reaches up to three pixels past a figure's surface, and smoothing past that.</summary>
        public const float SolidMargin = 8;

        /// <summary>
        /// Drawing the picture once more, round one more area, costs about as much as this many pixels: two areas that
        /// would cover fewer more pixels than that as one are joined.
        /// </summary>
        const float AreaCost = 192 * 192;

        /// <summary>At most this many areas are drawn apart; beyond that, the two that join at least cost are joined.</summary>
        const int MostAreas = 4;

        Matrix4x4 _viewProjection;
        Rect _area;
        Vector2 _low,
            _high;
        bool _any;

        public void Look(Matrix4x4 viewProjection, Rect area) => (_viewProjection, _area) = (viewProjection, area);

        /// <returns>False for a point that lies behind the camera, whose pixel cannot be told.</returns>
        public bool Take(Vector3 position)
        {
            var clip = Vector4.Transform(new Vector4(position, 1), _viewProjection);
            if (clip.W < 1e-3f)
                return false;
            // A camera draws nothing outside its own area.
            var pixel = Vector2.Clamp(
                _area.Min + (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) / 2 * _area.Size,
                _area.Min,
                _area.Max
            );
            (_low, _high) = _any ? (Vector2.Min(_low, pixel), Vector2.Max(_high, pixel)) : (pixel, pixel);
            _any = true;
            return true;
        }

        /// <summary>Each triangle as an area of its own.</summary>
        public bool TakeEach(ReadOnlySpan<FlatVertex> vertices, List<Rect> areas, Vector2 origin)
        {
            for (int first = 0; first + 3 <= vertices.Length; first += 3)
            {
                if (!TakeAll(vertices.Slice(first, 3)))
                    return false;
                Close(areas, origin, FlatMargin);
            }
            return true;
        }

        public bool TakeAll(ReadOnlySpan<FlatVertex> vertices)
        {
            foreach (ref readonly var vertex in vertices)
                if (!Take(vertex.Position))
                    return false;
            return true;
        }

        /// <summary>
        /// Each bone's box in its own pose; where the boxes do not match the poses (a mesh changed since), its whole box in
        /// every pose.
        /// </summary>
        public bool TakeBones(ReadOnlySpan<Bounds?> bones, Bounds whole, ReadOnlySpan<Matrix4x4> poses)
        {
            if (bones.Length == 0 || bones.Length > poses.Length)
            {
                foreach (ref readonly var pose in poses)
                    if (!Take(whole, pose))
                        return false;
                return true;
            }
            for (int bone = 0; bone < bones.Length; bone++)
                if (bones[bone] is { } box && !Take(box, poses[bone]))
                    return false;
            return true;
        }

        public bool Take(Bounds box, in Matrix4x4 pose)
        {
            for (int corner = 0; corner < 8; corner++)
            {
                var toward = new Vector3((corner & 1) * 2 - 1, (corner >> 1 & 1) * 2 - 1, (corner >> 2 & 1) * 2 - 1);
                if (!Take(Vector3.Transform(box.Center + box.Extents * toward, pose)))
                    return false;
            }
            return true;
        }

        /// <summary>What was taken since the last call, in window pixels; empty for nothing.</summary>
        public Rect Bounds(Vector2 origin, float margin)
        {
            if (!_any)
                return default;
            _any = false;
            var (low, high) = (_low + origin - new Vector2(margin), _high + origin + new Vector2(margin));
            return Rect.FromCorners(
                new(MathF.Floor(low.X), MathF.Floor(low.Y)),
                new(MathF.Ceiling(high.X), MathF.Ceiling(high.Y))
            );
        }

        /// <summary>
        /// Adds what was taken since the last call, in window pixels, to <paramref name="areas"/>. What lies wholly beyond
        /// a camera's edge is pressed flat against it, and shows nothing.
        /// </summary>
        public void Close(List<Rect> areas, Vector2 origin, float margin)
        {
            bool flat = _low.X == _high.X || _low.Y == _high.Y;
            var area = Bounds(origin, margin);
            if (!area.IsEmpty && !flat)
                Join(areas, area);
        }

        /// <summary>
        /// Adds the area to the others, joined with one that it meets or that lies near; an area so grown may in turn join
        /// another.
        /// </summary>
        public static void Join(List<Rect> areas, Rect area)
        {
            for (int i = 0; i < areas.Count; i++)
                if (Growth(areas[i], area) < AreaCost)
                {
                    area = area.Union(areas[i]);
                    areas.RemoveAt(i);
                    i = -1;
                }
            areas.Add(area);
            if (areas.Count <= MostAreas)
                return;
            var (first, second, least) = (0, 1, float.MaxValue);
            for (int i = 0; i < areas.Count; i++)
            for (int j = i + 1; j < areas.Count; j++)
                if (Growth(areas[i], areas[j]) is var growth && growth < least)
                    (first, second, least) = (i, j, growth);
            var joined = areas[first].Union(areas[second]);
            areas.RemoveAt(second);
            areas.RemoveAt(first);
            Join(areas, joined);
        }

        /// <summary>
        /// Cuts from each area what a larger one also covers, so that no pixel is drawn round two areas: what reaches both
        /// would be drawn twice, a moving figure among it.
        /// </summary>
        public static void Separate(List<Rect> areas)
        {
            Span<Rect> pieces = stackalloc Rect[4];
            for (int i = 0; i < areas.Count; i++)
            for (int j = i + 1; j < areas.Count; j++)
            {
                if (!areas[i].Overlaps(areas[j]))
                    continue;
                bool firstSmaller = Size(areas[i]) < Size(areas[j]);
                var (cut, by) = firstSmaller ? (areas[i], areas[j]) : (areas[j], areas[i]);
                areas.RemoveAt(firstSmaller ? i : j);
                foreach (var piece in pieces[..Without(cut, by, pieces)])
                    areas.Add(piece);
                // The pieces may meet other areas in turn.
                (i, j) = (-1, areas.Count);
            }
        }

        /// <summary>What of <paramref name="area"/> lies outside <paramref name="hole"/>: at most four areas apart.</summary>
        static int Without(Rect area, Rect hole, Span<Rect> pieces)
        {
            var middle = area.Intersect(hole);
            int count = 0;
            foreach (
                var piece in (ReadOnlySpan<Rect>)
                    [
                        Rect.FromCorners(area.Min, new(area.Max.X, middle.Y)),
                        Rect.FromCorners(new(area.X, middle.Max.Y), area.Max),
                        Rect.FromCorners(new(area.X, middle.Y), new(middle.X, middle.Max.Y)),
                        Rect.FromCorners(new(middle.Max.X, middle.Y), new(area.Max.X, middle.Max.Y)),
                    ]
            )
                if (!piece.IsEmpty)
                    pieces[count++] = piece;
            return count;
        }

        /// <summary>How many more pixels two areas cover as one than apart, counting those they share once.</summary>
        static float Growth(Rect a, Rect b) => Size(a.Union(b)) - Size(a) - Size(b) + Size(a.Intersect(b));

        static float Size(Rect area) => area.Width * area.Height;
    }

    readonly record struct Scene(
        Vector2 Origin,
        int Width,
        int Height,
        Color Overlay,
        int AtlasGeneration,
        bool Fog,
        Color FogColor,
        float FogStart,
        float FogEnd,
        Color Ambient
    );

    readonly record struct CameraState(
        Rect Area,
        Matrix4x4 View,
        Matrix4x4 Projection,
        ClearMode Clear,
        Color Background,
        bool Orthographic
    )
    {
        public static CameraState Of(Camera camera) =>
            new(camera.PixelRect, camera.View, camera.Projection, camera.Clear, camera.Background, camera.Orthographic);
    }
}
