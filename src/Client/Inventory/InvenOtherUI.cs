/*
 * Lists the player's EtcIt items and decides from each item's table type which buttons it shows
 * and what they do. Selecting an item runs Set_UseBtn. A button press enters TouchCommonBtn, which
 * opens a compose panel itself and leaves use and single sale to the base tab; the base calls back
 * into TouchUse. Compose panels and the tab's main panels swap visibility through ShowCompose and
 * HideCompose.
 */
namespace Vantorel.Client.Inventory;

/// <summary>
/// Stones, inks, relics and event goods. Each kind is used where it belongs; element stones, star hearts and inks are also
/// composed here, in a panel that takes the tab's place.
/// </summary>
public sealed partial class InvenOtherUI : InvenItemTab
{
    const int UsePlate = 0;
    const int ComposePlate = 2;

    public override ItemType Kind => ItemType.EtcIt;

    protected override bool SellsInBulk => false;

    /// <summary>
    /// Layout creates this many buttons, and Init_LBBtn and Set_UseBtn index the third, so a
    /// smaller count would fail there.
    /// </summary>
    protected override int ButtonCount => 3;

    public InvenEliStonecCompose ElementCompose => composeUI;
    public InvenStigmataItemCompose InkCompose => statUpgradeItemComposeUI;

    /// <summary>In the order the player's state keeps them.</summary>
    protected override IEnumerable<int> Ids() => Player.get_EtcItemDataDic().Keys;

    protected override string DescriptionOf(ItemData item) => Tables.get_EtcItemTableData(item.itemID)?.info ?? "";

    /// <summary>Chooses the item that another screen asked to show.</summary>
    public void set_ItemData(ItemData item) => (m_pData, Idx) = (item, item.itemID);

    public override void init(Node border)
    {
        base.init(border);
        // Brings the list panels back in case a compose panel was still showing when the tab was
        // last left; ChangeUIStat in the base does not touch those nodes.
        HideCompose();
    }

    public override void Init_LBBtn()
    {
        base.Init_LBBtn();
        m_aCommonBtn[2].set_Btn(Texts.UnitUI.Compose, () => TouchCommonBtn(2));
    }

    static EtcItemType TypeOf(ItemData item) => Tables.get_EtcItemTableData(item.itemID)?.type ?? EtcItemType.None;

    static GameEventTypeData? ExchangeFor(ItemData item) => EventManager.instance.findExchageShopEventData(item);

    /// <summary>
    /// Inks keep their compose button: the stigmata panel is reached from it, as from no other place in the bag.
    /// </summary>
    protected override void Set_UseBtn(ItemData item)
    {
        // An event item with no exchange gives (false, false), so both buttons are hidden. An
        // unlisted type, or a missing row read as None, leaves both buttons as they already were.
        var (use, compose) = TypeOf(item) switch
        {
            EtcItemType.EleStone or EtcItemType.TranscendenceStone => (true, true),
            EtcItemType.Event or EtcItemType.EventDgnItem => (ExchangeFor(item) != null, false),
            EtcItemType.StgmItem => (true, true),
            EtcItemType.RelicsItem => (true, false),
            _ => (m_aCommonBtn[UsePlate].Node.IsActiveSelf, m_aCommonBtn[ComposePlate].Node.IsActiveSelf),
        };
        m_aCommonBtn[UsePlate].Node.SetActive(use);
        m_aCommonBtn[ComposePlate].Node.SetActive(compose);
    }

    protected override void TouchCommonBtn(int button)
    {
        // Outside sell mode the base acts only on buttons 0 and 1, so compose is caught here.
        if (button == ComposePlate && m_pData is { } item)
            ShowCompose(TypeOf(item));
        else
            base.TouchCommonBtn(button);
    }

    protected override void TouchUse(ItemData item)
    {
        var row = Tables.get_EtcItemTableData(item.itemID);
        switch (row?.type)
        {
            case EtcItemType.EleStone:
                (GameData.SelectSummonUITap, GameData.SelectedUnitTableID) = (1, 0);
                // For element stones the row's grade holds the element, hence the cast.
                GameData.SelectElementType = (Element)row.grade;
                Screens.Dismiss_UI();
                Screens.addUIMenu(new UnitSummonArgs(1, 0, GameData.SelectElementType));
                break;
            case EtcItemType.TranscendenceStone or EtcItemType.StgmItem:
                // When UnitTransUI is found, release_UI runs first; if NowKind is then
                // UnitTransUI, that screen is brought in and the method returns. Otherwise the
                // unit list is added.
                if (Screens.FindUIBase(UI_InfoType.UnitTransUI) != null)
                {
                    Screens.release_UI();
                    if (Screens.NowKind == UI_InfoType.UnitTransUI)
                    {
                        Screens.BringIn_UI();
                        return;
                    }
                }
                else
                    Screens.Dismiss_UI();
                Screens.addUIMenu(UI_InfoType.UnitList);
                break;
            // The guard covers both types: without an exchange nothing opens, in step with the use
            // button that Set_UseBtn hides.
            case EtcItemType.Event or EtcItemType.EventDgnItem when ExchangeFor(item) is { } shop:
                Screens.Open_EventShopUI(shop);
                break;
            case EtcItemType.RelicsItem:
                if (Screens.FindUIBase(UI_InfoType.Inventory_Main) is Inventory_Main inventory)
                    inventory.UseRelics(row.idx);
                break;
        }
    }

    void ShowCompose(EtcItemType type)
    {
        switch (type)
        {
            case EtcItemType.EleStone or EtcItemType.TranscendenceStone:
                SetComposing(true, Texts.UnitUI.ElementCompose);
                composeUI.Node.SetActive(true);
                composeUI.Init(this);
                break;
            case EtcItemType.StgmItem:
                SetComposing(true, Texts.UnitUI.StigmataInks);
                statUpgradeItemComposeUI.Node.SetActive(true);
                statUpgradeItemComposeUI.Init(this);
                break;
        }
    }

    public void HideCompose()
    {
        composeUI.Node.SetActive(false);
        statUpgradeItemComposeUI.Node.SetActive(false);
        SetComposing(false, TitleText);
    }

    void SetComposing(bool composing, string title)
    {
        // These are the tab's whole left and right panels, so the browse and sell boxes inside
        // keep their own active state.
        foreach (var node in ComposeHideUI)
            node.SetActive(!composing);
        m_TitleText.Text = title;
    }

    protected override void OnSelected() => HideCompose();

    public override bool checkDeviceBack()
    {
        // An open sell window goes first: the base closes it, and a compose panel closes on the
        // next press. Returning false tells the caller that something was closed here.
        if (ItemEachSellWindow == null && composeUI.Node.IsActiveSelf)
        {
            HideCompose();
            return false;
        }
        if (ItemEachSellWindow == null && statUpgradeItemComposeUI.Node.IsActiveSelf)
        {
            HideCompose();
            return false;
        }
        return base.checkDeviceBack();
    }

    public override void Release()
    {
        composeUI.Release();
        base.Release();
    }
}
