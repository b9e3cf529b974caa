namespace Vantorel.Client.Story.Actors;

/// <summary>The finger that shows where to press or what to drag. Each hint loops until its transitions are dropped.</summary>
public sealed class TutoTouchAni : Behaviour
{
    public const string Path = "UI/Story/TutoTouchAni";
    public const string BlockerPath = "UI/Story/TutoBlockUI";
    public const string TouchCaption = "dm_2";
    public const string DragCaption = "dm_8";

    /// <summary>The caption of a press that has to be held, which a tap would not do.</summary>
    public const string HoldCaption = "dm_hold";

    const float PulseScale = 1.2f;
    const float LiftedScale = 1.5f;
    const float PressSeconds = 0.2f;
    const float ReturnSeconds = 0.5f;
    const float SlowReturn = 1.25f;

    static readonly Vector3 DragEndPos = new(-1859, 0, 0);

    /// <summary>Seconds of one stroke.</summary>
    public float DragTimer = 1;

    /// <summary>Seconds of half a pulse.</summary>
    public float Timer = 0.3f;
    public Vector3 DragStartPos = new(-2210, 0, 0);
    public Vector3 ScaleSize = Vector3.One;

    bool BigState = true;

    /// <summary>The hand's centre below its tip, as drawn.</summary>
    static readonly Vector2 s_handFromTip = new(6, -34);

    /// <summary>Between the hand's side and its word.</summary>
    const float CaptionGap = 46;

    /// <summary>What the hand takes beyond its tip; with less room over a control it comes from below, pointing up.</summary>
    const float HandReach = 80;

    /// <summary>The lower edge of the top bar.</summary>
    const float RoomTop = 296;

    /// <summary>The tip lands off the middle, where a tag over a portrait or a label's centre is not.</summary>
    const float TipAside = 30;

    /// <summary>How far in from a control's end the tip may land instead.</summary>
    const float TipInset = 28;

    const float ScreenHalfWidth = 640;
    const float ScreenHalfHeight = 360;

    /// <summary>What the hand and its word take right of the tip.</summary>
    const float RightRoom = 180;

    static readonly Vector2 s_handSize = new(72);
    static readonly Vector2 s_captionSize = new(72, 32);

    /// <summary>Larger than this, a control is a backdrop or a list, which the finger may lie over.</summary>
    static readonly Vector2 s_backdrop = new(560, 400);

    /// <summary>A share of the hand or its word off the screen weighs this much more than one over another control.</summary>
    const float OffScreenWeight = 8;

    /// <summary>Text under the hand or its word, the pointed control's own above all, can no longer be read.</summary>
    const float TextWeight = 8;

    /// <summary>
    /// Between a tag on a control's edge and the fingertip beyond it: the drawn hand reaches a little past its tip, more
    /// so at the top of a pulse, and a tag that waits to be pressed swells as it beckons.
    /// </summary>
    const float TagClearance = 6;

    /// <summary>Between the word moved off a control and the control's edge.</summary>
    const float WordClearance = 4;

    /// <summary>Seconds between two looks at the tags round the pointed control, which come and go as a fight runs.</summary>
    const float TagGlanceSeconds = 0.2f;

    /// <summary>What the finger points beside, and the reach it took from the tags on the control when it chose its place.</summary>
    (Vector3 Point, Rect Area, Rect Reach) m_pointing;

    float m_fTagGlance;

    /// <summary>The camera that shows the pointed control, when it is not the interface's.</summary>
    Camera? m_view;

    /// <summary>The ring under the fingertip while it presses.</summary>
    Node DragObject;
    Node Hand;
    Sprite Img_TextTouchDrag;

    Trans Motion => TransManager.instance.Get(Node, false);

    /// <summary>Where the interface shows a point of the battlefield.</summary>
    public static Vector3 GameCameraPos(Vector3 world) => CameraManager.instance.ToInterface(world);

    /// <summary>The control that the finger points beside; null while it points at a spot of its own.</summary>
    public Node? Target { get; private set; }

    /// <summary>What the hand and its word take of the interface as they are drawn now.</summary>
    public IEnumerable<Rect> Covering =>
        (Node.IsActive ? [.. Hand.GetAllInChildren<Sprite>(), Img_TextTouchDrag] : (List<Sprite>)[]).Select(part =>
            Rect.Around(part.WorldBounds.Center.XY(), part.WorldBounds.Size.XY())
        );

    /// <summary>The word under the finger: what the player is to do.</summary>
    public string Caption => Img_TextTouchDrag.SpriteName;

    public void set_ImgTextTouchNDrag(bool touch) => Img_TextTouchDrag.SetSprite(touch ? TouchCaption : DragCaption);

    public void MoveTo(Vector3 world, float seconds)
    {
        Node.Position = Node.Position with { Z = world.Z };
        Motion.position.set(world, seconds, 0, null);
    }

    /// <summary>
    /// Puts the fingertip on the upper edge of a control that spans this area, pointing down, or on its lower edge, pointing
    /// up, with the word beside the hand or beside the tip; none of it should cover the control's labels. Of these ways, it takes the
    /// one that covers least of the other controls and labels on the screen, and among equals the upper edge (the lower one
    /// high on the screen) and the word on the right (on the left near the right edge). The ring stays on the point that the
    /// finger moves to.
    /// </summary>
    /// <param name="view">The camera that shows the control, when it is not the interface's.</param>
    public void PointBeside(Vector3 point, Rect area, Node target, Camera? view = null)
    {
        (Target, m_view) = (target, view);
        var around = Clutter(target);
        var reach = WithTagsOn(area, around);
        (m_pointing, m_fTagGlance) = ((point, area, reach), 0);
        var best = Ways(point, reach)
            .Select((way, order) => (way, order, cover: Covered(point.XY(), way, around)))
            .OrderBy(seen => seen.cover)
            .ThenBy(seen => seen.order)
            .First()
            .way;
        Place(best);
    }

    /// <param name="Low">The word stands beside the tip, on the control's edge, not beside the hand.</param>
    /// <param name="Lift">How far the word stands above (below, if negative) its place beside the hand or the tip.</param>
    readonly record struct Way(float Aside, float Tip, bool FromAbove, bool Leftward, bool Low = false, float Lift = 0);

    /// <summary>
    /// The tip on an edge of the control, the hand outside it; then, where the control is crowded round, the tip on its
    /// middle line, the hand on the control's own face.
    /// </summary>
    static IEnumerable<Way> Ways(Vector3 point, Rect area) =>
        Edgeways(point, area).Concat(Edgeways(point, area).Select(way => way with { Tip = 0 }));

    static IEnumerable<Way> Edgeways(Vector3 point, Rect area)
    {
        bool aboveFirst = area.Max.Y + HandReach < RoomTop;
        // Near the right edge the hand and its word turn to the left, to stay on the screen.
        bool leftFirst = point.X - UIDepth.Origin.X > ScreenHalfWidth - RightRoom;
        float left = MathF.Min(area.Min.X + TipInset - point.X, -TipAside);
        float right = MathF.Max(area.Max.X - TipInset - point.X, TipAside);
        foreach (bool low in (bool[])[false, true])
        foreach (bool fromAbove in (bool[])[aboveFirst, !aboveFirst])
        foreach (bool leftward in (bool[])[leftFirst, !leftFirst])
        foreach (
            float aside in (float[])
                [leftward ? -TipAside : TipAside, 0, leftward ? right : left, leftward ? left : right]
        )
            yield return new(aside, (fromAbove ? area.Max.Y : area.Min.Y) - point.Y, fromAbove, leftward, low);
    }

    /// <summary>
    /// The control's area grown over the labels that sit on its upper or lower edge, such as a tag over a portrait, so
    /// that the tip lands beyond them rather than on them.
    /// </summary>
    static Rect WithTagsOn(Rect area, List<(Rect Area, bool IsText)> clutter)
    {
        const float Touching = 4;
        var reach = area;
        foreach (var (label, isText) in clutter)
            if (
                isText
                && label.Overlaps(area.Grown(Touching))
                && label.Center.X >= area.Min.X
                && label.Center.X <= area.Max.X
                && (label.Max.Y > area.Max.Y || label.Min.Y < area.Min.Y)
            )
                reach = reach.Union(label.Grown(TagClearance) with { X = area.X, Width = area.Width });
        return reach;
    }

    /// <summary>
    /// A tag that shows on the pointed control after the finger took its place, as a swap's once the gauge fills, moves
    /// the finger beyond it, and one that goes lets the finger back, so the hand never hides what the step is about.
    /// </summary>
    protected override void OnUpdate()
    {
        if (Target == null || !Node.IsActive || (m_fTagGlance += Time.UnscaledDelta) < TagGlanceSeconds)
            return;
        m_fTagGlance = 0;
        var (point, area, reach) = m_pointing;
        if (WithTagsOn(area, Clutter(Target)) != reach)
            PointBeside(point, area, Target, m_view);
    }

    /// <summary>
    /// The shown labels and marks of the interface, the pointed control's among them, and its other controls; for a
    /// control seen through a camera of its own (a world map's place), also those that camera shows, where the
    /// interface shows them. A mark (a lock, a new mark) is read as a label is: a finger over the lock of the place
    /// beside the one it points at would seem to point at that place, or hide that it is shut.
    /// </summary>
    List<(Rect Area, bool IsText)> Clutter(Node? target)
    {
        var seen = new List<(Rect, bool)>();
        var view = target == null ? null : m_view;
        bool Shown(Node node) => node.Layer == Layers.Interface || (view != null && view.Sees(node.Layer));
        Rect Seen(Node node, Bounds bounds)
        {
            var area = Rect.Around(bounds.Center.XY(), bounds.Size.XY());
            if (node.Layer == Layers.Interface || view == null)
                return area;
            return Rect.FromCorners(Moved(area.Min), Moved(area.Max));

            Vector2 Moved(Vector2 corner) =>
                CameraManager
                    .instance.GUICameraScreenToWorldPoint(view.WorldToScreenPoint(new(corner, bounds.Center.Z)))
                    .XY();
        }
        foreach (var label in Scenes.FindAll<RPGTextMesh>())
        {
            var bounds = label.WorldBounds;
            if (
                label.IsRunning
                && Shown(label.Node)
                && !string.IsNullOrWhiteSpace(label.PlainText)
                && !label.Node.IsWithin(Node)
                && Mask.Shows(label.Node, bounds.Center.XY())
            )
                seen.Add((Seen(label.Node, bounds), true));
        }
        foreach (var mark in Marks())
            if (Shown(mark.Node) && !mark.Node.IsWithin(Node))
                seen.Add((Seen(mark.Node, mark.WorldBounds), true));
        foreach (var button in Button.All)
        {
            var bounds = button.Collider.Bounds;
            if (
                button.Collider.IsRunning
                && Shown(button.Node)
                && (target == null || !button.Node.IsWithin(target) && !target.IsWithin(button.Node))
                && bounds.Size.X < s_backdrop.X
                && bounds.Size.Y < s_backdrop.Y
                && button.Node.Get<ScrollArea>() == null
                && Mask.Shows(button.Node, bounds.Center.XY())
            )
                seen.Add((Seen(button.Node, bounds), false));
        }
        return seen;
    }

    /// <summary>The marks that tell of a control's state and are read as its labels are: locks and new marks, as they show.</summary>
    public static IEnumerable<Sprite> Marks() =>
        Scenes
            .FindAll<Sprite>()
            .Where(mark =>
                mark.IsRunning
                && mark.SpriteName is Icons.Lock or Skin.NewMark or Skin.Medallion
                && mark.Tint.A > 0.05f
                && Mask.Shows(mark.Node, mark.WorldBounds.Center.XY())
            );

    /// <summary>How much the hand and its word, at their largest in a pulse, cover of the clutter and lie off the screen.</summary>
    static float Covered(Vector2 point, Way way, List<(Rect Area, bool IsText)> clutter)
    {
        var (hand, caption) = Offsets(way);
        var screen = Rect.Around(UIDepth.Origin.XY(), new(ScreenHalfWidth * 2, ScreenHalfHeight * 2));
        float covered = 0;
        foreach (
            var part in (ReadOnlySpan<Rect>)
                [
                    Rect.Around(point + hand * PulseScale, s_handSize * PulseScale),
                    Rect.Around(point + caption * PulseScale, s_captionSize * PulseScale),
                ]
        )
        {
            covered += OffScreenWeight * (Area(part) - Area(part.Intersect(screen)));
            foreach (var (other, isText) in clutter)
                covered += (isText ? TextWeight : 1) * Area(part.Intersect(other));
        }
        return covered;
    }

    static float Area(Rect rect) => rect.IsEmpty ? 0 : rect.Width * rect.Height;

    /// <summary>
    /// The fingertip on the point itself, as for drags and foes, with the hand and its word on the side where they hide
    /// the least: a drag rests on a portrait before it moves, and the health under the portrait stays readable. Among
    /// equals the hand comes from below, on the right.
    /// </summary>
    void PointAt(Vector3 point)
    {
        Target = null;
        var around = Clutter(null);
        Place(
            ((bool[])[false, true])
                .SelectMany(fromAbove => ((bool[])[false, true]).Select(leftward => new Way(0, 0, fromAbove, leftward)))
                .SelectMany(way => Lifted(point.XY(), way, around))
                .Select((way, order) => (way, order, cover: Covered(point.XY(), way, around)))
                .OrderBy(seen => seen.cover)
                .ThenBy(seen => seen.order)
                .First()
                .way
        );
    }

    /// <summary>
    /// The way as it is, then with its word moved off the tip, by what clears each control or label that the word
    /// would lie on, at rest or at the top of a pulse, as far as the word's own height: a word beside the hand that
    /// would sit on the edge of the next button stands clear of it instead.
    /// </summary>
    static IEnumerable<Way> Lifted(Vector2 point, Way way, List<(Rect Area, bool IsText)> clutter)
    {
        yield return way;
        var word = Offsets(way).Caption;
        float half = s_captionSize.Y / 2;
        foreach (var (other, _) in clutter)
        {
            if (!Rect.Around(point + word * PulseScale, s_captionSize * PulseScale).Overlaps(other))
                continue;
            // The word's offset from the tip grows with the finger's scale, so the nearer edge binds at one scale or the other.
            float lift = way.FromAbove
                ? MathF.Max(Clear(other.Max.Y + WordClearance, 1), Clear(other.Max.Y + WordClearance, PulseScale))
                    - (word.Y - half)
                : MathF.Min(Clear(other.Min.Y - WordClearance, 1), Clear(other.Min.Y - WordClearance, PulseScale))
                    - (word.Y + half);
            if (MathF.Abs(lift) <= s_captionSize.Y && lift * (way.FromAbove ? 1 : -1) > 0)
                yield return way with
                {
                    Lift = lift,
                };
        }

        float Clear(float edge, float scale) => (edge - point.Y) / scale;
    }

    static (Vector2 Hand, Vector2 Caption) Offsets(Way way)
    {
        float sign = way.FromAbove ? -1 : 1;
        float side = way.Leftward ? -1 : 1;
        var hand = new Vector2(way.Aside + side * s_handFromTip.X, way.Tip + sign * s_handFromTip.Y);
        float x = hand.X + side * (CaptionGap + 36);
        return (hand, new(x, (way.Low ? way.Tip : hand.Y) + way.Lift));
    }

    void Place(Way way)
    {
        var (hand, caption) = Offsets(way);
        Hand.LocalPosition = new(hand.X, hand.Y, Hand.LocalPosition.Z);
        Hand.LocalScale = new(way.Leftward ? -1 : 1, way.FromAbove ? -1 : 1, 1);
        var word = Img_TextTouchDrag.Node;
        word.LocalPosition = new(caption.X, caption.Y, word.LocalPosition.Z);
    }

    public void Hide()
    {
        TransManager.instance.GetTransData(Node)?.Init();
        Node.SetActive(false);
    }

    public void TouchFlow() => Pulse(pause: 0);

    /// <summary>Pulses with pauses over a monster, which is pressed and held to send every hero at it.</summary>
    public void Touch_monAtk()
    {
        PointAt(Node.Position);
        Pulse(pause: 0.3f);
        Img_TextTouchDrag.SetSprite(HoldCaption);
    }

    /// <summary>Presses and lifts where it is, with a wait between the two.</summary>
    public void Set_UnitObj(float wait)
    {
        DragTimer = wait;
        Node.LocalScale = new(PulseScale);
        UnitTouchFlow();
    }

    /// <summary>Swipes across the middle of the screen.</summary>
    public void DragFlow() => Stroke(() => (DragStartPos, DragEndPos), DragTimer, DragTimer * SlowReturn);

    /// <summary>Drags from one control to another.</summary>
    public void Set_DragObject(Node start, Node end) =>
        Stroke(
            () =>
                start == null || end == null ? null : (start.Position, end.Position + DefineClass.gUIZFrontPos * 1000),
            DragTimer,
            DragTimer * SlowReturn
        );

    /// <summary>Drags from one thing on the battlefield to another.</summary>
    public void Set_DragGameObject(Node start, Node end) =>
        Stroke(
            () => start == null || end == null ? null : (GameCameraPos(start.Position), GameCameraPos(end.Position)),
            DragTimer,
            ReturnSeconds
        );

    public void Set_DragGameObjectToVector(Node start, Vector3 end) =>
        Stroke(
            () => start == null ? null : (GameCameraPos(start.Position), GameCameraPos(end)),
            DragTimer,
            ReturnSeconds
        );

    /// <summary>Drags from a point of the interface to one of the battlefield, and goes back unseen.</summary>
    public void Set_DragGameObjectToVector2(Vector3 start, Vector3 end) =>
        Stroke(
            () => (start + DefineClass.gUIZFrontPos * 10, GameCameraPos(end)),
            1.2f,
            ReturnSeconds,
            wait: 0.7f,
            vanishes: true
        );

    [Template(BlockerPath)]
    static Node Blocker() => StoryLayout.Layer(UIDepth.TutorialBlocker, StoryLayout.Veil(0.55f));

    [Template(Path)]
    Node Layout() =>
        StoryLayout.Layer(
            0,
            Kit.Group(
                    DragObject = Kit.Group(
                        Kit.Icon(Skin.Glow, 96).Tinted(Theme.Accent.WithAlpha(0.5f)),
                        Kit.Icon(Skin.Hoop, 52).Tinted(Theme.Accent)
                    ),
                    Hand = Kit.Group(Kit.Icon(Icons.Finger, 72)).At(s_handFromTip.X, s_handFromTip.Y),
                    Img_TextTouchDrag = Kit.Image<Sprite>(TouchCaption, (72, 32))
                        .At(s_handFromTip.X + CaptionGap + 36, s_handFromTip.Y)
                )
                .InFront(150)
        );

    void Pulse(float pause)
    {
        DragObject.SetActive(true);
        set_ImgTextTouchNDrag(touch: true);
        Node.LocalScale = ScaleSize;
        BigState = true;
        Motion.Scale.set(ScaleSize * PulseScale, Timer, 0, AniDel);

        void AniDel(Trans trans)
        {
            trans.Scale.set(BigState ? ScaleSize : ScaleSize * PulseScale, Timer, pause, AniDel);
            BigState = !BigState;
        }
    }

    void UnitTouchFlow(Trans? _ = null)
    {
        DragObject.SetActive(!DragObject.IsActiveSelf);
        Motion.Scale.set(new(DragObject.IsActiveSelf ? PulseScale : 1), PressSeconds, DragTimer, UnitTouchFlow);
    }

    /// <param name="ends">Asked before each stroke, since they may move; null stops the loop.</param>
    void Stroke(
        Func<(Vector3 From, Vector3 To)?> ends,
        float seconds,
        float backSeconds,
        float wait = 0,
        bool vanishes = false
    )
    {
        set_ImgTextTouchNDrag(touch: false);
        Forth(Motion);

        void Forth(Trans trans)
        {
            if (ends() is not var (from, to))
                return;
            Node.SetActive(true);
            Node.Position = from;
            PointAt(from);
            Press(trans, true);
            trans.position.set(to, seconds, wait, Back);
        }

        void Back(Trans trans)
        {
            if (ends() is not var (from, _))
                return;
            Node.SetActive(!vanishes);
            Press(trans, false);
            trans.position.set(from, backSeconds, 0, Forth);
        }
    }

    void Press(Trans trans, bool down)
    {
        DragObject.SetActive(down);
        trans.Scale.set(new(down ? 1 : LiftedScale), PressSeconds, 0, null);
    }
}
