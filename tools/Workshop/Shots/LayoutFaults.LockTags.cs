namespace Vantorel.Workshop.Shots;

partial class LayoutFaults
{
    /// <summary>
    /// The tag that tells why a shut button is shut, while the pointer rests on the button, lies on no text, no control
    /// and no rule line of what it stands over: it would hide what the player reads beside the button, or cut a page's
    /// rule in two. It may lie on its own button, whose reason it tells. What a window or a dim already covers is out
    /// of sight, and lies under nothing.
    /// </summary>
    public static IEnumerable<string> LockTagsOver()
    {
        foreach (var look in Scenes.FindAll<ButtonLook>())
        {
            if (look.LockTag is not { IsRunning: true } tag)
                continue;
            var owner = Sight.Describe(look.Node.Require<Button>());
            var depth = tag.Node.Position.Z;
            var area = Rect.Around(tag.WorldBounds.Center.XY(), tag.WorldBounds.Size.XY()).Grown(-Slack);
            bool Hides(Node node, Vector3 spot) =>
                !node.IsWithin(tag.Node)
                && !node.IsWithin(look.Node)
                && spot.Z > depth
                && !Sight.IsBehindPopup(node)
                && !Sight.IsBehindScreen(node, spot)
                && !IsCovered(node, spot);
            foreach (var label in Sight.Labels())
                if (
                    !string.IsNullOrWhiteSpace(label.PlainText)
                    && !IsUnderInterface(label)
                    && SeenInk(label).Overlaps(area)
                    && Hides(label.Node, Spot(label, Ink(label).Center))
                )
                    yield return $"the lock's tag of {owner} covers \"{label.PlainText}\"";
            foreach (var face in SeenFaces())
                if (face.Area.Overlaps(area) && Hides(face.Button.Node, face.Button.Collider.Bounds.Center))
                    yield return $"the lock's tag of {owner} covers {Sight.Describe(face.Button)}";
            foreach (var line in Scenes.FindAll<SpriteBase>())
            {
                var bounds = line.WorldBounds;
                var (thin, length) = (MathF.Min(bounds.Size.X, bounds.Size.Y), MathF.Max(bounds.Size.X, bounds.Size.Y));
                if (
                    !line.IsRunning
                    || line.Node.Layer != Layers.Interface
                    || line.Tint.A < 0.05f
                    || thin > RuleBreadth
                    || length < RuleLength
                )
                    continue;
                var meeting = Rect.Around(bounds.Center.XY(), bounds.Size.XY()).Intersect(area);
                if (
                    !meeting.IsEmpty
                    && Mask.Shows(line.Node, meeting.Center)
                    && Hides(line.Node, new Vector3(meeting.Center, bounds.Center.Z))
                )
                    yield return $"the lock's tag of {owner} crosses the line {Owned(line.Node)}";
            }
        }
    }

    /// <summary>Interface units: the broadest sprite that reads as a line across the interface, and the shortest.</summary>
    const float RuleBreadth = 6,
        RuleLength = 40;
}
