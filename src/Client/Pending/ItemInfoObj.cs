/*
 * Takes what to describe together with the node to anchor it to.
 */
namespace Vantorel.Client.Pending;

public class ItemInfoObj : Behaviour
{
    public void set_InfoObj(ItemData data, Node anchor) { }

    public void setPartyCombieBuff(int index, Node anchor) { }
}
