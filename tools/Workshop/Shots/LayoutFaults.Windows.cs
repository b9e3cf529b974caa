namespace Vantorel.Workshop.Shots;

partial class LayoutFaults
{
    /// <summary>
    /// A window laid over a screen's parts covers each of them whole or lies clear of it: a tab row whose tops stick out
    /// above its frame, or a button half under it, reads as cut. What a dim between the two lies over is out of sight and
    /// counts for nothing, and so do a sheet as large as the screen, what a map moves under the window as it is dragged,
    /// and a window or a part still sliding into its place. Nor does the top bar cut a window of the screen under it.
    /// </summary>
    public static IEnumerable<string> WindowsOverParts()
    {
        var windows = (
            from plate in Scenes.FindAll<SlicedSprite>()
            where
                plate.IsRunning
                && plate.SpriteName == Skin.Dialog
                && plate.Node.Layer == Layers.Interface
                && plate.Tint.A > 0.95f
                && !Sight.IsBehindPopup(plate.Node)
                && !Sight.IsBehindScreen(plate.Node, plate.WorldBounds.Center)
            let surface = plate.Node.Get<BoxCollider>()
            where surface != null && surface.IsRunning && !IsSliding(plate.Node)
            let bounds = plate.WorldBounds
            select (Surface: surface, Area: Rect.Around(bounds.Center.XY(), bounds.Size.XY()))
        ).ToList();
        if (windows.Count == 0)
            return [];
        // A dim laid out with a window stands at its depth; one at a part's depth counts as laid over it.
        var dims = (
            from sheet in Scenes.FindAll<SpriteBase>()
            where sheet.IsRunning && sheet.Node.Layer == Layers.Interface && sheet.Tint.A is > FaintestDim and < 0.95f
            let bounds = sheet.WorldBounds
            where bounds.Size.X >= Kit.ScreenSize.Width - Slack && bounds.Size.Y >= Kit.ScreenSize.Height - Slack
            select bounds.Center.Z
        ).ToList();
        var screens = UIManager.instance;
        var bar = screens.TopUIcont.Node;
        var barFoot = screens.Node.Position.Y + Kit.ScreenSize.Height / 2 - Theme.TopBarHeight;
        var cut =
            from window in windows
            where
                bar.IsActive
                && !window.Surface.Node.IsWithin(bar)
                && window.Surface.Volume.Center.Z > bar.Position.Z
                && window.Area.Max.Y > barFoot + Slack
            select $"the top bar cuts the top of the window {Owned(window.Surface.Node)}";
        var parts = (
            from button in Button.All
            where button.Collider.IsRunning && button.Node.Layer == Layers.Interface && Lens.Of(button.Node) == null
            let bounds = button.Collider.Bounds
            where bounds.Size.X < Kit.ScreenSize.Width - Slack || bounds.Size.Y < Kit.ScreenSize.Height - Slack
            select (
                button.Node,
                Area: Rect.Around(bounds.Center.XY(), bounds.Size.XY()).Grown(-Slack),
                Depth: bounds.Center.Z,
                Name: Sight.Describe(button)
            )
        )
            .Concat(
                from label in Sight.Labels()
                where label.Node.Layer == Layers.Interface && Lens.Of(label.Node) == null
                select (label.Node, Area: Ink(label), Depth: label.WorldBounds.Center.Z, Name: $"\"{label.PlainText}\"")
            )
            .ToList();
        return cut.Concat(
                from window in windows
                from part in parts
                where
                    !part.Node.IsWithin(window.Surface.Node)
                    && !window.Surface.Node.IsWithin(part.Node)
                    && Pointer.LiesOver(window.Surface, part.Node, part.Depth)
                    && part.Area.Intersect(window.Area) is var meeting
                    && !meeting.IsEmpty
                    && (meeting.Width < part.Area.Width - 0.5f || meeting.Height < part.Area.Height - 0.5f)
                    && !Sight.IsBehindPopup(part.Node)
                    && !Sight.IsBehindScreen(part.Node, new Vector3(part.Area.Center, part.Depth))
                    && Mask.Shows(part.Node, part.Area.Center)
                    && !IsSliding(part.Node)
                    && !dims.Any(dim =>
                        dim <= part.Depth + DepthSlack && dim >= window.Surface.Volume.Center.Z - DepthSlack
                    )
                select $"{part.Name} sticks out from under the window {Owned(window.Surface.Node)}"
            )
            .Distinct();
    }

    /// <summary>Whether the node or one holding it is moved by a tween, as a window sliding in from a page's edge.</summary>
    static bool IsSliding(Node node)
    {
        for (var above = node; above != null; above = above.Parent)
            if (Tween.IsTweening(above))
                return true;
        return false;
    }

    /// <summary>Interface units of depth within which two things laid out together count as level.</summary>
    const float DepthSlack = 0.05f;
}
