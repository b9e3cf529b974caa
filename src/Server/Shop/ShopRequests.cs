/*
 * Handles a player's purchases: entry tickets, shop and event goods, the smithy's stock and store
 * products, along with advert rewards. Most handlers look up the entry in the world's tables,
 * refuse what is unknown or over its limit through Require, then change the player with Spend and
 * Grant. BuyGoods and BuyEventGoods both finish in Buy, which multiplies price and item by the
 * count. The smithy's stock is state kept in player.Smithy: SendStock or RenewStock must have
 * dealt it before BuyGoods can sell from it. RedeemReceipt takes a receipt instead of currency and
 * ends by checking for a first-purchase gift.
 */
using System.Text.Json.Nodes;

namespace Vantorel.Server.Shop;

static class ShopRequests
{
    public const int LobbyAdvert = 1;

    /// <summary>The most of one entry bought in one purchase.</summary>
    const int MostAtOnce = 999;
    /// <summary>
    /// Added to the later of now and the current end, so purchases stack: bought with 10 days left,
    /// it leaves 40.
    /// </summary>
    const int AdFreeDays = 30;

    [Handles(NetRequest.BuyTicket)]
    static void BuyEntryTickets(Player player, Request request, GameWorld world)
    {
        var code = request.Int(JsonKey.TicketType);
        var count = request.Int(JsonKey.TkNum, 1, int.MaxValue);
        // The rumble ticket has its price in a rules list whose positions are numbered from 1 by
        // RblInfoIdx, hence the minus 1. Other codes are looked up in the ticket price table, and
        // one without a positive price is refused below.
        var price =
            code == ItemCode.Of(EnterTkType.RumbleTk)
                ? world.Rules.Rumble[(int)RblInfoIdx.TkBuyCash - 1]
                : world.Rules.TicketPrices.FirstOrDefault(price => price.Code == code).Count;
        Require(price > 0, Refusal.Unknown);
        // The request itself sets no real ceiling on the count; this daily allowance does.
        Require(count <= player.TicketPurchasesLeft(code), Refusal.AtLimit);

        player.Spend(ItemStack.Of(PointType.Dia, price * count));
        player.Grant(new ItemStack(code, 0, count));
        // A code not yet bought today has no entry and counts from 0, so buying 2 and then 3
        // leaves 5.
        player.TicketsBoughtToday[code] = player.TicketsBoughtToday.GetValueOrDefault(code) + count;
    }

    /// <summary>Only the client knows whether the advert was watched; the day's views are what limits the reward.</summary>
    [Handles(NetRequest.GetRwdAdv)]
    static void RewardAdvert(Player player, Request request, GameWorld world)
    {
        var advert = Require(world.Shops.Adverts.Find(request.Int(JsonKey.AdvtIdx)), Refusal.NotAvailableYet);
        // Views left are held like an item, so one view is a stack of 1 that can be tested with
        // Held and paid with Spend.
        var views = new ItemStack(ItemCode.Of(AdvertViews(advert.Kind)), 0, 1);
        Require(player.Held(views.Code) > 0, Refusal.AtLimit);

        // Taking the view is what uses up the day's allowance; without it the same advert could be
        // claimed again and again.
        player.Spend(views);
        player.Grant(advert.Item);
    }

    /// <summary>The counter of the views left today of an advert of the adverts table.</summary>
    public static VirtualType AdvertViews(int kind) =>
        kind switch
        {
            LobbyAdvert => VirtualType.AdDiaRewardCount,
            2 => VirtualType.AdEvtItemRewardCount,
            3 => VirtualType.AdEquipMatBoxRewardCount,
            4 => VirtualType.AdSweepTicketRewardCount,
            _ => VirtualType.None,
        };

    [Handles(NetRequest.ShopCntLst)]
    static void SendCounts(Player _, Reply reply, Transaction transaction)
    {
        reply.SendInFull(Sections.Packages, Sections.ShopCounts);
        // Maps the number of each reset period to the moment it next turns over, reckoned from the
        // transaction's time.
        reply[JsonKey.RsTrmTmLst] = Wire.Map(
            Calendar.Periods.Select(period =>
                ((int)period, (JsonNode)Wire.Time(Calendar.NextReset(period, transaction.Now)))
            )
        );
    }

    /// <summary>Anything sold for the game's own currencies, within its entry's limit; the smithy sells from its stock.</summary>
    [Handles(NetRequest.BuyItem)]
    static void BuyGoods(Player player, Request request, Transaction transaction)
    {
        // The cast accepts any number; one that names no shop is refused when no offer is found
        // for it.
        var shop = (ShopType)request.Int(JsonKey.ShopIdx);
        var number = request.Int(JsonKey.ShopNum);
        var count = request.Int(JsonKey.ShopCnt, 1, MostAtOnce);
        // These shops are not sold from here, even if the offer table has rows for them. Event
        // goods go through BuyEventGoods, which also needs the event's index.
        Require(
            shop is not (ShopType.Dia or ShopType.Package or ShopType.Event or ShopType.EventSpShop),
            Refusal.Unknown
        );
        var offer = Require(transaction.World.Shops.Offers.Find((shop, number)), Refusal.Unknown);
        if (shop == ShopType.Smithy)
        {
            var stock = player.Smithy;
            // A stock past its renewal time sells nothing, even before a new one is dealt, and a
            // number from the table that was not dealt to this player is refused.
            Require(
                stock != null && stock.RenewsAt > transaction.Now && stock.Numbers.Contains(number),
                Refusal.Unknown
            );
            // Add returns false for a number already sold, so it both checks and records the sale.
            // The count is tested first so that a refused request for 2 does not mark the offer as
            // sold.
            Require(count == 1 && stock!.Sold.Add(number), Refusal.AtLimit);
        }
        else
            player.CountShopPurchase(shop, number, count, offer.Reset, offer.Limit);
        // The bonus belongs to each unit bought: an item of 10 with a bonus of 2, bought 3 times,
        // grants 36 for three times the price.
        Buy(player, offer.Price, offer.Item with { Count = offer.Item.Count + offer.Bonus }, count);
        player.StartPasses([offer.Item]);
    }

    /// <summary>An exchange in an event's shop, paid in the event's item, within the entry's limit.</summary>
    [Handles(NetRequest.BuyEvItem)]
    static void BuyEventGoods(Player player, Request request, Transaction transaction)
    {
        // A request that leaves out the event type is taken as a shop exchange, the one type
        // accepted here.
        var kind = request.Has(JsonKey.EvTp) ? (GameEventType)request.Int(JsonKey.EvTp) : GameEventType.ShopExchangeEv;
        Require(kind == GameEventType.ShopExchangeEv, Refusal.Unknown);
        var eventIdx = request.Int(JsonKey.EvShopIdx);
        var number = request.Int(JsonKey.ShopNum);
        var count = request.Int(JsonKey.BuyCnt, 1, MostAtOnce);
        // Entry numbers are looked up together with the event's index, so the same number can
        // stand for different goods in two events.
        var offer = Require(transaction.World.Shops.EventOffers.Find((eventIdx, number)), Refusal.Unknown);
        player.CountEventShopPurchase(ShopType.Event, eventIdx, number, count, offer.Reset, offer.Limit);
        Buy(player, offer.Price, offer.Item, count);
    }

    /// <summary>The smithy's stock lasts until midnight, when it is dealt afresh.</summary>
    [Handles(NetRequest.ItemLst)]
    static void SendStock(Player player, Request request, Reply reply, Transaction transaction)
    {
        Require(request.Int(JsonKey.ShopIdx) == (int)ShopType.Smithy, Refusal.Unknown);
        // Deals when the player has no stock yet or its time is up. Otherwise the stored stock is
        // sent again, so asking for the list does not reroll the offers or forget what was sold.
        if (player.Smithy is not { } stock || stock.RenewsAt <= transaction.Now)
            player.Smithy = SmithyStock.Deal(transaction.World, transaction.Dice, transaction.Now);
        WriteStock(player.Smithy, reply, transaction.World);
    }

    /// <summary>A renewal on demand: free while the day's free renewals last, else for the set price.</summary>
    [Handles(NetRequest.RsShop)]
    static void RenewStock(Player player, Request request, Reply reply, Transaction transaction)
    {
        Require(request.Int(JsonKey.ShopIdx) == (int)ShopType.Smithy, Refusal.Unknown);
        var free = new ItemStack(Player.FreeSmithyRenewals, 0, 1);
        // A free renewal is used up before the price is asked, and payment comes before the new
        // stock is dealt.
        player.Spend(player.Held(free.Code) > 0 ? free : transaction.World.Rules.SmithyRefresh);
        // The new stock starts with nothing sold, so a number bought earlier today can be dealt
        // and bought again.
        player.Smithy = SmithyStock.Deal(transaction.World, transaction.Dice, transaction.Now);
        WriteStock(player.Smithy, reply, transaction.World);
    }

    /// <summary>
    /// Sends the stock as rows under the smithy's shop number, with its renewal time under the same
    /// key. A dealt number that the offer table no longer has is left out of the rows, and the
    /// third value in a row is 1 once the offer is sold.
    /// </summary>
    static void WriteStock(SmithyStock stock, Reply reply, GameWorld world)
    {
        const int Smithy = (int)ShopType.Smithy;
        var rows =
            from number in stock.Numbers
            let offer = world.Shops.Offers.Find((ShopType.Smithy, number))
            where offer != null
            select Wire.Row(
                Smithy,
                number,
                stock.Sold.Contains(number) ? 1 : 0,
                offer.Price.Code,
                offer.Price.Count,
                offer.Item.Code,
                offer.Item.Id,
                offer.Item.Count
            );
        reply[JsonKey.ShopLst] = Wire.Map([(Smithy, Wire.List(rows))]);
        reply[JsonKey.RsShopTmLst] = Wire.Map([(Smithy, (JsonNode)Wire.Time(stock.RenewsAt))]);
    }

    /// <summary>Pays for and grants <paramref name="count"/> of an item; the bag must have room for what holds one.</summary>
    internal static void Buy(Player player, ItemStack price, ItemStack item, int count)
    {
        if (item.ItemType is ItemType.Mon or ItemType.Equip or ItemType.Rune)
            Require(player.HasRoomFor(item.ItemType), Refusal.BagFull);
        // A price of 50 bought 3 times costs 150. The checked product throws when it is too large,
        // where a wrapped one could turn into a small or negative price.
        player.Spend(price with { Count = checked(price.Count * count) });
        player.Grant(item with { Count = checked(item.Count * count) });
    }

    /// <summary>The local store charges nothing and signs nothing, so any receipt that names the product is good, once.</summary>
    [Handles(NetRequest.CashBuyItem)]
    static void RedeemReceipt(Player player, Request request, Reply reply, Transaction transaction)
    {
        // The product's index may come under either of two keys; ReChIdx wins when both are
        // present.
        var index = request.Int(request.Has(JsonKey.ReChIdx) ? JsonKey.ReChIdx : JsonKey.ChIdx);
        var product = Require(transaction.World.Shops.Products.Find(index), Refusal.Unknown);
        var receipt = request.Text(JsonKey.Result);
        // The quotes are part of the match, so a receipt for "gems10" does not pass for the
        // product "gems1".
        Require(receipt.Contains($"\"{product.StoreId}\""), Refusal.BadValue);
        // Redeeming comes after the product check, so a receipt that names another product is not
        // used up here. False means it was redeemed before.
        Require(transaction.Redeem(receipt, player), Refusal.AlreadyGranted);

        var bought = player.Purchases.GetValueOrDefault(index);
        // A limit of 0 means no limit; a limit of 3 lets a purchase through while 0, 1 or 2 were
        // made before.
        Require(product.Limit == 0 || bought < product.Limit, Refusal.AtLimit);
        player.Purchases[index] = bought + 1;
        if (product.Type == CashShopType.StagePackage)
        {
            // Only the offer that a stage made is sold, until it ends, and only once.
            Require(player.OpenStageOffer?.Product == index, Refusal.OfferEnded);
            // Clearing the offer is what keeps it from being sold a second time.
            player.StageOffer = null;
        }

        // The first purchase of a Dia product doubles it; later ones bring the ordinary bonus.
        // With Dia 100 and BonusDia 10, the first grants 200 and the next 110. This relies on
        // bought being the count from before this purchase.
        var bonus = product.Type == CashShopType.Dia && bought == 0 ? product.Dia : product.BonusDia;
        player.Grant([
            ItemStack.Of(PointType.Dia, product.Dia + bonus),
            ItemStack.Of(PointType.Mileage, product.Mileage * 100),
            .. product.Items,
        ]);
        player.StartPasses(product.Items);
        if (product.Type == CashShopType.RemoveAds)
            player.AdFreeUntil = (
                player.AdFreeUntil > transaction.Now ? player.AdFreeUntil.Value : transaction.Now
            ).AddDays(AdFreeDays);
        GrantFirstPurchaseGift(player, reply, transaction);
    }

    /// <summary>The first purchase made while a first-purchase event runs also brings its gift, once a player.</summary>
    static void GrantFirstPurchaseGift(Player player, Reply reply, Transaction transaction)
    {
        var now = transaction.Now;
        var gift = transaction.World.FirstPurchase.FirstOrDefault(gift => gift.IsOpen(now));
        // Add both tests and records the event, so a gift already received ends here without a
        // second grant. With no event open, nothing is recorded.
        if (gift == null || !player.FirstPurchaseGifts.Add(gift.Event))
            return;
        player.Grant(gift.Rewards);
        // Sends the whole set of events whose gift the player has had, including the one just
        // added.
        reply[JsonKey.EvFstShopLst] = Wire.List(player.FirstPurchaseGifts);
    }
}
