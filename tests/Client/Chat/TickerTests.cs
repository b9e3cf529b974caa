namespace Vantorel.Client.Tests.Chat;

public sealed class TickerTests : ClientTest
{
    readonly ChattingViewControl ticker;

    public TickerTests()
    {
        (Main.Instance.MainState, UserMain.instance.UserID) = (MainState.Menu, 1);
        ticker = Resources.Instantiate<ChattingViewControl>(ChattingViewControl.Path);
    }

    string Shown => string.Concat(ticker.Node.GetAllInChildren<RPGTextMesh>().Select(text => text.PlainText));

    [Fact]
    public void Another_players_newest_line_shows_for_four_seconds()
    {
        ticker.reciveChatMessage(new(ChatKind.CHANNEL_MSG, "mine") { UserID = 1 });
        Assert.Equal("", Shown);

        ticker.reciveChatMessage(new(ChatKind.TOUSER_MSG, "psst") { UserID = 2, NkNm = "Ada" });
        Assert.Equal("[Whisper] From:Ada : psst", Shown);
        Host.Run(3);
        ticker.reciveChatMessage(ChatData.ForChannel(12005));
        Host.Run(3.9f);
        Assert.Equal("You have joined channel 5.", Shown);
        Host.Run(0.2f);
        Assert.Equal("", Shown);
    }
}
