using static Vantorel.Client.UI.Screens.UI_InfoType;
using static Vantorel.Protocol.Items.PointType;

namespace Vantorel.Client.Lobby.TopBar;

// Which goods each screen and each shop shows, from left to right.
partial class TopUIControl
{
    static CountedGoods Entry => CountedGoods.EntryTo(GameData.SelectedDungeonData.dungeonType);

    static CountedGoods[] SweepTickets =>
        UserMain.instance.playerLv >= DefineClass.SweepingOpenLv ? [CountedGoods.SweepTicket] : [];

    static CountedGoods[] EventDrop => EventManager.instance.dropEventBaseData()?.evtItemData is { } item ? [item] : [];

    /// <summary>The entry to the selected dungeon, the sweep tickets once sweeping is open, and an event's drop.</summary>
    public static CountedGoods[] StageEntryGoods => [Entry, .. SweepTickets, .. EventDrop];

    /// <summary>Stamina, and an event's drop.</summary>
    public static CountedGoods[] MapGoods => [ActionPoint, .. EventDrop];

    /// <summary>The goods over a shop's page.</summary>
    public static CountedGoods[] ShopGoods(ShopType shop) => GoodsOf(shop);

    static CountedGoods[] GoodsOf(ShopType shop) =>
        shop switch
        {
            ShopType.Friend => [FriendPoint, Gold, ActionPoint],
            ShopType.Mileage => [Mileage],
            ShopType.Rumble => [Rumble],
            ShopType.Arena => [ArenaCoin],
            ShopType.Smithy => [Gold, Dia],
            ShopType.Guild => [GuildCoin],
            ShopType.Dia => [Dia, CountedGoods.SweepTicket],
            ShopType.Event => [],
            _ => [ActionPoint, Gold, Dia],
        };
}
