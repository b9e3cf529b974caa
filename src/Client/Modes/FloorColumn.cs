namespace Vantorel.Client.Modes;

/// <summary>
/// The column of a climbing tower: lines of one height counted from the top of a scroll area, the top floor nearest it,
/// drawn by a list that recycles its rows as the area scrolls.
/// </summary>
static class FloorColumn
{
    /// <summary>Sizes the area to <paramref name="lines"/> lines and has the list follow it as it scrolls.</summary>
    public static void Fill(ScrollArea scroll, ListScrollModule list, float lineHeight, int lines)
    {
        scroll.ContentLength = lineHeight * lines;
        scroll.Scrolled += _ => list.Update(scroll.Offset);
    }

    /// <summary>
    /// Brings <paramref name="line"/> to the middle of the view, as near as whole lines at the view's top allow, and lists
    /// the lines in view.
    /// </summary>
    public static void Show(ScrollArea scroll, ListScrollModule list, float lineHeight, int lines, int line)
    {
        scroll.Value = CentringValue(scroll, lineHeight, line);
        scroll.SnapToLines(lineHeight, line);
        list.SetData(lines, lineHeight, scroll.VisibleLength, 1, scroll.Offset);
    }

    /// <summary>Where the middle of a line stands in the area's content.</summary>
    public static float LineY(ScrollArea scroll, float lineHeight, int line) =>
        scroll.VisibleLength / 2 - lineHeight * (line + 0.5f);

    /// <summary>The scroll value that brings a line to the middle of the view, or as near as the column's ends allow.</summary>
    public static float CentringValue(ScrollArea scroll, float lineHeight, int line)
    {
        float range = scroll.Range;
        if (range <= 0)
            return 0;
        float offset = lineHeight * (line + 0.5f) - scroll.VisibleLength / 2;
        return Math.Clamp(offset / range, 0, 1);
    }
}
