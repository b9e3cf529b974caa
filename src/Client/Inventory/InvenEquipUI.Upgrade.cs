namespace Vantorel.Client.Inventory;

// Enhancing in place: a main piece and up to ten materials chosen in the tab's own grid. The panel keeps its own icons,
// texts and bar; the workbench decides what may be main or material, the chance and the cost; the look, the option rows,
// the chance and points texts, the bar's motion, the warnings, the effects and the result popup are the hero page's
// enhancing window's, which the panel shares.
partial class InvenEquipUI : IMaterialHost
{
    const float UpgradeClearSeconds = 0.15f;
    const float UpgradeEffectSeconds = 1.1f;
    const float UpgradeTextSeconds = 0.25f;

    readonly EnhanceBar m_UpgradeBar = new();
    Node m_MainEquipIconTr,
        m_MainEquipFrame;
    Node[] m_MatEquipIconTr = [],
        m_MatEquipFrame = [];
    RPGTextMesh m_UpgradeEquipName,
        m_UpgradePerName,
        m_TransUpgradePerName,
        m_UpgradePerValue,
        m_TransUpgradePerValue,
        m_TransNum,
        m_UpgradeCostValue;
    StatRow[] m_UpgradeOptionRows = [];
    ProgressBar m_UpgradePerProgress;
    int UpPer;
    int nSaveEquipIdx;
    bool bSucess;

    /// <summary>The pieces in the enhancing panel's material slots, in slot order; empty when the tab enhances nothing.</summary>
    public IReadOnlyList<int> UpgradeMaterials =>
        UIStat == BaseUIStat.UPGRADE ? [.. m_MatEquipIconList.Select(icon => icon.inIdx)] : [];

    /// <summary>The enhancing panel's chance (hundredths of a percent) or a transcended piece's points.</summary>
    public int UpgradePer => UpPer;

    /// <summary>What the enhancing panel's bar shows now, 0 to 1.</summary>
    public float UpgradeBarShown => m_UpgradePerProgress.Value;

    /// <summary>The enhancing panel's name line while the tab enhances, else empty.</summary>
    public string UpgradeNameText => UIStat == BaseUIStat.UPGRADE ? m_UpgradeEquipName.Text : "";

    /// <summary>What a success adds to each option the enhancing panel lists.</summary>
    public IReadOnlyList<string> UpgradeGains =>
        [.. m_UpgradeOptionRows.Where(row => row.Node.IsActiveSelf).Select(row => row.Bonus.Text)];

    /// <summary>Whether the enhancing panel shows the points a transcended piece still needs, rather than the chance.</summary>
    public bool ShowsUpgradePoints => m_TransUpgradePerValue.Node.IsActiveSelf && !m_UpgradePerValue.Node.IsActiveSelf;

    /// <summary>Whether the outcome of an enhancement is being shown.</summary>
    public bool UpgradeShowing => EffectPlaying;

    Node UpgradePanel() =>
        EquipUpgradeWindow
            .UpgradeLayout(
                LeftSize,
                Close,
                TouchUpgradeEquip,
                out _,
                out _,
                out m_MainEquipIconTr,
                out m_MainEquipFrame,
                out m_MatEquipIconTr,
                out m_MatEquipFrame,
                out m_UpgradeEquipName,
                out m_UpgradeOptionRows,
                out m_UpgradePerProgress,
                out m_UpgradePerName,
                out m_TransUpgradePerName,
                out m_UpgradePerValue,
                out m_TransUpgradePerValue,
                out m_TransNum,
                out _,
                out _,
                out _,
                out m_UpgradeCostValue,
                out m_UpgradeNowBtn
            )
            .Hidden();

    UIBtn m_UpgradeNowBtn;

    void EnterUpgrade()
    {
        InitUpgradeMeshRenderer();
        m_TitleText.Text = TextData.GrowUpType[3];
        SetUpgradeCaptions();
        UpgradeMainLogSetData();
        if (Set_UpgradeWindow(m_pEquipData?.idx ?? 0) == RegisterLogType.MainSuccess)
            OneIconCheckMask(m_pEquipData!.idx, true);
        Set_BtnObjActive();
    }

    /// <summary>Every slot of the panel shows its empty frame.</summary>
    void InitUpgradeMeshRenderer()
    {
        m_MainEquipFrame.SetActive(true);
        foreach (var frame in m_MatEquipFrame)
            frame.SetActive(true);
    }

    /// <summary>Offers one piece to the workbench and redraws the panel; the answer tells the grid what changed.</summary>
    RegisterLogType Set_UpgradeWindow(int index)
    {
        nSaveEquipIdx = index;
        var answer = Bench.ChangeEquipData(index, BaseUIStat.UPGRADE, MatAddPopResultDel);
        Set_UpgradeWindowIcon(answer);
        if (
            answer
            is RegisterLogType.MainSuccess
                or RegisterLogType.MainLift
                or RegisterLogType.MatSuccess
                or RegisterLogType.MatLift
        )
            SoundManager.instance.playFxSound(SoundIndex.FX_Rune_Equip);
        if (answer is RegisterLogType.MainSuccess or RegisterLogType.MainLift)
            UpgradeMainLogSetData();
        if (answer == RegisterLogType.EntryDefer)
            return answer;
        UpgradeCommonLogSetData();
        return answer;
    }

    void Set_UpgradeWindowIcon(RegisterLogType answer)
    {
        switch (answer)
        {
            case RegisterLogType.MainSuccess:
                m_pEquipData = Bench.Get_MainData();
                DiscardIcon(ref m_MainEquipIcon);
                if (m_pEquipData != null)
                {
                    m_MainEquipIcon = UIManager.instance.MakeItemIconObj(m_MainEquipIconTr).Named("MainPiece");
                    m_MainEquipIcon.set_IconData(m_pEquipData, WindowEquipiconLiftDel);
                }
                m_MainEquipFrame.SetActive(false);
                SetUpgradeCaptions();
                break;
            case RegisterLogType.MainLift:
                m_UpgradeBar.Stop();
                m_pEquipData = null;
                SetUpgradeCaptions();
                ChangeUIRelease();
                InitUpgradeMeshRenderer();
                break;
            case RegisterLogType.MatSuccess:
                if (Bench.Get_MatData(Bench.Get_MatListCount() - 1) is { } material)
                    AddMaterialEquipList(material.idx);
                break;
            case RegisterLogType.MatLift:
                RemoveSelectMatEquip();
                break;
        }
    }

    /// <summary>The chance's texts for an ordinary main piece, the points' and the level count for a transcended one; the bar starts empty.</summary>
    void SetUpgradeCaptions()
    {
        var transcended = Bench.bEquipTrans;
        m_UpgradePerName.Node.SetActive(!transcended);
        m_UpgradePerValue.Node.SetActive(!transcended);
        m_TransUpgradePerName.Node.SetActive(transcended);
        m_TransUpgradePerValue.Node.SetActive(transcended);
        m_TransNum.Node.SetActive(transcended);
        InitEquipTransValue();
        m_UpgradePerProgress.Value = 0;
    }

    void InitEquipTransValue()
    {
        m_UpgradeBar.Reset();
        m_TransNum.Text = TextData.FormatText(TextForm.Plus, 0);
    }

    /// <summary>The workbench asked about a material that adds nothing; on Yes it kept it, and so does the panel.</summary>
    void MatAddPopResultDel(PopResult button, object? _)
    {
        if (button != PopResult.Yes || this == null || UIStat != BaseUIStat.UPGRADE)
            return;
        if (!CheckMaterialEquipList(nSaveEquipIdx))
            AddMaterialEquipList(nSaveEquipIdx);
        OneIconCheckMask(nSaveEquipIdx, true);
        if (m_MatEquipIconList.Count == MaterialSlots)
            EquipUpgradeMatMax();
        UpgradeCommonLogSetData();
    }

    public bool CheckMaterialEquipList(int index) =>
        UIStat == BaseUIStat.UPGRADE && m_MatEquipIconList.Exists(icon => icon.inIdx == index);

    /// <summary>The next free material slot takes the piece.</summary>
    void AddMaterialEquipList(int index)
    {
        var slot = m_MatEquipIconList.Count;
        if (slot >= MaterialSlots || Player.get_EquipItemData(index) is not { } piece)
            return;
        m_MatEquipFrame[slot].SetActive(false);
        var icon = UIManager.instance.MakeItemIconObj(m_MatEquipIconTr[slot], DefineClass.gUIZFrontPos);
        icon.Named($"Material{slot + 1}").set_IconData(piece, WindowEquipiconLiftDel);
        m_MatEquipIconList.Add(icon);
    }

    /// <summary>Takes out the icon of the one material the workbench no longer holds, and closes the gap.</summary>
    void RemoveSelectMatEquip()
    {
        var kept = Bench.Get_MatDataList().Select(material => material.idx).ToHashSet();
        var gone = m_MatEquipIconList.FindIndex(icon => !kept.Contains(icon.inIdx));
        if (gone >= 0)
        {
            var icon = m_MatEquipIconList[gone];
            icon.Release();
            Destroy(icon.Node);
            m_MatEquipIconList.RemoveAt(gone);
        }
        RangeMaterialEquipTr();
    }

    /// <summary>The material icons fill the first slots in order.</summary>
    void RangeMaterialEquipTr()
    {
        foreach (var frame in m_MatEquipFrame)
            frame.SetActive(true);
        foreach (var (slot, icon) in m_MatEquipIconList.Index())
        {
            icon.Node.SetParent(m_MatEquipIconTr[slot]);
            icon.Node.LocalPosition = DefineClass.gUIZFrontPos;
            icon.Named($"Material{slot + 1}");
            m_MatEquipFrame[slot].SetActive(false);
        }
    }

    void RemoveAllMaterialEquipList()
    {
        for (var slot = m_MatEquipIconList.Count - 1; slot >= 0; slot--)
        {
            var icon = m_MatEquipIconList[slot];
            SelectIconList.Remove(icon.inIdx);
            icon.Release();
            Destroy(icon.Node);
            m_MatEquipIconList.RemoveAt(slot);
            m_MatEquipFrame[slot].SetActive(true);
        }
    }

    /// <summary>The name line, the option rows with what a success adds, and the grid's border on the main piece.</summary>
    void UpgradeMainLogSetData()
    {
        var main = Bench.Get_MainData();
        m_UpgradeEquipName.Text = main switch
        {
            null => Texts.UnitUI.ChooseGearToEnhance,
            { isTransState: true } => TextData.FormatText(
                TextForm.Pair,
                main.itemData.get_ItemName(),
                TextData.UI_White(
                    TextData.FormatText(TextForm.Fraction, main.equipTransRefNum, main.get_MaxTransRefUpgradeNum())
                )
            ),
            _ => EquipmentText.NameWithLevel(main),
        };
        EquipUpgradeWindow.ShowOptionRows(m_UpgradeOptionRows, main, Set_AddOptionValueText);
        var shown =
            main == null ? null : m_EquipIconList.Find(icon => icon.Node.IsActiveSelf && icon.inIdx == main.idx);
        if (shown != null)
            ShowBorderOn(shown);
    }

    static string Set_AddOptionValueText(StatType stat, int slot) =>
        EquipmentText.Gain(stat, Bench.Get_MainAddOpValue(stat, slot), TextData.UI_Gray2);

    void UpgradeCommonLogSetData()
    {
        Set_UpgradePer();
        Cost = Bench.CalcUpgradeCost();
        m_UpgradeCostValue.Text = UtilMain.PlainNumber(Cost);
        // Shut, and saying why, until a main piece and a material are chosen.
        m_UpgradeNowBtn.SetLocked(EquipUpgradeWindow.UpgradeLock(Bench.Get_MainData(), m_MatEquipIconList.Count));
        if (Bench.bEquipTrans)
            UpgradeMainLogSetData();
    }

    void Set_UpgradePer()
    {
        UpPer = (int)Bench.upgradePer;
        var main = Bench.Get_MainData();
        if (main is { isTransState: true })
            m_TransUpgradePerValue.Text = EquipUpgradeWindow.PointsLeftText(main, UpPer);
        else
            m_UpgradePerValue.Text = EquipUpgradeWindow.ChanceText(main, UpPer);
        set_UpgradeProgress(UpPer);
    }

    void set_UpgradeProgress(int value)
    {
        EquipUpgradeWindow.AimBar(m_UpgradeBar, value);
        if (Bench.Get_MainData() is { isTransState: true } main)
            EquipUpgradeWindow.ShowAddedLevels(m_TransNum, m_UpgradeBar, main);
    }

    protected override void OnUpdate()
    {
        if (UIStat == BaseUIStat.UPGRADE)
            EquipUpgradeWindow.StepBar(m_UpgradeBar, m_UpgradePerProgress, m_TransNum, Time.Delta);
    }

    /// <summary>The enhance button and the Return key, in any state of the tab.</summary>
    void TouchUpgradeEquip()
    {
        if (EffectPlaying)
            return;
        // Outside enhancing the material list holds the compose or sale pieces, which are never spent as materials.
        var main = UIStat == BaseUIStat.UPGRADE ? Bench.Get_MainData() : null;
        var materials = UIStat == BaseUIStat.UPGRADE ? m_MatEquipIconList.Count : 0;
        if (EquipUpgradeWindow.RefusedForUpgrade(main, materials) is not { } piece)
            return;
        if (!EquipUpgradeWindow.AskAboutMaterials(piece, m_MatEquipIconList, EquipUpgradePopupDel))
            EquipUpgradePopupDel(PopResult.Yes, null);
    }

    /// <summary>On Yes, with the gold at hand, the main piece and the materials in slot order go to the server.</summary>
    void EquipUpgradePopupDel(PopResult button, object? _)
    {
        if (button != PopResult.Yes || this == null || UIStat != BaseUIStat.UPGRADE)
            return;
        if (Bench.Get_MainData() is not { } main || m_MatEquipIconList.Count == 0)
            return;
        if (!Player.checkPlayerPoint(PointType.Gold, Cost))
            return;
        NetManager.instance.send_EquipRef(main.idx, [.. m_MatEquipIconList.Select(icon => icon.inIdx)], reciveEquipRef);
    }

    /// <summary>The bag takes the reply as it comes: the materials leave the grid while the effect still plays.</summary>
    void reciveEquipRef(Reply reply)
    {
        NetManager.instance.ApplyHeld(reply);
        if (this == null || !IsRunning || UIStat != BaseUIStat.UPGRADE)
            return;
        bSucess = JsonDecode.toBool(JsonKey.BSuccess, reply) || Bench.bEquipTrans;
        StartRoutine(CoUpgradeResult());
    }

    IEnumerator<Wait> CoUpgradeResult()
    {
        BeginEffect();
        EquipUpgradeWindow.PlayUpgradeStart(m_MainEquipIconTr, bSucess);
        yield return Wait.Seconds(UpgradeClearSeconds);

        ClearSpentMaterials();
        yield return Wait.Seconds(UpgradeEffectSeconds);

        EquipUpgradeWindow.PlayUpgradeWords(m_MainEquipIconTr, bSucess);
        yield return Wait.Seconds(UpgradeTextSeconds);

        EndEffect();
        ShowUpgraded();
    }

    void ClearSpentMaterials()
    {
        RemoveAllMaterialEquipList();
        m_DeemmedList.Clear();
        Load_EquipData(keepPosition: true);
    }

    /// <summary>The outcome applied: the top level's popup, the main piece as it is now, and no materials.</summary>
    void ShowUpgraded()
    {
        var main = Bench.Get_MainData() is { } held ? Player.get_EquipItemData(held.idx) : null;
        if (bSucess && main is { isMaxUpgrade: true })
            EquipUpgradeWindow.ShowEnhancedToMaximum(main);
        InitEquipTransValue();
        Bench.ReleaseMatList();
        if (main != null)
        {
            Bench.ChangeMainEquipData(main.idx);
            m_pEquipData = main;
            if (m_MainEquipIcon != null)
                m_MainEquipIcon.set_IconData(main, WindowEquipiconLiftDel);
        }
        UpgradeMainLogSetData();
        UpgradeCommonLogSetData();
        if (main is { isTransState: true, isTrans: true })
            ChangeUIStat(BaseUIStat.TRANS);
    }

    /// <summary>Ends the outcome's presentation when the tab leaves the state meanwhile.</summary>
    void FinishUpgradeShow()
    {
        if (!EffectPlaying)
            return;
        StopAllRoutines();
        EndEffect();
    }

    // A tab hidden during the presentation stopped it; shown again, it shows the outcome that the reply left.
    protected override void ShowAfterStoppedEffect()
    {
        if (UIStat != BaseUIStat.UPGRADE)
            return;
        ClearSpentMaterials();
        ShowUpgraded();
    }

    // The filter's batch choice registers through the panel, one piece at a time.
    EquipmentData? IMaterialHost.MainEquipment => Bench.Get_MainData();

    int IMaterialHost.MaterialCount => m_MatEquipIconList.Count;

    int IMaterialHost.UpgradePer => Bench.UpgradePer;

    int IMaterialHost.Limit => EquipUpgradeWindow.FullAt(Bench.Get_MainData());

    /// <summary>Offers a piece that the filter's one question has covered, so the workbench asks nothing more.</summary>
    bool IMaterialHost.RegisterConfirmed(int index)
    {
        Bench.Confirmed = true;
        try
        {
            return Set_UpgradeWindow(index) == RegisterLogType.MatSuccess;
        }
        finally
        {
            Bench.Confirmed = false;
        }
    }

    void IMaterialHost.MarkMaterial(int index) => CheckRegisterIconList(index);

    /// <summary>A piece the filter registered: checked in the marks (at most the main piece and ten) and in the grid.</summary>
    void CheckRegisterIconList(int index)
    {
        if (!m_EquipIconList.Exists(icon => icon.Node.IsActiveSelf && icon.itemData != null))
            return;
        if (!SelectIconList.Contains(index) && SelectIconList.Count <= MaterialSlots)
            SelectIconList.Add(index);
        foreach (var icon in m_EquipIconList)
            if (icon.Node.IsActiveSelf && icon.inIdx == index)
                icon.Set_CheckObj(SelectIconList.Contains(index));
        if (UIStat == BaseUIStat.UPGRADE && m_MatEquipIconList.Count > MaterialSlots - 1)
            EquipUpgradeMatMax();
    }
}
