namespace Vantorel.Workshop.Shots;

partial class LayoutFaults
{
    /// <summary>
    /// A passing notice (the quests just completed, a hero's new battle power, a line of the chat) lies across no edge of
    /// an open popup's frame, by the measure it is placed by (<see cref="Clearance"/>): half on the window and half off
    /// it, it hides the window's border and what it reads there.
    /// </summary>
    public static IEnumerable<string> ToastsOverFrames() =>
        (
            from toast in Toasts()
            where Clearance.Under(toast.Node, Clearance.Large.Controls).CrossesFrame(toast.Place)
            select $"the notice \"{toast.Line}\" lies across the frame of an open popup"
        ).Distinct();

    /// <summary>
    /// Two passing notices that show at once lie over none of each other (<see cref="PassingNotices"/>): the one on top
    /// hides what the other says, as the quests' notice did the end of a hero's new battle power.
    /// </summary>
    public static IEnumerable<string> ToastsOverToasts()
    {
        var toasts = Toasts().ToList();
        return (
            from first in toasts.Index()
            from second in toasts.Skip(first.Index + 1)
            where first.Item.Place.Overlaps(second.Place)
            select $"the notice \"{first.Item.Line}\" and the notice \"{second.Line}\" lie over each other"
        ).Distinct();
    }

    /// <summary>
    /// A passing notice lies on no control, the top bar's or the screen's, on none of the top bar's texts, nor on the
    /// chat ticker's line, where it stands now, in the middle of its slide too (<see cref="Clearance.MeetsControls"/>):
    /// sliding in over the chat button, it hid the button the player was about to press, and at the foot of the rumble's
    /// order its Auto.
    /// </summary>
    public static IEnumerable<string> ToastsOverControls() =>
        (
            from toast in Toasts()
            let under = Clearance.Under(toast.Node, Clearance.Large.Controls)
            from part in under.ControlsIn(toast.Place.Grown(-Slack))
            select $"the notice \"{toast.Line}\" lies over {PartName(part.Node, under.IsBarPart(part))}"
        ).Distinct();

    static string PartName(Node part, bool inBar) =>
        part.Get<RPGTextMesh>() is var text && text != null ? $"\"{text.PlainText}\" in the top bar"
        : part.Get<Button>() is var button && button != null
            ? inBar ? $"{Sight.Describe(button)} in the top bar"
                : Sight.Describe(button)
        : "the chat ticker's line";

    /// <summary>The passing notices shown, with their first line and where their plate stands in the world.</summary>
    static IEnumerable<(Node Node, string Line, Rect Place)> Toasts() =>
        from toast in PassingNotices.Shown()
        let plate = toast.Node.GetAllInChildren<SlicedSprite>().FirstOrDefault(sprite => sprite.IsRunning)
        let text = toast.Node.GetAllInChildren<RPGTextMesh>().FirstOrDefault(label => label.IsRunning)
        where plate != null
        select (
            toast.Node,
            text != null ? text.PlainText.Split('\n')[0] : "",
            Rect.Around(plate.WorldBounds.Center.XY(), plate.WorldBounds.Size.XY())
        );
}
