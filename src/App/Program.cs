using System.CommandLine;
using System.Net;
using Vantorel.App;

var data = new Option<string>("--data")
{
    HelpName = "DIR",
    Description = "The folder for settings, logs and the local server's store.",
    DefaultValueFactory = _ => Installation.UsualFolder,
    Recursive = true,
};
var set = new Option<string[]>("--set")
{
    HelpName = "NAME=VALUE",
    Description = "Overrides a setting of config.json in the data folder, such as Device=Phone.",
    Recursive = true,
};

var address = new Option<IPAddress>("--address")
{
    HelpName = "IP",
    Description = "Where to listen; 0.0.0.0 lets other computers in.",
    DefaultValueFactory = _ => IPAddress.Loopback,
    CustomParser = result =>
    {
        if (!IPAddress.TryParse(result.Tokens[0].Value, out var parsed))
            result.AddError("--address takes an IP address.");
        return parsed;
    },
};
var port = new Option<ushort>("--port")
{
    Description = "The game's port; 0 takes a free one. The chat takes the next.",
    DefaultValueFactory = _ => ServerLauncher.UsualPort,
};
var server = new Command("server", "Runs the local server alone, until it is interrupted.") { address, port };
server.SetAction(parsed =>
    WithInstallation(
        parsed,
        installation => ServerLauncher.Serve(installation, parsed.GetRequiredValue(address), parsed.GetValue(port))
    )
);

var root = new RootCommand("Vantorel, a game of heroes.") { data, set, server };
root.SetAction(parsed => WithInstallation(parsed, Launcher.Play));
return root.Parse(args).Invoke();

int WithInstallation(ParseResult parsed, Action<Installation> run)
{
    try
    {
        using var installation = new Installation(parsed.GetRequiredValue(data), parsed.GetValue(set) ?? []);
        run(installation);
        return 0;
    }
    catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
    {
        Console.Error.WriteLine($"Vantorel cannot start: {exception.Message}");
        return 1;
    }
}
