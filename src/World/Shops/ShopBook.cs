namespace Vantorel.World.Shops;

/// <summary>Everything that can be bought or summoned.</summary>
public sealed class ShopBook
{
    readonly GameWorld _world;

    internal ShopBook(Sheet sheet, GameWorld world)
    {
        _world = world;
        Offers = sheet.Read("shops/goods.csv", (OfferDef offer) => (offer.Shop, offer.Number));
        Products = sheet.Read("shops/store.csv", (ProductDef product) => product.Index);
        Summons = sheet.Read("shops/summons.csv", (SummonDef summon) => summon.Index);
        Exchanges = sheet.Read("shops/exchanges.csv", (ExchangeDef exchange) => exchange.Summon);
        Adverts = sheet.Read("shops/adverts.csv", (AdvertDef advert) => advert.Kind);
        EventOffers = sheet.Read("shops/events.csv", (EventOfferDef offer) => (offer.Event, offer.Number));
        foreach (var summon in Summons)
        {
            if (Math.Abs(summon.Odds.Sum() - 100) > 0.01)
                throw summon.Error("the odds do not add up to 100");
            if (summon.Odds.Where((odds, i) => odds > 0 && !Pool(summon, i + 1).Any()).Any())
                throw summon.Error("a grade with odds has nothing to give");
        }
    }

    /// <summary>The smithy's are not in the table: the server deals its stock from them.</summary>
    public Catalogue<(ShopType Shop, int Number), OfferDef> Offers { get; }
    public Catalogue<int, ProductDef> Products { get; }
    public Catalogue<int, SummonDef> Summons { get; }
    public Catalogue<GatChaRewardType, ExchangeDef> Exchanges { get; }
    public Catalogue<int, AdvertDef> Adverts { get; }

    /// <summary>The exchange shops of events, by the event's index.</summary>
    public Catalogue<(int Event, int Number), EventOfferDef> EventOffers { get; }

    /// <summary>The heroes that the pick-up summon lets a player choose from.</summary>
    public IEnumerable<HeroDef> PickUps => _world.Units.Heroes.Where(hero => hero.Stars == 5);

    /// <summary>A grade by the published odds, from 1.</summary>
    public static int RollGrade(SummonDef summon, Random dice)
    {
        double roll = dice.NextDouble() * summon.Odds.Sum();
        int grade = 1;
        while (grade < summon.Odds.Length && (roll -= summon.Odds[grade - 1]) >= 0)
            grade++;
        // Rounding may leave the roll on a grade that the table gives no chance.
        while (grade > 1 && summon.Odds[grade - 1] == 0)
            grade--;
        return grade;
    }

    /// <summary>The published odds, or the top grade once <paramref name="sinceTop"/> draws in a row have missed it.</summary>
    public static int NextGrade(SummonDef summon, ref int sinceTop, Random dice)
    {
        var grade = summon.Pity > 0 && sinceTop >= summon.Pity ? summon.TopGrade : RollGrade(summon, dice);
        sinceTop = grade == summon.TopGrade ? 0 : sinceTop + 1;
        return grade;
    }

    /// <summary>Anything of the grade, all equally likely.</summary>
    public ItemStack Draw(SummonDef summon, int grade, Random dice)
    {
        var pool = Pool(summon, grade).ToList();
        return pool[dice.Next(pool.Count)];
    }

    public IEnumerable<ItemStack> Pool(SummonDef summon, int grade) =>
        summon.Yields switch
        {
            GatChaRewardType.Weapon or GatChaRewardType.Armor => _world
                .Gear.Common((EquipmentGrade)grade)
                .Where(piece => piece.Class.Type == EquipmentType.Weapon == (summon.Yields == GatChaRewardType.Weapon))
                .Select(piece => piece.Item),
            GatChaRewardType.Rune => _world
                .Gear.Runes.Where(rune => rune.Group == RuneGroub.SkillRune == (summon.Only == SummonFilter.SkillRunes))
                .Select(rune => rune.Item((RuneGrade)grade)),
            GatChaRewardType.Box => _world.Items[(ItemType.Epb, (int)Consumable.FestivalBox)].Contents,
            _ => _world
                .Units.Heroes.Where(hero => hero.Stars == grade)
                .Where(hero => summon.Only != SummonFilter.LightAndDark || hero.Element >= Element.Light)
                .Select(hero => ItemStack.Of(ItemType.Mon, hero.Id)),
        };
}
