using System.Net;
using System.Net.Sockets;
using System.Text;
using Google.Protobuf;

namespace Vantorel.Client.Chat;

/// <summary>One TCP connection to the chat server, never reused. It reads on worker threads and calls back on the main thread.</summary>
public sealed class SocketLib(Action greeted, Action<VKLChatMessages> received, Action lost)
{
    const int Max_Datasize = 2048;

    readonly ExpectedAnswers expected = new();
    Socket? socket;
    volatile bool closed;
    volatile bool ended;
    volatile int localPort;
    long framesTaken;

    /// <summary>
    /// This end of the link, once connected, and how many frames have come over it and been handed on; nothing once the
    /// link has ended and its end is handed on.
    /// </summary>
    public (int Port, long Frames)? Heard =>
        localPort > 0 && !closed && !ended ? (localPort, Interlocked.Read(ref framesTaken)) : null;

    public DateTime SendTime { get; private set; } = Clock.Now;

    /// <summary>Nothing has arrived since the last send.</summary>
    public bool AwaitsAnswer { get; private set; }

    public bool CheckConnect => !closed && socket is { Connected: true };

    /// <summary>Returns at once. Every failure, then or later, ends in the lost callback.</summary>
    public void Connect(string host, int port)
    {
        if (socket != null || closed)
            return;
        var link = socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        var greeting = Encoding.UTF8.GetBytes(ClientSettings.Current.ChatGreetings.Server);
        expected.Add();
        Task.Run(() => Run(link, host, port, greeting));
    }

    /// <summary>Without a connection the bytes are dropped.</summary>
    public void BeginSend(byte[] bytes, bool needsAnswer = true)
    {
        if (!CheckConnect)
            return;
        (SendTime, AwaitsAnswer) = (Clock.Now, needsAnswer);
        if (needsAnswer)
            expected.Add();
        _ = Send(socket!, bytes);
    }

    /// <summary>No callback runs after this.</summary>
    public void Close()
    {
        closed = true;
        socket?.Dispose();
        expected.EndAll();
    }

    async Task Run(Socket link, string host, int port, byte[] greeting)
    {
        var reason = "closed by the server";
        try
        {
            await link.ConnectAsync(host, port);
            localPort = (link.LocalEndPoint as IPEndPoint)?.Port ?? 0;
            var chunk = new byte[Max_Datasize];
            if (await ReadGreeting(link, chunk, greeting) && !await ReadFrames(link, chunk))
                reason = "a frame of an impossible length";
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException or ArgumentException)
        {
            reason = exception.Message;
        }
        Post(() =>
        {
            Log.Info($"The chat link has ended: {reason}");
            lost();
        });
        ended = true;
        expected.EndAll();
    }

    /// <summary>Waits for a chunk that starts with the greeting, which may itself be split. What follows it in that chunk is dropped.</summary>
    async Task<bool> ReadGreeting(Socket link, byte[] chunk, byte[] greeting)
    {
        var held = 0;
        while (await link.ReceiveAsync(chunk.AsMemory(held)) is > 0 and var count)
        {
            var soFar = chunk.AsSpan(0, held + count);
            if (soFar.StartsWith(greeting))
            {
                Answer(greeted);
                return true;
            }
            held = greeting.AsSpan().StartsWith(soFar) ? soFar.Length : 0;
        }
        return false;
    }

    /// <returns>False when the stream can no longer be followed.</returns>
    async Task<bool> ReadFrames(Socket link, byte[] chunk)
    {
        var reader = new ChatFrameReader();
        while (await link.ReceiveAsync(chunk) is > 0 and var count)
        {
            Post(() => AwaitsAnswer = false);
            if (!reader.Feed(chunk.AsSpan(0, count), Take))
                return false;
        }
        return true;
    }

    /// <summary>Only a message answers what was sent: a frame that holds none lets the answer still be owed.</summary>
    void Take(byte[] payload)
    {
        try
        {
            var message = VKLChatMessages.Parser.ParseFrom(payload);
            Answer(() => received(message));
        }
        catch (InvalidProtocolBufferException exception)
        {
            Post(() => Log.Warning($"A chat frame holds no message: {exception.Message}"));
        }
        finally
        {
            Interlocked.Increment(ref framesTaken);
        }
    }

    static async Task Send(Socket link, byte[] bytes)
    {
        try
        {
            await link.SendAsync(bytes);
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
        {
            // The reader meets the same broken link and reports it.
        }
    }

    void Answer(Action callback)
    {
        Post(callback);
        expected.EndOldest();
    }

    void Post(Action callback) =>
        Frame.Post(() =>
        {
            if (!closed)
                callback();
        });
}
