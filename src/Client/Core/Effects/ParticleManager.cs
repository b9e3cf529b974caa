namespace Vantorel.Client.Core.Effects;

/// <summary>A list of effects that outlives scenes. The effects of skills are listed by <see cref="SkillManager"/> instead.</summary>
public sealed class ParticleManager : Singleton<ParticleManager>
{
    readonly List<ParticleControl> m_aParticles = [];

    public void addParticle(ParticleControl effect) => m_aParticles.Add(effect);

    public void removeParticle(ParticleControl effect) => m_aParticles.Remove(effect);

    public void removeAll() => m_aParticles.Clear();

    protected override void OnQuit() => removeAll();
}
