using System.Reflection;

namespace Vantorel.Workshop;

/// <summary>Finds the static methods that an attribute marks as a check, a benchmark or a set of shots.</summary>
static class Marked
{
    /// <summary>Those whose "Class.Method" contains the filter, in the order of their names.</summary>
    public static IEnumerable<MethodInfo> Methods<TAttribute>(string filter)
        where TAttribute : Attribute =>
        from type in typeof(Marked).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        where method.IsDefined(typeof(TAttribute))
        where method.FullName().Contains(filter, StringComparison.OrdinalIgnoreCase)
        orderby method.FullName()
        select method;

    public static string FullName(this MethodInfo method) => $"{method.DeclaringType!.Name}.{method.Name}";
}
