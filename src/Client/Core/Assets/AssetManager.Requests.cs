/*
 * Gives each kind of asset its own request method, which builds the bundle's name and passes it
 * with the kind to LoadAsset. Each request adds a reference under that name, so whoever asks must
 * later pass the same name to ReleaseAsset. Sound effects are also noted in fxNameList, which lets
 * releaseAllFxSound drop them together whatever their counts.
 */
namespace Vantorel.Client.Core.Assets;

public sealed partial class AssetManager
{
    const string Uint2DAssetForm = "2d_{0}";

    /// <summary>
    /// A set, so an effect requested many times is unloaded once. A name stays here after its last
    /// reference is released, which does no harm because Unload ignores names that are not in the
    /// cache.
    /// </summary>
    readonly HashSet<string> fxNameList = [];
    bool m_bAlwaysAssetLoad;

    /// <summary>Whether a unit's portrait is in the monsters' collection: those of the world and raid bosses are.</summary>
    public static bool IsMonsterIcon(int id) => id is >= 2048 and < 3072;

    /// <summary>Requests the collections that stay loaded for the whole run.</summary>
    public void initAlwaysLoadAsset()
    {
        // The returned names are not kept, so nothing here releases these collections; a second
        // pass would only add references.
        if (m_bAlwaysAssetLoad)
            return;
        m_bAlwaysAssetLoad = true;
        LoadSpriteCollection(SpAssetType.Hero);
        LoadSpriteCollection(SpAssetType.Equip);
        LoadSpriteCollection(SpAssetType.EtcIt);
    }

    public void LoadUnit(string name, assetLoadCompleteDel? callback) => LoadAsset(AssetType.Unit, name, callback);

    public AssetData LoadBGM(string name, assetLoadCompleteDel? callback) => LoadAsset(AssetType.BGM, name, callback);

    public AssetData LoadFX(string name, assetLoadCompleteDel? callback)
    {
        fxNameList.Add(name);
        return LoadAsset(AssetType.FX, name, callback);
    }

    /// <summary>Unloads every sound effect bundle, whoever still holds it.</summary>
    public void releaseAllFxSound()
    {
        // Unload skips the reference count. A holder that releases its effect afterwards gets only
        // a warning, unless the name has been requested again by then.
        foreach (var name in fxNameList)
            Unload(name);
        fxNameList.Clear();
    }

    /// <summary>
    /// The caller needs the returned name for the release, since the cache does not know the icon's
    /// number.
    /// </summary>
    public string LoadUnit2D(int iconId, assetLoadCompleteDel? callback) =>
        LoadAsset(AssetType.Unit2D, TextData.FormatText(Uint2DAssetForm, iconId), callback).name;

    /// <summary>Null, and nothing is requested, for a kind that has no collection.</summary>
    public string? LoadSpriteCollection(SpAssetType type, assetLoadCompleteDel? callback = null) =>
        TextData.TexCollectionAssetName(type) is { } name
            ? LoadAsset(AssetType.SpriteColletion, name, callback).name
            : null;

    /// <summary>
    /// Unit 2048 takes the monsters' collection and 3072 the heroes'. The result is non-null only
    /// as long as TexCollectionAssetName has a name for both kinds.
    /// </summary>
    public string LoadUnitIconSpriteCollection(int unitTableId, assetLoadCompleteDel? callback) =>
        LoadSpriteCollection(IsMonsterIcon(unitTableId) ? SpAssetType.Monster : SpAssetType.Hero, callback)!;

    public string LoadTexture(string name, assetLoadCompleteDel? callback)
    {
        // An empty name is logged and returned as it came; nothing is requested, so the callback
        // never runs.
        if (string.IsNullOrEmpty(name))
            Log.Error($"Texture Asset Name Error {name}");
        else
            LoadAsset(AssetType.Texture, name, callback);
        return name;
    }

    public string LoadSkillTex(int skillId, assetLoadCompleteDel? callback) =>
        LoadTexture(TextData.TextureAssetPath(SpAssetType.SkTex, skillId), callback);

    public string LoadingTex(int id, assetLoadCompleteDel? callback) =>
        LoadTexture(TextData.TextureAssetPath(SpAssetType.Loading, id), callback);

    /// <summary>
    /// The language is part of the name, so each language's picture is cached and released
    /// separately.
    /// </summary>
    public string LoadingTex(SupportLanguage language, int id, assetLoadCompleteDel? callback) =>
        LoadTexture($"{language}/{TextData.TextureAssetPath(SpAssetType.Loading, id)}", callback);

    public string LoadingUIBG(int id, assetLoadCompleteDel? callback) =>
        LoadTexture(TextData.TextureAssetPath(SpAssetType.UIBG, id), callback);

    public string LoadingUI(string name, assetLoadCompleteDel? callback) =>
        LoadAsset(AssetType.UI, name, callback).name;
}
