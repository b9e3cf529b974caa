namespace Vantorel.Client.Tables;

/// <summary>One row of a game table, read by column position. A missing or unreadable column throws.</summary>
public readonly struct TableRow(JsonList columns)
{
    public JsonList Columns => columns;

    public int Count => columns.Count;

    public static implicit operator TableRow(JsonList columns) => new(columns);

    public int Int(int column) => JsonValues.ToInt(At(column));

    public long Long(int column) => JsonValues.ToLong(At(column));

    public byte Byte(int column) => checked((byte)Int(column));

    public double Real(int column) => JsonValues.ToDouble(At(column));

    public string Text(int column) => JsonValues.ToText(At(column));

    /// <summary>A fraction that travels as a whole number of tenths.</summary>
    public float Tenths(int column) => Int(column) * 0.1f;

    /// <summary>The columns from <paramref name="first"/> to the end.</summary>
    public int[] IntsFrom(int first) => Ints(first, Math.Max(0, Count - first));

    public int[] Ints(int first, int count)
    {
        var values = new int[count];
        for (int i = 0; i < count; i++)
            values[i] = Int(first + i);
        return values;
    }

    /// <summary>Numbers separated by commas within one column; null for an empty text or "0".</summary>
    public int[]? IntList(int column) => UtilMain.get_StringToArrayData(Text(column));

    /// <summary>Three columns: packed index, item id, count.</summary>
    public ItemData Item(int first) => new(Int(first), Int(first + 1), Long(first + 2));

    /// <summary>Two columns: packed index, count.</summary>
    public ItemData Price(int first) => new(Int(first), 0, Long(first + 1));

    public DateTime Time(int column) => TimeManager.ParseExact(Text(column));

    object? At(int column) =>
        column < Count ? columns[column] : throw new InvalidDataException($"column {column} is missing");
}
