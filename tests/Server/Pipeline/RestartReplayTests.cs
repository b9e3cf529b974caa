using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vantorel.Server.Tests.Pipeline;

public sealed class RestartReplayTests : ServerTest
{
    // Rumble needs rivals.
    protected override int Players => 20;

    /// <summary>
    /// The start of each mode, and the market's listing, sent again after a restart as a client does when its answer was
    /// lost: the same answer comes back and the player is as the first one left it.
    /// </summary>
    [Fact]
    public void A_modes_start_repeated_across_a_restart_is_answered_alike_and_carried_out_once()
    {
        Server.LiveUntilNow();
        var client = SignIn(PreparedAccount.Veteran);
        int[] heroes =
        [
            .. client.Ask(NetRequest.GetMonLst)[JsonKey.MonLst]!
                .AsArray()
                .Select(hero => (int)hero![JsonKey.MonInIdx]!),
        ];
        var piece = Server.Transact(transaction =>
        {
            var owner = transaction.Read(client.UserId)!;
            return owner.Equipment.Values.First(each => MarketRules.MayList(owner, each, transaction.World)).Id;
        });
        client.Ask(NetRequest.GetMazes);
        var highest = (int)client.Ask(NetRequest.GetAbyUserInfos)[JsonKey.AbyUserInfos]![JsonKey.AbyIdx]!;
        var floors = GameWorld
            .Default.Stages.AbyssFloors.Where(floor => !floor.Hell)
            .OrderBy(floor => floor.Floor)
            .ToList();
        var nextFloor = floors[floors.FindIndex(floor => floor.Index == highest) + 1].Index;
        (NetRequest Request, object Body)[] starts =
        [
            (NetRequest.SetRumbPt, new { MonInIdxLst = heroes[..9] }),
            (NetRequest.RumbStart, new { }),
            (NetRequest.EnterMazes, new { MonInLst = heroes[..9] }),
            (NetRequest.AbyStart, new { AbyIdx = nextFloor, MonInLst = heroes[..6] }),
            (
                NetRequest.StgStart,
                new { StgIdx = StageIndex.Of(DungeonType.GuardianTower, 0, 1), MonInLst = heroes[..6] }
            ),
            (
                NetRequest.StgStart,
                new
                {
                    StgIdx = StageIndex.Of(DungeonType.LocalScout, (int)DungeonType.DungeonEasy, 1),
                    MonInLst = heroes[..1],
                }
            ),
            (
                NetRequest.SetTrscItem,
                new
                {
                    ItTp = ItemCode.Of(ItemType.Equip),
                    ItInIdx = piece,
                    BuyMile = 12,
                    SchItemInfos = Array.Empty<int>(),
                    RefCntLst = new[] { 0, 120 },
                }
            ),
        ];
        foreach (var (request, body) in starts)
        {
            var first = client.Ask(request, body);
            var left = Stored(client);
            Restart();
            client.Seq--;
            Assert.True(JsonNode.DeepEquals(first, client.Ask(request, body)), $"{request} is answered alike");
            Assert.True(left == Stored(client), $"{request} is carried out once");
        }
    }

    string Stored(WireClient client) =>
        Server.Transact(transaction =>
            JsonSerializer.Serialize(transaction.Read(client.UserId)!, StoredJson.Default.Player)
        );
}
