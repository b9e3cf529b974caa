using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Vantorel.Protocol.Wire;

/// <summary>A key pair and the text cipher under it: AES-256-CBC with PKCS#7 over UTF-8, written as Base64.</summary>
/// <param name="Key">32 bytes as Base64.</param>
/// <param name="IV">16 bytes as Base64.</param>
public sealed record CipherKeys(string Key, string IV)
{
    const int KeyBytes = 32;
    const int BlockBytes = 16;

    public static CipherKeys Generate() => new(RandomBase64(KeyBytes), RandomBase64(BlockBytes));

    public string Encrypt(string text)
    {
        using var aes = CreateAes();
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(text), Convert.FromBase64String(IV)));
    }

    /// <summary>Text that is not Base64 comes back unchanged, so that a plain error reply can still be read.</summary>
    /// <exception cref="CryptographicException">The text is Base64 but was not encrypted under this pair.</exception>
    [return: NotNullIfNotNull(nameof(text))]
    public string? Decrypt(string? text)
    {
        using var aes = CreateAes();
        var bytes = new byte[text?.Length ?? 0];
        if (string.IsNullOrEmpty(text) || !Convert.TryFromBase64String(text, bytes, out var length))
            return text;
        return Encoding.UTF8.GetString(aes.DecryptCbc(bytes.AsSpan(0, length), Convert.FromBase64String(IV)));
    }

    /// <summary>Keeps the secret out of logs that print a settings record.</summary>
    public override string ToString() => nameof(CipherKeys);

    Aes CreateAes()
    {
        var key = Convert.FromBase64String(Key);
        if (key.Length != KeyBytes)
            throw new ArgumentException($"The key must be {KeyBytes} bytes long.");
        var aes = Aes.Create();
        aes.Key = key;
        return aes;
    }

    static string RandomBase64(int bytes) => Convert.ToBase64String(RandomNumberGenerator.GetBytes(bytes));
}
