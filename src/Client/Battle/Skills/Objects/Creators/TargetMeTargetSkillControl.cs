/*
 * Begin takes a snapshot of the enemies whose target is the caster, and Step launches one object
 * on each that is still present, then releases. Without a caster the list stays empty and Step
 * only releases.
 */
namespace Vantorel.Client.Battle.Skills.Objects.Creators;

/// <summary>Makes a link object on every enemy that is after the caster.</summary>
public sealed class TargetMeTargetSkillControl : BaseSkillControl
{
    List<ComponentController> m_targetTrans = [];

    protected override void Begin()
    {
        if (Caster is { } caster)
            m_targetTrans = UnitManager
                .instance.get_SkillSendTeamList(caster.BattleGroub, caster.IsHero, SkillTarget.EnemyTeam)
                .FindAll(enemy => enemy.get_TargetUnit() == caster);
    }

    protected override void Step()
    {
        foreach (var enemy in m_targetTrans)
            if (enemy.IsPresent())
                Launch(enemy.get_Pos(), enemy.get_transform.Rotation);
        Release();
    }
}
