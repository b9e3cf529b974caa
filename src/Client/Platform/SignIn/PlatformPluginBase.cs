namespace Vantorel.Client.Platform.SignIn;

/// <param name="text">After a sign-in, the player's platform id, which is a credential. After a failure, its reason, or empty when the player backed out.</param>
public delegate void PlatformResultDel(bool success, string text);

public enum PlatformAction
{
    Init,
    LogIn,
    LogOut,
    Binding,
    ChkConsume,
}

public abstract class PlatformPluginBase
{
    protected const string LoggedOut = "LogOut Sucess!";

    public abstract bool isAuthorized { get; }

    public abstract void login(LgnChnID channel, PlatformResultDel done);

    public abstract void logout(LgnChnID channel, PlatformResultDel done);

    /// <summary>Links a provider's account to the signed-in guest, whose platform id stays the same.</summary>
    public abstract void GuestBinind(LgnChnID channel, PlatformResultDel done);

    /// <summary>Only <see cref="PlatformAction.Init"/> is answered.</summary>
    public virtual void request(PlatformAction command, PlatformResultDel done)
    {
        if (command == PlatformAction.Init)
            done(true, "");
    }
}
