using System.Collections.Concurrent;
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
    readonly ConcurrentQueue<string?> _errors = new();

    public VirtualDisplay(int width, int height)
    {
        // A server that resets when its last window closes can turn away the next one that opens during the reset,
        // so it never resets; one that could not start is started again, and a third failure says why.
        for (int attempt = 1; ; attempt++)
        {
            _server = Process.Start(
                new ProcessStartInfo("Xvfb", $"-displayfd 1 -noreset -nolisten tcp -screen 0 {width}x{height}x24")
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                }
            )!;
            _server.ErrorDataReceived += (_, line) => _errors.Enqueue(line.Data);
            _server.BeginErrorReadLine();
            string? number = _server.StandardOutput.ReadLine();
            if (!string.IsNullOrWhiteSpace(number))
            {
                string name = ":" + number.Trim();
                Environment.SetEnvironmentVariable("DISPLAY", name);
                SetNativeVariable("DISPLAY", name, overwrite: 1);
                return;
            }
            _server.WaitForExit();
            _server.Dispose();
            if (attempt == 3)
                throw new InvalidOperationException("Xvfb did not start: " + string.Join(" ", _errors));
        }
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
