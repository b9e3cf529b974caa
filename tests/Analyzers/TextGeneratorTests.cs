/*
 * Feeds tab-separated text banks to TextGenerator and checks both the code it generates and the
 * errors it reports. Generate runs the generator over an in-memory Bank and an empty compilation,
 * so no file or reference is needed.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Text;

namespace Vantorel.Analyzers.Tests;

public class TextGeneratorTests
{
    [Fact]
    public void An_entry_takes_as_many_values_as_its_text_asks_for()
    {
        // The doubled braces reach the generator as they are and count as escaped, so Plain takes
        // no value, while Filled takes two although it names {1} before {0}. The line named "-"
        // must pass without a complaint.
        var result = Generate("1\tPlain\tHello {{0}}\n2\tFilled\t{1:D2} of {0}\n3\t-\tBy number");

        var code = result.GeneratedTrees.Single().ToString();
        Assert.Empty(result.Diagnostics);
        Assert.Contains("string Plain =>", code);
        Assert.Contains("string Filled(object value0, object value1) =>", code);
    }

    [Theory]
    [InlineData("1\tOther\tAgain", "already has entry 1")]
    [InlineData("2\tFirst\tAgain", "already has an entry named First")]
    [InlineData("1024\tLate\tText", "not an entry number")]
    [InlineData("2\tTwo words\tText", "cannot be the name")]
    [InlineData("2 Spaces Text", "three cells")]
    public void A_bad_line_fails_the_build_at_that_line(string line, string complaint)
    {
        var problem = Assert.Single(Generate($"1\tFirst\tText\n{line}").Diagnostics);

        Assert.Equal(
            (DiagnosticSeverity.Error, 1),
            (problem.Severity, problem.Location.GetLineSpan().StartLinePosition.Line)
        );
        Assert.Contains(complaint, problem.GetMessage());
    }

    static GeneratorDriverRunResult Generate(string bank) =>
        CSharpGeneratorDriver
            .Create(new TextGenerator())
            .AddAdditionalTexts([new Bank(bank)])
            .RunGenerators(CSharpCompilation.Create("Sample"))
            .GetRunResult();

    sealed class Bank(string content) : AdditionalText
    {
        public override string Path => "text/en/PopUp.tsv";

        public override SourceText GetText(CancellationToken cancellationToken = default) => SourceText.From(content);
    }
}
