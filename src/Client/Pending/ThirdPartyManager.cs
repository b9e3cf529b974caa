/*
 * Accepts analytics events with a number and sends them nowhere.
 */
namespace Vantorel.Client.Pending;

public class ThirdPartyManager
{
    public static ThirdPartyManager instance { get; } = new();

    public void send_UserEvent(FB_Event_Type type, int value) { }
}
