/*
 * Reports untyped arguments around screens and popups in three ways that share one rule. CheckRead
 * finds casts and type tests on the popupObj property, CheckList finds newly made lists of objects
 * in the client's namespaces, and CheckMember finds screen, popup and argument classes that
 * declare such lists in their members. The small predicates at the end compare symbols by name and
 * namespace, so renaming a class or namespace they mention silently turns that check off. The
 * callbacks keep no state and may run at the same time.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Vantorel.Analyzers;

/// <summary>
/// Keeps the arguments of screens and popups typed: a popup reads its own record, not a cast of the object a question hands
/// back, and no new list of objects carries arguments in the client. A list given straight to a parameter that asks for one is the opener's
/// shape, not the caller's choice, and is let through.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class UntypedArgumentsAnalyzer : DiagnosticAnalyzer
{
    const string Popups = "Vantorel.Client.UI.Popups";
    const string Screens = "Vantorel.Client.UI.Screens";

    static readonly DiagnosticDescriptor s_rule = new(
        "VAN002",
        "Screen and popup arguments are typed",
        "{0}; give the screen or popup a record of its arguments",
        "Design",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true
    );

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [s_rule];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        // These are the operations that can look behind an object's static type: casts and "as"
        // are both conversions, the rest are type tests and switches.
        context.RegisterOperationAction(
            CheckRead,
            OperationKind.Conversion,
            OperationKind.IsType,
            OperationKind.IsPattern,
            OperationKind.Switch,
            OperationKind.SwitchExpression
        );
        context.RegisterOperationAction(CheckList, OperationKind.ObjectCreation, OperationKind.CollectionExpression);
        context.RegisterSymbolAction(CheckMember, SymbolKind.Field, SymbolKind.Property, SymbolKind.Method);
    }

    static void CheckRead(OperationAnalysisContext context)
    {
        // Finds the value being examined. Implicit conversions and casts to object reveal no type,
        // so they give null and nothing is reported.
        var read = context.Operation switch
        {
            IConversionOperation { IsImplicit: false } conversion
                when conversion.Type?.SpecialType != SpecialType.System_Object => conversion.Operand,
            IIsTypeOperation test => test.ValueOperand,
            IIsPatternOperation test => test.Value,
            ISwitchOperation choice => choice.Value,
            ISwitchExpressionOperation choice => choice.Value,
            _ => null,
        };
        // The compiler may wrap the value in implicit conversions, which would hide the property
        // reference from the test below, so they are peeled off first.
        while (read is IConversionOperation { IsImplicit: true } or IParenthesizedOperation)
            read = read is IConversionOperation conversion
                ? conversion.Operand
                : ((IParenthesizedOperation)read).Operand;
        // The containing type is the class that declares the property, so a read through a class
        // that merely inherits popupObj from PopupData counts as well.
        if (
            read is IPropertyReferenceOperation { Property.Name: "popupObj" } member
            && Is(member.Property.ContainingType, Popups, "PopupData")
        )
            Report(context, context.Operation.Syntax, "A popup reads the object its question hands back");
    }

    static void CheckList(OperationAnalysisContext context)
    {
        if (!IsObjectList(context.Operation.Type) || !InClient(context.ContainingSymbol))
            return;
        // Climbs past implicit conversions to whatever really receives the list.
        var user = context.Operation.Parent;
        while (user is IConversionOperation { IsImplicit: true })
            user = user.Parent;
        // Given to a parameter of type List<object>, the list passes; given to a parameter of type
        // object, or stored in a variable, it is reported.
        if (user is not IArgumentOperation { Parameter: { } parameter } || !IsObjectList(parameter.Type))
            Report(context, context.Operation.Syntax, "A list of objects carries arguments");
    }

    static void CheckMember(SymbolAnalysisContext context)
    {
        var symbol = context.Symbol;
        // An override cannot choose its own signature, and members the compiler adds, such as
        // backing fields, would repeat the report of the member they serve.
        if (symbol.IsOverride || symbol.IsImplicitlyDeclared || !IsScreenOrPopup(symbol.ContainingType))
            return;
        // Property accessors are left out because the property itself is checked. Constructors are
        // methods here, so their parameters count.
        IEnumerable<ITypeSymbol> types = symbol switch
        {
            IFieldSymbol field => new[] { field.Type },
            IPropertySymbol property => new[] { property.Type },
            IMethodSymbol { MethodKind: not (MethodKind.PropertyGet or MethodKind.PropertySet) } method => method
                .Parameters.Select(parameter => parameter.Type)
                .Append(method.ReturnType),
            _ => Enumerable.Empty<ITypeSymbol>(),
        };
        // A member is reported once, however many of its types match.
        if (types.Any(IsObjectList))
            context.ReportDiagnostic(
                Diagnostic.Create(s_rule, symbol.Locations.FirstOrDefault(), $"'{symbol.Name}' takes a list of objects")
            );
    }

    /// <summary>A screen, a popup or a popup's arguments, but not the bases that all of them share.</summary>
    static bool IsScreenOrPopup(INamedTypeSymbol? type) =>
        type?.BaseType is { } parent
        && (
            Derives(parent, Screens, "UIBase")
            || Derives(parent, Popups, "PopupControl")
            || Derives(parent, Popups, "PopupArgs")
        );

    /// <summary>
    /// The dot after the prefix keeps out a namespace such as Vantorel.ClientTools, which only
    /// begins with the same letters.
    /// </summary>
    static bool InClient(ISymbol symbol) =>
        symbol.ContainingNamespace?.ToDisplayString() is { } space
        && (space == "Vantorel.Client" || space.StartsWith("Vantorel.Client.", StringComparison.Ordinal));

    /// <summary>
    /// Only List&lt;object&gt; itself matches; object[], IList&lt;object&gt; and classes derived
    /// from the list do not.
    /// </summary>
    static bool IsObjectList(ITypeSymbol? type) =>
        type is INamedTypeSymbol { IsGenericType: true } list
        && list.TypeArguments.Length == 1
        && list.TypeArguments[0].SpecialType == SpecialType.System_Object
        && list.OriginalDefinition.ToDisplayString() == "System.Collections.Generic.List<T>";

    /// <summary>
    /// Starts with the type itself and climbs its base classes until one matches or none is left.
    /// </summary>
    static bool Derives(ITypeSymbol? type, string space, string name) =>
        type != null && (Is(type, space, name) || Derives(type.BaseType, space, name));

    /// <summary>
    /// Name leaves out type arguments, so a generic PopupControl&lt;T&gt; matches "PopupControl"
    /// too.
    /// </summary>
    static bool Is(ITypeSymbol type, string space, string name) =>
        type.Name == name && type.ContainingNamespace.ToDisplayString() == space;

    static void Report(OperationAnalysisContext context, SyntaxNode where, string what) =>
        context.ReportDiagnostic(Diagnostic.Create(s_rule, where.GetLocation(), what));
}
