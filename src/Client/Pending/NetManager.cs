namespace Vantorel.Client.Pending;

public class NetManager
{
    public static NetManager instance => null!;

    public void getServerTime(Action<JsonMap> del) { }
}
