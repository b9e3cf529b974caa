namespace Vantorel.Server.Population;

/// <summary>Dice that depend on the seed and on what they are for, never on the order in which things happened before.</summary>
static class Seeds
{
    public static Random For(int seed, long purpose, long number = 0)
    {
        // A 64-bit mix, so that neighbouring numbers give unrelated dice.
        var x =
            (ulong)seed * 0x9E3779B97F4A7C15UL
            ^ (ulong)purpose * 0xBF58476D1CE4E5B9UL
            ^ (ulong)number * 0x94D049BB133111EBUL;
        x ^= x >> 31;
        x *= 0xD6E8FEB86659FD93UL;
        x ^= x >> 32;
        return new Random((int)(x & int.MaxValue));
    }
}
