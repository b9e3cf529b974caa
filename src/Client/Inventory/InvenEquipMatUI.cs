namespace Vantorel.Client.Inventory;

/// <summary>The smithy's materials, which are sold here and made into equipment in the smithy.</summary>
public sealed class InvenEquipMatUI : InvenItemTab
{
    public override ItemType Kind => ItemType.EquipMat;

    protected override bool KeepsIdx => false;

    protected override IEnumerable<int> Ids() => Tables.DicEquipmentMatTable.Keys;

    protected override string DescriptionOf(ItemData item) => Tables.get_EquipmentMatTableData(item.itemID)?.info ?? "";

    protected override int ButtonCount => 1;

    /// <summary>Materials are not used from the bag: their one button sells.</summary>
    public override void Init_LBBtn() => m_aCommonBtn[0].set_Btn(Texts.UnitUI.SellItem, () => TouchCommonBtn(1));

    protected override void Set_UseBtn(ItemData item) { }
}
