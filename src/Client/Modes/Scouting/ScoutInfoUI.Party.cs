/*
 * Turns taps on heroes and places into changes of m_PartyUnitList, which holds hero indexes with 0
 * for an empty place. A tap on a hero ends in set_SelectUnitIcon, which takes the hero out if it
 * is in the party and otherwise puts it in the first free place, then refreshes the marks and the
 * party's numbers. sortInvenList rebuilds m_UnitDataList and gives the scroll list two callbacks,
 * one that makes icons and one that fills them. The dungeon type and the scouting state decide
 * whether a touched place opens the list.
 */
namespace Vantorel.Client.Modes.Scouting;

// The hero list and the party's places: what the list shows and in what order, and moving heroes in and out.
partial class ScoutInfoUI
{
    public void sortInvenList()
    {
        // Heroes that are away are kept out of the sort and added afterwards, so they stand first
        // whatever the sort type.
        m_UnitDataList.Clear();
        var away = Scouts.getScoutPartyUnitList();
        var player = UserMain.instance;
        foreach (var hero in player.Heroes)
            if (
                hero.unitTableData.monGroupType == MonGroupType.Normal
                && !away.Contains(hero.idx)
                && m_FilterData.check_Unit(hero)
            )
                m_UnitDataList.Add(hero);
        m_UnitDataList.Sort(new UnitListIconCompare(m_SortType[m_nSelectSortNum], false, false));
        // Each one goes in at the front, so their order is reversed: 7 then 9 away gives 9, 7 at
        // the top. An index without a hero is skipped, and the filter still applies.
        foreach (var index in away)
            if (player.get_UnitData(index) is { } hero && m_FilterData.check_Unit(hero))
                m_UnitDataList.Insert(0, hero);
        if (m_listEmptyText != null)
        {
            // Its picture goes with it: a full list shows neither behind its heroes.
            m_listEmptyText.Text = m_UnitDataList.Count == 0 ? Texts.Gloval.None : "";
            m_listEmptyText.Node.SetActive(m_UnitDataList.Count == 0);
        }
        m_unitInvenScrollList.init(m_UnitDataList.Count, make_InvenUnitIconObject, set_InvenUnitIconObject);
    }

    void make_InvenUnitIconObject(int count)
    {
        // Icons are only added, never removed, so a shorter list reuses those that exist.
        while (m_unitInvenList.Count < count)
        {
            var icon = UIManager.instance.MakeUnitIconObj(m_unitInvenScrollList.Content);
            icon.Node.SetActive(false);
            icon.Node.LocalScale = new(0.92f, 0.92f, 1);
            m_unitInvenList.Add(icon);
        }
    }

    /// <summary>
    /// iconIndex picks the reusable icon and index the hero in m_UnitDataList. An icon whose index
    /// lies past the end is hidden and left otherwise untouched.
    /// </summary>
    void set_InvenUnitIconObject(int iconIndex, int index)
    {
        var icon = m_unitInvenList[iconIndex];
        icon.Node.SetActive(index < m_UnitDataList.Count);
        if (index >= m_UnitDataList.Count)
            return;
        var hero = m_UnitDataList[index];
        icon.Node.Name = $"Hero{hero.idx}";
        ShowHero(icon, hero, InvenUnitIcon_ClickDel);
        icon.setIconLongPressReleaseDel(InvenUnitIcon_LongPressDel);
        icon.set_CheckSelect(unitInvenListCheckSelect(hero.idx));
        // The same test makes InvenUnitIcon_ClickDel refuse the tap, so the mark and the refusal
        // agree.
        icon.set_CheckImpossible(UserMain.instance.isUnitListFirst(hero.idx));
        icon.Node.LocalPosition = m_unitInvenScrollList.get_ListItemPos(index);
    }

    /// <summary>
    /// Updates only the marks, without sorting again, so the heroes keep their order while the
    /// player picks. Icons that hold no hero are passed over.
    /// </summary>
    protected void refreshUnitInven()
    {
        foreach (var icon in m_unitInvenList)
            if (icon.unitData is { } hero)
            {
                icon.set_CheckSelect(unitInvenListCheckSelect(hero.idx));
                icon.set_CheckImpossible(UserMain.instance.isUnitListFirst(hero.idx));
            }
    }

    public virtual bool unitInvenListCheckSelect(int heroIndex) => m_PartyUnitList.Contains(heroIndex);

    public virtual bool partyInUnit(int[] places, UnitIconObj icon)
    {
        // The first 0 is the free place: [12, 0, 31, 0, 0, 0] takes the new hero at index 1. A
        // full party gives -1 and stays as it is.
        int free = Array.IndexOf(places, 0);
        if (free < 0 || icon.unitData == null)
            return false;
        places[free] = icon.unitData.idx;
        m_bPartyChange = true;
        return true;
    }

    public virtual bool partyOutUnit(int[] places, UnitIconObj icon)
    {
        // The place is set to 0 and the others do not move up, so a gap can remain in the middle.
        int at = icon.unitData == null ? -1 : Array.IndexOf(places, icon.unitData.idx);
        if (at < 0)
            return false;
        places[at] = 0;
        m_bPartyChange = true;
        return true;
    }

    protected void set_SelectUnitIcon(UnitIconObj? icon, bool fromPlace, int place)
    {
        if (icon == null)
        {
            Log.Warning($"NULL: {fromPlace} : {place}");
            return;
        }
        // Taking out is tried first, so a second tap on the same hero undoes the first and no hero
        // is put in twice. When both fail, as with a full party, nothing is redrawn.
        if (partyOutUnit(m_PartyUnitList, icon) || partyInUnit(m_PartyUnitList, icon))
        {
            refreshUnitInven();
            refreshPartyInfo();
        }
    }

    /// <summary>A hero that stands in a party or is away cannot be chosen.</summary>
    void InvenUnitIcon_ClickDel(UnitIconObj icon)
    {
        if (icon.unitData is { } hero && UserMain.instance.isUnitListFirst(hero.idx))
            return;
        set_SelectUnitIcon(icon, false, -1);
    }

    static void InvenUnitIcon_LongPressDel(UnitIconObj icon)
    {
        if (icon.unitData == null)
            return;
        GameData.SelectedUnit = icon.unitData;
        UIManager.instance.Dismiss_AllUI();
        UIManager.instance.addUIMenu(UI_InfoType.UnitInfo);
    }

    /// <summary>A tap on a place that holds a hero gives the hero up while the party waits.</summary>
    void PlaceIconClick(UnitIconObj icon)
    {
        int place = m_partyUnitIconList.IndexOf(icon);
        if (m_scoutState == ScoutState.Wait && place >= 0 && m_PartyUnitList[place] != 0)
            set_SelectUnitIcon(icon, true, place);
        // Runs after a hero was given up too, so the tap that empties a place also opens the list
        // to refill it.
        TouchDownEmptyUnitSlot(place);
    }

    /// <summary>A press on a place opens the hero list while the party may still be changed.</summary>
    protected void TouchDownEmptyUnitSlot(int place)
    {
        // With no table row the value is null and matches neither case, so the touch does nothing.
        switch (m_pTableData?.stageData.dungeonType)
        {
            case DungeonType.LocalScout when m_scoutState == ScoutState.Wait:
                if (Scouts.runLocalScoutCnt >= Scouts.MaxScoutCnt)
                    PopUpManager.instance.addTimePopDialog(Texts.Scout.AllSlotsBusy);
                else if (!m_bShowUnitInven)
                    showUnitInven(true);
                break;
            // Three joined expeditions are the most: the list stays shut on every joint place then.
            case DungeonType.SocialScout
                when m_scoutState == ScoutState.StartWait && !m_bShowUnitInven && Scouts.runSocialScoutCnt <= 2:
                showUnitInven(true);
                break;
        }
    }

    void TouchSortType()
    {
        // Wraps round: with four sort types, 3 is followed by 0.
        m_nSelectSortNum = (m_nSelectSortNum + 1) % m_SortType.Length;
        GameData.UnitListSortType = m_SortType[m_nSelectSortNum];
        m_SortBtnText.Text = TextData.SortType[GameData.UnitListSortType];
        sortInvenList();
    }

    protected void showUnitInven(bool show)
    {
        m_bShowUnitInven = show;
        m_UnitInventoryObj.SetActive(show);
        // Sorted at each opening, so heroes sent out or returned since the last time are in their
        // right group.
        if (show)
            sortInvenList();
    }

    void TouchClosePartyList()
    {
        if (m_bShowUnitInven)
            showUnitInven(false);
    }
}
