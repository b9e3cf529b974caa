/*
 * Drives one whisper from start to finish: it waits for the chat to sign in, takes whoever last
 * spoke in the channel, opens that speaker's card, whispers and waits for the reply. The clock is
 * moved by hand instead of sitting through the minutes. The chat's message list gives the speaker,
 * while the later waits read the lines that the window shows.
 */
namespace Vantorel.Journeys.Chat;

/// <summary>The other players of the world are in the chat: one who has just spoken answers a whisper.</summary>
public sealed class ResidentChatJourneys
{
    static NetSocketManager Chat => NetSocketManager.instance;

    static ChattingUI Window => (ChattingUI)UIManager.instance.FindUIBase(UI_InfoType.UI_Chatting)!;

    [Fact]
    public void A_whisper_to_a_resident_who_has_just_spoken_is_answered_in_a_few_seconds()
    {
        using var game = Game.Start(Account.AfterTutorial, new GameOptions { Players = 20 }).EnterLobby();
        game.Click("Chat").Until(UI_InfoType.UI_Chatting).UntilFromOutside(() => ChatReady.SignedIn);
        game.MoveClock(TimeSpan.FromMinutes(1));
        // The newest channel line by anyone but the player, or null while nobody else has spoken,
        // so the wait has to succeed before the name is read from it.
        static ChatData? Spoken() =>
            Chat.MsgList.LastOrDefault(line => line.kind == ChatKind.CHANNEL_MSG && line.NkNm != Game.Nickname);
        var speaker = game.UntilFromOutside(() => Spoken() is not null).Ask(() => Spoken()!.NkNm);

        // The speaker's name opens the card to whisper from.
        game.UntilFromOutside(() => Window.ShownLines.Any(line => line.NkNm == speaker));
        game.Click(speaker).Until(() => Window.Card.Node.IsActiveSelf);
        game.Click("Whisper#2").Until(() => Window.ChannalType == ChattingType.WHISPER);
        Assert.Equal(speaker, game.Ask(() => Window.WhisperTarget));
        game.Click("CloseCard").Wait(0.2f);
        game.Click("Message").Type("Hi! Got a minute?").Click("Send");
        game.UntilFromOutside(() =>
            Window.ShownLines.Any(line => line.NkNm == Game.Nickname && line.Messages == "Hi! Got a minute?")
        );
        game.MoveClock(TimeSpan.FromSeconds(13));
        game.UntilFromOutside(() =>
                Window.ShownLines.Any(line => line is { kind: ChatKind.TOUSER_MSG } && line.NkNm == speaker)
            )
            .See(speaker);
        var answer = game.Ask(() => Window.ShownLines.Last(line => line.NkNm == speaker).Messages);
        Assert.DoesNotContain('{', answer);
    }
}
