using System.CommandLine;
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

var root = new RootCommand("Vantorel, a game of heroes.") { data, set };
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
