namespace Vantorel.Workshop.Shots;

partial class LayoutFaults
{
    /// <summary>
    /// The tag that tells why a shut button is shut, while the pointer rests on the button, hides nothing by the measure
    /// it is placed by (<see cref="Clearance"/>): no text, control, rule line or mark (a red dot, a lock) of what it
    /// stands over, its own button, caption and lock among them, and no edge of a frame that it would lie across or
    /// cover (a popup's window, a panel, a well, a list's row, a card, a badge), nor a picture on a control. What a window
    /// or a dim already covers is out of sight, and lies under nothing. It stands inside the window, and where it stands
    /// off its button (further than <see cref="ButtonLook.LockTagReach"/>, or nearer another control than its own) it
    /// points at its button, for a player would read it as what stands next to it.
    /// </summary>
    public static IEnumerable<string> LockTagsOver()
    {
        foreach (var look in Scenes.FindAll<ButtonLook>())
        {
            if (look.LockTag is not { IsRunning: true } tag)
                continue;
            var owner = Sight.Describe(look.Node.Require<Button>());
            var face = Rect.Around(tag.WorldBounds.Center.XY(), tag.WorldBounds.Size.XY());
            var area = face.Grown(-Slack);
            var screen = Rect.Around(
                UIManager.instance.Node.Position.XY(),
                new Vector2(Display.DesignWidth, Display.DesignHeight)
            );
            if (!screen.Contains(face.Min) || !screen.Contains(face.Max))
                yield return $"the lock's tag of {owner} runs out of the window";
            // Measured where its place was chosen, behind what stands nearer than its button; drawn in front of all.
            var drawn = tag.Node.Position;
            tag.Node.Position = drawn with { Z = look.LockTagGround };
            var under = Clearance.Under(tag.Node, Clearance.Large.Surfaces);
            tag.Node.Position = drawn;
            if (Off(look, face, under) is { } off && !PointsAt(look, face))
                yield return $"the lock's tag of {owner} {off} and does not point at it";
            foreach (var thing in under.HiddenIn(area))
                if (!IsCovered(thing.Node, new(thing.Face.Intersect(area).Center, thing.Node.Position.Z)))
                    yield return thing.Kind switch
                    {
                        Clearance.Kind.Text =>
                            $"the lock's tag of {owner} covers \"{thing.Node.Require<RPGTextMesh>().PlainText}\"",
                        Clearance.Kind.Control =>
                            $"the lock's tag of {owner} covers {Sight.Describe(thing.Node.Require<Button>())}",
                        Clearance.Kind.Line => $"the lock's tag of {owner} crosses the line {Owned(thing.Node)}",
                        Clearance.Kind.Badge => $"the lock's tag of {owner} covers the mark {Owned(thing.Node)}",
                        Clearance.Kind.Icon => $"the lock's tag of {owner} covers the picture {Owned(thing.Node)}",
                        _ when Holds(area, thing.Face) => $"the lock's tag of {owner} covers {Owned(thing.Node)}",
                        _ => $"the lock's tag of {owner} lies across the edge of {Owned(thing.Node)}",
                    };
        }

        // How the tag stands off its button, or null where it stands by it.
        static string? Off(ButtonLook look, Rect face, Clearance under)
        {
            var bounds = look.Node.Require<Button>().Collider.Bounds;
            var gap = Clearance.Gap(face, Own(look));
            if (under.NearerThan(face, Rect.Around(bounds.Center.XY(), bounds.Size.XY()), look.Node) is { } other)
                return $"stands nearer {Sight.Describe(other.Node.Require<Button>())} than its button";
            return gap > ButtonLook.LockTagReach + Slack ? $"stands {gap:0} units off its button" : null;
        }

        // Whether the tag's nib shows on its edge, on the side towards the button.
        static bool PointsAt(ButtonLook look, Rect face)
        {
            var nib = look.LockNib;
            if (nib == null)
                return false;
            var at = nib.WorldBounds.Center.XY();
            var own = Own(look);
            var towards = Vector2.Clamp(face.Center, own.Min, own.Max) - face.Center;
            var onEdge = !face.Grown(-nib.WorldBounds.Size.X / 4).Contains(at) && face.Grown(Slack).Contains(at);
            return onEdge && Vector2.Dot(at - face.Center, towards) > 0;
        }

        static Rect Own(ButtonLook look)
        {
            var bounds = look.Node.Require<Button>().Collider.Bounds;
            var own = Rect.Around(bounds.Center.XY(), bounds.Size.XY());
            var sign = look.LockSign;
            return sign != null
                ? own.Union(Rect.Around(sign.WorldBounds.Center.XY(), sign.WorldBounds.Size.XY()))
                : own;
        }

        static bool Holds(Rect outer, Rect inner) =>
            inner.X >= outer.X && inner.Y >= outer.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;
    }
}
