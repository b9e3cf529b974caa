namespace Vantorel.Engine.Toolkit;

/// <summary>The nearest box collider under a screen point, and the flat camera that shows it.</summary>
public readonly record struct PointerHit(Collider Collider, Camera Camera)
{
    public Node Node => Collider.Node;
}

/// <summary>
/// Hands the mouse to the interface. Of the box colliders under it the one with the least world z takes a press, of equals the last in the
/// tree; if that has no enabled <see cref="Button"/> and stands on none, the press is swallowed.
/// One rule says where the presses that follow a press closely go (<see cref="HoldsBack"/>): for
/// <see cref="DoubleClickSeconds"/> after it ends, after the answer it waited for, or after a change of the layers it
/// caused, a press reaches only the button that it reached, and that one only while it looks as it did when pressed. How
/// far the hold reaches: the whole window once the layers changed (<see cref="LayersChanged"/>: a window opened or
/// closed) or an answer gave the input back, for either may have changed anything; otherwise where the last press
/// landed, so that a panel shown or hidden there in place takes no press meant for what stood there before. A button
/// whose click asked the server for something (<see cref="Asked"/>) takes no press until the answer has been shown
/// (<see cref="AnswerPending"/>), nor one of the same double click after that, whatever it shows: one press, one request.
/// </summary>
public static class Pointer
{
    /// <summary>Presses this close after a change of the layers are a double click's, and not yet aimed at what changed.</summary>
    public const double DoubleClickSeconds = 0.5;

    /// <summary>
    /// Presses this close after a key changed the layers were on their way before the player saw the change: nobody answers
    /// what they see sooner. A later one is aimed at what the key left.
    /// </summary>
    public const double KeyReactionSeconds = 0.2;

    /// <summary>How far, in pixels of the window, a double click's second press lands from its first at most.</summary>
    public const float DoubleClickPixels = 8;

    /// <summary>
    /// How long a button that came up under a pointer standing where it pressed takes no press: the presses that follow
    /// there at a player's pace were aimed at what the pointer pressed, not at what took its place.
    /// </summary>
    public const double CameUpSeconds = 1;

    static readonly List<RayHit> s_hits = [];
    static readonly List<Button> s_pressed = [];
    static Button? s_hovered;
    static bool s_clickCancelled;

    /// <summary>The button under the pressed one that hears its tap (<see cref="Button.PassesTaps"/>), and the pressed one.</summary>
    static (Button? Carrier, Button? Passer) s_carried;

    /// <summary>
    /// What the last press left behind: the button it reached and where it landed (a held-back press keeps those of the
    /// one before, for it was aimed there too); until when the presses that follow are held back, and whether all over
    /// the window or only where it landed; how that button looked as it was pressed, on itself and on the whole list row
    /// it stands in (<see cref="LookOf"/>); and whether an answer has come since (the input was off), which may have
    /// changed the row.
    /// </summary>
    static Last s_last = Last.None;

    record struct Last(
        Button? Button,
        Vector2 Place,
        double Until,
        bool Everywhere,
        string Face,
        string Offer,
        bool Answered,
        bool Opened = false,
        bool Asked = false
    )
    {
        public static readonly Last None = new(null, default, double.NegativeInfinity, false, "", "", false);
    }

    /// <summary>
    /// The button whose click put a request in line, till what it asked for has been shown; and the button whose click
    /// is being heard.
    /// </summary>
    static Button? s_asker,
        s_clicking;

    /// <summary>
    /// Where the last press landed, while the pointer has not moved off it; whether it landed on a button, and which; and
    /// the button that has come up there since in place of that one, with when it came.
    /// </summary>
    static Still? s_still;

    record struct Still(Vector2 At, bool OnButton, Button? Pressed, Button? CameUp = null, double CameAt = 0);

    /// <summary>When a key that the game sees last went down.</summary>
    static double s_lastKeyAt = double.NegativeInfinity;

    /// <summary>When the mouse button last went down or up.</summary>
    static double s_lastPressAt = double.NegativeInfinity;

    /// <summary>Until when presses are held back because a key changed the layers (<see cref="KeyReactionSeconds"/>).</summary>
    static double s_keyHoldsUntil = double.NegativeInfinity;

    /// <summary>Whether the input was off in the last frame.</summary>
    static bool s_heldOff;

    static readonly List<Behaviour> s_parts = [];

    /// <summary>The global switch. A press that ends while it is off is released, without a click, once it is on again.</summary>
    public static bool InputEnabled { get; set; } = true;

    /// <summary>
    /// Asked with false before a button is released: a no drops that release. If it is a click, or a tap by the measure of the
    /// button's owner (<see cref="Button.IsTap"/>), asked again with true just before the button's events.
    /// </summary>
    public static Func<Button, bool, bool>? ReleaseFilter { get; set; }

    /// <summary>
    /// Told by the game: whether what it asked the server for is yet to be shown, a request being out or a reply that a
    /// presentation holds until its effect ends.
    /// </summary>
    public static Func<bool>? AnswerPending { get; set; }

    /// <summary>Whether a press is going on, on a button or not.</summary>
    public static bool IsDown { get; private set; }

    /// <summary>What the current or last press landed on.</summary>
    public static PointerHit? PressHit { get; private set; }

    /// <summary>
    /// The button that the current or last press reached: null when it reached none, was held back or came while the
    /// input was off.
    /// </summary>
    public static Button? PressedButton { get; private set; }

    /// <summary>
    /// Whether a press now would be held back: one anywhere but on the unchanged button of the last press after a change
    /// of the layers or an answer, or one where the last press landed, whose answer changed what lies there.
    /// </summary>
    public static bool HoldsBack =>
        Time.UnscaledElapsed < s_keyHoldsUntil
        || WaitsOnItsAnswer(ButtonAt(s_last.Place))
        || (
            Time.UnscaledElapsed < s_last.Until && (s_last.Everywhere || HeldBack(ButtonAt(s_last.Place), s_last.Place))
        );

    /// <summary>Once a frame while input is on, after a press and before a release is delivered.</summary>
    public static event Action? InputUpdate;

    /// <summary>Any press, before its button hears of it.</summary>
    public static event Action? Pressed;

    /// <summary>A click that somebody listens to, for the click sound.</summary>
    public static event Action<Button>? Clicked;

    /// <summary>A click that somebody listens to, once they have answered it, for whoever watches what a click did.</summary>
    public static event Action<Button>? Answered;

    public static PointerHit? HitAt(Vector2 screenPoint)
    {
        PointerHit? best = null;
        for (int i = 0; i < Camera.All.Count; i++)
        {
            var camera = Camera.All[i];
            if (!camera.Orthographic || !camera.PixelRect.Contains(screenPoint) || best?.Camera.Depth > camera.Depth)
                continue;
            var collider = NearestBox(camera, screenPoint);
            if (collider != null)
                best = new(collider, camera);
        }
        return best;
    }

    /// <summary>The button that a press at this screen point would reach.</summary>
    public static Button? ButtonAt(Vector2 screenPoint) => ButtonOf(HitAt(screenPoint));

    /// <summary>The point under the mouse in a node's own space, as the camera of the current press sees it.</summary>
    public static Vector2 PositionIn(Node node) =>
        PressHit is { } hit
            ? node.ToLocalPoint(hit.Camera.ScreenToWorldPoint(new(Input.MousePosition, 0))).XY()
            : default;

    /// <summary>The current press has become a drag, so it ends without a click.</summary>
    public static void CancelClick() => s_clickCancelled = true;

    /// <summary>
    /// Told by whoever opens or closes a window over others. A change during a press, or soon after it, is the press's
    /// doing, or the reply's to what it asked: the presses that follow closely are held back. A change that a key made
    /// since (the back key closing a popup) is the key's, and a key is no press of a double click: it holds back only the
    /// presses that were on their way before the player could see the change (<see cref="KeyReactionSeconds"/>), and
    /// widens no hold of the click before it; the player's next press after that is aimed at what the key left.
    /// </summary>
    public static void LayersChanged()
    {
        s_layersChanged = true;
        double now = Time.UnscaledElapsed;
        if (!IsDown && s_lastKeyAt > s_lastPressAt && now - s_lastKeyAt < DoubleClickSeconds)
            s_keyHoldsUntil = now + KeyReactionSeconds;
        else if (IsDown || now < s_last.Until)
            s_last = s_last with { Until = Math.Max(s_last.Until, now + DoubleClickSeconds), Everywhere = true };
    }

    static bool s_layersChanged;

    /// <summary>
    /// Told by the game as it puts a request in line. One that a click puts there makes the clicked button deaf until
    /// what it asked for has been shown, and to the rest of its double click after that: however soon the answer comes,
    /// and however alike the button looks then (a level-up whose caption stays "Level up"), the player's second press was
    /// the same wish as the first, which the first has granted.
    /// </summary>
    public static void Asked()
    {
        if (s_clicking == null)
            return;
        s_asker = s_clicking;
        if (s_last.Button == s_clicking)
            s_last.Asked = true;
    }

    /// <summary>
    /// Whether the game still waits for what it asked the server, or holds a reply unshown, or has the input off: a
    /// field's Return then sends nothing, as the button that asked takes no press.
    /// </summary>
    public static bool AnswerAwaited => !InputEnabled || AnswerPending?.Invoke() == true;

    /// <summary>
    /// Whether a press at that point now would reach a button that came up under the pointer, standing where it pressed,
    /// in place of the button that it pressed (the paying "Summon again" where "Open all" was): such a button takes no
    /// press until the pointer moves off that place or <see cref="CameUpSeconds"/> have passed since it came.
    /// </summary>
    public static bool CameUpAt(Vector2 point) =>
        s_still is { } still && Vector2.Distance(point, still.At) <= DoubleClickPixels && CameUp(ButtonAt(point));

    static bool CameUp(Button? button) =>
        button != null
        && s_still is { } still
        && button == still.CameUp
        && Time.UnscaledElapsed < still.CameAt + CameUpSeconds;

    /// <summary>A press elsewhere, or one that no button came up under, is aimed afresh.</summary>
    static void NoteStill(Button? button)
    {
        if (!CameUp(button))
            s_still = new(Input.MousePosition, button != null, button);
    }

    /// <summary>Whether the button is the one whose request is out, or whose answer waits to be shown.</summary>
    static bool WaitsOnItsAnswer(Button? button)
    {
        if (s_asker == null)
            return false;
        if (AnswerPending?.Invoke() != true)
        {
            s_asker = null;
            return false;
        }
        return button != null && button == s_asker;
    }

    /// <summary>
    /// Told by whoever opens a screen, before it stands: it may stand only frames later, or after the reply that it waits
    /// for. One opened by a press, or soon after it, covers what the press reached, even where that still shows: the
    /// presses that follow closely reach nothing, not even the button that opened it, until the screen has stood for
    /// <see cref="DoubleClickSeconds"/> (its <see cref="LayersChanged"/> then counts the hold afresh).
    /// </summary>
    public static void Opening()
    {
        double now = Time.UnscaledElapsed;
        bool byKey = !IsDown && s_lastKeyAt > s_lastPressAt && now - s_lastKeyAt < DoubleClickSeconds;
        LayersChanged();
        if (!byKey && (IsDown || now < s_last.Until))
            s_last.Opened = true;
    }

    /// <summary>
    /// At the end of a frame in which the layers changed: the button that now lies under a pointer standing still takes
    /// its hovered look in that frame, so that the first picture of a screen or window opened under it is the one that
    /// stands, rather than lighting up a frame later; also where the input is off meanwhile, as while the reply that the
    /// screen asked for is awaited.
    /// </summary>
    internal static void Settle()
    {
        if (!s_layersChanged)
            return;
        s_layersChanged = false;
        if (!IsDown)
            Hover(ButtonAt(Input.MousePosition));
    }

    internal static void Step()
    {
        double now = Time.UnscaledElapsed;
        if (Input.AnyKeyDown)
            s_lastKeyAt = now;
        if (Input.MouseDown() || Input.MouseUp())
            s_lastPressAt = now;
        if (s_still is { } still && Vector2.Distance(Input.MousePosition, still.At) > DoubleClickPixels)
            s_still = null;
        if (!InputEnabled)
        {
            s_last.Answered = true;
            // A reply to what the last press asked comes back with the input; what it changes counts from then.
            if (!IsDown && now < s_last.Until)
                s_last.Until = now + DoubleClickSeconds;
            if (Input.MouseDown())
                PressWhileOff(now);
            s_heldOff = true;
            s_clickCancelled |= !Input.MouseHeld();
            // The hovered look stays as it stands: dropped for the few frames of a reply and taken again after it, it
            // would change the picture twice where nothing else does.
            return;
        }
        // The reply may change anything in the frames that follow (a screen it asks for next), so the input that it
        // gives back takes no press elsewhere at once.
        if (s_heldOff && !IsDown && now < s_last.Until)
            s_last = s_last with { Until = now + DoubleClickSeconds, Everywhere = true };
        s_heldOff = false;

        try
        {
            Dispatch();
        }
        catch (Exception exception)
        {
            s_clicking = null;
            Log.Error("A pointer handler", exception);
        }
    }

    /// <summary>
    /// A press that comes while the input is off reaches nothing, and must not pass for the last one. It is the player's
    /// press all the same: those that follow it closely were aimed where it was, not at what the reply then shows (a
    /// question that came meanwhile). Where the last press landed, it goes on with that one's hold.
    /// </summary>
    static void PressWhileOff(double now)
    {
        (PressHit, PressedButton) = (null, null);
        NoteStill(ButtonAt(Input.MousePosition));
        if (now >= s_last.Until || Vector2.Distance(Input.MousePosition, s_last.Place) > DoubleClickPixels)
            s_last = Last.None with { Place = Input.MousePosition };
        s_last.Until = now + DoubleClickSeconds;
    }

    internal static void ReportClick(Button button)
    {
        s_clicking = button;
        Clicked?.Invoke(button);
    }

    internal static void ReportAnswered(Button button)
    {
        s_clicking = null;
        Answered?.Invoke(button);
    }

    internal static void Reset()
    {
        s_pressed.Clear();
        s_hits.Clear();
        (s_hovered, PressHit, PressedButton, IsDown, InputEnabled) = (null, null, null, false, true);
        s_carried = (null, null);
        (s_last, s_heldOff, s_lastKeyAt, s_layersChanged) = (Last.None, false, double.NegativeInfinity, false);
        (s_lastPressAt, s_keyHoldsUntil) = (double.NegativeInfinity, double.NegativeInfinity);
        (InputUpdate, Pressed, Clicked, ReleaseFilter, AnswerPending) = (null, null, null, null, null);
        (s_asker, s_clicking, s_still) = (null, null, null);
    }

    static void Dispatch()
    {
        var hit = HitAt(Input.MousePosition);
        var over = ButtonOf(hit);
        Hover(over);
        if (
            s_still is { OnButton: true } still
            && !IsDown
            && over != null
            && over != still.Pressed
            && over != still.CameUp
        )
            s_still = still with { CameUp = over, CameAt = Time.UnscaledElapsed };

        if (Input.MouseDown())
        {
            Release(null);
            Press(hit, over);
        }
        if (
            Input.Wheel != 0
            && hit is { Node: var node }
            && node.GetInParents<ScrollArea>() is var area
            && area != null
            && area.IsRunning
        )
            area.BackgroundHoverOverScrollWheelChange(Input.Wheel);

        // One failing listener must not keep the release from being delivered.
        foreach (var listener in Delegate.EnumerateInvocationList(InputUpdate))
            Frame.Guard("An input update", listener);

        if (!Input.MouseHeld())
            Release(s_clickCancelled ? null : over);
        else if (s_pressed is [var held, ..] && held != null)
            held.StayPressed(Time.UnscaledDelta);
    }

    static void Press(PointerHit? hit, Button? button)
    {
        double now = Time.UnscaledElapsed;
        // On its way before what a key changed could be seen: it reaches nothing, and leaves no hold of its own or of the
        // click before the key for the player's next press.
        bool keyHolds = now < s_keyHoldsUntil;
        if (keyHolds)
            s_last = Last.None with { Place = Input.MousePosition };
        bool cameUp = CameUp(button);
        NoteStill(button);
        if (keyHolds || HeldBack(button, Input.MousePosition) || cameUp)
        {
            // It reaches nothing, not even a drag: it was aimed at what stood there before the change.
            (PressHit, PressedButton, IsDown, s_clickCancelled) = (null, null, true, true);
            return;
        }
        // A press let through while a hold over the whole window runs was on the unchanged button itself: the hold goes on.
        s_last = new(
            button,
            Input.MousePosition,
            now + DoubleClickSeconds,
            now < s_last.Until && s_last.Everywhere,
            button != null ? LookOf(button.Node) : "",
            button != null ? LookOf(RowOf(button.Node)) : "",
            false
        );
        (PressHit, PressedButton, IsDown, s_clickCancelled) = (hit, button, true, false);
        Pressed?.Invoke();
        s_carried = (null, null);
        if (button != null)
            s_pressed.Add(button);
        for (var above = hit?.Node.Parent; above != null; above = above.Parent)
        {
            var parent = above.Get<Button>();
            if (parent == null || !parent.IsRunning || s_pressed.Contains(parent))
                continue;
            if (parent.HearsChildren)
                s_pressed.Add(parent);
            else if (button != null && button.PassesTaps && s_carried.Carrier == null)
            {
                s_carried = (parent, button);
                s_pressed.Add(parent);
            }
        }
        foreach (var pressed in s_pressed)
            pressed.Press();
    }

    /// <summary>
    /// The one rule for a press that follows the last closely: it reaches nothing unless it lands on the button that the
    /// last reached, looking as it did then. It need not have landed near the last after a change of the layers or an
    /// answer, which may have changed anything; otherwise a press elsewhere is aimed afresh, and one on nothing where no
    /// button was pressed is nobody's. That button looks otherwise once the words or pictures on it, or a switch's state,
    /// differ from when it was pressed: "Edit party" become "Done", "Off" become "On", a check box ticked. After an answer
    /// its whole list row counts, for the row may have taken another record (a claimed letter gone, the next moved up
    /// under the pointer); an answer given at once, with none awaited, leaves the rest of the row out, for that may hold
    /// counts that the presses of a "+" are meant to move. A button whose click asked the server takes none while the
    /// answer is still to be shown, and none of the same double click after it (<see cref="Asked"/>).
    /// </summary>
    static bool HeldBack(Button? button, Vector2 place)
    {
        if (WaitsOnItsAnswer(button))
            return true;
        if (Time.UnscaledElapsed >= s_last.Until)
            return false;
        if (s_last.Opened)
            return true;
        if (button != s_last.Button)
            return s_last.Everywhere
                || (
                    button != null
                    && s_last.Button != null
                    && Vector2.Distance(place, s_last.Place) <= DoubleClickPixels
                );
        return button != null
            && (
                s_last.Asked
                || (s_last.Answered ? LookOf(RowOf(button.Node)) != s_last.Offer : LookOf(button.Node) != s_last.Face)
            );
    }

    /// <summary>
    /// How a node looks: the texts and pictures in it, as far as they are shown, and the state of each switch.
    /// </summary>
    static string LookOf(Node node)
    {
        s_parts.Clear();
        node.CollectInChildren(s_parts);
        var look = string.Join(
            '|',
            s_parts.Select(part =>
                part switch
                {
                    ILabel label => label.Text,
                    SpriteBase sprite => sprite.SpriteName,
                    Toggle toggle => toggle.IsOn ? "on" : "off",
                    _ => null,
                }
            )
        );
        s_parts.Clear();
        return look;
    }

    /// <summary>The child of a scroll area's content that holds the node, or the node itself outside a list.</summary>
    static Node RowOf(Node node)
    {
        for (var row = node; row.Parent != null; row = row.Parent)
        {
            var above = row.Parent;
            var area = above.Parent == null ? null : above.Parent.GetInParents<ScrollArea>();
            if (area != null && area.Content == above)
                return row;
        }
        return node;
    }

    static void Release(Button? over)
    {
        // The hold runs from the end of the press, held back or not: a quick third press is the same double click's.
        if (IsDown)
            s_last.Until = Time.UnscaledElapsed + DoubleClickSeconds;
        IsDown = false;
        while (s_pressed is [var button, ..])
        {
            s_pressed.RemoveAt(0);
            if (button != null)
                button.EndPress(click: button == over || (button == s_carried.Carrier && over == s_carried.Passer));
        }
        s_carried = (null, null);
    }

    static void Hover(Button? button)
    {
        if (button == s_hovered)
            return;
        if (s_hovered != null)
            s_hovered.SetHovered(false);
        s_hovered = button;
        if (button != null)
            button.SetHovered(true);
    }

    /// <summary>
    /// The collider's own button; a collider without one that stands on a button (a picture's touch area, a panel drawn on
    /// it) is part of that button's face, so the press is the button's.
    /// </summary>
    static Button? ButtonOf(PointerHit? hit)
    {
        if (hit is not { Node: var node })
            return null;
        var button = node.Get<Button>();
        for (var above = node.Parent; button == null && above != null; above = above.Parent)
            if (above.Get<Button>() is var carrier && carrier != null && !carrier.HearsChildren)
                button = carrier;
        return button != null && button.IsRunning ? button : null;
    }

    // Depths are compared by world z and not by ray distance, which is too coarse that far from the camera.
    static Collider? NearestBox(Camera camera, Vector2 screenPoint)
    {
        Collider? nearest = null;
        Colliders.RaycastAll(
            camera.ScreenPointToRay(screenPoint),
            s_hits,
            camera.Far - camera.Near,
            camera.CullingMask
        );
        foreach (var hit in s_hits)
            if (
                hit.Collider is BoxCollider
                && Mask.Shows(hit.Node, hit.Point.XY())
                && (nearest == null || Covers(hit.Collider, nearest))
            )
                nearest = hit.Collider;
        return nearest;
    }

    static bool Covers(Collider collider, Collider other) => LiesOver(collider, other.Node, other.Volume.Center.Z);

    /// <summary>
    /// Whether the collider takes presses aimed at a thing of the node at depth <paramref name="z"/>: it lies nearer, or
    /// at the same depth and is drawn after it, as a window laid out at its screen's own depth is.
    /// </summary>
    public static bool LiesOver(Collider collider, Node node, float z)
    {
        float ahead = z - collider.Volume.Center.Z;
        return ahead > 0 || (ahead == 0 && !ComesBefore(collider.Node, node));
    }

    /// <summary>At the same depth, things are drawn in the order of the tree.</summary>
    static bool ComesBefore(Node node, Node other)
    {
        if (other.IsWithin(node) || node.IsWithin(other))
            return other.IsWithin(node);
        while (node.Parent != null && !other.IsWithin(node.Parent))
            node = node.Parent;
        for (int i = 0; ; i++)
        {
            var sibling = node.Parent != null ? node.Parent.Child(i) : Scenes.Roots[i];
            if (sibling == node || other.IsWithin(sibling))
                return sibling == node;
        }
    }
}
