/*
 * Turns a row of the track table into a clip whose samples are synthesised by Tape from a list of
 * notes. ToClip loads the theme and works out the length at once, but leaves the recording to a
 * delegate. Notes goes through the bars twice, first with Lead and then with Answer, and shifts
 * each bar's melody, harmony and drums by the time already filled. Melody and Harmony give scale
 * degrees, which Play turns into pitches by Key and Mode.
 */
namespace Vantorel.Art.Sounds;

/// <summary>The modes, each numbered by the step of the major scale on which it starts.</summary>
enum Mode
{
    /// <summary>
    /// The order matters, since Play uses the value as an index into s_major: Minor is 5 and starts
    /// 9 semitones up.
    /// </summary>
    Major,
    Dorian,
    Phrygian,
    Lydian,
    Mixolydian,
    Minor,
}

enum Beat
{
    None,
    Stroll,
    March,
    Charge,
}

/// <summary>A row of sound/tracks.csv: one theme, played twice, with the lead and then with the answering instrument.</summary>
sealed record Arrangement : SheetRow
{
    public SoundIndex Track { get; init; }
    public string Theme { get; init; } = "";
    public string Key { get; init; } = "";
    public Mode Mode { get; init; }
    public int Tempo { get; init; }
    public Instrument Lead { get; init; }
    public Instrument Answer { get; init; }
    public Instrument Figure { get; init; }
    public Beat Beat { get; init; }

    static readonly int[] s_major = [0, 2, 4, 5, 7, 9, 11];
    /// <summary>
    /// Steps of the scale above the root, not semitones, one for each eighth. A bar may therefore
    /// hold at most 8 eighths, as in the drum patterns.
    /// </summary>
    static readonly int[] s_brokenChord = [0, 4, 7, 9, 7, 4, 7, 4];

    /// <summary>
    /// In seconds, with Tempo in quarters a minute: 120 gives 0.25.
    /// </summary>
    float Eighth => 30f / Tempo;

    public AudioClip ToClip()
    {
        var theme = Tune.Load(Theme);
        float seconds = 2 * theme.Eighths * Eighth;
        return new(Track.ToString(), seconds, () => Tape.Record(Notes(theme), seconds, echo: 0.17f));
    }

    IEnumerable<Note> Notes(Tune theme)
    {
        float at = 0;
        foreach (var voice in (Instrument[])[Lead, Answer])
        foreach (var bar in theme.Bars)
        {
            foreach (var note in Melody(bar, voice).Concat(Harmony(bar)).Concat(Drums(bar)))
                yield return note with
                {
                    At = at + note.At,
                };
            at += bar.Eighths * Eighth;
        }
    }

    IEnumerable<Note> Melody(Tune.Bar bar, Instrument voice) =>
        bar.Melody.Select(tone => Play(voice, tone.Start, tone.Eighths * 0.92f, tone.Degree, 0.17f));

    IEnumerable<Note> Harmony(Tune.Bar bar)
    {
        // High roots drop an octave, so that the accompaniment stays under the tune.
        int root = (bar.Chord > 3 ? bar.Chord - 7 : bar.Chord) - 7;
        // The third, the fifth and the octave above the root, held for the whole bar.
        foreach (int third in (int[])[2, 4, 7])
            yield return Play(Instrument.Strings, 0, bar.Eighths, root + third, 0.035f);

        int bassEvery = Beat switch
        {
            Beat.None => bar.Eighths,
            Beat.Stroll => bar.Eighths / 2,
            Beat.March => 2,
            _ => 1,
        };
        for (int step = 0; step < bar.Eighths; step++)
        {
            yield return Play(Figure, step, 1, root + s_brokenChord[step], step % 2 == 0 ? 0.085f : 0.06f);
            // The fifth replaces the root on steps 2 and 6, so a March alternates the two, while a
            // Stroll of 8 eighths plays on 0 and 4 and keeps to the root.
            if (step % bassEvery == 0)
                yield return Play(Instrument.Bass, step, bassEvery * 0.8f, root - 7 + (step % 4 == 2 ? 4 : 0), 0.13f);
        }
    }

    IEnumerable<Note> Drums(Tune.Bar bar)
    {
        string pattern = Beat switch
        {
            Beat.Stroll => "D.h.h.h.",
            Beat.March => "DhShDhSh",
            Beat.Charge => "DhSDDhSS",
            _ => "........",
        };
        // One character stands for one eighth, so a shorter bar just cuts the pattern; dots are
        // rests.
        return pattern[..bar.Eighths]
            .Index()
            .Where(hit => hit.Item != '.')
            .Select(hit =>
                hit.Item switch
                {
                    'D' => new Note(Instrument.Drum, hit.Index * Eighth, 0.16f, 36, 0.2f),
                    'S' => new Note(Instrument.Snare, hit.Index * Eighth, 0.1f, 72, 0.08f),
                    _ => new Note(Instrument.Shaker, hit.Index * Eighth, 0.04f, 76, 0.05f),
                }
            );
    }

    Note Play(Instrument instrument, int start, float eighths, int degree, float volume)
    {
        // Adding 70, ten octaves of 7 steps, keeps the dividend positive for low degrees, since
        // DivRem rounds towards zero; the next line takes the ten octaves off again. In Minor,
        // degree 2 gives 77, so octave 11 and step 0, and the pitch is 12 + 0 - 9 = 3 semitones
        // above the key.
        var (octave, step) = Math.DivRem(degree + (int)Mode + 70, 7);
        int pitch = Note.PitchOf(Key) + 12 * (octave - 10) + s_major[step] - s_major[(int)Mode];
        return new(instrument, start * Eighth, eighths * Eighth, pitch, volume);
    }
}
