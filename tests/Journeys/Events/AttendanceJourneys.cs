namespace Vantorel.Journeys.Events;

public sealed class AttendanceJourneys
{
    const string Week = "Lantern Week";
    static readonly GameOptions Offers = new() { ShowOffers = true };

    [Fact]
    public void A_new_day_opens_attendance_whose_claim_arrives_by_mail_and_clears_the_lobby_mark()
    {
        using var game = Game.Start(Account.AfterTutorial, Offers).EnterLobby();
        game.Until(UI_InfoType.UI_Event_Attendance).Click(Week);
        var mail = Letters(game);
        // Each claim says where its reward went, once its days are checked off.
        var mailed = game.Ask(() => Texts.PopUp.SentToMailbox);
        game.Click("Claim").Until(() => Days() == (1, 1) && Settled()).See(mailed);
        Assert.Equal(mail + 1, Letters(game));
        Assert.False(game.CanClick("Claim"));
        game.Shot("attendance-claim-mailed");

        game.Until(() => !Sight.Texts().Contains(mailed), seconds: 10);
        game.Click("Daily Login").Click("Claim").Until(() => Settled() && !Player.isAttendance()).See(mailed);
        Assert.Equal(mail + 2, Letters(game));
        // The lobby offers the next thing, the level-up package with a step to claim, once attendance is closed.
        game.Click("Close").Until(UI_InfoType.UI_Event_LvPackage).Click("Close").Until(UI_InfoType.Lobby_Menu);
        Assert.False(game.Ask(() => Player.isAttendance()));

        // The next day counts one more day and opens the screen again after a restart.
        game.MoveClock(TimeSpan.FromDays(1)).Restart().EnterLobby().Until(UI_InfoType.UI_Event_Attendance).Click(Week);
        Assert.Equal((2, 1), game.Ask(() => Days()));
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Return)]
    public void Keys_wait_while_claimed_days_are_checked_off(Key key)
    {
        using var game = Game.Start(Account.AfterTutorial, Offers).EnterLobby();
        // A click waits for input to come back; this one goes on as soon as the claim's reply has started the check.
        game.Until(UI_InfoType.UI_Event_Attendance).Click(Week).ClickAndGoOn("Claim");
        game.Until(() => Days() == (1, 1));
        Assert.False(game.Ask(() => Pointer.InputEnabled));
        game.Press(key).Until(Settled);
        Assert.Equal(nameof(UI_InfoType.UI_Event_Attendance), game.Screen);
        game.Click("Close").Until(UI_InfoType.UI_Event_LvPackage).Click("Close").Until(UI_InfoType.Lobby_Menu);
    }

    static bool Settled() => Pointer.InputEnabled && !NetManager.instance.bConnecting;

    static UserMain Player => UserMain.instance;

    static (int, int) Days() =>
        EventManager.instance.get_UserEventData(paid: false, 1) is { } days
            ? (days.clearCount, days.rewardedCount)
            : (0, 0);

    static int? s_letters;

    /// <summary>The letters in the mailbox, as the server lists them.</summary>
    static int Letters(Game game)
    {
        game.Until(Settled)
            .Do(() =>
            {
                s_letters = null;
                NetManager.instance.GetPostData(reply => s_letters = reply.Rows(JsonKey.PostLst).Count());
            });
        return game.Until(() => s_letters != null).Ask(() => s_letters!.Value);
    }
}
