/*
 * Follows the way from the title to a first or repeated login: choosing a name, loading and
 * caching the tables, giving consent, and picking a server and account from the list. The tests
 * shape the server list and the accounts by changing replies through Wiretap, and read its
 * recorded requests to see what the game really asked for. Wiretap has to be in place before the
 * requests of interest go out, and again after a restart, which is why Install or CutCountryCheck
 * follows Restart where a test depends on it.
 */
namespace Vantorel.Journeys.Title;

public sealed class FirstStartJourneys
{
    [Fact]
    public void A_guest_joins_and_the_next_start_needs_neither_name_nor_tables()
    {
        using var game = Game.Start().Do(Wiretap.Install);
        // Another player takes the name "Taken" beforehand, so that the name typed below is
        // refused.
        game.Server.Prepare(Server.PreparedAccount.New, "somebody else", "Taken");

        game.ReachStart().Click("Start").Until(PopUpUI.MemberJoinPop);
        Assert.Equal(93, game.Ask(TablesAskedFor).Length);
        game.Type("T").Press(Key.Return).See("2 to 9 characters").Until(PopUpUI.AlertPop).Click("OK");
        // The box still holds the "T" from the attempt that was too short, so this makes "Taken",
        // which the server refuses with code 102.
        game.Type("aken").Click("OK").Until(PopUpUI.AlertPop).See("( 102 )").Click("OK");
        // What the box leaves out it says it left out: a symbol, and a name typed past its longest, both at once.
        game.Type("#2").See("A name cannot hold special characters.");
        // "Taken2" has six characters, as the "#" was dropped, so three more fit: the name becomes
        // "Taken2345" and "6789" is left out.
        game.Type("3456789")
            .See("A name holds at most 9 characters: the rest was left out.")
            .See("A name cannot hold special characters.");
        game.Press(Key.Return).Until(() => Main.Instance.MainState == MainState.Intro);
        Assert.Equal(3, game.Ask(() => UserMain.instance.get_UnitCount()));
        var userId = game.Ask(() => UserMain.instance.UserID);

        game.Restart()
            .Do(Wiretap.Install)
            .ReachStart()
            .See("(Lv.1 Taken2345)")
            .Press(Key.Return)
            .Until(() => Main.Instance.MainState > MainState.Title);
        Assert.Equal(userId, game.Ask(() => UserMain.instance.UserID));
        // The record covers only requests since the restart. Of the 93 tables asked for at first,
        // just these two are fetched again; the others come from the cache.
        Assert.Equal(["1", "96"], game.Ask(TablesAskedFor));
    }

    [Fact]
    public void A_damaged_table_cache_heals()
    {
        using var game = Game.Start(Account.Veteran).LogIn();
        game.Do(() =>
        {
            // The login before has filled the cache, so these two entries replace good ones. After
            // the restart tables 2 and 4 must be fetched again, next to the 1 and 96 that an
            // intact cache asks for too.
            Settings.SetString("RefDat_2_en", "[1]");
            Settings.SetString("RefDat_4_en", "AAAA");
        });

        game.Restart().Do(Wiretap.Install).LogIn();
        Assert.Equal(["1", "2", "4", "96"], game.Ask(TablesAskedFor));
    }

    [Fact]
    public void A_consent_country_agrees_before_it_signs_in()
    {
        using var game = Game.Start(options: new() { Country = "DE" }).Do(Wiretap.CutCountryCheck);
        game.Until(PopUpUI.GDPR_AgreePop).Click("Learn more").Click("I agree").ReachStart();
        Assert.Equal(WebProtocol.PrivacyPath, Assert.Single(game.OpenedAddresses).AbsolutePath);

        // The consent given above was not followed by a login, and the next start asks for it
        // again. Escape turns it down and quits the game.
        game.Restart().Do(Wiretap.CutCountryCheck).Until(PopUpUI.GDPR_AgreePop).Press(Key.Escape);
        Assert.True(game.Ask(() => Lifetime.IsQuitRequested));
    }

    [Fact]
    public void The_server_list_turns_away_from_a_closed_server_and_starts_on_a_chosen_account()
    {
        using var game = Game.Start(Account.Veteran);
        // Cuts the closing bracket off the JSON array, appends two servers and closes it again.
        // Server 7 has status 2 and is refused as closed; server 8 has status 3 and can be chosen.
        // The "@$" in a name shows as a space.
        game.Do(() =>
            Wiretap.ChangeNext(
                "GetServerList.php",
                list =>
                    list[..^1]
                    + $$"""
                        ,{"IDX":7,"Name":"Old@$Harbour","NowJoinFlg":1,"Status":2,"WebUrl":"{{ClientSettings.Current.WebHost}}","Len":3600,"InfoVer":-1}
                        ,{"IDX":8,"Name":"Far@$Shore","NowJoinFlg":1,"Status":3,"WebUrl":"{{ClientSettings.Current.WebHost}}","InfoVer":-2}]
                        """
            )
        );

        game.ReachStart().Click("Change").Click("Server7").See("closed for maintenance").Click("OK");
        // The second click on the same entry takes the choice. Without an account there it leads
        // back to the title; on server 1, where the player has one, it offers to play at once.
        game.Click("Server8").Click("Server8").Until(UI_InfoType.TitleUI).See("Far Shore");
        game.Click("Change").Click("Server1").Click("Server1").Until(PopUpUI.AccConnectPop).Click("Play");
        game.Until(() => Main.Instance.MainState == MainState.Menu);
        Assert.Equal(Game.Nickname, game.Ask(() => UserMain.instance.playerNickName));
    }

    [Fact]
    public void The_last_of_many_servers_scrolls_into_view_and_offers_each_of_its_accounts()
    {
        using var game = Game.Start(Account.Veteran)
            .Do(() =>
            {
                var servers = Enumerable
                    .Range(1, 12)
                    .Select(i => new JsonMap
                    {
                        ["IDX"] = i,
                        ["Name"] = $"Realm{i}",
                        ["NowJoinFlg"] = 1,
                        ["Status"] = 0,
                        ["WebUrl"] = ClientSettings.Current.WebHost,
                    });
                // Both accounts belong to server 12, the last in the list: Twin1 with user id 41
                // and Twin2 with 42.
                var accounts = Enumerable
                    .Range(1, 2)
                    .Select(i => new JsonMap
                    {
                        ["LgnID"] = LocalAuth.CurrentUser,
                        ["UserID"] = 40 + i,
                        ["NkNm"] = $"Twin{i}",
                        ["UserLv"] = i,
                        ["SerIdx"] = 12,
                    });
                Wiretap.ChangeNext("GetServerList.php", _ => Json.Write(servers));
                Wiretap.ChangeNext(
                    NetRequest.GetLgnInfos,
                    _ => $$$"""{"Data":{"UserInfos":{{{Json.Write(accounts)}}}}}"""
                );
            });

        game.ReachStart()
            .Click("Change")
            .TurnWheel("Server3", -50)
            .Click("Server12")
            .Until(PopUpUI.AccSelectPopUp)
            .See("Twin1");
        // "Play#2" is the second Play button, hence Twin2 and id 42. The test looks at the login
        // request alone, so it does not matter how the server answers for an invented account.
        game.Click("Play#2")
            .Until(() => Wiretap.Requests.Exists(request => request.Name == nameof(NetRequest.SetMemberLogin)));
        Assert.Equal(
            "42",
            game.Ask(() =>
                Wiretap
                    .Requests.Find(request => request.Name == nameof(NetRequest.SetMemberLogin))
                    .Body.TextOr(JsonKey.UserID)
            )
        );
    }

    /// <summary>
    /// One request can name several tables in LstIdx, separated by commas, or a single one in IDX:
    /// "2,4" gives "2" and "4". The order of the requests and any repeats are kept, so the tests
    /// compare exact lists.
    /// </summary>
    static string[] TablesAskedFor() =>
        [
            .. Wiretap
                .Requests.Where(request => request.Name == nameof(NetRequest.GetReferenceDB))
                .SelectMany(request =>
                    request.Body.TextOr(JsonKey.LstIdx, request.Body.TextOr(JsonKey.IDX)).Split(',')
                ),
        ];
}
