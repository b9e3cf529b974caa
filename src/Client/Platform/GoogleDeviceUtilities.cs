namespace Vantorel.Client.Platform;

public static class GoogleDeviceUtilities
{
    public static bool PCBuild => ClientSettings.Current.Device == DeviceProfile.Pc;
    public static bool HasKeyboard => PCBuild;

    /// <summary>The device's own log needs no setting up.</summary>
    public static void initLog() { }

    // The words that a build played with a mouse puts in place of touching, in English and Korean.
    public const string Touch_En = "Touch";
    public const string Tap_En = "Tap";
    public const string Click_En = "Click";
    public const string Touch_Ko = "터치";
    public const string Tap_Ko = "탭";
    public const string Click_Ko = "클릭";
}
