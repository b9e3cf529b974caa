namespace Vantorel.Client.Guild;

/// <summary>What the list of members is sorted by.</summary>
public enum GudMemberViewType
{
    Contribution,
    LgnTime,
    Max,
}

/// <summary>A member of a guild, under a member index. A user id of 0 stands for one who has left.</summary>
public sealed class GuildMemData : UserData
{
    public GuildMemData(JsonList row)
    {
        nStIDX = 1;
        setUserData(row.Int(0), row);
        if (userID != 0)
            (gudClass, contribution, seasonContribution) = ((GuildClass)row.Int(9), row.Int(10), row.Int(11));
    }

    public GuildClass gudClass { get; set; }
    public int contribution { get; }
    public int seasonContribution { get; }

    /// <summary>The contribution, or the seconds since the last login.</summary>
    public int sortVal(GudMemberViewType order) =>
        order == GudMemberViewType.Contribution
            ? contribution
            : int.CreateSaturating((TimeManager.instance.Now - logInTime).TotalSeconds);
}
