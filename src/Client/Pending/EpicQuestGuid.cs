/*
 * Comes into being through Make, which adds it to a slot of 320 by 80.
 */
namespace Vantorel.Client.Pending;

public class EpicQuestGuid : Behaviour
{
    public static EpicQuestGuid Make() => Kit.Slot(320, 80).Add<EpicQuestGuid>();

    public void set_ActiveGuidBtn(bool on) { }

    public void refresh() { }
}
