/*
 * Holds the tables of party combinations, their buffs and their dungeons, and answers lookups with
 * null or 0 where a row is missing. The load methods fill the dictionaries one table at a time.
 * LinkCombinations must run after the combinations and the dungeons are both in, as it gives each
 * dungeon its combination and then groups the combinations by world.
 */
namespace Vantorel.Client.Tables;

partial class TableDataManager
{
    public Dictionary<int, PartyCombieTableData> DicPartyCombieTableData { get; } = [];
    public Dictionary<int, PartyCombieBuffData> DicPartyCombieBuffData { get; } = [];
    public Dictionary<int, CombieDungeonTableData> DicCombieDungeonTableData { get; } = [];
    public Dictionary<PartyCombieType, List<ItemData>> DicCombieStgRewardTableData { get; } = [];

    /// <summary>By dungeon level, then by <see cref="CombieDungeonKey"/>.</summary>
    public Dictionary<int, int[]> DicCombieStgInfoTableData { get; } = [];

    /// <summary>By world number: the combinations whose dungeon lies there.</summary>
    public Dictionary<int, List<int>> DicWorldCombieIdxListData { get; } = [];

    public PartyCombieTableData? get_PartyCombieTableData(int index) =>
        DicPartyCombieTableData.GetValueOrDefault(index);

    public PartyCombieBuffData? get_PartyBuffData(int buffID) => DicPartyCombieBuffData.GetValueOrDefault(buffID);

    public List<int>? get_worldCombieIdxList(int worldNum) => DicWorldCombieIdxListData.GetValueOrDefault(worldNum);

    public CombieDungeonTableData? get_CombieDungeonTableData(int index) =>
        DicCombieDungeonTableData.GetValueOrDefault(index);

    /// <summary>Every level of the combination's dungeon.</summary>
    public List<CombieDungeonTableData> get_CombieDungeonTableList(int combieIndex)
    {
        // Reduces the index to its combination first, so the index of one level finds the dungeons
        // of all levels.
        int combination = PartyCombieData.get_PartyCombieIndex(combieIndex);
        return [.. DicCombieDungeonTableData.Values.Where(d => d.combieData.partyCombieIndex == combination)];
    }

    public ItemData? get_CombieStgRewardData(PartyCombieType type, int index) =>
        DicCombieStgRewardTableData.GetValueOrDefault(type)?.ElementAtOrDefault(index);

    /// <summary>
    /// An unknown level and a key past the end of the array both answer 0.
    /// </summary>
    public int get_CombieStageInfo(int level, CombieDungeonKey key) =>
        DicCombieStgInfoTableData.GetValueOrDefault(level)?.ElementAtOrDefault((int)key) ?? 0;

    void load_CombieRewardData(TableRows rows)
    {
        // The items start at columns 1, 4 and 7 and become positions 0, 1 and 2 for
        // get_CombieStgRewardData. Add throws if a type comes twice.
        foreach (var row in rows)
            DicCombieStgRewardTableData.Add((PartyCombieType)row.Int(0), [row.Item(1), row.Item(4), row.Item(7)]);
    }

    void load_CombieStageData(TableRows rows)
    {
        // Column order must follow CombieDungeonKey, because get_CombieStageInfo uses the key's
        // number as the position in this array.
        foreach (var row in rows)
            DicCombieStgInfoTableData.Add(row.Int(0), [.. row.Ints(1, 3), 0]);
    }

    void load_PartyCombieData(TableRows rows) => rows.Refill(DicPartyCombieTableData, row => new(row), c => c.idx);

    void load_PartyCombieBuffData(TableRows rows) => rows.Refill(DicPartyCombieBuffData, row => new(row), b => b.idx);

    void load_CombieDungeonTableData(TableRows rows) =>
        rows.AddTo(DicCombieDungeonTableData, row => new(row), d => d.combieData.idx);

    void LinkCombinations()
    {
        // A dungeon whose combination is missing stops the linking with an error that names it, so
        // no dungeon passes this loop without its combination.
        foreach (var (index, dungeon) in DicCombieDungeonTableData)
        {
            dungeon.set_PartyCombieTable(
                get_PartyCombieTableData(dungeon.combieData.partyCombieIndex)
                    ?? throw new InvalidDataException(
                        $"Table {TableId.CombieDungeon:D} ({TableId.CombieDungeon}): dungeon {index} has no combination."
                    )
            );
        }

        // Emptied first, or Add would throw on the first world when linking runs again.
        DicWorldCombieIdxListData.Clear();
        for (int world = 1; world <= DefineClass.MAX_WORLDNUM; world++)
            DicWorldCombieIdxListData.Add(world, []);
        // Worlds 1 to MAX_WORLDNUM have a list by now, if only an empty one. A combination with a
        // world number outside that range finds none and is left out.
        foreach (var combination in DicPartyCombieTableData.Values)
            get_worldCombieIdxList(combination.worldNum)?.Add(combination.idx);
    }
}
