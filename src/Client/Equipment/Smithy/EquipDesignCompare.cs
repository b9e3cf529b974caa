namespace Vantorel.Client.Equipment.Smithy;

/// <summary>The order of the smithy's designs: the higher grade first, then the lower table id.</summary>
public sealed class EquipDesignCompare : IComparer<int>
{
    public static readonly EquipDesignCompare Instance = new();

    public int Compare(int x, int y)
    {
        if (x == y)
            return 0;
        var (a, b) = (Grade(x), Grade(y));
        return a != b ? b.CompareTo(a) : x.CompareTo(y);
    }

    static EquipmentGrade Grade(int design) =>
        TableDataManager.Instance.get_EquipmentTableData(design)?.grade ?? EquipmentGrade.None;
}
