using System.Security.Cryptography;
using System.Text;
using System.Threading.Channels;
using Google.Protobuf;
using Microsoft.AspNetCore.Connections;

namespace Vantorel.Server.Chat;

/// <summary>
/// One chat connection: the greetings, then frames both ways. Anybody may send; nobody waits for a slow reader, who
/// loses the oldest frames instead.
/// </summary>
sealed class ChatLink
{
    readonly ConnectionContext connection;
    readonly ChatLimits limits;
    readonly Channel<byte[]> outbox;
    readonly Task writing;
    readonly DateTimeOffset loginBy;
    long framesSent;

    /// <summary>The server's greeting, which goes ahead of the frames and is none of them.</summary>
    byte[]? serverGreeting;

    public ChatLink(ConnectionContext connection, ChatLimits limits)
    {
        this.connection = connection;
        this.limits = limits;
        outbox = Channel.CreateBounded<byte[]>(
            new BoundedChannelOptions(limits.Backlog) { FullMode = BoundedChannelFullMode.DropOldest },
            dropped =>
            {
                if (!ReferenceEquals(dropped, serverGreeting))
                    Interlocked.Decrement(ref framesSent);
            }
        );
        loginBy = limits.Clock.GetUtcNow() + limits.LoginTimeout;
        writing = WriteOutbox();
    }

    /// <summary>Once set, the link may be quiet for as long as a client that heartbeats is.</summary>
    public bool IsSignedIn { get; set; }

    /// <summary>
    /// The frames given to this link to send, less those a slow reader lost: a peer that has read as many has read all
    /// that the server has said to it so far.
    /// </summary>
    public long FramesSent => Interlocked.Read(ref framesSent);

    public void Send(VKLChatMessages message)
    {
        Interlocked.Increment(ref framesSent);
        outbox.Writer.TryWrite(ChatFrame.Wrap(message));
    }

    /// <summary>Ends when the peer hangs up, falls silent, greets wrongly or sends what cannot be framed.</summary>
    public async IAsyncEnumerable<VKLChatMessages> Receive(ChatGreetings greetings)
    {
        var input = connection.Transport.Input.AsStream();
        var buffer = new byte[ChatFrame.MaxSize];
        outbox.Writer.TryWrite(serverGreeting = Encoding.UTF8.GetBytes(greetings.Server));
        var greeting = buffer.AsMemory(0, ChatGreetings.Size);
        if (
            await Read(input, greeting, greeting.Length, limits.LoginTimeout, limits.Clock) == 0
            || !CryptographicOperations.FixedTimeEquals(greeting.Span, Encoding.UTF8.GetBytes(greetings.Client))
        )
            yield break;

        var frames = new ChatFrameReader();
        var payloads = new Queue<byte[]>();
        while (
            await Read(input, buffer, 1, Patience(), limits.Clock) is > 0 and var count
            && frames.Feed(buffer.AsSpan(0, count), payloads.Enqueue)
        )
        while (payloads.TryDequeue(out var payload))
            yield return Parse(payload);
    }

    public void Abort() => connection.Abort();

    TimeSpan Patience() =>
        IsSignedIn ? limits.IdleTimeout : TimeSpan.FromTicks(Math.Max(0, (loginBy - limits.Clock.GetUtcNow()).Ticks));

    public async Task Close()
    {
        outbox.Writer.TryComplete();
        Abort();
        await writing;
    }

    /// <returns>0 when the connection is over.</returns>
    static async Task<int> Read(Stream input, Memory<byte> into, int atLeast, TimeSpan timeout, TimeProvider clock)
    {
        using var patience = new CancellationTokenSource(timeout, clock);
        try
        {
            return await input.ReadAtLeastAsync(into, atLeast, cancellationToken: patience.Token);
        }
        catch (Exception exception) when (exception is IOException or OperationCanceledException)
        {
            return 0;
        }
    }

    static VKLChatMessages Parse(byte[] payload)
    {
        try
        {
            return VKLChatMessages.Parser.ParseFrom(payload);
        }
        catch (InvalidProtocolBufferException)
        {
            return new() { MessageType = VKLChatMessageType.Heartbeat };
        }
    }

    async Task WriteOutbox()
    {
        try
        {
            await foreach (var bytes in outbox.Reader.ReadAllAsync())
                await connection.Transport.Output.WriteAsync(bytes);
        }
        catch (Exception exception) when (exception is IOException or OperationCanceledException)
        {
            Abort();
        }
    }
}
