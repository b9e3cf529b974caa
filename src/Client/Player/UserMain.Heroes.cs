/*
 * Keeps the owned heroes by unit index, together with a set of their table ids that answers
 * haveUnitTableID without a scan. set_UnitData replaces the whole roster, while update_UnitData
 * applies single changes and records gains. The set is derived, so code that adds or removes
 * heroes must call updateHaveUnitTableList afterwards.
 */
namespace Vantorel.Client.Player;

partial class UserMain
{
    readonly HashSet<int> m_nHaveUnitTableIDList = [];

    /// <summary>The owned heroes by unit index, in the order they were gained.</summary>
    public OrderedDictionary<int, UnitData> get_UnitDataDic { get; } = [];

    public IEnumerable<UnitData> Heroes => get_UnitDataDic.Values;

    public UnitData? get_UnitData(int unitIndex) => get_UnitDataDic.GetValueOrDefault(unitIndex);

    public bool haveUnit(int unitIndex) => get_UnitDataDic.ContainsKey(unitIndex);

    public bool haveUnitTableID(int tableId) => m_nHaveUnitTableIDList.Contains(tableId);

    public int get_UnitCount() => get_UnitDataDic.Count;

    public int get_unitCount(int tableId) => Heroes.Count(hero => hero.unitTableID == tableId);

    /// <summary>The strongest owned copy of a hero; of equals, the newest.</summary>
    public UnitData? get_UnitDataByTableID(int tableId) =>
        Heroes.Where(hero => hero.unitTableID == tableId).Reverse().MaxBy(hero => hero.power);

    /// <summary>
    /// Evolution 3 asks for three heroes at evolution 3, and 0 is always met. Locked heroes and
    /// those in parties count too.
    /// </summary>
    public bool Check_UnitEvolutionMatCount(int evolution) =>
        Heroes.Count(hero => hero.evolutionNum == evolution) >= evolution;

    /// <summary>Whether a spare copy of the hero, or a spare skill-up material, is at hand.</summary>
    public bool Check_UnitSkillLvUpMat(UnitData target) =>
        Heroes.Any(hero =>
            hero != target
            && (
                hero.unitTableID == target.unitTableID
                || hero.unitTableData is { monGroupType: MonGroupType.MatUnit, matUnitType: MatUnitType.SkUp }
            )
            && !isUnavailableUnit(hero.idx)
        );

    /// <summary>
    /// Fills the roster without recording gains, so nothing here is marked as new or entered in the
    /// guide. A unit index listed twice makes Add throw.
    /// </summary>
    public void set_UnitData(JsonMap data)
    {
        get_UnitDataDic.Clear();
        foreach (var hero in data.RequiredList(JsonKey.MonLst).Maps().Select(entry => new UnitData(entry)))
            get_UnitDataDic.Add(hero.idx, hero);
        updateHaveUnitTableList();
        updateEquipRuneInvenCount();
    }

    /// <summary>Adds, changes and removes heroes; only new ones are reported. Table id 0 removes.</summary>
    public void update_UnitData(JsonList entries, ItemDataDel? onItem)
    {
        var rosterChanged = false;
        foreach (var entry in entries.Maps())
        {
            var index = JsonDecode.toInt(JsonKey.MonInIdx, entry);
            var tableId = JsonDecode.toInt(JsonKey.MonIdx, entry);
            if (tableId == 0)
            {
                removeNewGetItemDataList(ItemType.Mon, index);
                // The |= operator always runs its right side, so the removal happens even when the
                // flag is already set; a short-circuiting || would skip it. An index that is not
                // owned leaves removed null and the flag as it was.
                rosterChanged |= get_UnitDataDic.Remove(index, out var removed);
                removed?.ReleaseEquipment();
                continue;
            }

            if (get_UnitData(index) is { } hero)
                hero.updateUnitData(entry);
            else
            {
                // Added before the callback runs, so that the callback can already look the hero
                // up.
                get_UnitDataDic.Add(index, new UnitData(entry));
                onItem?.Invoke(new ItemData(ItemDBType.Item, ItemType.Mon, tableId, index));
                RecordGain(ItemType.Mon, index, tableId);
                rosterChanged = true;
            }
            NetSocketManager.instance.Chk_GetRwdItem(ItemType.Mon, index);
        }

        updateEquipRuneInvenCount();
        // Heroes that were only updated in place do not set the flag, so the table id set is not
        // rebuilt for them.
        if (!rosterChanged)
            return;
        updateHaveUnitTableList();
        updateCheckCombieDungeon();
    }

    /// <summary>
    /// Rebuilt from scratch because copies share a table id: after one of two copies is removed,
    /// the id must stay.
    /// </summary>
    public void updateHaveUnitTableList()
    {
        m_nHaveUnitTableIDList.Clear();
        m_nHaveUnitTableIDList.UnionWith(Heroes.Select(hero => hero.unitTableID));
    }
}
