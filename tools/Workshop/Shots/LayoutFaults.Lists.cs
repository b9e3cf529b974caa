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

    /// <summary>
    /// A list the game brought to a line as it opened (the stage list to the last stage won) rests on whole lines while
    /// nothing has moved it since (<see cref="UIScroll.RestsOnLines"/>): the line at its start stands whole, and within a
    /// line of its end so does its last line. The story's stage list stood at its end with "10-9 Ash's Last Stand" cut in
    /// half under the world's name.
    /// </summary>
    public static IEnumerable<string> ListsRestingOnCutLines() =>
        from list in Scenes.FindAll<UIScroll>()
        where list.IsRunning && list.Node.IsActive && list.Content != null && list.IsAtRest && list.RestsOnLines
        let view = list.Node.Get<Mask>() is { IsRunning: true, Region.Area: { } area } ? area : (Rect?)null
        where
            view is { }
            && !Sight.IsBehindPopup(list.Node)
            && !Sight.IsBehindScreen(list.Node, new(view.Value.Center, 0))
        let fault = FirstLineCut(list, view!.Value) is { } cut ? $"shows the line at its start cut by {cut:0}"
        : list.Range - list.Offset < list.m_ListGap && LastLineCut(list, view!.Value) is { } end
            ? $"stands within a line of its end with its last line cut by {end:0}"
        : null
        where fault != null
        select $"the list {list.Node.Path}, brought to a line, {fault}";

    /// <summary>How far the first line that shows pokes out of the view at the list's start, or null when it is whole.</summary>
    public static float? FirstLineCut(ScrollArea list, Rect view) => LineCut(list, view, atStart: true);

    /// <summary>How far the last line that shows pokes out of the view at the list's end, or null when it is whole.</summary>
    public static float? LastLineCut(ScrollArea list, Rect view) => LineCut(list, view, atStart: false);

    static float? LineCut(ScrollArea list, Rect view, bool atStart)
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
            // A line that shows less than the eye notices is out of view.
            let shown = plate.Intersect(view)
            where plate.Size != Vector2.Zero && !shown.IsEmpty && shown.Size[(int)list.Axis] > Slack
            select plate
        ).ToList();
        if (lines.Count == 0)
            return null;
        // The start is the top of a list that runs down, the left end of one that runs across.
        float cut = (list.Axis, atStart) switch
        {
            (Axis.Y, true) => lines.Max(plate => plate.Max.Y) - view.Max.Y,
            (Axis.Y, false) => view.Min.Y - lines.Min(plate => plate.Min.Y),
            (_, true) => view.Min.X - lines.Min(plate => plate.Min.X),
            _ => lines.Max(plate => plate.Max.X) - view.Max.X,
        };
        return cut > Slack ? cut : null;
    }
}

partial class LayoutFaults
{
    /// <summary>
    /// A text that scrolls in a view of its own, a help or story box, shows no line cut in half by the view's edges while
    /// it stands still: its view ends between two lines, at rest and wherever the player left it.
    /// </summary>
    public static IEnumerable<string> TextLinesCut() =>
        from list in Scenes.FindAll<ScrollArea>()
        where list.IsRunning && list.Node.IsActive && list.Content != null && list.IsAtRest
        from text in list.Content.GetAllInChildren<RPGTextMesh>()
        where text.IsRunning && text.Node.Parent == list.Content && !string.IsNullOrWhiteSpace(text.PlainText)
        let view = ViewOf(text.Node)
        where
            view is { }
            && !Sight.IsBehindPopup(list.Node)
            && !Sight.IsBehindScreen(list.Node, new(view.Value.Center, 0))
        let cut = CutLine(text, view!.Value)
        where cut != null
        select $"the text in {list.Node.Path} shows its line {cut} cut by the edge of its view";

    /// <summary>The rectangle that the nearest mask at or above a node leaves to it.</summary>
    static Rect? ViewOf(Node node)
    {
        for (var above = node; above != null; above = above.Parent)
            if (above.Get<Mask>() is { IsRunning: true, Region.Area: { } area })
                return area;
        return null;
    }

    /// <summary>The first line, counted from 1, that lies partly inside the view and partly out of it; null for none.</summary>
    static int? CutLine(RPGTextMesh text, Rect view)
    {
        float size = text.Size;
        float pitch = size * text.LineSpacing;
        var box = text.DrawSize;
        int lines = pitch > 0 ? (int)MathF.Round((box.Y - size) / pitch) + 1 : 1;
        float top = text.GetAnchorOffset().Y + box.Y;
        for (int line = 0; line < lines; line++)
        {
            var (high, low) = (At(top - line * pitch), At(top - line * pitch - size));
            bool cutBelow = high > view.Min.Y + Slack && low < view.Min.Y - Slack;
            bool cutAbove = high > view.Max.Y + Slack && low < view.Max.Y - Slack;
            if (cutBelow || cutAbove)
                return line + 1;
        }
        return null;

        float At(float y) => text.Node.ToWorldPoint(new(0, y, 0)).Y;
    }
}
