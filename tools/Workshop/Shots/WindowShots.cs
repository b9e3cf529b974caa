/*
 * Checks at two window sizes that resizing, the wheel, a click and typing reach the game, and
 * throws at the first that does not. RealInput opens the window, finds its id and sends input
 * through its local Do, which runs Xdotool on another thread while this one keeps stepping frames.
 * Expect turns a failed check or tool call into an exception. The sheet also carries
 * FigureAmongSprites, a model and particles among flat icons.
 */
using System.Diagnostics;
using Vantorel.Art.Modelling;

namespace Vantorel.Workshop.Shots;

/// <summary>Works a real window with the X server's own mouse and keyboard, through xdotool.</summary>
static class WindowShots
{
    /// <summary>
    /// Hangul beside Latin also tries characters that a usual keyboard layout has no key for.
    /// </summary>
    const string Typed = "Wayfarer 한글";

    [Shots]
    static void RealInput(Studio studio)
    {
        // This has to precede the search below, which finds visible windows only.
        var window = Viewfinder.OpenVisible();
        var screen = KitShots.Show(() => KitShots.Sheet().Holding(FigureAmongSprites().At(380, -218)));
        var (field, list) = (screen.GetInChildren<TextInput>()!, screen.GetInChildren<UIScroll>()!);
        // The anchors keep out windows whose title merely contains the name, and Trim takes off
        // the line end.
        string id = Xdotool("search", "--onlyvisible", "--name", "^Vantorel$").Trim();

        // Field and list are reset in each pass: old text would add to the new, and an old offset
        // would pass the wheel check without any scrolling.
        foreach (var (width, height) in ((int, int)[])[(1280, 720), (1920, 1080)])
        {
            (field.Text, list.Value) = ("", 0);
            // One call chains three commands. The focus is needed because the keys typed later go
            // to whichever window has it.
            Do("windowmove", id, "0", "0", "windowsize", id, $"{width}", $"{height}", "windowfocus", id);
            Expect(Display.Height == height, "The picture did not follow the window");

            PointAt(list);
            // X reports the wheel as buttons, and 5 is one notch down.
            Do("click", "--repeat", "3", "--delay", "40", "5");
            Expect(list.Offset > 0, "The wheel did not scroll the list");

            PointAt(field);
            Do("click", "1");
            Do("type", "--delay", "80", Typed);
            Expect(field.Text == Typed, $"The field reads '{field.Text}'");
            studio.Shot($"window-{height}");
        }

        void PointAt(Behaviour target)
        {
            var point = Camera.All[0].WorldToScreenPoint(target.Node.Position);
            // The camera counts y from the bottom and xdotool from the top: at height 720, a point
            // at y 500 is sent as 220.
            Do("mousemove", "--window", id, $"{(int)point.X}", $"{Display.Height - (int)point.Y}");
        }

        // Frames go on meanwhile, because a key that xdotool has to map means something only for a moment.
        void Do(params string[] arguments)
        {
            var tool = Task.Run(() => Xdotool(arguments));
            // The count stays at 0 while the tool runs and then takes ten more frames, so that
            // input still on its way is handled before the caller checks for it.
            for (int settled = 0; settled < 10; settled += tool.IsCompleted ? 1 : 0)
            {
                window.Poll();
                studio.Host.Step();
                if (tool.IsCompleted)
                    window.Show();
            }
            // Throws the tool's own exception here, where Wait would wrap it in an
            // AggregateException.
            tool.GetAwaiter().GetResult();
        }
    }

    /// <summary>
    /// The figure sits at a depth between the shield and the sword, so the picture shows whether a
    /// model is drawn in its place among sprites.
    /// </summary>
    static Node FigureAmongSprites()
    {
        var sculptor = new Sculptor();
        sculptor.Ball(Theme.OfElement(Element.Ice), (0, -0.3, 0), (0.5, 0.6, 0.5), sides: 16);
        sculptor.Ball(Theme.Text, (0, 0.5, 0), 0.45, sides: 16);
        var figure = new Node("Figure") { LocalPosition = new(0, 0, -50), LocalScale = new(45) };
        figure.Add(new MeshRenderer { Mesh = sculptor.Mesh, SharedMaterial = new(Shader.Toon) });

        var sparks = Kit.Slot().At(110, 0).InFront(100);
        sparks.Add(
            new ParticleSystem
            {
                Loop = true,
                Rate = 60,
                StartSpeed = 45,
                StartSize = 14,
                StartColor = Theme.Accent,
                Image = Kit.Icon(Icons.Sparkle).Hidden().Image,
            }
        );
        return Kit.Group(
            Kit.Icon(Icons.Shield, 64).At(-34, 0),
            figure,
            Kit.Icon(Icons.Sword, 64).At(22, -10).InFront(100),
            sparks
        );
    }

    /// <summary>
    /// Adds the full stop itself, so messages are passed without one.
    /// </summary>
    static void Expect(bool holds, string otherwise)
    {
        if (!holds)
            throw new InvalidOperationException($"{otherwise}.");
    }

    static string Xdotool(params string[] arguments)
    {
        // The UTF-8 locale lets xdotool read the Hangul among its arguments.
        var start = new ProcessStartInfo("xdotool", arguments)
        {
            RedirectStandardOutput = true,
            Environment = { ["LC_ALL"] = "C.UTF-8" },
        };
        using var tool = Process.Start(start)!;
        // Read to the end before waiting for the exit: a tool blocked on a full pipe would never
        // finish.
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        // The message is built even on success, so there must be at least one argument.
        Expect(tool.ExitCode == 0, $"xdotool {arguments[0]} failed");
        return output;
    }
}
