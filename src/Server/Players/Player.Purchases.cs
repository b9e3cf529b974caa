namespace Vantorel.Server.Players;

partial class Player
{
    static readonly int[] PassStamina = [120, 240];

    /// <summary>How often each store product has been bought since its limit last reset.</summary>
    public Dictionary<int, int> Purchases { get; set; } = [];

    /// <summary>How often each shop entry has been bought since its limit last reset, by <see cref="ShopEntry"/>.</summary>
    public Dictionary<int, int> ShopPurchases { get; set; } = [];

    /// <summary>When each shop entry's count was last added to, so that its period can be told.</summary>
    public Dictionary<int, DateTime> ShopPurchasedAt { get; set; } = [];
    public DateTime? AdFreeUntil { get; set; }

    /// <summary>The stage package that clearing a world put on offer; none once bought.</summary>
    public StageOffer? StageOffer { get; set; }

    /// <summary>The stage offer while it lasts.</summary>
    public StageOffer? OpenStageOffer => StageOffer is { } offer && offer.Until > Now ? offer : null;

    /// <summary>The first clear of a world's last easy stage offers that world's stage package for a day.</summary>
    public void OfferStagePackage(int stageIndex)
    {
        var packages = World.Shops.Products.Where(product => product.Type == CashShopType.StagePackage).ToList();
        var position = packages.FindIndex(product => product.StageIndex == stageIndex);
        if (position >= 0)
            StageOffer = new(position + 1, packages[position].Index, Now.AddMinutes(packages[position].OfferMinutes));
    }

    /// <summary>The smithy's stock as last dealt; none before the smithy was first opened.</summary>
    public SmithyStock? Smithy { get; set; }

    /// <summary>The free renewals of the smithy's stock left today.</summary>
    public static int FreeSmithyRenewals => ItemCode.Pack(ItemDBType.ShopResetCnt, (int)ShopFreeResetCountType.Smithy);

    /// <summary>The key of an entry of a shop in <see cref="ShopPurchases"/>.</summary>
    public static int ShopEntry(ShopType shop, int number) => (int)shop * 1024 + number;

    /// <summary>Bit n is set once product number n of the type has been bought.</summary>
    public int PurchaseBits(CashShopType type) =>
        World
            .Shops.Products.Where(product => product.Type == type && Purchases.ContainsKey(product.Index))
            .Sum(product => 1 << product.Number);

    /// <summary>
    /// Counts a purchase against the entry's limit (none when 0), or refuses it. Every shop that limits its entries by a
    /// period goes through here, so that their counts lapse alike.
    /// </summary>
    public void CountShopPurchase(ShopType shop, int number, int count, ShopResetType period, int limit) =>
        CountPurchase(ShopPurchases, ShopPurchasedAt, ShopEntry(shop, number), count, period, limit);

    /// <summary>The same for an event's shop, whose entries are counted apart for each event.</summary>
    public void CountEventShopPurchase(
        ShopType shop,
        int eventIdx,
        int number,
        int count,
        ShopResetType period,
        int limit
    ) =>
        CountPurchase(
            EventShopPurchases,
            EventShopPurchasedAt,
            EventShopEntry(shop, eventIdx, number),
            count,
            period,
            limit
        );

    /// <summary>Purchases of the entries of events' shops, by <see cref="EventShopEntry"/>.</summary>
    public Dictionary<int, int> EventShopPurchases { get; set; } = [];
    public Dictionary<int, DateTime> EventShopPurchasedAt { get; set; } = [];

    /// <summary>The key of an entry of an event's shop: the special shops' apart from the exchange shops'.</summary>
    public static int EventShopEntry(ShopType shop, int eventIdx, int number) =>
        (shop == ShopType.EventSpShop ? 1 << 24 : 0) | eventIdx << 10 | number;

    void CountPurchase(
        Dictionary<int, int> counts,
        Dictionary<int, DateTime> times,
        int key,
        int count,
        ShopResetType period,
        int limit
    )
    {
        Require(count >= 1, Refusal.BadValue);
        var bought = counts.GetValueOrDefault(key);
        if (bought > 0 && times.TryGetValue(key, out var at) && Calendar.NextReset(period, at) <= Now)
            bought = 0;
        Require(limit == 0 || bought + count <= limit, Refusal.AtLimit);
        counts[key] = bought + count;
        times[key] = Now;
    }

    void ResetPurchases(ShopResetType period)
    {
        foreach (
            var product in World.Shops.Products.Where(product =>
                product.Reset == period && Purchases.ContainsKey(product.Index)
            )
        )
            Purchases[product.Index] = 0;
        foreach (
            var offer in World.Shops.Offers.Where(offer =>
                offer.Reset == period && ShopPurchases.ContainsKey(ShopEntry(offer.Shop, offer.Number))
            )
        )
            ShopPurchases[ShopEntry(offer.Shop, offer.Number)] = 0;
    }

    /// <summary>A pass is held as the days it has left, and pays for days of absence too.</summary>
    /// <remarks>The day it is bought pays at once (see <see cref="StartPass"/>); each later day pays one of its days.</remarks>
    void PayPasses(int days)
    {
        Pay(EvCashType.MonthPay1, PointType.Dia, World.Rules.PassDia[0]);
        Pay(EvCashType.MonthPay2, PointType.Dia, World.Rules.PassDia[1]);
        Pay(EvCashType.ActionMonthPay1, PointType.ActionPoint, PassStamina[0]);
        Pay(EvCashType.ActionMonthPay2, PointType.ActionPoint, PassStamina[1]);

        void Pay(EvCashType pass, PointType money, int perDay)
        {
            var due = Math.Min(days, Held(ItemCode.Of(pass)));
            if (due == 0)
                return;
            Goods[ItemCode.Of(pass)] -= due;
            Post(PostKind.Pass, ItemStack.Of(money, perDay * due));
        }
    }

    /// <summary>Passes just bought pay their first day at once, so that all their days are paid, the first included.</summary>
    public void StartPasses(IEnumerable<ItemStack> bought)
    {
        foreach (var pass in bought.Where(item => item.DBType == ItemDBType.EvCash))
            StartPass((EvCashType)ItemCode.Id(pass.Code));
    }

    void StartPass(EvCashType pass)
    {
        var (money, perDay) = pass switch
        {
            EvCashType.MonthPay1 => (PointType.Dia, World.Rules.PassDia[0]),
            EvCashType.MonthPay2 => (PointType.Dia, World.Rules.PassDia[1]),
            EvCashType.ActionMonthPay1 => (PointType.ActionPoint, PassStamina[0]),
            EvCashType.ActionMonthPay2 => (PointType.ActionPoint, PassStamina[1]),
            _ => (PointType.None, 0),
        };
        if (perDay == 0 || Held(ItemCode.Of(pass)) == 0)
            return;
        Goods[ItemCode.Of(pass)] -= 1;
        Post(PostKind.Pass, ItemStack.Of(money, perDay));
    }
}

/// <summary>A stage package on offer: its place among the stage packages (from 1), its product and its end.</summary>
sealed record StageOffer(int Package, int Product, DateTime Until);
