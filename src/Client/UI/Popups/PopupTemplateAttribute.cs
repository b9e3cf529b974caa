namespace Vantorel.Client.UI.Popups;

/// <summary>Offers the method as the template of a popup kind, at the path <see cref="PopUpManager.PathOf"/> gives it.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true, Inherited = false)]
public sealed class PopupTemplateAttribute(PopUpUI kind) : TemplateAttribute(PopUpManager.PathOf(kind))
{
    public PopUpUI Kind => kind;
}
