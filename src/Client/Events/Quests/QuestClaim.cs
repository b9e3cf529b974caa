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

    /// <summary>
    /// A reward's claim button as every screen shows it: ready while the reward waits; taken, grey without a lock, since
    /// nothing is shut, its caption saying it is done and the pointer over it that it has been claimed; otherwise it
    /// wears its lock and tells why under the pointer. Its press does what its screen's rule says.
    /// </summary>
    /// <param name="shut">Why it cannot be claimed while it is not taken, or null while it waits to be claimed.</param>
    public static void Show(UIBtn button, EntryLock? shut, bool taken)
    {
        button.SetLocked(taken ? null : shut);
        button.SetAvailable();
        button.SetClaimed(taken ? Texts.Gloval.RewardClaimed : null);
        if (taken && !Skin.IsGreyFace(button.Face.SpriteName))
            button.Face.SetSprite(Skin.Disabled);
    }

    /// <summary>A quest's claim button by its state (<see cref="Show(UIBtn, EntryLock?, bool)"/>).</summary>
    public static void Show(UIBtn button, QuestState state, long goal) =>
        Show(button, LockOf(state, goal), state == QuestState.Complete);
}
