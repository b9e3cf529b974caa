/*
 * Pins down how JsonDecode turns loosely typed members into numbers, lists and maps, falling back
 * to zero or null instead of throwing, and how CipherKeys encrypts and decrypts text.
 */
using System.Security.Cryptography;

namespace Vantorel.Client.Tests.Net;

public sealed class DecodingTests
{
    /// <summary>
    /// Halves round to the even neighbour, so 2.5 gives 2 and 3.5 gives 4. 2147483648 is one more
    /// than an int holds and reads as 0.
    /// </summary>
    [Theory]
    [InlineData("2.5", 2)]
    [InlineData("3.5", 4)]
    [InlineData("\" 42 \"", 42)]
    [InlineData("true", 1)]
    [InlineData("null", 0)]
    [InlineData("2147483648", 0)]
    [InlineData("\"x\"", 0)]
    [InlineData("[1]", 0)]
    public void A_member_converts_or_reads_as_zero(string json, int expected) =>
        Assert.Equal(expected, JsonDecode.toInt("a", new JsonMap { ["a"] = Json.Parse(json) }));

    [Theory]
    [InlineData("{}")]
    [InlineData("{\"a\": 3}")]
    [InlineData("{\"a\": null}")]
    public void An_absent_or_mistyped_list_or_map_reads_as_none(string json)
    {
        var map = (JsonMap)Json.Parse(json)!;
        Assert.Null(JsonDecode.toList("a", map));
        Assert.Null(JsonDecode.toDic("a", map));
    }

    [Fact]
    public void A_list_or_map_that_is_there_is_read()
    {
        var map = (JsonMap)Json.Parse("{\"l\": [1], \"m\": {\"x\": 1}}")!;
        Assert.Single(JsonDecode.toList("l", map)!);
        Assert.Equal(1, JsonDecode.toInt("x", JsonDecode.toDic("m", map)));
    }

    [Fact]
    public void The_cipher_is_AES_256_CBC_and_lets_plain_text_through()
    {
        // AES-256 takes a key of 32 bytes and CBC an initialisation vector of 16.
        var keys = new CipherKeys(Convert.ToBase64String(new byte[32]), Convert.ToBase64String(new byte[16]));

        Assert.Equal("yz4jDeUmZWja5qvDUGrLlQ==", keys.Encrypt("héros"));
        Assert.Equal("héros", keys.Decrypt("yz4jDeUmZWja5qvDUGrLlQ=="));
        Assert.Equal("{}", keys.Decrypt("{}"));
        // Four base64 characters hold 3 bytes, which is not a whole 16-byte block.
        Assert.ThrowsAny<CryptographicException>(() => keys.Decrypt("AAAA"));
    }
}
