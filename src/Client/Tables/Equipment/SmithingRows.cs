/*
 * Turns the smithy's table rows into typed values, packing a refine step's grade and number into
 * one key and unpacking a material's type and flag from its index.
 */
namespace Vantorel.Client.Tables.Equipment;

/// <summary>The refine limit and the gold prices of one grade.</summary>
public sealed class EquipmentGradeTableData(TableRow row)
{
    public EquipmentGrade grade { get; } = (EquipmentGrade)row.Int(0);
    public int maxRef { get; } = row.Int(1);
    public int needCpsGold { get; } = row.Int(2);
    public int sellGold { get; } = row.Int(3);
    public int needMkGold { get; } = row.Int(4);
}

/// <summary>One refine step of one grade.</summary>
public sealed class EquipmentUpgradeTableData(TableRow row)
{
    readonly int[] m_gradeSucessPer = row.Ints(2, (int)EquipmentGrade.Set);

    public int upIdx { get; } = KeyOf((EquipmentGrade)row.Int(0), row.Int(1));
    public int needGold { get; } = row.Int(8);

    /// <summary>
    /// Keys stay distinct while upgradeNum is within 0 to 127; grade 3 at step 5 gives 3 * 128 + 5
    /// = 389.
    /// </summary>
    public static int KeyOf(EquipmentGrade grade, int upgradeNum) => (int)grade * 128 + upgradeNum;

    /// <summary>
    /// Material grades 0 and 1 both read the first chance, grade 2 the second; one past the array
    /// gives 0.
    /// </summary>
    public int sucessPer(EquipmentGrade materialGrade) =>
        m_gradeSucessPer.ElementAtOrDefault(Math.Max(0, (int)materialGrade - 1));
}

/// <summary>A material that the smithy uses.</summary>
public sealed class EquipmentMatTableData
{
    public EquipmentMatTableData(TableRow row)
    {
        idx = row.Int(0);
        buyPrice = row.Int(1);
        sellPrice = row.Int(2);
        name = row.Text(3);
        info = row.Text(4);
        // flagType is computed from idx, so idx must be assigned before this test.
        if (flagType == EquipmentMatFlag.DedicatedEquip)
            dropStageList.Add(new(DungeonType.WeaponSummonUI, idx));
    }

    public int idx { get; }
    public int buyPrice { get; }
    public int sellPrice { get; }
    public string name { get; }
    public string info { get; }
    public List<StageData> dropStageList { get; } = [];

    /// <summary>
    /// Bits 5 to 7 hold the type and the bits above them the flag: 300 gives 1 for both.
    /// </summary>
    public EquipmentMatType matType => (EquipmentMatType)(idx >> 5 & 7);
    public EquipmentMatFlag flagType => (EquipmentMatFlag)(idx >> 8);
}
