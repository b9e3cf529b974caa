namespace Vantorel.Client.Equipment;

/// <summary>
/// Enhancing one piece of equipment by feeding others to it, over the hero page's left panel. The tab's grid and this window
/// share the workbench's selection; the window shows the chance or the points, animates the bar, sends the enhancement and
/// plays its outcome.
/// </summary>
public sealed partial class EquipUpgradeWindow : Behaviour, IMaterialHost
{
    public const int OptionRows = 5;
    const int TranscendedOptionRows = 3;
    const float EffectSeconds = 1.25f;
    const float TextSeconds = 0.25f;

    static readonly Vector3 ParticleOffset = DefineClass.gUIParticlePos;
    static readonly Vector3 FrontOffset = new(0, 0, -1);

    readonly List<ItemIconObj> m_MaterialEquipIconList = [];
    readonly EnhanceBar m_Bar = new();

    ItemIconObj? m_MainEquipIcon;
    IGearGrid? equipUI;
    int m_nEventEquipRefPer;
    int UpPer;
    bool bSucess;
    bool m_bBusy;
    JsonMap? m_PendingReply;

    public int Cost { get; private set; }
    public float UpgradePer => UpPer;
    public IReadOnlyList<ItemIconObj> MaterialEquipIconList => m_MaterialEquipIconList;

    /// <summary>Whether the outcome of an enhancement is being shown.</summary>
    public bool Presenting => m_bBusy;

    /// <summary>What the chance bar shows now, 0 to 1, as it glides towards the chance.</summary>
    public float BarShown => m_UpgradePerProgress.Value;

    static EquipmentManager Bench => EquipmentManager.instence;
    static TableDataManager Tables => TableDataManager.Instance;

    public static EquipUpgradeWindow Make(Node parent) =>
        EquipWindow.Beside(parent, new EquipUpgradeWindow(), static window => window.Layout());

    public void init(IGearGrid host)
    {
        equipUI = host;
        m_Bar.Reset();
        m_UpgradePerProgress.Value = 0;
        m_nEventEquipRefPer = EventManager.instance.get_EventBuffData(BuffEventType.EquipRefSale);
        eventEquipRefObjs.SetActive(m_nEventEquipRefPer > 0);
        evnetEquipRefVal.Text = TextData.FormatText(TextForm.Percent, m_nEventEquipRefPer / 10);
        MainLogSetData();
        CommonLogSetData();
    }

    protected override void OnStart() => StoryManager.instance.check_UIOpenTutostart(UIOPENTUTO.EquipUpgradeWindow);

    /// <summary>Puts an owned piece on the workbench (as the main piece or a material) or takes it off.</summary>
    public RegisterLogType set_EquipUpgradeItem(int index)
    {
        var result = Bench.ChangeEquipData(index, BaseUIStat.UPGRADE, MatAddPopResultDel);
        switch (result)
        {
            case RegisterLogType.MainSuccess:
                if (Bench.Get_MainData() is { } main)
                {
                    if (m_MainEquipIcon == null)
                        m_MainEquipIcon = UIManager.instance.MakeItemIconObj(m_MainEquipIconTr);
                    m_MainEquipIcon.Named("MainPiece").set_IconData(main, TouchOwnIcon);
                    m_MainPlaceholder.SetActive(false);
                    SetModeCaptions();
                    if (main.isTransState)
                        StoryManager.instance.check_UIOpenTutostart(UIOPENTUTO.UI_EquipTransRefUpgrade_Open);
                }
                break;
            case RegisterLogType.MainLift:
                m_Bar.Stop();
                SetModeCaptions();
                Release();
                break;
            case RegisterLogType.MatSuccess:
                if (Bench.Get_MatData(Bench.Get_MatListCount() - 1) is { } material)
                    AddMaterialEquipList(material);
                break;
            case RegisterLogType.MatLift:
                RemoveObjMaterialEquipList();
                break;
        }
        if (
            result
            is RegisterLogType.MainSuccess
                or RegisterLogType.MainLift
                or RegisterLogType.MatSuccess
                or RegisterLogType.MatLift
        )
            SoundManager.instance.playFxSound(SoundIndex.FX_Rune_Equip);
        if (result is RegisterLogType.MainSuccess or RegisterLogType.MainLift)
            MainLogSetData();
        if (result != RegisterLogType.EntryDefer)
            CommonLogSetData();
        return result;
    }

    /// <summary>The workbench asked about a material that adds nothing; Yes keeps it.</summary>
    void MatAddPopResultDel(PopResult result, object? _)
    {
        if (this == null || equipUI == null)
            return;
        equipUI.EquipUpgradePopupDel(result);
    }

    public bool CheckMaterialEquipList(int index) => m_MaterialEquipIconList.Any(icon => icon.inIdx == index);

    public EquipmentData? MainEquipment => Bench.Get_MainData();

    public int MaterialCount => m_MaterialEquipIconList.Count;

    int IMaterialHost.UpgradePer => Bench.UpgradePer;

    public int Limit => FullAt(Bench.Get_MainData());

    /// <summary>Where a batch of materials is enough: certain success, or the points of a transcended piece's top level.</summary>
    public static int FullAt(EquipmentData? main) =>
        main is { isTransState: true } ? Tables.get_EquipTransNeedPoint(main.get_MaxTransRefUpgradeNum()) : 10000;

    /// <summary>Offers a piece that the filter's one question has covered, so the workbench asks nothing more.</summary>
    public bool RegisterConfirmed(int index)
    {
        Bench.Confirmed = true;
        try
        {
            return set_EquipUpgradeItem(index) == RegisterLogType.MatSuccess;
        }
        finally
        {
            Bench.Confirmed = false;
        }
    }

    public void MarkMaterial(int index)
    {
        if (equipUI != null)
            equipUI.EquipIconHandling(RegisterLogType.MatSuccess, index);
    }

    /// <summary>A tap on a piece in the window offers it again, which takes it off, and tells the tab.</summary>
    void TouchOwnIcon(ItemIconObj icon)
    {
        if (m_bBusy)
            return;
        var index = icon.inIdx;
        var outcome = set_EquipUpgradeItem(index);
        if (equipUI != null)
            equipUI.EquipIconHandling(outcome, index);
    }

    void SetModeCaptions()
    {
        var transcended = Bench.bEquipTrans;
        m_UpgradePerName.Node.SetActive(!transcended);
        m_UpgradePerValue.Node.SetActive(!transcended);
        m_TransUpgradePerName.Node.SetActive(transcended);
        m_TransUpgradePerValue.Node.SetActive(transcended);
        m_TransNum.Node.SetActive(transcended);
        m_Bar.Reset();
        m_TransNum.Text = TextData.FormatText(TextForm.Plus, 0);
        m_UpgradePerProgress.Value = 0;
    }

    public void AddMaterialEquipList(ItemData item)
    {
        var slot = m_MaterialEquipIconList.Count;
        if (slot >= m_aMaterialTr.Length || UserMain.instance.get_EquipItemData(item.inIdx) is not { } piece)
            return;
        var icon = UIManager.instance.MakeItemIconObj(m_aMaterialTr[slot], FrontOffset);
        m_aMaterialPlaceholder[slot].SetActive(false);
        icon.Named($"Material{slot + 1}").set_IconData(piece, TouchOwnIcon);
        m_MaterialEquipIconList.Add(icon);
        CommonLogSetData();
    }

    public void AddMaterialEquipList(EquipmentData piece) => AddMaterialEquipList(piece.itemData);

    /// <summary>Takes out the icon of the one material the workbench no longer holds, and closes the gap.</summary>
    void RemoveObjMaterialEquipList()
    {
        var kept = Bench.Get_MatDataList().Select(material => material.idx).ToHashSet();
        var gone = m_MaterialEquipIconList.FindIndex(icon => !kept.Contains(icon.inIdx));
        if (gone >= 0)
        {
            var icon = m_MaterialEquipIconList[gone];
            m_MaterialEquipIconList.RemoveAt(gone);
            icon.Release();
            Destroy(icon.Node);
        }
        foreach (var placeholder in m_aMaterialPlaceholder)
            placeholder.SetActive(true);
        foreach (var (slot, icon) in m_MaterialEquipIconList.Index())
        {
            icon.Node.SetParent(m_aMaterialTr[slot]);
            icon.Node.LocalPosition = FrontOffset;
            icon.Named($"Material{slot + 1}");
            m_aMaterialPlaceholder[slot].SetActive(false);
        }
        CommonLogSetData();
    }

    void RemoveAllMaterialEquipList()
    {
        for (var slot = m_MaterialEquipIconList.Count - 1; slot >= 0; slot--)
        {
            var icon = m_MaterialEquipIconList[slot];
            icon.Release();
            Destroy(icon.Node);
            m_MaterialEquipIconList.RemoveAt(slot);
            m_aMaterialPlaceholder[slot].SetActive(true);
        }
        CommonLogSetData();
    }

    /// <summary>The name and the option rows, with what a success adds.</summary>
    public void MainLogSetData()
    {
        var main = Bench.Get_MainData();
        m_UpgradeEquipName.Text = main == null ? Texts.UnitUI.ChooseGearToEnhance : Bench.Get_MainEquipName();
        ShowOptionRows(
            m_OptionRows,
            main,
            static (stat, slot) => EquipmentText.Gain(stat, Bench.Get_MainAddOpValue(stat, slot))
        );
    }

    /// <summary>
    /// The main piece's options, packed to the top: slots 0 to 4 that hold one (0 to 2 for a transcended piece), each with
    /// its value and, below the top level, what a success adds; the other rows are hidden.
    /// </summary>
    /// <param name="gain">The gain text of a stat in an option slot.</param>
    public static void ShowOptionRows(StatRow[] rows, EquipmentData? main, Func<StatType, int, string> gain)
    {
        foreach (var row in rows)
            row.Node.SetActive(false);
        if (main == null)
            return;
        var limit = main.isTransState ? TranscendedOptionRows : OptionRows;
        var next = 0;
        for (var slot = 0; slot < OptionRows && slot < limit; slot++)
        {
            var stat = main.opTypeList[slot];
            if (stat == StatType.None)
                continue;
            var row = rows[next++];
            row.Node.SetActive(true);
            row.Show(
                TextData.StatType[(int)stat],
                Bench.Get_MainOpStatValue(stat, slot),
                main.isMaxUpgrade ? "" : gain(stat, slot)
            );
        }
    }

    /// <summary>The chance or the points, the bar and the cost.</summary>
    public void CommonLogSetData()
    {
        Set_UpgradePer();
        Cost = Bench.CalcUpgradeCost();
        m_UpgradeCostValue.Text = UtilMain.PlainNumber(Cost);
        m_UpgradeEquipBtn.SetLocked(UpgradeLock(Bench.Get_MainData(), m_MaterialEquipIconList.Count));
        if (Bench.bEquipTrans)
            MainLogSetData();
    }

    void Set_UpgradePer()
    {
        UpPer = (int)Bench.UpgradePer;
        var main = Bench.Get_MainData();
        if (main is { isTransState: true })
            m_TransUpgradePerValue.Text = PointsLeftText(main, UpPer);
        else
            m_UpgradePerValue.Text = ChanceText(main, UpPer);
        set_UpgradeProgress(UpPer);
    }

    /// <summary>The points a transcended piece still needs for the next level its materials aim at.</summary>
    public static string PointsLeftText(EquipmentData main, int points)
    {
        var next = Math.Clamp(Bench.upPerTransRefNum + 1, 1, main.get_MaxTransRefUpgradeNum());
        var need = Tables.get_EquipTransNeedPoint(next);
        return UtilMain.PlainNumber(Math.Clamp(need - points, 0, need));
    }

    /// <summary>The chance with its decimals, then the main piece's own bonus (0 without one).</summary>
    public static string ChanceText(EquipmentData? main, int chance) =>
        TextData.FormatText(TextForm.Percent, chance * 0.01f)
        + TextData.FormatText(TextForm.BonusPercent, main?.equipRefBonus ?? 0);

    void set_UpgradeProgress(int per)
    {
        AimBar(m_Bar, per);
        if (Bench.Get_MainData() is { isTransState: true } main)
            ShowAddedLevels(m_TransNum, m_Bar, main);
    }

    /// <summary>
    /// Sets the bar of the workbench's main piece going: an ordinary piece's glides to the chance, a transcended one's
    /// sweeps towards the share of the level its points reach; a transcended piece at its top level changes nothing.
    /// </summary>
    public static void AimBar(EnhanceBar bar, int per)
    {
        switch (Bench.Get_MainData())
        {
            case null or { isTransState: false }:
                bar.GlideTo(per);
                break;
            case { isMaxUpgrade: true }:
                break;
            case var main:
                bar.Aim(
                    per,
                    Bench.upPerTransRefNum,
                    main.equipTransRefNum,
                    main.get_MaxTransRefUpgradeNum(),
                    Tables.get_EquipTransNeedPoint
                );
                break;
        }
    }

    /// <summary>One frame of the bar and, for a transcended piece, of the count of levels its materials add.</summary>
    public static void StepBar(EnhanceBar bar, ProgressBar shown, RPGTextMesh addedLevels, float seconds)
    {
        if (Bench.Get_MainData() is { isTransState: true } main)
        {
            if (!main.isMaxUpgrade)
            {
                bar.Sweep(seconds, main.equipTransRefNum, main.get_MaxTransRefUpgradeNum());
                ShowAddedLevels(addedLevels, bar, main);
            }
        }
        else
            bar.Glide(seconds);
        shown.Value = bar.Value;
    }

    public static void ShowAddedLevels(RPGTextMesh addedLevels, EnhanceBar bar, EquipmentData main) =>
        addedLevels.Text = TextData.FormatText(TextForm.Plus, bar.ShownLevels(main.get_MaxTransRefUpgradeNum()));

    protected override void OnUpdate() => StepBar(m_Bar, m_UpgradePerProgress, m_TransNum, Time.Delta);

    /// <summary>The Return key, when the page hands it here: it presses the enhance button.</summary>
    public void ReturnKey()
    {
        if (!m_bBusy)
            TouchUpgradeEquip();
    }

    void TouchUpgradeEquip()
    {
        if (m_bBusy || RefusedForUpgrade(Bench.Get_MainData(), m_MaterialEquipIconList.Count) is not { } main)
            return;
        var asked = AskAboutMaterials(
            main,
            m_MaterialEquipIconList,
            (result, _) =>
            {
                if (result == PopResult.Yes && this != null)
                    Send(main);
            }
        );
        if (!asked)
            Send(main);
    }

    /// <summary>Why the enhance button is shut, or null once a main piece and a material are chosen.</summary>
    public static EntryLock? UpgradeLock(EquipmentData? main, int materials) =>
        main == null || materials == 0 ? new(Texts.PopUp.ChooseGearAndMaterials) : null;

    /// <summary>
    /// The main piece to enhance, or null after saying why there is none: no main piece or no material, or a main piece
    /// already at its top level.
    /// </summary>
    public static EquipmentData? RefusedForUpgrade(EquipmentData? main, int materials)
    {
        var shut = UpgradeLock(main, materials);
        if (shut != null || main == null)
        {
            shut?.Tell();
            return null;
        }
        if (main.isMaxUpgrade)
        {
            PopUpManager.instance.addPopDialog(
                PopUpUI.NormalPop,
                new PopupData(PopupType.Notice, "", Texts.PopUp.FullyEnhanced(TextData.get_goodsText(ItemType.Equip)))
            );
            return null;
        }
        return main;
    }

    /// <summary>
    /// Warns, when the first material that calls for it (in slot order) is transcended, of a higher grade or already
    /// enhanced, and hands the answer on; without a reason it asks nothing.
    /// </summary>
    /// <returns>Whether it asked.</returns>
    public static bool AskAboutMaterials(
        EquipmentData main,
        IEnumerable<ItemIconObj> materials,
        PopupResultDelegate answer
    )
    {
        var pieces = materials.Select(icon => UserMain.instance.get_EquipItemData(icon.inIdx)).OfType<EquipmentData>();
        if (EquipmentRules.MaterialWarning(main, pieces) is not { } reason)
            return false;
        PopUpManager.instance.addPopDialog(
            PopUpUI.NormalPop,
            new PopupData(
                PopupType.Warning,
                "",
                TextData.FormatText(TextForm.TwoParagraphs, TextData.UI_Red2(Texts.Gloval.Caution), reason),
                answer
            )
        );
        return true;
    }

    void Send(EquipmentData main)
    {
        if (!UserMain.instance.checkPlayerPoint(PointType.Gold, Cost))
            return;
        NetManager.instance.send_EquipRef(
            main.idx,
            [.. m_MaterialEquipIconList.Select(icon => icon.inIdx)],
            reciveEquipRef
        );
    }

    /// <summary>The reply waits to be applied until its effect has been shown; a closed window applies it at once.</summary>
    void reciveEquipRef(Reply reply)
    {
        bSucess = JsonDecode.toBool(JsonKey.BSuccess, reply) || Bench.bEquipTrans;
        m_PendingReply = reply;
        if (this == null || !IsRunning)
            ApplyPending();
        else
            StartRoutine(CoResult());
    }

    /// <summary>A reply received is always applied, whatever becomes of the window meanwhile.</summary>
    void ApplyPending()
    {
        if (m_PendingReply is not { } reply)
            return;
        m_PendingReply = null;
        NetManager.instance.ApplyHeld(reply);
    }

    // A window hidden or closed during its effect stops the effect: the input it took and the reply it held are given
    // back all the same.
    protected override void OnDisable() => GiveBack();

    protected override void OnDestroy() => GiveBack();

    void GiveBack()
    {
        if (m_bBusy)
            UIManager.instance.GiveInput(this);
        m_bBusy = false;
        ApplyPending();
    }

    IEnumerator<Wait> CoResult()
    {
        m_bBusy = true;
        UIManager.instance.TakeInput(this);
        PlayUpgradeStart(m_MainEquipIconTr, bSucess);
        yield return Wait.Seconds(EffectSeconds);

        PlayUpgradeWords(m_MainEquipIconTr, bSucess);
        yield return Wait.Seconds(TextSeconds);

        UIManager.instance.GiveInput(this);
        m_bBusy = false;
        ApplyPending();
        ShowOutcome();
    }

    /// <summary>The presentation's start under the main slot: the burst and the sound of a success or a failure.</summary>
    public static void PlayUpgradeStart(Node mainSlot, bool success)
    {
        EffectManager.instance.addUIOneShotEffect(
            success ? TextData.Build_up : TextData.Build_down,
            mainSlot,
            ParticleOffset
        );
        SoundManager.instance.playFxSound(success ? SoundIndex.FX_Upgrade_success : SoundIndex.FX_Upgrade_fail);
    }

    /// <summary>The floating words of the outcome over the main slot, rising on a success.</summary>
    public static void PlayUpgradeWords(Node mainSlot, bool success)
    {
        var look = success ? 1 : 0;
        EffectManager.instance.set_UITextImgEffect(
            success ? Texts.Gloval.Succeeded : Texts.Gloval.Failed,
            mainSlot.Position + ParticleOffset,
            DefineClass.UpgreadeFontTopColor[look],
            DefineClass.UpgreadeFontBotColor[look],
            DefineClass.UpgreadeFontOutColor[look],
            success
        );
    }

    /// <summary>The result popup of a success that took the piece to its top level.</summary>
    public static void ShowEnhancedToMaximum(EquipmentData main) =>
        ItemUpgradeResultPop.Show(
            new ItemUpgradeResultArgs(
                SortCallUI.EquipUI,
                main.itemData.get_ItemName(),
                TextData.GradientText("00e4ffff", "0b7effff", Texts.PopUp.EnhancedToMaximum),
                main.idx,
                BaseUIStat.UPGRADE
            )
            {
                AfterNum = main.isTransState ? main.equipTransRefNum : main.equipRefNum,
            }
        );

    void ShowOutcome()
    {
        var main = Bench.Get_MainData() is { } held ? UserMain.instance.get_EquipItemData(held.idx) : null;
        if (bSucess && main is { isMaxUpgrade: true })
            ShowEnhancedToMaximum(main);

        m_Bar.Reset();
        Bench.ReleaseMatList();
        RemoveAllMaterialEquipList();
        if (main != null)
            Bench.ChangeMainEquipData(main.idx);
        if (equipUI != null)
        {
            equipUI.AllCheckListClear();
            equipUI.Refresh();
        }
        if (main != null && m_MainEquipIcon != null)
            m_MainEquipIcon.set_IconData(main, TouchOwnIcon);
        MainLogSetData();
        CommonLogSetData();
        if (equipUI != null)
            equipUI.EquipUpgradeDeemmedLift();

        if (main is { isTransState: true, isTrans: true } && equipUI != null)
        {
            var host = equipUI;
            CloseWindow();
            host.CreateEquipTransWindow(main);
        }
    }

    public void CloseWindow()
    {
        Release();
        Destroy(Node);
        var host = equipUI;
        equipUI = null;
        if (host != null)
            host.UpgradeWindowClosed(this);
        Bench.Release();
        PopUpManager.instance.clearEpicQuestShow();
    }

    /// <summary>Lets go of every icon and empties the workbench.</summary>
    public void Release()
    {
        if (m_MainEquipIcon != null)
        {
            m_MainEquipIcon.Release();
            Destroy(m_MainEquipIcon.Node);
            m_MainEquipIcon = null;
        }
        foreach (var icon in m_MaterialEquipIconList)
        {
            icon.Release();
            Destroy(icon.Node);
        }
        m_MaterialEquipIconList.Clear();
        Bench.Release();
        m_MainPlaceholder.SetActive(true);
        foreach (var placeholder in m_aMaterialPlaceholder)
            placeholder.SetActive(true);
    }
}
