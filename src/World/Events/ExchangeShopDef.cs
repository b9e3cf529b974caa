namespace Vantorel.World.Events;

/// <summary>A row of events/exchange-shops.csv: an event's shop, whose goods shops/events.csv lists under its index.</summary>
public sealed record ExchangeShopDef : SheetRow
{
    public int Event { get; init; }
    public string Title { get; init; } = "";

    /// <summary>Midnight of the day after its last; none for an event that never ends.</summary>
    public DateTime? Ends { get; init; }

    public bool IsOpen(DateTime now) => Ends is not { } end || now < end;
}
