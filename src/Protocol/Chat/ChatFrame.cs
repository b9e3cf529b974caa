/*
 * Builds outgoing chat frames and holds the layout that ChatFrameReader uses to cut incoming ones.
 */
using System.Buffers.Binary;
using Google.Protobuf;

namespace Vantorel.Protocol.Chat;

/// <summary>A frame is "vk", the payload's length as a little-endian int32, and the payload.</summary>
public static class ChatFrame
{
    public const int HeaderSize = 6;
    /// <summary>
    /// Also the size of the reader's buffer, so the largest frame just fits.
    /// </summary>
    public const int MaxSize = 20_480;
    public const int MaxPayload = MaxSize - HeaderSize;

    public static ReadOnlySpan<byte> Magic => "vk"u8;

    public static byte[] Wrap(IMessage message) => Wrap(message.ToByteArray());

    /// <summary>
    /// The payload must not exceed MaxPayload, or ChatFrameReader gives up the stream.
    /// </summary>
    public static byte[] Wrap(ReadOnlySpan<byte> payload)
    {
        var frame = new byte[HeaderSize + payload.Length];
        Magic.CopyTo(frame);
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(Magic.Length), payload.Length);
        payload.CopyTo(frame.AsSpan(HeaderSize));
        return frame;
    }
}
