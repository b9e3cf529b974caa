namespace Vantorel.Workshop.Shots;

static class BattleScreenShots
{
    static readonly int Easy = StageIndex.Of(DungeonType.DungeonEasy, 1, 4);
    static readonly int Hard = StageIndex.Of(DungeonType.DungeonHard, 1, 6);

    [Shots]
    static void Fight(Game game)
    {
        game.EnterLobby().StartStage(Hard).Until(BattleState.Battle).Click("Meter");
        game.Until(() => BattleManager.instance.mainSkillUnit != null).Wait(0.4f).Shot("battle-close-up");
        game.Until(() => BattleManager.instance.mainSkillUnit == null).Wait(0.5f).Shot("battle-meter").Click("Meter");
        game.Until(BattleState.BossEffect).Until(BattleState.Battle).Wait(2.5f).Shot("battle-boss");
        game.Do(() =>
            {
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

    [Shots]
    static void WorldBoss(Game game)
    {
        game.EnterLobby().StartStage(StageIndex.Of(DungeonType.DungeonHard, 1, DefineClass.WORLDBOSS_STAGENUM));
        game.Until(BattleState.BossEffect).Until(BattleState.Battle).Wait(9).Shot("battle-world-boss");
    }

    [Shots]
    static void Defeat(Game game)
    {
        game.EnterLobby().StartStage(Hard).Until(BattleState.Battle).Do(() => BattleManager.instance.roundPlayTime = 0);
        game.Wait(0.7f).Shot("battle-time-over").Until(UI_InfoType.UI_UnitGrowUpGuide).Shot("result-guide");
        game.Click("Close").Shot("result-defeat");
    }

    [Shots]
    static void DefenceGuide(Game game)
    {
        game.EnterLobby().StartMode(DungeonType.Event).Until(BattleState.Battle);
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

        static void Show(Game game, DungeonType mode) =>
            game.Until(BattleState.Battle)
                .Wait(4)
                .Shot($"battle-{mode}".ToLowerInvariant())
                .Do(BattleExits.ToLobby)
                .Wait(3);
    }
}
