namespace Vantorel.Client.Battle.Flow.Session;

// Who has won, how many stars that earns, and whom to tell.
public sealed partial class BattleManager
{
    const float WAITRESULT_TIME = 0.5f;
    const float RumbleResultSeconds = 1;

    // The seconds that every round must leave on the clock for the fast-clear star.
    const float FastClearSpare = 30;
    const float TowerFastClearSpare = 60;
    const int ManyFallen = 3;

    readonly BattleResult[] m_RumbleRoundResult = new BattleResult[RumbleGroups];
    bool m_bShortTimeClear;

    /// <summary>Set when the player gave the battle up by going to the lobby: its result screen is passed by.</summary>
    bool m_bLobbyAfterReport;

    BattleTimeOverInfo? m_TimeOverObj;

    public bool bTimeOver { get; private set; }

    /// <summary>The share of their HP that both sides had left when time ran out between two players.</summary>
    public float myTeamHpPer { get; set; }
    public float enemyTeamHpPer { get; set; }
    public int m_nKillArchive { get; set; }

    /// <summary>Of the last count: won, nobody fell, fast, fewer than three fell, fast. A mode takes three of them.</summary>
    public bool[] bGetStar { get; private set; } = new bool[5];

    Span<BattleResult> GroupResults =>
        m_RumbleRoundResult.AsSpan(0, battleDungeonType == DungeonType.Rumble ? RumbleGroups : 1);

    public BattleResult rumbleRoundResult(int group) =>
        group < RumbleGroups ? m_RumbleRoundResult[group] : BattleResult.None;

    public bool check_StageStarClearTime(float secondsLeft) =>
        secondsLeft >= (Dungeon.dungeonType == DungeonType.GuardianTower ? TowerFastClearSpare : FastClearSpare);

    public int get_StageStar(BattleResult result)
    {
        int fallen = Units.get_TeamAllLiveUnitNum(UnitManager.ShownGroup, TeamType.Hero, live: false);
        bGetStar = [result == BattleResult.Win, fallen == 0, m_bShortTimeClear, fallen < ManyFallen, m_bShortTimeClear];
        return Dungeon.starClearTypeArr.Count(condition => bGetStar[condition]);
    }

    /// <param name="unit">Null when the fall should leave no orb and earn no soul points.</param>
    public void setUnitDie(int group, TeamType team, ComponentController? unit)
    {
        Standing(group, team)--;
        if (team != TeamType.Monster)
            return;
        m_nKillArchive++;
        if (unit == null)
            return;
        if (pDailyBossWaveData != null)
            EffectManager.instance.make_GetItemOrb(unit.get_UnitCenterPos(), null);
        if (IsDefence)
            EventDgnManager.instance.soulTowerDfData?.set_SoulPointValue(
                unit.get_UnitTable().monGroupType == MonGroupType.WorldBoss ? DfPointType.BOSS : DfPointType.MONSTER
            );
    }

    public void set_RaidBossDie()
    {
        if (battleState != BattleState.Battle)
            return;
        TimeManager.instance.set_TimeState(TimeState.Slow);
        Cameras.setMainCameraMotionBlur(true);
    }

    public void setSurrenderBattle()
    {
        if (!isBattleState || battleResult != BattleResult.None)
            return;
        Surrender();
    }

    void Surrender()
    {
        GroupResults.Fill(BattleResult.Lose);
        set_BattleResult(BattleResult.Lose);
        set_BattleState(BattleState.WaitResult);
    }

    /// <summary>
    /// Whether the player's way out of this battle gives it up rather than leaving it: the server took its entry as it
    /// began and counts its end, won or lost. So a guild raid (its ticket or diamonds: the damage dealt, the member's
    /// fight and the guild's ranking), the arena, the rumble and the guild war (their tickets), a real fight on the
    /// abyss tower's hell floors (the heroes' places: those who fell) and a maze battle (its heroes who fell stay fallen
    /// for the rest of the maze). A stage takes its stamina or ticket as it begins too, but a lost one reports nothing, so
    /// leaving it keeps all that giving it up would.
    /// </summary>
    public bool GivesUpRatherThanLeaves =>
        battleDungeonType switch
        {
            DungeonType.GuildRaid or DungeonType.Maze => true,
            DungeonType.AbyssTower => AbyssTowerManager.instance.IsHellFight,
            DungeonType.FriendBattle => false,
            { IsUserBattle: true } => true,
            _ => false,
        };

    /// <summary>
    /// The player ends the battle before its end: one that <see cref="GivesUpRatherThanLeaves"/> is given up, or runs on
    /// to its report when it is won already, and its report is answered before the player is taken on, to the lobby or to
    /// the result; any other is left at once, to the lobby or back.
    /// </summary>
    public void EndByPlayer(bool toLobby)
    {
        AutoRepeat.End();
        if (!GivesUpRatherThanLeaves)
        {
            if (toLobby)
                LeaveToLobby();
            else
                LeaveBattle();
            return;
        }
        m_bLobbyAfterReport = toLobby;
        // Between the fight's own states (the heroes walking in, a round won), giving up still reports the fight.
        if (!IsWon)
            Surrender();
    }

    /// <summary>
    /// As the game goes back to the title (a lost link given up, a long absence), a battle whose report has not gone yet
    /// is reported now, as the player's own way out would: a win, a battle given up rather than left (decided or still
    /// under way, when it is given up here). The report is kept and goes to the server as the player next signs in, so
    /// what the battle earned or cost is not lost with it. Any other battle is left, as ever.
    /// </summary>
    // Mends a fault: a restart between a battle's end and its report dropped a paid win, and a paid fight what it dealt.
    public void ReportBeforeRestart()
    {
        if (isReplayDungeonType || battleDungeonType == DungeonType.FriendBattle)
            return;
        bool decided =
            battleState
                is BattleState.WaitResult
                    or BattleState.WinEffect
                    or BattleState.LoseEffect
                    or BattleState.RumbleResultEffect
            || battleState == BattleState.BattleWinEndWait && IsWon;
        bool underWay = !decided && battleState is > BattleState.InitBattle and < BattleState.WaitResult;
        if (underWay && GivesUpRatherThanLeaves)
            Surrender();
        else if (!decided || !(battleResult == BattleResult.Win || GivesUpRatherThanLeaves))
            return;
        set_BattleResultUI();
    }

    /// <summary>Won outright: the round that was won is the last, so the battle's report is a victory's.</summary>
    bool IsWon =>
        battleResult == BattleResult.Win
        && (battleState == BattleState.BattleWinEndWait ? IsFinalRound(battleRound + 1) : check_FinalRound());

    public void set_BattleResult(BattleResult result)
    {
        if (result == BattleResult.None)
            Array.Clear(m_RumbleRoundResult);
        else
            m_bShortTimeClear &= check_StageStarClearTime(roundPlayTime);
        EffectManager.instance.release_InGameBuffEffObj();
        Cameras.setMainCameraMotionBlur(false);
        battleResult = result;
    }

    public void end_Battle()
    {
        EndMainSkillScene();
        Units.end_Battle();
        SkillManager.instance.remove_SkillList();
    }

    /// <summary>True once every group is decided. The rumble is won with two of its three.</summary>
    bool check_BattleEnd()
    {
        if (!isBattleState)
            return false;
        int score = 0;
        bool decided = true;
        var results = GroupResults;
        for (int group = 0; group < results.Length; group++)
        {
            if (results[group] == BattleResult.None)
                results[group] = check_battleGroubResult(group);
            decided &= results[group] != BattleResult.None;
            score += results[group] == BattleResult.Win ? 1 : -1;
        }
        if (decided)
            set_BattleResult(score > 0 ? BattleResult.Win : BattleResult.Lose);
        return decided;
    }

    BattleResult check_battleGroubResult(int group)
    {
        if (enemyTeamCount(group) < 1 && m_WaveList.Count == 0)
            return BattleResult.Win;
        if (IsDefence)
        {
            var tower = Units.heroUnitList(0).Find(static unit => unit.m_UnitOwner == UNIT_OWNER.SoulTowerDfTowerUnit);
            return tower?.check_UnitLive() != true ? BattleResult.Lose
                : roundPlayTime > 0 ? BattleResult.None
                : BattleResult.Win;
        }
        if (myTeamCount(group) <= 0)
            return BattleResult.Lose;
        if (roundPlayTime > 0)
            return BattleResult.None;

        bTimeOver = true;
        return userBattleDungeonType && Units.isHpWinner(group) ? BattleResult.Win : BattleResult.Lose;
    }

    void set_WaitResult()
    {
        m_nWaitResultTime = WAITRESULT_TIME;
        end_Battle();
        if (bTimeOver)
            set_TimeOverEffect();
        if (IsDefence)
            Map.SoulTowerDfCamEndAni();
    }

    void set_TimeOverEffect()
    {
        if (battleDungeonType == DungeonType.AbyssTower)
            Units.set_AllUnitDie(winner: TeamType.Monster);
        release_TimeOverObj();
        m_TimeOverObj = EffectManager.instance.getEffect(BattleTimeOverInfo.Path)?.Instantiate<BattleTimeOverInfo>();
        if (m_TimeOverObj != null)
            m_TimeOverObj.init_TimeOver();
    }

    void release_TimeOverObj()
    {
        if (m_TimeOverObj != null)
            Destroy(m_TimeOverObj.Node);
        m_TimeOverObj = null;
    }

    void set_LoseEffect()
    {
        ClearScreenFor(ResultFailCamera.endTime);
        Cameras.m_ResultFailCamera.set_EffectStart();
    }

    void set_RumbleResultEffect()
    {
        Map.RumbleCamResultAni();
        ClearScreenFor(RumbleResultSeconds);
    }

    void ClearScreenFor(float seconds)
    {
        m_nWaitResultTime = seconds;
        Units.hideTeamHpGauge(0, TeamType.Max, true);
        UIManager.instance.Dismiss_AllUI();
    }

    void set_BattleResultUI()
    {
        var result = battleResult;
        ThirdPartyManager.instance.send_StageResult(Dungeon, result == BattleResult.Win);
        switch (battleDungeonType)
        {
            case DungeonType.Rank:
                ArenaManager.instance.sedn_ArenaBattleResult(result);
                break;
            case DungeonType.Rumble:
                RumbleManager.instance.setRumbleResult(
                    m_RumbleRoundResult,
                    Units.rumbleLiveUnitList(false, TeamType.Hero),
                    Units.rumbleLiveUnitList(false, TeamType.Monster)
                );
                break;
            case DungeonType.RumbleFinal:
                RumbleManager.instance.setRumbleFinalResult(result, Units.rumbleLiveUnitList(true, TeamType.Hero));
                break;
            case DungeonType.AbyssTower:
                // A battle that ran out of time names nobody: on a hell floor the whole party falls.
                AbyssTowerManager.instance.set_AbyssTowerResult(result, bTimeOver ? null : Units.maze_DieUnitList());
                break;
            case DungeonType.GuildBattle:
                GuildManager.instance.setGuildBattleResult(result, get_StageStar(result));
                break;
            case DungeonType.GuildRaid:
                StageManager.instance.setRaidResult(
                    StartBossHP,
                    (int)(m_pBossCon?.get_UnitData(StatType.Hp) ?? StartBossHP)
                );
                break;
            case DungeonType.Maze:
                MazeManager.instance.setMazeStageResult(result, Units.maze_DieUnitList());
                break;
            case DungeonType.FriendBattle:
                UIManager.instance.addUIMenu(UI_InfoType.Result_UserBattle);
                break;
            case var _ when result == BattleResult.Lose:
                UIManager.instance.addUIMenu(IsDefence ? UI_InfoType.Result_SoulTowerDf : UI_InfoType.BattleLose);
                break;
            default:
                StageManager.instance.setStageClear(get_StageStar(result));
                break;
        }
    }

    /// <summary>Opens the result screen that a report's answer brings, or the lobby for a battle given up to go there.</summary>
    public void ShowResult(UI_InfoType screen)
    {
        if (m_bLobbyAfterReport)
            LeaveToLobby();
        else
            UIManager.instance.addUIMenu(screen);
    }

    /// <summary>
    /// When the hand-off has run its course and no screen came of it, nothing else would lead out of the battle. A battle
    /// given up on the way to the lobby goes there once its report is answered, even if the answer opened a screen.
    /// </summary>
    bool updateBattleResultUI()
    {
        if (m_bLobbyAfterReport)
        {
            if (!NetManager.instance.bConnecting)
                LeaveToLobby();
            return false;
        }
        if (
            UIManager.instance.NowKind is UI_InfoType.InGameUI or UI_InfoType.Max
            && !NetManager.instance.bConnecting
            && PopUpManager.instance.get_PopNum() == 0
            && !StoryManager.instance.isPlay
        )
            LeaveBattle();
        return false;
    }
}
