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
    /// <param name="ofPower">
    /// The share of the stage's recommended power that the party's stats are scaled to; without it, they are
    /// raised by what the party's level expects its gear to add.
    /// </param>
    /// <param name="isFull">Whether every place of the party is taken, whatever the stage's par.</param>
    public static StageOutcome Play(Game game, StageDef stage, float? ofPower = null, bool isFull = false) =>
        Enter(game, stage, ofPower, isFull).Ask(Finish);

    /// <summary>Starts the stage as <see cref="Play"/> does and stands at its first round, with the party's stats set.</summary>
    public static Game Enter(Game game, StageDef stage, float? ofPower = null, bool isFull = false)
    {
        var par = GameWorld.Default.Balance.Par(stage.Level);
        var (index, level, stars, gear, size, power) = (
            stage.Index,
            (int)stage.Level,
            par.Stars,
            par.Gear,
            isFull || par.Party > 3 ? s_roles.Length : 3,
            stage.Power * ofPower
        );
        return game.Do(() =>
        {
            Rng.Seed(index);
            GameData.bBattleAuto = true;
            GameData.SelectedDungeonData.set_Dungeon(index);
            GameData.battlePartyList = [.. s_roles.Take(size).Select(role => Recruit(role, level, stars))];
            UserMain.instance.setPartyCombieData(GameData.battlePartyList);
            NetManager.instance.Send_StgWvLst(index, BattleManager.instance.receive_StageStart);
            Arm(power is { } wanted ? wanted / PowerOf(GameData.battlePartyList) : gear);
        });
    }

    /// <summary>Runs inside the game.</summary>
    public static bool IsDecided =>
        BattleManager.instance.battleState is BattleState.WinEffect or BattleState.LoseEffect;

    /// <summary>The party's battle power as its stats give it, before any boost of the battle.</summary>
    public static float PowerOf(IEnumerable<int> party)
    {
        var weights = TableDataManager
            .Instance.get_BattlePointDataDic()
            .ToDictionary(row => row.Key, row => row.Value.multipleValue);
        return party
            .Select(UserMain.instance.get_UnitData)
            .OfType<UnitData>()
            .Sum(hero =>
                BattlePower.OfStats(
                    weights,
                    hero.get_UnitDataForBattlePoint,
                    hero.unitTableData.heroType == HeroType.APHero ? StatType.AP : StatType.AD
                )
            );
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

    static void Arm(float gear)
    {
        var units = UnitManager.instance;
        Hands.Until(() => BattleManager.instance.battleState == BattleState.InitBattle, "the teams", 30);
        foreach (var hero in units.heroUnitList(0).Concat(units.subHeroUnitList(0)))
        {
            foreach (var stat in s_gearStats)
                hero.reset_InGameUnitData(stat, hero.get_UnitData(stat) * gear);
            // The health that a unit has is no stat of the battle, and starts full.
            hero.Data.set_DirectHp((int)hero.get_UnitData(StatType.MaxHp));
        }
    }

    static StageOutcome Finish()
    {
        var battle = BattleManager.instance;
        double start = Time.Elapsed;
        Hands.Until(() => IsDecided, "a result", Patience);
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
