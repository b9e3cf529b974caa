namespace Vantorel.Client.Core.Text;

/// <summary>The texts of one family, by entry number. Prefer <see cref="Texts"/> unless the number is computed.</summary>
public sealed class TextBank(int number, string name)
{
    public const int Size = 1024;

    readonly Dictionary<int, string> entries = [];

    public int Number => number;
    public string Name => name;
    public int Count => entries.Count;

    /// <summary>An entry's text; a missing entry reads as an empty text and is logged as a defect.</summary>
    public string this[int entry]
    {
        get
        {
            if (entries.TryGetValue(entry, out var text))
                return text;
            Log.Error($"Text bank {name} has no entry {entry}");
            return "";
        }
        internal set => entries[entry] = value;
    }

    /// <summary>The display name of an enumeration's value.</summary>
    public string this[Enum value] => this[Convert.ToInt32(value)];

    public bool ContainsKey(int entry) => entries.ContainsKey(entry);

    internal void Clear() => entries.Clear();
}
