/*
 * Controls what the player sees on and around a unit: health gauge, state texts, material, run
 * dust, guide lines and evolution stars. RememberLooks runs while the unit is built and records
 * the material's shader, colour and tint together with the model's nodes. The later changes of
 * shader and colour start from those values and return to them, and RemoveAttachments uses the
 * node set to strip whatever was added since. The gauge and the anchor points come from
 * m_evtHandle, which must therefore be set before they are used.
 */
namespace Vantorel.Client.Battle.Units;

public sealed partial class ComponentController
{
    /// <summary>
    /// Full length of the hit flash in seconds, and the divisor that turns the time left into a
    /// share of red.
    /// </summary>
    const float m_nHitStateMaxTime = 0.2f;
    const int GroundStarEvolution = 7;
    const int BodyStarEvolution = 8;
    /// <summary>
    /// The unit with this table id shows no stars, whatever its evolution.
    /// </summary>
    const int StarlessUnitId = 3713;

    SkinnedMeshRenderer? m_skin;
    Color m_ownColor;
    Color m_ownTint;
    Shader m_ownShader;
    /// <summary>
    /// Seconds of flash left; at 0 or below the colour is left alone.
    /// </summary>
    float m_nHitStateTime;
    /// <summary>
    /// The nodes the model had when the unit took it; any other node under it is destroyed at
    /// teardown.
    /// </summary>
    HashSet<Node> m_ownNodes = [];
    Node? m_RunDust;
    ParticleSystem? m_runDustParticle;
    TargetUnitLine? m_pTargetLineRender;

    /// <summary>The figure's own material, also while it wears ice, stone or the dissolve. Null without a skin.</summary>
    internal Material? OwnMaterial { get; private set; }

    /// <summary>
    /// Falls back to the model's centre when the handler has no text anchor of its own.
    /// </summary>
    Node m_DamageTextTr => m_evtHandle.DamageTextTrans != null ? m_evtHandle.DamageTextTrans : m_centerTrans;

    /// <summary>
    /// Made on first use and then kept. Code that only wants to hide the line tests the field
    /// instead, so that it does not create one.
    /// </summary>
    TargetUnitLine Line
    {
        get
        {
            if (m_pTargetLineRender == null)
                m_pTargetLineRender = EffectManager.instance.make_TargetLine(this);
            return m_pTargetLineRender;
        }
    }

    public void Update_HpGauge() => Update_HpGauge(CurrentHp);

    public void Update_HpGauge(int hp)
    {
        m_evtHandle.upDateHp(hp);
        UpdatePartyIcon(hp);
    }

    /// <summary>
    /// Hiding goes through at any time, but showing needs a living unit on screen; a refused
    /// request leaves the gauge as it is.
    /// </summary>
    public void set_HideHpGage(bool hide)
    {
        if (hide || (IsOnScreen && check_UnitLive()))
            m_evtHandle.hpHide(hide);
    }

    public void set_StateImgEffect(StateTextType text)
    {
        if (IsOnScreen)
            EffectManager.instance.set_StateImgEffect(m_DamageTextTr, text, m_TeamType);
    }

    /// <summary>
    /// Without a tint the figure's recorded one is used. Nothing changes if there is no skin, the
    /// shader is not found or it is already worn; in that last case the given tint is ignored as
    /// well.
    /// </summary>
    public void set_ChangeShader(string name, Color? tint = null)
    {
        if (OwnMaterial == null || Shaders.Find(name) is not { } shader || shader == OwnMaterial.Shader)
            return;
        OwnMaterial.Shader = shader;
        OwnMaterial.Tint = tint ?? m_ownTint;
    }

    /// <summary>
    /// Restores both values that set_ChangeShader alters; the colour is resetUnitMatColor's
    /// concern.
    /// </summary>
    public void set_BaseShader()
    {
        OwnMaterial?.Shader = m_ownShader;
        OwnMaterial?.Tint = m_ownTint;
    }

    /// <summary>Ends the hit flash, and with it any ice, stone or shock look.</summary>
    public void resetUnitMatColor()
    {
        // The timer has to be cleared along with the colour, or the next UpdateHitFlash would tint
        // the figure red again.
        m_nHitStateTime = 0;
        OwnMaterial?.Color = m_ownColor;
        TextureState?.destroy();
    }

    /// <summary>
    /// The dust is created by the first call that shows it, so hiding before then does nothing.
    /// </summary>
    public void showRunParticle(bool show)
    {
        if (m_RunDust == null && show)
        {
            m_RunDust = EffectManager.instance.make_RunDust(this);
            m_runDustParticle = m_RunDust != null ? m_RunDust.GetInChildren<ParticleSystem>() : null;
        }
        if (m_runDustParticle == null)
            return;
        if (show)
            m_runDustParticle.Restart();
        else
            m_runDustParticle.Stop();
    }

    public void show_TargetLineRenderer(ComponentController? target, Color color) =>
        Line.set_LineRender(TargetLineMode.Target, this, target, color);

    public void show_SelectHero(TargetLineMode mode) => Line.set_LineRender(mode, this);

    public void show_MoveLineRenderer(Vector3 point) => Line.set_LineRender(TargetLineMode.Move, this, point);

    public void show_TouchMoveLineRenderer(Vector3 point, ComponentController? target) =>
        Line.set_LineRender(TargetLineMode.MoveLine, this, point, target);

    public void unshow_LineRenderer()
    {
        if (m_pTargetLineRender != null)
            m_pTargetLineRender.set_LineRender(TargetLineMode.None, this);
    }

    void UpdatePartyIcon(int hp)
    {
        var screen = UIManager.instance.m_pGameUI;
        if (screen != null)
            screen.update_Hp(hp, this);
    }

    internal void PutOn(Material? look)
    {
        // Set through SharedMaterial because TakeOff compares that same property to tell whether
        // this look is still worn.
        if (m_skin != null && look != null)
            m_skin.SharedMaterial = look;
    }

    /// <summary>Shows the figure's own material again, unless another look has since replaced this one.</summary>
    internal void TakeOff(Material? look)
    {
        if (m_skin != null && m_skin.SharedMaterial == look)
            m_skin.Material = OwnMaterial!;
    }

    /// <summary>
    /// Has to run before anything is attached or recoloured. Without a skin OwnMaterial stays null,
    /// and the shader and colour methods then skip their work.
    /// </summary>
    void RememberLooks()
    {
        m_ownNodes = [.. m_pObj.Tree()];
        m_skin = m_pObj.GetInChildren<SkinnedMeshRenderer>();
        if (m_skin == null)
            return;
        OwnMaterial = m_skin.Material;
        (m_ownShader, m_ownColor, m_ownTint) = (OwnMaterial.Shader, OwnMaterial.Color, OwnMaterial.Tint);
    }

    void UpdateHitFlash()
    {
        if (m_nHitStateTime <= 0)
            return;

        m_nHitStateTime -= Time.Delta;
        // Fades from red to the figure's own colour: with 0.15 s left the blend is 0.15 / 0.2 =
        // 75% red, with 0.05 s left 25%.
        OwnMaterial?.Color = Color.Lerp(m_ownColor, Color.Red, m_nHitStateTime / m_nHitStateMaxTime);
    }

    /// <summary>
    /// Below evolution 7 nothing is shown, at 7 the ground star, and from 8 the body star as well.
    /// Needs the handler and the unit data in place.
    /// </summary>
    void ShowStars()
    {
        var evolution = get_UnitData().evolutionNum;
        if (evolution < GroundStarEvolution || get_UnitTable().tableID == StarlessUnitId)
            return;

        var effects = EffectManager.instance;
        var groundStar = string.Format(TextData.EvolStarEff_Game, evolution);
        SizeToUnit(effects.addUIOneShotEffect(groundStar, m_evtHandle.groundTrans, Vector3.Zero));
        if (evolution < BodyStarEvolution)
            return;

        var bodyStar = effects.addUIOneShotEffect(TextData.EvolStarBody_Eff, m_centerTrans, Vector3.Zero);
        // The var pattern also matches null, so the test after it is what guards against an effect
        // without a ParticleSize. This star is sized by SetGUISize, hence not through SizeToUnit.
        if (bodyStar != null && bodyStar.Get<ParticleSize>() is var size && size != null)
            size.SetGUISize(get_Radius());
    }

    /// <summary>
    /// Fits an effect to the unit's radius; a null effect, or one without a ParticleSize, is left
    /// as it is.
    /// </summary>
    internal void SizeToUnit(Node? effect)
    {
        if (effect != null && effect.Get<ParticleSize>() is var size && size != null)
            size.SetSize(get_Radius());
    }

    /// <summary>Stars, dust, lines and effects still playing would otherwise show again on the model's next wearer.</summary>
    void RemoveAttachments()
    {
        foreach (var node in m_pObj.Tree().Except(m_ownNodes))
            EngineObject.Destroy(node);
    }
}
