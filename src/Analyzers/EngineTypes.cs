using Microsoft.CodeAnalysis;

namespace Vantorel.Analyzers;

static class EngineTypes
{
    /// <summary>Whether the type is, extends or is constrained to a class of the engine's core.</summary>
    public static bool DerivesFrom(this ITypeSymbol? type, string name) =>
        type switch
        {
            null => false,
            ITypeParameterSymbol parameter => parameter.ConstraintTypes.Any(constraint => constraint.DerivesFrom(name)),
            _ when type.Name == name => type.ContainingNamespace.ToDisplayString() == "Vantorel.Engine.Core",
            _ => type.BaseType.DerivesFrom(name),
        };
}
