/*
 * Turns a map number or a lobby choice into a bundle request and replaces the scene once that
 * bundle has loaded. Requests pass through loadMapAsset, which records the latest name in
 * m_sLoadMapName. OnUpdate calls getAssetSceneLoad after the load and before the request's
 * callbacks, and the scene is shown only while its name is still the recorded one.
 */
namespace Vantorel.Client.Core.Assets;

// A map's bundle holds a template, which replaces the scene as soon as it has loaded.
public sealed partial class AssetManager
{
    string? m_sLoadMapName;

    /// <summary>Use the low-detail forms of the large maps.</summary>
    public bool loadLowMap { get; set; }

    public static bool isLowMapRes(int world, int stage) => (world, stage) is (>= 5 and <= 9, _) or (50, 2);

    public void LoadMap(int mapId, assetLoadCompleteDel? callback)
    {
        // The last digit is the stage: 502 gives world 50, stage 2, which also has a low-detail
        // form.
        var (world, stage) = Math.DivRem(mapId, 10);
        var form = loadLowMap && isLowMapRes(world, stage) ? TextData.LowMapNameForm : TextData.MapNameForm;
        loadMapAsset(TextData.FormatText(form, UtilMain.NumFrontAddZero(2, world), stage), callback);
    }

    public void LoadLobbyMap(assetLoadCompleteDel? callback) =>
        loadMapAsset(TimeManager.instance.Now.Month is 7 or 8 ? "lobby3d_beach" : "lobby", callback);

    public void loadMapAsset(string name, assetLoadCompleteDel? callback)
    {
        m_sLoadMapName = name;
        LoadAsset(AssetType.Map, name, callback);
    }

    public void ReleaseMap()
    {
        if (m_sLoadMapName != null)
            ReleaseAsset(m_sLoadMapName);
        m_sLoadMapName = null;
    }

    public void getAssetSceneLoad(string name)
    {
        if (Find(name) is not { } entry)
            return;
        // A later request has overtaken this map, so its reference is given back and its scene
        // stays unshown.
        if (name != m_sLoadMapName)
        {
            Log.Info($"m_sLoadMapName{m_sLoadMapName} _name:{name}");
            ReleaseAsset(name);
        }
        else if (entry.getPrefab() is { } scene)
            Frame.Guard(entry.fullname, () => Scenes.Load(scene));
        else
            Log.Error($"The map {name} has no scene");
    }
}
