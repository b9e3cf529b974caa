/*
 * Keeps one table from layer names to bit numbers, and builds and tests int masks of those bits.
 */
namespace Vantorel.Engine.Core;

/// <summary>The 32 layers that cameras and queries select by mask. The game names those that it uses.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Interface = 5;
    public const int All = ~0;

    static readonly Dictionary<string, int> s_numbers = new() { ["Default"] = Default, ["UI"] = Interface };

    /// <summary>
    /// Defining a name again replaces its number, "Default" and "UI" included.
    /// </summary>
    public static void Define(string name, int layer) => s_numbers[name] = layer;

    public static int Named(string name) =>
        s_numbers.TryGetValue(name, out int layer) ? layer : throw new ArgumentException($"No layer is named {name}.");

    public static int Mask(params ReadOnlySpan<int> layers)
    {
        // Layers 0 and 5 give 1 | 32 = 33; no layers give 0, which selects nothing.
        int mask = 0;
        foreach (int layer in layers)
            mask |= 1 << layer;
        return mask;
    }

    /// <summary>
    /// Layer 31 is the sign bit, so its result is negative: compare with != 0, not &gt; 0.
    /// </summary>
    public static bool Selects(int mask, int layer) => (mask & (1 << layer)) != 0;
}
