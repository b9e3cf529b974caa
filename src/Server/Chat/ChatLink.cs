using System.Security.Cryptography;
using System.Text;
using System.Threading.Channels;
using Google.Protobuf;
using Microsoft.AspNetCore.Connections;

namespace Vantorel.Server.Chat;

/// <summary>One chat connection: the greetings, then frames both ways. Anybody may send; nobody waits for a slow reader.</summary>
sealed class ChatLink
{
    const int MaxBacklog = 256;

    static readonly TimeSpan GreetingTimeout = TimeSpan.FromSeconds(10);

    /// <summary>A client sends a heartbeat after two minutes of silence.</summary>
    static readonly TimeSpan IdleTimeout = TimeSpan.FromMinutes(5);

    readonly ConnectionContext connection;
    readonly Channel<byte[]> outbox = Channel.CreateBounded<byte[]>(MaxBacklog);
    readonly Task writing;

    public ChatLink(ConnectionContext connection)
    {
        this.connection = connection;
        writing = WriteOutbox();
    }

    public void Send(VKLChatMessages message)
    {
        if (!outbox.Writer.TryWrite(ChatFrame.Wrap(message)))
            Abort();
    }

    /// <summary>Ends when the peer hangs up, falls silent, greets wrongly or sends what cannot be framed.</summary>
    public async IAsyncEnumerable<VKLChatMessages> Receive(ChatGreetings greetings)
    {
        var input = connection.Transport.Input.AsStream();
        var buffer = new byte[ChatFrame.MaxSize];
        outbox.Writer.TryWrite(Encoding.UTF8.GetBytes(greetings.Server));
        var greeting = buffer.AsMemory(0, ChatGreetings.Size);
        if (
            await Read(input, greeting, greeting.Length, GreetingTimeout) == 0
            || !CryptographicOperations.FixedTimeEquals(greeting.Span, Encoding.UTF8.GetBytes(greetings.Client))
        )
            yield break;

        var frames = new ChatFrameReader();
        var payloads = new Queue<byte[]>();
        while (
            await Read(input, buffer, 1, IdleTimeout) is > 0 and var count
            && frames.Feed(buffer.AsSpan(0, count), payloads.Enqueue)
        )
        while (payloads.TryDequeue(out var payload))
            yield return Parse(payload);
    }

    public void Abort() => connection.Abort();

    public async Task Close()
    {
        outbox.Writer.TryComplete();
        Abort();
        await writing;
    }

    /// <returns>0 when the connection is over.</returns>
    static async Task<int> Read(Stream input, Memory<byte> into, int atLeast, TimeSpan timeout)
    {
        using var patience = new CancellationTokenSource(timeout);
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
