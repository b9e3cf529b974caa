/*
 * Turns a start request into a loaded battle and sets up what a round begins with. An entry method
 * checks its input, puts the stage or rival data in place and hands over to Depart, which changes
 * the main state. From there the state machine drives the rest: LoadUnit gathers the models and
 * opens the battle screen, InitBattle fields the teams, and MoveBattle, BossEffect and Start
 * prepare the round. The steps share Dungeon, battleRound, m_pBossCon and
 * m_pEnemyPartyUnitDataList, so these must be filled before the state that reads them.
 */
namespace Vantorel.Client.Battle.Flow.Session;

// The four ways into a battle, and the set-up of the battle and of each round.
public sealed partial class BattleManager
{
    const float LoadingSeconds = 3;
    const string TimeMonEffectPath = "Effect/TimeMonEffect";

    /// <summary>The other player's party by slot, until the next such battle.</summary>
    public UnitData?[] m_pEnemyPartyUnitDataList { get; } = new UnitData?[DefineClass.gMAX_NINE_PARTYUNITNUM];

    /// <summary>
    /// Goes by the stage number alone, so AgainstWorldBoss and Music settle the kind of dungeon
    /// before they ask.
    /// </summary>
    static bool OnWorldBossStage => Dungeon.stageNum == DefineClass.get_MaxStageNum(Dungeon.dungeonType);

    /// <summary>
    /// The reply's stamina and tickets are already the player's by now: the server has taken the entry's price, and
    /// the next start is checked against what is left. The level is not touched by a start, so the result screen's
    /// comparison still reads the level the battle began with.
    /// </summary>
    public void receive_StageStart(JsonMap reply) => setStgStartData(reply, true);

    /// <summary>Starts the same stage again from its result screen, on the map that is still loaded.</summary>
    public void receive_StageStartInGame(JsonMap reply)
    {
        // The map was not reloaded, so the block objects that OpenFight switched on and the camera
        // effects still stand as the last battle left them.
        Map.blockObjOn(false);
        Cameras.init_CameraEffect();
        setStgStartData(reply, false);
    }

    /// <summary>The other side's heroes in a battle against another player, by slot; null for any other kind of battle.</summary>
    public static IReadOnlyList<UnitData?>? RivalParty(DungeonType type) =>
        type switch
        {
            DungeonType.Rank => ArenaManager.instance.SelectArnUser?.partyUnitDataList,
            DungeonType.GuildBattle => GuildManager.instance.selectAtkEnemyUser?.defUnitList,
            DungeonType.Rumble => RumbleManager.instance.battleUser?.partyUnitDataList,
            DungeonType.RumbleFinal => (IReadOnlyList<UnitData?>)RumbleManager.instance.battleUserFinalUnitLst,
            DungeonType.FriendBattle => FriendManager.instance.battleFriendData?.userInfoData?.partyUnitDataList,
            _ => null,
        };

    /// <summary>
    /// The manager of the chosen mode must already hold the rival, since RivalParty reads it from
    /// there. With no rival, nothing is changed and no battle starts.
    /// </summary>
    public void start_PVPBattle(DungeonType type)
    {
        if (RivalParty(type) is not { } party)
            return;

        // A shorter party overwrites just its own slots: three heroes after a party of five would
        // otherwise leave the older rival's heroes in slots 3 and 4.
        Array.Clear(m_pEnemyPartyUnitDataList);
        // CopyTo throws when the source is longer than the array, hence the cut to its length.
        // Null entries are copied too, so a hero keeps the slot number.
        party.Take(m_pEnemyPartyUnitDataList.Length).ToList().CopyTo(m_pEnemyPartyUnitDataList);
        UIManager.instance.save_UI();
        Dungeon.set_Dungeon(type, 0);
        Depart(MainState.LoadGame);
    }

    /// <summary>
    /// An index of zero or less is logged and refused before the UI is saved or any raid data is
    /// touched.
    /// </summary>
    public void set_RaidStartData(int raidIndex)
    {
        if (raidIndex <= 0)
        {
            Log.Error($"set_RaidStart Error : {raidIndex}");
            return;
        }
        UIManager.instance.save_UI();
        StageManager.instance.InitRaidData(raidIndex);
        Depart(MainState.LoadGame);
    }

    public void set_ReplayStgStart(int stageIndex, DungeonType type)
    {
        if (stageIndex <= 0)
            return;
        UIManager.instance.save_UI();
        if (type == DungeonType.CombieDungeonReplay)
            StageManager.instance.InitCombieStageData(stageIndex);
        else if (type == DungeonType.StoryDungeonReplay)
            StageManager.instance.InitStageData(stageIndex, type);
        Depart(MainState.LoadGame);
    }

    /// <summary>
    /// Leads on from the BossEffect state, which has no frame step of its own and waits for this
    /// call. It brings back the UI that set_BossEffect dismissed.
    /// </summary>
    public void endBossEffect()
    {
        if (battleDungeonType == DungeonType.Daily)
        {
            // In the daily dungeon set_NextBattleState returns straight to Battle without its
            // entry action, so the boss gets its AI state and the units are released here.
            m_pBossCon?.set_AIState(AIState.SPAWNCheck, Map.getHeroStartPos(BattleRound.Round1, 0));
            Units.pause_AllUnit(false);
        }
        UIManager.instance.BringIn_UI();
        set_NextBattleState();
    }

    public void endTimeMonEffect()
    {
        // Placed before the state moves on, because the camera is given the current battleState,
        // which is still TimeMonEffect here.
        Cameras.initBattle(Map.MapCameraTrans(GameData.MapCameraAniNo), battleState);
        UIManager.instance.BringIn_UI();
        set_NextBattleState();
    }

    /// <summary>
    /// The stage index comes from the first source that has one: StgIdx, then MazeIdx, which also
    /// changes the type to Maze, then, for the abyss tower, the stage already chosen in Dungeon. A
    /// reply with only MazeIdx 12 thus gives index 12 and type Maze. Without a positive index no
    /// battle starts.
    /// </summary>
    static void setStgStartData(JsonMap reply, bool fromMenu)
    {
        var type = Dungeon.dungeonType;
        int index = 0;
        if (reply.OptionalInt(JsonKey.StgIdx) is { } stage)
            index = stage;
        else if (reply.OptionalInt(JsonKey.MazeIdx) is { } maze)
            (index, type) = (maze, DungeonType.Maze);
        else if (type == DungeonType.AbyssTower)
        {
            // A reply without progress keeps the user data already held.
            if (reply.OptionalMap(JsonKey.AbyUserInfos) is { } progress)
                AbyssTowerManager.instance.userData = new(progress);
            index = Dungeon.stageIndex;
        }
        if (index <= 0)
            return;

        GameData.PreTeamLevel = UserMain.instance.playerLv;
        if (fromMenu)
            UIManager.instance.save_UI();

        var stages = StageManager.instance;
        // The abyss wave list wins over the ordinary one. With neither in the reply, nothing is
        // saved and the waves stored earlier stay as they are.
        if ((reply.OptionalList(JsonKey.AbyWaveInfos) ?? reply.OptionalList(JsonKey.WvLst)) is { } waves)
            stages.save_StageData(index, waves, type);
        // A key that is present but holds no map stores an empty set of drops, while a missing key
        // leaves the stored drops untouched.
        if (reply.ContainsKey(JsonKey.drLst))
            stages.set_DropData(index, reply[JsonKey.drLst] as JsonMap ?? []);
        stages.InitStageData(index, type);

        // Counts an auto-battle run down as its battle starts: 3 left becomes 2. At 0 it stays
        // there, so the count does not go negative.
        if (GameData.AutoBattleMaxCount > 0 && GameData.AutoBattleCount > 0)
            GameData.AutoBattleCount--;
        Depart(fromMenu ? MainState.LoadGame : MainState.Game);
    }

    /// <summary>
    /// Callers must save the UI and fill the stage data first: this releases the open screens, and
    /// the state change leads to code that reads that data.
    /// </summary>
    static void Depart(MainState state)
    {
        UIManager.instance.showLoading(true, LoadingSeconds);
        UIManager.instance.release_AllUI();
        Main.Instance.set_State(state);
    }

    /// <summary>
    /// Collects the model of each unit the battle may field, so that pools exist before anyone is
    /// made. The LoadUnit state lasts until UnitPoolManager reports loadComplete.
    /// </summary>
    void set_loadBattleUnitAssetID()
    {
        List<int?> models = [.. Party().Select(hero => hero?.assetID)];
        if (Dungeon.isScenario)
            models.Add(FriendManager.instance.summonSelectFriend?.userInfoData?.m_rapMonUnitData?.assetID);
        if (IsDefence)
            models.Add(Tower?.assetID);

        // Monsters of all three rounds are gathered now, as the later rounds pass through no
        // loading state of their own.
        if (userBattleDungeonType)
            models.AddRange(m_pEnemyPartyUnitDataList.Select(hero => hero?.assetID));
        else
            for (var round = BattleRound.Round1; round <= BattleRound.Round3; round++)
                models.AddRange(StageManager.instance.get_WaveList(round).Select(monster => (int?)monster.assetID));

        UnitPoolManager.instance.init_UnitAsset();
        // Empty slots came through as null and OfType drops them. Duplicates are kept: two units
        // that share a model call makePool twice.
        foreach (int model in models.OfType<int>().Where(id => id > 0))
            UnitPoolManager.instance.makePool(model);
    }

    void set_Battle()
    {
        UIManager.instance.newUIMenu(UI_Type.GameUI, UI_InfoType.InGameUI);
        // The camera number outlives the battle in GameData and may come from a map with more
        // cameras. On a map with 3, numbers 0 to 2 hold and 3 falls back to 0.
        if (GameData.MapCameraAniNo >= Map.CameraCount)
            GameData.MapCameraAniNo = 0;
        Cameras.initBattle(Map.MapCameraTrans(GameData.MapCameraAniNo), battleState);
        Cameras.set_AutoCameraNum(GameData.MapCameraAniNo);
    }

    /// <summary>
    /// Runs once for a battle, not once for a round. Rivals are made here with the heroes, whereas
    /// monsters wait for set_MoveBattle, which makes them round by round.
    /// </summary>
    void Init_Battle()
    {
        Units.init_UnitManager();
        ForgetLastBattle();
        (m_bSkipBossEff, m_bShortTimeClear, battleRound) = (false, true, BattleRound.Round1);
        // None clears the group results but leaves the fast-clear flag, just set to true. Later
        // verdicts can only switch it off: with 30 seconds to spare required, rounds ending at 40,
        // 20 and 50 seconds give true, false, false.
        set_BattleResult(BattleResult.None);
        ChooseOptions();

        FieldHeroTeam();
        SkillManager.instance.initGuardianTowerBuff();
        if (battleDungeonType == DungeonType.Rumble)
            makeRumbleEnemyTeam();
        else if (userBattleDungeonType)
            make_EnemyUserBattleTeam();

        SoundManager.instance.startBattle(Music());
        if (Screen != null)
            Screen.init_InGameUI();
        RestoreSpeed();
    }

    /// <summary>The player's side on the field where the battle's first round finds it, with fresh tag gauges.</summary>
    public void FieldHeroTeam()
    {
        TagManager.instance.init_Battle();
        make_HeroTeam();
    }

    /// <summary>
    /// Works on this battle's copies and leaves the choices in GameData alone, so a forced setting
    /// does not carry over to the next battle. The first tutorial starts with auto and speed-up off
    /// and keeps bAutoSpawn as it was.
    /// </summary>
    void ChooseOptions()
    {
        bAuto = bSpeedUp = false;
        if (battleDungeonType != DungeonType.FirstTutoDungeon)
            (bAuto, bSpeedUp, bAutoSpawn) = (GameData.bBattleAuto, GameData.bSpeedUp, GameData.bAutoSpawn);
        // The dungeon can force auto on, and a world boss can force speed-up off, whatever the
        // player chose. Both therefore come after the saved choices are read.
        bAuto |= Dungeon.NoControlDungeon;
        bSpeedUp &= !AgainstWorldBoss();
        m_bCameraEffectOff = Settings.GetInt(TextData.CameraKey) == 0;
    }

    /// <summary>
    /// For a maze the answer lies in the table row of the stage's boss; a missing stage or unit row
    /// counts as no world boss.
    /// </summary>
    bool AgainstWorldBoss() =>
        battleDungeonType switch
        {
            DungeonType.GuildRaid => true,
            DungeonType.Maze => MazeManager.instance.get_StageTableData(Dungeon.stageIndex) is { } stage
                && TableDataManager.Instance.DicUnitTable.GetValueOrDefault(stage.bossMonIndex)?.monGroupType
                    == MonGroupType.WorldBoss,
            _ => Dungeon.isScenario && OnWorldBossStage,
        };

    /// <summary>
    /// The arms are tried from the top, so their order matters. A story replay slips past the
    /// non-scenario arm and gets the music of its world. World numbers start at 1: world 3 plays
    /// the track two places after BGM_World1 or BGM_World11.
    /// </summary>
    SoundIndex Music() =>
        battleDungeonType switch
        {
            DungeonType.Daily or DungeonType.Equip => SoundIndex.BGM_DayEquipDgn,
            DungeonType.GuardianTower or DungeonType.Maze => SoundIndex.BGM_Tower,
            { IsUserBattle: true } => SoundIndex.BGM_ARENA,
            not DungeonType.StoryDungeonReplay when !Dungeon.isScenario => SoundIndex.BGM_World1,
            _ when OnWorldBossStage => SoundIndex.BGM_WorldBoss,
            var type when GameData.get_WorldMapType(type) == WorldMapType.NewWorld => SoundIndex.BGM_World11
                + Dungeon.worldNum
                - 1,
            _ => SoundIndex.BGM_World1 + Dungeon.worldNum - 1,
        };

    void set_MoveBattle()
    {
        UIManager.instance.showLoading(false);
        Map.blockObjOn(false);
        // A replay has no walk between rounds: the heroes are put on their start positions and the
        // camera goes there directly.
        if (isReplayDungeonType)
        {
            foreach (var hero in Units.heroUnitList(0))
                hero.m_pObj.Position = Map.getHeroStartPos(battleRound, hero.m_nStartPosIndex);
            Map.playGameCameraAniDirect(battleRound);
        }
        else
        {
            if (battleRound > BattleRound.Round1 && !check_FinalRound())
                Cameras.finish_Round(false);
            Map.playGameCameraAni(battleRound);
        }

        if (battleDungeonType == DungeonType.Rumble)
            Units.updateEnableUnitHpGauge();
        if (battleDungeonType == DungeonType.AbyssTower)
            NetSocketManager.instance.Send_AbyssRound(Dungeon.stageIndex, (int)battleRound);
        // Rivals already stand on the field since Init_Battle; making monsters here would add a
        // second enemy side.
        if (!userBattleDungeonType)
        {
            makeMonster(battleRound);
            Units.init_BattleRound(battleRound);
        }
        // The clock is filled now but runs down only in the Battle state, so the walk, the talk
        // and the boss's entrance cost no fighting time.
        StartRoundClock();
        ShowRound();
    }

    /// <summary>
    /// The top bar's marker lights with the round's monsters and its fresh clock, so that a talk or an entrance
    /// before the fight never stands under the marker of the round before.
    /// </summary>
    void ShowRound()
    {
        if (Screen != null)
            Screen.set_RoundStart((int)battleRound);
    }

    /// <summary>The round's clock at the time that the mode gives a round.</summary>
    public void StartRoundClock() => roundPlayTime = roundPlayMaxTime = RoundSeconds();

    /// <summary>
    /// Rumble is asked before the general user-battle arm, so its own limit applies even if it also
    /// counts as one. For the daily dungeon the limit is squared: 100 seconds would become 10,000.
    /// </summary>
    int RoundSeconds() =>
        battleDungeonType switch
        {
            DungeonType.Rumble => DefineClass.MAX_BATTLETIME_RUMBLE,
            { IsUserBattle: true } => DefineClass.MAX_BATTLETIME_USERBATTLE,
            // As good as none: the daily dungeon is timed by its boss.
            DungeonType.Daily => DefineClass.MAX_BATTLETIME * DefineClass.MAX_BATTLETIME,
            var type when type == DungeonType.GuardianTower || IsDefence => DefineClass.MAX_BATTLETIME_TOWER,
            _ => DefineClass.MAX_BATTLETIME,
        };

    void set_BossEffect()
    {
        if (battleDungeonType == DungeonType.Daily)
            Cameras.reset_SkillCamera();
        // With the entrance skipped, nothing else in this state would show the boss, so it is
        // switched on directly.
        if (m_bSkipBossEff && m_pBossCon != null)
            m_pBossCon.m_pObj.SetActive(true);
        else if (battleRound <= BattleRound.Round1)
            Cameras.start_Battle(!WorldBossBattle, battleDungeonType);

        // Without an entrance to wait for, the state moves on at once. The noAction flag matters
        // in the daily dungeon: it leads on to Story_S, where a played entrance would jump
        // straight to Battle.
        if (m_bSkipBossEff || m_pBossCon == null || isReplayDungeonType)
        {
            set_NextBattleState(noAction: true);
            return;
        }
        UIManager.instance.Dismiss_AllUI();
        Resources.Instantiate<BossEffect>(BossEffect.Path, UIManager.instance.Node);
    }

    void set_TimeMonEffect()
    {
        if (battleRound <= BattleRound.Round1)
            Cameras.start_Battle(true, battleDungeonType);
        UIManager.instance.Dismiss_AllUI();
        // If the effect cannot be made, nobody would report its end and the battle would stay in
        // this state, so the end is called here.
        if (EffectManager.instance.getEffect(TimeMonEffectPath)?.Instantiate() == null)
            endTimeMonEffect();
    }

    void start_Battle()
    {
        // A part of a second left from the round before must not bring the first HP tick forward.
        m_fAddHpPerSec = 0;
        // check_BattleEnd keeps a group result that is already set. Last round's win, left
        // standing, would end this round in its first frame.
        set_BattleResult(BattleResult.None);
        Cameras.start_Battle(!WorldBossBattle && Dungeon.dungeonType != DungeonType.Rumble, battleDungeonType);
        ShowRound();
        // Moves on within the same call: to Battle, or in a replay past the fight to Story_E.
        // Anything added below would run after that state's entry action.
        set_NextBattleState();
    }
}
