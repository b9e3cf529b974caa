namespace Vantorel.Art.Sounds;

/// <summary>A tune and its chords in degrees of a scale, counted from 0, so that any key and mode can play it.</summary>
sealed record Tune(IReadOnlyList<Tune.Bar> Bars)
{
    /// <param name="Start">In eighth notes from the start of the bar.</param>
    public sealed record Tone(int Degree, int Start, int Eighths);

    public sealed record Bar(int Chord, int Eighths, IReadOnlyList<Tone> Melody);

    public int Eighths => Bars.Sum(bar => bar.Eighths);

    public static Tune Load(string name) =>
        new([.. File.ReadLines(ContentFolder.PathOf($"sound/themes/{name}.theme")).Select(ReadBar)]);

    static Bar ReadBar(string line)
    {
        string[] tokens = line.Split([' ', ':'], StringSplitOptions.RemoveEmptyEntries);
        string[] steps = tokens[1..];
        var melody = steps
            .Index()
            .Where(step => step.Item is not ("-" or "."))
            .Select(step => new Tone(
                Degree(step.Item),
                step.Index,
                1 + steps.Skip(step.Index + 1).TakeWhile(next => next == "-").Count()
            ));
        return new(Degree(tokens[0]), steps.Length, [.. melody]);
    }

    static int Degree(string token) =>
        token[0] is >= '1' and <= '7'
            ? token[0] - '1' + 7 * (token.Count('\'') - token.Count(','))
            : throw new FormatException($"'{token}' is not a degree of the scale.");
}
