/*
 * Checks the chat window and what opens from it: tabs, rows, sending, channel numbers, the block
 * list and the emoticon picker. Open puts a ChattingUI on screen, and tests feed it lines in two
 * ways: Chat.AddMsgLst stores them before the window draws, while Recv_ChatRecvMessage hands one
 * to the open window. Results are read from window.Rows and the texts inside them. The constructor
 * sets the player and guild that decide which lines count as one's own.
 */
namespace Vantorel.Client.Tests.Chat;

public sealed class ChatWindowTests : ClientTest
{
    const int Me = 1;
    const int MyGuild = 77;

    public ChatWindowTests()
    {
        (Main.Instance.MainState, UserMain.instance.UserID) = (MainState.Menu, Me);
        // Guild lines are compared with this id, so it has to be set before a line is judged.
        GuildManager.instance.setUserMainGudIdx(MyGuild);
    }

    static NetSocketManager Chat => NetSocketManager.instance;

    static ChattingUI Open()
    {
        UIManager.instance.addUIMenu(UI_InfoType.UI_Chatting);
        return (ChattingUI)UIManager.instance.NowUiBase()!;
    }

    static ChatData Spoken(ChatKind kind, int from = 2, int guild = 0) =>
        new(kind, "hi")
        {
            UserID = from,
            NkNm = from == Me ? "Wren" : "Ada",
            GuildIdx = guild,
        };

    /// <summary>
    /// Each row gives a line and whether the tabs show it, in the order of ChattingType's values.
    /// The test uses the tab as an index, so a new tab needs one more flag in each row.
    /// </summary>
    public static TheoryData<string, ChatData, bool[]> Tabs =>
        new()
        {
            // All, World, Guild, Whisper
            { "blank", new(ChatKind.NONE, ""), [true, true, false, false] },
            { "channel", new(ChatKind.CHANNEL, "joined"), [true, true, false, false] },
            { "channel line", Spoken(ChatKind.CHANNEL_MSG), [true, true, false, false] },
            { "own guild", Spoken(ChatKind.GUILD_MSG, guild: MyGuild), [true, false, true, false] },
            { "other guild", Spoken(ChatKind.GUILD_MSG, guild: 5), [false, false, false, false] },
            { "whisper sent", Spoken(ChatKind.TOUSER_MSG, from: Me), [true, false, true, true] },
            { "whisper received", Spoken(ChatKind.TOUSER_MSG), [true, false, false, true] },
            { "item", new(ChatKind.GET_ITEM, "got"), [true, false, false, false] },
            { "notice", new(ChatKind.NOTICE, "mind"), [true, true, true, false] },
            { "raid boss", new(ChatKind.GUILDRAID_BOSS_KILL, "down"), [true, true, false, false] },
        };

    [Theory]
    [MemberData(nameof(Tabs))]
    public void Each_tab_shows_its_own_kinds_of_line(string _, ChatData line, bool[] shown)
    {
        var window = Open();
        foreach (var tab in Enum.GetValues<ChattingType>())
        {
            window.set_ReChattingLstDraw(tab);
            Assert.Equal(shown[(int)tab], window.Chk_showKindMsg(line));
        }
    }

    [Fact]
    public void A_redraw_shows_the_newest_thirty_lines_and_a_new_line_then_takes_the_oldest_row()
    {
        for (int i = 0; i < 40; i++)
            Chat.AddMsgLst(new(ChatKind.NOTICE, $"line {i}"));
        var window = Open();
        Assert.Equal(30, window.Rows.Count);
        Assert.Equal("line 10", window.Rows[0].Line.Messages);
        Assert.False(window.EmptyTextShown);

        window.Recv_ChatRecvMessage(new(ChatKind.NOTICE, "line 40"));
        var oldest = window.Rows[0];
        window.Recv_ChatRecvMessage(new(ChatKind.NOTICE, "line 41"));
        Assert.Equal(31, window.Rows.Count);
        Assert.Same(oldest, window.Rows[^1]);
        Assert.Equal("line 41", window.Rows[^1].Line.Messages);
        Assert.Equal(31 * ChatLogRow.Height, window.ContentLength);
        // Newest at the bottom, each row under the one before.
        Assert.True(window.Rows[^1].Node.LocalPosition.Y < window.Rows[^2].Node.LocalPosition.Y);
    }

    [Fact]
    public void In_korean_every_redraw_ends_with_the_conduct_notice_which_is_never_stored()
    {
        Main.Instance.SetLanguage(SupportLanguage.ko);
        for (int i = 0; i < 40; i++)
            Chat.AddMsgLst(new(ChatKind.NOTICE, $"line {i}"));
        var window = Open();
        window.set_ReChattingLstDraw(ChattingType.NORMAL);

        // Thirty stored lines and the notice make 31. The window has now drawn twice, so a notice
        // that was stored or added up would show here or in MsgList.
        Assert.Equal(31, window.Rows.Count);
        Assert.Equal(ChatKind.CHANNEL, window.Rows[^1].Line.kind);
        Assert.DoesNotContain(Chat.MsgList, line => line.kind == ChatKind.CHANNEL);
    }

    [Fact]
    public void An_empty_tab_says_so_until_a_line_comes()
    {
        var window = Open();
        Assert.True(window.EmptyTextShown);
        window.Recv_ChatRecvMessage(Spoken(ChatKind.CHANNEL_MSG));
        Assert.False(window.EmptyTextShown);
    }

    [Fact]
    public void A_message_sent_while_the_link_is_down_stays_in_its_field_and_the_player_is_told()
    {
        var window = Open();
        var field = window.Node.GetAllInChildren<TextInput>().Single(input => input.Node.Name == "Message");
        field.Text = "meet at the gate";
        Assert.False(Chat.IsConnected);

        // The constructor makes no connection, so this send meets a link that is down.
        window.Check_ReturnKeyEvent();

        Assert.Equal("meet at the gate", window.MessageText);
        Assert.Equal(Texts.ChattingTxt.Reconnecting, ToastMsgManager.instance.Showing);
    }

    [Fact]
    public void A_name_or_a_message_is_shown_as_written_with_its_tags()
    {
        var window = Open();
        window.Recv_ChatRecvMessage(
            new(ChatKind.CHANNEL_MSG, "<color=#ff0000>red</color>") { UserID = 2, NkNm = "<b>Ada</b>" }
        );
        var shown = window.Rows[^1].Node.GetAllInChildren<RPGTextMesh>().Select(text => text.PlainText).ToArray();
        Assert.Contains("<b>Ada</b>", shown);
        // The row itself puts " : " between the name and the message.
        Assert.Contains(" : <color=#ff0000>red</color>", shown);
    }

    [Fact]
    public void A_line_too_long_for_its_row_ends_its_message_in_an_ellipsis_and_keeps_its_age_clear_of_the_time()
    {
        var window = Open();
        window.Recv_ChatRecvMessage(
            Spoken(ChatKind.GUILD_MSG, guild: MyGuild) with
            {
                Messages = string.Concat(Enumerable.Repeat("raid at eight tonight ", 12)),
                RegDate = Clock.Now.AddMinutes(-5).Ticks,
            }
        );
        var texts = window.Rows[^1].Node.GetAllInChildren<RPGTextMesh>().Where(text => text.PlainText != "").ToList();
        // The three texts are told apart by form: the message starts with " : ", the age has a
        // bracket, and the time has a colon but no space.
        var (message, age, time) = (
            texts.Single(text => text.PlainText.StartsWith(" : ")),
            texts.Single(text => text.PlainText.Contains('(')),
            texts.Single(text => text.PlainText.Contains(':') && !text.PlainText.Contains(' '))
        );
        // The cut falls at the end of a whole word, with no space before the ellipsis.
        Assert.Matches(@"(raid|at|eight|tonight)\u2026$", message.PlainText);
        Assert.True(message.WorldBounds.Max.X <= age.WorldBounds.Min.X + 1);
        Assert.True(age.WorldBounds.Max.X < time.WorldBounds.Min.X);
    }

    /// <summary>A guild line's age goes on with the clock while the window stays open.</summary>
    [Fact]
    public void A_guild_lines_age_goes_on_with_the_clock_while_the_window_stays_open()
    {
        var window = Open();
        window.Recv_ChatRecvMessage(
            Spoken(ChatKind.GUILD_MSG, guild: MyGuild) with
            {
                RegDate = Clock.Now.AddMinutes(-5).Ticks,
            }
        );
        var row = window.Rows[^1];
        // Looks the text up afresh at each call, so the second reading sees what the window has
        // written since.
        string Age() => row.Node.GetAllInChildren<RPGTextMesh>().Single(text => text.PlainText.Contains('(')).PlainText;
        Assert.Equal("   (5m ago)", Age());

        // 5 + 55 minutes make a full hour, where the wording changes from minutes to hours. The
        // Step after it gives the window a frame in which to notice.
        FakeClock.Advance(TimeSpan.FromMinutes(55));
        Host.Step();
        Assert.Equal("   (1h ago)", Age());
    }

    [Theory]
    [InlineData("7", 1, 1007)]
    [InlineData("1500", 2, 2999)]
    [InlineData("999", 2, 2999)]
    [InlineData("0", 2, null)]
    [InlineData("-3", 2, null)]
    [InlineData("x", 2, null)]
    [InlineData("", 2, null)]
    public void A_typed_channel_is_one_of_the_servers_first_999(string typed, int server, int? asked) =>
        Assert.Equal(asked, ChattingUI.ChannelAsked(typed, server));

    [Theory]
    [InlineData(2005, 5)]
    [InlineData(1000, 1000)]
    [InlineData(999, 999)]
    public void A_channel_id_shows_as_its_number(int channel, int shown) =>
        Assert.Equal(shown, ChattingUI.ChannelNumber(channel));

    [Fact]
    public void The_block_list_closes_its_gap_when_a_player_is_unblocked()
    {
        foreach (var (id, name) in new[] { (11L, "Ada"), (12L, "Bo"), (13L, "Cyra") })
            ChattingManager.instance.set_BlockUser(id, name);
        PopUpManager.instance.addPopDialog(PopUpUI.ChatBlockListPopup);
        var popup = (ChatBlockListPopup)PopUpManager.instance.get_PopupList().Last();
        // Rows stand 80 apart from 210 downwards, in the order in which the players were blocked.
        Assert.Equal([210f, 130f, 50f], popup.Rows.Values.Select(row => row.Node.LocalPosition.Y));
        Assert.Equal("3/100", popup.CountText);

        popup.Rows[11].Node.GetInChildren<Button>()!.SimulateClick();
        // The rows get a quarter of a second to reach their new places.
        Host.Run(0.25f);
        Assert.Equal([210f, 130f], popup.Rows.Values.Select(row => row.Node.LocalPosition.Y));
        Assert.Equal("2/100", popup.CountText);
        Assert.Equal([12L, 13L], ChattingManager.instance.BlockLst.Keys);

        // The popup's own call takes away the row and the manager's the stored block; the click
        // above did both.
        popup.delete_BlockUser(12);
        popup.delete_BlockUser(13);
        ChattingManager.instance.delete_BlockUser(12);
        ChattingManager.instance.delete_BlockUser(13);
        Assert.Empty(popup.Rows);
        Assert.False(popup.EmptyTextShown);
    }

    [Fact]
    public void Bookmarks_alone_fill_the_grid_from_its_first_place()
    {
        foreach (var emoticon in new[] { 1, 4, 6, 9, 15 })
            ChattingManager.instance.set_EmoBookMark(emoticon);
        var picker = Open().Picker;
        picker.Node.SetActive(true);
        picker.Show_BookMakrList(true);

        var placed = picker
            .Items.Values.Where(item => item.Node.IsActiveSelf)
            .Select(item => item.Node.LocalPosition.XY());
        // Four places 100 apart make a row, and the fifth bookmark starts the next one 100 lower.
        // The places follow the bookmarks' order and not the emoticons' numbers, so there are no
        // gaps.
        Assert.Equal([new(-151, 147), new(-51, 147), new(49, 147), new(149, 147), new(-151, 47)], placed);
        Assert.Equal(100, picker.ContentLength);

        picker.Show_BookMakrList(false);
        Assert.Equal(400, picker.ContentLength);
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(1.1f, true)]
    [InlineData(2.5f, true)]
    public void Holding_an_emoticon_a_second_toggles_its_bookmark_once(float seconds, bool bookmarked)
    {
        var picker = Open().Picker;
        picker.Node.SetActive(true);
        picker.Init(null);
        var item = picker.Items[3];

        picker.set_LongTouchEmo(item);
        // Half a second is too short and 1.1 is enough. At 2.5 a second toggle after another
        // second would take the bookmark off again, which is what that case guards against.
        Host.Run(seconds);
        picker.clear_LongTouchEmo();

        Assert.Equal(bookmarked, ChattingManager.instance.chk_EmoBookMark(3));
        Assert.Equal(bookmarked, item.BookMarkShown);
        // The release after a long press sends nothing and leaves the picker open.
        picker.send_Emoticon(item);
        // After the short hold the same call counts as a tap, and sending the emoticon closes the
        // picker.
        Assert.Equal(bookmarked, picker.Node.IsActiveSelf);
    }
}
