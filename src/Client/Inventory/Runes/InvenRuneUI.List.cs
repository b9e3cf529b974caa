/*
 * Rebuilds the rune grid from the player's bag and answers taps on it. Load_RuneData filters, dims
 * and sorts the runes into m_InvenRuneDataList, then RangeRuneIconList lays that list out on
 * pooled icons; the filter, order and worn switches change a setting and load again.
 * SelectIconList and m_DeemmedList hold rune indexes rather than icons, so marks survive a reload.
 * A tap goes through TouchIconDel, which acts by the current UIStat.
 */
namespace Vantorel.Client.Inventory.Runes;

// The grid: what each state lists, its filters, order, marks and dimming, and the chosen rune's information.
partial class InvenRuneUI
{
    /// <summary>Lists the runes the state shows, counts the bag, marks the new and lays out the grid.</summary>
    public void Load_RuneData(bool keepPosition)
    {
        // SelectIconList is left alone here, so runes already chosen stay chosen through a reload;
        // only the listing and the dimming are worked out anew.
        m_InvenRuneDataList.Clear();
        m_DeemmedList.Clear();
        var filter = m_bSort ? m_sortRuneType : RuneType.None;
        var conversionBase = UIStat == BaseUIStat.Conversion ? m_pRuneData : null;
        foreach (var (_, rune) in Player.get_RuneItemEnumerator())
        {
            // With the worn switch on, worn runes enter the browsing list here, past
            // RuneRules.Shows, and only the type filter can keep them out: with the filter on type
            // 2, a worn rune of type 1 is skipped.
            if (UIStat == BaseUIStat.NONE && m_bWearRune && rune.equipUnitIdx != 0)
            {
                if (filter == RuneType.None || rune.runeTable.runeType == filter)
                    m_InvenRuneDataList.Add(rune);
                continue;
            }
            if (!RuneRules.Shows(rune, UIStat, filter, conversionBase))
                continue;
            m_InvenRuneDataList.Add(rune);
            // Dimmed runes stay listed; their index in m_DeemmedList makes CheckMaskObj mask them
            // and TouchIconDel ignore them.
            if (UIStat == BaseUIStat.COM && RuneRules.DimmedForCompose(rune, GroupOfKind, null, false))
                m_DeemmedList.Add(rune.idx);
        }
        ShowHolding();
        // Each rune is tested against its own type instead of the active filter, so a new rune can
        // also mark the button of a type not listed now. Marks are only switched on here;
        // RemoveNewImg clears them.
        foreach (
            var type in RuneRules.NewMarkTypes(rune =>
                UIStat == BaseUIStat.NONE && m_bWearRune
                || RuneRules.Shows(rune, UIStat, rune.runeTable.runeType, conversionBase)
            )
        )
            m_aFilterNewImg[(int)type].SetActive(true);
        m_InvenRuneDataList.Sort(
            new RuneDataCompare(
                Order == OrderType.Ascending,
                UIStat == BaseUIStat.COM ? m_ComType : ComposeType.TypeMax,
                m_bFirstSort
            )
        );
        RangeRuneIconList(keepPosition);
        if (UIStat == BaseUIStat.COM && SelectIconList.Count > 0)
            ReDeemmed();
        // The grid's own empty text says which kind is missing; the screen's general one would stand over it.
        setInvenEmptyText(false, ItemType.Rune);
    }

    /// <summary>
    /// The bag count is always the runes held, whatever the grid lists: the count of a filtered or worn-including list
    /// would misreport how full the bag is.
    /// </summary>
    void ShowHolding() =>
        m_PossessNumText.Text = TextData.FormatText(
            TextForm.SpacedSlash,
            UtilMain.PlainNumber(Player.get_InvenItemNum(ItemType.Rune)),
            UtilMain.PlainNumber(Player.maxInvenNum(ItemType.Rune))
        );

    void RangeRuneIconList(bool keepPosition) =>
        LayOutGearGrid(
            Scroll,
            m_InvenRuneIconList,
            m_InvenRuneDataList,
            keepPosition,
            "Rune",
            SelectIconList,
            CheckMaskObj,
            TouchIconDel,
            (icon, rune) =>
            {
                icon.SetDimmedBecause(ComposeDimReason(rune));
                if (UIStat != BaseUIStat.SELL)
                    SelectRuneIconSearch();
            }
        );

    /// <summary>
    /// An icon is masked when its rune is chosen, dimmed or worn. The mask alone does not block a
    /// tap: TouchIconDel turns away only m_DeemmedList, so a worn rune can still be opened while
    /// browsing.
    /// </summary>
    bool CheckMaskObj(RuneData rune) =>
        SelectIconList.Contains(rune.idx) || m_DeemmedList.Contains(rune.idx) || rune.equipUnitIdx != 0;

    /// <summary>Frames the selected rune's icon when it is in view, else hides the frame.</summary>
    void SelectRuneIconSearch()
    {
        if (m_pRuneData == null)
            return;
        var icon = m_InvenRuneIconList.Find(icon =>
            icon.Node.IsActiveSelf && icon.itemData != null && icon.inIdx == m_pRuneData.idx
        );
        Set_SelectIconBorderActive(icon != null);
        if (icon != null)
            Set_SelectIconBorderPos(icon.Node);
    }

    void HideBorder()
    {
        Set_SelectIconBorderActive(false);
        Set_SelectIconBorderPos(Scroll.Content);
    }

    void Rebind() => Scroll.ResetRecycle(false);

    /// <summary>
    /// Changes the check mark and SelectIconList together. A rune that no icon shows at the moment
    /// still enters the list, where CheckMaskObj finds it. The Contains test keeps an index in
    /// once; removing an absent one does nothing.
    /// </summary>
    void OneIconCheckMask(int runeIndex, bool on)
    {
        foreach (var icon in m_InvenRuneIconList)
            if (icon.itemData != null && icon.inIdx == runeIndex)
                icon.Set_CheckObj(on);
        if (on && !SelectIconList.Contains(runeIndex))
            SelectIconList.Add(runeIndex);
        else if (!on)
            SelectIconList.Remove(runeIndex);
    }

    /// <summary>Lifts every chosen mark; the conversion panel calls it after a conversion.</summary>
    public void AllIconCheckMaskLift()
    {
        SelectIconList.Clear();
        foreach (var icon in m_InvenRuneIconList)
        {
            // Masks come off worn and dimmed icons too, so Rebind has to follow to refresh the
            // grid after the list is emptied.
            icon.Set_MaskObj(false);
            icon.Set_CheckObj(false);
        }
        Rebind();
    }

    void TouchIconDel(ItemIconObj icon)
    {
        // The rune is looked up again by index, so a tap on an empty cell or on a rune no longer
        // held ends here.
        if (icon.itemData == null || Player.get_RuneData(icon.inIdx) is not { } rune)
            return;
        if (m_DeemmedList.Contains(rune.idx))
            return;
        switch (UIStat)
        {
            case BaseUIStat.NONE:
                Set_RuneInfoData(rune.idx);
                Set_SelectIconBorderActive(true);
                Set_SelectIconBorderPos(icon.Node);
                break;
            case BaseUIStat.UPGRADE:
                UpgradeTap(icon, rune);
                break;
            case BaseUIStat.COM:
                ComWinSetRuneIcon(rune.idx);
                break;
            case BaseUIStat.SELL:
                SellWinSetRuneIcon(rune.idx);
                break;
            case BaseUIStat.Conversion:
                var material = m_pConvertionInfoUi.TouchIconDel(rune.idx);
                OneIconCheckMask(rune.idx, material);
                break;
        }
        if (UIStat == BaseUIStat.NONE)
            ShowWornButtons();
    }

    /// <summary>Taps the first listed rune, as the player would.</summary>
    void TouchIconDel(RuneData rune)
    {
        Set_RuneInfoData(rune.idx);
        // No icon was touched, so the frame has to search for the one showing this rune, and hides
        // when none in view does.
        SelectRuneIconSearch();
        ShowWornButtons();
    }

    /// <summary>
    /// A worn rune hides button 1 and turns button 2 into taking off. TouchCommonBtn branches on
    /// the same equipUnitIdx, so caption and action agree. Call it after m_pRuneData is set.
    /// </summary>
    void ShowWornButtons()
    {
        var worn = m_pRuneData is { equipUnitIdx: not 0 };
        m_aCommonBtnBack[1].SetActive(!worn);
        m_aCommonBtnText[2].Text = worn ? Texts.UnitUI.TakeOff : Texts.UnitUI.SellItem;
    }

    // The information panel.

    void Set_RuneInfoData(int runeIndex)
    {
        m_pRuneData = Player.get_RuneData(runeIndex);
        if (m_pRuneData is not { } rune)
            return;
        if (m_InfoRuneIcon == null)
            m_InfoRuneIcon = UIManager.instance.MakeItemIconObj(m_RuneInfoIconTr);
        m_InfoRuneIcon.Named("ChosenRune").set_IconData(rune);
        var name = rune.itemData.get_ItemName();
        // The refine level follows the name straight on, as a piece's does.
        m_RuneNameText.Text =
            rune.runeRef > 0
                ? name
                    + TextData.getEquipmentGradeName(
                        (EquipmentGrade)(int)rune.grade,
                        TextData.FormatText(TextForm.Plus, rune.runeRef)
                    )
                : name;
        var worn = rune.equipUnitIdx != 0;
        Set_UseAtkTypeIcon();
        m_RuneTypeText.Text = TextData.RuneType[(int)rune.runeTable.runeType];
        m_RuneExplainText.Text = rune.itemData.get_ItemInfoText(bSetInfo: true);
        m_UseUnitIconTr.SetActive(worn);
        if (worn && Player.get_UnitData(rune.equipUnitIdx) is { } hero)
        {
            if (m_UseUnitIcon == null)
                m_UseUnitIcon = UIManager.instance.MakeUnitIconObj(m_UseUnitIconTr);
            m_UseUnitIcon.Named("Wearer").set_UnitData(hero);
        }
        m_runeConversionBtn.Node.SetActive(!worn);
    }

    /// <summary>The attack-type picture stands for a selected rune that no hero wears.</summary>
    public void Set_UseAtkTypeIcon() => m_AtkTypeImg.SetActive(m_pRuneData is { equipUnitIdx: 0 });

    /// <summary>Forgets the selected rune.</summary>
    public void InitRuneData() => m_pRuneData = null;

    void Touch_RuneConversion() => ChangeUIStat(BaseUIStat.Conversion);

    /// <summary>
    /// Button 0 lifts the filter; any other number is cast straight to RuneType, so button 2
    /// filters by (RuneType)2 and the buttons must follow the enum's values. After button 0 the old
    /// m_sortRuneType stays, but m_bSort keeps it unused.
    /// </summary>
    void TouchRuneTypeBtn(int button)
    {
        m_aRuneTypeBtn.ShowSelected(button);
        m_bSort = button > 0;
        if (m_bSort)
            m_sortRuneType = (RuneType)button;
        Load_RuneData(false);
    }

    void TouchOtherBtn()
    {
        Order = Order == OrderType.Descending ? OrderType.Ascending : OrderType.Descending;
        ChangeArrowImg();
        m_bFirstSort = false;
        Load_RuneData(false);
    }

    void ChangeArrowImg() => m_OrderArrowImg.SetSprite(Order == OrderType.Ascending ? Icons.ArrowUp : Icons.ArrowDown);

    void TouchWearRuneBtn(bool on)
    {
        m_bWearRune = on;
        // Turning the switch off would leave a worn rune selected that the list no longer shows.
        // The selection is dropped, and re-entering NONE loads the list and picks its first rune,
        // so no second load is needed.
        if (!on && m_pRuneData is { equipUnitIdx: not 0 })
        {
            m_pRuneData = null;
            ChangeUIStat(BaseUIStat.NONE);
            return;
        }
        Load_RuneData(true);
    }
}
