using System.Diagnostics.CodeAnalysis;

namespace Vantorel.Server.Pipeline;

/// <summary>Ends the request and rolls back everything it has done.</summary>
sealed class RefusedException(Refusal reason) : Exception(reason.ToString())
{
    public Refusal Reason => reason;
}

/// <summary>How handlers state their conditions; imported everywhere in the server.</summary>
static class Rules
{
    public static void Require([DoesNotReturnIf(false)] bool condition, Refusal otherwise)
    {
        if (!condition)
            throw new RefusedException(otherwise);
    }

    public static T Require<T>([NotNull] T? found, Refusal otherwise)
        where T : class => found ?? throw new RefusedException(otherwise);
}
