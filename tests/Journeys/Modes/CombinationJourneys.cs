namespace Vantorel.Journeys.Modes;

public sealed class CombinationJourneys
{
    static CombieStageSelectUI Select => Scenes.Find<CombieStageSelectUI>()!;

    static CombieDungeonState[] States() => [.. Select.Panel.Levels.Select(level => level.combieDungeonState)];

    static long Stamina => UserMain.instance.playerPoint(PointType.ActionPoint);

    [Fact]
    public void Level_one_is_won_for_its_stamina_opens_level_two_and_replays_for_nothing()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Do(() => GameData.bBattleAuto = true);
        game.Click("Combination")
            .Until(UI_InfoType.CombieWorldMapUI)
            .Click("World1")
            .Until(UI_InfoType.CombieStageSelectUI);
        Assert.Equal([CombieDungeonState.Open, CombieDungeonState.Block, CombieDungeonState.Block], game.Ask(States));
        int combination = game.Ask(() => Select.Panel.Shown!.idx);

        long before = game.Ask(() => Stamina);
        game.Click("Level1").Until(UI_InfoType.CombieStageInfoEnter).Click("Start").CollectRewards().Click("OK");
        game.Until(UI_InfoType.CombieStageSelectUI, 60);
        Assert.Equal(1, game.Ask(() => UserMain.instance.get_PartyCombieLevel(combination)));
        Assert.Equal([CombieDungeonState.Clear, CombieDungeonState.Open, CombieDungeonState.Block], game.Ask(States));
        long afterWin = game.Ask(() => Stamina);
        Assert.True(afterWin < before);

        // A cleared level is a story replay: no entry screen, no cost, no report.
        game.Click("Level1").Until(() => Main.Instance.MainState == MainState.Game, 30);
        Assert.Equal(DungeonType.CombieDungeonReplay, game.Ask(() => GameData.SelectedDungeonData.dungeonType));
        game.Until(() => Main.Instance.MainState == MainState.Menu, 400);
        Assert.Equal(afterWin, game.Ask(() => Stamina));
        Assert.Equal(1, game.Ask(() => UserMain.instance.get_PartyCombieLevel(combination)));
    }
}
