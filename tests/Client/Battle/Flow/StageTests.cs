/*
 * Tests the stage manager's reading of waves and drops, its sums over a series of battles, the
 * raid result it sends and the odds of a scouting party. The world tables are loaded before each
 * test because stages and bosses are looked up there. Table rows and server data are written as
 * short JSON texts and go through the parser, and the raid test reads back what the fake server
 * received.
 */
using Vantorel.Client.Tests.Net;

namespace Vantorel.Client.Tests.Battle.Flow;

public sealed class StageTests : LinkTest
{
    static readonly int Stage = StageIndex.Of(DungeonType.DungeonEasy, 1, 5);

    public StageTests() => WorldTables.Load();

    static StageManager Stages => StageManager.instance;

    [Theory]
    [InlineData("", 4, 0)]
    [InlineData(",7", 7, 0)]
    [InlineData(",7,2", 7, 2)]
    public void The_last_columns_of_a_wave_entry_are_optional(string tail, int addedLevel, int ai)
    {
        // The twelve fixed columns give the delay and the level factor in tenths: 15 is 1.5 and 25
        // is 2.5. Without a thirteenth column the added skill level falls back to the 4 already in
        // the row, and without a fourteenth the AI option is 0.
        var monster = new WaveMonData((JsonList)Json.Parse($"[2,3,0,9,15,1,0,0,4,1,0,25{tail}]")!);

        Assert.Equal((1.5f, 2.5f, addedLevel, ai), (monster.delayTime, monster.opLv, monster.addSkLv, monster.aiOpIdx));
    }

    [Fact]
    public void Every_drop_finds_a_monster_and_the_boss_carries_its_own()
    {
        var (gold, ore) = (ItemCode.Of(PointType.Gold), ItemCode.Of(ItemType.EquipMat));
        int boss = TableDataManager.Instance.get_StageTableData(Stage)!.bossMonIndex;
        GameData.SelectedDungeonData.set_Dungeon(Stage);
        // Four monsters in one wave with the boss third, which is why its drops are looked for at
        // index 2.
        var waves = string.Join(',', new[] { 1, 1, boss, 1 }.Select(id => $"[1,1,{id},1,0,1,0,0,1,0,0,0]"));
        Stages.save_StageData(Stage, (JsonList)Json.Parse($"[{waves}]")!, DungeonType.DungeonEasy);

        // The amounts include fewer coins than monsters, none of the ordinary ore, and numbers
        // that four does not divide, so a share lost in rounding would show.
        foreach (var (coins, ores) in new[] { (1, 0), (100, 1), (7, 3), (5000, 9) })
        {
            // Each entry brings its own leading comma, so with no ore the text is empty and the
            // JSON stays valid.
            var ordinary = string.Concat(Enumerable.Repeat($",[{ore},1,1]", ores));
            // List 1 holds the gold and the ordinary ore, list 2 the boss's ore, told apart by its
            // id 2.
            Stages.set_DropData(
                Stage,
                (JsonMap)Json.Parse($$"""{"1":[[{{gold}},0,{{coins}}]{{ordinary}}],"2":[[{{ore}},2,1]]}""")!
            );
            Stages.InitStageData(Stage, DungeonType.DungeonEasy);

            var monsters = Stages.get_WaveList(BattleRound.Round1);
            var drops = monsters.SelectMany(monster => monster.dropItemList).ToLookup(item => item.itemDBType);
            Assert.Equal(coins, drops[ItemDBType.Money].Sum(item => item.itemCount));
            Assert.Equal(ores + 1, drops[ItemDBType.Item].Count());
            Assert.Equal(2, monsters[2].dropItemList[0].itemID);
        }
    }

    [Fact]
    public void A_series_sums_the_gains_of_its_last_battle_too_and_leaves_each_gain_as_it_was()
    {
        (GameData.AutoBattleMaxCount, GameData.AutoBattleCount) = (2, 0);
        // Gold and ore come twice and should be summed, the two pieces of equipment share an id
        // but not an owned index, and the action points are a cost.
        ItemData[] gains =
        [
            new(PointType.Gold, 10),
            new(ItemType.EquipMat, 2, 1),
            new(PointType.Gold, 5),
            new(ItemType.EquipMat, 2, 3),
            new(PointType.ActionPoint, -6),
            new(ItemDBType.Item, ItemType.Equip, 7, ownedIndex: 1),
            new(ItemDBType.Item, ItemType.Equip, 7, ownedIndex: 2),
        ];
        Array.ForEach(gains, Stages.GetItemDataDel);

        // Gold is 10 + 5 and ore 1 + 3, while the equipment stays apart and the cost is left out.
        Assert.Equal([15, 4, 1, 1], Stages.AutoRetryGetItemList.Select(item => item.itemCount));
        Assert.Equal(
            (ItemType.EquipMat, 2),
            (Stages.AutoRetryGetItemList[1].itemType, Stages.AutoRetryGetItemList[1].itemID)
        );
        // The single gains keep their own counts: summing into the first gold item itself would
        // turn its 10 into 15.
        Assert.Equal([10, 1, 5, 3, 1, 1], Stages.GetItemListInfo.Select(item => item.itemCount));
    }

    [Fact]
    public void A_raid_boss_that_ends_healthier_than_it_began_has_taken_no_damage()
    {
        ListServers();
        Stages.setRaidResult(startHp: 900, endHp: 1000);
        Host.RunUntil(() => Server.Received[^1].Path.Contains(nameof(NetRequest.GudBosRaidEnd)), 5);

        // The plain difference would be -100. The fallback of -1 makes a missing key fail too.
        Assert.Equal(0, FakeServer.Body(Server.Received[^1].Text).IntOr(JsonKey.UserDmg, -1));
    }

    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(5000, 0, 40, 0)]
    [InlineData(9_000_000, 1, 92, 0)]
    [InlineData(9_000_000, 5, 100, 40)]
    public void A_scouting_party_stands_by_its_power_and_its_bonuses(
        int power,
        int bonusHeroes,
        float success,
        float great
    )
    {
        // A mask of -1 has every bit set, so each member meets the bonus; 0 lets none meet it.
        int mask = bonusHeroes == 0 ? 0 : -1;
        var stage = new ScoutStageTableData((JsonList)Json.Parse($"""[1,1,1,{mask},{mask},5000,0,"","Ridge"]""")!);
        // The party has at least one member, even in the rows without bonus heroes.
        var party = Enumerable.Range(0, Math.Max(1, bonusHeroes)).Select(_ => new UnitData(1, 1, 0, 1, power));

        var estimate = StageManager.getSocialScoutPartyData(stage, party);

        Assert.Equal(success, estimate.Success, 1);
        Assert.Equal(great, estimate.GreatSuccess, 1);
    }
}
