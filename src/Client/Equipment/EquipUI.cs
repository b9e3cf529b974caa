/*
 * Runs the equipment tab as a small state machine around one grid of pieces. ChangeUIStat sets
 * m_EquipUIState, and that state decides which pieces Load_Equip lists, how each icon is masked
 * and what a click does. Load_Equip filters and sorts the player's gear into EquipDataList, and
 * the scroll then binds pooled icons to its lines; Rebind redraws the icons without rebuilding
 * that list. The chosen and dimmed pieces are kept as index lists shared with the growing windows'
 * handlers and the sale. Windows that open or close move the state, so a new state is set after
 * other windows have been closed.
 */
namespace Vantorel.Client.Equipment;

/// <summary>
/// The equipment tab of the hero page: the pieces that fit the hero in a grid of six, sorted and filtered by type, with
/// auto wear, remove all and the ways into growing, selling and moving gear.
/// </summary>
public sealed partial class EquipUI : HeroInfoWindowBase, IGearGrid, IBulkSaleHost
{
    public const int MaxWidthIconNum = 6;
    /// <summary>
    /// EquipIconHandling adds a material only while the list holds ten or fewer, so it stops adding
    /// at eleven.
    /// </summary>
    public const int MostSelected = 11;

    /// <summary>
    /// Indexed by filter button; Max sits under the button for all types.
    /// </summary>
    static readonly EquipmentType[] FilterTypes =
    [
        EquipmentType.Max,
        EquipmentType.Weapon,
        EquipmentType.Armor,
        EquipmentType.Ring,
    ];

    /// <summary>
    /// Its order is the grid's order: line n of the scroll shows entry n.
    /// </summary>
    readonly List<EquipmentData> EquipDataList = [];
    /// <summary>
    /// The pool of icons the scroll recycles; an icon's position here says nothing about which
    /// piece it shows.
    /// </summary>
    readonly List<ItemIconObj> m_EquipItemIconList = [];
    readonly List<int> m_UsingEquipList = [];

    BaseUIStat m_EquipUIState = BaseUIStat.NONE;
    EquipmentType m_sortEquipType = EquipmentType.Max;
    /// <summary>
    /// Handed to the sort. It turns false once the tab enters a state other than NONE or the player
    /// changes the order, and later loads keep it false.
    /// </summary>
    bool m_bFirstSort = true;
    bool m_bBound;
    /// <summary>
    /// Tells reciveAutoEquip what to do with a reply: 0 starts a second pass of auto wear, anything
    /// above 0 ends with the sound.
    /// </summary>
    int AutoWearCount;
    EquipWindow? m_SelectEquipWindow;
    EquipComposeWindow? m_EquipComposeWindow;
    EquipUpgradeWindow? m_EquipUpgradeWindow;
    EquipTransWindow? m_EquipTransWindow;
    EquipRelicsWindow? m_EquipRelicsWindow;

    /// <summary>
    /// Indexes of the chosen pieces. The sale holds this same list, so it has to be cleared and
    /// refilled, not replaced.
    /// </summary>
    public List<int> m_SelectIconMaskList { get; } = [];
    /// <summary>
    /// Indexes of pieces that cannot be chosen at present: an upgrade masks them, and clicks on
    /// them are ignored outside the auction.
    /// </summary>
    public List<int> m_DeemmedList { get; } = [];
    readonly GridSale m_Sale;

    EquipUI() => m_Sale = new(this, this, SortCallUI.EquipUI, m_SelectIconMaskList);

    public BaseUIStat equipUIState => m_EquipUIState;

    public override bool IsAtRest => m_EquipUIState == BaseUIStat.NONE;
    public IReadOnlyList<EquipmentData> equipDataList => EquipDataList;

    static UserMain Player => UserMain.instance;

    /// <summary>
    /// Stored in GameData rather than in the panel, so a newly made tab opens with the order last
    /// used.
    /// </summary>
    static OrderType Order
    {
        get => GameData.EquipOrderType[(int)SortCallUI.EquipUI];
        set => GameData.EquipOrderType[(int)SortCallUI.EquipUI] = value;
    }

    public static EquipUI Make()
    {
        var panel = new EquipUI();
        // Layout fills the node fields first and the panel is then attached to the root it
        // returned.
        panel.Layout().Add(panel);
        return panel;
    }

    public override void set_InitUI(UnitInfoUI? owner)
    {
        base.set_InitUI(owner);
        // The filter is reset on the first call only; later calls keep the type the player picked.
        // The arrow is redrawn each time because the order is kept outside the tab.
        if (!m_bBound)
        {
            m_bBound = true;
            m_sortEquipType = EquipmentType.Max;
            m_aFilterBtn.ShowSelected(0);
        }
        ChangeArrowImg();
    }

    public override void init(UnitData hero)
    {
        base.init(hero);
        ChangeUIStat(BaseUIStat.NONE);
    }

    /// <summary>
    /// The one place where the state changes. It brings the buttons, the selection and the grid in
    /// line with the new state, and setting the same state again simply redoes that.
    /// </summary>
    public override void ChangeUIStat(BaseUIStat state)
    {
        m_EquipUIState = state;
        if (state != BaseUIStat.SELL)
            m_Sale.Forget();
        if (state != BaseUIStat.NONE)
            m_bFirstSort = false;
        m_SaleBtn.Face.SetSprite(state == BaseUIStat.SELL ? Skin.TabOn : Skin.Normal);
        m_RBBtnListObj[0].SetActive(state == BaseUIStat.NONE);
        m_RBBtnListObj[1].SetActive(state == BaseUIStat.UPGRADE);
        // Only browsing drops the selection. Other states keep it, since a window's opener puts
        // its piece into the list before calling this: CreateEquipUpgradeWindow does so just
        // before it sets UPGRADE.
        if (state == BaseUIStat.NONE)
        {
            m_SelectBorder.SetActive(false);
            m_SelectIconMaskList.Clear();
            m_DeemmedList.Clear();
        }
        // Last, because the listing, the sort and the masks all read the state and lists set
        // above.
        Load_Equip(false);
    }

    /// <summary>The page refreshes its left panel before it asks the tab, so the tab only reloads its grid.</summary>
    public override void Refresh() => Load_Equip(true);

    public override void Release()
    {
        Player.clearNewGetItemDataList(ItemType.Equip);
        foreach (var icon in m_EquipItemIconList)
            icon.Release();
        if (m_Sale.Window != null)
            m_Sale.Window.Release();
        if (m_SelectEquipWindow != null)
            m_SelectEquipWindow.Release();
        if (m_EquipUpgradeWindow != null)
            m_EquipUpgradeWindow.Release();
        if (m_EquipComposeWindow != null)
            m_EquipComposeWindow.Release();
    }

    /// <summary>Closes the open window of the tab; with none open the page handles the back key.</summary>
    public override bool checkDeviceBack()
    {
        // Filter first, then the sale window, and the short circuit stops after one, so each press
        // closes a single layer.
        if (m_Sale.CloseFilter() || m_Sale.CloseWindow())
            return false;
        if (m_SelectEquipWindow != null)
        {
            m_SelectEquipWindow.CloseWindow(true);
            m_SelectEquipWindow = null;
            return false;
        }
        if (m_EquipUpgradeWindow != null)
        {
            // The field is not cleared here: the window reports back through UpgradeWindowClosed,
            // which clears it and returns to browsing.
            m_EquipUpgradeWindow.CloseWindow();
            return false;
        }
        if (m_EquipComposeWindow != null)
        {
            m_EquipComposeWindow.CloseWindow();
            m_EquipComposeWindow = null;
            return false;
        }
        if (m_EquipTransWindow != null)
        {
            // Close runs Release, which clears the field through TransWindowClosed.
            m_EquipTransWindow.Close();
            return false;
        }
        // The relic window is kept after it closes, so being non-null does not mean it is open;
        // the active flag does.
        if (m_EquipRelicsWindow != null && m_EquipRelicsWindow.Node.IsActiveSelf)
        {
            m_EquipRelicsWindow.Close();
            return false;
        }
        return true;
    }

    /// <summary>The Return key, which the page hands here once no popup has taken it: the open window's main button.</summary>
    public void ReturnKey()
    {
        if (checkReturnKey())
            return;
        if (m_EquipUpgradeWindow != null)
            m_EquipUpgradeWindow.ReturnKey();
    }

    public override void Close()
    {
        // Clears the left panel of the tab's windows. Closing one can put the state back to NONE,
        // so a caller that wants another state sets it afterwards.
        m_Sale.Close();
        if (m_SelectEquipWindow != null)
            m_SelectEquipWindow.CloseWindow(true);
        m_SelectEquipWindow = null;
        if (m_EquipUpgradeWindow != null)
            m_EquipUpgradeWindow.CloseWindow();
        if (m_EquipComposeWindow != null)
            m_EquipComposeWindow.CloseWindow();
        m_EquipComposeWindow = null;
        if (m_EquipTransWindow != null)
            m_EquipTransWindow.Close();
        if (m_EquipRelicsWindow != null && m_EquipRelicsWindow.Node.IsActiveSelf)
            m_EquipRelicsWindow.Close();
    }

    /// <summary>The filter over the tab takes the Return key before anything under it.</summary>
    public override bool checkReturnKey() => m_Sale.ConfirmFilter();

    public SalebyBulkWindow? saleWindow => m_Sale.Window;

    public EquipSellFilterWindow? sellFilterWindow => m_Sale.Filter;

    public override void RemoveNewImg()
    {
        // Empties the player's list of new pieces and hides the marks already drawn, so the grid
        // needs no reload.
        Player.clearNewGetItemDataList(ItemType.Equip);
        foreach (var mark in m_aFilterNewImg)
            mark.SetActive(false);
        foreach (var icon in m_EquipItemIconList)
            icon.showNewImg(false);
    }

    public override void SelectLift(int itemIndex)
    {
        m_SelectIconMaskList.Remove(itemIndex);
        Rebind();
    }

    public EquipWindow? selectEquipWindow => m_SelectEquipWindow;

    public override void MakeSubWindow(int itemIndex, UnitData hero, Node parent)
    {
        // One detail window is made and reused; a further click only changes the piece in it.
        if (m_SelectEquipWindow == null)
        {
            m_SelectEquipWindow = EquipWindow.Make(parent);
            m_SelectEquipWindow.init(unitInfoUI, SortCallUI.EquipUI, this);
        }
        m_SelectEquipWindow.Set_WindowData(itemIndex, hero);
    }

    /// <summary>The detail window compares its piece with <paramref name="worn"/>, or shows it alone again.</summary>
    public void set_EquipInfoCompare(EquipmentData? worn, EquipWindow? partner)
    {
        // Skipped when the partner is the detail window itself, which would be compared with
        // itself. A null worn piece also drops the partner, so the window shows its piece alone.
        if (m_SelectEquipWindow != null && m_SelectEquipWindow != partner)
            m_SelectEquipWindow.CompareEquip(worn, worn == null ? null : partner, m_SelectEquipWindow.bCom);
    }

    public bool get_EquipIconCheckBox(EquipmentData piece) => m_SelectIconMaskList.Contains(piece.idx);

    /// <summary>Presses the filter button of a type: 0 for all, armour for any type but weapons and rings.</summary>
    public void Set_SortType(EquipmentType type) =>
        SortEquipType(
            type switch
            {
                EquipmentType.None => 0,
                EquipmentType.Weapon => 1,
                EquipmentType.Ring => 3,
                _ => 2,
            }
        );

    /// <summary>
    /// Rebuilds the list from all the player's gear. Needed when pieces, state, filter or order
    /// change; for ticks and masks alone Rebind is enough. Passing true asks the scroll to keep its
    /// position.
    /// </summary>
    public void Load_Equip(bool keepPosition)
    {
        EquipDataList.Clear();
        m_UsingEquipList.Clear();
        var hero = m_UnitData;
        // Which pieces belong here depends on the hero, so without one the lists stay empty and
        // the grid is not refilled. The auction lists gear with no hero.
        if (hero == null && m_EquipUIState != BaseUIStat.Auction)
            return;
        foreach (var (_, piece) in Player.get_EquipItemEnumerator())
        {
            if (piece.equipUnitIdx != 0)
                m_UsingEquipList.Add(piece.idx);
            if (
                EquipmentRules.Shows(piece, hero, m_EquipUIState) && EquipmentRules.PassesFilter(piece, m_sortEquipType)
            )
                EquipDataList.Add(piece);
        }
        ShowFilterNewMarks(hero);
        // Sorted before the refill, since the icons are bound by line number.
        new EquipDataCompare(Order == OrderType.Ascending, m_EquipUIState, m_bFirstSort, false).Sort(EquipDataList);

        // The scroll gets two callbacks: one tops up the icon pool, the other binds a pooled icon
        // to a line.
        m_scroll.Refill(EquipDataList.Count, keepPosition, make_EquipIconObject, set_EquipIconObject);
        if (m_EquipUIState != BaseUIStat.Auction && unitInfoUI != null)
            unitInfoUI.setInvenEmptyText(EquipDataList.Count == 0, (int)ItemType.Equip, m_scroll.Node);
    }

    void ShowFilterNewMarks(UnitData? hero)
    {
        // Marks are hidden first and then set from the player's new pieces, so one whose last new
        // piece is gone disappears.
        foreach (var mark in m_aFilterNewImg)
            mark.SetActive(false);
        foreach (var index in Player.get_NewItemList(ItemType.Equip))
        {
            // Skips an index the player no longer owns and a piece that is being worn.
            if (Player.get_EquipItemData(index) is not { equipUnitIdx: 0 } piece)
                continue;
            // A piece the hero cannot wear would not be found under the filter, so it marks
            // nothing; the auction has no such limit.
            if (m_EquipUIState != BaseUIStat.Auction && (hero == null || !EquipmentRules.Fits(hero, piece)))
                continue;
            // A new weapon marks button 1, a ring 3 and any other type 2. Button 0, for all types,
            // gets no mark.
            var button = piece.table.equipmentType switch
            {
                EquipmentType.Weapon => 1,
                EquipmentType.Ring => 3,
                _ => 2,
            };
            m_aFilterNewImg[button].SetActive(true);
        }
    }

    void make_EquipIconObject(int count)
    {
        // Only the shortfall is made: with 30 icons in the pool and a count of 36, six are added.
        // The pool does not shrink.
        while (m_EquipItemIconList.Count < count)
        {
            var icon = UIManager.instance.MakeItemIconObj(m_scroll.Content);
            icon.Node.SetActive(false);
            m_EquipItemIconList.Add(icon);
            // True just once, when the first icon enters the pool, so the tutorial is given that
            // icon a single time.
            if (m_EquipItemIconList.Count == 1)
                StoryManager.instance.TutoBtnAdd(TUTO_BTN.EQUIP_FIRSTICON_OBJ, icon.Node);
        }
    }

    void set_EquipIconObject(int iconIndex, int line)
    {
        var icon = m_EquipItemIconList[iconIndex];
        var shown = line >= 0 && line < EquipDataList.Count;
        icon.Node.SetActive(shown);
        if (!shown)
            return;
        var piece = EquipDataList[line];
        icon.Named($"Piece{line + 1}").set_IconData(piece, EquipIconClickDel);
        icon.Node.LocalPosition = m_scroll.get_ListItemPos(line);
        // Browsing shows no ticks, whatever the list holds.
        icon.Set_CheckObj(m_EquipUIState != BaseUIStat.NONE && m_SelectIconMaskList.Contains(piece.idx));
        icon.showNewImg(Player.isNew(ItemType.Equip, piece.idx));
        icon.Set_MaskObj(MaskCheck(piece));
        // The pattern's "or" binds tighter than &&, so the worn text needs one of the three states
        // and a piece that is worn.
        icon.Set_UseText(
            m_EquipUIState is BaseUIStat.NONE or BaseUIStat.TRANS or BaseUIStat.Relics && piece.equipUnitIdx != 0
        );
        SelectEquipSearch(icon, piece);
    }

    /// <summary>The border sits on the icon of the main piece of the open enhancing or compose window.</summary>
    void SelectEquipSearch(ItemIconObj icon, EquipmentData piece)
    {
        var main =
            m_EquipUIState == BaseUIStat.Auction ? AuctionManager.instance.SelectItem?.getEquipData()
            : m_EquipUIState == BaseUIStat.UPGRADE && m_EquipUpgradeWindow != null
                ? EquipmentManager.instence.Get_MainData()
            : m_EquipUIState == BaseUIStat.COM && m_EquipComposeWindow != null ? m_EquipComposeWindow.MainEquipData
            : null;
        // At most one piece matches, and the border becomes a child of its icon, so it scrolls
        // along with it.
        if (main != null && main.idx == piece.idx)
        {
            m_SelectBorder.SetParent(icon.Node, keepWorldPose: false);
            m_SelectBorder.LocalPosition = DefineClass.gUIZSelectPos;
            m_SelectBorder.LocalScale = Vector3.One;
            m_SelectBorder.SetActive(true);
        }
        else if (m_SelectBorder.Parent == icon.Node)
        {
            // The icon carrying the border has been recycled for another piece or its piece is no
            // longer the main one. The border goes back to the content, hidden, so it does not
            // mark the wrong piece.
            m_SelectBorder.SetParent(m_scroll.Content, keepWorldPose: false);
            m_SelectBorder.SetActive(false);
        }
    }

    /// <summary>
    /// While browsing, only worn pieces are masked. In other states a chosen piece is masked, and
    /// the state adds its own cases.
    /// </summary>
    bool MaskCheck(EquipmentData piece)
    {
        var worn = piece.equipUnitIdx != 0;
        if (m_EquipUIState == BaseUIStat.NONE)
            return worn;
        // As && binds before ||, each line is a case of its own. An upgrade masks the dimmed
        // pieces and, while bEquipTrans is set, those of grade Rare or lower; transcending and
        // relics mask worn pieces.
        return m_SelectIconMaskList.Contains(piece.idx)
            || m_EquipUIState == BaseUIStat.UPGRADE && m_DeemmedList.Contains(piece.idx)
            || m_EquipUIState is BaseUIStat.TRANS or BaseUIStat.Relics && worn
            || m_EquipUIState == BaseUIStat.UPGRADE
                && m_EquipUpgradeWindow != null
                && EquipmentManager.instence.bEquipTrans
                && piece.equipGrade <= EquipmentGrade.Rare;
    }

    /// <summary>
    /// Redraws from EquipDataList as it stands, so it suits a change of selection but not pieces
    /// gained or lost.
    /// </summary>
    void Rebind() => m_scroll.ResetRecycle(false);

    void EquipIconClickDel(ItemIconObj icon)
    {
        // Handled before the hero check below, because the auction works without a hero.
        if (m_EquipUIState == BaseUIStat.Auction)
        {
            // The market's register panel takes the piece; the border follows it.
            if (Player.get_EquipItemData(icon.inIdx) is { } offered)
            {
                AuctionManager.instance.set_ItemData(offered.itemData);
                Rebind();
            }
            return;
        }
        if (icon.itemData == null || m_DeemmedList.Contains(icon.inIdx) || m_UnitData is not { } hero)
            return;
        switch (m_EquipUIState)
        {
            case BaseUIStat.TRANS:
                // Closing refreshes the tab and returns it to browsing, so the detail window below
                // opens in that state.
                if (m_EquipTransWindow != null)
                    m_EquipTransWindow.Close();
                MakeSubWindow(icon.inIdx, hero, Node);
                break;
            case BaseUIStat.NONE:
                MakeSubWindow(icon.inIdx, hero, Node);
                break;
            case BaseUIStat.UPGRADE:
                UpgradeIconHandling(icon);
                break;
            case BaseUIStat.COM:
                ComposeIconHandling(icon);
                break;
            case BaseUIStat.SELL:
                SaleIconHandling(icon);
                break;
            case BaseUIStat.Relics:
                // Only a piece flagged as a relic replaces the one in the relic window; a click on
                // any other does nothing.
                if (Player.get_EquipItemData(icon.inIdx) is { isRelics: true } chosen)
                    CreateEquipRelicsWindow(chosen);
                break;
        }
    }

    /// <summary>
    /// The button number has to lie within FilterTypes, from 0 to 3; the grid starts again from the
    /// top.
    /// </summary>
    void SortEquipType(int button)
    {
        m_aFilterBtn.ShowSelected(button);
        m_sortEquipType = FilterTypes[button];
        Load_Equip(false);
    }

    void TouchOtherBtn()
    {
        Order = Order == OrderType.Descending ? OrderType.Ascending : OrderType.Descending;
        ChangeArrowImg();
        // From here on the player's chosen order counts, so the first-sort flag goes.
        m_bFirstSort = false;
        Load_Equip(false);
    }

    void ChangeArrowImg() => m_OrderArrowImg.SetSprite(Order == OrderType.Ascending ? Icons.ArrowUp : Icons.ArrowDown);

    void TouchAutoWear()
    {
        if (m_EquipUIState != BaseUIStat.NONE)
        {
            PopUpManager.instance.addAlertPopDialog(Texts.PopUp.AutoWearWhileBrowsing);
            return;
        }
        // Set to 0 so that the first reply starts the second pass; a finished run has left it at
        // 1.
        AutoWearCount = 0;
        AutoEquip();
    }

    /// <summary>One pass of auto wear; the first reply starts a second, which may find better pieces freed by the first.</summary>
    void AutoEquip()
    {
        if (m_UnitData is not { } hero)
            return;
        var picks = EquipmentRules.AutoWearPicks(hero, Player.get_EquipItemEnumerator().Select(pair => pair.Value));
        // Nothing better to wear means no request, which also ends a second pass that finds
        // nothing.
        if (picks.Count == 0)
            return;
        // Two parallel lists built from the same picks in the same order: entry n of the first
        // goes into the slot at entry n of the second.
        NetManager.instance.send_MonChgEquipList(
            hero.idx,
            [.. picks.Select(pick => pick.Index)],
            [.. picks.Select(pick => pick.Slot)],
            reciveAutoEquip
        );
    }

    void TouchAutoLift()
    {
        if (m_EquipUIState != BaseUIStat.NONE)
        {
            PopUpManager.instance.addAlertPopDialog(Texts.PopUp.RemoveAllWhileBrowsing);
            return;
        }
        if (m_UnitData is not { } hero || !hero.WornEquipment.Any())
            return;
        // Raises the count above 0, so the shared reply handler plays the sound instead of
        // starting auto wear, which would dress the hero again.
        AutoWearCount++;
        // Sends index 0 for each slot from 1 to EquipmentRules.Slots, which empties them all in
        // one request.
        NetManager.instance.send_MonChgEquipList(
            hero.idx,
            new int[EquipmentRules.Slots],
            [.. Enumerable.Range(1, EquipmentRules.Slots)],
            reciveAutoEquip
        );
    }

    /// <summary>
    /// Serves both auto wear and remove all. For auto wear the first reply finds 0, sets 1 and
    /// sends again; the second finds 1 and plays the sound. The page is refreshed after each.
    /// </summary>
    void reciveAutoEquip(Reply reply)
    {
        if (unitInfoUI != null)
            unitInfoUI.RefreshView();
        if (AutoWearCount > 0)
            SoundManager.instance.playFxSound(SoundIndex.FX_Equip);
        else
        {
            AutoWearCount = 1;
            AutoEquip();
        }
    }

    /// <summary>The sale button opens the sale list, or closes it when it is open.</summary>
    void TouchSaleBtn()
    {
        if (m_EquipUIState == BaseUIStat.SELL)
        {
            m_Sale.CloseWindow();
            return;
        }
        if (unitInfoUI == null)
            return;
        // Close comes before SELL is set because closing windows can return the tab to browsing,
        // which would undo the sale state.
        Close();
        m_Sale.Open(unitInfoUI.LeftTr);
        ChangeUIStat(BaseUIStat.SELL);
    }

    void SaleIconHandling(ItemIconObj icon)
    {
        if (m_Sale.Window == null || icon.itemData is not { } item)
            return;
        m_Sale.Toggle(item);
        // The toggle works on the selection list the tab shares with the sale, so redrawing the
        // icons is enough.
        Rebind();
    }

    public void AllSelectLift()
    {
        // Emptied in place, as the sale keeps a reference to this same list.
        m_SelectIconMaskList.Clear();
        m_DeemmedList.Clear();
        Load_Equip(true);
    }

    public void SellFilterApply(int index)
    {
        m_Sale.Mark(index);
        Rebind();
    }

    public void CreateSellFilterWindow() => m_Sale.OpenFilter(unitInfoUI != null ? unitInfoUI.Node : null);

    /// <summary>The filter's batch choice needs a main piece on the workbench that can still grow.</summary>
    void TouchBatchRegisterBtn()
    {
        if (EquipmentManager.instence.Get_MainData() is not { } main)
            // The game's own entry, where a fixed text in a language the game does not ship would show.
            PopUpManager.instance.addTimePopDialog(Texts.PopUp.ChooseToEnhanceFirst);
        else if (main.isMaxUpgrade)
            PopUpManager.instance.addAlertPopDialog(Texts.PopUp.FullyEnhanced(TextData.get_goodsText(ItemType.Equip)));
        else if (m_Sale.Filter == null && m_EquipUpgradeWindow != null && unitInfoUI != null)
        {
            // Kept in the sale's filter field, so the back and Return keys reach it through m_Sale
            // just as they do a sale filter, and a second press finds it there and opens no other.
            m_Sale.Filter = EquipSellFilterWindow.Make(unitInfoUI.Node);
            m_Sale.Filter.init(this, SortCallUI.EquipUI, null, m_EquipUpgradeWindow, material: true);
        }
    }

    void TouchEquipRuneChangeBtn()
    {
        if (m_UnitData == null)
            return;
        // The hero is put in GameData as well as in the menu's arguments, before the menu is
        // added.
        GameData.SelectedUnit = m_UnitData;
        UIManager.instance.addLinkUIMenu(new EquipRuneChangeArgs(m_UnitData));
    }
}
