/*
 * Keeps one music track playing and holds the sound options that are stored in Settings. SetUp
 * reads the options on first use. PlayBgm releases the old track, records the new index and
 * fetches the new track from an asset bundle or from Resources, and StartBgm builds its
 * Bgm_Control node. Changes to the options outlast the session only once saveSoundSetting is
 * called.
 */
namespace Vantorel.Client.Core.Sound;

/// <summary>Plays one music track and any number of effects, and keeps the player's sound options.</summary>
public sealed partial class SoundManager : Singleton<SoundManager>
{
    const int FullVolume = 100;

    Bgm_Control? bgmSnd;

    public bool BgSoundOn { get; private set; }
    public bool EffSoundOn { get; private set; }
    public float bgmVolume { get; private set; } = 1;
    public float fxVolume { get; private set; } = 1;

    /// <summary>Set as soon as a track is asked for, before it has loaded.</summary>
    public SoundIndex bgmSoundIndex { get; set; }

    string BgmBundle => bgmSoundIndex.ToString().ToLowerInvariant();

    public void saveSoundSetting()
    {
        Settings.SetInt(TextData.FXSoundKey, EffSoundOn ? 1 : 0);
        Settings.SetInt(TextData.BGSoundkey, BgSoundOn ? 1 : 0);
        // Rounded, not cut: a volume read back as percent × 0.01 is often just under the percent, and would lose one each save.
        Settings.SetInt(TextData.FXVolumeKey, (int)MathF.Round(fxVolume * FullVolume));
        Settings.SetInt(TextData.BGVolumekey, (int)MathF.Round(bgmVolume * FullVolume));
    }

    public void PlayBgm(SoundIndex music)
    {
        if (music == bgmSoundIndex)
            return;
        // Must come before the new index is set, since ReleaseBGM finds the old bundle through
        // bgmSoundIndex.
        ReleaseBGM();
        bgmSoundIndex = music;
        if (music >= SoundIndex.LocalBGM)
            AssetManager.instance.LoadBGM(BgmBundle, name => StartBgm(AssetManager.instance.getAssetSound(name)));
        else if (music != SoundIndex.NONE)
            StartBgm(Resources.Load<SoundTrack>($"Sound/BGM/{music}"));
    }

    public void ReleaseBGM()
    {
        if (bgmSnd != null)
            Destroy(bgmSnd.Node);
        bgmSnd = null;
        if (bgmSoundIndex >= SoundIndex.LocalBGM)
            AssetManager.instance.ReleaseAsset(BgmBundle);
        // Without this reset, PlayBgm would take a request for the released track as already met
        // and return.
        bgmSoundIndex = SoundIndex.NONE;
    }

    public void BgmOn(bool on)
    {
        BgSoundOn = on;
        if (bgmSnd != null)
            bgmSnd.Node.SetActive(on);
    }

    public void setBgmVolume(float volume)
    {
        bgmVolume = volume;
        if (bgmSnd != null)
            bgmSnd.setVolume(volume);
    }

    protected override void SetUp()
    {
        // This one key stands for all the options. On a first run both switches go on and the
        // volumes keep their initial 1, which is stored as 100 and read back below.
        if (!Settings.Has(TextData.FXVolumeKey))
        {
            EffSoundOn = BgSoundOn = true;
            saveSoundSetting();
        }
        EffSoundOn = Settings.GetInt(TextData.FXSoundKey) == 1;
        BgSoundOn = Settings.GetInt(TextData.BGSoundkey) == 1;
        fxVolume = Settings.GetInt(TextData.FXVolumeKey) * 0.01f;
        bgmVolume = Settings.GetInt(TextData.BGVolumekey) * 0.01f;
    }

    void StartBgm(SoundTrack? track)
    {
        if (track == null)
            return;
        // The node is made switched off, so the volume is set before BgmOn lets it sound. With
        // music off it waits, and BgmOn(true) later plays it from the beginning.
        bgmSnd = Bgm_Control.Create(track, Node);
        setBgmVolume(bgmVolume);
        BgmOn(BgSoundOn);
    }
}
