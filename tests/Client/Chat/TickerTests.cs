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

    [Fact]
    public void A_line_too_long_for_the_room_fills_it_and_shows_its_start_while_a_short_one_keeps_its_own_width()
    {
        var bubble = ticker.Node.GetAllInChildren<SlicedSprite>(includeInactive: true)[0];
        ticker.reciveChatMessage(new(ChatKind.CHANNEL_MSG, "hi") { UserID = 2, NkNm = "Ada" });
        Assert.InRange(bubble.Size.X, 80, ChattingViewControl.Room / 2);

        ticker.reciveChatMessage(
            new(ChatKind.CHANNEL_MSG, string.Concat(Enumerable.Repeat("a long line ", 20))) { UserID = 2, NkNm = "Ada" }
        );
        Assert.Equal(ChattingViewControl.Room, bubble.Size.X, 1);
        var texts = ticker.Node.GetAllInChildren<RPGTextMesh>().Where(text => text.PlainText != "").ToList();
        var (name, message) = (
            texts.Single(text => text.PlainText == "Ada"),
            texts.Single(text => text.PlainText.Contains("long"))
        );
        // The bubble grows leftwards from its node.
        var left = bubble.Node.Position.X - bubble.Size.X;
        Assert.True(Mask.Shows(name.Node, name.WorldBounds.Center.XY()));
        Assert.False(
            Mask.Shows(
                message.Node,
                new(message.WorldBounds.Center.X + message.WorldBounds.Size.X / 2 - 4, message.WorldBounds.Center.Y)
            )
        );
        Assert.True(name.WorldBounds.Center.X - name.WorldBounds.Size.X / 2 > left);
    }
}
