namespace Vantorel.Client.UI.Layout;

/// <summary>
/// Where something laid over the interface for a while (a lock's reason) may stand: on no text, no control and no rule line of what it lies over, for it would hide them. What a dim or a
/// backdrop behind it already hides does not count, nor do the surfaces that carry those things (a window, a card), on
/// which it may lie.
/// </summary>
public sealed class Clearance
{
    /// <summary>How much of a text's box, at each edge, holds no letters.</summary>
    const float InkInset = 3;

    /// <summary>Interface units: the broadest a sprite may be and still be a line across the interface, not a surface.</summary>
    const float LineBreadth = 6;

    /// <summary>Interface units: the shortest line that counts; a dot or a tick is no rule.</summary>
    const float LineLength = 40;

    /// <summary>Interface units: the tallest face that is still a control and not a card or a surface that carries them.</summary>
    const float ControlHeight = 100;

    /// <summary>Interface units by which a sheet may fall short of the screen's size and still cover all of it.</summary>
    const float SheetSlack = 4;

    readonly List<(Node Node, Rect Face)> _things = [];

    Clearance() { }

    /// <summary>
    /// What counts under something laid over the interface, as it stands now: only what lies behind its depth, none of
    /// its own parts, and nothing of what is set apart.
    /// </summary>
    /// <param name="over">What is laid over the interface.</param>
    /// <param name="apart">What else does not count, with all it holds (the button a lock's reason tells of).</param>
    public static Clearance Under(Node over, params ReadOnlySpan<Node> apart)
    {
        var (clearance, depth, excluded) = (new Clearance(), over.Position.Z, apart.ToArray());
        var ground = GroundBehind(depth, over);
        void Add(Node node, Bounds seen, Rect face)
        {
            if (
                node.IsActive
                && node.Layer == over.Layer
                && seen.Center.Z > depth
                // What stands level with the sheet is laid on it.
                && seen.Center.Z <= ground
                && !node.IsWithin(over)
                && !excluded.Any(node.IsWithin)
            )
                clearance._things.Add((node, face));
        }
        foreach (var text in Scenes.FindAll<RPGTextMesh>())
            if (text.IsRunning && text.PlainText != "")
                Add(text.Node, text.WorldBounds, FaceOf(text.WorldBounds).Grown(-InkInset));
        foreach (var button in Button.All)
            if (button.Collider.IsRunning && button.Collider.Bounds is var bounds && bounds.Size.Y <= ControlHeight)
                Add(button.Node, bounds, FaceOf(bounds));
        foreach (var sprite in Scenes.FindAll<SpriteBase>())
            if (sprite.IsRunning && sprite.Tint.A > 0.05f && IsLine(sprite.WorldBounds.Size.XY()))
                Add(sprite.Node, sprite.WorldBounds, FaceOf(sprite.WorldBounds));
        return clearance;
    }

    /// <summary>Whether anything that counts shows in the area, in the interface's units.</summary>
    public bool Covers(Rect area) => Hidden(area) > 0;

    /// <summary>How many of the texts, controls and rule lines that count show in the area.</summary>
    public int Hidden(Rect area)
    {
        var count = 0;
        foreach (var (node, face) in _things)
            if (face.Intersect(area) is { IsEmpty: false } meeting && Mask.Shows(node, meeting.Center))
                count++;
        return count;
    }

    /// <summary>A thin, long sprite: a rule that divides a page, a scroll bar's track.</summary>
    static bool IsLine(Vector2 size) =>
        MathF.Min(size.X, size.Y) <= LineBreadth && MathF.Max(size.X, size.Y) >= LineLength;

    /// <summary>
    /// The depth of the nearest sheet over the whole screen behind the depth (a popup's dim, a screen's backdrop): what
    /// lies behind it is dimmed or hidden already.
    /// </summary>
    static float GroundBehind(float depth, Node over)
    {
        var ground = float.PositiveInfinity;
        foreach (var sprite in Scenes.FindAll<SpriteBase>())
        {
            if (!sprite.IsRunning || sprite.Tint.A < 0.05f || sprite.Node.Layer != over.Layer)
                continue;
            var seen = sprite.WorldBounds;
            if (
                seen.Center.Z > depth
                && seen.Center.Z < ground
                && seen.Size.X >= Kit.ScreenSize.Width - SheetSlack
                && seen.Size.Y >= Kit.ScreenSize.Height - SheetSlack
                && !sprite.Node.IsWithin(over)
            )
                ground = seen.Center.Z;
        }
        return ground;
    }

    static Rect FaceOf(Bounds bounds) => Rect.Around(bounds.Center.XY(), bounds.Size.XY());
}
