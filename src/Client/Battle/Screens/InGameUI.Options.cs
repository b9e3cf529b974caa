/*
 * Keeps the battle's option buttons in step with the values they switch. SetUpOptions needs the
 * top bar to exist; it decides whether auto battle is locked and which controls this dungeon
 * shows, then paints the buttons. A permitted touch flips a flag on the BattleManager, copies it
 * to GameData and calls KeepOptions, which saves and repaints. The auto-repeat panel takes its
 * counters from GameData whenever setAutoBattleInfo is called.
 */
namespace Vantorel.Client.Battle.Screens;

// Auto battle, auto spawn, double speed and auto-repeat. The screen only mirrors what the battle and the settings hold.
public sealed partial class InGameUI
{
    const string autoSprietName = "In_auto_{0}";
    const string autoSpawnSprietName = "In_SummonAUTO_{0}";

    bool m_bAutoLock;

    static BattleManager Battle => BattleManager.instance;

    /// <summary>World bosses are fought at normal speed.</summary>
    static bool AllowsDoubleSpeed =>
        Dungeon.dungeonType switch
        {
            DungeonType.FirstTutoDungeon or DungeonType.GuildRaid => false,
            DungeonType.Maze => MazeManager.instance.get_StageTableData(Dungeon.stageIndex)
                is not { bossMonIndex: > 0 } stage
                || TableDataManager.Instance.get_UnitTable(stage.bossMonIndex).monGroupType != MonGroupType.WorldBoss,
            var type => !Dungeon.isScenario || Dungeon.stageNum != DefineClass.get_MaxStageNum(type),
        };

    public void setAutoBattleInfo() => m_autoBattleInfo.Show(AutoRepeat.IsRunning);

    void SetUpOptions()
    {
        if (m_pTopUI is InGameTopStoryUI and not InGameTopRaidUI && Dungeon.dungeonType != DungeonType.Event)
            StoryManager.instance.TutoBtnAdd(TUTO_BTN.AUTOBATTLE_BTN, m_autoBtn);

        // In the story, auto battle stays locked while AUTOBATTLELOCKSTAGE has 0 stars; 1 star
        // opens it. The lock clears only the battle's flag, so the choice held in
        // GameData.bBattleAuto survives.
        m_bAutoLock = Dungeon.isScenario && UserMain.instance.get_StageStarNum(GameData.AUTOBATTLELOCKSTAGE) < 1;
        if (m_bAutoLock)
            Battle.bAuto = false;
        m_autoLockObj.SetActive(m_bAutoLock);
        // The lock mark is the button's own: the pointer over it tells why, as over any lock.
        m_autoBtn.SetOwnLock(AutoLock);
        m_autoBtn.Node.SetActive(!Dungeon.NoControlDungeon && Dungeon.dungeonType != DungeonType.FirstTutoDungeon);
        m_autoSpawnBtn.Node.SetActive(IsDefence);
        m_joystickObj.SetActive(!Dungeon.NoControlDungeon);
        // Hidden in the first tutorial dungeon, in guild raids, on a maze stage whose boss is a
        // world boss, and on the last stage of a scenario dungeon. A maze stage with no table row
        // or a bossMonIndex of 0 keeps the button.
        m_spdBtn.Node.SetActive(AllowsDoubleSpeed);
        showIngameUI();
    }

    void showIngameUI()
    {
        Show(m_autoBtn, TextData.getSpriteName(autoSprietName, Battle.bAuto ? 1 : 0), Battle.bAuto);
        Show(m_autoSpawnBtn, TextData.getSpriteName(autoSpawnSprietName, Battle.bAutoSpawn ? 1 : 0), Battle.bAutoSpawn);
        Show(m_spdBtn, Battle.bSpeedUp ? Skin.Primary : Skin.Normal, Battle.bSpeedUp);

        static void Show(Button button, string face, bool on)
        {
            button.Face.SetSprite(face);
            button.Caption.SetColor(on ? Theme.OnGold : Theme.Text);
        }
    }

    /// <summary>Why auto battle is shut, naming the stage that opens it, while it is; else null.</summary>
    EntryLock? AutoLock =>
        m_bAutoLock
            ? new(
                Texts.PopUp.AutoBattleLocked(
                    TableDataManager.Instance.get_StageTableData(GameData.AUTOBATTLELOCKSTAGE)?.stageName ?? ""
                )
            )
            : null;

    void TouchAutoBtn()
    {
        if (AutoLock is { } shut)
        {
            shut.Tell();
            return;
        }
        // The battle's flag is negated and the result assigned to both, so GameData follows the
        // battle even if the two differed before.
        GameData.bBattleAuto = Battle.bAuto = !Battle.bAuto;
        KeepOptions();
    }

    void TouchAutoSpawnBtn()
    {
        GameData.bAutoSpawn = Battle.bAutoSpawn = !Battle.bAutoSpawn;
        KeepOptions();
    }

    void TouchSpeedBtn()
    {
        GameData.bSpeedUp = Battle.bSpeedUp = !Battle.bSpeedUp;
        KeepOptions();
        Battle.RestoreSpeed();
    }

    void KeepOptions()
    {
        GameData.saveBattleOptionData();
        showIngameUI();
    }

    void StopRepeating()
    {
        // End zeroes both counters, which makes IsRunning false, so the refresh after it hides the
        // panel.
        AutoRepeat.End();
        setAutoBattleInfo();
    }
}
