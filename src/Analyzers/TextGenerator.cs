/*
 * Generates the source of the Texts class from the .tsv files given to the compiler. Each file is
 * parsed into a TextFile, which collects its entries and its problems; Generate then gets them all
 * at once, reports the problems and writes one source file. WriteAccessors covers only the source
 * language and WriteRows covers every language, so both must agree on bank names and entry
 * numbers.
 */
using System.Collections.Immutable;
using System.Text;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Vantorel.Analyzers;

/// <summary>
/// Turns <c>content/text/&lt;language&gt;/&lt;Bank&gt;.tsv</c> into the class <c>Texts</c>: an accessor for every named
/// English entry, and the rows of every language, of which the client makes its "TextData" files.
/// </summary>
[Generator]
public sealed class TextGenerator : IIncrementalGenerator
{
    const string SourceLanguage = "en";
    const string Store = "global::Vantorel.Client.Core.Text.TextData";

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var files = context
            .AdditionalTextsProvider.Where(file => file.Path.EndsWith(".tsv", StringComparison.Ordinal))
            .Select((file, cancel) => new TextFile(file.Path, file.GetText(cancel)!))
            .Collect();
        context.RegisterSourceOutput(files, Generate);
    }

    static void Generate(SourceProductionContext context, ImmutableArray<TextFile> found)
    {
        // Without text files no Texts class is generated at all.
        if (found.IsEmpty)
            return;

        // Sorting by path keeps the generated source the same whatever order the files arrive in.
        // A file with bad lines stays in the list, and its good entries are still written.
        var files = found.OrderBy(file => file.Path, StringComparer.Ordinal).ToList();
        foreach (var problem in files.SelectMany(file => file.Problems))
            context.ReportDiagnostic(problem);

        var code = new StringBuilder("namespace Vantorel.Client.Core.Text;\npublic static class Texts\n{\n");
        foreach (var file in files.Where(file => file.Language == SourceLanguage))
            WriteAccessors(code, file);
        WriteRows(code, files);
        context.AddSource("Texts.g.cs", code.AppendLine("}").ToString());
    }

    static void WriteAccessors(StringBuilder code, TextFile file)
    {
        code.AppendLine($"    public static class {file.Bank}\n    {{");
        foreach (var entry in file.Entries.Where(entry => entry.Name != TextFile.NoName))
        {
            var text = $"{Store}.{file.Bank}[{entry.Number}]";
            // ValueCount is the highest placeholder number plus one, not the number of
            // placeholders: "{0} of {2}" gives 3, so the method takes value0, value1 and value2. A
            // text without placeholders gives 0 and becomes a property.
            var values = Enumerable.Range(0, entry.ValueCount).Select(i => $"value{i}").ToList();
            code.AppendLine($"        /// <summary>{Documentation(entry.Text)}</summary>");
            code.AppendLine(
                values.Count == 0
                    ? $"        public static string {entry.Name} => {text};"
                    : $"        public static string {entry.Name}(object {string.Join(", object ", values)}) => "
                        + $"{Store}.FormatText({text}, {string.Join(", ", values)});"
            );
        }
        code.AppendLine("    }");
    }

    static void WriteRows(StringBuilder code, List<TextFile> files)
    {
        code.AppendLine("    internal static (TextBank Bank, int Entry, string Text)[] Rows(string language)");
        code.AppendLine("        => language switch\n    {");
        // GroupBy keeps the order of first appearance, so the sorted paths also settle the order
        // of the languages. Entries without a name get rows too, since they are read by number.
        foreach (var language in files.GroupBy(file => file.Language))
        {
            code.AppendLine($"        {Literal(language.Key)} => [");
            foreach (var file in language)
            foreach (var entry in file.Entries)
                code.AppendLine($"            ({Store}.{file.Bank}, {entry.Number}, {Literal(entry.Text)}),");
            code.AppendLine("        ],");
        }
        code.AppendLine("        _ => [],\n    };");
    }

    /// <summary>
    /// Escapes quotes, backslashes and line breaks, so that any text stays one valid literal.
    /// </summary>
    static string Literal(string text) => SymbolDisplay.FormatLiteral(text, quote: true);

    /// <summary>
    /// The summary is written on a single /// line, so a line break in the text would spill into
    /// the code; markup characters are escaped to keep the XML well formed.
    /// </summary>
    static string Documentation(string text) => System.Security.SecurityElement.Escape(text.Replace('\n', ' '));
}
