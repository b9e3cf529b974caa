/*
 * Rolls a veteran hero's stigmata twice through the hero page and checks what each answer does.
 * The first roll leaves the hero with known marks, whatever it started with, so the second must
 * open the comparison. Marks is read before, during and after the choice, and CompareWithServer
 * then holds the client's state against the server's.
 */
namespace Vantorel.Journeys.Heroes;

public sealed class StigmataJourneys
{
    static UnitInfoUI Page => (UnitInfoUI)UIManager.instance.FindUIBase(UI_InfoType.UnitInfo)!;

    /// <summary>The hero's stigmata as text, to compare across the game's edge.</summary>
    static string Marks(int id) =>
        string.Join(
            ' ',
            UserMain.instance.get_UnitData(id)!.get_StgmStatList().Order().Select(stat => stat.ToString())
        );

    [Fact]
    public void A_second_roll_is_compared_with_the_first_and_taking_it_applies_it_on_the_server()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Click("Heroes").Until(UI_InfoType.UnitList);
        game.Wait(0.2f).Click("Hero1").Until(UI_InfoType.UnitInfo).Wait(0.2f);
        var id = game.Ask(() => Page.ShownHero!.idx);
        // Read before either roll, so the check at the end covers the gold of both together.
        var gold = game.Ask(() => UserMain.instance.playerPoint(PointType.Gold));
        game.Click("Stigmata").Until(() => Scenes.FindAll<StigmataWindow>().Count == 1).Wait(0.2f);

        // A hero without stigmata takes its first roll at once; one with them is asked.
        game.Click("Stigmata").Until(PopUpUI.StigmataCheckPop).Click("Yes");
        // The popup is looked for as well because the reply may already have filled in the marks;
        // on the marks alone, a finished first roll would be taken for a comparison and wait for
        // the wrong popup.
        if (
            game.Ask(() => Marks(id)) == ""
            || game.Ask(() => Sight.Popups().Contains(nameof(PopUpUI.StigmataInitResultPop)))
        )
            game.Until(PopUpUI.StigmataInitResultPop).Click("OK").Wait(0.2f);
        else
            game.Until(PopUpUI.StigmataResultPop).Click("Keep Old").Wait(0.2f);
        var first = game.Ask(() => Marks(id));
        Assert.NotEqual("", first);

        game.Click("Stigmata").Until(PopUpUI.StigmataCheckPop).Click("Yes").Until(PopUpUI.StigmataResultPop);
        // The new roll is only on offer while the popup is open, so the hero must still carry the
        // first one.
        Assert.Equal(first, game.Ask(() => Marks(id)));
        game.Click("Take New").Until(() => PopUpManager.instance.get_PopNum() == 0).Wait(0.3f);

        Assert.True(game.Ask(() => UserMain.instance.playerPoint(PointType.Gold)) < gold);
        game.CompareWithServer();
        Assert.Equal(UI_InfoType.UnitInfo, game.Ask(() => UIManager.instance.NowKind));
    }
}
