using System.CommandLine;
using System.Diagnostics;
using Raylib_cs;

namespace Vantorel.Workshop.Benches;

/// <summary>
/// A window of the game's size that only clears itself, sixty times a second, and takes another colour on each click:
/// what the display and its OpenGL cost at the least, beside which the app bench measures the game. A click whose press
/// and release both come between two polls, as the display's own test input gives them, changes the colour as well.
/// </summary>
static class BareWindow
{
    public const string Title = "Bare";

    static readonly Raylib_cs.Color[] s_colours = [new(40, 40, 40, 255), new(220, 220, 220, 255)];

    public static Command Command()
    {
        var command = new Command("bare-window", "A bare window, until it is closed or killed.") { Hidden = true };
        command.SetAction(_ => Run());
        return command;
    }

    static void Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.AlwaysRunWindow | ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(Display.DesignWidth, Display.DesignHeight, Title);
        ButtonMarks.Set(1);
        Raylib.PollInputEvents();
        bool held = false;
        for (int colour = 0; !Raylib.WindowShouldClose(); )
        {
            long frame = Stopwatch.GetTimestamp();
            // Ending a frame fetches the events, after the marks that show a click shorter than a frame.
            if (ButtonMarks.Came(0))
            {
                bool pressed = Raylib.IsMouseButtonPressed(Raylib_cs.MouseButton.Left);
                // A press, alone or with its release, and not the release of a press already counted.
                if (pressed || !held)
                    colour = 1 - colour;
                held = pressed;
            }
            Raylib.BeginDrawing();
            Raylib.ClearBackground(s_colours[colour]);
            ButtonMarks.Set(1);
            Raylib.EndDrawing();
            var spare = TimeSpan.FromSeconds(1.0 / 60) - Stopwatch.GetElapsedTime(frame);
            if (spare > TimeSpan.Zero)
                Thread.Sleep(spare);
        }
        Raylib.CloseWindow();
    }
}
