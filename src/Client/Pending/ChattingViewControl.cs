/*
 * Exposes a nullable instance that reads as null, so callers must check it.
 */
namespace Vantorel.Client.Pending;

public class ChattingViewControl : Behaviour
{
    public static ChattingViewControl? instance => null;

    public void set_ChattingViewPos(UI_InfoType kind) { }
}
