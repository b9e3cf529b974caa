namespace Vantorel.Workshop.Benches;

/// <summary>
/// The difficulty curve, from battles on auto. By world: the share of stages won by a party at the recommended power, the
/// seconds that those battles take, and the share won at half of it. Then the starting party's way through Easy world 1.
/// </summary>
static class BalanceBench
{
    const float HalfPower = 0.5f;
    const int Attempts = 3;
    const int WorldsAtOnce = 3;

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
                won = Fight(game, stage.Index);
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

    /// <summary>A stage with the main party, through its report, back to the lobby.</summary>
    static bool Fight(Game game, int stageIndex)
    {
        game.StartStage(stageIndex)
            .Until(() => BattleManager.instance.battleState == BattleState.BattleResultUI, 900, "a result");
        bool won = game.Ask(() => BattleManager.instance.battleResult == BattleResult.Win);
        game.Do(() => BattleManager.instance.LeaveBattle()).Until(() => Main.Instance.MainState == MainState.Menu, 60);
        return won;
    }

    static double WinRate(IEnumerable<StageOutcome> outcomes) => outcomes.Average(outcome => outcome.Won ? 1 : 0);

    static string Short(DungeonType type) => $"{type}".Replace("Dungeon", "").ToLowerInvariant();
}
