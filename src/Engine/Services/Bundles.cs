namespace Vantorel.Engine.Services;

/// <summary>Assets that are loaded and let go together. Each is made on first use.</summary>
public sealed class Bundle(string name, Func<string, object?> make)
{
    readonly Dictionary<string, object?> _assets = new(StringComparer.OrdinalIgnoreCase);

    public string Name => name;

    /// <summary>Null when the bundle has nothing of that name and type.</summary>
    public T? Load<T>(string asset)
        where T : class
    {
        if (!_assets.TryGetValue(asset, out object? made))
            _assets[asset] = made = make(asset);
        return made as T;
    }

    /// <summary>Whether all it has made are pictures, whose pixels lie on the graphics card and cost little to keep.</summary>
    internal bool HoldsOnlyPictures =>
        _assets.Count > 0 && _assets.Values.All(made => made is SpriteImage or SpriteCollection);

    /// <summary>What its pictures keep of their own (<see cref="SpriteImage.HeldBytes"/>).</summary>
    internal long HeldBytes =>
        _assets.Values.Sum(made =>
            made switch
            {
                SpriteImage image => image.HeldBytes,
                SpriteCollection collection => collection.Made.Sum(image => image.HeldBytes),
                _ => 0,
            }
        );
}

/// <summary>
/// Bundles by name, "folder/asset". The bundles of pictures that were let go last are kept, so that a screen opened again
/// soon after finds its pictures as painted as it left them rather than painting them anew.
/// </summary>
public static class Bundles
{
    /// <summary>
    /// What the pictures of the bundles kept may hold of their own, painted ahead or packed to be drawn again, beyond their
    /// places in the atlas; past it the oldest are forgotten. A bundle that keeps nothing but its places costs next to nothing.
    /// </summary>
    public const long PictureBytesKept = 16 << 20;

    static readonly Dictionary<string, Bundle> s_loaded = new(StringComparer.OrdinalIgnoreCase);
    static readonly List<Bundle> s_letGo = [];
    static readonly List<Func<string, Bundle?>> s_sources = [];

    /// <summary>Adds a maker for a family of bundles. It answers null for a name that is not its own.</summary>
    public static void AddSource(Func<string, Bundle?> source) => s_sources.Add(source);

    /// <summary>Calls back at once for a loaded bundle, else next frame; with null when there is none.</summary>
    public static void Load(string name, Action<Bundle?> loaded)
    {
        if (s_loaded.TryGetValue(name, out var bundle))
            loaded(bundle);
        else
            Frame.Post(() => loaded(LoadNow(name)));
    }

    public static Bundle? LoadNow(string name)
    {
        if (s_loaded.TryGetValue(name, out var bundle))
            return bundle;
        int kept = s_letGo.FindIndex(letGo => string.Equals(letGo.Name, name, StringComparison.OrdinalIgnoreCase));
        if (kept >= 0)
        {
            bundle = s_letGo[kept];
            s_letGo.RemoveAt(kept);
            return s_loaded[name] = bundle;
        }
        try
        {
            bundle = s_sources.Select(source => source(name)).FirstOrDefault(made => made != null);
        }
        catch (Exception exception)
        {
            Log.Error($"The bundle {name}", exception);
        }
        if (bundle != null)
            s_loaded[name] = bundle;
        return bundle;
    }

    /// <summary>Forgets the bundle. What was taken from it stays usable.</summary>
    public static void Unload(string name)
    {
        if (!s_loaded.Remove(name, out var bundle) || !bundle.HoldsOnlyPictures)
            return;
        s_letGo.Add(bundle);
        long kept = s_letGo.Sum(letGo => letGo.HeldBytes);
        while (kept > PictureBytesKept && s_letGo.Count > 0)
        {
            kept -= s_letGo[0].HeldBytes;
            s_letGo.RemoveAt(0);
        }
    }

    internal static void Reset()
    {
        s_loaded.Clear();
        s_letGo.Clear();
        s_sources.Clear();
    }
}
