namespace Vantorel.Client.Battle.Units.Control;

/// <summary>The unit fights for the other side.</summary>
public sealed class CharmComponent(ComponentController unit, float seconds) : MezComponent(unit, MezType.Charm, seconds)
{
    public override void set_Destroy()
    {
        m_Controller.resetTargetUnit(false);
        base.set_Destroy();
    }

    protected override void Begin()
    {
        m_EffectObj = MakeEffect(SkillCommandType.Traite, UnitEffPos.Head);
        m_Controller.resetTargetUnit(false);
        m_Controller.set_MoveStop();
        m_Controller.CancelAction(restartDelay: true);
    }

    protected override void CountDown()
    {
        if (BattleManager.instance.battleState is BattleState.Battle or BattleState.UIBattle)
            base.CountDown();
        else
            set_Destroy();
    }
}
