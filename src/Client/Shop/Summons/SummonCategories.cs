namespace Vantorel.Client.Shop.Summons;

/// <summary>What each tab of the summon shop draws, counts and checks.</summary>
public sealed record SummonCategory(
    GatChaRewardType Reward,
    VirtualType FreeCounter,
    ItemType Bag,
    VirtualType Mileage,
    TicketType[] Tickets
)
{
    public static readonly SummonCategory[] All =
    [
        new(
            GatChaRewardType.Unit,
            VirtualType.FreeGatcha_Hero,
            ItemType.Mon,
            VirtualType.ExchangeGatcha_Hero,
            [
                TicketType.SixMonDwTk,
                TicketType.LightDarkFiveMonDwTk,
                TicketType.FoFiMonDwTk,
                TicketType.FiveMonDwTk,
                TicketType.FourMonDwTk,
                TicketType.ThreeMonDwTk,
                TicketType.EliteMonDwTk,
                TicketType.NorMonDwTk,
            ]
        ),
        new(
            GatChaRewardType.Weapon,
            VirtualType.FreeGatcha_Weapon,
            ItemType.Equip,
            VirtualType.ExchangeGatcha_Weapon,
            [
                TicketType.SetWeaponDwTk,
                TicketType.UniqueWeaponDwTk,
                TicketType.EliteWeaponTk,
                TicketType.EpicWeaponDwTk,
                TicketType.RareWeaponDwTk,
                TicketType.NorWeaponDwTk,
            ]
        ),
        new(
            GatChaRewardType.Armor,
            VirtualType.FreeGatcha_Armor,
            ItemType.Equip,
            VirtualType.ExchangeGatcha_Armor,
            [
                TicketType.SetArmorDwTk,
                TicketType.UniqueArmorDwTk,
                TicketType.EliteArmorDwTk,
                TicketType.EpicArmorDwTk,
                TicketType.RareArmorDwTk,
                TicketType.NorArmorDwTk,
            ]
        ),
        new(
            GatChaRewardType.Rune,
            VirtualType.FreeGatcha_Rune,
            ItemType.Rune,
            VirtualType.ExchangeGatcha_Rune,
            [
                TicketType.SpUniqueRuneDwTk,
                TicketType.SpEpicRuneDwTk,
                TicketType.SpRareRuneDwTk,
                TicketType.SpMagicRuneDwTk,
                TicketType.SpNormalRuneDwTk,
                TicketType.SpRuneDwTk,
                TicketType.UniqueRuneDwTk,
                TicketType.EpicRuneDwTk,
                TicketType.FixedRuneDwTk,
                TicketType.EliteRuneDwTk,
            ]
        ),
    ];

    /// <summary>The points that an event hero and the chosen mileage hero cost.</summary>
    public const int HeroMileage = 330;
    public const int EquipMileage = 100;

    public static SummonCategory Of(SummonMainCategory category) => All[(int)category];

    /// <summary>The bag that a reward kind fills; an unknown kind is logged and checks no bag.</summary>
    public static ItemType BagOf(GatChaRewardType reward)
    {
        switch (reward)
        {
            case GatChaRewardType.Unit or GatChaRewardType.SelectUnit:
                return ItemType.Mon;
            case GatChaRewardType.Weapon or GatChaRewardType.Armor:
                return ItemType.Equip;
            case GatChaRewardType.Rune:
                return ItemType.Rune;
            default:
                Log.Error($"Unknown RewardType:{reward}");
                return ItemType.None;
        }
    }

    /// <summary>
    /// Why a summon of <paramref name="drawCount"/> cannot be paid for: tickets short, or friend points and the like that no
    /// shop sells. Diamonds short leave it open, as the press offers the shop; free and advert summons have no price here.
    /// </summary>
    public static EntryLock? PriceLock(GatchaTableData table, int drawCount, long cost)
    {
        var price = table.priceItemData;
        if (table.gatChaType == GatChaType.AD)
            return null;
        return price.itemDBType switch
        {
            ItemDBType.Money => UserMain.instance.PointLock((PointType)price.itemID, cost),
            ItemDBType.Ticket => UserMain.instance.TicketLock(
                (TicketType)price.itemID,
                (int)(drawCount * price.itemCount)
            ),
            _ => null,
        };
    }

    /// <summary>Whether the player holds less of the summon's currency than <paramref name="cost"/>.</summary>
    public static bool IsShort(GatchaTableData table, long cost) =>
        table is { gatChaType: not GatChaType.AD, priceItemData.itemDBType: ItemDBType.Money }
        && UserMain.instance.playerPoint((PointType)table.priceItemData.itemID) < cost;

    /// <summary>The price of a summon drawn again straight away, less the discount of the repeat.</summary>
    public static long SummonPrice(GatchaTableData table, int drawCount, int repeats) =>
        table.priceItemData.itemCount * (table.drawCnt == 1 ? drawCount : 1)
        - (long)repeats * DefineClass.DicSummonDcVal * drawCount;
}
