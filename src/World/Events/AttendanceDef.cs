namespace Vantorel.World.Events;

/// <summary>A row of events/attendance.csv: one reward a day, a day counted for each day the player comes by.</summary>
public sealed record AttendanceDef : SheetRow
{
    public int Event { get; init; }
    public string Title { get; init; } = "";

    /// <summary>Midnight of the day after its last; none for an event that never ends.</summary>
    public DateTime? Ends { get; init; }
    public ItemStack[] Days { get; init; } = [];

    public bool IsOpen(DateTime now) => Ends is not { } end || now < end;
}
