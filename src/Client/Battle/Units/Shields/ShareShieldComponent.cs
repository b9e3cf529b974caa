/*
 * Moves part of a hit from its unit to the linked caster or to the rest of the team. The
 * constructor passes 0 seconds, so update_Shild must supply the command, caster, time and share
 * before Begin picks the effect by command.
 */
namespace Vantorel.Client.Battle.Units.Shields;

/// <summary>Spreads a part of every hit over the unit's team, or passes it down a link that lasts as long as its caster.</summary>
public sealed class ShareShieldComponent(ComponentController unit)
    : TimedStatus(unit, ComponentType.ShareShieldComponent, 0)
{
    SkillCommandType m_cmdType;
    ComponentController? m_shareCon;
    float m_fSharePer;

    bool IsLink => m_cmdType == SkillCommandType.Share_Damege_LinkShild;

    bool isLinkShareOn => m_shareCon != null && m_shareCon.check_UnitLive();

    public void update_Shild(ComponentController? caster, UnitSkillData command) =>
        (m_cmdType, m_shareCon, m_fEndTime, m_fSharePer) = (
            command.cmdType,
            caster,
            command.timeValue(0),
            command.get_SkillValue(1)
        );

    public void shareDamageData(DamageData hit)
    {
        var units = UnitManager.instance;
        if (IsLink)
        {
            if (!isLinkShareOn)
                return;
            var (ad, ap) = hit.TakeShare(m_fSharePer);
            units.set_ShareDamage(m_Controller, m_shareCon!, hit, ad, ap);
        }
        else if (units.get_TeamMainLiveUnitNum(BattleGroub, m_Controller.m_TeamType, true) - 1 is > 0 and var others)
        {
            // With 4 live members there are 3 others, so a share of 90 becomes 30 each. A lone
            // unit never gets here and keeps the whole hit.
            var (ad, ap) = hit.TakeShare(m_fSharePer);
            units.set_ShareDamage(m_Controller, hit, ad / others, ap / others);
        }
    }

    protected override void Begin() => m_EffectObj = MakeEffect(m_cmdType, UnitEffPos.Bot);

    protected override void CountDown()
    {
        // While the caster lives the base countdown is skipped and the end time held at 0, so the
        // link runs out at the first countdown after the caster falls.
        if (IsLink && isLinkShareOn)
            m_fEndTime = 0;
        else
            base.CountDown();
    }
}
