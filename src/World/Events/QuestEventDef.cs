namespace Vantorel.World.Events;

/// <summary>A row of events/quest-events.csv: an event whose quests count what a player does while it runs.</summary>
public sealed record QuestEventDef : SheetRow
{
    /// <summary>Its quests name their day by their number: one more day opens each day after the player's first.</summary>
    public const int DayQuests = 11;

    /// <summary>A reward for each day whose quests are all rewarded, and one, the highest category, for all of them.</summary>
    public const int DayRewards = 12;

    /// <summary>Other quest events are numbered from 1 to this.</summary>
    public const int MostOthers = 10;

    public int Event { get; init; }
    public string Title { get; init; } = "";

    /// <summary>Midnight of the day after its last; none for an event that never ends.</summary>
    public DateTime? Ends { get; init; }

    /// <summary>The name of its pictures under content/web/events; none for an event without.</summary>
    public string Picture { get; init; } = "";

    public bool IsOpen(DateTime now) => Ends is not { } end || now < end;
}
