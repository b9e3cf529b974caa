namespace Vantorel.Workshop.Shots;

partial class LayoutFaults
{
    /// <summary>
    /// The tag that tells why a shut button is shut, while the pointer rests on the button, hides nothing by the measure
    /// it is placed by (<see cref="Clearance"/>): no text, control or rule line of what it stands over, and no edge of a
    /// popup's window or a card that it would lie across. It may lie on its own button, whose reason it tells.
    /// What a window or a dim already covers is out of sight, and lies under nothing.
    /// </summary>
    public static IEnumerable<string> LockTagsOver()
    {
        foreach (var look in Scenes.FindAll<ButtonLook>())
        {
            if (look.LockTag is not { IsRunning: true } tag)
                continue;
            var owner = Sight.Describe(look.Node.Require<Button>());
            var area = Rect.Around(tag.WorldBounds.Center.XY(), tag.WorldBounds.Size.XY()).Grown(-Slack);
            foreach (var thing in Clearance.Under(tag.Node, Clearance.Large.Surfaces, look.Node).HiddenIn(area))
                if (!IsCovered(thing.Node, new(thing.Face.Intersect(area).Center, thing.Node.Position.Z)))
                    yield return thing.Kind switch
                    {
                        Clearance.Kind.Text =>
                            $"the lock's tag of {owner} covers \"{thing.Node.Require<RPGTextMesh>().PlainText}\"",
                        Clearance.Kind.Control =>
                            $"the lock's tag of {owner} covers {Sight.Describe(thing.Node.Require<Button>())}",
                        Clearance.Kind.Line => $"the lock's tag of {owner} crosses the line {Owned(thing.Node)}",
                        _ => $"the lock's tag of {owner} lies across the edge of {Owned(thing.Node)}",
                    };
        }
    }
}
