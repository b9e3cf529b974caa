namespace Vantorel.Client.Battle.Screens.Overlays;

/// <summary>
/// A pooled number for damage or healing. A fight shows hundreds, so it works out its own motion instead of starting tweens.
/// </summary>
public sealed class DamageNumControl : Behaviour
{
    const float Scatter = 25;
    const float m_fFontScale = 1.2f;
    const float SwellSeconds = 0.1f;
    const float ShrinkDelay = 0.12f;
    const float m_fPunchTime = 0.3f;
    const float m_fAlphaStartTime = 0.2f;
    const float m_fEndTime = 0.5f;
    const float Lifetime = 0.6f;

    static readonly Color OwnSideColor = Color.Bytes(255, 235, 4);

    RPGTextMesh m_DamageTextMesh,
        m_CriText;
    Vector3 m_pos,
        restScale;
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
        m_pos = InView(Node.Position, critical) with { Z = -EffectManager.instance.orderInLayer };
        m_fRunTime = unscaledRunTime = 0;
        Pose();
    }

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
        float swell =
            Easing.OutBounce(MathX.Clamp01(unscaledRunTime / SwellSeconds))
            - Easing.OutBounce(MathX.Clamp01((unscaledRunTime - ShrinkDelay) / m_fPunchTime));
        Node.LocalScale = restScale * MathX.Lerp(1, DefineClass.gDamageScale[(int)look], swell);
        Node.Position =
            m_pos + DefineClass.gDamageUpPos[(int)look] * Easing.OutCubic(MathX.Clamp01(m_fRunTime / m_fEndTime));

        float faded = Main.Instance.isLowModeOption ? 0 : MathX.InverseLerp(m_fAlphaStartTime, m_fEndTime, m_fRunTime);
        m_DamageTextMesh.Tint = m_CriText.Tint = Color.White.WithAlpha(1 - faded);

        // The outline is many copies on top of each other, which would show through as a dark blot unless it goes first.
        m_DamageTextMesh.OutlineColor = m_CriText.OutlineColor = Theme.Ink.WithAlpha(MathF.Pow(1 - faded, 3));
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
        m_CriText = Kit.Label(Texts.InGame.Critical).Sized(11).Outlined().At(0, 17);
        m_DamageTextMesh.FillColorStyle = m_CriText.FillColorStyle = RPGTextMesh.FILL_COLOR_STYLE.gradient;
        m_CriText.FontColorBottom = Theme.OfElement(Element.Fire);
        return Kit.Group(m_DamageTextMesh, m_CriText);
    }
}
