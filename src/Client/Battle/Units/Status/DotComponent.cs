/*
 * Keeps a unit's running damage over time in two arrays indexed by DotType, one for the lists of
 * applications and one for the effect nodes. add_Dot hits at once and then stores a DotData, whose
 * ticks come back through dotUpdateEvent to Hit. Update runs the lists, drops kinds that have run
 * out and queues the removal when none is left.
 */
namespace Vantorel.Client.Battle.Units.Status;

/// <summary>All the damage over time on a unit. Applications stack and tick apart; each kind shows one effect.</summary>
public sealed class DotComponent(ComponentController unit) : StatusComponent(unit, ComponentType.DotComponent)
{
    readonly List<DotData>?[] dotDic = new List<DotData>?[(int)DotType.Max];
    readonly Node?[] m_KindEffects = new Node?[(int)DotType.Max];

    public void add_Dot(DotType kind, DamageData record, float seconds)
    {
        if (m_KindEffects[(int)kind] == null)
        {
            var point = kind == DotType.Dot_poison ? UnitEffPos.Head : UnitEffPos.Center;
            m_KindEffects[(int)kind] = EffectManager.instance.make_DotDamage(kind, m_Controller, point);
        }
        // This hit comes on top of the ticks: with 3 seconds the unit is hit now and again after
        // 1, 2 and 3 seconds.
        Hit(record);
        (dotDic[(int)kind] ??= []).Add(new(dotUpdateEvent, record, seconds));
    }

    public override void Update()
    {
        if (m_State is CompState.Pause or CompState.End)
            return;

        var running = false;
        for (var kind = 0; kind < dotDic.Length; kind++)
        {
            if (dotDic[kind] is { Count: > 0 } applications)
            {
                DotData.UpdateAll(applications);
                running = true;
            }
            else
            {
                Drop(kind);
            }
        }
        if (!running)
            set_Destroy();
    }

    public override void destroy()
    {
        for (var kind = 0; kind < dotDic.Length; kind++)
            Drop(kind);
    }

    void Drop(int kind)
    {
        // Nulls the slot instead of emptying the list, so a destroy called from within a tick
        // leaves the list that UpdateAll is walking unchanged.
        EngineObject.Destroy(m_KindEffects[kind]);
        (dotDic[kind], m_KindEffects[kind]) = (null, null);
    }

    /// <summary>A tick that falls between two fights is lost.</summary>
    void dotUpdateEvent(DamageData? record)
    {
        if (BattleManager.instance.isBattleState)
            Hit(record);
    }

    void Hit(DamageData? record) => m_Controller.set_Damage(record?.Copy(), poison: true);
}
