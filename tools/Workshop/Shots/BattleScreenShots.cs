/*
 * Plays real battles in the running game and pictures the battle screen, its results and its
 * special modes. Each method enters the lobby, starts a stage or mode, then chains waits on battle
 * states, open screens or conditions, so that a picture is taken only once its moment has come.
 * Code that reads or changes the game's singletons is passed as a lambda to Do, Ask or Until.
 * Methods that play several fights in a row go back through BattleExits.ToLobby before the next
 * one.
 */
namespace Vantorel.Workshop.Shots;

static class BattleScreenShots
{
    static readonly int Easy = StageIndex.Of(DungeonType.DungeonEasy, 1, 4);
    static readonly int Hard = StageIndex.Of(DungeonType.DungeonHard, 1, 6);
    static readonly int Road = StageIndex.Of(DungeonType.DungeonEasy, 1, 5);

    [Shots]
    static void Fight(Game game)
    {
        game.EnterLobby().StartStage(Hard).Until(BattleState.Battle).Click("Meter");
        // A main skill's close-up lasts while mainSkillUnit is set. Its start has to be awaited
        // before its end: the null check on the next line would otherwise pass at once, before any
        // close-up.
        game.Until(() => BattleManager.instance.mainSkillUnit != null).Wait(0.4f).Shot("battle-close-up");
        game.Until(() => BattleManager.instance.mainSkillUnit == null).Wait(0.5f).Shot("battle-meter").Click("Meter");
        // The state is Battle before the boss comes too, so BossEffect is awaited first; Battle
        // alone could match an earlier wave.
        game.Until(BattleState.BossEffect).Until(BattleState.Battle).Wait(2.5f).Shot("battle-boss");
        game.Do(() =>
            {
                // The press is let go only after the picture, because the skill info is to be
                // caught while MainSkill is held.
                UnitManager.instance.heroUnitList(0)[0].set_ControlAtk(BattleManager.instance.m_pBossCon);
                Hands.Hold("MainSkill", 0.4f);
            })
            .Shot("battle-skill-info")
            .Do(Hands.LetGo);
        game.Click("Pause").Shot("battle-pause").Click("Continue");
        game.Until(UI_InfoType.BattleWin, 200).Wait(1.4f).Shot("result-stars").Wait(1.4f).Shot("result-rewards");
        game.CollectRewards()
            .Shot("result-end")
            .Do(() => Hands.Hold("Stars", 0.3f))
            .Shot("result-conditions")
            .Do(Hands.LetGo)
            .Click("Statistics")
            .Shot("result-statistics");
    }

    /// <summary>Each kind of hero the player has, three at a time in front, until each has shown its main skill's close-up.</summary>
    [Shots]
    static void CloseUps(Game game)
    {
        game.EnterLobby();
        // Takes one hero's idx for each unitTableID. ToArray runs the query inside Ask, so the
        // loop below works on plain numbers and not on the live hero list.
        var kinds = game.Ask(() =>
            UserMain
                .instance.Heroes.Where(hero => hero.unitTableData.monGroupType == MonGroupType.Normal)
                .DistinctBy(hero => hero.unitTableID)
                .Select(hero => hero.idx)
                .ToArray()
        );
        foreach (var front in kinds.Chunk(3))
        {
            game.Do(() =>
                {
                    (GameData.bBattleAuto, GameData.bSpeedUp) = (true, true);
                    Game.SelectStage(Road);
                    // The party has six places, and 0 fills the empty ones: three heroes give [a,
                    // b, c, 0, 0, 0], a last group of one gives five zeros.
                    GameData.battlePartyList = [.. front, .. Enumerable.Repeat(0, 6 - front.Length)];
                    NetManager.instance.Send_StageStart(
                        Road,
                        GameData.battlePartyList,
                        StageManager.instance.haveWaveData(StageIndex.Type(Road), Road),
                        BattleManager.instance.receive_StageStart
                    );
                })
                .Until(() => Main.Instance.MainState == MainState.Game && !UIManager.instance.GetLoadingUIActive())
                .Until(BattleState.Battle);
            // Holds the idx of each hero already pictured in this fight; the loop ends when it is
            // as large as the group.
            HashSet<int> seen = [];
            // True only during a close-up of a hero from this group who has no picture yet, so a
            // repeated skill is passed over.
            bool Fresh() =>
                BattleManager.instance.mainSkillUnit is { } hero
                && front.Contains(hero.get_UnitData().idx)
                && !seen.Contains(hero.get_UnitData().idx);
            // Relies on the order of BattleState: WaitResult and every later value count as the
            // end of the fight.
            bool Over() => BattleManager.instance.battleState >= BattleState.WaitResult;
            while (seen.Count < front.Length)
            {
                // Over is part of the condition so that a fight that ends early also ends the
                // wait. Asking Fresh again then tells the two cases apart, and heroes who never
                // used their skill go without a picture.
                game.Until(() => Fresh() || Over(), 120);
                if (!game.Ask(Fresh))
                    break;
                // The idx and name are read in one go, before the wait, since mainSkillUnit may
                // change meanwhile. The var pattern only gives the unit data a name.
                var (hero, name) = game.Ask(() =>
                    BattleManager.instance.mainSkillUnit!.get_UnitData() is var data
                        ? (data.idx, data.unitTableData.name)
                        : default
                );
                game.Wait(0.4f).Shot($"close-up-{name}");
                seen.Add(hero);
            }
            // Runs after a full round and after the break alike. The next group's stage may start
            // only when the menu is back and the loading screen gone.
            game.Do(BattleExits.ToLobby)
                .Until(() => Main.Instance.MainState == MainState.Menu && !UIManager.instance.GetLoadingUIActive(), 60)
                .Wait(1);
        }
    }

    [Shots]
    static void WorldBoss(Game game)
    {
        game.EnterLobby().StartStage(StageIndex.Of(DungeonType.DungeonHard, 1, DefineClass.WORLDBOSS_STAGENUM));
        game.Until(BattleState.BossEffect).Until(BattleState.Battle).Wait(9).Shot("battle-world-boss");
    }

    [Shots]
    static void Defeat(Game game)
    {
        // Setting the round's time to 0 brings on the time-over defeat without playing the round
        // out.
        game.EnterLobby().StartStage(Hard).Until(BattleState.Battle).Do(() => BattleManager.instance.roundPlayTime = 0);
        game.Wait(0.7f).Shot("battle-time-over").Until(UI_InfoType.UI_UnitGrowUpGuide).Shot("result-guide");
        game.Click("Close").Shot("result-defeat");
    }

    [Shots]
    static void DefenceGuide(Game game)
    {
        game.EnterLobby().StartMode(DungeonType.Event).Until(BattleState.Battle);
        // Opens the guide directly, so this mode need not be lost first.
        game.Do(() => UIManager.instance.addUIMenu(UI_InfoType.UI_UnitGrowUpGuide));
        game.Until(UI_InfoType.UI_UnitGrowUpGuide).Wait(0.5f).Shot("result-guide-defence");
    }

    [Shots]
    static void Repeat(Game game)
    {
        game.EnterLobby().OfferRepeat(Easy).Shot("repeat-options").Click("SweepMost").Until(PopUpUI.AutoStatePop);
        game.Wait(0.5f).Shot("repeat-sweep").Click("OK").Click("Auto-repeat").Click("Start");
        game.Until(UI_InfoType.BattleWin, 200).Wait(4.4f).Shot("repeat-countdown");
        game.Click("StopRepeat").Shot("repeat-stop").Click("Yes");
        game.Do(() =>
            {
                // Makes the former level one lower than the present one, for example 11 at level
                // 12, so that the pop-up has a rise to show without any experience gained.
                GameData.PreTeamLevel = UserMain.instance.playerLv - 1;
                PopUpManager.instance.addPopDialog(PopUpUI.UserLevelUpPopup);
            })
            .Wait(0.6f)
            .Shot("result-level-up");
    }

    [Shots]
    static void Modes(Game game)
    {
        game.EnterLobby();
        foreach (var mode in new[] { DungeonType.Rank, DungeonType.Rumble })
            Show(game.StartDuel(mode, heroes: mode == DungeonType.Rank ? 7 : 9), mode);
        foreach (var mode in new[] { DungeonType.Daily, DungeonType.GuardianTower })
        {
            game.Do(() =>
            {
                // The stage is selected first because the request below reads its index from
                // GameData.SelectedDungeonData. First takes whichever stage of this mode the table
                // lists first.
                Game.SelectStage(
                    TableDataManager.Instance.DicStageTableData.Keys.First(stage => StageIndex.Type(stage) == mode)
                );
                NetManager.instance.Send_StgWvLst(
                    GameData.SelectedDungeonData.stageIndex,
                    BattleManager.instance.receive_StageStart
                );
            });
            Show(game, mode);
        }

        // Shared end of each mode. The name is lowered as a whole, so GuardianTower gives
        // battle-guardiantower.
        static void Show(Game game, DungeonType mode) =>
            game.Until(BattleState.Battle)
                .Wait(4)
                .Shot($"battle-{mode}".ToLowerInvariant())
                .Do(BattleExits.ToLobby)
                .Wait(3);
    }
}
