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

    /// <summary>The words of the gains on show: the banner of one received item, or the list of several.</summary>
    public static string[] GainsShown() =>
        [
            .. Scenes
                .FindAll<GetItemInfoObj>()
                .Where(banner => banner.IsRunning)
                .Select(banner => banner.Node)
                .Concat(OpenPopups().OfType<AllGetItemPop>().Select(popup => popup.Node))
                .SelectMany(shown => shown.GetAllInChildren<RPGTextMesh>())
                .Where(text => text.Node.IsActive && text.PlainText != "")
                .Select(text => text.PlainText),
        ];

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
    /// Whether the point of the node lies under a screen that stands over the node's own, such as the lobby under a window
    /// opened over it: under a surface of that screen that keeps presses from what lies behind (its window, its glass, the
    /// dim round it) or under the top bar of its frame. What such a screen leaves bare stays in the player's sight.
    /// </summary>
    internal static bool IsBehindScreen(Node node, Vector3 point)
    {
        var screens = Scenes.Find<UIManager>();
        var top = screens == null ? null : screens.NowUiBase();
        if (top == null || node.IsWithin(top.Node))
            return false;
        var all = screens!.Screens;
        var own = all.ToList().FindIndex(screen => screen.Node.IsActive && node.IsWithin(screen.Node));
        if (own < 0)
            return false;
        var over = all.Skip(own + 1).Where(screen => screen.Node.IsActive).Append(top).Distinct();
        return over.Any(screen => IsUnderSurface(node, point, screen.Node.GetAllInChildren<BoxCollider>()))
            || (
                screens.TopUIcont.Node.IsActive
                && IsUnderSurface(node, point, screens.TopUIcont.Node.GetAllInChildren<BoxCollider>())
            );
    }

    /// <summary>
    /// Whether a surface that takes presses lies in front of the point, of no part that holds the node: a plate that is no
    /// button, or a button as large as the dim round a popup. Only those larger than <paramref name="least"/> count.
    /// </summary>
    internal static bool IsUnderSurface(
        Node node,
        Vector3 point,
        IEnumerable<BoxCollider> surfaces,
        Vector2 least = default
    ) =>
        surfaces.Any(surface =>
            surface.IsRunning
            && surface.BlocksRays
            && surface.Node.Layer == node.Layer
            && !node.IsWithin(surface.Node)
            && surface.Bounds is var area
            && area.Size.X > least.X
            && area.Size.Y > least.Y
            && (surface.Node.Get<Button>() == null || area.Size is { X: > 300, Y: > 200 })
            && Pointer.LiesOver(surface, node, point.Z)
            && Rect.Around(area.Center.XY(), area.Size.XY()).Contains(point.XY())
        );

    /// <summary>A screen point at which a press would reach the button, as near its middle as there is one.</summary>
    public static Vector2? PointOn(Button button)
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
    public static Vector2? ScreenPoint(Node node, Vector3 world)
    {
        var camera = Camera
            .All.Where(camera => camera.Sees(node.Layer))
            .Where(camera => camera.WorldToViewportPoint(world) is { Z: > 0 } seen && s_screen.Contains(seen.XY()))
            .MaxBy(camera => camera.Depth);
        return camera == null ? null : camera.WorldToScreenPoint(world).XY();
    }

    /// <summary>
    /// Whether the button shows itself shut: a grey face or a grey picture of its own, not one of a button inside it.
    /// </summary>
    internal static bool LooksGrey(Button button) =>
        OwnSprites(button).Any(sprite => Skin.IsGreyFace(sprite.SpriteName) || sprite.SharedMaterial == Material.Grey);

    /// <summary>
    /// Whether the button wears a lock, as the kit's buttons do and some rows and tiles draw their own, or stands on a
    /// button that wears one and wears its lock with it (a shop row's item icon, grey with its row).
    /// </summary>
    internal static bool WearsLock(Button button)
    {
        if (OwnSprites(button).Any(sprite => sprite.SpriteName == Icons.Lock))
            return true;
        var outer = button.Node.Parent == null ? null : button.Node.Parent.GetInParents<Button>();
        return outer != null && WearsLock(outer);
    }

    static IEnumerable<SpriteBase> OwnSprites(Button button) =>
        button
            .Node.GetAllInChildren<SpriteBase>()
            .Where(sprite => sprite.IsRunning && sprite.Node.GetInParents<Button>() == button);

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
