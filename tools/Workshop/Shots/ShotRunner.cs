/*
 * Finds the methods marked with Shots that match a filter, runs each, and saves its pictures on
 * one contact sheet. Run drives the loop and reports, while Take chooses by the method's parameter
 * between a studio inside a sandbox and a game started for the marked account. Both ways return
 * the list of shots, from which Run prints the faults and builds the sheet.
 */
using System.Reflection;

namespace Vantorel.Workshop.Shots;

/// <summary>
/// Marks a static method that takes a <see cref="Studio"/> or a <see cref="Game"/> and calls its <c>Shot</c>.
/// The pictures of one method share a contact sheet.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class ShotsAttribute(Account account = Account.Veteran) : Attribute
{
    /// <summary>Whose game a method that takes one gets.</summary>
    public Account Account => account;
}

static class ShotRunner
{
    static readonly string s_folder = Repo.PathOf("artifacts/shots");

    public static string PathOf(string name) => Path.Combine(s_folder, name + ".png");

    /// <summary>
    /// An exception fails only its own set: it is printed, the status becomes 1 and the next set
    /// runs. Faults found in a picture are printed too but leave the status at 0.
    /// </summary>
    public static int Run(string filter)
    {
        int status = 0;
        foreach (var set in Marked.Methods<ShotsAttribute>(filter))
        {
            try
            {
                var shots = Take(set);
                foreach (var shot in shots)
                foreach (string fault in shot.Faults)
                    Console.WriteLine($"{Path.GetFileName(shot.Path)}: {fault}");
                string sheet = PathOf($"sheet-{set.FullName()}");
                ContactSheet.Save([.. shots.Select(shot => shot.Path)], sheet);
                Console.WriteLine($"{Path.GetRelativePath(Repo.Root, sheet)}: {shots.Count} pictures");
            }
            catch (Exception exception)
            {
                Console.WriteLine($"{set.FullName()} failed: {exception}");
                status = 1;
            }
        }
        return status;
    }

    static List<Shot> Take(MethodInfo set)
    {
        // Only the method's token is handed into the sandbox; TakeInStudio turns it back into a
        // method using the module that ShotRunner belongs to there.
        int token = set.MetadataToken;
        // Any parameter type other than Studio is treated as Game. A marked method without
        // parameters throws here and is reported as failed by Run.
        if (set.GetParameters()[0].ParameterType == typeof(Studio))
            return (List<Shot>)new Sandbox().Call(() => TakeInStudio(token))!;

        using var game = Game.Start(set.GetCustomAttribute<ShotsAttribute>()!.Account);
        // The delegate call lets an exception from the set reach Run as it is, without the wrapper
        // that MethodInfo.Invoke would add.
        set.CreateDelegate<Action<Game>>()(game);
        return game.Shots;
    }

    static List<Shot> TakeInStudio(int methodToken)
    {
        using var studio = new Studio();
        var set = (MethodInfo)typeof(ShotRunner).Module.ResolveMethod(methodToken)!;
        set.CreateDelegate<Action<Studio>>()(studio);
        return studio.Shots;
    }
}
