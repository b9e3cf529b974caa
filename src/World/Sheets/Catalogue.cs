using System.Collections;

namespace Vantorel.World.Sheets;

/// <summary>Descriptions in the designer's order, each under a key of its own.</summary>
public sealed class Catalogue<TKey, T> : IReadOnlyCollection<T>
    where TKey : notnull
    where T : SheetRow
{
    readonly OrderedDictionary<TKey, T> _rows = [];

    public Catalogue(IEnumerable<T> rows, Func<T, TKey> key)
    {
        foreach (var row in rows)
        {
            if (!_rows.TryAdd(key(row), row))
                throw row.Error($"{key(row)} is already used at {_rows[key(row)].Source}");
        }
    }

    public int Count => _rows.Count;

    public T this[TKey key] => _rows[key];

    /// <summary>Follows a reference from another row, which takes the blame if it leads nowhere.</summary>
    public T this[TKey key, SheetRow from] =>
        Find(key) ?? throw from.Error($"there is no {typeof(T).Name.Replace("Def", "").ToLowerInvariant()} {key}");

    public T? Find(TKey key) => _rows.GetValueOrDefault(key);

    public IEnumerator<T> GetEnumerator() => _rows.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
