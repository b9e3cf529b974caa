/*
 * Compiles a small class around each expression, runs EngineObjectNullAnalyzer on it and checks
 * whether VAN001 is reported. The rejected forms (?., ??, ??= and patterns) never call an
 * overloaded == operator, while node == null can; the string case shows that other types are left
 * alone.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Vantorel.Analyzers.Tests;

public class EngineObjectNullTests
{
    [Theory]
    [InlineData("node?.Name", true)]
    [InlineData("node ?? new Node()", true)]
    [InlineData("node ??= new Node()", true)]
    [InlineData("node is null", true)]
    [InlineData("node is not null", true)]
    [InlineData("node is { }", true)]
    [InlineData("behaviour?.Node", true)]
    [InlineData("node == null", false)]
    [InlineData("text?.Length ?? 0", false)]
    public async Task Only_null_tests_that_miss_destroyed_objects_are_rejected(string expression, bool rejected)
    {
        // The type parameter T checks that a constraint to Behaviour counts as an engine type too.
        string source = $$"""
            using Vantorel.Engine.Core;
            class Sample<T> where T : Behaviour { object Test(Node node, T behaviour, string text) => {{expression}}; }
            """;
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
            .Split(Path.PathSeparator)
            .Select(path => MetadataReference.CreateFromFile(path));

        var found = await CSharpCompilation
            .Create(
                "Sample",
                [CSharpSyntaxTree.ParseText(source)],
                references,
                new(OutputKind.DynamicallyLinkedLibrary)
            )
            .WithAnalyzers([new EngineObjectNullAnalyzer()])
            .GetAllDiagnosticsAsync();

        // Compiler diagnostics are in the list as well, so a sample that doesn't compile fails the
        // test, whichever outcome is expected.
        Assert.Equal(rejected ? ["VAN001"] : [], found.Select(diagnostic => diagnostic.Id));
    }
}
