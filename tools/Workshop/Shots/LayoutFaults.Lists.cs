namespace Vantorel.Workshop.Shots;

partial class LayoutFaults
{
    /// <summary>
    /// As a screen opens or comes back, each of its lists that nothing has moved on purpose (the player's drag or wheel,
    /// or a line the screen brings into view) stands at its start, with its first line whole, or where the player left
    /// it as the screen was covered (<see cref="ScrollArea.KeepsPlaceLeft"/>): one that came up scrolled anywhere else
    /// took that place by itself, and one whose first line is cut counts its rows without the gap at its ends.
    /// </summary>
    public static IEnumerable<string> ListsOffTheirStart() =>
        from list in Scenes.FindAll<ScrollArea>()
        where list.IsRunning && list.Node.IsActive && list.Content != null && !list.IsSteered && !list.KeepsPlaceLeft
        let view = list.Node.Get<Mask>() is { IsRunning: true, Region.Area: { } area } ? area : (Rect?)null
        where
            view is { }
            && !Sight.IsBehindPopup(list.Node)
            && !Sight.IsBehindScreen(list.Node, new(view.Value.Center, 0))
        let fault = list.Offset > Slack ? $"stands {list.Offset:0} past its start, though nothing moved it"
        : FirstLineCut(list, view!.Value) is { } cut ? $"shows its first line cut by {cut:0}"
        : null
        where fault != null
        select $"the list {list.Node.Path} {fault}";

    /// <summary>How far the first line that shows pokes out of the view at the list's start, or null when it is whole.</summary>
    public static float? FirstLineCut(ScrollArea list, Rect view)
    {
        // A line's extent is its largest plate: a badge or a glow may stand out of it on purpose.
        var lines = (
            from line in list.Content
            where line.IsActive
            let plate = line.GetAllInChildren<MeshRenderer>()
                .Where(renderer =>
                    renderer.IsRunning && renderer.Node.Layer == Layers.Interface && renderer.Tint.A > 0.05f
                )
                .Select(renderer => Rect.Around(renderer.WorldBounds.Center.XY(), renderer.WorldBounds.Size.XY()))
                .Where(area => area.Size.X > 2 * Slack && area.Size.Y > 2 * Slack)
                .DefaultIfEmpty()
                .MaxBy(area => area.Size.X * area.Size.Y)
            where plate.Size != Vector2.Zero && plate.Overlaps(view)
            select plate
        ).ToList();
        if (lines.Count == 0)
            return null;
        // The start is the top of a list that runs down, the left end of one that runs across.
        float cut =
            list.Axis == Axis.Y
                ? lines.Max(plate => plate.Max.Y) - view.Max.Y
                : view.Min.X - lines.Min(plate => plate.Min.X);
        return cut > Slack ? cut : null;
    }
}
