/*
 * Runs one party slot. makePartyUnit comes first: it makes the skill buttons of both heroes, then
 * Seat decides who is on the field and who waits. Health is pushed in through update_Hp, while
 * OnUpdate reads the tag gauge and cooldown from the shared TagData. A press on the main face only
 * asks TagManager for the swap; the slot changes its seats when set_TeamTag reports the new order.
 */
namespace Vantorel.Client.Battle.Screens.Party;

/// <summary>One slot of the party: the hero on the field with its skills, the partner who waits, and the gauge that swaps them.</summary>
public sealed partial class InGameBotPartyIcon : Behaviour
{
    public const string Path = "UI/InGame/InGameBotPartyIcon";

    const float LowHp = 0.4f;
    const float RegenPopSeconds = 0.5f;
    const float RegenPopScale = 2.2f;

    /// <summary>Two for each hero; only those of the hero on the field are shown.</summary>
    readonly List<InGameSkillIconObj> m_skIconList = [];
    ComponentController m_pMainUnit = null!;
    ComponentController? m_pSubUnit;
    TagData? m_pTagData;
    float m_fMaxTagValue;
    (int Now, float Max) mainHp,
        subHp;

    bool m_bDie => mainHp.Now <= 0;

    /// <summary>
    /// A swap needs the wait to be over, the gauge to have reached the run value, and both heroes
    /// alive. A slot without a partner or tag data is never ready.
    /// </summary>
    bool m_bTagWaitOn =>
        m_pTagData is { tagCoolTime: <= 0 }
        && m_pTagData.tagVal >= BattleManager.instance.get_RunTagValue()
        && m_pMainUnit.check_UnitLive()
        && m_pSubUnit?.check_UnitLive() == true;

    public void makePartyUnit(
        ComponentController main,
        ComponentController? sub,
        InGameSkillIcon_EvtDel skillInfoDel,
        bool pvp
    )
    {
        m_fMaxTagValue = pvp ? DefineClass.MaxTagValuePVP : DefineClass.MaxTagValue;
        m_tageGauge.Node.Require<SlicedSprite>().SetSprite(pvp ? "TageGaugeBack1" : "TageGaugeBack");
        m_pTagData = TagManager.instance.getTagData(TeamType.Hero, main.partyIndex);
        makeInGameSkillIcon(main, skillInfoDel);
        if (sub != null)
            makeInGameSkillIcon(sub, skillInfoDel);
        Seat(main, sub);
    }

    /// <summary>A slot that is out of sight still runs its cooldowns, and takes no press there.</summary>
    public void setActiveParty(bool active)
    {
        Node.LocalPosition = active ? default : DefineClass.UIHidePos;
        // Inactive areas are included, so the waiting partner's hidden buttons are already in the
        // right state when a swap shows them.
        foreach (var area in Node.GetAllInChildren<Collider>(includeInactive: true))
            area.Enabled = active;
    }

    public void hideSubUnitInfoUI() => partner.SetActive(false);

    /// <returns>Whether the unit is one of this slot's two.</returns>
    public bool update_Hp(int hp, ComponentController unit)
    {
        // Overkill counts as zero, so no negative health is shown.
        hp = Math.Max(0, hp);
        if (unit == m_pMainUnit)
            ShowMainHp(hp);
        else if (unit == m_pSubUnit)
        {
            // Compared before ShowSubHp overwrites the old value: a partner going from 500 to 530
            // pops up 30.
            if (hp != subHp.Now)
                ShowRegeneration(hp - subHp.Now);
            ShowSubHp(hp);
        }
        else
            return false;
        return true;
    }

    public void set_TeamTag(ComponentController main, ComponentController sub)
    {
        // Accepts nothing but the exact reverse of the present seating, so a call for another
        // slot, or a repeated one, changes nothing.
        if (main == m_pSubUnit && sub == m_pMainUnit)
            Seat(main, sub);
    }

    public void active_Condifail(bool active, ComponentController unit)
    {
        if (unit != m_pMainUnit)
            return;
        foreach (var button in m_skIconList)
            if (button.con == unit)
                button.active_Condifail(active);
    }

    protected override void OnUpdate()
    {
        if (m_pTagData == null)
            return;

        // The wait between two swaps runs down nowhere else.
        if (!m_bDie && m_pTagData.tagCoolTime > 0 && BattleManager.instance.isBattleState)
            m_pTagData.tagCoolTime -= Time.Delta;

        // The maximum was chosen in makePartyUnit, as PVP has its own.
        m_tageGauge.Value = m_pTagData.tagVal / m_fMaxTagValue;
        m_tagCool.Node.SetActive(m_pTagData.tagCoolTime > 0);
        // The last step can take the wait slightly below zero, but the disc is hidden by then.
        m_tagCool.VisibleAmount = m_pTagData.tagCoolTime * DefineClass.UITagCoolGauge;
        m_tagUIObjs.SetActive(m_bTagWaitOn);
    }

    void makeInGameSkillIcon(ComponentController hero, InGameSkillIcon_EvtDel skillInfoDel)
    {
        foreach (var (index, anchor) in m_skIconTrans.Index())
        {
            var button = Resources.Instantiate<InGameSkillIconObj>(InGameSkillIconObj.Path, anchor);
            button.makeUnitSkillIcon(hero, index == 0 ? SkillMainType.Main : SkillMainType.Sub, skillInfoDel);
            m_skIconList.Add(button);
        }
        // Two buttons were just added for this hero, so the second from the end is the main
        // skill's. The table ID keeps the keys of different heroes apart.
        StoryManager.instance.TutoBtnAdd(
            (int)TUTO_BTN.UNIT_SKIL_BTN + hero.get_UnitTable().tableID,
            m_skIconList[^2].Button
        );
    }

    void Seat(ComponentController main, ComponentController? sub)
    {
        (m_pMainUnit, m_pSubUnit) = (main, sub);
        // The main face alone gets a touch handler; pressing the partner's face starts no swap
        // from here.
        mainIcon.setUnitIcon(InGameUnitIconObj.IconType.Main, main, TouchUnitIconTag);
        subIcon.setUnitIcon(InGameUnitIconObj.IconType.Sub, sub);
        foreach (var button in m_skIconList)
        {
            button.Node.SetActive(button.con == main);
            // Locks are refreshed before ShowMainHp below, because set_Die passes over locked
            // buttons.
            button.updateSkillIcon();
        }

        (mainHp.Max, subHp.Max) = (main.get_UnitData(StatType.MaxHp), sub?.get_UnitData(StatType.MaxHp) ?? 1);
        // Seating shows the health directly rather than through update_Hp, so a swap pops up no
        // regeneration number.
        ShowMainHp(main.WholeStat(StatType.Hp));
        ShowSubHp(sub?.WholeStat(StatType.Hp) ?? 0);
    }

    void ShowMainHp(int hp)
    {
        mainHp.Now = hp;
        mainIcon.update_Hp(hp);
        m_mainHpNum.Text = UtilMain.NumAddComma(hp);
        mainHpGauge.Value = hp / mainHp.Max;
        // With a maximum of 1000, health of 390 raises the alert and 400 does not; a dead hero
        // shows none.
        m_mainHpAlertObj.SetActive(hp > 0 && mainHpGauge.Value < LowHp);
        // Runs at every health change, which is cheap: set_Die returns at once unless life or
        // death has changed.
        foreach (var button in m_skIconList)
            if (button.con == m_pMainUnit)
                button.set_Die(m_bDie);
    }

    void ShowSubHp(int hp)
    {
        subHp.Now = hp;
        subIcon.update_Hp(hp);
        subHpGauge.Value = hp / subHp.Max;
    }

    void ShowRegeneration(int amount)
    {
        m_subRegenHpText.Text = amount.ToString();
        var popUp = m_subRegenHpText.Node;
        // A second gain may come while the first still pops; cancelling and going back to scale 1
        // keeps the new pop from starting half swollen.
        Tween.Cancel(popUp);
        popUp.Scaled(1).SetActive(true);
        Tween
            .Scale(popUp, new(RegenPopScale), RegenPopSeconds)
            .Ease(Easing.Punch)
            .Unscaled()
            .OnComplete(() => popUp.SetActive(false));
    }

    void TouchUnitIconTag()
    {
        // Outside the battle state a press counts only if the story manager accepts this button.
        // Readiness is checked again here, since the mark on screen dates from the last update.
        if (
            !GameData.SelectedDungeonData.NoControlDungeon
            && (BattleManager.instance.isBattleState || StoryManager.instance.checkBtn((int)TUTO_BTN.UNIT_TAG_BTN))
            && m_bTagWaitOn
        )
            TagManager.instance.runTagSkill(TeamType.Hero, m_pMainUnit.partyIndex);
    }
}
