namespace Vantorel.Client.Core.Effects;

/// <summary>The life of a skill's effect: its sound, its end, and its pause with the battle.</summary>
public sealed class ParticleControl : Behaviour
{
    /// <summary>Seconds to live; 0 leaves the effect to its owner.</summary>
    public float m_nDestroyTime;
    public ParticleSystem[] m_particle = [];
    public ClipPlayer[] m_ani = [];

    /// <summary>A unit sound, played once after <see cref="m_nFxTime"/> seconds.</summary>
    public string m_nFxName = "";
    public float m_nFxTime;

    /// <summary>The looks that <see cref="ChangeParticle"/> switches between.</summary>
    public Node[] m_particleObj = [];

    bool m_bPause;
    bool soundDue;

    public void Pause(bool pause)
    {
        if (pause == m_bPause)
            return;
        m_bPause = pause;
        foreach (var particles in m_particle.Where(particles => particles != null))
        {
            if (pause)
                particles.Pause();
            else
                particles.Play();
        }
        foreach (var player in m_ani)
            player.Speed = pause ? 0 : 1;
    }

    public bool ChangeParticle()
    {
        if (m_particleObj.Length < 2)
            return false;
        foreach (var look in m_particleObj)
            look.SetActive(!look.IsActiveSelf);
        return true;
    }

    protected override void OnCreate()
    {
        SkillManager.addReadyParticle(this);
        soundDue = m_nFxName != "" && m_nFxTime >= 0;
        if (m_nDestroyTime <= 0)
            m_nDestroyTime = float.PositiveInfinity;
    }

    protected override void OnUpdate()
    {
        if (m_bPause)
            return;
        if (soundDue && (m_nFxTime -= Time.Delta) <= 0)
        {
            soundDue = false;
            SoundManager.instance.Temp_PlayUnitSound(m_nFxName);
        }
        if ((m_nDestroyTime -= Time.Delta) <= 0)
            Destroy(Node);
    }

    protected override void OnDestroy() => SkillManager.removeReadyParticle(this);
}
