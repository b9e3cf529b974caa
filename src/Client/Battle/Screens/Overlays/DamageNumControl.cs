namespace Vantorel.Client.Battle.Screens.Overlays;

/// <summary>
/// A pooled number for damage or healing. A fight shows hundreds, so it works out its own motion instead of starting tweens.
/// </summary>
public sealed class DamageNumControl : Behaviour, IFloatingText
{
    const float Scatter = 25;
    const float m_fFontScale = 1.2f;
    const float SwellSeconds = 0.1f;
    const float ShrinkDelay = 0.12f;
    const float m_fPunchTime = 0.3f;
    const float m_fAlphaStartTime = 0.2f;
    const float m_fEndTime = 0.5f;
    const float Lifetime = 0.6f;
    const float CriticalLabelRise = 17;

    static readonly Color OwnSideColor = Color.Bytes(255, 235, 4);

    /// <summary>The health gauges that a new number keeps clear of, gathered afresh for each: numbers come by the hundred, so it is kept.</summary>
    static readonly List<(Vector2 Centre, Vector2 Half)> s_obstacles = [];

    RPGTextMesh m_DamageTextMesh,
        m_CriText;
    Vector3 m_pos,
        restScale;
    Vector2 half;
    EleDmg look;

    /// <summary>Ticks of poison and healing repeat their number, which then needs no new text.</summary>
    (int Amount, EleDmg Look)? written;
    float m_fRunTime,
        unscaledRunTime;

    public void set_DamageNum(Vector3 point, bool critical, int amount, bool ownSide, bool heal, EleDmg element)
    {
        Node.Position = CameraManager.instance.ToInterface(point) + Rng.InsideSphere() * Scatter;
        set_DamageNum(critical, amount, ownSide, heal, element);
    }

    public void set_DamageNum(bool critical, int amount, bool ownSide, bool heal, EleDmg element)
    {
        var color =
            heal ? DefineClass.gHealColor
            : ownSide ? OwnSideColor
            : Color.White;
        look = ownSide || heal ? EleDmg.None : element;
        if (written != (amount, look))
            m_DamageTextMesh.Text = TextData.FormatText(TextData.DamageNumForm[(int)look], amount);
        written = (amount, look);
        m_DamageTextMesh.SetColor(color, critical && !heal ? Theme.Accent : color);
        m_CriText.Node.SetActive(critical);
        m_CriText.FontColorTop = color;

        restScale = (critical ? DefineClass.gCri_Scale : Vector3.One) * (ownSide ? 1 : m_fFontScale);
        half = HalfSize(critical);
        s_obstacles.Clear();
        UnitHpGauge.AddPlaced(s_obstacles);
        var place = FloatingTexts.Place(this, InView(Node.Position, critical), s_obstacles, Ceiling());
        m_pos = new(place.X, place.Y, -EffectManager.instance.orderInLayer);
        m_fRunTime = unscaledRunTime = 0;
        Pose();
    }

    protected override void OnDisable() => FloatingTexts.Forget(this);

    protected override void OnLateUpdate()
    {
        m_fRunTime += Time.Delta;
        unscaledRunTime += Time.UnscaledDelta;
        Pose();
        if (m_fRunTime >= Lifetime)
            Node.SetActive(false);
    }

    void Pose()
    {
        Node.LocalScale = restScale * Pop(unscaledRunTime);
        Node.Position =
            m_pos + DefineClass.gDamageUpPos[(int)look] * Easing.OutCubic(MathX.Clamp01(m_fRunTime / m_fEndTime));

        float faded = Main.Instance.isLowModeOption ? 0 : MathX.InverseLerp(m_fAlphaStartTime, m_fEndTime, m_fRunTime);
        m_DamageTextMesh.Tint = m_CriText.Tint = Color.White.WithAlpha(1 - faded);
        m_DamageTextMesh.OutlineColor = Theme.Ink.WithAlpha(OutlineCopyAlpha(1 - faded, m_DamageTextMesh));
        m_CriText.OutlineColor = Theme.Ink.WithAlpha(OutlineCopyAlpha(1 - faded, m_CriText));
    }

    /// <summary>
    /// The outline is many copies of the text round it, about half of which cover any one point of the rim. Each copy is
    /// made faint enough that together they fade a little behind the number: a pale number half faded over a light road
    /// still has its ink rim, and reads as a number rather than a grey smudge.
    /// </summary>
    internal static float OutlineCopyAlpha(float numberAlpha, int copies)
    {
        float rim = MathF.Sqrt(Math.Clamp(numberAlpha, 0, 1));
        return 1 - MathF.Pow(1 - rim, 2f / copies);
    }

    static float OutlineCopyAlpha(float numberAlpha, RPGTextMesh text) =>
        OutlineCopyAlpha(numberAlpha, 4 << (int)text.OutlineQuality);

    float IFloatingText.Lifetime => Lifetime;

    (Vector2 Centre, Vector2 Half)? IFloatingText.Later(float later) =>
        m_fRunTime + later < Lifetime ? At(m_pos, m_fRunTime, unscaledRunTime, later) : null;

    (Vector2 Centre, Vector2 Half) IFloatingText.FromPlace(Vector3 place, float later) => At(place, 0, 0, later);

    /// <summary>
    /// The highest that a number may show and still, at the top of its rise and at its largest, stay below the battle's
    /// top strip.
    /// </summary>
    float Ceiling() =>
        Display.DesignHeight / 2f
        - InGameTopUI.Reach
        - Theme.Margin / 2
        - MathF.Max(0, DefineClass.gDamageUpPos[(int)look].Y)
        - half.Y * MathF.Max(1, DefineClass.gDamageScale[(int)look]);

    /// <summary>The number's box some seconds on, shown at a place and having run so long.</summary>
    (Vector2 Centre, Vector2 Half) At(Vector3 shownAt, float run, float unscaledRun, float later) =>
        (
            (
                shownAt
                + DefineClass.gDamageUpPos[(int)look] * Easing.OutCubic(MathX.Clamp01((run + later) / m_fEndTime))
            ).XY(),
            half * Pop(unscaledRun + later)
        );

    /// <summary>How much larger than at rest the number is, having run so long unscaled: it pops and shrinks back.</summary>
    float Pop(float unscaledRun)
    {
        float swell =
            Easing.OutBounce(MathX.Clamp01(unscaledRun / SwellSeconds))
            - Easing.OutBounce(MathX.Clamp01((unscaledRun - ShrinkDelay) / m_fPunchTime));
        return MathX.Lerp(1, DefineClass.gDamageScale[(int)look], swell);
    }

    /// <summary>Half the room that the number takes at rest, with its critical label.</summary>
    Vector2 HalfSize(bool critical)
    {
        var text = m_DamageTextMesh.TextSize * restScale.X / 2;
        float label = (CriticalLabelRise + m_CriText.TextSize.Y / 2) * restScale.Y;
        return critical ? text with { Y = MathF.Max(text.Y, label) } : text;
    }

    /// <summary>
    /// The place nearest the wanted one where a number keeps clear of those still showing and of the health gauges: where
    /// blows land together on a crowd, each is moved up above what it would cover, so that every number is read whole.
    /// </summary>
    internal static Vector3 Clear(Vector3 wanted, Vector2 half, IReadOnlyList<(Vector2 Centre, Vector2 Half)> others)
    {
        var place = wanted;
        for (int step = 0; step <= others.Count; step++)
        {
            int covered = -1;
            for (int i = 0; i < others.Count && covered < 0; i++)
                if (
                    MathF.Abs(others[i].Centre.X - place.X) < others[i].Half.X + half.X
                    && MathF.Abs(others[i].Centre.Y - place.Y) < others[i].Half.Y + half.Y
                )
                    covered = i;
            if (covered < 0)
                break;
            place.Y = others[covered].Centre.Y + others[covered].Half.Y + half.Y;
        }
        return place;
    }

    /// <summary>A number by the side of the screen moves in, so that even at its largest it is read whole.</summary>
    Vector3 InView(Vector3 place, bool critical)
    {
        var cameras = CameraManager.instance;
        float left = cameras.GUICameraScreenToWorldPoint(Vector3.Zero).X;
        float right = cameras.GUICameraScreenToWorldPoint(new(Display.Width, 0, 0)).X;
        float widest = MathF.Max(m_DamageTextMesh.TextSize.X, critical ? m_CriText.TextSize.X : 0);
        float half = widest / 2 * restScale.X * MathF.Max(1, DefineClass.gDamageScale[(int)look]) + Theme.Margin;
        return right - left < 2 * half ? place : place with { X = Math.Clamp(place.X, left + half, right - half) };
    }

    [Template(EffectManager.DamageNumPath)]
    Node Layout()
    {
        m_DamageTextMesh = Kit.Label().Sized(22).Outlined();
        // Numbers pass over every kind of ground, bright sand as well as dark grass: a broader rim than a caption's.
        (m_DamageTextMesh.OutLineWidth, m_DamageTextMesh.OutlineQuality) = (
            m_DamageTextMesh.OutLineWidth * 1.5f,
            RPGTextMesh.OUTLINE_QUALITY.high
        );
        m_CriText = Kit.Label(Texts.InGame.Critical).Sized(11).Outlined().At(0, CriticalLabelRise);
        m_DamageTextMesh.FillColorStyle = m_CriText.FillColorStyle = RPGTextMesh.FILL_COLOR_STYLE.gradient;
        m_CriText.FontColorBottom = Theme.OfElement(Element.Fire);
        return Kit.Group(m_DamageTextMesh, m_CriText);
    }
}
