namespace Vantorel.Client.Inventory;

/// <summary>Soul stones, one stack a hero, under a hero filter of the tab's own; their use is summoning that hero.</summary>
public sealed class InvenSoStnUI : InvenItemTab
{
    readonly HeroFilterData m_FilterData = new(useLevel: false);
    readonly Element m_SortElement = Element.All;
    readonly AttackType m_SortAtkType = AttackType.All;
    FilterBtnObj? m_FilterBtnObj;
    ElementIconObj? m_Marks;

    public override ItemType Kind => ItemType.SoStn;

    public HeroFilterData Filter => m_FilterData;

    /// <summary>In the order the player first had them.</summary>
    protected override IEnumerable<int> Ids() =>
        Player.get_UnitSoStnDic.Keys.Where(id => m_FilterData.check_Unit(Tables.get_UnitTable(id)));

    protected override string DescriptionOf(ItemData item) => Texts.UnitUI.SoulStoneInfo(item.get_ItemName());

    protected override void FirstInit()
    {
        (SubTap1, SubTap2) = ((int)m_SortElement, (int)m_SortAtkType);
        m_FilterBtnObj = Screens.make_FilterBtnObj(m_HeaderTr);
        m_FilterBtnObj.init(m_FilterData, Refresh_FilterBtn);
    }

    protected override Piece[] Extras() => [m_Marks = ElementIconObj.Pair(36)];

    protected override void ShowExtras(ItemData item)
    {
        var hero = Tables.get_UnitTable(item.itemID);
        if (m_Marks != null)
            m_Marks.set_Type(hero.elementType, hero.attackType);
    }

    void Refresh_FilterBtn()
    {
        Load(keepScroll: false);
        if (UIStat == BaseUIStat.NONE && m_itemDataList.Count == 0)
            ZeroDataList();
        else if (UIStat == BaseUIStat.NONE)
            Select(m_itemDataList.Find(item => item.itemID == m_pData?.itemID) ?? m_itemDataList[0]);
    }

    /// <summary>Opens summoning from soul stones at its own tab, with this hero chosen.</summary>
    protected override void TouchUse(ItemData item)
    {
        IconTrPos = new(m_ItemScroll.Value, 0, 0);
        GameData.PrevUIInfoType = UI_InfoType.Inventory_Main;
        (GameData.SelectSummonUITap, GameData.SelectedUnitTableID) = (0, item.itemID);
        Screens.Dismiss_UI();
        Screens.addUIMenu(new UnitSummonArgs(0, item.itemID));
    }
}
