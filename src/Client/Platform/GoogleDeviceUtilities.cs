namespace Vantorel.Client.Platform;

public static class GoogleDeviceUtilities
{
    public static bool PCBuild => ClientSettings.Current.Device == DeviceProfile.Pc;
    public static bool HasKeyboard => PCBuild;
}
