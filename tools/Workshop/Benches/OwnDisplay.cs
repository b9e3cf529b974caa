using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vantorel.Workshop.Benches;

/// <summary>An X display of the bench's own, so that no other program's window takes its clicks or covers its windows.</summary>
sealed class OwnDisplay : IDisposable
{
    /// <summary>The grid that <see cref="Look"/> shrinks a picture to.</summary>
    public const int Columns = 64;
    public const int Rows = 36;

    readonly Process _server;
    readonly string _name;

    public OwnDisplay(int width, int height)
    {
        _server = Process.Start(
            new ProcessStartInfo("Xvfb", $"{Pinned} -displayfd 1 -noreset -nolisten tcp -screen 0 {width}x{height}x24")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        _server.ErrorDataReceived += (_, _) => { };
        _server.BeginErrorReadLine();
        _name =
            ":"
            + (_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start.")).Trim();
    }

    /// <summary>
    /// The display's number where VANTOREL_BENCH_DISPLAY gives one, so that benches run side by side keep to their
    /// own; otherwise the first that is free.
    /// </summary>
    static string Pinned =>
        Environment.GetEnvironmentVariable("VANTOREL_BENCH_DISPLAY") is { Length: > 0 } number
            ? $":{int.Parse(number)}"
            : "";

    public Process Start(string program, string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardError = true };
        start.Environment["DISPLAY"] = _name;
        var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        return process;
    }

    public string Tool(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = _name;
        using var tool = Process.Start(start)!;
        string output = tool.StandardOutput.ReadToEnd().Trim().Split('\n')[0];
        tool.WaitForExit();
        if (tool.ExitCode != 0)
            throw new InvalidOperationException($"xdotool {arguments[0]} failed.");
        return output;
    }

    /// <summary>Presses and lets go of the left button where the pointer stands, through the display's own test input.</summary>
    public void Click()
    {
        var x = Connection;
        XTestFakeButtonEvent(x, 1, true, 0);
        XTestFakeButtonEvent(x, 1, false, 0);
        XFlush(x);
    }

    /// <summary>
    /// The window's picture, shrunk to a grid of grey levels, and when the display handed it over: the picture is as
    /// the window stood at that moment at the latest, while shrinking it takes milliseconds more.
    /// </summary>
    public byte[] Look(string window, out long taken)
    {
        nint image = XGetImage(
            Connection,
            ulong.Parse(window),
            0,
            0,
            Display.DesignWidth,
            Display.DesignHeight,
            ulong.MaxValue,
            ZPixmap
        );
        taken = Stopwatch.GetTimestamp();
        if (image == 0)
            throw new InvalidOperationException("The window's picture could not be had.");
        try
        {
            // The fields of an XImage that are read: its size, its pixels, and how they are laid out.
            var (width, height) = (Marshal.ReadInt32(image, 0), Marshal.ReadInt32(image, 4));
            var (stride, bytesPerPixel) = (Marshal.ReadInt32(image, 44), Marshal.ReadInt32(image, 48) / 8);
            var pixels = new byte[stride * height];
            Marshal.Copy(Marshal.ReadIntPtr(image, 16), pixels, 0, pixels.Length);
            var sums = new long[Columns * Rows];
            for (int y = 0; y < height; y++)
            {
                var line = pixels.AsSpan(y * stride, stride);
                int row = y * Rows / height * Columns;
                for (int x = 0; x < width; x++)
                {
                    int at = bytesPerPixel * x;
                    sums[row + x * Columns / width] += line[at] + line[at + 1] + line[at + 2];
                }
            }
            long cell = 3L * (width / Columns) * (height / Rows);
            return [.. sums.Select(sum => (byte)Math.Min(255, sum / cell))];
        }
        finally
        {
            XDestroyImage(image);
        }
    }

    nint _connection;

    nint Connection =>
        _connection != 0 ? _connection
        : (_connection = XOpenDisplay(_name)) != 0 ? _connection
        : throw new InvalidOperationException($"The display {_name} does not answer.");

    const int ZPixmap = 2;

    [DllImport("libX11.so.6")]
    static extern nint XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    static extern int XFlush(nint display);

    [DllImport("libX11.so.6")]
    static extern nint XGetImage(
        nint display,
        ulong drawable,
        int x,
        int y,
        uint width,
        uint height,
        ulong planes,
        int format
    );

    [DllImport("libX11.so.6")]
    static extern int XDestroyImage(nint image);

    [DllImport("libXtst.so.6")]
    static extern int XTestFakeButtonEvent(nint display, uint button, bool isPress, ulong delay);

    public void Dispose()
    {
        if (_connection != 0)
            XCloseDisplay(_connection);
        _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }
}
