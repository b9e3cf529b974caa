namespace Vantorel.Client.Battle.Flow.Roster;

/// <summary>Keeps unit models by asset id, so that battles, the lobby and stories take a ready one and hand it back.</summary>
public sealed class UnitPoolManager : Singleton<UnitPoolManager>
{
    /// <summary>Models from this asset id on are never kept after a battle.</summary>
    const int FirstRareAsset = 2560;
    const long LowMemoryBytes = 2048L << 20;

    readonly List<UnitPoolData> unitList = [];
    readonly HashSet<int> unitTableIDList = [];
    readonly bool m_bLowMode = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes < LowMemoryBytes;

    /// <summary>Loads finished since the last reset, which starts it at the number of kinds already wanted.</summary>
    int assetLoadCnt;

    /// <summary>As many loads have finished since the last reset as kinds were newly asked for.</summary>
    public bool loadComplete => assetLoadCnt >= unitTableIDList.Count;

    static IEnumerable<int> MainPartyAssets =>
        UserMain
            .instance.get_PartyInfo(UserMain.instance.get_PartySlotIndex(DungeonType.DungeonNormal))
            .Where(index => index > 0)
            .Select(UserMain.instance.get_UnitData)
            .OfType<UnitData>()
            .Select(hero => hero.assetID);

    /// <summary>Starts loading one model of this kind, unless that was done before.</summary>
    public void makePool(int assetId)
    {
        if (unitTableIDList.Add(assetId))
            Load(assetId);
    }

    public void addDownloadUnitAsset(int assetId) => makePool(assetId);

    /// <summary>Starts counting loads afresh, before a battle or a preview asks for its models.</summary>
    public void init_UnitAsset() => assetLoadCnt = unitTableIDList.Count;

    public void init_AlwaysLoadUnitAsset()
    {
        init_UnitAsset();
        foreach (int assetId in MainPartyAssets)
            makePool(assetId);
    }

    /// <summary>
    /// Hands out a model and holds it as in use. One that has to be loaded first comes back as null, and goes to the
    /// callback when it is there; the callback is never given null.
    /// </summary>
    // A free entry still loading (one made by makePool) also holds the callback: told null at once, the caller
    // would keep a unit with no model and never hear of the one that arrives.
    public Node? getUnit(int assetId, Action<Node>? ready = null)
    {
        var entry = unitList.Find(entry => !entry.isUse && entry.assetID == assetId) ?? Load(assetId);
        entry.Mend();
        entry.isUse = true;
        if (entry.obj != null)
            ready?.Invoke(entry.obj);
        else
            entry.m_loadComDel = ready;
        return entry.obj;
    }

    /// <summary>Counts one finished load, whoever asked for it.</summary>
    internal void CountLoad() => assetLoadCnt++;

    public void releaseUnit(Node model)
    {
        if (unitList.Find(entry => entry.isUse && entry.obj == model) is not { } entry)
            return;
        model.SetParent(Node);
        Destroy(model.Get<StoryUnitControl>());
        Destroy(model.Get<UIUnitAniControl>());
        entry.isUse = false;
    }

    /// <summary>Takes back every model where it stands.</summary>
    public void releaseUIUnit()
    {
        foreach (var entry in unitList)
        {
            if (entry.obj != null)
                Destroy(entry.obj.Get<UIUnitAniControl>());
            entry.isUse = false;
        }
    }

    public void hideUIUnit(bool hide)
    {
        foreach (var entry in unitList)
            entry.isUse = !hide;
    }

    /// <summary>Keeps one idle model of each common kind; with little memory, only those of the main party.</summary>
    public void releasePool()
    {
        unitTableIDList.Clear();
        var party = m_bLowMode ? MainPartyAssets.ToHashSet() : null;
        for (int i = unitList.Count - 1; i >= 0; i--)
        {
            var entry = unitList[i];
            if (
                entry.assetID < FirstRareAsset
                && party?.Contains(entry.assetID) != false
                && unitTableIDList.Add(entry.assetID)
            )
                entry.Park();
            else
            {
                unitList.RemoveAt(i);
                entry.Discard();
            }
        }
        init_UnitAsset();
    }

    UnitPoolData Load(int assetId)
    {
        var entry = new UnitPoolData(assetId, this);
        unitList.Add(entry);
        entry.loadUnitAsset();
        return entry;
    }
}
