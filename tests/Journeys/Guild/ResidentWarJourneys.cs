namespace Vantorel.Journeys.Guild;

/// <summary>A war day lived by residents on both sides, seen by the guild's master and by a plain member.</summary>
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

    /// <summary>
    /// A player who has joined a residents' guild as a plain member fights nothing, yet the guildmates' attacks and the
    /// rival's on them fill the day; the settled war shows both sides' points, pays its mail and ranks both guilds.
    /// </summary>
    [Fact]
    public void A_plain_member_of_a_residents_guild_sees_the_war_fought_and_settled_for_both_guilds()
    {
        using var game = Game.Start(Account.Veteran, new GameOptions { Players = 60 }).EnterLobby();
        game.MoveClock(TimeSpan.FromMinutes(1));
        (game.Wait(0.3f).CanClick("Guild") ? game : game.Click("Menu")).Click("Guild");
        game.Until(UI_InfoType.UI_GuildJoin)
            .Until(() => Search().Shown.Any(guild => guild is { joinType: 0, guildWarJoin: true }));
        var guild = game.Ask(() => Search().Shown.First(guild => guild is { joinType: 0, guildWarJoin: true }).idx);
        game.Click($"Guild{guild}/Command").Until(UI_InfoType.UI_GuildMain);
        Assert.Equal(GuildClass.Member, game.Ask(() => Guilds.getGuildMyInfo()!.gudClass));

        // To the evening of the next day's war, which the member has no part in.
        var now = game.Clock.GetUtcNow();
        game.MoveClock(now.Date.AddDays(1).AddHours(20) - now);
        OpenWar(OffersClosed(game))
            .Until(() => Guilds.guildWarSta == GuildWarState.War)
            .Until(() =>
                Guilds.guildBattleHisList.Any(entry => entry.atkHisLog)
                && Guilds.guildBattleHisList.Any(entry => !entry.atkHisLog)
            )
            .Wait(0.5f)
            .Shot("guildwar-member-history-residents");
        var rival = game.Ask(() => Guilds.enemyGuildData!.name);

        game.MoveClock(TimeSpan.FromHours(2.5));
        OpenWar(game).Until(PopUpUI.GuildBattleResultInfoPop).Wait(0.8f).Shot("guildwar-member-result");
        Assert.NotEqual("0", game.Ask(() => ResultInfo.Points(0)));
        Assert.NotEqual("0", game.Ask(() => ResultInfo.Points(1)));
        game.Click("Ok").Wait(0.3f);
        if (game.Popups.Contains(nameof(PopUpUI.GuildBattleSeasonResultPop)))
            game.Click("Ok");
        game.Until(() => PopUpManager.instance.get_PopNum() == 0);

        // The season's ranking carries both guilds' war points.
        game.Click(game.Ask(() => Texts.GuildBattleText.RankingTab))
            .Until(() => Scenes.Find<GuildRankingUI>() is var ranking && ranking != null && ranking.Shown.Count >= 2)
            .Wait(0.5f)
            .Shot("guildwar-member-ranking");
        var ranked = game.Ask(() =>
            Scenes.Find<GuildRankingUI>()!.Shown.Select(row => (row.idx, row.name, row.gudWarP)).ToList()
        );
        Assert.Contains(ranked, row => row.idx == guild && row.gudWarP > 0);
        Assert.Contains(ranked, row => row.name == rival && row.gudWarP > 0);

        game.Do(() => UIManager.instance.LobbyUIMenu()).Until(UI_InfoType.Lobby_Menu);
        game.Click("Mail").Until(() => Letters.Any(letter => letter.m_nPstPasIdx == GuildWarLetter));
        game.Wait(0.5f).Shot("guildwar-member-mail");
    }

    /// <summary>The lobby of a new day offers its gifts again, which the player closes.</summary>
    static Game OffersClosed(Game game)
    {
        game.Do(() => UIManager.instance.LobbyUIMenu()).Until(UI_InfoType.Lobby_Menu).Wait(1);
        for (
            var tries = 0;
            tries < 5 && (game.Popups.Length > 0 || game.Screen != nameof(UI_InfoType.Lobby_Menu));
            tries++
        )
            game.Press(Key.Escape).Wait(0.6f);
        return game;
    }

    const int GuildWarLetter = 31;

    static IReadOnlyList<PostData> Letters =>
        UIManager.instance.FindUIBase(UI_InfoType.UI_Post) is UI_Post mailbox ? mailbox.Letters : [];

    static GuildSearchUI Search() => (GuildSearchUI)((UI_GuildJoin)UIManager.instance.NowUiBase()!).ShownPanel!;
}
