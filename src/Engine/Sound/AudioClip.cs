namespace Vantorel.Engine.Sound;

/// <summary>A mono sound whose length is known at once and whose samples are made off the game's thread when first heard.</summary>
public sealed class AudioClip(string name, float length, Func<float[]> synthesise)
{
    public const int SampleRate = 44100;

    Task<float[]>? _samples;

    public string Name => name;

    /// <summary>Seconds.</summary>
    public float Length => length;

    /// <summary>From -1 to 1. Reading this starts the synthesis.</summary>
    public Task<float[]> Samples => _samples ??= Task.Run(synthesise);
}
