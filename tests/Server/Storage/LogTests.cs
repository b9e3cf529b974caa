using System.Collections.Concurrent;
using System.Globalization;

namespace Vantorel.Server.Tests.Storage;

/// <summary>What requests write to the store's log, read from the log file itself.</summary>
public sealed class LogTests : ServerTest
{
    string Store => Path.Combine(DataFolder, "players.db");

    /// <summary>
    /// The pages the log holds since it last started over, and the salt that changes whenever it does, read from the
    /// file: a frame of this round carries the salt of the header.
    /// </summary>
    (long Frames, long Salt) LogNow()
    {
        const int Header = 32;
        const int Frame = 24 + 4096;
        byte[] log;
        using (var file = new FileStream(Store + "-wal", FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        {
            log = new byte[file.Length];
            file.ReadExactly(log);
        }
        var salt = BitConverter.ToInt64(log, 16);
        var frames = 0;
        while (
            Header + (frames + 1L) * Frame <= log.Length
            && BitConverter.ToInt64(log, Header + frames * Frame + 8) == salt
        )
            frames++;
        return (frames, salt);
    }

    /// <summary>The bytes of pages that the request adds to the log; a request that starts the log over writes first.</summary>
    long Written(Action request)
    {
        var before = LogNow();
        request();
        var after = LogNow();
        return (after.Salt == before.Salt ? after.Frames - before.Frames : after.Frames) * 4096;
    }

    /// <summary>
    /// A player with some 400 letters, which take about 80 KB: a change of goods, letters that come and a letter taken
    /// each add a few pages to the log, not the letters, and every letter is there after the server starts again.
    /// </summary>
    [Fact]
    public void A_change_of_goods_and_letters_that_come_or_go_write_a_few_pages_not_every_letter()
    {
        var client = SignIn();
        Server.Transact(transaction =>
        {
            var player = transaction.Find(client.UserId)!;
            for (var i = 0; i < 400; i++)
                player.Post(PostKind.Gift, ItemStack.Of(PointType.Gold, 1000 + i));
            return 0;
        });
        var letters = Server.Transact(transaction =>
            transaction.QueryRows(
                $"SELECT sum(length(state)) FROM player_parts WHERE player = {client.UserId} AND name LIKE 'Mail%'"
            )[0][0]
        );
        Assert.True(Convert.ToInt64(letters, CultureInfo.InvariantCulture) > 64 * 1024);
        const long Pages = 40 * 1024;

        Assert.InRange(
            Written(() => client.Ask(NetRequest.GetRwdAdv, new { AdvtIdx = ShopRequests.LobbyAdvert })),
            1,
            Pages
        );
        Assert.InRange(Written(() => client.Ask(NetRequest.GetCooponReward, new { CpNum = "HEROCHEST" })), 1, Pages);
        var first = (string)client.Ask(NetRequest.GetPostLst)[JsonKey.PostLst]![0]![0]!;
        Assert.InRange(Written(() => client.Ask(NetRequest.GetPostRecv, new { GbPstIdx = first })), 1, Pages);

        var listed = client.Ask(NetRequest.GetPostLst)[JsonKey.PostLst]!.AsArray().Select(row => (string)row![0]!);
        Restart();
        Assert.Equal(
            listed,
            client.SignInAgain().Ask(NetRequest.GetPostLst)[JsonKey.PostLst]!.AsArray().Select(row => (string)row![0]!)
        );
    }

    /// <summary>
    /// Sixteen players ask at once, as fast as they can, for their whole equipment, each answer of which the store keeps
    /// for a repeat, until more than the log may hold has gone through it twice over, while it never holds more than
    /// 64 MiB. A busy machine takes longer to get there, so the test waits for the amount, not for a time.
    /// </summary>
    [Fact]
    public void A_burst_of_requests_keeps_the_log_within_its_bound()
    {
        const int Clients = 16;
        var clients = Enumerable.Range(0, Clients).Select(_ => SignIn(PreparedAccount.Veteran)).ToArray();
        long passed = 0;
        long peak = 0;
        // The answers kept alone are more than the log may hold, and they are only a part of what it takes.
        const long Enough = 128L << 20;
        using var stop = new CancellationTokenSource();
        var faults = new ConcurrentQueue<string>();
        var threads = clients
            .Select(client => new Thread(() =>
            {
                // A fault of a thread of its own would end the whole run, not this test.
                try
                {
                    while (!stop.IsCancellationRequested)
                        foreach (var request in new[] { NetRequest.GetEquipList, NetRequest.GetMonLst })
                        {
                            var reply = client.Send(request, null);
                            var code = WireClient.CodeOf(reply);
                            // Under load others may hold the store past every attempt: the player sends it again.
                            if (code == (int)Refusal.Busy)
                                continue;
                            if (code != ResultCode.Success)
                                throw new InvalidOperationException($"{request} was refused: {reply.ToJsonString()}");
                            Interlocked.Add(ref passed, reply[JsonKey.Data]!.ToJsonString().Length);
                        }
                }
                catch (Exception exception)
                {
                    faults.Enqueue(exception.ToString());
                    stop.Cancel();
                }
            }))
            .ToList();
        threads.ForEach(thread => thread.Start());
        while (Interlocked.Read(ref passed) < Enough && !stop.IsCancellationRequested)
        {
            peak = Math.Max(peak, new FileInfo(Store + "-wal").Length);
            Thread.Sleep(10);
        }
        stop.Cancel();
        threads.ForEach(thread => thread.Join());

        Assert.Empty(faults);
        Assert.True(peak <= 64L << 20, $"The log grew to {peak >> 20} MiB");
    }
}
