namespace Vantorel.Client.Heroes.Bulk;

/// <summary>What the heroes picked in <see cref="SelectUnitPop"/> are for.</summary>
public enum SelectUnitPopType
{
    LvUp,
    Evol,
}
