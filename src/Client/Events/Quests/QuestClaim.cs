namespace Vantorel.Client.Events.Quests;

/// <summary>
/// Why a quest's claim cannot be taken now, in the same words on every screen that shows one: a reward taken says so,
/// one not yet reached says at what count it comes.
/// </summary>
public static class QuestClaim
{
    /// <summary>Null while the reward waits to be claimed.</summary>
    public static EntryLock? LockOf(QuestState state, long goal) =>
        state switch
        {
            QuestState.Clear => null,
            QuestState.Complete => new(Texts.Gloval.RewardClaimed),
            _ => new(Texts.Gloval.ClaimAtCount(goal)),
        };
}
