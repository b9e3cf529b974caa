/*
 * Reports null tests on engine objects that never reach the overloaded == operator. Roslyn calls
 * Check for each operation of the registered kinds; Check works out which value is tested and its
 * static type, and EngineTypes.DerivesFrom decides whether that type matters. Nothing is kept
 * between calls, which may run at the same time.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Vantorel.Analyzers;

/// <summary>Rejects the null tests that bypass <c>==</c>, and so would take a destroyed engine object for a live one.</summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class EngineObjectNullAnalyzer : DiagnosticAnalyzer
{
    static readonly DiagnosticDescriptor s_rule = new(
        "VAN001",
        "A null test misses destroyed objects",
        "'{0}' takes a destroyed {1} for a live one; compare with == null or != null",
        "Correctness",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true
    );

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [s_rule];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterOperationAction(
            Check,
            OperationKind.ConditionalAccess,
            OperationKind.Coalesce,
            OperationKind.CoalesceAssignment,
            OperationKind.ConstantPattern,
            OperationKind.RecursivePattern
        );
    }

    static void Check(OperationAnalysisContext context)
    {
        // Each arm picks the tested operand, not the result: for a ?? b it is the type of a. A
        // constant pattern needs no look at its constant, since null is the only one that a class
        // type other than string can be matched against. Property patterns with members inside
        // fall to the last arm.
        var (form, type) = context.Operation switch
        {
            IConditionalAccessOperation access => ("?.", access.Operation.Type),
            ICoalesceOperation coalesce => ("??", coalesce.Value.Type),
            ICoalesceAssignmentOperation assignment => ("??=", assignment.Target.Type),
            IConstantPatternOperation pattern => ("is null", pattern.InputType),
            IRecursivePatternOperation { PropertySubpatterns.IsEmpty: true } pattern => ("is { }", pattern.InputType),
            _ => ("", null),
        };
        // DerivesFrom answers false for a null type, which covers the last arm and makes type!
        // hold below.
        if (type.DerivesFrom("EngineObject"))
            context.ReportDiagnostic(
                Diagnostic.Create(s_rule, context.Operation.Syntax.GetLocation(), form, type!.Name)
            );
    }
}
