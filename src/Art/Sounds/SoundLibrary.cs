/*
 * Reads the tables of tracks and effects on first use and turns their rows into clips on request.
 * Install registers the sources: Resources hands out an effect as a bare clip, while Bundles wraps
 * an effect or a piece of music in a SoundTrack. Both look names up regardless of case, and an
 * unknown name gives null.
 */
namespace Vantorel.Art.Sounds;

/// <summary>Serves the music and the effects of content/sound under the names that the game asks for.</summary>
public static class SoundLibrary
{
    const string BundleFolder = "Sound/";

    static readonly Lazy<List<Arrangement>> s_tracks = new(() => Read<Arrangement>("tracks"));
    static readonly Lazy<ILookup<string, EffectLayer>> s_effects = new(() =>
        Read<EffectLayer>("effects").ToLookup(layer => layer.Sound, StringComparer.OrdinalIgnoreCase)
    );

    public static IEnumerable<AudioClip> Music => s_tracks.Value.Select(track => track.ToClip());
    public static IEnumerable<AudioClip> Effects =>
        s_effects.Value.Select(layers => EffectLayer.ToClip(layers.Key, layers));

    public static void Install()
    {
        Resources.Add(ResSound.Path, () => new ResSound([.. GameWorld.Default.Units.All.SelectMany(UnitSounds.Of)]));
        Resources.AddSource(path => path.StartsWith(BundleFolder) ? Effect(Path.GetFileName(path)) : null);
        Bundles.AddSource(name =>
            name.StartsWith(BundleFolder) && Track(Path.GetFileName(name)) is { } track ? new(name, _ => track) : null
        );
    }

    /// <summary>
    /// A lookup answers a missing key with an empty sequence, on which the Max in
    /// EffectLayer.ToClip would throw, so Contains is asked first.
    /// </summary>
    static AudioClip? Effect(string name) =>
        s_effects.Value.Contains(name) ? EffectLayer.ToClip(name, s_effects.Value[name]) : null;

    static SoundTrack? Track(string name)
    {
        // Effects are tried first, so an effect hides a track of the same name.
        if (Effect(name) is { } effect)
            return new(effect);
        var music = s_tracks.Value.Find(track => name.Equals($"{track.Track}", StringComparison.OrdinalIgnoreCase));

        // A breath of silence before the loop gives its synthesis time to finish.
        return music == null
            ? null
            : new(new AudioClip(name, 0.6f, () => new float[AudioClip.SampleRate]), music.ToClip());
    }

    static List<T> Read<T>(string name)
        where T : SheetRow, new() => new Sheet(ContentFolder.PathOf("sound"), "content/sound").Read<T>($"{name}.csv");
}
