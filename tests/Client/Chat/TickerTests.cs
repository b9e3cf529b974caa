/*
 * Checks which chat lines the ticker shows, for how long and how wide, reading the result back as
 * the text of its meshes. The constructor sets up the menu state and the player's own user ID
 * before it makes the ticker. Each test then feeds lines through reciveChatMessage and moves time
 * on with Host.Run, or changes the screen the ticker stands on. The last test turns to a chat row,
 * which must cope with texts that are not loaded.
 */
namespace Vantorel.Client.Tests.Chat;

public sealed class TickerTests : ClientTest
{
    readonly ChattingViewControl ticker;

    /// <summary>
    /// User ID 1 is the player here, so a line with that ID counts as the player's own and one with
    /// ID 2 as another's.
    /// </summary>
    public TickerTests()
    {
        (Main.Instance.MainState, UserMain.instance.UserID) = (MainState.Menu, 1);
        ticker = Resources.Instantiate<ChattingViewControl>(ChattingViewControl.Path);
    }

    /// <summary>
    /// The texts are joined without a separator, so an expected string must contain the spaces and
    /// brackets that the ticker itself writes.
    /// </summary>
    string Shown => string.Concat(ticker.Node.GetAllInChildren<RPGTextMesh>().Select(text => text.PlainText));

    static ChatData Spoken(string message) => new(ChatKind.CHANNEL_MSG, message) { UserID = 2, NkNm = "Ada" };

    /// <summary>
    /// The channel line arrives 3 seconds after the whisper. At 3.9 seconds more the whisper's four
    /// seconds are long over, so the text still showing proves that a new line restarts the time;
    /// 0.2 seconds later, at 4.1, it is gone.
    /// </summary>
    [Fact]
    public void Another_players_newest_line_shows_for_four_seconds()
    {
        ticker.reciveChatMessage(new(ChatKind.CHANNEL_MSG, "mine") { UserID = 1 });
        Assert.Equal("", Shown);

        ticker.reciveChatMessage(new(ChatKind.TOUSER_MSG, "psst") { UserID = 2, NkNm = "Ada" });
        Assert.Equal("[Whisper] From:Ada : psst", Shown);
        Host.Run(3);
        // Channel number 12005 reads as channel 5 to the player.
        ticker.reciveChatMessage(ChatData.ForChannel(12005));
        Host.Run(3.9f);
        Assert.Equal("You have joined channel 5.", Shown);
        Host.Run(0.2f);
        Assert.Equal("", Shown);
    }

    [Fact]
    public void A_line_too_long_for_the_room_fills_it_and_ends_in_an_ellipsis_after_a_whole_word()
    {
        // The bubble is looked up before any line has come, so inactive nodes are searched too.
        // The test relies on it being the first SlicedSprite under the ticker.
        var bubble = ticker.Node.GetAllInChildren<SlicedSprite>(includeInactive: true)[0];
        ticker.reciveChatMessage(new(ChatKind.CHANNEL_MSG, "hi") { UserID = 2, NkNm = "Ada" });
        Assert.InRange(bubble.Size.X, 80, ChattingViewControl.Room / 2);

        // Twenty repeats of 14 characters make 280, more than the room holds, so the text must be
        // cut.
        ticker.reciveChatMessage(
            new(ChatKind.CHANNEL_MSG, string.Concat(Enumerable.Repeat("a longer line ", 20)))
            {
                UserID = 2,
                NkNm = "Ada",
            }
        );
        Assert.InRange(bubble.Size.X, ChattingViewControl.Room - 20, ChattingViewControl.Room);
        // The cut may fall after any of the three words, but a part of a word such as "a lon"
        // before the ellipsis does not match.
        Assert.Matches(@"^Ada : (a longer line )*(a|a longer|a longer line)\u2026$", Shown);
        // The bubble grows leftwards from its node; every letter stands inside it.
        var (left, right) = (bubble.Node.Position.X - bubble.Size.X, bubble.Node.Position.X);
        foreach (var text in ticker.Node.GetAllInChildren<RPGTextMesh>().Where(text => text.PlainText != ""))
            Assert.InRange(text.WorldBounds.Min.X, left, right);
        // The loop holds each text's left edge inside the bubble; the furthest right edge is
        // enough for the other side.
        Assert.InRange(ticker.Node.GetAllInChildren<RPGTextMesh>().Max(text => text.WorldBounds.Max.X), left, right);
    }

    [Fact]
    public void A_screen_that_keeps_the_ticker_away_ends_the_line_shown_and_hears_no_new_one()
    {
        ticker.reciveChatMessage(Spoken("first"));
        ticker.set_ChattingViewPos(TickerPlace.Hidden);
        Assert.Equal("", Shown);
        // The line has ended: the next screen does not bring it back.
        ticker.set_ChattingViewPos(TickerPlace.InTopBar);
        Assert.Equal("", Shown);

        ticker.reciveChatMessage(Spoken("second"));
        Assert.Equal("Ada : second", Shown);
    }

    /// <summary>The mailbox keeps lines away, and so does the chat window, which shows them itself.</summary>
    [Theory]
    [InlineData(UI_InfoType.UI_Post)]
    [InlineData(UI_InfoType.UI_Chatting)]
    public void No_line_comes_while_a_screen_that_keeps_the_ticker_away_is_on_top(UI_InfoType screen)
    {
        UIManager.instance.addUIMenu(screen);
        // Makes sure the screen really is on top, as the blank ticker below would otherwise prove
        // nothing about it.
        Assert.Equal(screen, UIManager.instance.NowUiBase()!.uiInfoType);
        ticker.reciveChatMessage(Spoken("hello"));
        Assert.Equal("", Shown);
    }

    [Fact]
    public void A_channel_line_stays_blank_while_the_chat_texts_are_not_loaded()
    {
        var row = Resources.Instantiate<ChattingTextItem>(ChattingTextItem.Path);
        var joined = ChatData.ForChannel(12005);
        // ClientTest calls InitTextData and then LoadTextData; calling the first alone leaves the
        // texts unloaded. The row and its data are made before this, so only set_data meets the
        // missing texts.
        TextData.InitTextData();
        row.set_data(joined, null);
        Assert.All(row.Node.GetAllInChildren<RPGTextMesh>(), text => Assert.Equal("", text.PlainText));
        Assert.Equal(0, row.SetXpos);
    }
}
