namespace Vantorel.Client.Modes.Scouting;

/// <summary><c>Clear</c> is back and not yet collected; <c>StartWait</c> is a joint expedition that still recruits.</summary>
public enum ScoutState
{
    Wait,
    Run,
    Clear,
    LeaderWait,
    StartWait,
    Closed,
}

public enum ScoutResult
{
    Fail,
    Sucess,
    CriSucess,
}

/// <summary>An expedition of the player's own heroes.</summary>
public sealed class ScoutData(JsonList row)
{
    public int slotIdx { get; } = row.Int(0);

    /// <summary>Below 1 when the slot is empty.</summary>
    public int stageIdx { get; private set; } = row.Int(1);
    public DateTime endTime { get; } = row.Time(2);
    public ScoutResult result { get; private set; } = (ScoutResult)row.Int(3);

    /// <summary>Hero indexes, 0 for an empty place.</summary>
    public List<int> unitList { get; } = [.. (row.ElementAtOrDefault(4) as JsonList ?? []).Ints()];

    public ScoutState state =>
        stageIdx < 1 ? ScoutState.Wait
        : endTime < TimeManager.instance.Now ? ScoutState.Clear
        : ScoutState.Run;

    public void setClear() => (result, stageIdx) = (default, 0);

    public TimeSpan getScoutEndTimeSpan() => state == ScoutState.Run ? endTime - TimeManager.instance.Now : default;
}
