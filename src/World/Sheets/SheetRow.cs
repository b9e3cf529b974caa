namespace Vantorel.World.Sheets;

/// <summary>A description that a designer wrote as one line of a CSV file.</summary>
public abstract record SheetRow
{
    /// <summary>"path:line".</summary>
    public string Source { get; internal set; } = "";

    public ContentException Error(string message) => new(Source, message);
}

/// <summary>A mistake in the content, with the place to mend it.</summary>
public sealed class ContentException(string place, string problem) : Exception($"{place}: {problem}")
{
    public string Place => place;
    public string Problem => problem;
}
