using System.Text.Json.Nodes;

namespace Vantorel.Server.Market;

/// <summary>The market's rows as the client reads them by position.</summary>
static class MarketForms
{
    /// <summary>A listing: its time, number, kind, item, refinement, price, then the seller or the number, and its relics.</summary>
    public static JsonNode Listing(MarketListing listing, long sixth) =>
        Wire.Row(
            Wire.Time(listing.ListedAt),
            listing.Number,
            ItemCode.Of(listing.Item.ItemType),
            listing.Item.Id,
            listing.Refine,
            listing.Price,
            sixth,
            RelicsOf(listing.Piece)
        );

    /// <summary>A history entry: kind, item, refinement, price and time.</summary>
    public static JsonNode Sale(MarketSale sale) =>
        Wire.Row(ItemCode.Of(sale.Item.ItemType), sale.Item.Id, sale.Refine, sale.Price, Wire.Time(sale.At));

    public static JsonNode Price(MarketPrice price) => Wire.Row(price.Price, Wire.Time(price.At));

    /// <summary>The player's own listings, under their numbers.</summary>
    public static JsonArray Mine(Transaction transaction, Player player) =>
        Wire.List(
            transaction
                .Shared.OwnedBy<MarketListing>(player.Id)
                .OrderByDescending(listing => listing.ListedAt)
                .Select(listing => Listing(listing, listing.Number))
        );

    /// <summary>Purchases whose letters wait in the mailbox, each under the number its letter counts.</summary>
    public static JsonArray Purchases(Player player) =>
        Wire.List(
            player
                .Mail.Where(letter => letter is { Kind: PostKind.MarketPurchase, Purchase: not null })
                .Select(letter =>
                    Wire.Row(
                        Wire.Time(letter.Purchase!.ListedAt),
                        letter.Purchase.Number,
                        ItemCode.Of(letter.Attachment.ItemType),
                        letter.Attachment.Id,
                        letter.Purchase.Refine,
                        letter.Purchase.Price,
                        letter.Purchase.Number,
                        RelicsOf(letter.Piece)
                    )
                )
        );

    static int RelicsOf(Piece? piece) => piece is null ? 0 : Math.Max(0, piece.Options.Length - Piece.FirstRelicSlot);
}
