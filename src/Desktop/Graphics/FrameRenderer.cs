using Raylib_cs;

namespace Vantorel.Desktop.Graphics;

/// <summary>Plays a draw list into the window.</summary>
sealed class FrameRenderer
{
    static readonly Rgba s_bars = new(0, 0, 0, 255);

    readonly FlatRenderer _flat = new();
    readonly SolidRenderer _solid = new();
    readonly FilterRenderer _filter = new();
    readonly List<Rect?> _reaches = [];
    Vector2 _origin;

    public FrameRenderer()
    {
        // raylib remembers the mode of an earlier window, and would skip setting it in this one.
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);

        // Whatever an earlier window painted is not in this one's atlas.
        Atlas.Rebuild();
    }

    public int DrawCalls { get; private set; }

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
    public void Draw(DrawList list, Vector2 origin, IReadOnlyList<Rect>? within = null)
    {
        DrawCalls = 0;
        var inWindow = new Rect(origin.X, origin.Y, Display.Width, Display.Height);
        // Drawn where it differs, the picture is drawn over the one kept: in the back buffer itself, round each area, or
        // aside round them all, and that then goes to the window whole.
        bool inPlace = within is not null && KeepsInBackBuffer;
        bool isPartial = within is not null && !inPlace && KeepsPictures && _filter.DrawIntoKept(inWindow);
        _origin = isPartial ? Vector2.Zero : origin;
        _flat.BeginFrame(list.Vertices);
        _solid.BeginFrame();
        if (inPlace)
        {
            // Round more than one area, each leaves out what cannot reach it.
            if (within!.Count > 1)
                PictureMemory.Reaches(list, origin, _reaches);
            foreach (var area in within)
                DrawAll(list, area, within.Count > 1 ? _reaches : null);
            _reaches.Clear();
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
            DrawAll(list, null);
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
    /// Draws every pass, reaching no further than <paramref name="limit"/>, leaving out the commands whose reach (in the
    /// window, by command) does not meet it.
    /// </summary>
    void DrawAll(DrawList list, Rect? limit, List<Rect?>? reaches = null)
    {
        GpuState.Limit = limit;
        foreach (var pass in list.Passes)
        {
            DrawPass(list, pass, limit is { } area && reaches is not null ? (area, reaches) : null);
            if (pass.Filter != default)
                DrawCalls += _filter.Apply(pass.Filter, Picture);
        }

        if (Display.Overlay.A > 0)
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

    void DrawPass(DrawList list, DrawPass pass, (Rect Area, List<Rect?> Reaches)? only)
    {
        var camera = pass.Camera;
        var area = camera.PixelRect;
        var viewProjection = camera.View * camera.Projection;
        GpuState.SetViewport(InWindow(area));
        GpuState.SetScissor(InWindow(area));
        if (camera.Clear == ClearMode.Color)
            GpuState.Clear(camera.Background);

        // Among sprites a figure is one layer like any other, so it must not meet the depth of the figures behind it.
        bool staleDepth = camera.Clear == ClearMode.Depth;
        Span<Rect> pieces = stackalloc Rect[4];
        for (int index = pass.First; index < pass.First + pass.Count; index++)
        {
            ref readonly var command = ref list.Commands[index];
            bool testsDepth = command.Mesh is not null || !camera.Orthographic;
            if (testsDepth && staleDepth)
            {
                GpuState.SetScissor(InWindow(area));
                GpuState.Clear();
            }
            staleDepth = !testsDepth;
            if (only is var (limit, reaches) && reaches[index] is { } reach && !reach.Overlaps(limit))
                continue;

            foreach (var piece in pieces[..command.Clip.Cut(area, pieces)])
            {
                GpuState.SetScissor(InWindow(piece));
                DrawCalls += command.Mesh is null
                    ? _flat.Draw(command, viewProjection, testsDepth)
                    : _solid.Draw(command, list.Poses.Slice(command.First, command.Count), camera);
            }
        }
    }

    Rect InWindow(Rect area) => area with { X = area.X + _origin.X, Y = area.Y + _origin.Y };
}
