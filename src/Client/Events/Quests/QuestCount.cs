namespace Vantorel.Client.Events.Quests;

/// <summary>
/// How far a quest's count reads against its goal. The server goes on counting past the goal (a hero at level 60 has
/// long since passed "level 10"), but a row that read "16/4" would tell the player nothing true: every quest row, event
/// row and all-clear bar stops at the goal.
/// </summary>
public static class QuestCount
{
    public static long Shown(long count, long goal) => goal > 0 ? Math.Min(count, goal) : count;
}
