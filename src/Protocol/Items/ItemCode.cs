namespace Vantorel.Protocol.Items;

/// <summary>The packed index that names a kind of goods or item in tables and on the wire: DB type x 32 + id.</summary>
public static class ItemCode
{
    public static int Pack(ItemDBType type, int id) => (int)type * 32 + id;

    public static ItemDBType DBType(int code) => (ItemDBType)(code >> 5);

    public static int Id(int code) => code & 31;

    public static int Of(PointType money) => Pack(ItemDBType.Money, (int)money);

    public static int Of(TicketType ticket) => Pack(ItemDBType.Ticket, (int)ticket);

    public static int Of(ItemType kind) => Pack(ItemDBType.Item, (int)kind);

    public static int Of(EvCashType pass) => Pack(ItemDBType.EvCash, (int)pass);

    public static int Of(VirtualType counter) => Pack(ItemDBType.Virtual, (int)counter);

    public static int Of(EnterTkType ticket) => Pack(ItemDBType.EnterTk, (int)ticket);
}
