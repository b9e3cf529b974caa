/*
 * Takes texts for dialogs; del can be left out when no answer matters.
 */
namespace Vantorel.Client.Pending;

public class PopUpManager
{
    public static PopUpManager instance => null!;

    public void addAlertPopDialog(string text, PopupResultDelegate? del = null) { }

    public void addTimePopDialog(string text) { }
}
