/*
 * Loads a party into partyUnitList, checks it, and stores it where its PartyShelf says. Open picks
 * the shelf and the last used preset, and setPartyNum then clears the array and refills it through
 * TakeOver. Switching presets stores the current party first and reloads after. Derived classes
 * change what may be taken over, who can fight and which pairs are bad, while refreshPartyInfo
 * brings the combinations up to date with the array. Empty slots hold 0.
 */
namespace Vantorel.Client.Battle.Parties;

/// <summary>An editor of one party of front heroes and tag partners, with presets and combinations. It stores the party itself.</summary>
public abstract partial class PresetPartyEditor : PartyEditor
{
    /// <summary>
    /// With three front slots this is 6: slots 0 to 2 are the fronts, 3 to 5 their partners, and
    /// the partner of front i is at i + FrontSlots.
    /// </summary>
    protected const int PartySize = 2 * FrontSlots;

    protected PartyShelf Shelf { get; private set; }
    protected DungeonType m_dungeonType => Shelf.Dungeon;
    protected int m_nSelectPartyNum { get; private set; }

    /// <summary>
    /// Reads the stored party, not the edits still held in partyUnitList.
    /// </summary>
    public List<int> get_PartyInfo() => Shelf.Load(m_nSelectPartyNum);

    /// <summary>A preset, or a party the server keeps; a dungeon's own party gives no flag.</summary>
    protected override EditedParty? EditedParty =>
        Shelf.Key == null && m_dungeonType != DungeonType.Event
            ? new(Shelf.Kind, m_nSelectPartyNum, partyUnitList)
            : null;

    /// <returns>Whether the server has to be told.</returns>
    public bool set_SavePartyInfo()
    {
        // Store calls the check only for a server party without a key, so only there can an unfit
        // party raise the message and stay unstored.
        if (m_bPartyChange)
            Shelf.Store(partyUnitList, m_nSelectPartyNum, () => !check_PartySettingErr(true));
        if (Shelf.Kind == PartyType.None)
            User.set_PartySlotIndex(m_dungeonType, m_nSelectPartyNum);
        // A guild defence reports true even when nothing was edited.
        return m_bPartyChange || Shelf.Kind == PartyType.GuildDef;
    }

    protected override string NotReadyMessage => Texts.PopUp.PartyNotReady;

    /// <summary>
    /// Fails when nobody can fight or a pair is bad. With popOpen false it stays silent, which
    /// suits repeated polling.
    /// </summary>
    public override bool check_PartySettingErr(bool popOpen)
    {
        bool error = !AnyCanFight() || AnyBadPair();
        if (error && popOpen)
            Refuse(NotReadyMessage);
        return error;
    }

    // An entry screen asks whether its party may start in every frame, so these make nothing.
    bool AnyCanFight()
    {
        foreach (int hero in partyUnitList)
            if (CanFight(hero))
                return true;
        return false;
    }

    bool AnyBadPair()
    {
        for (int front = 0; front < FrontSlots; front++)
            if (IsBadPair(front))
                return true;
        return false;
    }

    public override void refreshPartyInfo()
    {
        base.refreshPartyInfo();
        set_CombieUnitList();
    }

    public void TouchSelectPartynum(int preset)
    {
        if (preset == m_nSelectPartyNum)
            return;
        // Has to come before the number changes, since the party is stored under
        // m_nSelectPartyNum; setPartyNum then clears the array and the change flag.
        set_SavePartyInfo();
        m_nSelectPartyNum = preset;
        setPartyNum();
        refreshPartyInfo();
        refreshUnitInven();
    }

    public virtual void TouchOpenPartySlot()
    {
        User.setOpenPartySlotNum(User.OpenPartySlotNum + 1);
        updatePartySlot();
    }

    public void TouchCombieDetailBtn()
    {
        GameData.battlePartyList = partyUnitList;
        UIManager.instance.Replace(UI_InfoType.DetailPartyCombieInfo);
    }

    /// <summary>Loads and shows the party that a kind of battle used last.</summary>
    protected void Open(DungeonType dungeonType, PartyType netPartytype, int slots)
    {
        // The filter button and the tutorial's slot buttons are set up once, however often the
        // editor is opened again.
        if (!m_bInit)
        {
            m_bInit = true;
            MakeFilterButton();
            foreach (var (index, slot) in m_pPartyBtn.Index())
                StoryManager.instance.TutoBtnAdd((int)TUTO_BTN.SET_PARTY_SLOT + index + 1, slot.Button);
        }
        // The order matters: loading needs the shelf and the preset number, and TakeOver takes its
        // limit from the length of the new array.
        Shelf = PartyShelf.Of(dungeonType, netPartytype);
        partyUnitList = new int[slots];
        m_nSelectPartyNum = User.get_PartySlotIndex(dungeonType);
        m_Presets.SetActive(Shelf.OffersPresets);
        updatePartySlot();
        setPartyNum();
        refreshPartyInfo();
        SortIfHeroesChanged();
    }

    /// <summary>Fills the slots from the stored party, leaving out those who cannot take part.</summary>
    protected virtual void TakeOver(List<int> stored)
    {
        // Surplus stored entries are cut off, and a shorter list leaves the remaining slots at the
        // 0 that setPartyNum wrote. A hero the user does not have leaves a gap, so the others keep
        // their slots.
        foreach (var (slot, hero) in stored.Take(partyUnitList.Length).Index())
            partyUnitList[slot] = User.haveUnit(hero) ? hero : 0;
    }

    protected virtual bool CanFight(int hero) => hero > 0;

    /// <summary>A tag partner may only stand behind a front hero who can fight.</summary>
    protected virtual bool IsBadPair(int front) =>
        partyUnitList[front + FrontSlots] > 0 && !CanFight(partyUnitList[front]);

    protected override void ReportSelection(UnitData hero)
    {
        if (StoryManager.instance.isPlay)
            StoryManager.instance.setSELECT_SETPARTY_UNITICON(hero.unitTableID);
    }

    void setPartyNum()
    {
        release_SelectPartyIcon();
        // Reset before TakeOver, because an override may set the flag again when it drops a stored
        // hero, and that change must survive to be stored.
        m_bPartyChange = false;
        m_partyNumBtns.ShowSelected(m_nSelectPartyNum);
        Array.Clear(partyUnitList);
        TakeOver(get_PartyInfo());
        // Keeps only the first place of a hero who is stored twice: in 7, 4, 7 the last entry is
        // first found at index 0, below its own index 2, and becomes 0. Repeated zeros are merely
        // set to 0 again.
        for (int slot = 0; slot < partyUnitList.Length; slot++)
            if (Array.IndexOf(partyUnitList, partyUnitList[slot]) < slot)
                partyUnitList[slot] = 0;
    }

    void updatePartySlot()
    {
        foreach (var (index, button) in m_partyNumBtns.Index())
            button.Node.SetActive(index < User.OpenPartySlotNum);
        // With 3 presets open, tabs 0 to 2 show and the plus button takes the place of tab 3. When
        // all are open the lookup gives null and the plus button is hidden.
        var firstClosed = m_partyNumBtns.ElementAtOrDefault(User.OpenPartySlotNum);
        m_partySlotOpenBtn.Node.SetActive(firstClosed != null);
        if (firstClosed != null)
            m_partySlotOpenBtn.Node.LocalPosition = firstClosed.Node.LocalPosition;
    }

    void set_CombieUnitList()
    {
        // Must run before partyCombieList is read, and again after each change of the party; the
        // slots' marks are released first so that a vacated slot keeps none.
        User.setPartyCombieData(partyUnitList);
        m_combieOnEffect.SetActive(User.partyCombieList.Count > 0);
        foreach (var slot in m_pPartyBtn)
        {
            slot.Marks.Release();
            if (slot.Hero != null)
                slot.Marks.setUnit(slot.Hero.unitTableID);
        }
    }
}
