namespace Vantorel.Client.Battle.Skills.Objects.Creators;

/// <summary>Launches a link object the way the caster faces at each listed frame, each from a template of its own.</summary>
public class NNumShotSkillMakeControl : TimedSkillControl
{
    /// <summary>One for each frame; an empty name stands for <see cref="BaseSkillControl.linkEffectName"/>.</summary>
    public string[] m_linkEffectNames = [];

    protected override void Act(int index) => Launch(Node.Position, CasterRotation, NameAt(index));

    protected string? NameAt(int index) =>
        m_linkEffectNames.Length == m_damageTime.Length ? m_linkEffectNames[index] : null;
}
