namespace Vantorel.Client.UI.Layout;

/// <summary>
/// Where something laid over the interface for a while (a lock's reason, a passing notice) may stand, by one measure:
/// on no text, no control and no rule line of what it lies over, and across no edge of a frame (an open popup's
/// window, and where the caller reads them so, a card, a panel, a well or a badge), for it would hide them: it lies
/// wholly on a frame or wholly off it, and a frame it would cover whole (a badge) it hides. Only what is in sight
/// counts: what a dim or a backdrop behind it already hides, or what lies dimmed behind the top popup, does not; nor,
/// for a passing notice, do the top bar's own parts, whose band keeps its room by its own measure: nothing the notice
/// passes over on its way may meet a control, the top bar's or the screen's, the bar's texts, nor the chat ticker's line
/// (<see cref="MeetsControls"/>).
/// </summary>
public sealed class Clearance
{
    /// <summary>What the large things under it are to what is laid over the interface.</summary>
    public enum Large
    {
        /// <summary>
        /// Controls taller than a control's height (cards) are surfaces: it may lie wholly on them or off them, not
        /// across their edge (a lock's small tag). Every plate counts as such a frame too (a panel, a well, a menu's
        /// glass, a badge's plate), and so do the top bar's parts and the marks laid on corners (a red dot, another
        /// button's lock): a tag stands near its button, among all of them.
        /// </summary>
        Surfaces,

        /// <summary>Every control counts, a card among them (a passing notice).</summary>
        Controls,
    }

    /// <summary>What an area would hide.</summary>
    public enum Kind
    {
        Text,
        Control,
        Line,
        Frame,

        /// <summary>A mark on a corner: a red dot that says something waits, another button's lock.</summary>
        Badge,

        /// <summary>A picture on a control: a slot's plus, a tile's emblem, an item's icon. It reads as the control does.</summary>
        Icon,

        /// <summary>
        /// A picture that is no control's and no line (a figure, an ornament, a label's emblem): it does not read, and a
        /// lock's tag lies over one only where no place beside its button is bare.
        /// </summary>
        Picture,
    }

    /// <summary>A thing that an area would hide, with the face it shows.</summary>
    public readonly record struct Thing(Node Node, Rect Face, Kind Kind);

    /// <summary>Interface units: the broadest a sprite may be and still be a line across the interface, not a surface.</summary>
    const float LineBreadth = 6;

    /// <summary>Interface units: the shortest line that counts; a dot or a tick is no rule.</summary>
    const float LineLength = 40;

    /// <summary>Interface units: the tallest face that is still a control and not a card or a surface that carries them.</summary>
    const float ControlHeight = 100;

    /// <summary>Interface units by which a sheet may fall short of the screen's size and still cover all of it.</summary>
    const float SheetSlack = 4;

    readonly List<Thing> _things = [];
    readonly List<Thing> _frames = [];
    readonly List<Thing> _pictures = [];
    readonly List<Thing> _controls = [];

    /// <summary>
    /// The plates and cards laid nearer than the depth measured at and in front of nothing it is drawn at (a result's band
    /// of rewards over its ways on): plain faces to lie on, which are no ground of what stands behind them.
    /// </summary>
    readonly List<Thing> _nearer = [];

    /// <summary>For a lock's tag, the rows of the lists in sight, each as the band its list gives it, cut to the view.</summary>
    readonly List<Thing> _rows = [];

    /// <summary>For a passing notice, the top bar's controls and texts in sight, and the chat ticker's line that shows.</summary>
    readonly List<Thing> _bar = [];

    /// <summary>
    /// The plates that take presses (a window laid within its screen, a panel) large enough to hide what lies behind
    /// them: what one lies in front of, and does not hold, is out of sight where it lies, as what a dim hides is.
    /// </summary>
    readonly List<BoxCollider> _windows = [];

    /// <summary>The least size of a plate that hides what lies behind it (<see cref="_windows"/>).</summary>
    static readonly Vector2 s_windowSize = new(300, 200);

    Clearance() { }

    /// <summary>
    /// Whether the node shows at the point: its list's view does not cut it there, and no window or panel it is no part
    /// of lies in front of it there.
    /// </summary>
    /// <summary>
    /// Whether the node shows anywhere in the area: tried where the part that its list's view leaves has its middle. A
    /// thing its view cuts (a row half out of its list) shows only in that part: tried at the middle of all the area, it
    /// counted as out of sight where the part in view met the area.
    /// </summary>
    bool InSight(Node node, Rect area) =>
        _lensed.Contains(node)
            ? InSight(node, area.Center)
            : Mask.Seen(node, area) is { } seen && InSight(node, seen.Center);

    bool InSight(Node node, Vector2 point) =>
        _lensed.Contains(node)
            ? !_windows.Any(window => Rect.Around(window.Bounds.Center.XY(), window.Bounds.Size.XY()).Contains(point))
            : Mask.Shows(node, point)
                && !_windows.Any(window =>
                    !node.IsWithin(window.Node)
                    && Pointer.LiesOver(window, node, node.Position.Z)
                    && Rect.Around(window.Bounds.Center.XY(), window.Bounds.Size.XY()).Contains(point)
                );

    /// <summary>
    /// What counts under something laid over the interface, as it stands now: only what lies behind its depth and in
    /// sight, none of its own parts, and nothing of what is set apart.
    /// </summary>
    /// <param name="over">What is laid over the interface.</param>
    /// <param name="large">What the cards under it are to it.</param>
    /// <param name="apart">What else does not count, with all it holds (the button a lock's reason tells of).</param>
    public static Clearance Under(Node over, Large large, params ReadOnlySpan<Node> apart) =>
        Under(over, large, over.Position.Z, apart);

    /// <summary>
    /// As <see cref="Under(Node, Large, ReadOnlySpan{Node})"/>, for something measured at its depth but drawn nearer, at
    /// <paramref name="drawnAt"/> (a lock's tag, placed by its button and drawn in front of all): what stands between the
    /// two depths it hides as well. Their texts, controls, rule lines, marks and pictures count as what reads there,
    /// never as frames to stand on or to keep off the edges of: the tag may lie on the plain face of a band laid nearer,
    /// not on what the band says.
    /// </summary>
    public static Clearance Under(Node over, Large large, float drawnAt, params ReadOnlySpan<Node> apart)
    {
        var (clearance, depth, excluded) = (new Clearance(), over.Position.Z, apart.ToArray());
        var front = MathF.Min(drawnAt, depth);
        var ground = GroundBehind(depth, over);
        var top = PopUpManager.Exists && PopUpManager.instance.get_PopupList() is [.., var last] ? last : null;
        var near = large == Large.Surfaces;
        var bar = UIManager.Exists && !near ? UIManager.instance.TopUIcont.Node : null;
        bool Ahead(Bounds seen) => seen.Center.Z <= depth && seen.Center.Z > front;
        bool Seen(Node node, Bounds seen, bool ahead = false) =>
            node.IsActive
            && node.Layer == over.Layer
            && (seen.Center.Z > depth || ahead && Ahead(seen))
            // What stands level with the sheet is laid on it.
            && seen.Center.Z <= ground
            && !node.IsWithin(over)
            && !excluded.Any(node.IsWithin)
            && (top == null || node.IsWithin(top.Node) || node.Position.Z <= top.Node.Position.Z);
        void Add(List<Thing> into, Node node, Bounds seen, Rect face, Kind kind)
        {
            // Nearer than its depth a plate is no frame, and a rule no line: its plain face may be hidden, its edge crossed.
            if ((into == clearance._frames || kind == Kind.Line) && Ahead(seen))
            {
                if (into == clearance._frames && Seen(node, seen, ahead: true))
                    clearance._nearer.Add(new(node, face, kind));
                return;
            }
            if (!Seen(node, seen, ahead: true))
                return;
            if (bar == null || !node.IsWithin(bar))
                into.Add(new(node, face, kind));
            else if (kind is Kind.Text or Kind.Control)
                clearance._bar.Add(new(node, face, kind));
        }
        if (near)
            clearance._windows.AddRange(
                Scenes
                    .FindAll<BoxCollider>()
                    .Where(surface =>
                        surface.IsRunning
                        && surface.BlocksRays
                        && surface.Node.Layer == over.Layer
                        && surface.Node.Get<Button>() == null
                        && surface.Bounds.Size.X > s_windowSize.X
                        && surface.Bounds.Size.Y > s_windowSize.Y
                        && !over.IsWithin(surface.Node)
                    )
            );
        foreach (var text in Scenes.FindAll<RPGTextMesh>())
            if (text.IsRunning && text.PlainText != "")
                Add(clearance._things, text.Node, text.WorldBounds, FaceOf(text.InkBounds), Kind.Text);
        foreach (var button in Button.All)
        {
            // A list's area hears the presses on its rows, which are controls of their own; on its bare ground it
            // offers none. A dim, or a table that takes a tap anywhere, lies under every place.
            if (!button.Collider.IsRunning || button.HearsChildren)
                continue;
            var bounds = button.Collider.Bounds;
            if (bounds.Size.X >= Kit.ScreenSize.Width && bounds.Size.Y >= Kit.ScreenSize.Height)
                continue;
            var card = bounds.Size.Y > ControlHeight && large == Large.Surfaces;
            // Nearer than the depth, a card or a band that takes a press is a plain face; what it holds still counts.
            if (card && Ahead(bounds))
            {
                Add(clearance._frames, button.Node, bounds, FaceOf(bounds), Kind.Frame);
                continue;
            }
            Add(clearance._controls, button.Node, bounds, FaceOf(bounds), Kind.Control);
            Add(
                card ? clearance._frames : clearance._things,
                button.Node,
                bounds,
                FaceOf(bounds),
                card ? Kind.Frame : Kind.Control
            );
        }
        foreach (var sprite in Scenes.FindAll<SpriteBase>())
            if (sprite.IsRunning && sprite.Tint.A > 0.05f && IsLine(sprite.WorldBounds.Size.XY()))
                Add(clearance._things, sprite.Node, sprite.WorldBounds, FaceOf(sprite.WorldBounds), Kind.Line);
        foreach (var plate in Scenes.FindAll<SlicedSprite>())
            if (
                plate.IsRunning
                && (near ? IsFramed(plate) : plate.SpriteName == Skin.Dialog && IsInPopup(plate.Node))
                && !IsLine(plate.WorldBounds.Size.XY())
            )
                Add(clearance._frames, plate.Node, plate.WorldBounds, FrameFace(plate), Kind.Frame);
        if (near)
            foreach (var list in Scenes.FindAll<UIScroll>())
            {
                if (!list.IsRunning || list.Content == null || list.Node.Get<Mask>() is not { Region.Area: { } view })
                    continue;
                for (var index = 0; index < list.Content.ChildCount; index++)
                {
                    var row = list.Content.Child(index);
                    // A row's band: the list's pitch along it, the view's breadth (or the columns' pitch) across it.
                    var band =
                        list.Axis == Axis.Y
                            ? new Vector2(list.m_nColumCnt > 1 ? list.m_ColumGap : view.Width, list.m_ListGap)
                            : new Vector2(list.m_ListGap, list.m_nColumCnt > 1 ? list.m_ColumGap : view.Height);
                    if (
                        row.IsActive
                        && Rect.Around(row.Position.XY(), band).Intersect(view) is { IsEmpty: false } seen
                        && Seen(row, new Bounds(new(seen.Center, row.Position.Z), new(seen.Size, 0)))
                    )
                        clearance._rows.Add(new(row, seen, Kind.Frame));
                }
            }
        // The ticker's line stands in front of much of what it is laid over, a notice's place among it.
        var line = near ? null : TickerLine();
        if (line != null && line.Node.Layer == over.Layer)
            clearance._bar.Add(new(line.Node, FaceOf(line.WorldBounds), Kind.Control));
        if (near)
            foreach (var mark in Scenes.FindAll<Sprite>())
            {
                if (!mark.IsRunning || mark.Tint.A <= 0.05f || IsLine(mark.WorldBounds.Size.XY()))
                    continue;
                var (seen, face) = (mark.WorldBounds, FaceOf(mark.WorldBounds));
                if (mark.SpriteName is Skin.NewMark or Icons.Lock)
                    Add(clearance._things, mark.Node, seen, face, Kind.Badge);
                else if (ControlOf(mark.Node) is var control && control != null)
                {
                    // A control's face that fills it is the control itself, counted as such (a card's picture).
                    var whole = FaceOf(control.Collider.Bounds);
                    if (face.Width * face.Height < WholeFace * whole.Width * whole.Height)
                        Add(clearance._things, mark.Node, seen, face, Kind.Icon);
                }
                else if (
                    face.Width < Kit.ScreenSize.Width - SheetSlack
                    || face.Height < Kit.ScreenSize.Height - SheetSlack
                )
                    Add(clearance._pictures, mark.Node, seen, face, Kind.Picture);
            }
        // What a camera of its own shows under the interface (a story map's worlds) reads as much as the interface's own:
        // a tag over a world's name plate hid the plate and its name. A sheet over the whole screen hides all of it.
        if (near && float.IsPositiveInfinity(ground))
            clearance.AddSeenThroughLenses(over.Layer, excluded);
        return clearance;
    }

    /// <summary>
    /// The texts, plates and locks that a camera other than the interface's shows, on the screen where it shows them: they
    /// read as the interface's own do, each as a text, a control's picture (a world's name plate, its stars' pill) or a
    /// mark.
    /// </summary>
    void AddSeenThroughLenses(int layer, Node[] excluded)
    {
        var lenses = new Dictionary<int, Camera?>();
        void Add(Node node, Bounds seen, Kind kind, List<Thing>? into = null)
        {
            if (node.Layer == layer || !node.IsActive || excluded.Any(node.IsWithin))
                return;
            if (!lenses.TryGetValue(node.Layer, out var lens))
                lenses[node.Layer] = lens = Lens.Of(node);
            if (lens == null)
                return;
            (into ?? _things).Add(new(node, Lens.Through(lens, seen), kind));
            _lensed.Add(node);
        }
        foreach (var text in Scenes.FindAll<RPGTextMesh>())
            if (text.IsRunning && text.PlainText != "")
                Add(text.Node, text.InkBounds, Kind.Text);
        foreach (var plate in Scenes.FindAll<SlicedSprite>())
            if (plate.IsRunning && IsFramed(plate) && !IsLine(plate.WorldBounds.Size.XY()))
                Add(plate.Node, plate.WorldBounds, Kind.Icon);
        foreach (var mark in Scenes.FindAll<Sprite>())
            if (mark.IsRunning && mark.Tint.A > 0.05f && mark.SpriteName == Icons.Lock)
                Add(mark.Node, mark.WorldBounds, Kind.Badge);
        // Its controls (the other worlds) are controls a tag must not stand nearer than its own, as the interface's are;
        // what they show reads above, and the ground they take (a world's figure) may be lain over.
        foreach (var button in Button.All)
            if (button.Collider.IsRunning && !button.HearsChildren)
                Add(button.Node, button.Collider.Bounds, Kind.Control, _controls);
    }

    /// <summary>What <see cref="AddSeenThroughLenses"/> took: under the whole interface, in sight where no window lies over it.</summary>
    readonly HashSet<Node> _lensed = [];

    /// <summary>The plate of the chat ticker's line while one shows.</summary>
    static SpriteBase? TickerLine() =>
        ChattingViewControl.instance == null
            ? null
            : ChattingViewControl
                .instance.Node.GetAllInChildren<SlicedSprite>()
                .FirstOrDefault(plate => plate.IsRunning);

    /// <summary>
    /// Whether the area meets a control in sight, the top bar's or the screen's (a popup's among them), one of the top
    /// bar's texts, or the chat ticker's line, where what is laid over the interface is a passing notice: it would hide
    /// what the player reaches for there, or is about to press, as the rumble's Auto at the foot of the screen.
    /// </summary>
    public bool MeetsControls(Rect area) => ControlsIn(area).Any();

    /// <summary>The controls, the top bar's texts and the ticker's line that the area meets (<see cref="MeetsControls"/>).</summary>
    public IEnumerable<Thing> ControlsIn(Rect area) =>
        _bar.Concat(_controls)
            .Where(part => part.Face.Intersect(area) is { IsEmpty: false } meeting && InSight(part.Node, meeting));

    /// <summary>Whether a thing that <see cref="ControlsIn"/> names is one of the top bar's parts or the ticker's line.</summary>
    public bool IsBarPart(Thing part) => _bar.Contains(part);

    /// <summary>How much of a control's face a picture on it may fill and still be a picture on it, not its face.</summary>
    const float WholeFace = 0.8f;

    /// <summary>The control that the node is part of, where it is one that offers a press of its own.</summary>
    static Button? ControlOf(Node node)
    {
        for (var at = node; at != null; at = at.Parent)
            if (at.Get<Button>() is var button && button != null && !button.HearsChildren && button.Collider.IsRunning)
            {
                var size = button.Collider.Bounds.Size;
                return size.X >= Kit.ScreenSize.Width && size.Y >= Kit.ScreenSize.Height ? null : button;
            }
        return null;
    }

    /// <summary>
    /// Whether the area lies on a plate or a card laid nearer than the depth it is measured at, in part or whole, that is
    /// none of the named control's own ground: something laid over a button's ground from elsewhere (a result's band
    /// over its ways on), on which a lock's tag by its button reads as the band's own caption unless it points at its
    /// button. The control's own parts (a row's card, its price's plate), what holds it, and what stands beside it in
    /// its own group (its quest row's panel) are its ground, wherever they are drawn.
    /// </summary>
    public bool OnNearerPlate(Rect area, Rect own, Node apart) =>
        _nearer.Any(plate =>
            !Holds(plate.Face.Grown(EvenSize), own)
            && !apart.IsWithin(plate.Node)
            && !plate.Node.IsWithin(apart)
            && (apart.Parent == null || !plate.Node.IsWithin(apart.Parent))
            && plate.Face.Intersect(area) is { IsEmpty: false } part
            && InSight(plate.Node, part)
        );

    /// <summary>Whether the area lies over a picture that does not read (<see cref="Kind.Picture"/>), where it shows.</summary>
    public bool CoversPicture(Rect area) =>
        _pictures.Any(picture =>
            picture.Face.Intersect(area) is { IsEmpty: false } meeting && InSight(picture.Node, meeting)
        );

    /// <summary>
    /// The control in sight, other than the one named and any that holds it, that stands nearer the area than that
    /// one's own face does, or as near with its middle nearer (a control the area lies on stands nearest of all): a tag
    /// there reads as that control's.
    /// </summary>
    /// <param name="own">The face of the control the area tells of.</param>
    /// <param name="apart">That control, with all it holds.</param>
    public Thing? NearerThan(Rect area, Rect own, Node apart)
    {
        var near = (Gap: Gap(area, own), Middle: Vector2.Distance(area.Center, own.Center));
        Thing? nearest = null;
        foreach (var control in _controls)
        {
            if (control.Node.IsWithin(apart) || apart.IsWithin(control.Node) || Holds(control.Face, own))
                continue;
            var gap = Gap(area, control.Face);
            if (gap > near.Gap + EvenGap || !InSight(control.Node, control.Face.Center))
                continue;
            var middle = Vector2.Distance(area.Center, control.Face.Center);
            if (gap < near.Gap - EvenGap || middle < near.Middle)
                (nearest, near) = (control, (gap, middle));
        }
        return nearest;
    }

    /// <summary>
    /// The control of the same kind as the one named (the same caption, or a face of the same size: another Claim, another
    /// tab, another chest) that stands nearer the area than that one does (<see cref="NearerThan"/>): a tag there reads
    /// as that control's, whatever points at its own.
    /// </summary>
    public Thing? NearerOfKind(Rect area, Rect own, Node apart)
    {
        var caption = CaptionOf(apart);
        var near = (Gap: Gap(area, own), Middle: Vector2.Distance(area.Center, own.Center));
        foreach (var control in _controls)
        {
            if (control.Node.IsWithin(apart) || apart.IsWithin(control.Node) || Holds(control.Face, own))
                continue;
            var other = CaptionOf(control.Node);
            var alike =
                !string.IsNullOrEmpty(caption) && caption == other
                || MathF.Abs(control.Face.Width - own.Width) <= EvenSize
                    && MathF.Abs(control.Face.Height - own.Height) <= EvenSize;
            if (!alike || !InSight(control.Node, control.Face.Center))
                continue;
            var gap = Gap(area, control.Face);
            if (
                gap < near.Gap - EvenGap
                || gap <= near.Gap + EvenGap && Vector2.Distance(area.Center, control.Face.Center) < near.Middle
            )
                return control;
        }
        return null;
    }

    static string? CaptionOf(Node node) =>
        node.Get<ButtonLook>() is var look && look != null && look.Caption != null ? look.Caption.PlainText : null;

    /// <summary>Interface units within which two faces count as of one size.</summary>
    const float EvenSize = 2;

    /// <summary>
    /// The control other than the one named that a tag's nib, at its point and pointing its way, meets before that one:
    /// the nearest of those ahead of it, where it stands nearer the point than the named one's nearest edge.
    /// </summary>
    public Thing? AheadOfNib((Vector2 At, Vector2 Towards) nib, Rect own, Node apart)
    {
        var reach = Vector2.Distance(nib.At, Vector2.Clamp(nib.At, own.Min, own.Max));
        Thing? ahead = null;
        foreach (var control in _controls)
        {
            if (control.Node.IsWithin(apart) || apart.IsWithin(control.Node) || Holds(control.Face, own))
                continue;
            var nearest = Vector2.Clamp(nib.At, control.Face.Min, control.Face.Max);
            var (way, far) = (nearest - nib.At, Vector2.Distance(nearest, nib.At));
            if (far < reach && Vector2.Dot(way, nib.Towards) > 0 && InSight(control.Node, control.Face.Center))
                (ahead, reach) = (control, far);
        }
        return ahead;
    }

    /// <summary>
    /// Whether the area lies on a frame that does not hold the named face, another control's or another part's, where a
    /// tag reads as theirs: wholly on any (a panel, a card, a well, a row's frame), or for the most part on one that
    /// gathers things of its own (a panel, a window, a card).
    /// </summary>
    public bool OnOthersFrame(Rect area, Rect own) => OthersFrame(area, own) != null;

    /// <summary>The frame of <see cref="OnOthersFrame"/>, or null.</summary>
    public Thing? OthersFrame(Rect area, Rect own) =>
        _frames
            .Cast<Thing?>()
            .FirstOrDefault(found =>
                found is { } frame
                && !Holds(frame.Face.Grown(EvenSize), own)
                && (
                    Holds(frame.Face, area)
                    || Gathers(frame)
                        && frame.Face.Intersect(area) is { IsEmpty: false } part
                        && part.Width * part.Height * 2 > area.Width * area.Height
                )
                && InSight(frame.Node, frame.Face.Intersect(area).Center)
            );

    /// <summary>How much of the area, in square units, lies on frames that gather things of their own and do not hold the named face.</summary>
    public float OnOthersArea(Rect area, Rect own) =>
        _frames
            .Where(frame => Gathers(frame) && !Holds(frame.Face.Grown(EvenSize), own))
            .Select(frame => frame.Face.Intersect(area))
            .Where(part => !part.IsEmpty)
            .Sum(part => part.Width * part.Height);

    /// <summary>A frame that gathers things of its own: a panel, a window, a menu's glass, a card.</summary>
    static bool Gathers(Thing frame) =>
        frame.Node.Get<Button>() != null
        || frame.Node.Get<SlicedSprite>() is var plate
            && plate != null
            && plate.SpriteName is Skin.Panel or Skin.Dialog or Skin.Glass;

    /// <summary>Whether the area lies wholly in a list's row that does not hold the named face.</summary>
    public bool InOthersRow(Rect area, Rect own) =>
        _rows.Any(row => Holds(row.Face, area) && !row.Face.Overlaps(own) && InSight(row.Node, area.Center));

    /// <summary>Whether the area hides a text, a control, a rule line, a mark or a control's picture: what reads.</summary>
    public bool HidesReading(Rect area) =>
        _things.Any(thing => thing.Face.Intersect(area) is { IsEmpty: false } meeting && InSight(thing.Node, meeting));

    /// <summary>How many texts, controls, rule lines, marks and controls' pictures the area hides.</summary>
    public int ReadingHidden(Rect area) =>
        _things.Count(thing =>
            thing.Face.Intersect(area) is { IsEmpty: false } meeting && InSight(thing.Node, meeting)
        );

    /// <summary>Whether the area hides a control, a mark or a control's picture: what a press or a glance takes as such.</summary>
    public bool HidesControl(Rect area) =>
        _things.Any(thing =>
            thing.Kind is Kind.Control or Kind.Badge or Kind.Icon
            && thing.Face.Intersect(area) is { IsEmpty: false } meeting
            && InSight(thing.Node, meeting)
        );

    /// <summary>Whether the area lies across the edge of an open popup's window.</summary>
    public bool CrossesWindow(Rect area) =>
        _frames.Any(frame =>
            (frame.Node.Get<SlicedSprite>() is var plate && plate != null && plate.SpriteName == Skin.Dialog)
            && Crosses(frame.Face, area)
            && InSight(frame.Node, frame.Face.Intersect(area).Center)
        );

    /// <summary>
    /// Whether the area lies off the window that holds the named face (a popup's, or one laid within its screen), wholly
    /// or in part: over the screen beneath, which the window's dim or its own face says is not in play, it reads as
    /// nothing of the window's.
    /// </summary>
    public bool OffOwnWindow(Rect area, Rect own) =>
        _frames.Any(frame =>
            frame.Node.Get<SlicedSprite>() is var plate
            && plate != null
            && plate.SpriteName == Skin.Dialog
            && Holds(frame.Face.Grown(EvenSize), own)
            && !Holds(frame.Face, area)
        );

    /// <summary>How many frames' edges the area lies across.</summary>
    public int FramesCrossed(Rect area) =>
        _frames.Count(frame => Crosses(frame.Face, area) && InSight(frame.Node, frame.Face.Intersect(area).Center));

    /// <summary>Interface units within which two gaps count as even.</summary>
    const float EvenGap = 1;

    /// <summary>
    /// How many controls in sight, other than the one named and any that holds it, stand in the way from the middle of
    /// the area to the middle of that one's box (one the area lies on among them): a tag pointing past them at its
    /// button reads as theirs.
    /// </summary>
    public int InTheWay(Rect area, Rect own, Node apart)
    {
        var (from, to) = (area.Center, own.Center);
        var count = 0;
        foreach (var control in _controls)
            if (
                !control.Node.IsWithin(apart)
                && !apart.IsWithin(control.Node)
                && !Holds(control.Face, own)
                && Meets(control.Face, from, to)
                && InSight(control.Node, control.Face.Center)
            )
                count++;
        return count;
    }

    /// <summary>Whether the straight way between two points passes through the box.</summary>
    static bool Meets(Rect box, Vector2 from, Vector2 to)
    {
        var (enter, leave, way) = (0f, 1f, to - from);
        for (var axis = 0; axis < 2; axis++)
        {
            var (start, step, low, high) =
                axis == 0 ? (from.X, way.X, box.Min.X, box.Max.X) : (from.Y, way.Y, box.Min.Y, box.Max.Y);
            if (MathF.Abs(step) < 1e-4f)
            {
                if (start < low || start > high)
                    return false;
                continue;
            }
            var (a, b) = ((low - start) / step, (high - start) / step);
            (enter, leave) = (MathF.Max(enter, MathF.Min(a, b)), MathF.Min(leave, MathF.Max(a, b)));
            if (enter > leave)
                return false;
        }
        return true;
    }

    /// <summary>How far apart two boxes stand, corner to corner where they stand apart both ways; none where they meet.</summary>
    public static float Gap(Rect one, Rect other) =>
        Vector2.Max(Vector2.Max(one.Min - other.Max, other.Min - one.Max), Vector2.Zero).Length();

    /// <summary>Whether anything that counts shows in the area, in the interface's units.</summary>
    public bool Covers(Rect area) => HiddenIn(area).Any();

    /// <summary>How many of the texts, controls, rule lines and frames' edges that count the area would hide.</summary>
    public int Hidden(Rect area) => HiddenIn(area).Count();

    /// <summary>The texts, controls and rule lines that show in the area, and the frames it lies across.</summary>
    public IEnumerable<Thing> HiddenIn(Rect area)
    {
        foreach (var thing in _things)
            if (thing.Face.Intersect(area) is { IsEmpty: false } meeting && InSight(thing.Node, meeting))
                yield return thing;
        foreach (var frame in _frames)
            if (Crosses(frame.Face, area) && InSight(frame.Node, frame.Face.Intersect(area).Center))
                yield return frame;
    }

    /// <summary>Whether the area lies across the edge of a frame that counts, or over all of it: on it, but not wholly.</summary>
    public bool CrossesFrame(Rect area) => _frames.Any(frame => Crosses(frame.Face, area));

    /// <summary>
    /// Of the places in the order given, the first that hides nothing; where each hides something, the one that
    /// crosses the fewest frames' edges, and of those the one that hides least, the earliest where they are even.
    /// Stops looking at the first free place, so the places may be made as they are asked for.
    /// </summary>
    /// <returns>The index of the place chosen, or -1 where there is none.</returns>
    public static int Best(IEnumerable<(Clearance Under, Rect Area)> places)
    {
        var (best, least) = (-1, (Frames: int.MaxValue, Things: int.MaxValue));
        foreach (var (at, place) in places.Index())
        {
            var cost = place.Under.Cost(place.Area, least);
            if (cost.Frames < least.Frames || (cost.Frames == least.Frames && cost.Things < least.Things))
                (best, least) = (at, cost);
            if (cost.Things == 0)
                break;
        }
        return best;
    }

    /// <summary>
    /// How many frames' edges the area crosses, and how many things it hides in all, those frames among them: what
    /// <see cref="HiddenIn"/> names, counted without naming them, for it is asked for many places at each choice. It
    /// stops counting once the area is past the cost to beat, which it then returns.
    /// </summary>
    (int Frames, int Things) Cost(Rect area, (int Frames, int Things) beat)
    {
        var frames = 0;
        foreach (var frame in _frames)
            if (Crosses(frame.Face, area) && InSight(frame.Node, frame.Face.Intersect(area).Center))
                if (++frames > beat.Frames)
                    return beat;
        var things = frames;
        foreach (var thing in _things)
            if (thing.Face.Overlaps(area) && InSight(thing.Node, thing.Face.Intersect(area)))
                if (++things >= beat.Things && frames == beat.Frames)
                    return beat;
        return (frames, things);
    }

    /// <summary>
    /// Where a passing notice stands: of the places from <paramref name="from"/> on, in the space of the notice's
    /// parent, the one <see cref="Best"/> chooses, every control counting.
    /// </summary>
    /// <param name="beside">
    /// All that the other passing notices that show pass over, in the same space: a place whose sweep meets one is taken
    /// only where every place's does, for a notice on another hides what the other says, whatever its depth.
    /// </param>
    /// <param name="sweep">
    /// All that the notice passes over in coming to a place and leaving it, the place alone where none is given: a place
    /// whose sweep meets a control, the top bar's texts or the ticker's line (<see cref="MeetsControls"/>) is taken only
    /// where every place's does or meets another notice; one whose sweep meets the top bar's parts or the ticker's line
    /// only where every place's does.
    /// </param>
    public static int ForNotice(
        Node notice,
        IReadOnlyList<Rect> places,
        int from = 0,
        IReadOnlyList<Rect>? beside = null,
        Func<Rect, Rect>? sweep = null
    )
    {
        var under = Under(notice, Large.Controls);
        var middle = notice.Parent == null ? Vector2.Zero : notice.Parent.Position.XY();
        Rect InWorld(Rect place) => place with { X = place.X + middle.X, Y = place.Y + middle.Y };
        var all = places
            .Index()
            .Skip(from)
            .Select(place => (place.Index, place.Item, Swept: sweep?.Invoke(place.Item) ?? place.Item))
            .ToList();
        var met = all.Select(place => under.ControlsIn(InWorld(place.Swept)).ToList()).ToList();
        var clear = all.Where((_, at) => met[at].Count == 0).ToList();
        var offBar = all.Where((_, at) => !met[at].Any(under.IsBarPart)).ToList();
        // Clear of every control and of the other notices first; then of the top bar's parts and the other notices, for a
        // notice on another hides all it says; then of every control, then of the bar's parts, then any.
        List<(int Index, Rect Item, Rect Swept)> Apart(List<(int Index, Rect Item, Rect Swept)> tier) =>
            [.. tier.Where(place => beside?.Any(place.Swept.Overlaps) != true)];
        var open = new[] { Apart(clear), Apart(offBar), clear, offBar }.FirstOrDefault(tier => tier.Count > 0) ?? all;
        var at = Best(open.Select(place => (under, InWorld(place.Item))));
        return at < 0 ? from : open[at].Index;
    }

    /// <summary>Whether the area meets the frame and does not lie wholly on it: across its edge, or over all of it.</summary>
    static bool Crosses(Rect frame, Rect area) => frame.Overlaps(area) && !Holds(frame, area);

    static bool Holds(Rect outer, Rect inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;

    static bool IsInPopup(Node node) =>
        PopUpManager.Exists
        && PopUpManager
            .instance.get_PopupList()
            .Any(popup => popup != null && popup.Node.IsActive && node.IsWithin(popup.Node));

    /// <summary>
    /// A plate with an edge that shows: a panel, a popup's window, a well, a field, a menu's glass, a badge's or a pill's
    /// plate, a tinted fill, a bar's groove. A button's face is its control's, and a sheet over the whole screen has no
    /// edge in it.
    /// </summary>
    static bool IsFramed(SlicedSprite plate) =>
        plate.SpriteName
            is Skin.Panel
                or Skin.Glass
                or Skin.Dialog
                or Skin.Well
                or Skin.Field
                or Skin.Pill
                or Skin.Rounded
                or Skin.Flat
                or Skin.Groove
                // A list row's frame, chosen or featured.
                or Skin.Selection
        && plate.Tint.A > 0.05f
        && !(
            plate.WorldBounds.Size.X >= Kit.ScreenSize.Width - SheetSlack
            && plate.WorldBounds.Size.Y >= Kit.ScreenSize.Height - SheetSlack
        );

    /// <summary>
    /// Interface units of a window's border, inside its plate's box: what lies on it lies across the window's edge, as the
    /// eye sees the edge, not at the box's.
    /// </summary>
    const float WindowRim = 10;

    /// <summary>The face a plate frames: a window's inside its border, any other plate's whole box.</summary>
    static Rect FrameFace(SlicedSprite plate) =>
        plate.SpriteName == Skin.Dialog ? FaceOf(plate.WorldBounds).Grown(-WindowRim) : FaceOf(plate.WorldBounds);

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
