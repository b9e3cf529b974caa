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
}

/// <summary>Bundles by name, "folder/asset".</summary>
public static class Bundles
{
    static readonly Dictionary<string, Bundle> s_loaded = new(StringComparer.OrdinalIgnoreCase);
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
    public static void Unload(string name) => s_loaded.Remove(name);

    internal static void Reset()
    {
        s_loaded.Clear();
        s_sources.Clear();
    }
}
