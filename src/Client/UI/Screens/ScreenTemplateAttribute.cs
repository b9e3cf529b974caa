namespace Vantorel.Client.UI.Screens;

/// <summary>Offers the method as the template of a screen kind, at the path <see cref="ScreenPaths"/> gives it.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true, Inherited = false)]
public sealed class ScreenTemplateAttribute(UI_InfoType kind)
    : TemplateAttribute(
        ScreenPaths.Of(kind)
            ?? throw new ArgumentOutOfRangeException(nameof(kind), kind, "The kind has no template path.")
    )
{
    public UI_InfoType Kind => kind;
}
