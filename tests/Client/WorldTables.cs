namespace Vantorel.Client.Tests;

/// <summary>The game's real tables, as they arrive from the server.</summary>
public static class WorldTables
{
    static readonly Dictionary<TableId, string> s_rows = TableIds.All.ToDictionary(
        id => id,
        id => Json.Write(GameWorld.Default.Rows(id))
    );

    public static JsonMap Table(TableId id) => new() { [JsonKey.Value] = Json.Parse(s_rows[id]) };

    /// <summary>Replaces the store with a full one. Not for field initializers: <see cref="ClientTest"/> resets after those.</summary>
    public static TableDataManager Load()
    {
        TableDataManager.ReleaseTableData();
        Fill(Table);
        return TableDataManager.Instance;
    }

    public static void Fill(Func<TableId, JsonMap> source)
    {
        foreach (var id in TableIds.All)
            TableDataManager.Instance.loadData((int)id, source(id));
        TableDataManager.Instance.updateTableData();
    }
}
