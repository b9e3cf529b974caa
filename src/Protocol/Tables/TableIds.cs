namespace Vantorel.Protocol.Tables;

public static class TableIds
{
    /// <summary>Every table, in the order of loading.</summary>
    public static IReadOnlyList<TableId> All { get; } = Enum.GetValues<TableId>();
}
