using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Vantorel.Workshop.Driving;

/// <summary>
/// A private copy of the client's assemblies, and so of all its statics: one run of the program without a process.
/// A lambda given to <see cref="Call"/> runs against that copy, with copies of the plain values that it captured.
/// The copy stays loaded until the process ends. A collectible one could be unloaded, but with many games side by side
/// statics of generic types over the game's own types then read as null now and again: a cached lambda in the layout
/// kit, and the callback of an await in the runtime library, which brought the whole test run down.
/// </summary>
sealed class Sandbox() : AssemblyLoadContext(isCollectible: false)
{
    const BindingFlags Members =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly HashSet<string> s_private =
    [
        "Vantorel.Engine",
        "Vantorel.Client",
        "Vantorel.Art",
        "Vantorel.Desktop",
        "Vantorel.App",
        "Vantorel.Workshop",
        "Vantorel.Journeys",
    ];

    public object? Call(Delegate lambda)
    {
        var inner = (Delegate)Copy(lambda, this)!;
        object? result = inner.Method.Invoke(inner.Target, BindingFlags.DoNotWrapExceptions, null, null, null);
        return result == null
            ? null
            : Copy(result, Default)
                ?? throw new InvalidOperationException($"A {result.GetType().Name} cannot leave the game.");
    }

    protected override Assembly? Load(AssemblyName name) =>
        s_private.Contains(name.Name!) ? LoadFromAssemblyPath(Default.LoadFromAssemblyName(name).Location) : null;

    static Type Counterpart(Type type, AssemblyLoadContext side)
    {
        if (type.IsArray)
            return Counterpart(type.GetElementType()!, side).MakeArrayType();
        if (type.IsConstructedGenericType)
            return Counterpart(type.GetGenericTypeDefinition(), side)
                .MakeGenericType([.. type.GenericTypeArguments.Select(argument => Counterpart(argument, side))]);
        var name = type.Assembly.GetName();
        return s_private.Contains(name.Name!)
            ? side.LoadFromAssemblyName(name).ManifestModule.ResolveType(type.MetadataToken)
            : type;
    }

    /// <summary>Values, records, lists and lambdas cross over; a live object of one side reads as null on the other.</summary>
    static object? Copy(object? value, AssemblyLoadContext side, HashSet<object>? closures = null)
    {
        if (value == null)
            return null;
        var type = Counterpart(value.GetType(), side);
        closures ??= new(ReferenceEqualityComparer.Instance);
        if (value is Delegate lambda)
            return CopyLambda(lambda, type, side, closures);
        if (type == value.GetType())
            return value;
        if (type.IsEnum)
            return Enum.ToObject(type, value);
        if (value is IList list && (type.IsArray || type.GetGenericTypeDefinition() == typeof(List<>)))
        {
            var items = Array.CreateInstance(type.GetElementType() ?? type.GenericTypeArguments[0], list.Count);
            for (int i = 0; i < list.Count; i++)
                items.SetValue(Copy(list[i], side, closures), i);
            return type.IsArray ? items : Activator.CreateInstance(type, items);
        }

        bool isRecord = type.GetMethod("<Clone>$") != null;
        if (!type.IsValueType && !isRecord && !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            return null;
        object copy = RuntimeHelpers.GetUninitializedObject(type);
        foreach (var field in value.GetType().GetFields(Members & ~BindingFlags.Static))
            type.GetField(field.Name, Members)!.SetValue(copy, Copy(field.GetValue(value), side, closures));
        return copy;
    }

    static Delegate? CopyLambda(Delegate lambda, Type type, AssemblyLoadContext side, HashSet<object> closures)
    {
        var owner = Counterpart(lambda.Method.DeclaringType!, side);
        if (owner == lambda.Method.DeclaringType)
            return type == lambda.GetType() ? lambda : null;

        // The compiler caches a lambda inside its own closure.
        if (lambda.Target != null && !closures.Add(lambda.Target))
            return null;
        var method = owner.GetMethods(Members).First(method => method.MetadataToken == lambda.Method.MetadataToken);
        return method.CreateDelegate(type, Copy(lambda.Target, side, closures));
    }
}
