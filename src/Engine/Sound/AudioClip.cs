namespace Vantorel.Engine.Sound;

/// <summary>
/// A mono sound whose length is known at once and whose samples are made off the game's thread when first heard. They
/// are kept as 16-bit numbers, half the room of the numbers they are made as: a minute of music takes 5 MiB.
/// </summary>
public sealed class AudioClip(string name, float length, Func<float[]> synthesise)
{
    public const int SampleRate = 44100;

    /// <summary>What a kept sample of full loudness stands at.</summary>
    public const float Full = short.MaxValue;

    Task<short[]>? _samples;

    public string Name => name;

    /// <summary>Seconds.</summary>
    public float Length => length;

    /// <summary>From -<see cref="Full"/> to <see cref="Full"/>. Reading this starts the synthesis.</summary>
    public Task<short[]> Samples => _samples ??= Task.Run(() => Kept(synthesise()));

    /// <summary>The samples as they are made, from -1 to 1, made anew on this thread and kept by no one.</summary>
    public float[] Synthesise() => synthesise();

    static short[] Kept(float[] made)
    {
        var kept = new short[made.Length];
        for (int i = 0; i < made.Length; i++)
            kept[i] = (short)MathF.Round(Math.Clamp(float.IsFinite(made[i]) ? made[i] : 0, -1, 1) * Full);
        return kept;
    }
}
