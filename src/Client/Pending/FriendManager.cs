/*
 * Shares one friend manager, to which BattleNeighbours adds the helper lookups.
 */
namespace Vantorel.Client.Pending;

public class FriendManager
{
    public static FriendManager instance { get; } = new();

    public void refreshFriendData() { }

    public void initFriendMain() { }
}
