namespace Vantorel.Workshop.Benches;

/// <summary>
/// The difficulty curve, from battles on auto. By world: the share of stages won by a party at the recommended power, the
/// seconds that those battles take, and the share won at half of it. Then the starting party's way through Easy world 1,
/// and the worlds of the story at which it must learn something.
/// </summary>
static class BalanceBench
{
    const float HalfPower = 0.5f;
    const int Attempts = 3;
    const int WorldsAtOnce = 3;
    const int CurveWorlds = 4;
    const int GrindBattles = 6;

    static readonly DungeonType[] s_storyTypes =
    [
        DungeonType.DungeonEasy,
        DungeonType.DungeonNormal,
        DungeonType.DungeonHard,
        DungeonType.DungeonPain,
        DungeonType.DungeonNightmare,
        DungeonType.DungeonHell,
    ];

    [Bench]
    static IEnumerable<Figure> Worlds()
    {
        var worlds = GameWorld
            .Default.Stages.All.Where(stage => s_storyTypes.Contains(stage.Type))
            .GroupBy(stage => (stage.Type, World: StageIndex.World(stage.Index)))
            .OrderBy(world => world.Key)
            .ToList();
        var outcomes = new (List<StageOutcome> Full, List<StageOutcome> Half)[worlds.Count];
        Parallel.For(
            0,
            worlds.Count,
            new ParallelOptions { MaxDegreeOfParallelism = WorldsAtOnce },
            number =>
            {
                using var game = Game.Start(Account.Veteran).EnterLobby();
                outcomes[number] = (
                    [.. worlds[number].Select(stage => StageSoak.Play(game, stage, ofPower: 1))],
                    [.. worlds[number].Select(stage => StageSoak.Play(game, stage, ofPower: HalfPower))]
                );
            }
        );

        for (int number = 0; number < worlds.Count; number++)
        {
            var name = $"balance.{Short(worlds[number].Key.Type)}_{worlds[number].Key.World}";
            var (full, half) = outcomes[number];
            yield return new($"{name}.win_rate", WinRate(full));
            yield return new($"{name}.seconds", full.Average(outcome => outcome.Seconds));
            yield return new($"{name}.half_power_win_rate", WinRate(half));
        }
        var all = outcomes.SelectMany(world => world.Full).ToList();
        yield return new("balance.all.win_rate", WinRate(all));
        var halves = outcomes.SelectMany(world => world.Half).ToList();
        yield return new("balance.all.half_power_win_rate", WinRate(halves));
        // A defeat is either the fall of every hero or the end of the time.
        yield return new("balance.all.time_outs", all.Count(outcome => outcome.TimeOver));
        yield return new("balance.all.half_power_time_outs", halves.Count(outcome => outcome.TimeOver));
        yield return new("balance.all.under_30_seconds", all.Count(outcome => outcome.Seconds < 30));
        yield return new("balance.all.over_90_seconds", all.Count(outcome => outcome.Seconds > 90));
    }

    /// <summary>
    /// The party that a new player has after the tutorial fights on through Easy world 1 with the levels that its battles
    /// give, a stage at most three times.
    /// </summary>
    [Bench]
    static IEnumerable<Figure> Starters()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        var world = GameWorld
            .Default.Stages.All.Where(stage =>
                stage.Type == DungeonType.DungeonEasy && StageIndex.World(stage.Index) == 1
            )
            .OrderBy(stage => stage.Index)
            .ToList();
        int cleared = world.Count(stage => game.Ask(() => UserMain.instance.get_StageStarNum(stage.Index)) > 0);

        int defeats = 0;
        foreach (var stage in world.Skip(cleared))
        {
            bool won = false;
            for (int attempt = 0; attempt < Attempts && !won; attempt++)
            {
                won = Fight(game, stage.Index).Won;
                defeats += won ? 0 : 1;
            }
            if (!won)
                break;
            cleared++;
        }
        var levels = game.Ask(() =>
            UserMain
                .instance.get_monParties(PartyType.MainParty)
                .Select(UserMain.instance.get_UnitData)
                .OfType<UnitData>()
                .Select(hero => hero.level)
                .ToList()
        );
        yield return new("balance.starter.easy_1.stages_cleared", cleared);
        yield return new("balance.starter.easy_1.stages", world.Count);
        yield return new("balance.starter.easy_1.defeats", defeats);
        yield return new("balance.starter.heroes", levels.Count);
        yield return new("balance.starter.average_level", levels.Average());
    }

    /// <summary>
    /// The story played in order by the party that a new player has after the tutorial, on auto, from the real server.
    /// That party has no tag partners and the battle moves it, so without growth it neither tags, moves nor grows: the
    /// first stage it wins with fewer than three stars is the first that asks for one of them, and the first it loses
    /// is where it must grow. Then the same party grows with what its battles give, replaying the stage before one that
    /// it loses, to show that grinding passes every stage of those worlds, and where even that party, which never tags,
    /// first falls short of three stars. A world that is not met counts as one more than the worlds played.
    /// </summary>
    [Bench]
    static IEnumerable<Figure> Curve()
    {
        var story = GameWorld
            .Default.Stages.All.Where(stage =>
                stage.Type == DungeonType.DungeonEasy && StageIndex.World(stage.Index) <= CurveWorlds
            )
            .OrderBy(stage => stage.Index)
            .Select(stage => stage.Index)
            .ToList();
        int beyond = CurveWorlds + 1;

        int skillWorld = beyond,
            lossWorld = beyond,
            threeStars = 0;
        using (var game = Game.Start(Account.AfterTutorial).EnterLobby())
        {
            var start = game.Ask(() => MainParty().ToDictionary(hero => hero.idx, hero => (hero.level, hero.exp)));
            foreach (var stage in story)
            {
                // Whatever the last battle gave is taken back, from the server and from the client.
                foreach (var (hero, (level, exp)) in start)
                    game.Server.SetHeroGrowth(game.PlayerId, hero, level, exp);
                game.Do(() =>
                {
                    foreach (var hero in MainParty())
                        hero.updateUnitData(
                            new()
                            {
                                [JsonKey.MonLv] = (long)start[hero.idx].level,
                                [JsonKey.MonExp] = (long)start[hero.idx].exp,
                            }
                        );
                });
                var (won, stars) = Fight(game, stage);
                if (stars == 3 && skillWorld == beyond)
                    threeStars++;
                if (stars < 3)
                    skillWorld = Math.Min(skillWorld, StageIndex.World(stage));
                if (!won)
                {
                    lossWorld = StageIndex.World(stage);
                    break;
                }
            }
        }
        yield return new("balance.first_skill_world", skillWorld);
        yield return new("balance.first_loss_world_without_growth", lossWorld);
        yield return new("balance.three_stars_before_first_skill", threeStars);

        int cleared = 0,
            defeats = 0,
            grinds = 0;
        int wall = beyond,
            shortWorld = beyond;
        using (var game = Game.Start(Account.AfterTutorial).EnterLobby())
        {
            for (int next = 0; next < story.Count; next++)
            {
                bool won = false;
                for (int attempt = 0; !won && attempt <= GrindBattles; attempt++)
                {
                    if (attempt > 0 && next > 0)
                    {
                        Fight(game, story[next - 1]);
                        grinds++;
                    }
                    (won, int stars) = Fight(game, story[next]);
                    defeats += won ? 0 : 1;
                    if (stars < 3)
                        shortWorld = Math.Min(shortWorld, StageIndex.World(story[next]));
                }
                if (!won)
                {
                    wall = StageIndex.World(story[next]);
                    break;
                }
                cleared++;
            }
            yield return new("balance.growth.stages_cleared", cleared);
            yield return new("balance.growth.stages", story.Count);
            yield return new("balance.growth.defeats", defeats);
            yield return new("balance.growth.grinding_battles", grinds);
            yield return new("balance.growth.wall_world", wall);
            yield return new("balance.growth.first_short_of_three_stars_world", shortWorld);
            yield return new("balance.growth.average_level", game.Ask(() => MainParty().Average(hero => hero.level)));
        }
    }

    static List<UnitData> MainParty() =>
        [
            .. UserMain
                .instance.get_monParties(PartyType.MainParty)
                .Select(UserMain.instance.get_UnitData)
                .OfType<UnitData>(),
        ];

    /// <summary>A stage with the main party, through its report, back to the lobby.</summary>
    static (bool Won, int Stars) Fight(Game game, int stageIndex)
    {
        // Stamina comes back while the player is away.
        game.MoveClock(TimeSpan.FromMinutes(30));
        // The same stage deals the same chances, so that a change of numbers shows in the figures.
        game.Do(() => Rng.Seed(stageIndex))
            .StartStage(stageIndex)
            .Until(() => BattleManager.instance.battleState == BattleState.BattleResultUI, 900, "a result");
        var (won, stars) = game.Ask(() =>
            BattleManager.instance.battleResult == BattleResult.Win
                ? (true, BattleManager.instance.get_StageStar(BattleResult.Win))
                : (false, 0)
        );
        game.Do(() => BattleManager.instance.LeaveBattle()).Until(() => Main.Instance.MainState == MainState.Menu, 60);
        return (won, stars);
    }

    static double WinRate(IEnumerable<StageOutcome> outcomes) => outcomes.Average(outcome => outcome.Won ? 1 : 0);

    static string Short(DungeonType type) => $"{type}".Replace("Dungeon", "").ToLowerInvariant();
}
