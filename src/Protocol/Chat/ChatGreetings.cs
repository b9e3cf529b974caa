using System.Security.Cryptography;

namespace Vantorel.Protocol.Chat;

/// <summary>The two unframed texts that open a chat connection, each <see cref="Size"/> bytes of UTF-8. The server speaks first.</summary>
public sealed record ChatGreetings(string Server, string Client)
{
    public const int Size = 19;

    public static ChatGreetings Generate() =>
        new(RandomNumberGenerator.GetHexString(Size), RandomNumberGenerator.GetHexString(Size));

    /// <summary>Keeps the secret out of logs that print a settings record.</summary>
    public override string ToString() => nameof(ChatGreetings);
}
