using System.CommandLine.Parsing;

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
    /// master's seed soon opens the friend suggestions, which once came out in the database's own random order.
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

    [Fact]
    public void Goods_that_client_and_server_count_apart_fail_the_comparison()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().CompareWithServer();
        var diamonds = game.Ask(() => UserMain.instance.playerPoint(PointType.Dia));
        game.Do(() =>
            UserMain.instance.update_serverData(
                (JsonMap)Json.Parse("{\"UserGoods\":{\"MoneyLst\":{\"33\":" + (diamonds + 7) + "}}}")!
            )
        );
        Assert.Contains("goods", Assert.Throws<InvalidOperationException>(() => game.CompareWithServer()).Message);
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
