/*
 * Checks that the sounds named by the SoundIndex enum and by the unit sound table can be loaded,
 * and that the library's synthesised samples are audible, unclipped and free of a jump at the loop
 * point. Problems are placed at the music or effects table as a whole, not at a row.
 */
using Vantorel.Art.Sounds;

namespace Vantorel.Workshop.Checks;

static class SoundChecks
{
    const string Music = "content/sound/tracks.csv";
    const string Effects = "content/sound/effects.csv";

    [Check]
    static IEnumerable<Problem> EverySoundExists()
    {
        foreach (var sound in Enum.GetValues<SoundIndex>())
        {
            // The bounds are marker values and are themselves skipped, as is whatever lies outside
            // both ranges.
            if (sound is > SoundIndex.LocalBGM and < SoundIndex.FX_MENUSTART)
            {
                if (Bundles.LoadNow($"Sound/{sound}") == null)
                    yield return new(Music, $"{sound} is missing");
            }
            else if (sound is > SoundIndex.FX_MENUSTART and < SoundIndex.MenuFX)
            {
                if (Resources.Load<AudioClip>($"Sound/FX/{sound}") == null)
                    yield return new(Effects, $"{sound} is missing");
            }
        }
    }

    [Check]
    static IEnumerable<Problem> EveryUnitSoundExists() =>
        Resources
            .Require<ResSound>(ResSound.Path)
            .dataArray.SelectMany(entry => (string[])[entry.Hit, entry.DIE, entry.Sk])
            .Distinct()
            .Where(name => Resources.Load<AudioClip>($"Sound/FX/{name}") == null)
            .Select(name => new Problem(Effects, $"{name} is missing"));

    /// <summary>
    /// Clips are synthesised in parallel, while AsOrdered keeps the report in library order.
    /// </summary>
    [Check]
    static IEnumerable<Problem> NoSoundIsSilentOrClips() =>
        SoundLibrary
            .Music.Select(clip => (File: Music, Clip: clip))
            .Concat(SoundLibrary.Effects.Select(clip => (File: Effects, Clip: clip)))
            .AsParallel()
            .AsOrdered()
            .SelectMany(sound =>
                FaultsOf(sound.Clip.Synthesise()).Select(fault => new Problem(sound.File, $"{sound.Clip.Name} {fault}"))
            );

    static IEnumerable<string> FaultsOf(float[] samples)
    {
        float peak = samples.Max(Math.Abs);
        if (peak < 0.05f)
            yield return "is silent";
        // NaN is not greater than or equal to 1, so the peak test alone could let it through.
        if (peak >= 1 || !samples.All(float.IsFinite))
            yield return "clips";
        // Ending at 0.3 and starting again at 0.05 is a jump of 0.25, and is reported.
        if (Math.Abs(samples[0] - samples[^1]) > 0.1f)
            yield return "has a seam when it repeats";
    }
}
