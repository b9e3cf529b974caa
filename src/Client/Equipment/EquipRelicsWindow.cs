/*
 * Takes one relic from choice to result. Init shows the piece and, on its first call, makes the
 * relic icons; Select keeps the chosen index, and TouchEquipRelic checks stock, gold and the
 * second relic slot before warningPopResult sends the request. The reply waits in m_HeldReply
 * while CoResult plays, then is applied, and the piece is looked up again to redraw its relic
 * rows. EffectStopped and OnDestroy apply a reply that is still waiting, so an interrupted effect
 * does not lose it.
 */
namespace Vantorel.Client.Equipment;

/// <summary>
/// Adding a relic option to a unique or set piece: the piece with all its options, the relics the player holds, and the
/// apply button. The server writes the relic option; the window shows its two relic rows coming in.
/// </summary>
public sealed partial class EquipRelicsWindow : InnerUIBase
{
    public const int FirstRelicId = 49;
    public const int LastRelicId = 54;
    public const int FirstRelicSlot = 5;
    const int Options = 7;
    /// <summary>
    /// Measured inside the relic slot, which is scaled by RelicScale, so 100 here is 80 on the
    /// panel.
    /// </summary>
    const float IconGap = 100;
    const float EffectSeconds = 1;
    const float HideSeconds = 0.1f;
    const float ShowSeconds = 0.2f;

    readonly List<ItemIconObj> m_relicItemList = [];
    ItemIconObj? m_MainEquipIcon;
    EquipmentData? m_pEquipData;
    InnerUIBase? m_pEquipUI;
    PopupData? m_pWarningPopData;
    /// <summary>
    /// A position in m_relicItemList, not an item id. It stays 0 when no icons were made, so
    /// readers check the list's length first.
    /// </summary>
    int m_nSelectItemIconIdx;
    /// <summary>
    /// Kept in a field because the request may be sent only after the warning popup has been
    /// answered.
    /// </summary>
    int m_nSelectRelicTypeNum;
    bool m_bInven;

    /// <summary>The reply, applied once the effect has played: until then the window and the top bar show the old values.</summary>
    Reply? m_HeldReply;

    void ApplyHeldReply()
    {
        if (m_HeldReply is not { } reply)
            return;
        // Emptied before the reply is applied, so a later call, such as the one in OnDestroy,
        // finds nothing and the same reply is not applied twice.
        m_HeldReply = null;
        NetManager.instance.ApplyHeld(reply);
    }

    /// <summary>
    /// Gives 0 when no icon stands at the chosen index or the icon carries no item.
    /// </summary>
    public int selectedRelicId =>
        m_nSelectItemIconIdx < m_relicItemList.Count ? m_relicItemList[m_nSelectItemIconIdx].itemData?.itemID ?? 0 : 0;

    static TableDataManager Tables => TableDataManager.Instance;

    public static EquipRelicsWindow Make(Node parent) =>
        EquipWindow.Beside(parent, new EquipRelicsWindow(), static window => window.Layout());

    /// <summary>Laid over a panel of another size than the hero page's, which it covers exactly.</summary>
    public static EquipRelicsWindow Make(Node parent, float width, float height) =>
        EquipWindow.Beside(
            parent,
            new EquipRelicsWindow { Width = width, Height = height },
            static window => window.Layout()
        );

    /// <summary>Relic type = relic item id - 48.</summary>
    public static int RelicType(int relicId) => relicId - (FirstRelicId - 1);

    /// <summary>
    /// Can be called again for another piece: captions, price and relic icons are made on the first
    /// call only, while the piece's icon, name and options are written each time. A null piece ends
    /// it early, and the piece of an earlier call stays in place.
    /// </summary>
    public void Init(InnerUIBase host, EquipmentData? piece, bool fromInventory)
    {
        (m_pEquipUI, m_bInven) = (host, fromInventory);
        if (!m_bInit)
        {
            m_bInit = true;
            m_windowTitle.Text = Texts.BotUI.Relics;
            m_haveRelicText.Text = Texts.UnitUI.RelicsHeld;
            m_selectRelicText.Text = Texts.UnitUI.ChooseRelic;
            m_relicPriceText.Text = UtilMain.NumAddComma(DefineClass.RelicPrice);
            MakeRelicIcons();
        }
        m_closeBtn.Node.SetActive(!m_bInven);
        if (piece == null)
            return;
        m_pEquipData = piece;
        // Reused as long as it exists; Release sets it to null, and the next Init then makes a new
        // one.
        if (m_MainEquipIcon == null)
            m_MainEquipIcon = UIManager.instance.MakeItemIconObj(m_EquipIconTr, new(0, 0, -1));
        m_MainEquipIcon.Named("Piece").set_IconData(piece);
        // The piece is only shown here; the window's body takes the touches over it.
        m_MainEquipIcon.set_ColliderOn(false);
        m_MainEquipIcon.updateRelicInfo();
        m_EquipNameText.Text = EquipmentText.NameWithLevel(piece);
        m_EquipGradeText.Text = TextData.getEquipmentGradeName(
            piece.equipGrade,
            TextData.EquipGrade[(int)piece.equipGrade],
            piece.isTransState
        );
        EquipmentText.ShowUsers(m_aUseableIcon, piece.table.equipmentType, piece.table.equipmentDetailType);
        for (var slot = 0; slot < Options; slot++)
            ShowOption(piece, slot);
        Refresh();
    }

    void MakeRelicIcons()
    {
        // Stops at the first id without a table row: a table that has 49 to 52 but not 53 gives
        // four icons, even if 54 exists.
        for (var id = FirstRelicId; id <= LastRelicId && Tables.get_EtcItemTableData(id) != null; id++)
        {
            var icon = UIManager.instance.MakeItemIconObj(m_relicItemIconTr);
            icon.Named($"Relic{RelicType(id)}")
                .set_IconData(new ItemData(ItemType.EtcIt, id, 0), true, TouchRelicItemIcon);
            m_relicItemList.Add(icon);
        }
        var count = m_relicItemList.Count;
        // Centres the icons on the slot: six start at 5 * -100 / 2 = -250 and step by 100 up to
        // 250, and a single one stands at 0.
        foreach (var (i, icon) in m_relicItemList.Index())
            icon.Node.LocalPosition = new((count - 1) * -IconGap / 2 + i * IconGap, 0, 0);
        var first = count > 0 ? Held(m_relicItemList[0]) : 0;
        var second = count > 1 ? Held(m_relicItemList[1]) : 0;
        // Starts on the first relic unless it is out of stock while the second is held: stocks of
        // 0 and 3 choose index 1, stocks of 0 and 0 choose index 0.
        Select(first < 1 && second >= 1 ? 1 : 0);
    }

    static long Held(ItemIconObj icon) => icon.itemData?.get_ItemTypeCount() ?? 0;

    void ShowOption(EquipmentData piece, int slot)
    {
        var stat = piece.opTypeList[slot];
        var shown = stat != StatType.None;
        m_aOptionRows[slot].Node.SetActive(shown);
        if (shown)
            m_aOptionRows[slot]
                .Show(
                    TextData.StatType[(int)stat],
                    EquipmentData.StatValueText(stat, piece.get_SumupOptionValue(slot))
                );
        // Only the relic rows have a mark. It is written on each pass, off as well as on, because
        // a new relic can replace one that was at its maximum.
        if (slot >= FirstRelicSlot)
            m_aEquipmentValueMax[slot - FirstRelicSlot]
                .SetActive(shown && Tables.isMaxRelicVal(stat, piece.get_SumupOptionValue(slot)));
    }

    /// <summary>
    /// Rewrites only the stock numbers and masks the relics at zero. The piece's options are
    /// redrawn by ShowOption, so after a reply both are needed.
    /// </summary>
    public override void Refresh()
    {
        foreach (var icon in m_relicItemList)
        {
            var count = Held(icon);
            icon.setNumText(count);
            icon.Set_MaskObj(count < 1);
        }
    }

    void TouchRelicItemIcon(ItemIconObj icon) => Select(m_relicItemList.IndexOf(icon));

    /// <summary>Chooses the relic of an item id, as if its icon were tapped.</summary>
    public void RelicsItemUse(int relicId)
    {
        // An id without an icon gives -1, and the present choice is kept.
        var at = m_relicItemList.FindIndex(icon => icon.itemData?.itemID == relicId);
        if (at >= 0)
            Select(at);
    }

    void Select(int at)
    {
        // Also catches the -1 of a failed IndexOf, and the index 0 that MakeRelicIcons asks for
        // when it made no icons.
        if (at < 0 || at >= m_relicItemList.Count)
            return;
        m_nSelectItemIconIdx = at;
        m_selectBorderTr.SetParent(m_relicItemList[at].Node, keepWorldPose: false);
        m_selectBorderTr.LocalPosition = DefineClass.gUIZSelectPos;
        m_selectBorderTr.SetActive(true);
    }

    void TouchEquipRelic()
    {
        // Taps are ignored during the effect, when the reply may still be held and the window may
        // still show the old stock and options.
        if (EffectPlaying || m_pEquipData is not { } piece || m_relicItemList.Count == 0)
            return;
        var relic = m_relicItemList[m_nSelectItemIconIdx];
        if (Held(relic) < 1)
        {
            PopUpManager.instance.addTimePopDialog(Texts.PopUp.NotEnoughItem(relic.itemData!.get_ItemName()));
            return;
        }
        if (!UserMain.instance.checkPlayerPoint(PointType.Gold, DefineClass.RelicPrice))
            return;
        // Held counts missing item data as 0, so past the stock check the data is there. Item id
        // 51 gives type 3.
        m_nSelectRelicTypeNum = RelicType(relic.itemData!.itemID);
        // Asks first only when option slot 6 is filled and the relic is type 1, item id 49;
        // otherwise the request goes out at once.
        if (piece.opTypeList[FirstRelicSlot + 1] != StatType.None && m_nSelectRelicTypeNum == 1)
        {
            // Built once and reused. This works because the callback reads the piece and the relic
            // type from the fields when the answer comes.
            m_pWarningPopData ??= new PopupData(
                PopupType.Choise,
                "",
                TextData.FormatText(
                    TextForm.TitledParagraphs,
                    Texts.UnitUI.RelicSlotsFull,
                    TextData.UI_Orange(Texts.UnitUI.RelicReplacesSecond),
                    Texts.UnitUI.ApplyRelicAnyway
                ),
                warningPopResult
            );
            PopUpManager.instance.addPopDialog(PopUpUI.NormalPop, m_pWarningPopData);
        }
        else
            warningPopResult(PopResult.Yes, null);
    }

    void warningPopResult(PopResult result, object? _)
    {
        // The popup can be answered after the window has gone, so the window and the piece are
        // checked here, just before sending.
        if (result != PopResult.Yes || this == null || m_pEquipData is not { } piece)
            return;
        NetManager.instance.send_EquiAntq(piece.idx, m_nSelectRelicTypeNum, reciveEquipRelic);
    }

    void reciveEquipRelic(Reply reply)
    {
        m_HeldReply = reply;
        // A window that is gone or not running cannot play the effect, so the reply is applied at
        // once and not held.
        if (this != null && IsRunning)
            StartRoutine(CoResult());
        else
            ApplyHeldReply();
    }

    /// <summary>
    /// Lasts about 1.6 seconds with a piece: 1 second on the old values, then 0.1 hidden and 0.2
    /// shown for each of the slots 5 and 6.
    /// </summary>
    IEnumerator<Wait> CoResult()
    {
        BeginEffect();
        EffectManager.instance.addUIOneShotEffect(TextData.Build_up, m_EquipIconTr, DefineClass.gUIParticlePos);
        SoundManager.instance.playFxSound(SoundIndex.FX_Upgrade_success);
        yield return Wait.Seconds(EffectSeconds);

        // Has to come before Refresh and Current: both read the player's data, which has the old
        // stock and options until the reply is applied.
        ApplyHeldReply();
        Refresh();
        var piece = Current();
        for (var slot = FirstRelicSlot; slot < Options && piece != null; slot++)
        {
            // An empty relic slot gets no effect but still takes its 0.3 seconds, and ShowOption
            // leaves its row hidden.
            if (piece.opTypeList[slot] != StatType.None)
                EffectManager.instance.addUIOneShotEffect(
                    TextData.Trans_Result,
                    m_aOptionEffTrs[slot - FirstRelicSlot],
                    DefineClass.gUIParticlePos
                );
            m_aOptionRows[slot].Node.SetActive(false);
            yield return Wait.Seconds(HideSeconds);
            ShowOption(piece, slot);
            yield return Wait.Seconds(ShowSeconds);
        }
        if (m_MainEquipIcon != null)
            m_MainEquipIcon.updateRelicInfo();
        if (m_pEquipUI != null)
            m_pEquipUI.Refresh();
        EndEffect();
    }

    /// <summary>The piece as the server last sent it.</summary>
    EquipmentData? Current() =>
        m_pEquipData = m_pEquipData is { } held ? UserMain.instance.get_EquipItemData(held.idx) ?? held : null;

    /// <summary>
    /// Draws the end state in one go. The routine may have stopped while a row was hidden, so the
    /// rows are all written again from the latest piece.
    /// </summary>
    protected override void ShowAfterStoppedEffect()
    {
        Refresh();
        if (Current() is { } piece)
            for (var slot = 0; slot < Options; slot++)
                ShowOption(piece, slot);
        if (m_MainEquipIcon != null)
            m_MainEquipIcon.updateRelicInfo();
        if (m_pEquipUI != null)
            m_pEquipUI.Refresh();
    }

    public override void Close()
    {
        // Lets go of the piece's icon in both cases. Only outside the inventory does the window
        // also hide itself, refresh its host and set a hero page back to BaseUIStat.NONE.
        Release();
        if (!m_bInven && m_pEquipUI != null)
        {
            Node.SetActive(false);
            m_pEquipUI.Refresh();
            if (m_pEquipUI is HeroInfoWindowBase host)
                host.ChangeUIStat(BaseUIStat.NONE);
        }
    }

    public override void Release()
    {
        // The icon is kept while the effect plays, since CoResult updates it at the end; the next
        // Init reuses it.
        if (EffectPlaying || m_MainEquipIcon == null)
            return;
        m_MainEquipIcon.Release();
        Destroy(m_MainEquipIcon.Node);
        m_MainEquipIcon = null;
    }

    public override bool checkDeviceBack() => false;

    protected override void EffectStopped() => ApplyHeldReply();

    protected override void OnDestroy()
    {
        // A window destroyed in mid-effect may still hold the reply, and the player's data would
        // miss the new option if it were dropped here.
        ApplyHeldReply();
        foreach (var icon in m_relicItemList)
            icon.Release();
        m_relicItemList.Clear();
    }

    void TouchHelpBtn() =>
        PopUpManager.instance.addPopDialog(
            PopUpUI.HelpPop,
            new PopupData(
                PopupType.Notice,
                Texts.BotUI.Relics,
                ResourceManager.instance.LoadLocalText(Main.Instance.Language, "RelicHelp")
            )
        );

    /// <summary>The close button: the back key of the screen on top.</summary>
    void TouchCloseBtn()
    {
        var screen = UIManager.instance.NowUiBase();
        if (screen != null)
            screen.Check_BackKeyEvent();
    }
}
