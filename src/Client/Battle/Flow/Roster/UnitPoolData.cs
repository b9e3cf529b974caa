using System.Globalization;

namespace Vantorel.Client.Battle.Flow.Roster;

/// <summary>One pooled model, which holds one reference to its bundle and is shown exactly while it is in use.</summary>
sealed class UnitPoolData(int assetId, UnitPoolManager pool)
{
    readonly string _assetName = assetId.ToString(CultureInfo.InvariantCulture);
    bool _discarded;

    public int assetID => assetId;
    public Node? obj { get; private set; }
    bool IsLoaded { get; set; }
    public Action<Node>? m_loadComDel { get; set; }

    public bool isUse
    {
        get;
        set
        {
            field = value;
            // A freed entry goes to the next caller; delivering its model to the one that let it go would give
            // one model to two owners.
            if (!value)
                m_loadComDel = null;
            if (obj != null)
                obj.SetActive(value);
        }
    }

    public void loadUnitAsset() => AssetManager.instance.LoadUnit(_assetName, unitAssetLoadComDel);

    public void Park()
    {
        isUse = false;
        if (obj == null)
            return;
        if (obj.Get<NavAgent>() is var agent && agent != null)
            agent.Enabled = false;
        if (obj.Get<NavObstacle>() is var obstacle && obstacle != null)
            obstacle.Enabled = false;
    }

    public void Discard()
    {
        _discarded = true;
        EngineObject.Destroy(obj);
        AssetManager.instance.ReleaseAsset(_assetName);
    }

    /// <summary>Makes the model anew if it was destroyed along with whatever it was left under.</summary>
    public void Mend()
    {
        if (IsLoaded && obj == null)
            Build();
    }

    void unitAssetLoadComDel(string name)
    {
        IsLoaded = true;
        pool.CountLoad();
        if (_discarded)
            return;
        Build();
        if (obj != null)
            m_loadComDel?.Invoke(obj);
    }

    void Build()
    {
        obj = AssetManager.instance.getAssetPrefab(_assetName)?.Instantiate(pool.Node);
        if (obj != null)
            obj.SetActive(isUse);
    }
}
