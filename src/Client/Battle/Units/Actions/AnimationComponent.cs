using static Vantorel.Protocol.Units.AniState;

namespace Vantorel.Client.Battle.Units.Actions;

/// <summary>
/// Drives the model's animator: returns one-shots to idle, chains the normal blows and times looping skills. The AI
/// learns that an action is over from <see cref="get_AniState"/> moving on.
/// </summary>
public sealed class AnimationComponent(ComponentController unit) : ComponentBase(unit, ComponentType.AniComponent)
{
    const float FadeToIdleSeconds = 0.3f;
    const float FadeSeconds = 0.2f;
    const float EndedShare = 0.95f;

    /// <summary>
    /// Indexed by the state's number, so End must stay the highest state that is looked up here.
    /// </summary>
    readonly float[] m_AniPlaySpeedDic = [.. Enumerable.Repeat(1f, (int)End + 1)];
    Animator ani = null!;
    AniState m_AniState;
    /// <summary>
    /// The state at the end of the last Update. While it differs from the present one, the animator
    /// may not have caught up yet.
    /// </summary>
    AniState m_BeforeAniState;
    float m_fAnimLoopTime;
    float m_fAnimUpdateTime;
    /// <summary>
    /// The speed to return to after a pause, kept while the animator itself stands at 0.
    /// </summary>
    float m_nPauseAniSpeed = 1;
    bool m_bPaused;

    /// <summary>The part of the model that is seen. It can leave the ground without the unit moving.</summary>
    public Node m_pUnitRender => ani.Node;

    bool IsRunning => ani.Enabled && ani.Node.IsActive;

    bool ShowsOwnState => ani.Current.IsName(NameOf(m_AniState));

    public override void init()
    {
        ani = m_Controller.m_pObj.GetInChildren<Animator>()!;
        var attacks = m_Controller.m_pUnitAtkData;
        if (attacks == null)
            return;

        foreach (var skill in attacks.m_pSkDataList)
        {
            // The time is the row's first value, whatever the skill's level. Both looping states
            // share one time, so with two such skills the later one in the list decides.
            if (
                skill.m_aniState is LoopAtkSkill1 or LoopAtkSkill2
                && TableDataManager.Instance.get_SkillTableData(skill.skillID) is { } row
            )
                m_fAnimLoopTime = row.aValues[0];
        }
        SetLoopTime(m_fAnimLoopTime);
    }

    public override void Update()
    {
        if (ani.Speed != 0 && IsRunning)
        {
            switch (m_AniState)
            {
                case ATTACK or ATTACK2 or ATTACK3 when !isPlayAni():
                    ContinueChain();
                    break;
                case LoopAtkSkill1 or LoopAtkSkill2:
                    CountLoopDown();
                    break;
                case SPAWN
                or HIT
                or WIN
                or KnockDown
                or (>= MainSkill and <= AtkSkill6)
                or Revival
                or BossCasting when !isPlayAni():
                    set_Animation(IDLE, cancel: false);
                    break;
            }
        }
        // Taken last, so a state set between two Updates still counts as playing at the next
        // check, even if the animator shows the old clip.
        m_BeforeAniState = m_AniState;
    }

    public override void InitRound() => set_UnitChange(false);

    public override void destroy()
    {
        ani.Speed = 1;
        set_UnitChange(false);
    }

    public override void pauseUnit(bool pause)
    {
        if (pause)
        {
            m_bPaused = m_AniState is not (None or End);
            if (!m_bPaused)
                return;
            // A second pause finds the speed at 0 already; storing that would leave the figure
            // frozen on resume.
            if (ani.Speed > 0)
                m_nPauseAniSpeed = ani.Speed;
            ani.Speed = 0;
        }
        else if (m_bPaused && m_Controller.get_AIState() is not (AIState.Petrifying or AIState.Frozen or AIState.Shock))
        {
            // Not reached while petrified, frozen or shocked, so the end of a pause does not thaw
            // such a unit.
            ani.Speed = m_nPauseAniSpeed;
        }
    }

    public AniState get_AniState() => m_AniState;

    /// <param name="cancel">Cross-fade out of what is playing, in place of cutting or letting it run out.</param>
    public void set_Animation(AniState state, bool cancel)
    {
        if (state == DESTROY)
        {
            // Recorded even when the animator is off, with no clip or speed change.
            m_AniState = state;
            return;
        }
        // HIT may restart itself, so a second hit shows again. Other repeats are dropped, which
        // keeps a running clip from jumping back to its start.
        if (!IsRunning || (state == m_AniState && state != HIT) || Playable(state) is not { } playable)
            return;

        if (playable != IDLE && cancel)
            ani.CrossFade(NameOf(playable), FadeSeconds);
        else if (playable != IDLE)
            ani.Play(NameOf(playable));
        else if (cancel || m_AniState is RUN or Move or Stun)
            ani.CrossFade(NameOf(IDLE), FadeToIdleSeconds);

        // The state kept is the one that really plays: Move on a model without that clip is
        // recorded as RUN and takes RUN's speed.
        m_AniState = playable;
        ani.Speed = get_AniSpeed(playable);
    }

    public float get_AniSpeed(AniState state) => m_AniPlaySpeedDic[(int)state];

    public void set_AniSpeed(AniState state, float speed)
    {
        m_AniPlaySpeedDic[(int)state] = speed;
        if (state != m_AniState)
            return;

        // A buff running out must not thaw a frozen figure.
        if (ani.Speed == 0)
            m_nPauseAniSpeed = speed;
        else
            ani.Speed = speed;
    }

    public void setMaxNorAtkCount(int count) => ani.SetInt(TextData.NorAtkCnt, count);

    /// <summary>Hides the figure while a stand-in is shown in its place.</summary>
    public void set_UnitChange(bool transformed) => m_pUnitRender.SetActive(!transformed);

    public bool isExistAni(string? name) => name != null && ani.HasClip(name);

    /// <summary>False once the animation is on its way out, or was missed and idle has come round.</summary>
    public bool isPlayAni()
    {
        if (!ani.Node.IsActive)
            return false;
        if (m_AniState != m_BeforeAniState)
            return true;
        if (ShowsOwnState)
            return !ani.InTransition;
        // Another clip is showing. A fade still counts as playing, and so does idle during its
        // first pass; only a normalized time above 1 proves that the awaited clip was missed.
        return ani.InTransition || !ani.Current.IsName(NameOf(IDLE)) || ani.Current.NormalizedTime <= 1;
    }

    /// <summary>
    /// An animator that is off counts as ended, since its clip cannot advance.
    /// </summary>
    public bool isEndAni() => !IsRunning || (ani.Current.NormalizedTime > EndedShare && ShowsOwnState);

    static string? NameOf(AniState state) => TextData.Unit_AniName[(int)state];

    /// <summary>
    /// Picks the state to show, its own clip first. Null drops the request and leaves the present
    /// state as it is.
    /// </summary>
    AniState? Playable(AniState state) =>
        state switch
        {
            _ when isExistAni(NameOf(state)) => state,
            SPAWN => isExistAni(NameOf(JumpIn)) ? JumpIn : IDLE,
            HIT or Revival => IDLE,
            Move => RUN,
            _ => null,
        };

    void ContinueChain()
    {
        // Gives 1 after ATTACK and 2 after ATTACK2, which needs the attack states to follow SPAWN
        // directly in the enum. With MaxNorAtkCount at 2, 1 < 2 goes on and 2 < 2 ends the chain.
        var blowsStruck = m_AniState - SPAWN;
        var goesOn =
            blowsStruck < m_Controller.MaxNorAtkCount
            && m_Controller.get_TargetUnitLive()
            && m_AniState switch
            {
                ATTACK => m_Controller.check_TargetAttackRange(),
                ATTACK2 => m_Controller.check_SkillCondi(),
                _ => true,
            };
        if (!goesOn)
        {
            set_Animation(IDLE, cancel: true);
            return;
        }

        var second = m_AniState == ATTACK;
        m_Controller.setNormalNextAttack(second ? 1 : 2);

        // Bleeding can kill the unit as the blow starts.
        if (m_AniState != DIE)
            set_Animation(second ? ATTACK2 : ATTACK3, cancel: false);
    }

    void CountLoopDown()
    {
        SetLoopTime(m_fAnimUpdateTime - Time.Delta);
        if (m_fAnimUpdateTime > 0)
            return;
        // Refilled before leaving, so the next loop starts with its full time instead of the spent
        // rest.
        SetLoopTime(m_fAnimLoopTime);
        set_Animation(IDLE, cancel: false);
    }

    void SetLoopTime(float seconds)
    {
        m_fAnimUpdateTime = seconds;
        ani.SetFloat(TextData.AnimLoopTime, seconds);
    }
}
