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
    public void Goods_that_the_client_never_heard_of_fail_the_comparison()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().CompareWithServer();
        game.Do(() => NetManager.instance.send_ExtendInven(ItemType.Mon, null)).Wait(1);
        Assert.Contains("goods", Assert.Throws<InvalidOperationException>(game.CompareWithServer).Message);
    }
}
