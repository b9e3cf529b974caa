using Raylib_cs;

namespace Vantorel.Desktop.Graphics;

enum Faces
{
    Both,
    Clockwise,
    CounterClockwise,
}

static class GpuState
{
    public static void Set(bool blend, bool testsDepth, bool writesDepth, Faces shown)
    {
        Switch(blend, Rlgl.EnableColorBlend, Rlgl.DisableColorBlend);
        Switch(testsDepth, Rlgl.EnableDepthTest, Rlgl.DisableDepthTest);
        Switch(writesDepth, Rlgl.EnableDepthMask, Rlgl.DisableDepthMask);
        Switch(shown != Faces.Both, Rlgl.EnableBackfaceCulling, Rlgl.DisableBackfaceCulling);

        // OpenGL calls the counter-clockwise side the front: 0 culls that side, 1 the other.
        Rlgl.SetCullFace(shown == Faces.Clockwise ? 0 : 1);
    }

    public static void WriteColor(bool on) => Rlgl.ColorMask(on, on, on, on);

    /// <summary>Clears the depth, and the colour too if one is given.</summary>
    public static void Clear(Rgba? color = null)
    {
        Rlgl.EnableDepthMask();
        WriteColor(color is not null);
        Rlgl.ClearColor(color?.R ?? 0, color?.G ?? 0, color?.B ?? 0, 255);
        Rlgl.ClearScreenBuffers();
        WriteColor(true);
    }

    public static void SetViewport(Rect area) =>
        Rlgl.Viewport((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);

    /// <summary>Where drawing may reach at most, in window pixels; null for anywhere.</summary>
    public static Rect? Limit { get; set; }

    /// <returns>The area that drawing now reaches, within the limit.</returns>
    public static Rect SetScissor(Rect area)
    {
        if (Limit is { } limit)
            area = area.Intersect(limit);
        Rlgl.Scissor((int)area.X, (int)area.Y, Math.Max(0, (int)area.Width), Math.Max(0, (int)area.Height));
        return area;
    }

    static void Switch(bool on, Action enable, Action disable) => (on ? enable : disable)();
}
