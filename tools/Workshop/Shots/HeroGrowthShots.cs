/*
 * Pictures the ways a hero grows: evolution, summoning from stones, levelling, transcendence and
 * skill training. Most methods enter the lobby and open their screen from code with a hero found
 * by its properties, so no hero's place in a list matters; only LevelUp goes through the hero
 * list. The heroes are picked inside the game call that uses them, and an account without a
 * fitting hero stops the run, because First throws.
 */
namespace Vantorel.Workshop.Shots;

static class HeroGrowthShots
{
    /// <summary>A three-star hero at its level cap, who can evolve with the veteran's spare heroes.</summary>
    static UnitData CappedHero() =>
        UserMain
            .instance.Heroes.Where(hero =>
                hero.unitTableData is { monGroupType: MonGroupType.Normal, baseEvol: 3 }
                && hero.isMaxLevel
                && !UserMain.instance.isUnavailableUnit(hero.idx)
            )
            .First();

    [Shots]
    static void Evolution(Game game)
    {
        game.EnterLobby();
        game.Do(() => UIManager.instance.Replace(new UnitEvolutionArgs(CappedHero())));
        game.Wait(0.3f).Shot("evolution");
        game.Click("AutoFill").Wait(0.2f).Shot("evolution-filled");
        game.Click("Evolve").Wait(0.3f).Shot("evolution-effect");
        // The same evolution as the picture before, 1.5 later, when the effect has given way to
        // the new hero.
        game.Wait(1.5f).Shot("acquire-evolution");
    }

    [Shots]
    static void SummonFromStones(Game game)
    {
        game.EnterLobby();
        game.Do(() => UIManager.instance.Replace(new UnitSummonArgs(0))).Wait(0.5f).Shot("summon-soul-stones");
        // Replaces the soul stone screen directly, so there is no way back through the lobby
        // between the two pictures.
        game.Do(() => UIManager.instance.Replace(new UnitSummonArgs(1, Element: Element.Ice)))
            .Wait(0.5f)
            .Shot("summon-element-stones");
    }

    [Shots]
    static void LevelUp(Game game)
    {
        game.EnterLobby().Click("Heroes").Until(UI_InfoType.UnitList).Wait(0.2f);
        // Searches the heroes in the order the list shows them, because the controls are numbered
        // by that order from one: index 4 is clicked as Hero5. The account must hold a normal hero
        // below its level cap.
        var at = game.Ask(() =>
            ((UnitList)UIManager.instance.FindUIBase(UI_InfoType.UnitList)!)
                .ListedHeroes.ToList()
                .FindIndex(hero => !hero.isMaxLevel && hero.unitTableData.monGroupType == MonGroupType.Normal)
        );
        game.Click($"Hero{at + 1}").Until(UI_InfoType.UnitInfo).Wait(0.2f).Click("LevelUp");
        game.Wait(0.3f).Shot("level-up-window");
        game.Click("ToCap").Wait(0.2f).Shot("level-up-confirm");
    }

    [Shots]
    static void EvolutionReconfirm(Game game)
    {
        game.EnterLobby();
        game.Do(() => UIManager.instance.Replace(new UnitEvolutionArgs(CappedHero()))).Wait(0.3f);
        game.Do(() =>
        {
            // Nothing has changed since the screen was opened, so the first match is again the
            // hero it shows.
            var hero = CappedHero();
            // Three other heroes fill the window only for the picture. The callback passed with
            // them is empty, so confirming would spend nobody.
            var spent = UserMain.instance.Heroes.Where(other => other != hero).Take(3).ToList();
            var screen = UIManager.instance.FindUIBase(UI_InfoType.UnitEvolutionUI)!;
            Resources
                .Instantiate<UnitEvolReconfirmWindow>(UnitEvolReconfirmWindow.Path, screen.Node)
                .Set_Window(hero, spent, () => { });
        });
        game.Wait(0.2f).Shot("evolution-reconfirm");
    }

    [Shots]
    static void Summoned(Game game)
    {
        game.EnterLobby();
        // Shows the screen for unit 5 directly, so no stones are needed or spent.
        game.Do(() =>
            UnitAcquireUI.Show(
                new UnitAcquireArgs(TableDataManager.Instance.get_UnitTable(5), UI_InfoType.UnitSummonUI)
            )
        );
        // With a chat line running, whose bubble must leave the caption readable.
        game.Wait(1.5f)
            .Do(() =>
                ChattingViewControl.instance!.reciveChatMessage(
                    new(ChatKind.CHANNEL_MSG, "Anybody for the tower tonight?") { UserID = 2, NkNm = "Maren" }
                )
            )
            .Wait(0.2f)
            .Shot("acquire-summon");
    }

    /// <summary>A six-star hero at the top level, whom the hoarder's star hearts take through a first transcendence.</summary>
    static UnitData TranscendableHero() =>
        UserMain.instance.Heroes.First(hero =>
            hero.unitTableData.monGroupType == MonGroupType.Normal && hero.isTransEnable
        );

    [Shots(Account.Hoarder)]
    static void Transcendence(Game game)
    {
        game.EnterLobby();
        game.Do(() => UIManager.instance.Replace(new UnitTransArgs(TranscendableHero())));
        // A window lies over the screen when it opens and is closed first, so that the picture
        // shows the screen itself.
        game.Wait(0.5f).Click("Close").Wait(0.3f).Shot("transcendence");
        // Waits for the screen of the finished transcendence instead of a fixed time, as the
        // length of the effect is not known here.
        game.Click("Transcend").Click("Yes").Until(UI_InfoType.UnitAcquireUI);
        game.Wait(1.5f).Shot("acquire-transcendence");
    }

    [Shots]
    static void SkillTraining(Game game)
    {
        game.EnterLobby();
        game.Do(() =>
        {
            // Looks for a normal hero with a base evolution of 4, whatever its level.
            var hero = UserMain.instance.Heroes.First(hero =>
                hero.unitTableData is { monGroupType: MonGroupType.Normal, baseEvol: 4 }
            );
            // No screen is opened to hold this window, so it hangs from the UI's root node and is
            // placed by hand.
            var window = Resources.Instantiate<SkillLvUpWindow_2>(SkillLvUpWindow_2.Path, UIManager.instance.Node);
            window.Node.LocalPosition = new(0, 0, -500);
            window.init(() => { });
            window.Set_Data(hero);
        });
        game.Wait(0.3f).Shot("skill-training");
    }
}
