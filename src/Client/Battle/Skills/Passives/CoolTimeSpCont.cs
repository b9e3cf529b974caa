/*
 * Runs a passive by period, in one of two ways. Without attack data, isAvailableSkill just reports
 * readiness and leaves the run to its caller. With it, the method launches the object, calls
 * run_Skill itself and returns false, so that the caller does not run the skill a second time.
 */
namespace Vantorel.Client.Battle.Skills.Passives;

/// <summary>At a fixed period. When the model has a skill object for it, the control launches that itself.</summary>
public class CoolTimeSpCont : SpSkillTypeControl
{
    readonly AttackData? m_pSkillAttacData;
    readonly bool m_bRoundStartRun;

    public CoolTimeSpCont(SkillTableData row, ComponentController unit, int level)
        : base(row, unit, level)
    {
        m_pSkillAttacData = unit.m_pUnitAtkData != null ? unit.m_pUnitAtkData.getSkillData(row.idx) : null;
        m_bRoundStartRun = row.get_SkillValue(2, 0) > 0;
        skillDelay = TriggerValue;
        // Must come last, since it reads both m_bRoundStartRun and skillDelay.
        initRound_Skill();
    }

    public override bool timeCheckSkill => true;

    public sealed override void initRound_Skill() => SkillDelayTime = m_bRoundStartRun ? 0 : skillDelay;

    public override bool isAvailableSkill()
    {
        if (!IsReady || m_pSkillAttacData == null)
            return IsReady;
        Launch(m_pSkillAttacData);
        run_Skill();
        return false;
    }

    void Launch(AttackData attack)
    {
        var use = UnitSkillCmdData.ForPassive(m_pCon, skillID, skillLv);
        // Without a target no object is made, but the ready effect still shows and the run still
        // counts.
        if (use.m_target != null)
        {
            var position =
                attack.atk_spawnPosType == PosType.MyPos ? attack.PointOn(m_pCon).Position : use.m_target.get_Pos();
            SkillManager.instance.makeLinkSkill(attack.attackEffectName, position, use, Quaternion.Identity);
        }
        EffectManager.instance.makeUnitReadyEffect(
            m_pCon.get_transform,
            ReadyEffectType.StaticObj,
            attack.readyEffectName,
            m_pCon.get_transform
        );
    }
}

/// <summary>At a fixed period while its hero waits on the bench.</summary>
public sealed class SubPartySpCont : CoolTimeSpCont
{
    public SubPartySpCont(SkillTableData row, ComponentController unit, int level)
        : base(row, unit, level)
    {
        // The base constructor has already set SkillDelayTime from TriggerValue, so it is set
        // again from the new period. Outside a UI battle this also replaces a round-start delay of
        // 0.
        skillDelay = row.CoolTimeOrPeriod(level);
        if (!BattleManager.instance.isUIBattle)
            SkillDelayTime = skillDelay;
    }
}
