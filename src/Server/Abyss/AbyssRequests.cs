using System.Text.Json.Nodes;

namespace Vantorel.Server.Abyss;

/// <summary>The abyss tower: the floors, the climb of the running season, its fights and the log of who cleared a floor.</summary>
static class AbyssRequests
{
    /// <summary>How many parties a floor's log lists.</summary>
    const int LoggedClears = 50;

    [Handles(NetRequest.GetAbyUserInfos)]
    static void SendProgress(Player player, Reply reply, Transaction transaction)
    {
        var season = Running(player, transaction);
        Tell(reply, player.AbyssIn(season));
        reply[JsonKey.AbyStgInfoRsTm] = AbyssSeason.Stamp(season, transaction.World);
    }

    [Handles(NetRequest.GetAbyStgInfos)]
    static void SendFloors(Player player, Reply reply, Transaction transaction)
    {
        Require(player.Level >= transaction.World.Rules.AbyssLevel, Refusal.LevelTooLow);
        reply[JsonKey.AbyStageInfos] = AbyssSeason.Floors(transaction.World);
    }

    /// <summary>
    /// Only the next floor is fought for real, without a hero that fell this season; a hell floor takes its heroes'
    /// places out of the season's allowance as it starts, whatever the outcome.
    /// </summary>
    [Handles(NetRequest.AbyStart)]
    static void Start(Player player, Request request, Reply reply, Transaction transaction)
    {
        var world = transaction.World;
        var season = Running(player, transaction);
        var progress = player.AbyssIn(season);
        var floor = FloorOf(request, world);
        Require(floor.Floor == NextFloor(progress, world), Refusal.StageLocked);

        var party = request.Ints(JsonKey.MonInLst);
        var heroes = party.Where(id => id != 0).Select(player.Hero).ToList();
        Require(heroes.Count is > 0 and <= StageRules.MaxHeroes, Refusal.BadParty);
        Require(
            party.Length <= StageRules.MaxPartySlots && heroes.Distinct().Count() == heroes.Count,
            Refusal.BadParty
        );
        Require(!heroes.Any(hero => progress.Fallen.Contains(hero.Id)), Refusal.HeroFallen);
        if (floor.Hell)
        {
            Require(progress.Used + heroes.Count <= world.Rules.AbyssHellHeroes, Refusal.AbyssHeroLimit);
            progress.Used += heroes.Count;
        }
        progress.Fight = new(floor.Index, season, party);

        Tell(reply, progress);
        reply[JsonKey.AbyWaveInfos] = Waves(world.Stages.Abyss[floor.Index]);
        reply[JsonKey.drLst] = Wire.Map([(1, new JsonArray()), (2, new JsonArray())]);
    }

    /// <summary>
    /// Hell keeps those who fell in it for the rest of the season. A win climbs the floor, pays its rewards and its points
    /// and logs the party; a season that ended during the fight refuses the report, and the fight counts for nothing.
    /// </summary>
    [Handles(NetRequest.AbyEnd)]
    static void Finish(Player player, Request request, Reply reply, Transaction transaction)
    {
        var world = transaction.World;
        var fight = player.Abyss.Fight;
        Require(fight is not null && fight.Stage == request.Int(JsonKey.AbyIdx), Refusal.BattleNotStarted);
        Require(
            fight!.Season == request.Int(JsonKey.EvAbyIdx)
                && fight.Season == AbyssSeason.Running(transaction.Now, world.Rules),
            Refusal.AbyssClosed
        );
        Require(request.Ints(JsonKey.MonInLst).SequenceEqual(fight.Heroes), Refusal.BadParty);
        var floor = world.Stages.AbyssFloors[fight.Stage];
        var fallen = request.Ints(JsonKey.DedMonInLst);
        Require(fallen.All(hero => hero != 0 && fight.Heroes.Contains(hero)), Refusal.BadParty);
        Require(floor.Hell || fallen.Length == 0, Refusal.BadValue);
        Require(request.Int(JsonKey.nder, 0, int.MaxValue) >= 0, Refusal.BadValue);
        Require(
            request.Lists(JsonKey.Hkb).All(hero => hero.Length > 0 && fight.Heroes.Contains(hero[0])),
            Refusal.BadParty
        );
        var won = request.Int(JsonKey.StgClr, 0, 1) == 1;

        var progress = player.Abyss;
        progress.Fight = null;
        progress.Fallen.AddRange(fallen.Distinct().Except(progress.Fallen));
        if (won)
        {
            progress.Highest = floor.Index;
            player.Grant(floor.Rewards);
            var heroes = fight.Heroes.Where(id => id != 0).Select(player.Hero).ToList();
            Rank(player, transaction, floor, heroes, transaction.Now);
        }

        Tell(reply, progress);
        reply[JsonKey.AbyStgInfoRsTm] = AbyssSeason.Stamp(fight.Season, world);
    }

    /// <summary>The running season's last parties to clear a floor, the latest first.</summary>
    [Handles(NetRequest.AbyClrRk)]
    static void SendClears(Player player, Request request, Reply reply, Transaction transaction)
    {
        var floor = FloorOf(request, transaction.World);
        var season = AbyssSeason.Running(transaction.Now, transaction.World.Rules);
        reply[JsonKey.AbsClrRankLst] = Wire.List(
            transaction
                .Shared.Top<AbyssClear>(AbyssClear.ScopeOf(season, floor.Index), LoggedClears)
                .Select(clear =>
                    RankingRequests.AbyssRow(player, transaction, clear.PlayerId, clear.Power, clear.At, clear.Heroes)
                )
                .OfType<JsonNode>()
        );
    }

    /// <summary>A practice fight's monsters: any floor reached so far, or the next, for nothing and with no report.</summary>
    [Handles(NetRequest.GetAbyWavInfos)]
    static void SendWaves(Player player, Request request, Reply reply, Transaction transaction)
    {
        var world = transaction.World;
        var progress = player.AbyssIn(Running(player, transaction));
        var floor = FloorOf(request, world);
        Require(floor.Floor <= NextFloor(progress, world), Refusal.StageLocked);
        reply[JsonKey.AbyWaveInfos] = Waves(world.Stages.Abyss[floor.Index]);
    }

    /// <summary>The season's ranking counts the points of every floor cleared in it; the log keeps the party.</summary>
    static void Rank(Player player, Transaction transaction, AbyssFloorDef floor, List<Hero> heroes, DateTime at)
    {
        var season = player.Abyss.Season;
        var scope = RankingEntry.ScopeOf(RankingBoard.AbyssTower, season);
        var entry =
            transaction.Shared.OwnedBy<RankingEntry>(player.Id).FirstOrDefault(found => found.Scope == scope)
            ?? transaction.Shared.Add(
                new RankingEntry
                {
                    Board = RankingBoard.AbyssTower,
                    Season = season,
                    Holder = player.Id,
                }
            );
        entry.Points += floor.Points;
        entry.At = at;
        transaction.Shared.Add(
            new AbyssClear
            {
                PlayerId = player.Id,
                Season = season,
                Stage = floor.Index,
                At = at,
                Power = heroes.Sum(player.PowerOf),
                Heroes = [.. heroes.Select(hero => new[] { hero.TableId, hero.Evolution, hero.Level })],
            }
        );
    }

    static int Running(Player player, Transaction transaction)
    {
        Require(player.Level >= transaction.World.Rules.AbyssLevel, Refusal.LevelTooLow);
        var season = AbyssSeason.Running(transaction.Now, transaction.World.Rules);
        Require(season != 0, Refusal.AbyssClosed);
        return season;
    }

    static AbyssFloorDef FloorOf(Request request, GameWorld world) =>
        Require(world.Stages.AbyssFloors.Find(request.Int(JsonKey.AbyIdx)), Refusal.Unknown);

    static int Number(int stage, GameWorld world) => world.Stages.AbyssFloors.Find(stage)?.Floor ?? 0;

    /// <summary>The number of the floor above the highest cleared; past the top once the top is cleared.</summary>
    static int NextFloor(AbyssProgress progress, GameWorld world) => Number(progress.Highest, world) + 1;

    static void Tell(Reply reply, AbyssProgress progress) =>
        reply[JsonKey.AbyUserInfos] = new JsonObject
        {
            [JsonKey.AbyIdx] = progress.Highest,
            [JsonKey.MonCnt] = progress.Used,
            [JsonKey.DedMonInIdxLst] = Wire.List(progress.Fallen),
        };

    static JsonArray Waves(StageDef stage) => Wire.List(stage.Waves.Select(wave => Wire.List(wave.Columns)));
}
