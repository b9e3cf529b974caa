namespace Vantorel.Client.Battle.Units.Actions;

/// <summary>Shows the effects of a model's entrance. Those not yet due when the entrance ends are dropped.</summary>
public sealed class SpawnComponent : StatusComponent
{
    readonly ReadyEffectCues m_Cues = new();
    float EffectFrameTime;

    public SpawnComponent(ComponentController unit, AddReadyEff effects)
        : base(unit, ComponentType.SpawnComponent)
    {
        m_Cues.Start(effects);
        m_State = CompState.Run;
    }

    public override void Update()
    {
        if (m_State != CompState.Run)
            return;
        if (m_Controller.get_AIState() == AIState.SPAWN)
            m_Cues.ShowDue(m_Controller.m_pObj, EffectFrameTime += Time.Delta);
        else
            set_Destroy();
    }
}
