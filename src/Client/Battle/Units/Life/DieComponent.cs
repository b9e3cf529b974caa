/*
 * Plays a death in steps driven by Update: StartSlide fixes the path, UpdateFall moves the model
 * and waits for the animation, UpdateDissolve fades it, and Finish moves the unit to TombStone.
 * playTime is shared by the fall and the dissolve, so StartDissolve sets it anew. Units without a
 * nav agent, or with a death skill to run, skip the dissolve.
 */
namespace Vantorel.Client.Battle.Units.Life;

/// <summary>Slides a killed unit back from the blow, waits out its death animation, dissolves it and asks for its tomb stone.</summary>
public sealed class DieComponent : StatusComponent
{
    enum State
    {
        Init,
        Downing,
        DissolveEffect,
    }

    const float m_knockBackLen = 1;
    const float totalTime = 0.3f;
    const float LongestFallSeconds = 2;
    const float DissolveSeconds = 1;

    readonly Vector3 m_vKnockBackDir;
    State m_dieState;
    Vector3 startPos;
    Vector3 targetPos;
    float playTime;
    Material? m_Dissolve;

    public DieComponent(ComponentController unit, Vector3 blowFrom)
        : base(unit, ComponentType.DieKnockBackComponent)
    {
        // Points from the blow towards the unit, which is the way it gets pushed.
        m_vKnockBackDir = (unit.get_Pos() - blowFrom).Flat();
        m_State = CompState.Run;
    }

    /// <summary>
    /// A round start does not cut the fall short.
    /// </summary>
    public override void InitRound() { }

    /// <summary>
    /// Covers a removal in mid-dissolve, when Finish has not taken the material off.
    /// </summary>
    public override void destroy() => m_Controller.TakeOff(m_Dissolve);

    public override void Update()
    {
        if (m_State != CompState.Run)
            return;

        // A model that cannot walk does not fall or dissolve either.
        if (m_Controller.get_NavMeshAgent() == null)
            Finish();
        else if (m_dieState == State.Init)
            StartSlide();
        else if (m_dieState == State.Downing)
            UpdateFall();
        else
            UpdateDissolve();
    }

    void StartSlide()
    {
        var model = m_Controller.m_pObj;
        startPos = targetPos = model.Position;
        if (!m_Controller.get_UnitTable().isTower)
        {
            // The model is turned to face the blow, so one unit against its forward direction is
            // backwards, away from the blow. A tower skips this and keeps equal start and target,
            // so it stays put.
            model.LookAlong(-m_vKnockBackDir);
            targetPos -= model.Forward * m_knockBackLen;
        }
        m_dieState = State.Downing;
    }

    void UpdateFall()
    {
        playTime += Time.Delta;
        if (playTime < totalTime)
        {
            // After 0.15 of the 0.3 seconds the model is halfway along.
            m_Controller.SlideTo(MathX.Lerp(startPos, targetPos, playTime / totalTime));
            return;
        }
        // The time is counted from the start of the slide, so an animation that has not ended
        // after 2 seconds no longer holds the unit up.
        if (!m_Controller.isEndAni() && playTime <= LongestFallSeconds)
            return;

        if (m_Controller.isAvailable_DeathSkill())
            Finish();
        else
            StartDissolve();
    }

    void StartDissolve()
    {
        m_dieState = State.DissolveEffect;
        // Without a material of its own the unit starts at 0.5, so the dissolve takes half a
        // second instead of one.
        playTime = m_Controller.OwnMaterial == null ? DissolveSeconds / 2 : 0;
        m_Dissolve = EffectManager.instance.getDieShaderObject()?.Clone();
        m_Dissolve?.Texture = m_Controller.OwnMaterial?.Texture;
        var element = m_Controller.get_UnitTable().elementType;
        // Element.All is mapped to None before it is used as an index into the colours.
        m_Dissolve?.EdgeColor = DefineClass.ElementColor[(int)(element == Element.All ? Element.None : element)];
        m_Controller.PutOn(m_Dissolve);
        m_Controller.play_Ani(AniState.DESTROY);
    }

    void UpdateDissolve()
    {
        playTime += Time.Delta;
        m_Dissolve?.Level = playTime;
        if (playTime > DissolveSeconds)
            Finish();
    }

    void Finish()
    {
        m_Controller.TakeOff(m_Dissolve);
        set_Destroy();
        m_Controller.set_AIState(AIState.TombStone);
    }
}
