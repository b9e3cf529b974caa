namespace Vantorel.Client.Player;

/// <summary>A party combination and one of its dungeon levels, packed as type x 4096 + number x 4 + level.</summary>
public sealed class PartyCombieData(int index)
{
    public PartyCombieData(int combieIndex, int level)
        : this(combieIndex + level) => this.level = level;

    public PartyCombieData(PartyCombieType type, int number, int level)
        : this((int)type * 4096 + number * 4, level) { }

    public int idx { get; } = index;
    public PartyCombieType combieType => (PartyCombieType)(idx >> 12);
    public int combieNum => (idx >> 2) & 1023;
    public int level { get; } = index & 3;

    /// <summary>The index without its level: the combination itself.</summary>
    public int partyCombieIndex => idx - level;

    public static int get_PartyCombieIndex(int index) => index & ~3;
}
