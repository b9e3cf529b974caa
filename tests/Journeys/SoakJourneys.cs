using System.CommandLine.Parsing;
using Vantorel.World.Sheets;

namespace Vantorel.Journeys;

public sealed class SoakJourneys
{
    /// <summary>
    /// A player past the tutorial on a computer, who goes on as a veteran and then as the guild master; the hoarder on a
    /// phone; and the guild master. A seed plays the same way each time, so each is as sure to pass as the last time.
    /// </summary>
    [Theory]
    [InlineData(26)]
    [InlineData(3)]
    [InlineData(4)]
    public void Random_play_under_a_failing_network_breaks_nothing_and_finds_its_way_into_many_features(int seed)
    {
        var tally = RandomSoak.Play(seed, steps: 1000);
        var (own, later) = RandomSoak.AccountsOf(seed);
        Assert.Equal([own, .. later], tally.Accounts);
        Assert.Contains(nameof(UI_InfoType.TitleUI), tally.Steps.Keys);
        // Every screen it met is one of a feature's; heading for what it has not pressed yet, a thousand steps meet over a
        // quarter of the screens, of a quarter of the features.
        Assert.Subset(Tally.Features.SelectMany(feature => feature).ToHashSet(), tally.Reached.ToHashSet());
        var features = Tally
            .Features.Where(feature => feature.Any(tally.Reached.Contains))
            .Select(feature => feature.Key);
        Assert.True(features.Count() >= 14 && tally.Reached.Count >= 24, tally.Screens());
    }

    /// <summary>
    /// The replay command that heads the script, run as it stands, meets every place that the soak noted. The guild
    /// master's seed soon opens the friend suggestions, which once came out in the database's own random order, and
    /// a dropped reply of its script once fell on another request in the replay, for the soak's wire had broken the
    /// banners' pictures, which the game then fetched again whenever they showed.
    /// </summary>
    [Fact]
    public void A_soaks_script_played_again_stands_where_the_soak_stood_after_every_move()
    {
        const int Seed = 404;
        RandomSoak.Play(Seed, steps: 1000);
        string script = Repo.PathOf($"artifacts/soak/{Seed}.txt");
        // "# ./dev drive FILE OPTIONS...", the file named from the checkout.
        string[] replay = [.. CommandLineParser.SplitCommandLine(File.ReadLines(script).First())];

        var faults = new StringWriter();
        var before = Console.Error;
        Console.SetError(faults);
        try
        {
            int failed = Script.Command().Parse([script, .. replay[4..]]).Invoke();
            Assert.True(failed == 0, faults.ToString());
        }
        finally
        {
            Console.SetError(before);
        }
    }

    /// <summary>
    /// The guild master's seed, whose chance meets no guild in its first few hundred steps, sets out on two errands: one
    /// to the guild's home, and one whose way is not there. That one ends at its first line, is tried again a few times in
    /// each account's share, a day after the last, and no more, and the soak plays on.
    /// </summary>
    [Fact]
    public void An_errand_reaches_a_screen_that_chance_did_not_and_one_whose_way_is_not_there_ends_quietly()
    {
        const int Seed = 4;
        var found = Errand.Parse(
            "look-at-the-guild",
            """
            # The guild master goes to the guild's home.
            # reaches: UI_GuildMain
            # as: guild-master
            click Menu
            wait 1
            click Guild
            until UI_GuildMain 30
            """
        );
        var lost = Errand.Parse(
            "press-what-is-not-there",
            """
            # A way that the game does not offer.
            # reaches: UI_Altar
            # as: guild-master veteran
            # waits: 24
            click "Nowhere at all"
            click "Nor here"
            """
        );
        var tally = RandomSoak.Play(Seed, steps: 600, [found, lost]);

        Assert.Contains(nameof(UI_InfoType.UI_GuildMain), tally.FirstOnErrands);
        Assert.Contains(" first on errands: ", tally.Screens());
        string[] script = File.ReadAllLines(Repo.PathOf($"artifacts/soak/{Seed}.txt"));
        int setOut = Array.FindIndex(
            script,
            line => line.StartsWith("# errand look-at-the-guild", StringComparison.Ordinal)
        );
        Assert.Equal("try home", script[setOut + 1]);
        Assert.Equal(
            "try click Menu",
            // Places reached and the disturbances of the steps between come between an errand's lines.
            script.Skip(setOut + 2).First(line => line.StartsWith("try ", StringComparison.Ordinal))
        );

        // At most five tries in each of the two accounts' shares, each ended by its first line.
        int switched = Array.IndexOf(script, "account veteran");
        int[] tries = [Tries(script[..switched]), Tries(script[switched..])];
        Assert.All(tries, each => Assert.InRange(each, 0, 5));
        Assert.NotEqual(0, tries.Sum());
        Assert.Equal(tries.Sum(), script.Count(line => line == "try click \"Nowhere at all\""));
        Assert.DoesNotContain("try click \"Nor here\"", script);

        // It waits a day from one try to the next: each try after a share's first puts the clock on by what is left of
        // the day, the few steps since the last taken off, and the first puts it on by nothing.
        Assert.All(
            new[] { script[..switched], script[switched..] },
            share =>
            {
                string[] after =
                [
                    .. share.Index().Where(each => IsLost(each.Item)).Select(each => share[each.Index + 1]),
                ];
                Assert.Equal("try home", after.FirstOrDefault("try home"));
                Assert.All(after.Skip(1), line => Assert.Matches(@"^clock \+2[34](\.\d+)?$", line));
            }
        );

        static bool IsLost(string line) =>
            line.StartsWith("# errand press-what-is-not-there", StringComparison.Ordinal);
        static int Tries(string[] lines) => lines.Count(IsLost);
    }

    /// <summary>
    /// A line tried goes on past what the game does not offer, but not past a line that is no command, a comparison that
    /// fails or a fault of the server. Home is the lobby, shut, from a screen with a question to quit over it.
    /// </summary>
    [Fact]
    public void A_tried_line_goes_on_past_what_is_not_there_only_and_home_is_found_by_the_back_key()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        Assert.False(Script.TryPlay(game, "click \"Nothing of the kind\""));
        Assert.False(Script.TryPlay(game, "until UI_GuildMain 1"));
        Assert.False(Script.TryPlay(game, "see \"words nobody wrote\""));
        Script.Play(game, "try click \"Nothing of the kind\"");
        Assert.True(Script.TryPlay(game, "click Menu"));

        Assert.Throws<FormatException>(() => Script.TryPlay(game, "frobnicate 3"));
        Assert.Throws<FormatException>(() => Script.Play(game, "try wait soon"));
        game.Do(() =>
            UserMain.instance.update_serverData((JsonMap)Json.Parse("{\"UserGoods\":{\"MoneyLst\":{\"33\":1}}}")!)
        );
        Assert.Throws<InvalidOperationException>(() => Script.TryPlay(game, "compare"));

        // From the title, home is a sign-in and the day's login screens closed by the back key.
        game.Restart();
        Script.Play(game, "home 120");
        Assert.True(game.Ask(() => Sight.Screen() == "Lobby_Menu" && Sight.Popups().Length == 0));

        // Bag, then the back key on the lobby shuts the menu left open and asks whether to quit; home answers no.
        Script.Play(game, "click Menu");
        Script.Play(game, "click Bag");
        game.Until(UI_InfoType.Inventory_Main).Wait(1).Press(Key.Escape).Until(UI_InfoType.Lobby_Menu).Wait(1);
        game.Press(Key.Escape).Wait(0.5f);
        Assert.False(game.CanClick("Friends"));
        game.Press(Key.Escape).Until(PopUpUI.NormalPop);
        Script.Play(game, "home 30");
        Assert.True(game.Ask(() => Sight.Screen() == "Lobby_Menu" && Sight.Popups().Length == 0));
        Assert.False(game.Ask(() => Lifetime.IsQuitRequested));
        // And home shuts a menu left open.
        Script.Play(game, "click Menu");
        Script.Play(game, "home 30");
        Assert.False(game.CanClick("Friends"));
    }

    [Fact]
    public void A_script_goes_on_as_another_player_of_the_same_server_and_the_one_before_stays_there()
    {
        using var game = Game.Start(Account.New).EnterLobby("Ivo");
        var first = game.Ask(Player);

        // Had the device kept the first guest, the title would ask which of the two is to stay, and lose the other.
        Script.Play(game, "account veteran");
        var veteran = game.EnterLobby().CompareWithServer().Ask(Player);
        Assert.NotEqual(first.Id, veteran.Id);
        Assert.NotEqual(first.Name, veteran.Name);
        Assert.Equal(60, veteran.Level);

        // A new player is a guest signed in afresh, who gives a name of its own.
        Script.Play(game, "account new");
        var newcomer = game.EnterLobby("Oda").Ask(Player);
        Assert.Equal(("Oda", 1), (newcomer.Name, newcomer.Level));
        Assert.DoesNotContain(newcomer.Id, new[] { first.Id, veteran.Id });
        Assert.All(new[] { first.Id, veteran.Id }, id => Assert.NotNull(game.Server.HoldingsOf(id)));

        Assert.Throws<FormatException>(() => Script.Play(game, "account someone"));

        static (long Id, string Name, int Level) Player() =>
            (UserMain.instance.UserID, UserMain.instance.playerNickName, UserMain.instance.playerLv);
    }

    /// <summary>The client is made to see one thing apart from the server, and the comparison names what.</summary>
    [Theory]
    [InlineData("diamonds", "goods")]
    [InlineData("a piece that forgets its wearer", "gear")]
    [InlineData("a hero that drops a ring", "worn")]
    public void What_client_and_server_see_apart_fails_the_comparison(string apart, string named)
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().CompareWithServer();
        game.Do(() => SetApart(apart));
        Assert.StartsWith(named, Assert.Throws<InvalidOperationException>(() => game.CompareWithServer()).Message);

        static void SetApart(string apart)
        {
            var player = UserMain.instance;
            var dressed = player.Heroes.First(hero => hero.WornEquipment.Any());
            switch (apart)
            {
                case "diamonds":
                    var diamonds = player.playerPoint(PointType.Dia) + 7;
                    player.update_serverData(
                        (JsonMap)Json.Parse("{\"UserGoods\":{\"MoneyLst\":{\"33\":" + diamonds + "}}}")!
                    );
                    break;
                case "a piece that forgets its wearer":
                    dressed.WornEquipment.First().setEquipUnitIdx(0);
                    break;
                default:
                    dressed.equipmentArr[^1] = null;
                    break;
            }
        }
    }
}

public sealed class SoakRouteTests
{
    [Fact]
    public void A_button_not_pressed_yet_is_pressed_before_any_other_and_is_known_once_it_led_somewhere_or_never_did()
    {
        var routes = new Routes();
        routes.Offered("Lobby", ["Menu", "Shop", "Bag"]);
        routes.Pressed("Lobby", "Menu", "Menu");
        routes.Offered("Lobby", ["Menu", "Shop", "Bag"]);
        Assert.Equal(["Bag", "Shop"], routes.Toward("Lobby"));
        routes.Pressed("Lobby", "Bag", "Inventory");
        Assert.Equal(["Shop"], routes.Toward("Lobby"));

        // A press that changed nothing may have been lost, so it is tried again before the button counts as known.
        routes.Pressed("Lobby", "Shop", "Lobby");
        routes.Pressed("Lobby", "Shop", "Lobby");
        Assert.Equal(["Shop"], routes.Toward("Lobby"));
        routes.Pressed("Lobby", "Shop", "Lobby");
        Assert.Empty(routes.Toward("Lobby"));
    }

    [Fact]
    public void With_nothing_new_at_hand_it_takes_the_shortest_known_way_to_a_place_that_has_something_new()
    {
        var routes = new Routes();
        // Lobby → Menu → Guild → War, and Lobby → Guild directly; only the war's Attack is new.
        routes.Offered("Lobby", ["Menu", "Guild"]);
        routes.Pressed("Lobby", "Menu", "Menu");
        routes.Pressed("Lobby", "Guild", "Guild");
        routes.Offered("Menu", ["Guild", "Back"]);
        routes.Pressed("Menu", "Guild", "Guild");
        routes.Pressed("Menu", "Back", "Lobby");
        routes.Offered("Guild", ["War", "Back"]);
        routes.Pressed("Guild", "War", "War");
        routes.Pressed("Guild", "Back", "Lobby");
        routes.Offered("War", ["Attack", "Back"]);
        routes.Pressed("War", "Back", "Guild");

        Assert.Equal(["Guild"], routes.Toward("Lobby"));
        Assert.Equal(["Guild"], routes.Toward("Menu"));
        Assert.Equal(["War"], routes.Toward("Guild"));
        Assert.Equal(["Attack"], routes.Toward("War"));

        routes.Pressed("War", "Attack", "Battle");
        routes.Offered("Battle", []);
        Assert.Empty(routes.Toward("Lobby"));
    }

    [Fact]
    public void A_button_that_has_gone_from_its_place_is_not_sought_until_it_is_offered_again()
    {
        var routes = new Routes();
        routes.Offered("Lobby", ["Guild", "Collect"]);
        routes.Pressed("Lobby", "Guild", "Guild");
        routes.Offered("Guild", ["Back"]);
        routes.Pressed("Guild", "Back", "Lobby");
        Assert.Equal(["Back"], routes.Toward("Guild"));

        // The reward was collected elsewhere: the lobby no longer offers it, and after a few looks it stops drawing the player.
        for (int look = 0; look < 3; look++)
            routes.Offered("Lobby", ["Guild"]);
        Assert.Empty(routes.Toward("Guild"));
        routes.Offered("Lobby", ["Guild", "Collect"]);
        Assert.Equal(["Collect"], routes.Toward("Lobby"));
    }
}

public sealed class ErrandTests
{
    const string Header = """
        # The veteran looks at its bag.
        # reaches: Inventory_Main
        # as: veteran hoarder
        # hours: 11.5-13
        # waits: 8
        """;

    [Fact]
    public void An_errands_header_says_what_it_reaches_for_whom_and_when_and_its_lines_follow()
    {
        var errand = Errand.Parse(
            "look-in-the-bag",
            Header + "\n# a remark among the lines\nclick Bag # the first column\nuntil Inventory_Main 20\n"
        );
        Assert.Equal("The veteran looks at its bag.", errand.Purpose);
        Assert.Equal(["Inventory_Main"], errand.Reaches);
        Assert.Equal(["veteran", "hoarder"], errand.Accounts);
        Assert.Equal((11.5, 13.0), errand.Hours);
        Assert.Equal(8, errand.Waits);
        Assert.Equal(["click Bag # the first column", "until Inventory_Main 20"], errand.Lines);
        Assert.True(errand.Suits("hoarder", new HashSet<string>()));
        Assert.False(errand.Suits("hoarder", new HashSet<string> { "Inventory_Main" }));
        Assert.False(errand.Suits("guild-master", new HashSet<string>()));
    }

    /// <summary>A typo would leave an errand that never runs, or fails the soak that runs it, so each is told at its line.</summary>
    [Theory]
    [InlineData("Inventory_Mian", "veteran", "11.5-13", "click Bag", 2, "'Inventory_Mian' is not a kind of screen")]
    [InlineData("Inventory_Main", "veterans", "11.5-13", "click Bag", 3, "'veterans' is not one of the accounts")]
    [InlineData("Inventory_Main", "veteran", "13-25", "click Bag", 4, "'13-25' is not FROM-TO")]
    [InlineData("Inventory_Main", "veteran", "13", "click Bag", 4, "'13' is not FROM-TO")]
    [InlineData(
        "Inventory_Main",
        "veteran",
        "0-24",
        "# hour: 3-4",
        5,
        "'hour:' is none of reaches:, as:, hours: and waits:"
    )]
    [InlineData("Inventory_Main", "veteran", "0-24", "# waits: 30", 5, "'30' is not a number of hours up to a day")]
    [InlineData("Inventory_Main", "veteran", "0-24", "clock +3", 5, "'clock' is not a command that an errand may use")]
    [InlineData("Inventory_Main", "veteran", "0-24", "repeat 2", 5, "'repeat' is not a command")]
    [InlineData("Inventory_Main", "veteran", "0-24", "until Inventory_Main|BagPopp", 5, "'BagPopp' is neither")]
    [InlineData("Inventory_Main", "veteran", "0-24", "until Inventory_Main soon", 5, "'soon' is not a number")]
    [InlineData("Inventory_Main", "veteran", "0-24", "key Escpe", 5, "'Escpe' is not a key")]
    [InlineData("Inventory_Main", "veteran", "0-24", "click", 5, "'click' needs more")]
    public void A_header_or_line_that_names_what_does_not_exist_is_a_mistake_at_its_line(
        string reaches,
        string accounts,
        string hours,
        string line,
        int at,
        string problem
    )
    {
        string text = $"# A typo.\n# reaches: {reaches}\n# as: {accounts}\n# hours: {hours}\n{line}\n";
        var mistake = Assert.Throws<ContentException>(() => Errand.Parse("typo", text));
        Assert.Equal($"typo:{at}", mistake.Place);
        Assert.Contains(problem, mistake.Problem);
    }

    [Fact]
    public void An_errand_without_a_purpose_screens_accounts_or_lines_is_a_mistake()
    {
        Assert.Contains(
            "what it is for",
            Assert.Throws<ContentException>(() => Errand.Parse("x", "click Bag")).Problem
        );
        Assert.Contains(
            "reaches",
            Assert.Throws<ContentException>(() => Errand.Parse("x", "# Bag.\n# as: veteran\nclick Bag")).Problem
        );
        Assert.Contains(
            "as:",
            Assert
                .Throws<ContentException>(() => Errand.Parse("x", "# Bag.\n# reaches: Inventory_Main\nclick Bag"))
                .Problem
        );
        Assert.Contains("no lines", Assert.Throws<ContentException>(() => Errand.Parse("x", Header)).Problem);
    }
}
