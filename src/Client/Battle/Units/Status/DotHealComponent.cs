/*
 * Heals a unit second by second from one list of DotData, whose entries share one effect. Unlike
 * DotComponent it gives nothing on application, so 3 seconds make three heals. An empty list is
 * what ends it: updateDispell clears it at once, and the next unpaused Update queues the removal.
 */
namespace Vantorel.Client.Battle.Units.Status;

/// <summary>All the healing over time on a unit. It outlasts a round start, but not a dispel.</summary>
public sealed class DotHealComponent(ComponentController unit) : StatusComponent(unit, ComponentType.DotHealComponent)
{
    const float FadeSeconds = 1;

    readonly List<DotData> dotList = [];

    public void add_DotHeal(DamageData? record, float seconds)
    {
        dotList.Add(new(dotUpdateEvent, record, seconds));
        if (m_EffectObj == null)
            m_EffectObj = MakeEffect(SkillCommandType.Dot_Heal, UnitEffPos.Center);
    }

    public void updateDispell() => destroy();

    public override void InitRound() { }

    public override void Update()
    {
        if (m_State == CompState.Pause)
            return;
        DotData.UpdateAll(dotList);
        if (dotList.Count == 0)
            set_Destroy();
    }

    public override void destroy()
    {
        dotList.Clear();
        EngineObject.Destroy(m_EffectObj, FadeSeconds);
        m_EffectObj = null;
    }

    void dotUpdateEvent(DamageData? record)
    {
        if (record == null)
            return;

        // A TargetHpPer record holds a percentage of the healed unit's maximum: 5 of 2050 HP gives
        // 102.5, cut to 102. Other records hold the amount itself.
        var amount =
            record.damageType == DamageData.DamageType.TargetHpPer
                ? (int)(m_Controller.get_UnitData(StatType.MaxHp) * record.Total * 0.01f)
                : record.Total;
        m_Controller.set_Heal(amount, showEffect: false, showNumber: true, record.attaker);
    }
}
