/*
 * Scans the methods of the assembly that holds UIBase for template attributes and checks them
 * against the screen and popup kinds. Two tests filter the shared scan for offenders and expect
 * none; the last checks the screen attribute's own constructor.
 */
using System.Reflection;

namespace Vantorel.Client.Tests.UI;

/// <summary>A screen or a popup finds its template through its kind, so a template must be offered through the kind too.</summary>
public class TemplatePathTests
{
    /// <summary>
    /// DeclaredOnly and inherit: false keep an inherited method or attribute from being listed
    /// again under a derived type. The query is lazy, so a test that uses it scans afresh.
    /// </summary>
    static readonly IEnumerable<(MethodInfo Method, TemplateAttribute Template)> Offered =
        from type in typeof(UIBase).Assembly.GetTypes()
        from method in type.GetMethods(
            BindingFlags.Instance
                | BindingFlags.Static
                | BindingFlags.Public
                | BindingFlags.NonPublic
                | BindingFlags.DeclaredOnly
        )
        from template in method.GetCustomAttributes<TemplateAttribute>(inherit: false)
        select (method, template);

    [Fact]
    public void No_plain_template_takes_the_path_of_a_screen_or_popup_kind()
    {
        // Kinds without a path give null, which OfType drops. The set ignores case, so a path that
        // differs only in case still counts as taken.
        var owned = Enum.GetValues<UI_InfoType>()
            .Select(ScreenPaths.Of)
            .OfType<string>()
            .Concat(Enum.GetValues<PopUpUI>().Select(PopUpManager.PathOf))
            .ToHashSet(StringComparer.OrdinalIgnoreCase);
        // The exact type test leaves out the screen and popup attributes, which derive from
        // TemplateAttribute and may use these paths.
        var plain = Offered
            .Where(offer =>
                offer.Template.GetType() == typeof(TemplateAttribute) && owned.Contains(offer.Template.Path)
            )
            .Select(offer => $"{offer.Method.DeclaringType!.Name}.{offer.Method.Name}: {offer.Template.Path}");
        Assert.Empty(plain);
    }

    [Fact]
    public void A_kind_template_builds_a_behaviour_of_its_sort()
    {
        var misplaced = Offered
            .Where(offer =>
                offer.Template switch
                {
                    ScreenTemplateAttribute => !typeof(UIBase).IsAssignableFrom(offer.Method.DeclaringType),
                    PopupTemplateAttribute => !typeof(PopupControl).IsAssignableFrom(offer.Method.DeclaringType),
                    _ => false,
                }
            )
            .Select(offer => $"{offer.Method.DeclaringType!.Name}.{offer.Method.Name}");
        Assert.Empty(misplaced);
    }

    [Fact]
    public void A_screen_kind_without_a_path_cannot_be_offered()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new ScreenTemplateAttribute(UI_InfoType.Max));
    }
}
