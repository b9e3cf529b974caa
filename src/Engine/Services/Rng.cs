namespace Vantorel.Engine.Services;

/// <summary>The game's random numbers. What is only drawn uses its own source, so that drawing never changes a battle.</summary>
public static class Rng
{
    public static Random Source { get; set; } = new();

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => Source.Next((1 << 24) + 1) / (float)(1 << 24);

    public static void Seed(int seed) => Source = new Random(seed);

    /// <summary>Never <paramref name="end"/> itself; an empty range gives <paramref name="start"/>.</summary>
    public static int Range(int start, int end) => end > start ? Source.Next(start, end) : start;

    /// <summary>Both ends included.</summary>
    public static float Range(float from, float to) => from + (to - from) * Value;

    public static Vector3 InsideSphere()
    {
        float y = Range(-1f, 1f);
        var around = MathX.Heading(Range(0f, 360f)) * MathF.Sqrt(1 - y * y);
        return MathF.Cbrt(Value) * new Vector3(around.X, y, around.Y);
    }
}
