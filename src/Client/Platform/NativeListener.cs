/*
 * Stores what the device reports and passes on the closing of pages. NativeBinding raises
 * WebViewEnable when it shows a page and calls setWebViewClose to lower it, which then tells the
 * listener delegate.
 */
namespace Vantorel.Client.Platform;

public delegate void webViewCloseDel(string answer);

/// <summary>What the device has told the game.</summary>
public sealed class NativeListener : Singleton<NativeListener>
{
    const int FoldWidth = 2152;
    const int FoldHeight = 1536;

    /// <summary>
    /// Both sizes must match exactly, so 2152 by 1536 counts and the same screen turned to 1536 by
    /// 2152 doesn't.
    /// </summary>
    public static bool isFold => Display.Width == FoldWidth && Display.Height == FoldHeight;

    public bool WebViewEnable { get; internal set; }
    public bool isAppleLogin { get; private set; }
    public bool isIPhonex { get; private set; }
    public int OrientationNum { get; private set; } = 3;

    /// <summary>Hears the close of the web view or of a notice.</summary>
    public webViewCloseDel? webCloseEventDel { get; set; }

    public void AppQuitDialogResult(string answer)
    {
        // The comparison is case-sensitive and relies on the name of the popup's result, as
        // NativeBinding passes it by ToString.
        if (answer == "Yes")
            Lifetime.RequestQuit();
    }

    public void setWebViewClose(string answer)
    {
        // Lowered before the delegate runs, so a handler can open the next page at once;
        // StartWebView refuses while it is up.
        WebViewEnable = false;
        webCloseEventDel?.Invoke(answer);
    }

    public void setIPhoneX() => isIPhonex = true;

    public void setAppleLogin() => isAppleLogin = true;

    public void setScreenOrientationEvent(string orientation)
    {
        // Text that isn't a number leaves the last orientation in place.
        if (int.TryParse(orientation, out var number))
            OrientationNum = number;
    }
}
