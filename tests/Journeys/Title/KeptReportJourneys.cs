namespace Vantorel.Journeys.Title;

/// <summary>
/// A won battle whose entry was paid as it began keeps its report when the link goes: the game sends it again as the
/// player next signs in, and the server counts it once.
/// </summary>
public sealed class KeptReportJourneys
{
    static BattleManager Battle => BattleManager.instance;

    /// <summary>
    /// The report never reaches the server, or reaches it and its answer is lost; the player answers No to the
    /// connection question and signs in again. Either way the win is counted once: the report sent again is taken,
    /// or refused as a fight already ended.
    /// </summary>
    [Theory]
    [InlineData(Mishap.Unsent)]
    [InlineData(Mishap.Dropped)]
    public void A_win_whose_report_is_lost_with_the_link_is_counted_once_after_no_and_a_new_sign_in(Mishap mishap)
    {
        using var game = WinDaily(out var before);
        var kept = KeptReports(game);
        game.Spoil(mishap, nameof(NetRequest.StgEnd)).Do(Win);
        game.See("cannot be reached", 120).Click("No").Until(UI_InfoType.TitleUI, 60);
        Assert.Single(game.Ask(kept));

        game.EnterLobby();
        Assert.Empty(game.Ask(kept));
        Assert.Equal((2, mishap == Mishap.Dropped ? 1 : 0), game.Ask(Reports));
        Counted(game, before);
    }

    /// <summary>
    /// The player comes back to a won battle after more than 50 minutes away, before its report has gone: the notice's
    /// OK leads to the title, and the win is reported once the player has signed in again.
    /// </summary>
    [Fact]
    public void A_win_left_for_more_than_50_minutes_is_reported_after_the_new_sign_in()
    {
        using var game = WinDaily(out var before);
        var kept = KeptReports(game);
        game.Do(Win).StayAway(TimeSpan.FromMinutes(51));
        game.See("away for a while").Click("OK").Until(UI_InfoType.TitleUI, 60);
        Assert.Single(game.Ask(kept));

        game.EnterLobby();
        Assert.Empty(game.Ask(kept));
        Assert.Equal(0, game.Ask(Reports).Refused);
        Counted(game, before);
    }

    /// <summary>The guild master in a daily dungeon's fight, and the tickets before it began.</summary>
    static Game WinDaily(out int tickets)
    {
        var game = Game.Start(Account.GuildMaster)
            .EnterLobby()
            .Do(Wiretap.Install)
            .Do(() => GameData.bBattleAuto = GameData.bSpeedUp = true);
        tickets = game.Ask(DailyTickets);
        game.Click("Dungeons").Click("Daily").Until(UI_InfoType.DungeonUI);
        game.Click("Stage4").Until(UI_InfoType.StageInfoEnter).Click("Start").Until(BattleState.Battle, 60);
        game.Do(() =>
        {
            Wiretap.Requests.Clear();
            Wiretap.Refusals.Clear();
        });
        return game;
    }

    static void Win()
    {
        Battle.set_BattleResult(BattleResult.Win);
        Battle.set_BattleState(BattleState.WaitResult);
    }

    /// <summary>The ticket went once, at the start, and the game holds what the server does.</summary>
    static void Counted(Game game, int tickets)
    {
        Assert.Equal(tickets - 1, game.Ask(DailyTickets));
        game.CompareWithServer();
    }

    static int DailyTickets() => UserMain.instance.playerEnterTk(EnterTkType.WeekDgnTk)!.ItNum;

    /// <summary>The reports kept for the player, also at the title, where the game knows no player.</summary>
    static Func<string[]> KeptReports(Game game)
    {
        var user = game.Ask(() => UserMain.instance.UserID);
        return () => [.. NetManager.KeptReports(user).Select(report => report.Type.ToString())];
    }

    /// <summary>The stage ends that went out since the fight began, and how many the server refused.</summary>
    static (int Sent, int Refused) Reports() =>
        (
            Wiretap.Requests.Count(sent => sent.Name == nameof(NetRequest.StgEnd)),
            Wiretap.Refusals.Count(refused => refused.Name == nameof(NetRequest.StgEnd))
        );
}
