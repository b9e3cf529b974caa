namespace Vantorel.Client.Core.Effects;

/// <summary>Tints an effect, as a rule with an element's or a grade's colour.</summary>
public sealed class ParticleColorControl : Behaviour
{
    List<ParticleSystem>? parSys;

    public void SetColor(Color color)
    {
        foreach (var particles in parSys ??= Node.GetAllInChildren<ParticleSystem>())
        {
            particles.StartColor = color;
            particles.Restart(withChildren: false);
        }
    }
}

/// <summary>Plays particles again at a fixed interval.</summary>
public sealed class ParticleLoopControl : Behaviour
{
    public ParticleSystem[] particls = [];
    public float m_nLoopTime;

    float m_nRunTime;

    protected override void OnUpdate()
    {
        if ((m_nRunTime += Time.Delta) < m_nLoopTime)
            return;
        m_nRunTime = 0;
        foreach (var particles in particls)
            particles.Play();
    }
}

/// <summary>Sizes an effect to its unit. Every call multiplies the size that the last one left.</summary>
public sealed class ParticleSize : Behaviour
{
    List<ParticleSystem>? parSys;

    public void SetSize(float factor) => SetGUISize(Math.Clamp(factor, 0.5f, 2));

    public void SetGUISize(float factor)
    {
        foreach (var particles in parSys ??= Node.GetAllInChildren<ParticleSystem>())
            Resize(particles, factor);
    }

    internal static void Resize(ParticleSystem particles, float factor)
    {
        particles.StartSize *= factor;
        particles.StartSpeed *= factor;
    }
}

/// <summary>Sizes the star effects on a unit's picture to its scale, once. Low graphics drop them instead.</summary>
public sealed class ParticleSizeFromUnit : Behaviour
{
    public Node? unitTrans;
    public Node[] GUIParticle = [];

    /// <summary>The scale that the effects were made for.</summary>
    public float baseScale = 8;

    bool m_bChange;

    public void set_ParticleChange()
    {
        if (m_bChange)
            return;
        m_bChange = true;
        var scale = (unitTrans != null ? unitTrans : Node).WorldScale;
        var factor = Math.Min(scale.X, scale.Y) / baseScale;
        if (factor == 1)
            return;
        foreach (var particles in GUIParticle.SelectMany(effect => effect.GetAllInChildren<ParticleSystem>()))
        {
            ParticleSize.Resize(particles, factor);
            particles.Play(withChildren: false);
        }
    }

    protected override void OnCreate()
    {
        if (Main.Instance != null && Main.Instance.isLowModeOption)
        {
            foreach (var effect in GUIParticle)
                Destroy(effect);
            GUIParticle = [];
        }
        else
            set_ParticleChange();
    }
}
