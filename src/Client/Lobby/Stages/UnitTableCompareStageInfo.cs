namespace Vantorel.Client.Lobby.Stages;

/// <summary>The order of a stage's monsters on its screens: those of the boss's element first, then by element.</summary>
public sealed class UnitTableCompareStageInfo(Element bossElement) : IComparer<UnitTableData>
{
    public int Compare(UnitTableData? x, UnitTableData? y) => Rank(x!).CompareTo(Rank(y!));

    (bool, Element) Rank(UnitTableData unit) => (unit.elementType != bossElement, unit.elementType);
}
