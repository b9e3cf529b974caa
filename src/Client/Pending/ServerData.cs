/*
 * Holds just an Index, apart from the fuller ServerData in Vantorel.Client.Net.
 */
namespace Vantorel.Client.Pending;

public class ServerData
{
    public int Index;
}
