using System.Collections.Concurrent;

namespace Vantorel.Server.Members;

/// <summary>
/// A login id is the whole credential, so guessing one must be slow: an address that has asked for too many login ids
/// that lead to no player, or tried to join too often under any, is turned away for a while. Only the guessing is: a
/// player who last signed in from that address still gets in. Kept in memory; a restart forgives.
/// </summary>
sealed class LoginGuard(TimeProvider clock)
{
    /// <summary>A newcomer who starts the game makes three or four such misses, joining included; a guesser needs millions.</summary>
    public const int MostMisses = 100;

    public static readonly TimeSpan Window = TimeSpan.FromMinutes(10);

    /// <summary>Past this many addresses, those whose window is over are forgotten.</summary>
    const int MostAddresses = 10_000;

    readonly ConcurrentDictionary<string, (DateTimeOffset Since, int Misses)> misses = [];

    /// <param name="isKnownHere">Whether the login id leads to a player who last signed in from this address.</param>
    public void Admit(string address, bool isKnownHere) =>
        Require(
            isKnownHere || !misses.TryGetValue(address, out var record) || IsOver(record) || record.Misses < MostMisses,
            Refusal.TooManyAttempts
        );

    public void Miss(string address)
    {
        if (misses.Count >= MostAddresses)
            foreach (var (over, record) in misses.Where(entry => IsOver(entry.Value)))
                misses.TryRemove(KeyValuePair.Create(over, record));
        misses.AddOrUpdate(
            address,
            _ => (clock.GetUtcNow(), 1),
            (_, record) => IsOver(record) ? (clock.GetUtcNow(), 1) : (record.Since, record.Misses + 1)
        );
    }

    bool IsOver((DateTimeOffset Since, int Misses) record) => clock.GetUtcNow() - record.Since >= Window;
}
