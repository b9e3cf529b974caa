namespace Vantorel.World.Events;

/// <summary>
/// A row of events/drops.csv: while it runs, a won battle where it drops may bring one of its item, at the rate in percent
/// plus the rate per stamina the stage costs, plus each bonus's rate for each hero in the party that meets it.
/// </summary>
public sealed record DropEventDef : SheetRow
{
    public int Event { get; init; }
    public string Title { get; init; } = "";

    /// <summary>Midnight of the day after its last; none for an event that never ends.</summary>
    public DateTime? Ends { get; init; }
    public Curio Item { get; init; }
    public DropEventDgnType Where { get; init; }
    public double Rate { get; init; }
    public double PerStamina { get; init; }
    public DropEventBonusType Bonus1 { get; init; }

    /// <summary>The element, the attack type or the birth stars that the bonus asks for.</summary>
    public int Bonus1Of { get; init; }
    public double Bonus1Rate { get; init; }
    public DropEventBonusType Bonus2 { get; init; }
    public int Bonus2Of { get; init; }
    public double Bonus2Rate { get; init; }

    /// <summary>The exchange shop that takes the item.</summary>
    public int Shop { get; init; }

    public (DropEventBonusType Kind, int Of, double Rate)[] Bonuses =>
        [(Bonus1, Bonus1Of, Bonus1Rate), (Bonus2, Bonus2Of, Bonus2Rate)];

    /// <summary>The name of its pictures under content/web/events; none for an event without.</summary>
    public string Picture { get; init; } = "";

    public bool IsOpen(DateTime now) => Ends is not { } end || now < end;
}
