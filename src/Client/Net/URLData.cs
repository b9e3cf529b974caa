namespace Vantorel.Client.Net;

/// <summary>Which server the client talks to, and as whom.</summary>
public static class URLData
{
    public const int GAME_VERSION = WebProtocol.GameVersion;
    public const int Game_SubVer = 2;
    public const int SystemOS = 2;

    const string LPServerKey = "LPServer";

    public static string BaseURL => ClientSettings.Current.ControlHost + WebProtocol.ServerListPath;
    public static string MergeURL => ClientSettings.Current.WebHost + WebProtocol.MergeListPath;

    /// <summary>The game's store page. It comes from the server, unencrypted.</summary>
    public static string MarketURL { get; set; } = "";
    public static string TermsUrl { get; set; } = "";

    /// <summary>The chosen server.</summary>
    public static ServerData? ServerData { get; set; }
    public static string WebServerURL { get; set; } = "";

    /// <summary>The device's push token.</summary>
    public static string PNID { get; set; } = "";
    public static string SessionID { get; set; } = "";

    /// <summary>0 before the first game on this device.</summary>
    public static int LastPlayServer
    {
        get => Settings.GetInt(LPServerKey);
        set => Settings.SetInt(LPServerKey, value);
    }

    public const string BaseURLFormat = "{0}/{1}/{2}/";

    /// <summary>A page of the game server's own site.</summary>
    public static string PageUrl(string folder, string page) =>
        string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            BaseURLFormat,
            WebServerURL.TrimEnd('/'),
            folder,
            page
        );

    public static string getURL(NetRequest type) => WebServerURL + type.Path();

    public static void Reset()
    {
        ServerData = null;
        MarketURL = TermsUrl = WebServerURL = PNID = SessionID = "";
    }
}
