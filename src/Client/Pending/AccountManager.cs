/*
 * Provides a shared instance whose account update changes nothing.
 */
namespace Vantorel.Client.Pending;

public class AccountManager
{
    public static AccountManager instance { get; } = new();

    public void updateLocalAccInfo(bool atLogin) { }
}
