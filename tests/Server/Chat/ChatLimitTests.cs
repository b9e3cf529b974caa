/*
 * Opens real sockets to the chat server to see whom it admits and when it hangs up. A completed
 * connect proves little, so IsGreeted waits for the full greeting and takes that as admission.
 * Idle time runs on WatchedClock, which the test advances by hand and which counts undisposed
 * timers, so the test can tell when the link is waiting again.
 */
using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Time.Testing;

namespace Vantorel.Server.Tests.Chat;

/// <summary>The chat's limits on connections in all and on silence, on a small cap and a clock of the test's own.</summary>
public class ChatLimitTests : ServerTest
{
    const int Cap = 3;

    readonly WatchedClock _linkClock = new(new DateTimeOffset(2027, 3, 10, 12, 0, 0, TimeSpan.Zero));

    /// <summary>
    /// Limits not set here keep their defaults, which is why the idle test can read its timeout
    /// from a plain ChatLimits.
    /// </summary>
    protected override ChatLimits Chat => new() { Connections = Cap, Clock = _linkClock };

    static readonly IPAddress s_elsewhere = IPAddress.Parse("127.0.0.2");

    [Fact]
    public void Past_the_cap_in_all_a_connection_from_any_address_is_refused_until_another_leaves()
    {
        // Fills the cap exactly, from two addresses, so the refusal that follows cannot be put
        // down to one address holding every place.
        var sockets = new[] { Open(), Open(), Open(s_elsewhere) };
        try
        {
            Assert.All(sockets, socket => Assert.True(IsGreeted(socket)));
            using (var over = Open(s_elsewhere))
                Assert.False(IsGreeted(over));

            // The server counts a connection out once it has seen it close.
            sockets[0].Dispose();
            // Each failed try pauses for 100 ms, so the server gets about five seconds to notice
            // the free place.
            Assert.True(Within(50, () => AdmitsAnother() || Pause()));
        }
        finally
        {
            // The first socket may already be disposed; disposing it again does nothing.
            Array.ForEach(sockets, socket => socket.Dispose());
        }
    }

    [Fact]
    public void A_signed_in_link_quiet_for_longer_than_the_idle_limit_is_dropped_and_one_that_speaks_is_kept()
    {
        var limit = new ChatLimits().IdleTimeout;
        var player = SignIn();
        using var chatter = new ChatTests.Chatter(
            Server,
            player.UserId,
            (string)player.Overview()[JsonKey.Users]![JsonKey.NkNm]!
        );
        // This message must be taken off the link first, or the next read would return it in place
        // of the heartbeat.
        Assert.Equal(1001, chatter.Next()!.ChatResultMessage.ChannelID);

        // One second short of the limit the link must still be alive, and the heartbeat starts the
        // count anew.
        _linkClock.Advance(limit - TimeSpan.FromSeconds(1));
        chatter.Send(new() { MessageType = VKLChatMessageType.Heartbeat });
        Assert.Equal(VKLChatMessageType.Heartbeat, chatter.Next()!.MessageType);

        // The link waits again only once it has answered: the clock passes the limit once its patience runs.
        Assert.True(SpinWait.SpinUntil(() => _linkClock.Running == 1, TimeSpan.FromSeconds(20)));
        _linkClock.Advance(limit);
        Assert.True(chatter.HungUpWithin(TimeSpan.FromSeconds(20)));
    }

    TcpClient Open(IPAddress? from = null)
    {
        // Binding to a given address makes the server see it as the remote one; port 0 lets the
        // system pick a free port.
        var socket = from is null ? new TcpClient() : new TcpClient(new IPEndPoint(from, 0));
        socket.ReceiveTimeout = 20_000;
        socket.Connect(Server.ChatEndPoint);
        return socket;
    }

    bool AdmitsAnother()
    {
        using var socket = Open(s_elsewhere);
        return IsGreeted(socket);
    }

    static bool Within(int tries, Func<bool> attempt)
    {
        for (int tried = 0; tried < tries; tried++)
            if (attempt())
                return true;
        return false;
    }

    /// <summary>
    /// Returns false so that, after a failed attempt, the whole expression still counts as failed.
    /// </summary>
    static bool Pause()
    {
        Thread.Sleep(100);
        return false;
    }

    static bool IsGreeted(TcpClient socket)
    {
        var greeting = new byte[ChatGreetings.Size];
        try
        {
            // A connection closed early yields fewer bytes instead of throwing, so a partial
            // greeting counts as a refusal. A reset or the 20 second timeout arrives as an
            // IOException and counts the same.
            return socket.GetStream().ReadAtLeast(greeting, greeting.Length, throwOnEndOfStream: false)
                == greeting.Length;
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>A fake clock that knows how many of its timers are running: a link arms one while it waits for a frame.</summary>
    sealed class WatchedClock(DateTimeOffset start) : FakeTimeProvider(start)
    {
        int running;

        public int Running => Volatile.Read(ref running);

        /// <summary>
        /// The count goes up on creation and down on disposal; a timer that fires or is changed
        /// remains counted.
        /// </summary>
        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            Interlocked.Increment(ref running);
            return new Watched(base.CreateTimer(callback, state, dueTime, period), this);
        }

        sealed class Watched(ITimer timer, WatchedClock clock) : ITimer
        {
            int disposed;

            public bool Change(TimeSpan dueTime, TimeSpan period) => timer.Change(dueTime, period);

            public void Dispose()
            {
                // The exchange lets only the first disposal lower the count, so repeated calls
                // cannot push it below the true number.
                if (Interlocked.Exchange(ref disposed, 1) == 0)
                    Interlocked.Decrement(ref clock.running);
                timer.Dispose();
            }

            public ValueTask DisposeAsync()
            {
                Dispose();
                return ValueTask.CompletedTask;
            }
        }
    }
}
