/*
 * Starts battles without their screens by writing the state that a battle reads, then handing the
 * battle over to the managers. StartMode sends user battles to StartDuel, which builds both sides
 * from the same heroes; for the rest it first selects a plain stage to get the main party, then
 * overwrites the selected dungeon with the mode's own. The static helpers touch the game's
 * singletons, so they run only inside a Do. Party, opponent and dungeon have to be in place before
 * the call that starts the battle.
 */
namespace Vantorel.Workshop.Driving;

// Short cuts into the battles of the modes that have no entry screen yet. Each does what that screen would.
partial class Game
{
    /// <summary>
    /// The floor right after one difficulty's worth: with 50 floors per difficulty it would be 51.
    /// The floor row and the start in EnterAbyss both use it, so they agree.
    /// </summary>
    const int FirstAbyssFloor = AbyssTowerTableData.FloorsPerDifficulty + 1;

    /// <summary>Starts a battle of the player's first heroes against their doubles.</summary>
    public Game StartDuel(DungeonType mode, int heroes) =>
        Do(() =>
        {
            // Take gives fewer heroes without complaint when the player owns fewer than asked for.
            var party = UserMain.instance.get_UnitDataDic.Values.Take(heroes).ToList();
            GameData.battlePartyList = [.. party.Select(hero => hero.idx)];
            UserMain.instance.setPartyCombieData(GameData.battlePartyList);
            SetOpponent(
                mode,
                party.ConvertAll(hero => new UnitData(hero.unitTableID, hero.evolutionNum, 0, hero.level, 0))
            );
            BattleManager.instance.start_PVPBattle(mode);
        });

    /// <summary>Starts the first battle of a mode, on auto.</summary>
    public Game StartMode(DungeonType mode)
    {
        // Set in a step of its own, ahead of the branch, because StartDuel does not set it.
        Do(() => GameData.bBattleAuto = true);
        if (mode.IsUserBattle)
            return StartDuel(
                mode,
                mode switch
                {
                    DungeonType.Rumble => 9,
                    DungeonType.Rank or DungeonType.FriendBattle => 7,
                    _ => 6,
                }
            );

        return Do(() =>
        {
            // Wanted for the main party that it loads; its easy 1-1 dungeon is replaced in the
            // cases below.
            SelectStage(StageIndex.Of(DungeonType.DungeonEasy, 1, 1));
            switch (mode)
            {
                case DungeonType.GuildRaid:
                    EnterRaid();
                    break;
                case DungeonType.Maze:
                    var maze = GameWorld.Default.Stages.Maze.First();
                    Enter(
                        mode,
                        maze.Index,
                        new() { [JsonKey.MazeIdx] = (long)maze.Index, [JsonKey.WvLst] = Waves(maze) }
                    );
                    break;
                case DungeonType.AbyssTower:
                    EnterAbyss();
                    break;
                case DungeonType.CombieDungeon or DungeonType.CombieDungeonReplay:
                    EnterCombination(mode);
                    break;
                default:
                    // First throws if no stage has this mode's type.
                    var stage = GameWorld.Default.Stages.All.First(stage => stage.Type == mode);
                    Enter(
                        mode,
                        stage.Index,
                        new() { [JsonKey.StgIdx] = (long)stage.Index, [JsonKey.WvLst] = Waves(stage) }
                    );
                    break;
            }
        });
    }

    static void SetOpponent(DungeonType mode, List<UnitData> party)
    {
        // Each mode keeps its opponent in another manager; a mode without a case leaves them all
        // untouched.
        switch (mode)
        {
            case DungeonType.Rank:
                (ArenaManager.instance.SelectArnUser = new(0)).unitLst.AddRange(party);
                break;
            case DungeonType.Rumble or DungeonType.RumbleFinal:
                (RumbleManager.instance.battleUser = new()).unitLst.AddRange(party);
                RumbleManager.instance.battleUserFinalUnitLst.Refill(party);
                break;
            case DungeonType.FriendBattle:
                (FriendManager.instance.battleFriendData = new(new(), [])).userInfoData!.unitLst.AddRange(party);
                break;
            case DungeonType.GuildBattle:
                // A row read by position, with the first hero's table id ninth, so an empty party
                // throws here.
                JsonList defender = [1L, 1L, 3L, 0L, null, 1L, null, 99L, (long)party[0].unitTableID, "Defender", 30L];
                (GuildManager.instance.selectAtkEnemyUser = new(defender)).defUnitList.AddRange(party);
                break;
        }
    }

    static void EnterRaid()
    {
        int raid = GuildManager.instance.m_nRaidIdx = Convert.ToInt32(
            GameWorld.Default.Rows(TableId.RaidBoss).First()[0]
        );
        GameData.SelectedDungeonData.set_Dungeon(DungeonType.GuildRaid, raid);
        BattleManager.instance.set_RaidStartData(raid);
    }

    static void EnterAbyss()
    {
        // The floor borrows the map and waves of normal stage 1-1.
        var stage = GameWorld.Default.Stages.All.Find(StageIndex.Of(DungeonType.DungeonNormal, 1, 1))!;
        JsonList floor = [(long)FirstAbyssFloor, (long)stage.MapId, 0L, 0L, 0L, null, null];
        AbyssTowerManager.instance.SetFloors(new JsonList { floor });
        Enter(DungeonType.AbyssTower, FirstAbyssFloor, new() { [JsonKey.AbyWaveInfos] = Waves(stage) });
    }

    static void EnterCombination(DungeonType mode)
    {
        var stage = GameWorld.Default.Stages.Combinations.First();
        GameData.SelectedDungeonData.set_Dungeon(mode, stage.Index);
        StageManager.instance.save_StageDataCombiDungeon(stage.Index, Waves(stage));
        // A replay has its own start call and skips the screen and state changes below; both paths
        // need the waves saved above.
        if (mode.IsReplay)
        {
            BattleManager.instance.set_ReplayStgStart(stage.Index, mode);
            return;
        }

        UIManager.instance.save_UI();
        StageManager.instance.InitCombieStageData(stage.Index);
        UIManager.instance.release_AllUI();
        Main.Instance.set_State(MainState.LoadGame);
    }

    static void Enter(DungeonType mode, int index, JsonMap startReply)
    {
        GameData.SelectedDungeonData.set_Dungeon(mode, index);
        BattleManager.instance.receive_StageStart(startReply);
    }

    static JsonList Waves(StageDef stage) => [.. stage.Waves.Select(WaveRow)];

    /// <summary>
    /// Columns are widened to long, like the other numbers in these replies: 3, 0, 7 becomes 3L,
    /// 0L, 7L.
    /// </summary>
    static JsonList WaveRow(WaveDef wave) => [.. wave.Columns.Select(column => (long)column)];
}
