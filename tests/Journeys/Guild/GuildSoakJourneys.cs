namespace Vantorel.Journeys.Guild;

/// <summary>
/// The soak's guild errands from the guilds that random play leaves a player with: members come and go, and a player
/// finds a guild by ways of its own before it ever looks for one.
/// </summary>
public sealed class GuildSoakJourneys
{
    static GuildManager Guilds => GuildManager.instance;

    static UI_InfoType Now => UIManager.instance.NowKind;

    [Fact]
    public void A_guild_master_whose_first_fellow_is_gone_looks_up_whoever_is_left_and_never_itself()
    {
        using var game = Game.Start(Account.GuildMaster, new GameOptions { Players = 60 }).EnterLobby();
        game.Click("Menu").Wait(1).Click("Guild").Until(UI_InfoType.UI_GuildMain).Click("Members").Wait(1);
        var (me, count) = game.Ask(() => (Guilds.getGuildMyInfo()!.primaryKey, Guilds.myGuildMemberData.Count));
        Assert.Equal(1, me);
        game.Click("ExpelMode").Click("Member2").Until(PopUpUI.ChangeGuildMasterPop).Click("Confirm");
        game.Until(() => Guilds.myGuildMemberData.Count == count - 1 && Guilds.getGuildMemInfo(2) == null);

        // The own row goes by a name of its own, so that "Member*" stands for the others alone.
        Assert.True(game.CanClick("Myself"));
        Assert.False(game.CanClick("Member1"));

        game.Home();
        Assert.Null(Run(game, "look-up-a-guildmate"));
        Assert.Equal(UI_InfoType.GuildMemUserInfo, game.Ask(() => Now));
    }

    [Fact]
    public void A_veteran_looks_for_a_guild_from_outside_one_and_first_leaves_the_one_it_has_joined()
    {
        using var game = Game.Start(Account.Veteran, new GameOptions { Players = 60 }).EnterLobby();
        game.MoveClock(TimeSpan.FromMinutes(1));

        // Outside a guild the search is reached at once, and the way on through a guild's members is not offered.
        Assert.Equal("click Members", Run(game, "look-for-a-guild"));
        Assert.Equal(UI_InfoType.UI_GuildJoin, game.Ask(() => Now));

        var open = game.Until(() => Search.Shown.Any(guild => guild.joinType == 0))
            .Ask(() => Search.Shown.First(guild => guild.joinType == 0).idx);
        game.Click($"Guild{open}/Command").Until(UI_InfoType.UI_GuildMain).Home();

        Assert.Null(Run(game, "look-for-a-guild"));
        Assert.Equal(UI_InfoType.UI_GuildJoin, game.Ask(() => Now));
        Assert.Equal(0, game.Ask(() => Guilds.guildIDX));
    }

    /// <summary>Plays an errand's lines as a soak does, up to the first that the game does not offer, which it gives.</summary>
    static string? Run(Game game, string errand) =>
        Errand
            .Load(Repo.PathOf($"{Errand.Folder}/{errand}.drive"))
            .Lines.FirstOrDefault(line => !Script.TryPlay(game, line));

    static GuildSearchUI Search => (GuildSearchUI)((UI_GuildJoin)UIManager.instance.NowUiBase()!).ShownPanel!;
}
