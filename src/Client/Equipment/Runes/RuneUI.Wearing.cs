/*
 * Each change to the worn runes follows one path: the new set is built by RuneRules, sent with
 * send_MonChgRune, and answered in recive_EquipRune, which rebuilds the grid and the slots. The
 * senders leave bEquipRune, and when equipping EmptyRuneSlotNum, for that reply to read. A slot
 * number counts within one rune type, while RuneRules.Position turns type and slot into the flat
 * index used by the icon, mask and marker arrays. The arrays in m_DicRuneSlot must exist before
 * the slots are loaded, which set_InitUI sees to.
 */
namespace Vantorel.Client.Equipment.Runes;

/// <summary>The hero's rune slots: wearing the rune last touched, taking runes off, and the slots the hero's level keeps shut.</summary>
partial class RuneUI
{
    /// <summary>Equips the rune last touched, into the slot that the rules choose or the player picks.</summary>
    public void AccoutreResult()
    {
        if (SaveRuneData is not { } rune || m_UnitData is not { } hero)
            return;
        var wearing = RuneRules.Wearing(hero, rune);
        switch (wearing.Kind)
        {
            case RuneWearingKind.SameSkill:
                PopUpManager.instance.addTimePopDialog(Texts.PopUp.SkillRuneAlreadyWorn);
                break;
            case RuneWearingKind.Into:
                EquipRune(wearing.Value);
                break;
            // The guarded case has to come before the plain Choose below it, which takes the other
            // rune types.
            case RuneWearingKind.Choose when rune.runeTable.runeType == RuneType.SpRune:
                PopUpManager.instance.addPopDialog(
                    PopUpUI.EquipSlotSelectPop,
                    new EquipSlotSelectArgs(SortCallUI.RuneUI, hero.idx, rune.idx) { Answered = SlotSelectResult }
                );
                break;
            case RuneWearingKind.Choose:
                PopUpManager.instance.addPopDialog(
                    PopUpUI.NormalRuneSlotSelectPop,
                    new RuneSlotSelectArgs(hero.idx, rune.idx) { Answered = SlotSelectResult }
                );
                break;
        }
    }

    void SlotSelectResult(PopResult result, object? chosen)
    {
        // A Yes that carries no int is dropped like a refusal, so nothing is sent without a slot.
        if (result == PopResult.Yes && chosen is int slot)
            EquipRune(slot);
    }

    void EquipRune(int slot)
    {
        // Read again because a popup may have stood between: the rune sent is the one in
        // SaveRuneData at the time of the answer.
        if (SaveRuneData is not { } rune || m_UnitData is not { } hero)
            return;
        // Both fields are set before sending, because recive_EquipRune needs them to place the
        // effect.
        bEquipRune = true;
        EmptyRuneSlotNum = slot;
        NetManager.instance.send_MonChgRune(hero.idx, RuneRules.With(hero, rune, slot), recive_EquipRune);
    }

    /// <summary>Takes a rune off the hero; its slot shows empty at once.</summary>
    public void LiftRune(int runeIndex)
    {
        if (m_UnitData is not { } hero || hero.get_RuneData(runeIndex) is not { } rune)
            return;
        var type = rune.runeTable.runeType;
        // Gives -1 when the loaded slots do not hold the rune; the request still goes out, but no
        // marker is lit.
        var slot = Array.FindIndex(m_DicRuneSlot[type], worn => worn?.idx == runeIndex);
        bEquipRune = false;
        NetManager.instance.send_MonChgRune(hero.idx, RuneRules.Without(hero, runeIndex), recive_EquipRune);
        // Lights the empty-slot marker only; the rune's icon stays until the reply reloads the
        // slots.
        if (slot >= 0)
            m_aRuneEffObj[RuneRules.Position(type, slot)].SetActive(true);
    }

    void TouchAllRuneReleaseBtn()
    {
        if (m_UnitData is not { } hero || !hero.WornRunes.Any())
            return;
        PopUpManager.instance.addPopDialog(
            PopUpUI.NormalPop,
            new PopupData(PopupType.Choise, "", Texts.PopUp.AskRemoveAllRunes, AllRuneRelease)
        );
    }

    void AllRuneRelease(PopResult result, object? _)
    {
        if (result != PopResult.Yes || m_UnitData is not { } hero)
            return;
        bEquipRune = false;
        // IsOpen keeps the marker dark in slots the level still shuts. Load_UnitEquipRune only
        // turns markers off, so they must be lit here.
        foreach (var type in UnitData.RuneTypes)
            for (var slot = 0; slot < RuneRules.m_aRuneTypeNum[(int)type - 1]; slot++)
                m_aRuneEffObj[RuneRules.Position(type, slot)].SetActive(RuneRules.IsOpen(hero, type, slot));
        NetManager.instance.send_MonChgRune(hero.idx, RuneRules.Empty(hero), recive_EquipRune);
    }

    void recive_EquipRune(Reply reply)
    {
        Load_Rune(true);
        Load_UnitEquipRune();
        if (unitInfoUI != null)
            unitInfoUI.RefreshView();
        // Both ways of taking runes off set bEquipRune to false, so the effect plays only after
        // equipping.
        if (bEquipRune && SaveRuneData is { } rune)
        {
            var type = rune.runeTable.runeType;
            EffectManager.instance.addUIOneShotEffect(
                type == RuneType.SpRune ? TextData.Rune_01 : TextData.Rune_00,
                m_aRuneTr[RuneRules.Position(type, EmptyRuneSlotNum)],
                default
            );
        }
        SoundManager.instance.playFxSound(SoundIndex.FX_Rune_Equip);
        if (m_SelectRuneWindow != null)
        {
            m_SelectRuneWindow.CloseWindow(true);
            // WindowClosed does not clear this field, so it is emptied here; otherwise
            // make_RuneInfoWindow would reuse a closed window.
            m_SelectRuneWindow = null;
        }
    }

    /// <summary>
    /// Lights the marker of each open slot, even one with a rune in it, so Load_UnitEquipRune has
    /// to run afterwards to darken the worn ones.
    /// </summary>
    void SetRuneSlotMask()
    {
        if (m_UnitData is not { } hero)
            return;
        foreach (var type in UnitData.RuneTypes)
            for (var slot = 0; slot < RuneRules.m_aRuneTypeNum[(int)type - 1]; slot++)
            {
                var position = RuneRules.Position(type, slot);
                var mask = m_aMask[position];
                mask.SetOpenLv(RuneRules.OpenLevel(type, slot), type);
                var open = RuneRules.IsOpen(hero, type, slot);
                mask.Node.SetActive(!open);
                m_aRuneEffObj[position].SetActive(open);
            }
    }

    void RuneSlotRelease()
    {
        // The arrays are emptied, not replaced, so their lengths still give the slot count of each
        // type.
        foreach (var slots in m_DicRuneSlot.Values)
            Array.Clear(slots);
        for (var position = 0; position < m_EquipRuneIconList.Length; position++)
        {
            var icon = m_EquipRuneIconList[position];
            if (icon == null)
                continue;
            icon.Release();
            Destroy(icon.Node);
            m_EquipRuneIconList[position] = null;
        }
    }

    public void Load_UnitEquipRune()
    {
        // Comes before the hero check, so that without a hero no old icons stay behind.
        RuneSlotRelease();
        if (m_UnitData is not { } hero)
            return;
        foreach (var type in UnitData.RuneTypes)
        {
            var slots = m_DicRuneSlot[type];
            for (var slot = 0; slot < slots.Length; slot++)
            {
                if (hero.get_RuneData(type, slot) is not { } rune)
                    continue;
                slots[slot] = rune;
                var position = RuneRules.Position(type, slot);
                var icon = UIManager.instance.MakeItemIconObj(m_aRuneTr[position], new(0, 0, -1));
                // Names count from one: position 0 becomes "Worn1".
                icon.Named($"Worn{position + 1}").set_IconData(rune, LiftRuneIconDel);
                icon.showBorder(false);
                icon.showGrade(true, type);
                icon.Node.LocalScale = new(SlotScale, SlotScale, 1);
                m_EquipRuneIconList[position] = icon;
                m_aRuneEffObj[position].SetActive(false);
            }
        }
        m_RemoveAllBtn.Enabled = hero.WornRunes.Any();
    }
}
