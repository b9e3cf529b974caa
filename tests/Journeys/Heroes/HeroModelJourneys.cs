/*
 * Checks the models that the hero page and the summon screen show: a sideways drag must turn them,
 * and opening and closing such screens must log no line that starts with ReleaseAsset. The drag
 * journey measures the model's facing before and after through two shared helpers. The release
 * journey gathers log lines in a static list, which its handler fills while the screens come and
 * go.
 */
namespace Vantorel.Journeys.Heroes;

public sealed class HeroModelJourneys
{
    /// <summary>Where the shown model faces, in whole degrees about the vertical.</summary>
    static int Facing() =>
        Scenes.FindAll<UIUnitAniControl>().Single() is var model && model.Node.Forward is var ahead
            ? (int)MathF.Round(MathF.Atan2(ahead.X, ahead.Z) * 180 / MathF.PI)
            : 0;

    /// <summary>Drags from the model's touch area to a button beside it, which moves the pointer sideways.</summary>
    static void TurnsWhenDragged(Game game, string touchArea, string beside)
    {
        // Facing calls Single, which throws on no model or on two, so this holds until exactly one
        // is found.
        game.Until(() => Scenes.FindAll<UIUnitAniControl>().Count == 1).Wait(0.3f);
        // A forward of (0, 0, 1) reads as 0 and (1, 0, 0) as 90; rounding can hide a turn of a
        // fraction of a degree.
        var before = game.Ask(Facing);
        game.Drag(touchArea, beside, 0.4f).Wait(0.1f);
        Assert.NotEqual(before, game.Ask(Facing));
    }

    [Fact]
    public void The_hero_page_and_the_summon_screen_turn_their_model_under_a_drag()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Click("Heroes").Until(UI_InfoType.UnitList);
        game.Wait(0.2f).Click("Hero1").Until(UI_InfoType.UnitInfo);
        TurnsWhenDragged(game, "Figure", "Next");

        game.Do(() => UIManager.instance.Replace(new UnitSummonArgs(0))).Until(UI_InfoType.UnitSummonUI);
        TurnsWhenDragged(game, "Model", "Story");
    }

    /// <summary>Inside the game: what it said on letting go of a bundle.</summary>
    static readonly List<string> Released = [];

    [Fact]
    public void Screens_that_show_models_and_portraits_let_go_of_nothing_they_did_not_hold_as_they_close()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        // Subscribed before the first screen opens, so that the lines of all the visits below are
        // gathered.
        game.Do(() =>
            Log.Written += (_, line) =>
            {
                if (line.StartsWith("ReleaseAsset", StringComparison.Ordinal))
                    Released.Add(line);
            }
        );
        game.Click("Heroes").Until(UI_InfoType.UnitList).Wait(0.2f).Click("Hero1").Until(UI_InfoType.UnitInfo);
        game.Wait(0.5f).Press(Key.Escape).Until(UI_InfoType.UnitList).Press(Key.Escape).Until(UI_InfoType.Lobby_Menu);

        game.Do(() =>
            {
                GameData.SelectedUnitTableID = UserMain.instance.Heroes.First().unitTableID;
                UIManager.instance.addUIMenu(UI_InfoType.CharacterBook);
            })
            .Until(UI_InfoType.CharacterBook)
            .Wait(0.5f)
            .Press(Key.Escape)
            .Until(UI_InfoType.Lobby_Menu);

        game.Do(() => UIManager.instance.addUIMenu(new UnitSummonArgs(0)))
            .Until(UI_InfoType.UnitSummonUI)
            .Wait(0.5f)
            .Press(Key.Escape)
            .Until(UI_InfoType.Lobby_Menu)
            .Wait(0.5f);
        // The wait before this leaves time for releases logged just after the last screen closes.
        Assert.Empty(game.Ask(() => Released.ToList()));
    }
}
