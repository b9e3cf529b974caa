/*
 * Finds the marked static methods by reflection, once, and lets the pipeline look one up by
 * request and call it.
 */
using System.Reflection;

namespace Vantorel.Server.Pipeline;

/// <summary>A method marked with <see cref="HandlesAttribute"/>.</summary>
sealed class Handler(MethodInfo method)
{
    const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Two methods marked for one request make ToDictionary throw, so the type fails to initialize.
    /// </summary>
    static readonly Dictionary<NetRequest, Handler> ByRequest = (
        from type in typeof(Handler).Assembly.GetTypes()
        from method in type.GetMethods(AnyStatic)
        from mark in method.GetCustomAttributes<HandlesAttribute>()
        select (mark.Request, new Handler(method))
    ).ToDictionary();

    readonly Type[] parameters = [.. method.GetParameters().Select(parameter => parameter.ParameterType)];

    public bool NeedsPlayer => parameters.Contains(typeof(Player));

    public static Handler? For(NetRequest request) => ByRequest.GetValueOrDefault(request);

    public void Run(params object[] offered)
    {
        // Takes the first offered object that fits each parameter; First throws when none does.
        var arguments = Array.ConvertAll(parameters, type => offered.First(type.IsInstanceOfType));
        // Unwrapped, a RefusedException reaches the pipeline's own catch rather than arriving
        // inside a TargetInvocationException.
        method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }
}
