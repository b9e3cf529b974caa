namespace Vantorel.Server.Players;

partial class Player
{
    /// <summary>The counts of the quest events' categories, by category key.</summary>
    public Dictionary<int, EventQuestCount> EventQuests { get; set; } = [];

    /// <summary>
    /// Starts the count of every category of the quest events running now that the player has none of, from midnight today
    /// and from what has been done so far. A count lasts as long as its event.
    /// </summary>
    public void OpenEventQuests()
    {
        foreach (var quest in World.Quests.EventQuests.Where(IsRunning))
        {
            if (EventQuests.ContainsKey(quest.Group))
                continue;
            int from = quest.Goal is { } goal && !World.Quests.Goals[goal].IsRecord ? Measure(goal, Forever) : 0;
            EventQuests[quest.Group] = new(Now.Date, from);
        }
    }

    public bool IsRunning(EventQuestDef quest) => World.Quests.Events[quest.Event].IsOpen(Now);

    /// <summary>
    /// The category's count: a record as it stands, the deeds since the count started, or, for a day reward, the day quests
    /// rewarded.
    /// </summary>
    public int Progress(EventQuestDef quest)
    {
        if (quest.Event == QuestEventDef.DayRewards)
            return World.Quests.CountedBy(quest).Count(IsRewarded);
        if (quest.Goal is not { } goal || !EventQuests.TryGetValue(quest.Group, out var count))
            return 0;
        return World.Quests.Goals[goal].IsRecord ? Measure(goal, Forever) : Measure(goal, Forever) - count.From;
    }

    /// <summary>A day quest opens on its day, counted from the day its count started; others are open at once.</summary>
    public bool HasOpened(EventQuestDef quest) =>
        quest.Event != QuestEventDef.DayQuests
        || EventQuests.TryGetValue(quest.Group, out var count)
            && QuestClock.IsDayOpen(Now, count.StartedAt, quest.Number);

    public bool IsRewarded(EventQuestDef quest) =>
        EventQuests.TryGetValue(quest.Group, out var count) && (count.Rewarded >> (quest.Number - 1) & 1) != 0;

    /// <returns>False when it was rewarded already.</returns>
    public bool MarkRewarded(EventQuestDef quest)
    {
        if (IsRewarded(quest) || !EventQuests.TryGetValue(quest.Group, out var count))
            return false;
        EventQuests[quest.Group] = count with { Rewarded = count.Rewarded | 1 << (quest.Number - 1) };
        return true;
    }

    /// <summary>Where the player stands in each category of the running quest events.</summary>
    public IEnumerable<(int Group, DateTime StartedAt, int Count, int Rewarded)> EventQuestLog()
    {
        // Each category counts by its first running quest, in the order those come. Read before and after every
        // request, so without the overhead of a grouping.
        HashSet<int> seen = [];
        foreach (var quest in World.Quests.EventQuests)
            if (IsRunning(quest) && seen.Add(quest.Group) && EventQuests.TryGetValue(quest.Group, out var count))
                yield return (quest.Group, count.StartedAt, Progress(quest), count.Rewarded);
    }

    const ShopResetType Forever = ShopResetType.None;
}

/// <param name="StartedAt">Midnight of the day the count started; day quests open by whole days since.</param>
/// <param name="From">What the goal's tally stood at when the count started.</param>
/// <param name="Rewarded">Bit k stands for the category's quest k + 1.</param>
sealed record EventQuestCount(DateTime StartedAt, int From, int Rewarded = 0);
