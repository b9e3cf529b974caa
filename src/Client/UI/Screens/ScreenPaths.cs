namespace Vantorel.Client.UI.Screens;

public static class ScreenPaths
{
    /// <summary>The template of a screen kind, named after it; kinds that share a screen each offer it.</summary>
    public static string? Of(UI_InfoType kind) => kind is >= 0 and < UI_InfoType.Max ? $"UI/Screens/{kind}" : null;

    /// <summary>Whether the kind has a template. Those left out of the game have none, and nothing may open them.</summary>
    public static bool HasTemplate(UI_InfoType kind) => Of(kind) is { } path && Resources.Load<Template>(path) != null;
}
