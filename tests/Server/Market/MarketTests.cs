/*
 * Drives the player market through the wire protocol: signed-in clients list, search, buy and
 * withdraw equipment pieces, and the asserts read the raw JSON rows of the replies. A test picks a
 * listable piece straight from the server's state, lists it, and cuts the seller's own listing row
 * down to six numbers, the first of which names the listing in later requests. Balances are read
 * before and after a step to prove what it cost, so the order of those reads matters. The last
 * class lets the server's own residents do the buying instead of a second client.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Vantorel.Server.Tests.Market;

public sealed class MarketTests : ServerTest
{
    /// <summary>
    /// Goes out as RefCntLst with the searches, and also with listing, buying and withdrawing,
    /// whose bodies carry the same two search fields.
    /// </summary>
    static readonly int[] Everything = [0, 120];

    static int[] NoKinds => [];

    static JsonArray Rows(JsonNode reply, string key) => reply[key]!.AsArray();

    /// <summary>
    /// Drops the first element of a raw row and keeps the next six, so index i here is index i + 1
    /// in the raw row. The listing's number is [0] here but row[1] in a reply, and the price is [4]
    /// here but row[5] there.
    /// </summary>
    static int[] Row(JsonNode row) => [.. row.AsArray().Skip(1).Take(6).Select(value => (int)value!)];

    /// <summary>An unworn set piece of the player's, and its number.</summary>
    Piece SetPiece(WireClient player, int skip = 0) =>
        Server.Transact(transaction =>
        {
            // MayList needs the owner as well as the piece, so the filter runs inside the
            // transaction, on the state as it is now. A piece that is already listed no longer
            // qualifies, which lets a second call with the same skip give a different piece. First
            // throws if the account has too few pieces left.
            var owner = transaction.Read(player.UserId)!;
            return owner
                .Equipment.Values.Where(piece => MarketRules.MayList(owner, piece, transaction.World))
                .Skip(skip)
                .First();
        });

    static JsonNode List(WireClient seller, Piece piece, double price) =>
        seller.Ask(NetRequest.SetTrscItem, ListBody(piece.Id, price));

    /// <summary>
    /// The price is a double so that a test can also send a fraction, such as 2.5, and see it
    /// refused.
    /// </summary>
    static object ListBody(int id, double price) =>
        new
        {
            ItTp = ItemCode.Of(ItemType.Equip),
            ItInIdx = id,
            BuyMile = price,
            SchItemInfos = NoKinds,
            RefCntLst = Everything,
        };

    /// <summary>
    /// Takes the shortened row that Row gives, not a raw one: in a raw row the number would be at
    /// [1].
    /// </summary>
    static object Naming(int[] listing, long seller) =>
        new
        {
            SellerUserID = seller,
            TrscIdx = listing[0],
            TrscDay = 10,
            SchItemInfos = NoKinds,
            RefCntLst = Everything,
        };

    [Fact]
    public void A_listing_costs_its_fee_and_the_piece_and_a_purchase_pays_both_sides_by_mail_into_both_histories()
    {
        var (seller, buyer) = (SignIn(PreparedAccount.Veteran), SignIn(PreparedAccount.Veteran));
        // SetPiece returns the piece as it was before listing. The later asserts compare the
        // search, the details and the delivered piece with this copy.
        var piece = SetPiece(seller);
        var gold = seller.Held(PointType.Gold);

        var listed = List(seller, piece, 12);
        // The fee is 1,000 gold for each unit of the price: 12 costs 12,000.
        Assert.Equal(gold - 12_000, seller.Held(PointType.Gold));
        // A piece that leaves the inventory is reported under its own id with EquiIdx 0, which
        // tells the client to drop it.
        Assert.Contains(
            Rows(listed, JsonKey.EquiLst),
            entry => (int)entry![JsonKey.Idx]! == piece.Id && (int)entry[JsonKey.EquiIdx]! == 0
        );
        var mine = Row(Rows(listed, JsonKey.MyItem).Single()!);
        // In the seller's own list the sixth number repeats the listing's number. In a search the
        // same place, row[6] of the raw row, holds the seller's id, as the assert on the found row
        // shows.
        Assert.Equal([mine[0], ItemCode.Of(ItemType.Equip), piece.TableId, piece.Refine, 12, mine[0]], mine);

        // The buyer finds it by its slot and detail type, and sees it in full with its options.
        var kind = Server.Transact(transaction => transaction.World.Gear.Pieces[piece.TableId].Class);
        var search = buyer.Ask(
            NetRequest.TrscItemLst,
            new
            {
                SchItemInfos = new[] { ItemCode.Of(ItemType.Equip), (int)kind.Type, kind.Detail },
                RefCntLst = Everything,
            }
        );
        var found = Rows(search, JsonKey.ItemLst).Single(row => (int)row![1]! == mine[0])!;
        Assert.Equal(seller.UserId, (int)found[6]!);
        var detail = buyer.Ask(NetRequest.GetTrscItemInfos, new { TrscIdx = mine[0], TrscDay = 10 });
        Assert.Equal(
            piece.Options.Select(option => option.Tenths),
            Rows(detail, JsonKey.EquiLst).Single()![JsonKey.EquiOpValLst]!.AsArray().Select(value => (int)value!)
        );

        // Read just before the purchase, so that the difference is the price alone.
        var mileage = buyer.Held(PointType.Mileage);
        var bought = buyer.Ask(NetRequest.BuyTrscItem, Naming(mine, seller.UserId));
        Assert.Equal(mileage - 12, buyer.Held(PointType.Mileage));
        Assert.Equal(mine[0], (int)Rows(bought, JsonKey.TrscMyBuyItem).Single()![6]!);

        // The buyer's letter counts the purchase's number and brings the very piece; the seller's brings 95 %.
        var buyerMail = Rows(buyer.Ask(NetRequest.GetPostLst), JsonKey.PostLst)
            .Single(row => (string)row![6]! == "40")!;
        Assert.Equal(mine[0], (int)buyerMail[10]!);
        // The purchase itself leaves the piece in the letter. Only receiving the letter puts it
        // into the buyer's equipment, so the lookup below must come after this call.
        buyer.Ask(NetRequest.GetPostRecv, new { GbPstIdx = (string)buyerMail[0]! });
        var received = Server.Transact(transaction =>
            transaction
                .Read(buyer.UserId)!
                .Equipment.Values.Single(owned =>
                    owned.TableId == piece.TableId && owned.Options.SequenceEqual(piece.Options)
                )
        );
        // The delivered piece has an id of its own. Its options were already compared one by one
        // in the lookup, so both are taken over from the received piece, and the equality then
        // covers the remaining properties.
        Assert.Equal(piece with { Id = received.Id, Options = received.Options }, received);

        var sellerMail = Rows(seller.Ask(NetRequest.GetPostLst), JsonKey.PostLst)
            .Single(row => (string)row![6]! == "41")!;
        // The seller gets 95 % of 12, which is 11.4. The letter splits it into the whole part in
        // row[10], 11, and the hundredths in row[9], 40. In the buyer's letter row[10] holds the
        // listing's number instead.
        Assert.Equal((11, 40), ((int)sellerMail[10]!, (int)sellerMail[9]!));
        var before = seller.Held(PointType.Mileage);
        seller.Ask(NetRequest.GetPostRecv, new { GbPstIdx = (string)sellerMail[0]! });
        // Held gives a decimal, so the fraction of the payment is checked too and not only the
        // whole 11.
        Assert.Equal(before + 11.4m, seller.Held(PointType.Mileage));

        var sold = Rows(seller.Ask(NetRequest.GetTrscUserInfos, new { TrscFlg = 1 }), JsonKey.SellItemLst).Single()!;
        var history = Rows(buyer.Ask(NetRequest.GetTrscUserInfos, new { TrscFlg = 2 }), JsonKey.BuyItemLst).Single()!;
        // Seller and buyer must see the same row for the sale, compared as JSON text, so a change
        // to one history's layout has to be made in the other as well.
        Assert.Equal(sold.ToJsonString(), history.ToJsonString());
        Assert.Equal(12, (int)sold[3]!);
        var prices = seller.Ask(
            NetRequest.GetTrscItemPrice,
            new
            {
                ItTp = ItemCode.Of(ItemType.Equip),
                ItIdx = piece.TableId,
                ItRef = piece.Refine,
            }
        );
        Assert.Equal(12, (int)Rows(prices, JsonKey.PriceLst).Single()![0]!);
        Assert.Empty(Rows(seller.Ask(NetRequest.GetTrscUserInfos, new { TrscFlg = 4 }), JsonKey.MyItem));
    }

    [Fact]
    public void A_withdrawn_listing_returns_the_piece_as_it_was_and_keeps_the_fee()
    {
        var seller = SignIn(PreparedAccount.Veteran);
        var piece = SetPiece(seller);
        var mine = Row(Rows(List(seller, piece, 3), JsonKey.MyItem).Single()!);
        // Read after the listing, when the fee of 3,000 is already gone. An unchanged balance
        // after the withdrawal therefore means that the fee was not paid back.
        var gold = seller.Held(PointType.Gold);
        var body = new
        {
            TrscNum = mine[0],
            TrscIdx = mine[0],
            TrscDay = 10,
            SchItemInfos = NoKinds,
            RefCntLst = Everything,
        };
        var withdrawn = seller.Ask(NetRequest.DelTrscItem, body);
        Assert.Empty(Rows(withdrawn, JsonKey.MyItem));
        // EquiIdx now carries the table id, where the reply to a listing has 0 for the piece that
        // left.
        var back = Rows(withdrawn, JsonKey.EquiLst).Single()!;
        Assert.Equal(piece.TableId, (int)back[JsonKey.EquiIdx]!);
        Assert.Equal(gold, seller.Held(PointType.Gold));
        // The same body a second time finds no listing, so a repeated withdrawal cannot bring the
        // piece back twice.
        Assert.Equal((int)Refusal.ListingGone, seller.Try(NetRequest.DelTrscItem, body));
    }

    [Fact]
    public void Prices_strangers_sold_expired_and_own_listings_and_low_levels_are_refused_and_change_nothing()
    {
        var (seller, buyer, novice) = (SignIn(PreparedAccount.Veteran), SignIn(PreparedAccount.Veteran), SignIn());
        var piece = SetPiece(seller);
        var gold = seller.Held(PointType.Gold);
        // Zero, a negative price, one above the highest price of 16,777,216, and a fraction. The
        // array is of doubles because of the 2.5.
        foreach (var price in new[] { 0, -5, 16_777_217, 2.5 })
            Assert.Equal((int)Refusal.BadPrice, seller.Try(NetRequest.SetTrscItem, ListBody(piece.Id, price)));
        // A refused listing must not have taken its fee.
        Assert.Equal(gold, seller.Held(PointType.Gold));
        // A hero's equipment slots hold piece ids, with 0 for an empty slot, so the first other
        // number is a piece that is being worn.
        var worn = Server.Transact(transaction =>
            transaction.Read(seller.UserId)!.Heroes.Values.SelectMany(hero => hero.Equipment).First(id => id != 0)
        );
        // The player does own this piece, so the refusal differs from the one for the unknown id
        // 999,999 below.
        Assert.Equal((int)Refusal.NotForMarket, seller.Try(NetRequest.SetTrscItem, ListBody(worn, 1)));
        Assert.Equal((int)Refusal.NotOwned, seller.Try(NetRequest.SetTrscItem, ListBody(999_999, 1)));

        // The highest price asks a fee of some sixteen billion gold.
        Server.Alter(seller.UserId, player => player.Grant(ItemStack.Of(PointType.Gold, 16_777_216_000)));
        // Single holds because the refused attempts above left no listing behind. This listing
        // stays open until the end of the test, where it is the one that expires.
        var mine = Row(Rows(List(seller, piece, 16_777_216), JsonKey.MyItem).Single()!);
        Assert.Equal((int)Refusal.OwnListing, seller.Try(NetRequest.BuyTrscItem, Naming(mine, seller.UserId)));
        Assert.Equal((int)Refusal.LevelTooLow, novice.Try(NetRequest.BuyTrscItem, Naming(mine, seller.UserId)));
        Assert.Equal(
            (int)Refusal.LevelTooLow,
            novice.Try(NetRequest.TrscItemLst, new { SchItemInfos = NoKinds, RefCntLst = Everything })
        );
        Assert.Equal(
            (int)Refusal.NotOwned,
            buyer.Try(
                NetRequest.DelTrscItem,
                new
                {
                    TrscNum = mine[0],
                    TrscIdx = mine[0],
                    TrscDay = 10,
                    SchItemInfos = NoKinds,
                    RefCntLst = Everything,
                }
            )
        );
        // The buyer cannot pay so much; the listing and the mileage stay.
        var mileage = buyer.Held(PointType.Mileage);
        Assert.Equal((int)Refusal.NotEnough, buyer.Try(NetRequest.BuyTrscItem, Naming(mine, seller.UserId)));
        Assert.Equal(mileage, buyer.Held(PointType.Mileage));

        // The seller has two open listings by now, so the new one is picked out by its price in
        // row[5].
        var cheap = Row(Rows(List(seller, SetPiece(seller), 1), JsonKey.MyItem).First(row => (int)row![5]! == 1)!);
        buyer.Ask(NetRequest.BuyTrscItem, Naming(cheap, seller.UserId));
        // The first purchase ended the listing. The second attempt hears that it is gone, not that
        // the buyer lacks mileage.
        Assert.Equal((int)Refusal.ListingGone, buyer.Try(NetRequest.BuyTrscItem, Naming(cheap, seller.UserId)));

        Clock.Advance(TimeSpan.FromDays(3));
        seller.SignInAgain();
        buyer.SignInAgain();
        // A listing that ran out answers differently from one that was bought, although neither
        // can be purchased any more.
        Assert.Equal((int)Refusal.ListingExpired, buyer.Try(NetRequest.BuyTrscItem, Naming(mine, seller.UserId)));
    }

    [Fact]
    public void The_eleventh_listing_is_refused()
    {
        var seller = SignIn(PreparedAccount.Veteran);
        // The eleven pieces are chosen before any is listed, so they are distinct and the last one
        // is still fit for the market when its turn comes.
        var pieces = Server.Transact(transaction =>
        {
            var owner = transaction.Read(seller.UserId)!;
            return owner
                .Equipment.Values.Where(piece => MarketRules.MayList(owner, piece, transaction.World))
                .Take(11)
                .ToList();
        });
        // Makes sure that the prepared account has enough pieces. With fewer, the refusal below
        // would not be about the limit of ten.
        Assert.Equal(11, pieces.Count);
        foreach (var piece in pieces.Take(10))
            List(seller, piece, 1);
        Assert.Equal((int)Refusal.MarketFull, seller.Try(NetRequest.SetTrscItem, ListBody(pieces[10].Id, 1)));
    }

    /// <summary>
    /// Twenty buyers at once try each of five listings of two sellers, each in an order of its own, while every reply
    /// runs the search: each listing goes to one of them, the others hear it is gone, and nobody meets a fault.
    /// </summary>
    [Fact]
    public void Twenty_buyers_at_once_over_five_listings_leave_one_winner_each_and_no_fault()
    {
        const int Buyers = 20;
        WireClient[] sellers = [SignIn(PreparedAccount.Veteran), SignIn(PreparedAccount.Veteran)];
        var listings = Enumerable
            .Range(0, 5)
            .Select(i =>
            {
                var seller = sellers[i % 2];
                // Listing i costs 10 + i. The even ones go to the first seller and the odd ones to
                // the second, so the sellers hold three and two. The reply shows all of a seller's
                // open listings with the newest last, hence mine[^1]. The ToArray at the end
                // matters, since a lazy query would list pieces again whenever it was read.
                var mine = Rows(List(seller, SetPiece(seller, i / 2), 10 + i), JsonKey.MyItem);
                return (Seller: seller, Listing: Row(mine[^1]!));
            })
            .ToArray();
        var buyers = Enumerable.Range(0, Buyers).Select(_ => SignIn(PreparedAccount.Veteran)).ToArray();
        var mileage = buyers.Select(buyer => buyer.Held(PointType.Mileage)).ToArray();

        // Holds the threads until all twenty have arrived, so that the purchases really overlap.
        // The count must equal the number of threads, or they would wait forever.
        var start = new Barrier(Buyers);
        var answers = new ConcurrentBag<(int Buyer, int Listing, int Code)>();
        var threads = buyers
            .Select(
                (buyer, b) =>
                    new Thread(() =>
                    {
                        start.SignalAndWait();
                        for (var k = 0; k < listings.Length; k++)
                        {
                            // Starts at a different listing from buyer to buyer and wraps around:
                            // buyer 7 tries 2, 3, 4, 0, 1.
                            var at = (b + k) % listings.Length;
                            var (seller, listing) = listings[at];
                            var code = buyer.Try(NetRequest.BuyTrscItem, Naming(listing, seller.UserId));
                            answers.Add((b, at, code));
                        }
                    })
            )
            .ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());

        // Lack of mileage is not an allowed answer, so a buyer must be able to pay for all five,
        // which is 10 + 11 + 12 + 13 + 14 = 60.
        Assert.All(answers, answer => Assert.Contains(answer.Code, new[] { 0, (int)Refusal.ListingGone }));
        var winners = answers.Where(answer => answer.Code == 0).ToList();
        // Sorted, the won listings must be exactly 0 to 4. A listing sold twice or not at all
        // would change the sequence.
        Assert.Equal([0, 1, 2, 3, 4], winners.Select(answer => answer.Listing).Order());
        // One buyer may win several listings or none. Winning 1 and 3 costs 11 + 13 = 24, and
        // winning none leaves the balance as it was.
        for (var b = 0; b < Buyers; b++)
            Assert.Equal(
                mileage[b] - winners.Where(won => won.Buyer == b).Sum(won => 10 + won.Listing),
                buyers[b].Held(PointType.Mileage)
            );
        var numbers = listings.Select(listing => listing.Listing[0]).ToHashSet();
        Assert.DoesNotContain(
            Rows(
                buyers[0].Ask(NetRequest.TrscItemLst, new { SchItemInfos = NoKinds, RefCntLst = Everything }),
                JsonKey.ItemLst
            ),
            row => numbers.Contains((int)row![1]!)
        );
        foreach (var seller in sellers)
        {
            Assert.Empty(Rows(seller.Ask(NetRequest.GetTrscUserInfos, new { TrscFlg = 4 }), JsonKey.MyItem));
            Assert.Equal(
                listings.Count(listing => listing.Seller == seller),
                Rows(seller.Ask(NetRequest.GetTrscUserInfos, new { TrscFlg = 1 }), JsonKey.SellItemLst).Count
            );
        }
    }
}

public sealed class ResidentMarketTests : ServerTest
{
    /// <summary>
    /// Applies to the whole class, which is why this test does not sit with the others.
    /// </summary>
    protected override int Players => 60;

    [Fact]
    public void Residents_buy_a_players_cheap_listing_and_the_seller_is_paid_by_mail()
    {
        // Runs once before the listing exists, so that the second run, after the clock has moved
        // six hours, covers the time in which the piece is for sale.
        Server.LiveUntilNow();
        var seller = SignIn(PreparedAccount.Veteran);
        var piece = Server.Transact(transaction =>
        {
            var owner = transaction.Read(seller.UserId)!;
            return owner.Equipment.Values.First(piece => MarketRules.MayList(owner, piece, transaction.World));
        });
        seller.Ask(
            NetRequest.SetTrscItem,
            new
            {
                ItTp = ItemCode.Of(ItemType.Equip),
                ItInIdx = piece.Id,
                BuyMile = 1,
                SchItemInfos = Array.Empty<int>(),
                RefCntLst = new[] { 0, 120 },
            }
        );
        Clock.Advance(TimeSpan.FromHours(6));
        Server.LiveUntilNow();
        seller.SignInAgain();
        // The flag 5 is 1 + 4, the values used for the sales and for the open listings in the
        // tests above.
        var sold = seller.Ask(NetRequest.GetTrscUserInfos, new { TrscFlg = 5 })[JsonKey.SellItemLst]!.AsArray();
        Assert.Equal(1, (int)sold.Single()![3]!);
        var mail = seller.Ask(NetRequest.GetPostLst)[JsonKey.PostLst]!.AsArray();
        // 95 % of a price of 1 is 0.95: no whole mileage in row[10] and 95 hundredths in row[9].
        Assert.Contains(mail, row => (string)row![6]! == "41" && (int)row[9]! == 95 && (int)row[10]! == 0);
    }
}
