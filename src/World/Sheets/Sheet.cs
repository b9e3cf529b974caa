using System.Globalization;
using System.Reflection;
using CsvHelper;

namespace Vantorel.World.Sheets;

/// <summary>
/// Reads CSV files whose headers are property names. An empty cell keeps the property's default, a line that starts
/// with # is a comment, and a list is separated by blanks (numbers and names) or by | (texts and items).
/// </summary>
/// <param name="shownAs">The folder as messages name it.</param>
public sealed class Sheet(string folder, string shownAs = "content/tables")
{
    static readonly CsvReaderOptions s_format = new()
    {
        HasHeader = false,
        CommentPrefix = '#',
        TrackLineNumbers = true,
    };

    public List<T> Read<T>(string file)
        where T : SheetRow, new()
    {
        using var reader = CsvReader.FromFile(Path.Combine(folder, file), s_format);
        List<T> rows = [];
        PropertyInfo[]? columns = null;
        while (reader.Read())
        {
            var row = new T { Source = $"{shownAs}/{file}:{reader.LineNumber}" };
            string[] cells = [.. Enumerable.Range(0, reader.FieldCount).Select(i => reader.GetString(i))];
            if (columns == null)
            {
                columns =
                [
                    .. cells.Select(name =>
                        typeof(T).GetProperty(name) ?? throw row.Error($"there is no column {name}")
                    ),
                ];
                continue;
            }
            if (cells.Length != columns.Length)
                throw row.Error($"{cells.Length} cells under {columns.Length} headers");
            foreach (var (column, cell) in columns.Zip(cells).Where(pair => pair.Second != ""))
            {
                try
                {
                    column.SetValue(row, Parse(column.PropertyType, cell));
                }
                catch (Exception error) when (error is FormatException or ArgumentException or OverflowException)
                {
                    throw row.Error($"\"{cell}\" is no value for {column.Name}");
                }
            }
            rows.Add(row);
        }
        return rows;
    }

    public Catalogue<TKey, T> Read<TKey, T>(string file, Func<T, TKey> key)
        where TKey : notnull
        where T : SheetRow, new() => new(Read<T>(file), key);

    static object Parse(Type type, string text)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type.IsEnum)
            return char.IsLetter(text[0]) ? Enum.Parse(type, text) : throw new FormatException();
        if (type == typeof(ItemStack))
            return ItemStack.Parse(text);
        if (type == typeof(Rgb))
            return Rgb.Parse(text);
        if (type.GetElementType() is not { } element)
            return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);

        var parts = text.Split(
            element.IsPrimitive || element.IsEnum ? ' ' : '|',
            StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries
        );
        var list = Array.CreateInstance(element, parts.Length);
        for (int i = 0; i < parts.Length; i++)
            list.SetValue(Parse(element, parts[i]), i);
        return list;
    }
}
