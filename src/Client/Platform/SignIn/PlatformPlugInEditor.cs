/*
 * Development plug-in that treats one stored random number as the player's id. Every channel gets
 * the same id, which lasts until logout deletes it; the next login then draws a new one.
 */
using System.Globalization;
using System.Security.Cryptography;

namespace Vantorel.Client.Platform.SignIn;

/// <summary>Signs in on any channel without a provider or a question, for development.</summary>
public sealed class PlatformPlugInEditor : PlatformPluginBase
{
    const string EditorPlatformKey = "QUILB";

    public override bool isAuthorized => Settings.Has(EditorPlatformKey);

    public override void login(LgnChnID channel, PlatformResultDel done)
    {
        // An existing id is reused, so repeated logins reach the same player.
        if (!isAuthorized)
            Settings.SetString(
                EditorPlatformKey,
                RandomNumberGenerator.GetInt32(int.MaxValue).ToString(CultureInfo.InvariantCulture)
            );
        done(true, Settings.GetString(EditorPlatformKey));
    }

    public override void logout(LgnChnID channel, PlatformResultDel done)
    {
        Settings.Delete(EditorPlatformKey);
        done(true, LoggedOut);
    }

    /// <summary>
    /// Refuses at once with a text, so the caller still gets its answer.
    /// </summary>
    public override void GuestBinind(LgnChnID channel, PlatformResultDel done) => done(false, "Edit Not Support");
}
