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
    public string InfoName => m_RuneNameText.Text;

    /// <summary>The grid's cells that show no rune, in view or in the pool's spare line.</summary>
    public int EmptyCells => m_InvenRuneIconList.Count(icon => icon.Node.IsActiveSelf && icon.itemData == null);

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
            evnetRuneRefVal.Text = TextData.FormatText(TextForm.Percent, m_nEventRuneRefPer / 10);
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
    public void Set_CommonBtnActive(int button, bool on) => SetAvailableElseSilent(m_aCommonBtn[button], on);

    void Set_LBBtnSelectImg(BaseUIStat stat)
    {
        Set_CommonBtnAllActive(stat);
        // Its plate shows only while browsing; in the sale state the bare button still takes the tab back to browsing.
        m_SalebyBulkBtnBack.SetActive(stat is BaseUIStat.NONE or BaseUIStat.SELL);
        m_SalebyBulkBtn.Face.SetSprite(stat == BaseUIStat.NONE ? Skin.Normal : Skin.Quiet);
        m_SalebyBulkBtnText.Text = Texts.UnitUI.Sell;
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
        LockSellWhileEmpty();
    }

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

    void TouchSalebyBulkBtn() => ChangeUIStat(UIStat == BaseUIStat.SELL ? BaseUIStat.NONE : BaseUIStat.SELL);

    // The tab's life.

    public override void ZeroDataList()
    {
        // An empty page keeps no rune chosen, so that its Sell, or taking off, never acts on a rune the page does not show.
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
        LockSellWhileEmpty();
    }

    public override void RemoveNewImg() => ClearNewMarks(ItemType.Rune, m_aFilterNewImg, m_InvenRuneIconList);

    /// <summary>
    /// The bag changed on a screen above or through a conversion: a rune no longer held leaves the selection and the
    /// sale list, and the grid is listed again when its count no longer matches.
    /// </summary>
    public override void Refresh()
    {
        // A rune no longer held is neither shown as chosen nor offered for sale: the sale would name what the bag lacks.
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
        KeepGridIcons(m_InvenRuneIconList);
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
