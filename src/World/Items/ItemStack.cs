/*
 * Turns sheet text into a code, id and count triple, and builds the same triple from typed enums.
 * Parse splits off the count, then either reads a kind and table id around a colon or looks the
 * whole name up in s_named. That table is filled once, from enum member names, by Goods and Named.
 * The Of overloads pack the type into the code through ItemCode, and DBType and ItemType unpack it
 * again.
 */
using System.Globalization;

namespace Vantorel.World.Items;

/// <summary>
/// An amount of anything, in the wire's three numbers. A sheet writes it as a name and an optional count: "Gold 500",
/// "SmallTonic 3", "ThreeMonDwTk", or a kind with a table id, as in "Mon:24" and "SoStn:24 10".
/// </summary>
/// <param name="Code">See <see cref="ItemCode"/>.</param>
/// <param name="Id">The table id of an item; 0 for goods.</param>
public readonly record struct ItemStack(int Code, int Id, long Count)
{
    /// <summary>
    /// All the enums share one table of names, so a name carried by two of them makes ToDictionary
    /// throw when the type initialises.
    /// </summary>
    static readonly Dictionary<string, ItemStack> s_named = new[]
    {
        Goods<PointType>(ItemDBType.Money),
        Goods<TicketType>(ItemDBType.Ticket),
        Goods<EvCashType>(ItemDBType.EvCash),
        Goods<EnterTkType>(ItemDBType.EnterTk),
        Goods<GuildItemType>(ItemDBType.Guild),
        Goods<ETCType>(ItemDBType.ETC),
        Goods<FixedTicketType>(ItemDBType.FixedTicket),
        Goods<VirtualType>(ItemDBType.Virtual),
        Named<Consumable>(id => Of(ItemType.Epb, id)),
        Named<Curio>(id => Of(ItemType.EtcIt, id)),
        Named<Ore>(id => Of(ItemType.EquipMat, id)),
    }
        .SelectMany(names => names)
        .ToDictionary();

    public ItemDBType DBType => ItemCode.DBType(Code);
    /// <summary>
    /// The code's id part is an item type only under ItemDBType.Item; under any other DBType the
    /// answer is None.
    /// </summary>
    public ItemType ItemType => DBType == ItemDBType.Item ? (ItemType)ItemCode.Id(Code) : ItemType.None;

    public static ItemStack Of(ItemType type, int id, long count = 1) => new(ItemCode.Of(type), id, count);

    public static ItemStack Of(PointType money, long count) => new(ItemCode.Of(money), 0, count);

    public static ItemStack Of(TicketType ticket, long count = 1) => new(ItemCode.Of(ticket), 0, count);

    public static ItemStack Of(FixedTicketType ticket) => new(ItemCode.Pack(ItemDBType.FixedTicket, (int)ticket), 0, 1);

    public static ItemStack Of(Consumable item, long count = 1) => Of(ItemType.Epb, (int)item, count);

    public static ItemStack Of(Curio item, long count = 1) => Of(ItemType.EtcIt, (int)item, count);

    public static ItemStack Of(Ore item, long count = 1) => Of(ItemType.EquipMat, (int)item, count);

    /// <summary>
    /// "SoStn:24 10" splits at the space into "SoStn:24" and 10, then at the colon into the kind
    /// and id 24. A second space, even a doubled one, gives three parts and throws.
    /// </summary>
    public static ItemStack Parse(string text)
    {
        var (name, count) = text.Split(' ') switch
        {
            [var alone] => (alone, 1),
            [var first, var second] => (first, long.Parse(second, CultureInfo.InvariantCulture)),
            _ => throw new FormatException(),
        };
        if (name.Split(':') is [var kind, var id])
            return Of(Enum.Parse<ItemType>(kind), int.Parse(id, CultureInfo.InvariantCulture), count);
        // Stored entries have count 1, so the parsed count replaces it on a copy.
        return s_named.TryGetValue(name, out var one) ? one with { Count = count } : throw new FormatException();
    }

    static IEnumerable<(string, ItemStack)> Goods<T>(ItemDBType type)
        where T : struct, Enum => Named<T>(id => new(ItemCode.Pack(type, id), 0, 1));

    /// <summary>
    /// None and Max are skipped by name, as they would clash if two enums had them.
    /// </summary>
    static IEnumerable<(string, ItemStack)> Named<T>(Func<int, ItemStack> make)
        where T : struct, Enum =>
        Enum.GetValues<T>()
            .Where(value => $"{value}" is not ("None" or "Max"))
            .Select(value => ($"{value}", make(Convert.ToInt32(value))));
}
