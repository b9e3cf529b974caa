using System.Globalization;

namespace Vantorel.Client.Inventory;

/// <summary>
/// A tab of countable items: a grid of what is held, the chosen item's panel, a sale of part of one stack through the sell
/// window, and a sell mode in which whole stacks of several items are chosen and sold at once. The choice is kept by item id,
/// so that a rebuilt list never counts an item twice.
/// </summary>
public abstract partial class InvenItemTab : InventoryDetailUIBase
{
    protected readonly List<ItemData> m_itemDataList = [];
    readonly List<ItemIconObj> m_ItemIconList = [];
    readonly List<ItemIconObj> m_SellItemIconList = [];

    /// <summary>The ids chosen for a bulk sale, in the order they were chosen.</summary>
    protected readonly List<int> SelectIconList = [];

    protected ItemData? m_pData;
    protected BaseUIStat UIStat;
    protected long SellCost;
    protected InvenItemSellWindow? ItemEachSellWindow;
    ItemIconObj? m_MainIcon;

    protected static UserMain Player => UserMain.instance;
    protected static TableDataManager Tables => TableDataManager.Instance;
    protected static UIManager Screens => UIManager.instance;

    public abstract ItemType Kind { get; }

    /// <summary>The listed items and the chosen one, for tests and the bench.</summary>
    public IReadOnlyList<ItemData> Listed => m_itemDataList;
    public ItemData? Chosen => m_pData;
    public IReadOnlyList<int> ChosenForSale => SelectIconList;
    public BaseUIStat Mode => UIStat;
    public float ListScroll => m_ItemScroll.Value;

    /// <summary>The ids to list, in the order they are shown; stacks of 0 are left out by the tab.</summary>
    protected abstract IEnumerable<int> Ids();

    /// <summary>The gold that one of the item sells for.</summary>
    public int UnitPrice(int id) => InvenItemSellWindow.UnitPriceOf(Kind, id);

    protected virtual bool SellsInBulk => true;

    /// <summary>Whether the selected item's id is remembered across a battle.</summary>
    protected virtual bool KeepsIdx => true;

    protected virtual string NameOf(ItemData item) => item.get_ItemName();

    protected abstract string DescriptionOf(ItemData item);

    /// <summary>Shows what the use button does for the chosen item, or hides it.</summary>
    protected virtual void Set_UseBtn(ItemData item) => SetAvailableElseSilent(m_aCommonBtn[0], true);

    protected virtual void TouchUse(ItemData item) { }

    /// <summary>Runs when the player taps an item in the grid.</summary>
    protected virtual void OnSelected() { }

    /// <summary>A tab's own marks beside the chosen item.</summary>
    protected virtual void ShowExtras(ItemData item) { }

    public long Held(int id) => new ItemData(Kind, id, 0).get_ItemTypeCount();

    public override void init(Node border)
    {
        if (!m_bInit)
        {
            m_bInit = true;
            Init_LBBtn();
            m_SalebyBulkBtn.Caption.Text = Texts.UnitUI.Sell;
            m_SaleEmptyText.Text = Texts.Gloval.ChooseToSell;
            if (!KeepsIdx)
                Idx = -1;
            FirstInit();
        }
        SelectBorderImg = border;
        ChangeUIStat(BaseUIStat.NONE);
        // Back from a battle, the list stands where it was left.
        if (IconTrPos.X > 0)
        {
            m_ItemScroll.Value = IconTrPos.X;
            IconTrPos = Vector3.Zero;
        }
    }

    protected virtual void FirstInit() { }

    public override void Init_LBBtn()
    {
        m_aCommonBtn[0].set_Btn(Texts.Gloval.Use, () => TouchCommonBtn(0));
        m_aCommonBtn[1].set_Btn(Texts.UnitUI.SellItem, () => TouchCommonBtn(1));
    }

    protected virtual string TitleText => TextData.get_goodsText(Kind);

    public override void ChangeUIStat(BaseUIStat stat)
    {
        UIStat = stat;
        ClearChoice();
        var selling = stat == BaseUIStat.SELL;
        m_LeftUIObj[0].SetActive(!selling);
        m_LeftUIObj[1].SetActive(selling);
        m_TitleText.Text = selling ? Texts.UnitUI.Sell : TitleText;
        m_CloseBtn.Node.SetActive(selling);
        // In sell mode the cross is the way back: the button goes whole, its caption with its face.
        m_SalebyBulkBtn.Node.SetActive(SellsInBulk && !selling);

        Load(keepScroll: false);
        m_DataZeroText.Node.SetActive(m_itemDataList.Count == 0 && !selling);
        if (selling)
        {
            Set_SelectIconBorderActive(false);
            Set_SelectIconBorderPos(m_ItemScroll.Content);
            CalcSellCost();
            return;
        }
        ReselectOrFirst();
    }

    void ReselectOrFirst()
    {
        if (m_itemDataList.Count == 0)
        {
            ZeroDataList();
            return;
        }
        var kept = m_pData == null ? -1 : m_itemDataList.FindIndex(item => item.itemID == m_pData.itemID);
        if (kept < 0 && KeepsIdx && Idx >= 0)
            kept = m_itemDataList.FindIndex(item => item.itemID == Idx);
        Select(m_itemDataList[Math.Max(0, kept)]);
    }

    public override void ZeroDataList()
    {
        m_pData = null;
        m_DataZeroText.Text = Texts.PopUp.NoItemsOfKind(TextData.get_goodsText(Kind));
        m_DataZeroText.Node.SetActive(true);
        m_LeftUIObj[0].SetActive(false);
        Set_SelectIconBorderActive(false);
        Set_SelectIconBorderPos(m_ItemScroll.Content);
    }

    /// <summary>Lists every stack that is not empty, and lays out the grid.</summary>
    protected void Load(bool keepScroll)
    {
        m_itemDataList.Clear();
        foreach (var id in Ids())
            if (Held(id) > 0)
                m_itemDataList.Add(new ItemData(Kind, id, Held(id)));
        SelectIconList.RemoveAll(id => Held(id) <= 0);

        m_ItemScroll.Refill(m_itemDataList.Count, keepScroll, MakeIcons, BindIcon);
        setInvenEmptyText(m_itemDataList.Count == 0, Kind);
    }

    void MakeIcons(int count)
    {
        while (m_ItemIconList.Count < count)
            m_ItemIconList.Add(Screens.MakeItemIconObj(m_ItemScroll.Content));
    }

    void BindIcon(int iconIndex, int listIndex)
    {
        var icon = m_ItemIconList[iconIndex];
        icon.Set_InvenEmptyData();
        icon.Node.LocalPosition = m_ItemScroll.get_ListItemPos(listIndex) + new Vector3(0, 0, -0.01f);
        // Cells past the last stack stay in the grid as empty slots.
        icon.Node.SetActive(true);
        if (listIndex >= m_itemDataList.Count)
        {
            icon.Named($"Empty{listIndex}");
            return;
        }
        var item = m_itemDataList[listIndex];
        icon.Named($"{Kind}{item.itemID}").set_IconData(item, TouchIconDel);
        icon.Set_CheckObj(SelectIconList.Contains(item.itemID));
        if (UIStat != BaseUIStat.SELL && m_pData?.itemID == item.itemID)
            Set_SelectIconBorderPos(icon.Node);
    }

    void TouchIconDel(ItemIconObj icon)
    {
        if (icon.itemData is not { } item)
            return;
        if (UIStat == BaseUIStat.SELL)
        {
            Set_SellWindow(item.itemID);
            return;
        }
        OnSelected();
        Select(item);
        Set_SelectIconBorderPos(icon.Node);
    }

    /// <summary>Shows an item in the panel and frames its icon.</summary>
    protected void Select(ItemData item)
    {
        m_pData = item;
        if (KeepsIdx)
            Idx = item.itemID;
        m_LeftUIObj[0].SetActive(true);
        if (m_MainIcon == null)
            m_MainIcon = Screens.MakeItemIconObj(m_MainIconTr).Named("Chosen");
        m_MainIcon.set_IconData(item, showCount: false);
        m_ItemNameText.Text = NameOf(item);
        m_ItemExplainText.Text = DescriptionOf(item);
        m_HaveNumText.Text = Texts.UnitUI.Owned(Held(item.itemID));
        ShowExtras(item);
        Set_UseBtn(item);

        var icon = m_ItemIconList.Find(icon => icon.Node.IsActiveSelf && icon.itemData?.itemID == item.itemID);
        Set_SelectIconBorderActive(icon != null);
        if (icon != null)
            Set_SelectIconBorderPos(icon.Node);
    }

    protected virtual void TouchCommonBtn(int button)
    {
        if (UIStat == BaseUIStat.SELL)
        {
            SendBulkSale();
            return;
        }
        if (m_pData is not { } item)
            return;
        if (button == 0)
            TouchUse(item);
        else if (button == 1)
            OpenSellWindow(item);
    }

    void OpenSellWindow(ItemData item)
    {
        if (ItemEachSellWindow != null)
            return;
        ItemEachSellWindow = InvenItemSellWindow.Make(m_CommonWindowTr);
        ItemEachSellWindow.Set_WindowData(Kind, item.itemID, count => ItemSell(item.itemID, count));
    }

    void ItemSell(int id, int count)
    {
        SellCost = (long)count * UnitPrice(id);
        NetManager.instance.send_SellItem(
            Kind,
            [
                [id, count],
            ],
            reciveItemSell
        );
    }

    void TouchSalebyBulkBtn() => ChangeUIStat(UIStat == BaseUIStat.SELL ? BaseUIStat.NONE : BaseUIStat.SELL);

    /// <summary>Chooses an item for the bulk sale, or takes it back.</summary>
    void Set_SellWindow(int id)
    {
        if (!SelectIconList.Remove(id))
            SelectIconList.Add(id);
        CalcSellCost();
        m_ItemScroll.ResetRecycle(false);
        RangeSellList();
    }

    void CalcSellCost()
    {
        SellCost = SelectIconList.Sum(id => (long)UnitPrice(id) * Held(id));
        m_ItemSellCostText.Text = UtilMain.PlainNumber(SellCost);
        m_SaleEmptyText.Node.SetActive(SelectIconList.Count == 0);
        // Nothing chosen: the lock says what the empty list says, and a press does nothing.
        m_SellBtn.SetLocked(EntryLock.UntilChosen(SelectIconList.Count > 0, Texts.Gloval.ChooseToSell));
    }

    void RangeSellList() => m_SellScroll.init(SelectIconList.Count, MakeSellIcons, BindSellIcon);

    void MakeSellIcons(int count)
    {
        while (m_SellItemIconList.Count < count)
            m_SellItemIconList.Add(Screens.MakeItemIconObj(m_SellScroll.Content));
    }

    void BindSellIcon(int iconIndex, int listIndex)
    {
        var icon = m_SellItemIconList[iconIndex];
        icon.Node.SetActive(listIndex < SelectIconList.Count);
        if (listIndex >= SelectIconList.Count)
            return;
        var id = SelectIconList[listIndex];
        icon.Node.LocalPosition = m_SellScroll.get_ListItemPos(listIndex) + new Vector3(0, 0, -0.01f);
        icon.Node.LocalScale = new(SellIconScale, SellIconScale, 1);
        icon.Named($"Chosen{Kind}{id}").set_IconData(new ItemData(Kind, id, Held(id)), chosen => Set_SellWindow(id));
    }

    void SendBulkSale()
    {
        if (SelectIconList.Count == 0)
            return;
        CalcSellCost();
        IReadOnlyList<int>[] items = [.. SelectIconList.Select(id => (IReadOnlyList<int>)[id, (int)Held(id)])];
        NetManager.instance.send_SellItem(Kind, items, reciveItemSell);
    }

    void reciveItemSell(Reply reply)
    {
        Screens.make_GetItemPopup(new ItemData(PointType.Gold, (int)SellCost), SoundIndex.FX_Sell);
        if (this == null)
            return;
        DropSoldOut();
        ChangeUIStat(UIStat);
    }

    /// <summary>Forgets a chosen item that is no longer held, so that the first one is chosen instead.</summary>
    protected void DropSoldOut()
    {
        if (m_pData != null && Held(m_pData.itemID) <= 0)
        {
            m_pData = null;
            Idx = -1;
        }
    }

    void ClearChoice()
    {
        SelectIconList.Clear();
        foreach (var icon in m_SellItemIconList)
            Destroy(icon.Node);
        m_SellItemIconList.Clear();
        if (m_SellScroll != null)
            m_SellScroll.init(0);
    }

    // Every item tab, soul stones and materials too, lists anew and redraws its chosen item on a refresh, so a count
    // spent on a screen above never shows stale.
    public override void Refresh()
    {
        DropSoldOut();
        Load(keepScroll: true);
        if (UIStat == BaseUIStat.SELL)
        {
            CalcSellCost();
            RangeSellList();
            return;
        }
        ReselectOrFirst();
    }

    public override void Release()
    {
        if (ItemEachSellWindow != null)
            ItemEachSellWindow.CloseWindow();
        m_itemDataList.Clear();
        foreach (var icon in m_ItemIconList)
            Destroy(icon.Node);
        m_ItemIconList.Clear();
        ClearChoice();
        m_CloseBtn.Node.SetActive(false);
        m_ItemScroll.Value = 0;
        UIStat = BaseUIStat.NONE;
    }

    public override bool checkDeviceBack()
    {
        if (ItemEachSellWindow != null)
        {
            ItemEachSellWindow.CloseWindow();
            ItemEachSellWindow = null;
            return false;
        }
        if (UIStat == BaseUIStat.SELL)
        {
            ChangeUIStat(BaseUIStat.NONE);
            return false;
        }
        return true;
    }

    public override void Close() => ChangeUIStat(BaseUIStat.NONE);
}
