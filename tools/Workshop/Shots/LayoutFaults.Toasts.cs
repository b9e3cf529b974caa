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

    /// <summary>The passing notices shown, with their first line and where their plate stands in the world.</summary>
    static IEnumerable<(Node Node, string Line, Rect Place)> Toasts() =>
        from toast in Scenes
            .FindAll<QuestClearInfo>()
            .Cast<Behaviour>()
            .Concat(Scenes.FindAll<FluctuatePowerUI>())
            .Concat(Scenes.FindAll<ToastMsgPop>())
        where toast.IsRunning
        let plate = toast.Node.GetAllInChildren<SlicedSprite>().FirstOrDefault(sprite => sprite.IsRunning)
        let text = toast.Node.GetAllInChildren<RPGTextMesh>().FirstOrDefault(label => label.IsRunning)
        where plate != null
        select (
            toast.Node,
            text != null ? text.PlainText.Split('\n')[0] : "",
            Rect.Around(plate.WorldBounds.Center.XY(), plate.WorldBounds.Size.XY())
        );
}
