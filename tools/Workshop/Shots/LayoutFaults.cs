using System.Text.RegularExpressions;

namespace Vantorel.Workshop.Shots;

/// <summary>What is wrong with the interface as it stands on the screen.</summary>
public static partial class LayoutFaults
{
    /// <summary>Interface units by which boxes may disagree before the eye notices.</summary>
    const float Slack = 3;

    /// <summary>Interface units: the tallest face that is still a button and not a card.</summary>
    const float MostButtonHeight = 100;

    /// <summary>The look's smallest type, in interface units.</summary>
    public const float SmallestType = Theme.SmallestType;

    /// <summary>Texts of the interface given a size below the look's smallest; a caption shrunk to fit counts at its own.</summary>
    public static IEnumerable<string> SmallType() =>
        from label in Sight.Labels()
        where
            label.Node.Layer == Layers.Interface
            && !string.IsNullOrWhiteSpace(label.PlainText)
            && (label.OriSize > 0 ? label.OriSize : label.Size) < SmallestType
        select $"\"{label.PlainText}\" is set below the smallest type";

    /// <summary>The gold buttons that can be pressed on the screen as it stands; the look allows one.</summary>
    public static IEnumerable<string> GoldButtons() =>
        from button in Button.All
        where
            button.Collider.IsRunning
            && button.Node.Get<ButtonLook>() is var look
            && look != null
            && look.Face is { SpriteName: Skin.Primary }
            && !Sight.IsBehindPopup(button.Node)
            && !Sight.IsBehindScreen(button.Node, button.Collider.Bounds.Center)
        select button.Node.Name;

    public static string[] Find()
    {
        var labels = Sight
            .Labels()
            .Where(label =>
                new Vector3(Ink(label).Center, label.WorldBounds.Center.Z) is var spot
                && !Sight.IsBehindScreen(label.Node, spot)
                && !IsCovered(label.Node, spot)
                && !IsUnderInterface(label)
            )
            .ToList();
        return
        [
            .. labels.SelectMany(FaultsOf),
            .. labels.Where(SpillsFromWell).Select(label => $"\"{label.PlainText}\" runs over the edge of its well"),
            .. Overlaps(labels),
            .. MarkedOver(labels),
            .. OverButtons(labels),
            .. FacesOverlap(),
            .. WindowsOverParts(),
            .. CaptionsWithoutFace(),
            .. EmptyPictureOnButtons(),
            .. Button.All.SelectMany(FaultsOf),
            .. UnderFinger(),
            .. DrawnOver(),
            .. GroundShowsThrough(),
            .. UnderTicker(),
            .. ToastsOverFrames(),
            .. ToastsOverToasts(),
            .. ToastsOverControls(),
            .. TickerOverBar(),
            .. UntitledBar(),
            .. TextLinesCut(),
            .. StaleBarTitle(),
            .. BarTextsTouch(),
            .. UntitledPopup(),
            .. FlagsOverMarks(),
            .. LockTagsOver(),
            .. CountsOffIcons(),
            .. BadgesOffIcons(),
            .. HandsBesideButtons(),
            .. TextsOverFlags(),
            .. LocksOverCaptions(),
            .. ChipsOverCaptions(),
            .. GreyWithoutLock(),
            .. LocksWithoutReason(),
            .. LocksWithoutTag(),
        ];
    }

    /// <summary>
    /// No text lies on a hero's party flag or its "cannot pick" sign, neither its own card's figures (a level, a scouting
    /// bonus) nor a neighbour's.
    /// </summary>
    public static IEnumerable<string> TextsOverFlags()
    {
        var flags = (
            from card in Scenes.FindAll<HeroIcon>()
            where card.Node.IsActive
            from sign in new[] { (Node: card.PartyFlag, Name: "party flag"), (Node: card.BanSign, Name: "ban sign") }
            where sign.Node.IsActive
            let centre = sign.Node.Position
            // A popup or a window over the card lays its own texts where they fall.
            where
                !Sight.IsBehindPopup(card.Node)
                && !Sight.IsBehindScreen(card.Node, centre)
                && !IsCovered(sign.Node, centre)
            from drawn in Drawn(sign.Node)
            select (Card: card, Sign: sign, drawn.Area)
        ).ToList();
        return (
            from flag in flags
            from label in Sight.Labels()
            where
                label.IsRunning
                && !string.IsNullOrWhiteSpace(label.PlainText)
                && !label.Node.IsWithin(flag.Sign.Node)
                && SeenInk(label).Overlaps(flag.Area)
                // A text of a screen that this one covers is hidden where the card shows.
                && new Vector3(Ink(label).Center, label.WorldBounds.Center.Z) is var spot
                && !Sight.IsBehindScreen(label.Node, spot)
                && !IsCovered(label.Node, spot)
            select $"\"{label.PlainText}\" lies on the {flag.Sign.Name} of {flag.Card.Node.Name}"
        ).Distinct();
    }

    /// <summary>
    /// A shut button's lock sits over its corner, on none of the button's own texts: a caption it covered the end of
    /// ("Summon x1" for "Summon x10") would offer something else than the button does.
    /// </summary>
    public static IEnumerable<string> LocksOverCaptions() =>
        OverlaysOverTexts(
            look => look.LockSign != null ? [look.LockSign] : [],
            (look, button) => button.Node.GetAllInChildren<RPGTextMesh>(),
            (button, label) => $"the lock of {Sight.Describe(button)} covers \"{label.PlainText}\""
        );

    /// <summary>
    /// A price or a count that a button carries on a pill stands clear of the button's caption: a pill over the letters
    /// cuts the word that says what the button does.
    /// </summary>
    public static IEnumerable<string> ChipsOverCaptions() =>
        OverlaysOverTexts(
            look => look.Node.GetAllInChildren<SlicedSprite>().Where(chip => chip.SpriteName == Skin.Pill),
            (look, button) => look.Caption != null ? [look.Caption] : [],
            (button, label) => $"a pill on {Sight.Describe(button)} covers \"{label.PlainText}\""
        );

    /// <summary>
    /// One walk over the buttons in sight and what is laid over each (its lock, its pills): the texts of the button that
    /// must stay readable show nowhere under such an overlay.
    /// </summary>
    /// <param name="overlays">What is laid over a button's face.</param>
    /// <param name="texts">Which of the button's texts must be read.</param>
    /// <param name="fault">How the fault reads.</param>
    static IEnumerable<string> OverlaysOverTexts(
        Func<ButtonLook, IEnumerable<SpriteBase>> overlays,
        Func<ButtonLook, Button, IEnumerable<RPGTextMesh>> texts,
        Func<Button, RPGTextMesh, string> fault
    ) =>
        (
            from button in Button.All
            where
                button.Collider.IsRunning
                && !Sight.IsBehindPopup(button.Node)
                && !Sight.IsBehindScreen(button.Node, button.Collider.Bounds.Center)
            let look = button.Node.Get<ButtonLook>()
            where look != null
            from overlay in overlays(look)
            where overlay.IsRunning
            let area = InSight(
                overlay.Node,
                Seen(
                    overlay.Node,
                    Rect.Around(overlay.WorldBounds.Center.XY(), overlay.WorldBounds.Size.XY()).Grown(-Slack)
                )
            )
            where !area.IsEmpty
            from label in texts(look, button)
            where label.IsRunning && !string.IsNullOrWhiteSpace(label.PlainText) && SeenInk(label).Overlaps(area)
            select fault(button, label)
        ).Distinct();

    /// <summary>
    /// An item icon's count, and its refine level, stand inside the icon's inner frame, clear of the frame's line, its
    /// rounded corner and the glowing line a reward may wear, however many figures it has and however small a row shows
    /// the icon.
    /// </summary>
    public static IEnumerable<string> CountsOffIcons() =>
        from icon in Scenes.FindAll<ItemIconObj>()
        where icon.Node.IsActive
        from count in new[] { icon.CountLabel, icon.RefineLabel }
        where count.IsRunning && count.PlainText != ""
        let place = icon.CountPlace(count)
        where !place.Room.Contains(place.Figures.Min) || !place.Room.Contains(place.Figures.Max)
        select $"the count \"{count.PlainText}\" of {Owned(icon.Node)} reaches the inner frame of its icon";

    /// <summary>
    /// A mark on an item icon's corner (a choice's badge, a grade, a soul piece's sign) stands inside the icon's edge,
    /// clear of the frame's line and of its rounded corner: a badge across the edge reads as laid on the icon by mistake.
    /// A round or a square sign is taken at the round inside its box.
    /// </summary>
    public static IEnumerable<string> BadgesOffIcons() =>
        (
            from icon in Scenes.FindAll<ItemIconObj>()
            where icon.Node.IsActive
            let scale = icon.Node.WorldScale.X
            let edge = IconFace(icon).Grown(-(IconParts.EdgeLine - BadgeSlack) * scale)
            let corner = (IconParts.InnerCorner + BadgeSlack) * scale
            from badge in icon.Badges
            where badge.IsActive
            from sprite in badge.GetAllInChildren<SpriteBase>()
            where sprite.IsRunning && sprite.Tint.A > 0.05f
            let box = Rect.Around(sprite.WorldBounds.Center.XY(), sprite.WorldBounds.Size.XY())
            where Enumerable.Range(0, 16).Any(step => !InRounded(edge, corner, OnRound(box, step / 16f)))
            select $"the badge {badge.Name} of {Owned(icon.Node)} crosses its icon's edge"
        ).Distinct();

    /// <summary>Interface units by which a badge may reach into the frame's line before the eye notices.</summary>
    const float BadgeSlack = 0.5f;

    /// <summary>The icon's square on the screen.</summary>
    static Rect IconFace(ItemIconObj icon) =>
        Rect.Around(icon.Node.Position.XY(), new Vector2(IconParts.Side * icon.Node.WorldScale.X));

    /// <summary>A point of the round inscribed in a box, a share of the way round.</summary>
    static Vector2 OnRound(Rect box, float share) =>
        box.Center
        + new Vector2(MathF.Cos(share * MathF.Tau) * box.Width, MathF.Sin(share * MathF.Tau) * box.Height) / 2;

    /// <summary>Whether a point lies inside a rectangle whose corners are rounded with the radius.</summary>
    static bool InRounded(Rect area, float radius, Vector2 point) =>
        area.Contains(point)
        && Vector2.Distance(point, Vector2.Clamp(point, area.Min + new Vector2(radius), area.Max - new Vector2(radius)))
            <= radius;

    /// <summary>
    /// A hand that a button holds as a hint presses on it: its fingertip lies on the button's face, not beside it, at
    /// whatever size it bobs. The tutorial's hand points from outside at what it picks out.
    /// </summary>
    public static IEnumerable<string> HandsBesideButtons() =>
        from hand in Scenes.FindAll<Sprite>()
        where hand.IsRunning && hand.SpriteName == Icons.Finger && hand.Node.GetInParents<TutoTouchAni>() == null
        let button = hand.Node.GetInParents<Button>()
        where
            button != null
            && button.Collider.IsRunning
            && !Sight.IsBehindPopup(button.Node)
            && !Sight.IsBehindScreen(button.Node, button.Collider.Bounds.Center)
        let bounds = hand.WorldBounds
        let tip = bounds.Center.XY() + Icons.FingerTip * bounds.Size.XY()
        let face = Rect.Around(button.Collider.Bounds.Center.XY(), button.Collider.Bounds.Size.XY()).Grown(-Slack)
        where !face.Contains(tip)
        select $"the hand {Owned(hand.Node)} points beside {Sight.Describe(button)}";

    /// <summary>A hero's party flag lies on no mark of any hero card shown, its own or a neighbour's.</summary>
    public static IEnumerable<string> FlagsOverMarks()
    {
        var cards = Scenes.FindAll<HeroIcon>().Where(card => card.Node.IsActive).ToList();
        var marks = (
            from card in cards
            from mark in card.MarkNodes
            from drawn in Drawn(mark)
            select (Card: card, drawn.Node, drawn.Area)
        ).ToList();
        return (
            from card in cards
            where card.PartyFlag.IsActive
            from flag in Drawn(card.PartyFlag)
            from mark in marks
            where !mark.Node.IsWithin(card.PartyFlag) && flag.Area.Overlaps(mark.Area)
            select $"the party flag of {card.Node.Name} covers {mark.Node.Name} of {mark.Card.Node.Name}"
        ).Distinct();
    }

    /// <summary>
    /// The chat ticker's bubble lies on no text and no control of the screens and popups drawn behind it, which it
    /// would hide for its seconds; what is drawn in front of it hides the bubble instead. Nor does it show over a dim.
    /// </summary>
    public static IEnumerable<string> UnderTicker()
    {
        var bubble = Bubble();
        if (bubble == null)
            yield break;
        var ticker = ChattingViewControl.instance!;
        foreach (var fault in TickerOverDim())
            yield return fault;
        var depth = bubble.WorldBounds.Center.Z;
        var area = InSight(
            bubble.Node,
            Rect.Around(bubble.WorldBounds.Center.XY(), bubble.WorldBounds.Size.XY()).Grown(-Slack)
        );
        foreach (var label in Sight.Labels().Where(label => !IsUnderInterface(label)))
            if (
                !label.Node.IsWithin(ticker.Node)
                && label.WorldBounds.Center.Z > depth
                && !Sight.IsBehindScreen(label.Node, new Vector3(Ink(label).Center, label.WorldBounds.Center.Z))
                && SeenInk(label).Overlaps(area)
            )
                yield return $"the ticker covers \"{label.PlainText}\"";
        foreach (var button in Button.All)
        {
            var bounds = button.Collider.Bounds;
            if (
                button.Collider.IsRunning
                && !button.Node.IsWithin(ticker.Node)
                && bounds.Center.Z > depth
                && !Sight.IsBehindScreen(button.Node, bounds.Center)
                && Mask.Shows(button.Node, bounds.Center.XY())
                && InSight(button.Node, Rect.Around(bounds.Center.XY(), bounds.Size.XY())).Overlaps(area)
            )
                yield return $"the ticker covers {Sight.Describe(button)}";
        }
        // A surface whose edge runs through the bubble shows half of one of them: the bubble over a ribbon's end, or a
        // window's frame over half the bubble, or the bubble on a window's rim. One that the whole bubble lies on inside
        // its frame (a backdrop, a dim) is no edge.
        var bar = UIManager.instance.TopUIcont.Node;
        foreach (var sprite in Scenes.FindAll<SpriteBase>())
        {
            if (
                !sprite.IsRunning
                || sprite.Node.Layer != Layers.Interface
                || sprite.Tint.A < 0.05f
                || sprite.Node.IsWithin(ticker.Node)
                || sprite.Node.IsWithin(bar)
            )
                continue;
            var bounds = sprite.WorldBounds;
            var face = Rect.Around(bounds.Center.XY(), bounds.Size.XY());
            var meeting = face.Intersect(area);
            var within = sprite.InnerBounds.Intersect(area);
            if (
                !meeting.IsEmpty
                && (within.Width < area.Width - 1 || within.Height < area.Height - 1)
                && Mask.Shows(sprite.Node, meeting.Center)
                && !Sight.IsBehindScreen(sprite.Node, new Vector3(meeting.Center, bounds.Center.Z))
            )
                yield return bounds.Center.Z > depth
                    ? $"the ticker lies across the edge of {Owned(sprite.Node)}"
                    : $"{Owned(sprite.Node)} cuts the ticker";
        }
    }

    /// <summary>The faintest sheet that dims what it lies on.</summary>
    const float FaintestDim = 0.3f;

    /// <summary>The chat ticker's bubble while it shows a line.</summary>
    static SlicedSprite? Bubble()
    {
        var ticker = ChattingViewControl.instance;
        return ticker == null
            ? null
            : ticker.Node.GetAllInChildren<SlicedSprite>().FirstOrDefault(plate => plate.IsRunning);
    }

    /// <summary>
    /// A window that dims what lies behind it has the player's attention: the ticker's bubble shows while no dim stands,
    /// a see-through sheet as large as the screen that the whole bubble lies on or under (a popup's dim, a window's, a
    /// result's shade over the battlefield), whether the dim is drawn behind the bubble or in front of it.
    /// </summary>
    public static IEnumerable<string> TickerOverDim()
    {
        var bubble = Bubble();
        if (bubble == null)
            yield break;
        var ticker = ChattingViewControl.instance!;
        var (depth, area) = (
            bubble.WorldBounds.Center.Z,
            Rect.Around(bubble.WorldBounds.Center.XY(), bubble.WorldBounds.Size.XY())
        );
        foreach (var sheet in Scenes.FindAll<SpriteBase>())
        {
            var bounds = sheet.WorldBounds;
            var face = Rect.Around(bounds.Center.XY(), bounds.Size.XY());
            if (
                sheet.IsRunning
                && sheet.Node.Layer == Layers.Interface
                && !sheet.Node.IsWithin(ticker.Node)
                && sheet.Tint.A is > FaintestDim and < 0.95f
                && face.Width >= Kit.ScreenSize.Width - Slack
                && face.Height >= Kit.ScreenSize.Height - Slack
                && face.Contains(area.Min)
                && face.Contains(area.Max)
            )
                yield return bounds.Center.Z > depth
                    ? $"the ticker shows over the dim {Owned(sheet.Node)}"
                    : $"the ticker shows under the dim {Owned(sheet.Node)}";
        }
    }

    /// <summary>A node by its name and the names of the two nodes above it.</summary>
    static string Owned(Node node)
    {
        var name = node.Name;
        for (
            var (above, steps) = (node.Parent, 0);
            above != null && steps < 2;
            (above, steps) = (above.Parent, steps + 1)
        )
            name = $"{above.Name}/{name}";
        return name;
    }

    /// <summary>
    /// Nothing of a screen or popup that another lies over draws in front of the upper one where the two meet: the top
    /// popup, or without one the top screen, is nearer than all that lies under it.
    /// </summary>
    public static IEnumerable<string> DrawnOver()
    {
        var screens = Scenes.Find<UIManager>();
        var popups = Scenes.Find<PopUpManager>();
        var screen = screens == null ? null : screens.NowUiBase();
        var top =
            popups != null && popups.get_PopupList() is [.., var popup] ? popup.Node
            : screen != null ? screen.Node
            : null;
        if (top == null || screens == null)
            return [];
        var upper = Drawn(top).ToList();
        // The dim behind the top popup belongs to it: what of a screen draws nearer than the dim shows at full light.
        if (popups != null && popups.get_PopupList() is [.., var shown] && shown.Node == top)
            for (var i = 0; i < popups.Node.ChildCount; i++)
                if (
                    popups.Node.Child(i) is var part
                    && part.IsActive
                    && !popups.get_PopupList().Any(open => open.Node == part)
                )
                    upper.AddRange(Drawn(part));
        IEnumerable<Node> under =
        [
            .. screens.Screens.Select(shown => shown.Node),
            .. popups == null ? [] : popups.get_PopupList().Select(open => open.Node),
        ];
        return (
            from below in under.Distinct()
            where below != top && below.IsActive && !top.IsWithin(below) && !below.IsWithin(top)
            from drawn in Drawn(below)
            where upper.Any(over => over.Depth > drawn.Depth && over.Area.Overlaps(drawn.Area))
            select $"{drawn.Node.Name} of {below.Name} draws over {top.Name}"
        ).Distinct();
    }

    /// <summary>
    /// No screen left behind shows. A full screen, a menu over the backdrop, has its own ground and hides what lies under
    /// it: neither a screen below it nor the picture that another screen laid behind itself shows between its parts. A
    /// screen laid over such a menu while it shows (a log under its dim) keeps that ground, so that under its dim lies the
    /// menu it was opened from and never the lobby and its map.
    /// </summary>
    public static IEnumerable<string> GroundShowsThrough()
    {
        var screens = Scenes.Find<UIManager>();
        var top = screens == null ? null : screens.NowUiBase();
        if (screens == null || top == null)
            yield break;
        var shown = screens.Screens.Where(screen => screen == top || screen.Node.IsActive).ToList();
        var grounded = shown.FirstOrDefault(IsGrounded);
        if (grounded != null && !screens.ShowsBackdrop)
            yield return $"the lobby shows under {top.uiInfoType}: the ground of {grounded.uiInfoType} is gone";
        // A picture laid behind a screen is the ground of that one alone, and of a screen laid over it without its own.
        var owner = screens.BackPictureOwner;
        if (
            screens.ShowsBackPicture
            && (owner == null || (IsGrounded(top) ? owner != top : grounded != null && !shown.Contains(owner)))
        )
            yield return $"the picture behind {(owner == null ? "no screen" : owner.uiInfoType)} shows behind {top.uiInfoType}";
        if (!IsGrounded(top))
            yield break;
        var cover = Drawn(top.Node).ToList();
        var window = Rect.Around(screens.Node.Position.XY(), new Vector2(Display.DesignWidth, Display.DesignHeight))
            .Grown(-Slack);
        foreach (var below in screens.Screens)
        {
            if (below == top || !below.Node.IsActive || top.Node.IsWithin(below.Node) || below.Node.IsWithin(top.Node))
                continue;
            // A screen kept open beneath is fine where the top screen's own ground lies in front of all that it draws in
            // the window (a strip or a menu slid partly out of it shows only the part inside).
            var uncovered = Drawn(below.Node)
                .Select(part => (part.Node, Area: part.Area.Intersect(window), part.Depth))
                .Where(part => !part.Area.IsEmpty)
                .Where(part =>
                    !cover.Any(over =>
                        over.Depth < part.Depth
                        && over.Area.Contains(part.Area.Min)
                        && over.Area.Contains(part.Area.Max)
                    )
                )
                .Select(part => part.Node.Name)
                .FirstOrDefault();
            if (uncovered != null)
                yield return $"{below.uiInfoType} shows under {top.uiInfoType} ({uncovered})";
        }

        static bool IsGrounded(UIBase screen) => screen is { uiType: UI_Type.MenuUI, Frame.Backdrop: true };
    }

    /// <summary>The interface's sprites and texts in the tree that show, with their boxes on the screen and their depths.</summary>
    static IEnumerable<(Node Node, Rect Area, float Depth)> Drawn(Node tree) =>
        from renderer in tree.GetAllInChildren<MeshRenderer>()
        where renderer.IsRunning && renderer.Node.Layer == Layers.Interface && renderer.Tint.A > 0.05f
        let bounds = renderer.WorldBounds
        where bounds.Size.X > 2 * Slack && bounds.Size.Y > 2 * Slack
        let area = Rect.Around(bounds.Center.XY(), bounds.Size.XY()).Grown(-Slack)
        where Mask.Shows(renderer.Node, area.Center)
        select (renderer.Node, area, renderer.Node.Position.Z);

    /// <summary>
    /// The tutorial's hand and its word lie beside what they point at, on no text of the screen, not even one under the
    /// tutorial's veil, and the hand lies on no other control, which it would seem to point at.
    /// </summary>
    public static IEnumerable<string> UnderFinger()
    {
        foreach (var finger in Scenes.FindAll<TutoTouchAni>())
        {
            var parts = finger.Covering.ToList();
            foreach (var label in Sight.Labels().Where(label => !IsUnderInterface(label)))
                if (parts.Any(part => SeenInk(label).Overlaps(part.Grown(-Slack))))
                    yield return $"the finger covers \"{label.PlainText}\"";
            foreach (var mark in TutoTouchAni.Marks().Where(mark => !mark.Node.IsWithin(finger.Node)))
            {
                var area = InSight(
                    mark.Node,
                    Rect.Around(mark.WorldBounds.Center.XY(), mark.WorldBounds.Size.XY()).Grown(-Slack)
                );
                if (!IsUnderInterface(mark.Node, area.Center) && parts.Any(part => area.Overlaps(part.Grown(-Slack))))
                    yield return $"the finger covers the {mark.SpriteName} of {Owned(mark.Node)}";
            }
            var target = finger.Target;
            if (target == null || parts.Count == 0)
                continue;
            var hand = parts[0];
            foreach (var button in Button.All)
            {
                var bounds = button.Collider.Bounds;
                var face = InSight(button.Node, Rect.Around(bounds.Center.XY(), bounds.Size.XY())).Intersect(hand);
                if (
                    button.Collider.IsRunning
                    && !button.Node.IsWithin(target)
                    && !target.IsWithin(button.Node)
                    && !face.IsEmpty
                    && face.Width * face.Height > hand.Width * hand.Height / 3
                    && bounds.Size.X < 300
                    && bounds.Size.Y < 200
                    && !Sight.IsBehindPopup(button.Node)
                    && !Sight.IsBehindScreen(button.Node, bounds.Center)
                )
                    yield return $"the finger lies on {Sight.Describe(button)}";
            }
        }
    }

    /// <summary>A mark that tells of something new belongs at a corner, not on the letters of a caption.</summary>
    static IEnumerable<string> MarkedOver(List<RPGTextMesh> labels) =>
        from mark in Scenes.FindAll<Sprite>()
        where
            mark.IsRunning
            && mark.SpriteName == Skin.NewMark
            && !Sight.IsBehindPopup(mark.Node)
            && !Sight.IsBehindScreen(mark.Node, mark.WorldBounds.Center)
        let spot = InSight(mark.Node, Rect.Around(mark.WorldBounds.Center.XY(), Vector2.Zero)).Center
        from label in labels
        where !string.IsNullOrWhiteSpace(label.PlainText) && SeenInk(label).Contains(spot)
        select $"\"{label.PlainText}\" lies under a new mark";

    /// <summary>
    /// A text lies beside a button, not on its face: only the button's own caption belongs there. A text that covers
    /// part of a face hides the button's caption or seems to be one. A card, taller than any button, carries its texts.
    /// Where a window lies over the text, as a picker opened over a list does, the text is hidden there and lies on nothing.
    /// </summary>
    public static IEnumerable<string> OverButtons(List<RPGTextMesh> labels) =>
        from face in SeenFaces()
        let button = face.Button
        let area = face.Area
        from label in labels
        where !label.Node.IsWithin(button.Node)
        let seen = SeenInk(label)
        let meeting = seen.Intersect(area)
        where !meeting.IsEmpty && !IsCovered(label.Node, Spot(label, Ink(label).Center + meeting.Center - seen.Center))
        select $"\"{label.PlainText}\" lies on {Sight.Describe(button)}";

    /// <summary>
    /// The faces of the buttons a player can see and press, each where it shows on the screen, less the slack at its
    /// edge. A card, taller than any button, is not among them.
    /// </summary>
    static IEnumerable<(Button Button, Rect Area)> SeenFaces() =>
        from button in Button.All
        where
            button.Collider.IsRunning
            && !Sight.IsBehindPopup(button.Node)
            && !Sight.IsBehindScreen(button.Node, button.Collider.Bounds.Center)
            && !IsCovered(button.Node, button.Collider.Bounds.Center)
        let look = button.Node.Get<ButtonLook>()
        where look != null
        let face = look.Face
        where face != null && face.IsRunning && face.WorldBounds.Size.Y < MostButtonHeight
        let area = InSight(
            face.Node,
            Seen(face.Node, Rect.Around(face.WorldBounds.Center.XY(), face.WorldBounds.Size.XY()).Grown(-Slack))
        )
        where !area.IsEmpty
        select (button, area);

    static Vector3 Spot(RPGTextMesh label, Vector2 point) => new(point, label.WorldBounds.Center.Z);

    /// <summary>
    /// Buttons stand apart: a face laid over part of another hides its edge and its caption, and a press by the seam
    /// reaches whichever lies in front. A button held on another's face (a card's command) is the card's own.
    /// </summary>
    public static IEnumerable<string> FacesOverlap()
    {
        var faces = SeenFaces().ToList();
        for (var i = 0; i < faces.Count; i++)
        for (var j = i + 1; j < faces.Count; j++)
        {
            var (first, second) = (faces[i].Button, faces[j].Button);
            if (
                faces[i].Area.Overlaps(faces[j].Area)
                && !first.Node.IsWithin(second.Node)
                && !second.Node.IsWithin(first.Node)
            )
                yield return $"{Sight.Describe(first)} overlaps {Sight.Describe(second)}";
        }
    }

    /// <summary>
    /// A button shows whole or not at all: a caption left standing where its face was hidden reads as a stray word, and
    /// a press on it still acts.
    /// </summary>
    public static IEnumerable<string> CaptionsWithoutFace() =>
        from button in Button.All
        where button.IsRunning && !Sight.IsBehindPopup(button.Node)
        let look = button.Node.Get<ButtonLook>()
        where look != null && look.Face != null && look.Caption != null
        let caption = look.Caption
        where
            !look.Face!.IsRunning
            && caption.IsRunning
            && !string.IsNullOrWhiteSpace(caption.PlainText)
            && !Sight.IsBehindScreen(caption.Node, caption.WorldBounds.Center)
        select $"\"{caption.PlainText}\" of {button.Node.Name} shows without its button's face";

    /// <summary>The picture of an empty list's note lies in the list's room, on no button or tab above or below it.</summary>
    public static IEnumerable<string> EmptyPictureOnButtons() =>
        (
            from picture in Scenes.FindAll<Sprite>()
            where
                picture.IsRunning
                && picture.Node.Name == Kit.EmptyPicture
                && !Sight.IsBehindPopup(picture.Node)
                && !Sight.IsBehindScreen(picture.Node, picture.WorldBounds.Center)
            let area = InSight(
                picture.Node,
                Seen(picture.Node, Rect.Around(picture.WorldBounds.Center.XY(), picture.WorldBounds.Size.XY()))
            )
            where !area.IsEmpty
            from face in SeenFaces()
            where face.Area.Overlaps(area)
            select $"the empty list's picture lies on {Sight.Describe(face.Button)}"
        ).Distinct();

    static IEnumerable<string> FaultsOf(RPGTextMesh label)
    {
        var (text, box) = (label.TextSize, label.DrawSize);
        if (label.IsClamped || (box.X > 0 && text.X > box.X + Slack))
            yield return $"\"{label.PlainText}\" overflows its box";
        // A label that reads no tags shows what a player typed as it stands, tags and all, by design.
        if (label.RichText && RawMarkup().IsMatch(label.PlainText))
            yield return $"\"{label.PlainText}\" shows raw markup";
    }

    /// <summary>A text laid out in a well stays inside it: a heading on the well's rim reads as if it were cut.</summary>
    static bool SpillsFromWell(RPGTextMesh label)
    {
        for (var above = label.Node.Parent; above != null; above = above.Parent)
            if (above.Get<SlicedSprite>() is { IsRunning: true } plate && plate.SpriteName == Skin.Well)
            {
                var well = Rect.Around(plate.WorldBounds.Center.XY(), plate.WorldBounds.Size.XY());
                return !well.Contains(Ink(label).Min) || !well.Contains(Ink(label).Max);
            }
        return false;
    }

    static IEnumerable<string> Overlaps(List<RPGTextMesh> labels) =>
        from first in labels.Index()
        from second in labels.Skip(first.Index + 1)
        where SeenInk(first.Item).Overlaps(SeenInk(second))
        select $"\"{first.Item.PlainText}\" overlaps \"{second.PlainText}\"";

    static IEnumerable<string> FaultsOf(Button button)
    {
        var area = button.Collider.Bounds;
        bool canScrollIntoView = button.Node.GetInParents<Mask>() != null || button.Node.Layer != Layers.Interface;
        if (
            !button.Collider.IsRunning
            || canScrollIntoView
            || Sight.IsBehindPopup(button.Node)
            || Sight.IsBehindScreen(button.Node, area.Center)
        )
            yield break;
        if (Sight.ScreenPoint(button.Node, area.Center) == null)
            yield return $"{Sight.Describe(button)} is off the screen";
        else if (Sight.PointOn(button) == null && !IsCovered(button.Node, area.Center))
            yield return $"{Sight.Describe(button)} is covered";
    }

    /// <summary>
    /// Whether a window or a backdrop, which is meant to hide things, lies over the point: a surface larger than any
    /// control, even where a row or a button of its own is what a press there would reach.
    /// </summary>
    static bool IsCovered(Node node, Vector3 point) =>
        Sight.ScreenPoint(node, point) != null
        && (
            Sight.IsUnderSurface(node, point, Scenes.FindAll<BoxCollider>(), new(300, 200)) || IsUnderBand(node, point)
        );

    /// <summary>
    /// Whether a band across the whole screen lies over the point, as the one that lays out a result's rewards does over
    /// the heroes' cards: it hides what is behind it however low it is, and a press on it closes it rather than reaching
    /// a control.
    /// </summary>
    static bool IsUnderBand(Node node, Vector3 point) =>
        Scenes
            .FindAll<BoxCollider>()
            .Any(surface =>
                surface.IsRunning
                && surface.BlocksRays
                && surface.Node.Layer == node.Layer
                && !node.IsWithin(surface.Node)
                && surface.Bounds is var area
                && area.Size.X >= Kit.ScreenSize.Width - Slack
                && area.Size.Y > MostButtonHeight
                && Pointer.LiesOver(surface, node, point.Z)
                && Rect.Around(area.Center.XY(), area.Size.XY()).Contains(point.XY())
            );

    // A line's box is taller than its letters, and a mask hides what has scrolled out of its view.
    static Rect Ink(RPGTextMesh label) =>
        Seen(label.Node, Rect.Around(label.WorldBounds.Center.XY(), label.WorldBounds.Size.XY()).Grown(-Slack));

    static Rect SeenInk(RPGTextMesh label) => InSight(label.Node, Ink(label));

    /// <summary>
    /// Where an area of the node shows, in the interface's units: a camera of its own, such as the one that moves over a
    /// world map, shows its node elsewhere than the node's units say, so only areas moved so compare with each other.
    /// </summary>
    static Rect InSight(Node node, Rect area)
    {
        var (own, face) = (CameraFor(node.Layer), CameraFor(Layers.Interface));
        if (own == null || face == null || own == face)
            return area;
        return Rect.FromCorners(Moved(area.Min), Moved(area.Max));

        Vector2 Moved(Vector2 point) =>
            face.ViewportToWorldPoint(own.WorldToViewportPoint(new(point, node.Position.Z)) with { Z = 0 }).XY();
    }

    /// <summary>
    /// Whether a text that a camera of its own draws under the interface, such as a world map's, lies behind a window of
    /// the interface, as the map's labels behind its stage list do.
    /// </summary>
    static bool IsUnderInterface(RPGTextMesh label) => IsUnderInterface(label.Node, SeenInk(label).Center);

    /// <summary>The same for a spot, where the interface shows it, of anything that camera draws.</summary>
    static bool IsUnderInterface(Node node, Vector2 spot)
    {
        var (own, face) = (CameraFor(node.Layer), CameraFor(Layers.Interface));
        if (own == null || face == null || own == face || own.Depth > face.Depth)
            return false;
        return Scenes
            .FindAll<BoxCollider>()
            .Any(surface =>
                surface.IsRunning
                && surface.BlocksRays
                && surface.Node.Layer == Layers.Interface
                && surface.Bounds.Size.XY() is { X: > 300, Y: > 200 }
                && Rect.Around(surface.Bounds.Center.XY(), surface.Bounds.Size.XY()).Contains(spot)
            );
    }

    /// <summary>The nearest camera that draws the layer.</summary>
    static Camera? CameraFor(int layer) =>
        Camera.All.Where(camera => camera.IsRunning && camera.Sees(layer)).MaxBy(camera => camera.Depth);

    static Rect Seen(Node node, Rect area)
    {
        for (var above = node; above != null; above = above.Parent)
            if (above.Get<Mask>() is { IsRunning: true, Region.Area: { } view })
                area = area.Intersect(view);
        return area;
    }

    [GeneratedRegex(@"\{\d+(:[^}]*)?\}|</?(b|i|bi|color|gradient)\b[^>]*>")]
    private static partial Regex RawMarkup();
}
