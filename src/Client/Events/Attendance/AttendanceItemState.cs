namespace Vantorel.Client.Events.Attendance;

public enum AttendanceItemState
{
    /// <summary>The day has not come yet.</summary>
    Wait,

    /// <summary>Rewarded.</summary>
    Check,

    /// <summary>Reached, its reward waiting.</summary>
    RewardPossible,
}
