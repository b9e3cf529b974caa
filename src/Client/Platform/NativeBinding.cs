using System.Globalization;

namespace Vantorel.Client.Platform;

/// <summary>What the game asks of the device. Answers come back through <see cref="NativeListener"/>.</summary>
public static class NativeBinding
{
    static bool bound;

    /// <summary>Binds the device's utilities once; later calls do nothing. A desktop has no native layer to start.</summary>
    public static void initUIBinding(bool _flag = false)
    {
        if (bound)
            return;
        bound = true;
    }

    public static string getCountry() =>
        ClientSettings.Current.Country is [_, ..] country ? country : RegionInfo.CurrentRegion.TwoLetterISORegionName;

    /// <summary>Shows a page. The phone's web view takes one page at a time and reports its close.</summary>
    public static void StartWebView(string url)
    {
        var listener = NativeListener.instance;
        if (listener.WebViewEnable)
            return;
        SystemBrowser.OpenPage(url);
        if (GoogleDeviceUtilities.PCBuild)
            return;
        listener.WebViewEnable = true;
        // The browser is a window of its own and covers nothing, so for the game the view is closed at once.
        Frame.Post(ReleaseWebview);
    }

    public static void ReleaseWebview() => NativeListener.instance.setWebViewClose("");

    public static void onAppQuitDialog(string message) =>
        PopUpManager.instance.addPopDialog(
            PopUpUI.NormalPop,
            new PopupData(
                PopupType.Choise,
                "",
                message,
                (result, _) => NativeListener.instance.AppQuitDialogResult(result.ToString())
            )
        );
}
