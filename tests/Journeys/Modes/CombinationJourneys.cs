namespace Vantorel.Journeys.Modes;

public sealed class CombinationJourneys
{
    static CombieStageSelectUI Select => Scenes.Find<CombieStageSelectUI>()!;

    static CombieDungeonState[] States() => [.. Select.Panel.Levels.Select(level => level.combieDungeonState)];

    static int[] Pictures(PartyCombieTableData row) =>
        [
            .. row
                .aCombieUnit.Where(member => member != 0)
                .Select(member => TableDataManager.Instance.get_UnitTable(member).iconID),
        ];

    static (string Text, float Size)[] CostSizes() =>
        [
            .. Select
                .Panel.Levels.SelectMany(level => level.Node.GetAllInChildren<RPGTextMesh>())
                .Where(text => text.PlainText.Length > 0 && text.PlainText.All(char.IsAsciiDigit))
                .Select(text => (text.PlainText, text.Size * text.Node.WorldScale.Y)),
        ];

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
        // Each level's stamina, "10" as well as "6", reads at the smallest type on its Go button, shut or open.
        Assert.All(game.Ask(CostSizes), cost => Assert.True(cost.Size >= Theme.SmallestType - 0.5f, $"{cost}"));
        int combination = game.Ask(() => Select.Panel.Shown!.idx);
        Assert.Equal(
            game.Ask(() => Pictures(Select.Panel.Shown!)),
            game.Ask(() => Select.Panel.ShownPictures.ToArray())
        );
        // The element's ground fills the strip, under each of the three members and not only the middle one.
        Assert.True(game.Ask(() => Select.Panel.MembersOnGround));

        // A quick tap chooses the second combination and its members' pictures take the strip; a held press chooses nothing.
        game.Click("Combination2/Choose").Until(() => Select.Panel.Shown!.idx != combination);
        Assert.Equal(
            game.Ask(() => Pictures(Select.Panel.Shown!)),
            game.Ask(() => Select.Panel.ShownPictures.ToArray())
        );
        game.HoldDown("150,200").Wait(0.5f).Do(Hands.LetGo).Wait(0.2f);
        Assert.NotEqual(combination, game.Ask(() => Select.Panel.Shown!.idx));
        game.Click("Combination1/Choose").Until(() => Select.Panel.Shown!.idx == combination);

        long before = game.Ask(() => Stamina);
        game.Click("Level1").Until(UI_InfoType.CombieStageInfoEnter).Wait(0.3f);
        // The party is the combination's own: an empty slot opens no list of heroes, and says so.
        var empty = game.Ask(() => Array.IndexOf(Scenes.Find<SetPartyUI>()!.partyUnitList, 0));
        Assert.True(empty >= 0);
        game.Click($"Slot{empty + 1}").See(game.Ask(() => Texts.CombieUI.OnlyItsHeroes)).Shot("combination-empty-slot");
        game.Until(() => PopUpManager.instance.get_PopNum() == 0);
        // The party's lock stands on a shut party button, whose reason shows under the pointer.
        Assert.True(
            game.Ask(() =>
                Scenes
                    .FindAll<Button>()
                    .Any(button => button.IsRunning && button.Node.Name == "CombinationParty" && button.IsLocked)
            )
        );
        game.Hover("CombinationParty").See(game.Ask(() => Texts.CombieUI.OnlyItsHeroes)).Shot("combination-party-lock");
        // It stands clear of the shut places of the tag partners above the row, on plain ground beside its button.
        Assert.Empty(game.Ask(() => LayoutFaults.LockTagsOver().ToArray()));
        game.Click("Start").CollectRewards().Click("OK");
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
