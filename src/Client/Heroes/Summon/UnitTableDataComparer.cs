namespace Vantorel.Client.Heroes.Summon;

/// <summary>
/// Orders unit rows for the summon list and the guide book: with soul stones, those that can be summoned first; by
/// evolution, the higher birth grade first; then by id, which runs backwards between two material units and puts a
/// material unit after every other row.
/// </summary>
public sealed class UnitTableDataComparer(SortType sortType, SummonType summonType) : IComparer<UnitTableData>
{
    public SortType m_SortType { get; } = sortType;
    public SummonType m_SummonType { get; } = summonType;

    public int Compare(UnitTableData? x, UnitTableData? y)
    {
        if (x == null || y == null)
            return (x == null ? 1 : 0) - (y == null ? 1 : 0);
        if (m_SummonType == SummonType.SoStn && Stocked(x) != Stocked(y))
            return Stocked(x) ? -1 : 1;
        if (m_SortType == SortType.Evol && x.baseEvol != y.baseEvol)
            return y.baseEvol.CompareTo(x.baseEvol);
        var (xMaterial, yMaterial) = (x.monGroupType == MonGroupType.MatUnit, y.monGroupType == MonGroupType.MatUnit);
        if (xMaterial != yMaterial)
            return xMaterial ? 1 : -1;
        return xMaterial ? y.tableID.CompareTo(x.tableID) : x.tableID.CompareTo(y.tableID);
    }

    static bool Stocked(UnitTableData row) =>
        TableDataManager.Instance.get_UnitEvolutionTableData(row.baseEvol) is { } step
        && UserMain.instance.get_UnitPiece(row.tableID) is var held and > 0
        && held >= step.needPieceNum;
}
