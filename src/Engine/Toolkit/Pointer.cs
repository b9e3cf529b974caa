namespace Vantorel.Engine.Toolkit;

/// <summary>The nearest box collider under a screen point, and the flat camera that shows it.</summary>
public readonly record struct PointerHit(Collider Collider, Camera Camera)
{
    public Node Node => Collider.Node;
}

/// <summary>
/// Hands the mouse to the interface. Of the box colliders under it the one with the least world z takes a press, of equals the last in the
/// tree; if that has no enabled <see cref="Button"/> and stands on none, the press is swallowed.
/// A press whose click changes the layers (a window opened or closed, <see cref="LayersChanged"/>) holds back the presses
/// that follow within <see cref="DoubleClickSeconds"/>: the second press of a double click reaches neither what the closing
/// uncovered nor what the opening laid over the first. Nor does it reach the same button once the answer to the first has
/// changed what that button, or the list row it stands in, shows: it was aimed at the old offer.
/// Whoever shows or hides a thing in place need tell nothing: a press that follows the last closely, where that one
/// landed, reaches only the button that the last reached, so a panel that its answer showed or hid there takes none.
/// </summary>
public static class Pointer
{
    /// <summary>Presses this close after a change of the layers are a double click's, and not yet aimed at what changed.</summary>
    public const double DoubleClickSeconds = 0.5;

    /// <summary>How far, in pixels of the window, a double click's second press lands from its first at most.</summary>
    public const float DoubleClickPixels = 8;

    static readonly List<RayHit> s_hits = [];
    static readonly List<Button> s_pressed = [];
    static Button? s_hovered;
    static bool s_clickCancelled;

    /// <summary>The button under the pressed one that hears its tap (<see cref="Button.PassesTaps"/>), and the pressed one.</summary>
    static (Button? Carrier, Button? Passer) s_carried;

    /// <summary>
    /// The button that the last press reached, when that press ended (or the input it switched off came back), and where
    /// it landed. A press held back where the one before it landed keeps that one's button and place: it was aimed there too.
    /// </summary>
    static (Button? Button, double At, Vector2 Place) s_last = (null, double.NegativeInfinity, default);

    /// <summary>Where the current or last press landed, and whether it was held back.</summary>
    static (Vector2 Place, bool HeldBack) s_press;

    /// <summary>Until when presses are held back, and the button that may still take them, being where it was.</summary>
    static (double Until, Button? Kept) s_guard = (double.NegativeInfinity, null);

    /// <summary>When a key that the game sees last went down.</summary>
    static double s_lastKeyAt = double.NegativeInfinity;

    /// <summary>Whether the input was off in the last frame.</summary>
    static bool s_heldOff;

    /// <summary>
    /// What the button that the last press reached offered as it was pressed (<see cref="OfferOf"/>), the words on it
    /// (<see cref="WordsOn"/>), and whether an answer has come since (the input was off), which may have changed them.
    /// </summary>
    static (string Offer, string Words, bool Answered) s_offer = ("", "", false);

    static readonly List<Behaviour> s_parts = [];

    /// <summary>The global switch. A press that ends while it is off is released, without a click, once it is on again.</summary>
    public static bool InputEnabled { get; set; } = true;

    /// <summary>
    /// Asked with false before a button is released: a no drops that release. If it is a click, or a tap by the measure of the
    /// button's owner (<see cref="Button.IsTap"/>), asked again with true just before the button's events.
    /// </summary>
    public static Func<Button, bool, bool>? ReleaseFilter { get; set; }

    /// <summary>Whether a press is going on, on a button or not.</summary>
    public static bool IsDown { get; private set; }

    /// <summary>What the current or last press landed on.</summary>
    public static PointerHit? PressHit { get; private set; }

    /// <summary>The button that the current or last press reached: null when it reached none or was held back.</summary>
    public static Button? PressedButton { get; private set; }

    /// <summary>
    /// Whether a press now would be held back: one anywhere but on the button that changed the layers, or one where the
    /// last press landed, whose answer changed what lies there.
    /// </summary>
    public static bool HoldsBack =>
        Time.UnscaledElapsed < s_guard.Until
        || (
            Time.UnscaledElapsed - s_last.At < DoubleClickSeconds
            && ButtonAt(s_last.Place) is var there
            && (ChangedUnder(there, s_last.Place) || OfferChangedUnder(there))
        );

    /// <summary>Once a frame while input is on, after a press and before a release is delivered.</summary>
    public static event Action? InputUpdate;

    /// <summary>Any press, before its button hears of it.</summary>
    public static event Action? Pressed;

    /// <summary>A click that somebody listens to, for the click sound.</summary>
    public static event Action<Button>? Clicked;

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
    /// doing, or the reply's to what it asked: the presses that follow closely are held back.
    /// </summary>
    public static void LayersChanged()
    {
        double now = Time.UnscaledElapsed;
        if (IsDown || now - s_last.At < DoubleClickSeconds)
            s_guard = (now + DoubleClickSeconds, IsDown ? PressedButton : s_last.Button);
        // A key that went back or confirmed: a press that follows it at once was aimed at what the key took away.
        else if (now - s_lastKeyAt < DoubleClickSeconds)
            s_guard = (now + DoubleClickSeconds, null);
    }

    internal static void Step()
    {
        double now = Time.UnscaledElapsed;
        if (Input.AnyKeyDown)
            s_lastKeyAt = now;
        if (!InputEnabled)
        {
            s_offer.Answered = true;
            // A reply to what the last press asked comes back with the input; what it opens counts from then.
            if (!IsDown && now - s_last.At < DoubleClickSeconds)
                s_last.At = now;
            s_heldOff = true;
            s_clickCancelled |= !Input.MouseHeld();
            Hover(null);
            return;
        }
        // The reply may change what lies under the pointer in the frames that follow (a screen it asks for next), so
        // the input that it gives back takes no other press at once.
        if (s_heldOff && !IsDown && now - s_last.At < DoubleClickSeconds)
            s_guard = (now + DoubleClickSeconds, s_last.Button);
        s_heldOff = false;

        try
        {
            Dispatch();
        }
        catch (Exception exception)
        {
            Log.Error("A pointer handler", exception);
        }
    }

    internal static void ReportClick(Button button) => Clicked?.Invoke(button);

    internal static void Reset()
    {
        s_pressed.Clear();
        s_hits.Clear();
        (s_hovered, PressHit, PressedButton, IsDown, InputEnabled) = (null, null, null, false, true);
        s_carried = (null, null);
        s_offer = ("", "", false);
        (s_last, s_guard, s_heldOff, s_lastKeyAt, s_press) = (
            (null, double.NegativeInfinity, default),
            (double.NegativeInfinity, null),
            false,
            double.NegativeInfinity,
            (default, false)
        );
        (InputUpdate, Pressed, Clicked, ReleaseFilter) = (null, null, null, null);
    }

    static void Dispatch()
    {
        var hit = HitAt(Input.MousePosition);
        var over = ButtonOf(hit);
        Hover(over);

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
        s_press = (
            Input.MousePosition,
            (Time.UnscaledElapsed < s_guard.Until && button != s_guard.Kept)
                || OfferChangedUnder(button)
                || ChangedUnder(button, Input.MousePosition)
        );
        if (s_press.HeldBack)
        {
            // It reaches nothing, not even a drag: it was aimed at what stood there before the change.
            (PressHit, PressedButton, IsDown, s_clickCancelled) = (null, null, true, true);
            return;
        }
        (PressHit, PressedButton, IsDown, s_clickCancelled) = (hit, button, true, false);
        s_offer = button != null ? (OfferOf(button), WordsOn(button), false) : ("", "", false);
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
    /// Whether the press is a double click's second, where the first landed, on another button than the first reached:
    /// the first's answer changed what lies there (a panel shown over it or in its place, the window closed, the list
    /// moved), and the second was aimed at what stood there before.
    /// </summary>
    static bool ChangedUnder(Button? button, Vector2 place) =>
        button != null
        && button != s_last.Button
        && s_last.Button != null
        && Time.UnscaledElapsed - s_last.At < DoubleClickSeconds
        && NearTheLast(place);

    static bool NearTheLast(Vector2 place) => Vector2.Distance(place, s_last.Place) <= DoubleClickPixels;

    /// <summary>
    /// Whether the press is a double click's second on a button that the answer to the first has changed (a free turn
    /// used up and a price shown, the next claim, a first-purchase price gone): it was aimed at the old offer. An answer
    /// given at once, with no reply awaited, changes the offer when it changes the words on the button itself ("Edit
    /// party" become "Done" as the editor opens): the rest of its row may be counts that its presses are meant to move.
    /// </summary>
    static bool OfferChangedUnder(Button? button) =>
        button != null
        && button == s_last.Button
        && Time.UnscaledElapsed - s_last.At < DoubleClickSeconds
        && (s_offer.Answered ? OfferOf(button) != s_offer.Offer : WordsOn(button) != s_offer.Words);

    /// <summary>The texts shown on the button itself.</summary>
    static string WordsOn(Button button)
    {
        List<ILabel> labels = [];
        button.Node.CollectInChildren(labels);
        return string.Join('|', labels.Select(label => label.Text));
    }

    /// <summary>
    /// What a button shows: the texts and pictures on it, as far as they are shown, or on the whole row of a list that
    /// it stands in. A list's rows take other records as it changes (a claimed letter or quest gone, the next one moved
    /// up under the pointer): the same Claim then offers another thing.
    /// </summary>
    static string OfferOf(Button button)
    {
        s_parts.Clear();
        RowOf(button.Node).CollectInChildren(s_parts);
        var offer = string.Join(
            '|',
            s_parts.Select(part =>
                part switch
                {
                    ILabel label => label.Text,
                    SpriteBase sprite => sprite.SpriteName,
                    _ => null,
                }
            )
        );
        s_parts.Clear();
        return offer;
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
        if (IsDown)
            s_last =
                s_press.HeldBack && NearTheLast(s_press.Place)
                    ? (s_last.Button, Time.UnscaledElapsed, s_last.Place)
                    : (PressedButton, Time.UnscaledElapsed, s_press.Place);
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
