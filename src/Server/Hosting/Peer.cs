using System.Net;

namespace Vantorel.Server.Hosting;

/// <summary>Where a connection comes from, in one form for the web and the chat alike.</summary>
static class Peer
{
    public static string Of(IPAddress? address) =>
        address is null ? "" : (address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address).ToString();

    public static string Of(EndPoint? endPoint) => Of((endPoint as IPEndPoint)?.Address);
}
