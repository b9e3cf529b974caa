namespace Vantorel.Client.Equipment;

/// <summary>
/// The tab's growing windows (enhancing, transcending, relics and composing), one open at a time over the hero page's
/// left panel, and how the grid follows the pieces they take in or let go.
/// </summary>
partial class EquipUI
{
    public EquipUpgradeWindow? equipUpgradeWindow => m_EquipUpgradeWindow;
    public EquipTransWindow? equipTransWindow => m_EquipTransWindow;
    public EquipRelicsWindow? equipRelicsWindow => m_EquipRelicsWindow;

    /// <summary>Opens the enhancing window, once, with a piece on the workbench.</summary>
    public void CreateEquipUpgradeWindow(int index)
    {
        if (unitInfoUI == null)
            return;
        CloseOtherWindows();
        if (m_EquipUpgradeWindow == null)
        {
            m_EquipUpgradeWindow = EquipUpgradeWindow.Make(unitInfoUI.LeftTr);
            m_EquipUpgradeWindow.init(this);
        }
        m_EquipUpgradeWindow.set_EquipUpgradeItem(index);
        if (Player.get_EquipItemData(index) is { equipUnitIdx: 0 })
            SetEquipMaskCheck(index);
        ChangeUIStat(BaseUIStat.UPGRADE);
    }

    /// <summary>Closes the detail and compose windows, which a growing window takes the place of.</summary>
    void CloseOtherWindows()
    {
        if (m_SelectEquipWindow != null)
            m_SelectEquipWindow.CloseWindow(false);
        m_SelectEquipWindow = null;
        if (m_EquipComposeWindow != null)
            m_EquipComposeWindow.CloseWindow();
        m_EquipComposeWindow = null;
    }

    /// <summary>The window tells the tab it has gone; the tab goes back to browsing.</summary>
    public void UpgradeWindowClosed(EquipUpgradeWindow window)
    {
        if (m_EquipUpgradeWindow != window)
            return;
        m_EquipUpgradeWindow = null;
        ChangeUIStat(BaseUIStat.NONE);
    }

    /// <summary>Opens the transcendence window for a piece, unless one is open.</summary>
    public void CreateEquipTransWindow(EquipmentData piece)
    {
        if (unitInfoUI == null || m_EquipTransWindow != null)
            return;
        CloseOtherWindows();
        m_EquipTransWindow = EquipTransWindow.Make(unitInfoUI.LeftTr);
        m_EquipTransWindow.Init(this, piece, false);
        ChangeUIStat(BaseUIStat.TRANS);
    }

    public void TransWindowClosed(EquipTransWindow window)
    {
        if (m_EquipTransWindow == window)
            m_EquipTransWindow = null;
    }

    /// <summary>Opens the relic window, made once and kept, for a piece.</summary>
    public void CreateEquipRelicsWindow(EquipmentData piece)
    {
        if (unitInfoUI == null)
            return;
        CloseOtherWindows();
        if (m_EquipRelicsWindow == null)
            m_EquipRelicsWindow = EquipRelicsWindow.Make(unitInfoUI.LeftTr);
        m_EquipRelicsWindow.Node.SetActive(true);
        m_EquipRelicsWindow.Init(this, piece, false);
        ChangeUIStat(BaseUIStat.Relics);
    }

    /// <summary>The answer to the question about a material that adds nothing: Yes keeps it.</summary>
    public void EquipUpgradePopupDel(PopResult result)
    {
        var window = m_EquipUpgradeWindow;
        if (window == null)
            return;
        var bench = EquipmentManager.instence;
        if (result != PopResult.Yes || bench.Get_MatData(bench.Get_MatListCount() - 1) is not { } material)
        {
            window.CommonLogSetData();
            return;
        }
        if (!window.CheckMaterialEquipList(material.idx))
            window.AddMaterialEquipList(material);
        if (!m_SelectIconMaskList.Contains(material.idx))
            m_SelectIconMaskList.Add(material.idx);
        window.CommonLogSetData();
        if (window.MaterialEquipIconList.Count > EquipUpgradeWindow.MaterialSlots - 1)
            EquipUpgradeMatMax();
        Rebind();
    }

    /// <summary>With every material slot taken, nothing else in the grid can be chosen.</summary>
    void EquipUpgradeMatMax()
    {
        foreach (var (_, piece) in Player.get_EquipItemEnumerator())
            if (!m_SelectIconMaskList.Contains(piece.idx) && !m_DeemmedList.Contains(piece.idx))
                m_DeemmedList.Add(piece.idx);
        Rebind();
    }

    public void EquipUpgradeDeemmedLift()
    {
        m_DeemmedList.Clear();
        Rebind();
    }

    /// <summary>After an enhancement: only the main piece stays chosen.</summary>
    public void AllCheckListClear()
    {
        m_DeemmedList.Clear();
        m_SelectIconMaskList.Clear();
        if (EquipmentManager.instence.Get_MainData() is { } main)
            m_SelectIconMaskList.Add(main.idx);
    }

    public EquipComposeWindow? equipComposeWindow => m_EquipComposeWindow;

    /// <summary>Opens the compose window, once, with a piece already in it.</summary>
    public void AddEquipComposeWindow(int index)
    {
        if (unitInfoUI == null)
            return;
        if (m_SelectEquipWindow != null)
            m_SelectEquipWindow.CloseWindow(false);
        m_SelectEquipWindow = null;
        if (m_EquipComposeWindow == null)
        {
            m_EquipComposeWindow = EquipComposeWindow.Make(unitInfoUI.LeftTr);
            m_EquipComposeWindow.init(this, unitInfoUI.RefreshView);
        }
        m_EquipComposeWindow.Set_WindowData(index);
        m_EquipComposeWindow.ResultReturnSet();
        SetEquipMaskCheck(index);
        ChangeUIStat(BaseUIStat.COM);
    }

    /// <summary>A piece a window was opened with is chosen, or no longer chosen when it already was.</summary>
    void SetEquipMaskCheck(int index)
    {
        if (!m_SelectIconMaskList.Remove(index))
            m_SelectIconMaskList.Add(index);
    }

    /// <summary>How the grid follows a piece that a window took in or let go.</summary>
    public void EquipIconHandling(RegisterLogType outcome, int index)
    {
        switch (outcome)
        {
            case RegisterLogType.MainLift:
                m_SelectBorder.SetActive(false);
                m_SelectIconMaskList.Clear();
                m_DeemmedList.Clear();
                Load_Equip(true);
                break;
            case RegisterLogType.MatSuccess:
                if (!m_SelectIconMaskList.Contains(index) && m_SelectIconMaskList.Count <= MostSelected - 1)
                    m_SelectIconMaskList.Add(index);
                if (
                    m_EquipUIState == BaseUIStat.UPGRADE
                    && m_EquipUpgradeWindow != null
                    && m_EquipUpgradeWindow.MaterialEquipIconList.Count > EquipUpgradeWindow.MaterialSlots - 1
                )
                    EquipUpgradeMatMax();
                Rebind();
                return;
            case RegisterLogType.MatLift:
                m_DeemmedList.Clear();
                break;
        }
        m_SelectIconMaskList.Remove(index);
        Rebind();
    }

    void UpgradeIconHandling(ItemIconObj icon)
    {
        var window = m_EquipUpgradeWindow;
        if (window == null)
            return;
        var index = icon.inIdx;
        switch (window.set_EquipUpgradeItem(index))
        {
            case RegisterLogType.MainSuccess:
                m_SelectIconMaskList.Add(index);
                if (EquipmentManager.instence.bEquipTrans)
                    m_DeemmedList.Clear();
                break;
            case RegisterLogType.MainLift:
                m_SelectBorder.SetActive(false);
                m_SelectIconMaskList.Clear();
                m_DeemmedList.Clear();
                window.MainLogSetData();
                Load_Equip(true);
                return;
            case RegisterLogType.MatSuccess:
                m_SelectIconMaskList.Add(index);
                if (window.MaterialEquipIconList.Count > EquipUpgradeWindow.MaterialSlots - 1)
                    EquipUpgradeMatMax();
                break;
            case RegisterLogType.MatLift:
                m_SelectIconMaskList.Remove(index);
                m_DeemmedList.Clear();
                break;
        }
        Rebind();
    }

    void ComposeIconHandling(ItemIconObj icon)
    {
        if (m_EquipComposeWindow == null)
            return;
        var index = icon.inIdx;
        switch (m_EquipComposeWindow.Set_WindowData(index))
        {
            case RegisterLogType.MainSuccess:
            case RegisterLogType.MatSuccess:
                m_SelectIconMaskList.Add(index);
                break;
            case RegisterLogType.MainLift:
                m_SelectIconMaskList.Clear();
                m_DeemmedList.Clear();
                break;
            case RegisterLogType.MatLift:
                m_SelectIconMaskList.Remove(index);
                break;
            case RegisterLogType.MatChange:
                m_SelectIconMaskList.Clear();
                m_DeemmedList.Clear();
                if (m_EquipComposeWindow.MainEquipData is { } main)
                    m_SelectIconMaskList.Add(main.idx);
                m_SelectIconMaskList.Add(index);
                break;
        }
        Rebind();
    }
}
