namespace Vantorel.World.Events;

/// <summary>A row of events/buffs.csv: while it runs, it raises one of the game's gains or lowers one of its prices.</summary>
public sealed record BuffEventDef : SheetRow
{
    /// <summary>A sale cannot take more than the whole price.</summary>
    public const double MostSale = 100;

    public int Event { get; init; }
    public string Title { get; init; } = "";
    public BuffEventType Boost { get; init; }
    public double Percent { get; init; }

    /// <summary>Midnight of its first day; none for an event that has begun.</summary>
    public DateTime? Starts { get; init; }

    /// <summary>Midnight of the day it ends; none for an event that never ends.</summary>
    public DateTime? Ends { get; init; }

    /// <summary>The boost in thousandths, as the client is sent it.</summary>
    public int PerMille => (int)Math.Round(Percent * 10);

    public bool IsSale => Boost is >= BuffEventType.EquipRefSale and <= BuffEventType.UnitTransSale;

    public bool IsOpen(DateTime now) => (Starts is not { } start || start <= now) && (Ends is not { } end || now < end);
}
