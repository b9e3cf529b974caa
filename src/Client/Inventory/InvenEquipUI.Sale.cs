using System.Globalization;

namespace Vantorel.Client.Inventory;

// Selling: the chosen piece alone while browsing, or the pieces chosen in the sale panel's own list.
partial class InvenEquipUI
{
    void AddSellList(int index)
    {
        if (!SelectIconList.Contains(index))
            SelectIconList.Add(index);
        CalcSellCost();
        RangeSellList();
        Redraw();
    }

    void RemoveSellList(int index)
    {
        SelectIconList.Remove(index);
        CalcSellCost();
        RangeSellList();
        Redraw();
    }

    void CalcSellCost()
    {
        Cost = Bench.CalcSellCost();
        m_EquipSellCostText.Text = UtilMain.PlainNumber(Cost);
        m_SaleEmptyText.Node.SetActive(UIStat == BaseUIStat.SELL && Bench.Get_MatListCount() == 0);
        LockSellWhileEmpty();
    }

    /// <summary>In the sale panel with nothing chosen, Sell wears the lock and says what the empty list says.</summary>
    void LockSellWhileEmpty() =>
        m_aCommonBtn[2]
            .SetLocked(
                UIStat == BaseUIStat.SELL
                    ? EntryLock.UntilChosen(Bench.Get_MatListCount() > 0, Texts.Gloval.ChooseToSell)
                    : null
            );

    void RangeSellList() => m_SellScroll.init(Bench.Get_MatListCount(), make_SellIconObject, set_SellIconObject);

    void make_SellIconObject(int count)
    {
        while (m_MatEquipIconList.Count < count)
        {
            var icon = UIManager.instance.MakeItemIconObj(m_SellScroll.Content);
            icon.Node.SetActive(false);
            m_MatEquipIconList.Add(icon);
        }
    }

    void set_SellIconObject(int slot, int position)
    {
        var icon = m_MatEquipIconList[slot];
        var listed = Bench.Get_MatData(position);
        icon.Node.SetActive(listed != null);
        if (listed == null)
            return;
        icon.Node.LocalPosition = m_SellScroll.get_ListItemPos(position) + new Vector3(0, 0, -0.01f);
        icon.Named($"ForSale{position + 1}").set_IconData(listed, TouchIconLiftDel);
    }

    void TouchIconLiftDel(ItemIconObj icon)
    {
        var index = icon.inIdx;
        if (index == 0)
            return;
        Bench.ChangeEquipData(index, UIStat);
        RemoveSellList(index);
    }

    void TouchFilterBtn() => CreateSellFilterWindow();

    /// <summary>An open filter is started again rather than made twice; its choices are kept where they are stored.</summary>
    public void CreateSellFilterWindow()
    {
        if (m_SellFilterWindow == null)
            m_SellFilterWindow = EquipSellFilterWindow.Make(Node);
        m_SellFilterWindow.init(this, SortCallUI.EquipUI, null, null, material: false);
    }

    /// <summary>The filter starts its choice afresh: the sale list and its marks are emptied.</summary>
    public void AllSelectLift()
    {
        DiscardIcons(m_MatEquipIconList);
        Bench.ReleaseMatList();
        SelectIconList.Clear();
        CalcSellCost();
        RangeSellList();
        Redraw();
    }

    /// <summary>A piece the filter matched joins the sale list once.</summary>
    public void SellFilterApply(int index)
    {
        if (UIStat != BaseUIStat.SELL || SelectIconList.Contains(index) || !Owned(index))
            return;
        if (Bench.ChangeEquipData(index, BaseUIStat.SELL) == RegisterLogType.MatSuccess)
            AddSellList(index);
    }

    /// <summary>Asks before a sale: more firmly when a piece of a high grade or an enhanced one is among them.</summary>
    void EquipSellCheck()
    {
        if (UIStat != BaseUIStat.SELL)
        {
            if (m_pEquipData is not { } chosen)
                return;
            Bench.Release();
            Bench.ChangeEquipData(chosen.idx, BaseUIStat.SELL);
            Cost = chosen.itemData.get_PriceNum();
        }
        var pieces = Bench.Get_MatDataList().ToList();
        if (pieces.Count == 0)
            return;
        EquipmentSale.Ask(Cost, ItemType.Equip, pieces.Exists(piece => piece.checkRemoveWarning()), SellCheckPopDel);

        void SellCheckPopDel(PopResult result, object? _)
        {
            if (result == PopResult.Yes && this != null)
                EquipSell(pieces);
        }
    }

    void EquipSell(IReadOnlyList<EquipmentData> pieces)
    {
        int[] indexes = [.. pieces.Select(piece => piece.idx)];
        if (pieces.Any(piece => piece.isTransState))
            EquipmentSale.AskAboutTranscended(Cost, () => NetManager.instance.send_EquipSell(indexes, reciveEquipSell));
        else
            NetManager.instance.send_EquipSell(indexes, reciveEquipSell);
    }

    void reciveEquipSell(Reply reply)
    {
        EquipmentSale.ShowGold(Cost);
        if (this == null)
            return;
        m_pEquipData = null;
        Idx = -1;
        if (UIStat == BaseUIStat.SELL)
        {
            ChangeUIRelease();
            Load_EquipData(keepPosition: false);
            CalcSellCost();
            RangeSellList();
            return;
        }
        ChangeUIStat(BaseUIStat.NONE);
    }
}
