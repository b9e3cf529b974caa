/*
 * Runs the evolution screen from choosing materials to showing the result. BringIn loads the
 * selected hero, its step from the table and the slots; presses on the list, on a slot or on
 * auto-fill then change the registered materials, and refreshMatUnitList recounts them to lock or
 * free the evolve button. TouchEvolBtn checks lock and gold and sends the request, whose reply is
 * held until the effect ends or the screen goes. m_MatUnitIconList and m_MaskIconList describe the
 * same picks by slot and by hero id, so they must change together.
 */
namespace Vantorel.Client.Heroes.Growth;

/// <summary>Opens on a hero; without one it works on the hero in <see cref="GameData.SelectedUnit"/>.</summary>
public sealed record UnitEvolutionArgs(UnitData? Hero) : ScreenArgs(UI_InfoType.UnitEvolutionUI);

/// <summary>
/// Raises a hero by one star: the player registers the heroes the step spends, by hand or automatically, and pays
/// gold; a short effect plays and the acquisition show presents the evolved hero.
/// </summary>
public sealed partial class UnitEvolutionUI : UIBase<UnitEvolutionArgs>
{
    /// <summary>
    /// Same-kind slots come first, ordinary ones follow, and what remains is marked as not needed.
    /// The two quotas of a step must fit into this number together.
    /// </summary>
    public const int Slots = 5;
    const float EffectSeconds = 0.5f;
    const float RaisedStats = 30;
    const string SortOn = "CommonBtn_17";
    const string SortOff = "CommonBtn_17_1";

    /// <summary>
    /// Index 0 is the hero itself, index 1 a preview built with one star more.
    /// </summary>
    readonly UnitData?[] m_pUnitData = new UnitData?[2];
    readonly UnitIconObj?[] m_MainIcons = new UnitIconObj?[2];
    /// <summary>
    /// A null entry means the slot is free; refilling a slot makes a new icon.
    /// </summary>
    readonly UnitIconObj?[] m_MatUnitIconList = new UnitIconObj?[Slots];
    /// <summary>
    /// Placeholders for the same-kind slots, under the same parents as the picked icons.
    /// refreshMatUnitList shows one only while its slot has no pick.
    /// </summary>
    readonly UnitIconObj?[] m_aEqMonUnitIconList = new UnitIconObj?[Slots];
    /// <summary>
    /// The idx of each registered hero, from which list cells read their check mark without
    /// searching the slots.
    /// </summary>
    readonly List<int> m_MaskIconList = [];
    readonly List<UnitData> m_UnitDataList = [];
    readonly List<UnitListIcon2> m_UnitIconList = [];
    readonly HeroFilterData m_FilterData = new(useLevel: true);
    /// <summary>
    /// The direction is kept per sort button, so switching between them does not lose it.
    /// </summary>
    readonly OrderType[] m_OrderType = new OrderType[2];
    SortType m_sorttype = SortType.Power;
    int SaveSortNum;
    int m_nEventUnitEvolPer;
    long nCost;
    UnitData BaseUnitData = null!;
    UnitEvolutionTableData? m_pUnitEvolTableData;
    SkillIconObj? m_SkillCard;
    /// <summary>
    /// The stat block's height before any shift, null until Set_Text first runs.
    /// </summary>
    float? m_StatBlockY;

    public override CountedGoods[] Goods => [PointType.Gold];
    public override string? BarTitle => Texts.UnitUI.Evolve;

    /// <summary>The pick list's heroes in the order shown.</summary>
    public IReadOnlyList<UnitData> Candidates => m_UnitDataList;
    UnitEvolutionArgs? m_TakenArgs;

    protected override UnitEvolutionArgs Defaults => new((UnitData?)null);

    /// <summary>
    /// Both quotas fall to 0 when the table has no row for this star count; refreshMatUnitList
    /// tests for that case separately.
    /// </summary>
    int SameKindSlots => m_pUnitEvolTableData?.eEqMonNum ?? 0;
    int OrdinarySlots => m_pUnitEvolTableData?.evMtrUnitNum ?? 0;

    public override bool isEpicComPopupShow() => false;

    public override void BringIn()
    {
        base.BringIn();
        // The record chooses the hero once; afterwards the selection may move on, as a screen above may move it.
        if (Args != m_TakenArgs && Args.Hero is { } given)
            GameData.SelectedUnit = given;
        // Remembered even when the record names no hero, so returning with the same record leaves
        // GameData.SelectedUnit alone.
        m_TakenArgs = Args;
        if (GameData.SelectedUnit is not { } hero)
            return;
        BaseUnitData = m_pUnitData[0] = hero;
        // Same kind, level and transcendence with one star more: it feeds the right-hand icon and
        // stat column and is never registered or sent.
        m_pUnitData[1] = new UnitData(hero.unitTableID, hero.evolutionNum + 1, hero.transNum, hero.level, 0);
        m_pUnitEvolTableData = TableDataManager.Instance.get_UnitEvolutionTableData(hero.evolutionNum);
        for (var i = 0; i < 2; i++)
        {
            if (m_MainIcons[i] == null)
                m_MainIcons[i] = UIManager.instance.MakeUnitIconObj(m_MainIconTr[i]);
            m_MainIcons[i]!.set_UnitData(
                m_pUnitData[i]!.unitTableID,
                m_pUnitData[i]!.level,
                m_pUnitData[i]!.evolutionNum,
                m_pUnitData[i]!.transNum
            );
        }
        m_OrderType[0] = m_OrderType[1] = OrderType.Descending;
        for (var slot = 0; slot < Slots; slot++)
        {
            // With two same-kind and two ordinary slots, slots 0 and 1 show "+", slots 2 and 3
            // show "1" and "2", and slot 4 shows "X".
            if (slot < SameKindSlots)
            {
                if (m_aEqMonUnitIconList[slot] == null)
                    m_aEqMonUnitIconList[slot] = UIManager.instance.MakeUnitIconObj(m_MatSlotTr[slot]);
                var placeholder = m_aEqMonUnitIconList[slot]!;
                // A for loop has one variable for all its rounds, so a lambda capturing slot would
                // report its final value; this copy belongs to one round.
                var index = slot;
                placeholder
                    .Named($"SameKind{slot + 1}")
                    .set_UnitData(hero.unitTableID, starsOn: false, _ => ToucheEqMonIcon(index));
                placeholder.set_Mask(true);
                m_SlotNumText[slot].Text = "+";
            }
            else
            {
                // A placeholder can remain from an earlier hero whose step had more same-kind
                // slots; it is hidden and kept for reuse.
                var unused = m_aEqMonUnitIconList[slot];
                if (unused != null)
                    unused.Node.SetActive(false);
                var number = slot - SameKindSlots + 1;
                m_SlotNumText[slot].Text = number <= OrdinarySlots ? $"{number}" : "X";
            }
        }
        // Read before Set_Text, which works out the price from it.
        m_nEventUnitEvolPer = EventManager.instance.get_EventBuffData(BuffEventType.UnitEvSale);
        m_EventBadge.SetActive(m_nEventUnitEvolPer > 0);
        m_EventText.Text = $"{EventDiscount.Percent(m_nEventUnitEvolPer)}%";
        Set_Text();
        Set_SkillCard();
        // The handlers are added once only. BringIn can run again on the same buttons, and a
        // second += would make one press sort or send twice.
        if (!m_bInit)
        {
            m_bInit = true;
            // The cap moves with the star, the level stays: "Level 50 → 60" read as a level gained.
            m_StatLabels[0].Text = Texts.UnitUI.LevelCap;
            m_AutoBtn.Caption.Text = Texts.UnitUI.AutoFill;
            m_SortBtn[0].Click += () => SortTypeChange(0);
            m_SortBtn[1].Click += () => SortTypeChange(1);
            m_EvolBtn.Click += TouchEvolBtn;
            m_AutoBtn.Click += TouchAutoMatUnitRegisterBtn;
            UIManager.instance.make_FilterBtnObj(m_FilterBtnTr).init(m_FilterData, Load_UnitList);
            m_SortBtn.ShowSelected(SaveSortNum, SortOn, SortOff);
        }
        // The first stat row follows the hero's own attack type, so its label is set on each
        // entry, unlike the cap label above.
        var attack = EvolutionStats.AttackOf(hero);
        (m_StatLabels[1].Text, m_StatLabels[2].Text, m_StatLabels[3].Text, m_StatLabels[4].Text) = (
            TextData.StatType[attack],
            TextData.StatType[StatType.AdDefence],
            TextData.StatType[StatType.ApDefence],
            TextData.StatType[StatType.Hp]
        );
        m_EmptySkillText.Text = Texts.UnitUI.NoNewSkill;
        Load_UnitList();
        StoryManager.instance.check_UIOpenTutostart(UIOPENTUTO.UNITEVOLUP);
        refreshMatUnitList();
    }

    public override void backPopUp()
    {
        foreach (var icon in m_MainIcons.Concat(m_MatUnitIconList).Concat(m_aEqMonUnitIconList))
            if (icon != null)
                icon.Release();
        foreach (var icon in m_UnitIconList)
            icon.Release();
        if (m_SkillCard != null)
            m_SkillCard.Release();
    }

    /// <summary>
    /// Fills both stat columns and the price; needs m_pUnitData, m_pUnitEvolTableData and
    /// m_nEventUnitEvolPer to be set already.
    /// </summary>
    void Set_Text()
    {
        var evolution = BaseUnitData.evolutionNum;
        var belowTranscendence = evolution < DefineClass.UNIT_TRANS_EVOLUTION;
        m_MaxLevelRow.SetActive(belowTranscendence);
        // Only the first call stores the height. Measuring again after a shift would add
        // RaisedStats once more on each entry.
        m_StatBlockY ??= m_StatBlock.LocalPosition.Y;
        m_StatBlock.LocalPosition = m_StatBlock.LocalPosition with
        {
            Y = m_StatBlockY.Value + (belowTranscendence ? 0 : RaisedStats),
        };
        for (var column = 0; column < 2; column++)
        {
            var hero = m_pUnitData[column]!;
            m_MaxLevelText[column].Text = $"{hero.maxLevel}";
            foreach (var (row, stat) in EvolutionStats.Shown(hero).Index())
                m_StatValues[row][column].Text = EvolutionStats.Text(hero, stat, bonusFrom: 7);
        }
        // Without a table row the price is 0, but the button stays locked then, so no free step
        // can be started.
        nCost = EventDiscount.Apply(m_pUnitEvolTableData?.needGold ?? 0, m_nEventUnitEvolPer);
        m_CostText.Text = UtilMain.NumAddComma(nCost);
        m_SortBtn[0].Caption.Text = TextData.SortType[SortType.Power];
        m_SortBtn[1].Caption.Text = TextData.SortType[SortType.Lv];
        m_EvolBtn.Caption.Text = Texts.UnitUI.Evolve;
    }

    /// <summary>Up to four stars a step opens a skill, which is shown; from five on none is left to open.</summary>
    void Set_SkillCard()
    {
        var evolution = BaseUnitData.evolutionNum;
        m_EmptySkillText.Node.SetActive(evolution >= 5);
        if (evolution >= 5)
        {
            if (m_SkillCard != null)
            {
                m_SkillCard.Release();
                Destroy(m_SkillCard.Node);
            }
            m_SkillCard = null;
            m_SkillName.Text = m_SkillInfo.Text = "";
            return;
        }
        if (m_SkillCard == null)
            m_SkillCard = UIManager.instance.MakeSkillIconObj(m_SkillCardTr);
        // The card must be given its skill first, since the info text below is read back from its
        // skillData. The current star count serves as the skill's index: at 3 stars it is 3.
        m_SkillCard.SetSkill(BaseUnitData.unitTableData, evolution);
        var skill = m_SkillCard.skillData;
        m_SkillName.Text = SkillInfoCard.CardName(evolution, BaseUnitData);
        m_SkillInfo.Text = skill?.get_InfoText(BaseUnitData.skillLevel) ?? "";
    }

    /// <summary>
    /// Rebuilds the pick list in three groups: same-kind heroes on top, the sorted ordinary ones,
    /// then the unavailable ones. The last stay listed so that a press can tell why they cannot be
    /// spent.
    /// </summary>
    void Load_UnitList()
    {
        if (BaseUnitData == null)
            return;
        var user = UserMain.instance;
        List<UnitData> unavailable = [],
            sameKind = [];
        m_UnitDataList.Clear();
        foreach (var hero in user.Heroes)
        {
            var row = hero.unitTableData;
            // A same-kind hero may have any star count, while others must match the hero's own.
            // When the step asks for no same-kind hero, a copy is treated as an ordinary one.
            var isSameKind = SameKindSlots >= 1 && hero.unitTableID == BaseUnitData.unitTableID;
            if (
                row.monGroupType is not (MonGroupType.Normal or MonGroupType.MatUnit)
                || (row.monGroupType == MonGroupType.MatUnit && row.heroType != HeroType.ADHero)
                || hero.idx == BaseUnitData.idx
                || (!isSameKind && hero.evolutionNum != BaseUnitData.evolutionNum)
                || !m_FilterData.check_Unit(hero)
            )
                continue;
            if (user.isUnavailableUnit(hero.idx))
                unavailable.Add(hero);
            else if (isSameKind)
                sameKind.Add(hero);
            else
                m_UnitDataList.Add(hero);
        }
        // Sorted before the other groups join, so neither a sort type nor a direction can move
        // them. Inserting at 0 reverses the same-kind group: A then B is shown as B, A.
        m_UnitDataList.Sort(new UnitDataCompare(m_sorttype, m_OrderType[SaveSortNum]));
        foreach (var hero in sameKind)
            m_UnitDataList.Insert(0, hero);
        m_UnitDataList.AddRange(unavailable);
        m_Scroll.init(m_UnitDataList.Count, make_UnitIconObject, set_UnitIconObject);
    }

    void make_UnitIconObject(int count) =>
        UIManager.instance.GrowUnitListIcons(m_UnitIconList, m_Scroll.Content, count, TouchListIconDel);

    /// <summary>
    /// Cells are reused while scrolling, so the mark is set again from m_MaskIconList for whichever
    /// hero the cell now shows.
    /// </summary>
    void set_UnitIconObject(int iconIndex, int listIndex)
    {
        var icon = m_UnitIconList[iconIndex];
        if (icon.ShowLine(m_UnitDataList, listIndex, "Material", m_Scroll) is { } hero)
        {
            icon.MarkMaterial(hero, m_MaskIconList.Contains(hero.idx));
            // A hero that cannot be spent still hears its press, to say why.
            icon.set_ColliderOn(true);
        }
    }

    /// <summary>
    /// A press toggles the hero in or out of the slots, unless the hero is unavailable, in which
    /// case only the reason is shown.
    /// </summary>
    void TouchListIconDel(UnitListIcon2 icon)
    {
        if (icon.unitData is not { } hero)
            return;
        if (UserMain.instance.UnavailableWhy(hero.idx) is { } why)
        {
            PopUpManager.instance.addTimePopDialog(why);
            return;
        }
        if (m_MaskIconList.Contains(hero.idx))
            LiftMatUnitList(hero);
        else
            AddMatUnitList(hero);
        // The mark is read back rather than assumed, because AddMatUnitList returns without
        // registering when the fitting slots are full.
        icon.set_CheckObj(m_MaskIconList.Contains(hero.idx));
        icon.Set_Mask(m_MaskIconList.Contains(hero.idx));
    }

    bool IsSameKind(UnitData hero) => SameKindSlots >= 1 && hero.unitTableID == BaseUnitData.unitTableID;

    /// <summary>
    /// Puts the hero into the first free slot of its group, or does nothing if that group's quota
    /// is met. With one same-kind and two ordinary slots, and slot 1 taken, an ordinary hero goes
    /// to slot 2 even while slot 0 is empty. Callers have to rule out a hero that is already
    /// registered.
    /// </summary>
    void AddMatUnitList(UnitData hero)
    {
        var (sameKind, ordinary, firstFree) = (0, 0, -1);
        for (var slot = 0; slot < Slots; slot++)
        {
            if (HeldIn(slot) is { } held)
            {
                if (IsSameKind(held))
                    sameKind++;
                else
                    ordinary++;
            }
            else if (firstFree < 0 && slot >= SameKindSlots)
                firstFree = slot;
        }
        int target;
        if (IsSameKind(hero))
        {
            if (sameKind >= SameKindSlots)
                return;
            // Searches only the first SameKindSlots entries; the result is -1 when none is free.
            // The count must not exceed Slots, or FindIndex throws.
            target = Array.FindIndex(m_MatUnitIconList, 0, SameKindSlots, icon => icon == null);
        }
        else
        {
            if (ordinary >= OrdinarySlots || firstFree < 0)
                return;
            target = firstFree;
        }
        if (target < 0)
            return;
        var made = UIManager.instance.MakeUnitIconObj(m_MatSlotTr[target]).Named($"Slot{target + 1}");
        made.set_UnitData(hero, TouchMatIconDel);
        // Slot and id list are both updated before the refresh, which counts from the slots.
        m_MatUnitIconList[target] = made;
        m_MaskIconList.Add(hero.idx);
        refreshMatUnitList();
    }

    /// <summary>
    /// Undoes AddMatUnitList: frees the slot, drops the id and refreshes, which brings a same-kind
    /// placeholder back and locks the button again.
    /// </summary>
    void LiftMatUnitList(UnitData hero)
    {
        for (var slot = 0; slot < Slots; slot++)
            if (m_MatUnitIconList[slot] is var icon && icon != null && icon.unitData == hero)
            {
                icon.Release();
                Destroy(icon.Node);
                m_MatUnitIconList[slot] = null;
            }
        m_MaskIconList.Remove(hero.idx);
        refreshMatUnitList();
    }

    /// <summary>
    /// The press came from a slot, so no list cell has updated its own mark; the scroll is reset to
    /// have the cells drawn anew.
    /// </summary>
    void TouchMatIconDel(UnitIconObj icon)
    {
        if (icon.unitData is not { } hero)
            return;
        LiftMatUnitList(hero);
        m_Scroll.ResetRecycle(false);
    }

    /// <summary>A same-kind placeholder only shows which hero fits; the list above is where one is picked.</summary>
    // A warning, not an error: the tap is harmless, and an error line stands for a fault.
    static void ToucheEqMonIcon(int index) => Log.Warning($"ToucheEqMonIcon {index}");

    /// <summary>
    /// Recounts from the slots instead of keeping running totals, so it can follow any change to
    /// them. It must run after each one, as placeholders, gear warnings and the button's lock are
    /// set here.
    /// </summary>
    void refreshMatUnitList()
    {
        var (sameKind, ordinary) = (0, 0);
        for (var slot = 0; slot < Slots; slot++)
        {
            m_WarningSign[slot].SetActive(false);
            var placeholder = m_aEqMonUnitIconList[slot];
            if (placeholder != null && slot < SameKindSlots)
                placeholder.Node.SetActive(m_MatUnitIconList[slot] == null);
            if (HeldIn(slot) is not { } held)
                continue;
            if (SameKindSlots > 0 && held.unitTableID == BaseUnitData.unitTableID)
                sameKind++;
            else
                ordinary++;
            m_WarningSign[slot].SetActive(held.check_EquipItem());
        }
        // Both quotas must be met exactly. The null test matters because a missing table row makes
        // both quotas 0, which empty slots would satisfy.
        Set_EvolBtnActive(ordinary == OrdinarySlots && sameKind == SameKindSlots && m_pUnitEvolTableData != null);
    }

    /// <summary>
    /// Off, the button wears a lock rather than going deaf, and its press tells it: first that the step waits for the
    /// level cap, as the press checks first, then that materials are missing.
    /// </summary>
    void Set_EvolBtnActive(bool on)
    {
        m_EvolBtn.SetAvailable();
        m_EvolBtn.Collider.Enabled = true;
        m_EvolBtn.SetLocked(EvolveLock(on));
    }

    /// <summary>
    /// Null means unlocked. A hero at level 40 whose step needs 50 gets the level message even with
    /// full slots, since materials alone would not let it evolve.
    /// </summary>
    EntryLock? EvolveLock(bool materialsInPlace) =>
        WaitsForLevel ? new EntryLock(Texts.PopUp.EvolveNeedsCap)
        : !materialsInPlace ? new EntryLock(Texts.PopUp.FillMaterialSlots)
        : null;

    /// <summary>
    /// False without a table row, in which case the lock falls through to the message about
    /// materials.
    /// </summary>
    bool WaitsForLevel => m_pUnitEvolTableData is { } step && BaseUnitData.level < step.maxLv;

    /// <summary>Whether the evolve button shows its ready face.</summary>
    public bool EvolveLooksReady => m_EvolBtn.Collider.Enabled && m_EvolBtn.Face.SpriteName != Skin.Disabled;

    bool check_RegisterMat(UnitData hero) => Enumerable.Range(0, Slots).Any(slot => HeldIn(slot) == hero);

    /// <summary>
    /// The one way the slots are read for their hero: null stands for a free slot.
    /// </summary>
    UnitData? HeldIn(int slot)
    {
        var icon = m_MatUnitIconList[slot];
        return icon != null ? icon.unitData : null;
    }

    /// <summary>
    /// Collects the heroes that fit, orders them and offers each to AddMatUnitList, keeping what is
    /// already registered.
    /// </summary>
    void TouchAutoMatUnitRegisterBtn()
    {
        // Counts the same-kind heroes still missing. With two slots and one filled it is 1; the
        // first copy found lowers it to 0, and later copies pass only if their star count matches.
        var quota = SameKindSlots;
        if (quota > 0)
            quota -= Enumerable.Range(0, Slots).Count(slot => HeldIn(slot)?.unitTableID == BaseUnitData.unitTableID);
        var user = UserMain.instance;
        List<UnitData> candidates = [];
        foreach (var hero in user.Heroes)
        {
            var row = hero.unitTableData;
            var kindFits =
                row.monGroupType == MonGroupType.Normal
                || (row.monGroupType == MonGroupType.MatUnit && row.matUnitType == MatUnitType.Evol);
            var ownKind = hero.unitTableID == BaseUnitData.unitTableID;
            if (
                hero.idx == BaseUnitData.idx
                || !kindFits
                || !(hero.evolutionNum == BaseUnitData.evolutionNum || (quota > 0 && ownKind))
                || !m_FilterData.check_Unit(hero)
                || user.isUnavailableUnit(hero.idx)
                || check_RegisterMat(hero)
            )
                continue;
            // More heroes may be collected than there are slots; AddMatUnitList turns the surplus
            // away.
            candidates.Add(hero);
            if (ownKind)
                quota--;
        }
        // Finding none, the button says why rather than nothing.
        if (candidates.Count == 0)
        {
            var full = Enumerable.Range(0, Slots).Count(slot => HeldIn(slot) != null) >= SameKindSlots + OrdinarySlots;
            PopUpManager.instance.addTimePopDialog(full ? Texts.PopUp.MaterialSlotsFull : Texts.PopUp.NoMaterialFits);
            return;
        }
        // The order decides who is spent, because slots are given out from the front until the
        // quotas are met.
        candidates.Sort(EvolMatUnitCompose.Instance);
        foreach (var hero in candidates)
            AddMatUnitList(hero);
        m_Scroll.ResetRecycle(false);
    }

    /// <summary>
    /// Pressing the other button switches the sort type and keeps that button's direction; pressing
    /// the active one reverses its direction.
    /// </summary>
    void SortTypeChange(int button)
    {
        if (button != SaveSortNum)
        {
            m_SortBtn.ShowSelected(button, SortOn, SortOff);
            SaveSortNum = button;
            // Button 0 gives 2 and button 1 gives 0. Set_Text captions them as Power and Lv, so
            // the numbering of SortType has to agree with this formula.
            m_sorttype = (SortType)(2 - 2 * button);
        }
        else
        {
            m_OrderType[button] =
                m_OrderType[button] == OrderType.Descending ? OrderType.Ascending : OrderType.Descending;
            m_SortArrow[button].LocalRotation =
                m_OrderType[button] == OrderType.Ascending ? Quaternion.Identity : DefineClass.RotateReverse;
        }
        Load_UnitList();
    }

    void TouchEvolBtn()
    {
        // The button stays pressable while locked, so the lock is tested here and its message
        // shown in place of the request.
        if (m_EvolBtn.LockMessage is { } why)
        {
            PopUpManager.instance.addTimePopDialog(why);
            return;
        }
        if (m_pUnitEvolTableData is null)
            return;
        if (!UserMain.instance.checkPlayerPoint(PointType.Gold, nCost))
            return;
        // OfType drops the nulls of free slots, leaving the registered heroes in slot order.
        List<UnitData> spent = [.. Enumerable.Range(0, Slots).Select(HeldIn).OfType<UnitData>()];
        List<int> materials = [.. spent.Select(hero => hero.idx)];
        // Geared materials need a further yes; the request leaves only from that answer. The ids
        // were collected beforehand, so the list confirmed is the list sent.
        if (spent.Any(hero => hero.check_EquipItem()))
            PopUpManager.instance.Ask(Texts.UnitUI.MaterialsGeared, () => send_Server(materials));
        else
            send_Server(materials);
    }

    void send_Server(List<int> materials) =>
        NetManager.instance.send_MonEv(BaseUnitData.idx, materials, recive_UnitEvol);

    /// <summary>The evolution's reply, held while its effect plays: the bar shows the gold and the hero its stars as before.</summary>
    JsonMap? m_HeldReply;

    void recive_UnitEvol(Reply reply)
    {
        // Stored before the branch, so that ApplyHeld finds it on either path and also if the
        // screen is disabled during the effect.
        m_HeldReply = reply;
        // A screen that is not running cannot play the effect, so the reply is applied at once and
        // no result is shown.
        if (IsRunning)
            StartRoutine(EvolEffect());
        else
            ApplyHeld();
    }

    IEnumerator<Wait> EvolEffect()
    {
        UIManager.instance.TakeInput(this);
        EffectManager.instance.addUIOneShotEffect("Evolution_00_Short", m_WindowTr, Vector3.Zero);
        SoundManager.instance.playFxSound(SoundIndex.FX_InchantMain);
        yield return Wait.Seconds(EffectSeconds);
        // Applied before EvolResultUI, so that the player info is refreshed from the state after
        // the evolution.
        ApplyHeld();
        UIManager.instance.GiveInput(this);
        EvolResultUI();
    }

    /// <summary>Takes the held reply once: when the effect ends, or when the screen goes before that.</summary>
    void ApplyHeld()
    {
        if (m_HeldReply is not { } reply)
            return;
        // Cleared before it is applied: OnDisable and OnDestroy may both call here after the
        // effect has, and they must find nothing left.
        m_HeldReply = null;
        NetManager.instance.ApplyHeld(reply);
    }

    /// <summary>
    /// If the screen is disabled in mid-effect, the reply would otherwise stay unapplied although
    /// the evolution has already been answered.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        ApplyHeld();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ApplyHeld();
    }

    void EvolResultUI()
    {
        MatUnitAllLift();
        var screens = UIManager.instance;
        // Built before release_UI, so NowKind is read while this screen has not yet been released.
        var shown = new UnitAcquireArgs(BaseUnitData.unitTableData, BaseUnitData, screens.NowKind);
        screens.release_UI();
        screens.UpdatePlayerInfo();
        UnitAcquireUI.Show(shown);
    }

    /// <summary>
    /// Empties all slots after a successful step. It clears the ids in one go and skips
    /// refreshMatUnitList, since the screen is released right afterwards.
    /// </summary>
    void MatUnitAllLift()
    {
        for (var slot = Slots - 1; slot >= 0; slot--)
        {
            var icon = m_MatUnitIconList[slot];
            if (icon == null)
                continue;
            GameData.m_aUnitIDList.Remove(icon.unitIdx);
            icon.Release();
            Destroy(icon.Node);
            m_MatUnitIconList[slot] = null;
        }
        m_MaskIconList.Clear();
    }

    /// <summary>
    /// First throws if the player owns no hero of the Normal group, so the sample needs at least
    /// one.
    /// </summary>
    [Sample]
    static UnitEvolutionArgs Sample() =>
        new(UserMain.instance.Heroes.First(hero => hero.unitTableData.monGroupType == MonGroupType.Normal));
}
