namespace Vantorel.Client.Events;

/// <summary>
/// The look of a day's reward steps, which a count of the day's plays reaches one after the other (the rumble's daily
/// challenges, the defence event's clears): the claim button, the chest and the gauge over all the steps.
/// </summary>
public static class DailySteps
{
    const string ButtonForm = "CommonBtn_{0}";
    const string IconForm = "CommonIcon_{0}";
    const int ClaimFace = 39;
    const int WaitFace = 42;
    const int ClosedChest = 10;
    const int OpenChest = 13;

    /// <summary>Ready only for the next step to take: a step taken, or one whose step before is not, waits.</summary>
    public static string ClaimButton(bool taken, bool waiting) =>
        TextData.FormatText(ButtonForm, taken || waiting ? WaitFace : ClaimFace);

    /// <summary>Step i's chest, one of its own for each step, open once the step is taken.</summary>
    public static string Chest(int step, bool taken) =>
        TextData.FormatText(IconForm, (taken ? OpenChest : ClosedChest) + step);

    /// <summary>
    /// A step's claim button: its face, and, while it cannot be claimed, its lock with why under the pointer (taken
    /// already, or waiting for the step before it); a press on it then does nothing.
    /// </summary>
    /// <param name="chest">The step's chest: while the count is short of the step's goal, the claim button is hidden, the
    /// chest wears the lock and the pointer over it says what the claim waits for; its press still shows what the step
    /// gives.</param>
    public static void ShowClaim(UIBtn button, UIBtn chest, int goal, bool reached, bool taken, bool waiting)
    {
        // The chest wears the lock while the count is short, as every shut control does: drawn as for a ready one, it
        // offered a claim that was not there.
        chest.SetOwnLock(reached || taken ? null : new EntryLock(Texts.Gloval.ClaimAtCount(goal)), wearsLock: true);
        button.Face.SetSprite(ClaimButton(taken, waiting));
        QuestClaim.Show(button, waiting ? new EntryLock(Texts.Gloval.ClaimStepBefore) : null, taken);
    }

    /// <summary>Each step fills an equal share of the gauge, by the part of its own span the count has covered.</summary>
    public static float Progress(int count, IReadOnlyList<int> goals)
    {
        float progress = 0;
        var previous = 0;
        foreach (var goal in goals)
        {
            if (goal > previous)
                progress += 1f / goals.Count * Math.Clamp((count - previous) / (float)(goal - previous), 0, 1);
            previous = goal;
        }
        return progress;
    }
}
