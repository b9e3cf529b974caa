/*
 * Answers requests to start, finish and sweep stages, to claim star rewards and to show waves. A
 * normal battle takes two requests: Start has StageRules.Enter check the party, take the fee and
 * roll the loot, and keeps the result in player.Battle; Finish takes it from there and has
 * StageRules.Reward pay it out. Sweeps and combinations run Enter and Reward within one request
 * and leave player.Battle alone. When starting or finishing, an index found among the scouting
 * stages goes to ScoutRules instead.
 */
using System.Text.Json.Nodes;

namespace Vantorel.Server.Stages;

static class StageRequests
{
    [Handles(NetRequest.StgStart)]
    static void Start(Player player, Request request, Reply reply, Transaction transaction)
    {
        // Scouting is looked up before StageOf, and its branch returns without touching
        // player.Battle.
        if (transaction.World.Stages.Scouting.Find(request.Int(JsonKey.StgIdx)) is { } scout)
        {
            ScoutRules.SetOut(
                player,
                scout,
                request.Has(JsonKey.MonInLst) ? request.Ints(JsonKey.MonInLst) : [],
                transaction
            );
            ScoutRules.Tell(player, reply, transaction);
            return;
        }
        var stage = StageOf(request, transaction.World);
        var party = request.Has(JsonKey.MonInLst) ? request.Ints(JsonKey.MonInLst) : [];

        // The prologue is fought with borrowed heroes, for nothing.
        var battle =
            stage.Index == StageIndex.Prologue
                ? new(stage.Index, [], [], [])
                : StageRules.Enter(player, stage, party, transaction);
        // A player has one battle at a time: a new start replaces the one before.
        player.Battle = battle;
        // Stored only after Enter, so a party that it refuses does not replace the saved one.
        if (StageRules.IsStory(stage.Type))
            player.Parties[PartyType.MainParty] = party;

        reply[JsonKey.StgIdx] = stage.Index;
        // Key 1 holds the common loot, gold first, and key 2 the leader's. Both lists are empty
        // for the prologue.
        reply[JsonKey.drLst] = Wire.Map([(1, Items(battle.Loot)), (2, Items(battle.LeaderLoot))]);
        if (request.Has(JsonKey.WavFlg))
            reply[JsonKey.WvLst] = Waves(stage);
    }

    [Handles(NetRequest.StgEnd)]
    static void Finish(Player player, Request request, Reply reply, Transaction transaction)
    {
        var world = transaction.World;
        var stars = request.Int(JsonKey.StgClr, 0, StageRules.MaxStars);
        if (world.Stages.Scouting.Find(request.Int(JsonKey.StgIdx)) is { } scout)
        {
            ScoutRules.Finish(player, scout, stars, reply, transaction);
            ScoutRules.Tell(player, reply, transaction);
            return;
        }
        var stage = StageOf(request, world);
        var kills = request.Int(JsonKey.KillArchive, 0, int.MaxValue);
        var battle = player.Battle;
        // With no battle begun the left side is null, which equals no index, so that is refused as
        // well as a finish for another stage.
        Require(battle?.Stage == stage.Index, Refusal.BattleNotStarted);
        // Cleared whether won or lost, so the same battle cannot be paid out twice.
        player.Battle = null;
        FriendRules.RecordCall(transaction, player, request, reply);

        // The prologue ends with any number of stars, even 0. Elsewhere 0 stars is a defeat:
        // nothing is granted and the fee stays spent.
        if (stage.Index == StageIndex.Prologue)
            player.FinishPrologue();
        else if (stars > 0)
        {
            // Must run before the stars are stored below, since 0 stored stars is what marks a
            // first clear.
            if (player.Stars(stage.Index) == 0)
            {
                player.Grant(stage.FirstClear);
                player.OfferStagePackage(stage.Index);
            }
            // A weaker win keeps the better result: 2 stars after 3 leaves 3.
            player.StageStars[stage.Index] = Math.Max(stars, player.Stars(stage.Index));
            // The client's kill count adds at most the stage's number of waves.
            player.Count(QuestGoal.KillMonsters, Math.Min(kills, stage.Waves.Count));
            StageRules.Reward(player, stage, battle, reply, transaction);
            if (stage.Type == DungeonType.Event)
                VigilRules.Cleared(player, reply, transaction.Now);
        }
    }

    [Handles(NetRequest.StgClear)]
    static void Sweep(Player player, Request request, Reply reply, Transaction transaction)
    {
        var stage = StageOf(request, transaction.World);
        Require(player.Level >= transaction.World.Rules.SweepLevel, Refusal.LevelTooLow);
        Require(player.Stars(stage.Index) == StageRules.MaxStars, Refusal.NotEnoughStars);
        // The ticket comes on top of the stage's own cost, which Enter takes.
        player.Spend(ItemStack.Of(Consumable.SweepTicket));
        StageRules.Reward(
            player,
            stage,
            StageRules.Enter(player, stage, request.Ints(JsonKey.MonInLst), transaction),
            reply,
            transaction
        );
    }

    [Handles(NetRequest.RwdWrd)]
    static void ClaimStarReward(Player player, Request request, GameWorld world)
    {
        var worldIndex = request.Int(JsonKey.WrdIdx);
        Require(StageRules.IsStory(StageIndex.Type(worldIndex)), Refusal.Unknown);
        var rewards = world.Stages.StarRewards(StageIndex.Type(worldIndex)).ToList();
        // Steps arrive counted from 1 and become list positions from 0, which are also the bit
        // numbers in the player's reward bits.
        var step = request.Int(JsonKey.RwdStep, 1, rewards.Count) - 1;
        var taken = player.StarRewardBits.GetValueOrDefault(worldIndex);

        Require(player.WorldStars(worldIndex) >= rewards[step].Stars, Refusal.NotEnoughStars);
        // With bits 0 and 2 taken the value is 5. Step 2 tests bit 1, finds 0, and the next line
        // stores 5 | 2 = 7.
        Require((taken >> step & 1) == 0, Refusal.AlreadyClaimed);
        player.StarRewardBits[worldIndex] = taken | 1 << step;
        player.Grant(rewards[step].Item);
    }

    /// <summary>A combination's dungeon has no start request: it is paid for when it is won.</summary>
    [Handles(NetRequest.RlsStgClr)]
    static void FinishCombination(Player player, Request request, Reply reply, Transaction transaction)
    {
        var stage = CombinationOf(request, transaction.World);
        // The low two bits of the index are the level, the rest the combination: 4098 is level 2
        // of 4096.
        var combination = transaction.World.Combinations[stage.Index & ~3];
        Require(request.Int(JsonKey.ClrFlg) == 1, Refusal.BadValue);
        Require(
            combination.Heroes.All(member => player.Heroes.Values.Any(hero => hero.TableId == member)),
            Refusal.BadParty
        );

        // Enter lets in only the level just above the stored one, so it must run before the level
        // is raised. That also makes every win here a first clear.
        var battle = StageRules.Enter(player, stage, request.Ints(JsonKey.MonInLst), transaction);
        player.CombinationLevels[combination.Id] = stage.Index - combination.Id;
        player.Grant(stage.FirstClear);
        StageRules.Reward(player, stage, battle, reply, transaction);
    }

    [Handles(NetRequest.StgWvLst)]
    static void SendWaves(Player _, Request request, Reply reply, GameWorld world)
    {
        var stage = StageOf(request, world);
        reply[JsonKey.StgIdx] = stage.Index;
        reply[JsonKey.WvLst] = Waves(stage);
    }

    [Handles(NetRequest.GetRlsStg)]
    static void SendCombinationWaves(Player _, Request request, Reply reply, GameWorld world) =>
        reply[JsonKey.WvLst] = Waves(CombinationOf(request, world));

    static StageDef StageOf(Request request, GameWorld world)
    {
        var index = request.Int(JsonKey.StgIdx);
        return Require(world.Stages.All.Find(index), Refusal.Unknown);
    }

    static StageDef CombinationOf(Request request, GameWorld world) =>
        Require(world.Stages.Combinations.Find(request.Int(JsonKey.RlsIdx)), Refusal.Unknown);

    static JsonArray Waves(StageDef stage) => Wire.List(stage.Waves.Select(wave => Wire.List(wave.Columns)));

    static JsonArray Items(ItemStack[] items) =>
        Wire.List(items.Select(item => Wire.Row(item.Code, item.Id, item.Count)));
}
