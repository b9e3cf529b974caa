namespace Vantorel.Client.UI.Notices;

/// <summary>
/// A line of the chat's, above the middle of the screen, or where that would cover something, under the top bar or at the
/// foot of the screen, by the rule every passing notice keeps (<see cref="Clearance.ForNotice"/>), next to another
/// notice that stands there (<see cref="PassingNotices"/>).
/// </summary>
public sealed class ToastMsgPop : Behaviour, IPassingNotice
{
    public const string Path = "UI/PopUp/ToastMsgObj";

    /// <summary>Seconds between looks at what comes under it.</summary>
    const float LookSeconds = 0.2f;

    /// <summary>Where its middle stands above the middle of the screen, in its own place.</summary>
    const float Middle = 125;

    SlicedSprite plate;
    RPGTextMesh text;
    int m_nPlace;
    float m_fLookTimer;

    /// <summary>The place it has taken, in the space of its parent.</summary>
    Rect? m_Place;

    public Rect? Place => PassingNotices.InWorld(Node, m_Place);

    public void set_Text(string _msg)
    {
        text.Text = _msg;
        plate.Size = text.TextSize + new Vector2(4, 2) * Theme.Margin;
        (m_nPlace, m_Place) = (0, null);
        KeepClear(LookSeconds);
    }

    /// <summary>Takes the next place that covers nothing once its own covers something, and keeps it while it shows.</summary>
    internal void KeepClear(float seconds)
    {
        if ((m_fLookTimer -= seconds) > 0)
            return;
        m_fLookTimer = LookSeconds;
        var size = plate.Size;
        var places = PassingNotices.AlongEdges([
            Rect.Around(new(0, Middle), size),
            Rect.Around(new(0, Display.DesignHeight / 2 - Theme.TopBarHeight - Theme.Gap - size.Y / 2), size),
            Rect.Around(new(0, -Display.DesignHeight / 2 + Theme.Gap + size.Y / 2), size),
        ]);
        (m_nPlace, var place) = PassingNotices.Choose(this, places, m_nPlace, m_Place);
        m_Place = place;
        Node.LocalPosition = new(m_Place.Value.Center, Node.LocalPosition.Z);
    }

    [Template(Path)]
    Node Layout() => (plate = Kit.Plate(Skin.Panel, default, text = Kit.Body(wrap: 880).Sized(20))).Node;
}
