/*
 * Checks the sound manager with made-up clips and simulated time. The constructor supplies them:
 * paths under Sound/ give one-second clips, and bundles give tracks with a two-second intro and a
 * five-second loop. Tests drive the manager through Sound, advance the host, then read from
 * Playing the names of the clips still sounding.
 */
namespace Vantorel.Client.Tests.Core;

public class SoundTests : ClientTest
{
    public SoundTests()
    {
        Resources.AddSource(path => path.StartsWith("Sound/") ? Clip(path, 1) : null);
        Bundles.AddSource(name => new Bundle(name, asset => new SoundTrack(Clip(asset, 2), Clip("loop", 5))));
    }

    static SoundManager Sound => SoundManager.instance;
    static IEnumerable<string> Playing =>
        AudioSource.Sounding.Where(source => source.IsPlaying).Select(source => source.Clip!.Name);

    static AudioClip Clip(string name, float seconds) => new(name, seconds, () => []);

    [Fact]
    public void Every_volume_survives_loading_and_saving()
    {
        for (var percent = 0; percent <= 100; percent++)
        {
            // Set before Sound is touched, so the manager has to load this percent; destroying its
            // node below makes the next pass load afresh.
            Settings.SetInt("FXVol", percent);
            Sound.saveSoundSetting();
            Assert.Equal(percent, Settings.GetInt("FXVol"));
            EngineObject.DestroyNow(Sound.Node);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1.5f)]
    public void The_loop_follows_the_intro_at_any_game_speed(float speed)
    {
        Time.Scale = speed;
        Sound.PlayBgm(SoundIndex.BGM_Title);
        Sound.PlayBgm(SoundIndex.BGM_Menu);

        // 1.8 s falls inside the two-second intro; 0.5 s more makes 2.3 s, past its end at either
        // speed.
        Host.Run(1.8f);
        Assert.Equal(["bgm_menu"], Playing);
        Host.Run(0.5f);
        Assert.Equal(["loop"], Playing);
    }

    [Fact]
    public void A_battle_skips_repeated_hits_and_those_beyond_sixteen()
    {
        Sound.startBattle(SoundIndex.NONE);
        Sound.temp_UnitHit("slash");
        Sound.temp_UnitHit("slash");
        Assert.Single(Playing);

        // The first one-second clip still sounds after 0.3 s, so the accepted repeat makes two.
        Host.Run(0.3f);
        Sound.temp_UnitHit("slash");
        Assert.Equal(2, Playing.Count());

        // Two clips already sound, so only 14 of these 20 distinct names fit.
        for (var i = 0; i < 20; i++)
            Sound.temp_UnitHit($"hit{i}");
        Assert.Equal(16, Playing.Count());
    }

    [Fact]
    public void Switching_effects_off_leaves_a_loop_to_its_owner()
    {
        Sound.playFxSound(SoundIndex.FX_Button);
        Sound.playFxSound(SoundIndex.FX_Slotspin, loop: true);
        Sound.EffectOn(false);
        Assert.Equal(["Sound/FX/FX_Slotspin"], Playing);

        Sound.stopFxSound(SoundIndex.FX_Slotspin);
        Assert.Empty(Playing);
    }
}
