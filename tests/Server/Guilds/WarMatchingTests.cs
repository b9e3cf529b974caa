namespace Vantorel.Server.Tests.Guilds;

public sealed class WarMatchingTests : ServerTest
{
    /// <summary>
    /// While another request holds a rival guild, a guild in the war is matched on its home's first look and its
    /// member's overview: the matching reads the other guilds as committed and waits for none of them, where it used to
    /// wait out every attempt and fault.
    /// </summary>
    [Fact]
    public void The_days_matching_waits_for_no_guild_that_another_request_holds()
    {
        var (master, guild, members) = NewGuild("Ravens", 4);
        master.Ask(NetRequest.SetGudWarJoin, new { GudIdx = guild, GudWarJoin = 1 });
        var (_, rival, _) = NewGuild("Herons", 4);
        using var holding = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var holder = new Thread(() =>
            Server.Transact(transaction =>
            {
                transaction.Shared.Find<Guild>(rival)!.Notice = "Held a while.";
                holding.Set();
                release.Wait();
                return 0;
            })
        );
        holder.Start();
        holding.Wait();
        try
        {
            var season = master.Ask(NetRequest.GetGudWarInfos)[JsonKey.GudWarSeason]!;
            Assert.Equal("Herons", (string)season[JsonKey.EnmyGudNm]!);
            Assert.Equal(ResultCode.Success, members[0].Try(NetRequest.GetUserInfos));
        }
        finally
        {
            release.Set();
            holder.Join();
        }
    }
}
