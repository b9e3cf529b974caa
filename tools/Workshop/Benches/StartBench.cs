using System.Buffers.Binary;
using System.Diagnostics;

namespace Vantorel.Workshop.Benches;

/// <summary>The game as a player starts it: its own process, its window on the display, its server beside it.</summary>
static class StartBench
{
    const int Side = 32;
    const double SettleSeconds = 20;

    /// <summary>
    /// From the process's start until the title stands as it will stay, on the second run, when the tables are kept.
    /// The display is looked at every few tens of milliseconds, and a look counts when it has ended.
    /// </summary>
    [Bench]
    static IEnumerable<Figure> Title()
    {
        var folder = Directory.CreateTempSubdirectory("vantorel-");
        try
        {
            Watch(folder.FullName);
            var looks = Watch(folder.FullName);
            var last = looks[^1].Picture;
            var settled = looks.FindLastIndex(look => !IsLike(look.Picture, last)) + 1;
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

    static List<(double Milliseconds, byte[] Picture)> Watch(string folder)
    {
        if (!File.Exists("/usr/bin/xwd"))
            throw new InvalidOperationException("The display is looked at with xwd, of the package x11-apps.");
        string program = Path.Combine(Repo.PathOf("artifacts/bin/App/release"), "Vantorel.App");
        var start = Stopwatch.GetTimestamp();
        using var game = Process.Start(
            new ProcessStartInfo(program, ["--data", folder]) { RedirectStandardError = true }
        )!;
        game.ErrorDataReceived += (_, _) => { };
        game.BeginErrorReadLine();
        List<(double, byte[])> looks = [];
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < SettleSeconds && !game.HasExited)
        {
            var picture = Look();
            looks.Add((Stopwatch.GetElapsedTime(start).TotalMilliseconds, picture));
        }
        game.Kill();
        game.WaitForExit();
        return looks;
    }

    /// <summary>The whole display, shrunk to a small grid of grey levels.</summary>
    static byte[] Look()
    {
        using var dump = Process.Start(
            new ProcessStartInfo("xwd", ["-root", "-silent"]) { RedirectStandardOutput = true }
        )!;
        using var bytes = new MemoryStream();
        dump.StandardOutput.BaseStream.CopyTo(bytes);
        dump.WaitForExit();
        var file = bytes.GetBuffer().AsMemory(0, (int)bytes.Length);
        int Field(int index) => (int)BinaryPrimitives.ReadUInt32BigEndian(file.Span[(4 * index)..]);
        var (header, width, height, stride, colours) = (Field(0), Field(4), Field(5), Field(12), Field(19));
        int bytesPerPixel = stride / width;
        var pixels = file.Span[(header + 12 * colours)..];
        var grid = new long[Side * Side];
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            var pixel = pixels.Slice(y * stride + bytesPerPixel * x, 3);
            grid[y * Side / height * Side + x * Side / width] += pixel[0] + pixel[1] + pixel[2];
        }
        long cell = 3L * (width / Side) * (height / Side);
        return [.. grid.Select(sum => (byte)Math.Min(255, sum / cell))];
    }

    /// <summary>Whether two looks differ by no more than the title's own movement.</summary>
    static bool IsLike(byte[] look, byte[] other) =>
        look.Zip(other).Count(pair => Math.Abs(pair.First - pair.Second) > 12) <= look.Length / 50;
}
