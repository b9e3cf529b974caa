/*
 * Loads the quest tables and turns them into checked, numbered steps and event quests. The
 * constructor reads the goals first, because both StepsOf and Link look them up. StepsOf expands
 * each quest row into one step per count, while Link checks each event quest and completes its
 * count or code. Both take codes from CodeOf, which hands them out in order of first request and
 * remembers them in _codes, so the order of rows and of loading decides the numbers.
 */
namespace Vantorel.World.Quests;

/// <summary>A row of quests/goals.csv.</summary>
public sealed record GoalDef : SheetRow
{
    public QuestGoal Goal { get; init; }
    public QuestCodeType Family { get; init; }
    public QuestUICodeType Leads { get; init; }

    /// <summary>Progress is the best value reached, such as a level, and not a running count.</summary>
    public bool IsRecord { get; init; }
    public string Text { get; init; } = "";
}

/// <summary>One step of a quest. Counts are totals: a step goes on from where the one before it ended.</summary>
public sealed record QuestStep : SheetRow
{
    /// <summary>The type x 8192 + the quest's number x 64 + the step.</summary>
    public required int Index { get; init; }
    public required GoalDef Goal { get; init; }
    /// <summary>
    /// Set only when the goal is ClearStage; StepsOf refuses any other pairing.
    /// </summary>
    public required StageDef? Stage { get; init; }

    /// <summary>Stands for the goal and the stage in the tables.</summary>
    public required int Code { get; init; }
    public required int Count { get; init; }
    public required ItemStack[] Rewards { get; init; }
    public required string Title { get; init; }

    /// <summary>The player level from which it is shown.</summary>
    public required int Opens { get; init; }

    /// <summary>
    /// Undoes the multiplication by 8192 in StepsOf: index 16577 gives type 2. It holds only while
    /// the rest of the index stays below 8192.
    /// </summary>
    public QuestType Type => (QuestType)(Index >> 13);
    public bool IsGuild => Type is QuestType.GuildDaily or QuestType.GuildTotal;
}

public sealed class QuestBook
{
    /// <summary>
    /// A pair's position in its family's list is part of its code, so pairs are only appended,
    /// never removed or sorted.
    /// </summary>
    readonly Dictionary<QuestCodeType, List<(QuestGoal, int?)>> _codes = [];

    internal QuestBook(Sheet sheet, StageBook stages)
    {
        Goals = sheet.Read("quests/goals.csv", (GoalDef goal) => goal.Goal);
        // Both sheets feed one catalogue, so their steps share one range of indexes.
        var quests = sheet.Read<QuestDef>("quests/quests.csv").Concat(sheet.Read<QuestDef>("quests/story.csv"));
        Steps = new(quests.SelectMany(quest => StepsOf(quest, stages)), step => step.Index);
        Events = sheet.Read("events/quest-events.csv", (QuestEventDef quests) => quests.Event);
        EventQuests = sheet.Read("events/event-quests.csv", (EventQuestDef quest) => quest.Index);
        // Runs once the catalogue is complete, since Link searches all event quests for counts and
        // for the first of a group.
        foreach (var quest in EventQuests)
            Link(quest);
    }

    /// <summary>The quest events, by event index.</summary>
    public Catalogue<int, QuestEventDef> Events { get; }

    /// <summary>Their quests, by entry index.</summary>
    public Catalogue<int, EventQuestDef> EventQuests { get; }

    /// <summary>The day quests that a day reward counts: those of its day, or all of them for the last reward.</summary>
    public IEnumerable<EventQuestDef> CountedBy(EventQuestDef reward) =>
        EventQuests.Where(quest =>
            quest.Event == QuestEventDef.DayQuests
            && (quest.Number == reward.Category || reward.Category == LastDayReward)
        );

    /// <summary>
    /// The highest category among the day rewards marks the last one, which CountedBy lets count
    /// every day quest.
    /// </summary>
    int LastDayReward =>
        EventQuests.Where(quest => quest.Event == QuestEventDef.DayRewards).Select(quest => quest.Category).Max();

    void Link(EventQuestDef quest)
    {
        // Looked up only as a check that the event exists; the result is dropped.
        _ = Events[quest.Event, quest];
        if (quest.Event is < 1 or > QuestEventDef.DayRewards)
            throw quest.Error($"a quest event is numbered from 1 to {QuestEventDef.DayRewards}");
        if (
            quest.Category is < 1 or > EventQuestDef.MostCategories
            || quest.Number is < 1 or > EventQuestDef.MostNumbers
        )
            throw quest.Error(
                $"a category runs from 1 to {EventQuestDef.MostCategories}, a number from 1 to {EventQuestDef.MostNumbers}"
            );
        if (quest.Rewards.Length == 0)
            throw quest.Error("an event quest needs a reward");
        if (quest.Event == QuestEventDef.DayRewards)
        {
            // The count is worked out below from the day quests, so one written in the sheet is
            // refused.
            if (quest.Goal != null || quest.Count != 0)
                throw quest.Error("a day reward counts the day quests rewarded, and has no goal of its own");
            quest.Count = CountedBy(quest).Count();
            if (quest.Count == 0)
                throw quest.Error("no day quest is counted by this reward");
            // A day reward has no goal, so it leaves before the goal checks and gets no code.
            return;
        }
        // ClearStage is refused because its code needs a stage, and event quests pass none to
        // CodeOf.
        if (quest.Goal is not { } goal || goal == QuestGoal.ClearStage || quest.Count <= 0)
            throw quest.Error("an event quest needs a goal other than ClearStage, and a count");
        // Comparing each quest with the first of its group is enough to make the whole group
        // agree. First always finds one, at the latest the quest itself.
        if (EventQuests.First(other => other.Group == quest.Group).Goal != goal)
            throw quest.Error("the quests of a category share one count, and so one goal");
        quest.Code = CodeOf(Goals[goal, quest], null);
    }

    public Catalogue<QuestGoal, GoalDef> Goals { get; }
    public Catalogue<int, QuestStep> Steps { get; }

    /// <summary>
    /// Type 2, number 3 starts at 2 * 8192 + 3 * 64 + 1 = 16577, and its second step is 16578.
    /// Beyond 63 steps a chain would enter the next number's range. An Epic row starts at its own
    /// number, and further counts take the numbers after it.
    /// </summary>
    IEnumerable<QuestStep> StepsOf(QuestDef quest, StageBook stages)
    {
        var goal = Goals[quest.Goal, quest];
        var stage = quest.Stage is [var type, var world, var number]
            ? stages.All[StageIndex.Of((DungeonType)type, world, number), quest]
            : null;
        // Throws when both sides are equal: ClearStage without a stage, or another goal with one.
        // A Stage that is not exactly three numbers counts as none.
        if (stage == null == (quest.Goal == QuestGoal.ClearStage))
            throw quest.Error("ClearStage, and only ClearStage, needs a difficulty, a world and a stage");
        // A single step may give several rewards at once, whereas in a chain each step gives
        // exactly one.
        bool oneStep = quest.Counts.Length == 1;
        if (
            quest.Rewards.Length == 0
            || !oneStep && quest.Rewards.Length != 1 && quest.Rewards.Length != quest.Counts.Length
        )
            throw quest.Error("a chain needs one reward for all its steps, or one for each");

        // The story is a single chain, in which the sheet's numbers are the steps.
        int first = (int)quest.Type * 8192 + (quest.Type == QuestType.Epic ? quest.Number : quest.Number * 64 + 1);
        // The remainder picks reward 0 for every step when there is one reward, and reward i when
        // there are as many as counts.
        return quest.Counts.Select(
            (count, i) =>
                new QuestStep
                {
                    Source = quest.Source,
                    Index = first + i,
                    Goal = goal,
                    Stage = stage,
                    Code = CodeOf(goal, stage),
                    Count = count,
                    Rewards = oneStep ? quest.Rewards : [quest.Rewards[i % quest.Rewards.Length]],
                    Title = quest.Title,
                    Opens = quest.Opens,
                }
        );
    }

    /// <summary>
    /// Returns the same code whenever a goal and stage recur. The third pair of family 3 gets 3 *
    /// 128 + 2 + 1 = 387.
    /// </summary>
    int CodeOf(GoalDef goal, StageDef? stage)
    {
        _codes.TryAdd(goal.Family, []);
        var family = _codes[goal.Family];
        if (!family.Contains((goal.Goal, stage?.Index)))
            family.Add((goal.Goal, stage?.Index));
        // The pair is already added here, so a family holds at most 127, with low parts 1 to 127;
        // the 128th throws before it could spill into the next family.
        return family.Count < 128
            ? (int)goal.Family * 128 + family.IndexOf((goal.Goal, stage?.Index)) + 1
            : throw goal.Error($"the family {goal.Family} has no codes left");
    }

    /// <summary>A row of quests/quests.csv or quests/story.csv.</summary>
    sealed record QuestDef : SheetRow
    {
        public QuestType Type { get; init; } = QuestType.Epic;
        public int Number { get; init; }
        public string Title { get; init; } = "";
        public int Opens { get; init; } = 1;
        public QuestGoal Goal { get; init; }
        public int[] Stage { get; init; } = [];
        /// <summary>
        /// Unless set, a quest is one step with a count of 1.
        /// </summary>
        public int[] Counts { get; init; } = [1];
        public ItemStack[] Rewards { get; init; } = [];
    }
}
