/*
 * Supplies the bag's item tab with the consumables and decides, from the type in an item's table
 * row, what its use button offers and what a press does. Set_UseBtn shapes the button and TouchUse
 * acts on the press. A charge is sent to the server and answered in recive_UseEpb, while a box
 * opens a child window that reports through ItemBoxUse; both then drop what ran out and redraw the
 * current state. ItemBoxUseWindow holds the open box window, which the back key and Release close.
 */
namespace Vantorel.Client.Inventory;

/// <summary>The consumables: tonics lead to the heroes, stamina is taken at once, boxes open in the box window.</summary>
public sealed class InvenEpbUI : InvenItemTab
{
    const int WheelTicket = 155;

    InvenItemBoxUseWindow? ItemBoxUseWindow;

    public override ItemType Kind => ItemType.Epb;

    public InvenItemBoxUseWindow? BoxWindow => ItemBoxUseWindow;

    protected override IEnumerable<int> Ids() => Tables.DicEpbItemTableData.Keys;

    protected override string NameOf(ItemData item) =>
        Tables.get_EpbTableData(item.itemID) is { } row
            ? TextData.getEquipmentGradeName((EquipmentGrade)row.grade, row.name, false)
            : item.get_ItemName();

    protected override string DescriptionOf(ItemData item) => Tables.get_EpbTableData(item.itemID)?.info ?? "";

    /// <summary>
    /// Read again at each call, so TouchUse goes by the event as it stands at the press, not by the
    /// lock drawn earlier.
    /// </summary>
    static bool WheelRuns => EventManager.instance.lucKyEventData != null;

    protected override void Set_UseBtn(ItemData item)
    {
        var kind = Tables.get_EpbTableData(item.itemID)?.type;
        // A gold charge is never used from the bag, and there is nothing that would open it.
        SetAvailableElseSilent(m_aCommonBtn[0], kind != EpbItemType.Goldcharge);
        // A wheel token waits for its event: the lock says so, and a press does nothing.
        m_aCommonBtn[0]
            .SetLocked(
                kind == EpbItemType.EventTicket && item.itemID == WheelTicket && !WheelRuns
                    ? new EntryLock(Texts.EventText.WheelNotTurning)
                    : null
            );
    }

    protected override void TouchUse(ItemData item)
    {
        // A missing row gives null, which matches no case, so the press does nothing.
        switch (Tables.get_EpbTableData(item.itemID)?.type)
        {
            case EpbItemType.ExpUp:
                GameData.PrevUIInfoType = UI_InfoType.Inventory_Main;
                Screens.Dismiss_UI();
                Screens.addUIMenu(UI_InfoType.UnitList);
                break;
            case EpbItemType.ActCharge:
                NetManager.instance.send_UseEpb(
                    [
                        [item.itemID, 1],
                    ],
                    recive_UseEpb
                );
                break;
            // With a box window already held the guard fails and no other case matches, so a
            // second press cannot replace the first window.
            case EpbItemType.ItemBox or EpbItemType.EventItemBox when ItemBoxUseWindow == null:
                ItemBoxUseWindow = InvenItemBoxUseWindow.Make(m_CommonWindowTr);
                // The row is not null here, since this case matched on its type.
                ItemBoxUseWindow.init(Tables.get_EpbTableData(item.itemID)!, ItemBoxUse);
                break;
            case EpbItemType.EventTicket when item.itemID == WheelTicket && WheelRuns:
                Screens.LobbyUIMenu();
                Screens.addLinkUIMenu(UI_InfoType.UI_Event_LuckyWheel);
                break;
        }
    }

    void recive_UseEpb(Reply reply)
    {
        // The reply comes later, when the tab may already be gone.
        if (this == null)
            return;
        DropSoldOut();
        ChangeUIStat(UIStat);
    }

    /// <summary>The box window's word that the held counts changed.</summary>
    void ItemBoxUse()
    {
        if (this == null)
            return;
        DropSoldOut();
        ChangeUIStat(UIStat);
    }

    public override bool checkDeviceBack()
    {
        // An open sale window comes first and is left to the base class. Clearing the field below
        // lets the next box open.
        if (ItemEachSellWindow == null && ItemBoxUseWindow != null)
        {
            ItemBoxUseWindow.Release();
            ItemBoxUseWindow = null;
            return false;
        }
        return base.checkDeviceBack();
    }

    public override void Release()
    {
        if (ItemBoxUseWindow != null)
            ItemBoxUseWindow.Release();
        base.Release();
    }
}
