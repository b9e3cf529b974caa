/*
 * Runs the hero list in two modes, browsing and selling. A change of sort, filter or mode goes
 * through Load_UnitInfo, which filters, orders and totals the heroes, and then sortInven, which
 * refills the scroll through MakeIcons and BindIcon. Two lists of hero ids carry the sale:
 * UnitSelectList drives the price, the lock and the request, while UnitSelectImpossibleList bars
 * heroes from being picked. MarkIcon draws both lists on the cards, so they have to be settled
 * before the cards are marked.
 */
namespace Vantorel.Client.Heroes.List;

/// <summary>Every owned hero in a grid, to open one, or in sell mode to pick several and sell them at once.</summary>
public sealed partial class UnitList : UIBase
{
    /// <summary>
    /// Means that no card is waiting to be scrolled to, so a hero with this idx could not be
    /// brought back into view.
    /// </summary>
    const int NoHero = 0;
    const int FirstIconsForTutorial = 16;
    /// <summary>
    /// The last place among the first 16 cards, counted from 0. Keep it one below
    /// FirstIconsForTutorial.
    /// </summary>
    const int TutorialIconIndex = 15;
    const int TutorialBirthGrade = 3;

    /// <summary>
    /// The order in which the sort button cycles. Save_UI stores an index into this array, so
    /// reordering it changes what a saved index means.
    /// </summary>
    static readonly SortType[] m_SortType = [SortType.Power, SortType.Lv, SortType.Evol, SortType.Grade];
    readonly Vector3 m_repMonIconAddPos = new(44, 25, -1);
    /// <summary>
    /// Holds keys from Fire to Dark only. SellGoldSum sets each to 0 before adding, so its += does
    /// not meet a missing key.
    /// </summary>
    readonly Dictionary<Element, int> SellEleStone = [];

    int m_nSelectSortNum;
    /// <summary>
    /// Place of the representative hero in the ordered list, or -1 when the filter leaves that hero
    /// out.
    /// </summary>
    int m_nListIndex = -1;
    UnitListUIStat m_UIStat;
    int SellGold;
    List<UnitData> m_UnitDataList = [];
    readonly List<UnitListIcon2> m_UnitIconList2 = [];
    readonly List<int> UnitSelectList = [];
    readonly List<int> UnitSelectImpossibleList = [];
    /// <summary>
    /// Lets new heroes come first until the player changes the sort or enters sell mode. Nothing
    /// sets it back to true.
    /// </summary>
    bool m_bFirstSort = true;
    FilterBtnObj? m_FilterBtnObj;
    bool m_bRepMonIconShow;
    HeroFilterData m_FilterData = new(useLevel: true);
    /// <summary>
    /// Set when a card is opened and used up by the next sortInven, which brings that hero's card
    /// into view.
    /// </summary>
    int m_nPreSelectUnitIdx = NoHero;
    readonly List<ItemData> m_GetItemList = [];
    bool isTutoBtnAdd;

    static UserMain Player => UserMain.instance;
    static TableDataManager Tables => TableDataManager.Instance;
    static UIManager Screens => UIManager.instance;

    /// <summary>The heroes shown, in the order shown.</summary>
    public IReadOnlyList<UnitData> ListedHeroes => m_UnitDataList;
    public IReadOnlyList<int> SelectedForSale => UnitSelectList;
    public UnitListUIStat Mode => m_UIStat;

    public override CountedGoods[] Goods => [PointType.Gold, PointType.Dia];

    public override void BringIn()
    {
        base.BringIn();
        // One-time setup: the filter button is made inside a node from Layout, and it must exist
        // before Load_UI can hand it a restored filter.
        if (!m_bInit)
        {
            m_bInit = true;
            m_FilterData.set_Default();
            m_FilterBtnObj = Screens.make_FilterBtnObj(m_FilterBtnTr);
            m_FilterBtnObj.init(m_FilterData, Refresh_FilterBtn);
            ShowStonePictures();
            StoryManager.instance.check_UIOpenTutostart(UIOPENTUTO.UnitList);
        }
        // Entering the current mode again reloads the heroes, empties the selection and refills
        // the grid, so each opening shows the present state.
        ChangeUIStat(m_UIStat);
        ShowCount();

        var story = StoryManager.instance;
        // The soul stone tutorial is offered only from the menu, while browsing, with no story
        // running and with some hero ready to summon, since only then does the button it points at
        // lead to a summon.
        if (
            !story.isPlay
            && m_UIStat == UnitListUIStat.None
            && CanSummonFromSoulStones()
            && Main.Instance.MainState == MainState.Menu
        )
        {
            story.TutoBtnAdd(TUTO_BTN.UNITLIST_SOULSTONE_BTN, m_SummonOrSaleBtn);
            story.check_UIOpenTutostart(UIOPENTUTO.SoulStoneSummon);
        }
    }

    public override void refreshValue()
    {
        base.refreshValue();
        ShowCount();
    }

    public override void backPopUp()
    {
        base.backPopUp();
        Release();
    }

    public override bool Check_BackKeyEvent()
    {
        // In sell mode the back key only ends selling and returns false. Otherwise it returns true
        // and changes nothing here.
        if (m_UIStat != UnitListUIStat.Sale)
            return true;
        ChangeUIStat(UnitListUIStat.None);
        return false;
    }

    /// <summary>
    /// The scroll value travels as the X of the saved position, and Load_UI reads it back from
    /// there.
    /// </summary>
    public override void Save_UI() =>
        Save(
            new(
                Node.IsActiveSelf,
                uiInfoType,
                m_nSelectSortNum,
                SortType.Max,
                m_FilterData,
                [],
                new(m_UnitScroll.Value, 0, 0),
                null
            )
        );

    public override void Load_UI()
    {
        var form = m_SaveFormData;
        // The remainder keeps a saved index within the four sorts: 5 would load as 1.
        m_nSelectSortNum = form.TabIndex % m_SortType.Length;
        m_FilterData = form.FilterData;
        m_SortBtn.Caption.Text = TextData.SortType[m_SortType[m_nSelectSortNum]];
        // Load_UI may have just replaced m_FilterData, so the button is initialised again with the
        // new one.
        if (m_FilterBtnObj != null)
            m_FilterBtnObj.init(m_FilterData, Refresh_FilterBtn);
        Load_UnitInfo();
        sortInven(keepPosition: false);
        // Has to follow sortInven, whose refill is told here not to keep the position.
        m_UnitScroll.Value = form.posInfo.X;
    }

    void Release()
    {
        // The next opening binds these cards rather than building its own.
        Screens.KeepUnitListIcons(UI_InfoType.UnitList, m_UnitIconList2);
        Player.clearNewGetItemDataList(ItemType.Mon);
    }

    /// <summary>Some kind of hero has as many soul stones as its first summon asks.</summary>
    static bool CanSummonFromSoulStones() =>
        Tables.DicUnitTable.Values.Any(row =>
            row.baseEvol > 0 && Player.Check_EvolutionHaveSoStn(row.tableID, row.baseEvol)
        );

    void ShowCount() =>
        m_HaveUnitCountText.Text = UtilMain.HeldOfMost(Player.get_UnitCount(), Player.maxInvenNum(ItemType.Mon));

    void ShowStonePictures()
    {
        // Picture numbers start one above ELESTNNAMENUM, so the sprite at index 0 shows
        // ELESTNNAMENUM + 1 and the one at index 4 shows ELESTNNAMENUM + 5.
        foreach (var (i, picture) in m_aEleStnImg.Index())
            stonePictures[i].ShowSprite(picture, SpAssetType.EtcIt, i + 1 + DefineClass.ELESTNNAMENUM);
    }

    public void ChangeUIStat(UnitListUIStat mode)
    {
        // Set before anything else, because Load_UnitInfo, MarkIcon and the sale lock all read the
        // mode from this field.
        m_UIStat = mode;
        var selling = mode == UnitListUIStat.Sale;
        if (selling)
            m_bFirstSort = false;

        Load_UnitInfo();
        // Load_UnitInfo may have picked every hero that passes the filter. Clearing here makes a
        // change of mode start with none chosen, which is also why SellGoldSum runs again below.
        UnitSelectList.Clear();
        foreach (var icon in m_UnitIconList2)
            MarkIcon(icon);

        m_SummonOrSaleBtn.Caption.Text = selling ? Texts.UnitUI.Sell : Texts.UnitUI.HeroSummon;
        m_SaleOrCancelBtn.Caption.Text = selling ? Texts.UnitUI.Cancel : Texts.UnitUI.Sell;
        if (selling)
        {
            SellGoldSum();
            updateUnitSelectImpossibleList();
        }
        else
            UnitSelectImpossibleList.Clear();

        LockSaleWhileNoneChosen();
        m_BrowseObj.SetActive(!selling);
        m_SellObj.SetActive(selling);
        // Comes after both id lists are settled, because BindIcon marks each card from them.
        sortInven(keepPosition: true);
        m_SummonNewImg.SetActive(!selling && CanSummonFromSoulStones());
    }

    void Load_UnitInfo()
    {
        m_UnitDataList.Clear();
        m_bRepMonIconShow = false;
        var selling = m_UIStat == UnitListUIStat.Sale;
        // In sell mode each reload drops the earlier picks, so changing the sort or the filter
        // starts the choice anew.
        if (selling)
            UnitSelectList.Clear();

        foreach (var hero in Player.Heroes.Where(m_FilterData.check_Unit))
        {
            m_UnitDataList.Add(hero);
            // A filter other than the default picks all its matches for sale, except unavailable
            // heroes. With the default filter nothing is picked, so the whole collection is not
            // chosen at once.
            if (
                selling
                && !m_FilterData.bDefault
                && !UnitSelectImpossibleList.Contains(hero.idx)
                && !Player.isUnavailableUnit(hero.idx)
            )
                UnitSelectList.Add(hero.idx);
            if (hero.idx == Player.RepMonIdx)
                m_bRepMonIconShow = true;
        }

        ShowCount();
        m_EmptyText.Node.SetActive(m_UnitDataList.Count == 0);
        var newFirst = m_bFirstSort && Player.isNew(ItemType.Mon);
        // Ordering replaces the list object, and the next load clears that object in turn. A
        // caller that keeps ListedHeroes across a reload therefore no longer holds the shown
        // order; read the property afresh.
        m_UnitDataList =
        [
            .. new UnitListIconCompare(m_SortType[m_nSelectSortNum], newFirst, partyFirst: true).Order(m_UnitDataList),
        ];
        // Must be looked up after ordering, since it is a place in the shown order.
        m_nListIndex = m_UnitDataList.FindIndex(hero => hero.idx == Player.RepMonIdx);
        m_repMonIconTr.SetActive(m_bRepMonIconShow);
        SellGoldSum();
    }

    void sortInven(bool keepPosition)
    {
        m_UnitScroll.Refill(m_UnitDataList.Count, keepPosition, MakeIcons, BindIcon);

        if (m_nPreSelectUnitIdx != NoHero)
        {
            // The list comes back where it was while the hero's card stands whole there, and scrolls only to bring it in.
            var shown = m_UnitDataList.FindIndex(hero => hero.idx == m_nPreSelectUnitIdx);
            if (shown >= 0 && !(keepPosition && m_UnitScroll.ShowsWhole(shown)))
                m_UnitScroll.set_SelectListScrollValue(shown);
            // Cleared even when the filter hides the hero, so a later refill does not jump to an
            // old choice.
            m_nPreSelectUnitIdx = NoHero;
        }
        PlaceRepMark(m_nListIndex);
    }

    void PlaceRepMark(int listIndex)
    {
        // With -1 the mark stays where it was; Load_UnitInfo has already hidden it in that case.
        if (listIndex >= 0)
            m_repMonIconTr.LocalPosition = m_UnitScroll.get_ListItemPos(listIndex) + m_repMonIconAddPos;
    }

    void MakeIcons(int count)
    {
        Screens.GrowUnitListIcons(
            m_UnitIconList2,
            m_UnitScroll.Content,
            count,
            UnitIconClickDel,
            DefineClass.UnitListIconScale,
            keptFor: UI_InfoType.UnitList
        );
        // The representative's mark stays over the cards.
        m_repMonIconTr.SetParent(m_UnitScroll.Content);
    }

    /// <summary>
    /// The iconIndex is the card's place in m_UnitIconList2 and listIndex the hero's place in the
    /// shown order. A place outside the list hides its card. A card may have shown another hero
    /// before, so everything that depends on the hero is set again here.
    /// </summary>
    void BindIcon(int iconIndex, int listIndex)
    {
        var icon = m_UnitIconList2[iconIndex];
        var inList = listIndex >= 0 && listIndex < m_UnitDataList.Count;
        icon.Node.SetActive(inList);
        if (!inList)
            return;

        var hero = m_UnitDataList[listIndex];
        icon.Named($"Hero{listIndex + 1}").Set_UnitData(hero, m_UIStat);
        // Needs Set_UnitData first, because MarkIcon reads the hero from the card.
        MarkIcon(icon);
        icon.Node.LocalPosition = m_UnitScroll.get_ListItemPos(listIndex);
        icon.showNewImg(Player.isNew(ItemType.Mon, hero.idx));
        if (hero.idx == Player.RepMonIdx)
            PlaceRepMark(listIndex);

        // Waits for the sixteenth card or for the last hero, so that the cards to choose from have
        // their heroes. With 5 heroes it fires at list index 4.
        if (!isTutoBtnAdd && (iconIndex == TutorialIconIndex || listIndex == m_UnitDataList.Count - 1))
            RegisterTutorialIcon();
        // The stars of every card sparkle together.
        foreach (var card in m_UnitIconList2)
            card.initStarParticle();
    }

    void MarkIcon(UnitListIcon2 icon)
    {
        if (icon.unitData is not { } hero || m_UIStat != UnitListUIStat.Sale)
        {
            icon.Set_CheckImpossible(false);
            icon.Set_Mask(false);
            icon.set_CheckObj(false);
            return;
        }
        // A barred hero gets the mask without the check, and a chosen one gets both.
        var (impossible, selected) = (UnitSelectImpossibleList.Contains(hero.idx), UnitSelectList.Contains(hero.idx));
        icon.Set_CheckImpossible(impossible);
        icon.Set_Mask(impossible || selected);
        icon.set_CheckObj(selected && !impossible);
    }

    /// <summary>Among the first cards, the strongest three-star hero is the one the first tutorial opens.</summary>
    void RegisterTutorialIcon()
    {
        // Set before the search, so the search runs once even if no hero qualifies.
        isTutoBtnAdd = true;
        // Only a strictly greater power replaces the best so far, so of 300, 500 and 500 the first
        // 500 wins.
        var chosen = m_UnitDataList
            .Take(FirstIconsForTutorial)
            .Where(hero =>
                hero.unitTableData is { monGroupType: MonGroupType.Normal, baseEvol: TutorialBirthGrade }
                && hero.power > 0
            )
            .Aggregate((UnitData?)null, (best, hero) => best == null || hero.power > best.power ? hero : best);
        var icon = chosen == null ? null : m_UnitIconList2.Find(icon => icon.unitData == chosen);
        if (icon != null)
            StoryManager.instance.TutoBtnAdd(TUTO_BTN.UNITLIST_FIRSTICON_BTN, icon.m_UnitIconObj);
    }

    void UnitIconClickDel(UnitListIcon2 icon)
    {
        if (icon.unitData is not { } hero)
            return;
        if (m_UIStat == UnitListUIStat.Sale)
        {
            if (UnitSelectImpossibleList.Contains(hero.idx))
                return;
            // Remove returns false when the hero was not chosen, and only then is the hero added,
            // so each press flips the choice.
            if (!UnitSelectList.Remove(hero.idx))
                UnitSelectList.Add(hero.idx);
            MarkIcon(icon);
            SellGoldSum();
            return;
        }

        m_nPreSelectUnitIdx = hero.idx;
        GameData.SelectedUnit = hero;
        // A copy of the ids in the shown order, handed over through GameData before the hero's own
        // screen is opened.
        GameData.m_aUnitIDList = [.. m_UnitDataList.Select(listed => listed.idx)];
        Screens.Dismiss_UI();
        Screens.addUIMenu(UI_InfoType.UnitInfo);
    }

    void SortTypeChange()
    {
        m_bFirstSort = false;
        // Wraps round after the last sort: from 3, (3 + 1) % 4 gives 0.
        m_nSelectSortNum = (m_nSelectSortNum + 1) % m_SortType.Length;
        m_SortBtn.Caption.Text = TextData.SortType[m_SortType[m_nSelectSortNum]];
        Load_UnitInfo();
        if (m_UIStat == UnitListUIStat.Sale)
            updateUnitSelectImpossibleList();
        sortInven(keepPosition: false);
    }

    void Refresh_FilterBtn()
    {
        Load_UnitInfo();
        // Runs after the reload because the barred list covers only heroes that pass the filter.
        if (m_UIStat == UnitListUIStat.Sale)
            updateUnitSelectImpossibleList();
        sortInven(keepPosition: false);
    }

    void updateUnitSelectImpossibleList()
    {
        UnitSelectImpossibleList.Clear();
        UnitSelectImpossibleList.AddRange(
            m_UnitDataList.Where(hero => Player.isUnavailableUnit(hero.idx)).Select(hero => hero.idx)
        );
        // Keeps the two lists from sharing a hero, so a barred one is neither priced nor sent.
        UnitSelectList.RemoveAll(UnitSelectImpossibleList.Contains);
        foreach (var icon in m_UnitIconList2)
            MarkIcon(icon);
    }

    void SellGoldSum()
    {
        SellGold = 0;
        foreach (var element in Enum.GetValues<Element>().Where(IsStoneElement))
            SellEleStone[element] = 0;
        // An id whose hero is no longer found is skipped, and a missing evolution row adds no
        // gold.
        foreach (var hero in UnitSelectList.Select(Player.get_UnitData).OfType<UnitData>())
        {
            SellGold += Tables.get_UnitEvolutionTableData(hero.evolutionNum)?.sellGold ?? 0;
            var element = hero.unitTableData.elementType;
            if (IsStoneElement(element))
                SellEleStone[element] += hero.unitTableData.get_UnitBaseEvolTableData(BaseEvolType.UnitSellGetEleStone);
        }
        m_SellGoldText.Text = UtilMain.NumAddComma(SellGold);
        // Label i shows the element i steps after Fire. Each label needs its key in SellEleStone,
        // so the number of labels must not exceed the elements from Fire to Dark.
        foreach (var (i, text) in m_aAcquisitionEleStnText.Index())
            text.Text = UtilMain.NumAddComma(SellEleStone[Element.Fire + i]);
        LockSaleWhileNoneChosen();
    }

    /// <summary>In sell mode with no hero chosen, Sell wears the lock and says what to do; its press does nothing.</summary>
    void LockSaleWhileNoneChosen() =>
        m_SummonOrSaleBtn.SetLocked(
            m_UIStat == UnitListUIStat.Sale
                ? EntryLock.UntilChosen(UnitSelectList.Count > 0, Texts.UnitUI.SellHint)
                : null
        );

    static bool IsStoneElement(Element element) => element is >= Element.Fire and <= Element.Dark;

    void TouchSummonOrSaleBtn()
    {
        if (m_UIStat != UnitListUIStat.Sale)
        {
            (GameData.SelectSummonUITap, GameData.SelectedUnitTableID) = (0, 0);
            Screens.Dismiss_UI();
            Screens.addUIMenu(UI_InfoType.UnitSummonUI);
            return;
        }
        // Repeats the condition of the lock, so an empty sale is not asked about or sent.
        if (UnitSelectList.Count == 0)
            return;
        PopUpManager.instance.Ask(Texts.PopUp.AskToSellHeroes, SendSale);
    }

    /// <summary>
    /// Copies the ids when the player confirms, so the request does not share the list that the
    /// screen goes on changing.
    /// </summary>
    void SendSale() => NetManager.instance.send_MonSell([.. UnitSelectList], recive_MonSell);

    void recive_MonSell(Reply reply)
    {
        m_GetItemList.Clear();
        m_GetItemList.AddRange(reply.Gains);
        // Shown before the check below, so the player sees the gains even when that check ends the
        // method.
        Screens.make_GetItemPopup(m_GetItemList);
        if (this == null)
            return;
        // Stays in sell mode, reloads the heroes and empties the selection, ready for another
        // sale.
        ChangeUIStat(UnitListUIStat.Sale);
        // An empty list has no last card, and its index would be -1.
        if (m_UnitDataList.Count > 0)
            m_UnitScroll.set_SelectListScrollValue(m_UnitDataList.Count - 1);
    }

    void TouchSaleOrCancelBtn() =>
        ChangeUIStat(m_UIStat == UnitListUIStat.Sale ? UnitListUIStat.None : UnitListUIStat.Sale);

    void TouchGuideBookBtn(bool characterBook)
    {
        // The tab is chosen before the book opens: 1 for heroes, 4 for bonds.
        GameData.GuideBookTapNum = characterBook ? 1 : 4;
        Screens.Dismiss_UI();
        Screens.addUIMenu(UI_InfoType.GuideBookUI);
    }

    void TouchCombineLvupBtn()
    {
        Screens.Dismiss_UI();
        Screens.addUIMenu(UI_InfoType.UI_LvupEvolCombine);
    }
}
