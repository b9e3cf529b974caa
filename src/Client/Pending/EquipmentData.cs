/*
 * Carries one equipment's grade, counters and table row, which may be null.
 */
namespace Vantorel.Client.Pending;

public class EquipmentData
{
    public bool isTransState;
    public int equipTransNum,
        equipTransRefNum,
        equipRefNum;
    public EquipmentGrade equipGrade;
    public EquipmentTableData? table;
}
