/*
 * Offers a volume slider and an on/off switch each for music and effects. Every change goes to
 * SoundManager at once, so it can be heard while the page is open, and Release has the settings
 * saved. Init copies the current sound state into the controls that Layout made.
 */
namespace Vantorel.Client.Lobby.Options;

public sealed class OptionSoundUI : OptionWindowBase
{
    const float SliderWidth = 320;

    Scrollbar _musicVolume,
        _effectVolume;
    OnOffSwitch _music,
        _effects;

    static SoundManager Sound => SoundManager.instance;

    public override void init()
    {
        _musicVolume.SetSilently(Sound.bgmVolume);
        _effectVolume.SetSilently(Sound.fxVolume);
        (_music.IsOn, _effects.IsOn) = (Sound.BgSoundOn, Sound.EffSoundOn);
    }

    public override void Release() => Sound.saveSoundSetting();

    protected override Node Layout()
    {
        _musicVolume = Kit.Slider(SliderWidth).Named("MusicVolume");
        _musicVolume.Scrolled += slider => Sound.setBgmVolume(slider.Value);
        _effectVolume = Kit.Slider(SliderWidth).Named("EffectVolume");
        _effectVolume.Scrolled += slider => Sound.setFxVolume(slider.Value);
        // Flips the switch and passes on its new state in one step: from ON, BgmOn receives false.
        _music = OnOffSwitch.Make("Music", () => Sound.BgmOn(_music.IsOn ^= true));
        _effects = OnOffSwitch.Make("Effects", () => Sound.EffectOn(_effects.IsOn ^= true));
        return Page(
            Setting(Icons.Music, Texts.UIOption.Music, _musicVolume, _music),
            Setting(Icons.Speaker, Texts.UIOption.Effects, _effectVolume, _effects)
        );
    }
}
