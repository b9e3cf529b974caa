namespace Vantorel.Client.Platform.SignIn;

/// <summary>Holds the sign-in plug-in and the channel it is signed in on.</summary>
public sealed class PlatformNativeExtension(PlatformPluginBase plugin)
{
    public const int PlatformMarketID = (int)MaketID.Google;

    public LgnChnID m_LgnChnID { get; set; }

    public bool isAuthorized => plugin.isAuthorized;

    /// <summary>The push service's call. The local one never makes it, so requests carry the placeholder id.</summary>
    public static void OnTokenReceived(string token) => URLData.PNID = token;

    public void Init(PlatformResultDel done) => plugin.request(PlatformAction.Init, done);

    public void Login(LgnChnID channel, PlatformResultDel done)
    {
        Log.Info($"Login:{channel}");
        m_LgnChnID = channel;
        plugin.login(channel, done);
    }

    public void LogOut(PlatformResultDel done)
    {
        plugin.logout(m_LgnChnID, done);
        m_LgnChnID = LgnChnID.None;
    }

    public void GuestBinind(LgnChnID channel, PlatformResultDel done) => plugin.GuestBinind(channel, done);
}
