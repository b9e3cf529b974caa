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

    /// <summary>The kit's buttons on active nodes that hear no press, whether switched off or their touch area.</summary>
    static IEnumerable<Button> DeafButtons() =>
        from look in Scenes.FindAll<ButtonLook>()
        where look.Node.IsActive
        let button = look.Node.Get<Button>()
        where button != null && (!button.Enabled || !button.Collider.Enabled)
        select button;
}
