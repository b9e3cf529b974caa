namespace Vantorel.Client.Startup.Title;

/// <summary>
/// Brings the game tables up to date from the cache and the server. Later tables refer to earlier ones, so the store
/// gets them in id order whichever source they came from.
/// </summary>
public sealed class TableRefresh(Action done, Action<Exception> failed)
{
    const int ConstantsTable = 1;
    const int GetReferenceCount = 96;

    /// <summary>The first table that may come from the cache: the constants are always asked for.</summary>
    const int ReferenceStartCount = ConstantsTable + 1;
    const int OnceGetCount = 10;

    static readonly int[] Unused = [62, 63, 69];

    readonly Queue<(int Id, JsonMap Table)> FileRecvData = [];
    bool LoadDataTableErr;

    static TableDataManager Store => TableDataManager.Instance;

    public void Start()
    {
        Store.LoadRefTimeLst();
        NetManager.instance.getTablePassLstData(Guarded(loadTableTimeRecive));
    }

    void loadTableTimeRecive(JsonMap data)
    {
        Store.Check_RefDataTime(data);
        List<int> stale = [ConstantsTable];
        foreach (var id in Enumerable.Range(ReferenceStartCount, GetReferenceCount - ConstantsTable).Except(Unused))
        {
            if (Store.Check_RefTime(id) && Store.LoadRefData(id) is { } table)
                FileRecvData.Enqueue((id, table));
            else
                stale.Add(id);
        }

        var (language, market) = (Main.Instance.Language, PlatformManager.instance.m_nMarketID);
        foreach (var batch in stale.Chunk(OnceGetCount))
            NetManager.instance.getTableData(language, market, batch, Guarded(loadMultiTableRecive));
        // The last table's arrival ends the refresh, so it is always asked for.
        if (stale[^1] != GetReferenceCount)
            NetManager.instance.getTableData(language, market, GetReferenceCount, Guarded(loadMultiTableRecive));
    }

    void loadMultiTableRecive(JsonMap data)
    {
        var id = 0;
        foreach (var table in data.Values.Cast<JsonMap>())
        {
            id = JsonDecode.toInt(JsonKey.IDX, table);
            while (FileRecvData.TryPeek(out var next) && next.Id < id)
                Store.loadData(next.Id, FileRecvData.Dequeue().Table);
            Store.loadData(id, table);
        }
        if (id < GetReferenceCount)
            return;

        Store.SaveRefTimeLst();
        Store.updateTableData();
        loadUnitSoundData();
        done();
    }

    static void loadUnitSoundData()
    {
        if (Resources.Load<ResSound>("LocalTxt/Sound/UnitSound") is not { } sounds)
        {
            Log.Warning("The unit sound list is missing: data NULL");
            return;
        }
        foreach (var entry in sounds.dataArray)
            Store.loadUnitSound(entry);
    }

    netReceiveDataDel Guarded(netReceiveDataDel step) =>
        data =>
        {
            try
            {
                if (!LoadDataTableErr)
                    step(data);
            }
            catch (Exception exception)
            {
                LoadDataTableErr = true;
                failed(exception);
            }
        };
}
