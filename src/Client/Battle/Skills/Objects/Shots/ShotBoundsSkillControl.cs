/*
 * Flies from unit to unit, with m_target as the current goal. Begin chooses the first goal and the
 * hit limit; Step flies, delivers on arrival and asks setNextTarget for another. The chain ends
 * when the limit is met, when no next unit is found or when the goal is no longer present.
 */
namespace Vantorel.Client.Battle.Skills.Objects.Shots;

/// <summary>A chain shot: it hits a unit and bounces on to the nearest next one.</summary>
public sealed class ShotBoundsSkillControl() : ProjectileSkillControl(speed: 90, hitLength: 4)
{
    const int ViewBounces = 3;
    const float ViewTime = 3;
    const float MaxBounceDistance = 999;

    /// <summary>The speed after the first hit.</summary>
    public float m_nBoundsSpd = 70;

    /// <summary>
    /// Holds the units aimed at so far, the current one included, so that get_NearTargetUnit can
    /// tell fresh units from used ones.
    /// </summary>
    readonly List<ComponentController> m_targetList = [];
    List<ComponentController> targetUnitList = [];
    ComponentController? m_target;
    int nBoundsCount;
    int MaxBoundsCount = ViewBounces;

    protected override float ReleaseDelay => 0.1f;

    public override void UISkillView(int skillId)
    {
        base.UISkillView(skillId);
        if (SkillRows.Find(skillId)?.target != SkillTarget.MyTeam)
            return;
        targetUnitList = UnitManager.instance.get_SkillSendTeamList(0, true, SkillTarget.MyTeam);
        if (targetUnitList is [.., var last])
            setTarget(last);
    }

    protected override void Begin()
    {
        if (Use == null || FirstCommand is not { } command)
            return;
        MaxBoundsCount = Use.get_BoundCount();
        targetUnitList = Use.UnitsFor(command.target);

        bool picks =
            command.targetCondi
            is (>= SkillTargetCondi.HpLow and <= SkillTargetCondi.ApHigh)
                or SkillTargetCondi.Random
                or SkillTargetCondi.NowHpLow
                or SkillTargetCondi.BPHigh
                or SkillTargetCondi.BPLow;
        var picked = picks
            ? UnitManager.instance.get_SkillTypeCondiUnit(
                Use.BattleGroub,
                Use.SideFor(command.target),
                command.targetCondi
            )
            : null;
        // A condition that finds no unit falls back to the caster for own-team commands and to
        // Target for the others.
        setTarget(picked ?? (command.target is SkillTarget.MyTeam or SkillTarget.MyTeamCondiAll ? Caster : Target));
    }

    protected override void Step()
    {
        Fly(nBoundsCount == 0 ? m_nShotSpd : m_nBoundsSpd);
        if (!m_target.IsPresent())
        {
            // A goal that was set and has gone ends the shot at once; a shot that never had one
            // flies straight on until ViewTime.
            if (m_target != null || m_nRunTime > ViewTime)
                Release();
            return;
        }

        var center = m_target.get_UnitCenterPos();
        if (!Reached(center))
        {
            Node.LookAt(center);
            return;
        }
        // Reached tests the whole stretch flown, so a long frame can leave the shot well past the
        // unit: 0.1 seconds at speed 90 is 9 units. Moving it back makes the next bounce start
        // from the unit.
        if (Vector3.Distance(Node.Position, center) > m_nHitLength)
            Node.Position = center;
        sendSkillEventUnit(m_target);
        setNextTarget(m_target);
    }

    void setTarget(ComponentController? unit)
    {
        m_target = unit;
        if (unit == null)
        {
            Release();
            return;
        }
        m_targetList.Add(unit);
        Node.LookAt(unit.get_UnitCenterPos());
    }

    void setNextTarget(ComponentController hit)
    {
        // The count is of hits, the first included: a limit of 3 delivers three times and bounces
        // twice.
        if (++nBoundsCount >= MaxBoundsCount)
        {
            Release();
            return;
        }
        Use?.boundCount = nBoundsCount;
        setTarget(get_NearTargetUnit(hit));
    }

    // A unit hit before may be chosen again, but it never keeps a fresh one further down the list from being chosen.
    ComponentController? get_NearTargetUnit(ComponentController hit)
    {
        ComponentController? next = null;
        float best = MaxBounceDistance;
        foreach (var unit in targetUnitList)
        {
            float distance = Vector3.Distance(hit.get_Pos(), unit.get_Pos());
            if (unit == hit || !unit.check_UnitLive() || !unit.tagetCheckOn() || distance >= best)
                continue;
            next = unit;
            // Only fresh units lower the limit. A used unit at 5 listed before a fresh one at 8
            // gives way to it; listed after it, the used one is taken, as 5 is below 8.
            if (!m_targetList.Contains(unit))
                best = distance;
        }
        return next;
    }
}
