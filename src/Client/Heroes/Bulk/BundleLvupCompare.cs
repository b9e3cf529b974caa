namespace Vantorel.Client.Heroes.Bulk;

/// <summary>
/// The order of the bulk level-up picker: by level, then stars, then the kind's birth stars, then the higher table id
/// and the later gain first. <paramref name="m_nOrderNum"/> is +1 for ascending and -1 for descending.
/// </summary>
public sealed class BundleLvupCompare(int m_nOrderNum) : IComparer<UnitData>
{
    public int Compare(UnitData? x, UnitData? y)
    {
        ArgumentNullException.ThrowIfNull(x);
        ArgumentNullException.ThrowIfNull(y);
        var n = m_nOrderNum;
        if (x.level != y.level)
            return x.level > y.level ? n : -n;
        if (x.evolutionNum != y.evolutionNum)
            return x.evolutionNum > y.evolutionNum ? n : -n;
        var (xBase, yBase) = (x.unitTableData.baseEvol, y.unitTableData.baseEvol);
        if (xBase != yBase)
            return xBase > yBase ? n : -n;
        if (x.unitTableID != y.unitTableID)
            return x.unitTableID < y.unitTableID ? n : -n;
        if (x.idx != y.idx)
            return x.idx < y.idx ? n : -n;
        return 0;
    }
}
