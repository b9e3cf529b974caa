/*
 * Turns CSV lines into SheetRow objects by reflection. Lines loads a whole file as cells with
 * their places; Read takes the first line as headers, while ReadSettings treats each line as a
 * name and a value, and both hand cells to Set, which converts them through Parse. Finished
 * objects also join _rowsRead, the one mutable list that calls share, under its lock.
 */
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

    readonly List<SheetRow> _rowsRead = [];

    /// <summary>Every row read so far. Tables may be read on several threads at once.</summary>
    internal List<SheetRow> RowsRead
    {
        // Hands out a copy, so a caller can loop over it while another thread adds rows.
        get
        {
            lock (_rowsRead)
                return [.. _rowsRead];
        }
    }

    public List<T> Read<T>(string file)
        where T : SheetRow, new()
    {
        var lines = Lines(file);
        var columns = lines[0].Cells.Select(name => Property<T>(name, lines[0].Place)).ToArray();
        List<T> rows = [];
        foreach (var (place, cells) in lines.Skip(1))
        {
            if (cells.Length != columns.Length)
                throw new ContentException(place, $"{cells.Length} cells under {columns.Length} headers");
            rows.Add(new T { Source = place });
            foreach (var (column, cell) in columns.Zip(cells))
                Set(rows[^1], column, cell, place);
        }
        // Parsing fills only local lists, so the lock is held just for the append; a file that
        // fails midway adds nothing.
        lock (_rowsRead)
            _rowsRead.AddRange(rows);
        return rows;
    }

    /// <summary>Reads one object from a file with a property's name and its value on each line.</summary>
    public T ReadSettings<T>(string file)
        where T : SheetRow, new()
    {
        var lines = Lines(file);
        var settings = new T { Source = lines[0].Place };
        foreach (var (place, cells) in lines)
        {
            if (cells is not [var name, var value])
                throw new ContentException(place, "a setting is a name and a value");
            // A name given twice is set twice, so the later line wins unless its value is empty.
            Set(settings, Property<T>(name, place), value, place);
        }
        lock (_rowsRead)
            _rowsRead.Add(settings);
        return settings;
    }

    public Catalogue<TKey, T> Read<TKey, T>(string file, Func<T, TKey> key)
        where TKey : notnull
        where T : SheetRow, new() => new(Read<T>(file), key);

    List<(string Place, string[] Cells)> Lines(string file)
    {
        using var reader = CsvReader.FromFile(Path.Combine(folder, file), s_format);
        List<(string, string[])> lines = [];
        while (reader.Read())
        {
            string[] cells = [.. Enumerable.Range(0, reader.FieldCount).Select(i => reader.GetString(i))];
            lines.Add(($"{shownAs}/{file}:{reader.LineNumber}", cells));
        }
        return lines;
    }

    static PropertyInfo Property<T>(string name, string place) =>
        typeof(T).GetProperty(name) ?? throw new ContentException(place, $"there is no column {name}");

    static void Set(SheetRow row, PropertyInfo column, string cell, string place)
    {
        try
        {
            // Besides keeping the default, this guards Parse, which looks at the first character
            // of an enum's text.
            if (cell != "")
                column.SetValue(row, Parse(column.PropertyType, cell));
        }
        catch (Exception error) when (error is FormatException or ArgumentException or OverflowException)
        {
            throw new ContentException(place, $"\"{cell}\" is no value for {column.Name}");
        }
    }

    static object Parse(Type type, string text)
    {
        // Convert.ChangeType cannot convert to a Nullable, so int? is parsed as int.
        type = Nullable.GetUnderlyingType(type) ?? type;
        // Enum.Parse would take a number such as 7 even where no member has it, so the text must
        // start with a letter.
        if (type.IsEnum)
            return char.IsLetter(text[0]) ? Enum.Parse(type, text) : throw new FormatException();
        if (type == typeof(ItemStack))
            return ItemStack.Parse(text);
        if (type == typeof(Rgb))
            return Rgb.Parse(text);
        if (type.GetElementType() is not { } element)
            return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);

        // A float[] cell "60 30 10" gives three numbers, while texts may hold blanks themselves
        // and so split at |. One bad element rejects the whole cell.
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
