using System.Reflection;

namespace Vantorel.Workshop.Shots;

/// <summary>
/// Marks a static method that takes a <see cref="Studio"/> or a <see cref="Game"/> and calls its <c>Shot</c>.
/// The pictures of one method share a contact sheet.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class ShotsAttribute : Attribute;

static class ShotRunner
{
    static readonly string s_folder = Repo.PathOf("artifacts/shots");

    public static string PathOf(string name) => Path.Combine(s_folder, name + ".png");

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
        int token = set.MetadataToken;
        var sandbox = new Sandbox();
        return (List<Shot>)sandbox.Call(() => TakeInStudio(token))!;
    }

    static List<Shot> TakeInStudio(int methodToken)
    {
        using var studio = new Studio();
        var set = (MethodInfo)typeof(ShotRunner).Module.ResolveMethod(methodToken)!;
        set.CreateDelegate<Action<Studio>>()(studio);
        return studio.Shots;
    }
}
