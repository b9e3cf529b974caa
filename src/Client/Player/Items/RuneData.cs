namespace Vantorel.Client.Player.Items;

/// <summary>One owned rune. The low three bits of its table id are its grade.</summary>
public sealed class RuneData : IOwnedGear
{
    RuneGradeTableData? m_pRuneGradeTable;

    public RuneData(JsonMap data)
    {
        idx = JsonDecode.toInt(JsonKey.RuneInIdx, data);
        updateData(data);
    }

    /// <summary>A preview of the source at its next refine level.</summary>
    public RuneData(RuneData source)
    {
        (grade, runeTable, runeRef) = (source.grade, source.runeTable, source.runeRef + 1);
        itemData = new ItemData(ItemDBType.Item, ItemType.Rune, source.tableID, source.idx);
    }

    public int idx { get; }
    public int tableID { get; private set; }
    public RuneGrade grade { get; private set; }
    public int runeRef { get; private set; }

    /// <summary>The wearer's unit index, 0 while the rune is in the bag.</summary>
    public int equipUnitIdx { get; private set; }
    public RuneTableData runeTable { get; private set; } = null!;

    /// <summary>The cost and chance of the next refine; null past the last step.</summary>
    public RuneUpMatTableData? runeUpMatTable { get; private set; }
    public ItemData itemData { get; private set; } = new();

    public StatType statType => runeTable.statType;
    public bool isMaxRef => runeRef >= m_pRuneGradeTable?.upMax;
    public bool isMaxGrade => grade == DefineClass.MaxRuneGrade;

    static TableDataManager Store => TableDataManager.Instance;

    /// <summary>The row's stat value or skill level at a grade; 0 for an id without grade bits.</summary>
    public static float GradeValue(RuneTableData row, RuneGrade grade) =>
        grade is > RuneGrade.None and < RuneGrade.Max ? row.get_statValue(grade) : 0;

    public void updateData(JsonMap data)
    {
        equipUnitIdx = JsonDecode.toInt(JsonKey.MonInIdx, data);
        var id = JsonDecode.toInt(JsonKey.RuneIdx, data);
        if (id != tableID)
            update_TableID(id);
        runeRef = JsonDecode.toInt(JsonKey.RuneRef, data);
        runeUpMatTable = Store.get_RuneUpMatTableData(runeTable.runeGroub, runeRef);
    }

    public void update_TableID(int id)
    {
        tableID = id;
        grade = (RuneGrade)(id & 7);
        runeTable = Store.get_RuneTableData(id) ?? throw new InvalidDataException($"The rune table has no rune {id}.");
        itemData = new ItemData(ItemDBType.Item, ItemType.Rune, id, idx);
        m_pRuneGradeTable = Store.get_RuneGradeTableData(runeTable.runeGroub, grade);
    }

    public float getStatValue() =>
        Store.get_StatRuneUpgradeValue(statType, runeRef, runeTable.upRefPer, GradeValue(runeTable, grade));

    public int getRuneSkillLv() => (int)GradeValue(runeTable, grade) + runeRef;

    /// <summary>Whether selling or dismantling the rune asks first.</summary>
    public bool checkRemoveWarning() => grade > RuneGrade.Normal || runeRef > 0;
}
