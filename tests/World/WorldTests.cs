/*
 * Tests the game's content tables with xUnit, in two ways. One theory copies the tables to a
 * temporary folder, breaks a single row and expects loading to stop with a `ContentException` that
 * names the place and the problem. The other tests take the world from `GameWorld.Default` or read
 * the story and text files directly, and check rules that span many rows: rising power, varied
 * foes, maps, waves, summon odds, portraits, wording and elements. Many of them collect a whole
 * list first and assert on it at the end, and none needs another to have run before it.
 */
namespace Vantorel.World.Tests;

public sealed class WorldTests
{
    static GameWorld World => GameWorld.Default;

    /// <summary>
    /// Each row gives a table, a piece of text that it holds, the text to put in its place and
    /// words that the error must contain. The change has to break one rule and leave the rest of
    /// the row readable: "3,Ishara" turned into "2,Ishara" takes a number already in use, and "0 0
    /// 80" turned into "0 0 70" leaves the odds ten short.
    /// </summary>
    [Theory]
    [InlineData("units/heroes.csv", "Tansy,the Matchgirl,Fire", "Tansy,the Matchgirl,Flame", "is no value for Element")]
    [InlineData("units/heroes.csv", "3,Ishara", "2,Ishara", "is already used at")]
    [InlineData("stages/worlds.csv", "516 517 518", "516 517 999", "there is no unit 999")]
    [InlineData(
        "stages/worlds.csv",
        ",None None None Stones",
        ",None None None Bridge",
        "Gloomcap has no map with Bridge"
    )]
    [InlineData("shops/goods.csv", "Equip:8334", "Equip:8000", "there is no Equip 8000")]
    [InlineData("shops/summons.csv", "Dia 1500,0 0 80", "Dia 1500,0 0 70", "do not add up")]
    [InlineData("quests/story.csv", "ClearStage,1 1 9,", "ClearStage,1 1 13,", "there is no stage")]
    [InlineData("rules.csv", "Friends,30", "Friends,30,40", "a name and a value")]
    [InlineData("units/monsters.csv", "Brute,1.9,255", "Brute,1.9,1", "is already used at")]
    [InlineData("events/event-quests.csv", "11,2,2,,WinStory,8", "11,2,2,,WinBattle,8", "share one count")]
    [InlineData(
        "events/event-quests.csv",
        "12,1,1,Day 1 Complete,,",
        "12,1,1,Day 1 Complete,Login,",
        "no goal of its own"
    )]
    [InlineData(
        "events/drops.csv",
        "StoryMode_ALL,20,1,Ele",
        "StoryMode_ALL,20,1,Combie",
        "combinations is not offered"
    )]
    [InlineData("events/summons.csv", ",6 14,", ",6 999,", "there is no hero 999")]
    public void ABrokenRowIsReportedWithItsFileAndLine(string file, string good, string broken, string problem)
    {
        var copy = Directory.CreateTempSubdirectory().FullName;
        try
        {
            string tables = ContentFolder.PathOf("tables");
            // The whole tree is copied, not just the table to be broken, because rows are checked
            // against other tables: a stage that names unit 999 is wrong only beside the list of
            // units.
            foreach (string path in Directory.EnumerateFiles(tables, "*.csv", SearchOption.AllDirectories))
            {
                var target = new FileInfo(Path.Combine(copy, Path.GetRelativePath(tables, path)));
                // `File.Copy` does not make missing folders, so "units" or "stages" must exist
                // first; creating one that is already there does nothing.
                target.Directory!.Create();
                File.Copy(path, target.FullName);
            }
            string[] lines = File.ReadAllLines(Path.Combine(copy, file));
            // Only the first line that holds the text is changed. If none does, the index is -1
            // and the next statement throws, so an edit to one of these rows in the tables needs
            // the same edit in the data above.
            int line = Array.FindIndex(lines, text => text.Contains(good));
            lines[line] = lines[line].Replace(good, broken);
            File.WriteAllLines(Path.Combine(copy, file), lines);

            var error = Assert.Throws<ContentException>(() => new GameWorld(copy));

            // The index counts from 0 and the reported line from 1, so index 4 is expected as
            // ":5". The place is given under content/tables even though the world was loaded from
            // the temporary copy.
            Assert.Equal($"content/tables/{file}:{line + 1}", error.Place);
            Assert.Contains(problem, error.Problem);
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    [Fact]
    public void EveryStoryStageAsksForNoLessThanTheOneBefore()
    {
        // `GroupBy` keeps the order of `Stages.All` within each group, so comparing the powers
        // with their sorted selves tests that order. Powers of 100, 100, 120 pass, while 100, 120,
        // 110 fail against 100, 110, 120.
        foreach (
            var difficulty in World
                .Stages.All.Where(stage => stage.Index != StageIndex.Prologue)
                .GroupBy(stage => stage.Type)
        )
        {
            if (World.Stages.Difficulties.Find(difficulty.Key) != null)
                Assert.Equal(difficulty.Select(stage => stage.Power).Order(), difficulty.Select(stage => stage.Power));
        }
    }

    [Fact]
    public void EveryStageOfAWorldFieldsItsOwnMixOfFoes()
    {
        var story = World.Stages.All.Where(stage =>
            stage.Index != StageIndex.Prologue && World.Stages.Difficulties.Find(stage.Type) != null
        );
        // Grouping by type and world together keeps the same world at two difficulties apart, so
        // their line-ups may match.
        foreach (var world in story.GroupBy(stage => (stage.Type, StageIndex.World(stage.Index))))
        {
            var stages = world.OrderBy(stage => stage.Index).ToList();
            Assert.Distinct(stages.Select(LineUp));
            // Pairs each stage with the next, 1 with 2 and then 2 with 3. Neighbours must differ
            // in the kinds of foe, not just in how many of each; stages further apart may share
            // their kinds as long as their line-ups differ.
            foreach (var (before, after) in stages.Zip(stages.Skip(1)))
                Assert.NotEqual(Kinds(before), Kinds(after));
        }

        // Sorted with repeats kept, so waves of units 5, 3, 5 read "3 5 5" here and "3 5" in
        // `Kinds`; the order in which the waves come makes no difference.
        static string LineUp(StageDef stage) => string.Join(' ', stage.Waves.Select(wave => wave.Unit).Order());

        static string Kinds(StageDef stage) =>
            string.Join(' ', stage.Waves.Select(wave => wave.Unit).Distinct().Order());
    }

    [Theory]
    [InlineData(1, 4, Landmark.Bridge)] // Miller's Bridge
    [InlineData(1, 8, Landmark.Stones)] // The Leaning Stones
    [InlineData(1, 1, Landmark.None)]
    [InlineData(11, 9, Landmark.Bridge)] // The Rope Town III, on the second map
    public void AStageIsFoughtBesideWhatItsNamePromises(int world, int number, Landmark landmark)
    {
        var chapter = World.Worlds[world];
        var type = chapter.Map == WorldMapType.OldWorld ? DungeonType.DungeonEasy : DungeonType.DungeonPain;
        // The stage index wants the world's number on its own map, not its place in `Worlds`,
        // which is why `NumberOnMap` is passed instead of `world`.
        var stage = World.Stages.All[StageIndex.Of(type, chapter.NumberOnMap, number)];
        Assert.Equal(landmark, World.Places[chapter.Place].LandmarkOn(stage.MapId));
        Assert.Contains(stage.MapId, World.Places[chapter.Place].MapIds);
    }

    /// <summary>
    /// Whole-number division drops the last digit: with a first map of 11, ids 11 to 19 give 1 and
    /// pass, while 21 gives 2 and fails.
    /// </summary>
    [Fact]
    public void EveryMapBelongsToOnePlaceAndAStoryMapKeepsToItsWorldsTens()
    {
        Assert.Distinct(World.Places.SelectMany(place => place.MapIds));
        // The client reads a story world from the tens of its map ids.
        foreach (var chapter in World.Worlds)
            Assert.All(
                World.Places[chapter.Place].MapIds,
                id => Assert.Equal(World.Places[chapter.Place].FirstMap / 10, id / 10)
            );
    }

    [Fact]
    public void PlainStagesOfAWorldTakeItsPlainMapsInTurn()
    {
        // Lantern Hill Road, Hare Meadow and Blossom Lane: the stages between them have sights of their own.
        var maps = ((int[])[1, 2, 5]).Select(number =>
            World.Stages.All[StageIndex.Of(DungeonType.DungeonEasy, 1, number)].MapId
        );
        // Stage 5 takes map 13, not 15: the stages between use up none of the plain maps.
        Assert.Equal([11, 12, 13], maps);
    }

    [Fact]
    public void WavesComeInOrderAndNeverShareASpot()
    {
        Assert.All(
            World.Stages.All.Concat(World.Stages.Maze).Concat(World.Stages.Combinations),
            stage =>
            {
                // The sort is stable, so waves with equal round and delay may stand in any order.
                // A spot may be used again at another round or delay, as the next check takes all
                // three together.
                Assert.Equal(stage.Waves.OrderBy(wave => (wave.Round, wave.Delay)), stage.Waves);
                Assert.Distinct(stage.Waves.Select(wave => (wave.Round, wave.Delay, wave.Position)));
                Assert.All(
                    stage.Drops.SelectMany(drop => drop.OneOf).Concat(stage.FirstClear),
                    item => Assert.True(World.Exists(item))
                );
                // An empty choice would vanish when the drops are flattened above, so it needs a
                // check of its own.
                Assert.All(stage.Drops, drop => Assert.NotEmpty(drop.OneOf));
            }
        );
    }

    [Fact]
    public void SummonsKeepToTheirOdds()
    {
        var summon = World.Shops.Summons.First(summon =>
            summon is { Type: GatChaType.Dia, Yields: GatChaRewardType.Unit }
        );
        // The fixed seed gives the same draws on every run, so the result does not change by
        // chance.
        var dice = new Random(1);
        var stars = Enumerable
            .Range(0, 10_000)
            .CountBy(_ =>
                World.Units.Heroes[World.Shops.Draw(summon, ShopBook.RollGrade(summon, dice), dice).Id].Stars
            );
        // With 10,000 draws, dividing a count by 100 gives a percentage: 7,950 heroes of three
        // stars make 79.5, held against `Odds[2]` and allowed to stray by one point.
        Assert.All(stars, drawn => Assert.Equal(summon.Odds[drawn.Key - 1], drawn.Value / 100.0, tolerance: 1));
    }

    /// <summary>The talk box pictures portrait numbers from 1 to 255 only.</summary>
    [Fact]
    public void EverySpeakerOfTheStoriesHasAPortraitTheTalkBoxShows()
    {
        // A speech starts with a capital letter and runs to the first colon. Names that match no
        // unit come back null and are dropped by `OfType`.
        var speakers = Directory
            .EnumerateFiles(ContentFolder.PathOf("stories"), "*.story")
            .SelectMany(File.ReadLines)
            .Select(line => System.Text.RegularExpressions.Regex.Match(line, "^([A-Z][^:]*):"))
            .Where(speech => speech.Success)
            .Select(speech => speech.Groups[1].Value)
            .Distinct()
            .Select(name => World.Units.All.FirstOrDefault(unit => unit.Name == name))
            .OfType<UnitDef>()
            .ToList();

        // `Assert.All` passes on an empty list, so a known speaker shows that the search found
        // something.
        Assert.Contains(speakers, unit => unit.Name == "General Ash");
        Assert.All(speakers, unit => Assert.InRange(unit.Portrait, 1, 255));
        // Looking the portrait up must lead back to the very same unit, so two speakers cannot
        // share one number.
        Assert.All(speakers, unit => Assert.Same(unit, World.Units.ByPortrait[unit.Portrait]));
    }

    /// <summary>
    /// What players read says what happened in words: no text of the banks, the refusals or the rule pages carries a bare
    /// code ("( 302 )", "(301)") or a name from the code (a state such as "GameLoginWait").
    /// </summary>
    [Fact]
    public void No_text_for_players_shows_a_bare_code_or_a_name_from_the_code()
    {
        // Only the last tab-separated column is checked; the pages below are checked as whole
        // lines.
        var banks = Directory
            .EnumerateFiles(ContentFolder.PathOf("text/en"), "*.tsv")
            .SelectMany(file => File.ReadLines(file).Select(line => (file, text: line.Split('\t').Last())));
        var pages = Directory
            .EnumerateFiles(ContentFolder.PathOf("resources/LocalTxt/en"))
            .SelectMany(file => File.ReadLines(file).Select(line => (file, text: line)));
        // The second half needs two or more capitalised parts run together, each with a small
        // letter: "GameLoginWait" matches, "Game" and "HP" do not.
        var codeLike = new System.Text.RegularExpressions.Regex(@"\(\s*\d+\s*\)|\b[A-Z][a-z]+(?:[A-Z][a-z]+)+\b");
        var faults = banks
            .Concat(pages)
            .Where(entry => codeLike.IsMatch(entry.text.Replace("\"IDX\"", "").Replace("\"Text\"", "")))
            .Select(entry => $"{Path.GetFileName(entry.file)}: {entry.text}")
            .ToList();
        Assert.Empty(faults);
    }

    /// <summary>
    /// Shares are compared to three decimals, which absorbs float rounding. `Single` throws unless
    /// exactly one monster bears the name.
    /// </summary>
    [Theory]
    [InlineData("Magmaw", Element.Ice, 1.3f)]
    [InlineData("Magmaw", Element.Wind, 0.7f)]
    [InlineData("Magmaw", Element.Dark, 1)]
    [InlineData("The Blinding Idol", Element.Dark, 1.3f)]
    [InlineData("The Blinding Idol", Element.Light, 1)]
    [InlineData("Oakling", Element.Wind, 1)] // its heartwood lets wind through
    [InlineData("Oakling", Element.Ice, 0)] // and nothing else, whatever the advantage
    [InlineData("Oakling", Element.Fire, 0)]
    public void A_monster_takes_a_share_of_a_hit_by_the_attackers_element_and_its_own_aura(
        string name,
        Element attacker,
        float share
    ) => Assert.Equal(share, World.Units.Monsters.Single(unit => unit.Name == name).HarmShare(attacker), 3);

    [Fact]
    public void Every_days_raid_boss_can_be_wounded_by_every_element()
    {
        // Casts five consecutive numbers starting at `Fire`, so it relies on the elements being
        // numbered without a gap.
        var elements = Enumerable.Range((int)Element.Fire, 5).Select(element => (Element)element).ToList();
        // Only a share of exactly 0 counts as shut; a weakened hit such as 0.7 still wounds.
        var shut = World
            .Contests.Raids.Select(raid => World.Units.Monsters[raid.Boss])
            .SelectMany(boss =>
                elements.Where(element => boss.HarmShare(element) == 0).Select(e => $"{boss.Name}: {e}")
            );
        Assert.Empty(shut);
    }
}
