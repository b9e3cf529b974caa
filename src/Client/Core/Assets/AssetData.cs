namespace Vantorel.Client.Core.Assets;

public enum AssetType
{
    Map,
    Unit,
    BGM,
    FX,
    Texture,
    SpriteColletion,
    ImageSpriteCollection,
    Unit2D,
    UI,
}

public delegate void assetLoadCompleteDel(string name);

/// <summary>A bundle in the cache, and those who wait for it. A bundle holds its main asset under the asset's name.</summary>
public sealed class AssetData(string name, AssetType type)
{
    readonly Queue<assetLoadCompleteDel> m_comDel = [];
    Bundle? m_pAassetData;
    bool loadEnded;

    public string name { get; } = name;
    public AssetType type { get; } = type;
    public int nRef { get; internal set; }
    public bool isDestroy { get; private set; }
    public bool bLoadCom => m_pAassetData != null;
    public string fullname => $"{AssetTypePath}/{name}";

    string AssetTypePath =>
        type switch
        {
            AssetType.Map => "MapData",
            AssetType.Unit => "UnitData",
            AssetType.Unit2D => "Unit2D",
            AssetType.Texture => "Texture",
            AssetType.SpriteColletion or AssetType.ImageSpriteCollection => "SpriteCollectionAsset",
            AssetType.FX or AssetType.BGM => "Sound",
            _ => "UI",
        };

    public Template? getPrefab() => MainAsset<Template>();

    public SpriteImage? getTexture()
    {
        if (!bLoadCom)
            Log.Warning($"getTexture Error Texture Data Null {name}");
        return MainAsset<Texture>() is { } pixels ? new SpriteImage(name, pixels) : MainAsset<SpriteImage>();
    }

    internal T? MainAsset<T>()
        where T : class => m_pAassetData?.Load<T>(name);

    /// <summary>Calls back at once if the load has ended, with or without a bundle.</summary>
    internal void WhenLoaded(assetLoadCompleteDel callback)
    {
        if (loadEnded)
            callback(name);
        else
            m_comDel.Enqueue(callback);
    }

    /// <summary>
    /// A picture's bundle only describes it: its pixels are painted when it is first drawn. A hero's illustration is one
    /// too, its figure being built only as it is painted.
    /// </summary>
    internal bool IsPicture =>
        type is AssetType.Texture or AssetType.SpriteColletion or AssetType.ImageSpriteCollection or AssetType.Unit2D;

    /// <summary>Takes the bundle ahead of its turn, for a source that only starts making it then.</summary>
    internal void Begin() => m_pAassetData ??= Bundles.LoadNow(fullname);

    internal void Load()
    {
        Begin();
        loadEnded = true;
        if (!bLoadCom)
            Log.Warning($"The bundle {fullname} is missing");
    }

    internal void RunCallbacks()
    {
        while (m_comDel.TryDequeue(out var callback))
            Frame.Guard(fullname, () => callback(name));
    }

    internal void Release()
    {
        Bundles.Unload(fullname);
        m_pAassetData = null;
        m_comDel.Clear();
        isDestroy = true;
    }
}
