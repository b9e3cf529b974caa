/*
 * Accepts a reward item; Layout ties the class to its template path.
 */
namespace Vantorel.Client.Pending;

public class GetItemInfoObj : Behaviour
{
    public void set_RewardItem(ItemData data) { }

    [Template("UI/Common/GetItemInfoObj")]
    Node Layout() => new();
}
