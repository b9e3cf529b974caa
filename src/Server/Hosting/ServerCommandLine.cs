using System.CommandLine;
using System.Net;

namespace Vantorel.Server.Hosting;

/// <summary>The options of the command line that the stand-alone server and the game's server command share.</summary>
public static class ServerCommandLine
{
    /// <summary>The game's port unless another is asked for; the chat takes the next.</summary>
    public const ushort UsualPort = 8470;

    public static Option<IPAddress> Address() =>
        new("--address")
        {
            HelpName = "IP",
            Description = "Where to listen; 0.0.0.0 lets other computers in.",
            DefaultValueFactory = _ => IPAddress.Loopback,
            CustomParser = result =>
            {
                if (!IPAddress.TryParse(result.Tokens[0].Value, out var parsed))
                    result.AddError("--address takes an IP address.");
                return parsed;
            },
        };

    public static Option<ushort> Port() =>
        new("--port")
        {
            Description = "The game's port; 0 takes a free one. The chat takes the next.",
            DefaultValueFactory = _ => UsualPort,
        };
}
