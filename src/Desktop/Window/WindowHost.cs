using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vantorel.Desktop.Window;

/// <summary>
/// The native window. <see cref="Run"/> plays the game in it; a hidden one only draws, on demand, what another host has stepped.
/// Where no window can be had, opening one ends the process with one sentence and <see cref="NoWindowExitCode"/>.
/// </summary>
public sealed class WindowHost : IDisposable
{
    public const int NoWindowExitCode = 3;

    const int PausedFrameRate = 10;

    // GLFW's codes for a missing interface, version and pixel format, and the words that it and raylib use for the rest.
    static readonly string[] s_contextFailures =
    [
        "Error: 65542",
        "Error: 65543",
        "Error: 65545",
        "Failed to create context",
        "Failed to initialize Window",
    ];

    readonly DrawList _list = new();
    readonly WindowInput _input = new();
    readonly FrameRenderer _renderer;
    readonly Speaker? _speaker;

    public unsafe WindowHost(
        string title,
        int width = Display.DesignWidth,
        int height = Display.DesignHeight,
        bool hidden = false
    )
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLibraryWarning);
        // Drawn by the processor, four samples a pixel would halve the frame rate; pictures keep them.
        Raylib.SetConfigFlags(
            (hidden || !DrawsInSoftware ? ConfigFlags.Msaa4xHint : 0)
                | ConfigFlags.AlwaysRunWindow
                | (hidden ? ConfigFlags.HiddenWindow : ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint)
        );
        Raylib.InitWindow(width, height, title);
        // Another thread may be installing it meanwhile.
        Imaging.Install();
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(Display.DesignWidth / 2, Display.DesignHeight / 2);
        _renderer = new();
        FitDisplay();
        if (hidden)
            return;
        _speaker = new();
        InputFeed.Clipboard = () => Raylib.GetClipboardText_() ?? "";
    }

    /// <summary>Of the last frame drawn.</summary>
    public int DrawCalls => _renderer.DrawCalls;

    /// <summary>Whether OpenGL can only be had from the processor: asked for, or on a system without a graphics device.</summary>
    static bool DrawsInSoftware =>
        Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is "1" or "true"
        || (OperatingSystem.IsLinux() && !Directory.Exists("/dev/dri"));

    static Vector2 WindowSize => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    static Vector2 PictureOrigin => Vector2.Truncate((WindowSize - new Vector2(Display.Width, Display.Height)) / 2);

    /// <summary>Steps and shows frames until the window is closed or the game asks to quit.</summary>
    public void Run()
    {
        for (long last = Stopwatch.GetTimestamp(); !Lifetime.IsQuitRequested; )
        {
            long start = Stopwatch.GetTimestamp();
            Poll();
            if (!Lifetime.IsPaused)
            {
                Frame.Step((float)Stopwatch.GetElapsedTime(last, start).TotalSeconds);
                Show();
            }
            _speaker?.Follow(silent: Lifetime.IsPaused);
            last = start;

            int rate = Lifetime.IsPaused ? PausedFrameRate : Math.Max(PausedFrameRate, Lifetime.TargetFrameRate);
            var spare = TimeSpan.FromSeconds(1.0 / rate) - Stopwatch.GetElapsedTime(start);
            if (spare > TimeSpan.Zero)
                Thread.Sleep(spare);
        }
        Lifetime.Quit();
    }

    /// <summary>Passes on what the player did to the window since the last call.</summary>
    public void Poll()
    {
        // A poll may only fetch the newest events and leave their handling to the next, which would cost a frame's delay.
        _input.Poll(PictureOrigin);
        _input.Poll(PictureOrigin);
        if (Raylib.WindowShouldClose())
            Lifetime.RequestQuit();
        Lifetime.SetPaused(Raylib.IsWindowMinimized());
        if (!Lifetime.IsPaused)
            FitDisplay();
    }

    /// <summary>Draws the tree as it stands and puts it on the screen.</summary>
    public void Show()
    {
        Draw();
        Raylib.SwapScreenBuffer();
    }

    /// <summary>Draws the tree as it stands and returns the picture, without its bars.</summary>
    public Texture Capture()
    {
        Draw();
        return _renderer.Read();
    }

    public void SaveScreenshot(string path) => Imaging.SavePng(Capture(), path);

    public void Dispose()
    {
        _speaker?.Dispose();
        Raylib.CloseWindow();
    }

    void Draw()
    {
        FitDisplay();
        _list.Build();
        _renderer.Draw(_list, PictureOrigin);
    }

    static void FitDisplay()
    {
        var design = new Vector2(Display.DesignWidth, Display.DesignHeight);
        var fit = WindowSize / design;
        var size = Vector2.Round(design * MathF.Min(fit.X, fit.Y));
        Display.Resize((int)size.X, (int)size.Y);
    }

    // After such a failure raylib carries on into a crash, so its warning is the only chance to say what is wrong.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static unsafe void OnLibraryWarning(int level, sbyte* format, sbyte* arguments)
    {
        string warning = Logging.GetLogMessage((nint)format, (nint)arguments);
        string? obstacle =
            warning.Contains("Failed to initialize GLFW") ? "there is no display"
            : s_contextFailures.Any(warning.Contains) ? "the graphics driver does not offer OpenGL 3.3"
            : null;
        if (obstacle is null)
            return;
        Console.Error.WriteLine($"The game cannot open its window, because {obstacle}.");
        Environment.Exit(NoWindowExitCode);
    }
}
