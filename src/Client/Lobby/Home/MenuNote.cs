namespace Vantorel.Client.Lobby.Home;

/// <summary>
/// The tag above a battle button: how its mode stands, and for how much longer. Over a button that wears a lock it is
/// grey too, so that nothing on a shut way in looks ready, and stands clear above the lock.
/// </summary>
public sealed class MenuNote(SlicedSprite tag, RPGTextMesh state, RPGTextMesh timeLeft) : Behaviour
{
    const float Width = 100;

    public static MenuNote Make(string text = "")
    {
        var state = Kit.Label(text, Width - Theme.Gap).Sized(14).Outlined();
        var timeLeft = Kit.Label(width: Width).Sized(14).Outlined().At(0, 22);
        var tag = Kit.Plate(Skin.Rounded, (Width, 22), state, timeLeft).Tinted(Theme.Bad).Anchor(Edge.Top, y: -20);
        return tag.Node.Add(new MenuNote(tag, state, timeLeft));
    }

    /// <summary>Whether it shows the lock of the button it stands on.</summary>
    public bool IsGrey => tag.SharedMaterial == Material.Grey;

    public void Show(string text, Color? color = null)
    {
        (state.Text, timeLeft.Text, tag.Color) = (text, "", color ?? Theme.Border);
        MatchLock();
    }

    /// <summary>The time left until the end; an end of <c>default</c> is none, with no time to count and nothing ended.</summary>
    public void CountDown(string text, DateTime end)
    {
        if (end == default)
            Show(text);
        else
        {
            (state.Text, timeLeft.Text, tag.Color) = (text, TimeManager.instance.getCountDownText(end), Theme.Bad);
            MatchLock();
        }
    }

    /// <summary>Interface units kept between the lock in the button's corner and the foot of a note that rose for it.</summary>
    const float LockGap = 2;

    /// <summary>Where the note stands over an open button.</summary>
    float? _standing;

    void MatchLock()
    {
        var button = Node.GetInParents<Button>();
        var look = button != null ? button.Node.Get<ButtonLook>() : null;
        var locked = look is { IsLocked: true };
        tag.SharedMaterial = locked ? Material.Grey : Material.Sprite;
        var ink = locked ? Theme.Secondary : Theme.Text;
        state.SetColor(ink);
        timeLeft.SetColor(ink);
        // The lock stands out over the button's corner, where the note's foot and the end of its words would lie under
        // it: the note rises clear of it, and comes down again once the lock is off.
        var standing = _standing ??= Node.LocalPosition.Y;
        Node.LocalPosition = Node.LocalPosition with { Y = standing };
        var sign = look != null ? look.LockSign : null;
        if (sign == null || Node.Parent == null)
            return;
        var rise = sign.WorldBounds.Max.Y + LockGap - tag.WorldBounds.Min.Y;
        if (rise > 0)
            Node.LocalPosition = Node.LocalPosition with { Y = standing + rise / Node.Parent.WorldScale.Y };
    }
}
