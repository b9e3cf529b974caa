namespace Vantorel.Client.Heroes.Model;

/// <summary>Drives a unit model that stands outside battle: its poses, its skills as a show, and the aura of its stars.</summary>
public sealed partial class UIUnitAniControl : Behaviour
{
    const float FadeSeconds = 0.2f;
    const float IdleFadeSeconds = 0.3f;
    const float ShortestRest = 5;
    const float LongestRest = 15;
    const int StarAuraEvolution = 7;
    const int BodyAuraEvolution = 8;

    Animator ani;
    string? aniName;

    /// <summary>Seconds until an idle model strikes its victory pose.</summary>
    float m_nEventAniTime;
    Node? m_pStarEff;
    Node? m_pStarBodyEff;
    int m_Effevol;

    /// <summary>The state last played.</summary>
    public AniState aniState { get; private set; }

    bool IsInSkill => aniState is AniState.MainSkill or AniState.AtkSkill1;

    bool IsInOneShot =>
        aniState
            is AniState.SPAWN
                or AniState.HIT
                or AniState.WIN
                or AniState.KnockDown
                or (>= AniState.MainSkill and <= AniState.AtkSkill6);

    public bool isExistAni(string name) => ani.HasClip(name);

    /// <summary>Plays one of the two skills at random, unless one is playing.</summary>
    public void ShowOff()
    {
        if (!IsInSkill)
            set_Animation(Rng.Range(0, 10) < 5 ? AniState.MainSkill : AniState.AtkSkill1, true);
    }

    /// <summary>Plays a state, and with the two skill states their voice, effects and movement.</summary>
    public void set_Animation(AniState state, bool bCancle)
    {
        setEventAniTime();
        play_Animation(state, bCancle);
        if (state is AniState.MainSkill or AniState.AtkSkill1)
            run_skill(state - AniState.MainSkill);
    }

    /// <param name="bCancle">Fades over from what is playing instead of cutting.</param>
    public void play_Animation(AniState state, bool bCancle)
    {
        m_pSkillAtkData = null;
        if (!isExistAni(TextData.Unit_AniName[(int)state]))
            state = state == AniState.Move ? AniState.RUN : AniState.IDLE;

        // One-shots find their own way back to idle.
        var name = TextData.Unit_AniName[(int)state];
        if (state != AniState.IDLE)
            Play(name, bCancle);
        else if (bCancle || aniState is AniState.Move or AniState.RUN)
            ani.CrossFade(name, IdleFadeSeconds);
        (aniName, aniState) = (name, state);
    }

    /// <summary>Plays any clip as a one-shot, without a skill.</summary>
    public void play_Animation(string name, bool bCancle)
    {
        Play(name, bCancle);
        (aniName, aniState, m_pSkillAtkData) = (name, AniState.MainSkill, null);
    }

    public void set_EvolEffect(int nEvol, float nRadius, string? layerName = null)
    {
        if (nEvol == m_Effevol && m_pStarEff != null)
        {
            m_pStarEff.SetActive(true);
            if (m_pStarBodyEff != null)
                m_pStarBodyEff.SetActive(true);
            return;
        }

        DestroyAura();
        var points = Node.Get<UnitEventHandler>();
        if (nEvol < StarAuraEvolution || points == null)
            return;

        m_Effevol = nEvol;
        m_pStarEff = Aura(
            TextData.FormatText(TextData.EvolStarEff_Lobby, nEvol),
            points.groundTrans != null ? points.groundTrans : Node
        );
        if (nEvol >= BodyAuraEvolution)
            m_pStarBodyEff = Aura(TextData.EvolStarBody_Eff, points.centerEffTrans);

        Node? Aura(string name, Node point)
        {
            var effect = EffectManager.instance.addUIOneShotEffect(name, point, Vector3.Zero);
            if (effect == null)
                return null;

            effect.GetOrAdd<ParticleSize>().SetGUISize(nRadius);
            effect.SetLayerRecursively(string.IsNullOrEmpty(layerName) ? Node.Layer : GameLayers.Named(layerName));
            return effect;
        }
    }

    protected override void OnCreate()
    {
        ani = Node.GetInChildren<Animator>(includeInactive: true)!;
        m_pAttakData = Node.GetInChildren<UnitAttackData>(includeInactive: true);
        setEventAniTime();
    }

    protected override void OnEnable() => (aniState, m_pSpaMove) = (AniState.None, null);

    protected override void OnUpdate()
    {
        UpdatePose();
        UpdateSkill();
    }

    protected override void OnDestroy()
    {
        Destroy(target_unit);
        DestroyAura();
    }

    void UpdatePose()
    {
        if (IsInOneShot)
        {
            // Until the fade into the clip has ended, the current state is still the one before.
            if (!ani.Current.IsName(aniName) || !ani.InTransition || ani.Next.IsName(aniName))
                return;

            setEventAniTime();
            play_Animation(AniState.IDLE, false);
            EndMovement();
        }
        else if (
            aniState is AniState.None or AniState.IDLE
            && Main.Instance.MainState <= MainState.Menu
            && !StoryManager.instance.isPlay
            && (m_nEventAniTime -= Time.Delta) <= 0
        )
            set_Animation(AniState.WIN, false);
    }

    void Play(string name, bool fade)
    {
        if (fade)
            ani.CrossFade(name, FadeSeconds);
        else
            ani.Play(name);
    }

    void setEventAniTime() => m_nEventAniTime = Rng.Range(ShortestRest, LongestRest);

    void DestroyAura()
    {
        Destroy(m_pStarEff);
        Destroy(m_pStarBodyEff);
        (m_pStarEff, m_pStarBodyEff) = (null, null);
    }
}
