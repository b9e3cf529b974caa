/*
 * Synthesises notes into one buffer of samples by adding up sines and filtered noise as each
 * instrument's Timbre describes. Record plays the notes into the buffer one after another, then
 * adds the echo, and only then limits the peak, so that the limit covers the whole mix. Both Play
 * and AddEcho wrap round the buffer's end.
 */
namespace Vantorel.Art.Sounds;

/// <param name="Pitch">In semitones; 69 is the A at 440 Hz.</param>
/// <param name="Glide">Semitones by which the pitch moves over the note.</param>
readonly record struct Note(Instrument Instrument, float At, float Length, int Pitch, float Volume, int Glide = 0)
{
    /// <summary>
    /// Includes the release, so a clip cut to the latest End holds the fading tail too.
    /// </summary>
    public float End => At + Length + Timbre.Of(Instrument).Release;

    /// <summary>Reads a name such as C4, F#5 or Eb3.</summary>
    public static int PitchOf(string name) =>
        "C.D.EF.G.A.B".IndexOf(name[0]) is >= 0 and var step && char.IsAsciiDigit(name[^1])
            ? 12 * (name[^1] - '0' + 1) + step + name.Count('#') - name.Count('b')
            : throw new FormatException($"'{name}' is not a note.");
}

/// <summary>Mixes notes into samples. What runs past the end comes in at the start, so a loop has no seam.</summary>
static class Tape
{
    const float Rate = AudioClip.SampleRate;
    const float Ceiling = 0.9f;

    static readonly float[] s_sine = [.. Enumerable.Range(0, 4096).Select(i => MathF.Sin(i * MathF.Tau / 4096))];

    /// <param name="echo">The loudness of a few soft repeats, which stand in for a room.</param>
    public static float[] Record(IEnumerable<Note> notes, float seconds, float echo = 0)
    {
        float[] samples = new float[(int)(seconds * Rate)];
        foreach (var note in notes)
            Play(note, samples);
        if (echo > 0)
            AddEcho(samples, echo);

        // Only loud mixes are scaled, and as a whole, which keeps the balance: a peak of 1.2
        // multiplies each sample by 0.75.
        float peak = samples.Max(Math.Abs);
        if (peak > Ceiling)
            for (int i = 0; i < samples.Length; i++)
                samples[i] *= Ceiling / peak;
        return samples;
    }

    static void Play(Note note, float[] samples)
    {
        var timbre = Timbre.Of(note.Instrument);
        // The breath goes last, so that levels[^1] and fades[^1] belong to it, while the loop over
        // the overtones stops short of it.
        Overtone[] parts = [.. timbre.Overtones, timbre.Breath];
        float[] levels = [.. parts.Select(part => part.Level)];
        // The factor for one sample; applied Rate times, it comes to e^-Decay, the loss over a
        // second.
        float[] fades = [.. parts.Select(part => MathF.Exp(-part.Decay / Rate))];
        // A seed taken from the note makes its noise the same at each recording.
        var noise = new Random(note.Pitch + (int)(note.At * 1000));
        int first = (int)(note.At * Rate);
        int count = (int)((note.End - note.At) * Rate);
        double turns = 0;
        float pitch = 0;
        float low = 0;
        float band = 0;

        for (int i = 0; i < count; i++)
        {
            float time = i / Rate;
            // The power and exponential are costly, so the pitch is refreshed every 32 samples.
            // Adding it up in turns keeps the wave continuous when it changes.
            if (i % 32 == 0)
                pitch = Frequency(note, timbre, time) / Rate;
            turns += pitch;

            float sum = 0;
            for (int part = 0; part < timbre.Overtones.Length; part++)
                sum += Sine(turns * parts[part].Ratio) * (levels[part] *= fades[part]);
            if (timbre.Breath.Level > 0)
            {
                // A state-variable band-pass; the division keeps low and high noise equally loud.
                float tuning = Math.Min(0.9f, MathF.Tau * pitch * timbre.Breath.Ratio);
                low += tuning * band;
                band += tuning * (noise.NextSingle() * 2 - 1 - low - 0.8f * band);
                sum += band * 0.6f / MathF.Sqrt(tuning) * (levels[^1] *= fades[^1]);
            }

            float rise = Math.Min(1, time / timbre.Attack);
            // Stays at 1 until Length, then drops to 0 over the release; squaring it below softens
            // the end.
            float fall = 1 - MathX.Clamp01((time - note.Length) / timbre.Release);
            samples[(first + i) % samples.Length] += sum * rise * fall * fall * note.Volume;
        }
    }

    static float Frequency(Note note, Timbre timbre, float time)
    {
        // The glide is spread over Length and then holds its final pitch through the release.
        float semitones = note.Pitch - 69 + note.Glide * MathX.Clamp01(time / note.Length);
        float waver = timbre.Vibrato * Sine(time * 5) * MathX.Clamp01(time * 3);
        // Snap adds to the factor of 1, so the drum's 1.4 starts at 2.4 times its pitch and falls
        // back within a fraction of a second.
        return 440 * MathF.Pow(2, semitones / 12) * (1 + waver + timbre.Snap * MathF.Exp(-time * 45));
    }

    /// <summary>
    /// The mask works because the table's size is a power of two: 1.25 turns give 5120, which wraps
    /// to 1024, the crest of the sine.
    /// </summary>
    static float Sine(double turns) => s_sine[(long)(turns * 4096) & 4095];

    static void AddEcho(float[] samples, float level)
    {
        // The repeats are taken from a copy, or each would echo the ones before it.
        float[] dry = [.. samples];
        foreach (float delay in (float[])[0.071f, 0.127f, 0.193f, 0.283f, 0.401f])
        {
            int offset = (int)(delay * Rate);
            for (int i = 0; i < dry.Length; i++)
                samples[(i + offset) % dry.Length] += dry[i] * level;
            level *= 0.7f;
        }
    }
}
