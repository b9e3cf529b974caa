namespace Vantorel.Client.Battle.Units.Status;

/// <summary>
/// One mark. A death-heal mark heals its owner when the marked unit dies; a skill-damage mark stacks until a hit of
/// one named skill sets it off.
/// </summary>
public sealed class MarkerData
{
    const float UntilDetonated = 999;

    readonly ComponentController makerUnit;
    readonly ComponentController? makerOwner;
    readonly SkillCommandType skillType;
    readonly float markerValue;
    readonly int m_nRunSkillID;
    readonly DamageData? m_damageData;
    readonly int MaxStack;
    readonly float m_fEndTime;
    float m_fRunTime;
    int NowStack;

    public MarkerData(ComponentController unit, ComponentController? owner, UnitSkillData command)
    {
        (makerUnit, makerOwner, skillType) = (unit, owner, command.cmdType);
        if (HealsOnDeath)
        {
            markerValue = command.get_SkillValue(1);
            m_fEndTime = command.timeValue(unit.get_UnitData(StatType.ReduceCCTime));
        }
        else
        {
            (m_fEndTime, m_damageData) = (UntilDetonated, command.damageData);
            (MaxStack, m_nRunSkillID, NowStack) = ((int)command.get_SkillValue(0), (int)command.get_SkillValue(1), 1);
        }
        ShowIcon();
    }

    bool HealsOnDeath => skillType == SkillCommandType.DeathMakerHeal;

    BuffSkillType m_IconType =>
        HealsOnDeath ? BuffSkillType.SkillCommand_DeathHealMark : BuffSkillType.SkillCommand_SkillDmgMark;

    BuffIconUICon? IconBar =>
        makerUnit.m_evtHandle.hpGaugeCon is var gauge && gauge != null ? gauge.m_BuffIconUICon : null;

    /// <summary>Takes a command for the same mark, also when the stack is full.</summary>
    public bool addMarkDamageStack(UnitSkillData command)
    {
        if (command.cmdType != skillType || (int)command.get_SkillValue(1) != m_nRunSkillID)
            return false;

        if (NowStack < MaxStack)
        {
            NowStack++;
            ShowIcon();
        }
        return true;
    }

    /// <summary>Runs one frame; false once the time is up or the owner has fallen.</summary>
    public bool Update()
    {
        m_fRunTime += Time.Delta;
        return m_fRunTime < m_fEndTime && makerOwner != null && makerOwner.check_UnitLive();
    }

    /// <summary>True when the mark was of the kind that heals.</summary>
    public bool runDeathSkil()
    {
        if (!HealsOnDeath || makerOwner == null)
            return false;

        var amount = (int)(makerOwner.get_UnitData(StatType.MaxHp) * markerValue * 0.01f);
        makerOwner.set_Heal(amount, showEffect: true, showNumber: true, makerOwner);
        return true;
    }

    public bool WaitsFor(int skillId) => !HealsOnDeath && makerOwner != null && m_nRunSkillID == skillId;

    public void Detonate()
    {
        var hit = m_damageData?.Copy();
        hit?.AD *= NowStack;
        hit?.AP *= NowStack;
        makerUnit.set_Damage(hit);
    }

    /// <summary>Also for a unit that has just died, or it would be revived with the icon still on.</summary>
    public void Release()
    {
        if (IconBar is var bar && bar != null)
            bar.remove_BuffIcon(m_IconType);
    }

    void ShowIcon()
    {
        if (makerUnit.check_UnitLive() && IconBar is var bar && bar != null)
            bar.make_SkCmdIcon(m_IconType, NowStack);
    }
}
