/*
 * Comes into being through Make, on a slot of 240 by 80.
 */
namespace Vantorel.Client.Pending;

public class EventBannerView : Behaviour
{
    public static EventBannerView Make() => Kit.Slot(240, 80).Add<EventBannerView>();

    public void setBanner() { }
}
