/*
 * Shares event data through public fields. shopEventList starts empty and the two event objects
 * null, and no method here changes them.
 */
namespace Vantorel.Client.Pending;

public class EventManager
{
    public static EventManager instance { get; } = new();
    public object? fstBuyEventData;
    public object? wrdEventDungeonData;

    public void set_AttendanceEvent(JsonMap data) { }

    public bool isAttendanceNew(bool free) => false;

    public void InitEventMain() { }

    public void updateEventProgressData(JsonMap data) { }

    public List<GameEventTypeData> shopEventList = [];
}
