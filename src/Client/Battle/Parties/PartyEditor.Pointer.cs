/*
 * Turns presses on slots and list icons into selections, swaps and hero pages. Taps end in
 * set_SelectUnitIcon, which compares the new tap with m_SelectPartyUIObj and selects, deselects,
 * places or swaps. A press on a filled slot is also followed through Pointer.InputUpdate, to
 * notice a long hold. m_dragUIItem and bTouch describe the current press, and EndPress clears both
 * and stops the following.
 */
namespace Vantorel.Client.Battle.Parties;

/// <summary>What the player has tapped: an icon of the list, or a slot.</summary>
public sealed record SelectPartyUIObj(UnitIconObj? selectUnitIcon, bool bParty, int partyIndex);

// A tap selects and a second one places or swaps; a slot dropped on another swaps too, and a hold opens the hero's page.
partial class PartyEditor
{
    const float HoldSeconds = 1;

    SelectPartyUIObj? m_SelectPartyUIObj;

    /// <summary>The pressed slot, if it holds a hero.</summary>
    PartySlot? m_dragUIItem;
    /// <summary>
    /// True from press to EndPress. A hold that opened a hero's page has cleared it, so letting go
    /// afterwards does not count as a tap.
    /// </summary>
    bool bTouch;

    /// <summary>Acts as a tap on a slot.</summary>
    public void setSwichingUI(int nIndex) => set_SelectUnitIcon(new(null, bParty: true, nIndex));

    /// <summary>
    /// Two list icons in a row mean a new selection, two slots a swap, and one of each puts the
    /// hero into the slot, whichever was tapped first.
    /// </summary>
    public void set_SelectUnitIcon(SelectPartyUIObj tapped)
    {
        var selected = m_SelectPartyUIObj;
        // Records compare by value, so a second tap on slot 2 equals the first although it is a
        // new object, and it deselects.
        if (selected == tapped)
            release_SelectPartyIcon();
        else if (selected == null || (!selected.bParty && !tapped.bParty))
            TapFirst(tapped);
        else if (selected.bParty && tapped.bParty)
        {
            dragChangePartyUnit(selected.partyIndex, tapped.partyIndex);
            // The selection ends even if the swap was refused for a fixed hero.
            release_SelectPartyIcon();
        }
        else
        {
            var (slot, listed) = selected.bParty ? (selected, tapped) : (tapped, selected);
            // When the hero is refused, the selection stays, so the player can go on to another
            // slot or hero.
            if (HeroOf(listed) is { } hero && partyInUnit(slot.partyIndex, hero))
                release_SelectPartyIcon();
        }
    }

    public void release_SelectPartyIcon()
    {
        m_SelectPartyUIObj = null;
        m_SelectIcon.Node.SetActive(false);
        m_PartyMarkObj.SetActive(false);
    }

    protected virtual void TouchDownEmptyUnitSlot(int slot)
    {
        // Ends any earlier press first, so the update handler is never subscribed twice.
        EndPress();
        (bTouch, UIManager.instance.touchMoveTime) = (true, 0);
        // An empty slot can still be tapped, since bTouch is set, but it has nothing to drag or
        // hold.
        if (HeroIn(slot) == null)
            return;
        m_dragUIItem = m_pPartyBtn[slot];
        Pointer.InputUpdate += TouchUpdateDragUnitSlot;
    }

    protected virtual void TapSlot(int slot) => setSwichingUI(slot);

    protected virtual void ReportSelection(UnitData hero) { }

    /// <summary>Makes way for a hero's page.</summary>
    protected virtual void DismissScreens() => UIManager.instance.Dismiss_AllUI();

    /// <summary>
    /// Takes the handler off Pointer.InputUpdate, which could otherwise call it after the editor is
    /// gone.
    /// </summary>
    protected override void OnDestroy() => EndPress();

    void TapFirst(SelectPartyUIObj tapped)
    {
        // The old selection goes even when the tap finds no hero, as on an empty slot.
        release_SelectPartyIcon();
        if (HeroOf(tapped) is not { } hero)
            return;
        // A listed hero who is already in the party is taken out by the tap instead of being
        // selected.
        if (!tapped.bParty && partyUnitList.Contains(hero.idx))
        {
            partyOutUnit(hero);
            return;
        }
        set_SelectMarkIcon(m_SelectPartyUIObj = tapped);
        ReportSelection(hero);
    }

    void set_SelectMarkIcon(SelectPartyUIObj selection)
    {
        var slot = selection.bParty ? m_pPartyBtn[selection.partyIndex] : null;
        // A selection that is not a slot has an icon, as InvenUnitIcon_ClickDel passes one; hence
        // the null-forgiving mark.
        m_SelectIcon.Node.SetParent(slot != null ? slot.Node : selection.selectUnitIcon!.Node, keepWorldPose: false);
        // The frame is 10 larger than its target in both directions, so that it shows around it.
        m_SelectIcon.Size = (slot != null ? slot.Size : new(IconParts.Side)) + new Vector2(10);
        m_SelectIcon.Node.LocalPosition = DefineClass.gUIZFrontPos;
        m_SelectIcon.Node.SetActive(true);
        m_PartyMarkObj.SetActive(slot == null);
    }

    UnitData? HeroOf(SelectPartyUIObj item) => item.bParty ? HeroIn(item.partyIndex) : item.selectUnitIcon!.unitData;

    void TouchUpdateDragUnitSlot()
    {
        // No release comes for a press that a tutorial holds back.
        if (m_dragUIItem == null || !m_dragUIItem.Button.IsPressed)
            EndPress();
        else if ((UIManager.instance.touchMoveTime += Time.Delta) > HoldSeconds && m_dragUIItem.Hero is { } hero)
        {
            // The drop needs m_dragUIItem, so it precedes EndPress. The hero was read before it,
            // so the page shows the held hero even if the slots were swapped.
            DropPressedSlot();
            EndPress();
            // Taken after the drop, so the ids follow the slots' new order; empty slots are left
            // out.
            GameData.m_aUnitIDList = [.. Members.Select(member => member.idx)];
            OpenHeroPage(hero);
        }
    }

    void TouchReleaseEmptyUnitSlot(int slot)
    {
        // The drop and the tap both read the state of the press, so EndPress comes last.
        DropPressedSlot();
        if (bTouch)
            TapSlot(slot);
        EndPress();
    }

    void DropPressedSlot()
    {
        if (m_dragUIItem == null)
            return;
        var under = Pointer.ButtonAt(Input.MousePosition);
        int from = Array.IndexOf(m_pPartyBtn, m_dragUIItem);
        // The button found may lie inside a slot, hence the search by containment. Off every slot
        // the result is -1, and nothing is swapped.
        int to = under == null ? -1 : Array.FindIndex(m_pPartyBtn, slot => under.Node.IsWithin(slot.Node));
        if (to >= 0 && to != from)
            dragChangePartyUnit(from, to);
    }

    void EndPress()
    {
        (m_dragUIItem, bTouch) = (null, false);
        // Removing a handler that is not subscribed does nothing, so EndPress may be called at any
        // time.
        Pointer.InputUpdate -= TouchUpdateDragUnitSlot;
    }

    /// <summary>
    /// List icons carry -1 as their slot, so it is the icon that tells two such taps apart.
    /// </summary>
    void InvenUnitIcon_ClickDel(UnitIconObj icon) => set_SelectUnitIcon(new(icon, bParty: false, -1));

    void InvenUnitIcon_LongPressDel(UnitIconObj icon) => OpenHeroPage(icon.unitData!);

    void OpenHeroPage(UnitData hero)
    {
        GameData.SelectedUnit = hero;
        // The open screens go first, so that dismissing them does not take the hero's page with
        // them.
        DismissScreens();
        UIManager.instance.addUIMenu(UI_InfoType.UnitInfo);
    }
}
