/*
 * Gathers runes to sell, keeps their total price, asks the player and sends the sale.
 * m_SellRuneList holds what will be sold and SelectIconList the matching check marks; in the sale
 * state a change to the list is followed by CalcSellCost and RefreshSalePanel, so total, lock and
 * panel match it. RuneSellCheck opens the question, a Yes passes through SellCheckPopDel to
 * RuneSell, and recive_RuneSell shows the gold and relists the bag. The sale filter fills the same
 * list through IBulkSaleHost.
 */
namespace Vantorel.Client.Inventory.Runes;

// Selling runes: the selected unworn rune alone, or a list gathered in the sale state from the grid. Both ask first,
// with a warning when a rune of the list is of a high grade or refined.
partial class InvenRuneUI
{
    readonly List<RuneData> m_SellRuneList = [];

    public int Cost { get; private set; }

    public IReadOnlyList<RuneData> SaleList => m_SellRuneList;

    EquipSellFilterWindow? m_SellFilterWindow;

    public bool FilterOpen => m_SellFilterWindow != null;

    /// <summary>
    /// ChangeUIStat has emptied the list before this runs, so the total starts at 0, Sell is locked
    /// and the empty text shows.
    /// </summary>
    void EnterSale()
    {
        TitleText.Text = Texts.UnitUI.Sell;
        HideBorder();
        CalcSellCost();
        RefreshSalePanel();
    }

    /// <summary>
    /// Taps in the grid and on the sale panel's icons both end here; a rune in the panel is already
    /// chosen, so its tap removes it.
    /// </summary>
    void SellWinSetRuneIcon(int runeIndex)
    {
        if (SelectIconList.Contains(runeIndex))
            RemoveSellList(runeIndex);
        else
            AddSellList(runeIndex);
    }

    /// <summary>Adds a rune to the sale list once; a worn rune or one no longer held never goes in.</summary>
    public void AddSellList(int runeIndex)
    {
        if (Player.get_RuneData(runeIndex) is not { equipUnitIdx: 0 } rune)
            return;
        // A second entry would count the rune's price twice in Cost.
        if (!m_SellRuneList.Exists(listed => listed.idx == runeIndex))
            m_SellRuneList.Add(rune);
        OneIconCheckMask(runeIndex, true);
        CalcSellCost();
        RefreshSalePanel();
        Rebind();
    }

    void RemoveSellList(int runeIndex)
    {
        m_SellRuneList.RemoveAll(listed => listed.idx == runeIndex);
        OneIconCheckMask(runeIndex, false);
        CalcSellCost();
        RefreshSalePanel();
        Rebind();
    }

    /// <summary>
    /// Adds the prices up afresh instead of adjusting Cost: runes of 100 and 250 give 350, an empty
    /// list 0.
    /// </summary>
    void CalcSellCost()
    {
        Cost = m_SellRuneList.Sum(rune => rune.itemData.get_PriceNum());
        m_SellCostText.Text = $"{Cost}";
        LockSellWhileEmpty();
    }

    /// <summary>In the sale panel with nothing chosen, Sell wears the lock and says what the empty list says.</summary>
    void LockSellWhileEmpty() =>
        m_aCommonBtn[2]
            .SetLocked(
                UIStat == BaseUIStat.SELL
                    ? EntryLock.UntilChosen(m_SellRuneList.Count > 0, Texts.Gloval.ChooseToSell)
                    : null
            );

    void RefreshSalePanel()
    {
        m_SaleEmptyText.Node.SetActive(UIStat == BaseUIStat.SELL && m_SellRuneList.Count == 0);
        SellScroll.init(m_SellRuneList.Count, make_SellRuneIconObject, set_SellRuneIconObject);
    }

    /// <summary>
    /// Makes only the missing icons: with 6 made and a count of 8, two are added. They stay hidden
    /// until set_SellRuneIconObject gives them a rune.
    /// </summary>
    void make_SellRuneIconObject(int count)
    {
        while (m_MatRuneIconList.Count < count)
        {
            var icon = UIManager.instance.MakeItemIconObj(SellScroll.Content);
            icon.Node.SetActive(false);
            m_MatRuneIconList.Add(icon);
        }
    }

    void set_SellRuneIconObject(int iconIndex, int line)
    {
        var icon = m_MatRuneIconList[iconIndex];
        var shown = line >= 0 && line < m_SellRuneList.Count;
        icon.Node.SetActive(shown);
        if (!shown)
            return;
        var rune = m_SellRuneList[line];
        icon.Named($"ForSale{line + 1}").set_IconData(rune, sold => SellWinSetRuneIcon(sold.inIdx));
        icon.Node.LocalPosition = SellScroll.get_ListItemPos(line) + new Vector3(0, 0, -0.01f);
    }

    /// <summary>The sale filter over the tab; its OK empties the sale list and adds every rune it picks.</summary>
    void TouchFilterBtn()
    {
        if (m_SellFilterWindow == null)
            m_SellFilterWindow = EquipSellFilterWindow.Make(m_CenterCommonWindowTr);
        m_SellFilterWindow.init(this, SortCallUI.RuneUI, null, null, false);
    }

    void CloseFilter()
    {
        if (m_SellFilterWindow != null)
            m_SellFilterWindow.CloseWindow();
        m_SellFilterWindow = null;
    }

    void IBulkSaleHost.AllSelectLift()
    {
        // Emptying the lists leaves the total, the panel and the grid's marks as they were, so
        // they are redrawn after it.
        ChangeUIRelease();
        CalcSellCost();
        RefreshSalePanel();
        Rebind();
    }

    void IBulkSaleHost.SellFilterApply(int index) => AddSellList(index);

    void IBulkSaleHost.CreateSellFilterWindow() => TouchFilterBtn();

    void RuneSellCheck()
    {
        if (UIStat != BaseUIStat.SELL)
        {
            if (m_pRuneData is not { equipUnitIdx: 0 } rune)
                return;
            // The single rune goes into the same list, so the warning, the question and the
            // sending serve both ways of selling.
            m_SellRuneList.Clear();
            m_SellRuneList.Add(rune);
            Cost = rune.itemData.get_PriceNum();
        }
        if (m_SellRuneList.Count == 0)
            return;
        var title = $"{Cost}";
        var data = m_SellRuneList.Exists(rune => rune.checkRemoveWarning())
            ? new PopupData(
                PopupType.WarningSell,
                title,
                TextData.FormatText(
                    TextForm.TwoParagraphs,
                    TextData.UI_Red(Texts.Gloval.Caution),
                    Texts.PopUp.SellWarning
                ),
                SellCheckPopDel
            )
            : new PopupData(PopupType.ChoiseSell, title, Texts.PopUp.AskSell(RuneName), SellCheckPopDel);
        PopUpManager.instance.addPopDialog(PopUpUI.NormalPop, data);
    }

    void SellCheckPopDel(PopResult result, object? _)
    {
        // The question may outlive the tab, so a Yes counts only while the tab exists.
        if (result == PopResult.Yes && this != null)
            RuneSell(m_SellRuneList);
    }

    void RuneSell(IReadOnlyList<RuneData> runes)
    {
        if (runes.Count > 0)
            NetManager.instance.send_RuneSell([.. runes.Select(rune => rune.idx)], recive_RuneSell);
    }

    void recive_RuneSell(Reply reply)
    {
        // The popup comes first because it reads Cost, which CalcSellCost sets to 0 once the list
        // is emptied, and because it appears even when the tab has gone.
        UIManager.instance.make_GetItemPopup(new ItemData(PointType.Gold, Cost), SoundIndex.FX_Sell);
        if (this == null)
            return;
        Load_RuneData(false);
        if (UIStat == BaseUIStat.SELL)
        {
            ChangeUIRelease();
            CalcSellCost();
            RefreshSalePanel();
            m_pRuneData = null;
        }
        else
        {
            m_SellRuneList.Clear();
            // The rune that was selected has been sold, so browsing goes on with the first one
            // listed.
            if (m_InvenRuneDataList.Count > 0)
                TouchIconDel(m_InvenRuneDataList[0]);
        }
        if (m_InvenRuneDataList.Count == 0)
            ZeroDataList();
    }
}
