namespace Vantorel.Journeys.Modes;

public sealed class ScoutingJourneys
{
    static ScoutSelectUI List => Scenes.Find<ScoutSelectUI>()!;
    static ScoutInfoUI Setup => Scenes.Find<ScoutInfoUI>()!;

    static Game OpenList(Game game) =>
        game.Click("Dungeons").Until(UI_InfoType.OperationUI).Click("LocalScout").Until(UI_InfoType.ScoutSelectUI);

    /// <summary>Opens the first place's setup and fills the party with free heroes until the total level is reached.</summary>
    static int[] SendParty(Game game)
    {
        // The first place of the table asks the least; the list shows it last.
        int row = game.Ask(() => List.OwnStages.ToList().IndexOf(TableDataManager.Instance.LocalScoutIdxList[0]));
        game.TurnWheel("Places", -20).Click($"Place{row + 1}/Go").Until(UI_InfoType.ScoutInfoUI).Click("Slot1");
        var heroes = game.Ask(() =>
        {
            var needed = TableDataManager.Instance.DicScoutStageTableData[Setup.State == ScoutState.Wait ? Stage : 0].unitLv;
            List<int> chosen = [];
            foreach (var hero in Setup.ListedHeroes.Where(hero => !UserMain.instance.isUnitListFirst(hero.idx)))
            {
                if (chosen.Sum(index => UserMain.instance.get_UnitData(index)!.level) >= needed || chosen.Count == 6)
                    break;
                chosen.Add(hero.idx);
            }
            return chosen.ToArray();
        });
        foreach (var hero in heroes)
            game.Click($"Hero{hero}");
        Assert.Equal(heroes, game.Ask(() => Setup.partyUnitList.Where(hero => hero != 0).ToArray()));
        game.Click("Send").Until(() => ScoutManager.instance.getScoutState(Stage) == ScoutState.Run);
        return heroes;
    }

    static int Stage => GameData.SelectedDungeonData.stageIndex;

    static int RowOf(Game game) => game.Ask(() => List.OwnStages.ToList().IndexOf(Stage)) + 1;

    [Fact]
    public void A_party_goes_out_comes_back_on_the_clock_is_collected_and_is_sent_again()
    {
        using var game = OpenList(Game.Start(Account.Veteran).EnterLobby());
        var heroes = SendParty(game);
        game.See("Cancel").Click("Back").Until(UI_InfoType.ScoutSelectUI).See("1/4").See("Under way");

        int minutes = game.Ask(() => TableDataManager.Instance.DicScoutStageTableData[Stage].scoutMin);
        game.MoveClock(TimeSpan.FromMinutes(minutes + 1)).See("Completed").Click($"Place{RowOf(game)}/Go");
        game.Until(PopUpUI.Result_ScoutPop).Wait(4);
        bool found = game.Ask(() => StageManager.instance.GetItemListInfo.Count > 0);
        game.See(found ? "Scouting succeeded" : "Scouting failed").Click("Ok");
        if (!found)
        {
            Assert.Equal(ScoutState.Wait, game.Ask(() => ScoutManager.instance.getScoutState(Stage)));
            return;
        }
        game.Until(PopUpUI.Retry_ScoutPop).Click("Retry");
        game.Until(() => ScoutManager.instance.getScoutState(Stage) == ScoutState.Run);
        Assert.Equal(heroes, game.Ask(() => ScoutManager.instance.getScoutPartyUnit(Stage).ToArray()));
        game.CompareWithServer();
    }

    [Fact]
    public void A_party_that_comes_back_while_its_setup_is_open_is_collected_and_never_called_back()
    {
        using var game = OpenList(Game.Start(Account.Veteran).EnterLobby());
        SendParty(game);
        int minutes = game.Ask(() => TableDataManager.Instance.DicScoutStageTableData[Stage].scoutMin);
        game.MoveClock(TimeSpan.FromMinutes(minutes + 1)).See("Collect").Click("Collect");
        game.Until(PopUpUI.Result_ScoutPop).Wait(4).Click("Ok");
        Assert.Equal(ScoutState.Wait, game.Ask(() => ScoutManager.instance.getScoutState(Stage)));
        game.CompareWithServer();
    }

    [Fact]
    public void A_party_still_out_is_called_back_and_its_place_is_free_again()
    {
        using var game = OpenList(Game.Start(Account.Veteran).EnterLobby());
        SendParty(game);
        game.Click("Cancel").Until(PopUpUI.NormalPop).Click("Yes");
        game.Until(() => ScoutManager.instance.getScoutState(Stage) == ScoutState.Wait).See("Send party");
        Assert.All(game.Ask(() => Setup.partyUnitList), hero => Assert.Equal(0, hero));
    }
}
