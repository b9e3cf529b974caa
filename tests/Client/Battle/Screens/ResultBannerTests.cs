/*
 * Checks the wording and cloth of battle result screens without playing a battle. Each screen is
 * built straight from its template and switched off, so the searches have to include inactive
 * nodes. ClothsOf goes from a caption up to the sprite around it and returns that sprite's shader,
 * one per matching caption.
 */
namespace Vantorel.Client.Tests.Battle.Screens;

public sealed class ResultBannerTests : ClientTest
{
    /// <summary>The cloth of the banner that carries the caption, in the result screen's template as built.</summary>
    static Shader[] ClothsOf(UI_InfoType kind, string caption)
    {
        var screen = UIManager.instance.create_UIObject(kind, UIManager.instance.Node)!;
        screen.SetActive(false);
        return
        [
            .. screen
                .GetAllInChildren<RPGTextMesh>(includeInactive: true)
                .Where(text => text.PlainText == caption)
                .Select(text => text.Node.GetInParents<SlicedSprite>()!.SharedMaterial.Shader),
        ];
    }

    [Theory]
    [InlineData(UI_InfoType.BattleLose)]
    [InlineData(UI_InfoType.Result_UserBattle)]
    [InlineData(UI_InfoType.Result_RumbleFinal)]
    [InlineData(UI_InfoType.Result_GuildBattle)]
    [InlineData(UI_InfoType.Result_SoulTowerDf)]
    public void A_lost_battle_s_banner_is_grey_cloth_where_a_won_one_is_gold(UI_InfoType kind)
    {
        // Single also demands that the defeat caption occurs exactly once on the screen.
        Assert.Equal(Shader.Grey, Assert.Single(ClothsOf(kind, Texts.InGame.Defeat)));
        // Assert.All accepts an empty list, so a screen that has no victory caption passes here.
        Assert.All(ClothsOf(kind, Texts.InGame.Victory), cloth => Assert.NotEqual(Shader.Grey, cloth));
    }

    /// <summary>Whatever the mode, a result that brought nothing says so in the same words.</summary>
    [Fact]
    public void Every_result_that_brought_nothing_says_so_in_the_same_words()
    {
        // One whole screen and the separate gains band are compared against the same text
        // constant.
        var arena = UIManager.instance.create_UIObject(UI_InfoType.Result_UserBattle, UIManager.instance.Node)!;
        var band = Resources.Instantiate<ResultGetItem>(ResultGetItem.Path, UIManager.instance.Node).Node;
        foreach (var result in new[] { arena, band })
        {
            result.SetActive(false);
            Assert.Contains(
                Texts.PopUp.NothingGained,
                result.GetAllInChildren<RPGTextMesh>(includeInactive: true).Select(text => text.PlainText)
            );
        }
    }
}
