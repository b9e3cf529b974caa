/*
 * Shows a word that swells, drifts and then hides its own node, ready to be shown again. The two
 * entry points, set_StateTextImg for a unit's state and UITextShow for free text, set life, scale
 * and drift before Show writes the text and restarts the clocks. OnLateUpdate then carries the
 * word along through Pose until its life is spent. FloatingTexts sees it through IFloatingText,
 * whose boxes follow the same scale and drift as Pose.
 */
namespace Vantorel.Client.Battle.Screens.Overlays;

/// <summary>
/// A pooled word that pops up over a unit, or anywhere on a screen. Over a unit it keeps clear of the numbers and words
/// that show there (<see cref="FloatingTexts"/>), where its own scatter alone laid "Taunted" over a blow's number.
/// </summary>
public sealed class StateTextControl : Behaviour, IFloatingText
{
    const float WordSeconds = 0.5f;
    const float FreeTextSeconds = 1;
    const float SwellSeconds = 0.4f;
    const float Swell = 1.5f;
    const float heroScale = 0.9f;
    const float monScale = 1.1f;

    RPGTextMesh m_TextImg;
    Vector3 m_pos;
    float m_fRunTime,
        m_fEndRunTime,
        unscaledRunTime,
        startScale;
    (float Height, float Seconds) drift;

    public static Color get_TextColor(StateTextType type, TeamType team) =>
        type == StateTextType.Revival ? DefineClass.gHealColor
        : team == TeamType.Hero ? DefineClass.gHeroStateColor
        : Color.White;

    public static Color get_TextOutLineColor(StateTextType type, TeamType team) =>
        type == StateTextType.Revival || team == TeamType.Hero ? Color.Black : DefineClass.gEnemyStateOutColor;

    public void set_StateTextImg(StateTextType type, Vector3 point, TeamType team)
    {
        var color = get_TextColor(type, team);
        var place = CameraManager.instance.ToInterface(point, -EffectManager.instance.orderInLayer);
        place += new Vector3(Rng.Range(-12f, 12f), 30 + Rng.Range(-10f, 10f), -0.01f);
        (m_fEndRunTime, startScale, drift) = (WordSeconds, team == TeamType.Hero ? heroScale : monScale, (0.7f, 0.2f));
        // Shown before it is placed, because the height below and the boxes given to FloatingTexts
        // depend on the text, scale and drift.
        Show(TextData.InGameState[type], place, color, color, get_TextOutLineColor(type, team));
        // Half the height at full swell: a hero's word grows to 0.9 * 1.5 = 1.35 times its text
        // size, another's to 1.65.
        var half = m_TextImg.TextSize.Y * startScale * Swell / 2;
        var ceiling = Display.DesignHeight / 2f - InGameTopUI.Reach - Theme.Margin / 2 - drift.Height - half;
        m_pos = FloatingTexts.Place(this, place, [], ceiling);
        // Show has posed the word at the wanted place; this moves it to the one found.
        Pose();
    }

    float IFloatingText.Lifetime => m_fEndRunTime;

    (Vector2 Centre, Vector2 Half)? IFloatingText.Later(float later) =>
        m_fRunTime + later < m_fEndRunTime ? Box(m_pos, unscaledRunTime + later) : null;

    (Vector2 Centre, Vector2 Half) IFloatingText.FromPlace(Vector3 place, float later) => Box(place, later);

    /// <summary>The word's box, shown at a place and having run so long unscaled.</summary>
    (Vector2 Centre, Vector2 Half) Box(Vector3 place, float unscaledRun) =>
        (
            place.XY() + Vector2.UnitY * MathX.Lerp(0, drift.Height, unscaledRun / drift.Seconds),
            m_TextImg.TextSize * Scale(unscaledRun) / 2
        );

    /// <summary>
    /// The clamp holds the full size once 0.4 seconds have passed, since a word can outlive its
    /// swelling.
    /// </summary>
    float Scale(float unscaledRun) =>
        startScale * MathX.Lerp(1, Swell, Easing.OutBounce(MathX.Clamp01(unscaledRun / SwellSeconds)));

    /// <summary>
    /// Free text stays where it is asked for, with no search for room, and drifts 20 up or 10 down.
    /// </summary>
    public void UITextShow(string text, Vector3 position, Color top, Color bottom, Color outline, bool rise)
    {
        (m_fEndRunTime, startScale, drift) = (FreeTextSeconds, 1, (rise ? 20 : -10, 0.4f));
        Show(text, position, top, bottom, outline);
    }

    protected override void OnDisable() => FloatingTexts.Forget(this);

    protected override void OnLateUpdate()
    {
        m_fRunTime += Time.Delta;
        // Life runs on Time.Delta but the motion on unscaled time, so game speed changes how long
        // a word stays, not how fast it swells.
        unscaledRunTime += Time.UnscaledDelta;
        Pose();
        if (m_fRunTime >= m_fEndRunTime)
            Node.SetActive(false);
    }

    void Show(string text, Vector3 place, Color top, Color bottom, Color outline)
    {
        (m_TextImg.Text, m_TextImg.OutlineColor, m_pos) = (text, outline, place);
        m_TextImg.SetColor(top, bottom);
        // A reused word still holds the clocks of its last showing.
        m_fRunTime = unscaledRunTime = 0;
        Node.SetActive(true);
        Pose();
    }

    void Pose()
    {
        float scale = Scale(unscaledRunTime);
        Node.LocalScale = new(scale, scale, 1);
        Node.Position = m_pos + Vector3.UnitY * MathX.Lerp(0, drift.Height, unscaledRunTime / drift.Seconds);
    }

    [Template(EffectManager.StateTextPath)]
    Node Layout()
    {
        m_TextImg = Kit.Label().Sized(15).Outlined();
        m_TextImg.FillColorStyle = RPGTextMesh.FILL_COLOR_STYLE.gradient;
        (m_TextImg.OutLineWidth, m_TextImg.EnableShadow, m_TextImg.ShadowColor) = (0.6f, true, Theme.Ink);
        m_TextImg.ShadowDistance = new(0.6f, -1.4f, 0);
        return Kit.Group(m_TextImg);
    }
}
