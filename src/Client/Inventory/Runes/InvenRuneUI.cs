namespace Vantorel.Client.Inventory.Runes;

/// <summary>
/// The bag's rune tab: a grid of the player's runes with a type filter, an order button and a switch that also lists worn
/// runes, and beside it one working panel at a time: the chosen rune's information, refining, composing, the bulk sale
/// or a conversion. Choices are kept by rune index, so that a rebuilt grid never counts a rune twice.
/// </summary>
public sealed partial class InvenRuneUI : InventoryDetailUIBase, IBulkSaleHost, IRuneRefineHost
{
    readonly List<ItemIconObj> m_InvenRuneIconList = [];
    readonly List<RuneData> m_InvenRuneDataList = [];
    readonly List<ItemIconObj> m_MatRuneIconList = [];

    /// <summary>The rune indexes the current panel has chosen, shown as check marks.</summary>
    readonly List<int> SelectIconList = [];

    /// <summary>The rune indexes that cannot be chosen now, shown masked; taps on them are ignored.</summary>
    readonly List<int> m_DeemmedList = [];

    BaseUIStat UIStat = BaseUIStat.NONE;
    RuneData? m_pRuneData;
    ItemIconObj? m_MainRuneIcon;
    ItemIconObj? m_InfoRuneIcon;
    UnitIconObj? m_UseUnitIcon;
    bool m_bWearRune;
    bool m_bSort;
    RuneType m_sortRuneType = RuneType.Max;
    bool m_bFirstSort = true;

    static UserMain Player => UserMain.instance;

    static string RuneName => TextData.get_goodsText(ItemType.Rune);

    static OrderType Order
    {
        get => GameData.EquipOrderType[(int)SortCallUI.RuneUI];
        set => GameData.EquipOrderType[(int)SortCallUI.RuneUI] = value;
    }

    // What tests and the bench read.
    public BaseUIStat Mode => UIStat;
    public RuneData? Selected => m_pRuneData;
    public IReadOnlyList<RuneData> Listed => m_InvenRuneDataList;
    public IReadOnlyList<int> Chosen => SelectIconList;
    public IReadOnlyList<int> Dimmed => m_DeemmedList;
    public bool ShowsWorn => m_bWearRune;
    public string HoldingText => m_PossessNumText.Text;

    public string CommandCaption(int button) => m_aCommonBtnText[button].Text;

    public bool CommandShown(int button) => m_aCommonBtnBack[button].IsActiveSelf;

    public static InvenRuneUI Make()
    {
        var tab = new InvenRuneUI();
        tab.Layout().Add(tab);
        return tab;
    }

    public override void init(Node border)
    {
        SelectBorderImg = border;
        if (!m_bInit)
        {
            m_bInit = true;
            Init_LBBtn();
            m_nEventRuneRefPer = EventManager.instance.get_EventBuffData(BuffEventType.RuneRefSale);
            foreach (var sale in eventRuneRefObjs)
                sale.SetActive(m_nEventRuneRefPer > 0);
            evnetRuneRefVal.Text = string.Format(TextForm.Percent, m_nEventRuneRefPer / 10);
        }
        ChangeArrowImg();
        m_PossessObj.SetActive(true);
        ChangeUIStat(BaseUIStat.NONE);
    }

    public override void Init_LBBtn()
    {
        for (var button = 0; button < m_aCommonBtn.Length; button++)
        {
            var pressed = button;
            m_aCommonBtn[button].set_Btn("", () => TouchCommonBtn(pressed));
        }
        m_aCommonBtnText[0].Text = Texts.UnitUI.Enhance;
        m_aCommonBtnText[1].Text = Texts.UnitUI.Compose;
        m_aCommonBtnText[2].Text = Texts.UnitUI.SellItem;
    }

    public override void ChangeUIStat(BaseUIStat stat)
    {
        FinishPresentations();
        UIStat = stat;
        if (stat != BaseUIStat.NONE)
            m_bFirstSort = false;
        CloseBtn.Node.SetActive(stat != BaseUIStat.NONE);
        ChangeUIRelease();
        Set_StatObj(stat);
        Load_RuneData(false);
        m_SellCostObj.SetActive(stat == BaseUIStat.SELL);
        DataZeroText.Node.SetActive(m_InvenRuneDataList.Count == 0);
        m_SaleEmptyText.Node.SetActive(false);
        switch (stat)
        {
            case BaseUIStat.NONE:
                TitleText.Text = RuneName;
                if (m_InvenRuneDataList.Count == 0)
                {
                    ZeroDataList();
                    Set_CommonBtnAllActive(BaseUIStat.NONE);
                    m_SalebyBulkBtn.Face.SetSprite(TextData.getSpriteName(TextData.CommonBtn, 20));
                    return;
                }
                if (m_pRuneData != null && Player.get_RuneData(m_pRuneData.idx) is { } kept)
                    TouchIconDel(kept);
                else
                    TouchIconDel(m_InvenRuneDataList[0]);
                break;
            case BaseUIStat.UPGRADE:
                EnterUpgrade();
                break;
            case BaseUIStat.COM:
                HideBorder();
                m_pRuneData = null;
                ChangeComType(ComposeType.Normal, entering: true);
                break;
            case BaseUIStat.SELL:
                EnterSale();
                break;
            case BaseUIStat.Conversion:
                if (m_pRuneData != null)
                    m_pConvertionInfoUi.init(m_pRuneData.idx, AllIconCheckMaskLift);
                Set_CommonBtnAllActive(BaseUIStat.Conversion);
                break;
        }
        Set_LBBtnSelectImg(stat);
    }

    /// <summary>Empties every working mark: the panel's icon, the chosen runes and the sale list.</summary>
    public void ChangeUIRelease()
    {
        DiscardIcon(ref m_MainRuneIcon);
        DiscardIcons(m_MatRuneIconList);
        m_SellRuneList.Clear();
        SelectIconList.Clear();
    }

    void Set_StatObj(BaseUIStat stat)
    {
        for (var state = 0; state < m_aLeftUIObj.Length; state++)
            if (m_aLeftUIObj[state] != null)
                m_aLeftUIObj[state]!.SetActive(state == (int)stat);
    }

    void Set_CommonBtnAllActive(BaseUIStat stat)
    {
        var shown = stat is BaseUIStat.NONE or BaseUIStat.SELL;
        foreach (var plate in m_aCommonBtnBack)
            plate.SetActive(shown);
    }

    /// <summary>A command button's look: available, or grey and deaf to taps.</summary>
    public void Set_CommonBtnActive(int button, bool on) => SetAvailable(m_aCommonBtn[button], on);

    void Set_LBBtnSelectImg(BaseUIStat stat)
    {
        Set_CommonBtnAllActive(stat);
        m_SalebyBulkBtnBack.SetActive(stat is BaseUIStat.NONE or BaseUIStat.SELL);
        m_SalebyBulkBtnText.Text = stat == BaseUIStat.SELL ? Texts.UnitUI.Cancel : Texts.UnitUI.Sell;
        m_aCommonBtnText[0].Text = stat == BaseUIStat.SELL ? Texts.UnitUI.Filter : Texts.UnitUI.Enhance;
        var worn = m_pRuneData is { equipUnitIdx: not 0 };
        m_aCommonBtnBack[1].SetActive(stat == BaseUIStat.NONE && !worn);
        m_aCommonBtnText[2].Text = stat switch
        {
            BaseUIStat.NONE => worn ? Texts.UnitUI.TakeOff : Texts.UnitUI.SellItem,
            BaseUIStat.SELL => Texts.UnitUI.SellItem,
            _ => Texts.UnitUI.TakeOff,
        };
        m_WearRuneBtn.SetSilently(m_bWearRune);
        m_WearRuneObj.SetActive(stat == BaseUIStat.NONE);
    }

    // The grid.

    /// <summary>Lists the runes the state shows, counts the bag, marks the new and lays out the grid.</summary>
    public void Load_RuneData(bool keepPosition)
    {
        m_InvenRuneDataList.Clear();
        m_DeemmedList.Clear();
        var filter = m_bSort ? m_sortRuneType : RuneType.None;
        foreach (var (_, rune) in Player.get_RuneItemEnumerator())
        {
            if (UIStat == BaseUIStat.NONE && m_bWearRune && rune.equipUnitIdx != 0)
            {
                if (filter == RuneType.None || rune.runeTable.runeType == filter)
                    m_InvenRuneDataList.Add(rune);
                continue;
            }
            if (!RuneRules.Shows(rune, UIStat, filter, UIStat == BaseUIStat.Conversion ? m_pRuneData : null))
                continue;
            m_InvenRuneDataList.Add(rune);
            if (UIStat == BaseUIStat.COM && RuneRules.DimmedForCompose(rune, GroupOfKind, null, false))
                m_DeemmedList.Add(rune.idx);
        }
        ShowHolding();
        foreach (var index in Player.get_NewItemList(ItemType.Rune))
            if (Player.get_RuneData(index) is { } fresh)
                m_aFilterNewImg[(int)fresh.runeTable.runeType].SetActive(true);
        m_InvenRuneDataList.Sort(
            new RuneDataCompare(
                Order == OrderType.Ascending,
                UIStat == BaseUIStat.COM ? m_ComType : ComposeType.TypeMax,
                m_bFirstSort
            )
        );
        RangeRuneIconList(keepPosition);
        if (UIStat == BaseUIStat.COM && SelectIconList.Count > 0)
            ReDeemmed();
        // The grid's own empty text says which kind is missing; the screen's general one would stand over it.
        setInvenEmptyText(false, ItemType.Rune);
    }

    /// <summary>The bag count is always the runes held, whatever the grid lists.</summary>
    void ShowHolding() =>
        m_PossessNumText.Text = UtilMain.HeldOfMost(
            Player.get_InvenItemNum(ItemType.Rune),
            Player.maxInvenNum(ItemType.Rune)
        );

    void RangeRuneIconList(bool keepPosition)
    {
        var at = keepPosition ? Scroll.Value : 0;
        Scroll.init(m_InvenRuneDataList.Count, make_RuneIconObject, set_RuneIconObject);
        Scroll.Value = at;
    }

    void make_RuneIconObject(int count)
    {
        while (m_InvenRuneIconList.Count < count)
            m_InvenRuneIconList.Add(UIManager.instance.MakeItemIconObj(Scroll.Content, DefineClass.gUIZFrontPos));
    }

    void set_RuneIconObject(int iconIndex, int line)
    {
        var icon = m_InvenRuneIconList[iconIndex];
        icon.Set_InvenEmptyData();
        icon.Node.LocalPosition = Scroll.get_ListItemPos(line) + new Vector3(0, 0, -0.01f);
        var shown = line >= 0 && line < m_InvenRuneDataList.Count;
        icon.Node.SetActive(shown);
        if (!shown)
            return;
        var rune = m_InvenRuneDataList[line];
        icon.Named($"Rune{line + 1}").set_IconData(rune, TouchIconDel);
        icon.Set_CheckObj(SelectIconList.Contains(rune.idx));
        icon.Set_MaskObj(CheckMaskObj(rune));
        icon.Set_UseText(rune.equipUnitIdx != 0);
        icon.showNewImg(Player.isNew(ItemType.Rune, rune.idx));
        if (UIStat != BaseUIStat.SELL)
            SelectRuneIconSearch();
    }

    bool CheckMaskObj(RuneData rune) =>
        SelectIconList.Contains(rune.idx) || m_DeemmedList.Contains(rune.idx) || rune.equipUnitIdx != 0;

    /// <summary>Frames the selected rune's icon when it is in view, else hides the frame.</summary>
    void SelectRuneIconSearch()
    {
        if (m_pRuneData == null)
            return;
        var icon = m_InvenRuneIconList.Find(icon =>
            icon.Node.IsActiveSelf && icon.itemData != null && icon.inIdx == m_pRuneData.idx
        );
        Set_SelectIconBorderActive(icon != null);
        if (icon != null)
            Set_SelectIconBorderPos(icon.Node);
    }

    void HideBorder()
    {
        Set_SelectIconBorderActive(false);
        Set_SelectIconBorderPos(Scroll.Content);
    }

    void Rebind() => Scroll.ResetRecycle(false);

    void OneIconCheckMask(int runeIndex, bool on)
    {
        foreach (var icon in m_InvenRuneIconList)
            if (icon.itemData != null && icon.inIdx == runeIndex)
                icon.Set_CheckObj(on);
        if (on && !SelectIconList.Contains(runeIndex))
            SelectIconList.Add(runeIndex);
        else if (!on)
            SelectIconList.Remove(runeIndex);
    }

    /// <summary>Lifts every chosen mark; the conversion panel calls it after a conversion.</summary>
    public void AllIconCheckMaskLift()
    {
        SelectIconList.Clear();
        foreach (var icon in m_InvenRuneIconList)
        {
            icon.Set_MaskObj(false);
            icon.Set_CheckObj(false);
        }
        Rebind();
    }

    void TouchIconDel(ItemIconObj icon)
    {
        if (icon.itemData == null || Player.get_RuneData(icon.inIdx) is not { } rune)
            return;
        if (m_DeemmedList.Contains(rune.idx))
            return;
        switch (UIStat)
        {
            case BaseUIStat.NONE:
                Set_RuneInfoData(rune.idx);
                Set_SelectIconBorderActive(true);
                Set_SelectIconBorderPos(icon.Node);
                break;
            case BaseUIStat.UPGRADE:
                UpgradeTap(icon, rune);
                break;
            case BaseUIStat.COM:
                ComWinSetRuneIcon(rune.idx);
                break;
            case BaseUIStat.SELL:
                SellWinSetRuneIcon(rune.idx);
                break;
            case BaseUIStat.Conversion:
                var material = m_pConvertionInfoUi.TouchIconDel(rune.idx);
                OneIconCheckMask(rune.idx, material);
                break;
        }
        if (UIStat == BaseUIStat.NONE)
            ShowWornButtons();
    }

    /// <summary>Taps the first listed rune, as the player would.</summary>
    void TouchIconDel(RuneData rune)
    {
        Set_RuneInfoData(rune.idx);
        SelectRuneIconSearch();
        ShowWornButtons();
    }

    void ShowWornButtons()
    {
        var worn = m_pRuneData is { equipUnitIdx: not 0 };
        m_aCommonBtnBack[1].SetActive(!worn);
        m_aCommonBtnText[2].Text = worn ? Texts.UnitUI.TakeOff : Texts.UnitUI.SellItem;
    }

    // The information panel.

    void Set_RuneInfoData(int runeIndex)
    {
        m_pRuneData = Player.get_RuneData(runeIndex);
        if (m_pRuneData is not { } rune)
            return;
        if (m_InfoRuneIcon == null)
            m_InfoRuneIcon = UIManager.instance.MakeItemIconObj(m_RuneInfoIconTr);
        m_InfoRuneIcon.Named("ChosenRune").set_IconData(rune);
        var name = rune.itemData.get_ItemName();
        m_RuneNameText.Text =
            rune.runeRef > 0
                ? string.Format(
                    TextForm.Pair,
                    name,
                    TextData.getEquipmentGradeName(
                        (EquipmentGrade)(int)rune.grade,
                        string.Format(TextForm.Plus, rune.runeRef)
                    )
                )
                : name;
        var worn = rune.equipUnitIdx != 0;
        m_AtkTypeImg.SetActive(!worn);
        m_RuneTypeText.Text = TextData.RuneType[(int)rune.runeTable.runeType];
        m_RuneExplainText.Text = rune.itemData.get_ItemInfoText(bSetInfo: true);
        m_UseUnitIconTr.SetActive(worn);
        if (worn && Player.get_UnitData(rune.equipUnitIdx) is { } hero)
        {
            if (m_UseUnitIcon == null)
                m_UseUnitIcon = UIManager.instance.MakeUnitIconObj(m_UseUnitIconTr);
            m_UseUnitIcon.Named("Wearer").set_UnitData(hero);
        }
        m_runeConversionBtn.Node.SetActive(!worn);
    }

    void Touch_RuneConversion() => ChangeUIStat(BaseUIStat.Conversion);

    // Commands.

    void TouchCommonBtn(int button)
    {
        switch (button)
        {
            case 0 when UIStat == BaseUIStat.SELL:
                TouchFilterBtn();
                break;
            case 0 when m_pRuneData is { isMaxRef: true }:
                PopUpManager.instance.addTimePopDialog(Texts.PopUp.FullyEnhanced(RuneName));
                break;
            case 0:
                ChangeUIStat(BaseUIStat.UPGRADE);
                break;
            case 1:
                ChangeUIStat(UIStat == BaseUIStat.COM ? BaseUIStat.NONE : BaseUIStat.COM);
                break;
            case 2 when UIStat == BaseUIStat.SELL:
                RuneSellCheck();
                break;
            case 2 when UIStat == BaseUIStat.NONE && m_pRuneData is { } rune:
                if (rune.equipUnitIdx == 0)
                    RuneSellCheck();
                else
                    TakeOff(rune);
                break;
        }
    }

    /// <summary>Takes the selected rune off its hero; the slot that holds it is emptied and nothing else changes.</summary>
    void TakeOff(RuneData rune)
    {
        if (Player.get_UnitData(rune.equipUnitIdx) is not { } hero)
            return;
        var type = rune.runeTable.runeType;
        var slots = hero.get_runeInfoArray();
        var count = type == RuneType.SpRune ? 3 : 4;
        for (var slot = 0; slot < count; slot++)
            if (hero.get_RuneData(type, slot) is { } worn && worn.idx == rune.idx)
            {
                slots[(int)type - 1][slot] = 0;
                NetManager.instance.send_MonChgRune(hero.idx, slots, recive_ChangeRune);
                return;
            }
    }

    void recive_ChangeRune(Reply reply)
    {
        if (this == null)
            return;
        ChangeUIStat(BaseUIStat.NONE);
    }

    // Filters and order.

    void TouchRuneTypeBtn(int button)
    {
        m_aRuneTypeBtn.ShowSelected(button);
        m_bSort = button > 0;
        if (m_bSort)
            m_sortRuneType = (RuneType)button;
        Load_RuneData(false);
    }

    void TouchOtherBtn()
    {
        Order = Order == OrderType.Descending ? OrderType.Ascending : OrderType.Descending;
        ChangeArrowImg();
        m_bFirstSort = false;
        Load_RuneData(false);
    }

    void ChangeArrowImg() => m_OrderArrowImg.SetSprite(Order == OrderType.Ascending ? Icons.ArrowUp : Icons.ArrowDown);

    void TouchWearRuneBtn(bool on)
    {
        m_bWearRune = on;
        if (!on && m_pRuneData is { equipUnitIdx: not 0 })
        {
            m_pRuneData = null;
            ChangeUIStat(BaseUIStat.NONE);
            return;
        }
        Load_RuneData(true);
    }

    void TouchRuneInvenExtandBtn() => Player.showExtendInvenPop(ItemType.Rune);

    void TouchSalebyBulkBtn() => ChangeUIStat(UIStat == BaseUIStat.SELL ? BaseUIStat.NONE : BaseUIStat.SELL);

    // The tab's life.

    public override void ZeroDataList()
    {
        m_pRuneData = null;
        DataZeroText.Text = Texts.PopUp.NoItemsOfKind(RuneName);
        foreach (var part in m_aZeroDataActiveObj)
            part.SetActive(false);
        HideBorder();
        RemoveNewImg();
        m_aCommonBtnBack[1].SetActive(true);
        m_aCommonBtnText[0].Text = Texts.UnitUI.Enhance;
        m_aCommonBtnText[2].Text = Texts.UnitUI.SellItem;
        m_WearRuneObj.SetActive(true);
    }

    public override void RemoveNewImg() => ClearNewMarks(ItemType.Rune, m_aFilterNewImg, m_InvenRuneIconList);

    /// <summary>
    /// The bag changed on a screen above or through a conversion: a rune no longer held leaves the selection and the
    /// sale list, and the grid is listed again when its count no longer matches.
    /// </summary>
    public override void Refresh()
    {
        if (m_pRuneData != null && Player.get_RuneData(m_pRuneData.idx) == null)
        {
            m_pRuneData = null;
            if (UIStat == BaseUIStat.NONE)
            {
                ChangeUIStat(BaseUIStat.NONE);
                return;
            }
        }
        if (m_SellRuneList.RemoveAll(rune => Player.get_RuneData(rune.idx) == null) > 0)
        {
            SelectIconList.RemoveAll(index => Player.get_RuneData(index) == null);
            CalcSellCost();
            RefreshSalePanel();
        }
        if (m_InvenRuneDataList.Count != Player.get_InvenItemNum(ItemType.Rune))
            Load_RuneData(true);
        ShowHolding();
    }

    public override void Release()
    {
        FinishPresentations();
        m_InvenRuneDataList.Clear();
        DiscardIcons(m_InvenRuneIconList);
        CloseBtn.Node.SetActive(false);
        ChangeUIRelease();
        Scroll.init(0);
        Scroll.Value = 0;
        RemoveNewImg();
        m_pConvertionInfoUi.Release();
        CloseFilter();
    }

    public override bool checkDeviceBack()
    {
        if (FilterOpen)
        {
            CloseFilter();
            return false;
        }
        if (UIStat == BaseUIStat.NONE)
            return true;
        if (UIStat == BaseUIStat.UPGRADE && IsBulkRunning)
        {
            TouchUpgrade(bulk: true);
            return false;
        }
        Close();
        return false;
    }

    public override void Close() => ChangeUIStat(BaseUIStat.NONE);

    protected override void OnDisable() => FinishPresentations();
}
