/*
 * Pictures the world map, its stage lists and the stage entry windows, for a beginner and for an
 * account further along. FirstSteps and FarAlong get about mostly by clicks, while OtherDungeons
 * picks a stage and opens its entry from code. WholeMaps needs no running game and shows the bare
 * chart textures.
 */
namespace Vantorel.Workshop.Shots;

static class WorldMapShots
{
    [Shots(Account.AfterTutorial)]
    static void FirstSteps(Game game)
    {
        game.EnterLobby().Wait(1).Shot("lobby-beginner");
        game.Click("Story").Shot("world-map-beginner");
        game.Click("World1").Wait(0.5f).Shot("stage-list");
        game.Click("Chest3").Wait(0.3f).Shot("stage-chest").Click("OK");
        game.Click("Stage4").Wait(0.5f).Shot("stage-entry");
        game.Click("AllRewards").Wait(0.3f).Shot("stage-drops");
    }

    [Shots]
    static void FarAlong(Game game)
    {
        game.EnterLobby().Click("Combination").Wait(0.3f).Shot("combination-map").Click("Back");
        game.Click("Story").Drag("900,400", "100,300").Wait(1).Shot("world-map-east");
        game.Click("NewWorld").Wait(2).Shot("world-map-isles");
        game.Click("World1").Wait(0.5f).Shot("stage-list-won").Click("Stage20").Wait(0.3f);
        // The button is pressed and held over the stars while the picture is taken, which a plain
        // click would not do. The pointer moves first, so that the press lands there.
        game.Do(() => InputFeed.MoveMouse(Target.Locate("Stars")!.Value))
            .Do(() => InputFeed.SetButton(MouseButton.Left, true));
        // Let go after the picture, or the clicks that follow would begin with the button still
        // down.
        game.Wait(0.2f).Shot("stage-stars").Do(() => InputFeed.SetButton(MouseButton.Left, false));
        // The sweep popup is built from its template and handed over as a finished node, so it
        // goes in under the kind None.
        game.Do(() =>
            PopUpManager.instance.addPopDialog(
                PopUpUI.None,
                Resources.Require<Template>(SweepingPop.Path).Instantiate(PopUpManager.instance.Node),
                null
            )
        );
        game.Click("Fewer").Shot("stage-sweep");
    }

    [Shots]
    static void OtherDungeons(Game game)
    {
        game.EnterLobby();
        foreach (
            var kind in (DungeonType[])
                [DungeonType.Daily, DungeonType.HardShip, DungeonType.GuardianTower, DungeonType.DungeonHell]
        )
        {
            game.Do(() =>
            {
                // The stage is selected before the entry window opens, since the window is given
                // no stage of its own. ElementAt(4) is the fifth stage of that kind in the table's
                // key order, and throws if there are fewer.
                GameData.SelectedDungeonData.set_Dungeon(
                    TableDataManager
                        .Instance.DicStageTableData.Keys.Where(stage => StageIndex.Type(stage) == kind)
                        .ElementAt(4)
                );
                UIManager.instance.Replace(UI_InfoType.StageInfoEnter);
            });
            // Back leaves this entry before the next kind's is opened.
            game.Wait(0.3f).Shot($"stage-entry-{kind}").Click("Back");
        }
    }

    [Shots]
    static void WholeMaps(Studio studio)
    {
        // A single picture serves both maps: only its texture changes, so nothing has to be
        // removed in between.
        var picture = Kit.Picture(Kit.ScreenSize);
        UIManager.instance.Node.With(picture.Node);
        foreach (var map in (WorldMapType[])[WorldMapType.OldWorld, WorldMapType.NewWorld])
        {
            picture.SetTexture(Resources.Require<Texture>(WorldChart.Of(map).Picture));
            studio.Shot($"chart-{map}");
        }
    }
}
