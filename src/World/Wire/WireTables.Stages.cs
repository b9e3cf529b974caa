/*
 * Turns the stage book into the rows of the dungeon, tower, expedition and combination tables.
 * StageRows is one link in the chain that Rows walks: it answers for the tables it knows and
 * returns null for others, so that the next group is asked. The methods below it supply its
 * sources (StoryWorlds, OfType) or pack a stage's lists into a single text cell (Drops, Monsters).
 * Row flattens nested cells, so the order of arguments is the order of columns.
 */
namespace Vantorel.World.Wire;

partial class WireTables
{
    /// <summary>
    /// The SoulTower rows pass this to Balance.Foe and also write it into two columns, so the unit
    /// named there is the one whose level and evolution are sent.
    /// </summary>
    const int SoulLantern = 3585;

    StageBook Stages => world.Stages;

    /// <summary>
    /// Null means that the table belongs to another group, while an empty sequence is an answer and
    /// ends the search. DailyStage strips the type from each index and drops repeats, so each step
    /// gets one row.
    /// </summary>
    IEnumerable<object[]>? StageRows(TableId table) =>
        table switch
        {
            TableId.World =>
            [
                .. StoryWorlds().Select(story => Row(story.Index, 0, 1, 0, world.Places[story.World.Place].Name)),
                .. Stages
                    .Dungeons.Where(d => d.Type != DungeonType.Maze)
                    .Select(d => Row(d.Index, d.Role, d.Opens, Mask(d.Days), d.Name)),
            ],
            TableId.Stage => Stages.All.Select(s =>
                Row(s.Index, s.Cost, s.MapId, s.Leader, s.Power, Drops(s), Monsters(s), s.Name, s.Waves[0].Level)
            ),
            TableId.EquipDesign => OfType(DungeonType.Equip)
                .Select(s => Row(s.Index, s.Drops[0].OneOf.Select(piece => piece.Id))),
            TableId.WorldStarReward => from story in StoryWorlds()
            from reward in Stages.StarRewards(StageIndex.Type(story.Index)).Index()
            select Row(story.Index, reward.Index + 1, reward.Item.Stars, reward.Item.Item),
            TableId.GuardianTower => OfType(DungeonType.GuardianTower)
                .Concat(OfType(DungeonType.DungeonHell))
                .Select(s => Row(s.Index, s.FirstClear, s.FloorSkill)),
            TableId.DailyStage => OfType(DungeonType.Daily)
                .Select(s => StageIndex.Stage(s.Index))
                .Distinct()
                .Select(step => Row(step, Rules.BattleSeconds, 2, 3)),
            TableId.Maze => Stages.Maze.Select(s => Row(s.Index, s.MapId, s.Leader, s.Power, Monsters(s))),
            TableId.ScoutStage => Stages.Scouting.Select(s =>
                Row(
                    s.Index,
                    // A joint expedition asks each member's hero for the level; one's own, the party's total.
                    s.Type == DungeonType.SocialScout
                        ? s.Level
                        : 3 * s.Level,
                    s.Minutes,
                    Mask(s.Roles),
                    Mask(s.Elements),
                    world.Balance.Power(s.Level),
                    s.HeroExp,
                    Commas(s.Finds.Cast<object>()),
                    s.Name
                )
            ),
            TableId.CombieReward => OneTo(2)
                .Select(type =>
                    Row(
                        type,
                        OneTo(StageBook.CombinationLevels)
                            .Select(level => StageBook.CombinationReward((PartyCombieType)type, level))
                    )
                ),
            TableId.CombieLevel => from level in OneTo(StageBook.CombinationLevels)
            let step = StageBook.CombinationStep(level)
            select Row(level, step.Level, step.Stamina, Balance.HeroExp(step.Level)),
            TableId.CombieDungeon => Stages.Combinations.Select(s =>
                Row(s.Index, s.MapId, s.Leader, (int)s.Level, s.Power, s.Name)
            ),
            TableId.EventDungeonReward => Prizes(PrizeKind.Vigil)
                .Select(p => Row(StageIndex.Of(DungeonType.Event, 1), p.At, p.Items)),
            TableId.SoulTowerStage => [Row(Rules.Vigil)],
            TableId.SoulTower => from stage in OfType(DungeonType.Event)
            let lantern = world.Balance.Foe(SoulLantern, stage.Level)
            select Row(
                StageIndex.Stage(stage.Index),
                SoulLantern,
                lantern.Level,
                lantern.Evolution,
                1,
                0,
                SoulLantern,
                lantern.OptionTenths / 2
            ),
            _ => null,
        };

    /// <summary>
    /// Lists every alternative of every drop as code and id without the count: items (5, 101) and
    /// (5, 102) become "5,101,5,102". A stage without drops gives "0", not an empty cell.
    /// </summary>
    static string Drops(StageDef stage) =>
        Commas(
            stage.Drops.SelectMany(drop => drop.OneOf).Select(item => Row(item.Code, item.Id)).DefaultIfEmpty(Row(0))
        );

    /// <summary>
    /// Repeated units count once, and only the five highest in sort order remain: 7, 3, 7, 1, 9, 4,
    /// 8 gives "3,4,7,8,9".
    /// </summary>
    static string Monsters(StageDef stage) =>
        string.Join(',', stage.Waves.Select(wave => wave.Unit).Distinct().Order().TakeLast(5));

    IEnumerable<StageDef> OfType(DungeonType type) => Stages.All.Where(stage => stage.Type == type);

    /// <summary>
    /// Pairs each difficulty with its worlds. The index carries the difficulty's type, which
    /// WorldStarReward takes out again with StageIndex.Type to find the rewards.
    /// </summary>
    IEnumerable<(int Index, WorldDef World)> StoryWorlds() =>
        Stages.Difficulties.SelectMany(
            Stages.WorldsOf,
            (difficulty, story) => (StageIndex.Of(difficulty.Type, story.NumberOnMap), story)
        );
}
