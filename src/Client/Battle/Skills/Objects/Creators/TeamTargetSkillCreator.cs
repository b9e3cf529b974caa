namespace Vantorel.Client.Battle.Skills.Objects.Creators;

/// <summary>Makes link objects on the units of a side, or on those of them that meet the row's condition.</summary>
public sealed class TeamTargetSkillCreator : RoundRobinSkillControl
{
    /// <summary>As many objects as there are units.</summary>
    public bool isAllOnce;

    /// <summary>All at the start.</summary>
    public bool isFlush;

    /// <summary>A unit may get several.</summary>
    public bool isOverLap;

    protected override void Begin()
    {
        if (Use == null || FirstCommand == null)
            return;
        Rhythm = new(m_nDelayTime * m_nAniSpeed);
        targetUnitList = Candidates(Use, FirstCommand);
        if (targetUnitList.Count == 0)
        {
            Release();
            return;
        }

        if (isAllOnce || (!isOverLap && targetUnitList.Count < MaxShotCount))
            MaxShotCount = targetUnitList.Count;
        if (!isFlush)
            return;
        for (int i = 0; i < MaxShotCount && i < targetUnitList.Count; i++)
            if (Qualifies(targetUnitList[i]))
                Launch(targetUnitList[i].get_Pos(), Quaternion.Identity);
        nShotCount = MaxShotCount;
    }

    protected override Vector3 ViewPoint() => new(Rng.Range(-2f, 2f), 0.1f, Rng.Range(-3f, 3f));

    static List<ComponentController> Candidates(UnitSkillCmdData use, UnitSkillData command)
    {
        if (command.target <= SkillTarget.All)
            return use.UnitsFor(command.target);

        var side = use.SideFor(command.target);
        if (
            UnitManager.instance.get_SkillTypeTeamCondiUnitList(use.BattleGroub, side, command.targetCondi) is
            { Count: > 0 } meeting
        )
            return meeting;
        return
            UnitManager.instance.get_SkillTypeCondiUnit(use.BattleGroub, side, SkillTargetCondi.ADHigh) is { } strongest
            ? [strongest]
            : [];
    }
}
