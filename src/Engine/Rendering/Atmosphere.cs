namespace Vantorel.Engine.Rendering;

/// <summary>The light and air of the scene. Orthographic cameras ignore it, so a figure in the interface always looks the same.</summary>
public static class Atmosphere
{
    public static bool Fog { get; set; }
    public static Color FogColor { get; set; }

    /// <summary>Distances from the camera at which the fog begins and at which it hides everything.</summary>
    public static float FogStart { get; set; }
    public static float FogEnd { get; set; }

    /// <summary>Mid grey and anything brighter leave surfaces their own colours; darker tones dim and tint them.</summary>
    public static Color Ambient { get; set; }

    /// <summary>The height at which blob shadows lie.</summary>
    public static float GroundHeight { get; set; }

    static Atmosphere() => Reset();

    public static void Reset() =>
        (Fog, FogColor, FogStart, FogEnd, Ambient, GroundHeight) = (false, Color.White, 20, 80, Color.White, 0);
}
