using System.Net;
using System.Net.Sockets;

namespace Vantorel.Workshop.Driving;

/// <summary>
/// Stands between the game and a chat server and hands on the server's frames in awkward pieces: each frame comes after
/// stray bytes and a frame that holds no message, joined with them in one write, and cut in two after its first bytes.
/// What the game says goes on unchanged. It lives outside the game.
/// </summary>
public sealed class ChatRelay : IDisposable
{
    static readonly byte[] Noise = [.. "noise"u8, .. ChatFrame.Wrap([0xFF, 0xFF])];
    static readonly TimeSpan ShortPause = TimeSpan.FromMilliseconds(20);

    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly IPEndPoint server;
    readonly TimeSpan pause;
    readonly CancellationTokenSource stop = new();

    /// <param name="pause">Between the two pieces of a frame; a loaded machine makes it long.</param>
    public ChatRelay(IPEndPoint server, TimeSpan? pause = null)
    {
        (this.server, this.pause) = (server, pause ?? ShortPause);
        listener.Start();
        _ = AcceptAll();
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    /// <summary>How many of the server's frames have been handed on.</summary>
    public int FramesHandedOn => framesHandedOn;

    int framesHandedOn;

    public void Dispose()
    {
        stop.Cancel();
        listener.Dispose();
    }

    async Task AcceptAll()
    {
        while (!stop.IsCancellationRequested)
        {
            Socket game;
            try
            {
                game = await listener.AcceptSocketAsync(stop.Token);
            }
            catch (Exception exception) when (exception is OperationCanceledException or SocketException)
            {
                return;
            }
            _ = Relay(game);
        }
    }

    async Task Relay(Socket game)
    {
        using var _ = game;
        using var upstream = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        game.NoDelay = true;
        try
        {
            await upstream.ConnectAsync(server, stop.Token);
            var up = Copy(game, upstream);
            var down = HandOn(upstream, game);
            await Task.WhenAny(up, down);
        }
        catch (Exception exception) when (exception is OperationCanceledException or SocketException or IOException)
        {
            // Either end has gone; the game sees its link close and tries again.
        }
    }

    async Task Copy(Socket from, Socket to)
    {
        var buffer = new byte[4096];
        int count;
        while ((count = await from.ReceiveAsync(buffer, stop.Token)) > 0)
            await to.SendAsync(buffer.AsMemory(0, count), stop.Token);
    }

    async Task HandOn(Socket from, Socket to)
    {
        // The greeting is not framed.
        var greeting = new byte[ChatGreetings.Size];
        await ReadExactly(from, greeting);
        await to.SendAsync(greeting.AsMemory(0, 7), stop.Token);
        await Task.Delay(ShortPause, stop.Token);
        await to.SendAsync(greeting.AsMemory(7), stop.Token);

        var reader = new ChatFrameReader();
        var buffer = new byte[ChatFrame.MaxSize];
        int count;
        while ((count = await from.ReceiveAsync(buffer, stop.Token)) > 0)
        {
            List<byte[]> frames = [];
            if (!reader.Feed(buffer.AsSpan(0, count), payload => frames.Add(ChatFrame.Wrap(payload))))
                return;
            foreach (var frame in frames)
            {
                const int cut = ChatFrame.HeaderSize - 2;
                await to.SendAsync((byte[])[.. Noise, .. frame.AsSpan(0, cut)], stop.Token);
                await Task.Delay(pause, stop.Token);
                await to.SendAsync(frame.AsMemory(cut), stop.Token);
                Interlocked.Increment(ref framesHandedOn);
            }
        }
    }

    async Task ReadExactly(Socket from, byte[] into)
    {
        for (var read = 0; read < into.Length; )
        {
            var count = await from.ReceiveAsync(into.AsMemory(read), stop.Token);
            if (count == 0)
                throw new IOException("The server closed the link.");
            read += count;
        }
    }
}
