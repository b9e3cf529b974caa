using System.ComponentModel;
using System.Diagnostics;
using Vantorel.Art;
using Vantorel.Client;
using Vantorel.Client.Core.Assets;
using Vantorel.Client.Startup;

namespace Vantorel.App;

public static class Launcher
{
    /// <summary>Plays the game in its window until that is closed.</summary>
    public static void Play(Installation installation)
    {
        var settings = installation.ReadClientSettings() with { OpenAddress = OpenInSystem };
        // The server, the game's resources and the drawing code are made ready while the window opens.
        var starting = Task.Run(() => settings.ControlHost == "" ? ServerLauncher.StartBeside(settings) : null);
        var installing = Task.Run(() => Install(settings));
        Imaging.Install();
        _ = Task.Run(Imaging.WarmUp);
        using var window = new WindowHost("Vantorel");
        installing.GetAwaiter().GetResult();
        using var server = starting.GetAwaiter().GetResult();
        Begin(server == null ? settings : settings.LinkedTo(server.Url, server.Secrets));
        ArtLibrary.PaintAhead();
        window.Run();
    }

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
    }

    static void Begin(ClientSettings settings)
    {
        ClientSettings.Current = settings;
        Boot.Start();
    }

    /// <summary>Only web and mail addresses are handed on, each as one argument to the desktop's opener: no command line is parsed.</summary>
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
        try
        {
            Process.Start(Opener(address.AbsoluteUri))?.Dispose();
        }
        catch (Win32Exception exception)
        {
            Log.Warning($"No program opens {address.Scheme} addresses: {exception.Message}");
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
