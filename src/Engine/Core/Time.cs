namespace Vantorel.Engine.Core;

/// <summary>Frame time, in seconds. The date and the time of day are <see cref="Clock"/>'s.</summary>
public static class Time
{
    public const float FixedDelta = 0.02f;

    /// <summary>A longer frame counts as this long, so a stall never makes the game jump.</summary>
    public const float MaxDelta = 0.1f;

    /// <summary>Takes effect with the next frame.</summary>
    public static float Scale
    {
        get;
        set => field = Math.Max(0, value);
    } = 1;

    public static float Delta { get; private set; }
    public static float UnscaledDelta { get; private set; }
    public static double Elapsed { get; private set; }
    public static double UnscaledElapsed { get; private set; }
    public static long FrameCount { get; private set; }

    static double s_fixedElapsed;

    internal static void Advance(float seconds)
    {
        UnscaledDelta = Math.Clamp(seconds, 0, MaxDelta);
        Delta = UnscaledDelta * Scale;
        UnscaledElapsed += UnscaledDelta;
        Elapsed += Delta;
        FrameCount++;
    }

    /// <summary>Runs the fixed steps that are due; within them <see cref="Delta"/> is the fixed step.</summary>
    internal static void RunFixedSteps(Pass pass)
    {
        float frameDelta = Delta;
        Delta = FixedDelta;
        for (; s_fixedElapsed + FixedDelta <= Elapsed; s_fixedElapsed += FixedDelta)
            pass.Run();
        Delta = frameDelta;
    }

    internal static void Reset()
    {
        Scale = 1;
        Elapsed = UnscaledElapsed = s_fixedElapsed = Delta = UnscaledDelta = FrameCount = 0;
    }
}
