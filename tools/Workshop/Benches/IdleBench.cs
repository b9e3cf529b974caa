using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Raylib_cs;
using Vantorel.App;
using Vantorel.Client.Platform.Local;
using Vantorel.Client.Platform.SignIn;
using Vantorel.Server;

namespace Vantorel.Workshop.Benches;

/// <summary>
/// The game as a player runs it, in its own process and window with its server beside it, standing at the title and in the
/// lobby, set beside a bare window that clears and shows itself at the same pace in the same run.
/// </summary>
static class IdleBench
{
    const double SettleSeconds = 12;
    const double SampleSeconds = 20;

    [Bench]
    static IEnumerable<Figure> Idle()
    {
        double bare = BareWindowCpu();
        var folder = Directory.CreateTempSubdirectory("vantorel-");
        try
        {
            PrepareVeteran(folder.FullName);
            using var game = Launch(folder.FullName);
            string window = Tool("search", "--sync", "--onlyvisible", "--name", "^Vantorel$").Split('\n')[0];
            Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
            double title = CpuOf(game);

            // Return starts the game from the title, and closes the notices that greet a player in the lobby; the
            // attendance that the lobby then opens by itself takes Return for its reward and stays.
            Tool("mousemove", "--window", window, "640", "360");
            var deadline = Stopwatch.StartNew();
            while (!LogOf(folder.FullName).Contains("onLoginResult") && deadline.Elapsed.TotalSeconds < 60)
            {
                Tool("key", "Return");
                Thread.Sleep(2000);
            }
            for (int notice = 0; notice < 3; notice++)
            {
                Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds / 2));
                Tool("key", "Return");
            }
            Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
            double attendance = CpuOf(game);

            // The back key closes it and the offers behind it, one at a time as a player would, until the lobby has
            // nothing over it.
            for (int over = 0; over < 10 && !LobbyIsBare(folder.FullName); over++)
            {
                Tool("key", "Escape");
                Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds / 4));
            }
            if (!LobbyIsBare(folder.FullName))
                throw new InvalidOperationException("What stands over the lobby does not close.");
            Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
            double lobby = CpuOf(game);
            double peak = PeakMegabytesOf(game);
            Console.Error.WriteLine(
                $"CPU: bare window {bare:0} %, title {title:0} %, lobby {lobby:0} % ({attendance:0} % under the attendance); "
                    + $"resident at most {peak:0} MiB"
            );
            game.Kill();
            game.WaitForExit();
            return
            [
                new("idle.bare_cpu_percent", bare),
                new("idle.title_ratio", title / bare, AtMost: 2),
                new("idle.lobby_ratio", lobby / bare, AtMost: 2),
                new("idle.attendance_ratio", attendance / bare),
                new("app.peak_mb", peak, AtMost: 500),
            ];
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The processor's share, in percent of one core, that a window which only clears itself takes at 60 frames a second.</summary>
    static double BareWindowCpu()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.AlwaysRunWindow | ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(Display.DesignWidth, Display.DesignHeight, "Bare");
        try
        {
            var start = Stopwatch.StartNew();
            var cpu = Process.GetCurrentProcess().TotalProcessorTime;
            while (start.Elapsed.TotalSeconds < SampleSeconds)
            {
                long frame = Stopwatch.GetTimestamp();
                Raylib.PollInputEvents();
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Raylib_cs.Color.Black);
                Raylib.EndDrawing();
                var spare = TimeSpan.FromSeconds(1.0 / 60) - Stopwatch.GetElapsedTime(frame);
                if (spare > TimeSpan.Zero)
                    Thread.Sleep(spare);
            }
            return 100
                * (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalSeconds
                / start.Elapsed.TotalSeconds;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>Makes the data folder a returning guest's whose player is well on in the story.</summary>
    static void PrepareVeteran(string folder)
    {
        using var installation = new Installation(folder, []);
        var settings = installation.ReadClientSettings();
        Settings.Open(Path.Combine(folder, "settings.json"));
        Settings.SetInt(PlatformManager.LgnChnIDKey, (int)LgnChnID.Guest);
        string loginId = LocalAuth.SignInAnonymously();
        Settings.Flush();
        Settings.Open(null);
        using var server = LocalServer.Start(new() { DataFolder = settings.DataFolder });
        server.Prepare(PreparedAccount.Veteran, loginId, Game.Nickname);
    }

    static Process Launch(string folder)
    {
        string program = Repo.PathOf($"artifacts/bin/App/release_{RuntimeInformation.RuntimeIdentifier}/Vantorel.App");
        var game = Process.Start(new ProcessStartInfo(program, ["--data", folder]) { RedirectStandardError = true })!;
        game.ErrorDataReceived += (_, _) => { };
        game.BeginErrorReadLine();
        return game;
    }

    /// <summary>The processor's share that the game takes over a sample, in percent of one core.</summary>
    static double CpuOf(Process game)
    {
        game.Refresh();
        var (cpu, start) = (game.TotalProcessorTime, Stopwatch.StartNew());
        Thread.Sleep(TimeSpan.FromSeconds(SampleSeconds));
        game.Refresh();
        return 100 * (game.TotalProcessorTime - cpu).TotalSeconds / start.Elapsed.TotalSeconds;
    }

    static double PeakMegabytesOf(Process game) =>
        File.ReadLines($"/proc/{game.Id}/status")
            .Where(line => line.StartsWith("VmHWM:"))
            .Select(line => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024.0)
            .Single();

    /// <summary>Whether the game's log last said that the lobby stands, with no popup open.</summary>
    static bool LobbyIsBare(string folder)
    {
        string log = LogOf(folder);
        var popups = Regex.Matches(log, @"The popup \w+ (?:opens|closes); (\d+) open");
        var screens = Regex.Matches(log, @"The screen (\w+) stands");
        return screens is [.., var screen]
            && screen.Groups[1].Value == "Lobby_Menu"
            && (popups is not [.., var popup] || popup.Groups[1].Value == "0");
    }

    static string LogOf(string folder) =>
        File.Exists(Path.Combine(folder, "game.log")) ? ReadShared(Path.Combine(folder, "game.log")) : "";

    static string ReadShared(string path)
    {
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    static string Tool(params string[] arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true })!;
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }
}
