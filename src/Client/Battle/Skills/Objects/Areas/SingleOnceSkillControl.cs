namespace Vantorel.Client.Battle.Skills.Objects.Areas;

/// <summary>Delivers once by the rows' rules, but only when the caster had a target.</summary>
public sealed class SingleOnceSkillControl : WorldOnceSkillControl
{
    protected override void Begin()
    {
        if (!isSkillView && Target == null)
            Release();
    }
}
