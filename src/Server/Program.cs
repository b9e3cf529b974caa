/*
 * Parses the command line, starts the game and chat server in this process, and keeps it up until
 * SIGINT or SIGTERM arrives. The options are declared first and read only inside the root
 * command's action, which the last statement invokes. Its result becomes the exit code: 0 after a
 * signal, 1 when a file, access or data error is caught.
 */
using System.CommandLine;
using System.Runtime.InteropServices;
using Vantorel.Server;
using Vantorel.Server.Hosting;

// The stand-alone server: no window, no sound, nothing of the game but its rules.
var data = new Option<string>("--data")
{
    HelpName = "DIR",
    Description = "The folder for the store and its keys.",
    DefaultValueFactory = _ =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Vantorel"
        ),
};
var address = ServerCommandLine.Address();
var port = ServerCommandLine.Port();
var players = new Option<int>("--players")
{
    Description = "How many simulated players a fresh store is given; 0 for none.",
    DefaultValueFactory = _ => ServerOptions.UsualPlayers,
};
var seed = new Option<int>("--seed")
{
    Description = "What a fresh store's population is made from; another seed makes another population.",
    DefaultValueFactory = _ => ServerOptions.UsualPopulationSeed,
};

var root = new RootCommand("The Vantorel game and chat server, until it is interrupted.")
{
    data,
    address,
    port,
    players,
    seed,
};
root.SetAction(parsed =>
{
    var folder = parsed.GetRequiredValue(data);
    var web = parsed.GetValue(port);
    try
    {
        // The chat takes the port after the web's, so 8080 gives 8081, but a web port of 0 leaves
        // the chat at 0 too, not 1. A negative player count becomes 0.
        using var server = LocalServer.Start(
            new ServerOptions
            {
                DataFolder = folder,
                Address = parsed.GetRequiredValue(address),
                WebPort = web,
                ChatPort = web == 0 ? 0 : web + 1,
                Secrets = ServerSecrets.Load(folder),
                Players = Math.Max(0, parsed.GetValue(players)),
                PopulationSeed = parsed.GetValue(seed),
                Logging = ServerLog.OnStandardError(),
            }
        );
        Console.WriteLine($"Serving {server.Url}, with the chat on port {server.ChatEndPoint.Port}.");
        Console.WriteLine(
            $"To join, copy {ServerSecrets.EnsureFile(folder)} into the game's data folder and start it with"
        );
        Console.WriteLine($"  --set ControlHost={server.Url} --set WebHost={server.Url}");
        // Blocks this thread; returning from here leaves the try block, which disposes the server.
        WaitForSignal();
        return 0;
    }
    catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
    {
        Console.Error.WriteLine($"The server cannot start: {exception.Message}");
        return 1;
    }
});
return root.Parse(args).Invoke();

static void WaitForSignal()
{
    // Declared before the registrations, so it is disposed after them.
    using var stop = new ManualResetEventSlim();
    using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
    using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
    stop.Wait();

    void Stop(PosixSignalContext signal)
    {
        // Without this the signal's default handling would end the process before the server is
        // disposed.
        signal.Cancel = true;
        stop.Set();
    }
}
