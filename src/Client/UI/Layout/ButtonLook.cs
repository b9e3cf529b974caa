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
    /// Gives the button back its face and its ear; a button that wears a lock stays grey under it
    /// (<see cref="SetLocked"/>).
    /// </summary>
    public void SetAvailable() => SetAvailableElseSilent(true);

    /// <summary>
    /// Turns the button grey and deaf, saying that there is nothing to tell (<see cref="HasNothingToTell"/>): a page
    /// arrow at the end, a claim with nothing waiting. A button that cannot act for a reason the game knows wears its
    /// lock instead (<see cref="SetLocked"/>); there is no other way to a grey, deaf face.
    /// </summary>
    public void SetUnavailableSilently() => SetAvailableElseSilent(false);

    /// <summary>Available, or else grey and deaf with nothing to tell (<see cref="SetUnavailableSilently"/>).</summary>
    public void SetAvailableElseSilent(bool available)
    {
        _nothingToTell = !available;
        Button.Enabled = available;
        var grey = !available || IsLocked;
        if (icon != null)
            icon.SharedMaterial = grey || OwnLockSign != null ? Material.Grey : Material.Sprite;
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
            icon.SharedMaterial = grey || OwnLockSign != null ? Material.Grey : Material.Sprite;
        if (face != null)
            face.SetSprite(grey ? Skin.Disabled : _faceWhenAvailable);
        if (_lockSign == null)
            body.Holding(_lockSign = MakeLockSign());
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
    /// <param name="wearsLock">Whether the button wears the kit's lock in its corner, and its picture greys, while the
    /// reason stands: for a button that draws no lock of its own (a chest whose press shows what it holds).</param>
    public void SetOwnLock(string? why, bool wearsLock = false)
    {
        _ownLockMessage = why;
        if (wearsLock || _ownLockSign != null)
        {
            var shown = wearsLock && why != null;
            if (_ownLockSign == null)
                body.Holding(_ownLockSign = MakeLockSign());
            _ownLockSign.Node.SetActive(shown);
            if (icon != null)
                icon.SharedMaterial = shown || IsLocked || !Button.Enabled ? Material.Grey : Material.Sprite;
        }
        ShowLockTag(Button.IsHovered && Reason != null);
    }

    string? _ownLockMessage;
    Sprite? _ownLockSign;

    /// <summary>
    /// Marks a reward's claim as taken, or, with null, takes the mark off: nothing is shut, so it wears no lock, and the
    /// pointer over it reads <paramref name="told"/>. Its face is its owner's (a grey one, as a claim with nothing
    /// waiting) and its press does what its screen's rule says.
    /// </summary>
    public void SetClaimed(string? told)
    {
        _claimedMessage = told;
        ShowLockTag(Button.IsHovered && Reason != null);
    }

    string? _claimedMessage;

    /// <summary>What the pointer over a taken claim reads while it is marked so (<see cref="SetClaimed"/>), else null.</summary>
    public string? ClaimedMessage => _claimedMessage;

    /// <summary>The lock that <see cref="SetOwnLock"/> puts in the corner of a button that draws none, while it shows.</summary>
    public Sprite? OwnLockSign => _ownLockSign != null && _ownLockSign.Node.IsActiveSelf ? _ownLockSign : null;

    /// <summary>A lock over the corner of the button's area, or of its icon where the lock sits on the icon.</summary>
    Sprite MakeLockSign()
    {
        var (middle, size) =
            lockOnIcon && icon != null
                ? (icon.Node.LocalPosition.XY(), icon.Size)
                : (Vector2.Zero, Button.Collider.Size.XY());
        return Kit.Icon(Icons.Lock, LockSide)
            .At(
                middle.X + size.X / 2 - LockSide / 2 + LockOverhang,
                middle.Y + size.Y / 2 - LockSide / 2 + LockOverhang
            )
            .InFront(0.5f);
    }

    /// <summary>Why the row's own lock is shut, while it says so (<see cref="SetOwnLock"/>), else null.</summary>
    public string? OwnLockMessage => _ownLockMessage;

    /// <summary>What the tag under the pointer tells: the kit lock's reason while it shows, else the row's own lock's.</summary>
    string? Reason => IsLocked ? _lockMessage : _ownLockMessage ?? _claimedMessage;

    bool _nothingToTell;

    /// <summary>
    /// Whether the button was made grey and deaf by <see cref="SetUnavailableSilently"/>, which says there is no reason
    /// to tell: a deaf grey face made any other way (its touch area switched off under a grey face) tells nothing by
    /// mistake.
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

    /// <summary>The point on the edge of a tag that stands off its button, towards the button, while it shows; else null.</summary>
    public SlicedSprite? LockNib => LockTag != null && _lockNib is { Node.IsActive: true } ? _lockNib : null;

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
    /// narrower one, where a place fits that shape better (a corner of a panel beside the button). Wrapped, its lines
    /// are as even as that many lines can be, so that no word or number stands alone on the last.
    /// </summary>
    static readonly float[] s_lockTagWidths = [600, 340, 260, 200, 160, 120];

    /// <summary>The room round the reason inside its tag, across and up and down.</summary>
    const float LockTagPadding = 24,
        LockTagLead = 12;

    /// <summary>The room kept between the button and its lock's tag, and between the tag and the screen's edge.</summary>
    const float LockTagGap = 6;

    /// <summary>
    /// Interface units: the widest gap between a button and its lock's tag at which the tag still reads as the button's
    /// by where it stands. A tag further off, or nearer another control than its own, points at its button.
    /// </summary>
    public const float LockTagReach = 24;

    /// <summary>
    /// Interface units that a far tag's place counts as further off for each other control on its way to the button, and
    /// for standing nearer another control than its own: past them, it reads as theirs.
    /// </summary>
    const float LockTagDetour = 120;

    /// <summary>Square units of a tag over other things' panels and cards that count as even when places are weighed.</summary>
    const float OthersAreaStep = 400;

    /// <summary>The side of the square that, turned on its corner, makes the point on a far tag's edge.</summary>
    const float LockNibSide = 16;

    /// <summary>How far in from each edge a nib at a corner stands, where the plate's rounding leaves its corner.</summary>
    const float LockNibCorner = 3;

    /// <summary>How many steps further off, each way, a lock's tag may stand in line with the button.</summary>
    const int LockTagSteps = 8;

    /// <summary>Interface units by which a tag just beside the button slides along it from one place to the next.</summary>
    const float LockTagSlide = 8;

    /// <summary>Interface units between the places looked at over the whole screen, once none in line with the button is free.</summary>
    const float LockTagPitch = 16;

    Sprite? _lockSign;
    string? _lockMessage;
    SlicedSprite? _lockTag;
    SlicedSprite? _lockNib;
    SlicedSprite? _lockTagFace;
    RPGTextMesh? _lockTagText;

    /// <summary>The breadth of the light rim round a tag's dark face.</summary>
    const float LockTagRim = 2;

    /// <summary>
    /// Near the button and never on it, its caption or its lock, and inside the screen. What it may hide is measured by
    /// <see cref="Clearance"/>; where it stands is chosen in this order, each time the nearest place first, on one line
    /// or wrapped narrower, the wider first where both are as near:
    /// <list type="number">
    /// <item>touching, or all but, the button (<see cref="LockTagReach"/>), nearer it than any other control, over
    /// nothing but the plates it lies wholly on;</item>
    /// <item>the same, over pictures that do not read (a figure, an ornament), never a text, a control, its icon, a
    /// badge, a mark or across a frame's edge;</item>
    /// <item>within the same reach over ground that does not read, across as few frames' edges as may be, never a
    /// window's;</item>
    /// <item>further off, where it hides nothing (in line with the button, then anywhere on the screen), nearest, each
    /// other control on its way to the button, and another control standing nearer it than its own, counting as
    /// <see cref="LockTagDetour"/> further; it then points at its button with a nib on its edge.</item>
    /// </list>
    /// The last two refuse a place that reads as another's: wholly on a frame or in a list's row that is not the
    /// button's, nearer a control of its kind, or with a nib that meets another control first. Where every place hides
    /// something it takes the one within reach that hides no control and fewest texts, else the one that crosses the
    /// fewest frames' edges and hides least; never the button itself, for the tag tells of the button and must leave its
    /// caption and lock to be read. Its plate is opaque. It stands on the interface's root, so that no mask of the
    /// button's list cuts it, in front of all the screen shows.
    /// </summary>
    void ShowLockTag(bool shown)
    {
        // The connecting sign, shown while a reply is slow, stands in front of all the screen: a reason under it would
        // read through its words, so it waits for the sign to go (FollowButton brings it back). The watch that does so
        // starts with the first wish to show one: a pointer that came to rest on the button while the sign showed (a
        // question closed by its Yes, whose retry brought the sign) is told nothing new once the sign goes.
        _connectingShown = UIManager.instance.ShowsConnecting;
        if (shown && Reason != null)
            Watch();
        if (!shown || Reason is not { } reason || _connectingShown)
        {
            HideLockTag();
            return;
        }
        var root = UIManager.instance.Node;
        if (_lockTag == null)
        {
            root.Holding(
                // A light rim round the dark face, as the nib is light: laid on a plate of the face's own ink (a
                // result's band) the tag reads as laid over it, never as a caption of the band's own.
                _lockTag = Kit.Plate(
                        Skin.Rounded,
                        default,
                        _lockTagFace = Kit.Plate(Skin.Rounded, default).Tinted(Theme.Ink),
                        _lockTagText = Kit.Body(wrap: s_lockTagWidths[0] - LockTagPadding, lines: 1)
                            .Sized(16)
                            .Colored(Theme.Text)
                    )
                    .Tinted(Theme.Text)
            );
            // Turned on its corner behind the tag's edge, half of it shows: a light point towards the button.
            _lockTag.Holding(
                _lockNib = Kit.Plate(Skin.Flat, (LockNibSide, LockNibSide)).Tinted(Theme.Text).Named("Nib")
            );
            _lockNib.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        }
        _lockTagText!.Text = reason;
        // Its place is measured against what lies behind the button's own depth; it is drawn in front of all that its
        // screen shows, a control raised by a tutorial, its hand and its shade, a result's band among it: where it stood
        // by its button, a control nearer than the button lay over it and hid it. What stands nearer than the button is
        // weighed too, as what it must not hide (the band's heading, its lines, its counts), never as ground.
        var at = new Vector3(FaceBox().Center, Node.Position.Z - LockTagLift);
        var depth = root.Position.Z + UIDepth.LockTag;
        _lockTag.Node.Position = at;
        var under = Clearance.Under(_lockTag.Node, Clearance.Large.Surfaces, depth);
        var shapes = s_lockTagWidths.Select(TagShape).DistinctBy(shape => shape.Size).ToList();
        // A word alone on the last line reads as cut off: such a wrap is none where another serves.
        if (shapes.Count(shape => !shape.Orphan) > 0)
            shapes.RemoveAll(shape => shape.Orphan);
        var own = OwnBox();
        var places = (
            from shape in shapes.Index()
            from place in LockTagPlaces(shape.Item.Size, own)
            orderby place.Off, shape.Index, place.Aside
            select (Shape: shape.Item, place.At, place.Off)
        ).ToList();
        var chosen = ChooseTagPlace(
            under,
            own,
            places.Select(place => (Rect.Around(place.At, place.Shape.Size), place.Off)).ToList()
        );
        var foot = chosen == OnOwnCard ? OnFoot(shapes) : null;
        // A card whose foot shows too little of it for any shape of the reason keeps it off its own words all the same:
        // on its middle the tag hid the caption that says what the card would do. It takes the place beside the card
        // that hides least, which points at the card.
        if (chosen == OnOwnCard && foot == null)
            chosen = Clearance.Best(places.Select(place => (under, Rect.Around(place.At, place.Shape.Size))));
        // A button as large as the screen leaves no place beside it: the tag stands on its middle.
        var best =
            foot is var (footShape, spot) ? (Shape: footShape, Place: spot)
            : chosen < 0 ? (Shape: shapes[0], Place: at.XY())
            : (places[chosen].Shape, Place: places[chosen].At);
        OnOwnFoot = foot != null;
        _lockTagText.DrawSize = new(best.Shape.Wrap, 0);
        _lockTag.Size = best.Shape.Size;
        _lockTagFace!.Size = best.Shape.Size - new Vector2(2 * LockTagRim);
        _lockTag.Node.Position = new(best.Place, depth);
        _tagGround = at.Z;
        var area = Rect.Around(best.Place, best.Shape.Size);
        (_tagArea, _tagMet) = (area, Meeting(under, area));
        // Beside its button but on a plate laid over the button's ground (a result's band over its ways on), it reads as
        // the plate's caption unless it points at its button.
        PointNib(
            area,
            own,
            chosen >= 0 && (StandsOff(under, area, places[chosen].Off) || under.OnNearerPlate(area, FaceBox(), Node))
        );
        Crowded |= OnOwnFoot;
        _lockTag.Node.SetActive(true);
        (_tagFor, _tagCarried) = (ShownAt(), false);
    }

    bool _watched;

    /// <summary>Keeps the tag by its button from frame to frame from the first time it is wished for (<see cref="FollowButton"/>).</summary>
    void Watch()
    {
        if (_watched)
            return;
        _watched = true;
        Node.Add(new LockTagWatch(this));
    }

    /// <summary>How far before its button a tag's place is measured.</summary>
    const float LockTagLift = 6;

    float _tagGround;

    /// <summary>The depth at which the tag's place was measured: just before its button, behind what stands nearer.</summary>
    public float LockTagGround => _tagGround;

    /// <summary>Where the button was shown when its tag was placed, or last seen moving (<see cref="ShownAt"/>).</summary>
    Vector3 _tagFor;

    /// <summary>
    /// Where the interface shows the button: its own position, or where the camera it is seen through puts it (a world
    /// of the story map moves on the screen as the map is dragged, while it stands still in the map's own space).
    /// </summary>
    Vector3 ShownAt()
    {
        var (at, lens) = (Node.Position, Lens.Of(Node));
        return lens == null ? at : new(Lens.Shown(at, lens), at.Z);
    }

    /// <summary>Whether the tag was put away while its button moved, to be placed again once it stands.</summary>
    bool _tagCarried;

    /// <summary>Whether the connecting sign stood in front of all when the tag was last shown or hidden.</summary>
    bool _connectingShown;

    /// <summary>Whether the tag is put away while its button moves under the pointer, till it stands again.</summary>
    public bool IsTagCarried => _tagCarried;

    /// <summary>What the tag's place met when it was chosen (<see cref="Meeting"/>).</summary>
    List<(Node Node, Clearance.Kind Kind)> _tagMet = [];

    /// <summary>Where the tag that shows stands, on the screen.</summary>
    Rect _tagArea;

    /// <summary>
    /// What a tag in the area meets by the measure its place is chosen by: what it hides or lies across, and the control
    /// other than its own that it stands nearer. While that stays the same, so does the choice.
    /// </summary>
    List<(Node Node, Clearance.Kind Kind)> Meeting(Clearance under, Rect area)
    {
        var met = under.HiddenIn(area).Select(thing => (thing.Node, thing.Kind)).ToList();
        if (under.NearerThan(area, FaceBox(), Node) is { } nearer)
            met.Add((nearer.Node, Clearance.Kind.Control));
        return met;
    }

    /// <summary>
    /// Whether the tag that shows still meets what its place met when it was chosen: what stands round a still button
    /// may move or come and go under a resting pointer (a result's band of rewards unfolding or folding over its ways
    /// on, a screen coming up behind), and a tag left where it was would lie over what came, or read as another's.
    /// </summary>
    bool MeetsTheSame()
    {
        var tag = _lockTag!;
        var drawn = tag.Node.Position;
        tag.Node.Position = drawn with { Z = _tagGround };
        var under = Clearance.Under(tag.Node, Clearance.Large.Surfaces, drawn.Z);
        tag.Node.Position = drawn;
        return Meeting(under, _tagArea).SequenceEqual(_tagMet);
    }

    /// <summary>
    /// Keeps the tag by its button where the button moves under a still pointer (a list turned by the wheel or dragged,
    /// a screen sliding in): the tag stands on the root, so it does not move with the button by itself, and left behind
    /// it would lie over the rows that came under it. While the button moves the tag is put away, as a tip is while its
    /// list scrolls; once the button stands it is placed anew by its own rule, or stays away if the pointer has left.
    /// Where the button stands still and what lies round it changes under the tag (<see cref="MeetsTheSame"/>), the tag
    /// is placed anew at once, by the same rule.
    /// </summary>
    internal void FollowButton()
    {
        if (UIManager.instance.ShowsConnecting != _connectingShown)
        {
            ShowLockTag(Button.IsHovered && Reason != null);
            return;
        }
        if (_lockTag == null)
            return;
        var now = ShownAt();
        if (now != _tagFor)
        {
            _tagFor = now;
            if (_lockTag.Node.IsActive)
            {
                _lockTag.Node.SetActive(false);
                _tagCarried = true;
            }
        }
        else if (_tagCarried)
        {
            _tagCarried = false;
            ShowLockTag(Button.IsHovered && Reason != null);
        }
        else if (_lockTag.Node.IsActive && !MeetsTheSame())
            ShowLockTag(Button.IsHovered && Reason != null);
    }

    /// <summary>
    /// The button's box, which a tag reads as tied to by where it stands: what shows of it, where its list's view cuts it.
    /// Measured round the whole box, a tag kept off the part out of sight, and a row's button cut at its list's top had
    /// its tag stood off over the screen beside the list. A card keeps its whole face: among cards of its kind its
    /// reason stands on what shows of its own foot (<see cref="OnFoot"/>).
    /// </summary>
    Rect FaceBox() => IsCard ? InInterface(Button.Collider.Bounds) : ShownPart(Button.Collider.Bounds);

    bool IsCard => InInterface(Button.Collider.Bounds).Height > CardHeight;

    /// <summary>The button's box with its lock, which stands out past the button's corner: a tag keeps off both.</summary>
    Rect OwnBox()
    {
        var button = FaceBox();
        foreach (var sign in new[] { _lockSign, _ownLockSign })
            if (sign != null && sign.IsRunning)
                button = button.Union(ShownPart(sign.WorldBounds));
        return button;
    }

    /// <summary>Where the interface shows a box of the button's, as far as the masks above it let it show.</summary>
    Rect ShownPart(Bounds bounds) =>
        Lens.Of(Node) == null ? Mask.Shown(Node, InInterface(bounds)) : InInterface(bounds);

    /// <summary>
    /// A box of the button's where the interface shows it. A button seen through a camera of its own (a world of the
    /// story map, under the map's lens) stands on the screen where that camera shows it, not where its own space puts
    /// it: measured there, its tag stood far from it, over another world.
    /// </summary>
    Rect InInterface(Bounds bounds) => Lens.InInterface(Node, bounds);

    /// <summary>
    /// Whether the tag that shows found no place that hides nothing and reads as its button's, near or far: it then
    /// stands beside the button over the fewest texts, and never over a control.
    /// </summary>
    public bool Crowded { get; private set; }

    /// <summary>Whether the tag that shows stands on its card's own foot (<see cref="ChooseTagPlace"/>).</summary>
    public bool OnOwnFoot { get; private set; }

    /// <summary>Whether a tag in the area, so far off its button, stands where it would not read as the button's by itself.</summary>
    bool StandsOff(Clearance under, Rect area, float off) =>
        off > LockTagReach || under.NearerThan(area, FaceBox(), Node) != null;

    /// <summary>
    /// Of the places (nearest first, with how far off the button each stands), the one the tiers of
    /// <see cref="ShowLockTag"/> choose, or -1 where there is none.
    /// </summary>
    int ChooseTagPlace(Clearance under, Rect own, List<(Rect Area, float Off)> places)
    {
        Crowded = false;
        var face = FaceBox();
        bool Owned(Rect area) => under.NearerThan(area, face, Node) == null;
        // Read as another control's: wholly on a frame or in a list's row that is not the button's, nearer a control of
        // the button's kind (another Claim, another tab) than the button, or with a point that meets another control
        // before its own.
        bool Others(Rect area, float off) =>
            under.OffOwnWindow(area, face)
            || under.OnOthersFrame(area, face)
            || under.InOthersRow(area, face)
            || under.NearerOfKind(area, face, Node) != null
            || StandsOff(under, area, off) && under.AheadOfNib(NibOf(area, own), own, Node) != null;
        var overPictures = -1;
        foreach (var (index, (area, off)) in places.Index())
        {
            if (off > LockTagReach)
                break;
            if (under.Covers(area) || !Owned(area) || under.OffOwnWindow(area, face))
                continue;
            if (!under.CoversPicture(area))
                return index;
            if (overPictures < 0)
                overPictures = index;
        }
        if (overPictures >= 0)
            return overPictures;
        // Beside the button over ground that does not read, a panel's face or a picture, across as few frames' edges as
        // may be: a tag there still reads as the button's, where one far off, over the next panel, reads as another's.
        // Least of it over other things' panels and cards, then across fewest edges.
        var (beside, fewest) = (-1, (Others: float.MaxValue, Frames: int.MaxValue));
        foreach (var (index, (area, off)) in places.Index())
        {
            if (off > LockTagReach)
                break;
            if (under.HidesReading(area) || under.CrossesWindow(area) || Others(area, off))
                continue;
            var cost = (
                Others: MathF.Round(under.OnOthersArea(area, face) / OthersAreaStep),
                Frames: under.FramesCrossed(area)
            );
            if (cost.Others < fewest.Others || cost.Others == fewest.Others && cost.Frames < fewest.Frames)
                (beside, fewest) = (index, cost);
        }
        if (beside >= 0)
            return beside;
        // Further off: of the free places that read as nobody else's, the nearest by a measure that counts each other
        // control on the way to the button, and another control standing nearer the tag than its own, as so much further.
        var (free, least) = (-1, float.MaxValue);
        foreach (var (index, (area, off)) in places.Index())
        {
            if (off >= least)
                break;
            if (under.Covers(area) || Others(area, off))
                continue;
            var cost = off + LockTagDetour * (under.InTheWay(area, own, Node) + (Owned(area) ? 0 : 1));
            if (cost < least)
                (free, least) = (index, cost);
        }
        if (free >= 0)
            return free;
        // Nowhere free: beside the button, where it reads as the button's and hides no control, the place that hides
        // fewest texts, then crosses fewest frames' edges; else, of the places that read as the button's, the one that
        // hides least; else of all.
        var (near, hidden) = (-1, (Reading: int.MaxValue, Frames: int.MaxValue));
        foreach (var (index, (area, off)) in places.Index())
        {
            if (off > LockTagReach)
                break;
            if (under.HidesControl(area) || under.CrossesWindow(area) || Others(area, off))
                continue;
            var cost = (Reading: under.ReadingHidden(area), Frames: under.FramesCrossed(area));
            if (cost.Reading < hidden.Reading || cost.Reading == hidden.Reading && cost.Frames < hidden.Frames)
                (near, hidden) = (index, cost);
        }
        Crowded = true;
        if (near >= 0)
            return near;
        var readable = places.Index().Where(place => !Others(place.Item.Area, place.Item.Off)).ToList();
        if (readable.Count > 0)
        {
            var chosen = Clearance.Best(readable.Select(place => (under, place.Item.Area)));
            return readable[chosen].Index;
        }
        // A card among cards of its kind (a shop's goods in their grid) has nowhere beside it that is not another's:
        // its reason then stands on the card's own foot, inside what shows of it.
        if (IsCard)
            return OnOwnCard;
        return Clearance.Best(places.Select(place => (under, place.Area)));
    }

    /// <summary>What <see cref="ChooseTagPlace"/> gives for a card that keeps its reason on its own foot.</summary>
    const int OnOwnCard = -2;

    /// <summary>Interface units: the tallest face that is still a button and not a card.</summary>
    const float CardHeight = 100;

    /// <summary>
    /// Where the tag stands on the card's own foot, in the shape that fits what shows of the card, the widest first, and
    /// whether one fits.
    /// </summary>
    ((float Wrap, Vector2 Size, bool Orphan) Shape, Vector2 At)? OnFoot(
        List<(float Wrap, Vector2 Size, bool Orphan)> shapes
    )
    {
        // What shows of it: its list's view cuts it.
        var face = Mask.Shown(Node, FaceBox());
        foreach (var shape in shapes)
            if (shape.Size.X <= face.Width - 2 * LockTagGap && shape.Size.Y <= face.Height / 2)
                return (shape, new(face.Center.X, face.Min.Y + LockTagGap + shape.Size.Y / 2));
        return null;
    }

    /// <summary>
    /// Where the nib stands on the tag's edge that faces the button, level with the button's middle as far as the edge
    /// runs, or at the corner towards a button that stands off both ways, with the way it points, in the tag's space.
    /// </summary>
    static (Vector2 At, Vector2 Towards) NibSpot(Rect tag, Rect own)
    {
        var (before, after) = (own.Min - tag.Max, tag.Min - own.Max);
        var apart = Vector2.Max(Vector2.Max(before, after), Vector2.Zero);
        var (half, middle) = (tag.Size / 2, own.Center - tag.Center);
        var along = Vector2.Clamp(middle, -half + new Vector2(LockNibSide), half - new Vector2(LockNibSide));
        var (signX, signY) = (MathF.CopySign(1, middle.X), MathF.CopySign(1, middle.Y));
        // A button off both ways is pointed at from the corner towards it, one straight off an edge from that edge.
        if (apart.X > 0 && apart.Y > 0)
            return (
                new(signX * (half.X - LockNibCorner), signY * (half.Y - LockNibCorner)),
                Vector2.Normalize(new(signX, signY))
            );
        return apart.X > apart.Y
            ? (new(signX * half.X, along.Y), new(signX, 0))
            : (new(along.X, signY * half.Y), new(0, signY));
    }

    /// <summary>The nib's point on the screen, with the way it points, for a tag in the area.</summary>
    static (Vector2 At, Vector2 Towards) NibOf(Rect tag, Rect own) =>
        NibSpot(tag, own) is var (at, towards) ? (tag.Center + at, towards) : default;

    /// <summary>
    /// Shows the nib on the tag's edge that faces the button (<see cref="NibSpot"/>), or hides it for a tag that stands
    /// where it reads as the button's.
    /// </summary>
    void PointNib(Rect tag, Rect own, bool shown)
    {
        _lockNib!.Node.SetActive(shown);
        if (!shown)
            return;
        var (at, _) = NibSpot(tag, own);
        _lockNib.Node.LocalPosition = new(at.X, at.Y, 0.1f);
    }

    /// <summary>
    /// The tag's size with the reason wrapped at the width, its lines made even, that width, and whether one word still
    /// stands alone on its last line.
    /// </summary>
    (float Wrap, Vector2 Size, bool Orphan) TagShape(float widest)
    {
        var text = _lockTagText!;
        var wrap = text.WrapEvenly(widest - LockTagPadding);
        var size = text.TextSize;
        return (
            wrap,
            new(MathF.Ceiling(size.X) + LockTagPadding, MathF.Ceiling(size.Y) + LockTagLead),
            text.EndsOnLoneWord
        );
    }

    /// <summary>
    /// The places a lock's tag of the size may take, each wholly inside the screen and off the button and its lock,
    /// with how far off the button it stands and how far its middle lies from the button's: just beside it, slid along
    /// each side a little at a time, round its corners; rows above and below it and columns to its sides, a step
    /// further off each time, along each of them from the button's middle outwards; then the whole screen, a pitch apart.
    /// </summary>
    IEnumerable<(Vector2 At, float Off, float Aside)> LockTagPlaces(Vector2 tag, Rect button)
    {
        var face = FaceBox();
        var (size, at, screen) = (face.Size, face.Center, UIManager.instance.Node.Position.XY());
        var room = (new Vector2(Display.DesignWidth, Display.DesignHeight) - tag) / 2 - new Vector2(LockTagGap);
        var (step, near) = (tag / 2, tag / 2 + new Vector2(LockTagGap));
        // The top bar is drawn over the screens: a tag there would be hidden, or hide the bar's own parts.
        Rect? band = UIManager.instance.TopUIcont.Node.IsActive
            ? new(
                screen.X - Display.DesignWidth / 2f,
                screen.Y + Display.DesignHeight / 2f - Theme.TopBarHeight,
                Display.DesignWidth,
                Theme.TopBarHeight
            )
            : null;
        // Just beside the button, slid along it finely, and on round its corners within reach: a corner of a panel
        // between the button and a well above it may be only a little taller than the tag.
        var (reachX, reachY) = ((size.X + tag.X) / 2 + LockTagReach, (size.Y + tag.Y) / 2 + LockTagReach);
        for (var slide = 0f; slide < reachX; slide += LockTagSlide)
            foreach (var x in new[] { at.X - slide, at.X + slide }.Distinct())
            foreach (var y in new[] { button.Max.Y + near.Y, button.Min.Y - near.Y })
                if (Beside(new(x, y)) is { } place)
                    yield return place;
        for (var slide = 0f; slide < reachY; slide += LockTagSlide)
            foreach (var y in new[] { at.Y - slide, at.Y + slide }.Distinct())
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
            if (area.Grown(LockTagGap - 1).Overlaps(button) || band is { } under && under.Overlaps(area))
                return null;
            return (kept, Clearance.Gap(area, button), Vector2.Distance(kept, at));
        }
    }

    /// <summary>
    /// Shows why the button is shut, or stops, while the pointer rests on a part of it that takes presses of its own
    /// and wears the same lock (a shop row's item icon).
    /// </summary>
    public void ShowReason(bool shown) => ShowLockTag(shown && IsLocked);

    void HideLockTag()
    {
        _tagCarried = false;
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

        /// <summary>Gives the button back its face and its ear (<see cref="ButtonLook.SetAvailable"/>).</summary>
        public void SetAvailable() => button.Look.SetAvailable();

        /// <summary>Grey and deaf with nothing to tell (<see cref="ButtonLook.SetUnavailableSilently"/>).</summary>
        public void SetUnavailableSilently() => button.Look.SetUnavailableSilently();

        /// <summary>Available, or else grey and deaf with nothing to tell.</summary>
        public void SetAvailableElseSilent(bool available) => button.Look.SetAvailableElseSilent(available);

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

        public void SetAvailable() => btn.uiBtn.SetAvailable();

        public void SetUnavailableSilently() => btn.uiBtn.SetUnavailableSilently();

        public void SetAvailableElseSilent(bool available) => btn.uiBtn.SetAvailableElseSilent(available);

        public void SetLocked(EntryLock? entryLock) => btn.uiBtn.SetLocked(entryLock);

        public bool IsLocked => btn.uiBtn.IsLocked;

        /// <summary>Tells why under the pointer while the row's own lock shows (<see cref="ButtonLook.SetOwnLock"/>).</summary>
        public void SetOwnLock(EntryLock? entryLock, bool wearsLock = false) =>
            btn.uiBtn.Node.Require<ButtonLook>().SetOwnLock(entryLock?.Message, wearsLock);

        /// <summary>Marks the claim taken, telling so under the pointer (<see cref="ButtonLook.SetClaimed"/>).</summary>
        public void SetClaimed(string? told) => btn.uiBtn.Node.Require<ButtonLook>().SetClaimed(told);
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

/// <summary>Keeps a reason's tag by its button from frame to frame, on a button that has shown one.</summary>
sealed class LockTagWatch(ButtonLook owner) : Behaviour
{
    protected override void OnLateUpdate() => owner.FollowButton();
}
