namespace Vantorel.Client.Battle.Skills.Objects.Areas;

/// <summary>An object that delivers in pulses during its check window. As a totem or zone it lasts as long as the skill says.</summary>
public abstract class LoopSkillControl : BaseSkillControl
{
    const float ViewTime = 3;

    /// <summary>Seconds between pulses.</summary>
    public float m_nCheckLoopTime = 1;

    /// <summary>The object ends with its caster.</summary>
    public bool m_bCheckOwner;

    /// <summary>Seconds to the next pulse.</summary>
    protected float m_nLoopTime;

    protected bool OwnerIsGone => m_bCheckOwner && !isSkillView && !Caster.IsLiving();

    /// <summary>The first command's duration when any command is a totem or zone, else null.</summary>
    protected float? TotemTime =>
        Has(SkillCommandType.Damage_Zone)
        || Has(SkillCommandType.Totem_Heal)
        || Has(SkillCommandType.Totem_debuff)
        || Has(SkillCommandType.Totem_Clean)
            ? FirstCommand?.timeValue()
            : null;

    protected override void Begin()
    {
        if (!Has(SkillCommandType.Totem_Clean) || FirstCommand is not { } first)
            return;
        m_bCheckOwner = true;
        m_nCheckLoopTime = first.tableData.get_coolTime(first.skillLv);
    }

    protected void LastFor(float seconds) => m_nCheckEndTime = m_nEffRunTime = m_nCheckStartTime + seconds;

    protected void UseViewTimes()
    {
        m_nCheckStartTime = 0;
        LastFor(ViewTime);
    }

    bool Has(SkillCommandType type) => Use != null && Use.unitSkillDataList.Exists(command => command.cmdType == type);
}
