using System.Text.Json.Nodes;

namespace Vantorel.Server.Shop;

static class ShopRequests
{
    public const int LobbyAdvert = 1;

    const int SmithyStock = 6;
    const int AdFreeDays = 30;

    [Handles(NetRequest.BuyTicket)]
    static void BuyEntryTickets(Player player, Request request, GameWorld world)
    {
        var code = request.Int(JsonKey.TicketType);
        var count = request.Int(JsonKey.TkNum, 1, int.MaxValue);
        var price =
            code == ItemCode.Of(EnterTkType.RumbleTk)
                ? world.Rules.Rumble[(int)RblInfoIdx.TkBuyCash - 1]
                : world.Rules.TicketPrices.FirstOrDefault(price => price.Code == code).Count;
        Require(price > 0, Refusal.Unknown);
        Require(count <= player.TicketPurchasesLeft(code), Refusal.AtLimit);

        player.Spend(ItemStack.Of(PointType.Dia, price * count));
        player.Grant(new ItemStack(code, 0, count));
        player.TicketsBoughtToday[code] = player.TicketsBoughtToday.GetValueOrDefault(code) + count;
    }

    /// <summary>Only the client knows whether the advert was watched; the day's views are what limits the reward.</summary>
    [Handles(NetRequest.GetRwdAdv)]
    static void RewardAdvert(Player player, Request request, GameWorld world)
    {
        var views = new ItemStack(ItemCode.Of(VirtualType.AdDiaRewardCount), 0, 1);
        Require(request.Int(JsonKey.AdvtIdx) == LobbyAdvert, Refusal.NotAvailableYet);
        Require(player.Held(views.Code) > 0, Refusal.AtLimit);

        player.Spend(views);
        player.Grant(world.Shops.Adverts[LobbyAdvert].Item);
    }

    [Handles(NetRequest.ShopCntLst)]
    static void SendCounts(Player _, Reply reply, Transaction transaction)
    {
        reply.SendInFull(Sections.Packages);
        reply[JsonKey.ShopCntLst] = new JsonObject();
        reply[JsonKey.RsTrmTmLst] = Wire.Map(
            Calendar.Periods.Select(period =>
                ((int)period, (JsonNode)Wire.Time(Calendar.NextReset(period, transaction.Now)))
            )
        );
    }

    /// <summary>The smithy's stock follows from the player and the day, so it needs no storing.</summary>
    [Handles(NetRequest.ItemLst)]
    static void SendStock(Player player, Request request, Reply reply, Transaction transaction)
    {
        const int Smithy = (int)ShopType.Smithy;
        Require(request.Int(JsonKey.ShopIdx) == Smithy, Refusal.Unknown);
        var dealer = new Random(player.Id * 1000 + DateOnly.FromDateTime(player.Day).DayNumber);
        var stock =
            from offer in transaction
                .World.Shops.Offers.Where(offer => offer.Shop == ShopType.Smithy)
                .OrderBy(_ => dealer.Next())
                .Take(SmithyStock)
            select Wire.Row(
                Smithy,
                offer.Number,
                0,
                offer.Price.Code,
                offer.Price.Count,
                offer.Item.Code,
                offer.Item.Id,
                offer.Item.Count
            );

        reply[JsonKey.ShopLst] = Wire.Map([(Smithy, Wire.List(stock))]);
        reply[JsonKey.RsShopTmLst] = Wire.Map([
            (Smithy, (JsonNode)Wire.Time(Calendar.NextReset(ShopResetType.Day, transaction.Now))),
        ]);
    }

    /// <summary>The local store charges nothing and signs nothing, so any receipt that names the product is good, once.</summary>
    [Handles(NetRequest.CashBuyItem)]
    static void RedeemReceipt(Player player, Request request, Transaction transaction)
    {
        var index = request.Int(request.Has(JsonKey.ReChIdx) ? JsonKey.ReChIdx : JsonKey.ChIdx);
        var product = Require(transaction.World.Shops.Products.Find(index), Refusal.Unknown);
        var receipt = request.Text(JsonKey.Result);
        Require(receipt.Contains($"\"{product.StoreId}\""), Refusal.BadValue);
        Require(transaction.Redeem(receipt, player), Refusal.AlreadyGranted);

        var bought = player.Purchases.GetValueOrDefault(index);
        Require(product.Limit == 0 || bought < product.Limit, Refusal.AtLimit);
        player.Purchases[index] = bought + 1;

        var bonus = product.Type == CashShopType.Dia && bought == 0 ? product.Dia : product.BonusDia;
        player.Grant([
            ItemStack.Of(PointType.Dia, product.Dia + bonus),
            ItemStack.Of(PointType.Mileage, product.Mileage * 100),
            .. product.Items,
        ]);
        if (product.Type == CashShopType.RemoveAds)
            player.AdFreeUntil = (
                player.AdFreeUntil > transaction.Now ? player.AdFreeUntil.Value : transaction.Now
            ).AddDays(AdFreeDays);
    }
}
