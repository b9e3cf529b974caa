namespace Vantorel.Client.Battle.Parties;

partial class PartyEditor
{
    static readonly SortType[] m_SortType = [SortType.Power, SortType.Lv, SortType.Evol, SortType.Grade];

    protected readonly HeroFilterData m_FilterData = new(useLevel: true);
    readonly List<UnitIconObj> m_unitInvenList = [];
    List<UnitData> m_UnitDataList = [];
    int m_nSelectSortNum;

    /// <summary>The heroes of the list, in its order.</summary>
    public IReadOnlyList<UnitData> ListedHeroes => m_UnitDataList;
    public IReadOnlyList<UnitIconObj> unitInvenList => m_unitInvenList;
    public UIScroll scrollList => m_unitInvenScrollList;

    /// <summary>The heroes that can fight and pass the filter.</summary>
    protected IEnumerable<UnitData> Filtered =>
        User.Heroes.Where(hero =>
            hero.unitTableData.monGroupType == MonGroupType.Normal && m_FilterData.check_Unit(hero)
        );

    SortType Sorting => m_SortType[m_nSelectSortNum];

    public void sortInvenList()
    {
        release_SelectPartyIcon();
        m_UnitDataList = [.. HeroesToList()];
        m_EmptyText.Node.SetActive(m_UnitDataList.Count == 0);
        m_EmptyText.Text = m_FilterData.bDefault ? Texts.Gloval.None : Texts.Gloval.NoHeroMatches;
        m_unitInvenScrollList.Value = 0;
        m_unitInvenScrollList.init(m_UnitDataList.Count, make_InvenUnitIconObject, set_InvenUnitIconObject);
        ShowWhetherAnyIsFree();
    }

    public void refreshUnitInven()
    {
        foreach (var icon in m_unitInvenList)
            if (icon.unitData is { } hero)
                MarkListIcon(icon, hero);
        ShowWhetherAnyIsFree();
    }

    /// <summary>
    /// Whether a hero of the list could go into an empty slot: one neither in the party nor barred. While a slot stands
    /// empty and none could, the list says that every hero is in the party already, rather than listing them in silence.
    /// </summary>
    public bool AnyFree => m_UnitDataList.Any(hero => !IsImpossible(hero) && !partyUnitList.Contains(hero.idx));

    void ShowWhetherAnyIsFree() =>
        m_NoFreeHeroText.Node.SetActive(
            m_FilterData.bDefault && m_UnitDataList.Count > 0 && partyUnitList.Contains(0) && !AnyFree
        );

    public void TouchSortType()
    {
        m_nSelectSortNum = (m_nSelectSortNum + 1) % m_SortType.Length;
        GameData.UnitListSortType = Sorting;
        m_SortBtn.Caption.Text = TextData.SortType[Sorting];
        sortInvenList();
    }

    protected abstract IEnumerable<UnitData> HeroesToList();

    /// <summary>In the chosen order, except that those who are away scouting come last.</summary>
    protected IEnumerable<UnitData> Sorted(IEnumerable<UnitData> heroes, bool partyFirst)
    {
        var locked = User.PartyListLockUnits();
        var away = heroes.ToLookup(hero => locked.Contains(hero.idx));
        return new UnitListIconCompare(Sorting, newFirst: false, partyFirst).Order(away[false]).Concat(away[true]);
    }

    protected void MakeFilterButton() =>
        UIManager.instance.make_FilterBtnObj(m_FilterBtnTr).init(m_FilterData, sortInvenList);

    /// <summary>Whether the hero list is in view. One out of view is sorted, and its icons made, when it is shown.</summary>
    protected virtual bool ListShown => true;

    protected void SortIfHeroesChanged()
    {
        if (ListShown && m_UnitDataList.Count != User.get_UnitCount())
            sortInvenList();
    }

    void make_InvenUnitIconObject(int makeCnt)
    {
        while (m_unitInvenList.Count < makeCnt)
        {
            var icon = UIManager.instance.MakeUnitIconObj(m_unitInvenScrollList.Content).Hidden();
            icon.setIconLongPressReleaseDel(InvenUnitIcon_LongPressDel);
            m_unitInvenList.Add(icon);
        }
    }

    void set_InvenUnitIconObject(int objIdx, int datalstIdx)
    {
        var (icon, hero) = (m_unitInvenList[objIdx], m_UnitDataList.ElementAtOrDefault(datalstIdx));

        // Icons are recycled, and the selection must not pass to whoever scrolls into this one.
        if (m_SelectPartyUIObj?.selectUnitIcon == icon && icon.unitData != hero)
            release_SelectPartyIcon();

        icon.ChangeUnitData(null);
        icon.Node.SetActive(hero != null);
        if (hero == null)
            return;
        icon.Named($"Hero{datalstIdx + 1}").set_UnitData(hero, InvenUnitIcon_ClickDel);
        icon.Node.LocalPosition = m_unitInvenScrollList.get_ListItemPos(datalstIdx);
        MarkListIcon(icon, hero);
    }

    void MarkListIcon(UnitIconObj icon, UnitData hero)
    {
        var (impossible, inParty) = (IsImpossible(hero), partyUnitList.Contains(hero.idx));
        icon.set_CheckSelect(inParty);
        icon.ShowPartyMark(User.PartyMarkOf(hero, EditedParty));
        icon.set_CheckImpossible(impossible);
        if (!impossible)
            MarkListedHero(icon, hero);
        icon.set_Mask(impossible || inParty);
    }

    protected virtual void MarkListedHero(UnitIconObj icon, UnitData hero) { }

    /// <summary>The party as this editor holds it, where it keeps it among the parties that give a flag; else null.</summary>
    protected virtual EditedParty? EditedParty => null;
}
