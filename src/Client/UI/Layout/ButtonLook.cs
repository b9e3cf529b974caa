namespace Vantorel.Client.UI.Layout;

/// <summary>Makes a kit button answer hover and press, and keeps its caption readable on whichever face it is given.</summary>
/// <param name="body">Everything that is seen; the touch area stays still.</param>
/// <param name="lockOnIcon">Whether the lock sits on the icon's corner rather than the touch area's: for an area
/// wider than its picture.</param>
public sealed class ButtonLook(
    Node body,
    SlicedSprite? face,
    RPGTextMesh? caption,
    Sprite? icon,
    bool lockOnIcon = false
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

    /// <summary>Turns the button grey and deaf, or gives it back its face; a button that wears a lock stays grey.</summary>
    public void SetAvailable(bool available)
    {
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
    }

    /// <summary>Whether the button shows the lock of <see cref="SetLocked"/>.</summary>
    public bool IsLocked => _lockSign != null && _lockSign.Node.IsActiveSelf;

    /// <summary>Why the button is shut while it shows its lock, else null.</summary>
    public string? LockMessage => IsLocked ? _lockMessage : null;

    /// <summary>The lock in the button's corner while it shows, else null.</summary>
    public Sprite? LockSign => IsLocked ? _lockSign : null;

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

    /// <summary>The widest tag; a shorter reason gets a tag as wide as itself, a longer one shrinks to fit.</summary>
    const float LockTagWidth = 600;
    const float LockTagPadding = 24;
    Sprite? _lockSign;
    string? _lockMessage;
    SlicedSprite? _lockTag;
    RPGTextMesh? _lockTagText;

    /// <summary>
    /// Above the button, or below it where the screen's top edge would cut it, and never past a side. It stands on the
    /// interface's root, so that no mask of the button's list cuts it.
    /// </summary>
    void ShowLockTag(bool shown)
    {
        if (!shown || _lockMessage == null)
        {
            HideLockTag();
            return;
        }
        var root = UIManager.instance.Node;
        if (_lockTag == null)
            root.Holding(
                _lockTag = Kit.Plate(
                        Skin.Rounded,
                        (LockTagWidth, 34),
                        _lockTagText = Kit.Caption(width: LockTagWidth - LockTagPadding).Colored(Theme.Text)
                    )
                    .Tinted(Theme.Ink.WithAlpha(0.92f))
            );
        _lockTagText!.Text = _lockMessage;
        var width = Math.Min(_lockTagText.WidthOf(_lockTagText.PlainText) + LockTagPadding, LockTagWidth);
        _lockTag.Size = new(width, _lockTag.Size.Y);
        var (size, at, screen) = (Button.Collider.Size, Node.Position, root.Position);
        // Clear of a note that stands over the button, as over the lobby's mode tiles.
        var rise = size.Y / 2 + 56;
        var y = at.Y + rise + 17 > screen.Y + Display.DesignHeight / 2 ? at.Y - rise : at.Y + rise;
        var room = (Display.DesignWidth - width) / 2 - Theme.Margin;
        var x = screen.X + Math.Clamp(at.X - screen.X, -room, room);
        _lockTag.Node.Position = new(x, y, at.Z - 6);
        _lockTag.Node.SetActive(true);
    }

    void HideLockTag()
    {
        if (_lockTag != null)
            _lockTag.Node.SetActive(false);
    }

    protected override void OnDisable() => HideLockTag();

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
        ShowLockTag(hovered && IsLocked);
        if (face == null)
        {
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
