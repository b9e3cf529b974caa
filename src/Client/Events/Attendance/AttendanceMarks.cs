namespace Vantorel.Client.Events.Attendance;

/// <summary>How a day of either row kind shows its state, and the stamp of a day being checked.</summary>
static class AttendanceMarks
{
    const float StampSeconds = 1;

    /// <returns>False for a state outside the three, which leaves the display as it was.</returns>
    public static bool Show(AttendanceItemState state, Node check, Node on, Node? onEffect)
    {
        if (!Enum.IsDefined(state))
            return false;
        check.SetActive(state == AttendanceItemState.Check);
        on.SetActive(state == AttendanceItemState.RewardPossible);
        if (onEffect != null)
            onEffect.SetActive(state == AttendanceItemState.RewardPossible);
        return true;
    }

    public static void Stamp(Node mark)
    {
        Tween.Cancel(mark);
        mark.LocalScale = Vector3.One;
        Tween.Scale(mark, new Vector3(2), StampSeconds).Ease(Easing.Punch);
    }

    public const float RowSeconds = 0.2f;
}
