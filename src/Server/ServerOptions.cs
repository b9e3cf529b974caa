using System.Net;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Vantorel.Server;

public sealed record ServerOptions
{
    /// <summary>Holds the database.</summary>
    public required string DataFolder { get; init; }

    public IPAddress Address { get; init; } = IPAddress.Loopback;

    /// <summary>0 takes a free port.</summary>
    public int WebPort { get; init; }

    /// <summary>0 takes a free port.</summary>
    public int ChatPort { get; init; }

    public ServerSecrets Secrets { get; init; } = ServerSecrets.Generate();

    /// <summary>Whether the pictures in content/web/notices greet players in the lobby.</summary>
    public bool ShowNotices { get; init; } = true;

    /// <summary>Days, weeks and months turn over at midnight of its local time.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>
    /// Ages logins and login misses. Unlike <see cref="Clock"/>, which a prepared game moves on by days, it only runs,
    /// so moving the game's days on neither ends a login nor forgives a guesser.
    /// </summary>
    public TimeProvider RealClock { get; init; } = TimeProvider.System;

    /// <summary>Makes drops and rolls repeatable. Login tokens never depend on it.</summary>
    public int? Seed { get; init; }

    /// <summary>How many simulated players a fresh store is given; 0 for none. A store keeps those it has.</summary>
    public int Players { get; init; } = UsualPlayers;

    public const int UsualPlayers = 300;

    /// <summary>What a fresh store's population is made from. A store keeps the population it was given.</summary>
    public int PopulationSeed { get; init; } = UsualPopulationSeed;

    public const int UsualPopulationSeed = 1;

    /// <summary>
    /// Whether the population lives up to <see cref="Clock"/> by itself, looking at it every second of real time. Without,
    /// it lives only when told (<see cref="LocalServer.LiveUntilNow"/>), so that a game played from a script meets the
    /// residents' doings at the same steps every time.
    /// </summary>
    public bool PopulationKeepsTime { get; init; } = true;

    public ChatLimits Chat { get; init; } = new();

    public ILoggerFactory Logging { get; init; } = NullLoggerFactory.Instance;
}
