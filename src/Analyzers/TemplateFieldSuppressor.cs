/*
 * Silences the compiler's CS8618 warning for classes that derive from Behaviour. The compiler's
 * reports come in through the context, and each is traced from its place in the source to the
 * class around it.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Vantorel.Analyzers;

/// <summary>A behaviour's fields are filled by its template, not by a constructor, so they need not be nullable.</summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class TemplateFieldSuppressor : DiagnosticSuppressor
{
    static readonly SuppressionDescriptor s_rule = new("VAN002", "CS8618", "The behaviour's template fills it.");

    public override ImmutableArray<SuppressionDescriptor> SupportedSuppressions => [s_rule];

    public override void ReportSuppressions(SuppressionAnalysisContext context)
    {
        foreach (var diagnostic in context.ReportedDiagnostics)
        {
            if (diagnostic.Location.SourceTree is not { } tree)
                continue;
            // The symbol around the position may be the class itself or a member such as a
            // constructor, whose containing type is then taken. With neither, DerivesFrom gets
            // null and the warning stays.
            var owner = context.GetSemanticModel(tree).GetEnclosingSymbol(diagnostic.Location.SourceSpan.Start);
            if ((owner as ITypeSymbol ?? owner?.ContainingType).DerivesFrom("Behaviour"))
                context.ReportSuppression(Suppression.Create(s_rule, diagnostic));
        }
    }
}
