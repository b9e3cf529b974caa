namespace Vantorel.Journeys.Guild;

/// <summary>A war day lived by residents on both sides of the guild master's war.</summary>
public sealed class ResidentWarJourneys
{
    static GuildManager Guilds => GuildManager.instance;

    static GuildBattleResultInfoPop ResultInfo => (GuildBattleResultInfoPop)PopUpManager.instance.getLastPopUp()!;

    static Game OpenWar(Game game)
    {
        game.Do(() => UIManager.instance.LobbyUIMenu()).Until(UI_InfoType.Lobby_Menu);
        game = game.Wait(0.3f).CanClick("Guild") ? game : game.Click("Menu");
        return game.Click("Guild")
            .Until(UI_InfoType.UI_GuildMain)
            .Click("Guild War")
            .Until(UI_InfoType.UI_GuildWarMain);
    }

    [Fact]
    public void Residents_attack_the_players_posts_and_the_players_guildmates_attack_theirs_to_a_result_for_both()
    {
        using var game = Game.Start(Account.GuildMaster, new GameOptions { Players = 60 });
        // The residents begin their life where the clock stands, then live to the next evening's war.
        var now = game.Clock.GetUtcNow();
        game.MoveClock(TimeSpan.Zero).MoveClock(now.Date.AddDays(1).AddHours(20) - now).EnterLobby();
        OpenWar(game)
            .Until(() => Guilds.guildWarSta == GuildWarState.War)
            .Until(() =>
                Guilds.guildBattleHisList.Any(entry => entry.atkHisLog)
                && Guilds.guildBattleHisList.Any(entry => !entry.atkHisLog)
            )
            .Wait(0.5f)
            .Shot("guildwar-history-residents");

        game.MoveClock(TimeSpan.FromHours(2.5));
        OpenWar(game).Until(PopUpUI.GuildBattleResultInfoPop).Wait(0.8f).Shot("guildwar-result-residents");
        Assert.NotEqual("0", game.Ask(() => ResultInfo.Points(0)));
        Assert.NotEqual("0", game.Ask(() => ResultInfo.Points(1)));
    }
}
