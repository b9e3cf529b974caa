using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vantorel.Desktop.Tests;

/// <summary>A test that needs Xvfb and xdotool, and is skipped where they are not installed.</summary>
sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!File.Exists("/usr/bin/Xvfb") || !File.Exists("/usr/bin/xdotool"))
            Skip = "Needs Xvfb and xdotool.";
    }
}

/// <summary>An X display of this process's own, so that no other test's window takes its clicks.</summary>
sealed class VirtualDisplay : IDisposable
{
    readonly Process _server;

    public VirtualDisplay(int width, int height)
    {
        _server = Process.Start(
            new ProcessStartInfo("Xvfb", $"-displayfd 1 -screen 0 {width}x{height}x24")
            {
                RedirectStandardOutput = true,
            }
        )!;
        string name = ":" + _server.StandardOutput.ReadLine();
        Environment.SetEnvironmentVariable("DISPLAY", name);
        SetNativeVariable("DISPLAY", name, overwrite: 1);
    }

    public void Send(string commands)
    {
        using var xdotool = Process.Start("xdotool", commands);
        xdotool.WaitForExit();
    }

    public void Dispose()
    {
        using (var stop = Process.Start("sh", ["-c", $"kill {_server.Id}"]))
            stop.WaitForExit();
        _server.WaitForExit();
        _server.Dispose();
    }

    [DllImport("libc", EntryPoint = "setenv")]
    static extern int SetNativeVariable(string name, string value, int overwrite);
}
