namespace Vantorel.Client.Inventory;

/// <summary>
/// The bag's equipment tab: every piece held in a grid of six, filtered by type, sorted, worn pieces on request, and the
/// chosen piece's detail on the left. Five buttons move the tab into enhancing, composing, selling, transcending and relics,
/// each with its own left panel; the enhancing and compose panels are the tab's own, the transcendence and relic windows are
/// the hero page's, hosted here.
/// </summary>
public sealed partial class InvenEquipUI : InventoryDetailUIBase, IBulkSaleHost
{
    public const int Columns = 6;
    public const int MaterialSlots = EquipUpgradeWindow.MaterialSlots;

    static readonly EquipmentType[] FilterTypes =
    [
        EquipmentType.Max,
        EquipmentType.Weapon,
        EquipmentType.Armor,
        EquipmentType.Ring,
    ];

    readonly List<EquipmentData> m_EquipDataList = [];
    readonly List<ItemIconObj> m_EquipIconList = [];

    /// <summary>The enhancing panel's material icons in slot order, the compose panel's one material, or the sale list's rows.</summary>
    readonly List<ItemIconObj> m_MatEquipIconList = [];
    readonly List<int> m_DeemmedList = [];

    /// <summary>Equipment indexes carrying a check mark: the main piece and materials, or the pieces chosen for sale.</summary>
    readonly List<int> SelectIconList = [];

    BaseUIStat UIStat = BaseUIStat.NONE;
    EquipmentType m_sortEquipType = EquipmentType.Max;
    EquipmentData? m_pEquipData;
    int Cost;
    bool m_bWearEquip;
    bool m_bFirstSort = true;
    ItemIconObj? m_MainEquipIcon;
    UnitIconObj? m_UseUnitIcon;
    EquipTransWindow? m_pEquipTransWindow;
    EquipRelicsWindow? m_pEquipRelicsWindow;
    EquipSellFilterWindow? m_SellFilterWindow;

    static UserMain Player => UserMain.instance;
    static EquipmentManager Bench => EquipmentManager.instence;

    static OrderType Order
    {
        get => GameData.EquipOrderType[(int)SortCallUI.EquipUI];
        set => GameData.EquipOrderType[(int)SortCallUI.EquipUI] = value;
    }

    public BaseUIStat Mode => UIStat;
    public EquipmentData? MainEquipData => m_pEquipData;
    public IReadOnlyList<EquipmentData> InvenEquipmentDataList => m_EquipDataList;
    public IReadOnlyList<int> Checked => SelectIconList;
    public IReadOnlyList<int> Dimmed => m_DeemmedList;
    public int SaleCost => Cost;
    public EquipSellFilterWindow? SellFilterWindow => m_SellFilterWindow;
    public string HeldText => m_PossessNumText.Text;

    public static InvenEquipUI Make()
    {
        var tab = new InvenEquipUI();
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
            m_aEquipTypeBtn.ShowSelected(0);
            m_WearEquipBtn.Button.Caption.Text = Texts.UnitUI.ShowWorn(TextData.get_goodsText(ItemType.Equip));
            m_WearEquipBtn.Toggled += _ => TouchWearEquipBtn();
            m_equipOptionCheckBtn.set_Btn(Texts.UnitUI.StatsTab, TouchEquipOptionCheckBtn);
            m_SaleEmptyText.Text = Texts.Gloval.ChooseToSell;
            var rate = EventManager.instance.get_EventBuffData(BuffEventType.EquipRefSale);
            eventEquipRefObjs.SetActive(rate > 0);
            evnetEquipRefVal.Text = TextData.FormatText(TextForm.Percent, rate / 10);
        }
        ChangeArrowImg();
        ChangeUIStat(BaseUIStat.NONE);
    }

    public override void Init_LBBtn()
    {
        string[] captions =
        [
            Texts.UnitUI.Enhance,
            Texts.UnitUI.Compose,
            Texts.UnitUI.SellItem,
            Texts.UnitUI.Transcend,
            Texts.BotUI.Relics,
        ];
        foreach (var (i, button) in m_aCommonBtn.Index())
        {
            var pressed = i;
            button.set_Btn(captions[i], () => TouchLBBtn(pressed));
            button.Node.SetActive(true);
        }
    }

    /// <summary>Every state change clears the workbench, the marks, the dimming and the hosted windows, and lists anew.</summary>
    public override void ChangeUIStat(BaseUIStat stat)
    {
        UIStat = stat;
        if (stat != BaseUIStat.NONE)
            m_bFirstSort = false;
        m_TitleDecoObj.SetActive(stat == BaseUIStat.NONE);
        ChangeUIRelease();
        Set_StatObj();
        Load_EquipData(keepPosition: false);

        var listed = m_EquipDataList.Count > 0;
        m_SellCostObj.SetActive(stat == BaseUIStat.SELL);
        m_EquipDataZeroText.Node.SetActive(!listed && stat == BaseUIStat.NONE);
        m_equipOptionCheckBtn.Node.SetActive(listed && stat == BaseUIStat.NONE);
        m_WearEquipBtn.SetSilently(m_bWearEquip);
        m_WearEquipBtn.Node.SetActive(stat == BaseUIStat.NONE);
        m_SaleEmptyText.Node.SetActive(false);
        Bench.Release();

        switch (stat)
        {
            case BaseUIStat.NONE:
                EnterNone();
                break;
            case BaseUIStat.UPGRADE:
                EnterUpgrade();
                break;
            case BaseUIStat.COM:
                EnterCompose();
                break;
            case BaseUIStat.SELL:
                EnterSell();
                break;
            case BaseUIStat.TRANS:
                m_TitleText.Text = Texts.UnitUI.TranscendGear;
                if (m_pEquipTransWindow == null)
                    m_pEquipTransWindow = EquipTransWindow.Make(
                        m_aLeftUIObj[(int)BaseUIStat.TRANS],
                        LeftSize.Width,
                        LeftSize.Height
                    );
                m_pEquipTransWindow.Node.SetActive(true);
                if (m_pEquipData != null)
                    OneIconCheckMask(m_pEquipData.idx, true);
                m_pEquipTransWindow.Init(this, m_pEquipData, true);
                Set_BtnObjActive();
                break;
            case BaseUIStat.Relics:
                m_TitleText.Text = Texts.BotUI.Relics;
                if (m_pEquipRelicsWindow == null)
                    m_pEquipRelicsWindow = EquipRelicsWindow.Make(
                        m_aLeftUIObj[(int)BaseUIStat.Relics],
                        LeftSize.Width,
                        LeftSize.Height
                    );
                m_pEquipRelicsWindow.Node.SetActive(true);
                m_pEquipRelicsWindow.Init(this, m_pEquipData, true);
                Set_BtnObjActive();
                break;
            default:
                Set_BtnObjActive();
                break;
        }
    }

    void EnterNone()
    {
        m_TitleText.Text = TextData.get_goodsText(ItemType.Equip);
        if (m_EquipDataList.Count == 0)
        {
            ZeroDataList();
            foreach (var button in m_aCommonBtn.Take(4))
                button.Node.SetActive(true);
            Set_BtnTouchActive(m_SalebyBulkBtn, false);
            // With no piece at all, the empty list's line says why they wait.
            if (m_pEquipData == null)
                foreach (var i in (int[])[0, 1, 3, 4])
                    SetAvailableElseSilent(m_aCommonBtn[i], false);
            return;
        }
        m_aLeftUIObj[0].SetActive(true);
        if (m_pEquipData != null && Owned(m_pEquipData.idx) && m_EquipDataList.Exists(Shows(m_pEquipData.idx)))
            Set_EquipInfoData(m_pEquipData.idx);
        else
            TouchIconDel(m_EquipDataList[0].idx);
        Set_BtnObjActive();
    }

    void EnterSell()
    {
        Bench.Release();
        m_TitleText.Text = Texts.UnitUI.Sell;
        Set_SelectIconBorderActive(false);
        Set_SelectIconBorderPos(m_EquipScroll.Content);
        m_SaleEmptyText.Node.SetActive(true);
        Set_BtnTouchActive(m_aCommonBtn[0], false);
        CalcSellCost();
        RangeSellList();
        Set_BtnObjActive();
    }

    /// <summary>Lets go of every panel's icons and windows, an enhancement's presentation, the compose result, the workbench's materials, the marks and the dimming.</summary>
    void ChangeUIRelease()
    {
        if (m_SellFilterWindow != null)
            m_SellFilterWindow.CloseWindow();
        m_SellFilterWindow = null;
        FinishUpgradeShow();
        DiscardIcon(ref m_MainEquipIcon);
        DiscardIcons(m_MatEquipIconList);
        ComResultRelease();
        if (m_pEquipTransWindow != null)
        {
            m_pEquipTransWindow.Close();
            m_pEquipTransWindow.Node.SetActive(false);
        }
        if (m_pEquipRelicsWindow != null)
            m_pEquipRelicsWindow.Node.SetActive(false);
        Bench.ReleaseMatList();
        SelectIconList.Clear();
        m_DeemmedList.Clear();
    }

    /// <summary>Left panel i shows in state i; the sale has panel 3.</summary>
    void Set_StatObj()
    {
        var shown = UIStat == BaseUIStat.SELL ? 3 : (int)UIStat;
        foreach (var (i, panel) in m_aLeftUIObj.Index())
            panel.SetActive(i == shown);
        m_CommandRow.SetActive(UIStat is BaseUIStat.NONE or BaseUIStat.SELL);
    }

    void Set_BtnObjActive()
    {
        var plainOrSale = UIStat is BaseUIStat.NONE or BaseUIStat.SELL;
        foreach (var button in m_aCommonBtn.Take(4))
            button.Node.SetActive(plainOrSale);
        m_aCommonBtn[0].Caption.Text = UIStat == BaseUIStat.SELL ? Texts.UnitUI.Filter : Texts.UnitUI.Enhance;
        var piece = m_pEquipData;
        var unworn = piece is { equipUnitIdx: 0 };
        m_aCommonBtn[1].Node.SetActive(UIStat == BaseUIStat.NONE && unworn);
        SetAvailableElseSilent(m_aCommonBtn[1], UIStat == BaseUIStat.NONE && unworn);
        // A piece not fully enhanced, or of the top grades, shows the compose button shut, and why, before it is pressed.
        m_aCommonBtn[1].SetLocked(UIStat == BaseUIStat.NONE && unworn ? EquipComposeWindow.ComposeLock(piece!) : null);
        m_aCommonBtn[2].Caption.Text =
            UIStat == BaseUIStat.SELL || UIStat == BaseUIStat.NONE && unworn
                ? Texts.UnitUI.SellItem
                : Texts.UnitUI.TakeOff;
        LockSellWhileEmpty();
        m_aCommonBtn[3].Node.SetActive(false);
        m_aCommonBtn[4].Node.SetActive(false);
        Set_BtnTouchActive(m_SalebyBulkBtn, UIStat == BaseUIStat.SELL);
        m_SalebyBulkBtn.Node.SetActive(plainOrSale);
        m_BatchRegisterBtn.Node.SetActive(UIStat == BaseUIStat.UPGRADE);
        if (UIStat == BaseUIStat.NONE && piece != null)
            ShowGrowthButtons(piece);
    }

    /// <summary>Enhance and transcend share one place: a piece ready to transcend shows the latter.</summary>
    void ShowGrowthButtons(EquipmentData piece)
    {
        m_aCommonBtn[0].Node.SetActive(!piece.isTrans);
        m_aCommonBtn[3].Node.SetActive(piece.isTrans);
        m_aCommonBtn[4].Node.SetActive(piece.isRelics);
    }

    /// <summary>A tap on a grid icon; an empty or dimmed one is ignored.</summary>
    void TouchIconDel(ItemIconObj icon)
    {
        if (icon.itemData == null)
            return;
        TouchIconDel(icon.inIdx, icon);
    }

    void TouchIconDel(int index, ItemIconObj? icon = null)
    {
        if (index == 0 || m_DeemmedList.Contains(index) || Player.get_EquipItemData(index) is not { } piece)
            return;
        switch (UIStat)
        {
            case BaseUIStat.UPGRADE:
                logSetObj(index, Set_UpgradeWindow(index));
                return;
            case BaseUIStat.COM:
                logSetObj(index, Set_ComWindow(index));
                return;
            case BaseUIStat.SELL:
                if (Bench.ChangeEquipData(index, BaseUIStat.SELL) == RegisterLogType.MatLift)
                    RemoveSellList(index);
                else
                    AddSellList(index);
                return;
            case BaseUIStat.TRANS:
                m_pEquipData = piece;
                ChangeUIStat(BaseUIStat.NONE);
                return;
            case BaseUIStat.Relics:
                m_pEquipData = piece;
                if (icon != null)
                    ShowBorderOn(icon);
                if (m_pEquipRelicsWindow != null)
                    m_pEquipRelicsWindow.Init(this, piece, true);
                return;
            case BaseUIStat.NONE:
                Set_EquipInfoData(index);
                var shown =
                    icon != null
                        ? icon
                        : m_EquipIconList.Find(pooled => pooled.Node.IsActiveSelf && pooled.inIdx == index);
                if (shown != null)
                    ShowBorderOn(shown);
                Set_BtnObjActive();
                return;
        }
    }

    void ShowBorderOn(ItemIconObj icon)
    {
        Set_SelectIconBorderPos(icon.Node);
        Set_SelectIconBorderActive(true);
    }

    void TouchLBBtn(int button)
    {
        switch (button)
        {
            case 0 when UIStat == BaseUIStat.SELL:
                TouchFilterBtn();
                break;
            case 0:
                TouchUpgradeBtn();
                break;
            case 1 when UIStat == BaseUIStat.COM:
                ChangeUIStat(BaseUIStat.NONE);
                break;
            case 1:
                // A piece that may not be composed keeps the button's lock: the press says why and opens nothing, so a
                // lock never opens the panel (a top-grade piece opened it empty under its lock).
                if (m_pEquipData is { } piece && EquipComposeWindow.ComposeLock(piece) is { } shut)
                    shut.Tell();
                else
                    ChangeUIStat(BaseUIStat.COM);
                break;
            case 2 when UIStat != BaseUIStat.SELL && m_pEquipData is { equipUnitIdx: not 0 } worn:
                TakeOff(worn);
                break;
            case 2:
                EquipSellCheck();
                break;
            case 3:
                TouchTransEquipBtn();
                break;
            case 4:
                TouchRelicsBtn();
                break;
        }
    }

    void TouchUpgradeBtn()
    {
        if (UIStat != BaseUIStat.UPGRADE && m_pEquipData is { isMaxUpgrade: true })
        {
            PopUpManager.instance.addPopDialog(
                PopUpUI.NormalPop,
                new PopupData(PopupType.Notice, "", Texts.PopUp.FullyEnhanced(TextData.get_goodsText(ItemType.Equip)))
            );
            return;
        }
        ChangeUIStat(UIStat == BaseUIStat.UPGRADE ? BaseUIStat.NONE : BaseUIStat.UPGRADE);
    }

    void TouchTransEquipBtn()
    {
        if (UIStat != BaseUIStat.TRANS && m_pEquipData is { isMaxTrans: true })
        {
            PopUpManager.instance.addTimePopDialog(Texts.PopUp.CannotTranscend);
            return;
        }
        ChangeUIStat(UIStat == BaseUIStat.TRANS ? BaseUIStat.NONE : BaseUIStat.TRANS);
    }

    /// <summary>A relic used from the other items: the chosen piece takes it in the relic state, if it takes relics at all.</summary>
    public void UseRelic(int relicId)
    {
        if (m_pEquipData is not { isRelics: true })
            return;
        ChangeUIStat(BaseUIStat.Relics);
        if (m_pEquipRelicsWindow != null)
            m_pEquipRelicsWindow.RelicsItemUse(relicId);
    }

    void TouchRelicsBtn() => ChangeUIStat(UIStat == BaseUIStat.Relics ? BaseUIStat.NONE : BaseUIStat.Relics);

    void TouchSalebyBulkBtn() => ChangeUIStat(UIStat == BaseUIStat.SELL ? BaseUIStat.NONE : BaseUIStat.SELL);

    void TouchEquipOptionCheckBtn()
    {
        if (m_pEquipData is { } piece)
            PopUpManager.instance.addPopDialog(PopUpUI.EquipOptionCheckPop, new EquipOptionCheckArgs(piece));
    }

    /// <summary>Takes the piece off every slot of its wearer that holds it; slots are counted from 1.</summary>
    void TakeOff(EquipmentData piece)
    {
        if (Player.get_UnitData(piece.equipUnitIdx) is not { } wearer)
            return;
        foreach (var (slot, worn) in wearer.equipmentArr.Index())
            if (worn?.idx == piece.idx)
                NetManager.instance.send_MonChgEquip(wearer.idx, 0, slot + 1, recive_MonChgEquip);
    }

    void recive_MonChgEquip(Reply reply)
    {
        if (this == null)
            return;
        ChangeUIStat(BaseUIStat.NONE);
    }

    /// <summary>
    /// One Return press does one thing: an open filter applies its choice; else the enhance button's action runs, which
    /// outside the enhancing state only says to choose a piece and its materials.
    /// </summary>
    public void ReturnKey()
    {
        if (m_SellFilterWindow != null)
        {
            var filter = m_SellFilterWindow;
            m_SellFilterWindow = null;
            filter.TouchOkBtn();
            return;
        }
        TouchUpgradeEquip();
    }

    public override void Refresh()
    {
        if (UIStat == BaseUIStat.NONE && m_pEquipData != null && !Owned(m_pEquipData.idx))
        {
            m_pEquipData = null;
            Idx = -1;
            ChangeUIStat(BaseUIStat.NONE);
            return;
        }
        DropGone();
        Load_EquipData(keepPosition: true);
        if (UIStat == BaseUIStat.UPGRADE && m_MatEquipIconList.Count >= MaterialSlots)
            EquipUpgradeMatMax();
        if (UIStat == BaseUIStat.Relics)
            foreach (var icon in m_EquipIconList)
                icon.updateRelicInfo();
        if (UIStat == BaseUIStat.SELL)
        {
            CalcSellCost();
            RangeSellList();
        }
        if (UIStat == BaseUIStat.NONE && m_pEquipData != null)
            Set_EquipInfoData(m_pEquipData.idx);
    }

    /// <summary>Forgets marks and a chosen piece that a screen above sold or consumed.</summary>
    void DropGone()
    {
        SelectIconList.RemoveAll(index => !Owned(index));
        m_DeemmedList.RemoveAll(index => !Owned(index));
        if (m_pEquipData != null && !Owned(m_pEquipData.idx))
        {
            m_pEquipData = null;
            Idx = -1;
        }
    }

    static bool Owned(int index) => Player.get_EquipItemData(index) != null;

    static Predicate<EquipmentData> Shows(int index) => piece => piece.idx == index;

    public override void ZeroDataList()
    {
        m_EquipDataZeroText.Text = Texts.PopUp.NoItemsOfKind(TextData.get_goodsText(ItemType.Equip));
        foreach (var shown in m_aZeroDataActiveObj)
            shown.SetActive(false);
        Set_SelectIconBorderActive(false);
        Set_SelectIconBorderPos(m_EquipScroll.Content);
        RemoveNewImg();
        m_aCommonBtn[0].Caption.Text = Texts.UnitUI.Enhance;
        m_aCommonBtn[2].Caption.Text = Texts.UnitUI.SellItem;
    }

    public override void RemoveNewImg() => ClearNewMarks(ItemType.Equip, m_aFilterNewImg, m_EquipIconList);

    /// <summary>With a window open, it closes; in another state the tab goes back to browsing; else the screen may close.</summary>
    public override bool checkDeviceBack()
    {
        if (m_SellFilterWindow != null)
        {
            m_SellFilterWindow.CloseWindow();
            m_SellFilterWindow = null;
            return false;
        }
        if (UIStat == BaseUIStat.NONE)
            return true;
        ChangeUIStat(BaseUIStat.NONE);
        return false;
    }

    public override void Close() => ChangeUIStat(BaseUIStat.NONE);

    public override void Release()
    {
        m_EquipDataList.Clear();
        m_DeemmedList.Clear();
        KeepGridIcons(m_EquipIconList);
        ChangeUIRelease();
        m_EquipScroll.init(0);
        m_EquipScroll.Value = 0;
        RemoveNewImg();
        if (m_pEquipRelicsWindow != null)
            m_pEquipRelicsWindow.Release();
        Bench.Release();
        UIStat = BaseUIStat.NONE;
    }
}
