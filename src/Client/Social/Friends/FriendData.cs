namespace Vantorel.Client.Social.Friends;

/// <summary>How another player stands to this one. <c>Request</c> has asked; <c>Invite</c> was asked.</summary>
public enum FriendType
{
    My,
    Request,
    Invite,
    Recom,
    Search,
    Max,
}

/// <summary>What the player may do once a day for each friend: send a gift, or call their hero into battle.</summary>
public enum FriendHelpType
{
    Gift,
    Recall,
    Max,
}

public sealed class FriendData : UserData
{
    /// <summary>The rows of friends and requests start with their key; the others have none.</summary>
    public FriendData(FriendType relation, JsonList row)
    {
        var hasKey = relation <= FriendType.Invite;
        nStIDX = hasKey ? 1 : 0;
        setUserData(hasKey ? row.Int(0) : 0, row);
    }

    public FriendData(long id, string nickname) => (userID, playerNickName) = (id, nickname);
}

/// <summary>
/// Highest level, latest login or strongest callable hero first. Made with a sort type alone, both multipliers are 0, so a
/// level or login order leaves everything equal.
/// </summary>
public sealed class FriendDataComparer : IComparer<FriendData>
{
    readonly SortType m_SortType;
    readonly int m_lvOrderVal;
    readonly int m_timeOrderVal;

    public FriendDataComparer(SortType sortType) => m_SortType = sortType;

    public FriendDataComparer(SortType sortType, bool lowestLevelFirst, bool oldestLoginFirst) =>
        (m_SortType, m_lvOrderVal, m_timeOrderVal) = (sortType, lowestLevelFirst ? -1 : 1, oldestLoginFirst ? -1 : 1);

    public int Compare(FriendData? x, FriendData? y) =>
        m_SortType switch
        {
            SortType.Time => y!.logInTime.CompareTo(x!.logInTime) * m_timeOrderVal,
            SortType.Lv => y!.playerLv.CompareTo(x!.playerLv) * m_lvOrderVal,
            SortType.Power => Strength(y!).CompareTo(Strength(x!)),
            _ => 0,
        };

    static (bool, int, int, int) Strength(FriendData friend) =>
        (
            FriendManager.instance.checkGiftRecall(FriendHelpType.Recall, friend.userID),
            friend.repMonBp,
            friend.repMonLv,
            friend.repMonEvol
        );
}
