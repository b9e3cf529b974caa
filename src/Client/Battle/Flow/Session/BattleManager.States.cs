/*
 * Drives a battle from loading to its result, one state at a time. Each frame Update_BattleManager
 * runs the step of the current state; when the step answers true, set_NextBattleState picks the
 * follower, mostly from the NextState table, and set_BattleState enters it. States without a frame
 * step wait for a call from elsewhere, such as the end of a story or a boss's entrance.
 * battleResult decides the branches after a fight, and the waiting states share one countdown,
 * m_nWaitResultTime.
 */
using static Vantorel.Client.Battle.Flow.BattleState;

namespace Vantorel.Client.Battle.Flow.Session;

// The state machine. An entry action may move on at once, so one call can pass through several states.
public sealed partial class BattleManager
{
    const float FADE_TIME = 0.3f;
    const float FirstSkillSeconds = 1;
    const float RoundEndSeconds = 1;
    const float RoundEndWithDeathSeconds = 3;

    /// <summary>
    /// Where a replay goes after its fade. It must be set before ReplayNextStoryWait is entered,
    /// because NextState reads it from there.
    /// </summary>
    BattleState m_NextStoryBattleState;
    /// <summary>
    /// One countdown for the states that wait. A state whose step asks HasWaited has to set it on
    /// entry, or it would run on what the last one left.
    /// </summary>
    float m_nWaitResultTime;
    /// <summary>
    /// The part of a second gathered towards the next HP tick.
    /// </summary>
    float m_fAddHpPerSec;

    /// <param name="noAction">Skips a replay's fade between two scenes.</param>
    public void set_BattleState(BattleState state, bool noAction = false)
    {
        EndDrag();
        // Written before the entry action, since an action may call set_NextBattleState, which
        // reads it. After the switch the battle may therefore be in a later state than the one
        // passed in.
        battleState = state;
        switch (state)
        {
            case LoadUnit:
                // The battle's kind is taken over from Dungeon here, and the choices of the state
                // machine read this copy from then on.
                battleDungeonType = Dungeon.dungeonType;
                EffectManager.instance.load_InGameEffect();
                set_loadBattleUnitAssetID();
                set_Battle();
                break;
            case InitBattle:
                Init_Battle();
                break;
            case Story_A or Story_S or Story_E or StoryPause:
                CheckStoryPlay();
                break;
            case MoveBattle:
                set_MoveBattle();
                break;
            case BattleState.BossEffect:
                set_BossEffect();
                break;
            case TimeMonEffect:
                set_TimeMonEffect();
                break;
            case Start:
                start_Battle();
                break;
            case BattleState.Battle:
                OpenFight();
                break;
            case BattleWinEndWait:
                // A hero in the middle of dying stretches the pause after the round from 1 second
                // to 3.
                bool dying = Units.heroUnitList(0).Exists(static hero => hero.get_AIState() == AIState.DIE);
                m_nWaitResultTime = dying ? RoundEndWithDeathSeconds : RoundEndSeconds;
                break;
            case NextMoveWait:
                Map.blockObjOn(false);
                if (!isReplayDungeonType)
                    Cameras.finish_Round(false);
                break;
            case WaitResult:
                set_WaitResult();
                break;
            case WinEffect:
                set_WinEffect();
                break;
            case LoseEffect:
                set_LoseEffect();
                break;
            case RumbleResultEffect:
                set_RumbleResultEffect();
                break;
            case BattleResultUI:
                set_BattleResultUI();
                break;
            case StoryResume:
                // Battle is then set directly rather than through set_BattleState, whose entry
                // action would open the fight again and restart the first-skill wait.
                Pause_Battle(false);
                battleState = BattleState.Battle;
                break;
            case ReplayNextStoryWait:
                // A wait of 0 is over at the next frame step, since HasWaited subtracts before it
                // compares.
                m_nWaitResultTime = noAction ? 0 : FADE_TIME;
                if (!noAction)
                    Cameras.setReplayFade(true);
                break;
            case ReleaseBattle:
                releaseBattle();
                break;
        }
    }

    /// <summary>
    /// Holds the exceptions to the NextState table, mostly for replays; whatever matches none of
    /// them takes the default.
    /// </summary>
    public void set_NextBattleState(bool noAction = false)
    {
        switch (battleState)
        {
            case LoadUnit:
                set_BattleState(InitBattle);
                if (isReplayDungeonType)
                    Cameras.setReplayFade(true);
                break;
            case Story_A or Story_S or Story_E when isReplayDungeonType:
                // Worked out while battleState still names the story, as the next line overwrites
                // it. The value is there: Story_A gives MoveBattle and Story_S gives Start.
                m_NextStoryBattleState = battleState == Story_E ? NextMoveWait : NextState()!.Value;
                set_BattleState(ReplayNextStoryWait, noAction);
                break;
            // Goes back into the fight without its entry action, so the first-skill wait and the
            // round's clock stay as they were.
            case BattleState.BossEffect when battleDungeonType == DungeonType.Daily && !noAction:
                battleState = BattleState.Battle;
                break;
            // A replay shows no fight: its round counts as played as soon as it starts.
            case Start when isReplayDungeonType:
                add_Round();
                set_BattleState(Story_E);
                break;
            // After its last round a replay leaves the battle here, so it reaches neither
            // WaitResult nor a result screen.
            case NextMoveWait when isReplayDungeonType && check_FinalRound():
                LeaveBattle();
                Cameras.setReplayFade(false);
                break;
            default:
                // Null means stay: a fight without a verdict, or a defence whose closing map
                // animation still plays, remains in its state.
                if (NextState() is { } next)
                    set_BattleState(next);
                break;
        }
    }

    public void Update_BattleManager()
    {
        // Units still decide in a frame of no length, and a main skill would start the clock behind the pause popup.
        if (TimeManager.instance.timeState == TimeState.GamePause)
            return;

        // A state not named here answers false, so it can be left only by a call from outside this
        // frame step.
        bool done = battleState switch
        {
            LoadUnit => UnitPoolManager.instance.loadComplete,
            InitBattle => updateInitBattle(),
            MoveBattle => updateMoveBattle(),
            BattleState.Battle => updateBattle(),
            BattleWinEndWait => updateBattleWinEndWait(),
            NextMoveWait => !Cameras.isCameraFocusing,
            WaitResult => updateWaitResult(),
            WinEffect => updateWinEffect(),
            LoseEffect or RumbleResultEffect => updateLoseEffect(),
            BattleResultUI => updateBattleResultUI(),
            ReplayNextStoryWait => updateReplayNextStoryWait(),
            _ => false,
        };
        if (done)
            set_NextBattleState();
    }

    /// <summary>
    /// Afterwards battleRound names the round to come. check_FinalRound counts on that, so a played
    /// round has to be added before it is asked.
    /// </summary>
    public void add_Round()
    {
        battleRound++;
        TagManager.instance.addRoundClearTagVal();
    }

    /// <summary>Whether the round just played was the last.</summary>
    public bool check_FinalRound() => IsFinalRound(battleRound);

    /// <param name="next">The round that follows the one played.</param>
    bool IsFinalRound(BattleRound next) =>
        battleDungeonType switch
        {
            { HasRounds: true } => next > BattleRound.Round3 || m_pBossCon != null,
            { IsUserBattle: true } or DungeonType.Daily or DungeonType.GuardianTower or DungeonType.GuildRaid => true,
            DungeonType.Event => IsDefence,
            _ => false,
        };

    /// <summary>
    /// Only looks up the follower and changes nothing. After a won first round battleRound is
    /// Round2, so Story_E leads to MoveBattle if the mode has rounds and no boss is set; after the
    /// third it is past Round3 and leads to WaitResult. A lost fight goes to WaitResult directly.
    /// </summary>
    BattleState? NextState() =>
        battleState switch
        {
            InitBattle => Story_A,
            Story_A or TimeMonEffect => MoveBattle,
            MoveBattle => BattleState.BossEffect,
            BattleState.BossEffect => Story_S,
            Story_S => Start,
            Start => BattleState.Battle,
            BattleState.Battle => ByResult(BattleWinEndWait, WaitResult),
            NextMoveWait or Story_E => check_FinalRound() ? WaitResult : MoveBattle,
            // On the way to the lobby the victory or defeat is not played: the report alone is waited for.
            WaitResult when m_bLobbyAfterReport => BattleResultUI,
            WaitResult => battleDungeonType switch
            {
                DungeonType.Rumble => RumbleResultEffect,
                DungeonType.GuildRaid => WinEffect,
                _ when IsDefence && Map.isPlayAni => null,
                DungeonType.FirstTutoDungeon => ByResult(BattleResultUI, LoseEffect),
                _ => ByResult(WinEffect, LoseEffect),
            },
            WinEffect or LoseEffect or RumbleResultEffect => BattleResultUI,
            StoryPause => StoryResume,
            ReplayNextStoryWait => m_NextStoryBattleState,
            _ => null,
        };

    BattleState? ByResult(BattleState won, BattleState lost) =>
        battleResult switch
        {
            BattleResult.Win => won,
            BattleResult.Lose => lost,
            _ => null,
        };

    void OpenFight()
    {
        Map.blockObjOn(true);
        m_fFirstSkWaitTime = 0;
        // The wait is 1 second when a first skill is ready, otherwise 0. RunClocks counts it down,
        // and on below zero.
        if (Units.checkFirstSkill())
            m_fFirstSkWaitTime = FirstSkillSeconds;
        SkillManager.instance.initRoundGuardianTowerBuff();
        // The friend is called without the player's touch only in a scenario's auto-battle run,
        // with that option on and a boss in the round.
        if (
            GameData.AutoBattleMaxCount > 0
            && Dungeon.isScenario
            && AutoRepeat.IsOn(AutoBattleOption.FriendAuto)
            && m_pBossCon != null
        )
            FriendManager.instance.setBattleFriendCall();
    }

    // Each frame step answers whether its state is over.

    static bool updateInitBattle()
    {
        if (AssetManager.instance.assetLoading)
            return false;
        UIManager.instance.loadingCancle();
        return true;
    }

    /// <summary>
    /// The walk is over when the living heroes stand idle and neither the map's animation nor a
    /// story is playing.
    /// </summary>
    static bool updateMoveBattle()
    {
        Units.Update_Hero();
        for (int group = 0; group < Units.heroUnitListCount; group++)
            foreach (var hero in Units.heroUnitList(group))
            {
                // A fallen hero may not return to idle, and waiting for one could hold the round
                // up for good.
                if (!hero.check_UnitLive())
                    continue;
                // Ends the check for this frame, so the heroes after this one turn to the enemy in
                // a later frame.
                if (hero.get_AniState() != AniState.IDLE)
                    return false;
                if (Units.monUnitList(group) is [var first, ..])
                    hero.set_LookAtTarget(first.get_Pos());
            }
        return !Map.isPlayAni && !StoryManager.instance.isPlay;
    }

    bool updateBattle()
    {
        // The pause flag stops the clocks alone; units, waves and the check for the end go on.
        if (!m_bPauseGame)
            RunClocks();
        Units.Update_Hero();
        Units.Update_Monster();
        // Waves come before the verdict, which calls a group won only when no enemy is left and
        // m_WaveList is empty.
        make_MonsterWave();
        return check_BattleEnd();
    }

    bool updateBattleWinEndWait()
    {
        Units.Update_Hero();
        if (HasWaited())
        {
            end_Battle();
            add_Round();
            set_BattleState(Story_E);
        }
        // The state has already been changed above, so true would make the caller move on a second
        // time, past Story_E.
        return false;
    }

    bool updateWaitResult()
    {
        // Borrowed for its work, not its name: it keeps the units moving and counts the wait down.
        // The wait may run out before the time-over display does, and both must be finished.
        bool waited = updateLoseEffect();
        if (m_TimeOverObj != null && m_TimeOverObj.isEndAni())
            release_TimeOverObj();
        return waited && m_TimeOverObj == null;
    }

    /// <summary>
    /// Time does not end the victory: the state lasts until something outside calls for the next
    /// one.
    /// </summary>
    static bool updateWinEffect()
    {
        Units.updateAni();
        return false;
    }

    bool updateLoseEffect()
    {
        Units.Update_Hero();
        Units.Update_Monster();
        return HasWaited();
    }

    bool updateReplayNextStoryWait()
    {
        if (!HasWaited())
            return false;
        Cameras.setReplayFade(true);
        return true;
    }

    /// <summary>
    /// Each call takes a frame off the countdown, so a state may ask once per frame. With 0.5
    /// seconds and frames of 0.2 it passes through 0.3 and 0.1 and answers true on the third call.
    /// </summary>
    bool HasWaited() => (m_nWaitResultTime -= Time.Delta) <= 0;

    void RunClocks()
    {
        // Stops at exactly 0, which check_battleGroubResult takes as time run out.
        roundPlayTime = MathF.Max(0, roundPlayTime - Time.Delta);
        waveTime += Time.Delta;
        m_fFirstSkWaitTime -= Time.Delta;
        if ((m_fAddHpPerSec += Time.Delta) >= 1)
        {
            // Takes off one second and keeps the rest, so the ticks do not drift: 0.9 plus a frame
            // of 0.2 ticks and leaves 0.1. A long frame still gives one tick, and the surplus is
            // used up in the following frames.
            m_fAddHpPerSec--;
            Units.Set_HpPerSec();
        }

        if (battePvPBuffDungeon)
            RaiseTimeBuff();
        else if (battleDungeonType == DungeonType.GuardianTower)
            SkillManager.instance.updateGuardianTowerBuff();
    }

    void RaiseTimeBuff()
    {
        // Fighting seconds at which the next step falls due. If a step took 30 seconds, the first
        // would be due at 30 and the second at 60.
        int due = (userBattleTimeBuffCnt + 1) * DefineClass.USERBATTLE_BUFF_TIME;
        // The time passed must exceed the due time, not just reach it, and the number of steps is
        // capped.
        if (userBattleTimeBuffCnt >= DefineClass.USERBATTLE_BUFF_CNT || roundPlayMaxTime - roundPlayTime <= due)
            return;
        // The count rises first, and the percentage is the total so far rather than an addition:
        // at 10 a step, the second step sets 20.
        userBattleTimeBuffPer = ++userBattleTimeBuffCnt * DefineClass.USERBATTLE_BUFF_PER;
        EffectManager.instance.make_InGameBuffEffObj(
            Texts.ArenaUI.SecondsPassed(due),
            Texts.ArenaUI.DamageRaised(userBattleTimeBuffPer)
        );
    }
}
