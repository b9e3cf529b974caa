/*
 * Drives the rune tab as a small state machine: runeUIStat says what a touch on a grid icon means,
 * and TouchIconDel branches on it. ChangeUIStat enters a state and reloads the grid through
 * Load_Rune, which filters and sorts the player's runes into m_RuneDataList; Rebind merely redraws
 * the icons over that list. Opening a growth window closes the others first, then creates the
 * window, then changes the state, since the reload reads the window. Checked runes live in
 * m_SelectIconMaskList, which the sale shares. Call set_InitUI before init, as it creates the slot
 * arrays.
 */
namespace Vantorel.Client.Equipment.Runes;

/// <summary>
/// The rune tab of the hero page: the hero's fifteen rune slots, locked until the hero's level opens them, and a grid of
/// the runes nobody wears, from which the player equips runes and opens the upgrade, compose and conversion windows.
/// </summary>
public sealed partial class RuneUI : HeroInfoWindowBase, IBulkSaleHost
{
    public const int MaxWidthIconNum = 6;

    /// <summary>
    /// Worn runes by type, then by slot within the type; null marks an empty slot.
    /// </summary>
    readonly Dictionary<RuneType, RuneData?[]> m_DicRuneSlot = [];
    /// <summary>
    /// Indexed by RuneRules.Position across the types, not by slot within a type.
    /// </summary>
    readonly ItemIconObj?[] m_EquipRuneIconList = new ItemIconObj?[RuneRules.SlotCount];
    readonly List<RuneData> m_RuneDataList = [];
    /// <summary>
    /// A pool of icons, not one per rune: an icon's index here says nothing about which line of
    /// m_RuneDataList it shows.
    /// </summary>
    readonly List<ItemIconObj> m_RuneIconList = [];

    BaseUIStat runeUIStat = BaseUIStat.NONE;
    /// <summary>
    /// While false, m_sortRuneType is ignored and the grid is not narrowed to one type.
    /// </summary>
    bool m_bSort;
    RuneType m_sortRuneType = RuneType.ADRune;
    /// <summary>
    /// Handed to the comparer. The first state other than NONE, or a touch on the order button,
    /// turns it off for the rest of the tab's life.
    /// </summary>
    bool m_bFirstSort = true;
    bool m_bBound;
    bool bEquipRune;
    int EmptyRuneSlotNum;
    RuneData? m_pConvertRuneData;

    EquipWindow? m_SelectRuneWindow;
    RuneUpgradeWindow? m_RuneUpgradeWindow;
    RuneComposeWindow? m_RuneComposeWindow;
    RuneConversionWindow? m_RuneConversionWindow;

    /// <summary>
    /// Set by a touch on a grid icon or a worn icon, and read when the player equips and when the
    /// reply arrives.
    /// </summary>
    public RuneData? SaveRuneData { get; private set; }
    /// <summary>
    /// Holds the idx of each checked rune. The sale keeps a reference to this same list, so it has
    /// to be changed in place.
    /// </summary>
    public List<int> m_SelectIconMaskList { get; } = [];
    /// <summary>
    /// The idx of runes greyed out for composing; TouchIconDel ignores touches on them.
    /// </summary>
    public List<int> m_DeemmedList { get; } = [];
    readonly GridSale m_Sale;
    public BaseUIStat uiStat => runeUIStat;

    public override bool IsAtRest => runeUIStat == BaseUIStat.NONE;
    public IReadOnlyList<RuneData> runeDataList => m_RuneDataList;
    public RuneUpgradeWindow? runeUpgradeWindow => m_RuneUpgradeWindow;
    public RuneComposeWindow? runeComposeWindow => m_RuneComposeWindow;
    public RuneConversionWindow? runeConversionWindow => m_RuneConversionWindow;
    public EquipWindow? selectRuneWindow => m_SelectRuneWindow;
    public SalebyBulkWindow? saleWindow => m_Sale.Window;
    public EquipSellFilterWindow? sellFilterWindow => m_Sale.Filter;

    static UserMain Player => UserMain.instance;

    /// <summary>
    /// Kept in GameData rather than in the tab, so the direction outlives this object.
    /// </summary>
    static OrderType Order
    {
        get => GameData.EquipOrderType[(int)SortCallUI.RuneUI];
        set => GameData.EquipOrderType[(int)SortCallUI.RuneUI] = value;
    }

    /// <summary>Where the tab's growth windows stand: over the hero page's left panel.</summary>
    Node WindowTr => unitInfoUI != null ? unitInfoUI.LeftTr : Node;

    RuneUI() => m_Sale = new(this, this, SortCallUI.RuneUI, m_SelectIconMaskList);

    public static RuneUI Make()
    {
        var tab = new RuneUI();
        tab.Layout().Add(tab);
        return tab;
    }

    public override void set_InitUI(UnitInfoUI? owner)
    {
        base.set_InitUI(owner);
        // The slot arrays are made once; later calls only renew the base and the arrow, whose
        // direction lives outside the tab.
        if (!m_bBound)
        {
            m_bBound = true;
            // Rune types count from 1 here, so the array of slot counts is read at type - 1.
            foreach (var type in UnitData.RuneTypes)
                m_DicRuneSlot[type] = new RuneData?[RuneRules.m_aRuneTypeNum[(int)type - 1]];
            m_aFilterBtn.ShowSelected(0);
        }
        Set_ArrowImg();
    }

    public override void init(UnitData hero)
    {
        base.init(hero);
        ChangeUIStat(BaseUIStat.NONE);
        // Masks first: this lights the markers of open slots, and the next call darkens those that
        // hold a rune.
        SetRuneSlotMask();
        Load_UnitEquipRune();
        m_UnitInfoText.Text = TextData.FormatText(
            TextForm.Pair,
            TextData.FormatText(TextForm.Level, hero.level),
            hero.unitTableData.name
        );
        m_EleSprite.SetSprite(TextData.getSpriteName(TextData.Ele_Type, (int)hero.unitTableData.elementType));
        m_AtkSprite.SetSprite(TextData.getSpriteName(TextData.Atk_Type, (int)hero.unitTableData.attackType));
    }

    public override void ChangeUIStat(BaseUIStat state)
    {
        runeUIStat = state;
        // Entering any state but SELL makes the sale forget what it holds.
        if (state != BaseUIStat.SELL)
            m_Sale.Forget();
        if (state != BaseUIStat.NONE)
            m_bFirstSort = false;
        m_ComposeBtn.Face.SetSprite(state == BaseUIStat.COM ? Skin.TabOn : Skin.Normal);
        m_SellBtn.Face.SetSprite(state == BaseUIStat.SELL ? Skin.TabOn : Skin.Normal);
        m_RightBotBtnObj.SetActive(state == BaseUIStat.NONE);
        // Going back to browsing drops the checks and the frame. The other states keep the checks,
        // which is how a window's creator can check its rune before changing the state.
        if (state == BaseUIStat.NONE)
        {
            Set_SelectBorder(false, null);
            m_SelectIconMaskList.Clear();
            Load_Rune(false);
        }
        else
            Load_Rune(state != BaseUIStat.COM);
    }

    public override void Refresh()
    {
        // On the market the hero's slots are left alone and only the grid is reloaded.
        if (runeUIStat == BaseUIStat.Auction)
            Load_Rune(false);
        else
        {
            SetRuneSlotMask();
            Load_UnitEquipRune();
            Load_Rune(runeUIStat == BaseUIStat.UPGRADE);
        }
        ShowBagCount();
    }

    public override void Close()
    {
        // The fields are emptied at the end whatever the windows did on closing. Creators call
        // this before they check a rune, because a closing window can lead to ChangeUIStat(NONE),
        // which clears the checks.
        m_Sale.Close();
        if (m_RuneUpgradeWindow != null)
            m_RuneUpgradeWindow.CloseWindow();
        if (m_RuneComposeWindow != null)
            m_RuneComposeWindow.CloseWindow();
        if (m_SelectRuneWindow != null)
            m_SelectRuneWindow.CloseWindow(true);
        if (m_RuneConversionWindow != null)
            m_RuneConversionWindow.CloseWindow();
        m_RuneUpgradeWindow = null;
        m_RuneComposeWindow = null;
        m_SelectRuneWindow = null;
        m_RuneConversionWindow = null;
    }

    /// <summary>Closes the top window of the tab; with none open the page handles the back key.</summary>
    public override bool checkDeviceBack()
    {
        // One press of the back key deals with one thing, from the sale filter down. False means
        // the tab used the key, true leaves it to the page.
        if (m_Sale.CloseFilter())
            return false;
        if (m_SelectRuneWindow != null)
        {
            m_SelectRuneWindow.CloseWindow(true);
            m_SelectRuneWindow = null;
        }
        else if (m_RuneUpgradeWindow != null)
        {
            // During a bulk run the key goes to TouchBulk instead of closing the window.
            if (m_RuneUpgradeWindow.IsBulkRunning)
                m_RuneUpgradeWindow.TouchBulk();
            else
                m_RuneUpgradeWindow.CloseWindow();
        }
        else if (m_Sale.Window != null)
            m_Sale.CloseWindow();
        else if (m_RuneComposeWindow != null)
            m_RuneComposeWindow.CloseWindow();
        else if (m_RuneConversionWindow != null)
            m_RuneConversionWindow.CloseWindow();
        else
            return true;
        return false;
    }

    public override void Release()
    {
        base.Release();
        // The frame may hang under a grid icon, so it goes back to the scroll content before the
        // icons are destroyed.
        Set_SelectBorder(false, null);
        foreach (var icon in m_RuneIconList)
        {
            icon.Release();
            Destroy(icon.Node);
        }
        m_RuneIconList.Clear();
        RuneSlotRelease();
        RemoveNewImg();
    }

    public override void RemoveNewImg()
    {
        // The player's list is cleared along with the marks; otherwise the next binding would ask
        // isNew and show them again.
        Player.clearNewGetItemDataList(ItemType.Rune);
        foreach (var mark in m_aFilterNewImg)
            mark.SetActive(false);
        foreach (var icon in m_RuneIconList)
            if (icon.itemData != null)
                icon.showNewImg(false);
    }

    // The windows call these as the player lays runes in and takes them out.

    /// <summary>A window closed: every one of them puts the tab back to browsing.</summary>
    public void WindowClosed(Behaviour window)
    {
        // The field is emptied before the state changes, because the reload that follows reads the
        // window fields. A window that matches none of them still brings the tab back to browsing.
        if (window == m_RuneUpgradeWindow)
            m_RuneUpgradeWindow = null;
        else if (window == m_RuneComposeWindow)
            m_RuneComposeWindow = null;
        else if (window == m_RuneConversionWindow)
            m_RuneConversionWindow = null;
        ChangeUIStat(BaseUIStat.NONE);
    }

    public void SelectMaskClear() => m_SelectIconMaskList.Clear();

    public void SetCheckSelectMask(int runeIndex)
    {
        // A toggle: Remove returns false when the rune was not checked, and then it is added.
        // Calling it twice changes nothing.
        if (!m_SelectIconMaskList.Remove(runeIndex))
            m_SelectIconMaskList.Add(runeIndex);
    }

    public override void SelectLift(int runeIndex)
    {
        m_SelectIconMaskList.Remove(runeIndex);
        // The frame is hidden only if the lifted rune is the one in the upgrade window; lifting
        // another leaves it.
        if (
            runeUIStat == BaseUIStat.UPGRADE
            && m_RuneUpgradeWindow != null
            && m_RuneUpgradeWindow.runeData is { } held
            && held.idx == runeIndex
        )
            Set_SelectBorder(false, null);
        Rebind();
    }

    public void AllSelectLift(bool keepPosition)
    {
        // Reloads the list as well, unlike the overload without a parameter, which only unchecks
        // the icons already made.
        m_SelectIconMaskList.Clear();
        Load_Rune(keepPosition);
    }

    public void AllSelectLift()
    {
        m_SelectIconMaskList.Clear();
        foreach (var icon in m_RuneIconList)
            if (icon.itemData != null)
                icon.Set_CheckObj(false);
    }

    /// <summary>Dims what the compose window cannot take now.</summary>
    public void ReDeemmed()
    {
        if (m_RuneComposeWindow == null)
            return;
        var first = m_RuneComposeWindow.firstRune;
        m_DeemmedList.Clear();
        // Checked runes are left out, so the player can still touch them to take them back.
        foreach (var rune in m_RuneDataList)
            if (
                !m_SelectIconMaskList.Contains(rune.idx)
                && RuneRules.DimmedForCompose(rune, m_RuneComposeWindow.runegroub, first, m_RuneComposeWindow.CountFull)
            )
                m_DeemmedList.Add(rune.idx);
        Rebind();
    }

    // The grid.

    public void Load_Rune(bool keepPosition)
    {
        m_RuneDataList.Clear();
        m_DeemmedList.Clear();
        // RuneType.None is passed when no filter button is on.
        var filter = m_bSort ? m_sortRuneType : RuneType.None;
        foreach (var (_, rune) in Player.get_RuneItemEnumerator())
            if (RuneRules.Shows(rune, runeUIStat, filter, m_pConvertRuneData))
                m_RuneDataList.Add(rune);
        ShowBagCount();
        ShowFilterNewMarks();
        // Needs both state and window, which is why TouchRuneCompose makes the window before it
        // changes the state.
        var composing = runeUIStat == BaseUIStat.COM && m_RuneComposeWindow != null;
        m_RuneDataList.Sort(
            new RuneDataCompare(
                Order == OrderType.Ascending,
                composing ? m_RuneComposeWindow!.type : ComposeType.TypeMax,
                m_bFirstSort
            )
        );

        // Comes after the sort, since icons are bound by line number in m_RuneDataList.
        m_scroll.Refill(m_RuneDataList.Count, keepPosition, make_RuneIconObject, set_RuneIconObject);
        // The dimmed list was emptied above, so it is worked out anew for the runes now listed.
        if (composing)
            ReDeemmed();
        if (runeUIStat != BaseUIStat.Auction && unitInfoUI != null)
            unitInfoUI.setInvenEmptyText(m_RuneDataList.Count == 0, (int)ItemType.Rune, m_scroll.Node);
    }

    /// <summary>
    /// The figures come from the player's inventory, not from m_RuneDataList, so a filter does not
    /// change them.
    /// </summary>
    void ShowBagCount() =>
        m_HaveRuneValue.Text = TextData.FormatText(
            TextForm.SpacedSlash,
            UtilMain.PlainNumber(Player.get_InvenItemNum(ItemType.Rune)),
            UtilMain.PlainNumber(Player.maxInvenNum(ItemType.Rune))
        );

    void ShowFilterNewMarks()
    {
        foreach (var mark in m_aFilterNewImg)
            mark.SetActive(false);
        if (runeUIStat == BaseUIStat.Auction)
            return;
        // Each rune is tested with its own type as the filter, so a button can show its mark even
        // while the grid is narrowed to another type.
        foreach (
            var type in RuneRules.NewMarkTypes(rune =>
                RuneRules.Shows(rune, runeUIStat, rune.runeTable.runeType, m_pConvertRuneData)
            )
        )
            m_aFilterNewImg[(int)type].SetActive(true);
    }

    void make_RuneIconObject(int count)
    {
        // The pool only grows here; a new icon stays hidden until set_RuneIconObject gives it a
        // line.
        while (m_RuneIconList.Count < count)
        {
            var icon = UIManager.instance.MakeItemIconObj(m_scroll.Content);
            icon.Node.SetActive(false);
            m_RuneIconList.Add(icon);
        }
    }

    void set_RuneIconObject(int iconIndex, int line)
    {
        var icon = m_RuneIconList[iconIndex];
        var shown = line >= 0 && line < m_RuneDataList.Count;
        icon.Node.SetActive(shown);
        if (!shown)
            return;
        var rune = m_RuneDataList[line];
        icon.Named($"Rune{line + 1}").set_IconData(rune, TouchIconDel);
        icon.Node.LocalPosition = m_scroll.get_ListItemPos(line);
        var selected = m_SelectIconMaskList.Contains(rune.idx);
        icon.Set_CheckObj(selected);
        // Checked and dimmed runes both get the mask; the check mark tells them apart.
        icon.Set_MaskObj(selected || m_DeemmedList.Contains(rune.idx));
        // Null is passed when there is no reason, so a reused icon does not keep the one of its
        // previous rune.
        icon.SetDimmedBecause(
            m_RuneComposeWindow != null && !selected && m_DeemmedList.Contains(rune.idx)
                ? RuneRules.DimmedForComposeBecause(
                    rune,
                    m_RuneComposeWindow.runegroub,
                    m_RuneComposeWindow.firstRune,
                    m_RuneComposeWindow.CountFull
                )
                : null
        );
        icon.showNewImg(Player.isNew(ItemType.Rune, rune.idx));
        // The frame belongs to a rune, not to an icon. When an icon is bound to another rune, the
        // second branch takes the frame off it.
        if (HoldsForUpgrade(rune) || OfferedOnMarket(rune))
            Set_SelectBorder(true, icon.Node);
        else if (m_SelectBorder.Parent == icon.Node)
            Set_SelectBorder(false, null);
    }

    bool OfferedOnMarket(RuneData rune) =>
        runeUIStat == BaseUIStat.Auction
        && AuctionManager.instance.SelectItem is { itemType: ItemType.Rune } chosen
        && chosen.inIdx == rune.idx;

    bool HoldsForUpgrade(RuneData rune) =>
        runeUIStat == BaseUIStat.UPGRADE
        && m_RuneUpgradeWindow != null
        && m_RuneUpgradeWindow.runeData is { } held
        && held.idx == rune.idx;

    /// <summary>
    /// Binds the icons again without rebuilding m_RuneDataList; use Load_Rune when the set or order
    /// of runes changes.
    /// </summary>
    void Rebind() => m_scroll.ResetRecycle(false);

    /// <summary>Shows the selection frame on the upgrade window's rune, or hides it.</summary>
    void SelectRuneSearch()
    {
        // Hiding is enough here, because the rebinding puts the frame back on the held rune's icon
        // if it is among those bound.
        Set_SelectBorder(false, null);
        Rebind();
    }

    void Set_SelectBorder(bool shown, Node? parent)
    {
        m_SelectBorder.SetActive(shown);
        // Without a parent the frame returns to the scroll content, so it does not stay under an
        // icon.
        m_SelectBorder.SetParent(parent != null ? parent : m_scroll.Content);
        m_SelectBorder.LocalPosition = new(0, 0, -1);
    }

    void SortRuneType(int button)
    {
        m_aFilterBtn.ShowSelected(button);
        // Button 0 removes the filter; any other number is itself the rune type, so button 2 casts
        // to the type with value 2.
        m_bSort = button > 0;
        if (m_bSort)
            m_sortRuneType = (RuneType)button;
        Load_Rune(false);
    }

    /// <summary>
    /// Touching an empty slot narrows the grid to the runes that fit it.
    /// </summary>
    void TouchEmptyRuneSlot(int position) => SortRuneType((int)RuneRules.TypeAt(position));

    void TouchOtherBtn()
    {
        Order = Order == OrderType.Descending ? OrderType.Ascending : OrderType.Descending;
        Set_ArrowImg();
        m_bFirstSort = false;
        Load_Rune(false);
    }

    void Set_ArrowImg() => m_OrderArrowImg.SetSprite(Order == OrderType.Ascending ? Icons.ArrowUp : Icons.ArrowDown);

    void TouchIconDel(ItemIconObj icon)
    {
        var index = icon.inIdx;
        // Index 0 means the icon carries no rune. Touches stopped here leave SaveRuneData as it
        // was.
        if (index == 0 || m_DeemmedList.Contains(index) || Player.get_RuneData(index) is not { } rune)
            return;
        SaveRuneData = rune;
        switch (runeUIStat)
        {
            case BaseUIStat.Auction:
                // The market's register panel takes the rune; the border follows it.
                Set_SelectBorder(false, null);
                AuctionManager.instance.set_ItemData(rune.itemData);
                // Runs after the market has been given the rune, because OfferedOnMarket decides
                // during the binding where the frame goes.
                Rebind();
                break;
            case BaseUIStat.NONE:
                make_RuneInfoWindow(rune);
                break;
            case BaseUIStat.UPGRADE:
                EntryUpgradeWindow(icon, rune);
                break;
            case BaseUIStat.COM:
                EntryComposeWindow(icon, rune);
                break;
            case BaseUIStat.Conversion:
                if (m_RuneConversionWindow == null)
                    return;
                var material = m_RuneConversionWindow.TouchIconDel(rune.idx);
                icon.Set_CheckObj(material);
                // Removing before adding keeps the rune in the list at most once, whatever it held
                // before.
                m_SelectIconMaskList.Remove(rune.idx);
                if (material)
                    m_SelectIconMaskList.Add(rune.idx);
                Rebind();
                break;
            case BaseUIStat.SELL:
                if (m_Sale.Window == null)
                    break;
                m_Sale.Toggle(rune.itemData);
                // Read back from the shared list after the toggle, so the check shows what the
                // sale settled on.
                icon.Set_CheckObj(m_SelectIconMaskList.Contains(rune.idx));
                break;
        }
    }

    void EntryUpgradeWindow(ItemIconObj icon, RuneData rune)
    {
        if (m_RuneUpgradeWindow == null)
            return;
        switch (m_RuneUpgradeWindow.Set_WindowData(rune.idx))
        {
            case RuneUpgradeWindow.Taken:
                // The upgrade window holds one rune, so earlier checks go before the new one is
                // added.
                AllSelectLift();
                m_SelectIconMaskList.Add(rune.idx);
                Set_SelectBorder(true, icon.Node);
                break;
            case RuneUpgradeWindow.LetGo:
                m_SelectIconMaskList.Remove(rune.idx);
                Set_SelectBorder(false, null);
                break;
            default:
                // Any other answer leaves the checks and the frame untouched.
                return;
        }
        Rebind();
    }

    void EntryComposeWindow(ItemIconObj icon, RuneData rune)
    {
        if (m_RuneComposeWindow == null)
            return;
        // A checked rune is taken out of the window; an unchecked one is checked only if the
        // window accepts it.
        if (m_SelectIconMaskList.Remove(rune.idx))
            m_RuneComposeWindow.Remove(rune.idx);
        else if (m_RuneComposeWindow.Add(rune.idx))
            m_SelectIconMaskList.Add(rune.idx);
        icon.Set_CheckObj(m_SelectIconMaskList.Contains(rune.idx));
        // Each change can alter the first rune or fill the window, and both decide what is dimmed.
        ReDeemmed();
    }

    // Windows.

    void make_RuneInfoWindow(RuneData rune)
    {
        if (m_UnitData is not { } hero)
            return;
        // An open window is kept and simply given the other rune.
        if (m_SelectRuneWindow == null)
        {
            m_SelectRuneWindow = EquipWindow.Make(Node);
            // In front of the slots' icons and the grid.
            m_SelectRuneWindow.Node.LocalPosition = new(0, 0, -EquipWindow.PartnerDepth);
            m_SelectRuneWindow.init(unitInfoUI, this);
        }
        m_SelectRuneWindow.Set_WindowData(rune.idx, hero);
    }

    void LiftRuneIconDel(ItemIconObj icon)
    {
        if (Player.get_RuneData(icon.inIdx) is { } rune)
        {
            // Worn runes set SaveRuneData too, so the info window acts on the rune just touched.
            SaveRuneData = rune;
            make_RuneInfoWindow(rune);
        }
    }

    public void CreateRuneUpgradeWindow(RuneData rune)
    {
        if (rune.isMaxRef)
        {
            PopUpManager.instance.addTimePopDialog(Texts.PopUp.FullyEnhanced(TextData.get_goodsText(ItemType.Rune)));
            return;
        }
        Close();
        m_RuneUpgradeWindow = RuneUpgradeWindow.Make(WindowTr);
        m_RuneUpgradeWindow.init(this);
        m_RuneUpgradeWindow.Set_WindowData(rune.idx);
        // This toggles, so it relies on the rune not being checked yet; it must also precede
        // ChangeUIStat, whose reload draws the check.
        SetCheckSelectMask(rune.idx);
        ChangeUIStat(BaseUIStat.UPGRADE);
        SelectRuneSearch();
    }

    void TouchRuneCompose()
    {
        if (runeUIStat == BaseUIStat.COM && m_RuneComposeWindow != null)
        {
            m_RuneComposeWindow.CloseWindow();
            return;
        }
        Close();
        m_RuneComposeWindow = RuneComposeWindow.Make(WindowTr);
        m_RuneComposeWindow.init(this);
        m_RuneComposeWindow.Set_TypeChangeDel(ComposeTypeChange);
        ChangeUIStat(BaseUIStat.COM);
    }

    void ComposeTypeChange()
    {
        // Checks made for the previous compose type are dropped before the grid is sorted for the
        // new one.
        m_SelectIconMaskList.Clear();
        Load_Rune(false);
    }

    /// <summary>The sale button opens the sale list, or closes it when it is open.</summary>
    void TouchRuneSell()
    {
        // Falls through to opening when the sale reports that it had no window to close.
        if (runeUIStat == BaseUIStat.SELL && m_Sale.CloseWindow())
            return;
        Close();
        m_Sale.Open(WindowTr);
        ChangeUIStat(BaseUIStat.SELL);
    }

    public void SellFilterApply(int index)
    {
        m_Sale.Mark(index);
        // Marking changes checks, not the list, so a rebinding is enough.
        Rebind();
    }

    public void CreateSellFilterWindow() => m_Sale.OpenFilter(unitInfoUI != null ? unitInfoUI.Node : null);

    /// <summary>The filter over the tab takes the Return key before anything under it.</summary>
    public override bool checkReturnKey() => m_Sale.ConfirmFilter();

    public void CreateRuneConvertionWindow(RuneData rune)
    {
        Close();
        m_RuneConversionWindow = RuneConversionWindow.Make(WindowTr);
        m_RuneConversionWindow.init(this);
        // Has to be set before ChangeUIStat, because the reload passes it to RuneRules.Shows.
        m_pConvertRuneData = rune;
        m_RuneConversionWindow.Set_WindowData(rune.idx);
        SetCheckSelectMask(rune.idx);
        ChangeUIStat(BaseUIStat.Conversion);
        SelectRuneSearch();
    }

    void SumAccoutreRuneValue()
    {
        if (m_UnitData is not { } hero)
            return;
        var (stats, skills) = RuneRules.Totals(hero);
        // Cleared first, or a stat missing from the new totals would keep its old sum.
        GameData.DicStatRuneInfo.Clear();
        foreach (var (stat, sum) in stats)
            GameData.DicStatRuneInfo[stat] = sum;
        GameData.SkillRuneInfoList.Clear();
        GameData.SkillRuneInfoList.AddRange(skills);
        PopUpManager.instance.addPopDialog(
            PopUpUI.AccoutreRuneDetailPop,
            new RuneTotalsArgs(Texts.UnitUI.RuneTotals, stats, skills)
        );
    }

    void TouchRuneBookBtn()
    {
        // Both values are stored before the guide book is added, so they are in place when it
        // opens.
        GameData.GuideBookTapNum = 3;
        GameData.SelectedUnit = m_UnitData;
        UIManager.instance.Dismiss_UI();
        UIManager.instance.addUIMenu(UI_InfoType.GuideBookUI);
    }
}
