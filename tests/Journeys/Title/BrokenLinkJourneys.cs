/*
 * Breaks the link between the game and its servers and checks that the game tells the player and
 * returns to a working state. The tests stop and start the server, spoil single replies through
 * Wiretap, stay away for a span of time, or put a ChatRelay in front of the chat server. A spoiled
 * reply is armed before the action that sends its request and is used up by it. ThroughRelay
 * likewise has to run before the game reads the server list, and Say waits for the chat sign-in by
 * itself.
 */
using System.Text.RegularExpressions;

namespace Vantorel.Journeys.Title;

public sealed class BrokenLinkJourneys
{
    [Fact]
    public void A_retry_after_a_lost_reply_is_served_once_and_giving_up_leads_to_a_working_title()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        var before = game.Ask(Diamonds);
        // A null reply cuts the connection after the server has handled the request, so the bag is
        // already extended and paid for there while the game knows nothing of it. The first Yes
        // meets a stopped server, the second a running one, and the repeated request must not be
        // charged again.
        game.Do(() => Wiretap.ChangeNext(NetRequest.ExtendBag, _ => null)).Do(ExtendBag).See("cannot be reached");
        game.StopServer().Click("Yes").See("cannot be reached");
        game.StartServer().Click("Yes").Until(() => Diamonds() != before);
        // The expected balance is the starting one less a single price; a request served twice
        // would leave it two prices down.
        var afterOne = before - game.Ask(() => DefineClass.InvenExpendGoBell);
        Assert.Equal(afterOne, game.Ask(Diamonds));

        // This time the server is down before the request goes out, so giving up must leave the
        // balance at one payment.
        game.StopServer().Do(ExtendBag).Click("No").Until(UI_InfoType.TitleUI).Wait(2);
        game.StartServer().EnterLobby();
        Assert.Equal(afterOne, game.Ask(Diamonds));

        static void ExtendBag() =>
            NetManager.instance.send_ExtendInven(ItemType.Mon, UserMain.instance.set_InvenListMaxUp);
    }

    /// <summary>
    /// The table covers an empty reply, a page of HTML, JSON cut short, a login reply encrypted
    /// under a freshly made key, and refusals by number. An ErrCode at the top level shows as
    /// "ERROR ( 987 )", a ResultCode inside Data as "CODE ( 988 )".
    /// </summary>
    [Fact]
    public void Every_bad_reply_of_the_title_flow_says_so_and_leads_back_to_the_title()
    {
        (NetRequest Request, string Reply, string Message)[] faults =
        [
            (NetRequest.GetVersion, "", "could not be read"),
            (NetRequest.GetReferenceDBTime, "<html>Bad gateway</html>", "could not be read"),
            (NetRequest.GetReferenceDB, """{"Data":{"1":{"IDX":1,"Val""", "could not be read"),
            (NetRequest.SetMemberLogin, CipherKeys.Generate().Encrypt("{}"), "could not be read"),
            (
                NetRequest.SetMemberLogin,
                """{"Data":{"ResultCode":2011,"Msg":"2027-04-01 00:00:00"}}""",
                "Time remaining"
            ),
            (NetRequest.GetMonLst, """{"ErrCode":987}""", "ERROR ( 987 )"),
            .. new[]
            {
                NetRequest.GetVersion,
                NetRequest.GetReferenceDBTime,
                NetRequest.GetReferenceDB,
                NetRequest.GetEtcItLst,
                NetRequest.GetEquipList,
                NetRequest.GetRuneLst,
                NetRequest.GetMonLst,
                NetRequest.GetUserInfos,
                NetRequest.ShopCntLst,
                NetRequest.GetNotice,
            }.Select(request => (request, """{"Data":{"ResultCode":988}}""", "CODE ( 988 )")),
        ];
        using var game = Game.Start(Account.Veteran);
        // One game goes through the faults in turn, so each OK must really lead back to a title
        // that can start again, or the next round gets stuck in ReachStart.
        foreach (var (request, reply, message) in faults)
            game.ReachStart().Do(() => Wiretap.ChangeNext(request, _ => reply)).Click("Start").See(message).Click("OK");
        game.EnterLobby();
    }

    /// <summary>
    /// The page address comes from the server's reply. The https address is opened once, the file
    /// address not at all, and the game quits in both cases.
    /// </summary>
    [Theory]
    [InlineData("https://example.test/get", 1)]
    [InlineData("file:///bin/sh", 0)]
    public void A_newer_version_offers_its_page_and_quits(string address, int opened)
    {
        using var game = Game.Start(Account.Veteran).ReachStart();
        // With three dollar signs only triple braces insert a value, so the double braces that
        // close the JSON stay literal.
        game.Do(() =>
            Wiretap.ChangeNext(NetRequest.GetVersion, _ => $$$"""{"Data":{"Version":55,"MktUrl":"{{{address}}}"}}""")
        );
        game.Click("Start").See("newer version").Click("Yes");

        Assert.Equal(opened, game.OpenedAddresses.Count);
        Assert.True(game.Ask(() => Lifetime.IsQuitRequested));
    }

    /// <summary>The rating prompt leads to the game's page in the store, which is about ratings, not to a page of updates.</summary>
    [Fact]
    public async Task The_rating_prompt_opens_the_games_page_in_the_store()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        game.Do(() => PopUpManager.instance.addPopDialog(PopUpUI.GameEvalPop)).Until(PopUpUI.GameEvalPop);
        game.Click(game.Ask(() => Texts.PopUp.RateNow));

        var page = Assert.Single(game.OpenedAddresses);
        Assert.Equal(WebProtocol.StorePath, page.AbsolutePath);
        // This fetches the real page, so the test needs a network connection; GetStringAsync
        // throws if the page answers with an error status.
        using var http = new HttpClient();
        Assert.Contains("Ratings", await http.GetStringAsync(page));
    }

    [Fact]
    public void A_retry_question_cleared_away_with_every_popup_is_asked_again_and_the_link_goes_on()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.StopServer().Do(() => TimeManager.instance.GetServerTime()).See("cannot be reached");
        // As an auto-repeated battle does when it starts over.
        game.Do(() => PopUpManager.instance.releaseAllPopUp()).StartServer();
        // The question must come back by itself, since its popup was cleared without an answer.
        // Waiting for bConnecting to fall shows that the pending request has ended before the menu
        // is used.
        game.See("cannot be reached").Click("Yes").Until(() => !NetManager.instance.bConnecting);
        game.Click("Menu").Click("Bag").Until(UI_InfoType.Inventory_Main);
    }

    [Fact]
    public void A_long_pause_restarts_even_over_the_retry_question()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        // The limit lies above 50 minutes: an absence of exactly 50 brings no notice, one of 51
        // does.
        Pause(TimeSpan.FromMinutes(50));
        Assert.DoesNotContain(game.VisibleTexts, text => text.Contains("away for a while"));

        game.StopServer().Do(() => TimeManager.instance.GetServerTime()).See("cannot be reached").StartServer();
        Pause(TimeSpan.FromMinutes(51));
        game.See("away for a while").Click("OK").Until(UI_InfoType.TitleUI).EnterLobby();

        // The half second gives the notice time to appear; without it the check for its absence
        // could pass too early.
        void Pause(TimeSpan span) => game.StayAway(span).Wait(0.5f);
    }

    [Fact]
    public void Chat_takes_frames_in_any_pieces_and_comes_back_after_the_server_has_restarted()
    {
        using var game = Game.Start(Account.Veteran);
        using var relay = ThroughRelay(game);
        game.EnterLobby();
        Say(game, "before");
        // Frames counted by the relay prove that the chat runs through it and not straight to the
        // server.
        Assert.True(relay.FramesHandedOn >= 2);

        // Through a relay the game's frames are not held for the chat: its end and its lines come at their own pace.
        game.StopServer().UntilFromOutside(() => !NetSocketManager.instance.IsConnected).Wait(6);
        game.StartServer()
            .UntilFromOutside(() =>
                NetSocketManager.instance.MsgList.Count(line => line.kind == ChatKind.CHANNEL) == 2
            );
        Say(game, "after");
        // The comparison is exact, so a line lost in the break, sent twice or out of order fails
        // it.
        Assert.Equal(
            ["before", "after"],
            game.Ask(() =>
                NetSocketManager
                    .instance.MsgList.Where(line => line.Messages is "before" or "after")
                    .Select(line => line.Messages)
                    .ToArray()
            )
        );
    }

    /// <summary>
    /// A frame that holds no message, or half of one, is no answer: the game waits for the rest, as on a loaded machine where
    /// the second half comes late, instead of playing on without it.
    /// </summary>
    [Fact]
    public void Chat_waits_for_the_late_rest_of_a_frame()
    {
        using var game = Game.Start(Account.Veteran);
        using var relay = ThroughRelay(game, TimeSpan.FromSeconds(1));
        game.EnterLobby();
        Say(game, "late");
    }

    /// <summary>
    /// Rewrites the SocketPort in the next server list, so that the game connects to the relay,
    /// which is given the real chat end point. Only that one list is changed. The caller owns the
    /// relay and disposes it.
    /// </summary>
    static ChatRelay ThroughRelay(Game game, TimeSpan? pause = null)
    {
        var relay = new ChatRelay(game.Server.ChatEndPoint, pause);
        var port = relay.Port;
        game.Do(() =>
            Wiretap.ChangeNext(
                "GetServerList.php",
                list => Regex.Replace(list, "\"SocketPort\":\\d+", $"\"SocketPort\":{port}")
            )
        );
        return relay;
    }

    /// <summary>
    /// Sending waits for the sign-in, and the call returns once the text is in the game's message
    /// list. Use a text that is not in the list yet, as an old line with the same words would end
    /// the wait at once.
    /// </summary>
    static void Say(Game game, string text) =>
        game.UntilFromOutside(() => ChatReady.SignedIn)
            .Do(() => NetSocketManager.instance.Send_ChatSend(VKLMessageType.ToChannel, text))
            .UntilFromOutside(() => NetSocketManager.instance.MsgList.Any(line => line.Messages == text));

    static long Diamonds() => UserMain.instance.playerPoint(PointType.Dia);
}
