namespace Vantorel.World.Events;

/// <summary>
/// A row of events/event-quests.csv: one quest of a quest event. The quests of a category share one count and a title; a
/// quest's number is its bit among the category's rewarded ones.
/// </summary>
public sealed record EventQuestDef : SheetRow
{
    public const int MostCategories = 15;
    public const int MostNumbers = 31;

    public int Event { get; init; }
    public int Category { get; init; }
    public int Number { get; init; }

    /// <summary>The category's title; the first row of a category that has one names it.</summary>
    public string Title { get; init; } = "";

    /// <summary>None for a day reward, which counts the day quests rewarded.</summary>
    public QuestGoal? Goal { get; init; }
    public int Count { get; internal set; }
    public ItemStack[] Rewards { get; init; } = [];

    /// <summary>The quest code that words the goal, as the regular quests have it; 0 for a day reward.</summary>
    public int Code { get; internal set; }

    /// <summary>The entry's number on the wire: the event, the category (4 bits) and the number (5 bits).</summary>
    public int Index => Event << 9 | Category << 5 | Number;

    /// <summary>The key of the category's shared count.</summary>
    public int Group => Index & ~MostNumbers;

    /// <summary>The key of the category's title.</summary>
    public int TitleKey => Index >> 5;
}
