using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Text;

namespace Vantorel.Analyzers;

/// <summary>
/// One bank of one language. A line is <c>entry TAB Name TAB text</c>, where <c>\n</c> in the text breaks the line and
/// the name "-" marks an entry that is only read by number. Lines that start with # are comments.
/// </summary>
sealed class TextFile
{
    public const string NoName = "-";
    const int EntriesPerBank = 1024;

    static readonly Regex Placeholder = new(@"(?<!\{)\{(\d+)[^{}]*\}");

    static readonly DiagnosticDescriptor BadLine = new(
        "VAN100",
        "Bad line in a text bank",
        "{0}",
        "Texts",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true
    );

    public TextFile(string path, SourceText content)
    {
        Path = path;
        foreach (var line in content.Lines)
        {
            var text = line.ToString();
            if (text.Length == 0 || text[0] == '#' || Add(text.Split('\t')) is not { } problem)
                continue;
            var place = Location.Create(path, line.Span, content.Lines.GetLinePositionSpan(line.Span));
            Problems.Add(Diagnostic.Create(BadLine, place, problem));
        }
    }

    public string Path { get; }
    public string Bank => System.IO.Path.GetFileNameWithoutExtension(Path);
    public string Language => System.IO.Path.GetFileName(System.IO.Path.GetDirectoryName(Path));
    public List<(int Number, string Name, string Text, int ValueCount)> Entries { get; } = [];
    public List<Diagnostic> Problems { get; } = [];

    /// <returns>What is wrong with the line, or null when it was added.</returns>
    string? Add(string[] cells)
    {
        if (cells.Length != 3)
            return "A line needs three cells, separated by tabs: entry, name, text";
        if (!int.TryParse(cells[0], NumberStyles.None, null, out var number) || number >= EntriesPerBank)
            return $"'{cells[0]}' is not an entry number from 0 to {EntriesPerBank - 1}";

        var name = cells[1];
        if (name != NoName && (!SyntaxFacts.IsValidIdentifier(name) || name == Bank))
            return $"'{name}' cannot be the name of an entry of {Bank}";
        if (Entries.Exists(entry => entry.Number == number))
            return $"{Bank} already has entry {number}";
        if (name != NoName && Entries.Exists(entry => entry.Name == name))
            return $"{Bank} already has an entry named {name}";

        var valueCount = Placeholder
            .Matches(cells[2])
            .Cast<Match>()
            .Select(match => int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) + 1)
            .DefaultIfEmpty()
            .Max();
        Entries.Add((number, name, cells[2].Replace("\\n", "\n"), valueCount));
        return null;
    }
}
