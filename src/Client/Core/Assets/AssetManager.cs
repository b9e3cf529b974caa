namespace Vantorel.Client.Core.Assets;

/// <summary>
/// The cache of bundles, counted by name. Request one, keep its name, take its content in the callback and release
/// the name when done. One bundle that is made as it loads (a model, a map, a sound) loads a frame, with the pictures
/// queued before it, which cost nothing until they are first drawn. A map starts being made as soon as it is asked
/// for, so that it is mostly made by its turn.
/// </summary>
public sealed partial class AssetManager : Singleton<AssetManager>
{
    readonly Dictionary<string, AssetData> dic_asset = [];
    readonly Queue<AssetData> waitQueue = [];

    public bool assetLoading => waitQueue.Count > 0;

    /// <summary>Whether all that was asked for has come: no bundle is queued and no picture is still being painted to show.</summary>
    public bool assetSettled => !assetLoading && !AssetHold.Painting;

    public AssetData LoadAsset(AssetType type, string name, assetLoadCompleteDel? callback = null)
    {
        if (!dic_asset.TryGetValue(name, out var entry))
        {
            dic_asset[name] = entry = new AssetData(name, type);
            waitQueue.Enqueue(entry);
            if (type == AssetType.Map)
                entry.Begin();
        }
        entry.nRef++;
        if (callback != null)
            entry.WhenLoaded(callback);
        return entry;
    }

    /// <summary>Drops one reference. Dropping the last one before the load cancels it and its callbacks.</summary>
    public void ReleaseAsset(string? name)
    {
        if (name == null)
            Log.Error("ReleaseAsset key is Null");
        else if (!dic_asset.TryGetValue(name, out var entry))
            Log.Warning($"ReleaseAsset not loaded: {name}");
        else if (--entry.nRef <= 0)
            Unload(name);
    }

    public Template? getAssetPrefab(string name) => Find(name)?.getPrefab();

    public SoundTrack? getAssetSound(string name) => Find(name)?.MainAsset<SoundTrack>();

    public SpriteImage? getAssetTexture(string name) => Find(name)?.getTexture();

    /// <summary>Shows a sprite of a loaded collection; false when there is no such sprite.</summary>
    public bool setAssetSprite(string collectionName, SpriteBase? sprite, string spriteName) =>
        sprite != null
        && dic_asset.GetValueOrDefault(collectionName)?.MainAsset<SpriteCollection>() is { } collection
        && sprite.TrySetSprite(collection, spriteName);

    /// <summary>Lets go of the map and the sound effects. A restart to the title does this too.</summary>
    public void ReleaseOnQuit()
    {
        releaseAllFxSound();
        ReleaseMap();
    }

    protected override void OnQuit() => ReleaseOnQuit();

    protected override void OnUpdate()
    {
        while (waitQueue.TryDequeue(out var entry))
        {
            if (entry.isDestroy)
                continue;
            entry.Load();
            if (entry.type == AssetType.Map)
                getAssetSceneLoad(entry.name);
            entry.RunCallbacks();
            if (!entry.IsPicture)
                return;
        }
    }

    AssetData? Find(string name)
    {
        if (!dic_asset.TryGetValue(name, out var entry))
            Log.Warning($"dic_asset Not Contain Data : {name}");
        return entry;
    }

    void Unload(string name)
    {
        if (dic_asset.Remove(name, out var entry))
            entry.Release();
    }
}
