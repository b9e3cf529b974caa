namespace Vantorel.Server.Players;

partial class Player
{
    static readonly int[] PassStamina = [120, 240];

    /// <summary>How often each store product has been bought since its limit last reset.</summary>
    public Dictionary<int, int> Purchases { get; set; } = [];
    public DateTime? AdFreeUntil { get; set; }

    /// <summary>Bit n is set once product number n of the type has been bought.</summary>
    public int PurchaseBits(CashShopType type) =>
        World
            .Shops.Products.Where(product => product.Type == type && Purchases.ContainsKey(product.Index))
            .Sum(product => 1 << product.Number);

    void ResetPurchases(ShopResetType period)
    {
        foreach (
            var product in World.Shops.Products.Where(product =>
                product.Reset == period && Purchases.ContainsKey(product.Index)
            )
        )
            Purchases[product.Index] = 0;
    }

    /// <summary>A pass is held as the days it has left, and pays for days of absence too.</summary>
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
}
