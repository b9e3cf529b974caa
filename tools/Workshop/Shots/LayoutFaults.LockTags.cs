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
    /// points at its button, for a player would read it as what stands next to it, and its point meets no other control
    /// before its own. Nothing is drawn in front of it, and a button that tells why it is shut wears a lock (a step's
    /// chest whose count is short as much as a kit button).
    /// </summary>
    public static IEnumerable<string> LockTagsOver()
    {
        const float NibEdge = 6;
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
            // Measured where its place was chosen, just before its button; drawn in front of all, so that what stands
            // between (a result's band) counts too, for what reads on it, not as ground.
            var drawn = tag.Node.Position;
            tag.Node.Position = drawn with { Z = look.LockTagGround };
            var under = Clearance.Under(tag.Node, Clearance.Large.Surfaces, drawn.Z);
            tag.Node.Position = drawn;
            if (Off(look, face, under) is { } off && !PointsAt(look, face))
                yield return $"the lock's tag of {owner} {off} and does not point at it";

            var nib = look.LockNib;
            if (nib != null && NibWay(nib, face) is var way && way != Vector2.Zero)
                if (under.AheadOfNib((nib.WorldBounds.Center.XY(), way), Own(look), look.Node) is { } ahead)
                    yield return $"the lock's tag of {owner} points nearer {Sight.Describe(ahead.Node.Require<Button>())} than its button";
            // A popup's button tells why inside its window: off it, over the dimmed screen beneath, it reads as nothing
            // of the popup's.
            if (under.OffOwnWindow(area, FaceOf(look)))
                yield return $"the lock's tag of {owner} stands off the window that holds its button";
            // Off its button, where a player would read it as another's: on another thing's frame or row, or nearer a
            // control of its button's kind.
            if (Off(look, face, under) != null)
            {
                var own = FaceOf(look);
                if (under.OthersFrame(area, own) is { } frame)
                    yield return $"the lock's tag of {owner} stands on {Owned(frame.Node)}, which does not hold its button";
                else if (under.InOthersRow(area, own))
                    yield return $"the lock's tag of {owner} stands in another row of its list";
                if (under.NearerOfKind(area, own, look.Node) is { } kin)
                    yield return $"the lock's tag of {owner} stands nearer {Sight.Describe(kin.Node.Require<Button>())} than its button";
            }
            foreach (var over in Over(tag, area))
                yield return $"the lock's tag of {owner} lies beneath {over}";
            // Beside its button, where nothing near is free, a tag may lie across frames' edges (its step's box, the
            // panel's face it spills onto), never a window's, so long as it hides nothing that reads.
            var beside =
                Clearance.Gap(face, Own(look)) <= ButtonLook.LockTagReach + Slack && !under.CrossesWindow(area);
            // Where no place near or far is free and reads as the button's (a crowded entry), it stands beside its
            // button over as few words as may be: those words are hidden while the pointer rests, never a control.
            foreach (var thing in under.HiddenIn(area))
                // A card among cards of its kind keeps its reason on its own foot, over its own price or count.
                if (look.OnOwnFoot && thing.Node.IsWithin(look.Node))
                    continue;
                else if (
                    beside
                    && (
                        thing.Kind == Clearance.Kind.Frame && !Holds(area, thing.Face)
                        || thing.Kind == Clearance.Kind.Text && look.Crowded
                    )
                )
                    continue;
                else if (!IsCovered(thing.Node, new(thing.Face.Intersect(area).Center, thing.Node.Position.Z)))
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

        // A button that tells why it is shut under the pointer, as a row that draws its own lock does, but shows no lock:
        // drawn as an open one, it offers what it will not do.
        foreach (var look in Scenes.FindAll<ButtonLook>())
            if (
                look.IsRunning
                && look.OwnLockMessage != null
                && look.Node.Require<Button>() is var button
                && button.Collider.IsRunning
                && !Sight.WearsLock(button)
            )
                yield return $"{Sight.Describe(button)} is shut (\"{look.OwnLockMessage}\") and wears no lock";

        // The way the nib points: straight off the edge it stands on, or from the corner it stands at.
        static Vector2 NibWay(SlicedSprite nib, Rect face)
        {
            var (at, half) = (nib.WorldBounds.Center.XY() - face.Center, face.Size / 2);
            var way = new Vector2(
                MathF.Abs(at.X) >= half.X - NibEdge ? MathF.Sign(at.X) : 0,
                MathF.Abs(at.Y) >= half.Y - NibEdge ? MathF.Sign(at.Y) : 0
            );
            return way == Vector2.Zero ? way : Vector2.Normalize(way);
        }

        // The controls and texts drawn in front of the tag where it shows: they hide it, or part of it.
        static IEnumerable<string> Over(SlicedSprite tag, Rect area)
        {
            var depth = tag.Node.Position.Z;
            foreach (var button in Button.All)
            {
                if (!button.Collider.IsRunning || button.HearsChildren || button.Node.IsWithin(tag.Node))
                    continue;
                var seen = button.Collider.Bounds;
                if (seen.Size.X >= Kit.ScreenSize.Width && seen.Size.Y >= Kit.ScreenSize.Height)
                    continue;
                if (
                    seen.Center.Z < depth
                    && Rect.Around(seen.Center.XY(), seen.Size.XY()).Intersect(area) is { IsEmpty: false } meeting
                    && Mask.Shows(button.Node, meeting.Center)
                )
                    yield return Sight.Describe(button);
            }
            foreach (var text in Scenes.FindAll<RPGTextMesh>())
                if (
                    text.IsRunning
                    && text.PlainText != ""
                    && !text.Node.IsWithin(tag.Node)
                    && text.WorldBounds.Center.Z < depth
                    && Rect.Around(text.WorldBounds.Center.XY(), text.WorldBounds.Size.XY()).Intersect(area)
                        is { IsEmpty: false } meeting
                    && Mask.Shows(text.Node, meeting.Center)
                )
                    yield return $"\"{text.PlainText}\"";
        }

        // How the tag stands off its button, or null where it stands by it.
        static string? Off(ButtonLook look, Rect face, Clearance under)
        {
            var gap = Clearance.Gap(face, Own(look));
            if (under.NearerThan(face, FaceOf(look), look.Node) is { } other)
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

        // Where the interface shows the button, and its lock: through its own camera, for a world of the story map, and
        // only as far as its list's view shows it, but for a card, which keeps its reason on its own foot.
        static Rect FaceOf(ButtonLook look) =>
            look.Node.Require<Button>().Collider.Bounds is var bounds
            && Rect.Around(bounds.Center.XY(), bounds.Size.XY()) is var face
                ? InSight(look.Node, face.Height > MostButtonHeight ? face : Mask.Shown(look.Node, face))
                : default;

        static Rect Own(ButtonLook look)
        {
            var own = FaceOf(look);
            foreach (var sign in new[] { look.LockSign, look.OwnLockSign })
                if (sign != null)
                    own = own.Union(
                        InSight(
                            sign.Node,
                            Mask.Shown(sign.Node, Rect.Around(sign.WorldBounds.Center.XY(), sign.WorldBounds.Size.XY()))
                        )
                    );
            return own;
        }

        static bool Holds(Rect outer, Rect inner) =>
            inner.X >= outer.X && inner.Y >= outer.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;
    }
}
