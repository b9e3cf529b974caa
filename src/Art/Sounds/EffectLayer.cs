namespace Vantorel.Art.Sounds;

/// <summary>A row of sound/effects.csv. The rows of one sound play together.</summary>
sealed record EffectLayer : SheetRow
{
    public string Sound { get; init; } = "";
    public Instrument Instrument { get; init; }
    public float At { get; init; }

    /// <summary>Played <see cref="Step"/> seconds apart; "C4+E4" is a chord and "C4>C5" a glide.</summary>
    public string Notes { get; init; } = "";
    public float Step { get; init; }
    public float Length { get; init; }
    public float Volume { get; init; }

    public static AudioClip ToClip(string name, IEnumerable<EffectLayer> layers)
    {
        var notes = layers.SelectMany(layer => layer.Played()).ToList();
        float seconds = notes.Max(note => note.End);
        return new(name, seconds, () => Tape.Record(notes, seconds));
    }

    IEnumerable<Note> Played() =>
        from chord in Notes.Split(' ').Index()
        from name in chord.Item.Split('+')
        let pitches = Array.ConvertAll(name.Split('>'), Note.PitchOf)
        select new Note(Instrument, At + chord.Index * Step, Length, pitches[0], Volume, pitches[^1] - pitches[0]);
}
