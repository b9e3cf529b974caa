/*
 * Offers a static Open whose callback must be ready for a null string.
 */
namespace Vantorel.Client.Pending;

public static class LocalProfilePop
{
    public static void Open(LgnChnID channel, string suggestion, Action<string?> done) { }
}
