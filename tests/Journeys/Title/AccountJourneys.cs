/*
 * Plays the account side of the title through the real interface: linking a guest, deleting and
 * restoring, withdrawing consent, logging out and switching players. Each test starts its own
 * Game, clicks its way through by name, and reads or changes state inside the game through Ask and
 * Do. AccountPage and LogOut need a screen that offers Options, so the tests enter the lobby
 * before they call them. After LogOut the game is on its way to the title, and the caller has to
 * sign in again.
 */
namespace Vantorel.Journeys.Title;

public sealed class AccountJourneys
{
    [Fact]
    public void A_bound_guest_comes_back_through_its_profile_after_a_second_account_has_played()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        var diamonds = game.Ask(() => UserMain.instance.playerPoint(PointType.Dia));
        AccountPage(game).Click("Link account").Click("Facebook").Click("Yes");
        game.See("not a real Facebook account").Type("home").Press(Key.Return).See("now linked").Click("OK").See("200");
        Assert.Equal(diamonds + 200, game.Ask(() => UserMain.instance.playerPoint(PointType.Dia)));
        game.See("Linked");

        Assert.Equal(Game.Nickname, Nickname(game.Restart().EnterLobby()));
        // A second player signs in between, so the first nickname further down can only come back
        // through the Facebook login and not from whoever played last.
        Assert.Equal("Second", Nickname(LogOut(game).EnterLobby("Second")));

        LogOut(game).Click("Sign in").Click("Facebook").Click("OK").EnterLobby();
        Assert.Equal(Game.Nickname, Nickname(game));
    }

    [Fact]
    public void A_deleted_account_can_be_restored_at_the_next_login()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        // Type adds to what the box already holds. One letter short of "Remove my account" the
        // button must stay dead; the "t" below completes the phrase.
        AccountPage(game).Click("DeleteAccount").Click("Agree").Click("Input").Type("Remove my accoun");
        Assert.False(game.CanClick("Remove"));
        game.Type("t").Click("Remove");

        game.ReachStart().Click("Start").Until(PopUpUI.AccDel_LeavePop);
        // The server takes a restore only shortly after the login that it refused.
        game.MoveClock(TimeSpan.FromHours(1)).Click("Restore account").Until(PopUpUI.AlertPop).Click("OK");
        game.Until(PopUpUI.AccDel_LeavePop).Press(Key.Escape);
        // The late restore has failed, so the game must log in and be refused once more; a restore
        // straight after that refusal is taken.
        game.ReachStart().Click("Start").Click("Restore account");
        Assert.Equal(Game.Nickname, Nickname(game.EnterLobby()));
    }

    [Fact]
    public void A_refused_removal_says_why_and_leaves_the_player_where_they_were()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        // The reply is changed after the server has acted on the request, so only the game sees a
        // refusal. The checks below stay on the game's side for that reason.
        game.Do(() => Wiretap.ChangeNext(NetRequest.RemoveMember, _ => """{"Data":{"ResultCode":988}}"""));

        AccountPage(game)
            .Click("DeleteAccount")
            .Click("Agree")
            .Click("Input")
            .Type("Remove my account")
            .Click("Remove");

        game.See("CODE ( 988 )").Click("OK").Until(PopUpUI.AccDel_RemovePop);
        Assert.Equal(MainState.Menu, game.Ask(() => Main.Instance.MainState));
    }

    [Fact]
    public void Withdrawing_the_consent_removes_the_account_and_quits()
    {
        using var game = Game.Start(Account.Veteran, new() { Country = "FR" })
            .Do(Wiretap.CutCountryCheck)
            .Click("I agree")
            .EnterLobby();
        Assert.False(AccountPage(game).CanClick("DeleteAccount"));
        game.Click("Privacy consent")
            .Click("Withdraw")
            .Click("Go on")
            .Click("Input")
            .Type("Remove my account")
            .Click("Remove");
        game.Until(() => Lifetime.IsQuitRequested);

        // A changed reply is used up by one request, so the country check has to be cut again
        // after the restart.
        game.Restart()
            .Do(Wiretap.CutCountryCheck)
            .Click("I agree")
            .ReachStart()
            .Click("Start")
            .Until(PopUpUI.GDPR_LeavePop)
            .Click("OK")
            .ReachStart();
    }

    [Fact]
    public void A_guest_whose_id_has_changed_keeps_the_account()
    {
        using var game = Game.Start().LogIn("Rin");
        game.Do(LocalAuth.SignOut).Restart().LogIn("Other");
        Assert.Equal("Rin", Nickname(game));
    }

    /// <summary>The last player, and the lobby that showed them, go with the log-out, as the title starts anew.</summary>
    [Fact]
    public void Logging_out_and_in_again_keeps_nothing_of_the_player_before()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        // Weak references do not keep their targets alive, and building them inside the lambda
        // leaves the test no strong reference of its own.
        var before = game.Ask(() =>
            new (string Part, WeakReference Held)[]
            {
                ("player", new(UserMain.instance)),
                ("tables", new(TableDataManager.Instance)),
                ("lobby", new(UIManager.instance.FindUIBase(UI_InfoType.Lobby_Menu))),
            }
        );

        LogOut(game).EnterLobby("Second").Wait(1);
        // The second collection takes what the finalizers let go of after the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.Empty(before.Where(held => held.Held.IsAlive).Select(held => held.Part));
    }

    static Game AccountPage(Game game) => game.Click("Options").Click("Account");

    static Game LogOut(Game game) => AccountPage(game).Click("Log out").Click("Yes");

    static string Nickname(Game game) => game.Ask(() => UserMain.instance.playerNickName);
}
