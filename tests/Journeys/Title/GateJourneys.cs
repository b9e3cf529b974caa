/*
 * Puts obstacles between the title and the login and checks how the player gets past them: a
 * server that refuses or is closed, the drawn access code, and the terms. The server's state is
 * faked by changing text in the next server list, so CloseServer must run before the game fetches
 * it. The change serves one list only, and a later lookup sees the real server again.
 */
namespace Vantorel.Journeys.Title;

/// <summary>What can stand between the title and the login.</summary>
public sealed class GateJourneys
{
    /// <summary>
    /// Wiretap finds a change by the last segment of the request's path, so this must match it
    /// exactly.
    /// </summary>
    const string ServerList = "GetServerList.php";
    const string Terms = "I accept the terms of service (required)";

    [Fact]
    public void A_server_that_takes_no_new_players_offers_the_start_again_after_any_refusal()
    {
        using var game = Game.Start(Account.Veteran)
            .Do(() => Wiretap.ChangeNext(ServerList, list => list.Replace("\"NowJoinFlg\":1", "\"NowJoinFlg\":0")))
            .ReachStart();

        // Code 2010 has a message of its own; 2011 without further text and the unknown 7 show
        // their number.
        foreach (var (code, message) in new[] { (2010, "not taking new players"), (2011, "( 2011 )"), (7, "( 7 )") })
        {
            game.Do(() =>
                Wiretap.ChangeNext(NetRequest.SetMemberLogin, _ => $$$"""{"Data":{"ResultCode":{{{code}}}}}""")
            );
            game.Click("Start").See(message).Click("OK");
        }

        game.EnterLobby();
    }

    [Fact]
    public void A_closed_server_is_looked_up_again_until_it_opens()
    {
        using var game = Game.Start(Account.Veteran).Do(CloseServer).ReachStart();

        game.Click("Start").See("closed for maintenance").Click("OK");

        // Nothing is clicked here: the game must fetch the list again by itself, and that one is
        // unchanged.
        game.Until(() => !URLData.ServerData!.IsClosed, 35).EnterLobby();
    }

    [Fact]
    public void The_access_code_drawn_over_the_server_list_lets_a_tester_onto_a_closed_server()
    {
        using var game = Game.Start(Account.Veteran).Do(CloseServer).ReachStart().Click("Change");
        game.Do(() => ClientSettings.Current = ClientSettings.Current with { DebugAccessCode = "123698741236" });

        // The code less its last digit has to be tried first, as Draw does not reset Debug_Mode
        // after a success.
        Assert.False(game.Ask(() => Draw("12369874123")));
        Assert.True(game.Ask(() => Draw("123698741236")));

        static bool Draw(string code)
        {
            foreach (var cell in code.Select(digit => digit - '1'))
            {
                // Aims at the middle of a cell in a three by three grid over the whole screen.
                // Digit 6 is cell 5, so column 2 and row 1, counted from zero. The button stays
                // down from digit to digit, which makes the code one stroke.
                InputFeed.MoveMouse(new((cell % 3 + 0.5f) * Display.Width / 3, (cell / 3 + 0.5f) * Display.Height / 3));
                InputFeed.SetButton(MouseButton.Left, true);
                Hands.Step();
            }
            Hands.LetGo();
            return GameData.Debug_Mode;
        }
    }

    [Fact]
    public void The_terms_need_both_agreements_and_night_notifications_go_with_the_first()
    {
        using var game = Game.Start().ReachStart();
        game.Do(() => PopUpManager.instance.addPopDialog(PopUpUI.TermsOfServicePop));

        // Taking back the first agreement also declines the notifications. Giving it again does
        // not bring the night ones back, as the last check shows.
        game.Click(Terms).Click("Notifications at night: Agree").Click(Terms).See("Event notifications: Decline");
        game.Click(Terms);
        Assert.False(game.CanClick("Agree"));
        game.Click("I accept the privacy policy (required)").Click("Agree");

        Assert.Empty(game.Popups);
        Assert.False(
            game.Ask(() => NotificationManager.instance.get_NotificationOptionValue(LocalNotificationType.NightEvent))
        );
    }

    static void CloseServer() =>
        Wiretap.ChangeNext(ServerList, list => list.Replace("\"Status\":0", "\"Status\":2,\"Len\":60"));
}
