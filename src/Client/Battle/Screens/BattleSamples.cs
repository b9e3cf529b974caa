namespace Vantorel.Client.Battle.Screens;

/// <summary>
/// The field of a battle that the player's party is fighting or has fought, for the battle's screen, its result
/// or its statistics opened by themselves: the selected dungeon's map, the party on it as a battle puts it there, for
/// the battle's screen the monsters that the first round begins with, and what each hero has dealt, healed and taken
/// meanwhile.
/// </summary>
public static class BattleSamples
{
    /// <summary>How long the front line has fought; a tag partner came in for the last part of it.</summary>
    const float FoughtSeconds = 75;

    const float PartnerShare = 0.4f;

    /// <summary>Each hero struck this many times, and one more hit for each slot further back.</summary>
    const int Hits = 18;

    const float TakenShare = 0.45f;
    const float HealedShare = 0.15f;

    static SelectDungeonData Dungeon => GameData.SelectedDungeonData;
    static UnitManager Units => UnitManager.instance;

    /// <summary>
    /// Leaves the menus for the selected dungeon's field with its party, as the way into a battle does, and calls
    /// <paramref name="ready"/> once the map and the party's figures are in and the party stands where the first round
    /// finds it.
    /// </summary>
    public static void Field(Action ready) => Field(ready, []);

    /// <summary>
    /// As <see cref="Field"/>, with the first wave of the selected stage waiting on the field as a battle's first round
    /// finds it. The waves come from the server as a stage's start brings them.
    /// </summary>
    public static void FieldWithFirstWave(Action ready) =>
        NetManager.instance.Send_StgWvLst(
            Dungeon.stageIndex,
            reply =>
            {
                var stages = StageManager.instance;
                if (reply.OptionalList(JsonKey.WvLst) is not { } waves)
                {
                    Field(ready);
                    return;
                }
                stages.save_StageData(Dungeon.stageIndex, waves, Dungeon.dungeonType);
                stages.InitStageData(Dungeon.stageIndex, Dungeon.dungeonType);
                var monsters = stages.get_WaveList(BattleRound.Round1).Select(monster => monster.assetID);
                Field(
                    () =>
                    {
                        BattleManager.instance.makeMonster(BattleRound.Round1);
                        ready();
                    },
                    [.. monsters]
                );
            }
        );

    static void Field(Action ready, int[] monsterModels)
    {
        GameData.battlePartyList = Party();
        BattleManager.instance.battleDungeonType = Dungeon.dungeonType;
        UIManager.instance.release_AllUI();
        EffectManager.instance.load_InGameEffect();

        var pool = UnitPoolManager.instance;
        pool.init_UnitAsset();
        foreach (var hero in GameData.battlePartyList.Select(UserMain.instance.get_UnitData).OfType<UnitData>())
            pool.makePool(hero.assetID);
        foreach (int model in monsterModels.Where(model => model > 0).Distinct())
            pool.makePool(model);
        CastleManager.instance.LoadMap(Main.MapOf(Dungeon));
        Main.Instance.StartRoutine(Arrive(ready));
    }

    /// <summary>
    /// The party that the player keeps for the selected dungeon's kind, or the main party for the story and where none
    /// is kept.
    /// </summary>
    static int[] Party()
    {
        var player = UserMain.instance;
        var kept = Dungeon.isScenario ? [] : player.get_PartyInfo(player.get_PartySlotIndex(Dungeon.dungeonType));
        return [.. kept.Exists(index => index != 0) ? kept : player.get_monParties(PartyType.MainParty)];
    }

    static IEnumerator<Wait> Arrive(Action ready)
    {
        yield return Wait.Until(() =>
            CastleManager.instance is { isMapInfo: true, isLobbyMap: false }
            && UnitPoolManager.instance.loadComplete
            && !AssetManager.instance.assetLoading
        );
        Units.init_UnitManager();
        BattleManager.instance.FieldHeroTeam();
        Fight();
        ready();
    }

    /// <summary>
    /// The party in the first round's places with the camera on them and the round's clock started, as a battle is once
    /// it has begun.
    /// </summary>
    public static void InFirstRound()
    {
        BattleManager.instance.StartRoundClock();
        var map = CastleManager.instance;
        foreach (var hero in Units.heroUnitList(0))
            hero.m_pObj.Position = map.getHeroStartPos(BattleRound.Round1, hero.m_nStartPosIndex);
        CameraManager.instance.initBattle(map.MapCameraTrans(0), BattleManager.instance.battleState);
        map.playGameCameraAniDirect(BattleRound.Round1);
    }

    /// <summary>The party stands before the camera in the row that a won battle ends with.</summary>
    public static void Won()
    {
        CameraManager.instance.initBattle(CastleManager.instance.MapCameraTrans(0), BattleManager.instance.battleState);
        BattleManager.instance.LineUpWinners();
    }

    /// <summary>The party has fallen in the first round, and the colour drains from the field.</summary>
    public static void Lost()
    {
        InFirstRound();
        Units.set_AllUnitDie(winner: TeamType.Monster);
        CameraManager.instance.m_ResultFailCamera.set_EffectStart();
    }

    /// <summary>
    /// Every hero of the party has struck, taken and healed part of its strength, the front line for the whole fight
    /// and each partner for part of it, so that every hero's share differs.
    /// </summary>
    static void Fight()
    {
        var heroes = Units.heroUnitList(0).Select(hero => (hero, FoughtSeconds));
        var partners = Units.subHeroUnitList(0).Select(hero => (hero, FoughtSeconds * PartnerShare));
        foreach (var (rank, (hero, seconds)) in heroes.Concat(partners).Index())
        {
            float share = seconds / FoughtSeconds;
            float strike = hero.get_UnitData(StatType.AD) + hero.get_UnitData(StatType.AP);
            float life = hero.get_UnitData(StatType.MaxHp);
            hero.m_playTime = seconds;
            hero.setAtkDamgae((int)(strike * (Hits + rank) * share));
            hero.set_MinHp((int)(life * TakenShare * share));
            hero.addTotalHeal((int)(life * HealedShare * share));
        }
    }
}
