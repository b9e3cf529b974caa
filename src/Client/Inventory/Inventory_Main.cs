using System.Globalization;

namespace Vantorel.Client.Inventory;

/// <summary>The bag, open at a tab; a table id of another item chooses that item on the other items' tab.</summary>
public sealed record InventoryArgs(int Tab, int Item = 0) : ScreenArgs(UI_InfoType.Inventory_Main);

/// <summary>
/// The bag: six tabs, one a kind of item, of which one is shown at a time. The screen switches the tabs, marks the new,
/// keeps the shown tab across a battle and offers two shortcuts; everything else is the tabs' own.
/// </summary>
public sealed partial class Inventory_Main : UIBase<InventoryArgs>
{
    public const int EquipTab = 0;
    public const int ConsumableTab = 1;
    public const int RuneTab = 3;
    public const int OtherTab = 5;

    static readonly ItemType[] TabKinds =
    [
        ItemType.Equip,
        ItemType.Epb,
        ItemType.SoStn,
        ItemType.Rune,
        ItemType.EquipMat,
        ItemType.EtcIt,
    ];

    int nSaveDetailUINum = -1;

    public override CountedGoods[] Goods => [PointType.Gold, PointType.Dia];

    protected override InventoryArgs Defaults => new(EquipTab);

    public int ShownTab => nSaveDetailUINum;

    public InventoryDetailUIBase? Shown => nSaveDetailUINum < 0 ? null : m_aDetailUI[nSaveDetailUINum];

    bool HasShown => Shown != null;

    static UserMain Player => UserMain.instance;

    public override void BringIn()
    {
        base.BringIn();
        GameData.PrevUIInfoType = UI_InfoType.Lobby_Menu;
        if (m_bInit)
        {
            refreshValue();
            return;
        }
        m_bInit = true;
        Set_Text();
        foreach (var tab in m_aDetailUI.OfType<InventoryDetailUIBase>())
            tab.set_EmptyTextObj(m_emptyInvenText);
        var (shown, item) = (Args.Tab, Args.Item);
        if (item > 0 && m_aDetailUI[OtherTab] is InvenOtherUI others)
            others.set_ItemData(new ItemData(ItemType.EtcIt, item, Player.get_EtcItemCount(item)));
        TouchTapBtn(FirstBuilt(shown));
        StoryManager.instance.check_UIOpenTutostart(UIOPENTUTO.Inventory_Main);
        // The tab has just listed what is held: only the screens linked to the bag are refreshed.
        base.refreshValue();
    }

    /// <summary>The equipment's tab, which the bag opens on, with its first page of pieces as its first opening lists them.</summary>
    public override Action? FillAhead()
    {
        if (m_aDetailUI[EquipTab] is not InvenEquipUI equipment)
            return null;
        equipment.set_EmptyTextObj(m_emptyInvenText);
        equipment.init(m_SelectBorderImg);
        return equipment.ReleaseAhead;
    }

    /// <summary>A tab still to come opens the consumables instead, so that the bag always opens on a list.</summary>
    int FirstBuilt(int tab) => m_aDetailUI.ElementAtOrDefault(tab) != null ? tab : ConsumableTab;

    void Set_Text()
    {
        foreach (var (i, kind) in TabKinds.Index())
            m_aTapBtn[i].Caption.Text = TextData.get_goodsText(kind);
    }

    public void TouchTapBtn(int tab)
    {
        if (nSaveDetailUINum == tab)
            return;
        var panel = m_aDetailUI[tab];
        if (panel == null)
            return;
        if (HasShown)
        {
            Shown!.RemoveNewImg();
            Shown.Release();
        }
        m_aTapBtn.ShowSelected(tab);
        nSaveDetailUINum = tab;
        ChangeDetailUI(panel);
        ShowNewMarks();
    }

    void ShowNewMarks()
    {
        foreach (var (i, mark) in m_aTapNewImg.Index())
            mark.SetActive(
                i switch
                {
                    EquipTab => Player.isNew(ItemType.Equip),
                    RuneTab => Player.isNew(ItemType.Rune),
                    _ => false,
                }
            );
    }

    void ChangeDetailUI(InventoryDetailUIBase panel)
    {
        foreach (var tab in m_aDetailUI.OfType<InventoryDetailUIBase>())
            tab.Node.SetActive(tab == panel);
        m_SelectBorderImg.SetParent(RightTopMask);
        m_SelectBorderImg.SetActive(false);
        panel.init(m_SelectBorderImg);
    }

    public override void refreshValue()
    {
        base.refreshValue();
        if (HasShown)
            Shown!.Refresh();
    }

    public override void backPopUp()
    {
        base.backPopUp();
        Release();
    }

    public void Release()
    {
        if (HasShown)
            Shown!.Release();
    }

    public void Close()
    {
        if (HasShown)
            Shown!.Close();
    }

    /// <summary>Return reaches the bag only when no popup took it; the equipment tab enhances with it.</summary>
    public override void Check_ReturnKeyEvent()
    {
        if (Shown is InvenEquipUI gear)
            gear.ReturnKey();
    }

    public override bool Check_BackKeyEvent() => !HasShown || Shown!.checkDeviceBack();

    public override void Save_UI()
    {
        if (!HasShown)
            return;
        var tab = Shown!;
        Log.Info($"Save Pos Y : {tab.getsetTrPos.Y.ToString(CultureInfo.InvariantCulture)}");
        Save(
            new(
                Node.IsActiveSelf,
                uiInfoType,
                nSaveDetailUINum,
                SortType.Max,
                new HeroFilterData(true),
                [tab.getsetIdx, tab.getsetSubTap1, tab.getsetSubTap2],
                tab.getsetTrPos,
                null
            )
        );
        (tab.getsetIdx, tab.getsetSubTap1, tab.getsetSubTap2) = (-1, -1, -1);
    }

    public override void Load_UI()
    {
        var form = m_SaveFormData;
        var saved = m_aDetailUI.ElementAtOrDefault(form.TabIndex);
        if (saved != null)
            Log.Info($"1.Load Pos Y : {saved.getsetTrPos.Y.ToString(CultureInfo.InvariantCulture)}");
        TouchTapBtn(FirstBuilt(form.TabIndex));
        if (!HasShown)
            return;
        var tab = Shown!;
        if (form.IndexList is [var idx, var sub1, var sub2, ..])
            (tab.getsetIdx, tab.getsetSubTap1, tab.getsetSubTap2) = (idx, sub1, sub2);
        tab.getsetTrPos = form.posInfo;
        Log.Info($"2.Load Pos Y : {tab.getsetTrPos.Y.ToString(CultureInfo.InvariantCulture)}");
        tab.init(m_SelectBorderImg);
    }

    /// <summary>The other items' tab uses a relic: the chosen piece, if it takes relics, opens with that relic chosen.</summary>
    public void UseRelics(int itemId)
    {
        TouchTapBtn(EquipTab);
        if (Shown is not InvenEquipUI gear)
            return;
        gear.ChangeUIStat(BaseUIStat.NONE);
        gear.UseRelic(itemId);
    }

    public void UseRuneUpgrade() => TouchTapBtn(RuneTab);

    [Sample]
    static InventoryArgs Sample() => new(ConsumableTab);
}
