/*
 * Shows what the next transcendence of a piece costs and gives, sends the request and plays its
 * effect. Init picks the state from the piece's transcendence count and fills the view, materials
 * and price; TouchOkBtn checks these and sends. The reply is kept in m_HeldReply while CoResult
 * plays the effect, and is applied when the effect ends, is stopped, or the window is destroyed.
 * Closing goes through Release, which frees the icons and, unless the window belongs to the
 * inventory, tells the equipment tab and destroys the node.
 */
namespace Vantorel.Client.Equipment;

/// <summary>
/// Transcending a set piece that has grown as far as it goes: what the next transcendence needs and gives. The first one
/// (make) shows the piece beside its transcended form; later ones (upgrade) show the new enhance limit and options.
/// </summary>
public sealed partial class EquipTransWindow : InnerUIBase
{
    /// <summary>
    /// The numeric values index m_uiStateObj and m_equipTr, so a new or reordered member needs the
    /// matching order in Layout.
    /// </summary>
    public enum UISTATE
    {
        TRANS,
        TRANS_UPGRADE,
    }

    /// <summary>
    /// How long CoResult waits after starting the effect before it applies the reply: 1.9 seconds
    /// for a first transcendence, 1.25 for a later one.
    /// </summary>
    const float MakeSeconds = 1.9f;
    const float UpgradeSeconds = 1.25f;
    /// <summary>
    /// First and last index, both included, of the option slots listed for an upgrade. Slots 3 and
    /// 4 give at most two lines, as many as Layout makes rows.
    /// </summary>
    const int FirstNewOption = 3;
    const int LastGrowingOption = 4;

    /// <summary>
    /// One icon per state, made on first need and reused when Init runs again; Release empties it.
    /// </summary>
    readonly Dictionary<UISTATE, ItemIconObj> m_pEquipItemDic = [];
    ItemIconObj? m_pEquipTransItem;
    GearMaterialRow m_MaterialRow = null!;
    EquipmentData? m_pEquipData;
    InnerUIBase? m_pEquipUI;
    UISTATE m_uiState;
    EquipTransMakeInfoTableData? m_pEquipTransMakeInfoTableData;
    EquipTransTableData? m_pEquipTransTableData;
    int m_nUpgradeCost;
    /// <summary>
    /// Result of the last m_MaterialRow.Show; TouchOkBtn refuses to send while it is false.
    /// </summary>
    bool m_bMatOn;
    /// <summary>
    /// Opened from the inventory: the close and help buttons are hidden, the tutorials are skipped,
    /// and Release keeps the node instead of destroying it.
    /// </summary>
    bool m_bInven;
    int m_nTransCnt;

    /// <summary>The reply, applied once the effect has played: until then the window and the top bar show the old values.</summary>
    Reply? m_HeldReply;

    void ApplyHeldReply()
    {
        if (m_HeldReply is not { } reply)
            return;
        // Cleared before applying, so a second caller, such as OnDestroy after the effect has
        // ended, finds nothing and the reply is applied once.
        m_HeldReply = null;
        NetManager.instance.ApplyHeld(reply);
    }

    public UISTATE uiState => m_uiState;
    public bool materialsHeld => m_bMatOn;
    public int upgradeCost => m_nUpgradeCost;
    public bool buttonOn => m_okBtn.uiBtn.Collider.Enabled;

    static TableDataManager Tables => TableDataManager.Instance;

    public static EquipTransWindow Make(Node parent) =>
        EquipWindow.Beside(parent, new EquipTransWindow(), static window => window.Layout());

    /// <summary>Laid over a panel of another size than the hero page's, which it covers exactly.</summary>
    public static EquipTransWindow Make(Node parent, float width, float height) =>
        EquipWindow.Beside(
            parent,
            new EquipTransWindow { Width = width, Height = height },
            static window => window.Layout()
        );

    /// <summary>
    /// May be called again on the same window to show another piece or fresh values. With a null
    /// piece the state, count and tables keep their earlier values, and TouchOkBtn then does
    /// nothing.
    /// </summary>
    public void Init(InnerUIBase host, EquipmentData? piece, bool fromInventory)
    {
        (m_pEquipUI, m_pEquipData, m_bInven) = (host, piece, fromInventory);
        if (piece != null)
        {
            m_nTransCnt = piece.equipTransNum;
            // A piece with count 0 gets the TRANS view and table row 1; one with count 2 gets
            // TRANS_UPGRADE and row 3, since the table is read for the next transcendence.
            m_uiState = m_nTransCnt > 0 ? UISTATE.TRANS_UPGRADE : UISTATE.TRANS;
            m_pEquipTransMakeInfoTableData = Tables.get_EquipTransMakeInfoTableData(piece.tableID);
            m_pEquipTransTableData = Tables.get_EquipTransTableData(m_nTransCnt + 1);
            m_equipNameText.Text = piece.itemData.get_ItemName();

            if (!m_pEquipItemDic.TryGetValue(m_uiState, out var icon))
            {
                icon = UIManager.instance.MakeItemIconObj(m_equipTr[(int)m_uiState]);
                icon.Node.LocalScale = DefineClass.gJJumOneVector;
                m_pEquipItemDic[m_uiState] = icon;
            }
            icon.Named("Piece").set_IconData(piece, null, callOnPress: true);

            if (m_uiState == UISTATE.TRANS)
            {
                // The transcended form is a copy: the owned piece is never changed to show it.
                var preview = piece.PreviewAt(1);
                // Replaces the piece's own name set above: the first transcendence is titled with
                // the name of the form it leads to.
                m_equipNameText.Text = preview.itemData.get_ItemName();
                if (m_pEquipTransItem == null)
                    m_pEquipTransItem = UIManager.instance.MakeItemIconObj(m_transEquipTr);
                m_pEquipTransItem.Node.LocalScale = DefineClass.gJJumOneVector;
                m_pEquipTransItem.Named("Transcended").set_IconData(preview, null, callOnPress: true);
                if (!m_bInven)
                    StoryManager.instance.check_UIOpenTutostart(UIOPENTUTO.UI_EquipTrans_Open);
            }
            else if (!m_bInven)
                StoryManager.instance.check_UIOpenTutostart(UIOPENTUTO.UI_EquipTransUpgrade_Open);
        }
        // Done on the first call only, so the visibility of the close and help buttons follows the
        // m_bInven of that call.
        if (!m_bInit)
        {
            m_bInit = true;
            m_windowTitle.Text = Texts.UnitUI.TranscendGear;
            m_closeBtn.Node.SetActive(!m_bInven);
            m_helpBtn.Node.SetActive(!m_bInven);
        }
        foreach (var (state, holder) in m_uiStateObj.Index())
            holder.SetActive(state == (int)m_uiState);
        // Relies on the count and the make-info table set above, so it has to follow the piece
        // block.
        set_EquipMatIconItem();
        if (m_uiState == UISTATE.TRANS_UPGRADE)
            set_EquipTransUpgrade();
        // Without a table row the cost is 0, and that is also the amount TouchOkBtn checks.
        m_nUpgradeCost = m_pEquipTransTableData?.Gold ?? 0;
        m_priceText.Text = UtilMain.NumAddComma(m_nUpgradeCost);
        m_okBtn.uiBtn.Collider.Enabled = true;
    }

    void set_EquipMatIconItem()
    {
        // Materials are listed by the transcendence to be made, not by those done: a piece with
        // count 1 asks for step 2. A missing table gives two empty lists.
        var step = m_nTransCnt + 1;
        var ids = m_pEquipTransMakeInfoTableData?.get_EquipTransMatIdxList(step) ?? [];
        var needs = m_pEquipTransMakeInfoTableData?.get_EquipTransMatCntList(step) ?? [];
        m_bMatOn = m_MaterialRow.Show(ids, needs, m_nTransEquipLv != 0);
    }

    void set_EquipTransUpgrade()
    {
        if (m_pEquipData is not { } piece)
            return;
        // Reads as a step from the present enhance limit to the next one, with the next in yellow;
        // a missing table row shows as 0.
        m_upgradeValueText.Text = TextData.FormatText(
            TextForm.Step,
            TextData.FormatText(TextForm.Plus, piece.get_MaxTransRefUpgradeNum()),
            TextData.UI_Yellow(TextData.FormatText(TextForm.Plus, m_pEquipTransTableData?.MaxTransRefNum ?? 0))
        );
        // Rows left visible by an earlier Init are hidden first, since the loop below only turns
        // rows on.
        foreach (var row in m_equipOptionRows)
            row.Node.SetActive(false);
        // Counts filled rows apart from slots, so an empty slot leaves no gap: if slot 3 is None
        // and slot 4 has a stat, slot 4 goes into row 0.
        var next = 0;
        for (var slot = FirstNewOption; slot <= LastGrowingOption && next < m_equipOptionRows.Length; slot++)
        {
            var stat = piece.opTypeList[slot];
            if (stat == StatType.None)
                continue;
            var row = m_equipOptionRows[next++];
            row.Node.SetActive(true);
            row.Show(
                TextData.StatType[(int)stat],
                EquipmentData.StatValueText(stat, piece.get_SumupOptionValue(slot)),
                SetAddOptionValueText(piece, stat, slot)
            );
        }
    }

    /// <summary>What the next transcended level adds to an option.</summary>
    public static string SetAddOptionValueText(EquipmentData piece, StatType stat, int slot)
    {
        // The option's growth one transcended level up, set against its growth now.
        var after = piece.get_RefOptionNumByLv(slot, piece.equipTransRefNum + 1);
        var before = piece.get_RefOptionNum(slot);
        float gain;
        // For these stats the gain is the difference of the floored totals, so it matches the step
        // between whole numbers. With a basis of 10.6, before 1.2 and after 2.5 it is 13 - 11 = 2,
        // though the raw growth is 1.3. RegenHp and AttackSpeed take the raw difference like the
        // stats that are not fixed.
        if (GameData.isFixedStat(stat) && stat is not (StatType.RegenHp or StatType.AttackSpeed))
        {
            var basis = piece.get_OptionValue(slot);
            gain = MathF.Floor(after + basis) - MathF.Floor(before + basis);
        }
        else
            gain = after - before;
        return EquipmentText.Gain(stat, gain);
    }

    /// <summary>
    /// Checks run from the window's own state to the player's gold, and nothing is sent unless all
    /// of them pass.
    /// </summary>
    void TouchOkBtn()
    {
        if (EffectPlaying || m_pEquipData is not { } piece)
            return;
        if (!m_bMatOn)
        {
            PopUpManager.instance.addAlertPopDialog(Texts.PopUp.NotEnoughMaterials);
            return;
        }
        if (!UserMain.instance.checkPlayerPoint(PointType.Gold, m_nUpgradeCost))
            return;
        // Switched off before sending, so a second press cannot send the request again while the
        // reply is on its way. A refusal, the end or stop of the effect, or a new Init switches it
        // on.
        m_okBtn.uiBtn.Collider.Enabled = false;
        NetManager.instance.send_EquiTrd(piece.idx, reciveEquipTrans, refusedEquipTrans);
    }

    /// <summary>A refused transcendence leaves the button usable again.</summary>
    void refusedEquipTrans(Reply reply)
    {
        // The reply can arrive after the window has gone, and then there is no button to restore.
        if (this != null)
            m_okBtn.uiBtn.Collider.Enabled = true;
    }

    void reciveEquipTrans(Reply reply)
    {
        // Held before the choice below, because both ways end in ApplyHeldReply, which reads this
        // field. A window that can no longer run a routine skips the effect, applies at once and
        // still shows the result.
        m_HeldReply = reply;
        if (this != null && IsRunning)
            StartRoutine(CoResult());
        else
        {
            ApplyHeldReply();
            if (m_pEquipData is { } piece)
                EquipTransResultPop.Show(piece.idx);
        }
    }

    IEnumerator<Wait> CoResult()
    {
        BeginEffect();
        // Read before the wait, so effect, anchor and duration all follow the state the request
        // was made in.
        var making = m_uiState == UISTATE.TRANS;
        EffectManager.instance.addUIOneShotEffect(
            making ? TextData.Equip_Trans : TextData.Build_up,
            m_equipTr[(int)m_uiState],
            DefineClass.gUIParticlePos
        );
        SoundManager.instance.playFxSound(SoundIndex.FX_Upgrade_success);
        yield return Wait.Seconds(making ? MakeSeconds : UpgradeSeconds);

        ApplyHeldReply();
        var index = m_pEquipData?.idx ?? 0;
        // Looked up again by index after the reply is applied, so the count comes from the
        // player's updated data.
        if (UserMain.instance.get_EquipItemData(index) is { } piece)
            m_nTransCnt = piece.equipTransNum;
        // Has to precede Close: Release returns at once while EffectPlaying is set, which would
        // leave the window standing.
        EndEffect();
        m_okBtn.uiBtn.Collider.Enabled = true;
        if (!m_bInven)
            Close();
        else if (m_pEquipUI is InventoryDetailUIBase host)
            host.ChangeUIStat(BaseUIStat.NONE);
        // Comes after the window is closed or its host has changed state, and uses the local
        // index, so it needs nothing from the window.
        EquipTransResultPop.Show(index);
    }

    /// <summary>
    /// A stopped effect does not reach the end of CoResult, so the reply and the button are dealt
    /// with here.
    /// </summary>
    protected override void EffectStopped()
    {
        ApplyHeldReply();
        m_okBtn.uiBtn.Collider.Enabled = true;
    }

    /// <summary>
    /// A window destroyed in the middle of the effect still hands its reply over, so the player's
    /// data does not miss the change.
    /// </summary>
    protected override void OnDestroy() => ApplyHeldReply();

    // The new options are what the player transcended for, so the list of them still comes once the window is back.
    protected override void ShowAfterStoppedEffect()
    {
        if (m_pEquipUI == null || m_pEquipData is not { } held)
            return;
        // Fills the window from the player's current entry for the piece, and falls back on the
        // one held when there is none.
        Init(m_pEquipUI, UserMain.instance.get_EquipItemData(held.idx) ?? held, m_bInven);
        EquipTransResultPop.Show(held.idx);
    }

    public override void Close()
    {
        // Goes first so that the tab has dropped its reference to this window before it is
        // refreshed and sent back to browsing.
        Release();
        if (!m_bInven && m_pEquipUI != null)
        {
            m_pEquipUI.Refresh();
            if (m_pEquipUI is HeroInfoWindowBase host)
                host.ChangeUIStat(BaseUIStat.NONE);
        }
    }

    public override void Release()
    {
        // CoResult still uses the icon anchors and the button while the effect plays, so nothing
        // is torn down until EndEffect.
        if (EffectPlaying)
            return;
        m_MaterialRow.Release();
        foreach (var icon in m_pEquipItemDic.Values)
        {
            icon.Release();
            Destroy(icon.Node);
        }
        // Emptied so that a later Init makes new icons instead of finding destroyed ones; an
        // inventory window outlives this call and can be filled again.
        m_pEquipItemDic.Clear();
        if (m_pEquipTransItem != null)
        {
            m_pEquipTransItem.Release();
            Destroy(m_pEquipTransItem.Node);
            m_pEquipTransItem = null;
        }
        if (!m_bInven)
        {
            // Lets the tab clear its field, without which CreateEquipTransWindow would take the
            // window as still open.
            if (m_pEquipUI is EquipUI tab)
                tab.TransWindowClosed(this);
            Destroy(Node);
        }
    }

    /// <summary>The back key closes the where-to-find panel first.</summary>
    public override bool checkDeviceBack()
    {
        if (!m_MaterialRow.CloseSources())
            Close();
        // False tells the caller that the key has been used up here.
        return false;
    }

    void TouchHelpBtn() =>
        PopUpManager.instance.addPopDialog(
            PopUpUI.HelpPop,
            new PopupData(
                PopupType.Notice,
                Texts.UnitUI.TranscendGear,
                ResourceManager.instance.LoadLocalText(Main.Instance.Language, "EquipTransHelp")
            )
        );
}
