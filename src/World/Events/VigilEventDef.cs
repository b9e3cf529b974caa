namespace Vantorel.World.Events;

/// <summary>A row of events/vigils.csv: while it runs, the soul tower's defence is open and counts its clears by day.</summary>
public sealed record VigilEventDef : SheetRow
{
    public int Event { get; init; }
    public string Title { get; init; } = "";

    /// <summary>Midnight of the day after its last; none for an event that never ends.</summary>
    public DateTime? Ends { get; init; }
    public string Picture { get; init; } = "";

    public bool IsOpen(DateTime now) => Ends is not { } end || now < end;
}
