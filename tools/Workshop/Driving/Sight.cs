namespace Vantorel.Workshop.Driving;

/// <summary>What a player would see of the running game. Like <see cref="Hands"/>, it runs inside the sandbox.</summary>
public static class Sight
{
    static readonly Rect s_screen = new(0, 0, 1, 1);

    /// <summary>The kind of the top screen, or "none".</summary>
    public static string Screen()
    {
        var screens = Scenes.Find<UIManager>();
        return screens == null || screens.NowKind == UI_InfoType.Max ? "none" : screens.NowKind.ToString();
    }

    /// <summary>The kinds of the open popups, the top one last.</summary>
    public static string[] Popups() => [.. OpenPopups().Select(popup => popup.popupID.ToString())];

    /// <summary>
    /// Whether the top popup, or the top screen with no loading view over it, is of that kind, or of one of the kinds
    /// that "|" separates.
    /// </summary>
    public static bool Shows(string kind) =>
        kind.Contains('|')
            ? kind.Split('|').Any(Shows)
            : Popups().LastOrDefault() == kind || (Screen() == kind && !UIManager.instance.GetLoadingUIActive());

    public static string[] Texts() => [.. Labels().Select(label => label.PlainText)];

    public static string Dump()
    {
        var clickable = Button.All.Where(button => PointOn(button) != null).Select(Describe);
        return $"""
            screen: {Screen()}
            popups: {string.Join(", ", Popups())}
            input: {(Pointer.InputEnabled ? "on" : "off")}
            texts: {string.Join(" | ", Texts()).ReplaceLineEndings(" ")}
            clickable: {string.Join(", ", clickable)}
            """;
    }

    /// <summary>The texts on the screen, in reading order, less those behind the top popup.</summary>
    internal static IEnumerable<RPGTextMesh> Labels() =>
        Scenes
            .FindAll<RPGTextMesh>()
            .Where(label => label.IsRunning && label.FontColorTop.A * label.Tint.A > 0.05f)
            .Where(label =>
                !string.IsNullOrWhiteSpace(label.PlainText) && IsInView(label.Node, label.WorldBounds.Center)
            )
            .OrderByDescending(label => MathF.Round(label.WorldBounds.Center.Y / 12))
            .ThenBy(label => label.WorldBounds.Center.X);

    internal static bool IsInView(Node node, Vector3 point) =>
        !IsBehindPopup(node) && Mask.Shows(node, point.XY()) && ScreenPoint(node, point) != null;

    internal static bool IsBehindPopup(Node node) =>
        OpenPopups() is [.., var top] && !node.IsWithin(top.Node) && node.Position.Z > top.Node.Position.Z;

    /// <summary>
    /// Whether the node belongs to a screen that another stands over, such as the lobby under a screen opened over it:
    /// the top screen fills the window, so what is left of the one below it is out of the player's reach.
    /// </summary>
    internal static bool IsBehindScreen(Node node)
    {
        var screens = Scenes.Find<UIManager>();
        var top = screens == null ? null : screens.NowUiBase();
        return top != null
            && !node.IsWithin(top.Node)
            && screens!.Screens.Any(screen => screen != top && screen.Node.IsActive && node.IsWithin(screen.Node));
    }

    /// <summary>A screen point at which a press would reach the button, as near its middle as there is one.</summary>
    internal static Vector2? PointOn(Button button)
    {
        var area = button.Collider.Bounds;
        foreach (float x in (ReadOnlySpan<float>)[0, -0.4f, 0.4f, -0.8f, 0.8f])
        foreach (float y in (ReadOnlySpan<float>)[0, -0.4f, 0.4f, -0.8f, 0.8f])
            if (
                ScreenPoint(button.Node, area.Center + area.Extents * new Vector3(x, y, 0)) is { } point
                && Pointer.ButtonAt(point) == button
            )
                return point;
        return null;
    }

    /// <summary>Null when no camera has the point in its picture.</summary>
    internal static Vector2? ScreenPoint(Node node, Vector3 world)
    {
        var camera = Camera
            .All.Where(camera => camera.Sees(node.Layer))
            .Where(camera => camera.WorldToViewportPoint(world) is { Z: > 0 } seen && s_screen.Contains(seen.XY()))
            .MaxBy(camera => camera.Depth);
        return camera == null ? null : camera.WorldToScreenPoint(world).XY();
    }

    internal static string Describe(Button button)
    {
        var label = button.Node.GetAllInChildren<RPGTextMesh>().Find(label => label.PlainText != "");
        return label == null ? button.Node.Name : $"{button.Node.Name} \"{label.PlainText}\"";
    }

    static IReadOnlyList<PopupControl> OpenPopups()
    {
        var popups = Scenes.Find<PopUpManager>();
        return popups == null ? [] : popups.get_PopupList();
    }
}
