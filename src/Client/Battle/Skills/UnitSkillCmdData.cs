namespace Vantorel.Client.Battle.Skills;

/// <summary>One use of a skill, shared by every object that carries it and every unit that it reaches.</summary>
public sealed class UnitSkillCmdData
{
    /// <summary>Skills from this id on belong to the battle itself.</summary>
    public const int FirstSystemSkillId = 100000;

    const float DistanceWithoutTarget = 3;

    /// <summary>The use of a unit. It keeps the list it is given and prepares those commands anew.</summary>
    public UnitSkillCmdData(
        ComponentController user,
        List<UnitSkillData> commands,
        AttackData? attack,
        bool normalAttack,
        bool blind,
        int attackCount
    )
    {
        (m_pCon, unitSkillDataList, m_bNormalAttack, m_bBlind, m_nAtkCnt) = (
            user,
            commands,
            normalAttack,
            blind,
            attackCount
        );
        if (attack != null)
            (m_PosType, m_Pos) = (attack.atk_spawnPosType, checkSkillPos(user, attack));
        subDamageData = user.get_SubDamageData();
        foreach (var command in commands)
            command.initDamage(
                user,
                subDamageData,
                blind,
                normalAttack,
                attack != null ? attack.damageEffect : null,
                attack != null ? attack.HitCount : 1
            );
    }

    /// <summary>A use by the battle itself, which cannot miss. It stays empty for any other skill.</summary>
    public UnitSkillCmdData(int skillId, List<UnitSkillData> commands)
    {
        subDamageData = new(0, 0, 0, 99999, 99, 0, 0, 0);
        if (skillId < FirstSystemSkillId)
            return;
        (m_bAvoidSkip, m_bHeroSkill, unitSkillDataList, m_nAtkCnt) = (true, true, commands, 1);
        foreach (var command in commands)
            command.initSystemDamage(subDamageData);
    }

    /// <summary>Whether the use acts for the hero side; a charmed unit's act for the other one.</summary>
    public bool m_bHeroSkill { get; set; }
    public ComponentController? m_pCon { get; }
    public ComponentController? m_target { get; set; }
    public bool m_bBlind { get; }
    public bool m_bNormalAttack { get; }
    public bool m_bAvoidSkip { get; }

    /// <summary>Which hit of a multi-hit blow this is.</summary>
    public int m_nAtkCnt { get; }

    /// <summary>Where knock-backs, grabs, copies and summons act from.</summary>
    public Vector3 m_Pos { get; set; }
    public PosType m_PosType { get; }
    public List<UnitSkillData> unitSkillDataList { get; } = [];

    /// <summary>The user's hit modifiers at the moment of use.</summary>
    public SubDamageData subDamageData { get; }

    /// <summary>The roll from 0 to 99 that avoidance and resistance share.</summary>
    public int randVal { get; set; }

    /// <summary>How often a chain shot has bounced so far.</summary>
    public int boundCount { get; set; }

    public int BattleGroub => m_pCon?.BattleGroub ?? 0;

    /// <summary>The use of a passive: one new command, aimed by its row, for the unit's own side even when it is charmed.</summary>
    public static UnitSkillCmdData ForPassive(ComponentController user, int skillId, int level)
    {
        var command = new UnitSkillData(skillId, level);
        return new(user, [command], null, false, false, 0)
        {
            m_bHeroSkill = user.IsHero,
            m_target = user.get_skillTarget(command.tableData),
        };
    }

    /// <summary>How many units a chain shot may hit.</summary>
    public int get_BoundCount() =>
        (int)(
            unitSkillDataList
                .Find(command => command.cmdType is SkillCommandType.Chain_Damage or SkillCommandType.Chain_Heal)
                ?.get_SkillValue(0)
            ?? 0
        );

    public TeamType SideFor(SkillTarget target) => UnitManager.instance.get_SkillSendTeamType(m_bHeroSkill, target);

    /// <summary>The registry's live list of the side.</summary>
    public List<ComponentController> UnitsFor(SkillTarget target) =>
        UnitManager.instance.get_SkillSendTeamList(BattleGroub, m_bHeroSkill, target);

    /// <summary>Applies one command to the unit before returning.</summary>
    public void Deliver(int index, ComponentController? unit)
    {
        if (unit.IsPresent())
            unit.m_evtHandle.addSkillEvent(this, index);
    }

    public void DeliverToSide(int index, SkillTarget target)
    {
        // A hit may summon, kill or tag in units, which changes the side's list.
        foreach (var unit in UnitsFor(target).ToArray())
            Deliver(index, unit);
    }

    static Vector3 checkSkillPos(ComponentController user, AttackData attack)
    {
        var target = user.get_TargetUnit();
        if (attack.AimsAtTarget && target != null)
            return attack.PointAt(target);
        if (!attack.AimsAtTarget && attack.atk_spwanPos != null)
            return attack.atk_spwanPos.Position;
        return target == null ? user.get_Pos() + user.get_transform.Forward * DistanceWithoutTarget : Vector3.Zero;
    }
}
