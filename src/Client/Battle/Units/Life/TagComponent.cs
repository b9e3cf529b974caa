/*
 * Carries a unit along a half-second arc, with the constructor setting the start, animation and AI
 * state, Fly moving the model and set_Destroy settling what follows. A unit coming in gets
 * navigation back on landing, pauses briefly, then joins the fight or the march. A unit going out
 * ends idle and hidden.
 */
namespace Vantorel.Client.Battle.Units.Life;

/// <summary>The arc on which a unit jumps onto the field, or off it.</summary>
public sealed class TagComponent : StatusComponent
{
    const float RunUp = 7;
    const float ArcHeight = 5;
    const float JumpSeconds = 0.5f;
    const float LandingSeconds = 0.3f;

    readonly Vector3 StartPos;
    readonly Vector3 EndPos;
    readonly bool m_bTagIn;
    float m_nProgress;
    float m_nLandingTime;

    public TagComponent(ComponentController unit, Vector3 start, Vector3 landing, bool tagIn)
        : base(unit, ComponentType.TagComponent)
    {
        (StartPos, EndPos, m_bTagIn, m_State) = (unit.get_Pos(), landing, tagIn, CompState.Run);
        if (tagIn)
        {
            var model = unit.m_pObj;
            // Start is put at the landing's height before the turn, so the unit faces level along
            // the ground.
            model.Position = start with { Y = landing.Y };
            unit.set_LookAtTarget(landing);
            // Moves the start 7 units further back from the landing point, along the line of the
            // jump.
            model.Position = StartPos = model.Position - model.Forward * RunUp;
            m_EffectObj = EffectManager.instance.make_AttachTagEffect(unit);
        }
        unit.play_Ani(tagIn ? AniState.JumpIn : AniState.JumpBack);
        unit.set_MoveStop();
        unit.set_NavEnabled(false);
        unit.set_AIState(tagIn ? AIState.TagIn : AIState.TagOut, landing);
        unit.Update_HpGauge();
    }

    public override void InitRound() { }

    public override void Update()
    {
        if (m_State != CompState.Run)
            return;

        // The landing pause is set only when tagging in. For a unit going out it is still 0, so
        // the next frame ends the jump.
        if (m_nProgress < 1)
            Fly();
        else if ((m_nLandingTime -= Time.Delta) <= 0)
            set_Destroy();
    }

    /// <summary>
    /// The jump's outcome is decided here, after the base has ended the component.
    /// </summary>
    public override void set_Destroy()
    {
        base.set_Destroy();
        if (!m_bTagIn)
        {
            m_Controller.set_AIState(AIState.IDLE);
            m_Controller.m_pObj.SetActive(false);
            return;
        }

        var battle = BattleManager.instance;
        battle.EndHeroUnitMainSkillRun(BattleGroub, null);
        if (battle.battleState == BattleState.MoveBattle)
        {
            // When the side is already walking to the next round, the unit joins the walk and its
            // tag-in skill is not run.
            m_Controller.setBattleRoundMove(battle.battleRound);
            return;
        }
        m_Controller.set_AIState(AIState.IDLE);
        m_Controller.run_TagInSkill();
    }

    void Fly()
    {
        m_nProgress += Time.Delta / JumpSeconds;
        if (m_nProgress < 1)
        {
            // The sine is 0 at both ends and 1 in the middle, so the lift is 5 at progress 0.5 and
            // about 3.5 at 0.25.
            var lift = Vector3.UnitY * ArcHeight * MathF.Sin(MathF.PI * m_nProgress);
            m_Controller.m_pObj.Position = Vector3.Lerp(StartPos, EndPos, m_nProgress) + lift;
            return;
        }

        EffectManager.instance.make_TagEffect(EndPos);
        SoundManager.instance.playFxSound(SoundIndex.Fx_Tag_Landing);
        // Progress can overshoot 1 on the last frame, so the model is put exactly on the end
        // point.
        m_Controller.m_pObj.Position = EndPos;
        if (!m_bTagIn)
            return;
        m_Controller.set_NavEnabled(true);
        DestroyEffect();
        m_nLandingTime = LandingSeconds;
    }
}
