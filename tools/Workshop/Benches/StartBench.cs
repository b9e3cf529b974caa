using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vantorel.Workshop.Benches;

/// <summary>The game as a player starts it: its own process, its window on the display, its server beside it.</summary>
static class StartBench
{
    const int Columns = 96;
    const int Rows = 54;
    const double WatchSeconds = 20;

    /// <summary>The size of the display, from the last look at the whole of it.</summary>
    static (int Width, int Height) s_display;

    /// <summary>The end of the watch, over which the title shows its own movement: two blinks of the start line.</summary>
    const double OwnMovementSeconds = 4;

    /// <summary>How far a cell may stray outside the range that it keeps at the end, in grey levels.</summary>
    const int Tolerance = 6;

    /// <summary>
    /// From the process's start until the title stands as it will stay, on the second run: the first has signed in as a
    /// guest and joined, so the title shows the player's server and account, and the tables are kept.
    /// The display is looked at every few tens of milliseconds, and a look counts when it has ended.
    /// </summary>
    [Bench]
    static IEnumerable<Figure> Title()
    {
        var folder = Directory.CreateTempSubdirectory("vantorel-");
        try
        {
            Begin(folder.FullName);
            var looks = Watch(folder.FullName);
            var standing = looks.Where(look => look.Milliseconds > looks[^1].Milliseconds - OwnMovementSeconds * 1000);
            var (lowest, highest) = Range(standing.Select(look => look.Picture).ToList());
            bool Stands(byte[] picture) =>
                picture
                    .Select((level, cell) => level >= lowest[cell] - Tolerance && level <= highest[cell] + Tolerance)
                    .All(inside => inside);
            var settled = looks.FindLastIndex(look => !Stands(look.Picture)) + 1;
            var shown = looks.FindIndex(look => look.Picture.Any(level => level > 8));
            Console.Error.WriteLine(
                $"{looks.Count} looks; the window shows from {looks[shown].Milliseconds:0} ms, and the title stands after {settled - shown} more"
            );
            return [new("start.title_ms", looks[settled].Milliseconds, AtMost: 2000)];
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Plays a new player's first run with the display's own mouse and keyboard: signs in as a guest, presses start and
    /// gives a name. Each step is done again until the game has stored what it leads to, since the game may not have
    /// been ready for it.
    /// </summary>
    static void Begin(string folder)
    {
        using var game = Launch(folder);
        var window = Tool("search", "--sync", "--onlyvisible", "--name", "^Vantorel$").Split('\n')[0];
        var deadline = Stopwatch.StartNew();
        string settings = Path.Combine(folder, "settings.json");
        void Until(string stored, string step, double pauseSeconds, Action act)
        {
            while (!File.Exists(settings) || !File.ReadAllText(settings).Contains(stored))
            {
                if (game.HasExited || deadline.Elapsed.TotalSeconds > 90)
                    throw new InvalidOperationException($"The first run did not {step}.");
                act();
                Thread.Sleep(TimeSpan.FromSeconds(pauseSeconds));
            }
        }
        // The pointer stays over the window, which then takes the keys.
        void Point(double x, double y) =>
            Tool("mousemove", "--window", window, $"{x * Display.DesignWidth:0}", $"{y * Display.DesignHeight:0}");

        Until(
            "\"QV7LgnChID\":99",
            "sign in as a guest",
            3,
            () =>
            {
                // Return opens the sign-in panel; the guest button is its first; Return says yes to the guest's question.
                Point(0.5, 0.5);
                Tool("key", "Return");
                Thread.Sleep(500);
                Point(0.5, 500.0 / Display.DesignHeight);
                Tool("click", "1");
                Thread.Sleep(500);
                Tool("key", "Return");
            }
        );
        Until("\"LPServer\"", "press start", 1, () => Tool("key", "Return"));
        Until(
            "UserLv",
            "join with a name",
            2,
            () =>
            {
                // Whatever an earlier try left in the name field goes first.
                Tool("key", "--repeat", "12", "BackSpace");
                Tool("type", "Rin");
                Tool("key", "Return");
            }
        );
        // The batch of settings that the login began reaches the file.
        Thread.Sleep(1000);
        game.Kill();
        game.WaitForExit();
    }

    /// <summary>Once its window shows, only the window is looked at: the display server serves a whole display slowly, and the game waits meanwhile.</summary>
    static List<(double Milliseconds, byte[] Picture)> Watch(string folder)
    {
        var start = Stopwatch.GetTimestamp();
        using var game = Launch(folder);
        List<(double, byte[])> looks = [];
        string? window = null;
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < WatchSeconds && !game.HasExited)
        {
            window ??= FindWindow();
            var picture = Look(window == null ? ["-root"] : ["-id", window]);
            looks.Add((Stopwatch.GetElapsedTime(start).TotalMilliseconds, picture));
        }
        game.Kill();
        game.WaitForExit();
        return looks;
    }

    static string? FindWindow()
    {
        using var search = Process.Start(
            new ProcessStartInfo("xdotool", ["search", "--onlyvisible", "--name", "^Vantorel$"])
            {
                RedirectStandardOutput = true,
            }
        )!;
        string found = search.StandardOutput.ReadToEnd().Trim();
        search.WaitForExit();
        return search.ExitCode == 0 && found != "" ? found.Split('\n')[0] : null;
    }

    static Process Launch(string folder)
    {
        foreach (var tool in new[] { "xwd", "xdotool" })
            if (!File.Exists($"/usr/bin/{tool}"))
                throw new InvalidOperationException(
                    $"The display is worked with {tool}, of the package of that name or x11-apps."
                );
        string program = Repo.PathOf($"artifacts/bin/App/release_{RuntimeInformation.RuntimeIdentifier}/Vantorel.App");
        var game = Process.Start(new ProcessStartInfo(program, ["--data", folder]) { RedirectStandardError = true })!;
        game.ErrorDataReceived += (_, _) => { };
        game.BeginErrorReadLine();
        return game;
    }

    /// <summary>The display, or a window where it stands on the display, shrunk to a grid of grey levels of the display.</summary>
    static byte[] Look(string[] what)
    {
        using var dump = Process.Start(
            new ProcessStartInfo("xwd", [.. what, "-silent"]) { RedirectStandardOutput = true }
        )!;
        using var bytes = new MemoryStream(8 << 20);
        dump.StandardOutput.BaseStream.CopyTo(bytes);
        dump.WaitForExit();
        var file = bytes.GetBuffer().AsSpan(0, (int)bytes.Length);
        var fields = new int[24];
        for (int index = 0; index < fields.Length; index++)
            fields[index] = (int)BinaryPrimitives.ReadUInt32BigEndian(file[(4 * index)..]);
        var (header, width, height, stride, colours) = (fields[0], fields[4], fields[5], fields[12], fields[19]);
        var (left, top) = (fields[22], fields[23]);
        if (what[0] == "-root")
            s_display = (width, height);
        var (displayWidth, displayHeight) = s_display;
        int bytesPerPixel = stride / width;
        var pixels = file[(header + 12 * colours)..];
        var grid = new long[Columns * Rows];
        for (int y = Math.Max(0, -top); y < Math.Min(height, displayHeight - top); y++)
        {
            var line = pixels.Slice(y * stride, stride);
            int row = (top + y) * Rows / displayHeight * Columns;
            for (int x = Math.Max(0, -left); x < Math.Min(width, displayWidth - left); x++)
            {
                int at = bytesPerPixel * x;
                grid[row + (left + x) * Columns / displayWidth] += line[at] + line[at + 1] + line[at + 2];
            }
        }
        long cell = 3L * (displayWidth / Columns) * (displayHeight / Rows);
        return [.. grid.Select(sum => (byte)Math.Min(255, sum / cell))];
    }

    static (byte[] Lowest, byte[] Highest) Range(List<byte[]> pictures) =>
        (
            [.. Enumerable.Range(0, Columns * Rows).Select(cell => pictures.Min(picture => picture[cell]))],
            [.. Enumerable.Range(0, Columns * Rows).Select(cell => pictures.Max(picture => picture[cell]))]
        );

    static string Tool(params string[] arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true })!;
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        if (tool.ExitCode != 0)
            throw new InvalidOperationException($"xdotool {arguments[0]} failed.");
        return output.Trim();
    }
}
