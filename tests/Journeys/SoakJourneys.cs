namespace Vantorel.Journeys;

public sealed class SoakJourneys
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_play_under_a_failing_network_breaks_nothing(int seed) =>
        Assert.Contains(nameof(UI_InfoType.TitleUI), RandomSoak.Play(seed, steps: 1000).Keys);

    [Fact]
    public void Goods_that_client_and_server_count_apart_fail_the_comparison()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().CompareWithServer();
        var diamonds = game.Ask(() => UserMain.instance.playerPoint(PointType.Dia));
        game.Do(() =>
            UserMain.instance.update_serverData(
                (JsonMap)Json.Parse("{\"UserGoods\":{\"MoneyLst\":{\"33\":" + (diamonds + 7) + "}}}")!
            )
        );
        Assert.Contains("goods", Assert.Throws<InvalidOperationException>(game.CompareWithServer).Message);
    }
}
