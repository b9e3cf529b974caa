namespace Vantorel.Client.Battle.Skills.Passives;

/// <summary>On a dodge.</summary>
public sealed class DodgeSpCont(SkillTableData row, ComponentController unit, int level)
    : SpSkillTypeControl(row, unit, level);

/// <summary>On a critical hit received, which it cancels.</summary>
public sealed class CriDmgSpCont(SkillTableData row, ComponentController unit, int level)
    : SpSkillTypeControl(row, unit, level);

/// <summary>By chance, on a hit received.</summary>
public sealed class HitPerSpCont(SkillTableData row, ComponentController unit, int level)
    : SpSkillTypeControl(row, unit, level)
{
    public override bool isAvailableSkill() => IsReadyWithChance(TriggerValue);
}

/// <summary>While the last hit received was of the row's kind: 1 with a magic part, 0 without.</summary>
public sealed class AtkDmgTypeCont(SkillTableData row, ComponentController unit, int level)
    : SpSkillTypeControl(row, unit, level)
{
    bool m_bUse;

    public override bool timeCheckSkill => true;

    public override bool checkSkillRunSkill(int value) => m_bUse = value == pSkillTable.mainRefVal;

    public override bool isAvailableSkill() => IsReady && m_bUse;

    public override void initRound_Skill()
    {
        base.initRound_Skill();
        m_bUse = false;
    }
}

/// <summary>On a lethal hit, which the unit survives.</summary>
public sealed class DeathDmgSpCont(SkillTableData row, ComponentController unit, int level)
    : SpSkillTypeControl(row, unit, level)
{
    // A shield needs until the unit's next update to stand; lethal hits meanwhile are survived as well.
    long _coveredUntilFrame = -1;

    public override bool isAvailableSkill() => IsReady || Time.FrameCount <= _coveredUntilFrame;

    public override void run_Skill()
    {
        base.run_Skill();
        if (pSkillTable.cmdMainType == SkillCommandMainType.Shield)
            _coveredUntilFrame = Time.FrameCount + 1;
    }
}

/// <summary>On the unit's first death in a battle.</summary>
public sealed class DeathRevivalSpCont(SkillTableData row, ComponentController unit, int level)
    : SpSkillTypeControl(row, unit, level)
{
    bool m_bUse;

    public override bool isAvailableSkill() => !m_bUse && (m_bUse = true);
}

/// <summary>On crowd control received. It cleanses, buffs or heals the unit by itself; its cooldown carries over between rounds.</summary>
public sealed class PainMeSpCont(SkillTableData row, ComponentController unit, int level)
    : SpSkillTypeControl(row, unit, level)
{
    public override void initRound_Skill() { }

    public override void run_Skill()
    {
        base.run_Skill();
        switch (pSkillTable.cmdType)
        {
            case SkillCommandType.Clean when !BattleManager.instance.isUIBattle:
                var cleanse = OwnCommand(skillLv);
                m_pCon.set_CleanUnit();
                m_pCon.set_Heal(cleanse.get_Damage(m_pCon), true, true, m_pCon);
                break;
            case SkillCommandType.CCClean:
                ShowEffect();
                break;
            case SkillCommandType.CCClean_BuffReduceDmg:
                ShowEffect();
                AddBuff(BuffSkillType.Buff_ReduceDmg);
                break;
            case SkillCommandType.CCClean_BuffAtkUp:
                ShowEffect();
                if ((pSkillTable.damageType & (SkillDamageType.ADPer | SkillDamageType.ADFixed)) != 0)
                    AddBuff(BuffSkillType.Buff_AdUp);
                if ((pSkillTable.damageType & (SkillDamageType.APPer | SkillDamageType.APFixed)) != 0)
                    AddBuff(BuffSkillType.Buff_ApUp);
                break;
            case SkillCommandType.Dot_Heal:
                m_pCon.add_DotHeal(OwnCommand(0));
                break;
        }
    }

    UnitSkillData OwnCommand(int commandLevel)
    {
        var command = new UnitSkillData(skillID, commandLevel);
        command.initDamage(m_pCon, m_pCon.get_SubDamageData(), false, false, null, 1);
        return command;
    }

    void ShowEffect() => EffectManager.instance.make_SkCmdEffect(pSkillTable.cmdType, m_pCon);

    void AddBuff(BuffSkillType kind) =>
        m_pCon.add_Buff(
            kind,
            BuffType.Buff,
            BuffStatType.Per,
            pSkillTable.get_SkillValue(1, skillLv),
            pSkillTable.get_SkillValue(0, skillLv)
        );
}

/// <summary>By chance, against a command that lengthens or steals cooldown.</summary>
public sealed class ECoolTimeUpCont(SkillTableData row, ComponentController unit, int level)
    : SpSkillTypeControl(row, unit, level)
{
    public override bool isAvailableSkill() =>
        IsReadyWithChance(
            pSkillTable.mainType == SkillMainType.SP_ECoolTimeUp ? pSkillTable.get_SkillValue(1, skillLv) : TriggerValue
        );
}

/// <summary>When an enemy dodges.</summary>
public sealed class EDodgeSpCont(SkillTableData row, ComponentController unit, int level)
    : SpSkillTypeControl(row, unit, level);
