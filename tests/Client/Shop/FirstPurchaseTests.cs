/*
 * Checks that the first purchase gift ignores the return button and that closing it records the
 * day's first visit.
 */
using Vantorel.Client.Tests.Features;

namespace Vantorel.Client.Tests.Shop;

public sealed class FirstPurchaseTests : FeatureTest
{
    [Fact]
    public void Return_leaves_the_gift_open_and_only_closing_it_marks_the_day()
    {
        PopUpManager.instance.addPopDialog(PopUpUI.FirstCashBuyBonusPop);
        var gift = Assert.IsType<FirstCashBuyBonusPop>(PopUpManager.instance.getLastPopUp());

        gift.TouchReturnButton();
        Assert.Same(gift, PopUpManager.instance.getLastPopUp());
        // Asked with save: false, so that the question itself does not mark the day.
        Assert.True(UserMain.instance.isFirstConnect(save: false));

        gift.TouchBackButton();
        Assert.False(UserMain.instance.isFirstConnect(save: false));
    }
}
