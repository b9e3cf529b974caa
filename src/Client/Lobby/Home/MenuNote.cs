namespace Vantorel.Client.Lobby.Home;

/// <summary>
/// The tag above a battle button: how its mode stands, and for how much longer. Over a button that wears a lock it is
/// grey too, so that nothing on a shut way in looks ready.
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

    void MatchLock()
    {
        var button = Node.GetInParents<Button>();
        var locked = button != null && button.Node.Get<ButtonLook>() is { IsLocked: true };
        tag.SharedMaterial = locked ? Material.Grey : Material.Sprite;
        var ink = locked ? Theme.Secondary : Theme.Text;
        state.SetColor(ink);
        timeLeft.SetColor(ink);
    }
}
