using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Vantorel.Engine.Core;

/// <summary>
/// An assembly's code compiled ahead leaves out what it calls of generic code from another assembly over particular
/// types: a list of one of the game's value types, a query over one of its enums, an engine method over a client type.
/// The runtime compiles each of those at its first call, which in a game falls on a screen's first opening. This reads
/// the calls that the given assemblies' methods make and has each such instantiation compiled, on the caller's thread,
/// so that it can be done where nobody waits for it. Nothing is run: no type's static constructor, no method body.
/// </summary>
public static class CodeAhead
{
    const BindingFlags Declared =
        BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    /// <summary>The size of each instruction's operand, by its code; a switch's is read from the instruction.</summary>
    static readonly Dictionary<short, (OperandType Type, int Size)> s_operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value, code => (code.OperandType, OperandSize(code.OperandType)));

    /// <summary>
    /// How far calls are followed from the assemblies' own code into the generic code they call (a query method into the
    /// iterator it makes, and on). Each step further costs more memory for less: three steps reach about two fifths of
    /// what the game's first openings compiled, for some 4,000 methods and 8 MiB.
    /// </summary>
    const int Depth = 3;

    /// <summary>
    /// The instantiations over value types that the assemblies' code calls, and those that these call in turn, each
    /// compiled once: over reference types, generic code is shared and compiled ahead with its assembly. What is called
    /// only through an interface or a comparer that the runtime makes is not reached by reading the calls: compiling every
    /// member of every type made reached little more for five times the memory, so only the few steps that a look-up, a
    /// sort or a query over one of the assemblies' own enums takes are added (<see cref="MadeAtRunTime"/>).
    /// </summary>
    /// <returns>How many were compiled or found compiled, and how many could not be (their failure comes again at the call).</returns>
    public static (int Prepared, int Failed) Compile(IEnumerable<Assembly> assemblies)
    {
        var seen = new HashSet<MethodBase>();
        var ours = assemblies.ToHashSet();
        var madeAtRunTime = new HashSet<(Type Open, Type Enum)>();
        var (prepared, failed) = (0, 0);
        var next = new Queue<(MethodBase Method, int Depth)>();
        foreach (var assembly in assemblies)
        {
            foreach (var type in TypesOf(assembly))
            foreach (var method in Bodies(type))
                next.Enqueue((method, 0));
            while (next.TryDequeue(out var caller))
            {
                foreach (var method in Called(caller.Method))
                {
                    if (method.IsAbstract || !IsWorthCompiling(method) || !seen.Add(method))
                        continue;
                    if (!Prepare(method, ref prepared, ref failed))
                        continue;
                    foreach (var type in Arguments(method).Where(type => type.IsEnum && ours.Contains(type.Assembly)))
                    foreach (var open in MadeAtRunTime(method))
                        madeAtRunTime.Add((open, type));
                    if (caller.Depth + 1 < Depth)
                        next.Enqueue((method, caller.Depth + 1));
                }
            }
        }
        foreach (var (open, type) in madeAtRunTime)
        foreach (var method in Steps(open, type))
            if (seen.Add(method))
                Prepare(method, ref prepared, ref failed);
        return (prepared, failed);
    }

    static bool Prepare(MethodBase method, ref int prepared, ref int failed)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle, Instantiation(method));
            prepared++;
            return true;
        }
        catch (Exception)
        {
            failed++;
            return false;
        }
    }

    /// <summary>
    /// What the runtime itself chooses, as the method runs, for an enum that it keys, orders or queries by, and which no
    /// call names, so that reading the calls never reaches it: the comparers that a dictionary, a set or a sort over the
    /// enum takes, and the iterators that a query over it hands back as a mere sequence. Taken only for such methods,
    /// since every enum's would cost some megabytes for what most never use.
    /// </summary>
    static IEnumerable<Type> MadeAtRunTime(MethodBase method) =>
        method.DeclaringType switch
        {
            { IsGenericType: true } owner when s_keyed.Contains(owner.GetGenericTypeDefinition()) => s_comparers,
            { } owner when owner == typeof(Enumerable) => method.Name.StartsWith("Order", StringComparison.Ordinal)
                ? s_orderers
                : s_iterators,
            { } owner when owner == typeof(Array) && method.Name == nameof(Array.Sort) => s_orderers,
            { IsGenericType: true } owner
                when owner.GetGenericTypeDefinition() == typeof(List<>) && method.Name == "Sort" => s_orderers,
            _ => [],
        };

    static readonly HashSet<Type> s_keyed = [typeof(Dictionary<,>), typeof(HashSet<>)];

    static readonly Type[] s_comparers = Named(
        typeof(object).Assembly,
        "System.Collections.Generic.EqualityComparer`1",
        "System.Collections.Generic.EnumEqualityComparer`1"
    );

    static readonly Type[] s_orderers = Named(
        typeof(object).Assembly,
        "System.Collections.Generic.Comparer`1",
        "System.Collections.Generic.EnumComparer`1"
    );

    static readonly Type[] s_iterators =
    [
        .. Named(typeof(object).Assembly, "System.SZGenericArrayEnumerator`1"),
        .. Named(
            typeof(Enumerable).Assembly,
            "System.Linq.Enumerable+Iterator`1",
            "System.Linq.Enumerable+ArrayWhereIterator`1",
            "System.Linq.Enumerable+ListWhereIterator`1",
            "System.Linq.Enumerable+IEnumerableWhereIterator`1"
        ),
    ];

    /// <summary>The steps of the open type closed over the enum that a run through it calls.</summary>
    static IEnumerable<MethodBase> Steps(Type open, Type type)
    {
        Type closed;
        try
        {
            closed = open.MakeGenericType(type);
        }
        catch (ArgumentException)
        {
            yield break;
        }
        foreach (var method in Bodies(closed))
            if (!method.IsAbstract && !method.ContainsGenericParameters && s_steps.Contains(StepName(method.Name)))
                yield return method;
        if (closed.TypeInitializer is { } initializer)
            yield return initializer;
        if (open.Name.StartsWith("EnumEqualityComparer", StringComparison.Ordinal) && s_enumEquals is { } equals)
            yield return equals.MakeGenericMethod(type);
    }

    /// <summary>An interface's method that a type implements by name, "IEnumerator.MoveNext", by its own name.</summary>
    static string StepName(string name) => name.StartsWith('.') ? name : name[(name.LastIndexOf('.') + 1)..];

    /// <summary>What a look-up, a sort or a walk through a query calls of them; the rest is left to its first call.</summary>
    static readonly HashSet<string> s_steps =
    [
        ".ctor",
        "get_Default",
        "Equals",
        "GetHashCode",
        "Compare",
        "GetEnumerator",
        "MoveNext",
        "get_Current",
        "Dispose",
    ];

    static Type[] Named(Assembly assembly, params string[] names) =>
        [.. names.Select(name => assembly.GetType(name)).OfType<Type>()];

    static readonly MethodInfo? s_enumEquals = typeof(RuntimeHelpers).GetMethod(
        "EnumEquals",
        BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public
    );

    static IEnumerable<Type> Arguments(MethodBase method) =>
        (method.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : []).Concat(
            method.IsGenericMethod ? method.GetGenericArguments() : []
        );

    static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return [.. partly.Types.OfType<Type>()];
        }
    }

    static IEnumerable<MethodBase> Bodies(Type type)
    {
        MethodBase[] methods;
        try
        {
            methods = [.. type.GetMethods(Declared), .. type.GetConstructors(Declared)];
        }
        catch (Exception)
        {
            yield break;
        }
        foreach (var method in methods)
            yield return method;
    }

    /// <summary>Every method that the body names in a call, a construction or a pointer to it.</summary>
    static IEnumerable<MethodBase> Called(MethodBase method)
    {
        byte[]? code;
        try
        {
            code = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception)
        {
            yield break;
        }
        if (code is null)
            yield break;
        var module = method.Module;
        // The caller's own type parameters; a call that still names them is left out below.
        var typeArguments = method.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : null;
        var methodArguments = method is MethodInfo { IsGenericMethod: true } ? method.GetGenericArguments() : null;
        for (int at = 0; at < code.Length; )
        {
            short value = code[at] == 0xFE && at + 1 < code.Length ? (short)(0xFE00 | code[at + 1]) : code[at];
            at += value > 0xFF || value < 0 ? 2 : 1;
            if (!s_operands.TryGetValue(value, out var operand))
                yield break;
            if (operand.Type == OperandType.InlineSwitch)
            {
                if (at + 4 > code.Length)
                    yield break;
                at += 4 + 4 * BitConverter.ToInt32(code, at);
                continue;
            }
            if (operand.Type is OperandType.InlineMethod or OperandType.InlineTok && at + 4 <= code.Length)
            {
                int token = BitConverter.ToInt32(code, at);
                MethodBase? called = null;
                try
                {
                    if (operand.Type == OperandType.InlineMethod || (token >> 24) is 0x06 or 0x0A or 0x2B)
                        called = module.ResolveMethod(token, typeArguments, methodArguments);
                }
                catch (Exception) { }
                if (called is not null)
                    yield return called;
            }
            at += operand.Size;
        }
    }

    /// <summary>A generic method or a method of a generic type, closed over types of which one at least is a value type.</summary>
    static bool IsWorthCompiling(MethodBase method) =>
        !method.ContainsGenericParameters
        && method.DeclaringType is { IsInterface: false } owner
        && !owner.IsSubclassOf(typeof(Delegate))
        && (owner.IsGenericType ? owner.GetGenericArguments() : [])
            .Concat(method.IsGenericMethod ? method.GetGenericArguments() : [])
            .Any(argument => argument.IsValueType);

    static RuntimeTypeHandle[]? Instantiation(MethodBase method)
    {
        Type[] arguments =
        [
            .. method.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : [],
            .. method.IsGenericMethod ? method.GetGenericArguments() : [],
        ];
        return arguments.Length == 0 ? null : Array.ConvertAll(arguments, type => type.TypeHandle);
    }

    static int OperandSize(OperandType type) =>
        type switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            _ => 4,
        };
}
