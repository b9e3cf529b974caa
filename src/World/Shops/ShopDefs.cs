namespace Vantorel.World.Shops;

/// <summary>A row of shops/goods.csv: something sold for the game's own currencies.</summary>
public sealed record OfferDef : SheetRow
{
    public ShopType Shop { get; init; }
    public int Number { get; init; }
    public ItemStack Price { get; init; }
    public ItemStack Item { get; init; }

    /// <summary>Added to the item's count.</summary>
    public int Bonus { get; init; }
    public ShopResetType Reset { get; init; }

    /// <summary>Purchases between resets; 0 for any number.</summary>
    public int Limit { get; init; }
}

/// <summary>A row of shops/events.csv: an entry of the exchange shop of the event with the index.</summary>
public sealed record EventOfferDef : SheetRow
{
    public int Event { get; init; }
    public int Number { get; init; }
    public ItemStack Price { get; init; }
    public ItemStack Item { get; init; }
    public ShopResetType Reset { get; init; }

    /// <summary>Purchases between resets, or over the event when it has no reset; 0 for any number.</summary>
    public int Limit { get; init; }
}

/// <summary>A row of shops/store.csv: something bought through the store.</summary>
public sealed record ProductDef : SheetRow
{
    const string IdPrefix = "com.xoe.qz.vantorel.";

    public CashShopType Type { get; init; }
    public int Number { get; init; }
    public string Product { get; init; } = "";
    public string Name { get; init; } = "";
    public int Price { get; init; }
    public int Dia { get; init; }
    public int BonusDia { get; init; }
    public ItemStack[] Items { get; init; } = [];
    public ShopResetType Reset { get; init; }
    public int Limit { get; init; }

    /// <summary>The player level from which a package is offered.</summary>
    public int Opens { get; init; }

    /// <summary>Packages of one group share a tab.</summary>
    public int Group { get; init; }

    /// <summary>Clearing this easy world puts a stage package on offer.</summary>
    public int World { get; init; }

    public int Index => (int)Type * 1024 + Number;
    public string StoreId => IdPrefix + Product;

    /// <summary>In whole points; a player holds them in hundredths.</summary>
    public int Mileage => Price;
    public int StageIndex => Protocol.Stages.StageIndex.Of(DungeonType.DungeonEasy, World, 12);
    public int OfferMinutes => 24 * 60;

    /// <summary>Monthly passes are packages to the store, but have a page of their own.</summary>
    public bool IsPass => Items is [{ DBType: ItemDBType.EvCash }];
}

/// <summary>A row of shops/summons.csv.</summary>
public sealed record SummonDef : SheetRow
{
    public GatChaType Type { get; init; }
    public GatChaRewardType Yields { get; init; }
    public int Draws { get; init; } = 1;
    public ItemStack Price { get; init; }

    /// <summary>The percentage of each grade from the lowest: a hero's birth stars, or the grade of equipment or a rune.</summary>
    public float[] Odds { get; init; } = [];
    public SummonFilter Only { get; init; }

    /// <summary>The stars that a hero comes with, where they are more than its own.</summary>
    public int Stars { get; init; }
    public int Event { get; init; }

    /// <summary>The points that each draw adds to the summon's mileage counter.</summary>
    public int Mileage { get; init; }

    /// <summary>After this many draws in a row without the top grade the next one has it; 0 for no such promise.</summary>
    public int Pity { get; init; }

    public int TopGrade => Odds.Length;

    /// <summary>The one-draw and ten-draw rows of a summon share this, and with it their pity count.</summary>
    public int Family => Index & ~0xF;

    public int Kind =>
        Type switch
        {
            GatChaType.Ticket => Price.Code,
            GatChaType.EventUnit => Event,
            _ => (int)Yields,
        };

    public int Index => IndexOf(Type, Kind, Draws);

    public static int IndexOf(GatChaType type, int kind, int draws) => (int)type * 2048 + kind * 16 + draws;

    /// <summary>Ten draws bring an eleventh.</summary>
    public int Results => Draws == 10 ? 11 : Draws;
}

public enum SummonFilter
{
    None,
    LightAndDark,
    SkillRunes,
}

/// <summary>A row of shops/exchanges.csv: what the mileage of a kind of summon buys.</summary>
public sealed record ExchangeDef : SheetRow
{
    public GatChaRewardType Summon { get; init; }
    public VirtualType Counter { get; init; }
    public int Points { get; init; }
    public ItemStack Item { get; init; }
}

/// <summary>A row of shops/adverts.csv.</summary>
public sealed record AdvertDef : SheetRow
{
    public int Kind { get; init; }
    public ItemStack Item { get; init; }
    public int ViewsPerDay { get; init; }
}
