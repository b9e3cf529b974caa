/*
 * Tracks the size and use of the bags and leads the player through extending them. checkInventory
 * answers whether there is room; for a full bag it shows a notice or calls showExtendInvenPop,
 * whose answer goes to extendsInvenPopDel and on to the server. The new size is stored in
 * set_InvenListMaxUp once the reply arrives.
 */
namespace Vantorel.Client.Player;

// Heroes, equipment and runes take a bag slot each; worn equipment and runes take none.
partial class UserMain
{
    /// <summary>
    /// The order decides which full bag check_OverInven reports, since it stops at the first.
    /// </summary>
    static readonly ItemType[] BagKinds = [ItemType.Equip, ItemType.Rune, ItemType.Mon];

    readonly Dictionary<ItemType, int> m_DicMaxInven = [];
    /// <summary>
    /// Holds counts taken by updateEquipRuneInvenCount, which must run again after spare equipment
    /// or runes change. Heroes are counted at each call instead.
    /// </summary>
    readonly Dictionary<ItemType, int> m_DicUseInven = [];

    /// <summary>
    /// A kind with no stored size has InvenMin slots.
    /// </summary>
    public int maxInvenNum(ItemType kind) => m_DicMaxInven.GetValueOrDefault(kind, DefineClass.InvenMin);

    public int get_InvenItemNum(ItemType kind) =>
        kind == ItemType.Mon ? get_UnitCount() : m_DicUseInven.GetValueOrDefault(kind);

    public bool FullInvenCheck(ItemType kind) => get_InvenItemNum(kind) >= maxInvenNum(kind);

    public void updateEquipRuneInvenCount()
    {
        m_DicUseInven[ItemType.Equip] = SpareEquipment.Count();
        m_DicUseInven[ItemType.Rune] = SpareRunes.Count();
    }

    /// <summary>Whether the bag has any room for the kind. If not, offers to extend it or says why that is no longer possible.</summary>
    public bool checkInventory(ItemType kind)
    {
        if (!FullInvenCheck(kind))
            return true;

        // Null stands for a full bag that can still grow and leads to the default case, which
        // offers the extension. At the ceiling the current screen picks the notice; on other
        // screens the default case still fits, because showExtendInvenPop then only reports the
        // limit.
        switch (IsAtCeiling(kind) ? UIManager.instance.NowKind : (UI_InfoType?)null)
        {
            case UI_InfoType.StageInfoEnter:
                Notify(BagText(kind, Texts.PopUp.HeroesFullForBattle, Texts.PopUp.BagFullForBattle));
                break;
            case UI_InfoType.UnitSummonUI or UI_InfoType.ShopUI or UI_InfoType.GatchaOpenUI:
                Notify(Texts.PopUp.BagFullForPurchase(TextData.get_goodsText(kind)));
                break;
            default:
                showExtendInvenPop(kind);
                break;
        }
        return false;
    }

    /// <summary>True when some bag is full; the player is told about the first such.</summary>
    public bool check_OverInven() => !BagKinds.All(checkInventory);

    /// <summary>
    /// Also shows the reason whenever it returns false.
    /// </summary>
    public bool check_ExtendInven(ItemType kind)
    {
        if (ExtendLock(kind) is { } shut)
            Notify(shut.Message);
        return !IsAtCeiling(kind);
    }

    /// <summary>Why the bag of the kind can take no more room, or null while it can.</summary>
    public EntryLock? ExtendLock(ItemType kind) =>
        IsAtCeiling(kind) ? new EntryLock(BagText(kind, Texts.PopUp.HeroSlotsAtLimit, Texts.PopUp.BagAtLimit)) : null;

    public void showExtendInvenPop(ItemType kind)
    {
        if (!check_ExtendInven(kind))
            return;
        var (slots, cost) = (maxInvenNum(kind), DefineClass.InvenExpendGoBell);
        var title = BagText(kind, Texts.PopUp.ExtendHeroSlots, Texts.PopUp.ExtendBag);
        // A bag with room left can be extended too; the warning is then empty.
        var warning = FullInvenCheck(kind) ? BagText(kind, Texts.PopUp.HeroesFull, Texts.PopUp.BagFull) : "";
        var price = kind == ItemType.Mon ? Texts.PopUp.ExtendHeroSlotsPrice(cost) : Texts.PopUp.ExtendBagPrice(cost);
        PopUpManager.instance.addPopDialog(
            PopUpUI.ExtendPop,
            new ExtendArgs(title, $"{warning}\n{price}", slots, slots + DefineClass.InvenAdd, PointType.Dia, cost)
            {
                Answered = (result, _) => extendsInvenPopDel(result, kind),
            }
        );
    }

    /// <summary>
    /// An answer other than Yes, or a failed point check, ends here without a request.
    /// </summary>
    public void extendsInvenPopDel(PopResult result, ItemType kind)
    {
        if (result == PopResult.Yes && checkPlayerPoint(PointType.Dia, DefineClass.InvenExpendGoBell))
            NetManager.instance.send_ExtendInven(kind, set_InvenListMaxUp);
    }

    public void set_InvenListMaxUp(JsonMap data)
    {
        var kind = (ItemType)ItemCode.Id(JsonDecode.toInt(JsonKey.BagType, data));
        // The reply carries the new total, which replaces the old size and is not added to it.
        m_DicMaxInven[kind] = JsonDecode.toInt(JsonKey.MaxBagNum, data);
        UIManager.instance.refreshMenuControl();
    }

    static string BagText(ItemType kind, string forHeroes, Func<object, string> forItems) =>
        kind == ItemType.Mon ? forHeroes : forItems(TextData.get_goodsText(kind));

    bool IsAtCeiling(ItemType kind) => maxInvenNum(kind) >= DefineClass.InvenMax;
}
