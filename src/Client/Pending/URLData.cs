/*
 * Holds one process-wide server record, null until some code assigns it.
 */
namespace Vantorel.Client.Pending;

public class URLData
{
    public static ServerData? ServerData;
}
