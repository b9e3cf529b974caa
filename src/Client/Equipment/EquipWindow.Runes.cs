namespace Vantorel.Client.Equipment;

// The window's rune mode, opened by the hero's rune tab: the rune's name and effect, and wear, remove, enhance, sell
// and convert. The rune tab decides what wearing, removing, enhancing and converting do.
partial class EquipWindow
{
    RuneUI? RuneParent;
    RuneData? m_RuneData;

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
        if (UserMain.instance.get_RuneData(index) is not { } rune)
            return;
        (m_RuneData, m_UnitData) = (rune, hero);
        var kind = TextData.get_goodsText(ItemType.Rune);
        m_TitleText.Text =
            rune.equipUnitIdx == hero.idx ? Texts.UnitUI.WornItemInfo(kind) : Texts.UnitUI.ItemInfo(kind);
        ShowRune(rune);

        var wornHere = rune.equipUnitIdx == hero.idx;
        bool[] shown = [!wornHere, wornHere, true, false, rune.equipUnitIdx == 0, false, false, true];
        var visible = m_BotBtn.Where((_, slot) => shown[slot]).ToArray();
        for (var slot = 0; slot < m_BotBtn.Length; slot++)
            m_BotBtn[slot].Node.SetActive(shown[slot]);
        var left = -(visible.Length - 1) * ButtonPitch / 2;
        foreach (var (at, button) in visible.Index())
            button.Node.LocalPosition = new(left + at * ButtonPitch, 0, 0);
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
