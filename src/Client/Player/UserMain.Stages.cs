/*
 * Tracks how far the player has come: the highest cleared stage of each story difficulty, the
 * stars of each stage, the star rewards taken and the altar levels. A stage index packs dungeon
 * type, world and stage, and the same index with stage 0 names the world, so stage n of a world is
 * the world index plus n. Star totals are kept by world and must move together with the stars of
 * the stages, which is why both change in set_StageStarNum. get_NowStage combines the cleared
 * stage, its stars and the entry rules of worlds to choose what to play next.
 */
namespace Vantorel.Client.Player;

partial class UserMain
{
    const int StarRewardSteps = 3;

    /// <summary>The highest cleared stage of each story difficulty, 0 for none.</summary>
    readonly int[] m_nStageIndex = new int[StageIndex.StoryDifficulties.Length];
    readonly Dictionary<int, int> m_DicStageStarNumData = [];

    // By world index: the sum of the stars, and one bit for each star reward taken.
    readonly Dictionary<int, int> m_DicStageStarTotalNumData = [];
    readonly Dictionary<int, int> m_DicStageStarRewardData = [];

    readonly Dictionary<Element, int> m_dicAltarLv = [];

    public int guardianTowerHighStage { get; set; }
    public WorldMapType lastPlayWorldMapType { get; private set; }

    /// <summary>
    /// The key is built from the server and the user, so UserID must be set before the login reply
    /// is applied, or the saved map is looked up under another key.
    /// </summary>
    string WorldMapKey => TextData.FormatText(TextData.SaveWorldMapTypeKey, ServerIndex, UserID);

    /// <summary>
    /// A type that is not a story difficulty has position -1, for which ElementAtOrDefault gives 0,
    /// the same as nothing cleared.
    /// </summary>
    public int getStageIndex(DungeonType type) =>
        m_nStageIndex.ElementAtOrDefault(StageIndex.StoryDifficulties.IndexOf(type));

    public void setStageIndex(DungeonType type, int stageIndex)
    {
        if (StageIndex.StoryDifficulties.IndexOf(type) is >= 0 and var difficulty)
            m_nStageIndex[difficulty] = stageIndex;
    }

    public void set_StageClear(DungeonType type, int stageIndex)
    {
        if (!GameData.isStoryModeStage(type))
            return;
        // Replaying an earlier stage neither lowers the progress nor sends the event again.
        if (stageIndex > getStageIndex(type))
        {
            setStageIndex(type, stageIndex);
            ThirdPartyManager.instance.send_UserEvent(FB_Event_Type.StoryStg, stageIndex);
        }
        // The setting is written only when the map changes, not after each cleared stage.
        if (GameData.get_WorldMapType(type) == lastPlayWorldMapType)
            return;
        lastPlayWorldMapType = GameData.get_WorldMapType(type);
        Settings.SetInt(WorldMapKey, (int)lastPlayWorldMapType);
    }

    /// <summary>The furthest stage cleared on one of the two world maps.</summary>
    public int get_ClearHighStageIndex(WorldMapType map)
    {
        // The first three difficulties belong to the old map, so their order in StoryDifficulties
        // matters here.
        if (map == WorldMapType.OldWorld)
            return m_nStageIndex[..3].Max();
        if (getStageIndex(DungeonType.DungeonHell) is >= 1 and var hell)
            return hell;
        // The second map alternates: each world is played on Pain, then on Nightmare.
        var (pain, nightmare) = (getStageIndex(DungeonType.DungeonPain), getStageIndex(DungeonType.DungeonNightmare));
        // With Pain cleared into world 4, Nightmare counts as further only if it has reached world
        // 4 too; if it is still in world 3, the Pain stage is returned. With nothing cleared the
        // result is 0.
        return nightmare >= 1 && StageIndex.World(nightmare) == StageIndex.World(pain) ? nightmare : pain;
    }

    /// <summary>The stage to play next in a difficulty.</summary>
    public StageData get_NowStage(DungeonType type)
    {
        var cleared = getStageIndex(type);
        if (cleared == 0)
            return new StageData(type, 1, 1);
        // A stage that counts as cleared but has no stars is offered again before anything
        // further.
        if (get_StageStarNum(cleared) == 0)
            return new StageData(cleared);
        // Adding 1 gives the next stage of the same world. No table row for it means that the
        // world is finished.
        if (Store.get_StageTableData(cleared + 1) is not null)
            return new StageData(cleared + 1);
        var nextWorld = StageIndex.World(cleared) + 1;
        // If the next world is still closed, the player stays on the last cleared stage.
        return check_PossibleEnterWorld(type, nextWorld) ? new StageData(type, nextWorld, 1) : new StageData(cleared);
    }

    public int get_StageStarNum(int stageIndex) => m_DicStageStarNumData.GetValueOrDefault(stageIndex);

    public int get_WorldStarNum(int worldIndex) => m_DicStageStarTotalNumData.GetValueOrDefault(worldIndex);

    /// <summary>Keeps the best result; stars never go down.</summary>
    public void set_StageStarNum(int stageIndex, int stars)
    {
        // Going from 1 star to 3 adds 2 to the world's total, while 2 stars after 3 change
        // nothing.
        var gain = stars - get_StageStarNum(stageIndex);
        if (gain <= 0)
            return;
        var world = StageIndex.WorldIndex(stageIndex);
        m_DicStageStarNumData[stageIndex] = stars;
        m_DicStageStarTotalNumData[world] = get_WorldStarNum(world) + gain;
        // The world needs an entry before a reward can be shown or taken in it. TryAdd keeps the
        // bits of rewards already taken.
        m_DicStageStarRewardData.TryAdd(world, 0);
        if (StageIndex.Type(stageIndex) == DungeonType.GuardianTower)
            guardianTowerHighStage = Math.Max(guardianTowerHighStage, stageIndex);
    }

    /// <summary>Reads {dungeon type: {world: [stars of each stage..., reward bits]}}. The tower has no reward bits.</summary>
    public void set_StageStarData(JsonMap starsByType)
    {
        // The old stars must go, because the world totals restart at 0 below and set_StageStarNum
        // adds only the gain over the stars it finds.
        m_DicStageStarNumData.Clear();
        // Starts from the lowest tower index, so that the first tower stage with stars replaces it
        // through Math.Max.
        guardianTowerHighStage = StageIndex.Of(DungeonType.GuardianTower, 0, 0);
        foreach (var (typeKey, worlds) in starsByType.Numbered().Where(entry => entry.Value is JsonMap))
        foreach (var (worldKey, values) in ((JsonMap)worlds!).Numbered())
        {
            var type = (DungeonType)typeKey;
            var isTower = type == DungeonType.GuardianTower;
            // The tower's stages are filed under world 0, whatever key they come with.
            var world = StageIndex.Of(type, isTower ? 0 : worldKey, 0);
            var row = JsonValues.ToInts(values);
            m_DicStageStarTotalNumData[world] = 0;
            m_DicStageStarRewardData[world] = row.LastOrDefault();
            // For a story row [3, 2, 0, 1], stages 1 to 3 get 3, 2 and 0 stars, the total becomes
            // 5, and the final 1 means that the first reward is taken. A stage with 0 stars gets
            // no entry and reads back as 0.
            foreach (var (position, stars) in row.SkipLast(isTower ? 0 : 1).Index())
                set_StageStarNum(world + position + 1, stars);
        }
    }

    /// <summary>
    /// All conditions must hold, and a missing world row fails the level test because a comparison
    /// with null is false. The last one follows the alternation of the second map: Pain in world 5
    /// needs Nightmare in world 4, and Nightmare in world 5 needs Pain in world 5.
    /// </summary>
    public bool check_PossibleEnterWorld(DungeonType type, int world) =>
        Store.get_StageTableData(StageIndex.Of(type, world, 1)) is not null
        && world <= DefineClass.get_MaxWorldNum(type)
        && Store.get_WorldTableData(type, world)?.enterLevel <= playerLv
        && type switch
        {
            DungeonType.DungeonPain => check_WorldAllClear(DungeonType.DungeonNightmare, world - 1),
            DungeonType.DungeonNightmare => check_WorldAllClear(DungeonType.DungeonPain, world),
            _ => true,
        };

    /// <summary>
    /// Only the last stage of the world is examined. A world with no stage list, or an empty one,
    /// is not clear.
    /// </summary>
    public bool check_WorldAllClear(DungeonType type, int world) =>
        Store.get_WorldStageList(type, world) is [.., var last] && get_StageStarNum(last) > 0;

    public bool check_SelectWorldClear(DungeonType type, int world) =>
        type == DungeonType.None || check_WorldAllClear(type, world);

    public StarRewardSta[] get_starRewardState(DungeonType type, int world)
    {
        var states = new StarRewardSta[StarRewardSteps];
        var worldIndex = StageIndex.Of(type, world, 0);
        // A world with no star entry yet returns the array as created, with each step at the
        // enum's zero value.
        if (!m_DicStageStarRewardData.TryGetValue(worldIndex, out var taken))
            return states;

        var rewards = Store.get_WorldStarRewardTable(worldIndex);
        // With rewards at 5, 10 and 15 stars, a total of 10 and taken bits of 1, the steps are
        // Rewarded, On and Close. Without a reward row, a step not yet taken is Close.
        for (var step = 0; step < states.Length; step++)
            states[step] =
                (taken >> step & 1) != 0 ? StarRewardSta.Rewarded
                : get_WorldStarNum(worldIndex) >= rewards?.rewardStarNum[step] ? StarRewardSta.On
                : StarRewardSta.Close;
        return states;
    }

    /// <summary>Whether a star reward is waiting in any reached world of the difficulty.</summary>
    public bool starRewardStateOn(DungeonType type) =>
        Enumerable
            .Range(1, Math.Min(get_NowStage(type).worldNum, DefineClass.get_MaxWorldNum(type)))
            .Any(world => get_starRewardState(type, world).Contains(StarRewardSta.On));

    /// <param name="step">0 to 2.</param>
    public void updateStgStarReward(int worldIndex, int step)
    {
        // Step 2 sets the bit of value 4. Marking a step twice changes nothing, and a world
        // without an entry is ignored.
        if (m_DicStageStarRewardData.ContainsKey(worldIndex))
            m_DicStageStarRewardData[worldIndex] |= 1 << step;
    }

    public int getAltarLv(Element element) => m_dicAltarLv.GetValueOrDefault(element);

    public int getAltarBP(Element element) =>
        m_dicAltarLv.TryGetValue(element, out var level) ? Store.get_AltarBP(level) : 0;

    /// <summary>Reads pairs of [element, level].</summary>
    public void set_AltarData(JsonList altars)
    {
        foreach (var altar in altars.Rows())
            m_dicAltarLv[(Element)altar.Int(0)] = altar.Int(1);
        // Heroes are refreshed only after all the levels are stored, so none works with a
        // half-read set.
        foreach (var hero in Heroes)
            hero.initAltarBP();
    }

    void SetStoryProgress(JsonList stages, bool atLogin)
    {
        // Stages are matched to difficulties by position. Take cuts a longer list to the array's
        // size, and a shorter one leaves the remaining difficulties as they were.
        foreach (var (difficulty, stage) in stages.Ints().Take(m_nStageIndex.Length).Index())
            m_nStageIndex[difficulty] = stage;
        // The saved map is read only at login; after that set_StageClear keeps the field and the
        // setting in step.
        if (atLogin && Settings.Has(WorldMapKey))
            lastPlayWorldMapType = (WorldMapType)Settings.GetInt(WorldMapKey);
    }
}
