namespace Vantorel.Client.UI.Layout;

/// <summary>Makes a kit button answer hover and press, and keeps its caption readable on whichever face it is given.</summary>
/// <param name="body">Everything that is seen; the touch area stays still.</param>
/// <param name="lockOnIcon">Whether the lock sits on the icon's corner rather than the touch area's: for an area
/// wider than its picture.</param>
/// <param name="still">Whether it keeps its size under the pointer: an unseen area round a row that draws its own look.</param>
public sealed class ButtonLook(
    Node body,
    SlicedSprite? face,
    RPGTextMesh? caption,
    Sprite? icon,
    bool lockOnIcon = false,
    bool still = false
) : Behaviour
{
    static readonly Color s_hovered = Color.White.WithAlpha(0.14f),
        s_pressed = Theme.Ink.WithAlpha(0.3f);

    SlicedSprite? _sheen;
    string _faceWhenAvailable = "";

    public SlicedSprite? Face => face;
    public RPGTextMesh? Caption => caption;
    public Sprite? Icon => icon;

    Button Button => Node.Require<Button>();

    /// <summary>
    /// Turns the button grey and deaf, or gives it back its face; a button that wears a lock stays grey. Made
    /// unavailable, it says that it has nothing to tell (<see cref="HasNothingToTell"/>): one that has a reason wears
    /// its lock instead (<see cref="SetLocked"/>).
    /// </summary>
    public void SetAvailable(bool available)
    {
        _nothingToTell = !available;
        Button.Enabled = available;
        var grey = !available || IsLocked;
        if (icon != null)
            icon.SharedMaterial = grey ? Material.Grey : Material.Sprite;
        if (face != null)
            face.SetSprite(grey ? Skin.Disabled : _faceWhenAvailable);
    }

    /// <summary>
    /// Shows the button shut, grey with a lock in its corner, without making it deaf: a press still reaches it, so that
    /// it can say why (<see cref="EntryLock"/>). The pointer over it shows why before it is pressed.
    /// </summary>
    /// <param name="why">Why it is shut, or null to open it.</param>
    public void SetLocked(string? why)
    {
        _lockMessage = why;
        HideLockTag();
        var locked = why != null;
        if (!locked && !IsLocked)
            return;
        // The sign goes first: while it shows, the face's own watch keeps the button grey whatever face it is given.
        if (_lockSign != null)
            _lockSign.Node.SetActive(locked);
        // Unlocked, it shows what it showed before: a button made unavailable meanwhile stays grey.
        var grey = locked || !Button.Enabled;
        if (icon != null)
            icon.SharedMaterial = grey ? Material.Grey : Material.Sprite;
        if (face != null)
            face.SetSprite(grey ? Skin.Disabled : _faceWhenAvailable);
        if (_lockSign == null)
        {
            var (middle, size) =
                lockOnIcon && icon != null
                    ? (icon.Node.LocalPosition.XY(), icon.Size)
                    : (Vector2.Zero, Button.Collider.Size.XY());
            body.Holding(
                _lockSign = Kit.Icon(Icons.Lock, LockSide)
                    .At(
                        middle.X + size.X / 2 - LockSide / 2 + LockOverhang,
                        middle.Y + size.Y / 2 - LockSide / 2 + LockOverhang
                    )
                    .InFront(0.5f)
            );
        }
        _lockSign.Node.SetActive(locked);
        MakeWayForLock(locked);
        // A pointer that rests on the button as the lock comes on, or as its reason changes, reads it at once: the hover
        // came first (a screen that locks its button on its first update, under a pointer that has not moved since the
        // press that opened it) and moving within the button tells the button nothing new.
        ShowLockTag(Button.IsHovered && Reason != null);
    }

    /// <summary>
    /// Why a row that draws its own lock (a shade and a lock of its own size) is shut, or null while it is open: the
    /// pointer over it shows why, as over a kit lock, and its press does what its row's rule says.
    /// </summary>
    public void SetOwnLock(string? why)
    {
        _ownLockMessage = why;
        ShowLockTag(Button.IsHovered && Reason != null);
    }

    string? _ownLockMessage;

    /// <summary>What the tag under the pointer tells: the kit lock's reason while it shows, else the row's own lock's.</summary>
    string? Reason => IsLocked ? _lockMessage : _ownLockMessage;

    bool _nothingToTell;

    /// <summary>
    /// Whether the button was made grey and deaf by <see cref="SetAvailable"/>, which says there is no reason to tell:
    /// a deaf grey face made any other way (its touch area switched off under a grey face) tells nothing by mistake.
    /// </summary>
    public bool HasNothingToTell => _nothingToTell && !Button.Enabled;

    /// <summary>Whether the button shows the lock of <see cref="SetLocked"/>.</summary>
    public bool IsLocked => _lockSign != null && _lockSign.Node.IsActiveSelf;

    /// <summary>Why the button is shut while it shows its lock, else null.</summary>
    public string? LockMessage => IsLocked ? _lockMessage : null;

    /// <summary>The lock in the button's corner while it shows, else null.</summary>
    public Sprite? LockSign => IsLocked ? _lockSign : null;

    /// <summary>The tag that tells why the button is shut while the pointer rests on it, else null.</summary>
    public SlicedSprite? LockTag => _lockTag != null && _lockTag.Node.IsActive ? _lockTag : null;

    const float LockSide = 26;

    /// <summary>How far the lock stands out past the face's corner, each way: it sits over the corner.</summary>
    const float LockOverhang = 6;

    /// <summary>The room kept between the lock and the end of a caption that has moved for it.</summary>
    const float LockGap = 3;

    /// <summary>How much of a text's box, at each edge, holds no letters.</summary>
    const float InkInset = 3;

    (Vector3 At, Vector2 Box)? _captionBeforeLock;

    /// <summary>
    /// Keeps a caption readable under the lock: where the lock in the corner would cover the caption's end, the caption
    /// moves towards the other end of its box, and is set narrower, so smaller, only where its box has no room left. It
    /// goes back once the lock comes off.
    /// </summary>
    void MakeWayForLock(bool locked)
    {
        if (caption == null || _lockSign == null)
            return;
        if (_captionBeforeLock is var (at, box))
        {
            (caption.Node.LocalPosition, caption.DrawSize, _captionBeforeLock) = (at, box, null);
        }
        if (!locked)
            return;
        var (place, frame, text) = (caption.Node.LocalPosition, caption.DrawSize, caption.TextSize);
        var width = frame.X > 0 ? MathF.Min(text.X, frame.X) : text.X;
        var ink = Rect.Around(place.XY(), new Vector2(width, text.Y)).Grown(-InkInset);
        var sign = _lockSign.Node.LocalPosition.XY();
        var cover = Rect.Around(sign, new Vector2(LockSide));
        if (width <= 0 || !ink.Overlaps(cover))
            return;
        _captionBeforeLock = (place, frame);
        var left = place.X - (frame.X > 0 ? frame.X : width) / 2;
        var right = cover.Min.X - LockGap + InkInset;
        if (width > right - left)
        {
            width = MathF.Max(right - left, 1);
            caption.DrawSize = frame with { X = width };
        }
        caption.Node.LocalPosition = place with { X = MathF.Min(place.X, right - width / 2) };
    }

    /// <summary>
    /// The widths a reason's tag may take: one line as wide as the reason, up to the widest, or the reason wrapped in a
    /// narrower one, where a place fits that shape better (a corner of a panel beside the button).
    /// </summary>
    static readonly float[] s_lockTagWidths = [600, 340, 260, 200, 160];

    /// <summary>The room round the reason inside its tag, across and up and down.</summary>
    const float LockTagPadding = 24,
        LockTagLead = 12;

    /// <summary>The room kept between the button and its lock's tag, and between the tag and the screen's edge.</summary>
    const float LockTagGap = 6;

    /// <summary>How many steps further off, each way, a lock's tag may stand in line with the button.</summary>
    const int LockTagSteps = 8;

    /// <summary>Interface units by which a tag just beside the button slides along it from one place to the next.</summary>
    const float LockTagSlide = 8;

    /// <summary>Interface units between the places looked at over the whole screen, once none in line with the button is free.</summary>
    const float LockTagPitch = 32;

    Sprite? _lockSign;
    string? _lockMessage;
    SlicedSprite? _lockTag;
    RPGTextMesh? _lockTagText;

    /// <summary>
    /// Near the button and never on it, its caption or its lock: where it hides no text, control, rule line or mark
    /// (a red dot, another lock) and lies across no frame's edge (a popup's window, a panel, a well, a card, a badge) by
    /// the measure of <see cref="Clearance"/>, and inside the screen. It takes the free place nearest the button, on
    /// one line or wrapped narrower, the wider first where both are as near: beside the button, then further off in
    /// line with it, then anywhere on the screen (outside its panel, over the open ground of the lobby). Where every
    /// place hides something it takes the one that crosses the fewest frames' edges, and of those the one that hides
    /// least, the nearest where they are even; never the button itself, for the tag tells of the button and must leave
    /// its caption and lock to be read. It stands on the interface's root, so that no mask of the button's list cuts it.
    /// </summary>
    void ShowLockTag(bool shown)
    {
        if (!shown || Reason is not { } reason)
        {
            HideLockTag();
            return;
        }
        var root = UIManager.instance.Node;
        if (_lockTag == null)
        {
            root.Holding(
                _lockTag = Kit.Plate(
                        Skin.Rounded,
                        default,
                        _lockTagText = Kit.Body(wrap: s_lockTagWidths[0] - LockTagPadding, lines: 1)
                            .Sized(16)
                            .Colored(Theme.Text)
                    )
                    .Tinted(Theme.Ink.WithAlpha(0.92f))
            );
            _lockTag.Node.Add(new LockTagWatch(this));
        }
        _lockTagText!.Text = reason;
        var at = Node.Position;
        _lockTag.Node.Position = new(at.X, at.Y, at.Z - 6);
        var beside = Clearance.Under(_lockTag.Node, Clearance.Large.Surfaces);
        var shapes = s_lockTagWidths.Select(TagShape).DistinctBy(shape => shape.Size).ToArray();
        var places = (
            from shape in shapes.Index()
            from place in LockTagPlaces(shape.Item.Size)
            orderby place.Off, shape.Index, place.Aside
            select (Shape: shape.Item, place.At)
        ).ToList();
        var chosen = Clearance.Best(
            places.Select(candidate => (beside, Rect.Around(candidate.At, candidate.Shape.Size)))
        );
        // A button as large as the screen leaves no place beside it: the tag stands on its middle.
        var best = chosen < 0 ? (Shape: shapes[0], Place: at.XY()) : (places[chosen].Shape, Place: places[chosen].At);
        _lockTagText.DrawSize = new(best.Shape.Wrap, 0);
        _lockTag.Size = best.Shape.Size;
        _lockTag.Node.Position = new(best.Place, at.Z - 6);
        _lockTag.Node.SetActive(true);
        _tagFor = at;
    }

    /// <summary>Where the button stood when its tag was placed.</summary>
    Vector3 _tagFor;

    /// <summary>
    /// Places the tag again where its button has moved under a still pointer (a list turned by the wheel or dragged),
    /// or hides it once the pointer has left: it stands on the root, so it does not move with the button by itself, and
    /// left behind it would lie over the rows that came under it.
    /// </summary>
    internal void FollowButton()
    {
        if (_lockTag != null && _lockTag.Node.IsActive && Node.Position != _tagFor)
            ShowLockTag(Button.IsHovered && Reason != null);
    }

    /// <summary>The tag's size with the reason wrapped at the width, and that width.</summary>
    (float Wrap, Vector2 Size) TagShape(float widest)
    {
        var text = _lockTagText!;
        text.DrawSize = new(widest - LockTagPadding, 0);
        var size = text.TextSize;
        return (
            widest - LockTagPadding,
            new(MathF.Ceiling(size.X) + LockTagPadding, MathF.Ceiling(size.Y) + LockTagLead)
        );
    }

    /// <summary>
    /// The places a lock's tag of the size may take, each wholly inside the screen and off the button and its lock,
    /// with how far off the button it stands and how far its middle lies from the button's: just beside it, slid along
    /// each side a little at a time while the tag still stands level with the button; rows above and below it and
    /// columns to its sides, a step further off each time, along each of them from the button's middle outwards; then
    /// the whole screen, a pitch apart.
    /// </summary>
    IEnumerable<(Vector2 At, float Off, float Aside)> LockTagPlaces(Vector2 tag)
    {
        var bounds = Button.Collider.Bounds;
        var (size, at, screen) = (bounds.Size.XY(), bounds.Center.XY(), UIManager.instance.Node.Position.XY());
        var room = (new Vector2(Display.DesignWidth, Display.DesignHeight) - tag) / 2 - new Vector2(LockTagGap);
        var button = Rect.Around(at, size);
        // The lock stands out past the button's corner: the tag keeps off it as off the button.
        if (_lockSign != null && _lockSign.IsRunning)
            button = button.Union(Rect.Around(_lockSign.WorldBounds.Center.XY(), _lockSign.WorldBounds.Size.XY()));
        var (step, near) = (tag / 2, tag / 2 + new Vector2(LockTagGap));
        // Just beside the button, slid along it finely: a corner of a panel between the button and a well above it may
        // be only a little taller than the tag.
        var (reachX, reachY) = ((size.X + tag.X) / 2, (size.Y + tag.Y) / 2);
        for (var slide = LockTagSlide; slide < reachX; slide += LockTagSlide)
            foreach (var x in new[] { at.X - slide, at.X + slide })
            foreach (var y in new[] { button.Max.Y + near.Y, button.Min.Y - near.Y })
                if (Beside(new(x, y)) is { } place)
                    yield return place;
        for (var slide = LockTagSlide; slide < reachY; slide += LockTagSlide)
            foreach (var y in new[] { at.Y - slide, at.Y + slide })
            foreach (var x in new[] { button.Min.X - near.X, button.Max.X + near.X })
                if (Beside(new(x, y)) is { } place)
                    yield return place;
        for (var far = 0; far < LockTagSteps; far++)
        for (var along = -LockTagSteps; along <= LockTagSteps; along++)
        {
            var (rise, reach) = (far * step.Y, far * step.X);
            foreach (var y in new[] { button.Max.Y + near.Y + rise, button.Min.Y - near.Y - rise })
                if (Beside(new(at.X + along * step.X, y)) is { } place)
                    yield return place;
            foreach (var x in new[] { button.Min.X - near.X - reach, button.Max.X + near.X + reach })
                if (Beside(new(x, at.Y + along * step.Y)) is { } place)
                    yield return place;
        }
        for (var x = -room.X; x <= room.X; x += LockTagPitch)
        for (var y = -room.Y; y <= room.Y; y += LockTagPitch)
            if (Beside(screen + new Vector2(x, y)) is { } place)
                yield return place;

        Vector2 Kept(Vector2 place) => screen + Vector2.Clamp(place - screen, -room, room);

        // A place that the screen's edge would push onto the button is none.
        (Vector2, float, float)? Beside(Vector2 place)
        {
            var kept = Kept(place);
            var area = Rect.Around(kept, tag);
            if (area.Grown(LockTagGap - 1).Overlaps(button))
                return null;
            var gap = Vector2.Max(Vector2.Max(button.Min - area.Max, area.Min - button.Max), Vector2.Zero);
            return (kept, gap.Length(), Vector2.Distance(kept, at));
        }
    }

    /// <summary>
    /// Shows why the button is shut, or stops, while the pointer rests on a part of it that takes presses of its own
    /// and wears the same lock (a shop row's item icon).
    /// </summary>
    public void ShowReason(bool shown) => ShowLockTag(shown && IsLocked);

    void HideLockTag()
    {
        if (_lockTag != null)
            _lockTag.Node.SetActive(false);
    }

    protected override void OnDisable() => HideLockTag();

    /// <summary>Shown again under a pointer that stayed on it while it was hidden, which is no new arrival.</summary>
    protected override void OnEnable()
    {
        if (Reason != null && Button.IsHovered)
            ShowLockTag(true);
    }

    protected override void OnDestroy()
    {
        if (_lockTag != null)
            Destroy(_lockTag.Node);
    }

    /// <summary>Runs while the tree is built, because code may change the face of a button that has never been shown.</summary>
    internal ButtonLook Connect()
    {
        Button.StateChanged += ShowState;
        if (face != null)
        {
            face.SpriteChanged += MatchFace;
            MatchFace();
        }
        return this;
    }

    void MatchFace()
    {
        if (face!.SpriteName != Skin.Disabled)
        {
            _faceWhenAvailable = face.SpriteName;
            // A shut button stays grey whatever face its owner gives it (a row of tabs choosing one); it shows that face
            // once the lock comes off.
            if (IsLocked)
            {
                face.SetSprite(Skin.Disabled);
                return;
            }
        }
        if (caption != null)
            caption.SetColor(Skin.CaptionOn(face.SpriteName));
    }

    void ShowState()
    {
        var (pressed, hovered) = (Button.IsPressed, Button.IsHovered);
        ShowLockTag(hovered && Reason != null);
        if (face == null)
        {
            if (still)
                return;
            body.LocalScale = new(
                new Vector2(
                    pressed ? 0.94f
                    : hovered ? 1.06f
                    : 1
                ),
                1
            );
            return;
        }

        if (_sheen == null)
            face.Holding(_sheen = Kit.Plate(Skin.Rounded, default));
        (_sheen.Size, _sheen.Color) = (
            face.Size,
            pressed ? s_pressed
            : hovered ? s_hovered
            : Color.Clear
        );
        body.LocalPosition = new(0, pressed ? -2 : 0, 0);
    }
}

/// <summary>The parts of a kit button, so that a screen needs no field for each.</summary>
public static class ButtonParts
{
    extension(Button button)
    {
        public SlicedSprite Face => Present(button.Look.Face, button);
        public RPGTextMesh Caption => Present(button.Look.Caption, button);
        public Sprite Icon => Present(button.Look.Icon, button);

        public void SetAvailable(bool available) => button.Look.SetAvailable(available);

        /// <summary>Wears the lock, or takes it off; a locked button still hears its press, to say why.</summary>
        public void SetLocked(EntryLock? entryLock) => button.Look.SetLocked(entryLock?.Message);

        public bool IsLocked => button.Look.IsLocked;

        public string? LockMessage => button.Look.LockMessage;

        /// <summary>Tells why under the pointer while the button's own lock shows (<see cref="ButtonLook.SetOwnLock"/>).</summary>
        public void SetOwnLock(EntryLock? entryLock) => button.Look.SetOwnLock(entryLock?.Message);

        ButtonLook Look => button.Node.Require<ButtonLook>();
    }

    extension(UIBtn btn)
    {
        public SlicedSprite Face => btn.uiBtn.Face;
        public RPGTextMesh Caption => btn.uiBtn.Caption;
        public Sprite Icon => btn.uiBtn.Icon;

        public void SetAvailable(bool available) => btn.uiBtn.SetAvailable(available);

        public void SetLocked(EntryLock? entryLock) => btn.uiBtn.SetLocked(entryLock);

        public bool IsLocked => btn.uiBtn.IsLocked;

        /// <summary>Tells why under the pointer while the row's own lock shows (<see cref="ButtonLook.SetOwnLock"/>).</summary>
        public void SetOwnLock(EntryLock? entryLock) =>
            btn.uiBtn.Node.Require<ButtonLook>().SetOwnLock(entryLock?.Message);
    }

    extension(IReadOnlyList<Button> tabs)
    {
        /// <summary>Gives one tab the chosen face and the others the plain one.</summary>
        public void ShowSelected(int index, string on = Skin.TabOn, string off = Skin.TabOff)
        {
            for (int i = 0; i < tabs.Count; i++)
                tabs[i].Face.SetSprite(i == index ? on : off);
        }
    }

    extension(IReadOnlyList<UIBtn> tabs)
    {
        /// <summary>Gives one tab the chosen face and the others the plain one.</summary>
        public void ShowSelected(int index, string on = Skin.TabOn, string off = Skin.TabOff)
        {
            for (int i = 0; i < tabs.Count; i++)
                tabs[i].Face.SetSprite(i == index ? on : off);
        }
    }

    static T Present<T>(T? part, Button button)
        where T : Behaviour =>
        part != null ? part : throw new InvalidOperationException($"{button} has no {typeof(T).Name}.");
}

/// <summary>Keeps a shown reason's tag by its button from frame to frame; it runs only while the tag shows.</summary>
sealed class LockTagWatch(ButtonLook owner) : Behaviour
{
    protected override void OnLateUpdate() => owner.FollowButton();
}
