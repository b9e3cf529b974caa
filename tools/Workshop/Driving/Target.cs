using System.Globalization;

namespace Vantorel.Workshop.Driving;

/// <summary>
/// Finds what a script points at: a visible caption, a node's name ("Member*" for any that begins so), "Outer/Inner"
/// for a name below another, any of them with "#2" for the second match in reading order, or "x,y" in a 1280 x 720
/// screenshot.
/// </summary>
static class Target
{
    /// <summary>A point at which a press reaches the target now; null if it is absent, covered or off the screen.</summary>
    public static Vector2? Locate(string target)
    {
        if (Point(target) is { } given)
            return given;

        int skipped = 0;
        if (target.Split('#') is [var name, var ordinal] && int.TryParse(ordinal, out int number))
            (target, skipped) = (name, number - 1);
        return Named(target)
            .Concat(Captioned(target))
            .Distinct()
            .Select(Sight.PointOn)
            .Where(point => point != null)
            .ElementAtOrDefault(skipped);
    }

    /// <summary>Null unless the target is written as "x,y".</summary>
    public static Vector2? Point(string target) =>
        target.Split(',') is [var x, var y] && TryNumber(x, out float left) && TryNumber(y, out float top)
            ? new Vector2(left, Display.DesignHeight - top) * Display.PixelsPerUnit
            : null;

    static IEnumerable<Button> Named(string path) =>
        Button
            .All.Select(button => (Button: button, Depth: DepthBelow(button.Node, path.Split('/'))))
            .Where(match => match.Depth >= 0)
            .OrderBy(match => match.Depth)
            .ThenByDescending(match => MathF.Round(match.Button.Node.Position.Y / 12))
            .ThenBy(match => match.Button.Node.Position.X)
            .Select(match => match.Button);

    static IEnumerable<Button> Captioned(string caption) =>
        Sight
            .Labels()
            .Where(label => label.PlainText.ReplaceLineEndings(" ").Equals(caption, StringComparison.OrdinalIgnoreCase))
            .Select(label => label.Node.GetInParents<Button>())
            .Where(button => button != null && button.IsRunning)!;

    /// <summary>How far the node lies below the one that the names lead to; -1 if it does not.</summary>
    static int DepthBelow(Node node, string[] names)
    {
        List<string> upwards = [];
        for (var above = node; above != null; above = above.Parent)
            upwards.Add(above.Name);
        int at = -1;
        foreach (string name in Enumerable.Reverse(names))
            if ((at = IndexOf(upwards, name, at + 1)) < 0)
                return -1;
        return IndexOf(upwards, names[^1], 0);
    }

    /// <summary>Where a name stands in the list from a place on; a name that ends in * stands for any that begins so.</summary>
    static int IndexOf(List<string> names, string name, int from) =>
        name.EndsWith('*')
            ? names.FindIndex(from, found => found.StartsWith(name[..^1], StringComparison.Ordinal))
            : names.IndexOf(name, from);

    static bool TryNumber(string text, out float number) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number);
}
