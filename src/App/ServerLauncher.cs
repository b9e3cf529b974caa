using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Vantorel.Client;
using Vantorel.Server;
using Vantorel.Server.Hosting;

namespace Vantorel.App;

public static class ServerLauncher
{
    /// <summary>Starts a server for this player alone. The usual port keeps addresses, and so cached pictures, the same between runs.</summary>
    public static LocalServer StartBeside(ClientSettings settings)
    {
        // When another game on this computer holds the usual port, a server that tries it and fails costs a good part of the start.
        if (IsFree(ServerCommandLine.UsualPort))
        {
            try
            {
                return LocalServer.Start(OptionsOf(settings) with { WebPort = ServerCommandLine.UsualPort });
            }
            catch (IOException)
            {
                // Taken in the meantime.
            }
        }
        return LocalServer.Start(OptionsOf(settings));
    }

    static bool IsFree(int port)
    {
        var listener = new TcpListener(IPAddress.Loopback, port);
        try
        {
            listener.Start();
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
        finally
        {
            listener.Stop();
        }
    }

    /// <summary>Runs a server without a game until the process is told to stop.</summary>
    public static void Serve(Installation installation, IPAddress address, ushort port)
    {
        var options = OptionsOf(installation.ReadClientSettings()) with
        {
            Address = address,
            WebPort = port,
            ChatPort = port == 0 ? 0 : port + 1,
        };
        using var server = LocalServer.Start(options);
        Console.WriteLine($"Serving {server.Url}, with the chat on port {server.ChatEndPoint.Port}.");
        Console.WriteLine(
            $"To join, copy {ServerSecrets.EnsureFile(installation.Folder)} into the game's data folder and start it with"
        );
        Console.WriteLine($"  --set ControlHost={server.Url} --set WebHost={server.Url}");

        using var stop = new ManualResetEventSlim();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        stop.Wait();

        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            stop.Set();
        }
    }

    public static ClientSettings LinkedTo(this ClientSettings settings, string url, ServerSecrets secrets) =>
        settings with
        {
            ControlHost = url,
            WebHost = url,
            PayloadKeys = secrets.PayloadKeys,
            ChatGreetings = secrets.ChatGreetings,
            TableCacheKeys = secrets.TableCacheKeys,
        };

    static ServerOptions OptionsOf(ClientSettings settings) =>
        new()
        {
            DataFolder = settings.DataFolder,
            Secrets = new(settings.PayloadKeys, settings.ChatGreetings, settings.TableCacheKeys),
            Logging = new ServerLog(message => Log.Error(message)),
        };
}
