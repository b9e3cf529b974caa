/*
 * Shares one instance that both update_userData and Release leave unchanged.
 */
namespace Vantorel.Client.Pending;

public class AuctionManager
{
    public static AuctionManager instance { get; } = new();

    public void update_userData(JsonMap data) { }

    public void Release() { }
}
