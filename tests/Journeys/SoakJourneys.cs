namespace Vantorel.Journeys;

public sealed class SoakJourneys
{
    /// <summary>A prepared account on a computer, the hoarder on a phone, and the guild master.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    public void Random_play_under_a_failing_network_breaks_nothing_and_goes_beyond_the_lobby(int seed)
    {
        var tally = RandomSoak.Play(seed, steps: 1000);
        Assert.Contains(nameof(UI_InfoType.TitleUI), tally.Steps.Keys);
        // Every screen it met is one of a feature's, and it met those of several features.
        Assert.Subset(Tally.Features.SelectMany(feature => feature).ToHashSet(), tally.Reached.ToHashSet());
        var features = Tally
            .Features.Where(feature => feature.Any(tally.Reached.Contains))
            .Select(feature => feature.Key);
        Assert.True(features.Count() >= 8, string.Join(", ", features));
    }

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
        Assert.Contains("goods", Assert.Throws<InvalidOperationException>(() => game.CompareWithServer()).Message);
    }
}
