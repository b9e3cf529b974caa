using System.Text.RegularExpressions;

namespace Vantorel.Workshop.Shots;

/// <summary>What is wrong with the interface as it stands on the screen.</summary>
public static partial class LayoutFaults
{
    /// <summary>Interface units by which boxes may disagree before the eye notices.</summary>
    const float Slack = 3;

    public static string[] Find()
    {
        var labels = Sight
            .Labels()
            .Where(label => !IsCovered(label.Node, new(Ink(label).Center, label.WorldBounds.Center.Z)))
            .ToList();
        return
        [
            .. labels.SelectMany(FaultsOf),
            .. Overlaps(labels),
            .. MarkedOver(labels),
            .. Button.All.SelectMany(FaultsOf),
        ];
    }

    /// <summary>A mark that tells of something new belongs at a corner, not on the letters of a caption.</summary>
    static IEnumerable<string> MarkedOver(List<RPGTextMesh> labels) =>
        from mark in Scenes.FindAll<Sprite>()
        where mark.IsRunning && mark.SpriteName == Skin.NewMark && !Sight.IsBehindPopup(mark.Node)
        let spot = mark.WorldBounds.Center.XY()
        from label in labels
        where !string.IsNullOrWhiteSpace(label.PlainText) && Ink(label).Contains(spot)
        select $"\"{label.PlainText}\" lies under a new mark";

    static IEnumerable<string> FaultsOf(RPGTextMesh label)
    {
        var (text, box) = (label.TextSize, label.DrawSize);
        if (label.IsClamped || (box.X > 0 && text.X > box.X + Slack))
            yield return $"\"{label.PlainText}\" overflows its box";
        if (RawMarkup().IsMatch(label.PlainText))
            yield return $"\"{label.PlainText}\" shows raw markup";
    }

    static IEnumerable<string> Overlaps(List<RPGTextMesh> labels) =>
        from first in labels.Index()
        from second in labels.Skip(first.Index + 1)
        where Ink(first.Item).Overlaps(Ink(second))
        select $"\"{first.Item.PlainText}\" overlaps \"{second.PlainText}\"";

    static IEnumerable<string> FaultsOf(Button button)
    {
        var area = button.Collider.Bounds;
        bool canScrollIntoView = button.Node.GetInParents<Mask>() != null || button.Node.Layer != Layers.Interface;
        if (!button.Collider.IsRunning || canScrollIntoView || Sight.IsBehindPopup(button.Node))
            yield break;
        if (Sight.ScreenPoint(button.Node, area.Center) == null)
            yield return $"{Sight.Describe(button)} is off the screen";
        else if (Sight.PointOn(button) == null && !IsCovered(button.Node, area.Center))
            yield return $"{Sight.Describe(button)} is covered";
    }

    /// <summary>Whether a window or a backdrop, which is meant to hide things, lies over the point.</summary>
    static bool IsCovered(Node node, Vector3 point) =>
        Sight.ScreenPoint(node, point) is { } onScreen
        && Pointer.HitAt(onScreen) is { } hit
        && hit.Collider.Bounds is { Size: { X: > 300, Y: > 200 } } cover
        && cover.Center.Z < point.Z
        && !node.IsWithin(hit.Node);

    // A line's box is taller than its letters, and a mask hides what has scrolled out of its view.
    static Rect Ink(RPGTextMesh label)
    {
        var ink = Rect.Around(label.WorldBounds.Center.XY(), label.WorldBounds.Size.XY()).Grown(-Slack);
        for (var above = label.Node; above != null; above = above.Parent)
            if (above.Get<Mask>() is { IsRunning: true, Region.Area: { } view })
                ink = ink.Intersect(view);
        return ink;
    }

    [GeneratedRegex(@"\{\d+(:[^}]*)?\}|</?(b|i|bi|color|gradient)\b[^>]*>")]
    private static partial Regex RawMarkup();
}
