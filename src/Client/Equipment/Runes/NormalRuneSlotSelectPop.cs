/*
 * Lets the player pick which worn rune gives way to a new one. Open looks up the rune and the
 * hero, finds the hero's slots for that rune's type and shows a card for each filled one.
 * TouchSelectSlot only remembers the choice; OK answers Yes with the slot index, and cancel
 * answers No without one.
 */
namespace Vantorel.Client.Equipment.Runes;

/// <summary>Asks which of the hero's filled slots a stat rune replaces.</summary>
/// <param name="HeroIdx">The hero's instance index.</param>
/// <param name="RuneIdx">The rune to equip.</param>
public sealed record RuneSlotSelectArgs(int HeroIdx, int RuneIdx) : PopupArgs;

/// <summary>The rune to equip, and the hero's runes of its type, one of which the player picks; answers the slot index.</summary>
public sealed partial class NormalRuneSlotSelectPop : PopupControl, IOpenedWith<RuneSlotSelectArgs>
{
    /// <summary>
    /// Spacing and first x of the cards, both indexed by the number shown minus one. Three cards
    /// start at -230 with a step of 230 and so stand at -230, 0 and 230; four stand at -285, -95,
    /// 95 and 285.
    /// </summary>
    static readonly int[] aSlotBtnGap = [0, 320, 230, 190];
    static readonly int[] aStartX = [0, -160, -230, -285];

    UnitData? m_UnitData;
    RuneType SaveRuneType;
    /// <summary>
    /// -1 while nothing is chosen, since 0 is a valid slot.
    /// </summary>
    int SaveSlotNum = -1;
    RuneData? EquipRuneData;
    ItemIconObj? EquipItemIcon;

    static UserMain Player => UserMain.instance;

    public int chosenSlot => SaveSlotNum;

    public void Open(RuneSlotSelectArgs args)
    {
        EquipRuneData = Player.get_RuneData(args.RuneIdx);
        m_UnitData = Player.get_UnitData(args.HeroIdx);
        // With the rune or the hero missing, the cards stay hidden as Layout left them, so there
        // is no slot to choose and OK does nothing.
        if (EquipRuneData == null || m_UnitData == null)
            return;
        if (EquipItemIcon == null)
            EquipItemIcon = UIManager.instance.MakeItemIconObj(EquipItemIconTr);
        EquipItemIcon.Named("RuneToWear").set_IconData(EquipRuneData);
        EquipItemInfo.Text = EquipRuneData.itemData.get_ItemInfoText(bSetInfo: true);
        SaveRuneType = EquipRuneData.runeTable.runeType;

        // The array has one entry per rune type and starts at 0, while the type values used here
        // start at 1.
        var slots = m_UnitData.get_runeInfoArray()[(int)SaveRuneType - 1];
        // Counts the filled slots up to the first 0, which marks an empty one: 7, 9, 0, 0 gives 2.
        // A rune behind a gap would not be counted, so the slots have to be filled from the front.
        var shown = slots.TakeWhile(index => index != 0).Count();
        for (var slot = 0; slot < m_aItemSlotTr.Length; slot++)
        {
            m_aItemSlotTr[slot].SetActive(slot < shown);
            if (slot >= shown)
                continue;
            // At least one card is shown when this is reached, so the index is not negative; the
            // tables allow for up to four.
            m_aItemSlotTr[slot].LocalPosition = new(aStartX[shown - 1] + slot * aSlotBtnGap[shown - 1], 0, -0.01f);
            if (m_UnitData.get_RuneData(SaveRuneType, slot) is not { } worn)
                continue;
            UIManager.instance.MakeItemIconObj(m_aSlotIconTr[slot]).Named($"WornRune{slot + 1}").set_IconData(worn);
            m_aSlotInfoText[slot].Text = worn.itemData.get_ItemInfoText(bSetInfo: true);
        }
    }

    public void TouchSelectSlot(int slot)
    {
        if (SaveSlotNum == slot)
            return;
        SaveSlotNum = slot;
        // The parent is changed first, because the position set next is relative to the touched
        // card.
        m_SelectImg.SetParent(m_aItemSlotTr[slot]);
        m_SelectImg.LocalPosition = new(0, SlotIconY, -1);
        m_SelectImg.SetActive(true);
    }

    void TouchOkBtn()
    {
        // OK is ignored until a slot has been touched, so a Yes always carries a real index.
        if (SaveSlotNum != -1)
            Answer(SoundIndex.FX_Button, PopResult.Yes, SaveSlotNum);
    }

    void TouchCloseBtn() => Answer(SoundIndex.FX_Button_close, PopResult.No);

    public override void TouchBackButton() => TouchCloseBtn();

    public override void TouchReturnButton() => TouchOkBtn();

    [Sample]
    static RuneSlotSelectArgs Sample()
    {
        // Needs a hero wearing a rune of a type other than SpRune and an unworn rune of that same
        // type; whatever is not found is passed as index 0.
        var hero = UserMain.instance.Heroes.FirstOrDefault(hero =>
            hero.WornRunes.Any(rune => rune.runeTable.runeType != RuneType.SpRune)
        );
        var worn = hero?.WornRunes.First(rune => rune.runeTable.runeType != RuneType.SpRune);
        var spare = UserMain
            .instance.get_RuneItemEnumerator()
            .Select(pair => pair.Value)
            .FirstOrDefault(rune => rune.equipUnitIdx == 0 && rune.runeTable.runeType == worn?.runeTable.runeType);
        return new(hero?.idx ?? 0, spare?.idx ?? 0);
    }
}
