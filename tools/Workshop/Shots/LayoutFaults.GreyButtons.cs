namespace Vantorel.Workshop.Shots;

public static partial class LayoutFaults
{
    /// <summary>
    /// A button that looks shut (a grey face or picture) while it still hears presses wears its lock, so that the
    /// pointer over it shows why before it is pressed: grey alone leaves the player pressing to learn why, or never
    /// learning. A deaf one counts too, unless <see cref="ButtonLook.SetUnavailableSilently"/> made it so, which says it has
    /// nothing to tell: a grey face whose touch area was switched off some other way is as silent, and nothing said so.
    /// </summary>
    public static IEnumerable<string> GreyWithoutLock() =>
        (
            from button in Button.All.Concat(DeafButtons())
            where
                (
                    button.Enabled && button.Collider.IsRunning
                    || button.Node.Get<ButtonLook>() is { HasNothingToTell: false }
                )
                && !Sight.IsBehindPopup(button.Node)
                && !Sight.IsBehindScreen(button.Node, button.Collider.Bounds.Center)
                && Sight.LooksGrey(button)
                && !Sight.WearsLock(button)
                && !Sight.IsTakenClaim(button)
            select button.Enabled
                ? $"{Sight.Describe(button)} looks shut and wears no lock"
                : $"{Sight.Describe(button)} looks shut, hears no press and was not made so as having nothing to tell"
        ).Distinct();

    /// <summary>
    /// A button that wears its lock tells why, and so does a row that draws its own: a lock whose reason is empty shows
    /// the pointer an empty tag, and its press an empty alert, so the player cannot learn what would open it.
    /// </summary>
    public static IEnumerable<string> LocksWithoutReason() =>
        (
            from button in Button.All
            where
                button.Collider.IsRunning
                && !Sight.IsBehindPopup(button.Node)
                && !Sight.IsBehindScreen(button.Node, button.Collider.Bounds.Center)
                && button.Node.Get<ButtonLook>() is var look
                && look != null
                && (
                    look.IsLocked && string.IsNullOrWhiteSpace(look.LockMessage)
                    || look.OwnLockMessage != null && string.IsNullOrWhiteSpace(look.OwnLockMessage)
                )
            select $"{Sight.Describe(button)} wears a lock that tells no reason"
        ).Distinct();

    /// <summary>
    /// A button that wears a lock, or a row its own, shows why to a pointer that rests on it: its tag shows, unless it is
    /// put away while the button moves, and nothing of a screen, a popup or the top bar is drawn in front of it. A tag
    /// laid behind what its own screen draws nearer (the band a result unfolds over its buttons) stood there by every
    /// other measure and showed the player nothing. While the connecting sign stands in front of all, every reason waits
    /// for it to go.
    /// </summary>
    public static IEnumerable<string> LocksWithoutTag() =>
        (
            from look in UIManager.instance.ShowsConnecting ? [] : Scenes.FindAll<ButtonLook>()
            let button = look.Node.Get<Button>()
            where
                button != null
                && button.IsHovered
                && button.Collider.IsRunning
                && (look.IsLocked || look.OwnLockMessage != null || look.ClaimedMessage != null)
                && !look.IsTagCarried
                && !Sight.IsBehindPopup(button.Node)
                && !Sight.IsBehindScreen(button.Node, button.Collider.Bounds.Center)
            let tag = look.LockTag
            let over = tag == null ? null : InFrontOf(tag, button.Node)
            where tag == null || over != null
            select tag == null
                ? $"{Sight.Describe(button)} wears a lock and shows no reason to the pointer resting on it"
                : $"the lock's tag of {Sight.Describe(button)} lies behind {Owned(over!.Node)}"
        ).Distinct();

    /// <summary>
    /// What the button's own window, a screen, a popup or the top bar draws in front of the tag, over its plate, if
    /// anything.
    /// </summary>
    static MeshRenderer? InFrontOf(SlicedSprite tag, Node button)
    {
        var root = UIManager.instance.Node;
        var window = button;
        while (window.Parent != null && window.Parent != root)
            window = window.Parent;
        var (face, depth) = (
            Rect.Around(tag.WorldBounds.Center.XY(), tag.WorldBounds.Size.XY()).Grown(-Slack),
            tag.Node.Position.Z
        );
        var bar = UIManager.instance.TopUIcont.Node;
        foreach (var drawn in Scenes.FindAll<MeshRenderer>())
        {
            if (
                !drawn.IsRunning
                || drawn.Node.Layer != tag.Node.Layer
                || drawn.Node.Position.Z >= depth
                || drawn.Node.IsWithin(tag.Node)
                || drawn is SpriteBase { Tint.A: <= 0.05f }
                || drawn is RPGTextMesh { PlainText: "" }
            )
                continue;
            // Passing notices and the chat's line go their own ways, by their own measures.
            if (
                !drawn.Node.IsWithin(window)
                && drawn.Node.GetInParents<UIBase>() == null
                && drawn.Node.GetInParents<PopupControl>() == null
                && !drawn.Node.IsWithin(bar)
            )
                continue;
            var seen = drawn.WorldBounds;
            if (Rect.Around(seen.Center.XY(), seen.Size.XY()).Overlaps(face))
                return drawn;
        }
        return null;
    }

    /// <summary>The kit's buttons on active nodes that hear no press, whether switched off or their touch area.</summary>
    static IEnumerable<Button> DeafButtons() =>
        from look in Scenes.FindAll<ButtonLook>()
        where look.Node.IsActive
        let button = look.Node.Get<Button>()
        where button != null && (!button.Enabled || !button.Collider.Enabled)
        select button;
}
