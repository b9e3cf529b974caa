/*
 * Shows one hero's dedicated equipment and carries a raise from the button to the result. Init
 * binds the hero and Refresh redraws from the hero's data; TouchOkBtn checks the conditions and
 * sends the request. The reply is held in m_HeldReply while CoResult plays the effect, then
 * ShowResult applies it, redraws and tells the chat. If the effect is cut short, EffectStopped or
 * OnDestroy applies the held reply instead, so the player's data still catches up with the server.
 * Release closes the window and runs Closed.
 */
namespace Vantorel.Client.Heroes.Info;

/// <summary>
/// A hero's own equipment: made at level 1 and raised to 10 with equipment materials and gold, once the hero is transcended
/// enough. Shows its stats now and after the next level, its skill, and what the next level costs.
/// </summary>
public sealed partial class DedicatedEquipWindow : InnerUIBase
{
    const int TopLevel = DefineClass.MAX_DedicatedEquip_Upgrade;
    const float MaterialSeconds = 0.25f;
    const float MakingSeconds = 0.5f;
    const float ResultSeconds = 0.55f;

    ItemIconObj? m_pEquipItem;
    /// <summary>
    /// Null when the hero's table has no such row; Refresh and TouchOkBtn then do nothing.
    /// </summary>
    DedicatedEquipTableData? m_pEquipTableData;
    DedicatedEquipInfoTableData? m_pEquipInfoTableData;
    UnitData? m_pUnitData;
    GearMaterialRow m_MaterialRow = null!;
    /// <summary>
    /// 0 means the piece is not made yet. Refresh copies it from the hero, and the drawing methods
    /// read this copy.
    /// </summary>
    int m_nDedicatedEquipLv;
    bool m_bMaxLv;
    int m_nUpgradeCost;
    /// <summary>
    /// Set by CoResult and cleared by Announce, so one raise can lead to one chat message at most.
    /// </summary>
    bool m_bMatOn;
    bool m_bAnnounce;

    /// <summary>The level's reply, applied when the result shows: the gold and materials stay until the effect spends them.</summary>
    Reply? m_HeldReply;

    public int level => m_nDedicatedEquipLv;
    public int upgradeCost => m_nUpgradeCost;
    /// <summary>
    /// False from the moment a request is sent until it is refused or its effect ends or is
    /// stopped.
    /// </summary>
    public bool buttonOn => m_okBtn.uiBtn.Collider.Enabled;

    static TableDataManager Tables => TableDataManager.Instance;

    public static DedicatedEquipWindow Make(Node parent) =>
        EquipWindow.Beside(parent, new DedicatedEquipWindow(), static window => window.Layout(), steps: 2);

    /// <summary>Told when the window goes.</summary>
    public Action? Closed { get; set; }

    /// <summary>
    /// The first call binds the hero and looks up the table rows; a later call only refreshes,
    /// whichever hero it is given. LeftWindow makes a new window for another hero.
    /// </summary>
    public void Init(UnitData hero)
    {
        if (!m_bInit)
        {
            m_bInit = true;
            m_pUnitData = hero;
            m_windowTitle.Text = Texts.UnitUI.DedicatedEquipment;
            m_equipInfoTitle.Text = Texts.UnitUI.DedicatedSkill;
            m_maxLevelText.Text = Texts.PopUp.FullyUpgraded;
            m_pEquipTableData = hero.unitTableData.getDedicatedEquipTableData(1);
            if (m_pEquipTableData is { } row)
            {
                m_pEquipItem = UIManager.instance.MakeItemIconObj(m_equipTr);
                m_pEquipItem.Named("Dedicated").set_IconData(new ItemData(row));
                m_pEquipInfoTableData = Tables.getDedicatedInfoTable(hero.unitTableData.growType, row.equipNum);
            }
        }
        Refresh();
    }

    public override void Refresh()
    {
        if (m_pEquipTableData is not { } row || m_pUnitData is not { } hero)
            return;
        // The level and the top-level flag come first, because the three set_ methods below read
        // them from the fields.
        m_nDedicatedEquipLv = hero.getDedicatedEquipLv(row.equipNum);
        m_bMaxLv = m_nDedicatedEquipLv > TopLevel - 1;
        m_maxLevelText.Node.SetActive(m_bMaxLv);
        // The mask covers the icon while the level is 0, before the piece is made.
        if (m_pEquipItem != null)
            m_pEquipItem.Set_MaskObj(m_nDedicatedEquipLv == 0);
        set_EquipMatIconItem();
        set_EquipOptionText();
        set_EquipInfoText(row);
        foreach (var part in m_botInfoObjs)
            part.SetActive(!m_bMaxLv);
        // At the top level there is no next cost, and the button's row has just been hidden.
        if (m_bMaxLv)
            return;
        // The gold table is indexed by the level to be reached: a piece not yet made (0) reads
        // entry 1, level 4 reads entry 5. The clamp keeps the index between 1 and TopLevel.
        m_nUpgradeCost = Tables.DedicatedUpgradeGold[Math.Clamp(m_nDedicatedEquipLv + 1, 1, TopLevel)];
        m_priceText.Text = UtilMain.NumAddComma(m_nUpgradeCost);
        m_okBtn.set_Btn(m_nDedicatedEquipLv >= 1 ? Texts.UnitUI.Enhance : Texts.Smithy.Make, TouchOkBtn);
    }

    /// <summary>
    /// Draws the materials for the next level and sets m_bMatOn, which TouchOkBtn checks before it
    /// sends anything.
    /// </summary>
    void set_EquipMatIconItem()
    {
        var growth = m_pEquipInfoTableData;
        if (m_bMaxLv || growth == null)
        {
            m_MaterialRow.Hide();
            // Nothing is needed at the top level; without a growth row nothing can be raised.
            m_bMatOn = growth != null;
            return;
        }
        // Needs are listed by the level to be reached, so level 0 reads entry 1. A list too short
        // for that level gives the default value instead of throwing.
        var next = m_nDedicatedEquipLv + 1;
        var needs = growth.m_matList.Select(id => growth.m_equipMatInfoDic[id].ElementAtOrDefault(next)).ToList();
        m_bMatOn = m_MaterialRow.Show(growth.m_matList, needs, m_nDedicatedEquipLv != 0);
    }

    void set_EquipOptionText()
    {
        if (m_pEquipInfoTableData is not { } growth)
            return;
        // Stops at the shorter of the two, so neither extra stats nor spare rows run past an end.
        for (var i = 0; i < m_equipOptionRows.Length && i < growth.m_statList.Count; i++)
        {
            var stat = growth.m_statList[i];
            var now = growth.getStatVal(stat, m_nDedicatedEquipLv);
            m_equipOptionRows[i].Node.SetActive(true);
            // Below the top level the second number is the gain, not the new total: 100 now and
            // 120 next shows 100 with a bonus of 20. At the top only the present value is shown.
            m_equipOptionRows[i]
                .Show(
                    TextData.StatType[(int)stat],
                    m_bMaxLv
                        ? TextData.Shown($"{now}")
                        : TextData.FormatText(
                            TextForm.WithGreenBonus,
                            now,
                            growth.getStatVal(stat, m_nDedicatedEquipLv + 1) - now
                        )
                );
        }
    }

    void set_EquipInfoText(DedicatedEquipTableData row)
    {
        m_equipLevelText.Text = TextData.FormatText(TextForm.Level, m_nDedicatedEquipLv);
        m_equipNameText.Text = row.equipName;
        m_equipInfoText.Text = row.getSkillInfo(m_nDedicatedEquipLv);
    }

    /// <summary>
    /// Checks run in order: no effect playing, transcendence, materials, then gold. The first to
    /// fail ends the touch, so the player gets at most one notice from here.
    /// </summary>
    void TouchOkBtn()
    {
        if (EffectPlaying || m_pUnitData is not { } hero || m_pEquipTableData is not { } row)
            return;
        if (hero.transNum < DefineClass.EnableDedicatedEquip_UnitTrans)
        {
            PopUpManager.instance.addAlertPopDialog(
                Texts.PopUp.DedicatedNeedsTranscendence(DefineClass.EnableDedicatedEquip_UnitTrans)
            );
            return;
        }
        if (!m_bMatOn)
        {
            PopUpManager.instance.addAlertPopDialog(Texts.PopUp.NotEnoughMaterials);
            return;
        }
        if (!UserMain.instance.checkPlayerPoint(PointType.Gold, m_nUpgradeCost))
            return;
        // Turned off before sending, so a second touch cannot send the same raise while the reply
        // is on its way.
        m_okBtn.uiBtn.Collider.Enabled = false;
        NetManager.instance.send_MonLvUpDedicatedEquip(
            hero.idx,
            row.equipNum,
            recive_EquipUpgrade,
            refused_EquipUpgrade
        );
    }

    // A refusal plays no result, so the button is turned back on here or the window could never be used again.
    void refused_EquipUpgrade(Reply reply)
    {
        if (this != null)
            m_okBtn.uiBtn.Collider.Enabled = true;
    }

    /// <summary>
    /// With the window alive and running, the reply waits for the effect. Otherwise no routine
    /// could play, so it is applied at once and the raise still reaches the player's data.
    /// </summary>
    void recive_EquipUpgrade(Reply reply)
    {
        m_HeldReply = reply;
        if (this != null && IsRunning)
            StartRoutine(CoResult());
        else
            ApplyHeldReply();
    }

    void ApplyHeldReply()
    {
        if (m_HeldReply is not { } reply)
            return;
        // Cleared before it is applied, so a further call, such as the one in OnDestroy after
        // ShowResult, finds nothing and cannot apply the reply twice.
        m_HeldReply = null;
        NetManager.instance.ApplyHeld(reply);
    }

    /// <summary>
    /// Plays one burst for each shown material, then one on the piece, then the result. With three
    /// materials the result comes after 3 × 0.25 + 0.5 = 1.25 seconds and the button returns 0.55
    /// later. While EffectPlaying is true, TouchOkBtn and Release return at once.
    /// </summary>
    IEnumerator<Wait> CoResult()
    {
        m_bAnnounce = true;
        BeginEffect();
        // The shown icons are copied to a list first, so a change to the row during the waits does
        // not disturb the loop.
        foreach (var icon in m_MaterialRow.Icons.Where(icon => icon.Node.IsActiveSelf).ToList())
        {
            SoundManager.instance.playFxSound(SoundIndex.FX_Upgrade_success);
            EffectManager.instance.addUIOneShotEffect(TextData.Synthesis_02, icon.Node, DefineClass.gUIParticlePos);
            yield return Wait.Seconds(MaterialSeconds);
        }
        EffectManager.instance.addUIOneShotEffect(TextData.Making_1, m_equipTr, DefineClass.gUIParticlePos);
        yield return Wait.Seconds(MakingSeconds);

        SoundManager.instance.playFxSound(SoundIndex.FX_ResultSucess);
        ShowResult();
        yield return Wait.Seconds(ResultSeconds);

        m_okBtn.uiBtn.Collider.Enabled = true;
        EndEffect();
    }

    /// <summary>The new level, and in chat the piece just made.</summary>
    void ShowResult()
    {
        // The reply goes first: Refresh and Announce both read the level from the hero, and would
        // see the old one before it is applied.
        ApplyHeldReply();
        Refresh();
        UIManager.instance.refreshMenuControl();
        Announce();
    }

    /// <summary>Tells the chat of the piece just made, once for each level raised, whether or not its effect played out.</summary>
    void Announce()
    {
        // Only a level of exactly 1 is told, so making the piece (0 to 1) is announced and raising
        // it from 1 to 2 is not.
        if (
            m_bAnnounce
            && NetSocketManager.Exists
            && m_pUnitData is { } hero
            && m_pEquipTableData is { } row
            && hero.getDedicatedEquipLv(row.equipNum) == 1
        )
            NetSocketManager.instance.Send_DedicateEquipGet(row.IDX);
        // Cleared even when nothing was sent, so that a later stop of the effect does not announce
        // this raise.
        m_bAnnounce = false;
    }

    // The server has made the piece: the other players hear of it even when the window goes before its effect ends.
    protected override void EffectStopped()
    {
        // Has to come before Announce, which looks for the new level. If ShowResult already ran,
        // both calls do nothing.
        ApplyHeldReply();
        m_okBtn.uiBtn.Collider.Enabled = true;
        Announce();
    }

    protected override void ShowAfterStoppedEffect()
    {
        // The drawing half of ShowResult; the reply and the chat message belong to EffectStopped.
        Refresh();
        UIManager.instance.refreshMenuControl();
    }

    public override void Close() => Release();

    public override void Release()
    {
        // The window cannot be closed while its effect plays; the call is dropped, not kept for
        // later.
        if (EffectPlaying)
            return;
        m_MaterialRow.Release();
        Destroy(Node);
        // Emptied before it is called, so a second Release cannot run the owner's callback again.
        var closed = Closed;
        Closed = null;
        closed?.Invoke();
    }

    /// <summary>
    /// Back first closes the sources the material row has open, and only with none open closes the
    /// window.
    /// </summary>
    public override bool checkDeviceBack()
    {
        if (!m_MaterialRow.CloseSources())
            Release();
        return false;
    }

    protected override void OnDestroy()
    {
        // A reply still held when the window is destroyed is applied here, or the player's data
        // would miss the raise.
        ApplyHeldReply();
        if (m_pEquipItem != null)
            m_pEquipItem.Release();
    }
}
