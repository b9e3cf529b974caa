using System.Globalization;
using Vantorel.Client.Tests.Features;

namespace Vantorel.Client.Tests.Shop;

public sealed class ShopEntryTests : FeatureTest
{
    static ShopItemData Entry(ShopType shop, int number) =>
        new(Tables.get_ShopTableList(shop).Single(entry => entry.shopNum == number));

    [Theory]
    [InlineData(ShopType.Goods, 1, "25,000 Gold", "+0")]
    [InlineData(ShopType.Goods, 2, "75,000 Gold", "+7,500")]
    [InlineData(ShopType.Goods, 5, "1,000,000 Gold", "+400,000")]
    [InlineData(ShopType.Goods, 6, "60 Stamina", "+0")]
    [InlineData(ShopType.Friend, 2, "10,000 Gold", "+0")]
    public void Goods_are_named_with_their_count_grouped_and_their_bonus_in_plain_digits(
        ShopType shop,
        int number,
        string name,
        string bonus
    ) => Assert.Equal((name, bonus), (Entry(shop, number).shopItemName, Entry(shop, number).bonusText));

    [Fact]
    public void An_item_is_named_without_its_count()
    {
        var tonics = Entry(ShopType.Goods, 13);
        Assert.Equal(tonics.productData.get_ItemName(), tonics.shopItemName);
        Assert.DoesNotContain("3", tonics.shopItemName);
    }

    [Fact]
    public void A_short_ticket_is_named_in_a_sentence_that_reads_with_one_name_for_one_or_many()
    {
        // The goods' names are singular ("Elite Hero Ticket"): "You need more Elite Hero Ticket." read wrong.
        var why = UserMain.instance.TicketLock(TicketType.EliteMonDwTk, 10)!.Message;
        Assert.Equal("You do not hold enough: Elite Hero Ticket.", why);
    }

    /// <summary>
    /// Mileage is held and priced in hundredths: a price reads in the whole points of the top bar, and a Buy the
    /// mileage cannot pay wears its lock.
    /// </summary>
    [Theory]
    [InlineData(1, 1000, "300", null)]
    [InlineData(1, 299.5, "300", "You do not have enough Mileage.")]
    [InlineData(2, 100, "100", null)]
    [InlineData(6, 10, "50", "You do not have enough Mileage.")]
    public void A_mileage_price_reads_in_the_points_held(int number, double held, string shown, string? why)
    {
        // Money 1 packed with mileage 5; the reply carries whole points with their fraction.
        Reply.Apply(Map($"{{'UserGoods':{{'MoneyLst':{{'37':{held.ToString(CultureInfo.InvariantCulture)}}}}}}}"));
        var entry = Entry(ShopType.Mileage, number);
        PopUpManager.instance.addPopDialog(PopUpUI.ShopBuyPop, new ShopBuyArgs(entry));
        var pop = Assert.IsType<ShopBuyPop>(PopUpManager.instance.getLastPopUp());
        Assert.Equal((shown, shown, why), (entry.price, pop.PriceShown, pop.BuyLock));
    }
}
