/*
 * Shows three switches, of which only low graphics reads and changes a setting in Main. The other
 * two just flip themselves.
 */
namespace Vantorel.Client.Lobby.Options;

/// <summary>The game's own options. Only low graphics has an effect and is stored.</summary>
public sealed class OptionUI : OptionWindowBase
{
    OnOffSwitch _lowMode,
        _saveMode,
        _skillDirection;

    public override void init() => _lowMode.IsOn = Main.Instance.isLowModeOption;

    protected override Node Layout()
    {
        _lowMode = OnOffSwitch.Make("LowGraphics", TouchLowPowerMode);
        _saveMode = OnOffSwitch.Make("PowerSaving", () => _saveMode.IsOn ^= true);
        _skillDirection = OnOffSwitch.Make("SkillDirection", () => _skillDirection.IsOn ^= true);
        // Needed because a new switch starts OFF.
        _skillDirection.IsOn = true;
        return Page(
            Setting(Icons.Camera, Texts.UIOption.LowGraphics, _lowMode),
            Setting(Icons.Bolt, Texts.UIOption.PowerSaving, _saveMode),
            Setting(Icons.Sparkle, Texts.UIOption.SkillDirection, _skillDirection)
        );
    }

    void TouchLowPowerMode()
    {
        // Flips the setting, not the switch; init then reads it back, so the switch shows what
        // Main really holds.
        Main.Instance.SetLowModeOption(!Main.Instance.isLowModeOption);
        init();
    }
}
