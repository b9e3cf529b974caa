/*
 * Takes a skill's level, slot and index with the node to anchor to.
 */
namespace Vantorel.Client.Pending;

public class SkillInfoObj : Behaviour
{
    public void set_InfoObj(int level, int slot, int index, Node anchor) { }
}
