/*
 * Translates market requests into calls to MarketRules and the results into rows made by
 * MarketForms. Listing, buying and withdrawing follow one path: read the request, let MarketRules
 * make the change, then build the player's lists and the search from the state after it. Found
 * reads the search out of the request, so those three requests must carry valid search fields just
 * as a plain search does. Lists, Detail and RecentPrices only read.
 */
using System.Text.Json.Nodes;

namespace Vantorel.Server.Market;

/// <summary>
/// The market's search, listing, purchase, withdrawal, the player's lists, one listing in full and an item's recent
/// prices. A change that the client makes while it shows a search carries that search, and the reply brings it afresh.
/// </summary>
static class MarketRequests
{
    /// <summary>The most listings a search shows: twenty pages of five.</summary>
    const int SearchLength = 100;

    /// <summary>
    /// These three are bits that a request may add together, so each must stay a distinct power of
    /// two.
    /// </summary>
    const int SellHistory = 1;
    const int BuyHistory = 2;
    const int OwnListings = 4;

    [Handles(NetRequest.TrscItemLst)]
    static void Search(Player player, Request request, Reply reply, Transaction transaction)
    {
        MarketRules.RequireOpen(player, transaction.World);
        reply[JsonKey.ItemLst] = Found(request, transaction);
    }

    [Handles(NetRequest.SetTrscItem)]
    static void List(Player player, Request request, Reply reply, Transaction transaction)
    {
        // The kind arrives as an item code. A code that is not an item's becomes None and is
        // passed on, which leaves the decision about it to MarketRules.List.
        var kind =
            ItemCode.DBType(request.Int(JsonKey.ItTp)) == ItemDBType.Item
                ? (ItemType)ItemCode.Id(request.Int(JsonKey.ItTp))
                : ItemType.None;
        var asked = request.Number(JsonKey.BuyMile);
        // The price is read as a number that may have a fraction, so that 12.5 can be refused here
        // instead of being cut to 12.
        Require(asked == Math.Floor(asked), Refusal.BadPrice);
        // The clamp brings a huge number to the edge of long's range for the price check; the
        // plain cast in the next call is reached only once that check has passed.
        MarketRules.RequirePrice((long)Math.Clamp(asked, long.MinValue, long.MaxValue), transaction.World);
        MarketRules.List(transaction, player, kind, request.Int(JsonKey.ItInIdx), (long)asked);
        reply[JsonKey.MyItem] = MarketForms.Mine(transaction, player);
        reply[JsonKey.ItemLst] = Found(request, transaction);
    }

    [Handles(NetRequest.BuyTrscItem)]
    static void Buy(Player player, Request request, Reply reply, Transaction transaction)
    {
        // A listing is named by its number together with the day of the month it was listed on.
        var listing = MarketRules.Find(transaction, request.Int(JsonKey.TrscIdx), request.Int(JsonKey.TrscDay));
        // The seller named by the client must be the listing's own, so that the purchase is of the
        // listing the client was shown. A mismatch is answered as if the listing were gone.
        Require(listing.SellerId == request.UserId(JsonKey.SellerUserID), Refusal.ListingGone);
        MarketRules.Buy(transaction, player, listing);
        // Purchases whose letters still wait in the mailbox; the next line sends the history of
        // purchases, which does not depend on letters.
        reply[JsonKey.TrscMyBuyItem] = MarketForms.Purchases(player);
        reply[JsonKey.BuyItemLst] = BoughtBy(transaction, player);
        reply[JsonKey.ItemLst] = Found(request, transaction);
    }

    [Handles(NetRequest.DelTrscItem)]
    static void Withdraw(Player player, Request request, Reply reply, Transaction transaction)
    {
        var number = request.Int(JsonKey.TrscIdx);
        // The request carries the number twice, and the two must agree before the listing is
        // looked up.
        Require(request.Int(JsonKey.TrscNum) == number, Refusal.ListingGone);
        var listing = MarketRules.Find(transaction, number, request.Int(JsonKey.TrscDay));
        MarketRules.Withdraw(transaction, player, listing);
        reply[JsonKey.MyItem] = MarketForms.Mine(transaction, player);
        reply[JsonKey.ItemLst] = Found(request, transaction);
    }

    /// <summary>Any of the sell history, the buy history and the own listings, as the flags ask.</summary>
    [Handles(NetRequest.GetTrscUserInfos)]
    static void Lists(Player player, Request request, Reply reply, Transaction transaction)
    {
        // The bounds are 1 to 7, the values with at least one flag set. A request with 5 gets the
        // sell history and the own listings, since 5 is 1 + 4.
        var flags = request.Int(JsonKey.TrscFlg, 1, SellHistory | BuyHistory | OwnListings);
        // Sales are found by their owner here, which gives the seller's side; BoughtBy finds the
        // buyer's.
        if ((flags & SellHistory) != 0)
            reply[JsonKey.SellItemLst] = Wire.List(
                transaction
                    .Shared.OwnedBy<MarketSale>(player.Id)
                    .OrderByDescending(sale => sale.At)
                    .Select(MarketForms.Sale)
            );
        if ((flags & BuyHistory) != 0)
            reply[JsonKey.BuyItemLst] = BoughtBy(transaction, player);
        if ((flags & OwnListings) != 0)
            reply[JsonKey.MyItem] = MarketForms.Mine(transaction, player);
    }

    /// <summary>The listed piece or rune in full, and what such an item last sold for.</summary>
    [Handles(NetRequest.GetTrscItemInfos)]
    static void Detail(Player player, Request request, Reply reply, Transaction transaction)
    {
        MarketRules.RequireOpen(player, transaction.World);
        var listing = MarketRules.Find(transaction, request.Int(JsonKey.TrscIdx), request.Int(JsonKey.TrscDay));
        // Only the member for what is listed is written: a piece fills EquiLst, a rune RuneLst.
        if (listing.Piece is { } piece)
            reply[JsonKey.EquiLst] = new JsonArray(Forms.Of(piece));
        if (listing.Rune is { } rune)
            reply[JsonKey.RuneLst] = new JsonArray(Forms.Of(rune, 0));
        // Prices are looked up for the same item at the same refine code, so sales at another
        // refinement do not mix in.
        reply[JsonKey.PriceLst] = Prices(transaction, listing.Item, listing.Refine);
    }

    [Handles(NetRequest.GetTrscItemPrice)]
    static void RecentPrices(Player player, Request request, Reply reply, Transaction transaction)
    {
        var code = request.Int(JsonKey.ItTp);
        // The code's id is about to be cast to ItemType, which is meaningful only for a code of
        // the item sort; any other is refused.
        Require(ItemCode.DBType(code) == ItemDBType.Item, Refusal.BadValue);
        var item = ItemStack.Of((ItemType)ItemCode.Id(code), request.Int(JsonKey.ItIdx));
        reply[JsonKey.PriceLst] = Prices(transaction, item, request.Int(JsonKey.ItRef));
    }

    /// <summary>
    /// Takes at most as many recent sales as the world's rules allow. The count is set to 1 so that
    /// the lookup does not depend on the count of the caller's stack.
    /// </summary>
    static JsonArray Prices(Transaction transaction, ItemStack item, int refine) =>
        Wire.List(
            MarketPrice
                .Recent(transaction.Shared, item with { Count = 1 }, refine, transaction.World.Rules.MarketRecentSales)
                .Select(MarketForms.Price)
        );

    /// <summary>
    /// Reads the sales by scope with the player's id, where the sell history reads them by owner.
    /// Exchanging the two calls would swap the histories of buyer and seller.
    /// </summary>
    static JsonArray BoughtBy(Transaction transaction, Player player) =>
        Wire.List(
            transaction.Shared.In<MarketSale>(player.Id).OrderByDescending(sale => sale.At).Select(MarketForms.Sale)
        );

    /// <summary>The search that the request carries: its kinds and a range of refine codes.</summary>
    static JsonArray Found(Request request, Transaction transaction)
    {
        // An empty list is allowed and passed on as it is; otherwise exactly three numbers are
        // needed.
        var kinds = request.Ints(JsonKey.SchItemInfos);
        Require(kinds.Length is 0 or 3, Refusal.BadValue);
        var range = request.Ints(JsonKey.RefCntLst);
        // The two ends of the refine range are required even when no kinds are given, because both
        // are indexed below.
        Require(range.Length == 2, Refusal.BadValue);
        // The sixth field of a found row is the seller's id, which Buy checks against the listing;
        // in the player's own list the same field holds the listing's number.
        return Wire.List(
            MarketRules
                .Search(transaction, kinds, range[0], range[1], SearchLength)
                .Select(listing => MarketForms.Listing(listing, listing.SellerId))
        );
    }
}
