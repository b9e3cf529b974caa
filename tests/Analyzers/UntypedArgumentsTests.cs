/*
 * Checks that UntypedArgumentsAnalyzer reports VAN002 where client code reads an untyped popup
 * argument as a certain type, builds a list of objects, or declares one on a screen or popup. Each
 * test puts its case into a small source and hands it to Diagnose, which compiles it together with
 * the Game stubs, makes sure that it has no errors, and returns the ids that the analyzer
 * reported.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Vantorel.Analyzers.Tests;

public class UntypedArgumentsTests
{
    const string Game = """
        using System.Collections.Generic;
        namespace Vantorel.Client.UI.Popups
        {
            public sealed class PopupData { public object? popupObj { get; set; } }
            public abstract record PopupArgs;
            public abstract class PopupControl { }
            public static class Opener
            {
                public static void addPopDialog(int kind, PopupData data) { }
                public static void addPopDialog<T>(int kind, T args) where T : PopupArgs { }
            }
        }
        namespace Vantorel.Client.UI.Screens
        {
            public abstract class UIBase { public List<object>? m_Obj { get; set; } public virtual void Take(List<object>? args) { } }
            public static class Screens { public static void addUIMenu(int kind, List<object>? args = null) { } }
        }
        """;

    /// <summary>
    /// Passing popupObj on, comparing it with null or casting it to object is accepted, because
    /// none of these assumes what it holds. A list written directly as the argument of addUIMenu is
    /// accepted too, but not one wrapped in PopupData.
    /// </summary>
    [Theory]
    [InlineData("(int)data.popupObj!", true)]
    [InlineData("data.popupObj as string", true)]
    [InlineData("data.popupObj is int", true)]
    [InlineData("data.popupObj is int count && count > 0", true)]
    [InlineData("data.popupObj switch { int n => n, _ => 0 }", true)]
    [InlineData("new List<object> { 1, \"two\" }", true)]
    [InlineData("(List<object>)[1, \"two\"]", true)]
    [InlineData("Call(() => Opener.addPopDialog(1, new PopupData { popupObj = new List<object> { 1 } }))", true)]
    [InlineData("data.popupObj", false)]
    [InlineData("data.popupObj == null", false)]
    [InlineData("(object?)data.popupObj", false)]
    [InlineData("new List<int> { 1 }", false)]
    [InlineData("new PopupData { popupObj = 3 }", false)]
    [InlineData("Call(() => Opener.addPopDialog(1, new Stage(3)))", false)]
    [InlineData("Call(() => Screens.addUIMenu(1, [1, \"two\"]))", false)]
    public async Task Untyped_reads_and_lists_are_rejected(string expression, bool rejected)
    {
        // Call takes an Action and returns an object, so that a void method such as addPopDialog
        // can stand inside the expression body of Test.
        var found = await Diagnose(
            $$"""
            using System;
            using System.Collections.Generic;
            using Vantorel.Client.UI.Popups;
            using Vantorel.Client.UI.Screens;
            #nullable enable
            namespace Vantorel.Client.Sample;
            sealed record Stage(int Index) : PopupArgs;
            class Sample
            {
                object? Test(PopupData data) => {{expression}};
                static object? Call(Action open) { open(); return null; }
            }
            """
        );

        // Repeats aren't removed, so a rejected expression must be reported exactly once.
        Assert.Equal(rejected ? ["VAN002"] : [], found);
    }

    /// <summary>
    /// Overriding Take is accepted because its signature comes from the base class, and Table
    /// because it is neither a screen nor a popup.
    /// </summary>
    [Theory]
    [InlineData("class Shop : UIBase { public void Open(List<object> args) { } }", true)]
    [InlineData("class Shop : UIBase { List<object> kept = new(); }", true)]
    [InlineData("class Bag : PopupControl { public List<object>? Items { get; set; } }", true)]
    [InlineData("sealed record Gifts(List<object> Items) : PopupArgs;", true)]
    [InlineData("class Shop : UIBase { public override void Take(List<object>? args) { } }", false)]
    [InlineData("class Shop : UIBase { public void Open(List<int> args) { } }", false)]
    [InlineData("class Table { public List<object>? Rows { get; set; } }", false)]
    public async Task Screens_and_popups_declare_no_new_list_of_objects(string declaration, bool rejected)
    {
        var found = await Diagnose(
            $"""
            using System.Collections.Generic;
            using Vantorel.Client.UI.Popups;
            using Vantorel.Client.UI.Screens;
            #nullable enable
            namespace Vantorel.Client.Sample;
            {declaration}
            """
        );

        // One declaration may be reported at more than one place, so only the id matters here, not
        // the number of reports.
        Assert.Equal(rejected ? ["VAN002"] : [], found.Distinct());
    }

    static async Task<IEnumerable<string>> Diagnose(string source)
    {
        // The runtime lists the paths of its own assemblies under this key; they give the samples
        // List, Action and the other base types.
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
            .Split(Path.PathSeparator)
            .Select(path => MetadataReference.CreateFromFile(path));
        var compilation = CSharpCompilation.Create(
            "Sample",
            [CSharpSyntaxTree.ParseText(Game), CSharpSyntaxTree.ParseText(source)],
            references,
            new(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable)
        );
        // Without this check, a sample with a typing error could pass as accepted merely because
        // the analyzer found nothing to report.
        var broken = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).ToList();
        Assert.True(broken.Count == 0, string.Join("\n", broken));
        // Returns the analyzer's findings only, so compiler warnings in a sample don't disturb the
        // comparison.
        var found = await compilation.WithAnalyzers([new UntypedArgumentsAnalyzer()]).GetAnalyzerDiagnosticsAsync();
        return found.Select(diagnostic => diagnostic.Id);
    }
}
