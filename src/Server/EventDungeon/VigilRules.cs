using System.Text.Json.Nodes;

namespace Vantorel.Server.EventDungeon;

/// <summary>
/// The soul tower's defence, open while a vigil event runs: each day counts its clears, and the Vigil prizes are
/// taken one after another once that many clears are made.
/// </summary>
static class VigilRules
{
    public static int WorldIndex => StageIndex.Of(DungeonType.Event, 1, 0);

    public static VigilEventDef? Running(GameWorld world, DateTime now) =>
        world.Vigils.Where(vigil => vigil.IsOpen(now)).LastOrDefault();

    public static IEnumerable<PrizeDef> Steps(GameWorld world) =>
        world.Contests.Prizes[PrizeKind.Vigil].OrderBy(step => step.At);

    /// <summary>{world index: [clears today, clears whose rewards are taken, the end of the day]}.</summary>
    public static JsonObject Progress(Player player, DateTime now) =>
        new()
        {
            [Wire.Text(WorldIndex)] = Wire.Row(
                player.VigilClears,
                player.VigilRewarded,
                Wire.Time(Calendar.NextReset(ShopResetType.Day, now))
            ),
        };

    public static void Cleared(Player player, Reply reply, DateTime now)
    {
        player.VigilClears++;
        reply[JsonKey.EvtStgRwdInfos] = Progress(player, now);
    }
}

static class VigilRequests
{
    [Handles(NetRequest.DayRwdEvtStg)]
    static void Claim(Player player, Request request, Reply reply, Transaction transaction)
    {
        var world = transaction.World;
        Require(request.Int(JsonKey.StgIdx) == VigilRules.WorldIndex, Refusal.Unknown);
        bool take = request.Int(JsonKey.GetFlg, 0, 1) == 1;
        Require(VigilRules.Running(world, transaction.Now) != null, Refusal.EventEnded);
        if (take)
        {
            var step = Require(
                VigilRules.Steps(world).FirstOrDefault(step => step.At > player.VigilRewarded),
                Refusal.AlreadyClaimed
            );
            Require(player.VigilClears >= step.At, Refusal.QuestUnfinished);
            player.VigilRewarded = step.At;
            player.Grant(step.Items);
        }
        reply[JsonKey.EvtStgRwdInfos] = VigilRules.Progress(player, transaction.Now);
    }
}
