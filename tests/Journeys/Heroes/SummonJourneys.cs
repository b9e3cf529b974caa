/*
 * Drives the summon screen, opened directly through UIManager with UnitSummonArgs instead of by
 * clicks from the lobby. Each journey reads the hero on show and what the player holds before
 * pressing Summon, then checks the state or screen that follows against those readings. Shown and
 * Gold read live client state, so they run inside Ask or Do on the game's side.
 */
namespace Vantorel.Journeys.Heroes;

public class SummonJourneys
{
    [Fact]
    public void A_hero_is_summoned_from_its_soul_stones_and_another_from_element_stones_and_a_short_one_spends_nothing()
    {
        using var game = Game.Start(Account.Veteran);
        game.EnterLobby().Do(() => UIManager.instance.Replace(new UnitSummonArgs(0)));
        game.Until(UI_InfoType.UnitSummonUI);
        // All of this is taken in one Ask before the summon, since Shown follows the screen's
        // current choice. The price comes from the evolution row of the hero's baseEvol, so the
        // test follows the table: with 50 stones held and 30 needed, 20 must be left.
        var (hero, heroes, stones, gold, needStones, needGold) = game.Ask(() =>
        {
            var row = Shown();
            var step = TableDataManager.Instance.get_UnitEvolutionTableData(row.baseEvol)!;
            return (
                row.tableID,
                UserMain.instance.get_UnitCount(),
                UserMain.instance.get_UnitPiece(row.tableID),
                Gold(),
                step.needPieceNum,
                step.needGold
            );
        });

        game.Click("Summon").Until(UI_InfoType.UnitAcquireUI).Click("Ok");
        Assert.Equal(heroes + 1, game.Ask(() => UserMain.instance.get_UnitCount()));
        Assert.Equal(stones - needStones, game.Ask(() => UserMain.instance.get_UnitPiece(hero)));
        Assert.Equal(gold - needGold, game.Ask(Gold));

        game.Until(UI_InfoType.UnitSummonUI).Click("Element Stones").Until(() => GameData.SelectSummonUITap == 1);
        var (element, elementStones) = game.Ask(() =>
        {
            var row = Shown();
            // An element's stones are counted under the item id 8 plus the element's number, so
            // element 2 is item 10. The element is kept as an int to look up the same item after
            // the summon.
            return ((int)row.elementType, UserMain.instance.get_EtcItemCount(8 + (int)row.elementType));
        });
        game.Click("Summon").Until(UI_InfoType.UnitAcquireUI).Click("Ok");
        Assert.Equal(heroes + 2, game.Ask(() => UserMain.instance.get_UnitCount()));
        // Only a drop is checked, as the price in element stones is not read here.
        Assert.True(game.Ask(() => UserMain.instance.get_EtcItemCount(8 + element)) < elementStones);

        // The same element's stones are now short of another summon.
        game.Until(UI_InfoType.UnitSummonUI).Click("Summon").See("You need more Element Stones.").CompareWithServer();
        // Still two more than at the start: the refused press added no hero.
        Assert.Equal(heroes + 2, game.Ask(() => UserMain.instance.get_UnitCount()));
    }

    [Fact]
    public void The_summon_screen_opened_again_without_a_hero_keeps_showing_the_one_it_had()
    {
        using var game = Game.Start(Account.Veteran);
        game.EnterLobby().Do(() => UIManager.instance.Replace(new UnitSummonArgs(0)));
        var hero = game.Until(UI_InfoType.UnitSummonUI).Ask(() => Shown().tableID);

        // As when a way back brings it in with arguments of its own, after another screen had it choose no hero.
        game.Do(() => UIManager.instance.Replace(new UnitSummonArgs(0))).Until(UI_InfoType.UnitSummonUI);
        Assert.Equal(hero, game.Ask(() => Shown().tableID));
        // Summoning shows that the kept hero can still be used, not merely displayed.
        game.Click("Summon").Until(UI_InfoType.UnitAcquireUI);
    }

    [Fact]
    public void A_reply_during_the_summon_effect_leaves_the_input_off_and_the_show_names_the_hero_summoned()
    {
        using var game = Game.Start(Account.Veteran);
        game.EnterLobby()
            .Do(() => UIManager.instance.Replace(new UnitSummonArgs(1, 0, Element.Fire)))
            .Until(UI_InfoType.UnitSummonUI)
            .Click("90 / 40");
        // Read before the press, while the screen still has the hero about to be summoned
        // selected.
        var (name, heroes) = game.Ask(() => (Shown().name, UserMain.instance.get_UnitCount()));

        // A reply that comes during the effect, as the clock asked for on coming back does, leaves the input off.
        game.ClickAndGoOn("Summon")
            .Until(() => !NetManager.instance.bConnecting && !Pointer.InputEnabled)
            .Do(() => TimeManager.instance.GetServerTime())
            .Until(() => !NetManager.instance.bConnecting);
        // Both the summon's reply and the clock's have landed by now and bConnecting is false, so
        // input that is still off is held by the effect, not by a pending request.
        Assert.False(game.Ask(() => Pointer.InputEnabled), "The summon could be pressed again mid-effect.");
        game.Until(UI_InfoType.UnitAcquireUI).CompareWithServer(5);
        // Exactly one more; a second summon let through during the effect would make it two.
        Assert.Equal(heroes + 1, game.Ask(() => UserMain.instance.get_UnitCount()));
        game.See($"{name} joins your heroes.");
    }

    /// <summary>
    /// Needs the summon screen to exist with a hero selected: without the screen this throws, and
    /// without a selection the caller gets null despite the return type. Wait for UnitSummonUI
    /// before calling it.
    /// </summary>
    static UnitTableData Shown() =>
        ((UnitSummonUI)UIManager.instance.FindUIBase(UI_InfoType.UnitSummonUI)!).SelectedHero!;

    static long Gold() => UserMain.instance.playerPoint(PointType.Gold);
}
