/*
 * Sign-in plug-in that joins the provider accounts to LocalAuth. login, logout and GuestBinind
 * look up the provider for a channel; its sign-in returns a profile, or null on failure, and
 * LocalAuth turns the profile into the user id handed to done. Guests skip the providers and sign
 * in anonymously.
 */
namespace Vantorel.Client.Platform.SignIn;

/// <summary>Turns a provider's account, or none for a guest, into a user of the authentication service.</summary>
public sealed class PlatformPlugInAndroid : PlatformPluginBase
{
    /// <summary>
    /// Channels missing from this list, such as Apple, are refused with a text by login and
    /// GuestBinind.
    /// </summary>
    readonly LocalProvider[] providers = [new(LgnChnID.Google), new(LgnChnID.FaceBook), new(LgnChnID.GPGS)];

    public override bool isAuthorized => LocalAuth.CurrentUser != null;

    public override void login(LgnChnID channel, PlatformResultDel done)
    {
        if (channel == LgnChnID.Guest)
        {
            done(true, LocalAuth.SignInAnonymously());
            return;
        }
        if (ProviderOf(channel) is not { } provider)
        {
            done(false, $"{channel} PlatformLogin Not Support");
            return;
        }

        // Drops the remembered profile, so Google asks for the account again.
        if (channel == LgnChnID.Google)
            provider.SignOut();
        provider.SignIn(profile =>
        {
            if (profile != null)
                done(true, LocalAuth.SignIn(channel, profile));
            else
                done(false, channel == LgnChnID.GPGS ? $"{channel} Sign In Fail" : "");
        });
    }

    public override void logout(LgnChnID channel, PlatformResultDel done)
    {
        // Play Games is left signed in. A guest has no provider, so for that channel only the
        // LocalAuth session ends.
        if (channel != LgnChnID.GPGS)
            ProviderOf(channel)?.SignOut();
        LocalAuth.SignOut();
        done(true, LoggedOut);
    }

    public override void GuestBinind(LgnChnID channel, PlatformResultDel done)
    {
        if (ProviderOf(channel) is not { } provider)
        {
            done(false, $"{channel} Not Support");
            return;
        }

        if (channel != LgnChnID.GPGS)
            provider.SignOut();
        provider.SignIn(profile =>
        {
            // Only Play Games gives a reason here. The empty text of the others keeps GuestBinding
            // from showing an alert.
            if (profile == null)
                done(false, channel == LgnChnID.GPGS ? $"{channel}Binding Sign In Fail" : "");
            else if (LocalAuth.Link(channel, profile) is { } user)
                done(true, user);
            else
            {
                // Otherwise the next try would offer the same profile without asking.
                provider.SignOut();
                done(false, Texts.UIOption.BindingFailed);
            }
        });
    }

    LocalProvider? ProviderOf(LgnChnID channel) => Array.Find(providers, provider => provider.Channel == channel);
}
