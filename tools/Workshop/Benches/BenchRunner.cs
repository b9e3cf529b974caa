using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace Vantorel.Workshop.Benches;

/// <summary>Marks <c>static IEnumerable&lt;Figure&gt; Name()</c>. Name its class after its figures' prefix.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class BenchAttribute : Attribute;

/// <param name="AtMost">The budget, where the figure has one.</param>
sealed record Figure(string Name, double Value, double AtMost = double.PositiveInfinity);

static class BenchRunner
{
    public static int Run(string filter)
    {
        var benches = Marked.Methods<BenchAttribute>(filter).ToList();
        if (benches is [var only])
            return Print(only);

        // The game's statics and the heap of one benchmark must not reach the next.
        int status = benches.Count == 0 ? 1 : 0;
        foreach (var bench in benches)
        {
            var exact = benches.Count(other => other.FullName().Contains(bench.FullName())) == 1;
            if (!exact)
                throw new InvalidOperationException($"The name {bench.FullName()} is part of another benchmark's.");
            using var child = Process.Start(
                "dotnet",
                [typeof(BenchRunner).Assembly.Location, "bench", bench.FullName()]
            );
            child.WaitForExit();
            status |= child.ExitCode;
        }
        return status;
    }

    /// <summary>Milliseconds that one call takes.</summary>
    public static double Milliseconds(Action action)
    {
        long start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The sample that <paramref name="percent"/> of all samples do not exceed.</summary>
    public static double Percentile(this IEnumerable<double> samples, double percent)
    {
        var sorted = samples.Order().ToList();
        return sorted[Math.Max(0, (int)Math.Ceiling(sorted.Count * percent / 100) - 1)];
    }

    static int Print(MethodInfo bench)
    {
        int status = 0;
        foreach (var figure in bench.CreateDelegate<Func<IEnumerable<Figure>>>()())
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{figure.Name} {figure.Value:0.####}"));
            if (figure.Value <= figure.AtMost)
                continue;
            Console.Error.WriteLine($"{figure.Name} is over its budget of {figure.AtMost}.");
            status = 1;
        }
        return status;
    }
}
