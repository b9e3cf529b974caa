namespace Vantorel.Journeys.Chat;

public sealed class ChatJourneys
{
    static NetSocketManager Chat => NetSocketManager.instance;

    static ChattingUI Window => (ChattingUI)UIManager.instance.FindUIBase(UI_InfoType.UI_Chatting)!;

    static bool Shows(string nickname, string message) =>
        Window.ShownLines.Any(line => line.NkNm == nickname && line.Messages == message);

    static bool Heard(string nickname, string message) =>
        Chat.MsgList.Any(line => line.NkNm == nickname && line.Messages == message);

    static Game OpenChat(Game game) =>
        game.Click("Chat").Until(UI_InfoType.UI_Chatting).UntilFromOutside(() => ChatReady.SignedIn);

    /// <summary>A second program on the same server, signed in as a new player who stays at the title's end.</summary>
    static Game SecondPlayer(Game host, string nickname)
    {
        var options = new GameOptions { OtherServer = (host.Server.Url, host.Server.Secrets) };
        var other = Game.Start(options: options);
        other.LogIn(nickname).UntilFromOutside(() => ChatReady.SignedIn);
        return other;
    }

    /// <summary>Without a guild the guild's channel wears its lock, and a press on it says why.</summary>
    [Fact]
    public void The_guild_channel_is_locked_for_a_player_without_a_guild()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby().Do(UnmarkedLocks.Install);
        OpenChat(game);
        var guild = game.Ask(() => Texts.UIGuild.Guild);
        // Wears its lock, and a grey face.
        bool GuildTabLocked() =>
            game.Ask(() =>
                Window
                    .Node.GetAllInChildren<ButtonLook>()
                    .Single(look => look.Node.IsActive && look.Caption is { PlainText: var text } && text == guild)
                    is { IsLocked: true, Face.SpriteName: Skin.Disabled }
            );
        Assert.True(GuildTabLocked());
        game.Click(guild).See(game.Ask(() => Texts.GuildPop.NotInGuild)).Click("OK");
        Assert.Empty(game.Ask(() => UnmarkedLocks.Told.ToArray()));
        // Choosing another channel, which gives every tab its face again, keeps the guild's grey.
        game.Click(game.Ask(() => Texts.ChattingTxt.Normal)).Wait(0.3f);
        Assert.True(GuildTabLocked());
    }

    [Fact]
    public void A_line_typed_in_the_window_shows_as_the_players_own_and_reaches_a_second_player()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        OpenChat(game);
        using var bo = SecondPlayer(game, "Bo");

        game.Click("Message").Type("Hello <b>there</b>").Click("Send");
        game.UntilFromOutside(() => Shows(Game.Nickname, "Hello <b>there</b>")).See(" : Hello <b>there</b>");
        Assert.Equal("", game.Ask(() => Window.MessageText));
        bo.UntilFromOutside(() => Heard(Game.Nickname, "Hello <b>there</b>"));

        // A text longer than a message is cut to one, and the window says so by a passing line, which takes no press:
        // Send, pressed while it shows, sends what the box holds.
        game.Click("Message").Type(new string('a', 2000)).See("at most 100 characters");
        Assert.Equal(100, game.Ask(() => Window.MessageText.Length));
        game.Click("Send");
        bo.UntilFromOutside(() => Heard(Game.Nickname, new string('a', 100)));

        bo.Do(() => Chat.Send_ChatSend(VKLMessageType.ToChannel, "Hi Wren"));
        // The chat server answers the sender after it has passed the line on.
        bo.UntilFromOutside(() => Heard("Bo", "Hi Wren"));
        game.UntilFromOutside(() => Shows("Bo", "Hi Wren")).See("Bo").See(" : Hi Wren");
        // The newest line is at the bottom, the player's own lines above it.
        var order = game.Ask(() =>
            Window.ShownLines.Where(line => line.NkNm != "").Select(line => line.NkNm).ToArray()
        );
        Assert.Equal([Game.Nickname, Game.Nickname, "Bo"], order);

        // The close button leads back to the lobby, and the chat goes on meanwhile.
        game.Click("Close").Until(UI_InfoType.Lobby_Menu);
        bo.Do(() => Chat.Send_ChatSend(VKLMessageType.ToChannel, "Still there?"));
        game.UntilFromOutside(() => Heard("Bo", "Still there?"));
        OpenChat(game).UntilFromOutside(() => Shows("Bo", "Still there?"));
    }

    /// <summary>
    /// What the chat says reaches the game in the frame after it is said, and a link that the chat ends is seen to end
    /// there, however long the wire takes: a seeded run then meets each line on the same screen every time.
    /// </summary>
    [Fact]
    public void A_line_the_chat_sends_and_the_end_of_its_link_reach_the_game_by_the_next_frame()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        game.UntilFromOutside(() => ChatReady.SignedIn);
        foreach (int notice in Enumerable.Range(1, 10))
        {
            game.Server.Announce($"Notice {notice}");
            game.Do(Hands.Step);
            Assert.True(game.Ask(() => Chat.MsgList.Any(line => line.Messages.Contains($"Notice {notice}"))));
        }

        game.StopServer().Do(Hands.Step);
        Assert.False(game.Ask(() => Chat.IsConnected));
    }

    [Fact]
    public void A_long_press_bookmarks_an_emoticon_without_sending_it_and_a_tap_sends_it()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        OpenChat(game).Click("Emoticons").Until(() => Window.Picker.Node.IsActiveSelf);

        game.Do(() => Hands.Hold("Emoticon3", 1.3f)).Do(Hands.LetGo).Wait(1);
        game.Do(() =>
        {
            Assert.True(ChattingManager.instance.chk_EmoBookMark(3));
            Assert.True(Window.Picker.Node.IsActiveSelf);
            Assert.DoesNotContain(Chat.MsgList, line => line.EmoFlg);
        });

        // Bookmarks only: the one held, where the first of the grid stands.
        game.Click("Bookmarks").Wait(0.3f);
        Assert.False(game.CanClick("Emoticon0"));
        game.Click("Emoticon3").UntilFromOutside(() => Shows(Game.Nickname, ChattingManager.get_SendEmoMessage(3)));
        Assert.False(game.Ask(() => Window.Picker.Node.IsActiveSelf));
    }

    [Fact]
    public void A_typed_channel_takes_the_player_there_and_letters_are_not_taken()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        OpenChat(game).See("Channel 1");
        var server = game.Ask(() => URLData.ServerData!.Index);

        game.Click("Channel").Type("x7").Press(Key.Return);
        game.Until(() => Chat.ChIdx == server * 1000 + 7).See("Channel 7").See("You have joined channel 7.");

        // Past the last channel is the last channel.
        game.Click("Channel").Type("1500").Click("JoinChannel");
        game.Until(() => Chat.ChIdx == server * 1000 + 999).See("Channel 999");

        // Guild lines are for guild members.
        game.Click("Guild").Until(PopUpUI.AlertPop).See("Join a guild").Press(Key.Escape);
        Assert.Equal(ChattingType.ALL, game.Ask(() => Window.ChannalType));

        // A whisper to nobody of that name is answered by the chat server.
        game.Click("Whisper").Click("WhisperTo").Type("Nobody").Click("Message").Type("psst").Click("Send");
        game.Until(PopUpUI.AlertPop).See("That player could not be found.");
    }

    /// <summary>Left over the battle, they would stand over the story's steps, and no input would lead on.</summary>
    [Theory]
    [InlineData("profile")]
    [InlineData("block list")]
    public void A_story_that_begins_in_a_battle_closes_the_chat_and_what_was_opened_from_it(string opened)
    {
        using var game = Game.Start(Account.AfterTutorial, new() { ShowStories = true })
            .EnterLobby()
            .StartStage(StageIndex.Of(DungeonType.DungeonEasy, 1, 4));
        game.Until(BattleState.Battle).Click("Chat").Until(UI_InfoType.UI_Chatting);
        using var bo = opened == "profile" ? SecondPlayer(game, "Bo") : null;
        if (bo == null)
            game.Click("BlockList").Until(PopUpUI.ChatBlockListPopup);
        else
        {
            bo.Do(() => Chat.Send_ChatSend(VKLMessageType.ToChannel, "Anyone for the tower?"));
            game.UntilFromOutside(() => Shows("Bo", "Anyone for the tower?"));
            game.Click("Bo")
                .Until(() => Window.Card.Node.IsActiveSelf)
                .Click("Profile")
                .Until(UI_InfoType.OtherUserInfo);
        }

        game.Do(() =>
            StoryManager.instance.StartStory(
                STORY_START_POINT.GAME_STAGE,
                $"STG_{StageIndex.Of(DungeonType.DungeonEasy, 1, 12)}_3_2"
            )
        );
        Assert.Equal(UI_InfoType.InGameUI, game.Ask(() => UIManager.instance.NowKind));
        Assert.Empty(game.Popups);
        game.See("It took!").Click("Skip").Until(BattleState.Battle);
    }

    [Fact]
    public void A_name_opens_the_card_to_whisper_and_to_block_and_the_block_outlasts_a_restart()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        OpenChat(game);
        using var bo = SecondPlayer(game, "Bo");
        bo.Do(() => Chat.Send_ChatSend(VKLMessageType.ToChannel, "Anyone for the tower?"));
        game.UntilFromOutside(() => Shows("Bo", "Anyone for the tower?"));

        game.Click("Bo").Until(() => Window.Card.Node.IsActiveSelf).See("Lv.");
        // A stranger may be asked to be a friend.
        Assert.True(game.Ask(() => Window.Card.InviteShown));

        // The profile opens over the window, and leaving it comes back to the chat.
        game.Click("Profile").Until(UI_InfoType.OtherUserInfo).Press(Key.Escape);
        game.Until(UI_InfoType.UI_Chatting).Until(() => Window.Card.Node.IsActiveSelf);

        game.Click("Whisper#2").Until(() => Window.ChannalType == ChattingType.WHISPER);
        Assert.Equal("Bo", game.Ask(() => Window.WhisperTarget));
        game.Click("CloseCard").Wait(0.2f);
        game.Click("Message").Type("Meet at the gate").Click("Send");
        bo.UntilFromOutside(() => Chat.MsgList.Any(line => line is { kind: ChatKind.TOUSER_MSG, NkNm: Game.Nickname }));
        game.UntilFromOutside(() => Shows(Game.Nickname, "Meet at the gate")).See("To:Bo");

        game.Click("All").Click("Bo").Click("Block").Until(PopUpUI.NormalPop).See("Block Bo?").Click("Yes");
        game.See("Bo is now blocked.").Press(Key.Escape);
        game.Click("Block").See("already blocked").Press(Key.Escape);

        bo.Do(() => Chat.Send_ChatSend(VKLMessageType.ToChannel, "Hello?"));
        bo.UntilFromOutside(() => Heard("Bo", "Hello?"));
        game.WaitFromOutside(1);
        Assert.False(game.Ask(() => Heard("Bo", "Hello?")));

        game.Restart().EnterLobby();
        OpenChat(game).Click("BlockList").Until(PopUpUI.ChatBlockListPopup).See("1/100").See("Bo");
        game.Click("Unblock").Wait(0.5f).See("0/100");
        Assert.Empty(game.Ask(() => ChattingManager.instance.BlockLst));
    }

    [Fact]
    public void The_window_keeps_its_lines_while_the_server_restarts_and_the_chat_comes_back()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        OpenChat(game).Click("Message").Type("Before the storm").Click("Send");
        game.UntilFromOutside(() => Shows(Game.Nickname, "Before the storm"));

        // Meanwhile a line is not lost: the player is told, and the field keeps it.
        game.StopServer().Until(() => !Chat.IsConnected, 10);
        game.Click("Message").Type("Lost?").Click("Send").See("The chat is reconnecting");
        Assert.Equal("Lost?", game.Ask(() => Window.MessageText));
        game.StartServer().UntilFromOutside(() => ChatReady.SignedIn);
        game.See(" : Before the storm").Click("Send").UntilFromOutside(() => Shows(Game.Nickname, "Lost?"));
        game.Click("Message").Type("After the storm").Click("Send");
        game.UntilFromOutside(() => Shows(Game.Nickname, "After the storm")).See(" : Before the storm");
    }

    [Fact]
    public void The_chat_window_and_its_popups_open_alone_without_a_fault_and_a_hero_link_waits_for_the_lobby()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        foreach (
            var kind in new[]
            {
                nameof(UI_InfoType.UI_Chatting),
                nameof(PopUpUI.ChatBlockListPopup),
                nameof(PopUpUI.ChatUnitInfoMovePopup),
            }
        )
            Assert.Empty(game.Ask(() => Alone.Check(kind)));

        // Outside the lobby the hero book cannot open; the popup stays for another try.
        game.Do(() => Main.Instance.MainState = MainState.Game)
            .Click("Hero Book")
            .Until(PopUpUI.AlertPop)
            .See("only available in the lobby");
        game.Click("OK").Until(() => Sight.Popups() is [nameof(PopUpUI.ChatUnitInfoMovePopup)]);
        game.Do(() => Main.Instance.MainState = MainState.Menu)
            .Click("Cancel")
            .Until(() => PopUpManager.instance.get_PopNum() == 0);
    }
}
