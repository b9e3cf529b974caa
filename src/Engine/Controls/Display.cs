namespace Vantorel.Engine.Controls;

/// <summary>The 16:9 picture inside the window, in real pixels that start bottom left.</summary>
public static class Display
{
    public const int DesignWidth = 1280;
    public const int DesignHeight = 720;

    public static int Width { get; private set; } = DesignWidth;
    public static int Height { get; private set; } = DesignHeight;

    /// <summary>Real pixels to one interface unit.</summary>
    public static float PixelsPerUnit => Height / (float)DesignHeight;

    /// <summary>Set by a host that draws the frames. Without one nothing is painted, so nothing is painted ahead either.</summary>
    public static bool IsDrawn { get; set; }

    /// <summary>A colour laid over everything, for fades.</summary>
    public static Color Overlay { get; set; }

    public static event Action? Resized;

    public static void Resize(int width, int height)
    {
        if ((width, height) == (Width, Height) || width <= 0 || height <= 0)
            return;
        (Width, Height) = (width, height);
        Resized?.Invoke();
    }
}
