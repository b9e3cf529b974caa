using Vantorel.Server.Pvp;

namespace Vantorel.Server.Tests.Pvp;

/// <summary>
/// What the arena's look and a rumble's end show of a rival is read as last committed: a request that holds the rival
/// meanwhile (the rival's own fight, the residents' life) keeps them waiting for nothing.
/// </summary>
public class RivalWaitTests : ServerTest
{
    protected override int Players => 20;

    [Fact]
    public void A_look_at_the_arena_and_a_rumbles_end_wait_for_no_rival_that_another_request_holds()
    {
        Server.LiveUntilNow();
        var ada = SignIn(PreparedAccount.Veteran);
        var offered = ada.Ask(NetRequest.GetArn)[JsonKey.ArenaPartnerLists]!.AsObject();
        var rivals = offered.Select(slot => (long)slot.Value![JsonKey.PtnUserID]!).ToList();
        Assert.NotEmpty(rivals);
        var opponent = (long)ada.Ask(NetRequest.RumbStart)[JsonKey.PartnerInfos]![JsonKey.PtnUserID]!;

        using var holding = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var holder = new Thread(() =>
            Server.Transact(transaction =>
            {
                foreach (var id in rivals.Append(opponent))
                {
                    transaction.Peek(id);
                    foreach (var record in transaction.Shared.OwnedBy<ArenaRecord>(id))
                        transaction.Shared.Find<ArenaRecord>(record.Id);
                }
                holding.Set();
                release.Wait();
                return 0;
            })
        );
        holder.Start();
        Assert.True(holding.Wait(TimeSpan.FromSeconds(20)));
        try
        {
            // Waiting for them would end, after a few tries, in "The server is busy".
            Assert.Equal(ResultCode.Success, ada.Try(NetRequest.GetArn));
            Assert.Equal(ResultCode.Success, ada.Try(NetRequest.RumbEnd, new { PtnUserID = opponent, SkirmP = 0 }));
        }
        finally
        {
            release.Set();
            holder.Join();
        }
    }
}
