/*
 * Gives currencies, entry tickets, other tickets and items one common key, so that a counter can
 * treat them alike. The conversions build it from each kind, and Currency and Ticket turn it back.
 * Being a record, it compares by value, which is what lets TopUIControl.OnceEach drop repeats.
 */
namespace Vantorel.Client.Lobby.TopBar;

/// <summary>Anything that a goods counter can show. Only items have an item type.</summary>
public readonly record struct CountedGoods(ItemDBType DBType, int Id, ItemType ItemType = ItemType.None)
{
    public static readonly CountedGoods SweepTicket = new(ItemDBType.Item, DefineClass.SweepingItemIDX, ItemType.Epb);

    /// <summary>
    /// An Id means something only together with its DBType, so the cast is made for money alone;
    /// other goods give None, which Name and CanBeBought rely on.
    /// </summary>
    public PointType Currency => DBType == ItemDBType.Money ? (PointType)Id : PointType.None;
    public EnterTkType Ticket => DBType == ItemDBType.EnterTk ? (EnterTkType)Id : EnterTkType.None;

    /// <summary>What scripts call its counter: "Gold/Buy".</summary>
    public string Name =>
        Currency != PointType.None ? $"{Currency}"
        : Ticket != EnterTkType.None ? $"{Ticket}"
        : $"{DBType}{Id}";

    /// <summary>
    /// The last test compares all three fields, so a sweep ticket built without its item type does
    /// not match.
    /// </summary>
    public bool CanBeBought =>
        Currency is PointType.Dia or PointType.Gold or PointType.ActionPoint or PointType.Tear
        || Ticket is (>= EnterTkType.WeekDgnTk and <= EnterTkType.TowerTk) or EnterTkType.RumbleTk
        || this == SweepTicket;

    public static implicit operator CountedGoods(PointType currency) => new(ItemDBType.Money, (int)currency);

    public static implicit operator CountedGoods(EnterTkType ticket) => new(ItemDBType.EnterTk, (int)ticket);

    public static implicit operator CountedGoods(ETCType ticket) => new(ItemDBType.ETC, (int)ticket);

    public static implicit operator CountedGoods(ItemData item) => new(item.itemDBType, item.itemID, item.itemType);

    /// <summary>What entering a dungeon costs; the empty goods when it costs nothing.</summary>
    public static CountedGoods EntryTo(DungeonType dungeon)
    {
        // One code carries both the kind and the id, and ItemCode splits it. The item type stays
        // None.
        int code = GameData.get_StgEnterItemIndex(dungeon);
        return new(ItemCode.DBType(code), ItemCode.Id(code));
    }
}
