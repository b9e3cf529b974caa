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
        game.Until(() => Scenes.FindAll<UIUnitAniControl>().Count == 1).Wait(0.3f);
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
}
