namespace Vantorel.Client.Inventory;

// Enhancing and composing from the bag's own grid: how the grid's marks and dimming follow the enhancing window and the
// compose panel.
partial class InvenEquipUI
{
    void UpgradeIconHandling(int index)
    {
        if (m_UpgradeWindow == null)
            return;
        var outcome = m_UpgradeWindow.set_EquipUpgradeItem(index);
        if (outcome == RegisterLogType.MainSuccess)
            m_pEquipData = Bench.Get_MainData();
        else if (outcome == RegisterLogType.MainLift)
            m_pEquipData = null;
        logSetObj(index, outcome);
    }

    /// <summary>How the grid follows the answer to a piece tapped in it, when enhancing and when composing.</summary>
    void logSetObj(int index, RegisterLogType answer)
    {
        switch (answer)
        {
            case RegisterLogType.MainSuccess:
                OneIconCheckMask(index, true);
                Redraw();
                break;
            case RegisterLogType.MainLift:
                HideBorderUnderList();
                SelectIconList.Clear();
                UndimUnlessFull();
                break;
            case RegisterLogType.MatSuccess:
                OneIconCheckMask(index, true);
                if (
                    UIStat == BaseUIStat.UPGRADE
                    && m_UpgradeWindow is { MaterialEquipIconList.Count: >= MaterialSlots }
                )
                    EquipUpgradeMatMax();
                else
                    Redraw();
                break;
            case RegisterLogType.MatLift:
                OneIconCheckMask(index, false);
                UndimUnlessFull();
                break;
            case RegisterLogType.MatChange:
                SelectIconList.Clear();
                if (m_pEquipData != null)
                    SelectIconList.Add(m_pEquipData.idx);
                SelectIconList.Add(index);
                Redraw();
                break;
        }
    }

    void HideBorderUnderList()
    {
        Set_SelectIconBorderActive(false);
        Set_SelectIconBorderPos(m_EquipScroll.Content);
    }

    /// <summary>Fewer than ten materials: the rest of the grid may be chosen again.</summary>
    void UndimUnlessFull()
    {
        if (
            UIStat == BaseUIStat.UPGRADE
            && (m_UpgradeWindow == null || m_UpgradeWindow.MaterialEquipIconList.Count != MaterialSlots)
        )
            m_DeemmedList.Clear();
        Redraw();
    }

    /// <summary>With every material slot taken, nothing else in the grid can be chosen.</summary>
    void EquipUpgradeMatMax()
    {
        foreach (var (_, piece) in Player.get_EquipItemEnumerator())
            if (!SelectIconList.Contains(piece.idx) && !m_DeemmedList.Contains(piece.idx))
                m_DeemmedList.Add(piece.idx);
        Redraw();
    }

    /// <summary>A piece the enhancing window took in or let go through its own icons.</summary>
    public void EquipIconHandling(RegisterLogType outcome, int index)
    {
        switch (outcome)
        {
            case RegisterLogType.MainSuccess:
                OneIconCheckMask(index, true);
                break;
            case RegisterLogType.MainLift:
                m_pEquipData = null;
                HideBorderUnderList();
                SelectIconList.Clear();
                if (UIStat == BaseUIStat.UPGRADE)
                    m_DeemmedList.Clear();
                break;
            case RegisterLogType.MatSuccess:
                OneIconCheckMask(index, true);
                if (m_UpgradeWindow != null && m_UpgradeWindow.MaterialEquipIconList.Count >= MaterialSlots)
                {
                    EquipUpgradeMatMax();
                    return;
                }
                break;
            case RegisterLogType.MatLift:
                OneIconCheckMask(index, false);
                break;
            case RegisterLogType.MatChange:
                SelectIconList.Clear();
                if (m_pEquipData != null)
                    SelectIconList.Add(m_pEquipData.idx);
                SelectIconList.Add(index);
                break;
        }
        if (outcome is RegisterLogType.MatLift or RegisterLogType.MainLift)
            UndimUnlessFull();
        else
            Redraw();
    }

    public void EquipUpgradePopupDel(PopResult result)
    {
        if (
            result != PopResult.Yes
            || m_UpgradeWindow == null
            || Bench.Get_MatData(Bench.Get_MatListCount() - 1) is not { } material
        )
        {
            if (m_UpgradeWindow != null)
                m_UpgradeWindow.CommonLogSetData();
            return;
        }
        if (!m_UpgradeWindow.CheckMaterialEquipList(material.idx))
            m_UpgradeWindow.AddMaterialEquipList(material);
        OneIconCheckMask(material.idx, true);
        m_UpgradeWindow.CommonLogSetData();
        if (m_UpgradeWindow.MaterialEquipIconList.Count >= MaterialSlots)
            EquipUpgradeMatMax();
        else
            Redraw();
    }

    public void AllCheckListClear()
    {
        m_DeemmedList.Clear();
        SelectIconList.Clear();
        if (Bench.Get_MainData() is { } main)
            SelectIconList.Add(main.idx);
    }

    public void EquipUpgradeDeemmedLift()
    {
        m_DeemmedList.Clear();
        Redraw();
    }

    /// <summary>The enhancing window's own close button takes the tab back to browsing.</summary>
    public void UpgradeWindowClosed(EquipUpgradeWindow window)
    {
        if (m_UpgradeWindow != window)
            return;
        m_UpgradeWindow = null;
        ChangeUIStat(BaseUIStat.NONE);
    }

    /// <summary>An enhancement left the piece ready to transcend further: the tab moves on to transcending it.</summary>
    public void CreateEquipTransWindow(EquipmentData piece)
    {
        m_pEquipData = piece;
        ChangeUIStat(BaseUIStat.TRANS);
    }

    /// <summary>The filter's batch choice needs a main piece on the workbench that can still grow.</summary>
    void TouchBatchRegisterBtn()
    {
        if (Bench.Get_MainData() is not { } main)
            PopUpManager.instance.addTimePopDialog(Texts.PopUp.ChooseToEnhanceFirst);
        else if (main.isMaxUpgrade)
            PopUpManager.instance.addPopDialog(
                PopUpUI.NormalPop,
                new PopupData(PopupType.Notice, "", Texts.PopUp.FullyEnhanced(TextData.get_goodsText(ItemType.Equip)))
            );
        else if (m_SellFilterWindow == null && m_UpgradeWindow != null)
        {
            m_SellFilterWindow = EquipSellFilterWindow.Make(Node);
            m_SellFilterWindow.init(this, SortCallUI.EquipUI, null, m_UpgradeWindow, material: true);
        }
    }
}
