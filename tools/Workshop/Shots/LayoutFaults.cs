using System.Text.RegularExpressions;

namespace Vantorel.Workshop.Shots;

/// <summary>What is wrong with the interface as it stands on the screen.</summary>
public static partial class LayoutFaults
{
    /// <summary>Interface units by which boxes may disagree before the eye notices.</summary>
    const float Slack = 3;

    /// <summary>Interface units: the tallest face that is still a button and not a card.</summary>
    const float MostButtonHeight = 100;

    /// <summary>The look's smallest type, in interface units.</summary>
    public const float SmallestType = 14;

    /// <summary>Texts of the interface given a size below the look's smallest; a caption shrunk to fit counts at its own.</summary>
    public static IEnumerable<string> SmallType() =>
        from label in Sight.Labels()
        where
            label.Node.Layer == Layers.Interface
            && !string.IsNullOrWhiteSpace(label.PlainText)
            && (label.OriSize > 0 ? label.OriSize : label.Size) < SmallestType
        select $"\"{label.PlainText}\" is set below the smallest type";

    /// <summary>The gold buttons that can be pressed on the screen as it stands; the look allows one.</summary>
    public static IEnumerable<string> GoldButtons() =>
        from button in Button.All
        where
            button.Collider.IsRunning
            && button.Node.Get<ButtonLook>() is var look
            && look != null
            && look.Face is { SpriteName: Skin.Primary }
            && !Sight.IsBehindPopup(button.Node)
            && !Sight.IsBehindScreen(button.Node)
        select button.Node.Name;

    public static string[] Find()
    {
        var labels = Sight
            .Labels()
            .Where(label =>
                !Sight.IsBehindScreen(label.Node)
                && !IsCovered(label.Node, new(Ink(label).Center, label.WorldBounds.Center.Z))
            )
            .ToList();
        return
        [
            .. labels.SelectMany(FaultsOf),
            .. Overlaps(labels),
            .. MarkedOver(labels),
            .. OverButtons(labels),
            .. Button.All.SelectMany(FaultsOf),
            .. UnderFinger(),
        ];
    }

    /// <summary>
    /// The tutorial's hand and its word lie beside what they point at, on no text of the screen, not even one under the
    /// tutorial's veil, and the hand lies on no other control, which it would seem to point at.
    /// </summary>
    public static IEnumerable<string> UnderFinger()
    {
        foreach (var finger in Scenes.FindAll<TutoTouchAni>())
        {
            var parts = finger.Covering.ToList();
            foreach (var label in Sight.Labels())
                if (parts.Any(part => Ink(label).Overlaps(part.Grown(-Slack))))
                    yield return $"the finger covers \"{label.PlainText}\"";
            var target = finger.Target;
            if (target == null || parts.Count == 0)
                continue;
            var hand = parts[0];
            foreach (var button in Button.All)
            {
                var bounds = button.Collider.Bounds;
                var face = Rect.Around(bounds.Center.XY(), bounds.Size.XY()).Intersect(hand);
                if (
                    button.Collider.IsRunning
                    && !button.Node.IsWithin(target)
                    && !target.IsWithin(button.Node)
                    && !face.IsEmpty
                    && face.Width * face.Height > hand.Width * hand.Height / 3
                    && bounds.Size.X < 300
                    && bounds.Size.Y < 200
                    && !Sight.IsBehindPopup(button.Node)
                    && !Sight.IsBehindScreen(button.Node)
                )
                    yield return $"the finger lies on {Sight.Describe(button)}";
            }
        }
    }

    /// <summary>A mark that tells of something new belongs at a corner, not on the letters of a caption.</summary>
    static IEnumerable<string> MarkedOver(List<RPGTextMesh> labels) =>
        from mark in Scenes.FindAll<Sprite>()
        where
            mark.IsRunning
            && mark.SpriteName == Skin.NewMark
            && !Sight.IsBehindPopup(mark.Node)
            && !Sight.IsBehindScreen(mark.Node)
        let spot = mark.WorldBounds.Center.XY()
        from label in labels
        where !string.IsNullOrWhiteSpace(label.PlainText) && Ink(label).Contains(spot)
        select $"\"{label.PlainText}\" lies under a new mark";

    /// <summary>
    /// A text lies beside a button, not on its face: only the button's own caption belongs there. A text that covers
    /// part of a face hides the button's caption or seems to be one. A card, taller than any button, carries its texts.
    /// </summary>
    public static IEnumerable<string> OverButtons(List<RPGTextMesh> labels) =>
        from button in Button.All
        where
            button.Collider.IsRunning
            && !Sight.IsBehindPopup(button.Node)
            && !Sight.IsBehindScreen(button.Node)
            && !IsCovered(button.Node, button.Collider.Bounds.Center)
        let look = button.Node.Get<ButtonLook>()
        where look != null
        let face = look.Face
        where face != null && face.IsRunning && face.WorldBounds.Size.Y < MostButtonHeight
        let area = Seen(face.Node, Rect.Around(face.WorldBounds.Center.XY(), face.WorldBounds.Size.XY()).Grown(-Slack))
        where !area.IsEmpty
        from label in labels
        where !label.Node.IsWithin(button.Node) && Ink(label).Overlaps(area)
        select $"\"{label.PlainText}\" lies on {Sight.Describe(button)}";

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
        if (
            !button.Collider.IsRunning
            || canScrollIntoView
            || Sight.IsBehindPopup(button.Node)
            || Sight.IsBehindScreen(button.Node)
        )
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
    static Rect Ink(RPGTextMesh label) =>
        Seen(label.Node, Rect.Around(label.WorldBounds.Center.XY(), label.WorldBounds.Size.XY()).Grown(-Slack));

    static Rect Seen(Node node, Rect area)
    {
        for (var above = node; above != null; above = above.Parent)
            if (above.Get<Mask>() is { IsRunning: true, Region.Area: { } view })
                area = area.Intersect(view);
        return area;
    }

    [GeneratedRegex(@"\{\d+(:[^}]*)?\}|</?(b|i|bi|color|gradient)\b[^>]*>")]
    private static partial Regex RawMarkup();
}
