/*
 * Reads the command line and runs either the game or, with the server command, the local server
 * alone. Both actions go through WithInstallation, which opens the data folder, hands it to the
 * action and turns the outcome into the exit code.
 */
using System.CommandLine;
using Vantorel.App;
using Vantorel.Server.Hosting;

// Being recursive, the option may also follow the server command, so WithInstallation can read it
// for either action.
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

var address = ServerCommandLine.Address();
var port = ServerCommandLine.Port();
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

// Input, access and invalid data failures, unreadable client settings among them, become a short
// message and exit code 1; other exceptions pass through.
int WithInstallation(ParseResult parsed, Action<Installation> run)
{
    try
    {
        // Being declared inside the try, the installation is disposed, and its log closed, before
        // the failure is printed.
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
