namespace Vantorel.Client.Lobby.Popups;

/// <summary>Offers the player's stamina potions. Its Yes leads to the shop.</summary>
public sealed partial class ActionPointPop : PopupControl
{
    const int PotionKinds = 3;

    static IEnumerable<EpbItemTableData> Potions =>
        Enumerable
            .Range(1, PotionKinds)
            .Select(number => TableDataManager.Instance.get_EpbItemTableData(EpbItemType.ActCharge, number))
            .OfType<EpbItemTableData>();

    public override void initPopUp(PopupData _popupData)
    {
        base.initPopUp(_popupData);
        m_shopInfoText.Text = _popupData.subtext;
        refreshList();
        WakeWorldMap();
    }

    public override void Release()
    {
        base.Release();
        WakeWorldMap();
    }

    /// <summary>The story map cannot be dragged under this popup, and looks for it when it is brought in.</summary>
    static void WakeWorldMap()
    {
        if (UIManager.instance.NowKind == UI_InfoType.NormalWorld)
            UIManager.instance.BringIn_UI();
    }

    void refreshList()
    {
        foreach (var (potion, icon, use) in cards)
        {
            int held = UserMain.instance.get_EpbItemCount(potion.idx);
            icon.ShowAmount(new ItemData(ItemType.Epb, potion.idx, held));
            use.Caption.Text = held > 0 ? Texts.Gloval.Use : Texts.Gloval.None;
            // None held: its lock says so under the pointer, and a press does nothing.
            use.SetLocked(held > 0 ? null : new EntryLock(Texts.PopUp.NoItemsOfKind(potion.name)));
        }
    }

    void TouchItemUseBtn(EpbItemTableData potion)
    {
        if (UserMain.instance.get_EpbItemCount(potion.idx) > 0)
            NetManager.instance.send_UseEpb(
                [
                    [potion.idx, 1],
                ],
                recive_UseEpb
            );
    }

    void recive_UseEpb(JsonMap _)
    {
        if (this != null)
            refreshList();
    }
}
