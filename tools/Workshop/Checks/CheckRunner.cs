namespace Vantorel.Workshop.Checks;

/// <summary>Marks <c>static IEnumerable&lt;Problem&gt; Name()</c>, which runs in a fresh <see cref="Studio"/>.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class CheckAttribute : Attribute;

/// <param name="Place">"path:line", or the name of a thing that no one line describes.</param>
sealed record Problem(string Place, string Message);

static class CheckRunner
{
    public static int Run(string filter)
    {
        var checks = Marked.Methods<CheckAttribute>(filter).ToList();
        int count = 0;
        // A mistake in a file that several checks read stops each of them, and is told once.
        var problems = checks
            .SelectMany(check => ProblemsOf(check.FullName(), check.CreateDelegate<Func<IEnumerable<Problem>>>()))
            .Distinct();
        foreach (var problem in problems)
        {
            Console.WriteLine($"{problem.Place}: {problem.Message}");
            count++;
        }
        Console.WriteLine($"{checks.Count} checks, {count} problems");
        return count == 0 ? 0 : 1;
    }

    static List<Problem> ProblemsOf(string name, Func<IEnumerable<Problem>> check)
    {
        List<Problem> problems = [];
        try
        {
            using var studio = new Studio();
            problems.AddRange(check());
            studio.Host.ThrowOnErrors();
        }
        catch (Exception exception) when (exception.GetBaseException() is ContentException mistake)
        {
            problems.Add(new(mistake.Place, mistake.Problem));
        }
        catch (Exception exception)
        {
            problems.Add(new(name, exception.ToString()));
        }
        return problems;
    }
}
