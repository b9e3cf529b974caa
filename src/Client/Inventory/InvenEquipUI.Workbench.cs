namespace Vantorel.Client.Inventory;

// Enhancing and composing from the bag's own grid: how the grid's marks and dimming follow the enhancing and compose
// panels.
partial class InvenEquipUI
{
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
                if (UIStat == BaseUIStat.UPGRADE && m_MatEquipIconList.Count >= MaterialSlots)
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
        if (UIStat == BaseUIStat.UPGRADE && m_MatEquipIconList.Count != MaterialSlots)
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

    public void EquipUpgradeDeemmedLift()
    {
        m_DeemmedList.Clear();
        Redraw();
    }

    /// <summary>The filter's batch choice needs a main piece on the workbench that can still grow.</summary>
    void TouchBatchRegisterBtn()
    {
        if (Bench.Get_MainData() is not { } main)
            // The game's own entry, where a fixed text in a language the game does not ship would show.
            PopUpManager.instance.addTimePopDialog(Texts.PopUp.ChooseToEnhanceFirst);
        else if (main.isMaxUpgrade)
            PopUpManager.instance.addPopDialog(
                PopUpUI.NormalPop,
                new PopupData(PopupType.Notice, "", Texts.PopUp.FullyEnhanced(TextData.get_goodsText(ItemType.Equip)))
            );
        else if (m_SellFilterWindow == null)
        {
            m_SellFilterWindow = EquipSellFilterWindow.Make(Node);
            m_SellFilterWindow.init(this, SortCallUI.EquipUI, null, this, material: true);
        }
    }
}
