/*
 * Identifies a rival by PtnUserID, which reads 0; BattleNeighbours adds the unit list.
 */
namespace Vantorel.Client.Pending;

public class RumbleBattleUser
{
    public long PtnUserID => 0;
}
