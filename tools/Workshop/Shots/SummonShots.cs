/*
 * Pictures the summon window and its draws of heroes, weapons, armour and runes, up to the opened
 * cards. Each run goes there from the lobby, starts a draw and waits for the opening window. That
 * window stays the same while its cards are closed, turning and done, so the later waits look at
 * its Presentation and not at its kind. TenHeroes also trades mileage for a chosen hero before it
 * draws.
 */
namespace Vantorel.Workshop.Shots;

static class SummonShots
{
    [Shots]
    static void Summons(Game game)
    {
        game.EnterLobby().Click("Summon").Until(UI_InfoType.SummonUI).Wait(0.5f).Shot("summon-heroes");
        game.Click("Category1").Wait(0.5f).Shot("summon-weapons");
        game.Click("Summon1").Wait(0.6f).Shot("summon-stone");
        game.Until(() => UIManager.instance.NowKind == UI_InfoType.GatchaOpenUI, 10).Wait(3).Shot("summon-card");
        game.Click("Ok").Wait(1).Shot("summon-card-end");
        // The free weapon draw is spent: the clock tells when the next one comes.
        game.Do(() => UIManager.instance.Replace(new SummonArgs(SummonMainCategory.Weapon, 0)))
            .Until(UI_InfoType.SummonUI)
            .Wait(0.5f)
            .Shot("summon-free-clock");
    }

    /// <summary>A free hero, its stone skipped: the hero stands on its card with its name line.</summary>
    [Shots(Account.AfterTutorial)]
    static void HeroReveal(Game game)
    {
        game.EnterLobby().Click("Summon").Until(UI_InfoType.SummonUI).Click("Summon1");
        game.Until(UI_InfoType.GatchaOpenUI).Click("Skip").Wait(4).Shot("summon-hero-reveal");
    }

    /// <summary>Ten pieces of armour in five columns of two, closed and then open.</summary>
    [Shots(Account.Veteran)]
    static void TenPieces(Game game)
    {
        game.EnterLobby().Click("Summon").Until(UI_InfoType.SummonUI).Click("Category2").Wait(0.5f);
        game.Click("Summon10").Wait(0.3f);
        // The draw may or may not ask first, so Yes is clicked only if a popup is open. The short
        // wait above gives the question time to appear; counted too early, it would be left
        // unanswered.
        if (game.Ask(() => PopUpManager.instance.get_PopNum() > 0))
            game.Click("Yes");
        game.Until(UI_InfoType.GatchaOpenUI).Click("Skip");
        // The closed cards are pictured in this state, and the Ok that follows opens them, so the
        // order cannot be swapped.
        game.Until(
            () => UIManager.instance.NowUiBase() is GatchaOpenUI { Presentation: GatchaOpenUI.AniState.CardOpenWait },
            15
        );
        game.Wait(0.3f).Shot("summon-ten-pieces-closed");
        game.Click("Ok").Wait(1.5f).Shot("summon-ten-pieces-open");
    }

    /// <summary>A rune's card as it comes out of its box, and once the opening has settled.</summary>
    [Shots]
    static void Rune(Game game)
    {
        game.EnterLobby().Click("Summon").Until(UI_InfoType.SummonUI).Click("Category3").Wait(0.5f);
        game.Shot("summon-runes").Click("Summon1").Until(UI_InfoType.GatchaOpenUI).Wait(3).Shot("summon-rune-card");
        // Ok starts the opening: one picture catches it half a second in, the next waits for the
        // End state.
        game.Click("Ok")
            .Wait(0.5f)
            .Shot("summon-rune-opening")
            .Until(
                () => UIManager.instance.NowUiBase() is GatchaOpenUI { Presentation: GatchaOpenUI.AniState.End },
                15
            );
        game.Wait(1).Shot("summon-rune-end");
    }

    [Shots(Account.Veteran)]
    static void TenHeroes(Game game)
    {
        // The hero is read from the table, so the button's name and the later check follow
        // whatever is offered first: an entry of 7 is clicked as Hero7.
        var chosen = game.EnterLobby().Ask(() => TableDataManager.Instance.get_GatchaSelectUnitTable()[0]);
        game.Click("Summon").Until(UI_InfoType.SummonUI).Click("Exchange").Until(UI_InfoType.ChoiceItemUI);
        game.Wait(2).Shot("summon-mileage-choice").Click($"Hero{chosen}").Click("Choose").Wait(0.5f);
        game.Shot("summon-mileage-ask").Click("Yes").Until(UI_InfoType.SummonUI);
        // The return of the summon window does not tell that the trade has gone through; the
        // account's chosen hero does.
        game.Until(() => UserMain.instance.dwMonIdx == chosen).Wait(0.5f).Shot("summon-mileage-hero");
        // The question is itself one of the pictures here, so Yes is clicked without looking
        // whether a popup is open.
        game.Click("Summon10").Wait(0.3f).Shot("summon-ask").Click("Yes").Until(UI_InfoType.GatchaOpenUI).Click("Skip");
        game.Until(
            () => UIManager.instance.NowUiBase() is GatchaOpenUI { Presentation: GatchaOpenUI.AniState.CardOpenWait },
            15
        );
        game.Wait(0.3f).Shot("summon-ten-closed");
        game.Click("Ok").Wait(1.5f).Shot("summon-ten-open");
        // The picture before this comes at a fixed delay and may catch cards still turning; this
        // wait makes the last one show the finished state.
        game.Until(
            () => UIManager.instance.NowUiBase() is GatchaOpenUI { Presentation: GatchaOpenUI.AniState.End },
            15
        );
        game.Wait(0.5f).Shot("summon-ten-end");
    }
}
