/*
 * Owns the shared instance and sends each incoming table to the code that reads it. For each
 * table, loadData checks that there are rows, asks LoaderOf for the loader of that id, runs it,
 * and records the table through SetRefTime if nothing failed. Tables that belong to other
 * managers, such as those of the arena or the guild, pass through the same route, but their rows
 * are handed on instead of being kept here. The loaders in the other parts of the class share the
 * helper GetOrAdd.
 */
namespace Vantorel.Client.Tables;

/// <summary>
/// The store of every game table. The title flow hands it the tables in ascending order of id, so a loader may rely
/// on all lower ones, and then has them linked by <see cref="updateTableData"/>. Lookups share the store's rows.
/// </summary>
public sealed partial class TableDataManager
{
    /// <summary>
    /// Null before the first use and again after ReleaseTableData; Instance creates a new, empty
    /// store whenever it finds null here.
    /// </summary>
    static TableDataManager? _pMain;

    public static TableDataManager Instance => _pMain ??= new();

    public Dictionary<StringConstType, string> DicStringConstData { get; } = [];

    /// <summary>
    /// Drops just the reference. Code that still holds the old store goes on reading its old rows,
    /// while the next use of Instance gets an empty one whose tables have to be loaded again.
    /// Limits that loaders wrote to DefineClass are static and are not reset here.
    /// </summary>
    public static void ReleaseTableData() => _pMain = null;

    /// <summary>Loads one table object of a reply or of the cache, then caches it.</summary>
    /// <exception cref="InvalidDataException">A row is malformed; the message names the table and the row.</exception>
    public void loadData(int tableID, JsonMap data)
    {
        var id = (TableId)tableID;
        // A missing value and a value that is not a list are treated alike: the table is refused
        // before any loader runs, so the data already in the store is untouched.
        if (data.GetValueOrDefault(JsonKey.Value) is not JsonList list)
            throw new InvalidDataException($"Table {tableID} ({id}) has no rows.");
        // Declared outside the try block because the catch block reads its Position to name the
        // row at which the loader stopped.
        TableRows rows = list;
        try
        {
            // An id without a loader is not an error. Its rows are skipped, and the table is still
            // recorded below like any other.
            LoaderOf(id)?.Invoke(rows);
        }
        catch (Exception error)
        {
            // Whatever a loader throws, such as a duplicate key from Add or an index outside an
            // array, leaves here as one exception type, with the first error kept as the inner
            // one. Rows that were stored before the failure stay in the store, as nothing is
            // rolled back.
            throw new InvalidDataException($"Table {tableID} ({id}), row {rows.Position}: {error.Message}", error);
        }
        // Reached only when the loader finished, so a table that failed is not recorded as loaded.
        SetRefTime(tableID, data);
    }

    /// <summary>Links the loaded tables to one another.</summary>
    public void updateTableData()
    {
        // Linking waits until the tables are in because it crosses them: this step alone reads the
        // stages and looks up units, materials, equipment, runes and other items. An item whose
        // table came later would be missed if the stages linked their drops while loading.
        LinkDropStages();
        LinkCombinations();
        LinkQuests();
        QuestManager.instance.set_QuestTable();
    }

    /// <summary>
    /// Picks the loader without running it; nothing is read until loadData invokes the result. The
    /// arms written as lambdas pass the id along, which lets one method serve two tables and tell
    /// them apart, as with DedicatedBase and DedicatedValue. A new table needs an arm here, since
    /// an id that matches none gives null and its rows are ignored.
    /// </summary>
    Action<TableRows>? LoaderOf(TableId id) =>
        id switch
        {
            TableId.Define => load_DefineData,
            TableId.Unit => load_UnitTableData,
            TableId.Growth => load_GrowTableData,
            TableId.Skill => loadSkillTableData,
            TableId.EquipOption34 => load_EquipmentGradeTable34OpData,
            TableId.Equipment => load_EquipmentTableData,
            TableId.AdReward or TableId.AdUnit => rows => ADManager.m_pAdMain.loadTableData((int)id, rows),
            TableId.EquipOption12 => load_EquipmentGradeTable12OpData,
            TableId.EquipSetSkill => load_EquipmentSetSkillTableData,
            TableId.World => load_WorldTableData,
            TableId.Stage => load_StageTableData,
            TableId.MonsterStat => load_MonsterStatTableData,
            TableId.Evolution => load_UnitEvolutionTableData,
            TableId.Experience => load_ExpTableData,
            TableId.SkillUpPrice => load_SkillUpPrice,
            TableId.EquipGrade => load_EquipmentGradeTableData,
            TableId.Rune => load_RuneTableData,
            TableId.RuneSlot => load_RuneSlotTableData,
            TableId.RuneUpValue => load_StatRuneUpValueTableData,
            TableId.RuneUpStep => load_RuneUpTableData,
            TableId.RuneGrade => load_RuneGradeTableData,
            TableId.SummonExchange => load_GatChaExchangeTableData,
            TableId.CashShop => load_DiaCashShopTableData,
            TableId.Package => load_PackageCashShopTableData,
            TableId.EquipRecipe => load_EquipmentMakeTableData,
            TableId.EquipMaterial => load_EquipmentMatTableData,
            TableId.Consumable => load_EpbTableData,
            TableId.EquipDesign => load_EquipDesignTableData,
            TableId.WorldStarReward => load_WorldStarRewardData,
            TableId.CombieReward => load_CombieRewardData,
            TableId.CombieLevel => load_CombieStageData,
            TableId.Combie => load_PartyCombieData,
            TableId.ArenaRankReward => ArenaManager.instance.Recv_arena_rank_rewards,
            TableId.ArenaClass => ArenaManager.instance.Recv_ArenaClassTableData,
            TableId.CombieBuff => load_PartyCombieBuffData,
            TableId.ArenaFightReward => ArenaManager.instance.Recv_arena_fight_rewards,
            TableId.ArenaWinStreak => ArenaManager.instance.Recv_arena_continue_wins,
            TableId.Summon => load_GatChaTableData,
            TableId.BattlePoint => load_BattlePointTableData,
            TableId.CombieDungeon => load_CombieDungeonTableData,
            TableId.Shop => load_ShopTableData,
            TableId.GuardianTower => load_GuardianTowerData,
            TableId.Quest => ReloadQuests,
            TableId.QuestReward => load_QuestAddRewardData,
            TableId.QuestCode => load_QuestCodeInfo,
            TableId.QuestTitle => load_QuestTitle,
            TableId.Transcendence => load_UnitTranscendenceTableData,
            TableId.Post => load_PostTableData,
            TableId.EtcItem => load_EtcItemTableData,
            TableId.DailyStage => load_DailyStageInfoData,
            TableId.BaseEvolution => load_UnitBaseEvolTableData,
            TableId.GuildClass => GuildManager.instance.load_GuildClassTableData,
            TableId.GuildQuest => load_QuestTableData,
            TableId.GuildQuestCode => load_GuildQuestCodeInfo,
            TableId.GuildLevel => GuildManager.instance.load_GuildLvTableData,
            TableId.GuildBuilding => GuildManager.instance.load_GuildBuildingTableData,
            TableId.GuildWarReward => GuildManager.instance.load_GuildBattleRewardTableData,
            TableId.ScoutStage => load_ScoutStageTableData,
            TableId.GuildWarGuildReward => GuildManager.instance.load_GuildBattleGuildRewardTableData,
            TableId.GuildWarMemberReward => GuildManager.instance.load_GuildBattleMemberRewardTableData,
            TableId.EquipUpgrade => load_EquipmentUpgradeTableData,
            TableId.RaidReward => GuildManager.instance.load_GuildBossRaidRwdTableData,
            TableId.RaidWeekday => GuildManager.instance.load_GuildBossRaidWeekRwdItemTypeTableData,
            TableId.RaidBoss => GuildManager.instance.load_RuildBossRaidStatTableData,
            TableId.Altar => load_AltarTableData,
            TableId.Maze => rows => MazeManager.instance.loadTableData((int)id, rows),
            TableId.RumbleSettings => RumbleManager.instance.set_RblInfoValData,
            TableId.RumbleChallenge => RumbleManager.instance.set_RblChallengeData,
            TableId.RumbleClassReward => RumbleManager.instance.set_RblClsRwdData,
            TableId.RumbleRankReward => RumbleManager.instance.set_RblRankRwdData,
            TableId.ItemBox => load_EpbItemBoxTableData,
            TableId.EventDungeonReward => EventDgnManager.instance.set_EventDgnQuestRwdData,
            TableId.SoulTowerStage => EventDgnManager.instance.set_SoulTowerDfStageData,
            TableId.SoulTower => EventDgnManager.instance.set_SoulTowerData,
            TableId.DedicatedEquip => loadDedicatedEquipTableData,
            TableId.DedicatedBase or TableId.DedicatedValue => rows => loadDedicatedEquipInfoTableData(id, rows),
            TableId.DedicatedGold => loadDedicatedEquipLvInfo,
            TableId.SummonSelectUnit => load_GatchaSelectUnitTableData,
            TableId.EquipTrans => load_EquipTransTableData,
            TableId.EquipTransRecipe => load_EquipTransMakeInfoTalbeData,
            TableId.EquipTransOption => load_EquipTransGradeTableOpData,
            TableId.EquipTransPoint => load_EquipTransUpgradePointData,
            TableId.EquipTransRefine => load_EquipTransUpgradeInfoData,
            TableId.StagePackage => load_StagePackageCashShopTableData,
            TableId.StigmaUpgrade => load_StgmUpgradeTableData,
            TableId.StigmaStat => load_StgmStatTalbeData,
            TableId.StigmaCompose => load_StgmComposeTableData,
            TableId.StringConst => LoadStringConstants,
            TableId.EvolutionStat => LoadEvolutionStats,
            TableId.RelicStat => LoadRelicMaxima,
            TableId.StoreProduct => LoadStoreProducts,
            _ => null,
        };

    void LoadStringConstants(TableRows rows)
    {
        // Assigning through the indexer replaces an existing text, so the table can be loaded
        // again and the last row wins when a constant is repeated.
        foreach (var row in rows)
            DicStringConstData[(StringConstType)row.Int(0)] = row.Text(1);
    }

    /// <summary>
    /// Calls make only when the key is missing, then stores the new value and returns it in the
    /// same expression. Loaders use this to gather rows under one key: of three rows with the key
    /// 7, the first creates the entry and the other two get that same object back. The caller can
    /// change what it gets without storing it again, as long as the value is a reference type.
    /// </summary>
    static TValue GetOrAdd<TKey, TValue>(Dictionary<TKey, TValue> map, TKey key, Func<TValue> make)
        where TKey : notnull => map.TryGetValue(key, out var value) ? value : map[key] = make();
}
