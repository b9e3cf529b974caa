using System.ComponentModel;
using System.Diagnostics;
using Vantorel.Art;
using Vantorel.Client;
using Vantorel.Client.Core;
using Vantorel.Client.Core.Assets;
using Vantorel.Client.Platform;
using Vantorel.Client.Startup;
using Vantorel.Client.UI.Screens;
using Vantorel.Server;
using Vantorel.World;

namespace Vantorel.App;

public static class Launcher
{
    /// <summary>Plays the game in its window until that is closed.</summary>
    public static void Play(Installation installation)
    {
        Memory.GiveLargeBlocksBackAtOnce();
        CompileTrace.StartWhenAsked();
        // Both ends read the game world; it takes longest of all that the start waits for, so it comes first.
        var world = Task.Run(() => GameWorld.Default);
        // Opening the window takes this thread longest, so the settings are read and all that needs them is begun meanwhile.
        var reading = Task.Run(() => installation.ReadClientSettings() with { OpenAddress = OpenInSystem });
        var starting = Task.Run(async () =>
            await reading is { ControlHost: "" } settings ? ServerLauncher.StartBeside(settings) : null
        );
        var installing = Task.Run(async () => Install(await reading));
        _ = Task.Run(() =>
        {
            Imaging.Install();
            Imaging.WarmUp();
        });
        using var window = new WindowHost("Vantorel");
        // The game has the process to itself, so a screen that goes gives its room back once the player leaves it calm.
        Memory.GivesBackWhenCalm = true;
        // Its window shows every frame, so a screen that takes long to build shows its frame first and fills in after.
        UIManager.FillsInAfter = true;
        // Settings that cannot be read end the game with their failure, before it begins.
        var settings = reading.GetAwaiter().GetResult();
        installing.GetAwaiter().GetResult();
        Begin(settings);
        LinkWhenUp(starting, settings);
        ArtLibrary.PaintTitleAhead(world);
        CompileOnceTitleStands();
        PaintMapOnceLobbyStands();
        window.Run();
        // A server that could not start ends the game with its failure.
        using var server = starting.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Frames go on while the server starts, and the game is linked to it once it is up: at the latest when the title flow
    /// begins, some frames before its first request.
    /// </summary>
    static void LinkWhenUp(Task<LocalServer?> starting, ClientSettings settings)
    {
        if (!starting.IsCompleted && (Main.Instance == null || Main.Instance.MainState < MainState.Title))
        {
            Frame.Post(() => LinkWhenUp(starting, settings));
            return;
        }
        try
        {
            if (starting.GetAwaiter().GetResult() is { } server)
                ClientSettings.Current = settings.LinkedTo(server.Url, server.Secrets);
        }
        catch (Exception)
        {
            Lifetime.RequestQuit();
        }
    }

    /// <summary>
    /// What the game's code compiled ahead leaves out (<see cref="CodeAhead"/>) is compiled on a thread of its own once the
    /// title stands, where it takes nothing from the title's start, so that each screen's first opening does not pay for
    /// it. The client's code comes first, as the player's clicks run it; the server's last.
    /// </summary>
    static void CompileOnceTitleStands()
    {
        if (Main.Instance == null || Main.Instance.MainState < MainState.Title)
        {
            Frame.Post(CompileOnceTitleStands);
            return;
        }
        string[] order = ["Client", "Engine", "Desktop", "Art", "World", "Protocol", "Server"];
        var assemblies = order
            .Select(name =>
                AppDomain.CurrentDomain.GetAssemblies().FirstOrDefault(a => a.GetName().Name == $"Vantorel.{name}")
            )
            .OfType<System.Reflection.Assembly>()
            .ToList();
        new Thread(() =>
        {
            var start = Stopwatch.StartNew();
            var (prepared, failed) = CodeAhead.Compile(assemblies);
            Log.Info($"Compiled ahead {prepared} calls ({failed} could not be) in {start.ElapsedMilliseconds} ms");
        })
        {
            IsBackground = true,
            Name = "Compiling ahead",
            Priority = ThreadPriority.BelowNormal,
        }.Start();
    }

    /// <summary>
    /// The story's map is the lobby's next screen, so it is painted while the lobby stands: the one that the lobby's way
    /// to the story opens. Painted sooner, it would slow the title down and hold memory that the title does not need.
    /// </summary>
    static void PaintMapOnceLobbyStands()
    {
        bool inLobby = Main.Instance != null && Main.Instance.MainState == MainState.Menu;
        if (inLobby && UIManager.instance.loadingLock && !s_returnedBeforeLobby)
        {
            s_returnedBeforeLobby = true;
            ReturnMemory();
        }
        if (inLobby && !UIManager.instance.loadingLock)
        {
            // The lobby stands, and a click may come at any moment.
            Memory.GiveBackAside();
            // The selection alone named the first map for a player whose story had gone on to the second, whose map the
            // story's first opening then painted, for more than a second, in its click's frame.
            ArtLibrary
                .PaintMapAhead(GameData.get_WorldMapType(UIManager.StoryTypeFromLobby()))
                .ContinueWith(_ => Frame.Post(Memory.GiveBackAside), TaskScheduler.Default);
        }
        else
            Frame.Post(PaintMapOnceLobbyStands);
    }

    static bool s_returnedBeforeLobby;

    /// <summary>
    /// The title, the lobby's building and the map's painting each leave dead pixel arrays behind them, whose room the
    /// collector would keep for good, since the lobby at rest allocates too little to start another collection. So as
    /// the lobby loads, while nobody can press anything, the heap is collected whole and its room given back; once the
    /// lobby stands and once the map is painted it is collected in the background, so that a click is not held.
    /// </summary>
    static void ReturnMemory() => Memory.GiveBack();

    /// <summary>Loads the first scene. Whichever host steps the frames takes it from there.</summary>
    public static void StartClient(ClientSettings settings)
    {
        Install(settings);
        Begin(settings);
    }

    /// <summary>Needs neither the window nor the server.</summary>
    static void Install(ClientSettings settings)
    {
        Settings.Open(Path.Combine(settings.DataFolder, "settings.json"));
        ClientResources.Install();
        ArtLibrary.Install();
        // The first frame draws with the interface's sprites, whose making would otherwise hold it up.
        Resources.Load<SpriteCollection>(SpriteBase.InterfaceCollection);
    }

    static void Begin(ClientSettings settings)
    {
        ClientSettings.Current = settings;
        Boot.Start();
    }

    /// <summary>How long the desktop's opener may take to say that it found no program; one still running has found it.</summary>
    static readonly TimeSpan s_openerPatience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Only web and mail addresses are handed on, each as one argument to the desktop's opener: no command line is parsed. When no
    /// program takes the address, the player is told.
    /// </summary>
    static void OpenInSystem(Uri address)
    {
        if (
            address.Scheme != Uri.UriSchemeHttp
            && address.Scheme != Uri.UriSchemeHttps
            && address.Scheme != Uri.UriSchemeMailto
        )
        {
            Log.Warning($"Refused to open a {address.Scheme} address.");
            return;
        }
        Process? opener;
        try
        {
            opener = Process.Start(Opener(address.AbsoluteUri));
        }
        catch (Win32Exception exception)
        {
            Log.Warning($"No program opens {address.Scheme} addresses: {exception.Message}");
            SystemBrowser.Unopened(address);
            return;
        }
        if (opener != null)
            _ = AwaitOpener(opener, address);
    }

    /// <summary>The desktop's opener ends with a failure when it has no program for the address.</summary>
    static async Task AwaitOpener(Process opener, Uri address)
    {
        using var _ = opener;
        using var patience = new CancellationTokenSource(s_openerPatience);
        try
        {
            await opener.WaitForExitAsync(patience.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (!OperatingSystem.IsWindows() && opener.ExitCode != 0)
        {
            Log.Warning(
                $"The desktop's opener found no program for a {address.Scheme} address (code {opener.ExitCode})."
            );
            SystemBrowser.Unopened(address);
        }
    }

    static ProcessStartInfo Opener(string address)
    {
        if (OperatingSystem.IsWindows())
            return new(address) { UseShellExecute = true };
        var opener = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        opener.ArgumentList.Add(address);
        return opener;
    }
}
