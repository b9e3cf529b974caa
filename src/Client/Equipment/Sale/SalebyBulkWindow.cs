/*
 * Holds the items chosen for sale, shows them as icons with their total, and sells them in one
 * request after a question. Make builds the window and init must follow, as it sets the tab and
 * attaches the buttons. Changes to the list end in RangeList, which redraws the total, the lock on
 * the sale button and the scroll list, and the scroll list draws through MakeIcons and ShowIcon. A
 * sale runs from TouchSaleBtn through the answer and ServerProcessing to recive_ItemSell, which
 * empties the list and refreshes the tab.
 */
namespace Vantorel.Client.Equipment.Sale;

/// <summary>
/// The sale list of a hero tab: the pieces or runes picked in the tab's grid, or by the filter, their total price and
/// one request that sells them all. The window stays open after a sale.
/// </summary>
public sealed partial class SalebyBulkWindow : Behaviour
{
    public const int Columns = 6;

    /// <summary>In front of the hero's name, stars and arrows on the panel it covers.</summary>
    const float FrontDepth = -60;

    readonly List<ItemData> m_SaleItemList = [];
    /// <summary>
    /// A pool addressed by icon index, not by list position: ShowIcon gives an icon whichever line
    /// the scroll list asks for. Release destroys the icons, and MakeIcons makes new ones on
    /// demand.
    /// </summary>
    readonly List<ItemIconObj> m_SaleItemIconList = [];
    HeroInfoWindowBase BaseWindow = null!;

    public SortCallUI CallUI { get; private set; }
    public IReadOnlyList<ItemData> Items => m_SaleItemList;

    ItemType Kind => CallUI == SortCallUI.RuneUI ? ItemType.Rune : ItemType.Equip;

    public static SalebyBulkWindow Make(Node parent)
    {
        var window = new SalebyBulkWindow();
        parent.With(window.Layout().Add(window).Node);
        window.Node.LocalPosition = window.Node.LocalPosition with { Z = FrontDepth };
        window.ShowFigure(parent, false);
        return window;
    }

    /// <summary>
    /// Call it once per window: a second call would attach the click handlers again, and one press
    /// would then run them twice.
    /// </summary>
    public void init(HeroInfoWindowBase host, SortCallUI kind)
    {
        (BaseWindow, CallUI) = (host, kind);
        m_Title.Text = TextData.FormatText(TextForm.Pair, TextData.get_goodsText(Kind), Texts.UnitUI.SellItem);
        m_CloseBtn.uiBtn.Click += CloseWindow;
        m_SaleBtn.uiBtn.Click += TouchSaleBtn;
        m_FilterBtn.uiBtn.Click += TouchFilter;
        RangeList();
    }

    /// <summary>Adds an item once; the same record twice is one entry.</summary>
    public void Add(ItemData item)
    {
        if (m_SaleItemList.Any(listed => listed.inIdx == item.inIdx && listed.itemType == item.itemType))
            return;
        m_SaleItemList.Add(item);
        RangeList();
    }

    public void Remove(int index)
    {
        // An index that is not listed leaves the list as it was and just redraws.
        var at = m_SaleItemList.FindIndex(item => item.inIdx == index);
        if (at >= 0)
            m_SaleItemList.RemoveAt(at);
        RangeList();
    }

    public void Release()
    {
        m_SaleItemList.Clear();
        foreach (var icon in m_SaleItemIconList)
        {
            icon.Release();
            Destroy(icon.Node);
        }
        m_SaleItemIconList.Clear();
        // With the list now empty this sets the total to 0 and locks the sale button.
        RangeList();
    }

    /// <summary>
    /// An empty list gives 0; Sum throws if the total passes the range of int rather than wrapping
    /// round.
    /// </summary>
    public int SumPriceNum() => m_SaleItemList.Sum(item => item.get_PriceNum());

    public void RangeList()
    {
        m_TotalText.Text = UtilMain.NumAddComma(SumPriceNum());
        m_SaleBtn.SetLocked(EntryLock.UntilChosen(m_SaleItemList.Count > 0, Texts.Gloval.ChooseToSell));
        m_Scroll.init(m_SaleItemList.Count, MakeIcons, ShowIcon);
    }

    void MakeIcons(int count)
    {
        // The pool grows to the count asked for and does not shrink here. New icons stay hidden
        // until ShowIcon gives them a line.
        while (m_SaleItemIconList.Count < count)
        {
            var icon = UIManager.instance.MakeItemIconObj(m_Scroll.Content);
            icon.Node.SetActive(false);
            m_SaleItemIconList.Add(icon);
        }
    }

    void ShowIcon(int iconIndex, int line)
    {
        var icon = m_SaleItemIconList[iconIndex];
        var shown = line >= 0 && line < m_SaleItemList.Count;
        icon.Node.SetActive(shown);
        if (!shown)
            return;
        icon.Named($"Selling{line + 1}").set_IconData(m_SaleItemList[line], showCount: false, TouchIconDel);
        icon.Node.LocalPosition = m_Scroll.get_ListItemPos(line);
    }

    void TouchIconDel(ItemIconObj icon)
    {
        // The tab is told first, while the icon still carries this item's index: Remove redraws
        // the list and may give the icon another item.
        BaseWindow.SelectLift(icon.inIdx);
        Remove(icon.inIdx);
    }

    void TouchFilter()
    {
        if (BaseWindow is IBulkSaleHost host)
            host.CreateSellFilterWindow();
    }

    /// <summary>The first piece worth a second look brings the warning; otherwise the plain question.</summary>
    void TouchSaleBtn()
    {
        if (m_SaleItemList.Count == 0)
            return;
        // A missing rune or equipment record yields null, which counts as no warning.
        var warn = m_SaleItemList.Any(item =>
            item.itemType == ItemType.Rune
                ? item.getRuneData()?.checkRemoveWarning() == true
                : item.getEquipData()?.checkRemoveWarning() == true
        );
        var question = warn
            ? new PopupData(
                PopupType.Warning,
                "",
                TextData.FormatText(
                    TextForm.TwoParagraphs,
                    TextData.UI_Red2(Texts.Gloval.Caution),
                    Texts.PopUp.SellWarning
                ),
                Answer
            )
            : new PopupData(PopupType.Choise, "", Texts.PopUp.AskSell(TextData.get_goodsText(Kind)), Answer);
        PopUpManager.instance.addPopDialog(PopUpUI.NormalPop, question);

        void Answer(PopResult result, object? _)
        {
            if (result == PopResult.Yes)
                ServerProcessing();
        }
    }

    void ServerProcessing()
    {
        // Indexes and price are taken before sending, because the list may change before the reply
        // comes. The price reported later is therefore this sum, not a figure from the reply.
        var indexes = m_SaleItemList.Select(item => item.inIdx).ToArray();
        var price = SumPriceNum();
        // Equipment with a transcended piece in the list goes through a further question, and the
        // request is sent from its callback.
        if (CallUI == SortCallUI.RuneUI)
            NetManager.instance.send_RuneSell(indexes, reply => recive_ItemSell(price));
        else if (m_SaleItemList.Any(item => item.getEquipData() is { isTransState: true }))
            EquipmentSale.AskAboutTranscended(
                price,
                () => NetManager.instance.send_EquipSell(indexes, reply => recive_ItemSell(price))
            );
        else
            NetManager.instance.send_EquipSell(indexes, reply => recive_ItemSell(price));
    }

    void recive_ItemSell(int price)
    {
        // The reply can arrive after the window was closed; its icons and nodes must not be
        // touched then.
        if (this == null || !IsRunning)
            return;
        // Emptying the list makes SumPriceNum 0, which is why the price comes in as a parameter.
        Release();
        // Equipment sales show the gold they brought; a rune sale from this list only clears it.
        if (CallUI != SortCallUI.RuneUI)
            EquipmentSale.ShowGold(price);
        if (BaseWindow is IBulkSaleHost host)
            host.AllSelectLift();
        BaseWindow.Refresh();
    }

    /// <summary>The hero's figure has a camera of its own and would show through the window.</summary>
    void ShowFigure(Node panel, bool shown)
    {
        var left = panel.Get<LeftWindow>();
        if (left != null && left.Figure != null)
            left.Figure.SetActive(shown);
    }

    public void CloseWindow()
    {
        // The figure hidden by Make is brought back through the same parent, looked up before the
        // node is destroyed.
        if (Node.Parent != null)
            ShowFigure(Node.Parent, true);
        Release();
        Destroy(Node);
        // Comes last, so the tab changes state when the list is already empty and the node given
        // up.
        BaseWindow.ChangeUIStat(BaseUIStat.NONE);
    }
}
