using Vantorel.Client.Tests.Player;

namespace Vantorel.Client.Tests.Battle.Screens;

public sealed class ResultHeroCardTests : PlayerTest
{
    // Evolution 3 ends at level 30.
    [Theory]
    [InlineData(10, 0, false, "EXP+0", "0.0%")]
    [InlineData(10, 40, false, "EXP+40", "")]
    [InlineData(30, 0, false, "EXP+0", "MAX")]
    [InlineData(30, 0, true, "EXP Share", "MAX")]
    public void A_heros_card_shows_its_gain_or_its_share_and_a_hero_at_the_top_a_full_bar(
        int level,
        int gain,
        bool share,
        string gained,
        string bar
    )
    {
        Apply($"{{'MonLst':[{Hero(1, 22, $", 'MonLv':{level}")}]}}");
        var card = Resources.Instantiate<Result_UnitIconObj>(Result_UnitIconObj.Path);
        card.Set_ResultUnitIconData(1, gain, share);

        var texts = card.Node.GetAllInChildren<RPGTextMesh>().Select(text => text.Text).ToList();
        Assert.Equal(gained, texts[1]);
        if (bar != "")
            Assert.Equal(bar, texts[2]);
    }
}
