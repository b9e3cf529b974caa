/*
 * Checks the chat wire format from both ends: ChatFrame.Wrap puts the magic and a four-byte
 * length, low byte first, before a payload, and ChatFrameReader.Feed finds the payloads again in a
 * stream cut anywhere.
 */
namespace Vantorel.Client.Tests.Chat;

public sealed class ChatFrameTests
{
    [Fact]
    public void Frames_have_the_agreed_bytes()
    {
        var join = new VKLChatMessages
        {
            MessageType = VKLChatMessageType.JoinGuild,
            ChatLoginMessage = new(),
            ChatJoinGuildMessage = new() { GuildID = 5 },
        };

        Assert.Equal(
            "766B020000000863",
            Convert.ToHexString(ChatFrame.Wrap(new VKLChatMessages { MessageType = VKLChatMessageType.Heartbeat }))
        );
        Assert.Equal("766B0800000008012A0032020805", Convert.ToHexString(ChatFrame.Wrap(join)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(2048)]
    [InlineData(100_000)]
    public void Any_cut_of_the_stream_gives_the_same_payloads(int chunkSize)
    {
        byte[][] payloads =
        [
            [1, 2],
            new byte[ChatFrame.MaxPayload],
            [.. "vk"u8],
            [3],
        ];
        // The noise before each frame ends in the first byte of the magic, so the reader must
        // recover from a false start. The payload "vk" is the magic itself and must not be taken
        // for a new header.
        var stream = payloads.SelectMany(payload => (byte[])[0x00, 0x13, 0x76, .. ChatFrame.Wrap(payload)]);
        var reader = new ChatFrameReader();
        List<byte[]> delivered = [];

        Assert.All(stream.Chunk(chunkSize), chunk => Assert.True(reader.Feed(chunk, delivered.Add)));
        Assert.Equal(payloads, delivered);
        Assert.Equal(0, reader.BufPoint);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(ChatFrame.MaxPayload + 1)]
    public void An_impossible_length_ends_the_stream(int length) =>
        Assert.False(new ChatFrameReader().Feed([.. ChatFrame.Magic, .. BitConverter.GetBytes(length)], _ => { }));
}
