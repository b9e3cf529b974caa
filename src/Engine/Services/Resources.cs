using System.Reflection;

namespace Vantorel.Engine.Services;

/// <summary>Templates, texts, textures, sounds and the like by path, whatever its case. Each is made on first use.</summary>
public static class Resources
{
    static readonly Dictionary<string, Lazy<object>> s_entries = new(StringComparer.OrdinalIgnoreCase);
    static readonly List<Func<string, object?>> s_sources = [];

    /// <summary>Paths added one by one, and those that a source has answered so far.</summary>
    public static IEnumerable<string> Paths => s_entries.Keys;

    public static void Add(string path, Func<object> make) => s_entries[path] = new(make, isThreadSafe: false);

    public static void Add(Template template) => Add(template.Name, () => template);

    /// <summary>Adds every method marked with <see cref="TemplateAttribute"/>.</summary>
    public static void AddTemplatesOf(Assembly assembly)
    {
        foreach (var template in TemplateAttribute.In(assembly))
            Add(template);
    }

    /// <summary>Adds a maker for a family of paths. It answers null for a path that is not its own.</summary>
    public static void AddSource(Func<string, object?> source) => s_sources.Add(source);

    /// <summary>Null when there is nothing of that type at the path.</summary>
    public static T? Load<T>(string path)
        where T : class
    {
        if (s_entries.TryGetValue(path, out var entry))
            return entry.Value as T;
        foreach (var source in s_sources)
        {
            if (source(path) is not { } made)
                continue;
            s_entries[path] = new(made);
            return made as T;
        }
        return null;
    }

    /// <summary>For what the game cannot do without.</summary>
    public static T Require<T>(string path)
        where T : class => Load<T>(path) ?? throw new KeyNotFoundException($"There is no {typeof(T).Name} at {path}.");

    /// <summary>Builds the template at a path and returns the behaviour on its root.</summary>
    public static T Instantiate<T>(string path, Node? parent = null)
        where T : class => Require<Template>(path).Instantiate<T>(parent);

    internal static void Reset()
    {
        s_entries.Clear();
        s_sources.Clear();
    }
}
