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

    /// <summary>How long after the player's last press, key or turn of the wheel every changed picture is shown.</summary>
    static readonly TimeSpan s_stirredFor = TimeSpan.FromSeconds(0.5);

    /// <summary>
    /// How long after the pointer's last move every changed picture is shown: long enough for the looks that follow it,
    /// while a pointer that has come to rest over a button leaves the menu at its calm pace, so that the click which
    /// follows finds no picture of idle movement under way and is answered at once.
    /// </summary>
    static readonly TimeSpan s_movedFor = TimeSpan.FromSeconds(0.1);

    /// <summary>
    /// While the player leaves a menu alone, its picture changes on the screen at most twenty times a second: smooth
    /// enough for figures that idle and effects that drift, at a third of the cost. A little is allowed for a frame that
    /// comes early.
    /// </summary>
    static readonly TimeSpan s_calmPace = TimeSpan.FromSeconds(1.0 / 20 - 1.0 / 240);

    /// <summary>
    /// Drawn by the processor, a menu's idle movement may cost more than its smoothness is worth: left alone, a picture
    /// waits until drawing has taken at most this share of one processor since the last, down to the slowest pace.
    /// </summary>
    const double CalmShare = 0.125;

    static readonly TimeSpan s_slowestCalmPace = TimeSpan.FromSeconds(1.0 / 6);

    /// <summary>
    /// How long a frame that answered a press by asking the server waits for the reply before the next: a calm menu's
    /// pace, so that a reply slower than that still lets the press show.
    /// </summary>
    internal static TimeSpan ReplyPatience { get; set; } = TimeSpan.FromSeconds(1.0 / 20);

    /// <summary>A picture that stands is still put on the screen this often, in case the screen lost it.</summary>
    static readonly TimeSpan s_refreshEvery = TimeSpan.FromSeconds(0.5);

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
    readonly PictureMemory _shown = new();
    readonly Func<string> _describeHeld;
    long _events = -1,
        _presses = -1;
    long _stirredAt,
        _movedAt;
    long _shownAt;

    /// <summary>What a picture has cost of late, in processor seconds.</summary>
    double _pictureCost;
    bool _settling;

    /// <summary>Whether the last frame was stepped and not shown, as the press of a click that is already released.</summary>
    bool _passedOver;

    static readonly Func<bool> s_pressWaiting = () => WindowEvents.PressWaiting;

    /// <summary>Whether the last frame's picture was left out to wait for the reply to a press (<see cref="AwaitsReply"/>).</summary>
    bool _awaited;

    /// <summary>The presses that the frames stepped had seen, up to the last frame that was not passed over.</summary>
    long _steppedPresses;

    /// <summary>Whether the last frame's picture was not begun or not finished, as a press had come in the meantime.</summary>
    bool _heldBack;

    /// <summary>Whether another thread has posted work for the frame since the last began.</summary>
    volatile bool _arrived;

    /// <summary>Areas drawn into the back buffer but not yet put on the screen, as a press came while they were drawn.</summary>
    readonly List<Rect> _unshown = [];
    Vector2 _shownWindow;
    readonly bool _hidden;
    bool _closed;

    public WindowHost(
        string title,
        int width = Display.DesignWidth,
        int height = Display.DesignHeight,
        bool hidden = false
    )
    {
        // Another thread may be installing it meanwhile.
        Imaging.Install();
        _hidden = hidden;
        // What a player watches rests under a popup's dim; a host that only draws on demand shows what stands.
        _list.RestsUnderVeils = !hidden;
        (_renderer, _speaker) = WindowThread.Run(() => Open(title, width, height, hidden));
        _describeHeld = () => _renderer.DescribeHeld();
        Display.IsDrawn = true;
        if (!hidden)
        {
            InputFeed.Clipboard = () => WindowThread.Run(() => Raylib.GetClipboardText_() ?? "");
            Frame.Arrived = () =>
            {
                _arrived = true;
                WindowEvents.Wake();
            };
        }
    }

    /// <summary>
    /// Opens the process's window, or shares the one that another host has open: it is shown while a host that is not
    /// hidden uses it.
    /// </summary>
    static unsafe (FrameRenderer, Speaker?) Open(string title, int width, int height, bool hidden)
    {
        if (!Raylib.IsWindowReady())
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
            // The library keeps the flags of a window that was closed before: one opened after a hidden one stays hidden.
            if (!hidden && Raylib.IsWindowHidden())
                Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(Display.DesignWidth / 2, Display.DesignHeight / 2);
        }
        else
        {
            if ((Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) != (width, height))
                Raylib.SetWindowSize(width, height);
            if (!hidden)
            {
                Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
                Raylib.SetWindowTitle(title);
            }
        }
        WindowThread.Hosts++;
        bool keeps = !hidden && DrawsInSoftware;
        var renderer = new FrameRenderer { KeepsPictures = keeps, KeepsInBackBuffer = keeps && PartialPresent.Open() };
        WindowEvents.Open();
        FitDisplay();
        return (renderer, hidden ? null : new Speaker());
    }

    /// <summary>Of the last frame drawn.</summary>
    public int DrawCalls => _renderer.DrawCalls;

    /// <summary>How many pictures <see cref="Run"/> has put on the screen.</summary>
    internal int PicturesShown { get; private set; }

    /// <summary>Whether OpenGL can only be had from the processor: asked for, or on a system without a graphics device.</summary>
    static bool DrawsInSoftware =>
        Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is "1" or "true"
        || (OperatingSystem.IsLinux() && !Directory.Exists("/dev/dri"));

    static Vector2 WindowSize => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    static Vector2 PictureOrigin => Vector2.Truncate((WindowSize - new Vector2(Display.Width, Display.Height)) / 2);

    /// <summary>
    /// Steps and shows frames until the window is closed or the game asks to quit, all on the window's own thread: each
    /// frame would otherwise hand its polling, its picture and its rest over to that thread and wait for it back, six
    /// wakings of a thread between a click and its picture, each of which took milliseconds on a busy machine.
    /// </summary>
    public void Run() => WindowThread.Run(RunHere);

    void RunHere()
    {
        for (long last = Stopwatch.GetTimestamp(); !Lifetime.IsQuitRequested; )
        {
            long start = Stopwatch.GetTimestamp();
            _arrived = false;
            FrameTrace.Begin(start);
            // What another thread asked of the window meanwhile.
            WindowThread.RunWaiting();
            Poll();
            FrameTrace.Mark("poll");
            if (FrameTrace.IsOn)
                FrameTrace.Note("presses", _input.Presses);
            bool passedOver = false,
                awaits = false;
            if (!Lifetime.IsPaused)
            {
                long begun = InFlight.Begun;
                Frame.Step((float)Stopwatch.GetElapsedTime(last, start).TotalSeconds);
                FrameTrace.Mark("step");
                MemoryTrace.Sample("step", _describeHeld);
                // A click shorter than a frame is released in the next: the pressed look would be out of date before it
                // showed, so the frame that answers the click follows at once. Never two in a row, so that a stream of
                // keys still shows.
                passedOver = !_passedOver && Input.HasWaiting;
                awaits = !passedOver && AwaitsReply(begun);
                if (awaits)
                    FrameTrace.Note("awaits", "reply");
                else if (!passedOver)
                    WindowThread.Run(() => ShowWhenChanged(start));
                // The release of a click passed over is stepped by the next frame, which answers it.
                if (!passedOver)
                    _steppedPresses = _input.Presses;
            }
            (_passedOver, _awaited) = (passedOver, awaits);
            MemoryTrace.Sample("shown", _describeHeld);
            _speaker?.Follow(silent: Lifetime.IsPaused);
            last = start;
            if (passedOver)
            {
                FrameTrace.Note("passed", "over");
                FrameTrace.End();
                continue;
            }

            int rate = Lifetime.IsPaused ? PausedFrameRate : Math.Max(PausedFrameRate, Lifetime.TargetFrameRate);
            FrameTrace.Mark("shown");
            Rest(awaits ? ReplyPatience : TimeSpan.FromSeconds(1.0 / rate) - Stopwatch.GetElapsedTime(start));
            FrameTrace.Mark("rested");
            FrameTrace.End();
        }
        Lifetime.Quit();
    }

    /// <summary>
    /// Whether the frame just stepped answered a press by asking the server, whose reply is what the player waits to see:
    /// the screen that it opens or the list that it fills. Its picture, which would show the old screen a frame longer, is
    /// left out and the frame rests until the reply comes, or <see cref="ReplyPatience"/> at most, so that the reply's
    /// picture is the next and comes a whole picture sooner. Never twice in a row, and never in a battle, whose pictures
    /// keep their pace.
    /// </summary>
    bool AwaitsReply(long begun) =>
        !_awaited && !Lifetime.IsInAction && _input.Presses != _steppedPresses && InFlight.Begun != begun;

    /// <summary>
    /// Waits up to that long for the next frame, and ends the wait at once when the player presses a button or a key, so
    /// that the frame which answers it starts with the press and does not wait out the rest, or when another thread posts
    /// work for the frame, as a reply or a finished painting. A move does not end it.
    /// </summary>
    public void Rest(TimeSpan spare) =>
        // On the window's own thread, so that each look costs no hand-over between threads.
        WindowThread.Run(() =>
        {
            long from = Stopwatch.GetTimestamp();
            long presses = _input.Presses;
            for (var left = spare; left > TimeSpan.Zero; left = spare - Stopwatch.GetElapsedTime(from))
            {
                // An event that came while the frame was made ends the wait at once.
                WindowEvents.Wait(left);
                // A poll may fetch the newest events and leave their handling to the next.
                _input.Poll(PictureOrigin);
                _input.Poll(PictureOrigin);
                if (_input.Presses != presses || Raylib.WindowShouldClose() || _arrived)
                {
                    FrameTrace.Mark("woke");
                    return;
                }
            }
        });

    /// <summary>Passes on what the player did to the window since the last call.</summary>
    public void Poll() => WindowThread.Run(PollHere);

    void PollHere()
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
    public void Show() =>
        WindowThread.Run(() =>
        {
            Draw();
            Raylib.SwapScreenBuffer();
            _shown.Forget();
        });

    /// <summary>
    /// Puts the frame on the screen unless it would show the same picture as the last; drawn by the processor, only where
    /// it differs. While the player leaves a menu alone, it changes on the screen at the calm pace; a battle, and a menu
    /// the player is using, is shown every frame.
    /// </summary>
    void ShowWhenChanged(long now)
    {
        FitDisplay();
        if (_input.Presses != _presses)
            (_presses, _stirredAt) = (_input.Presses, now);
        if (_input.Events != _events)
            (_events, _movedAt) = (_input.Events, now);
        // Between the calm pace's pictures nothing is shown, so the picture is not even gathered: the frames between
        // cost only their logic.
        bool calm =
            Stopwatch.GetElapsedTime(_stirredAt, now) >= s_stirredFor
            && Stopwatch.GetElapsedTime(_movedAt, now) >= s_movedFor
            && !Lifetime.IsInAction;
        if (calm && Stopwatch.GetElapsedTime(_shownAt, now) < CalmGap)
            return;
        // A press that came while the frame was stepped is answered by the next: a picture begun now would only delay it.
        // Never twice in a row, so that a stream of keys still shows.
        bool mayGiveUp = !_heldBack;
        _heldBack = mayGiveUp && WindowEvents.PressWaiting;
        if (_heldBack)
        {
            FrameTrace.Note("held", "back");
            return;
        }
        var spent = Environment.CpuUsage.TotalTime;
        _list.Build();
        FrameTrace.Mark("build");
        bool due = Stopwatch.GetElapsedTime(_shownAt, now) >= s_refreshEvery;
        // A window of another size has a new back buffer, whatever the picture in it.
        bool resized = WindowSize != _shownWindow;
        if (resized)
            _shown.Forget();
        var changed = _shown.Compare(_list, PictureOrigin);
        FrameTrace.Mark("compare");
        if (changed is { Count: 0 } && !due && _unshown.Count == 0)
            return;
        var within = HasFilters(_list) ? null : changed;
        // A press that comes while the picture is being drawn is answered at once: the rest of it is left undrawn, and the
        // frame that answers draws its own picture there too. Not after a picture held back, so that a stream of keys shows.
        _renderer.Draw(_list, PictureOrigin, within, _shown.ChangedCommands, mayGiveUp ? s_pressWaiting : null);
        FrameTrace.Mark("draw");
        if (_renderer.GaveUp)
        {
            // Where it was drawn, the next picture is drawn again, whatever else it changes.
            _heldBack = true;
            if (within is null)
                _shown.Forget();
            else
                _shown.Spoil(within);
            FrameTrace.Note("draw", "given up");
            return;
        }
        if (FrameTrace.IsOn)
        {
            if (GpuTextures.TakeUploaded() is { Count: > 0 } uploaded)
                FrameTrace.Note(
                    "pictures",
                    $"{uploaded.Count}/{uploaded.Pixels / 1e6:0.00}Mpx/{uploaded.Took.TotalMilliseconds:0.0}ms"
                );
            if (within is null)
                FrameTrace.Note("load", FrameTraceStats.Of(_list));
            FrameTrace.Note(
                "areas",
                within is null ? "whole" : string.Join(',', within.Select(a => $"{a.Width:0}x{a.Height:0}"))
            );
        }
        // Putting the picture on the screen waits until the processor's drawing threads have drawn it. Where a press came
        // meanwhile, they draw on while the frame that answers it is stepped, and that frame shows this one's areas too;
        // never twice in a row, so that a stream of keys still shows.
        bool putOff = false;
        // The driver learns a back buffer's new size only from a swap: until then a part shown from it lies outside it.
        if (_renderer.KeepsInBackBuffer && !resized)
        {
            var whole = new Rect(0, 0, WindowSize.X, WindowSize.Y);
            if (_unshown.Count == 0 && !PartialPresent.AwaitDrawn(() => !WindowEvents.PressWaiting))
            {
                putOff = true;
                _unshown.AddRange(within is null or { Count: 0 } ? [whole] : within);
                FrameTrace.Note("present", "put off");
            }
            else
            {
                FrameTrace.Mark("drawn");
                // A picture that stands is shown whole again.
                if (within is null or { Count: 0 })
                    PartialPresent.Show(whole, WindowSize);
                else
                    foreach (var area in within.Concat(_unshown))
                        PartialPresent.Show(area, WindowSize);
                _unshown.Clear();
            }
        }
        else
        {
            Raylib.SwapScreenBuffer();
            _unshown.Clear();
        }
        FrameTrace.Mark("present");
        PicturesShown++;
        _shown.Remember(_list, PictureOrigin);
        FrameTrace.Mark("remember");
        // After a swap the back buffer holds no known picture, so the next is drawn whole.
        if (_renderer.KeepsInBackBuffer && resized)
            _shown.Forget();
        (_shownAt, _shownWindow) = (now, WindowSize);
        // Every thread's share, the drawing threads of a processor's OpenGL among them, which have finished by the time the
        // picture is shown.
        var cost = (Environment.CpuUsage.TotalTime - spent).TotalSeconds;
        // What is drawn whole is a screen still filling in, as its pictures are painted, rather than idle movement.
        _settling = changed is null;
        if (!_settling && !putOff)
            _pictureCost = _pictureCost <= 0 ? cost : _pictureCost + (cost - _pictureCost) / 4;
    }

    /// <summary>
    /// The time between two pictures of a menu left alone: the calm pace, or longer where idle movement costs much to
    /// draw; a screen that fills in is shown at the calm pace.
    /// </summary>
    TimeSpan CalmGap =>
        _settling
            ? s_calmPace
            : TimeSpan.FromSeconds(
                Math.Clamp(_pictureCost / CalmShare, s_calmPace.TotalSeconds, s_slowestCalmPace.TotalSeconds)
            );

    static bool HasFilters(DrawList list)
    {
        foreach (ref readonly var pass in list.Passes)
            if (pass.Filter != default)
                return true;
        return false;
    }

    /// <summary>Draws the tree as it stands and returns the picture, without its bars.</summary>
    public Texture Capture() =>
        WindowThread.Run(() =>
        {
            Draw();
            _shown.Forget();
            return _renderer.Read();
        });

    public void SaveScreenshot(string path) => Imaging.SavePng(Capture(), path);

    /// <summary>Lets go of what this host put on the graphics card, and closes the window if no other host uses it.</summary>
    public void Dispose() =>
        WindowThread.Run(() =>
        {
            if (_closed)
                return;
            _closed = true;
            if (!_hidden)
                Frame.Arrived = null;
            _speaker?.Dispose();
            if (--WindowThread.Hosts == 0)
            {
                Raylib.CloseWindow();
                return;
            }
            _renderer.Release();
            if (!_hidden)
                Raylib.SetWindowState(ConfigFlags.HiddenWindow);
        });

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
