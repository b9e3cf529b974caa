namespace Vantorel.Client.UI.Notices;

/// <summary>
/// A hero's new battle power, with the difference counting up or down from 0. It stands below the middle of the screen,
/// or where that would cover something (a popup's frame that came with the change), under the top bar or at the foot of
/// the screen, by the rule every passing notice keeps (<see cref="Clearance.ForNotice"/>), next to another notice
/// that stands there (<see cref="PassingNotices"/>).
/// </summary>
public sealed class FluctuatePowerUI : Behaviour, IPassingNotice
{
    const float CountFrames = 15;

    static readonly Vector2 Size = new(440, 60);

    /// <summary>Its places, in the order it takes them, from the middle of the screen.</summary>
    static Rect[] Places =>
        PassingNotices.AlongEdges([
            Rect.Around(new(0, -160), Size),
            Rect.Around(new(0, Display.DesignHeight / 2 - Theme.TopBarHeight - Theme.Gap - Size.Y / 2), Size),
            Rect.Around(new(0, -Display.DesignHeight / 2 + Theme.Gap + Size.Y / 2), Size),
        ]);

    int m_nPlace;
    float m_fLookTimer;

    /// <summary>The place it has taken, in the space of its parent.</summary>
    Rect? m_Place;

    public Rect? Place => PassingNotices.InWorld(Node, m_Place);

    RPGTextMesh UnitPowerText;
    int m_nCurPower;
    int m_nDiffPower;
    float m_fFluctuatePower;

    string FluctuatePowerValue =>
        (int)MathF.Floor(m_fFluctuatePower) switch
        {
            0 => TextData.UI_Gray(TextData.FormatText(TextForm.Plus, 0)),
            > 0 and var gain => TextData.UI_Green(TextData.FormatText(TextForm.Plus, gain)),
            // A fall is in the palette's bad colour, as every loss the interface shows.
            var loss => TextData.UI_Red(UtilMain.PlainNumber(loss)),
        };

    public void Set_UnitPower(int newPower, int oldPower)
    {
        (m_nCurPower, m_nDiffPower) = (newPower, newPower - oldPower);
        Show(0);
        (m_nPlace, m_Place) = (0, null);
        KeepClear();
    }

    /// <summary>Seconds between looks at what comes under it, as a popup that opens with the change.</summary>
    const float LookSeconds = 0.2f;

    /// <summary>Takes the next place that covers nothing once its own covers something, and keeps it while it shows.</summary>
    void KeepClear()
    {
        m_fLookTimer = LookSeconds;
        (m_nPlace, var place) = PassingNotices.Choose(this, Places, m_nPlace, m_Place);
        m_Place = place;
        Node.LocalPosition = new(place.Center, Node.LocalPosition.Z);
    }

    protected override void OnUpdate()
    {
        if ((m_fLookTimer -= Time.UnscaledDelta) <= 0)
            KeepClear();
        if (m_fFluctuatePower != m_nDiffPower)
            Show(MathX.MoveTowards(m_fFluctuatePower, m_nDiffPower, Math.Abs(m_nDiffPower) / CountFrames));
    }

    void Show(float difference)
    {
        m_fFluctuatePower = difference;
        UnitPowerText.Text = Texts.PopUp.PowerChange(m_nCurPower, FluctuatePowerValue);
    }

    [Template("UI/UnitUI/Window/FluctuatePowerUI")]
    Node Layout() =>
        Kit.Plate(
            Skin.Panel,
            (440, 60),
            Kit.Icon(Icons.Sword, 36).Anchor(Edge.Left),
            UnitPowerText = Kit.Heading(width: 360).At(20, 0)
        ).Node;
}
