/*
 * Loads the tables made from the default GameWorld into TableDataManager and compares the two
 * sides: settings, heroes, skills, equipment, levels, quests and shops. Most checks run over whole
 * tables, so a changed row in the world can fail a test here although no client code has changed.
 * The world's own objects give the expected values, apart from some fixed counts and indexes
 * written into the tests.
 */
namespace Vantorel.Client.Tests.Tables;

/// <summary>What the client makes of the tables is what the world meant by them.</summary>
public sealed class WorldAgreementTests : ClientTest
{
    readonly GameWorld _world = GameWorld.Default;
    readonly TableDataManager _store;

    /// <summary>
    /// The test runner builds the class anew for each test, so the tables are loaded again before
    /// each one.
    /// </summary>
    public WorldAgreementTests() => _store = WorldTables.Load();

    /// <summary>
    /// A rune is listed under the filter of its kind and worn in that kind's slots, so its name, grade and all, names no
    /// other kind: a grade's word that is another kind's would send the player to the wrong filter.
    /// </summary>
    [Fact]
    public void A_runes_name_names_no_other_kind_of_rune()
    {
        // The first word of a kind's label stands for the kind. None and Max only bound the enum
        // and are left out.
        var kinds = Enum.GetValues<RuneType>()
            .Where(kind => kind is > RuneType.None and < RuneType.Max)
            .ToDictionary(kind => kind, kind => TextData.RuneType[(int)kind].Split(' ')[0]);
        var names =
            from rune in _store.DicRuneTable.Values
            from grade in Enumerable.Range(1, (int)RuneGrade.Unique)
            select (rune.runeType, Words: rune.get_RuneNameAddGrade((RuneGrade)grade).Split(' '));
        // Whole words are compared, so a kind's word inside a longer word does not count as a
        // clash.
        Assert.All(
            names,
            named =>
                Assert.DoesNotContain(
                    named.Words,
                    word => kinds.Any(kind => kind.Key != named.runeType && kind.Value == word)
                )
        );
    }

    [Fact]
    public void TheSettingsLandInTheirColumns()
    {
        var rules = _world.Rules;
        // The two lists are matched by position, so a setting added to one needs its partner at
        // the same place in the other. The 10 and the 5 are plain numbers with no rule in the
        // world behind them.
        Assert.Equal(
            [
                rules.ArenaLevel,
                rules.GuildLevel,
                rules.PassDia[1],
                rules.BagExtensionDia,
                rules.SweepLevel,
                rules.GuildDailyBars,
                10,
                5,
            ],
            [
                DefineClass.ARN_ENTER_LEVEL,
                DefineClass.GUD_ENTER_LEVEL,
                DefineClass.MonthPay2RewardNum,
                DefineClass.InvenExpendGoBell,
                DefineClass.SweepingOpenLv,
                DefineClass.GUD_TODAY_MAX_GOBA,
                DefineClass.MAX_WORLDNUM,
                DefineClass.MAX_NEW_WORLDNUM,
            ]
        );
        Assert.All(DefineClass.EpicQuestList, index => Assert.NotNull(_store.get_QuestTableData(index)));
    }

    [Fact]
    public void EveryHeroHasItsSkillsItsWeaponAndItsKeepsake()
    {
        Assert.All(
            _world.Units.Heroes.Where(hero => !hero.IsCommon),
            hero =>
            {
                var row = _store.get_UnitTable(hero.Id);
                Assert.Equal((hero.Name, hero.Role, 5), (row.name, row.attackType, row.maxSkillNum));
                // Weapon types are 128 indexes apart, starting from 4097: type 2 leads to 4097 +
                // 256 = 4353. The row found there must be one that the hero can wear.
                Assert.True(row.equipEnable(_store.get_EquipmentTableData(4097 + 128 * (int)row.weaponType)));
                Assert.NotEmpty(row.getDedicatedEquipTableData(1)!.getStatinfo(10));
                Assert.NotEmpty(row.getDedicatedEquipTableData(1)!.getSkillInfo(10));
            }
        );
    }

    [Fact]
    public void DescriptionsAreFilledInAndGrowWithTheLevel()
    {
        Assert.All(
            _world.Skills.All,
            skill =>
            {
                var row = _store.get_SkillTableData(skill.Id)!;
                // A brace, or a percent sign directly before a letter, is a placeholder left
                // unfilled, while 15% before a space passes. The space between the two texts
                // matters: without it a percent sign ending the first would meet the first letter
                // of the second.
                Assert.DoesNotMatch(@"[{}]|%[A-Za-z]", row.get_InfoText(1) + " " + row.get_SkillUpText(1));
                // Text and cooldown are compared as a pair, because a skill may grow in its
                // cooldown alone without its text showing it.
                if (skill.GainPerLevel > 0 && row.isSkillView)
                    Assert.NotEqual(
                        (row.get_InfoText(1), row.get_coolTime(1)),
                        (row.get_InfoText(10), row.get_coolTime(10))
                    );
            }
        );
    }

    [Fact]
    public void EveryPieceCanBeRefinedToItsLimit()
    {
        Assert.All(
            _store.DicEquipmentTable.Values,
            piece =>
            {
                int limit = _store.get_EquipmentMaxUpgradeNum(piece.grade);
                Assert.InRange(_store.getEquipmnetUpSucessPer(limit, piece.grade, piece.grade), 100, 10000);
                // The lowest value must be at least 0.1 and lie at least 0.05 under the highest,
                // so a piece whose highest value is below 0.15 fails whatever its lowest is.
                Assert.All(
                    Enumerable.Range(0, 3),
                    i => Assert.InRange(piece.statMinValList[i], 0.1f, piece.statMaxValList[i] - 0.05f)
                );
                Assert.All(piece.statList, stat => Assert.True(_store.get_Equipment12UpgadeValue(stat, limit) > 0));
                // The pattern also demands exactly two numbers, so a null or a longer list fails
                // as well.
                Assert.All(
                    piece.get34OpStatList!,
                    stat => Assert.True(piece.get34OpMinMaxValue(stat) is [var min, var max] && min < max)
                );
                if (piece.grade == EquipmentGrade.Set)
                    Assert.True(piece.get12OpTransAddValue(piece.statList[0], 100, 0) > 0);
            }
        );
    }

    [Fact]
    public void LevelsBeginWhereTheServerCountsThem()
    {
        var curve = _world.Balance.HeroLevels;
        var third = _store.get_ExpTableData(3)!;
        // The client's start value for level 3 must be the very amount at which the server's curve
        // reaches level 3, and one point less than unitExp must still be level 3.
        Assert.Equal((3, third.unitStartExp), curve.Advance(0, third.unitStartExp, cap: 30));
        Assert.Equal(3, curve.Advance(0, third.unitExp - 1, cap: 30).Level);
        // At the cap the surplus is dropped: even the largest gain leaves the hero at the start
        // value of level 3.
        Assert.Equal((3, third.unitStartExp), curve.Advance(0, int.MaxValue, cap: 3));
        Assert.Equal(curve.Highest, curve.Advance(0, int.MaxValue, curve.Highest).Level);
    }

    [Fact]
    public void TheTablesAreLinked()
    {
        // The links are checked by following them from one table into another: stage to next
        // stage, hero to the places that drop it, combination to world, quest to its code and
        // title, package to product. The counts 36, 41 and 12 are fixed here and have to change
        // along with the tables.
        int first = StageIndex.Of(DungeonType.DungeonEasy, 1, 1);
        Assert.Equal(first + 1, _store.get_NextStageTable(first));
        Assert.Equal(36, _store.get_WorldTableData(DungeonType.DungeonEasy, 1)!.maxStarNum);
        Assert.Contains(_store.get_UnitTable(22).dropStageList, place => place.dungeonType == DungeonType.DungeonEasy);
        Assert.All(_world.Combinations, c => Assert.Equal(c.World, _store.get_PartyCombieTableData(c.Id)!.worldNum));
        Assert.All(_store.DicQuestTable.Values, quest => Assert.NotNull(quest.questCodeInfo));
        Assert.All([49217, 49281, 49345, 40961], index => Assert.NotNull(_store.get_QuestTableData(index)!.questTitle));
        Assert.Equal(41, _store.InAppProductIDList.Count);
        Assert.Equal(12, _store.get_EpbItemTableData((int)Consumable.WheelTicket)!.itemBoxDataList.Count);
        // chPkgIdx leads from a package to its product in the world, and equal item counts show
        // that no item was lost in reading the row.
        Assert.All(
            _store.PackageShopTableDataList,
            p => Assert.Equal(_world.Shops.Products[p.chPkgIdx].Items.Length, p.itemList.Count)
        );
        Assert.All(
            _store.StagePackageTableDataList,
            p => Assert.Equal(_world.Shops.Products[p.chPkgIdx].Name, p.titleText)
        );
    }
}
