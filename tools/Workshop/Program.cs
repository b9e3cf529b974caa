/*
 * Builds one subcommand per tool, parses the arguments against them and returns the chosen
 * command's result as the process's exit code.
 */
using System.CommandLine;

namespace Vantorel.Workshop;

static class Program
{
    static int Main(string[] args) =>
        new RootCommand("The tools behind ./dev.")
        {
            Filtered("check", "Finds references in code and content that do not resolve.", CheckRunner.Run),
            Script.Command(),
            RandomSoak.Command(),
            Filtered("shots", "Pictures screens, figures, maps and effects into artifacts/shots.", ShotRunner.Run),
            Filtered("bench", "Prints one figure a line.", BenchRunner.Run),
            BareWindow.Command(),
        }
            .Parse(args)
            .Invoke();

    static Command Filtered(string name, string description, Func<string, int> run)
    {
        // The default makes the argument optional, so the bare command name still parses and run
        // gets that default.
        var filter = new Argument<string>("filter") { DefaultValueFactory = _ => "", Description = "Part of a name." };
        var command = new Command(name, description) { filter };
        // The int that run returns becomes what Invoke returns in Main.
        command.SetAction(parsed => run(parsed.GetRequiredValue(filter)));
        return command;
    }
}
