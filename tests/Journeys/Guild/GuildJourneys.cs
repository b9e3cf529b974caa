namespace Vantorel.Journeys.Guild;

public sealed class GuildJourneys
{
    static GuildManager Guilds => GuildManager.instance;

    [Fact]
    public void A_player_joins_a_guild_of_residents_leaves_it_and_founds_one_whose_bad_or_taken_name_is_refused()
    {
        using var game = Game.Start(Account.Veteran, new GameOptions { Players = 60 }).EnterLobby();
        game.MoveClock(TimeSpan.FromMinutes(1));
        OpenGuild(game).Until(UI_InfoType.UI_GuildJoin).Until(() => Search.Shown.Count > 0);

        // An open guild takes the player at once.
        var open = game.Ask(() => Search.Shown.First(guild => guild.joinType == 0).idx);
        game.Click($"Guild{open}/Command").Until(UI_InfoType.UI_GuildMain);
        Assert.Equal(open, game.Ask(() => Guilds.guildIDX));
        game.Until(() => Guilds.myGuildData is { memberCnt: > 1 });

        game.Click("Members").Until(() => Members.Shown.Count > 1);
        game.Click("LeaveGuild").Click("Leave").Until(UI_InfoType.Lobby_Menu);
        Assert.Equal(0, game.Ask(() => Guilds.guildIDX));

        OpenGuild(game).Until(UI_InfoType.UI_GuildJoin).Until(() => Search.Shown.Count > 0);
        var taken = game.Ask(() => Search.Shown[0].name);
        game.Click("Found a Guild").Click("Description").Type("We light the way.");
        game.Click("Name").Type("A").Click("Found").See("2 to 12 characters").Click("OK");
        Erase(game.Click("Name"), 1)
            .Type(taken.ToUpperInvariant())
            .Click("Found")
            .See("Another guild has that name")
            .Click("OK");

        var gold = game.Ask(() => UserMain.instance.get_ItemCount(ItemCode.Of(PointType.Gold)));
        Erase(game.Click("Name"), taken.Length).Type("Lanterns");
        game.Click("Emblem").Until(PopUpUI.GuildEmblemSelectPop).Click("Emblem12").Click("OK");
        Assert.Equal(12, game.Ask(() => Create.Emblem));
        game.Click("Found").Until(UI_InfoType.UI_GuildMain).Until(() => Guilds.myGuildData?.name == "Lanterns");
        Assert.Equal(12, game.Ask(() => Guilds.myGuildData!.emblem));
        Assert.Equal(GuildClass.Marster, game.Ask(() => Guilds.getGuildMyInfo()!.gudClass));
        Assert.Equal(gold - 100_000, game.Ask(() => UserMain.instance.get_ItemCount(ItemCode.Of(PointType.Gold))));
    }

    /// <summary>The lobby's guild button, in the side menu.</summary>
    static Game OpenGuild(Game game) => (game.Wait(0.3f).CanClick("Guild") ? game : game.Click("Menu")).Click("Guild");

    static Game Erase(Game game, int letters)
    {
        for (var i = 0; i < letters; i++)
            game.Press(Key.Backspace);
        return game;
    }

    static UI_GuildJoin Join => (UI_GuildJoin)UIManager.instance.NowUiBase()!;

    static GuildSearchUI Search => (GuildSearchUI)Join.ShownPanel!;

    static GuildCreateUI Create => (GuildCreateUI)Join.ShownPanel!;

    static GuildMemberView Members =>
        (GuildMemberView)((UI_GuildMain)UIManager.instance.NowUiBase()!).Panel(GuildTapTypeMenu.Member);
}
