namespace Vantorel.Client.Pending;

public class GameEventTypeData
{
    public GameEventType eventType;
}
