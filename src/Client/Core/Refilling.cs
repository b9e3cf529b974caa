namespace Vantorel.Client.Core;

/// <summary>Replaces the contents of a collection that screens may be holding on to.</summary>
public static class Refilling
{
    public static void Refill<T>(this List<T> list, IEnumerable<T> items)
    {
        T[] fresh = [.. items];
        list.Clear();
        list.AddRange(fresh);
    }

    /// <summary>Of two items with the same key the later one stays.</summary>
    public static void Refill<TKey, T>(this IDictionary<TKey, T> map, IEnumerable<T> items, Func<T, TKey> key)
    {
        map.Clear();
        foreach (var item in items)
            map[key(item)] = item;
    }
}
