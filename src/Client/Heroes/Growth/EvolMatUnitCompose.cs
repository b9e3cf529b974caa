/*
 * Compares two heroes key by key, and the first key that differs decides.
 */
namespace Vantorel.Client.Heroes.Growth;

/// <summary>The order in which evolution materials are taken: the cheapest first.</summary>
public sealed class EvolMatUnitCompose : IComparer<UnitData>
{
    const int LowGrade = 2;

    public static readonly EvolMatUnitCompose Instance = new();

    public int Compare(UnitData? x, UnitData? y)
    {
        ArgumentNullException.ThrowIfNull(x);
        ArgumentNullException.ThrowIfNull(y);
        bool xMaterial = x.unitTableData.monGroupType == MonGroupType.MatUnit,
            yMaterial = y.unitTableData.monGroupType == MonGroupType.MatUnit;
        if (xMaterial != yMaterial)
            return xMaterial ? -1 : 1;
        int xBase = x.unitTableData.baseEvol,
            yBase = y.unitTableData.baseEvol;
        // Grades 1 and 2 tie here and at the next key, so level decides between them: grade 2 at
        // level 5 comes before grade 1 at level 10. Above 2 the lower grade comes first whatever
        // the level.
        if ((xBase <= LowGrade) != (yBase <= LowGrade))
            return xBase <= LowGrade ? -1 : 1;
        if (xBase > LowGrade && xBase != yBase)
            return xBase.CompareTo(yBase);
        if (x.level != y.level)
            return x.level.CompareTo(y.level);
        if (x.unitTableID != y.unitTableID)
            return x.unitTableID.CompareTo(y.unitTableID);
        // The last key gives copies of the same hero at the same level a fixed order, since
        // List.Sort does not keep equal items in place.
        return x.idx.CompareTo(y.idx);
    }
}
