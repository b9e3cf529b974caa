namespace Vantorel.Server.Players;

partial class Player
{
    /// <summary>The best result by stage index.</summary>
    public Dictionary<int, int> StageStars { get; set; } = [];

    /// <summary>By world index: bit n is set once star reward n + 1 has been taken.</summary>
    public Dictionary<int, int> StarRewardBits { get; set; } = [];

    /// <summary>The highest cleared level by combination.</summary>
    public Dictionary<int, int> CombinationLevels { get; set; } = [];

    /// <summary>The battle that has been paid for and not yet won. A loss is never reported; the next start replaces it.</summary>
    public Battle? Battle { get; set; }

    public int Stars(int stageIndex) => StageStars.GetValueOrDefault(stageIndex);

    public int WorldStars(int worldIndex) =>
        StageStars.Where(stage => StageIndex.WorldIndex(stage.Key) == worldIndex).Sum(stage => stage.Value);

    /// <summary>The highest cleared stage index of a kind of dungeon, or 0.</summary>
    public int FurthestStage(DungeonType type) =>
        StageStars.Keys.Where(stage => StageIndex.Type(stage) == type).DefaultIfEmpty().Max();

    public void FinishPrologue() => Goods[ItemCode.Of(VirtualType.TutoBit)] |= (long)TutoBitFlg.TUTO_FIRST_STAGE;
}

partial class Player
{
    /// <summary>The soul tower's defences won today.</summary>
    public int VigilClears { get; set; }

    /// <summary>Today's clears up to which the vigil's prizes are taken.</summary>
    public int VigilRewarded { get; set; }
}
