namespace Vantorel.Protocol.Stages;

/// <summary>A stage's address on the wire: dungeon type in the top byte, then 12 bits of world and 12 of stage.</summary>
public static class StageIndex
{
    /// <summary>The first battle of a new player. Its type bits are zero.</summary>
    public const int Prologue = 4097;

    /// <summary>The story's difficulties, in the order in which a player's progress lists them.</summary>
    public static ReadOnlySpan<DungeonType> StoryDifficulties =>
        [
            DungeonType.DungeonEasy,
            DungeonType.DungeonNormal,
            DungeonType.DungeonHard,
            DungeonType.DungeonPain,
            DungeonType.DungeonNightmare,
            DungeonType.DungeonHell,
        ];

    /// <summary>With stage 0 this is the world's own index.</summary>
    public static int Of(DungeonType type, int world, int stage = 0) => ((int)type << 24) + (world << 12) + stage;

    public static DungeonType Type(int index) => (DungeonType)(index >> 24);

    public static int World(int index) => (index >> 12) & BITENUM.STGIDX_BIT_KDMIDX;

    public static int Stage(int index) => index & BITENUM.STGIDX_BIT_ATTTP;

    public static int WorldIndex(int index) => index & ~BITENUM.STGIDX_BIT_ATTTP;
}
