namespace Vantorel.Client.Battle.Parties;

/// <summary>The party editor that the entry screens of single-party battles embed. Its hero list covers their own panel.</summary>
public sealed partial class SetPartyUI : PresetPartyEditor
{
    /// <summary>Called when the hero list closes.</summary>
    public Delegate_Void? Del_SetPartyEnd;

    /// <summary>Called with the party's new power; in the abyss tower, with the number of its heroes.</summary>
    public Delegate_Int? Del_SetPartyBPChagne;

    Node? enterUI;
    int m_nMainPtBP = -1;

    /// <summary>The combination whose dungeon this is.</summary>
    PartyCombieTableData? m_PartyCombieTable;

    /// <summary>The attack type that a hardship dungeon admits: its heroes alone may enter, as its entry says.</summary>
    AttackType? m_pLockAtkType;
    bool m_bSoulTowerDf;

    public bool bShowUnitInven { get; private set; }
    public bool isSevenUnitParty => partyUnitList.Length > PartySize;

    bool IsCombinationDungeon => m_dungeonType == DungeonType.CombieDungeon;

    /// <summary>Why a combination's party cannot be edited: its own heroes are set for it.</summary>
    static EntryLock CombinationPartyLock => new(Texts.CombieUI.OnlyItsHeroes);

    /// <summary>The story and the plain dungeons, which heroes who are away scouting cannot enter.</summary>
    bool IsExpedition => m_dungeonType <= DungeonType.GuardianTower;

    public void set_PartyUI(Node? enterUI, DungeonType dungeonType, PartyType netPartytype)
    {
        var (selected, tables) = (GameData.SelectedDungeonData, TableDataManager.Instance);
        if (!m_bInit)
            StoryManager.instance.TutoBtnAdd((int)TUTO_BTN.SET_PARTY_BTN, m_PartySetBtn);

        this.enterUI = enterUI;
        m_bSoulTowerDf =
            dungeonType == DungeonType.Event && selected.eventDungeonType == EventDungeonType.SoulStoneDefense;
        m_pLockAtkType =
            dungeonType == DungeonType.HardShip
                ? (AttackType?)tables.get_WorldTableData(selected.worldIndex)?.dgnCraftType
                : null;
        m_PartyCombieTable =
            dungeonType == DungeonType.CombieDungeon
                ? tables.get_PartyCombieTableData(PartyCombieData.get_PartyCombieIndex(selected.IDX))
                : null;

        bool seven = m_bSoulTowerDf || dungeonType is DungeonType.FriendBattle or DungeonType.Rank;
        m_pPartyBtn[PartySize].Node.SetActive(seven);
        m_friendSelectBtn.Node.SetActive(GameData.isStoryModeStage(dungeonType));
        m_combieDgnLockObj.SetActive(dungeonType == DungeonType.CombieDungeon);
        m_combieDgnPartyBtn.SetLocked(CombinationPartyLock);
        if (dungeonType == DungeonType.CombieDungeon)
            m_PartySetBtn.Node.SetActive(false);
        PlaceButtonRow(dungeonType == DungeonType.CombieDungeon);
        checkDropEventView(dungeonType);
        Open(dungeonType, netPartytype, seven ? PartySize + 1 : PartySize);
    }

    /// <summary>
    /// The row under the party: a friend's call, the combinations, the party's button. A combination calls no friend,
    /// so its row moves up into the friend's place, and the shut party button's reason has the plain ground at the
    /// row's end beside it, clear of the tag partners' places above; any other entry has the row as laid out.
    /// </summary>
    void PlaceButtonRow(bool combination)
    {
        var (first, last) = (m_friendSelectBtn.Node.Position.XY(), m_PartySetBtn.Node.Position.XY());
        var middle = (first + last) / 2;
        var (combinations, party) = combination ? (first, middle) : (middle, last);
        m_combinationsBtn.Node.Position = new(combinations, m_combinationsBtn.Node.Position.Z);
        m_combieDgnLockObj.Position = new(party, m_combieDgnLockObj.Position.Z);
    }

    public override void refreshPartyInfo()
    {
        base.refreshPartyInfo();
        ShowPower();
        if (GameData.isStoryModeStage(m_dungeonType))
            ShowFriend();
        UpdateDropRate();
    }

    public void TouchBack()
    {
        if (bShowFreindUnitView)
            setFriendSelectView(false);
        else if (bShowUnitInven)
            TouchClosePartyList();
        else
        {
            UIManager.instance.release_UI();
            UIManager.instance.BringIn_UI();
        }
    }

    /// <summary>
    /// What the back key does first on a screen with the editor: it closes the friend view or the hero list, whichever
    /// is open, and says whether it did; with neither open the screen takes the key.
    /// </summary>
    public bool CloseOpenView()
    {
        var open = bShowUnitInven || bShowFreindUnitView;
        if (open)
            TouchBack();
        return open;
    }

    public void TouchPartySetBtn()
    {
        if (bShowUnitInven && !bShowFreindUnitView)
            TouchClosePartyList();
        else if (!IsCombinationDungeon)
            OpenList(mainParty: true);
    }

    public void TouchClosePartyList()
    {
        if (!bShowUnitInven)
            return;
        bShowUnitInven = false;
        ShowPanels();
        Del_SetPartyEnd?.Invoke();
        foreach (var line in m_borderLine)
            line.SetActive(false);
        release_SelectPartyIcon();
    }

    public override void TouchOpenPartySlot()
    {
        if (User.OpenPartySlotNum >= DefineClass.gMAX_PARTYSLOTNUM)
            return;
        base.TouchOpenPartySlot();
        TouchSelectPartynum(User.OpenPartySlotNum - 1);
    }

    public void Set_ArenaInBackColor()
    {
        foreach (var slot in m_pPartyBtn)
            slot.Button.Face.Color = Color.Bytes(71, 184, 255);
    }

    /// <summary>For the screens that set up a defence, whose hero list cannot be closed.</summary>
    public void Set_ArenaDefenceUI()
    {
        m_PartySetBtn.Node.SetActive(false);
        m_Presets.SetActive(false);
    }

    /// <summary>
    /// The editor of a screen that sets up a defence, made under <paramref name="parent"/> in its defence form, with no
    /// entry panel and its hero list open at once; leaving it calls <paramref name="ended"/>.
    /// </summary>
    public static SetPartyUI MakeForDefence(
        Node parent,
        DungeonType dungeonType,
        PartyType partyType,
        Delegate_Void ended
    )
    {
        var editor = UIManager.instance.Make_SetPartyUI(parent);
        editor.Del_SetPartyEnd = ended;
        editor.Set_ArenaDefenceUI();
        editor.set_PartyUI(null, dungeonType, partyType);
        editor.TouchPartySetBtn();
        return editor;
    }

    protected override void TakeOver(List<int> stored)
    {
        foreach (var (slot, index) in stored.Take(partyUnitList.Length).Index())
            if (User.get_UnitData(index) is { } hero && MayEnter(hero))
                partyUnitList[slot] = index;
            else
                m_bPartyChange = true;

        foreach (var (slot, member) in (m_PartyCombieTable?.aCombieUnit ?? []).TakeWhile(id => id != 0).Index())
            partyUnitList[slot] = User.get_UnitDataByTableID(member)?.idx ?? 0;
    }

    // The list opens over the entry's panel, and is sorted then.
    protected override bool ListShown => bShowUnitInven;

    protected override IEnumerable<UnitData> HeroesToList() =>
        Sorted(
            m_dungeonType == DungeonType.Maze
                ? User.get_monParties(PartyType.Maze).Select(User.get_UnitData).OfType<UnitData>()
                : Filtered,
            partyFirst: IsExpedition
        );

    protected override bool IsImpossible(UnitData hero) => base.IsImpossible(hero) || IsBarred(hero);

    protected override bool IsFixed(UnitData? hero) =>
        hero != null && m_PartyCombieTable?.isPartyTableUnit(hero.unitTableID) == true;

    protected override bool CanFight(int hero) =>
        hero > 0
        && (!HasFallen(hero) || (m_dungeonType == DungeonType.AbyssTower && AbyssTowerManager.instance.bPractice));

    protected override bool IsBadPair(int front) =>
        base.IsBadPair(front) || (m_bSoulTowerDf && partyUnitList[front + FrontSlots] == 0);

    protected override void MarkIcon(UnitIconObj icon, UnitData hero)
    {
        icon.set_Death(HasFallen(hero.idx));
        if (m_dungeonType == DungeonType.AbyssTower)
            icon.setRumbleUnit(AbyssTowerManager.instance.get_SeasonBuffVal(hero.unitTableID) > 0);
    }

    protected override void MarkListedHero(UnitIconObj icon, UnitData hero) => MarkIcon(icon, hero);

    protected override void TouchDownEmptyUnitSlot(int slot)
    {
        base.TouchDownEmptyUnitSlot(slot);
        // A combination's party is its own heroes: an empty slot opens no list, and says why.
        if (IsCombinationDungeon && HeroIn(slot) == null)
            PopUpManager.instance.addTimePopDialog(Texts.CombieUI.OnlyItsHeroes);
        else if (!IsCombinationDungeon && !StoryManager.instance.isPlay && (!bShowUnitInven || bShowFreindUnitView))
            OpenList(mainParty: slot >= FrontSlots);
    }

    protected override void TapSlot(int slot)
    {
        set_SoulStoneDfPartyBorderLine(slot >= FrontSlots);
        base.TapSlot(slot);
    }

    bool MayEnter(UnitData hero) =>
        hero.unitTableData.monGroupType != MonGroupType.MatUnit
        && !IsBarred(hero)
        && !(IsExpedition && User.isPartyListLockUnit(hero.idx));

    // The trial's row names the one role it admits (the server lets in that role alone), so every other role is barred.
    bool IsBarred(UnitData hero) => m_pLockAtkType is { } admitted && hero.unitTableData.attackType != admitted;

    /// <summary>Whether a hero of the party is barred; the entry asks in every frame, so it makes nothing.</summary>
    bool AnyBarred()
    {
        if (m_pLockAtkType == null)
            return false;
        foreach (int index in partyUnitList)
            if (User.get_UnitData(index) is { } hero && IsBarred(hero))
                return true;
        return false;
    }

    /// <summary>A party that holds a hero the trial bars may not start, whatever else it holds.</summary>
    public override bool check_PartySettingErr(bool popOpen)
    {
        if (!AnyBarred())
            return base.check_PartySettingErr(popOpen);
        if (popOpen)
            Refuse(NotReadyMessage);
        return true;
    }

    protected override string NotReadyMessage =>
        m_pLockAtkType is { } admitted && AnyBarred()
            ? Texts.DgnUI.OnlyRoleMayEnter(TextData.UnitAtkType[(int)admitted])
            : base.NotReadyMessage;

    bool HasFallen(int hero) =>
        m_dungeonType switch
        {
            DungeonType.Maze => MazeManager.instance.DedMonInIdxLst.Contains(hero),
            DungeonType.AbyssTower => AbyssTowerManager.instance.isDedMon(hero),
            _ => false,
        };

    void OpenList(bool mainParty)
    {
        (bShowUnitInven, bShowFreindUnitView) = (true, false);
        ShowPanels();
        sortInvenList();
        set_SoulStoneDfPartyBorderLine(mainParty);
    }

    /// <summary>The friend view covers the hero list, and either covers the entry screen's panel.</summary>
    void ShowPanels()
    {
        if (m_pFriendSelectView != null)
            m_pFriendSelectView.Node.SetActive(bShowFreindUnitView);
        m_UnitInventoryObj.SetActive(bShowUnitInven && !bShowFreindUnitView);
        m_operationDropEventViewTr.SetActive(!bShowUnitInven);
        if (enterUI != null)
            enterUI.SetActive(!bShowUnitInven && !bShowFreindUnitView);
        m_PartySetBtn.Caption.Text = m_UnitInventoryObj.IsActiveSelf ? Texts.StageUI.Done : Texts.StageUI.EditParty;
    }

    void ShowPower()
    {
        m_PartyBPText.Text = UtilMain.NumAddComma(PowerOf(m_bSoulTowerDf ? FrontSlots.. : ..));
        if (m_subPartyBpText != null)
            m_subPartyBpText.Text = UtilMain.NumAddComma(PowerOf(..FrontSlots));

        int reported = m_dungeonType == DungeonType.AbyssTower ? Members.Count() : PowerOf(..);
        if (reported == m_nMainPtBP)
            return;
        m_nMainPtBP = reported;
        Del_SetPartyBPChagne?.Invoke(m_nMainPtBP);
    }

    /// <summary>Frames the half of a soul-tower defence that the player is working on.</summary>
    void set_SoulStoneDfPartyBorderLine(bool bMainParty)
    {
        if (!m_bSoulTowerDf)
            return;
        if (enterUI != null && enterUI.IsActiveSelf)
            TouchPartySetBtn();
        foreach (var (half, line) in m_borderLine.Index())
            line.SetActive(half == (bMainParty ? 0 : 1));
    }
}
