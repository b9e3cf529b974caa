/*
 * Gives battle code one place to reach a unit model's HP gauge and skill commands. setUnitOwner
 * must come before initHp, which makes the gauge if needed, shows or hides it and fills it;
 * init_BuffIconCon needs the gauge to be there. A model without hpBarTransform gets no gauge, and
 * the calls that feed one then do nothing. Whether the gauge shows depends on m_bHpHide and on the
 * model being enabled.
 */
namespace Vantorel.Client.Battle.Units;

public delegate void OnSkillEventDel(UnitSkillCmdData use, int commandIndex);

/// <summary>
/// The script on every unit model. It names the model's attachment points, owns its HP gauge, and passes skill
/// commands on to whichever unit wears the model.
/// </summary>
public sealed class UnitEventHandler : Behaviour
{
    const string GaugeTemplate = "UI/InGame/UnitHpGauge";

    public Node? hpBarTransform;
    public Node damageEffTrans;
    public Node centerEffTrans;
    public Node? groundTrans;
    public Node? DamageTextTrans;

    /// <summary>The model's scale on interface screens.</summary>
    public float m_nUIUnitSize = 1;

    OnSkillEventDel? eventDel;
    bool m_bHpHide;
    bool m_bAlwaysHpHide;

    /// <summary>Made for the model's first battle and kept while it sits in the pool.</summary>
    public UnitHpGauge? hpGaugeCon { get; private set; }

    /// <summary>
    /// Replaces the earlier receiver rather than adding to it; with null, addSkillEvent does
    /// nothing.
    /// </summary>
    public void setEventDel(OnSkillEventDel? receiver) => eventDel = receiver;

    public void addSkillEvent(UnitSkillCmdData use, int commandIndex) => eventDel?.Invoke(use, commandIndex);

    public void setUnitOwner(UNIT_OWNER owner) => m_bAlwaysHpHide = owner == UNIT_OWNER.SoulTowerDfTowerUnit;

    public void initHp(bool hero, Element element, AttackType attackType, int hp, int maxHp)
    {
        make_HpGauge();
        if (hpGaugeCon != null && hpBarTransform != null)
            hpGaugeCon.set_HpGauge(hpBarTransform, hero, element, attackType, hp, maxHp);
    }

    public void make_HpGauge()
    {
        if (hpGaugeCon == null && hpBarTransform != null)
            hpGaugeCon = Resources
                .Load<Template>(GaugeTemplate)
                ?.Instantiate<UnitHpGauge>(EffectManager.instance.trans);
        // Runs for a reused gauge too, and so lifts a hide left from the model's earlier use.
        hpHide(false);
    }

    public void init_BuffIconCon(ComponentController unit)
    {
        if (hpGaugeCon != null)
            hpGaugeCon.set_BuffIconUICon(unit);
    }

    public void upDateHp(int hp)
    {
        if (hpGaugeCon != null)
            hpGaugeCon.set_GaugeValue(hp);
    }

    public void setShildHpBar(bool on, int max)
    {
        if (hpGaugeCon != null)
            hpGaugeCon.setShildHpBar(on, max);
    }

    public void upDateShieldHp(int amount)
    {
        if (hpGaugeCon != null)
            hpGaugeCon.set_ShieldGaugeValue(amount);
    }

    public void hpHide(bool hide)
    {
        // For a SoulTowerDfTowerUnit even hpHide(false) gives true here, so its gauge stays
        // hidden.
        m_bHpHide = hide || m_bAlwaysHpHide;
        ShowGauge(!m_bHpHide);
    }

    protected override void OnEnable() => ShowGauge(!m_bHpHide);

    /// <summary>
    /// The gauge is made under the EffectManager's node, not the model's, so it has to be switched
    /// off by hand. m_bHpHide is left alone, which lets OnEnable bring back the former state.
    /// </summary>
    protected override void OnDisable() => ShowGauge(false);

    protected override void OnDestroy()
    {
        if (hpGaugeCon != null)
            Destroy(hpGaugeCon.Node);
    }

    void ShowGauge(bool show)
    {
        if (hpGaugeCon != null)
            hpGaugeCon.Node.SetActive(show);
    }
}
