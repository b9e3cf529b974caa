using System.Runtime.CompilerServices;

namespace Vantorel.Server.Market;

/// <summary>
/// The market's rules, which players' requests and residents alike follow: a listing takes the item out of the bag and
/// costs a gold fee; a purchase pays mileage, and the item and the seller's share travel by mail.
/// </summary>
static class MarketRules
{
    const int TopRefine = 20;
    const int TopTier = 4;

    /// <summary>A plain refine level as it is; a transcended piece as 20 + 20 x its tier + its refine within it.</summary>
    public static int RefineCode(Piece piece) =>
        piece.TransCount > 0 ? TopRefine + TopRefine * TierOf(piece.TransCount) + piece.TransRefine : piece.Refine;

    static int TierOf(int transcendences) => Math.Clamp(transcendences / 5 + 1, 1, TopTier);

    public static void RequireOpen(Player player, GameWorld world) =>
        Require(player.Level >= world.Rules.MarketLevel, Refusal.LevelTooLow);

    /// <summary>Only what the sell tab offers: unworn set equipment, and runes of epic grade or above that nobody wears.</summary>
    public static bool MayList(Player player, Piece piece, GameWorld world) =>
        !player.IsWorn(piece) && world.Gear.Pieces[piece.TableId].Grade.Grade == EquipmentGrade.Set;

    public static bool MayList(Player player, Rune rune, GameWorld world) =>
        !player.RuneWearers().ContainsKey(rune.Id) && GradeOf(rune, world) >= RuneGrade.Epic;

    public static RuneGrade GradeOf(Rune rune, GameWorld world) =>
        (RuneGrade)(rune.TableId - RuneDefOf(rune.TableId, world).Id);

    static RuneDef RuneDefOf(int itemId, GameWorld world) =>
        Require(RuneDefs.GetValue(world, ByItem).GetValueOrDefault(itemId), Refusal.BadValue);

    /// <summary>A search reads the row of every rune listed, so each world's rows are found by item id once.</summary>
    static readonly ConditionalWeakTable<GameWorld, Dictionary<int, RuneDef>> RuneDefs = new();

    /// <summary>A rune's item id is its row's plus its grade, 1 to 7; the first row that fits is the rune's.</summary>
    static Dictionary<int, RuneDef> ByItem(GameWorld world)
    {
        Dictionary<int, RuneDef> defs = [];
        foreach (var def in world.Gear.Runes)
            for (var grade = 1; grade < 8; grade++)
                defs.TryAdd(def.Id + grade, def);
        return defs;
    }

    public static void RequirePrice(long price, GameWorld world) =>
        Require(price >= 1 && price <= world.Rules.MarketTopPrice, Refusal.BadPrice);

    /// <summary>Takes the piece or rune out of the seller's bag and puts it up; the fee is gold for each mileage asked.</summary>
    public static MarketListing List(Transaction transaction, Player seller, ItemType kind, int id, long price)
    {
        var world = transaction.World;
        RequireOpen(seller, world);
        RequirePrice(price, world);
        var open = transaction.Shared.OwnedBy<MarketListing>(seller.Id);
        Require(open.Count < world.Rules.MarketListings, Refusal.MarketFull);
        var listing = new MarketListing
        {
            SellerId = seller.Id,
            Price = price,
            ListedAt = transaction.Now,
            ExpiresAt = transaction.Now.AddDays(world.Rules.MarketDays),
        };
        switch (kind)
        {
            case ItemType.Equip:
                var piece = Require(seller.Equipment.GetValueOrDefault(id), Refusal.NotOwned);
                Require(MayList(seller, piece, world), Refusal.NotForMarket);
                seller.Equipment.Remove(piece.Id);
                (listing.Item, listing.Piece, listing.Refine) = (
                    ItemStack.Of(ItemType.Equip, piece.TableId),
                    piece,
                    RefineCode(piece)
                );
                break;
            case ItemType.Rune:
                var rune = Require(seller.Runes.GetValueOrDefault(id), Refusal.NotOwned);
                Require(MayList(seller, rune, world), Refusal.NotForMarket);
                seller.Runes.Remove(rune.Id);
                (listing.Item, listing.Rune, listing.Refine) = (
                    ItemStack.Of(ItemType.Rune, rune.TableId),
                    rune,
                    rune.Refine
                );
                break;
            default:
                throw new RefusedException(Refusal.NotForMarket);
        }
        seller.Spend(ItemStack.Of(PointType.Gold, price * world.Rules.MarketFeeGold));
        return transaction.Shared.Add(listing);
    }

    /// <summary>The listing named by its number and the day of the month it went up on.</summary>
    public static MarketListing Find(Transaction transaction, int number, int day)
    {
        var listing = Require(transaction.Shared.Find<MarketListing>(number), Refusal.ListingGone);
        Require(listing.ListedAt.Day == day, Refusal.ListingGone);
        return listing;
    }

    /// <summary>
    /// The buyer pays the price in mileage; the item goes to the buyer's mail, and the seller's share, the price less
    /// the market's cut, to the seller's. Both histories and the item's recent prices gain the sale.
    /// </summary>
    public static MarketSale Buy(Transaction transaction, Player buyer, MarketListing listing)
    {
        var world = transaction.World;
        RequireOpen(buyer, world);
        Require(listing.SellerId != buyer.Id, Refusal.OwnListing);
        Require(listing.IsOpen(transaction.Now), Refusal.ListingExpired);
        buyer.Spend(ItemStack.Of(PointType.Mileage, listing.Price * 100));
        var seller = transaction.Peek(listing.SellerId);
        buyer.PostBought(
            new Purchase(listing.Number, listing.Refine, listing.Price, listing.ListedAt),
            listing.Item,
            listing.Piece,
            listing.Rune
        );
        seller?.Post(PostKind.MarketProceeds, ItemStack.Of(PointType.Mileage, ShareOf(listing.Price, world)));
        transaction.Shared.Remove(listing);
        var sale = transaction.Shared.Add(
            new MarketSale
            {
                SellerId = listing.SellerId,
                BuyerId = buyer.Id,
                Item = listing.Item,
                Refine = listing.Refine,
                Price = listing.Price,
                At = transaction.Now,
            }
        );
        transaction.Shared.Add(
            new MarketPrice
            {
                Item = listing.Item,
                Refine = listing.Refine,
                Price = listing.Price,
                At = transaction.Now,
            }
        );
        MarketPrice.Forget(transaction.Shared, listing.Item, listing.Refine, world.Rules.MarketRecentSales);
        MarketSale.Forget(transaction.Shared, listing.SellerId);
        return sale;
    }

    /// <summary>What the seller receives, in hundredths of mileage.</summary>
    public static long ShareOf(long price, GameWorld world) => price * (100 - world.Rules.MarketCutPercent);

    /// <summary>The seller takes the listing back, open or expired; the item returns to the bag as it was.</summary>
    public static void Withdraw(Transaction transaction, Player seller, MarketListing listing)
    {
        Require(listing.SellerId == seller.Id, Refusal.NotOwned);
        Require(seller.HasRoomFor(listing.Item.ItemType), Refusal.BagFull);
        if (listing.Piece is { } piece)
            seller.Receive(piece);
        if (listing.Rune is { } rune)
            seller.Receive(rune);
        transaction.Shared.Remove(listing);
    }

    /// <summary>
    /// Open listings of any seller that match a search: the kind, then a slot or rune grade, then a detail type or rune
    /// type (0 for any), and a range of refine codes; the newest first.
    /// </summary>
    public static IEnumerable<MarketListing> Search(
        Transaction transaction,
        int[] kinds,
        int lowest,
        int highest,
        int count
    )
    {
        ItemType[] types = kinds.Length == 0 ? [ItemType.Equip, ItemType.Rune] : [(ItemType)ItemCode.Id(kinds[0])];
        var (first, second) = kinds.Length >= 3 ? (kinds[1], kinds[2]) : (0, 0);
        var world = transaction.World;
        // The newest few of thousands, kept as they come rather than all sorted.
        var newest = new PriorityQueue<MarketListing, (DateTime, long)>();
        foreach (
            var listing in types
                .SelectMany(type => transaction.Shared.InShown<MarketListing>((long)type))
                .Where(listing =>
                    listing.IsOpen(transaction.Now) && listing.Refine >= lowest && listing.Refine <= highest
                )
                .Where(listing => Matches(listing, first, second, world))
        )
            if (newest.Count < count)
                newest.Enqueue(listing, (listing.ListedAt, listing.Id));
            else if (count > 0)
                newest.EnqueueDequeue(listing, (listing.ListedAt, listing.Id));
        return newest
            .UnorderedItems.Select(entry => entry.Element)
            .OrderByDescending(listing => listing.ListedAt)
            .ThenByDescending(listing => listing.Id)
            .ToList();
    }

    static bool Matches(MarketListing listing, int first, int second, GameWorld world)
    {
        if (listing.Piece is { } piece)
        {
            var kind = world.Gear.Pieces[piece.TableId].Class;
            return (first == 0 || (int)kind.Type == first) && (second == 0 || kind.Detail == second);
        }
        if (listing.Rune is { } rune)
        {
            var def = RuneDefOf(rune.TableId, world);
            return (first == 0 || (int)GradeOf(rune, world) == first) && (second == 0 || (int)def.Type == second);
        }
        return false;
    }
}
