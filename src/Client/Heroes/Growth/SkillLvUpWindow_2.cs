namespace Vantorel.Client.Heroes.Growth;

/// <summary>
/// Raises a hero's shared skill level by one for gold and one material hero: a copy of the hero or a skill material
/// of at least its birth grade. The reply waits until the effect has played over the old levels.
/// </summary>
public sealed partial class SkillLvUpWindow_2 : Behaviour
{
    public const string Path = "UI/UnitUI/Window/SkillLvUpWindow_2";
    public const int SkillSlots = 5;
    const int LevelUpCap = DefineClass.MaxSkillLevel;
    const float FirstEffectSeconds = 0.5f;
    const float SlotEffectSeconds = 0.2f;

    readonly string[] skillUpEffect = ["Skill_Lv_Up1", "Skill_Lv_Up2"];
    readonly SkillIconObj?[] aSkillIcon = new SkillIconObj?[SkillSlots];
    readonly List<UnitData> m_UnitDataList = [];
    readonly List<UnitIconObj> m_UnitIconList = [];
    UnitData m_UnitData = null!;
    Action? closed;
    UnitIconObj? m_MatUnitIcon;
    int UnitIdx;
    int nSaveUnitIdx = -1;

    /// <summary>The heroes that could be spent, in the order shown.</summary>
    public IReadOnlyList<UnitData> Candidates => m_UnitDataList;

    /// <param name="backToNormal">Puts the owning skill tab back in its normal state when the window closes.</param>
    public void init(Action backToNormal)
    {
        closed = backToNormal;
        m_CloseBtn.Click += CloseWindow;
        m_LvUpBtn.Click += TouchLvUpBtn;
        m_HelpBtn.Click += TouchHelpBtn;
        m_MatSlotBtn.Does(TouchMaterialSlot);
        StoryManager.instance.check_UIOpenTutostart(UIOPENTUTO.UNITSKILLUP);
        m_InfoText.Text = Texts.PopUp.SkillTrainingInfo;
        m_MatUnitText.Text = Texts.UnitUI.Material;
        m_LvUpBtnText.Text = Texts.UnitUI.LevelUp;
        m_EmptyText.Text = Texts.Gloval.None;
    }

    public void Set_Data(UnitData hero)
    {
        m_UnitData = hero;
        m_Title.Text = TextData.GrowUpType[GrowUpType.SkillLvUp];
        var baseRow = TableDataManager.Instance.get_UnitBaseEvolTableData(hero.unitTableData.baseEvol);
        var level = hero.skillLevel;
        for (var slot = 0; slot < SkillSlots; slot++)
        {
            var exists = baseRow?.CheckOpenSkillSlot(slot) == true;
            var opensAt = TableDataManager.Instance.get_SkillOpenEvol(slot);
            m_aSkillCurrentLvText[slot].Node.SetActive(exists);
            m_aSkillCurrentLvText[slot].Text = level >= LevelUpCap ? $"{LevelUpCap} MAX" : $"Lv.{level}";
            m_aSkillNextLvText[slot].Node.SetActive(exists && level < LevelUpCap);
            m_aSkillNextLvText[slot].Text = level + 1 >= LevelUpCap ? $"{LevelUpCap} MAX" : $"Lv.{level + 1}";

            if (aSkillIcon[slot] == null)
                aSkillIcon[slot] = UIManager.instance.MakeSkillIconObj(m_aSkillIconTr[slot]);
            var icon = aSkillIcon[slot]!;
            icon.SetSkill(hero.unitTableData, slot);
            var skill = icon.skillData;
            m_aSkillName[slot].Text = skill?.skillName ?? "";

            var info = m_aSkillCurrentLvInfoText[slot];
            if (exists)
            {
                info.Node.SetActive(true);
                info.Text = level >= LevelUpCap ? Texts.UnitUI.AtHighestLevel : skill?.get_SkillUpText(level) ?? "";
            }
            else
            {
                info.Text = TextData.UI_Red(Texts.UnitUI.GradeKeepsShut);
                info.Node.SetActive(hero.evolutionNum >= opensAt);
            }
            var showNext = exists && level < LevelUpCap;
            m_aSkillNextArrowImg[slot].SetActive(showNext);
            m_aSkillNextLvInfo[slot].Node.SetActive(showNext);
            m_aSkillNextLvInfo[slot].Text =
                level + 1 >= LevelUpCap ? Texts.UnitUI.AtHighestLevel : skill?.get_SkillUpText(level + 1) ?? "";
            m_aMask[slot].SetActive(hero.evolutionNum < opensAt);
            m_SkillOpenEvolText[slot].Text = Texts.UnitUI.OpensAtStars(opensAt);
            m_SkillGrowText[slot].Text = exists
                ? TextData.UI_Yellow(Texts.UnitUI.SkillTrains)
                : Texts.UnitUI.SkillFixed;
        }
        Set_UnitList();
        SetCost();
    }

    public void Release()
    {
        LiftMaterial();
        foreach (var icon in m_UnitIconList)
        {
            icon.Release();
            Destroy(icon.Node);
        }
        m_UnitIconList.Clear();
        m_UnitDataList.Clear();
    }

    public void CloseWindow()
    {
        Release();
        closed?.Invoke();
        Destroy(Node);
    }

    void Set_UnitList()
    {
        var user = UserMain.instance;
        m_UnitDataList.Clear();
        foreach (var hero in user.Heroes)
        {
            if (user.isUnavailableUnit(hero.idx) || hero.idx == m_UnitData.idx)
                continue;
            var row = hero.unitTableData;
            if (
                hero.unitTableID == m_UnitData.unitTableID
                || (
                    row.monGroupType == MonGroupType.MatUnit
                    && row.matUnitType == MatUnitType.SkUp
                    && row.baseEvol >= m_UnitData.unitTableData.baseEvol
                )
            )
                m_UnitDataList.Add(hero);
        }
        m_UnitDataList.Sort(new UnitDataCompare(SortType.Lv, OrderType.Ascending));
        m_EmptyText.Node.SetActive(m_UnitDataList.Count == 0);
        Scroll.Value = 0;
        Scroll.init(m_UnitDataList.Count, MakeIcons, BindIcon);
    }

    void MakeIcons(int count)
    {
        while (m_UnitIconList.Count < count)
        {
            var icon = UIManager.instance.MakeUnitIconObj(Scroll.Content).Hidden();
            icon.Node.LocalScale = DefineClass.gJJumOneVector;
            m_UnitIconList.Add(icon);
        }
    }

    void BindIcon(int iconIndex, int listIndex)
    {
        var icon = m_UnitIconList[iconIndex];
        icon.Node.SetActive(listIndex < m_UnitDataList.Count);
        if (listIndex >= m_UnitDataList.Count)
            return;
        var hero = m_UnitDataList[listIndex];
        var trainable = m_UnitData.skillLevel < LevelUpCap;
        icon.Named($"SkillMaterial{listIndex + 1}").set_UnitData(hero, TouchMaterial);
        icon.set_ColliderOn(trainable);
        icon.set_CheckSelect(hero.idx == nSaveUnitIdx);
        icon.set_Mask(!trainable);
        icon.Node.LocalPosition = Scroll.get_ListItemPos(listIndex);
        if (hero.idx == nSaveUnitIdx)
            MoveSelection(icon);
    }

    void TouchMaterial(UnitIconObj tapped)
    {
        SoundManager.instance.playFxSound(SoundIndex.FX_Rune_Equip);
        if (tapped.unitData is not { } hero)
            return;
        if (hero.idx == UnitIdx)
            LiftMaterial();
        else
        {
            UnitIdx = hero.idx;
            if (m_MatUnitIcon == null)
            {
                m_MatUnitIcon = UIManager.instance.MakeUnitIconObj(m_UnitIconTr, DefineClass.gUIZFrontPos);
                m_MatUnitIcon.Named("ChosenMaterial");
            }
            m_MatUnitIcon.set_UnitData(hero, TouchMaterial);
            nSaveUnitIdx = hero.idx;
        }
        var chosenIcon = m_UnitIconList.FirstOrDefault(icon => icon.unitIdx == nSaveUnitIdx && icon.Node.IsActive);
        if (nSaveUnitIdx > 0 && chosenIcon != null)
            MoveSelection(chosenIcon);
        else
            m_SelectBorder.SetActive(false);
        foreach (var icon in m_UnitIconList)
            icon.set_CheckSelect(icon.unitIdx == nSaveUnitIdx && nSaveUnitIdx > 0);
        SetCost();
    }

    /// <summary>
    /// The material frame while it is empty: the player looks for the material there first, and is told where it is
    /// chosen, or why none can be. It is no shut way in but a place that shows the choice, so the words come as a
    /// passing message. With a material chosen, its icon stands in front and lifts it.
    /// </summary>
    void TouchMaterialSlot()
    {
        if (m_MatUnitIcon == null && LevelUpLock is { } why)
            PopUpManager.instance.addTimePopDialog(why.Message);
    }

    void MoveSelection(UnitIconObj icon)
    {
        m_SelectBorder.SetParent(icon.Node, keepWorldPose: false);
        m_SelectBorder.LocalPosition = DefineClass.gUIZFrontPos;
        m_SelectBorder.SetActive(true);
    }

    void LiftMaterial()
    {
        UnitIdx = 0;
        nSaveUnitIdx = -1;
        if (m_MatUnitIcon != null)
        {
            m_MatUnitIcon.Release();
            Destroy(m_MatUnitIcon.Node);
        }
        m_MatUnitIcon = null;
        m_SelectBorder.SetParent(Scroll.Node, keepWorldPose: false);
        m_SelectBorder.SetActive(false);
    }

    /// <summary>The cost follows the chosen material, and so does the lock on the level-up button.</summary>
    void SetCost()
    {
        m_CostText.Text =
            nSaveUnitIdx == -1
                ? "0"
                : UtilMain.NumAddComma(TableDataManager.Instance.getSkillUpgradeGold(m_UnitData.skillLevel));
        m_LvUpBtn.SetLocked(LevelUpLock);
    }

    EntryLock? m_atCapLock,
        m_noMaterialLock,
        m_noCandidateLock;

    /// <summary>
    /// Why the level-up button cannot send, or null: the skills at their highest level, no hero that could be spent,
    /// or none chosen from the list. Gold short stays open, since that press offers the shop.
    /// </summary>
    EntryLock? LevelUpLock =>
        m_UnitData.skillLevel >= LevelUpCap ? m_atCapLock ??= new(Texts.UnitUI.AtHighestLevel)
        : UserMain.instance.get_UnitData(nSaveUnitIdx) != null ? null
        : m_UnitDataList.Count == 0 ? m_noCandidateLock ??= new(Texts.PopUp.NoSkillMaterial)
        : m_noMaterialLock ??= new(Texts.PopUp.ChooseMaterial);

    /// <summary>Whether the level-up button wears its lock.</summary>
    public bool LevelUpLocked => m_LvUpBtn.IsLocked;

    void TouchLvUpBtn()
    {
        // The level shown is still being raised.
        if (m_HeldReply != null)
            return;
        if (!EntryLock.Passes(LevelUpLock) || UserMain.instance.get_UnitData(nSaveUnitIdx) is not { } material)
            return;
        var valuable =
            material.WornEquipment.Any() || material.WornRunes.Any() || material.level > 1 || material.skillLevel > 1;
        if (valuable)
            PopUpManager.instance.addPopDialog(
                PopUpUI.NormalPop,
                new PopupData(
                    PopupType.Warning,
                    "",
                    $"{TextData.UI_Red2(Texts.Gloval.Caution)}\n\n{Texts.PopUp.ValuableMaterial}",
                    (answer, _) =>
                    {
                        if (answer == PopResult.Yes)
                            Send(material);
                    }
                )
            );
        else
            Send(material);
    }

    void Send(UnitData material)
    {
        var hero = UserMain.instance.get_UnitData(m_UnitData.idx) ?? m_UnitData;
        if (
            !UserMain.instance.checkPlayerPoint(
                PointType.Gold,
                TableDataManager.Instance.getSkillUpgradeGold(hero.skillLevel)
            )
        )
            return;
        NetManager.instance.send_MonSkLvUp(hero.idx, material.idx, reply => receiveSkLvUp(reply, material.idx));
    }

    /// <summary>The reply that the effect shows, until it is applied, and the material hero it spends.</summary>
    (Reply reply, int material)? m_HeldReply;

    void receiveSkLvUp(Reply reply, int material)
    {
        m_HeldReply = (reply, material);
        // A window that has closed meanwhile shows nothing, and the hero still gets its level.
        if (!IsRunning)
            TakeHeldReply();
        else
            StartRoutine(skLvUpEff());
    }

    /// <summary>Applies the reply once and gives the input back.</summary>
    void TakeHeldReply()
    {
        if (m_HeldReply is not var (reply, material))
            return;
        m_HeldReply = null;
        UIManager.instance.GiveInput(this);
        NetManager.instance.ApplyHeld(reply);
        GameData.m_aUnitIDList.Remove(material);
    }

    // Closing the window stops the effect: the input it took and the reply it held are given back all the same.
    protected override void OnDisable() => TakeHeldReply();

    void TouchHelpBtn() =>
        PopUpManager.instance.addPopDialog(
            PopUpUI.HelpPop,
            new PopupData(PopupType.Notice, TextData.GrowUpType[GrowUpType.SkillLvUp], Texts.UnitUI.SkillTrainingHelp)
        );

    IEnumerator<Wait> skLvUpEff()
    {
        UIManager.instance.TakeInput(this);
        EffectManager.instance.addUIOneShotEffect(skillUpEffect[0], m_UnitIconTr, DefineClass.gUIParticlePos);
        SoundManager.instance.playFxSound(SoundIndex.FX_InchantMain);
        yield return Wait.Seconds(FirstEffectSeconds);
        var baseRow = TableDataManager.Instance.get_UnitBaseEvolTableData(m_UnitData.unitTableData.baseEvol);
        for (var slot = 0; slot < SkillSlots; slot++)
        {
            if (baseRow?.CheckOpenSkillSlot(slot) != true)
                continue;
            EffectManager.instance.addUIOneShotEffect(skillUpEffect[1], m_aMask[slot], DefineClass.gUIParticlePos);
            yield return Wait.Seconds(SlotEffectSeconds);
        }
        TakeHeldReply();
        LiftMaterial();
        Set_Data(m_UnitData);
        PopUpManager.instance.clearEpicQuestShow();
    }
}
