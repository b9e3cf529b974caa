using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Vantorel.Server.Members;

/// <summary>One login. The next login of the same player ends it.</summary>
sealed class Visit
{
    const int TokenLength = 48;

    public string TokenDigest { get; set; } = "";

    /// <summary>Where the login came from. The chat, whose login carries no secret, takes only a player from there.</summary>
    public string Address { get; set; } = "";

    /// <summary>The highest sequence number carried out so far.</summary>
    public int LastSeq { get; set; }

    /// <summary>Whether the client has been sent the account section, which it may get only once.</summary>
    public bool IsIntroduced { get; set; }

    public static Visit Open(string address, out string token)
    {
        token = RandomNumberGenerator.GetHexString(TokenLength);
        return new Visit { TokenDigest = Transaction.Digest(token), Address = address };
    }

    public bool Accepts(string token) =>
        CryptographicOperations.FixedTimeEquals(
            MemoryMarshal.AsBytes(Transaction.Digest(token).AsSpan()),
            MemoryMarshal.AsBytes(TokenDigest.AsSpan())
        );
}
