namespace Vantorel.Art.Sounds;

public enum Instrument
{
    Flute,
    Reed,
    Horn,
    Strings,
    Harp,
    Marimba,
    Bell,
    Bass,
    Tone,
    Drum,
    Snare,
    Shaker,
    Wind,
}

/// <summary>One sine of a timbre, at a multiple of the note's frequency, dying away by <paramref name="Decay"/> a second.</summary>
readonly record struct Overtone(float Ratio, float Level, float Decay = 0);

/// <param name="Attack">Seconds to full loudness.</param>
/// <param name="Release">Seconds from the note's end to silence.</param>
sealed record Timbre(float Attack, float Release, params Overtone[] Overtones)
{
    /// <summary>The depth of a 5 Hz waver, as a share of the frequency.</summary>
    public float Vibrato { get; init; }

    /// <summary>A struck skin starts this many times above its pitch.</summary>
    public float Snap { get; init; }

    /// <summary>Noise filtered round the note's pitch; its ratio moves the filter.</summary>
    public Overtone Breath { get; init; }

    public static Timbre Of(Instrument instrument) =>
        instrument switch
        {
            Instrument.Flute => new(0.04f, 0.12f, new(1, 0.8f), new(2, 0.16f), new(3, 0.05f))
            {
                Vibrato = 0.004f,
                Breath = new(2, 0.05f, 6),
            },
            Instrument.Reed => new(0.03f, 0.1f, new(1, 0.62f), new(3, 0.26f), new(5, 0.1f), new(7, 0.03f))
            {
                Vibrato = 0.003f,
            },
            Instrument.Horn => new(0.035f, 0.14f, new(1, 0.55f), new(2, 0.3f), new(3, 0.17f, 1), new(4, 0.08f, 2))
            {
                Vibrato = 0.002f,
            },
            Instrument.Strings => new(
                0.22f,
                0.4f,
                new(0.998f, 0.36f),
                new(1.003f, 0.36f),
                new(2.002f, 0.17f),
                new(3, 0.07f)
            ),
            Instrument.Harp => new(0.003f, 0.45f, new(1, 0.7f, 3), new(2, 0.25f, 6), new(3, 0.1f, 10)),
            Instrument.Marimba => new(0.002f, 0.16f, new(1, 0.85f, 9), new(4, 0.18f, 34)),
            Instrument.Bell => new(0.002f, 0.6f, new(1, 0.7f, 3.5f), new(2, 0.14f, 5), new(4.07f, 0.1f, 12)),
            Instrument.Bass => new(0.008f, 0.09f, new(1, 0.75f, 1.5f), new(2, 0.28f, 4), new(3, 0.08f, 7)),
            Instrument.Drum => new(0.001f, 0.08f, new Overtone(1, 0.95f, 13))
            {
                Snap = 1.4f,
                Breath = new(8, 0.2f, 60),
            },
            Instrument.Snare => new(0.001f, 0.06f, new Overtone(0.35f, 0.3f, 35)) { Breath = new(4, 0.8f, 24) },
            Instrument.Shaker => new(0.006f, 0.03f) { Breath = new(10, 0.7f, 45) },
            Instrument.Wind => new(0.03f, 0.09f) { Breath = new(1, 1) },
            _ => new(0.005f, 0.06f, new(1, 0.85f), new(2, 0.08f)),
        };
}
