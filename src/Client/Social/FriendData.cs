namespace Vantorel.Client.Social;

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

/// <summary>Highest level, latest login or strongest callable hero first.</summary>
public sealed class FriendDataComparer(SortType sortType, bool lowestLevelFirst = false, bool oldestLoginFirst = false)
    : IComparer<FriendData>
{
    public int Compare(FriendData? x, FriendData? y) =>
        sortType switch
        {
            SortType.Time => y!.logInTime.CompareTo(x!.logInTime) * (oldestLoginFirst ? -1 : 1),
            SortType.Lv => y!.playerLv.CompareTo(x!.playerLv) * (lowestLevelFirst ? -1 : 1),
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
