namespace Vantorel.Client.Tables.Equipment;

/// <summary>A kind of equipment. Its id is the type times 4096, plus the detail type times 128, plus a serial.</summary>
public sealed class EquipmentTableData
{
    const int RecipeSlots = 5;
    const int UncraftableSet = 9;

    public EquipmentTableData(TableRow row)
    {
        tableID = row.Int(0);
        grade = (EquipmentGrade)row.Int(1);
        setIdx = row.Int(2);
        skillID = row.Int(3);
        name = row.Text(4);
        statList = [(StatType)row.Int(5), (StatType)row.Int(8), (StatType)row.Int(11)];
        statMinValList = [row.Tenths(6), row.Tenths(9), row.Tenths(12)];
        statMaxValList = [row.Tenths(7), row.Tenths(10), row.Tenths(13)];
        nOp45StatListValue = row.Int(14);
        transName = row.Count > 15 ? row.Text(15) : null;

        dropStageList.Add(
            new(equipmentType == EquipmentType.Weapon ? DungeonType.WeaponSummonUI : DungeonType.ArmorSummonUI, tableID)
        );
        if (grade >= EquipmentGrade.Magic && !(grade == EquipmentGrade.Set && setIdx == UncraftableSet))
            dropStageList.Add(new(DungeonType.UI_Smithy, tableID));
    }

    public int tableID { get; }
    public EquipmentGrade grade { get; }
    public int setIdx { get; }
    public int skillID { get; }
    public string name { get; }
    public string? transName { get; }

    /// <summary>Whether names and descriptions show the row as a transcended piece.</summary>
    public bool bEquipTrans { get; set; }
    public StatType[] statList { get; }
    public float[] statMinValList { get; }
    public float[] statMaxValList { get; }

    /// <summary>Bit n lets the second group of options roll stat n.</summary>
    public int nOp45StatListValue { get; }

    public int[] makeMatArr { get; } = new int[RecipeSlots];
    public int[] makeMatCntArr { get; } = new int[RecipeSlots];
    public List<StageData> dropStageList { get; } = [];

    public EquipmentType equipmentType => (EquipmentType)(tableID >> 12);
    public int equipmentDetailType => tableID >> 7 & 31;

    /// <summary>The id without its serial.</summary>
    public int EquipClassID => tableID & ~127;

    /// <summary>The grade group, which keys the option tables.</summary>
    public int nEquipGr_Grd => (int)equipmentType * 16 + (int)grade;

    public List<StatType>? get34OpStatList => Tables.get_Equipment34StatList(nOp45StatListValue);

    static TableDataManager Tables => TableDataManager.Instance;

    public void addMakeTableData(TableRow row)
    {
        for (int i = 0; i < RecipeSlots; i++)
            (makeMatArr[i], makeMatCntArr[i]) = (row.Int(1 + 2 * i), row.Int(2 + 2 * i));
    }

    public int[] get34OpMinMaxValue(StatType stat) => Tables.get_Equipment34StatMinMaxVal(nEquipGr_Grd, stat);

    public int get34OpRandomCount() => Math.Clamp(grade - EquipmentGrade.Magic, 0, 2);

    /// <summary>What a base option is worth once the piece is fully refined and transcended.</summary>
    public float get12OpTransAddValue(StatType stat, float value, int option)
    {
        float refined = Tables.get_Equipment12UpgadeValue(stat, DefineClass.MAX_EquipUpgradeNum);
        int bonus = Tables.get_EquipTransMakeInfoTableData(tableID)?.get_EquipOptionValue(1, option) ?? 0;
        float result =
            (value + bonus * 0.1f) * ((refined + Tables.get_EquipTrans12UpgradeValue(nEquipGr_Grd, stat, 0)) * 0.01f);
        return GameData.isFixedStat(stat) ? MathF.Floor(result) : result;
    }

    /// <summary>The same for a rolled option.</summary>
    public float get34OpTransAddValue(StatType stat, float value) =>
        (
            Tables.get_Equipment34UpgadeValue(nEquipGr_Grd, stat, DefineClass.MAX_EquipUpgradeNum)
            + Tables.get_EquipTrans34UpgradeValue(nEquipGr_Grd, stat, 0)
        )
        * 0.01f
        * (Tables.get_EquipTrans34AddValue(nEquipGr_Grd, stat) + value);
}
