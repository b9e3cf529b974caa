namespace Vantorel.Workshop.Shots;

partial class LayoutFaults
{
    /// <summary>
    /// The tag that tells why a shut button is shut, while the pointer rests on the button, hides nothing by the measure
    /// it is placed by (<see cref="Clearance"/>): no text, control, rule line or mark (a red dot, a lock) of what it
    /// stands over, its own button, caption and lock among them, and no edge of a frame that it would lie across or
    /// cover (a popup's window, a panel, a well, a card, a badge). What a window or a dim already covers is out of sight,
    /// and lies under nothing. It stands inside the window.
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
            foreach (var thing in Clearance.Under(tag.Node, Clearance.Large.Surfaces).HiddenIn(area))
                if (!IsCovered(thing.Node, new(thing.Face.Intersect(area).Center, thing.Node.Position.Z)))
                    yield return thing.Kind switch
                    {
                        Clearance.Kind.Text =>
                            $"the lock's tag of {owner} covers \"{thing.Node.Require<RPGTextMesh>().PlainText}\"",
                        Clearance.Kind.Control =>
                            $"the lock's tag of {owner} covers {Sight.Describe(thing.Node.Require<Button>())}",
                        Clearance.Kind.Line => $"the lock's tag of {owner} crosses the line {Owned(thing.Node)}",
                        Clearance.Kind.Badge => $"the lock's tag of {owner} covers the mark {Owned(thing.Node)}",
                        _ when Holds(area, thing.Face) => $"the lock's tag of {owner} covers {Owned(thing.Node)}",
                        _ => $"the lock's tag of {owner} lies across the edge of {Owned(thing.Node)}",
                    };
        }

        static bool Holds(Rect outer, Rect inner) =>
            inner.X >= outer.X && inner.Y >= outer.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;
    }
}
