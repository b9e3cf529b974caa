using Raylib_cs;
using Shader = Vantorel.Engine.Rendering.Shader;

namespace Vantorel.Desktop.Graphics;

/// <summary>Plays a draw list into the window.</summary>
sealed class FrameRenderer
{
    static readonly Rgba s_bars = new(0, 0, 0, 255);

    readonly FlatRenderer _flat = new();
    readonly SolidRenderer _solid = new();
    readonly FilterRenderer _filter = new();

    /// <summary>Pictures in a row drawn where they differ before the still scenery is kept.</summary>
    const int CalmFrames = 6;

    readonly List<Rect?> _reaches = [];
    Vector2 _origin;

    /// <summary>The commands that changed in each of the last pictures drawn where they differ.</summary>
    readonly List<int>[] _calm = [.. Enumerable.Range(0, CalmFrames).Select(_ => new List<int>())];
    readonly List<int> _moving = [];
    int _stillEnd,
        _calmFrames;

    /// <summary>The first of the commands kept drawn as one layer over the rest; 0 while none is kept.</summary>
    int _overStart;

    /// <summary>The scene switch that the last list drawn was built after.</summary>
    int _scene;

    public FrameRenderer()
    {
        // raylib remembers the mode of an earlier window, and would skip setting it in this one.
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);

        // Whatever an earlier window painted is not in this one's atlas.
        Atlas.Rebuild();
    }

    public int DrawCalls { get; private set; }

    /// <summary>Whether the last picture was left half drawn, as the one who asked gave it up.</summary>
    public bool GaveUp { get; private set; }

    Func<bool>? _giveUp;

    /// <summary>The meshes and the pictures apart from the atlas that are on the card.</summary>
    internal (int Meshes, int Pictures) Held => (_solid.MeshesHeld, _flat.PicturesHeld);

    /// <summary>What the meshes on the card may hold together (<see cref="CardBytes.Meshes"/>).</summary>
    internal long MeshBytesKept
    {
        get => _solid.MeshBytesKept;
        set => _solid.MeshBytesKept = value;
    }

    internal long MeshBytesHeld => _solid.MeshBytesHeld;

    /// <summary>What the card holds beside the atlas, for the memory trace.</summary>
    internal string DescribeHeld() =>
        $"meshes={_solid.MeshesHeld}/{_solid.MeshBytesHeld / 1048576.0:0.0} pictures={_flat.PicturesHeld}/{_flat.PictureBytesHeld / 1048576.0:0.0} atlas={Atlas.Generation}/{Atlas.RowsTaken} ahead={PaintedAhead.Bytes / 1048576.0:0.0}";

    /// <summary>How many of the first commands of the lists drawn lately the still scenery holds; 0 while none is kept.</summary>
    public int StillCommands => _stillEnd;

    /// <summary>Where the commands kept as one layer over what moves begin; 0 while none are kept.</summary>
    public int LayerAbove => _overStart;

    Rect Picture => InWindow(new(0, 0, Display.Width, Display.Height));

    /// <summary>Whether each picture is kept, so that the next may draw only where it differs.</summary>
    public bool KeepsPictures { get; init; }

    /// <summary>
    /// Whether the window's back buffer holds the picture last drawn, because it is shown without swapping: then a picture
    /// is kept there, and one drawn only where it differs is drawn straight into it.
    /// </summary>
    public bool KeepsInBackBuffer { get; init; }

    /// <param name="origin">The bottom left of the picture in the window.</param>
    /// <param name="within">
    /// Where in the window the picture differs from the last one kept: only there is it drawn, over a copy of that, once
    /// round each area. Screen filters read the whole picture, so a list with any must be drawn whole.
    /// </param>
    /// <param name="giveUp">
    /// Asked before each command that goes into the back buffer: once it answers true, the picture is left half drawn and
    /// <see cref="GaveUp"/> says so; the back buffer then holds no known picture. Drawn elsewhere, it is not asked.
    /// </param>
    /// <param name="changedCommands">
    /// With <paramref name="within"/>, the commands that draw otherwise than in the picture kept, in order. Once the picture
    /// has been calm a while, what the others draw up to the end of the solid things among the changed ones is the still
    /// scenery: kept apart, and put back under each area before the rest is drawn over it.
    /// </param>
    public void Draw(
        DrawList list,
        Vector2 origin,
        IReadOnlyList<Rect>? within = null,
        IReadOnlyList<int>? changedCommands = null,
        Func<bool>? giveUp = null
    )
    {
        (DrawCalls, GaveUp, _giveUp) = (0, false, null);
        var inWindow = new Rect(origin.X, origin.Y, Display.Width, Display.Height);
        // Drawn where it differs, the picture is drawn over the one kept: in the back buffer itself, round each area, or
        // aside round them all, and that then goes to the window whole.
        bool inPlace = within is not null && KeepsInBackBuffer;
        bool isPartial = within is not null && !inPlace && KeepsPictures && _filter.DrawIntoKept(inWindow);
        _origin = isPartial ? Vector2.Zero : origin;
        // After a scene switch the left scene's meshes and large pictures are let go before the new scene's are uploaded
        // beside them: what the new picture draws of them is uploaded again.
        if (list.Scene != _scene)
        {
            _scene = list.Scene;
            _solid.ForgetMeshes();
            _flat.ForgetPictures();
        }
        _flat.BeginFrame(list.Vertices);
        _solid.BeginFrame();
        KeepStanding(list);
        // What was kept of the still scenery and the calm pictures' changes is told by the places of commands, which move
        // where commands came or went.
        bool sameLayout = SameLayout(list);
        if (!inPlace || !sameLayout)
            ForgetStill();
        if (inPlace)
        {
            // Reading the picture back leaves the scissor off, and each area must stay within its own.
            Rlgl.EnableScissorTest();
            int from = Still(list, origin, changedCommands ?? []);
            // Round more than one area, each leaves out what cannot reach it.
            if (within!.Count > 1)
                PictureMemory.Reaches(list, origin, _reaches);
            int over = from > 0 ? _overStart : 0;
            _giveUp = giveUp;
            foreach (var area in within)
            {
                if (GaveUp)
                    break;
                var inPicture = area.Intersect(inWindow);
                if (from > 0 && !inPicture.IsEmpty)
                    _filter.ShowStill(inPicture, origin);
                DrawAll(
                    list,
                    area,
                    within.Count > 1 ? _reaches : null,
                    from,
                    to: over > 0 ? over : int.MaxValue,
                    moving: from > 0 ? _moving : null
                );
                if (over > 0 && !inPicture.IsEmpty && !GaveUp)
                    DrawCalls += _filter.ShowOver(inPicture, inWindow);
            }
            _reaches.Clear();
            _giveUp = null;
        }
        else if (isPartial)
        {
            var all = within!.Count == 0 ? default : within.Aggregate((a, b) => a.Union(b));
            DrawAll(list, all with { X = all.X - origin.X, Y = all.Y - origin.Y });
        }
        else
        {
            Rlgl.DisableScissorTest();
            GpuState.Clear(s_bars);
            Rlgl.EnableScissorTest();
            _giveUp = KeepsInBackBuffer ? giveUp : null;
            DrawAll(list, null);
            _giveUp = null;
        }
        if (isPartial)
        {
            Rlgl.DisableFramebuffer();
            Rlgl.DisableScissorTest();
            GpuState.Clear(s_bars);
            _filter.ShowKept(inWindow);
        }
        else if (KeepsPictures && !KeepsInBackBuffer)
            _filter.Keep(Picture);
    }

    /// <summary>
    /// What the list draws stands in the picture, drawn or not: a picture drawn round a few areas draws only what reaches
    /// them, and a large picture or a mesh that stands still elsewhere (a map at rest) must stay on the card all the same,
    /// or the sweep would let it go and the next picture drawn whole upload it again. So do the pictures that stand outside
    /// the view or their clip (<see cref="DrawList.Standing"/>), as the lobby's banners beside the one shown, which were
    /// let go and uploaded again at each turn of the carousel, a few megabytes taken and given back every few seconds.
    /// </summary>
    void KeepStanding(DrawList list)
    {
        foreach (ref readonly var command in list.Commands)
        {
            if (command.Mesh is { } mesh)
                _solid.Keep(mesh);
            else if (command.Texture is { } texture)
                _flat.Keep(texture);
        }
        foreach (var texture in list.Standing)
            _flat.Keep(texture);
    }

    /// <summary>
    /// How many of the list's first commands the still scenery was drawn from, leaving out <see cref="_moving"/>, drawn
    /// into it now if the picture has been calm long enough; 0 for none. Those it holds have drawn the same in every
    /// picture since.
    /// </summary>
    int Still(DrawList list, Vector2 origin, IReadOnlyList<int> changed)
    {
        if (_stillEnd > 0 && Holds(list, changed))
        {
            foreach (int index in changed)
                if (_overStart > 0 && index >= _overStart)
                    _overStart = 0;
            return _stillEnd;
        }
        (_stillEnd, _overStart) = (0, 0);
        var last = _calm[_calmFrames++ % CalmFrames];
        last.Clear();
        last.AddRange(changed);
        if (_calmFrames < CalmFrames || !Plan(list))
            return 0;

        _filter.DrawIntoStill(Picture);
        _origin = Vector2.Zero;
        Rlgl.DisableScissorTest();
        GpuState.Clear(s_bars);
        Rlgl.EnableScissorTest();
        DrawAll(list, null, to: _stillEnd, moving: _moving);
        _overStart = OverStart(list);
        if (_overStart > 0)
        {
            _filter.DrawIntoOver(Picture);
            DrawAll(list, null, from: _overStart);
        }
        Rlgl.DisableFramebuffer();
        _origin = origin;
        return _stillEnd;
    }

    /// <summary>
    /// Where what lies over all that changed in the last few pictures begins, when it may be kept as one layer: flat
    /// things only, which the orthographic cameras draw one over the other by their order alone, with a window or a dim
    /// among them that covers much of the picture, as a popup over a screen whose figures idle. 0 for none.
    /// </summary>
    int OverStart(DrawList list)
    {
        int start = _stillEnd;
        foreach (var frame in _calm)
            if (frame.Count > 0)
                start = Math.Max(start, frame[^1] + 1);
        var commands = list.Commands;
        if (start >= commands.Length)
            return 0;
        foreach (ref readonly var pass in list.Passes)
            if (
                pass.First + pass.Count > start
                && (
                    pass.Filter != default
                    || !pass.Camera.Orthographic
                    || (pass.First >= start && pass.Camera.Clear == ClearMode.Color)
                )
            )
                return 0;
        for (int index = start; index < commands.Length; index++)
            if (commands[index].Mesh is not null)
                return 0;
        PictureMemory.Reaches(list, Vector2.Zero, _reaches);
        bool covers = false;
        for (int index = start; index < commands.Length; index++)
            covers |= _reaches[index] is { } reach && reach.Width * reach.Height >= Picture.Width * Picture.Height / 4;
        _reaches.Clear();
        return covers ? start : 0;
    }

    /// <summary>Whether all that changed is drawn over the still scenery kept, and may be drawn there in its order.</summary>
    bool Holds(DrawList list, IReadOnlyList<int> changed)
    {
        foreach (int index in changed)
            if (index < _stillEnd && _moving.BinarySearch(index) < 0)
                return false;
        foreach (int index in _moving)
            if (!IsOpaqueSolid(list.Commands[index]))
                return false;
        return true;
    }

    /// <summary>
    /// Where the still scenery ends, and what of it moves, from what changed in the last few pictures: it ends at the
    /// first thing that changed, or, when that is solid, past the solid things that follow it among which it is drawn.
    /// Opaque solid things meet only each other's depth, so the order among them shows nothing, and those that move can
    /// be drawn after the others.
    /// </summary>
    bool Plan(DrawList list)
    {
        _moving.Clear();
        int first = int.MaxValue;
        foreach (var frame in _calm)
            if (frame.Count > 0)
                first = Math.Min(first, frame[0]);
        if (first == int.MaxValue)
            return false;
        var pass = list.Passes[PassAt(list, first)];
        int end = first;
        while (end < pass.First + pass.Count && IsOpaqueSolid(list.Commands[end]))
            end++;
        foreach (var frame in _calm)
        foreach (int index in frame)
            if (index < end && _moving.BinarySearch(index) is < 0 and var at)
                _moving.Insert(~at, index);
        // Among the solid things, some that stand must have drawn the depth the moving ones meet.
        int solids = first;
        while (solids > pass.First && IsOpaqueSolid(list.Commands[solids - 1]))
            solids--;
        _stillEnd = end - solids > _moving.Count || (_moving.Count == 0 && end > 0) ? end : 0;
        if (_stillEnd == 0)
            _moving.Clear();
        return _stillEnd > 0;
    }

    void ForgetStill() => (_stillEnd, _calmFrames, _overStart) = (0, 0, 0);

    readonly List<(int First, int Count)> _layout = [];

    /// <summary>Whether each pass of the list holds as many commands, in the same places, as the last list drawn.</summary>
    bool SameLayout(DrawList list)
    {
        var passes = list.Passes;
        bool same = passes.Length == _layout.Count;
        for (int i = 0; same && i < passes.Length; i++)
            same = _layout[i] == (passes[i].First, passes[i].Count);
        if (!same)
        {
            _layout.Clear();
            foreach (ref readonly var pass in passes)
                _layout.Add((pass.First, pass.Count));
        }
        return same;
    }

    static bool IsOpaqueSolid(in DrawCommand command) =>
        command.Mesh is not null && command.Shader is not (Shader.SeeThrough or Shader.Dissolve);

    /// <summary>The pass in which command <paramref name="index"/> is drawn.</summary>
    static int PassAt(DrawList list, int index)
    {
        var passes = list.Passes;
        for (int pass = 0; pass < passes.Length; pass++)
            if (passes[pass].First + passes[pass].Count > index)
                return pass;
        return passes.Length;
    }

    static bool TestsDepth(in DrawCommand command, Camera camera) => command.Mesh is not null || !camera.Orthographic;

    /// <summary>
    /// Draws every pass, reaching no further than <paramref name="limit"/>, leaving out the commands whose reach (in the
    /// window, by command) does not meet it. Drawn up to command <paramref name="to"/>, it leaves out the commands
    /// <paramref name="moving"/> and the overlay; drawn from command <paramref name="from"/>, over what those before it
    /// drew, it draws them first.
    /// </summary>
    void DrawAll(
        DrawList list,
        Rect? limit,
        List<Rect?>? reaches = null,
        int from = 0,
        int to = int.MaxValue,
        List<int>? moving = null
    )
    {
        GpuState.Limit = limit;
        var passes = list.Passes;
        for (int index = from > 0 ? PassAt(list, from - 1) : 0; index < passes.Length; index++)
        {
            var pass = passes[index];
            if (pass.First >= to)
                break;
            DrawPass(list, pass, limit is { } area && reaches is not null ? (area, reaches) : null, from, to, moving);
            if (GaveUp)
                break;
            if (pass.Filter != default)
                DrawCalls += _filter.Apply(pass.Filter, Picture);
        }

        if (Display.Overlay.A > 0 && to == int.MaxValue && !GaveUp)
        {
            GpuState.SetViewport(Picture);
            GpuState.SetScissor(Picture);
            DrawCalls += _filter.Cover(Display.Overlay.Shaded(Display.Overlay.A));
        }
        GpuState.Limit = null;
    }

    /// <summary>Lets go of all that this renderer put on the graphics card, while the window stays open for others.</summary>
    public void Release()
    {
        _flat.Release();
        _solid.Release();
        _filter.Release();
    }

    /// <summary>The picture just drawn.</summary>
    public Texture Read() => _filter.Read(Picture);

    /// <param name="from">
    /// Past the pass's first command, drawing goes on over the colour and depth drawn before: first with the commands
    /// <paramref name="moving"/>, which were left out of that.
    /// </param>
    void DrawPass(
        DrawList list,
        DrawPass pass,
        (Rect Area, List<Rect?> Reaches)? only,
        int from,
        int to,
        List<int>? moving
    )
    {
        var camera = pass.Camera;
        var area = camera.PixelRect;
        GpuState.SetViewport(InWindow(area));
        GpuState.SetScissor(InWindow(area));
        bool goesOn = from > pass.First;
        if (camera.Clear == ClearMode.Color && !goesOn)
            GpuState.Clear(camera.Background);

        // Among sprites a figure is one layer like any other, so it must not meet the depth of the figures behind it.
        bool staleDepth = goesOn ? !TestsDepth(list.Commands[from - 1], camera) : camera.Clear == ClearMode.Depth;
        if (goesOn && moving is not null)
            foreach (int index in moving)
                if (!GivesUp())
                    DrawCommand(list, index, camera, only, ref staleDepth);
        bool leavesOut = moving is not null && to < int.MaxValue;
        for (int index = Math.Max(pass.First, from); index < Math.Min(pass.First + pass.Count, to); index++)
            if ((!leavesOut || moving!.BinarySearch(index) < 0) && !GivesUp())
                DrawCommand(list, index, camera, only, ref staleDepth);
    }

    bool GivesUp() => GaveUp || (GaveUp = _giveUp?.Invoke() == true);

    void DrawCommand(
        DrawList list,
        int index,
        Camera camera,
        (Rect Area, List<Rect?> Reaches)? only,
        ref bool staleDepth
    )
    {
        var area = camera.PixelRect;
        ref readonly var command = ref list.Commands[index];
        bool testsDepth = TestsDepth(command, camera);
        if (testsDepth && staleDepth)
        {
            GpuState.SetScissor(InWindow(area));
            GpuState.Clear();
        }
        staleDepth = !testsDepth;
        if (only is var (limit, reaches) && reaches[index] is { } reach && !reach.Overlaps(limit))
            return;

        Span<Rect> pieces = stackalloc Rect[4];
        foreach (var piece in pieces[..command.Clip.Cut(area, pieces)])
        {
            var scissor = GpuState.SetScissor(InWindow(piece));
            DrawCalls += command.Mesh is null
                ? _flat.Draw(
                    command,
                    camera.View * camera.Projection,
                    testsDepth,
                    list.Vertices.Slice(command.First, command.Count),
                    InWindow(area),
                    GpuState.Limit is null ? null : scissor
                )
                : _solid.Draw(command, list.Poses.Slice(command.First, command.Count), camera);
        }
    }

    Rect InWindow(Rect area) => area with { X = area.X + _origin.X, Y = area.Y + _origin.Y };
}
