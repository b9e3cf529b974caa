/*
 * Shows one piece of gear or one rune for a hero and carries out what the player presses. Make
 * builds a window, init gives it its host and mode, and Set_WindowData loads a record by index,
 * handing runes to Set_RuneData. CompareWindow opens or closes a second instance, held in
 * m_LWindow, and CompareEquip marks this window's options against the piece worn there. The bCom
 * flag switches to base values and is read on each redraw, so it must be set before one. Wearing,
 * removing and selling send a request, and the reply handlers then refresh the host and close the
 * window.
 */
namespace Vantorel.Client.Equipment;

/// <summary>
/// One piece of equipment in detail: its name, options and set effect, and what may be done with it. A second window
/// beside it shows what the hero wears in that slot, and this one marks how much better or worse each option is.
/// </summary>
public sealed partial class EquipWindow : Behaviour
{
    const int OptionSlots = EquipmentData.OptionSlots;
    internal const float PartnerDepth = 40;

    /// <summary>
    /// Lays a window out on the parent, <paramref name="steps"/> partner depths in front of it: the gear window itself
    /// at none, a window that stands beside it or over a hero's figure (upgrade, compose, relics, runes) at one.
    /// </summary>
    internal static T Beside<T>(Node parent, T window, Func<T, Node> layout, int steps = 1)
        where T : Behaviour
    {
        // The layout comes first because it returns the node the window is attached to and fills
        // the fields its methods use.
        var node = layout(window);
        node.Add(window);
        node.SetParent(parent);
        // Set after SetParent, so the offset is measured from the new parent: one step gives a Z
        // of -40, none gives 0.
        node.LocalPosition = new(0, 0, -steps * PartnerDepth);
        return window;
    }

    /// <summary>The groups of option slots within which options are compared: slots 0-1, slot 2, slots 3-6.</summary>
    static readonly int[] m_aOptionNum = [2, 1, 4];

    UnitInfoUI? m_UnitInfoUI;
    EquipUI? ParentUI;
    UnitData? m_UnitData;
    /// <summary>
    /// The player's own record, or in the base view a separate object made from it. Redraws
    /// therefore go back to the record by idx. Null after Release, which the button and dialog
    /// handlers check.
    /// </summary>
    EquipmentData? m_EquipData;
    /// <summary>
    /// Set while a comparison is open. This window closes it, either by a second press on compare
    /// or along with itself.
    /// </summary>
    EquipWindow? m_LWindow;
    ItemIconObj? m_ItemIcon;
    /// <summary>
    /// Stored when the sale is asked about and read again when the reply arrives, so both show the
    /// same amount.
    /// </summary>
    int m_PriceNum;

    public SortCallUI CallUI { get; private set; } = SortCallUI.EquipUI;
    /// <summary>
    /// True while base values are shown: ValueOf then leaves out the summed value, and options turn
    /// yellow.
    /// </summary>
    public bool bCom { get; private set; }
    public EquipmentData? equipData => m_EquipData;
    public EquipWindow? GetLWindow => m_LWindow;

    /// <summary>Shown beside another window, with the hero's worn piece that the other is compared with.</summary>
    bool m_bBeside;

    static UserMain Player => UserMain.instance;

    public static EquipWindow Make(Node parent) =>
        Beside(parent, new EquipWindow(), static window => window.Layout(), steps: 0);

    /// <summary>
    /// RuneParent is not set here; the button handlers take a filled RuneParent as the sign of rune
    /// mode.
    /// </summary>
    public void init(UnitInfoUI? host, SortCallUI caller, EquipUI? parent) =>
        (m_UnitInfoUI, CallUI, ParentUI) = (host, caller, parent);

    /// <summary>
    /// The index is the record's idx, not a slot number. The arrows call this again on the same
    /// window to step to another item.
    /// </summary>
    public void Set_WindowData(int index, UnitData hero)
    {
        // Set_RuneData sets its own title and opens its own comparison, so nothing below may run
        // for a rune.
        if (CallUI == SortCallUI.RuneUI)
        {
            Set_RuneData(index, hero);
            return;
        }
        Set_TitleText(index, hero);
        Set_EquipData(index, hero);
        // CompareWindow is a toggle; on a newly made window it opens the partner. The partner
        // itself has this button hidden and stops here.
        if (m_comBtn.Node.IsActiveSelf)
            CompareWindow();
    }

    void Set_TitleText(int index, UnitData hero)
    {
        var kind = TextData.get_goodsText(ItemType.Equip);
        m_TitleText.Text =
            hero.get_EquipmentData(index) != null ? Texts.UnitUI.WornItemInfo(kind) : Texts.UnitUI.ItemInfo(kind);
        SetOptionCheckCaption();
    }

    /// <summary>The last bottom button checks a piece's options, or converts a rune.</summary>
    void SetOptionCheckCaption()
    {
        var caption = m_BotBtn[OptionCheckSlot].btnText;
        // Layout builds this button with the rune caption, so a gear window has to replace it.
        if (caption != null)
            caption.Text = CallUI == SortCallUI.RuneUI ? Texts.UnitUI.RuneConversion : Texts.UnitUI.StatsTab;
    }

    /// <summary>
    /// Also serves as the redraw after bCom changes, since it starts again from the player's
    /// record.
    /// </summary>
    void Set_EquipData(int index, UnitData hero)
    {
        foreach (var row in m_OptionRows)
            row.Node.SetActive(false);
        // Without a record the option rows stay hidden and the fields keep what they held.
        if (Player.get_EquipItemData(index) is not { } owned)
            return;
        var piece = owned;
        if (bCom)
        {
            // set_EquipTransRef changes the object it is called on, so the base view works on a
            // new one and not on the player's record. A piece that is not transcended, or whose
            // equipTransNum is already 1, needs no such change.
            piece = new EquipmentData(owned);
            if (piece.isTransState && piece.equipTransNum != 1)
                piece.set_EquipTransRef(1, 20);
        }
        m_EquipData = piece;
        m_UnitData = hero;
        Set_BotBtn(piece, hero);

        var slotType = piece.table.equipmentType;
        // The window beside shows the worn piece itself, and never opens one of its own: a bag whose record of the piece
        // lags behind the hero's would otherwise open windows beside windows without end.
        m_comBtn.Node.SetActive(
            !m_bBeside
                && piece.equipUnitIdx != hero.idx
                && hero.WornEquipment.Any(worn => worn.table.equipmentType == slotType)
        );
        ShowPiece(piece);
        // The tutorial points at the wear button, which Set_BotBtn hides when this hero already
        // wears the piece.
        if (StoryManager.instance.isPlay && piece.equipUnitIdx != hero.idx)
            StoryManager.instance.TutoBtnAdd(TUTO_BTN.EQUIP_WEAR_BTN, m_BotBtn[0].Node);
    }

    /// <summary>The name with its refine level, the options, the set effect and the icon.</summary>
    void ShowPiece(EquipmentData piece)
    {
        // A transcended piece counts its refine level in a field of its own. Level 0 adds nothing
        // to the name.
        var level = piece.isTransState ? piece.equipTransRefNum : piece.equipRefNum;
        var kind = piece.table;
        var name = piece.isTransState ? kind.transName ?? kind.name : kind.name;
        m_NameText.Text = TextData.getEquipmentGradeName(
            piece.equipGrade,
            level >= 1 ? name + TextData.FormatText(TextForm.Plus, level) : name,
            piece.isTransState
        );
        for (var slot = 0; slot < OptionSlots; slot++)
            ShowOption(slot, piece);
        // Only the Set grade has a set effect. The empty text of the others hides the area and
        // leaves the rows at their full pitch.
        m_SetText.Text = piece.equipGrade == EquipmentGrade.Set ? piece.itemData.get_setItemSkillInfo(null) : "";
        m_SetArea.SetActive(m_SetText.Text.Length > 0);
        PlaceOptionRows(piece, m_SetText.Text.Length > 0);

        // The icon is made once and refilled whenever the window moves on to another piece.
        if (m_ItemIcon == null)
            m_ItemIcon = UIManager.instance.MakeItemIconObj(m_IconTr);
        m_ItemIcon.set_IconData(piece);
        if (bCom)
            m_ItemIcon.updateRefData(0, ItemType.Equip, false);
        EquipmentText.ShowUsers(m_AtkIcon, kind.equipmentType, kind.equipmentDetailType);
        // Has to follow ShowUsers, because it looks at whether the first attack icon is showing.
        PlaceName();
    }

    /// <summary>
    /// The positions from the layout, taken before the first move. Measuring the pitch on rows
    /// already moved would shrink it further with each call.
    /// </summary>
    Vector3[]? m_RowHome;

    /// <summary>
    /// The option rows stand at their own pitch; above a set effect, more rows than the space above it holds move closer,
    /// so that the set effect always shows.
    /// </summary>
    void PlaceOptionRows(EquipmentData piece, bool setShown)
    {
        m_RowHome ??= [.. m_OptionRows.Select(row => row.Node.LocalPosition)];
        // The last filled slot plus one, so gaps count: options in slots 0, 2 and 5 give 6, and a
        // piece without options gives 0.
        var used = Array.FindLastIndex(piece.opTypeList.ToArray(), stat => stat != StatType.None) + 1;
        var pitch = m_RowHome[0].Y - m_RowHome[1].Y;
        // Seven used slots get 5/7 of the pitch, so together they take the height of five. The
        // divisor is at least 6 here.
        if (setShown && used > RowsAboveSetText)
            pitch = pitch * RowsAboveSetText / used;
        // Every row is placed again each time, which also brings the full pitch back after a piece
        // with a set effect.
        for (var slot = 0; slot < m_OptionRows.Length; slot++)
            m_OptionRows[slot].Node.LocalPosition = m_RowHome[slot] with { Y = m_RowHome[0].Y - slot * pitch };
    }

    void ShowOption(int slot, EquipmentData piece)
    {
        var stat = piece.opTypeList[slot];
        var row = m_OptionRows[slot];
        row.Node.SetActive(stat != StatType.None);
        if (stat == StatType.None)
            return;
        var value = EquipmentData.StatValueText(stat, ValueOf(piece, slot));
        row.Show(TextData.StatType[(int)stat], bCom ? TextData.UI_Yellow(value) : value);
    }

    /// <summary>
    /// Uses this window's bCom even for the worn piece of the partner, so both sides of a
    /// comparison are on the same footing.
    /// </summary>
    float ValueOf(EquipmentData piece, int slot) =>
        bCom
            ? piece.get_OptionValue(slot) + piece.get_EquipTransInitRefValue(slot, 1)
            : piece.get_SumupOptionValue(slot);

    void Set_BotBtn(EquipmentData piece, UnitData hero)
    {
        var wornHere = piece.equipUnitIdx == hero.idx;
        // An equipUnitIdx of 0 means unworn. A piece on another hero makes both flags false, so it
        // offers Wear but neither Compose nor SellPiece.
        var wornByNobody = piece.equipUnitIdx == 0;
        // Enhance stands in for Transcend: a piece is offered one of the two, and relics beside either.
        bool[] shown =
        [
            !wornHere,
            wornHere,
            !piece.isTrans,
            wornByNobody,
            wornByNobody,
            piece.isTrans,
            piece.isRelics,
            true,
        ];
        ShowBotBtns(shown);
        // Compose wears its lock on a piece of the top grades or not fully enhanced, and its press tells the same.
        m_BotBtn[3].SetLocked(EquipComposeWindow.ComposeLock(piece));
    }

    /// <summary>Lines up the shown bottom buttons in the middle, closer and smaller when the full pitch would overflow.</summary>
    void ShowBotBtns(bool[] shown)
    {
        // The array needs an entry for each bottom button, eight in all, or the lookup runs past
        // its end.
        var visible = m_BotBtn.Where((_, slot) => shown[slot]).ToArray();
        for (var slot = 0; slot < m_BotBtn.Length; slot++)
            m_BotBtn[slot].Node.SetActive(shown[slot]);
        // Max keeps the divisor at 1 when no button is shown.
        var pitch = Math.Min(ButtonPitch, (Width - 2 * Theme.Margin) / Math.Max(1, visible.Length));
        // Centres the row on 0: three buttons at a pitch of 108 stand at -108, 0 and 108.
        var left = -(visible.Length - 1) * pitch / 2;
        foreach (var (at, button) in visible.Index())
        {
            button.Node.LocalPosition = new(left + at * pitch, 0, 0);
            // A pitch of 81 gives a scale of 0.75, so the gaps shrink with the buttons. At full
            // pitch this sets the scale back to 1.
            button.Node.LocalScale = new Vector3(pitch / ButtonPitch);
        }
    }

    /// <summary>Marks each option against those of the same group on the worn piece; with none, shows the piece alone again.</summary>
    public void CompareEquip(EquipmentData? worn, EquipWindow? partner, bool baseView)
    {
        // The tab follows the compare button, except when both pieces have an equipRefNum of 0,
        // where it is hidden. In the base view it stays, as it is also the way back.
        m_baseBtn.Node.SetActive(
            m_comBtn.Node.IsActiveSelf
                && !(worn != null && worn.equipRefNum == 0 && m_EquipData is { equipRefNum: 0 } && !baseView)
        );
        // CompareStatValue writes only where it finds a difference, so old marks must be cleared
        // first.
        foreach (var row in m_OptionRows)
            row.Bonus.Text = "";
        if (worn != null && partner != null)
            foreach (var row in partner.m_OptionRows)
                row.Bonus.Text = "";
        if (worn == null)
        {
            // Cleared before Set_EquipData, which would otherwise load the base view again.
            bCom = false;
            if (m_EquipData != null && m_UnitData != null)
                Set_EquipData(m_EquipData.idx, m_UnitData);
            // This calls CompareEquip again, but only with a worn piece, so it does not come back
            // to this branch and the recursion ends.
            if (partner != null)
                SetEquipLWindow(partner);
            SetComBtn();
            return;
        }
        // The partner's rows must already show this worn piece, since the base values are written
        // beside them slot by slot.
        if (baseView && partner != null)
            for (var slot = 0; slot < OptionSlots; slot++)
                if (worn.opTypeList[slot] != StatType.None)
                    partner.m_OptionRows[slot].Bonus.Text = TextData.UI_Yellow(
                        TextData.FormatText(
                            TextForm.Note,
                            EquipmentData.StatValueText(
                                worn.opTypeList[slot],
                                worn.get_OptionValue(slot) + worn.get_EquipTransInitRefValue(slot, 1)
                            )
                        )
                    );
        // The sizes 2, 1 and 4 become the ranges 0 to 2, 2 to 3 and 3 to 7, each without its end.
        var start = 0;
        foreach (var size in m_aOptionNum)
        {
            CompareStatValue(start, start + size, worn);
            start += size;
        }
        if (partner != null)
            m_LWindow = partner;
    }

    /// <summary>
    /// Matches options by stat, not by position, within the slots from start up to but not
    /// including end. Each option is measured against the sum of all worn options with its stat.
    /// </summary>
    void CompareStatValue(int start, int end, EquipmentData worn)
    {
        if (m_EquipData is not { } piece)
            return;
        for (var slot = start; slot < end; slot++)
        {
            var stat = piece.opTypeList[slot];
            if (stat == StatType.None)
                continue;
            // Fixed stats are cut to whole numbers one by one before adding: worn values of 3.6
            // and 2.7 count as 3 + 2 = 5, not 6.
            var whole = GameData.isFixedStat(stat);
            var sum = 0f;
            for (var other = start; other < end; other++)
                if (worn.opTypeList[other] == stat)
                    sum += whole ? MathF.Floor(ValueOf(worn, other)) : ValueOf(worn, other);
            // A stat the worn piece lacks in this group gets no mark, rather than its full value
            // as a gain.
            if (sum <= 0)
                continue;
            var value = ValueOf(piece, slot);
            // Against a worn sum of 5, a fixed stat of 12.9 gives 12 - 5 = 7 in green, and one of
            // 4.2 gives 4 - 5 = -1 in red.
            var difference = (whole ? MathF.Floor(value) : value) - sum;
            if (difference == 0)
                continue;
            var text = EquipmentData.StatValueText(stat, difference);
            m_OptionRows[slot].Bonus.Text =
                difference > 0
                    ? TextData.UI_Green(TextData.FormatText(TextForm.Bonus, text))
                    : TextData.UI_Red(TextData.FormatText(TextForm.Note, text));
        }
    }

    /// <summary>
    /// Opens the partner in the host's left panel, or closes it when one is open. Without a host
    /// there is no panel, so nothing opens.
    /// </summary>
    void CompareWindow()
    {
        if (m_LWindow == null)
        {
            if (m_UnitInfoUI == null)
                return;
            var partner = Make(m_UnitInfoUI.LeftTr);
            // In front of the hero's figure, which stands in the left panel.
            partner.Node.LocalPosition = new(0, 0, -PartnerDepth);
            // Kept before the partner is filled, because filling can stop early when nothing is
            // worn; the next press or CloseWindow must still find it.
            m_LWindow = partner;
            if (RuneParent != null)
            {
                // This init sets the mode to RuneUI, without which the partner's Set_WindowData
                // would look the index up as gear.
                partner.init(m_UnitInfoUI, RuneParent);
                SetRuneLWindow(partner);
            }
            else
            {
                partner.init(m_UnitInfoUI, CallUI, ParentUI);
                SetEquipLWindow(partner);
            }
        }
        else
        {
            m_LWindow.CloseWindow(true);
            m_LWindow = null;
        }
    }

    /// <summary>The partner shows the hero's first worn piece of this piece's type.</summary>
    void SetEquipLWindow(EquipWindow partner)
    {
        if (m_UnitData is not { } hero || m_EquipData is not { } piece)
            return;
        // Empty slots are null in the array, hence the null check on each item. For rings this
        // finds the first ring slot that is filled.
        var worn = hero.equipmentArr.FirstOrDefault(item => item?.table.equipmentType == piece.table.equipmentType);
        if (worn == null)
            return;
        // Must be set before Set_WindowData, which would otherwise offer a comparison on the
        // partner and open yet another window.
        partner.m_bBeside = true;
        partner.m_comBtn.Node.SetActive(false);
        partner.Set_WindowData(worn.idx, hero);
        partner.Set_ArrowBtn(worn);
        // Comes last, since it writes notes on the partner's rows, which the load above has just
        // filled.
        CompareEquip(worn, partner, bCom);
    }

    /// <summary>A worn ring offers the other ring when both ring slots are filled.</summary>
    void Set_ArrowBtn(EquipmentData piece)
    {
        if (m_UnitData is not { } hero || piece.table.equipmentType != EquipmentType.Ring)
        {
            ShowRingArrows(false, false);
            return;
        }
        var (first, second) = (hero.equipmentArr[4], hero.equipmentArr[5]);
        // Showing the second ring lights only the arrow to the first, and the other way round.
        // With one ring slot empty neither is lit.
        ShowRingArrows(
            first != null && second != null && second.idx == piece.idx,
            second != null && first?.idx == piece.idx
        );
    }

    /// <summary>
    /// The arrows to the other ring stand under the name, beside the attack-type icons; without either the name stands
    /// level with the middle of the icon rather than over an empty row.
    /// </summary>
    void ShowRingArrows(bool toFirst, bool toSecond)
    {
        m_RingArrowBtn[0].Node.SetActive(toFirst);
        m_RingArrowBtn[1].Node.SetActive(toSecond);
        PlaceName();
    }

    void PlaceName()
    {
        // The arrows and the attack icons share one row, so the arrow's parent gives the height of
        // that row.
        var arrows = m_RingArrowBtn[0].Node.Parent!;
        // Remembered once, so that repeated calls start from the same place and the drops do not
        // add up.
        m_NameHome ??= m_NameText.Node.LocalPosition;
        var drop =
            m_RingArrowBtn.Any(arrow => arrow.Node.IsActiveSelf) || m_AtkIcon[0].Node.IsActiveSelf
                ? 0
                : (m_NameHome.Value.Y - arrows.LocalPosition.Y) / 2;
        // With the name at 20 and the row at -16 the drop is 18, which puts the name at 2, halfway
        // between them.
        m_NameText.Node.LocalPosition = m_NameHome.Value with { Y = m_NameHome.Value.Y - drop };
    }

    Vector3? m_NameHome;

    void TouchArrowBtn(int arrow)
    {
        // Only Set_Rune fills this list, so its presence marks a partner that shows runes.
        if (RuneSlotList != null)
        {
            TouchRuneArrowBtn(arrow);
            return;
        }
        if (m_UnitData is not { } hero || m_EquipData is not { } shown)
            return;
        var (first, second) = (hero.equipmentArr[4], hero.equipmentArr[5]);
        if (first == null || second == null)
            return;
        // An arrow pointing at the ring already shown gives null, and the press does nothing.
        var next =
            arrow == 0 && shown.idx == second.idx ? first
            : arrow == 1 && shown.idx == first.idx ? second
            : null;
        if (next == null)
            return;
        Set_WindowData(next.idx, hero);
        Set_ArrowBtn(next);
        // The marks belong to the window this one stands beside, so the tab is told which ring is
        // now shown.
        if (ParentUI != null)
            ParentUI.set_EquipInfoCompare(next, this);
    }

    void TouchComBtn() => ChangeWindowInfo(!bCom);

    void ChangeWindowInfo(bool baseView)
    {
        // Set first, because Set_EquipData and the comparison below both read it.
        bCom = baseView;
        if (m_EquipData is not { } piece || m_UnitData is not { } hero)
            return;
        Set_EquipData(piece.idx, hero);
        // Turning the base view on opens a partner if there is none; one already open is loaded
        // again so its notes follow the new view.
        if (bCom && m_LWindow == null)
            CompareWindow();
        else if (m_LWindow != null)
            SetEquipLWindow(m_LWindow);
        SetComBtn();
    }

    void SetComBtn() => m_baseBtn.Face.SetSprite(bCom ? Skin.TabOn : Skin.TabOff);

    /// <summary>Closes the partner first; with <paramref name="updateComparison"/> the tab's own window shows its piece alone again.</summary>
    public void CloseWindow(bool updateComparison)
    {
        if (m_LWindow != null)
        {
            m_LWindow.CloseWindow(updateComparison);
            m_LWindow = null;
        }
        // The tab is told while m_EquipData is still there, before Release clears it. ParentUI is
        // null in rune and market mode, so this step is skipped.
        if (updateComparison && ParentUI != null)
            ParentUI.set_EquipInfoCompare(null, this);
        Release();
        Destroy(Node);
    }

    void TouchCloseBtn() => CloseWindow(true);

    /// <summary>
    /// Once the data is null, an answer or reply that arrives late falls through the handlers' null
    /// checks. A second call finds no icon and does nothing more.
    /// </summary>
    public void Release()
    {
        m_EquipData = null;
        m_RuneData = null;
        m_Listing = null;
        if (m_ItemIcon != null)
        {
            m_ItemIcon.Release();
            Destroy(m_ItemIcon.Node);
            m_ItemIcon = null;
        }
    }

    void WearEquip()
    {
        if (RuneParent != null)
        {
            RuneParent.AccoutreResult();
            return;
        }
        if (m_EquipData is not { } piece || m_UnitData is not { } hero)
            return;
        // A piece on some hero has to come off first, so the player is asked before anything is
        // sent.
        if (piece.equipUnitIdx != 0)
        {
            PopUpManager.instance.addPopDialog(
                PopUpUI.ChangeEquipUseUnitPop,
                new ChangeEquipUseUnitArgs(CallUI, hero.idx, piece.idx) { Answered = ChangeEquipUseUnitPopResultDel }
            );
            return;
        }
        var type = piece.table.equipmentType;
        var slot = (int)type;
        if (type == EquipmentType.Ring)
        {
            // Requests count slots from 1 and the array from 0, so the rings at 4 and 5 are slots
            // 5 and 6. With both filled the player picks one, and the comparison closes before the
            // dialog opens.
            if (hero.equipmentArr[4] == null)
                slot = 5;
            else if (hero.equipmentArr[5] == null)
                slot = 6;
            else
            {
                if (m_LWindow != null)
                {
                    m_LWindow.CloseWindow(false);
                    m_LWindow = null;
                }
                PopUpManager.instance.addPopDialog(
                    PopUpUI.EquipSlotSelectPop,
                    new EquipSlotSelectArgs(CallUI, hero.idx, piece.idx) { Answered = SlotSelectResult }
                );
                return;
            }
        }
        NetManager.instance.send_MonChgEquip(hero.idx, piece.idx, slot, reciveEquipWear);
    }

    /// <param name="chosen">The ring slot picked, 0 or 1.</param>
    void SlotSelectResult(PopResult result, object? chosen)
    {
        // The piece and hero are checked again because the window may have been released while the
        // dialog was open. Choice 0 becomes slot 5 and choice 1 slot 6.
        if (result == PopResult.Yes && chosen is int ring && m_EquipData is { } piece && m_UnitData is { } hero)
            NetManager.instance.send_MonChgEquip(hero.idx, piece.idx, 5 + ring, reciveEquipWear);
    }

    void ChangeEquipUseUnitPopResultDel(PopResult result, object? _)
    {
        if (result != PopResult.Yes || m_EquipData is not { } piece)
            return;
        var wearer = Player.get_UnitData(piece.equipUnitIdx);
        // Slot 0 stands for not worn, as does a wearer who cannot be found; in both cases nothing
        // is sent.
        var slot = wearer?.get_EquipmentSlotIndex(piece.idx) ?? 0;
        // Sending 0 as the piece empties the wearer's slot. Putting it on this hero waits for the
        // reply.
        if (wearer != null && slot != 0)
            NetManager.instance.send_MonChgEquip(wearer.idx, 0, slot, TempReciveEquipWear);
    }

    void TempReciveEquipWear(Reply reply)
    {
        if (ParentUI != null)
            ParentUI.Refresh();
        // Runs the whole choice again: with the piece now unworn it gets past the question and
        // goes on to pick a slot.
        WearEquip();
    }

    void DisarmEquip()
    {
        if (RuneParent != null && m_RuneData is { } rune)
        {
            RuneParent.LiftRune(rune.idx);
            return;
        }
        if (m_EquipData is not { } piece || m_UnitData is not { } hero)
            return;
        var slot = hero.get_EquipmentSlotIndex(piece.idx);
        if (slot != 0)
            NetManager.instance.send_MonChgEquip(hero.idx, 0, slot, reciveEquipWear);
    }

    /// <summary>
    /// Answers both wearing and removing. The host is refreshed before the window goes.
    /// </summary>
    void reciveEquipWear(Reply reply)
    {
        SoundManager.instance.playFxSound(SoundIndex.FX_Equip);
        if (m_UnitInfoUI != null)
            m_UnitInfoUI.RefreshView();
        CloseWindow(true);
    }

    void UpgradeEquip()
    {
        if (RuneParent != null && m_RuneData is { } rune)
        {
            RuneParent.CreateRuneUpgradeWindow(rune);
            return;
        }
        if (m_EquipData is not { } piece || m_UnitInfoUI == null)
            return;
        m_UnitInfoUI.makeSubWindow(EquipmentType.None);
        m_UnitInfoUI.AddEquipUpgradeWindow(piece.idx);
    }

    void EquipCompose()
    {
        if (m_EquipData is not { } piece || m_UnitInfoUI == null)
            return;
        if (piece.isMaxGrade)
        {
            // Relies on ComposeLock giving a lock for every piece whose isMaxGrade is true.
            EquipComposeWindow.ComposeLock(piece)!.Tell();
            return;
        }
        m_UnitInfoUI.makeSubWindow(EquipmentType.None);
        m_UnitInfoUI.AddEquipComposeWindow(piece);
    }

    void TransEquip()
    {
        if (m_EquipData is not { } piece || m_UnitInfoUI == null)
            return;
        m_UnitInfoUI.makeSubWindow(EquipmentType.None);
        m_UnitInfoUI.AddEquipTransWindow(piece);
    }

    void TouchRelicsEquip()
    {
        if (m_EquipData is { } piece && m_UnitInfoUI != null)
            m_UnitInfoUI.AddEquipRelicsWindow(piece);
    }

    void Touch_RuneConversion()
    {
        // A rune goes to the rune tab's conversion; a piece of gear opens the option check, which
        // needs no host.
        if (RuneParent != null && m_RuneData is { } rune)
            RuneParent.CreateRuneConvertionWindow(rune);
        else if (m_EquipData is { } piece)
            PopUpManager.instance.addPopDialog(PopUpUI.EquipOptionCheckPop, new EquipOptionCheckArgs(piece));
    }

    void SelectEquipSale()
    {
        if (m_RuneData != null)
        {
            SelectRuneSale(m_RuneData);
            return;
        }
        if (m_EquipData is not { } piece)
            return;
        m_PriceNum = piece.itemData.get_PriceNum();
        EquipmentSale.Ask(m_PriceNum, ItemType.Equip, piece.checkRemoveWarning(), ResultPopDel);
    }

    /// <summary>
    /// Answers the sale question for both kinds; a loaded rune decides which request is sent.
    /// </summary>
    void ResultPopDel(PopResult result, object? _)
    {
        if (result == PopResult.Yes && m_RuneData is { } rune)
        {
            NetManager.instance.send_RuneSell([rune.idx], reciveItemSell);
            return;
        }
        if (result != PopResult.Yes || m_EquipData is not { } piece)
            return;
        // A transcended piece takes a second confirmation, and Sell runs only from its callback.
        if (piece.isTransState)
            EquipmentSale.AskAboutTranscended(m_PriceNum, () => Sell(piece.idx));
        else
            Sell(piece.idx);
    }

    void Sell(int index) => NetManager.instance.send_EquipSell([index], reciveItemSell);

    void reciveItemSell(Reply reply)
    {
        // The amount comes from m_PriceNum, not from the reply, so it has to be shown before
        // anything resets it.
        EquipmentSale.ShowGold(m_PriceNum);
        if (RuneParent != null)
        {
            RuneParent.Load_Rune(false);
            CloseWindow(false);
            return;
        }
        if (m_UnitInfoUI != null)
            m_UnitInfoUI.RefreshView();
        // Passing false leaves the tab's comparison alone, as the sold piece has nothing left to
        // redraw.
        CloseWindow(false);
    }
}
