using System.Collections;

namespace Vantorel.Client.Tables;

/// <summary>The rows of one table. It remembers how far they were read, so that a failed load can name its row.</summary>
public sealed class TableRows(JsonList rows) : IReadOnlyList<TableRow>
{
    public int Count => rows.Count;

    /// <summary>The position of the row handed out last, counted from 0.</summary>
    public int Position { get; private set; }

    public TableRow this[int index]
    {
        get
        {
            Position = index;
            return index < Count && rows[index] is JsonList columns
                ? columns
                : throw new InvalidDataException("the row is missing or is not a list");
        }
    }

    public static implicit operator TableRows(JsonList rows) => new(rows);

    /// <summary>Makes an object of each row and files it under its key. A repeated key throws.</summary>
    public void AddTo<TKey, TRow>(IDictionary<TKey, TRow> map, Func<TableRow, TRow> make, Func<TRow, TKey> key)
    {
        foreach (var row in this.Select(make))
            map.Add(key(row), row);
    }

    /// <summary>As <see cref="AddTo"/>, into an emptied map.</summary>
    public void Refill<TKey, TRow>(IDictionary<TKey, TRow> map, Func<TableRow, TRow> make, Func<TRow, TKey> key)
    {
        map.Clear();
        AddTo(map, make, key);
    }

    public IEnumerator<TableRow> GetEnumerator()
    {
        for (int i = 0; i < Count; i++)
            yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
