namespace Vantorel.World.Events;

/// <summary>A row of events/first-purchase.csv: what a player's first store purchase brings while the event runs.</summary>
public sealed record FirstPurchaseDef : SheetRow
{
    public int Event { get; init; }
    public string Title { get; init; } = "";

    /// <summary>Midnight of the day after its last; none for an event that never ends.</summary>
    public DateTime? Ends { get; init; }

    /// <summary>The first is the hero the gift is shown with.</summary>
    public ItemStack[] Rewards { get; init; } = [];

    public bool IsOpen(DateTime now) => Ends is not { } end || now < end;
}
