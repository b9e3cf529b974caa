namespace Vantorel.Client.Battle.Skills.Objects;

/// <summary>
/// The object that carries one skill use into the battlefield and decides when, where and to whom its commands go.
/// Without a use it only plays its motion (the skill preview); never started at all, it is a picture that lasts its lifetime.
/// </summary>
public abstract partial class BaseSkillControl : Behaviour
{
    const float DefaultPictureTime = 3;

    /// <summary>A sphere or a box: the area that is checked, or what senses contacts.</summary>
    public Collider? m_pCollider;

    /// <summary>The template of the objects that this one launches.</summary>
    public string linkEffectName = "";

    /// <summary>The lifetime, in seconds.</summary>
    public float m_nEffRunTime;

    /// <summary>When delivery may begin, in seconds at normal attack speed.</summary>
    public float m_nCheckStartTime;
    public float m_nCheckEndTime;

    /// <summary>Paused with the object; when left empty, all that are found below it.</summary>
    public ParticleSystem[] m_particle = [];

    /// <summary>Pins the object to <see cref="m_worldPos"/>, wherever it was cast.</summary>
    public bool m_bWorldPosFixed;
    public Vector3 m_worldPos;

    /// <summary>The object stays when its skill is cancelled.</summary>
    public bool m_bIgnoreCancel;

    /// <summary>Above 1, the number of hits that each command's amount is split over.</summary>
    public int m_nMaxAtkCount = 1;

    /// <summary>Seconds since the start, not counting pauses.</summary>
    protected float m_nRunTime;

    bool _started;
    bool m_bUpdateOn = true;

    public bool isDestroy { get; private set; }

    /// <summary>Null in view mode.</summary>
    protected UnitSkillCmdData? Use { get; private set; }

    /// <summary>1 / the caster's attack speed factor.</summary>
    protected float m_nAniSpeed { get; private set; } = 1;

    protected bool isSkillView => Use == null;
    protected ComponentController? Caster => Use?.m_pCon is var caster && caster.IsPresent() ? caster : null;

    /// <summary>The caster's target when the skill was used.</summary>
    protected ComponentController? Target => Use?.m_target is var target && target.IsPresent() ? target : null;
    protected UnitSkillData? FirstCommand => Use?.unitSkillDataList is [var first, ..] ? first : null;
    protected bool InCheckWindow => m_nRunTime >= m_nCheckStartTime && m_nRunTime <= m_nCheckEndTime;
    protected bool LifetimeOver => m_nRunTime >= m_nEffRunTime;

    /// <summary>Seconds that the object is still seen after its release.</summary>
    protected virtual float ReleaseDelay => 0;

    public void InitSkill(UnitSkillCmdData? use)
    {
        (Use, _started) = (use, true);
        if (Caster != null && float.IsFinite(1 / Caster.UnitAniSpeed))
        {
            m_nAniSpeed = 1 / Caster.UnitAniSpeed;
            m_nCheckStartTime *= m_nAniSpeed;
        }
        if (m_nMaxAtkCount > 1)
            SplitHits(m_nMaxAtkCount, _ => true);
        if (m_bWorldPosFixed)
        {
            (Node.Position, Node.Rotation) = (m_worldPos, Quaternion.Identity);
            use?.m_Pos = m_worldPos;
        }
        Begin();
    }

    public virtual void UISkillView(int skillId)
    {
        _started = true;
        Begin();
    }

    public BaseSkillControl? getSkillControl() => m_bIgnoreCancel ? null : this;

    public void Pause(bool pause)
    {
        if (m_bUpdateOn != pause)
            return;
        m_bUpdateOn = !pause;
        if (m_particle.Length == 0)
            m_particle = [.. Node.GetAllInChildren<ParticleSystem>()];
        foreach (var particles in m_particle)
        {
            if (particles == null)
                continue;
            if (pause)
                particles.Pause();
            else if (particles.IsPaused)
                particles.Play();
        }
    }

    public void Release()
    {
        if (isDestroy)
            return;
        isDestroy = true;
        SkillManager.instance.remove_SkillList(this);
        Destroy(Node, ReleaseDelay);
    }

    /// <summary>Ends the object for the manager, which has already taken it off its list.</summary>
    internal void Discard()
    {
        isDestroy = true;
        Destroy(Node);
    }

    /// <summary>The subclass's start, in battle and in view mode alike.</summary>
    protected virtual void Begin() { }

    /// <summary>One frame while neither paused nor released; <see cref="m_nRunTime"/> already includes it.</summary>
    protected abstract void Step();

    protected override void OnCreate()
    {
        if (m_pCollider != null)
            m_pCollider.BlocksRays = false;
    }

    protected sealed override void OnUpdate()
    {
        if (!m_bUpdateOn || isDestroy)
            return;
        m_nRunTime += Time.Delta;
        if (_started)
            Step();
        else if (m_nRunTime >= (m_nEffRunTime > 0 ? m_nEffRunTime : DefaultPictureTime))
            Discard();
    }

    protected void ReleaseAtLifetime()
    {
        if (LifetimeOver)
            Release();
    }

    /// <summary>A template's frame number as seconds at the caster's attack speed.</summary>
    protected float ToSeconds(float frames) => frames * GameData.FRAME_TIME * m_nAniSpeed;

    protected void Launch(Vector3 position, Quaternion rotation, string? name = null) =>
        SkillManager.instance.makeLinkSkill(
            string.IsNullOrEmpty(name) ? linkEffectName : name,
            position,
            Use,
            rotation
        );

    protected void SplitHits(int count, Predicate<UnitSkillData> which)
    {
        foreach (var command in Use?.unitSkillDataList ?? [])
            if (which(command))
                command.damageData?.maxAtkCnt = count;
    }
}
