namespace Vantorel.Client.Platform.Local;

/// <summary>Stands in for a sign-in provider. Its accounts are profiles on this device, known by name alone.</summary>
public sealed class LocalProvider(LgnChnID channel)
{
    string? signedInProfile;

    public LgnChnID Channel => channel;

    string LastProfileKey => $"LocalProfile.{channel}";

    /// <summary>Answers with the signed-in profile, asking for one if need be; with null when the player declines.</summary>
    public void SignIn(Action<string?> done)
    {
        if (signedInProfile != null)
        {
            done(signedInProfile);
            return;
        }
        LocalProfilePop.Open(
            channel,
            Settings.GetString(LastProfileKey),
            profile =>
            {
                signedInProfile = profile;
                if (profile != null)
                    Settings.SetString(LastProfileKey, profile);
                done(profile);
            }
        );
    }

    public void SignOut() => signedInProfile = null;
}
