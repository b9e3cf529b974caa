/*
 * Accepts buff icons to add or remove by kind, holding no list.
 */
namespace Vantorel.Client.Pending;

public class BuffIconUICon : Behaviour
{
    public void make_SkCmdIcon(BuffSkillType kind, int count) { }

    public void remove_BuffIcon(BuffSkillType kind) { }
}
