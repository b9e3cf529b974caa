/*
 * Handles two cases, told apart by CallUI: EquipUI offers the hero's two ring positions, and any
 * other caller the filled rune slots of the new rune's type. Open looks up the hero and the item,
 * fills the top part and then one card for each slot offered. A tap on a card stores its position
 * in SaveSlotNum, which OK sends as the answer. The order within Open matters: the rune's type
 * must be known before its slots are counted, and the count before the cards are placed.
 */
namespace Vantorel.Client.Equipment;

/// <summary>
/// Which filled slot takes a ring or a special rune: the item to wear on top, the occupied slots below; OK answers the
/// chosen slot position (from 0), closing or cancelling answers No.
/// </summary>
public sealed partial class EquipSlotSelectPop : PopupControl, IOpenedWith<EquipSlotSelectArgs>
{
    const int MaxSlot = 3;

    /// <summary>
    /// This and aStartX are indexed by the number of cards less one. Two cards stand at -223 and
    /// 223, three at -330, 0 and 330, so the row is centred; a count of 0 has no entry and must not
    /// reach SlotX.
    /// </summary>
    static readonly int[] aSlotBtnGap = [0, 446, 330];
    static readonly int[] aStartX = [0, -223, -330];
    static readonly Vector3 ItemIconPos = new(-100, -20, -0.01f);
    /// <summary>
    /// Used for the ring cards too: it lies 45 further left than ItemIconPos, the same shift that
    /// WidenForEquipment gives the texts.
    /// </summary>
    static readonly Vector3 MainItemIconPos = new(-145, -20, -0.01f);

    readonly List<ItemIconObj> m_aItemSlotIcon = [];
    ItemIconObj? EquipItemIcon;
    UnitData? m_UnitData;
    SortCallUI CallUI;
    int SaveSlotNum = -1;
    /// <summary>
    /// Stays at its zero default when the rune is not found. get_runeData then asks for row -1 and
    /// gets null, so no card is offered.
    /// </summary>
    RuneType SaveRuneType;

    /// <summary>The slots offered, and the one chosen (-1 for none).</summary>
    public int slotCount { get; private set; }
    public int chosenSlot => SaveSlotNum;

    /// <summary>The x of slot <paramref name="slot"/> of <paramref name="count"/>.</summary>
    public static int SlotX(int count, int slot) => aStartX[count - 1] + slot * aSlotBtnGap[count - 1];

    public void Open(EquipSlotSelectArgs args)
    {
        CallUI = args.Caller;
        var runes = CallUI != SortCallUI.EquipUI;
        var goods = TextData.get_goodsText(runes ? ItemType.Rune : ItemType.Equip);
        MainText.Text = Texts.PopUp.ChooseToReplace(goods);
        foreach (var (slot, heading) in m_aSlotText.Index())
            heading.Text = Texts.Gloval.SlotNumber(slot + 1);
        m_UnitData = UserMain.instance.get_UnitData(args.HeroIdx);
        EquipItemText.Text = Texts.UnitUI.ToEquip(goods);
        EquipItemIcon = UIManager.instance.MakeItemIconObj(EquipItemIconTr, MainItemIconPos);
        if (runes)
        {
            if (UserMain.instance.get_RuneData(args.ItemIdx) is { } rune)
            {
                EquipItemIcon.Named("ToWear").set_IconData(rune);
                EquipItemInfo.Text = rune.itemData.get_ItemInfo();
                SaveRuneType = rune.runeTable.runeType;
            }
        }
        else if (UserMain.instance.get_EquipItemData(args.ItemIdx) is { } piece)
        {
            EquipItemIcon.Named("ToWear").set_IconData(piece);
            EquipItemInfo.Text = piece.itemData.get_ItemInfoText(false);
        }
        if (!runes)
            WidenForEquipment();

        // Rings have a fixed count of 2, so a position without a piece still gets a card, with no
        // data set on its icon. FilledRuneSlots relies on SaveRuneType set above.
        slotCount = runes ? FilledRuneSlots() : 2;
        for (var slot = 0; slot < MaxSlot; slot++)
        {
            var shown = slot < slotCount;
            m_aItemSlotTr[slot].SetActive(shown);
            if (!shown)
                continue;
            m_aItemSlotTr[slot].LocalPosition = new(SlotX(slotCount, slot), 0, -0.01f);
            var icon = UIManager.instance.MakeItemIconObj(m_aItemSlotTr[slot], runes ? ItemIconPos : MainItemIconPos);
            m_aItemSlotIcon.Add(icon);
            icon.Named($"Worn{slot + 1}");
            if (runes && get_runeData(SaveRuneType, slot) is { } worn)
            {
                icon.set_IconData(worn);
                m_aItemInfoText[slot].Text = worn.itemData.get_ItemInfo();
            }
            else if (!runes && get_equipData(slot) is { } ring)
            {
                icon.set_IconData(ring);
                m_aItemInfoText[slot].Text = ring.itemData.get_ItemInfoText(false);
            }
        }
    }

    /// <summary>The filled special-rune slots, counted from the first up to the first empty one.</summary>
    int FilledRuneSlots()
    {
        if (m_UnitData == null)
            return 0;
        var count = 0;
        // Slots filled, empty, filled count as 1. The cards offered are thus slots 0 to count - 1,
        // and a card's number is also its slot position.
        while (count < MaxSlot && get_runeData(SaveRuneType, count) != null)
            count++;
        return count;
    }

    /// <summary>
    /// The ring positions are 4 and 5 in equipmentArr: slot 0 gives 3 + 0 + 1 = 4. Without a hero,
    /// or past the end of the array, the result is null.
    /// </summary>
    public EquipmentData? get_equipData(int slot) =>
        m_UnitData == null ? null : m_UnitData.equipmentArr.ElementAtOrDefault(MaxSlot + slot + 1);

    /// <summary>
    /// Rune types count from 1 and the rows from 0, so type 2 reads row 1. A stored index of 0
    /// stands for an empty slot; a missing hero, row or slot gives null too.
    /// </summary>
    public RuneData? get_runeData(RuneType type, int slot) =>
        m_UnitData?.get_runeInfoArray().ElementAtOrDefault((int)type - 1)?.ElementAtOrDefault(slot) is { } index
        && index != 0
            ? UserMain.instance.get_RuneData(index)
            : null;

    void TouchSelectSlot(int slot)
    {
        // A second tap on the chosen card changes nothing, so a choice can be moved but not
        // cleared.
        if (slot == SaveSlotNum || slot >= slotCount)
            return;
        m_SelectImg.SetParent(m_aSlotBackBtn[slot].Node, keepWorldPose: false);
        m_SelectImg.LocalPosition = DefineClass.gUIZSelectPos;
        m_SelectImg.SetActive(true);
        SaveSlotNum = slot;
    }

    void TouchOkBtn()
    {
        // Without a choice OK does nothing and the dialog stays open, so a Yes always carries a
        // slot position.
        if (SaveSlotNum >= 0)
            Answer(SoundIndex.FX_Button, PopResult.Yes, SaveSlotNum);
    }

    void TouchCloseBtn() => sendPopResult(PopResult.No);

    public override void TouchReturnButton() => TouchOkBtn();

    public override void TouchBackButton() => TouchCloseBtn();

    public override void Release()
    {
        base.Release();
        foreach (var icon in m_aItemSlotIcon)
            icon.Release();
        // The list is emptied and the top icon set to null, so a second Release does not release
        // the same icons again.
        m_aItemSlotIcon.Clear();
        if (EquipItemIcon != null)
            EquipItemIcon.Release();
        EquipItemIcon = null;
    }

    [Sample]
    static void Sample()
    {
        // Prefers a hero with both ring positions filled, so that both cards have something to
        // show, and otherwise takes the first hero.
        var hero =
            UserMain.instance.Heroes.FirstOrDefault(hero =>
                hero.equipmentArr[4] != null && hero.equipmentArr[5] != null
            ) ?? UserMain.instance.Heroes.FirstOrDefault();
        // Takes a ring that no hero wears, with an equipUnitIdx of 0. If there is none, index 0 is
        // passed on.
        var ring = UserMain
            .instance.get_EquipItemEnumerator()
            .Select(pair => pair.Value)
            .FirstOrDefault(piece => piece.table.equipmentType == EquipmentType.Ring && piece.equipUnitIdx == 0);
        PopUpManager.instance.addPopDialog(
            PopUpUI.EquipSlotSelectPop,
            new EquipSlotSelectArgs(SortCallUI.EquipUI, hero?.idx ?? 0, ring?.idx ?? 0)
        );
    }
}
