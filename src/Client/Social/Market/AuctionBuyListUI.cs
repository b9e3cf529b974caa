/*
 * Turns taps in the tree of kinds into a market search and the manager's result into pages of
 * rows. Tab handlers change the m_Cur fields and m_RuneGrade, and set_TabSetting stacks the tabs
 * to match them. TouchSearchBtn hands those choices to AuctionManager, whose reply runs
 * set_ItemScroll; that sorts a copy of the listings and has set_AuctionItem fill the rows. Tabs
 * and rows are pooled: they are hidden and bound anew rather than destroyed, until Release clears
 * everything and lets init build again.
 */
namespace Vantorel.Client.Social.Market;

/// <summary>
/// The market's buy tab: a tree of item kinds, the search result in pages of five, the search button that rests ten
/// seconds after each search, and the refine filter. A tapped listing opens the item window, which buys it. The search
/// settings are the manager's; the tree's choices are the tab's own.
/// </summary>
public sealed partial class AuctionBuyListUI : InnerUIBase
{
    public const string Path = "UI/Auction/AuctionBuyListUI";
    public const int RowsPerPage = 5;
    /// <summary>
    /// Caps paging at 20 * 5 = 100 listings; a longer result stays in m_pAuctionItemDataList, but
    /// no page leads past the hundredth.
    /// </summary>
    public const int MostPages = 20;
    const float m_TabHei = AuctionSortListItem.Height + 4;

    readonly List<AuctionListItem> m_pAuctionItemList = [];
    readonly List<AuctionItemData> m_pAuctionItemDataList = [];
    readonly List<AuctionSortListItem> m_aCategoryListItem = [];
    readonly List<AuctionSortListItem> m_aRuneGradeListItem = [];
    /// <summary>
    /// One pool for two uses: the five equipment kinds, or the four rune types under the chosen
    /// grade. The two categories are not open at once, so whichever opens binds these tabs anew.
    /// </summary>
    readonly List<AuctionSortListItem> m_aMainListItem = [];
    readonly List<AuctionSortListItem> m_aSubListItem = [];

    ItemType m_CurCategoryType;
    EquipmentType m_CurEquipMainType;
    RuneType m_CurRuneMainType;
    RuneGrade m_RuneGrade;
    /// <summary>
    /// Counts from 0, with -1 for no choice, while a tab's m_nSubTypeNo counts from 1.
    /// </summary>
    int m_CurSubType = -1;
    int m_nPage = 1,
        m_nMaxPage = 1;
    float totalHei;
    EquipWindow? m_pEquipWindow;

    static AuctionManager Market => AuctionManager.instance;

    public IReadOnlyList<AuctionItemData> Shown => m_pAuctionItemDataList;
    public int Page => m_nPage;
    public int PageCount => m_nMaxPage;
    public EquipWindow? ItemWindow => m_pEquipWindow;
    public string SearchCaption => m_btn[1].Caption.Text;
    public string SearchIcon => m_btn[1].Icon.SpriteName;

    public static AuctionBuyListUI Make() => Resources.Instantiate<AuctionBuyListUI>(Path);

    public override void init()
    {
        if (!m_bInit)
        {
            m_bInit = true;
            MakeCategory(ItemType.Equip, set_CategoryTab);
            MakeCategory(ItemType.Rune, set_RuneGradeTab);
            // Without this a delay left in the shared manager would make the TouchSearchBtn below
            // return at once.
            Market.fSearchDelay = 0;
        }
        if (Market.auctionItemDic.Count == 0 || Market.isSearch)
            TouchSearchBtn();
        else
            set_ItemScroll();
        set_TabSetting();
    }

    protected override void OnUpdate()
    {
        // While the search rests its caption counts the whole seconds down, with their unit, beside an hourglass.
        var search = m_btn[1];
        if (Market.fSearchDelay > 0)
        {
            // The cast drops the fraction, so 9.7 shows as 9 and the last part of a second as 0.
            search.Caption.Text = Texts.Time.Seconds((int)Market.fSearchDelay);
            search.Icon.SetSprite(Icons.Hourglass);
        }
        else if (!search.uiBtn.Enabled)
        {
            // Reached when the delay has run out but the button is still off; the enabled check
            // spares the work on later frames.
            Market.fSearchDelay = 0;
            search.SetAvailable();
            search.Caption.Text = Texts.Gloval.Search;
            search.Icon.SetSprite(Icons.Search);
        }
    }

    void MakeCategory(ItemType type, Delegate_Object del)
    {
        var tab = AuctionSortListItem.Make(m_TabScrollTrans, AuctionSortListItem.CategoryWidth);
        tab.setCategoryType(type, del);
        m_aCategoryListItem.Add(tab);
    }

    // The tree.

    public void set_CategoryTab(object tapped)
    {
        // Handles taps on the equipment category and on the rune grades, as set_RuneGradeTab binds
        // the grade tabs to it too. Tapping the open one closes it.
        var tab = (AuctionSortListItem)tapped;
        if (tab.m_categoryType == ItemType.Equip)
        {
            if (m_CurCategoryType == ItemType.Equip)
            {
                (m_CurSubType, m_CurCategoryType, m_CurEquipMainType) = (-1, ItemType.None, EquipmentType.None);
                set_TabDisable(m_aMainListItem);
                set_TabDisable(m_aSubListItem);
            }
            else
            {
                (m_CurCategoryType, m_CurEquipMainType, m_CurRuneMainType) = (
                    ItemType.Equip,
                    EquipmentType.None,
                    RuneType.None
                );
                // set_TabSetting does not hide grade tabs when runes are closed, so it has to
                // happen here.
                set_TabDisable(m_aRuneGradeListItem);
                ShowMainTabs();
            }
        }
        else if (tab.m_runeGrade == m_RuneGrade)
        {
            (m_CurRuneMainType, m_RuneGrade) = (RuneType.None, RuneGrade.None);
            set_TabDisable(m_aMainListItem);
        }
        else
        {
            m_RuneGrade = tab.m_runeGrade;
            if (m_CurCategoryType == ItemType.Rune)
            {
                (m_CurEquipMainType, m_CurRuneMainType) = (EquipmentType.None, RuneType.None);
                ShowMainTabs();
            }
        }
        set_TabSetting();
    }

    /// <summary>
    /// Opens or closes the rune category; the tapped tab is not read, as only that category is
    /// bound to this handler. Both ways the grade starts from None, so the type tabs stay hidden
    /// until a grade is tapped.
    /// </summary>
    public void set_RuneGradeTab(object tapped)
    {
        if (m_CurCategoryType == ItemType.Rune)
        {
            (m_RuneGrade, m_CurCategoryType) = (RuneGrade.None, ItemType.None);
            set_TabDisable(m_aRuneGradeListItem);
            set_TabDisable(m_aMainListItem);
        }
        else
        {
            (m_RuneGrade, m_CurCategoryType) = (RuneGrade.None, ItemType.Rune);
            set_TabDisable(m_aSubListItem);
            set_TabDisable(m_aMainListItem);
            RuneGrade[] grades = [RuneGrade.Epic, RuneGrade.Unique];
            while (m_aRuneGradeListItem.Count < grades.Length)
                m_aRuneGradeListItem.Add(AuctionSortListItem.Make(m_TabScrollTrans, AuctionSortListItem.MainWidth));
            foreach (var (index, tab) in m_aRuneGradeListItem.Index())
            {
                tab.Node.SetActive(true);
                tab.setItemType(grades[index], set_CategoryTab);
            }
        }
        set_TabSetting();
    }

    /// <summary>
    /// For runes a tap only sets or clears the type. For equipment it also clears the subtype,
    /// whose number would mean something else under another kind.
    /// </summary>
    public void set_MainTab(object tapped)
    {
        var tab = (AuctionSortListItem)tapped;
        if (m_CurCategoryType == ItemType.Rune)
            m_CurRuneMainType = tab.m_mainRuneType == m_CurRuneMainType ? RuneType.None : tab.m_mainRuneType;
        else if (tab.m_mainEquipType == m_CurEquipMainType)
        {
            (m_CurEquipMainType, m_CurSubType) = (EquipmentType.None, -1);
            set_TabDisable(m_aSubListItem);
        }
        else
        {
            (m_CurEquipMainType, m_CurSubType) = (tab.m_mainEquipType, -1);
            // Read after m_CurEquipMainType is set, because the count depends on it. The pool does
            // not shrink: after a weapon's 6 tabs, a kind with 3 leaves the rest for
            // set_TabSetting to hide.
            var count = get_MainTypeSubCount(ItemType.Equip);
            while (m_aSubListItem.Count < count)
                m_aSubListItem.Add(AuctionSortListItem.Make(m_TabScrollTrans, AuctionSortListItem.SubWidth));
        }
        set_TabSetting();
    }

    public void set_subTab(object tapped)
    {
        var tab = (AuctionSortListItem)tapped;
        // Tapping tab 3 stores 2, and tapping it again stores -1. No level opens or closes, so the
        // marks are updated without stacking the tabs anew.
        m_CurSubType = tab.m_nSubTypeNo - 1 == m_CurSubType ? -1 : tab.m_nSubTypeNo - 1;
        foreach (var sub in m_aSubListItem)
            sub.set_select(sub.m_nSubTypeNo - 1 == m_CurSubType);
    }

    void ShowMainTabs()
    {
        m_CurSubType = -1;
        var count = get_MainTypeCount(m_CurCategoryType);
        var width = m_CurCategoryType == ItemType.Rune ? AuctionSortListItem.SubWidth : AuctionSortListItem.MainWidth;
        for (var i = 0; i < count; i++)
        {
            if (m_aMainListItem.Count <= i)
                m_aMainListItem.Add(AuctionSortListItem.Make(m_TabScrollTrans, width));
            var tab = m_aMainListItem[i];
            tab.Node.SetActive(true);
            tab.setItemType(m_CurCategoryType, (EquipmentType)(i + 1), (RuneType)(i + 1), set_MainTab);
        }
        // One tab is enough to hide: the pool holds at most 5, so only the switch to 4 rune types
        // leaves a spare, at index 4.
        if (m_aMainListItem.Count > count)
            m_aMainListItem[count].Node.SetActive(false);
    }

    public static int get_MainTypeCount(ItemType type) =>
        type switch
        {
            ItemType.Equip => 5,
            ItemType.Rune => 4,
            _ => 0,
        };

    /// <summary>
    /// Answers for the chosen kind in m_CurEquipMainType and not for the argument alone, so set
    /// that field first.
    /// </summary>
    public int get_MainTypeSubCount(ItemType type) =>
        type != ItemType.Equip
            ? 0
            : m_CurEquipMainType switch
            {
                EquipmentType.None => 0,
                EquipmentType.Weapon => 6,
                _ => 3,
            };

    public static void set_TabDisable(List<AuctionSortListItem> tabs)
    {
        foreach (var tab in tabs)
            tab.Node.SetActive(false);
    }

    /// <summary>Stacks the shown tabs from the top: each open level right under the tab that opened it.</summary>
    public void set_TabSetting()
    {
        totalHei = 0;
        // The first centre lies half a pitch below the top edge, with y measured from the middle.
        // With a visible length of 400 and a pitch of 44, tabs would stand at 178, 134 and so on.
        var y = m_TabScroll.VisibleLength / 2 - m_TabHei / 2;
        // Each call takes the next place down and adds to the content length, so the order of
        // calls is the order on screen. Half the width difference shifts a narrower tab to the
        // right.
        void Place(AuctionSortListItem tab, bool chosen)
        {
            tab.Node.SetActive(true);
            tab.Node.LocalPosition = new((AuctionSortListItem.CategoryWidth - tab.Width) / 2, y, 0);
            tab.set_select(chosen);
            y -= m_TabHei;
            totalHei += m_TabHei;
        }
        foreach (var category in m_aCategoryListItem)
        {
            Place(category, category.m_categoryType == m_CurCategoryType);
            if (category.m_categoryType == ItemType.Equip && m_CurCategoryType == ItemType.Equip)
                foreach (var main in m_aMainListItem.Take(get_MainTypeCount(ItemType.Equip)))
                {
                    Place(main, main.m_mainEquipType == m_CurEquipMainType);
                    if (main.m_mainEquipType != m_CurEquipMainType)
                        continue;
                    var count = get_MainTypeSubCount(ItemType.Equip);
                    foreach (var (index, sub) in m_aSubListItem.Index())
                    {
                        if (index >= count)
                        {
                            sub.Node.SetActive(false);
                            continue;
                        }
                        sub.setItemSubType(m_CurEquipMainType, index + 1, set_subTab);
                        Place(sub, index == m_CurSubType);
                    }
                }
            if (category.m_categoryType == ItemType.Rune && m_CurCategoryType == ItemType.Rune)
                foreach (var grade in m_aRuneGradeListItem)
                {
                    Place(grade, grade.m_runeGrade == m_RuneGrade);
                    if (grade.m_runeGrade != m_RuneGrade)
                        continue;
                    foreach (var (index, main) in m_aMainListItem.Index())
                        if (index < get_MainTypeCount(ItemType.Rune))
                        {
                            main.setItemType(ItemType.Rune, EquipmentType.None, (RuneType)(index + 1), set_MainTab);
                            Place(main, main.m_mainRuneType == m_CurRuneMainType);
                        }
                        else
                            main.Node.SetActive(false);
                }
        }
        // A rune grade closed again leaves its types hidden.
        if (m_CurCategoryType == ItemType.Rune && m_RuneGrade == RuneGrade.None)
            set_TabDisable(m_aMainListItem);
        // The loops above reach the subtype tabs only under a chosen kind, so without one they are
        // hidden here.
        if (m_CurCategoryType != ItemType.Equip || m_CurEquipMainType == EquipmentType.None)
            set_TabDisable(m_aSubListItem);
        m_TabScroll.ContentLength = totalHei;
    }

    // The search.

    public void TouchSearchBtn()
    {
        // The button is also disabled while the delay runs, but init calls this method directly,
        // so the delay is checked here too.
        if (Market.fSearchDelay > 0)
            return;
        var search = m_btn[1];
        // Its own face counts the seconds down until it may search again.
        search.SetUnavailableSilently();
        Market.fSearchDelay = DefineClass.AuctionSearchDelay;
        var equipment = m_CurCategoryType == ItemType.Equip;
        // Both numbers go to the manager before the request, which itself takes only the category
        // and the callback. No subtype, -1, is sent as 0, and the third one, 2, as 3.
        Market.nCategory = equipment ? (int)m_CurEquipMainType : (int)m_RuneGrade;
        Market.nSubCategory = equipment ? m_CurSubType + 1 : (int)m_CurRuneMainType;
        Market.get_TrscItemList(m_CurCategoryType, set_ItemScroll);
    }

    void TouchSearchOptionBtn() => m_pAuctionSearchFilterWindow.Show();

    static void TouchHelpBtn() =>
        PopUpManager.instance.addPopDialog(
            PopUpUI.HelpPop,
            new PopupData
            {
                oriType = PopupType.Notice,
                title = Texts.BotUI.Market,
                subtext = ResourceManager.instance.LoadLocalText(Main.Instance.Language, "AuctionHelp"),
            }
        );

    /// <summary>The result anew, newest first and, within a second, the higher number first; page 1.</summary>
    public void set_ItemScroll()
    {
        // A sorted copy, so paging and taps keep a fixed order even if the manager's dictionary
        // changes meanwhile.
        m_pAuctionItemDataList.Clear();
        m_pAuctionItemDataList.AddRange(
            Market
                .auctionItemDic.Values.OrderByDescending(listing => listing.registerTime)
                .ThenByDescending(listing => listing.auctionIdx)
        );
        while (m_pAuctionItemList.Count < RowsPerPage)
        {
            var row = AuctionListItem.Make(m_auctionListTr);
            row.Node.LocalPosition = new(0, RowsTop - RowPitch * m_pAuctionItemList.Count, -0.01f);
            m_pAuctionItemList.Add(row);
        }
        m_nPage = 1;
        // Adding 4 before dividing by 5 rounds up: 11 listings give 3 pages. An empty result gives
        // 0, raised to 1, and 101 listings give 21, cut to 20.
        m_nMaxPage = Math.Clamp((m_pAuctionItemDataList.Count + RowsPerPage - 1) / RowsPerPage, 1, MostPages);
        set_AuctionItem();
    }

    /// <summary>
    /// Draws the current page and needs the rows that set_ItemScroll makes. With 12 listings, page
    /// 3 covers indexes 10 to 14, so two rows are filled and three hidden.
    /// </summary>
    public void set_AuctionItem()
    {
        ShowPage(m_PageBtn, m_PageNumText, m_nPage, m_nMaxPage);
        m_EmptyText.Node.SetActive(m_pAuctionItemDataList.Count == 0);
        for (var i = 0; i < RowsPerPage; i++)
        {
            var index = (m_nPage - 1) * RowsPerPage + i;
            var row = m_pAuctionItemList[i];
            row.Node.SetActive(index < m_pAuctionItemDataList.Count);
            if (index < m_pAuctionItemDataList.Count)
                row.set_ListData(m_pAuctionItemDataList[index], HISTORYSTATE.NONE, TouchAuctionItemBtn);
        }
    }

    void TouchPageBtn(int button)
    {
        m_nPage = Math.Clamp(m_nPage + (button == 0 ? -1 : 1), 1, m_nMaxPage);
        set_AuctionItem();
    }

    void TouchAuctionItemBtn(AuctionItemData listing)
    {
        // The shown copy can be older than the dictionary, so a listing that has gone from it is
        // ignored.
        if (!Market.auctionItemDic.ContainsKey(listing.Key))
            return;
        Market.get_AuctionItemInfo(listing.auctionIdx, listing.registerTime.Day, () => ShowListing(listing));
    }

    /// <summary>The window needs the listing's own record; a reply without one opens nothing.</summary>
    void ShowListing(AuctionItemData listing)
    {
        // The getters take no key and return what the manager holds, so this is to run only as the
        // reply to get_AuctionItemInfo.
        EquipmentData? piece = listing.type == ItemType.Equip ? Market.get_EquipData() : null;
        RuneData? rune = listing.type == ItemType.Rune ? Market.get_RuneData() : null;
        if (piece == null && rune == null)
            return;
        if (m_pEquipWindow != null)
            m_pEquipWindow.CloseWindow(false);
        m_pEquipWindow = make_ItemInfoWindow(m_itemInfoTr);
        if (piece != null)
            m_pEquipWindow.Set_EquipData(this, piece, listing);
        else
            m_pEquipWindow.Set_RuneData(this, rune!, listing);
    }

    public static EquipWindow make_ItemInfoWindow(Node parent) => EquipWindow.Make(parent);

    /// <summary>After a purchase: the list anew, and the screen's goods.</summary>
    public override void Refresh()
    {
        set_ItemScroll();
        RefreshDel?.Invoke();
    }

    /// <summary>
    /// Closes one layer per press, from the front: the filter window lies over the item window.
    /// False means the press was used up here; true comes back only when neither was open.
    /// </summary>
    public override bool checkDeviceBack()
    {
        if (m_pAuctionSearchFilterWindow.Node.IsActiveSelf)
        {
            m_pAuctionSearchFilterWindow.Release();
            return false;
        }
        if (m_pEquipWindow != null)
        {
            m_pEquipWindow.CloseWindow(true);
            m_pEquipWindow = null;
            return false;
        }
        return true;
    }

    /// <summary>
    /// Undoes init. The lists must be emptied along with their nodes, because the pools grow only
    /// while their count is too low and would otherwise hand out destroyed tabs and rows.
    /// </summary>
    public override void Release()
    {
        foreach (var row in m_pAuctionItemList)
            Destroy(row.Node);
        m_pAuctionItemList.Clear();
        m_pAuctionItemDataList.Clear();
        foreach (
            var tab in m_aCategoryListItem.Concat(m_aRuneGradeListItem).Concat(m_aMainListItem).Concat(m_aSubListItem)
        )
            Destroy(tab.Node);
        m_aCategoryListItem.Clear();
        m_aRuneGradeListItem.Clear();
        m_aMainListItem.Clear();
        m_aSubListItem.Clear();
        if (m_pEquipWindow != null)
            m_pEquipWindow.CloseWindow(false);
        m_pEquipWindow = null;
        (m_CurCategoryType, m_CurEquipMainType, m_CurRuneMainType, m_RuneGrade, m_CurSubType) = (
            ItemType.None,
            EquipmentType.None,
            RuneType.None,
            RuneGrade.None,
            -1
        );
        m_bInit = false;
    }
}
