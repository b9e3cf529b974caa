using System.Buffers.Binary;

namespace Vantorel.Protocol.Chat;

/// <summary>Cuts frames out of a byte stream that arrives in arbitrary chunks. Bytes between frames are dropped.</summary>
public sealed class ChatFrameReader
{
    readonly byte[] processBuffer = new byte[ChatFrame.MaxSize];

    /// <summary>How many bytes wait for the next chunk.</summary>
    public int BufPoint { get; private set; }

    /// <summary>Delivers the payload of each complete frame in order. An empty frame ends the scan until the next chunk.</summary>
    /// <returns>False when the stream cannot be followed any further and the connection must be given up.</returns>
    public bool Feed(ReadOnlySpan<byte> chunk, Action<byte[]> deliver)
    {
        do
        {
            var taken = Math.Min(chunk.Length, processBuffer.Length - BufPoint);
            chunk[..taken].CopyTo(processBuffer.AsSpan(BufPoint));
            BufPoint += taken;
            chunk = chunk[taken..];
            if (!Scan(deliver))
                return false;
        } while (!chunk.IsEmpty);
        return true;
    }

    // A full buffer always starts with garbage, a whole frame or a bad length, so every scan of one makes room or fails.
    bool Scan(Action<byte[]> deliver)
    {
        var rest = processBuffer.AsSpan(0, BufPoint);
        while (rest.Length >= ChatFrame.HeaderSize)
        {
            if (!rest.StartsWith(ChatFrame.Magic))
            {
                rest = rest[1..];
                continue;
            }
            var length = BinaryPrimitives.ReadInt32LittleEndian(rest[ChatFrame.Magic.Length..]);
            if (length is < 0 or > ChatFrame.MaxPayload)
                return false;
            if (rest.Length < ChatFrame.HeaderSize + length)
                break;
            var payload = rest.Slice(ChatFrame.HeaderSize, length);
            rest = rest[(ChatFrame.HeaderSize + length)..];
            if (length == 0)
                break;
            deliver(payload.ToArray());
        }
        rest.CopyTo(processBuffer);
        BufPoint = rest.Length;
        return true;
    }
}
