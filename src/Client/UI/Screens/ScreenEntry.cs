using System.Reflection;

namespace Vantorel.Client.UI.Screens;

/// <summary>How each kind is entered: its screen's own <see cref="EntryRuleAttribute"/> method and <see cref="OpensAttribute"/>.</summary>
public static class ScreenEntry
{
    /// <summary>Every kind that a screen class offers a template for, with that class.</summary>
    public static readonly IReadOnlyList<(UI_InfoType Kind, Type Screen)> Built =
    [
        .. from type in typeof(UIBase).Assembly.GetTypes()
        where typeof(UIBase).IsAssignableFrom(type)
        from method in type.GetMethods(
            BindingFlags.Instance
                | BindingFlags.Static
                | BindingFlags.Public
                | BindingFlags.NonPublic
                | BindingFlags.DeclaredOnly
        )
        from template in method.GetCustomAttributes<ScreenTemplateAttribute>(inherit: false)
        select (template.Kind, type),
    ];

    static readonly Dictionary<UI_InfoType, Func<EntryLock?>> Declared = Discover();

    /// <summary>How a lobby menu opens the kind.</summary>
    public static Opening OpeningOf(UI_InfoType kind) =>
        Built.FirstOrDefault(built => built.Kind == kind).Screen?.GetCustomAttribute<OpensAttribute>() is { } declared
            ? declared.Opening
            : default;

    /// <summary>Whether the player may enter the kind; when not, they are told why.</summary>
    public static bool MayEnter(UI_InfoType kind) => EntryLock.Passes(LockOf(kind));

    /// <summary>What keeps the player out of the kind now, without telling them.</summary>
    public static EntryLock? LockOf(UI_InfoType kind) => Declared.TryGetValue(kind, out var rule) ? rule() : null;

    static Dictionary<UI_InfoType, Func<EntryLock?>> Discover()
    {
        var rules = new Dictionary<UI_InfoType, Func<EntryLock?>>();
        foreach (var (kind, screen) in Built)
        {
            var rule = screen
                .GetMethods(
                    BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                )
                .SingleOrDefault(method => method.IsDefined(typeof(EntryRuleAttribute)));
            if (rule != null)
                rules[kind] = rule.CreateDelegate<Func<EntryLock?>>();
        }
        return rules;
    }
}
