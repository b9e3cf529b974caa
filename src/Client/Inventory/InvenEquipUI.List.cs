namespace Vantorel.Client.Inventory;

// The grid: what each state lists, its filters, order, marks and dimming, and the chosen piece's detail.
partial class InvenEquipUI
{
    /// <summary>Lists the pieces the state and the filters allow, sorted, and lays out the grid.</summary>
    public void Load_EquipData(bool keepPosition)
    {
        m_EquipDataList.Clear();
        foreach (var (_, piece) in Player.get_EquipItemEnumerator())
        {
            if (!EquipmentRules.ShowsInBag(piece, UIStat, m_bWearEquip))
                continue;
            if (!EquipmentRules.PassesFilter(piece, m_sortEquipType))
                continue;
            m_EquipDataList.Add(piece);
            if (UIStat == BaseUIStat.COM && !piece.isMaxUpgrade && !m_DeemmedList.Contains(piece.idx))
                m_DeemmedList.Add(piece.idx);
        }
        ShowHeld();
        ShowFilterNewMarks();
        new EquipDataCompare(Order == OrderType.Ascending, UIStat, m_bFirstSort, mixWorn: m_bWearEquip).Sort(
            m_EquipDataList
        );
        EquipInveniconRange(keepPosition);
        setInvenEmptyText(m_EquipDataList.Count == 0, ItemType.Equip);
    }

    /// <summary>
    /// Once the lobby stands: the player's pieces are listed and ordered as the grid first lists and orders them, so
    /// that the bag's first opening finds the code that does it compiled and what it reads of each piece at hand, as a
    /// later opening does.
    /// </summary>
    public static void OrderAhead()
    {
        List<EquipmentData> pieces = [];
        foreach (var (_, piece) in Player.get_EquipItemEnumerator())
            if (
                EquipmentRules.ShowsInBag(piece, BaseUIStat.NONE, false)
                && EquipmentRules.PassesFilter(piece, EquipmentType.Max)
            )
                pieces.Add(piece);
        new EquipDataCompare(Order == OrderType.Ascending, BaseUIStat.NONE, newFirst: true, mixWorn: false).Sort(
            pieces
        );
    }

    /// <summary>
    /// Lets go of what <see cref="init"/> built in a copy of the bag that is never shown, for the lobby to paint ahead:
    /// its icons give back their pictures and go with the copy rather than wait for the bag's next grid.
    /// </summary>
    public void ReleaseAhead()
    {
        DiscardIcons(m_EquipIconList);
        Release();
    }

    /// <summary>The bag counts the pieces held, whatever the grid lists.</summary>
    void ShowHeld() =>
        m_PossessNumText.Text = TextData.FormatText(
            TextForm.SpacedSlash,
            UtilMain.PlainNumber(Player.get_InvenItemNum(ItemType.Equip)),
            UtilMain.PlainNumber(Player.maxInvenNum(ItemType.Equip))
        );

    void ShowFilterNewMarks()
    {
        foreach (var mark in m_aFilterNewImg)
            mark.SetActive(false);
        foreach (var index in Player.get_NewItemList(ItemType.Equip))
        {
            if (Player.get_EquipItemData(index) is not { } piece)
                continue;
            var mark = piece.table.equipmentType switch
            {
                EquipmentType.Weapon => 0,
                EquipmentType.Ring => 2,
                _ => 1,
            };
            m_aFilterNewImg[mark].SetActive(true);
        }
    }

    void EquipInveniconRange(bool keepPosition) =>
        LayOutGearGrid(
            m_EquipScroll,
            m_EquipIconList,
            m_EquipDataList,
            keepPosition,
            "Piece",
            SelectIconList,
            MaskCheck,
            TouchIconDel,
            (icon, piece) =>
            {
                if (UIStat != BaseUIStat.SELL)
                    SelectEquipSearch(icon, piece);
            }
        );

    void Redraw() => m_EquipScroll.ResetRecycle(false);

    /// <summary>The border stands on whichever icon shows the chosen piece now, since icons take other pieces as the grid scrolls.</summary>
    void SelectEquipSearch(ItemIconObj icon, EquipmentData piece)
    {
        var chosen = UIStat == BaseUIStat.UPGRADE ? Bench.Get_MainData() : m_pEquipData;
        if (chosen != null && chosen.idx == piece.idx)
            ShowBorderOn(icon);
        else if (SelectBorderImg != null && SelectBorderImg.Parent == icon.Node)
        {
            Set_SelectIconBorderPos(m_EquipScroll.Content);
            Set_SelectIconBorderActive(false);
        }
    }

    public bool MaskCheck(EquipmentData piece)
    {
        var chosen = SelectIconList.Contains(piece.idx);
        return UIStat != BaseUIStat.NONE && chosen
            || UIStat == BaseUIStat.UPGRADE && Bench.bEquipTrans && !chosen && piece.equipGrade < EquipmentGrade.Epic
            || UIStat == BaseUIStat.UPGRADE && !chosen && m_DeemmedList.Contains(piece.idx)
            || UIStat == BaseUIStat.COM && m_DeemmedList.Contains(piece.idx)
            || piece.equipUnitIdx != 0;
    }

    /// <summary>Checks or unchecks a piece in the grid and in the marks.</summary>
    void OneIconCheckMask(int index, bool check)
    {
        if (check && !SelectIconList.Contains(index))
            SelectIconList.Add(index);
        else if (!check)
            SelectIconList.Remove(index);
        foreach (var icon in m_EquipIconList)
            if (icon.Node.IsActiveSelf && icon.inIdx == index)
                icon.Set_CheckObj(check);
    }

    void TouchEquipTypeBtn(int button)
    {
        m_aEquipTypeBtn.ShowSelected(button);
        m_sortEquipType = FilterTypes[button];
        Load_EquipData(keepPosition: false);
    }

    void TouchOtherBtn()
    {
        Order = Order == OrderType.Descending ? OrderType.Ascending : OrderType.Descending;
        ChangeArrowImg();
        m_bFirstSort = false;
        Load_EquipData(keepPosition: false);
    }

    void ChangeArrowImg() => m_OrderArrowImg.SetSprite(Order == OrderType.Ascending ? Icons.ArrowUp : Icons.ArrowDown);

    void TouchWearEquipBtn()
    {
        var wasOn = m_bWearEquip;
        m_bWearEquip = !wasOn;
        if (wasOn && m_pEquipData is { equipUnitIdx: not 0 })
        {
            m_pEquipData = null;
            ChangeUIStat(BaseUIStat.NONE);
            return;
        }
        Load_EquipData(keepPosition: true);
        m_WearEquipBtn.SetSilently(m_bWearEquip);
    }

    /// <summary>Shows a piece in the detail panel and puts it on the workbench as the chosen one.</summary>
    void Set_EquipInfoData(int index)
    {
        foreach (var row in m_aEquipmentOption)
            row.Node.SetActive(false);
        Bench.ChangeEquipData(index, UIStat);
        if (Bench.Get_MainData() is not { } piece)
            return;
        m_pEquipData = piece;
        Idx = piece.idx;
        if (m_MainEquipIcon == null)
            m_MainEquipIcon = UIManager
                .instance.MakeItemIconObj(m_EquipIconTr, DefineClass.gUIZFrontPos)
                .Named("Chosen");
        m_MainEquipIcon.set_IconData(piece);
        m_EquipNameText.Text = EquipmentText.NameWithLevel(piece);
        Set_UseableIcon(piece);

        var options = 0;
        for (var slot = 0; slot < EquipmentData.OptionSlots; slot++)
        {
            var stat = piece.opTypeList[slot];
            if (stat == StatType.None)
                continue;
            m_aEquipmentOption[slot].Node.SetActive(true);
            m_aEquipmentOption[slot]
                .Show(
                    TextData.StatType[(int)stat],
                    EquipmentData.StatValueText(stat, piece.get_SumupOptionValue(slot))
                );
        }
        for (options = 3; options < EquipmentData.OptionSlots; options++)
            if (piece.opTypeList[options] == StatType.None)
                break;
        var (start, step) = EquipmentRules.OptionRowSpacing(options);
        foreach (var (slot, row) in m_aEquipmentOption.Index())
            row.Node.LocalPosition = row.Node.LocalPosition with { Y = OptionTop + start - (slot - 2) * step };

        var set = piece.equipGrade >= EquipmentGrade.Set;
        m_SetItemEffectBack.SetActive(set);
        m_SetItemEffect.Text = set ? piece.itemData.get_setItemSkillInfo(null) : "";

        var wearer = piece.equipUnitIdx != 0 ? Player.get_UnitData(piece.equipUnitIdx) : null;
        m_UseUnitIconTr.SetActive(wearer != null);
        if (wearer != null)
        {
            if (m_UseUnitIcon == null)
                m_UseUnitIcon = UIManager.instance.MakeUnitIconObj(m_UseUnitIconTr).Named("Wearer");
            m_UseUnitIcon.set_UnitData(wearer, _ => ToUnitInfo(wearer));
        }
    }

    /// <summary>Who can use an unworn piece, by attack type: a weapon its wielder, a ring everyone, armour its two wearers.</summary>
    void Set_UseableIcon(EquipmentData piece)
    {
        var worn = piece.equipUnitIdx != 0;
        m_aUseableIcon[0].Node.SetActive(!worn);
        m_aUseableIcon[1].Node.SetActive(false);
        if (worn)
            return;
        var detail = piece.table.equipmentDetailType;
        switch (piece.table.equipmentType)
        {
            case EquipmentType.Weapon:
                m_aUseableIcon[0].SetSprite(TextData.getSpriteName(TextData.Atk_Type, detail - 1));
                break;
            case EquipmentType.Ring:
                m_aUseableIcon[0].SetSprite(TextData.getSpriteName(TextData.Atk_Type, 6));
                break;
            default:
                m_aUseableIcon[1].Node.SetActive(true);
                m_aUseableIcon[0].SetSprite(TextData.getSpriteName(TextData.Atk_Type, 2 * detail - 1));
                m_aUseableIcon[1].SetSprite(TextData.getSpriteName(TextData.Atk_Type, 2 * detail - 2));
                break;
        }
    }

    static void ToUnitInfo(UnitData hero)
    {
        GameData.SelectedUnit = hero;
        UIManager.instance.Replace(new UnitInfoArgs());
    }
}
