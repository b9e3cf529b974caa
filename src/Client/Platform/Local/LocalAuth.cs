using System.Security.Cryptography;

namespace Vantorel.Client.Platform.Local;

/// <summary>Stands in for the authentication service: it gives every guest and every local profile a lasting random id.</summary>
public static class LocalAuth
{
    const string CurrentUserKey = "LocalAuth.User";
    const string GuestKey = "LocalAuth.Guest";
    const int IdLength = 28;

    public static string? CurrentUser => Stored(CurrentUserKey);

    /// <summary>The same guest every time, until it signs out or is linked to a profile.</summary>
    public static string SignInAnonymously() => SignIn(GuestKey);

    public static string SignIn(LgnChnID provider, string profile) => SignIn(ProfileKey(provider, profile));

    /// <summary>Gives the current user to a profile. Null when there is no user, or the profile has another already.</summary>
    public static string? Link(LgnChnID provider, string profile)
    {
        var key = ProfileKey(provider, profile);
        if (CurrentUser is not { } user || (Stored(key) ?? user) != user)
            return null;
        Settings.SetString(key, user);
        Settings.Delete(GuestKey);
        Settings.Flush();
        return user;
    }

    public static void SignOut()
    {
        Settings.Delete(CurrentUserKey);
        Settings.Delete(GuestKey);
    }

    static string SignIn(string key)
    {
        var user = Stored(key) ?? RandomNumberGenerator.GetHexString(IdLength, lowercase: true);
        Settings.SetString(key, user);
        Settings.SetString(CurrentUserKey, user);
        // The id is the only way back into the account, so it is on disk before the server hears of it.
        Settings.Flush();
        return user;
    }

    static string ProfileKey(LgnChnID provider, string profile) => $"LocalAuth.{provider}.{profile.ToLowerInvariant()}";

    static string? Stored(string key) => Settings.GetString(key) is [_, ..] value ? value : null;
}
