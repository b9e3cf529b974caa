namespace Vantorel.Workshop.Shots;

public static partial class LayoutFaults
{
    /// <summary>
    /// A button that looks shut (a grey face or picture) while it still hears presses wears its lock, so that the
    /// pointer over it shows why before it is pressed: grey alone leaves the player pressing to learn why, or never
    /// learning. A button made deaf and grey with no reason to tell (<see cref="ButtonLook.SetAvailable"/>) hears no
    /// press and is not counted.
    /// </summary>
    public static IEnumerable<string> GreyWithoutLock() =>
        (
            from button in Button.All
            where
                button.Collider.IsRunning
                && !Sight.IsBehindPopup(button.Node)
                && !Sight.IsBehindScreen(button.Node, button.Collider.Bounds.Center)
                && Sight.LooksGrey(button)
                && !Sight.WearsLock(button)
            select $"{Sight.Describe(button)} looks shut and wears no lock"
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
}
