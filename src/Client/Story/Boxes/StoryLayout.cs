namespace Vantorel.Client.Story.Boxes;

/// <summary>What the story's boxes share. They hang outside the interface's tree, so each places itself before its camera.</summary>
static class StoryLayout
{
    public static Node Layer(float depth, params Piece[] children)
    {
        var layer = Kit.Screen(children);
        layer.Position = UIDepth.Origin with { Z = depth };
        return layer;
    }

    /// <summary>Darkens the screen and keeps presses from it.</summary>
    public static Node Veil(float alpha)
    {
        var veil = Kit.Fill(Theme.Ink.WithAlpha(alpha), Kit.ScreenSize).Node;
        veil.Add(new BoxCollider { Size = new(Display.DesignWidth, Display.DesignHeight, 0) });
        return veil;
    }

    /// <summary>The bobbing arrow that asks for a press.</summary>
    public static Node ReadOnMark()
    {
        var arrow = Kit.Icon(Icons.Down, 24).Tinted(Theme.Accent).Node;
        Tween.MoveLocal(arrow, Axis.Y, -6, 0.45f).Ease(Easing.InOutSine).PingPong().Unscaled();
        return Kit.Box((24, 24), arrow);
    }

    /// <summary>A window that explains one thing, with a picture above its text.</summary>
    public static Node Lesson(out RPGTextMesh text, params Piece[] picture) =>
        Layer(
            UIDepth.StoryBox,
            Veil(Theme.Dim.A),
            Kit.Plate(
                Skin.Dialog,
                (720, 460),
                Kit.Box((680, 300), picture).Anchor(Edge.Top, y: 24),
                Kit.Divider(600).At(0, -100),
                text = Kit.Body(wrap: 620, lines: 3).Sized(20).At(0, -160),
                ReadOnMark().Anchor(Edge.BottomRight, 24, 24)
            )
        );

    /// <summary>
    /// Where a step puts a box: by its control, which keeps the box's own depth, or at a world position that follows a screen
    /// anchor. Null when the control is not there.
    /// </summary>
    public static Vector3? PlaceOf(StorySubData step, float depth, Vector2 fromControl = default) =>
        !step.FollowsControl ? step.pos + StoryManager.getUIAnchorPos(step.BtnIdx)
        : StoryManager.instance.FindControl(step.IntBtnIdx) is { } control
            ? new Vector3(control.Place.XY() + fromControl, depth) + step.pos
        : null;
}
