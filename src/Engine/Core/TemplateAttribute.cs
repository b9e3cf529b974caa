using System.Reflection;

namespace Vantorel.Engine.Core;

/// <summary>
/// Offers a method that returns a <see cref="Node"/> as the template at a resource path. For an instance method of a
/// behaviour, a new behaviour runs it, so that it fills its own fields, and is then attached to the returned root. A
/// game derives its own forms that work the path out from what the template is for.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true, Inherited = false)]
public class TemplateAttribute(string path) : Attribute
{
    const BindingFlags Declared =
        BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    public string Path => path;

    internal static IEnumerable<Template> In(Assembly assembly) =>
        from type in assembly.GetTypes()
        from method in type.GetMethods(Declared)
        where method.IsDefined(typeof(TemplateAttribute), inherit: false)
        from attribute in method.GetCustomAttributes<TemplateAttribute>()
        select new Template(attribute.Path, () => Build(method));

    /// <summary>
    /// Called through a delegate, not invoked: an invoked method has a stub compiled for it at its second call, which
    /// would fall on a screen's first opening after the title has built it once out of sight.
    /// </summary>
    static Node Build(MethodInfo method)
    {
        var owner = method.IsStatic ? null : (Behaviour)Activator.CreateInstance(method.DeclaringType!, true)!;
        var root = (owner == null ? method.CreateDelegate<Func<Node>>() : method.CreateDelegate<Func<Node>>(owner))();
        if (owner != null)
        {
            root.Name = method.DeclaringType!.Name;
            root.Add(owner);
        }
        return root;
    }
}
