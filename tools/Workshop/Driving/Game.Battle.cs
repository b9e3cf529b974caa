namespace Vantorel.Workshop.Driving;

// A short cut into a battle, for what is about the fight and not about the way there.
partial class Game
{
    /// <summary>Starts a stage with the main party, as its entry screen would, and waits until the map is there.</summary>
    public Game StartStage(int stageIndex, bool auto = true, bool doubleSpeed = false) =>
        Do(() =>
            {
                (GameData.bBattleAuto, GameData.bSpeedUp) = (auto, doubleSpeed);
                SelectStage(stageIndex);
                NetManager.instance.Send_StageStart(
                    stageIndex,
                    GameData.battlePartyList,
                    StageManager.instance.haveWaveData(StageIndex.Type(stageIndex), stageIndex),
                    BattleManager.instance.receive_StageStart
                );
            })
            .Until(() => Main.Instance.MainState == MainState.Game && !UIManager.instance.GetLoadingUIActive());

    /// <summary>Opens a stage's entry screen and its auto-repeat popup, for battles on auto at double speed.</summary>
    public Game OfferRepeat(int stageIndex) =>
        Do(() =>
            {
                GameData.bBattleAuto = GameData.bSpeedUp = true;
                SelectStage(stageIndex);
                UIManager.instance.Replace(UI_InfoType.StageInfoEnter);
            })
            .Click("Auto-repeat");

    /// <summary>Waits for a win, and clicks through its level-up and rewards until the way on is free.</summary>
    public Game CollectRewards()
    {
        Until(UI_InfoType.BattleWin, 400).Wait(2);
        if (Popups.Contains(nameof(PopUpUI.UserLevelUpPopup)))
            Click("OK");
        return Wait(1).Click("Collect").Wait(0.6f);
    }

    public Game Until(BattleState state, float seconds = 300) =>
        Until(() => BattleManager.instance.battleState == state, seconds, $"the battle state {state}");

    /// <summary>Runs inside the game.</summary>
    public static void SelectStage(int stageIndex)
    {
        GameData.SelectedDungeonData.set_Dungeon(stageIndex);
        GameData.battlePartyList = [.. UserMain.instance.get_monParties(PartyType.MainParty)];
        UserMain.instance.setPartyCombieData(GameData.battlePartyList);
    }
}
