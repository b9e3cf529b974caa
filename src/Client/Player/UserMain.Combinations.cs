namespace Vantorel.Client.Player;

partial class UserMain
{
    /// <summary>The highest cleared dungeon level by combination index without level bits.</summary>
    readonly Dictionary<int, int> m_DicClearCombieDungeonLevel = [];

    /// <summary>The combinations that the party last set up activates, ascending.</summary>
    public List<int> partyCombieList { get; } = [];

    /// <summary>The combinations whose dungeon the player can enter.</summary>
    public List<int> m_onCombieIdxList { get; } = [];

    /// <summary>Finds the combinations of a party of the player's heroes.</summary>
    public void setPartyCombieData(int[] unitIndexes) =>
        setPartyCombieData(
            unitIndexes.Select(get_UnitData).OfType<UnitData>().Select(hero => hero.unitTableID).ToList()
        );

    /// <summary>Finds the combinations of any team.</summary>
    public void setPartyCombieData(List<int> unitTableIds) =>
        partyCombieList.Refill(
            unitTableIds
                .Where(id => id > 0)
                .SelectMany(id => Store.get_UnitTable(id).aPartyCombie)
                .Where(index => Store.get_PartyCombieTableData(index) is { } row && HasAllMembers(row, unitTableIds))
                .Distinct()
                .Order()
        );

    public int get_PartyCombieLevel(int combieIndex) => m_DicClearCombieDungeonLevel.GetValueOrDefault(combieIndex);

    public void set_PartyCombieLevelClear(int combieIndex)
    {
        m_DicClearCombieDungeonLevel[combieIndex] = get_PartyCombieLevel(combieIndex) + 1;
        updateCheckCombieDungeon();
    }

    public void updateCheckCombieDungeon() =>
        m_onCombieIdxList.Refill(
            from row in Store.DicPartyCombieTableData.Values
            let combination = row.combieData.partyCombieIndex
            where
                HasAllMembers(row, m_nHaveUnitTableIDList)
                && get_PartyCombieLevel(combination) < DefineClass.MAX_COMBIDUNGEONNUM
                && Store.get_CombieDungeonTableList(combination).Count > 0
            select row.idx
        );

    static bool HasAllMembers(PartyCombieTableData row, ICollection<int> unitTableIds) =>
        row.aCombieUnit.All(member => member == 0 || unitTableIds.Contains(member));

    /// <summary>Reads {combination type: {cleared level: [combination numbers]}}.</summary>
    void SetCombinationLevels(JsonMap levelsByType)
    {
        m_DicClearCombieDungeonLevel.Clear();
        foreach (var (type, levels) in levelsByType.Numbered())
        foreach (var (level, numbers) in ((JsonMap)levels!).Numbered())
        foreach (var number in JsonValues.ToInts(numbers))
            m_DicClearCombieDungeonLevel.TryAdd(new PartyCombieData((PartyCombieType)type, number, 0).idx, level);
        updateCheckCombieDungeon();
    }
}
