namespace Vantorel.Client.Battle.Units.Life;

/// <summary>Keeps a fallen unit on its feet as a ghost for a while. It still counts as standing, but cannot move or cast.</summary>
public sealed class UndyingComponet : StatusComponent
{
    float m_nRunTime;

    public UndyingComponet(ComponentController unit, float seconds)
        : base(unit, ComponentType.UndyingComponet)
    {
        (m_nRunTime, m_State) = (seconds, CompState.Run);
        unit.set_ChangeShader(TextData.ShaderUndying);
        unit.set_SkillCondiFail(true);
        if (unit.get_AIState() == AIState.TombStone)
            unit.play_Ani(AniState.IDLE, cancel: true);
    }

    public override void Update()
    {
        if (m_State != CompState.Run || !BattleManager.instance.isBattleState)
            return;
        m_nRunTime -= Time.Delta;
        if (m_nRunTime <= 0)
            setRelease();
    }

    public override void InitRound() => setRelease();

    public override void destroy()
    {
        if (m_State != CompState.End)
            Lift();
    }

    public void setRelease()
    {
        if (m_State == CompState.End)
            return;

        Lift();
        set_Destroy();

        // A passive makes a unit undying from inside its tomb stone state, which cannot be entered a second time.
        if (m_Controller.get_AIState() == AIState.TombStone)
            m_Controller.set_UnitTombStone();
        else
            m_Controller.set_AIState(AIState.TombStone);
    }

    void Lift()
    {
        m_State = CompState.End;
        m_Controller.set_BaseShader();
        m_Controller.set_SkillCondiFail(false);
    }
}
