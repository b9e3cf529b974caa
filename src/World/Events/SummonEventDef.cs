namespace Vantorel.World.Events;

/// <summary>
/// A row of events/summons.csv: while it runs, its summons (those of shops/summons.csv with its index) are on offer, and a
/// hero drawn at the grade of one of its featured heroes is that hero half the time.
/// </summary>
public sealed record SummonEventDef : SheetRow
{
    /// <summary>The client shows at most two featured heroes.</summary>
    public const int MostFeatured = 2;

    public int Event { get; init; }
    public string Title { get; init; } = "";

    /// <summary>Midnight of the day after its last; none for an event that never ends.</summary>
    public DateTime? Ends { get; init; }
    public int[] Heroes { get; init; } = [];

    /// <summary>The name of its pictures under content/web/events.</summary>
    public string Picture { get; init; } = "";

    public bool IsOpen(DateTime now) => Ends is not { } end || now < end;
}
