using System.CommandLine;

namespace Vantorel.Workshop.Soaks;

/// <param name="Round">The round in which the battle was decided.</param>
/// <param name="Seconds">From the first frame on the map to the result.</param>
public sealed record StageOutcome(bool Won, int Stars, int Round, bool TimeOver, float Seconds);

/// <summary>Plays stages on auto with a party that is up to each. It fails when one of them reaches no result.</summary>
public static class StageSoak
{
    const float Patience = 900;

    static readonly AttackType[] s_roles =
    [
        AttackType.Tanker,
        AttackType.Archer,
        AttackType.Healer,
        AttackType.DealTanker,
        AttackType.Wizard,
        AttackType.Thief,
    ];

    static readonly StatType[] s_gearStats =
    [
        StatType.MaxHp,
        StatType.Hp,
        StatType.AD,
        StatType.AP,
        StatType.AdDefence,
        StatType.ApDefence,
    ];

    /// <summary>All that can be fought without a screen of their own.</summary>
    public static IEnumerable<StageDef> Stages =>
        GameWorld.Default.Stages.All.Where(stage =>
            stage.Type is not (DungeonType.FirstTutoDungeon or DungeonType.Event)
        );

    public static Command Command()
    {
        var filter = new Argument<string>("filter")
        {
            DefaultValueFactory = _ => "",
            Description = "Part of a dungeon type.",
        };
        var command = new Command("stages", "Plays every stage on auto and prints how each world went.") { filter };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(filter)));
        return command;
    }

    /// <summary>The battle stops short of its report, so the stage need not be open to the player.</summary>
    public static StageOutcome Play(Game game, StageDef stage)
    {
        var par = GameWorld.Default.Balance.Par(stage.Level);
        var (index, level, stars, gear, size) = (
            stage.Index,
            (int)stage.Level,
            par.Stars,
            par.Gear,
            par.Party > 3 ? 6 : 3
        );
        return game.Ask(() =>
        {
            Rng.Seed(index);
            GameData.bBattleAuto = true;
            GameData.SelectedDungeonData.set_Dungeon(index);
            GameData.battlePartyList = [.. s_roles.Take(size).Select(role => Recruit(role, level, stars))];
            UserMain.instance.setPartyCombieData(GameData.battlePartyList);
            NetManager.instance.Send_StgWvLst(index, BattleManager.instance.receive_StageStart);
            return Fight(gear);
        });
    }

    static int Run(string filter)
    {
        int failures = 0;
        var worlds = Stages
            .Where(stage => $"{stage.Type}".Contains(filter, StringComparison.OrdinalIgnoreCase))
            .GroupBy(stage => $"{stage.Type} {StageIndex.World(stage.Index)}");
        foreach (var world in worlds)
        {
            using var game = Game.Start(Account.Veteran).EnterLobby();
            List<StageOutcome> outcomes = [];
            try
            {
                outcomes.AddRange(world.Select(stage => Play(game, stage)));
                Console.WriteLine(
                    $"{world.Key, -20} {string.Concat(outcomes.Select(Mark))}  {outcomes.Average(outcome => outcome.Seconds):0} s"
                );
            }
            catch (Exception exception)
            {
                Console.WriteLine($"{world.Key}-{outcomes.Count + 1} failed: {exception}");
                failures++;
            }
        }
        Console.WriteLine($"A digit is the stars of a win, x a defeat, t a time-out. {failures} failed.");
        return failures == 0 ? 0 : 1;

        static string Mark(StageOutcome outcome) =>
            outcome.Won ? $"{outcome.Stars}"
            : outcome.TimeOver ? "t"
            : "x";
    }

    static int Recruit(AttackType role, int level, int stars)
    {
        var bare = UserMain
            .instance.get_UnitDataDic.Values.Where(hero => hero.unitTableData.attackType == role)
            .ExceptBy(UserMain.instance.get_monParties(PartyType.MainParty), hero => hero.idx)
            .ToList();
        var hero = bare[Rng.Range(0, bare.Count)];
        hero.updateUnitData(
            new()
            {
                [JsonKey.MonLv] = (long)Math.Min(level, TableDataManager.Instance.DicExpTableData.Keys.Max()),
                [JsonKey.MonExp] = 0L,
                [JsonKey.EvIdx] = (long)stars,
            }
        );
        return hero.idx;
    }

    static StageOutcome Fight(float gear)
    {
        var (battle, units) = (BattleManager.instance, UnitManager.instance);
        Hands.Until(() => battle.battleState == BattleState.InitBattle, "the teams", 30);
        foreach (var hero in units.heroUnitList(0).Concat(units.subHeroUnitList(0)))
        foreach (var stat in s_gearStats)
            hero.reset_InGameUnitData(stat, hero.get_UnitData(stat) * gear);

        double start = Time.Elapsed;
        Hands.Until(() => battle.battleState is BattleState.WinEffect or BattleState.LoseEffect, "a result", Patience);
        bool won = battle.battleResult == BattleResult.Win;
        var outcome = new StageOutcome(
            won,
            won ? battle.get_StageStar(BattleResult.Win) : 0,
            (int)battle.battleRound - (won ? 1 : 0),
            battle.bTimeOver,
            (float)(Time.Elapsed - start)
        );
        battle.LeaveBattle();
        Hands.Wait(1);
        return outcome;
    }
}
