/*
 * Serves the maze's requests: look (with paid reset or revive), enter, start a battle and finish
 * it. Each handler first gets the player's walk from MazeRules.Walk, which begins a new one when
 * the old has run out, so even a look can change state. Having no ticket left is what marks the
 * player as entered, so Enter must come before Start, and Start before Finish. The walk's Round
 * ties a battle to the walk it began in.
 */
namespace Vantorel.Server.Maze;

static class MazeRequests
{
    /// <summary>
    /// These two also bound the accepted request values in Look, where 0 stands for a request
    /// without the key.
    /// </summary>
    const int Reset = 1;
    const int Revive = 2;

    /// <summary>The state alone, or a paid reset or revive.</summary>
    [Handles(NetRequest.GetMazes)]
    static void Look(Player player, Request request, Reply reply, Transaction transaction)
    {
        var rules = transaction.World.Rules;
        Require(player.Level >= MazeRules.Dungeon(transaction.World).Opens, Refusal.LevelTooLow);
        var walk = MazeRules.Walk(player, transaction);
        switch (request.Has(JsonKey.RsType) ? request.Int(JsonKey.RsType, Reset, Revive) : 0)
        {
            case Reset:
                // A reset buys the day's ticket again, so it counts among the ticket's purchases.
                Require(MazeRules.HasEntered(player), Refusal.MazeNotEntered);
                // An untouched walk has nothing to undo, so the player isn't charged for resetting
                // it.
                Require(walk.Step > 0 || walk.Fallen.Count > 0, Refusal.BadValue);
                Require(player.TicketPurchasesLeft(MazeRules.Ticket) > 0, Refusal.AtLimit);
                player.Spend(rules.MazeReset);
                player.TicketsBoughtToday[MazeRules.Ticket] =
                    player.TicketsBoughtToday.GetValueOrDefault(MazeRules.Ticket) + 1;
                // Holding a ticket again makes HasEntered false, so the player must go through
                // Enter before the next battle.
                player.Grant(new ItemStack(MazeRules.Ticket, 0, 1));
                // Begin also raises Round, which makes Finish refuse a battle started before the
                // reset.
                MazeRules.Begin(walk, transaction);
                break;
            case Revive:
                Require(walk.Fallen.Count > 0, Refusal.BadValue);
                Require(MazeRules.RevivesLeft(walk, rules) > 0, Refusal.AtLimit);
                player.Spend(rules.MazeRevive);
                walk.RevivesUsed++;
                // One payment raises all the fallen at once; Step stays, so the walk goes on where
                // it was.
                walk.Fallen.Clear();
                break;
        }
        reply[JsonKey.MazeData] = MazeRules.Data(walk, rules);
    }

    /// <summary>Spends the ticket and starts the walk, with the party sent or the one kept from the last walk.</summary>
    [Handles(NetRequest.EnterMazes)]
    static void Enter(Player player, Request request, Reply reply, Transaction transaction)
    {
        Require(player.Level >= MazeRules.Dungeon(transaction.World).Opens, Refusal.LevelTooLow);
        var walk = MazeRules.Walk(player, transaction);
        Require(!MazeRules.HasEntered(player), Refusal.MazeAlreadyEntered);
        var party = request.Has(JsonKey.MonInLst)
            ? request.Ints(JsonKey.MonInLst)
            : player.Parties.GetValueOrDefault(PartyType.Maze) ?? [];
        // With no party sent or kept, the empty array fails here, before the ticket is spent.
        Require(party.Length == MazeRules.PartySize && party.Distinct().Count() == party.Length, Refusal.BadParty);
        Require(party.All(id => id > 0 && player.Heroes.ContainsKey(id)), Refusal.BadParty);

        player.Spend(new ItemStack(MazeRules.Ticket, 0, 1));
        player.Parties[PartyType.Maze] = party;
        walk.Step = 0;
        walk.Fallen.Clear();
        reply[JsonKey.MazeData] = MazeRules.Data(walk, transaction.World.Rules);
    }

    /// <summary>A battle at the next step, for any of its levels, with heroes of the maze party who still stand.</summary>
    [Handles(NetRequest.StartMazes)]
    static void Start(Player player, Request request, Reply reply, Transaction transaction)
    {
        var walk = MazeRules.Walk(player, transaction);
        Require(MazeRules.HasEntered(player), Refusal.MazeNotEntered);
        // Step counts the steps already won, so at MazeSteps there is no next one to fight.
        Require(walk.Step < StageBook.MazeSteps, Refusal.MazeCleared);
        var stage = StageOf(request, transaction.World);
        // The index comes from the request, so it must equal one that StageAt builds for the next
        // step. With Step 1 and level 3 its low seven bits are 2 << 4 | 3 = 35.
        Require(
            Enumerable.Range(1, StageBook.MazeLevels).Any(level => MazeRules.StageAt(walk, level) == stage.Index),
            Refusal.StageLocked
        );

        var maze = player.Parties.GetValueOrDefault(PartyType.Maze) ?? [];
        // Zeros are dropped before counting, so 12, 0, 7 is a party of two.
        var party = request.Ints(JsonKey.MonInLst).Where(id => id != 0).ToList();
        Require(party.Count is > 0 and <= StageRules.MaxHeroes, Refusal.BadParty);
        Require(party.Distinct().Count() == party.Count && party.All(maze.Contains), Refusal.BadParty);
        Require(!party.Any(walk.Fallen.Contains), Refusal.MazeHeroFallen);

        player.Battle = StageRules.Roll(stage, [.. party.Select(player.Hero)], transaction);
        // Kept for Finish to compare, since the walk may begin anew while the battle is being
        // fought.
        player.MazeBattleRound = walk.Round;
        reply[JsonKey.MazeIdx] = stage.Index;
        reply[JsonKey.drLst] = Wire.Map([(1, Items(player.Battle.Loot)), (2, Items(player.Battle.LeaderLoot))]);
        if (request.Has(JsonKey.WavFlg))
            reply[JsonKey.WvLst] = Wire.List(stage.Waves.Select(wave => Wire.List(wave.Columns)));
    }

    /// <summary>Those who fell stay fallen whether the battle was won or lost; a win is the next step.</summary>
    [Handles(NetRequest.EndMazes)]
    static void Finish(Player player, Request request, Reply reply, Transaction transaction)
    {
        var walk = MazeRules.Walk(player, transaction);
        var stage = StageOf(request, transaction.World);
        var stars = request.Int(JsonKey.StgClr, 0, StageRules.MaxStars);
        var kills = request.Has(JsonKey.KillArchive) ? request.Int(JsonKey.KillArchive, 0, int.MaxValue) : 0;
        var fallen = request.Ints(JsonKey.DedMonInIdxLst);
        var battle = player.Battle;
        // Without a battle the left side is null, which equals no index, so the later use of
        // battle is not null.
        Require(battle?.Stage == stage.Index, Refusal.BattleNotStarted);
        Require(player.MazeBattleRound == walk.Round && MazeRules.HasEntered(player), Refusal.MazeWasReset);
        Require(fallen.All(battle!.Heroes.Contains), Refusal.BadParty);
        // Cleared before the reward, so a repeated request finds no battle and can't be paid
        // twice.
        player.Battle = null;
        player.MazeBattleRound = 0;

        walk.Fallen.AddRange(fallen.Distinct().Where(id => !walk.Fallen.Contains(id)));
        // With no stars Step stays, and the same step can be tried again by those still standing.
        if (stars > 0)
        {
            walk.Step++;
            // Reported kills count only up to the number of waves: 40 reported over 3 waves add 3.
            player.Count(QuestGoal.KillMonsters, Math.Min(kills, stage.Waves.Count));
            StageRules.Reward(player, stage, battle, reply, transaction);
        }
        reply[JsonKey.MazeData] = MazeRules.Data(walk, transaction.World.Rules);
    }

    /// <summary>
    /// Looks only among the maze's stages, so an index found nowhere there is refused.
    /// </summary>
    static StageDef StageOf(Request request, GameWorld world) =>
        Require(world.Stages.Maze.Find(request.Int(JsonKey.MazeIdx)), Refusal.Unknown);

    /// <summary>
    /// Rows hold code, id and count, the same order as the prices in MazeRules.Data.
    /// </summary>
    static System.Text.Json.Nodes.JsonArray Items(ItemStack[] items) =>
        Wire.List(items.Select(item => Wire.Row(item.Code, item.Id, item.Count)));
}
