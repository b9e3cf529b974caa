/*
 * Checks two ways of gaining diamonds, watching the lobby's advert and redeeming cash receipts, by
 * comparing the balance before and after. Both tests step the inherited Clock forward, one to
 * renew the daily views and one to let a pass run out.
 */
namespace Vantorel.Server.Tests.Shop;

public class ShopTests : ServerTest
{
    static readonly GameWorld World = GameWorld.Default;

    [Fact]
    public void The_lobbys_advert_pays_only_so_often_a_day()
    {
        var client = SignIn();
        var advert = World.Shops.Adverts[ShopRequests.LobbyAdvert];
        var diamonds = client.Held(PointType.Dia);
        var watched = new { AdvtIdx = advert.Kind };

        for (var view = 0; view < advert.ViewsPerDay; view++)
            client.Ask(NetRequest.GetRwdAdv, watched);
        // Try hands back the refusal code, so the view beyond the limit can be checked without
        // failing the test.
        Assert.Equal((int)Refusal.AtLimit, client.Try(NetRequest.GetRwdAdv, watched));

        Clock.Advance(TimeSpan.FromDays(1));
        client.Ask(NetRequest.GetRwdAdv, watched);
        // The extra one is the next day's view. With three views a day, four are paid and the
        // refused one adds nothing.
        Assert.Equal(diamonds + (advert.ViewsPerDay + 1) * advert.Item.Count, client.Held(PointType.Dia));
    }

    [Fact]
    public void A_receipt_is_good_once_the_first_gems_are_doubled_and_a_pass_pays_for_every_day()
    {
        var client = SignIn();
        var gems = World.Shops.Products.First(product => product is { Type: CashShopType.Dia, BonusDia: > 0 });
        var pass = World.Shops.Products.First(product => product.IsPass);
        var diamonds = client.Held(PointType.Dia);

        // Takes the claimed and the paid product apart, and the transaction number openly, so a
        // receipt can be repeated or shown for the wrong product.
        Refusal Redeem(ProductDef claimed, ProductDef paid, int purchase) =>
            (Refusal)
                client.Try(
                    NetRequest.CashBuyItem,
                    new
                    {
                        ChIdx = claimed.Index,
                        Result = $$"""{"TransactionID":"{{purchase}}","ProductID":"{{paid.StoreId}}"}""",
                    }
                );

        // Receipt 1 is refused the second time. Receipt 3 fails for the gems but stays unspent, so
        // it still buys the pass it was paid for.
        Assert.Equal(
            [0, Refusal.AlreadyGranted, 0, Refusal.BadValue, 0],
            new[]
            {
                Redeem(gems, gems, 1),
                Redeem(gems, gems, 1),
                Redeem(gems, gems, 2),
                Redeem(gems, pass, 3),
                Redeem(pass, pass, 3),
            }
        );
        // The pass's first day is paid at once, and its letter would lapse before the 45 days are out.
        client.Ask(NetRequest.GetPostRecv, new { GbPstIdx = "-1" });
        Clock.Advance(TimeSpan.FromDays(45));
        client.SignInAgain().Ask(NetRequest.GetPostRecv, new { GbPstIdx = "-1" });

        // Two gem purchases give three times Dia because the first is doubled, and BonusDia once.
        // The pass adds its own Dia and 30 daily payments, although 45 days have gone by.
        Assert.Equal(
            diamonds + 3 * gems.Dia + gems.BonusDia + pass.Dia + 30 * World.Rules.PassDia[0],
            client.Held(PointType.Dia)
        );
    }
}
