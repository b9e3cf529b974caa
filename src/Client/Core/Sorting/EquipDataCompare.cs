using static Vantorel.Client.Core.Sorting.SortKeys;

namespace Vantorel.Client.Core.Sorting;

/// <param name="mixWorn">Sort worn pieces among the others instead of after them.</param>
public sealed class EquipDataCompare(bool ascending, BaseUIStat uiStat, bool newFirst, bool mixWorn)
    : IComparer<EquipmentData>
{
    readonly int order = Direction(ascending);

    public int Compare(EquipmentData? x, EquipmentData? y)
    {
        ArgumentNullException.ThrowIfNull(x);
        ArgumentNullException.ThrowIfNull(y);
        return (mixWorn ? null : First(x.equipUnitIdx == 0, y.equipUnitIdx == 0))
            ?? (newFirst ? NewFirst(ItemType.Equip, x.idx, y.idx) : null)
            ?? (uiStat == BaseUIStat.COM ? First(x.isMaxUpgrade, y.isMaxUpgrade) : null)
            ?? By(x.equipTransNum, y.equipTransNum, order)
            ?? By(x.equipTransRefNum, y.equipTransRefNum, order)
            ?? By(x.equipGrade, y.equipGrade, order)
            ?? By(x.tableID, y.tableID, -order)
            ?? By(x.equipRefNum, y.equipRefNum, order)
            ?? By(x.get_SumupOptionValue(0), y.get_SumupOptionValue(0), order)
            ?? x.idx.CompareTo(y.idx);
    }
}
