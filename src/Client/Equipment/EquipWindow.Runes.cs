namespace Vantorel.Client.Equipment;

// The window's rune mode, opened by the hero's rune tab: the rune's name and effect, and wear, remove, enhance, sell
// and convert. The rune tab decides what wearing, removing, enhancing and converting do.
partial class EquipWindow
{
    RuneUI? RuneParent;
    RuneData? m_RuneData;

    /// <summary>Beside a rune: the hero's filled slots of its type, and which of them is shown.</summary>
    List<int>? RuneSlotList;
    int ListIndex;

    public RuneData? runeData => m_RuneData;

    public void init(UnitInfoUI? host, RuneUI parent) =>
        (m_UnitInfoUI, CallUI, ParentUI, RuneParent) = (host, SortCallUI.RuneUI, null, parent);

    void Set_RuneData(int index, UnitData hero)
    {
        foreach (var row in m_OptionRows)
            row.Node.SetActive(false);
        m_SetArea.SetActive(false);
        m_comBtn.Node.SetActive(false);
        m_baseBtn.Node.SetActive(false);
        ShowRingArrows(false, false);
        SetOptionCheckCaption();
        if (UserMain.instance.get_RuneData(index) is not { } rune)
            return;
        (m_RuneData, m_UnitData) = (rune, hero);
        var type = rune.runeTable.runeType;
        m_comBtn.Node.SetActive(
            !m_bBeside && (rune.equipUnitIdx != 0 ? rune.equipUnitIdx != hero.idx : !hero.CheckRuneTypeSlotEmpty(type))
        );
        var kind = TextData.get_goodsText(ItemType.Rune);
        m_TitleText.Text =
            rune.equipUnitIdx == hero.idx ? Texts.UnitUI.WornItemInfo(kind) : Texts.UnitUI.ItemInfo(kind);
        ShowRune(rune);

        var wornHere = rune.equipUnitIdx == hero.idx;
        bool[] shown = [!wornHere, wornHere, true, false, rune.equipUnitIdx == 0, false, false, true];
        ShowBotBtns(shown);
        if (m_comBtn.Node.IsActiveSelf)
            CompareWindow();
    }

    /// <summary>The hero's filled slots of the rune's type, counted from 0.</summary>
    static List<int> FilledSlots(UnitData hero, RuneType type) =>
        [.. hero.get_runeInfoArray()[(int)type - 1].Index().Where(slot => slot.Item != 0).Select(slot => slot.Index)];

    /// <summary>The partner shows the first filled slot of the rune's type, with arrows to the others.</summary>
    void SetRuneLWindow(EquipWindow partner)
    {
        if (m_UnitData is not { } hero || m_RuneData is not { } rune)
            return;
        var type = rune.runeTable.runeType;
        var slots = FilledSlots(hero, type);
        if (slots.Count == 0 || hero.get_RuneData(type, slots[0]) is not { } worn)
            return;
        partner.m_bBeside = true;
        partner.Set_WindowData(worn.idx, hero);
        partner.Set_Rune(hero, type);
    }

    void Set_Rune(UnitData hero, RuneType type)
    {
        RuneSlotList = FilledSlots(hero, type);
        ListIndex = Math.Max(0, RuneSlotList.FindIndex(slot => hero.get_RuneData(type, slot)?.idx == m_RuneData?.idx));
        var both = RuneSlotList.Count >= 2;
        ShowRingArrows(both && ListIndex > 0, both && ListIndex < RuneSlotList.Count - 1);
    }

    void TouchRuneArrowBtn(int arrow)
    {
        if (RuneSlotList is not { } slots || m_UnitData is not { } hero || m_RuneData is not { } rune)
            return;
        var type = rune.runeTable.runeType;
        var moved = false;
        if (arrow == 0 && ListIndex >= 1)
            (ListIndex, moved) = (ListIndex - 1, true);
        else if (arrow == 1 && ListIndex < slots.Count - 1)
            (ListIndex, moved) = (ListIndex + 1, true);
        if (moved && hero.get_RuneData(type, slots[ListIndex]) is { } next)
            Set_WindowData(next.idx, hero);
        Set_Rune(hero, type);
    }

    /// <summary>The name with its refine level, the rune's effect and the icon.</summary>
    void ShowRune(RuneData rune)
    {
        var name = rune.runeTable.get_RuneNameAddGrade(rune.grade);
        m_NameText.Text = rune.runeRef >= 1 ? name + TextData.FormatText(TextForm.Plus, rune.runeRef) : name;
        EquipmentText.ShowUsers(m_AtkIcon, EquipmentType.None, 0);
        PlaceName();
        m_SetText.Text = rune.itemData.get_ItemInfoText(bSetInfo: true);
        m_SetArea.SetActive(true);
        if (m_ItemIcon == null)
            m_ItemIcon = UIManager.instance.MakeItemIconObj(m_IconTr);
        m_ItemIcon.set_IconData(rune);
    }

    void SelectRuneSale(RuneData rune)
    {
        m_PriceNum = rune.itemData.get_PriceNum();
        EquipmentSale.Ask(m_PriceNum, ItemType.Rune, rune.checkRemoveWarning(), ResultPopDel);
    }
}
