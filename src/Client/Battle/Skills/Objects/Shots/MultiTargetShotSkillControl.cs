/*
 * Begin supplies the enemy list and a Rhythm with one interval already waited, so the first Step
 * launches at once. The inherited Step then walks the list, passing over units that Qualifies
 * rejects.
 */
namespace Vantorel.Client.Battle.Skills.Objects.Shots;

/// <summary>Launches link objects on the enemies, one after another.</summary>
public sealed class MultiTargetShotSkillControl : RoundRobinSkillControl
{
    protected override void Begin()
    {
        if (Use == null)
            return;
        targetUnitList = Use.UnitsFor(SkillTarget.EnemyTeam);
        Rhythm = new(m_nDelayTime);
    }

    protected override bool Qualifies(ComponentController unit) =>
        base.Qualifies(unit) && unit.get_AIState() != AIState.SPAWNCheck;

    protected override Vector3 ViewPoint() => new(Rng.Range(-20f, 20f), 0.1f, Rng.Range(-10f, 60f));
}
