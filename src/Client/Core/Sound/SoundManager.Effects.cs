/*
 * Starts, pauses and stops sound effects, each played by an AudioSource on a node of its own below
 * the manager's node. One-shot effects go into effectList, which OnUpdate sweeps for finished
 * ones; loops go into loopList and play until they are stopped or the battle ends. Clips are
 * cached on first use, those named by SoundIndex in fxObjList and unit sounds in m_DicSoundObj.
 * Unit sounds are also thinned out by a cap and by lastUnitSound, which a routine clears at
 * intervals between startBattle and endBattle.
 */
namespace Vantorel.Client.Core.Sound;

// An effect is an AudioClip resource. One that is missing is silent.
public sealed partial class SoundManager
{
    public const string fxPath = "Sound/FX/";
    public const string UnitFX_ResPath = "Sound/SoundPrefabs_0307/";
    public const string tempSkVoicePath = "60_sk_voice/";
    public const string tempDieVoicePath = "41_die/";
    public const string tempHitFxPath = "50_hit_sound/";

    /// <summary>No unit sound starts while this many effects play.</summary>
    const int MAX_PLAY_FX_COUNT = 16;
    const float RepeatGuardSeconds = 0.2f;

    /// <summary>
    /// New effects are added at the end, so the first is the oldest. A finished one still counts
    /// until the next sweep.
    /// </summary>
    readonly List<AudioSource> effectList = [];
    /// <summary>
    /// Holds one source per sound, apart from effectList, so pausing, releasing and counting
    /// effects do not reach the loops.
    /// </summary>
    readonly Dictionary<SoundIndex, AudioSource> loopList = [];
    readonly Dictionary<SoundIndex, AudioClip?> fxObjList = [];
    readonly Dictionary<string, AudioClip?> m_DicSoundObj = [];
    AudioClip? lastUnitSound;
    Routine? m_fxChkRoutine;
    bool m_bFxPause;

    public void playFxSound(SoundIndex sound, bool loop = false)
    {
        // A loop that already runs is left alone: a second source would take its place in
        // loopList, and the first could no longer be stopped.
        if (sound is SoundIndex.NONE or >= SoundIndex.MenuFX || !EffSoundOn || (loop && loopList.ContainsKey(sound)))
            return;
        if (ClipOf(sound) is not { } clip)
            return;

        var source = Play(sound.ToString(), clip, loop);
        if (loop)
            loopList[sound] = source;
        else
            effectList.Add(source);
    }

    /// <summary>Makes the effect and its samples now, where nobody waits for them, so that its first playing does not.</summary>
    public void PrepareFxSound(SoundIndex sound) => _ = ClipOf(sound)?.Samples;

    AudioClip? ClipOf(SoundIndex sound)
    {
        // Tests for the key, not the clip, because a stored null records a missing resource and
        // saves looking for it again.
        if (!fxObjList.TryGetValue(sound, out var clip))
            fxObjList[sound] = clip = Resources.Load<AudioClip>(fxPath + sound);
        return clip;
    }

    public void LoadFxAssetSound(string assetName)
    {
        // Only the track's intro is played, once; a Loop clip is not used here.
        if (AssetManager.instance.getAssetSound(assetName) is { } track)
            effectList.Add(Play(assetName, track.Intro));
    }

    public void stopFxLoopSound(SoundIndex sound)
    {
        if (loopList.Remove(sound, out var source))
            Discard(source);
    }

    public void stopFxSound(SoundIndex sound)
    {
        // A running loop is stopped before any one-shot of the same sound. One-shots are found by
        // node name, which playFxSound takes from the SoundIndex value.
        if (loopList.ContainsKey(sound))
            stopFxLoopSound(sound);
        else
            stopFxSound(sound.ToString());
    }

    /// <summary>Stops the oldest playing effect whose name holds the text.</summary>
    public void stopFxSound(string name)
    {
        var index = effectList.FindIndex(source => source.IsPlaying && source.Node.Name.Contains(name));
        if (index >= 0)
            RemoveEffect(index);
    }

    /// <summary>Looping effects play on.</summary>
    public void pauseFxSound(bool pause)
    {
        m_bFxPause = pause;
        effectList.ForEach(pause ? source => source.Pause() : source => source.Resume());
    }

    public void EffectOn(bool on)
    {
        EffSoundOn = on;
        if (!on)
            EffectSoundRelease();
    }

    public void EffectSoundRelease()
    {
        effectList.ForEach(Discard);
        effectList.Clear();
    }

    /// <summary>Applies to the effects that start from now on.</summary>
    public void setFxVolume(float volume) => fxVolume = volume;

    public void Temp_PlaySkVoice(string? name) => PlayUnitSoundIn(tempSkVoicePath, name);

    public void Temp_PlayUnitDie(string? name) => PlayUnitSoundIn(tempDieVoicePath, name);

    public void temp_UnitHit(string? name) => PlayUnitSoundIn(tempHitFxPath, name);

    /// <summary>Skips the sound when too many play, or when it is the one that started last.</summary>
    public void Temp_PlayUnitSound(string name)
    {
        if (!EffSoundOn || fxVolume <= 0)
            return;
        // The cap counts one-shots of every kind: with 16 in effectList a unit sound is dropped,
        // while playFxSound still adds its own.
        if (loadPlayUnitSound(name) is not { } clip || clip == lastUnitSound || effectList.Count >= MAX_PLAY_FX_COUNT)
            return;
        lastUnitSound = clip;
        effectList.Add(Play(name, clip));
    }

    public void Temp_PlayUnitFxSound(AudioSource source)
    {
        // The source stays the caller's: it joins neither list, so the pause, the cap and the
        // sweep pass it by.
        source.Volume = fxVolume;
        source.Play();
    }

    public AudioClip? loadPlayUnitSound(string name)
    {
        if (!m_DicSoundObj.TryGetValue(name, out var clip))
            m_DicSoundObj[name] = clip = Resources.Load<AudioClip>(UnitFX_ResPath + name);
        return clip;
    }

    /// <summary>
    /// The next play of each name loads its clip again, also for names remembered as missing.
    /// </summary>
    public void releasePlayUnitSound() => m_DicSoundObj.Clear();

    public void startBattle(SoundIndex music)
    {
        PlayBgm(music);
        // Starts the routine only if none is running, so calling this twice does not leave two of
        // them clearing lastUnitSound.
        m_fxChkRoutine ??= StartRoutine(AllowRepeats());
    }

    public void endBattle()
    {
        StopRoutine(m_fxChkRoutine);
        m_fxChkRoutine = null;
        foreach (var source in loopList.Values)
            Discard(source);
        loopList.Clear();
    }

    protected override void OnUpdate()
    {
        // Runs backwards because RemoveEffect shifts the later entries down. The sweep rests
        // during a pause, so that a paused source is not taken for a finished one.
        for (var i = effectList.Count - 1; i >= 0 && !m_bFxPause; i--)
            if (!effectList[i].IsPlaying)
                RemoveEffect(i);
    }

    IEnumerator<Wait> AllowRepeats()
    {
        while (true)
        {
            // The ticks do not start with a sound, so a repeat is held back for 0.2 seconds at
            // most: a clip started 0.15 seconds after a tick may play again 0.05 seconds later.
            yield return Wait.Seconds(RepeatGuardSeconds);
            lastUnitSound = null;
        }
    }

    void PlayUnitSoundIn(string folder, string? name)
    {
        if (!string.IsNullOrEmpty(name))
            Temp_PlayUnitSound(folder + name);
    }

    AudioSource Play(string name, AudioClip clip, bool loop = false) =>
        new Node(name, Node).Add(
            new AudioSource
            {
                Clip = clip,
                Volume = fxVolume,
                Loop = loop,
                PlayOnEnable = true,
            }
        );

    void RemoveEffect(int index)
    {
        Discard(effectList[index]);
        effectList.RemoveAt(index);
    }

    /// <summary>
    /// Leaves the lists alone; the caller must drop its entry too, or a destroyed source stays
    /// listed.
    /// </summary>
    static void Discard(AudioSource source)
    {
        source.Stop();
        Destroy(source.Node);
    }
}
