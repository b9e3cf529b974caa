using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Vantorel.Server.Members;

/// <summary>
/// One login. The next login of the same player ends it, and so does a day without requests, a day as it passes for
/// the player: the game's clock may be moved on by days meanwhile.
/// </summary>
sealed class Visit
{
    const int TokenLength = 48;

    public static readonly TimeSpan Lifetime = TimeSpan.FromDays(1);

    public string TokenDigest { get; set; } = "";

    /// <summary>Where the login came from. The chat, whose login carries no secret, takes only a player from there.</summary>
    public string Address { get; set; } = "";

    /// <summary>The highest sequence number carried out so far.</summary>
    public int LastSeq { get; set; }

    /// <summary>Whether the client has been sent the account section, which it may get only once.</summary>
    public bool IsIntroduced { get; set; }

    /// <summary>The time of the login or of the latest request in it, on the clock that is never moved.</summary>
    public DateTime SeenAt { get; set; }

    public static Visit Open(string address, DateTime now, out string token)
    {
        token = RandomNumberGenerator.GetHexString(TokenLength);
        return new Visit
        {
            TokenDigest = Transaction.Digest(token),
            Address = address,
            SeenAt = now,
        };
    }

    public bool IsLive(DateTime now) => now - SeenAt <= Lifetime;

    public bool Accepts(string token) =>
        CryptographicOperations.FixedTimeEquals(
            MemoryMarshal.AsBytes(Transaction.Digest(token).AsSpan()),
            MemoryMarshal.AsBytes(TokenDigest.AsSpan())
        );
}
