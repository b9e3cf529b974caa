namespace Vantorel.World.Events;

/// <summary>A row of events/lucky.csv: the lucky wheel, whose slots are what its ticket box holds.</summary>
public sealed record LuckyDef : SheetRow
{
    /// <summary>The wheel has this many slots, and tells a won slot by the prize's id and count alone.</summary>
    public const int Slots = 12;

    public int Event { get; init; }
    public Consumable Box { get; init; }
    public DateTime? Ends { get; init; }

    /// <summary>The name of its pictures under content/web/events; none for an event without.</summary>
    public string Picture { get; init; } = "";

    public bool IsOpen(DateTime now) => Ends is not { } end || now < end;
}
