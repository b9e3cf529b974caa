namespace Vantorel.Client.Battle.Flow.Session;

/// <summary>One battle of any mode, from loading its models to handing over its result. <see cref="Main"/> steps it.</summary>
public sealed partial class BattleManager : Singleton<BattleManager>
{
    float m_fFirstSkWaitTime;

    /// <summary>Setting it skips the state's entry action; <see cref="set_BattleState"/> runs it.</summary>
    public BattleState battleState { get; set; }

    /// <summary>Raised as soon as a round is won, so it reads <see cref="BattleRound.Finish"/> after the third.</summary>
    public BattleRound battleRound { get; set; }
    public BattleResult battleResult { get; set; }
    public DungeonType battleDungeonType { get; set; }

    /// <summary>The battle group on screen.</summary>
    public int NowBattleGroub { get; set; }

    public bool bAuto { get; set; }
    public bool bAutoSpawn { get; set; }
    public bool bSpeedUp { get; set; }

    public bool bCameraEffectOff
    {
        get => m_bCameraEffectOff;
        set
        {
            m_bCameraEffectOff = value;
            if (value)
                Cameras.initBattleCameraPos();
        }
    }

    /// <summary>Seconds left in the round, and its limit.</summary>
    public float roundPlayTime { get; set; }
    public int roundPlayMaxTime { get; private set; }

    /// <summary>The percent added to all damage in a drawn-out fight between players, and the steps it has taken.</summary>
    public int userBattleTimeBuffPer { get; set; }
    public int userBattleTimeBuffCnt { get; private set; }

    public ComponentController? m_pBossCon { get; set; }

    /// <summary>Units and skill objects are held for a story. The pause popup stops the clock instead.</summary>
    public bool m_bPauseGame { get; private set; }

    public bool isBattleState =>
        battleState is BattleState.Battle or BattleState.BattleWinEndWait or BattleState.UIBattle
        && !isReplayDungeonType;
    public bool isJoyStickEnable =>
        battleState == BattleState.StoryPause ? StoryManager.instance.IsJoyStickPlay : isBattleState;

    /// <summary>The battle's outcome plays or its result is up: nothing of the fight is drawn over it, nor paused.</summary>
    public bool ShowsOutcome => battleState is >= BattleState.WinEffect and <= BattleState.BattleResultUI;
    public bool isUIBattle => battleState == BattleState.UIBattle;
    public bool isReplayDungeonType => battleDungeonType.IsReplay;
    public bool battePvPBuffDungeon => battleDungeonType.HasTimeBuff;
    public bool userBattleDungeonType => battleDungeonType.IsUserBattle;
    public bool WorldBossBattle => m_pBossCon is { IsRaidBoss: true };

    /// <summary>Idle units hold still while round-start skills play.</summary>
    public bool isFirstSkillWait => m_fFirstSkWaitTime > 0;

    internal static InGameUI? Screen => UIManager.Exists ? UIManager.instance.m_pGameUI : null;

    static SelectDungeonData Dungeon => GameData.SelectedDungeonData;
    static UnitManager Units => UnitManager.instance;
    static CastleManager Map => CastleManager.instance;
    static CameraManager Cameras => CameraManager.instance;
    static bool IsDefence => EventDgnManager.instance.bSoulTowerDfMode;

    bool m_bCameraEffectOff = true;

    public int get_RunTagValue() => userBattleDungeonType ? DefineClass.RunTagValuePVP : DefineClass.RunTagValue;

    public void Pause_Battle(bool pause)
    {
        m_bPauseGame = pause;
        SkillManager.instance.pauseSkillControl(pause);
        Units.pause_AllUnit(pause);
    }

    /// <summary>The back key, the pause button or a minimised window.</summary>
    public void pauseGamePop()
    {
        if (
            battleState
                is BattleState.LoadUnit
                    or BattleState.InitBattle
                    or BattleState.BossEffect
                    or BattleState.ReleaseBattle
            || ShowsOutcome
            || StoryManager.instance.isPlay
        )
            return;

        EndDrag();
        if (Dungeon.dungeonType is { IsUserBattle: true } and not DungeonType.FriendBattle)
            PopUpManager.instance.Ask(Texts.PopUp.AskToGiveUp, setSurrenderBattle);
        else if (TimeManager.instance.timeState != TimeState.GamePause)
        {
            TimeManager.instance.set_TimeState(TimeState.GamePause);
            PopUpManager.instance.addPopDialog(PopUpUI.GamePausePopup);
        }
    }

    /// <summary>
    /// Ends the battle and any auto-repeat series without a result screen, and returns to where the player came from; a
    /// battle given up on the way to the lobby goes there, also when its report was refused.
    /// </summary>
    public void LeaveBattle()
    {
        if (m_bLobbyAfterReport)
        {
            LeaveToLobby();
            return;
        }
        AutoRepeat.End();
        set_BattleState(BattleState.ReleaseBattle);
        // Rebuilding the saved screens when none were saved (a battle entered straight from the title) would leave
        // the player on no screen at all, so that way goes to the lobby.
        Main.Instance.set_State(GameData.UISaveQueue.Count > 0 ? MainState.EndGame : MainState.Menu);
    }

    /// <summary>Ends the battle and any auto-repeat series, and starts the screens again from the lobby.</summary>
    public void LeaveToLobby()
    {
        AutoRepeat.End();
        set_BattleState(BattleState.ReleaseBattle);
        UIManager.instance.restartGame();
        Main.Instance.set_State(MainState.Menu);
    }

    /// <summary>Back to the speed that the player has chosen.</summary>
    public void RestoreSpeed() => TimeManager.instance.set_TimeState(bSpeedUp ? TimeState.SpeedUp : TimeState.Normal);

    /// <summary>Auto-repeat starts a battle without releasing the last, so both ends of a battle do this.</summary>
    void ForgetLastBattle()
    {
        bTimeOver = m_bPauseGame = m_bLobbyAfterReport = false;
        release_TimeOverObj();
        myTeamHpPer = enemyTeamHpPer = waveTime = m_fFirstSkWaitTime = 0;
        userBattleTimeBuffPer = userBattleTimeBuffCnt = NowBattleGroub = m_nKillArchive = 0;
        m_pBossCon = m_pRevivalUnit = mainSkillUnit = touchSelectHero = touchDownSelectMon = null;
        pDailyBossWaveData = null;
        m_WaveList = [];
        Array.Clear(m_standing);
    }

    void releaseBattle()
    {
        battleDungeonType = DungeonType.None;
        Cameras.cancleFocusing();
        // First, because a boss may be carrying the camera.
        Cameras.endBattle();

        UIManager.instance.release_AllUI();
        Units.release_Unit();
        // The swap gauges hold the units they pay for, and with them the battle's whole tree.
        TagManager.instance.init_Battle();
        // However the first tutorial's battle ends, the heroes that it lent go with it.
        StoryManager.instance.Delete_TempStoryUnit();
        ForgetLastBattle();
        AssetManager.instance.releaseAllFxSound();
        SoundManager.instance.endBattle();
        UnitPoolManager.instance.releasePool();
        EffectManager.instance.release_InGameEffect();
        SkillManager.instance.remove_SkillList();
        Map.releaseMap();

        (Atmosphere.Fog, Atmosphere.Ambient) = (false, DefineClass.DefaultAmbientColor);
        TimeManager.instance.set_TimeState(TimeState.Normal);
    }
}
