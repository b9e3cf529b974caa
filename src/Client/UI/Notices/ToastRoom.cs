namespace Vantorel.Client.UI.Notices;

/// <summary>
/// Where a passing notice stands (the quests just completed, a hero's new battle power, a line of the chat), by one rule:
/// of the places it may take, in its own order, the first where it covers nothing that the player reads or presses in
/// what is shown on top: no control, a card of a full-screen show among them, no text, and no edge of an open popup's
/// frame. A notice that finds every place taken stands in the first that crosses no frame, or else in the first it was
/// given. The top bar keeps its own room: a notice that stands in its band keeps off its goods and its chat button by its
/// own measure.
/// </summary>
public static class ToastRoom
{
    /// <summary>
    /// The first of the places, from <paramref name="from"/> on, where the notice covers nothing; where every one covers
    /// something, the first that lies across no popup's frame, and else <paramref name="from"/> itself. The places are in
    /// the space of the notice's parent.
    /// </summary>
    public static int Clear(Node toast, IReadOnlyList<Rect> places, int from = 0)
    {
        for (int at = from; at < places.Count; at++)
            if (!Covers(toast, InWorld(toast, places[at])))
                return at;
        for (int at = from; at < places.Count; at++)
            if (!CrossesFrame(InWorld(toast, places[at])))
                return at;
        return from;
    }

    /// <summary>Whether a notice over this place of the world would cover what it must leave in sight.</summary>
    public static bool Covers(Node toast, Rect place) =>
        CrossesFrame(place)
        || Button.All.Any(button => IsControlUnder(toast, button, place))
        || TextUnder(toast, place);

    /// <summary>Whether the place lies across the edge of an open popup's frame: partly on its window, partly off it.</summary>
    public static bool CrossesFrame(Rect place) =>
        Frames().Any(frame => frame.Overlaps(place) && !Holds(frame, place) && !Holds(place, frame));

    /// <summary>The windows of the open popups, in the world.</summary>
    public static IEnumerable<Rect> Frames() =>
        from popup in PopUpManager.Exists ? PopUpManager.instance.get_PopupList() : []
        where popup != null && popup.Node.IsActive
        from plate in popup.Node.GetAllInChildren<SlicedSprite>()
        where plate.IsRunning && plate.SpriteName == Skin.Dialog
        select Rect.Around(plate.WorldBounds.Center.XY(), plate.WorldBounds.Size.XY());

    static Rect InWorld(Node toast, Rect place)
    {
        var middle = toast.Parent == null ? Vector3.Zero : toast.Parent.Position;
        return place with { X = place.X + middle.X, Y = place.Y + middle.Y };
    }

    static bool Holds(Rect outer, Rect inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;

    static bool IsControlUnder(Node toast, Button button, Rect place)
    {
        // A list's area hears the presses on its rows, which are controls of their own; on its bare ground it offers none.
        if (!button.Collider.IsRunning || button.HearsChildren || !InSight(toast, button.Node))
            return false;
        var bounds = button.Collider.Bounds;
        // A dim, or a table that takes a tap anywhere, lies under every place.
        if (bounds.Size.X >= Kit.ScreenSize.Width && bounds.Size.Y >= Kit.ScreenSize.Height)
            return false;
        return Rect.Around(bounds.Center.XY(), bounds.Size.XY()).Overlaps(place);
    }

    static bool TextUnder(Node toast, Rect place) =>
        Scenes
            .FindAll<RPGTextMesh>()
            .Any(text =>
                text.IsRunning
                && text.PlainText != ""
                && InSight(toast, text.Node)
                && Rect.Around(text.WorldBounds.Center.XY(), text.WorldBounds.Size.XY()).Overlaps(place)
            );

    /// <summary>Of the interface, neither the notice's own, the top bar's, nor dimmed behind the top popup.</summary>
    static bool InSight(Node toast, Node node)
    {
        if (!node.IsActive || node.Layer != toast.Layer || node.IsWithin(toast))
            return false;
        if (UIManager.Exists && node.IsWithin(UIManager.instance.TopUIcont.Node))
            return false;
        return !(
            PopUpManager.Exists
            && PopUpManager.instance.get_PopupList() is [.., var top]
            && !node.IsWithin(top.Node)
            && node.Position.Z > top.Node.Position.Z
        );
    }
}
